using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The garage's hand tools and their racks. As with the hammer, each tool stands on the point where the right hand grips
/// it, handle up the Y axis and working end towards +Z, and each rack holds its tool in front of a pegboard.
/// </summary>
public static class GarageToolModels
{
    /// <summary>Where each tool's working end is, in the tool's own frame, so that its spray or sparks come from there.</summary>
    public static readonly Vector3 BrushBristles = new(0, .3f, .055f);
    public static readonly Vector3 GrinderDisc = new(0, -.05f, .175f);
    public static readonly Vector3 PistolNozzle = new(0, .1f, .17f);

    private const float RACK_WIDTH = .78f, RACK_HEIGHT = 1.55f, BOARD_MIDDLE = 1.12f;

    /// <summary>A deck scrubber: a stout wooden handle, a block head and a pad of bristles, splayed and grey with use.</summary>
    public static Shape Brush { get; } = BuildBrush();

    /// <summary>A teal angle grinder: ribbed motor body, gear head, a guarded disc below it and a rubber side handle.</summary>
    public static Shape AngleGrinder { get; } = BuildAngleGrinder();

    /// <summary>A spray gun with a pistol grip, a two-finger trigger, a brass air cap and a paint cup on top.</summary>
    public static Shape PaintPistol { get; } = BuildPaintPistol();

    public static Shape BrushRack { get; } = Rack(Palette.Teal, Brush.At(0, BOARD_MIDDLE - .35f, .1f),
        Hooks(BOARD_MIDDLE - .08f, .05f));

    public static Shape AngleGrinderRack { get; } = Rack(Paints.Olive,
        AngleGrinder.Turned(y: 90).At(.02f, BOARD_MIDDLE - .047f, .12f), Shelf(BOARD_MIDDLE - .11f));

    public static Shape PaintPistolRack { get; } = Rack(Paints.Slate,
        PaintPistol.Turned(y: 90).At(.02f, BOARD_MIDDLE - .08f, .11f), Hooks(BOARD_MIDDLE - .01f, .04f));

    private static Shape BuildBrush()
    {
        var handle = Shape.Lathe(
            [(0, -.1f), (.017f, -.1f), (.02f, -.08f), (.018f, .1f), (.016f, .24f), (.021f, .27f), (0, .27f)], sides: 8)
            .Smooth().Timber(darker: .05f).Weathered(point => point.Y < .1f ? .5f : .2f);
        var ferrule = Shape.Lathe([(.022f, .245f), (.023f, .275f), (.021f, .285f)], sides: 8).Chromed();
        var head = Shape.Box(.16f, .05f, .045f, bevel: .008f).At(0, .3f, 0).Timber(darker: .18f);
        var tufts = Shape.Box(.012f, .012f, .045f).Repeated(8, x: .018f).Repeated(3, y: .015f).At(0, .3f, .045f)
            .Warped(point => point with { X = point.X * (1 + (point.Z - .025f) * 2.2f) })
            .Painted(Palette.Dust.Darker(.2f), Surface.Fabric, wear: .5f);
        var hang = Shape.Tube([new(-.01f, -.1f, 0), new(0, -.125f, 0), new(.01f, -.1f, 0)], .004f, sides: 4, bend: .01f)
            .Rubber();
        return [handle, ferrule, head, tufts, hang];
    }

    private static Shape BuildAngleGrinder()
    {
        var body = Shape.Lathe(
            [(0, -.2f), (.026f, -.2f), (.032f, -.185f), (.036f, -.12f), (.038f, .02f), (.034f, .13f), (0, .13f)], sides: 10)
            .Turned(x: 90).Smooth().Enamelled(Palette.Teal, wear: .35f);
        var grip = Shape.Lathe([(.0385f, -.17f), (.039f, -.06f)], sides: 10).Turned(x: 90).Rubber();
        var vents = Shape.Box(.004f, .024f, .002f).Repeated(5, x: .009f).At(0, .03f, -.195f).Unlit().AsDetail();
        var switchSlide = Shape.Box(.014f, .008f, .04f, bevel: .003f).At(0, .039f, -.02f)
            .Enamelled(Palette.SafetyYellow, wear: .3f);
        var gearHead = Shape.Box(.07f, .06f, .075f, bevel: .014f).At(0, -.005f, .165f).CastIron();
        var spindle = Shape.Cylinder(.008f, .03f, sides: 6).At(0, -.035f, .175f).Chromed();
        var disc = Shape.Cylinder(.062f, .005f, sides: 16).At(GrinderDisc).Painted(Palette.Tar.Lighter(.12f), Surface.BareMetal,
            wear: .4f);
        var nut = Shape.Cylinder(.016f, .008f, sides: 6).At(GrinderDisc + new Vector3(0, -.006f, 0)).Chromed();

        // The guard shields the back half of the disc, towards the hands.
        var arc = Enumerable.Range(0, 9).Select(i => MathF.PI * i / 8)
            .Select(angle => (.07f * MathF.Cos(angle), -.07f * MathF.Sin(angle))).ToList();
        var guard = Shape.Extrude([.. arc], .02f).Turned(x: 90).At(GrinderDisc + new Vector3(0, .022f, 0))
            .Painted(Palette.Steel.Darker(.1f), Surface.PaintedMetal, wear: .5f);
        var sideHandle = Shape.Lathe([(0, 0), (.012f, 0), (.016f, .03f), (.016f, .1f), (.012f, .12f), (0, .12f)], sides: 8)
            .Turned(z: 90).At(-.034f, -.005f, .16f).Smooth().Rubber();
        var cord = Shape.Tube([new(0, 0, -.2f), new(0, -.01f, -.26f), new(.01f, -.05f, -.3f)], .008f, sides: 5, bend: .03f)
            .Rubber();
        return [body, grip, vents, switchSlide, gearHead, spindle, disc, nut, guard, sideHandle, cord];
    }

    private static Shape BuildPaintPistol()
    {
        var grip = Shape.Box(.032f, .13f, .04f, bevel: .012f).Turned(x: -12).At(0, 0, -.01f)
            .Painted(Palette.Steel.Darker(.15f), Surface.BareMetal, wear: .35f);
        var body = Shape.Box(.036f, .05f, .17f, bevel: .014f).At(0, .09f, .04f).Chromed();
        var airCap = Shape.Lathe([(0, 0), (.016f, 0), (.018f, .012f), (.01f, .03f), (0, .03f)], sides: 10).Turned(x: 90)
            .At(0, .1f, .125f).Painted(Color.Lerp(Finishes.Orange, Palette.SafetyYellow, .5f), Surface.BareMetal, wear: .3f);
        var trigger = Shape.Tube([new(0, .075f, .04f), new(0, .03f, .05f), new(0, -.01f, .035f)], .006f, sides: 5, bend: .02f)
            .Chromed();
        var cup = Shape.Lathe([(0, 0), (.03f, .02f), (.036f, .09f), (.034f, .1f), (0, .1f)], sides: 12).At(0, .115f, .03f)
            .Smooth().Painted(Paints.Zinc, Surface.BareMetal, wear: .4f);
        var lid = Shape.Cylinder(.038f, .012f, sides: 12, bevel: .004f).At(0, .222f, .03f).Enamelled(Paints.Slate, wear: .4f);
        var knobs = Shape.Cylinder(.009f, .018f, sides: 6).Turned(x: 90).At(0, .1f, -.05f)
            + Shape.Cylinder(.007f, .014f, sides: 6).Turned(z: 90).At(.024f, .085f, .01f);
        var hose = Shape.Tube([new(0, -.065f, -.02f), new(0, -.1f, -.03f), new(.01f, -.14f, -.06f)], .008f, sides: 5, bend: .03f)
            .Rubber();

        // Old paint has run down the cup and dried where the thumb rests.
        var drips = Shape.Box(.006f, .04f, .002f).Repeated(3, x: .014f).At(0, .15f, .067f)
            .Painted(Finishes.Blue.Lighter(.1f), Surface.PaintedMetal, wear: .4f).AsDetail();
        return [grip, body, airCap, trigger, cup, lid, knobs.Chromed(), hose, drips];
    }

    /// <summary>Two posts, a drilled pegboard painted in the tool's colour, and what holds the tool to it.</summary>
    private static Shape Rack(Color board, Shape tool, Shape holder)
    {
        var posts = Shape.Box(.07f, RACK_HEIGHT, .07f, bevel: .01f).At(RACK_WIDTH / 2, RACK_HEIGHT / 2, 0).MirroredX()
            .Timber(darker: .25f);
        var peg = Shape.Box(RACK_WIDTH + .04f, .7f, .025f, bevel: .005f).At(0, BOARD_MIDDLE, .045f)
            .Painted(board.Darker(.05f), Surface.Wood, wear: .5f);
        var holes = Shape.Box(.012f, .012f, .002f).Repeated(12, x: .06f).Repeated(10, y: .065f).At(0, BOARD_MIDDLE, .059f)
            .Unlit().AsDetail();
        var cap = Shape.Box(RACK_WIDTH + .12f, .035f, .13f, bevel: .008f).At(0, RACK_HEIGHT - .04f, .03f).Timber(darker: .1f);
        var rail = Shape.Box(RACK_WIDTH, .05f, .03f, bevel: .005f).At(0, .35f, .02f).Timber(darker: .2f);
        var feet = Shape.Box(.22f, .05f, .34f, bevel: .01f).At(RACK_WIDTH / 2, .025f, .04f).MirroredX().CastIron();

        // A painted outline behind the tool says where it goes back, and a strip of tape says whose it is.
        var frame = Shape.Box(.36f, .012f, .003f).At(0, .11f, 0).MirroredZ() + Shape.Box(.36f, .012f, .003f).At(0, -.11f, 0)
            + Shape.Box(.012f, .22f, .003f).At(.18f, 0, 0).MirroredX();
        var outline = frame.At(0, BOARD_MIDDLE, .059f).Painted(Palette.Cream.Darker(.1f), Surface.PaintedMetal, wear: .15f)
            .AsDetail();
        var tape = Shape.Box(.2f, .035f, .003f).At(0, BOARD_MIDDLE + .29f, .059f)
            .Painted(Palette.Cream, Surface.Cardboard, wear: .3f).AsDetail();
        return [posts, peg, holes, cap, rail, feet, outline, tape, holder.CastIron(), tool];
    }

    private static Shape Hooks(float height, float apart)
    {
        var hook = Shape.Tube([new(0, 0, 0), new(0, 0, .07f), new(0, .03f, .085f)], .006f, sides: 4, bend: .02f);
        return hook.At(-apart, height, .058f) + hook.At(apart, height, .058f);
    }

    private static Shape Shelf(float height) =>
        Shape.Box(.36f, .014f, .16f, bevel: .003f).At(0, height, .13f)
        + Shape.Bar(new(0, height - .01f, .06f), new(0, height - .12f, .06f), .014f, .014f).Repeated(2, x: .26f)
            .At(-.13f, 0, 0)
        + Shape.Bar(new(0, height - .12f, .06f), new(0, height - .01f, .2f), .01f, .01f).Repeated(2, x: .26f).At(-.13f, 0, 0);
}
