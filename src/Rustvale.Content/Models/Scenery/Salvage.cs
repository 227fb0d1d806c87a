/*
 * Supplies the junk that fills heaps, already posed. Pieces with fixed colours are built once as
 * static fields and shared; those that take a paint are methods, some of them over an unpainted
 * static core such as Drum or DoorSkin. Find picks a recognisable item and a paint from the dice,
 * and Offcut picks a colour, a kind and a size. Items of several parts are assembled first and
 * tipped last, so that the parts stay together.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// Junk for heaps and stacks, where there are hundreds and none is picked up: each has a few dozen triangles, spent on
/// the outline that names it. All lie on the origin, tipped as they would come to rest on a heap.
/// </summary>
public static class Salvage
{
    /// <summary>
    /// The inner rim of a tyre rises .02 above this height, so in a stack at this pitch it reaches
    /// into the hole of the next one.
    /// </summary>
    public const float TYRE_HEIGHT = .24f, TYRE_RADIUS = .4f;

    public static readonly Shape Tyre = Shape.Lathe(
            [(.33f, 0), (TYRE_RADIUS, .07f), (TYRE_RADIUS, .18f), (.24f, TYRE_HEIGHT + .02f), (.27f, 0)], sides: 9)
        .Smooth(65).Painted(Palette.Tar.Lighter(.13f), Surface.Rubber, wear: .45f);

    private static readonly Shape Drum =
        Shape.Lathe([(0, -.4f), (.3f, -.45f), (.3f, .45f), (0, .4f)], sides: 8);

    private static readonly Shape Hoops = Shape.Lathe([(.315f, -.025f), (.315f, .025f)], sides: 8).Repeated(2, y: .3f).Rusted();

    private static readonly Shape DoorSkin = Shape.Of(
        Shape.Extrude([(-.55f, 0), (.45f, 0), (.58f, .25f), (.55f, .6f), (-.55f, .6f)], .08f),
        Shape.Tube([new(.52f, .6f, 0), new(.12f, 1.05f, 0), new(-.5f, 1.05f, 0), new(-.52f, .6f, 0)], .035f, sides: 3));

    private static readonly Shape Plate =
        Shape.Polygon(new(-.4f, 0, -.6f), new(-.45f, .1f, .55f), new(.3f, 0, .7f), new(.45f, .12f, -.5f)).TwoSided();

    /// <summary>
    /// The ends slope in from the rim to a point .2 deep, which looks like a bore without needing
    /// an inner wall.
    /// </summary>
    private static readonly Shape Pipe = Shape.Lathe([(0, -.8f), (.08f, -1), (.08f, 1), (0, .8f)], sides: 5).Turned(x: 90);

    private static readonly Shape Girder = Shape.Box(.22f, .03f, 2.6f).Repeated(2, y: .24f) + Shape.Box(.03f, .22f, 2.58f);

    private static readonly Shape Block = Shape.Box(.6f, .35f, .8f).Crumpled(.09f);

    private static readonly Shape Plank = Shape.Box(.16f, .04f, 1.9f).Timber(darker: .2f);

    /// <summary>
    /// The warp parts a round bowl into halves and moves each .45 along Z. Sign(0) is 0, so a
    /// corner at Z 0 would stay behind; the turn by half of a 45-degree side keeps the rim's
    /// corners off that line.
    /// </summary>
    private static readonly Shape Bath = Shape.Lathe([(.28f, 0), (.42f, .48f), (.34f, .48f), (0, .05f)], sides: 8)
        .Turned(y: 22.5f).Warped(at => at with { Z = at.Z + MathF.Sign(at.Z) * .45f }).Enamelled(Finishes.Enamel, wear: .2f);

    private static readonly Shape Washer = Shape.Of(
        Shape.Box(.66f, .88f, .62f).Enamelled(Finishes.Enamel, wear: .2f),
        Shape.Panel(.6f, .12f).At(0, .34f, .315f).Moulded(Palette.Teal),
        (Shape.Lathe([(.24f, 0), (.17f, .04f)], sides: 8).Chromed() + Shape.Lathe([(.17f, .04f), (0, .01f)], sides: 8).Unlit())
            .Turned(x: 90).At(0, -.06f, .31f)).Turned(x: -50).At(0, .15f, 0);

    /// <summary>
    /// Turned onto its back with the door up, its centre only .08 above the origin, so over a third
    /// of its depth is sunk in the heap.
    /// </summary>
    private static readonly Shape Fridge = Shape.Of(
        Shape.Box(.7f, 1.55f, .6f).Enamelled(Finishes.Enamel, wear: .2f),
        Shape.Panel(.7f, .03f).At(0, .3f, .305f).Unlit(),
        Shape.Box(.04f, .26f, .05f).Repeated(2, y: .42f).At(.26f, .3f, .32f).CastIron()).Turned(x: -88).At(0, .08f, 0);

    public static readonly Shape RoadSign = Shape.Of(
        Shape.Rod(new(0, -1, 0), new(0, 1, 0), .04f).Chromed(),
        Shape.Lathe([(0, -.01f), (.36f, 0), (0, .01f)], sides: 10).Turned(x: 90).At(0, 1.3f, 0)
            .Enamelled(Palette.Brick, wear: .15f),
        Shape.Box(.5f, .13f, .04f).At(0, 1.3f, 0).Enamelled(Finishes.Enamel, wear: .1f)).Turned(x: -25);

    private static readonly Shape Duct =
        Shape.Tube([new(0, .1f, -.9f), new(0, .1f, .4f), new(0, .35f, .7f), new(0, .8f, .75f)], .19f).Enamelled(Paints.Zinc)
        + Shape.Lathe([(.16f, 0), (0, 0)], sides: 6).At(0, .825f, .75f).Unlit();

    /// <summary>Things that a stranger would know at a glance.</summary>
    private static readonly Func<Color, Shape>[] Finds =
    [
        Barrel, Barrel, Barrel, Barrel, _ => Tyre, _ => Tyre, _ => Tyre, CarDoor, CarDoor,
        Boiler, Ladder, CableReel, Radiator, Bedstead, _ => Bath, _ => Washer, _ => Fridge, _ => Duct,
    ];

    /// <summary>
    /// Repeated entries in Finds are weights: of 18, four are barrels and three are tyres. The item
    /// is drawn before the paint, and a paint is drawn even when the item ignores it, so each call
    /// makes the same two picks.
    /// </summary>
    public static Shape Find(Random dice) => dice.OneOf(Finds)(dice.OneOf(Paints.Faded));

    /// <summary>The nameless bulk between the finds: sheets, pipes, girders and lumps, mostly gone to rust.</summary>
    public static Shape Offcut(Random dice)
    {
        var color = dice.Next(3) == 0 ? dice.OneOf(Paints.Faded) : dice.OneOf(Paints.Oxide, Finishes.Iron, Palette.Steel);
        // Arms are tried in order, so of the rolls 0 to 11 the plates take 0 to 2 and 3 to 5,
        // pipes 6 and 7, blocks 8 and 9, the plank 10 and the girder 11. The plank keeps its own
        // timber and ignores the colour.
        var offcut = dice.Next(12) switch
        {
            < 3 => Plate.Corrugated(color),
            < 6 => Plate.Scaled(.7f).Enamelled(color, wear: .4f),
            < 8 => Pipe.Enamelled(color, wear: .4f),
            < 10 => Block.Enamelled(color, wear: .4f),
            < 11 => Plank,
            _ => Girder.Enamelled(color, wear: .45f),
        };
        var size = dice.Between(.7f, 1.2f);
        return size < 1 ? offcut.Scaled(size).AsDetail() : offcut.Scaled(size);
    }

    public static Shape Barrel(Color paint) => (Drum.Enamelled(paint, wear: .4f) + Hoops).Turned(x: 70).At(0, .15f, 0);

    public static Shape CarDoor(Color paint) =>
        (DoorSkin.Enamelled(paint) + Shape.Box(.16f, .035f, .12f).At(-.38f, .5f, 0).Chromed()).Turned(x: -45);

    /// <summary>
    /// The barrel's hoops are reused: 1.2 widens them from .315 to .378, just outside the wall at
    /// .36, and 2.4 moves them from .15 to .36 from the middle.
    /// </summary>
    private static Shape Boiler(Color paint) => Shape.Of(
        Shape.Lathe([(0, -.85f), (.36f, -.68f), (.36f, .68f), (.08f, .85f), (.08f, 1.05f), (0, 1.05f)], sides: 8)
            .Enamelled(paint),
        Hoops.Scaled(1.2f, 2.4f, 1.2f)).Turned(x: 65).At(0, .2f, 0);

    private static Shape Ladder(Color paint) => Shape.Of(
            Shape.Rod(new(.21f, 0, -1.1f), new(.21f, 0, 1.1f), .04f).MirroredX(),
            Shape.Rod(new(-.21f, 0, 0), new(.21f, 0, 0), .028f).Repeated(6, z: .35f))
        .Turned(x: -12).At(0, .25f, 0).Enamelled(paint);

    /// <summary>
    /// The paint goes on the cable and not the timber. The dark disc lies .005 above the flange's
    /// outer face at .3, so it looks like a hole.
    /// </summary>
    private static Shape CableReel(Color cable) => Shape.Of(
            Shape.Cylinder(.5f, .06f, sides: 8).Repeated(2, y: .54f).Timber(darker: .15f),
            Shape.Lathe([(.3f, -.25f), (.3f, .25f)], sides: 8).Moulded(cable.Darker(.3f)),
            Shape.Lathe([(.08f, .305f), (0, .305f)], sides: 6).Unlit())
        .Turned(x: 35).At(0, .15f, 0);

    private static Shape Radiator(Color paint) =>
        Shape.Box(.09f, .7f, .16f).Repeated(5, x: .15f).Turned(x: -45).At(0, .2f, 0).Enamelled(paint.Lighter(.4f));

    private static Shape Bedstead(Color paint) => Shape.Of(
            Shape.Tube([new(-.5f, -.2f, 0), new(-.5f, .9f, 0), new(.5f, .9f, 0), new(.5f, -.2f, 0)], .035f, sides: 3),
            Shape.Rod(new(0, -.2f, 0), new(0, .9f, 0), .02f).Repeated(4, x: .2f))
        .Turned(x: -20).Enamelled(paint);
}
