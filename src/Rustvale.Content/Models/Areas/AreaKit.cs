using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Content.Models.Areas;

/// <summary>
/// What the places to drive to are built from: roads along a smooth route, hedges, rail fences, rows of trees and the
/// unseen walls that keep a car in. Routes are points in metres east (X) and north (Y) of a place's south-west corner.
/// </summary>
public static class AreaKit
{
    /// <summary>How far a road's top stands above the ground, which is just enough to be drawn over it.</summary>
    public const float ROAD_TOP = .012f;

    /// <summary>How far grass laid over the ground stands above it, below any road.</summary>
    public const float LAWN_TOP = .004f;

    public static readonly Color Asphalt = Color.Lerp(Palette.Tar, Palette.Steel, .32f);

    /// <summary>How far from its middle the vale stays level before it is spread out.</summary>
    private const float VALE_LEVEL = 85;

    private const float SAMPLE_STEP = 2.5f, WALL_HEIGHT = 40, WALL_THICKNESS = 3, SECTION = 30;

    /// <summary>
    /// Points along a smooth curve through the given ones, about <paramref name="step"/> metres apart. A closed route
    /// comes back to its first point.
    /// </summary>
    public static IReadOnlyList<Vector2> Smooth(IReadOnlyList<Vector2> points, bool closed, float step = SAMPLE_STEP)
    {
        List<Vector2> curve = [];
        var spans = closed ? points.Count : points.Count - 1;
        for (var span = 0; span < spans; span++)
        {
            Vector2 p0 = At(span - 1), p1 = At(span), p2 = At(span + 1), p3 = At(span + 2);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / step));
            for (var i = 0; i < steps; i++)
                curve.Add(CatmullRom(p0, p1, p2, p3, (float)i / steps));
        }

        curve.Add(closed ? points[0] : points[^1]);
        return curve;

        Vector2 At(int index) => closed
            ? points[((index % points.Count) + points.Count) % points.Count]
            : points[Math.Clamp(index, 0, points.Count - 1)];
    }

    /// <summary>The length of a run of points.</summary>
    public static float Length(IReadOnlyList<Vector2> points) => points.Zip(points.Skip(1), Vector2.Distance).Sum();

    /// <summary>
    /// A paved road along the points, in sections of a few dozen metres that are drawn only when in view, with a kerb of
    /// faded paint at each edge and, when <paramref name="dashed"/>, a broken line down its middle.
    /// </summary>
    public static Structure Road(IReadOnlyList<Vector2> points, float width, Color color, bool dashed = true, float top = ROAD_TOP,
        bool kerbs = true, Surface surface = Surface.Concrete)
    {
        List<Structure> sections = [];
        var perSection = (int)(SECTION / SAMPLE_STEP);
        for (var first = 0; first < points.Count - 1; first += perSection)
        {
            var last = Math.Min(first + perSection, points.Count - 1);
            List<Shape> pieces = [];
            for (var i = first; i < last; i++)
            {
                pieces.Add(Strip(points, i, -width / 2, width / 2, top).Painted(color, surface, wear: .45f));
                if (!kerbs)
                    continue;
                pieces.Add(Strip(points, i, -width / 2, -width / 2 + .18f, top + .002f).Painted(Palette.Cream.Darker(.2f), Surface.Concrete, wear: .6f));
                pieces.Add(Strip(points, i, width / 2 - .18f, width / 2, top + .002f).Painted(Palette.Cream.Darker(.2f), Surface.Concrete, wear: .6f));
                if (dashed && i % 3 == 0)
                    pieces.Add(Strip(points, i, -.07f, .07f, top + .002f).Painted(Palette.Cream, Surface.Concrete, wear: .5f));
            }

            sections.Add(new Structure("Road", Shape.Of(pieces).ToMesh(grounded: false)) { CastsShadow = false });
        }

        return new Structure("Roads") { Parts = sections };
    }

    /// <summary>
    /// Grass over a square place, in tiles of a few metres whose shades differ a little, so that its pattern keeps its
    /// scale. Roads, paths and yards are laid over it; where <paramref name="bare"/> holds, the ground shows through.
    /// </summary>
    public static Structure Lawn(float size, int seed, Func<float, float, bool>? bare = null)
    {
        const float TILE = 5;

        var dice = new Random(seed);
        var tiles = (int)MathF.Ceiling(size / TILE);
        List<Structure> rows = [];
        for (var row = 0; row < tiles; row++)
        {
            var pieces = Enumerable.Range(0, tiles).Where(column => bare?.Invoke((column + .5f) * TILE, (row + .5f) * TILE) != true).Select(column =>
            {
                var green = Color.Lerp(Landscape.Meadow, dice.OneOf(Palette.Weed, Paints.Straw, Paints.Leaf), dice.Between(0, .12f));
                var (x, z) = (column * TILE, row * TILE);
                return Shape.Sheet(1, 1, (u, v) => new Vector3(x + u * TILE, LAWN_TOP, z + v * TILE)).Painted(green, Surface.Foliage, wear: .15f);
            });
            rows.Add(new Structure("Lawn", Shape.Of(pieces).ToMesh(grounded: false)) { CastsShadow = false });
        }

        return new Structure("Lawns") { Parts = rows };
    }

    /// <summary>A flat slab of concrete laid on the ground, centred on the origin: a drive, a path or a yard.</summary>
    public static Structure Slab(float width, float depth, float darker = 0) =>
        new("Slab", Shape.Sheet(1, 1, (u, v) => new Vector3((u - .5f) * width, ROAD_TOP - .004f, (v - .5f) * depth)).Concrete(darker)
            .ToMesh(grounded: false))
        { CastsShadow = false };

    /// <summary>A clipped hedge along X from the origin, its crown lumpy, its solid as tall as it looks.</summary>
    public static Structure Hedge(float length, int seed, float height = 1.8f)
    {
        var dice = new Random(seed);
        var green = Color.Lerp(Paints.Leaf, Palette.Weed, .35f);
        var body = Shape.Box(length, height, 1.2f, bevel: .3f).At(length / 2, height / 2, 0);
        var lumps = Shape.Of(Enumerable.Range(0, (int)(length / 2.4f)).Select(i => Shape.Blob(1, dice.Next(), sides: 5)
            .Scaled(dice.Between(1, 1.5f), dice.Between(.35f, .55f), .7f).At(1.2f + i * 2.4f, height - .1f, dice.Between(-.1f, .1f))));
        var hedge = (body + lumps).Painted(at => Color.Lerp(green.Darker(.3f), green.Lighter(.05f), at.Y / height), Surface.Foliage);
        return new Structure("Hedge", hedge.ToMesh()) { Boxes = [new(new(0, 0, -.6f), new(length, height, .6f))] };
    }

    /// <summary>A post-and-rail fence of weathered timber along X from the origin.</summary>
    public static Structure RailFence(float length, int seed)
    {
        const float BAY = 2.4f;

        var dice = new Random(seed);
        var bays = Math.Max(1, (int)MathF.Round(length / BAY));
        var fence = Shape.Of(Enumerable.Range(0, bays + 1).Select(i =>
        {
            var x = length * i / bays;
            var lean = dice.Between(-3, 3);
            Shape post = Shape.Box(.14f, 1.35f, .14f).At(0, .62f, 0).Turned(z: lean).At(x, 0, 0);
            return i == bays ? post : post + Shape.Box(length / bays + .1f, .12f, .05f)
                .Repeated(2, y: .5f).At(x + length / bays / 2, .6f + dice.Between(-.03f, .03f), .09f);
        })).Driftwood();
        return new Structure("Rail fence", fence.ToMesh()) { Boxes = [new(new(0, 0, -.1f), new(length, 1.3f, .2f))], DetailRadius = 1.2f };
    }

    /// <summary>Trees in a loose line along X from the origin, with a trunk's solid under each.</summary>
    public static Structure Trees(float length, int seed, Func<Random, Shape> tree, int count)
    {
        var dice = new Random(seed);
        List<Shape> crowns = [];
        List<Bounds> trunks = [];
        for (var i = 0; i < count; i++)
        {
            var (x, z) = (length * (i + dice.Between(.25f, .75f)) / count, dice.Between(-1.2f, 1.2f));
            crowns.Add(tree(dice).Scaled(dice.Between(.85f, 1.2f)).Turned(y: dice.Between(0, 360)).At(x, 0, z));
            trunks.Add(Structure.Block(.7f, 3, .7f, x, z));
        }

        return new Structure("Trees", Shape.Of(crowns).ToMesh()) { Boxes = trunks };
    }

    /// <summary>
    /// Walls that no one sees around a square place, standing on its edge, so that nothing driven, thrown or walked
    /// ever leaves it; the scenery along the edge is what the player sees of them.
    /// </summary>
    public static Structure UnseenWalls(float size) => new("Unseen walls")
    {
        Layer = Layer.IgnoreRaycast,
        Boxes =
        [
            new(new(-WALL_THICKNESS, 0, -WALL_THICKNESS), new(size + WALL_THICKNESS, WALL_HEIGHT, 0)),
            new(new(-WALL_THICKNESS, 0, size), new(size + WALL_THICKNESS, WALL_HEIGHT, size + WALL_THICKNESS)),
            new(new(-WALL_THICKNESS, 0, 0), new(0, WALL_HEIGHT, size)),
            new(new(size, 0, 0), new(size + WALL_THICKNESS, WALL_HEIGHT, size)),
        ],
    };

    /// <summary>
    /// The fields and hills around a square place, seen beyond its edge from wherever it is driven. The vale is spread out
    /// until its first hedges lie clear of the place's corners.
    /// </summary>
    public static IEnumerable<Func<Structure>> Vale(float size) =>
        Enumerable.Range(0, Landscape.SLICES).Select<int, Func<Structure>>(slice => () => Landscape.Slice(slice) with
        {
            Pose = new Pose(new Vector3(size / 2, 0, size / 2), Quaternion.Identity, Vector3.One * MathF.Max(1, size * .9f / VALE_LEVEL)),
        });

    // One quad of a strip between two offsets to the right of the route, from point i to the next.
    private static Shape Strip(IReadOnlyList<Vector2> points, int i, float left, float right, float height)
    {
        Vector2 a = points[i], b = points[i + 1];
        Vector2 sideA = Right(points, i), sideB = Right(points, i + 1);
        return Shape.Sheet(1, 1, (u, v) =>
        {
            var along = Vector2.Lerp(a, b, v);
            var side = Vector2.Normalize(Vector2.Lerp(sideA, sideB, v));
            var at = along + side * float.Lerp(left, right, u);
            return new Vector3(at.X, height, at.Y);
        });
    }

    // The direction to the right of the route at a point, the mean of the spans on either side.
    private static Vector2 Right(IReadOnlyList<Vector2> points, int i)
    {
        var heading = Vector2.Normalize(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]);
        return new Vector2(heading.Y, -heading.X);
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return .5f * ((2 * p1) + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
