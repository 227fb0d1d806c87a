/*
 * Builds fence runs and the gate as Structures that share one kind of invisible barrier. Run
 * splits its length into equal bays, draws each from a single seeded Random and groups them into
 * sections with their own meshes. Gate models one half about the middle and mirrors it. What stops
 * a body or a ray comes from Barrier, not from the sheets or the leaves.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Content.Models;

/// <summary>The fence and its gate. Both run along X from the origin, with the yard on their +Z side.</summary>
public static class Fences
{
    /// <summary>
    /// Measured between the centres of the piers, which stand at x = 0 and x = 6.
    /// </summary>
    public const float GATE_WIDTH = 6;

    /// <summary>
    /// BAY is the widest a bay may be, not its exact width. THICKNESS reaches behind the fence and
    /// FACE in front of it.
    /// </summary>
    private const float HEIGHT = 2.2f, BAY = 3, THICKNESS = 2, FACE = .16f;
    private const int SHEETS_PER_BAY = 3, BAYS_PER_SECTION = 4;

    /// <summary>Far above any jump or throw from the top of a heap.</summary>
    private const float BARRIER_HEIGHT = 80;

    /// <summary>
    /// Zinc is listed twice to make it twice as likely, two chances in seven.
    /// </summary>
    private static readonly Color[] SheetColors =
        [Paints.Zinc, Paints.Zinc, Palette.Steel, Palette.Teal, Paints.Olive, Paints.Oxide, Palette.Cream.Darker(.2f)];

    private static readonly Shape Post =
    [
        Shape.Rod(new(0, 0, .09f), new(0, HEIGHT + .2f, .09f), .09f, sides: 4).Driftwood(),
        Shape.Rod(new(0, HEIGHT, .09f), new(0, HEIGHT + .55f, -.12f), .028f).CastIron(),
    ];

    /// <summary>Corrugated sheets of all ages on posts and rails, in sections that are drawn only when in view.</summary>
    public static Structure Run(float length, int seed)
    {
        // Bays share this one sequence, so an added or removed draw changes the look of the bays
        // after it.
        var dice = new Random(seed);
        // Rounding up keeps bays within 3: a length of 10 gives four bays of 2.5.
        var bays = (int)MathF.Ceiling(length / BAY);
        // The query is lazy and draws dice as it runs, so it should be walked only once, as the
        // spread below does. Ten bays would make sections of four, four and two.
        var sections = Enumerable.Range(0, bays).Select(i => Bay(length * i / bays, length / bays, dice))
            .Chunk(BAYS_PER_SECTION)
            .Select(section => new Structure("Section", Shape.Of(section.AsSpan()).ToMesh()) { DetailRadius = .9f });
        return new Structure("Fence") { Parts = [.. sections, Barrier(length)] };
    }

    /// <summary>Two barred leaves, chained shut under a sign that reads from both sides.</summary>
    public static Structure Gate(Sign inside, Sign outside)
    {
        const float MIDDLE = GATE_WIDTH / 2, SIGN_HEIGHT = 4.7f;

        Shape pier =
        [
            Shape.Box(.6f, 2.6f, .6f).At(0, 1.3f, 0).Painted(Palette.Brick.Darker(.1f), Surface.Brick, wear: .4f),
            Shape.Taper(.76f, .16f, .76f, .6f, .6f).At(0, 2.68f, 0).Concrete(),
            Shape.Box(.14f, 2.7f, .14f).At(0, 4.1f, 0).Enamelled(Finishes.Iron),
            Shape.Bar(new(0, 3.2f, 0), new(-.9f, 4.1f, 0), .06f, .06f).Enamelled(Finishes.Iron),
        ];
        // Modelled about x = 0 for the mirror and moved by MIDDLE only when the mesh is made; the
        // boxes and signs below are already in final positions. A leaf ends at .03 + 2.64 = 2.67,
        // just short of the pier's face at 2.7.
        Shape gate =
        [
            (pier.At(MIDDLE, 0, 0) + Leaf(MIDDLE - .36f).At(.03f, 0, .08f)).MirroredX(),
            Shape.Box(GATE_WIDTH + .5f, .1f, .1f).Repeated(2, y: 1.3f).At(0, SIGN_HEIGHT, 0).Enamelled(Finishes.Iron),
            Shape.Box(5.3f, 1.3f, .08f).At(0, SIGN_HEIGHT, 0).Enamelled(Palette.Brick),
            Shape.Lathe([(.13f, 0), (.15f, .02f), (.13f, .04f)], sides: 6).Turned(z: 15).At(0, 1.3f, .08f).Chromed(),
            Shape.Box(.11f, .13f, .05f, bevel: .015f).At(0, 1.2f, .22f).Enamelled(Paints.Ochre, wear: .1f),
        ];
        var board = Shape.Panel(5.2f, 1.2f);
        return new Structure("Gate", gate.At(MIDDLE, 0, 0).ToMesh())
        {
            Boxes = [Structure.Block(.6f, 2.7f, .6f), Structure.Block(.6f, 2.7f, .6f, x: GATE_WIDTH)],
            Parts =
            [
                inside.On(board, face => face.At(MIDDLE, SIGN_HEIGHT, .05f)),
                outside.On(board, face => face.Turned(y: 180).At(MIDDLE, SIGN_HEIGHT, -.05f)),
                Barrier(GATE_WIDTH),
            ],
        };
    }

    // Casts see the fence as far up as the eye does. The wall above it only stops things, and overlaps the next at a corner.
    private static Structure Barrier(float length)
    {
        var fence = new Bounds(new(0, 0, -THICKNESS), new(length, HEIGHT, FACE));
        // Runs THICKNESS past both ends. It sits in a nested Structure because its layer differs
        // from that of the fence box, which rays must still hit.
        var wall = new Bounds(new(-THICKNESS, 0, -THICKNESS), new(length + THICKNESS, BARRIER_HEIGHT, FACE));
        return new Structure("Barrier")
        {
            Boxes = [fence],
            Parts = [new Structure("Unseen wall") { Boxes = [wall], Layer = Layer.IgnoreRaycast }],
        };
    }

    private static Shape Bay(float start, float width, Random dice)
    {
        // Sheets are cut .08 wider than this and start .04 early, so neighbours overlap.
        var sheetWidth = width / SHEETS_PER_BAY;
        var color = dice.OneOf(SheetColors);
        // Each sheet lies .02 behind the last to keep the overlaps out of one plane. Nothing is
        // drawn from the dice here until Shape.Of walks the query, which is after the patch has
        // been made.
        var sheets = Enumerable.Range(0, SHEETS_PER_BAY).Select(i =>
            Sheet(start + i * sheetWidth - .04f, sheetWidth + .08f, -.05f, HEIGHT + dice.Between(-.14f, .12f), dice)
                .At(0, 0, -.02f * i).Corrugated(dice.Next(4) == 0 ? dice.OneOf(SheetColors) : color, dice.Between(.15f, .36f)));
        // Made for every bay though shown in about one of three, so its draws are spent either
        // way.
        var patch = Sheet(start + dice.Between(.2f, 1.6f), dice.Between(.7f, 1.1f), dice.Between(.6f, .8f), 1.55f, dice)
            .At(0, 0, .015f).Corrugated(dice.OneOf(Paints.Faded), wear: .3f);
        return
        [
            Shape.Of(sheets),
            dice.Next(3) == 0 ? patch : [],
            Post.At(start, 0, 0),
            Shape.Rod(new(start, 1.12f, .04f), new(start + width, dice.Between(1.06f, 1.18f), .04f), .06f, sides: 4)
                .Repeated(2, y: 1.3f).Driftwood(),
            Shape.Rod(new(start, HEIGHT + .52f, -.11f), new(start + width, HEIGHT + .52f, -.11f), .01f).CastIron().AsDetail(),
            Plants.Weeds(dice.Next(0, 4), radius: .4f, dice.Next()).Scaled(1.4f).At(start + dice.Between(0, width), 0, .35f),
        ];
    }

    // Drawn where it stands, since sheets moved into place would all rust alike.
    private static Shape Sheet(float left, float width, float bottom, float top, Random dice)
    {
        // One small value moves all four corners as a slight rotation would: with .04 the left
        // side rises, the right side drops and the top shifts right.
        var skew = dice.Between(-.04f, .04f);
        return Shape.Polygon(
            new(left, bottom + skew, 0), new(left + width, bottom - skew, 0),
            new(left + width + skew, top - skew, 0), new(left + skew, top + skew, 0)).TwoSided();
    }

    /// <summary>
    /// Starts at x = 0 and runs to width. The rails lie at .14, 1.12 and 2.1, and the sheet, .98
    /// high and centred at .63, exactly fills the space between the lower two. Eleven bars at a
    /// twelfth of the width leave an equal gap at each end.
    /// </summary>
    private static Shape Leaf(float width) =>
    [
        Shape.Of(
            Shape.Box(.07f, 2.15f, .07f).Repeated(2, x: width - .07f).At(width / 2, 1.15f, 0),
            Shape.Box(width, .06f, .06f).Repeated(3, y: .98f).At(width / 2, 1.12f, 0),
            Shape.Rod(new(width / 2, 1.1f, 0), new(width / 2, 2.35f, 0), .02f).Repeated(11, x: width / 12),
            Shape.Bar(new(0, .16f, .02f), new(width, 1.1f, .02f), .04f, .05f)).Enamelled(Palette.Teal, wear: .35f),
        Shape.Panel(width, .98f).TwoSided().At(width / 2, .63f, -.01f).Corrugated(Paints.Zinc),
    ];
}
