using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// Paints the ground of a square plot as seen from above, in metres east and north of its south-west corner, and strews
/// each mark with what belongs on it: tufts on grass, stones on gravel.
/// </summary>
public sealed class GroundPainter
{
    /// <summary>How far the painting reaches beyond the plot, to meet the meadow.</summary>
    private const float VERGE = 4;

    private const float PIXELS_PER_METRE = 32, FLOOR_THICKNESS = 4, AXLE = 1.7f;

    /// <summary>A big plot is painted coarser, to keep its texture within ten megabytes.</summary>
    private const int MOST_PIXELS = 1536;

    private static readonly Color Mud = Color.Lerp(Paints.Earth, Palette.Tar, .5f);

    private readonly Brush brush;
    private readonly Random dice;
    /// <summary>Where the things strewn go; none when the ground is painted afresh, since they are in the scene already.</summary>
    private readonly List<Structure>? details;

    private GroundPainter(Brush brush, Random dice, List<Structure>? details) =>
        (this.brush, this.dice, this.details) = (brush, dice, details);

    /// <summary>Mottled earth in a grass verge, with the marks that <paramref name="paint"/> adds, on a thick floor.</summary>
    public static Structure Ground(float size, Action<GroundPainter> paint)
    {
        var span = size + 2 * VERGE;
        var pixels = Math.Min((int)(span * PIXELS_PER_METRE), MOST_PIXELS);
        List<Structure>? details = null;
        var texture = Texture.Fixed(pixels, pixels, inBands: true, draw: canvas =>
        {
            canvas.Clear(Landscape.Meadow.ToSkia());
            canvas.Scale(pixels / span, -pixels / span);
            canvas.Translate(VERGE, VERGE - span);
            var dice = new Random(1);
            using var brush = new Brush(canvas, dice);
            var painter = new GroundPainter(brush, dice, details is null ? details = [] : null);
            painter.Earth(size);
            paint(painter);
        });

        var floor = Shape.Panel(span, span).Turned(x: -90, y: 180).At(size / 2, 0, size / 2);
        return new Structure("Ground", floor.Painted(Color.White, Surface.Dirt, wear: .3f).ToMesh(grounded: false))
        {
            Texture = texture,
            CastsShadow = false,
            IsBackdrop = true,
            Boxes = [new(new(-VERGE, -FLOOR_THICKNESS, -VERGE), new(size + VERGE, 0, size + VERGE))],
            Parts = details!,
        };
    }

    public void Grass(float x, float z, float radius)
    {
        for (var patch = 0; patch < 4; patch++)
            Green(x + dice.Between(-.7f, .7f) * radius, z + dice.Between(-.7f, .7f) * radius, dice.Between(.35f, .7f) * radius);
        Strew("Weeds", x, z, from: 0, to: radius, count: (int)(3 + radius * 7), Plants.Weed);
    }

    public void Gravel(float x, float z, float radius)
    {
        brush.Wash(x, z, radius, Paints.Stone.Darker(.2f), strength: .9f);
        brush.Speckle(x, z, radius * 1.1f, perSquareMetre: 60, Finishes.Iron, Paints.Stone.Lighter(.25f));
        Strew("Stones", x, z, from: 0, to: radius, count: (int)(radius * 8), Litter.Pebble);
    }

    /// <summary>What has slid off a heap of this radius, and what years of rain have washed out of it.</summary>
    public void Spill(float x, float z, float radius)
    {
        brush.Wash(x, z, radius + 2.2f, Paints.Oxide, strength: .4f);
        brush.Wash(x, z, radius + 1.2f, Mud.Darker(.25f), strength: 1.1f);
        brush.Speckle(x, z, radius + 2, perSquareMetre: 8, Palette.Tar, Palette.Rust);
        Strew("Spill", x, z, from: radius - .1f, to: radius + 1.3f, count: (int)(radius * 10), luck =>
            luck.Next(4) == 0 ? Plants.Weed(luck) : Litter.Scrap(luck));
    }

    /// <summary>
    /// A concrete pad flush with the ground, turned by <paramref name="yaw"/>. One that is <paramref name="isMarkedOut"/>
    /// waits for something to be put up on it, and has its edge painted in dashes.
    /// </summary>
    public void Pad(float x, float z, float width, float depth, float yaw = 0, bool isMarkedOut = false)
    {
        const float SLAB = 2.5f, JOINT = .05f, INSET = .25f;

        var (sin, cos) = float.SinCosPi(yaw / 180);
        brush.Fill(Rectangle(width / 2, depth / 2), Paints.Stone.Lighter(.08f));
        for (var stain = 0; stain < width * depth / 6; stain++)
        {
            var at = Point(dice.Between(-.45f, .45f) * width, dice.Between(-.45f, .45f) * depth);
            brush.Wash(at.X, at.Y, dice.Between(.3f, 1.2f), dice.OneOf(Paints.Stone.Darker(.2f), Palette.Dust), .2f);
        }

        for (var across = SLAB - width / 2; across < width / 2 - .5f; across += SLAB)
            brush.Line([Point(across, -depth / 2), Point(across, depth / 2)], JOINT, Paints.Stone.Darker(.45f));
        for (var along = SLAB - depth / 2; along < depth / 2 - .5f; along += SLAB)
            brush.Line([Point(-width / 2, along), Point(width / 2, along)], JOINT, Paints.Stone.Darker(.45f));

        brush.Line([.. Rectangle(width / 2, depth / 2), Point(-width / 2, -depth / 2)], .1f, Paints.Stone.Darker(.3f));
        if (isMarkedOut)
        {
            var edge = Rectangle(width / 2 - INSET, depth / 2 - INSET);
            brush.Line([.. edge, edge[0]], .14f, Palette.SafetyYellow.WithAlpha(.85f), isDashed: true);
        }

        Vector2[] Rectangle(float right, float ahead) =>
            [Point(-right, -ahead), Point(right, -ahead), Point(right, ahead), Point(-right, ahead)];

        // Positive yaw turns a pad from north towards east, as it does everything else.
        Vector2 Point(float right, float ahead) => new(x + right * cos + ahead * sin, z - right * sin + ahead * cos);
    }

    public void Oil(float x, float z, float radius)
    {
        brush.Wash(x, z, radius * 1.5f, Mud, strength: .5f);
        brush.Wash(x, z, radius * .8f, Palette.Tar.Darker(.2f), strength: 1.5f);
        brush.Speckle(x, z, radius * 2, perSquareMetre: 6, Palette.Tar, Mud);
    }

    /// <summary>Standing water in a damp hollow, which shows the mud at its edge and the sky in its middle.</summary>
    public void Puddle(float x, float z, float radius)
    {
        const int CORNERS = 24;
        const float LEVEL = .008f;

        var shore = brush.Blot(0, 0, radius, CORNERS);
        for (var damp = 1.6f; damp > 1.1f; damp -= .09f)
            brush.Fill(shore.Select(point => new Vector2(x, z) + point * damp), Mud.Darker(.3f).WithAlpha(.25f));

        if (details is null)
            return;

        // Squashing the flat sheet stretches its pattern, which would otherwise wrinkle the water.
        var water = Shape.Sheet(CORNERS, 1, (u, v) => OnShore((int)MathF.Round(u * CORNERS) % CORNERS) * (1 - v))
            .Scaled(1, .001f, 1)
            .Painted(at => at == Vector3.Zero ? Paints.Slate.Darker(.15f) : Mud.Darker(.55f), Surface.Glass);
        details.Add(new Structure("Puddle", water.ToMesh(grounded: false)) { CastsShadow = false }.At(x, z, y: LEVEL));

        Vector3 OnShore(int corner) => new(shore[corner].X, 0, shore[corner].Y);
    }

    /// <summary>A lane beaten pale along a smooth curve by the points, with the ruts of several lorries in it.</summary>
    public void Lane(params (float X, float Z)[] points)
    {
        var lane = Array.ConvertAll(points, point => new Vector2(point.X, point.Z));
        for (var width = 5f; width > 2; width -= .7f)
            brush.Stroke(lane, width, Palette.Dust.Lighter(.08f).WithAlpha(.15f));

        foreach (var (drift, depth) in new[] { (.45f, .4f), (-.35f, .5f), (0, 1) })
        {
            var track = Array.ConvertAll(lane, at => at + new Vector2(dice.Between(.2f, 1.5f), dice.Between(-1, 1)) * drift);
            Rut(Beside(track, -AXLE / 2), depth);
            Rut(Beside(track, AXLE / 2), depth);
        }
    }

    private static Vector2[] Beside(Vector2[] track, float offset) =>
    [
        .. track.Select((point, i) =>
        {
            var heading = Vector2.Normalize(track[Math.Min(i + 1, track.Length - 1)] - track[Math.Max(i - 1, 0)]);
            return point + new Vector2(heading.Y, -heading.X) * offset;
        }),
    ];

    private void Earth(float size)
    {
        brush.Fill([new(0, 0), new(size, 0), new(size, size), new(0, size)], Paints.Earth);
        for (var i = 0; i < size * size / 4; i++)
        {
            var color = dice.OneOf(Palette.Dust, Palette.Dust, Mud, Mud, Paints.Stone, Paints.Straw);
            brush.Wash(dice.Between(0, size), dice.Between(0, size), dice.Between(.3f, 2), color, dice.Between(.15f, .45f));
        }

        for (var along = 0f; along < size; along += 1.2f)
        {
            foreach (var (x, z) in new[] { (along, 0), (along, size), (0, along), (size, along) })
                Green(x, z, dice.Between(.6f, 1.5f));
        }
    }

    private void Green(float x, float z, float radius)
    {
        brush.Wash(x, z, radius * 1.35f, Paints.Straw.Darker(.15f), strength: .6f);
        brush.Wash(x, z, radius, Palette.Weed.Darker(.12f), strength: 1.2f);
        brush.Speckle(x, z, radius * 1.4f, perSquareMetre: 16, Palette.Weed.Darker(.35f), Paints.Straw);
    }

    private void Rut(Vector2[] track, float depth)
    {
        brush.Stroke(track, width: .62f, Palette.Dust.Lighter(.15f).WithAlpha(.35f * depth));
        brush.Stroke(track, width: .42f, Mud.WithAlpha(.38f * depth));
        brush.Stroke(track, width: .3f, Mud.Darker(.2f).WithAlpha(.5f * depth), hasTread: true);
    }

    private void Strew(string name, float x, float z, float from, float to, int count, Func<Random, Shape> make)
    {
        var seed = dice.Next();
        if (details is null)
            return;

        var things = Shape.Scatter(count, seed, luck => make(luck).Scaled(luck.Between(.7f, 1.3f))
            .Turned(y: luck.Between(0, 360)).At(0, 0, luck.Between(from, to)).Turned(y: luck.Between(0, 360)));
        details.Add(new Structure(name, things.ToMesh(grounded: false)) { CastsShadow = false, DetailRadius = 1 }.At(x, z));
    }
}
