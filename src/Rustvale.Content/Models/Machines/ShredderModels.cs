using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The twin-shaft shredder: a flared hopper over a cutting box, two rows of hooked cutter discs that turn against each
/// other, the motor and gearbox that drive them on one side, and a skip on castors underneath that catches the chips.
/// Faces +Z, where the player stands to feed it.
/// </summary>
public static class ShredderModels
{
    public const float LEGS = .48f, BOX_TOP = .84f, RIM = 1.12f, SHAFT_HEIGHT = .76f, SHAFT_SPACING = .34f;
    public const float BOX_WIDTH = 1.62f, BOX_DEPTH = 1.0f, TOP_WIDTH = 2.3f, TOP_DEPTH = 1.9f;

    private const float SHAFT_LENGTH = 1.4f, DISC = .17f, DISC_PITCH = .14f;

    /// <summary>Everything that stands still.</summary>
    public static Shape Frame => Shape.Of(Legs(), CuttingBox(), Hopper(), Drive(), Controls(), Bin(), NameBoard());

    /// <summary>Where the name goes, on the board across the front of the cutting box.</summary>
    public static readonly Vector3 NamePlace = new(0, BOX_TOP - .2f, BOX_DEPTH / 2 + .065f);

    /// <summary>One cutter shaft round its own axis, which runs along x. The second is set half a disc over.</summary>
    public static Shape Shaft(bool second)
    {
        var hex = Shape.Cylinder(.045f, SHAFT_LENGTH, sides: 6).Turned(z: 90).At(SHAFT_LENGTH / 2, 0, 0).CastIron();
        var tooth = Shape.Box(.05f, .07f, .05f).Turned(x: 25).At(0, DISC + .01f, 0);
        var disc = (Shape.Cylinder(DISC, .055f, sides: 8).Turned(z: 90).At(.0275f, 0, 0)
                + tooth.Ring(3).Turned(z: 90))
            .Painted(Palette.Steel.Darker(.15f), Surface.BareMetal, wear: .5f);
        var discs = OnShaft(disc, count: 8, start: -SHAFT_LENGTH / 2 + .15f + (second ? DISC_PITCH / 2 : 0));
        var spacers = OnShaft(Shape.Cylinder(.075f, .07f, sides: 6).Turned(z: 90).At(.035f, 0, 0).Rusted(), count: 8,
            start: -SHAFT_LENGTH / 2 + .15f + (second ? 0 : DISC_PITCH / 2));
        return Shape.Of(hex, discs, spacers);
    }

    /// <summary>0 at the foot of the hopper, 1 at its rim.</summary>
    private static float Depth(float y) => Math.Clamp((y - BOX_TOP) / (RIM - BOX_TOP), 0, 1);

    private static Shape OnShaft(Shape piece, int count, float start) =>
        Shape.Of(Enumerable.Range(0, count).Select(i => piece.Turned(x: 40 * i).At(start + DISC_PITCH * i, 0, 0)));

    private static Shape Legs()
    {
        var leg = Shape.Box(.12f, LEGS, .12f, bevel: .01f).At(BOX_WIDTH / 2 - .06f, LEGS / 2, BOX_DEPTH / 2 - .06f);
        var feet = Shape.Box(.24f, .03f, .24f).At(BOX_WIDTH / 2 - .06f, .015f, BOX_DEPTH / 2 - .06f);
        var brace = Shape.Rod(new(BOX_WIDTH / 2 - .06f, .12f, BOX_DEPTH / 2 - .06f), new(BOX_WIDTH / 2 - .06f, LEGS - .05f,
            -BOX_DEPTH / 2 + .06f), .025f, sides: 4);
        return Shape.Of((leg + feet).MirroredX().MirroredZ().Enamelled(Palette.Teal.Darker(.2f), wear: .35f).RustingUpTo(.4f),
            brace.MirroredX().CastIron());
    }

    private static Shape CuttingBox()
    {
        const float H = BOX_TOP - LEGS, MID = LEGS + H / 2;
        var walls = Shape.Of(
            Shape.Box(BOX_WIDTH, H, .08f, bevel: .015f).At(0, MID, BOX_DEPTH / 2 - .04f).MirroredZ(),
            Shape.Box(.1f, H, BOX_DEPTH, bevel: .015f).At(BOX_WIDTH / 2 - .05f, MID, 0).MirroredX())
            .Enamelled(Palette.Teal, wear: .3f).RustingUpTo(.8f);
        var ribs = Shape.Box(.04f, H - .04f, .05f).Repeated(5, x: .34f).At(0, MID, BOX_DEPTH / 2 + .02f).MirroredZ()
            .Enamelled(Palette.Teal.Darker(.1f), wear: .5f);
        var bearings = Shape.Cylinder(.1f, .12f, sides: 10, bevel: .01f).Turned(z: 90)
            .At(BOX_WIDTH / 2 + .06f, SHAFT_HEIGHT, SHAFT_SPACING / 2).MirroredX().MirroredZ().CastIron();
        var bolts = Shape.Cylinder(.018f, .03f, sides: 6).Turned(z: 90).Repeated(4, z: .22f)
            .At(BOX_WIDTH / 2 + .01f, BOX_TOP - .06f, 0).MirroredX().Chromed();
        // The dark throat under the cutters, where the chips drop through into the skip.
        var throat = Shape.Taper(BOX_WIDTH - .2f, .1f, BOX_DEPTH - .16f, BOX_WIDTH - .5f, BOX_DEPTH - .4f)
            .Turned(x: 180).At(0, LEGS + .02f, 0).Unlit();
        return Shape.Of(walls, ribs, bearings, bolts, throat);
    }

    private static Shape Hopper()
    {
        Vector3[] Ring(float y, float w, float d, float lean) =>
            [new(-w / 2, y, -d / 2), new(w / 2, y, -d / 2), new(w / 2, y, d / 2 + lean), new(-w / 2, y, d / 2 + lean)];

        // Four sloping plates, open at both ends: the funnel's inside is what the player looks into.
        var low = Ring(BOX_TOP - .02f, BOX_WIDTH - .02f, BOX_DEPTH - .02f, 0);
        var high = Ring(RIM, TOP_WIDTH, TOP_DEPTH - .3f, .3f);
        var funnel = Shape.Of(Enumerable.Range(0, 4).Select(i =>
                Shape.Polygon(low[i], low[(i + 1) % 4], high[(i + 1) % 4], high[i]).TwoSided()))
            .Dented(new(TOP_WIDTH / 2, RIM - .15f, .2f), .35f, new(-.05f, 0, 0))
            // Darker down towards the cutters, as a deep funnel is, so that it reads as one from above.
            .Painted(point => Color.Lerp(Palette.Tar, Palette.Steel, MathF.Pow(Depth(point.Y), 3)), Surface.PaintedMetal, .35f)
            .RustingUpTo(1.1f);
        var sides = Shape.Box(.07f, .07f, TOP_DEPTH, bevel: .01f).At(TOP_WIDTH / 2, RIM, .15f - .15f).MirroredX();
        var ends = Shape.Box(TOP_WIDTH + .07f, .07f, .07f, bevel: .01f).At(0, RIM, (TOP_DEPTH - .3f) / 2 + .3f)
            + Shape.Box(TOP_WIDTH + .07f, .07f, .07f, bevel: .01f).At(0, RIM, -(TOP_DEPTH - .3f) / 2);
        // Black and yellow on the lip the player leans over: the edge of something that bites.
        var stripes = Shape.Box(.16f, .075f, .075f).Repeated(7, x: .32f).At(0, RIM + .002f, (TOP_DEPTH - .3f) / 2 + .3f)
            .Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .4f);
        var gussets = Shape.Box(.05f, .35f, .05f).At(TOP_WIDTH / 2 - .2f, BOX_TOP + .16f, -BOX_DEPTH / 2 - .12f)
            .MirroredX();
        return Shape.Of(funnel, (sides + ends + gussets).Enamelled(Palette.Teal.Darker(.15f), wear: .5f), stripes);
    }

    /// <summary>The motor and its gearbox on the right, coupled to both shafts through a guard.</summary>
    private static Shape Drive()
    {
        const float X = BOX_WIDTH / 2 + .12f;
        var gearbox = Shape.Box(.36f, .5f, .62f, bevel: .04f).At(X + .18f, SHAFT_HEIGHT, 0).CastIron()
            + Shape.Box(.04f, .44f, .56f).At(X + .37f, SHAFT_HEIGHT, 0).CastIron()
            + Shape.Cylinder(.03f, .05f, sides: 6).At(X + .18f, SHAFT_HEIGHT + .25f, .2f).Painted(Palette.Brick, Surface.Plastic);
        var bracket = Shape.Box(.9f, .06f, .46f).At(X + .55f, LEGS - .05f, -.02f).CastIron()
            + Shape.Box(.06f, LEGS - .08f, .06f).At(X + .95f, (LEGS - .08f) / 2, -.2f).MirroredZ().CastIron();
        var motorBody = Shape.Cylinder(.2f, .52f, sides: 14, bevel: .02f).Turned(z: 90).At(X + .66f, SHAFT_HEIGHT - .12f, 0)
            .Enamelled(Palette.Teal.Lighter(.1f), wear: .3f);
        var fins = Shape.Box(.46f, .025f, .03f).Ring(12).Turned(z: 90).At(X + .64f, SHAFT_HEIGHT - .12f, 0)
            .Enamelled(Palette.Teal, wear: .35f);
        // The fan's cover, its slots shown as rings standing proud of a domed cap.
        var cowl = Shape.Cylinder(.21f, .12f, sides: 14, bevel: .02f).Turned(z: 90).At(X + .98f, SHAFT_HEIGHT - .12f, 0)
            .Enamelled(Palette.Teal.Darker(.1f), wear: .3f)
            + Shape.Cylinder(.17f, .02f, sides: 14).Turned(z: 90).At(X + 1.05f, SHAFT_HEIGHT - .12f, 0).CastIron()
            + Shape.Cylinder(.11f, .03f, sides: 12).Turned(z: 90).At(X + 1.06f, SHAFT_HEIGHT - .12f, 0).CastIron()
            + Shape.Cylinder(.04f, .04f, sides: 8).Turned(z: 90).At(X + 1.07f, SHAFT_HEIGHT - .12f, 0).Chromed();
        var feet = Shape.Box(.4f, .1f, .36f).At(X + .66f, SHAFT_HEIGHT - .3f, 0).Enamelled(Palette.Teal.Darker(.2f));
        var terminal = Shape.Box(.14f, .1f, .14f, bevel: .01f).At(X + .66f, SHAFT_HEIGHT + .12f, 0).CastIron();
        var guard = Shape.Box(.22f, .36f, .3f, bevel: .03f).At(X + .05f, SHAFT_HEIGHT - .06f, -.1f)
            .Enamelled(Palette.Brick, wear: .4f);
        var plate = Shape.Box(.005f, .08f, .14f).At(X + .66f, SHAFT_HEIGHT - .12f, .205f)
            .Painted(Palette.Cream, Surface.PaintedMetal, wear: .5f);
        return Shape.Of(gearbox, bracket, motorBody, fins, cowl, feet, terminal, guard, plate);
    }

    /// <summary>The switch box on its post at the front left, with the red stop and the cable to the motor.</summary>
    private static Shape Controls()
    {
        var post = Shape.Box(.08f, 1.15f, .08f).At(-BOX_WIDTH / 2 - .35f, .575f, BOX_DEPTH / 2 + .1f).CastIron();
        var box = Shape.Box(.32f, .42f, .16f, bevel: .03f).At(-BOX_WIDTH / 2 - .35f, 1.2f, BOX_DEPTH / 2 + .2f)
            .Enamelled(Palette.Cream.Darker(.1f), wear: .45f);
        var stop = Shape.Cylinder(.05f, .05f, sides: 10, bevel: .015f).Turned(x: 90)
            .At(-BOX_WIDTH / 2 - .35f, 1.28f, BOX_DEPTH / 2 + .3f).Painted(Palette.Brick.Lighter(.1f), Surface.Plastic);
        var lamp = Shape.Cylinder(.025f, .03f, sides: 8).Turned(x: 90)
            .At(-BOX_WIDTH / 2 - .35f, 1.12f, BOX_DEPTH / 2 + .29f).Painted(Palette.Weed.Lighter(.4f), Surface.Glow);
        var cable = Shape.Tube(
            [new(-BOX_WIDTH / 2 - .35f, 1.0f, BOX_DEPTH / 2 + .16f), new(-BOX_WIDTH / 2 - .3f, .08f, BOX_DEPTH / 2 + .16f),
                new(BOX_WIDTH / 2 + .8f, .05f, BOX_DEPTH / 2 + .1f), new(BOX_WIDTH / 2 + .78f, SHAFT_HEIGHT + .12f, .08f)],
            .02f, sides: 5, bend: .12f).Rubber();
        return Shape.Of(post, box, stop, lamp, cable);
    }

    /// <summary>The skip under the throat, on castors, with the last lot of chips heaped in it.</summary>
    private static Shape Bin()
    {
        const float BASE = .08f, H = .34f;
        var walls = Shape.Of(
            Shape.Box(1.1f, .04f, .8f).At(0, BASE + .02f, 0),
            Shape.Box(.04f, H, .84f).At(.57f, BASE + H / 2, 0).MirroredX(),
            Shape.Box(1.18f, H, .04f).At(0, BASE + H / 2, .42f).MirroredZ())
            .Enamelled(Paints.Olive, wear: .55f).RustingUpTo(.6f)
            .Dented(new(.57f, .35f, .3f), .2f, new(-.03f, 0, 0));
        var lip = Shape.Box(1.24f, .04f, .04f).At(0, BASE + H, .44f).MirroredZ().CastIron();
        var handle = Shape.Rod(new(-.3f, BASE + H - .1f, .48f), new(.3f, BASE + H - .1f, .48f), .015f, sides: 5).Chromed();
        var castors = (Shape.Cylinder(.045f, .03f, sides: 8).Turned(z: 90).At(0, .045f, 0).Rubber()
            + Shape.Box(.04f, .06f, .05f).At(0, .08f, 0).CastIron()).At(.45f, 0, .32f).MirroredX().MirroredZ();
        var chips = Shape.Scatter(26, 11, dice =>
        {
            Color[] colours =
                [Palette.Teal, Palette.Brick, Palette.Cream, Palette.Rust, Paints.Slate, Palette.Dust, Palette.Weed];
            var chip = Shape.Box(.05f + .05f * dice.NextSingle(), .02f, .04f + .04f * dice.NextSingle())
                .Turned(dice.Next(-30, 30), dice.Next(0, 180), dice.Next(-30, 30));
            var (x, z) = (-.45f + .9f * dice.NextSingle(), -.3f + .6f * dice.NextSingle());
            return chip.At(x, BASE + .1f + .12f * (1 - Math.Abs(x) - Math.Abs(z)), z).Painted(colours[dice.Next(colours.Length)],
                Surface.PaintedMetal, wear: .4f);
        });
        var heap = Shape.Blob(.4f, 5).Scaled(1.1f, .3f, .75f).At(0, BASE + .06f, 0).Painted(Paints.Earth, Surface.Plain);
        return Shape.Of(walls, lip, handle, castors, heap, chips.AsDetail());
    }

    private static Shape NameBoard() => Shape.Box(1.16f, .3f, .025f).At(0, BOX_TOP - .2f, BOX_DEPTH / 2 + .05f).CastIron();
}
