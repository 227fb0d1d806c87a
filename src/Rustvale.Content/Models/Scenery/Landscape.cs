/*
 * Builds the scenery beyond the plot as backdrop structures. At supplies the ground points for
 * meadow, fields, hedges, buildings and pylons, so pieces built separately meet. Slice cuts one
 * wedge of meadow, fields and mountains, and neighbouring wedges join because their borders depend
 * on bearing and distance, not on chance. Copse and Road lie about their own origin instead, and
 * Backdrop turns each shape into a structure.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The vale around the origin: a level meadow, then a patchwork of fields that rises to hills. Places in it are given as
/// a bearing in degrees and a distance.
/// </summary>
public static class Landscape
{
    /// <summary>
    /// GroundPainter clears its canvas to this colour too, so a change here shifts the plot's verge
    /// along with the vale.
    /// </summary>
    public static readonly Color Meadow = Color.Lerp(Palette.Weed, Palette.Dust, .15f).Darker(.12f);

    /// <summary>How many slices the vale is cut into, so that those behind the viewer are not drawn.</summary>
    public const int SLICES = 8;

    /// <summary>
    /// The meadow lies SUNKEN below zero, so a floor laid at height 0 covers it instead of sharing
    /// its plane.
    /// </summary>
    private const float SLICE = 360f / SLICES, LEVEL = 85, SUNKEN = -.06f;
    private const int FIELDS_PER_SLICE = 3;

    /// <summary>
    /// Seven distances bound six rings of fields. At starts to rise at the first and reaches full
    /// hill height at the last.
    /// </summary>
    private static readonly float[] Rings = [LEVEL, 125, 165, 205, 250, 300, 370];

    private static readonly Color Wheat = Color.Lerp(Palette.Dust, Palette.SafetyYellow, .25f);

    /// <summary>
    /// Static fields are set in textual order, so Meadow and Wheat must stay declared above this.
    /// </summary>
    private static readonly Color[] Crops = [Meadow, Meadow, Palette.Weed, Paints.Leaf, Paints.Straw, Wheat, Paints.Earth];

    public static Structure Slice(int index)
    {
        var dice = new Random(index);
        var start = index * SLICE;
        var fields =
            from ring in Enumerable.Range(0, Rings.Length - 1)
            from column in Enumerable.Range(0, FIELDS_PER_SLICE)
            select Field(index * FIELDS_PER_SLICE + column, ring, dice);
        // Seven rim points stand 7.5 degrees apart, matching the inner corners of three fields of
        // two columns each. Change either count alone and gaps can open along the rim.
        var meadow = Shape.Polygon([new(0, SUNKEN, 0), .. Enumerable.Range(0, 7).Select(i => At(start + SLICE * i / 6, LEVEL))]);
        return Backdrop("Fields", [meadow.Painted(Meadow, Surface.Foliage, wear: .12f), Shape.Of(fields), Mountains(start)]);
    }

    /// <summary>Pylons with their cables, marching between two places.</summary>
    public static Structure PowerLine(params (float Bearing, float Distance)[] places)
    {
        var feet = places.Select(place => At(place.Bearing, place.Distance)).ToList();
        // Dropping Y keeps the pylons upright on sloping ground. They share the heading from first
        // place to last, even where the line bends between.
        var heading = Quaternion.Facing((feet[^1] - feet[0]) with { Y = 0 });
        var pylon = Skyline.Pylon.Turned(heading);
        var cables =
            from span in feet.Zip(feet.Skip(1))
            from arm in Skyline.PylonArms
            select Wires.Slack(span.First + heading * arm, span.Second + heading * arm, sag: 3.5f, steps: 4, radius: .07f)
                .Painted(Paints.Zinc, Surface.Plain);
        return Backdrop("Power line", [.. feet.Select(pylon.At), .. cables]);
    }

    /// <summary>Houses around a church.</summary>
    public static Structure Village(float bearing, float distance) => Backdrop("Village",
    [
        Shape.Scatter(22, seed: 4, dice => Skyline.House(dice).Turned(y: bearing + dice.OneOf(0, 90) + dice.Between(-15, 15))
            .At(At(bearing + dice.Between(-10, 10), distance + dice.Between(-30, 35)))),
        Skyline.Church.Turned(y: bearing + 70).At(At(bearing, distance + 10)),
    ]);

    public static Structure Works(float bearing, float distance) =>
        Backdrop("Works", Skyline.Works.Turned(y: bearing + 160).At(At(bearing, distance)));

    /// <summary>Trees and bushes on level ground, in a loose row along X from the origin.</summary>
    public static Structure Copse(float length, int seed, Func<Random, Shape> tree, int count)
    {
        var dice = new Random(seed);
        // Each tree keeps to the middle of its own slot: with length 20 and count 5, the first
        // stands between .8 and 3.2 along X.
        var trees = Enumerable.Range(0, count).Select(i => tree(dice).Scaled(dice.Between(.8f, 1.2f))
            .Turned(y: dice.Between(0, 360)).At(length * (i + dice.Between(.2f, .8f)) / count, 0, dice.Between(-1.5f, 1.5f)));
        return Backdrop("Copse", Shape.Of(trees)) with { CastsShadow = true };
    }

    /// <summary>A country road along X, with a broken line down its middle.</summary>
    public static Structure Road(float length) => Backdrop("Road",
    [
        Shape.Panel(length, 6).Turned(x: -90).At(0, -.02f, 0).Painted(Finishes.Iron, Surface.Concrete, wear: .4f),
        Shape.Panel(2, .15f).Turned(x: -90).Repeated((int)(length / 5), x: 5).Painted(Palette.Cream, Surface.Concrete, wear: .5f),
    ]);

    /// <summary>The point on the ground at a bearing and a distance.</summary>
    private static Vector3 At(float bearing, float distance)
    {
        var (sin, cos) = float.SinCosPi(bearing / 180);
        // Rise eases from 0 at LEVEL to 1 at the last ring, and the smoothstep below flattens both
        // ends. Full height is 42 give or take 24, so 18 to 66.
        var rise = Math.Clamp((distance - LEVEL) / (Rings[^1] - LEVEL), 0, 1);
        var hills = 42 + 11 * Wave(bearing * 3 + 170)
            + 9 * Wave(bearing * 5 + distance * .9f) + 4 * Wave(bearing * 11 - distance);
        return new Vector3(sin * distance, SUNKEN + hills * rise * rise * (3 - 2 * rise), cos * distance);
    }

    private static Structure Backdrop(string name, Shape shape) =>
        new(name, shape.ToMesh(grounded: false)) { IsBackdrop = true, CastsShadow = false };

    /// <summary>
    /// One cycle takes 360 degrees. Callers multiply a bearing by whole numbers, so that the last
    /// slice meets the first without a step.
    /// </summary>
    private static float Wave(float degrees) => float.SinPi(degrees / 180);

    private static Shape Field(int column, int ring, Random dice)
    {
        var field = Shape.Sheet(2, 1, Point).Painted(dice.OneOf(Crops), Surface.Foliage, wear: .2f);
        var wood = Shape.Scatter(dice.OneOf(0, 0, 0, 1, 1, 5), dice.Next(), trees =>
            Plants.FarTree(trees).At(Point(trees.NextSingle(), trees.Between(.75f, 1))));
        // A field hedges its outer edge and its starting side only; its neighbours supply the
        // rest, so no border is hedged twice.
        return [field, wood, Hedge(Point(0, 1), Point(.5f, 1), Point(1, 1)), Hedge(Point(0, 0), Point(0, 1))];

        // The borders wander, or the fields would show as a dartboard.
        Vector3 Point(float u, float v)
        {
            var bearing = (column + u) * SLICE / FIELDS_PER_SLICE;
            var distance = float.Lerp(Rings[ring], Rings[ring + 1], v);
            // Wandering fades in over the first 40 beyond LEVEL, which keeps the innermost border
            // exactly on the meadow's rim.
            var freedom = MathF.Min(1, (distance - LEVEL) / 40);
            return At(
                bearing + freedom * 4 * Wave(distance * 2.3f + bearing * 4),
                distance + freedom * 12 * Wave(bearing * 7 + distance * 2));
        }
    }

    /// <summary>
    /// Each stretch is a single upright sheet, hence two-sided, with its foot sunk 1 below the
    /// ground points.
    /// </summary>
    private static Shape Hedge(params Vector3[] line) => Shape.Of(line.Zip(line.Skip(1), (from, to) =>
            Shape.Polygon(from + Vector3.Down, to + Vector3.Down, to + Vector3.Up * 1.8f, from + Vector3.Up * 1.8f).TwoSided()))
        .Painted(Paints.Leaf.Darker(.3f), Surface.Foliage);

    private static Shape Mountains(float from) => Shape.Sheet(10, 2, (u, v) =>
    {
        var bearing = from + SLICE * u;
        var crest = 115 + 28 * Wave(bearing * 4 + 170) + 20 * Wave(bearing * 9) + 9 * Wave(bearing * 23);
        // Only X and Z come from At. The square root lifts the slope steeply at first: halfway out
        // it is already at 71% of the crest.
        return At(bearing, 500 + 350 * v) with { Y = crest * MathF.Sqrt(v) };
    }).Painted(Color.Lerp(Paints.Leaf, Paints.Slate, .7f), Surface.Plain);
}
