using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// Junk for heaps and stacks, where there are hundreds and none is picked up: each has a few dozen triangles, spent on
/// the outline that names it. All lie on the origin.
/// </summary>
public static class Salvage
{
    public const float TYRE_HEIGHT = .24f, TYRE_RADIUS = .4f, CAR_HEIGHT = .62f;

    public static readonly Shape Tyre = Shape.Lathe(
        [(.31f, 0), (TYRE_RADIUS, .06f), (TYRE_RADIUS, .18f), (.24f, TYRE_HEIGHT + .02f), (.27f, 0)], sides: 9).Smooth(50).Rubber();

    private static readonly Shape Drum =
        Shape.Lathe([(0, -.42f), (.3f, -.45f), (.3f, .45f), (.26f, .4f), (0, .4f)], sides: 8);

    private static readonly Shape Hoops = Shape.Lathe([(.315f, -.025f), (.315f, .025f)], sides: 8).Repeated(2, y: .3f).Rusted();

    private static readonly Shape DoorSkin = Shape.Of(
        Shape.Extrude([(-.55f, 0), (.45f, 0), (.58f, .25f), (.55f, .6f), (-.55f, .6f)], .08f),
        Shape.Tube([new(.52f, .6f, 0), new(.12f, 1.05f, 0), new(-.5f, 1.05f, 0), new(-.52f, .6f, 0)], .035f, sides: 3));

    private static readonly Shape CarBody = Shape.Extrude(
    [
        (-2.05f, .16f), (-1.62f, .08f), (-1.5f, .3f), (-1, .3f), (-.86f, .05f), (.88f, .05f), (1.02f, .3f), (1.52f, .3f),
        (1.64f, .08f), (2.05f, .12f), (2.05f, .4f), (1.5f, .52f), (.8f, .46f), (-.2f, .43f), (-1.3f, .47f), (-2.05f, .45f),
    ], depth: 1.72f).Turned(y: -90).Flat();

    private static readonly Shape CarTop = Shape.Of(
        Shape.Box(1.42f, .05f, 1.55f).At(0, .61f, -.25f),
        Shape.Bar(new(.8f, .45f, .9f), new(.68f, .6f, .48f), .07f, .07f).MirroredX(),
        Shape.Bar(new(.8f, .45f, -1.4f), new(.68f, .6f, -.95f), .07f, .12f).MirroredX());

    private static readonly Shape CarFittings =
    [
        Shape.Box(1.5f, .34f, 3.7f).At(0, .16f, 0).Unlit(),
        Shape.Taper(1.56f, .16f, 2.2f, 1.34f, 1.45f).At(0, .51f, -.25f).Glazed(),
        Shape.Box(1.8f, .09f, .16f).Turned(z: 3).At(0, .13f, 2.12f).Ring(2).Chromed(),
        Shape.Box(1.5f, .17f, .1f).At(0, .29f, 2.06f).Unlit(),
        Shape.Lathe([(.1f, 0), (0, .03f)], sides: 6).Turned(x: 90).At(.6f, .29f, 2.115f).MirroredX().Moulded(Finishes.Enamel),
        Shape.Panel(.34f, .12f).Turned(y: 180).At(.58f, .33f, -2.11f).MirroredX().Moulded(Palette.Brick),
    ];

    private static readonly Shape CarWheels = Shape.Of(
            Shape.Lathe([(.27f, -.15f), (.25f, .04f), (.14f, .04f)], sides: 7).Rubber(),
            Shape.Lathe([(.14f, .04f), (0, .07f)], sides: 7).Chromed())
        .Turned(z: -75).Scaled(1, .72f, 1).At(.82f, .16f, 0).MirroredX();

    private static readonly Shape Plate = Shape.Polygon(new(-.4f, 0, -.6f), new(-.45f, .1f, .55f), new(.3f, 0, .7f), new(.45f, .12f, -.5f))
        .TwoSided();

    private static readonly Shape Pipe = Shape.Lathe([(0, -.8f), (.08f, -1), (.08f, 1), (0, .8f)], sides: 5).Turned(x: 90);

    private static readonly Shape Girder = Shape.Box(.22f, .03f, 2.6f).Repeated(2, y: .24f) + Shape.Box(.03f, .22f, 2.58f);

    private static readonly Shape Block = Shape.Box(.6f, .35f, .8f).Crumpled(.09f);

    private static readonly Shape Plank = Shape.Box(.16f, .04f, 1.9f).Timber(darker: .2f);

    private static readonly Shape Bath = Shape.Lathe([(0, 0), (.3f, 0), (.37f, .45f), (.43f, .48f), (.33f, .48f), (.25f, .08f), (0, .08f)], 8)
        .Turned(y: 22.5f).Warped(at => at with { Z = at.Z + MathF.Sign(MathF.Round(at.Z, 2)) * .45f }).Enamelled(Finishes.Enamel, .2f);

    private static readonly Shape Washer = Shape.Of(
        Shape.Box(.66f, .88f, .62f).Enamelled(Finishes.Enamel),
        Shape.Panel(.6f, .12f).At(0, .34f, .315f).Moulded(Palette.Teal),
        (Shape.Lathe([(.24f, 0), (.17f, .04f)], sides: 8).Chromed() + Shape.Lathe([(.17f, .04f), (0, .01f)], sides: 8).Unlit())
            .Turned(x: 90).At(0, -.06f, .31f)).Turned(x: -50).At(0, .15f, 0);

    private static readonly Shape Fridge = Shape.Of(
        Shape.Box(.7f, 1.55f, .6f).Enamelled(Finishes.Enamel),
        Shape.Panel(.7f, .03f).At(0, .3f, .305f).Unlit(),
        Shape.Box(.04f, .26f, .05f).Repeated(2, y: .42f).At(.26f, .3f, .32f).CastIron()).Turned(x: -70).At(0, .15f, 0);

    private static readonly Shape RoadSign = Shape.Of(
        Shape.Cylinder(.035f, 2.4f, sides: 4).Chromed(),
        Shape.Cylinder(.36f, .02f, sides: 10).Turned(x: 90).At(0, 1.3f, 0).Enamelled(Palette.Brick, wear: .15f),
        Shape.Box(.5f, .13f, .04f).At(0, 1.3f, 0).Enamelled(Finishes.Enamel, wear: .1f)).Turned(x: -25);

    private static readonly Shape Duct =
        Shape.Tube([new(0, .1f, -.9f), new(0, .1f, .4f), new(0, .35f, .7f), new(0, .8f, .75f)], .19f).Enamelled(Paints.Zinc)
        + Shape.Lathe([(.16f, 0), (0, 0)], sides: 6).At(0, .825f, .75f).Unlit();

    /// <summary>Things that a stranger would know at a glance.</summary>
    private static readonly Func<Color, Shape>[] Finds =
    [
        Barrel, Barrel, Barrel, _ => Tyre, _ => Tyre, _ => Tyre, CarDoor, CarDoor, Boiler, Ladder, Cog, Radiator, Bedstead,
        _ => Bath, _ => Washer, _ => Fridge, _ => RoadSign, _ => Duct,
    ];

    public static Shape Find(Random dice) => dice.OneOf(Finds)(dice.OneOf(Paints.Faded));

    /// <summary>The nameless bulk between the finds: sheets, pipes, girders and lumps, mostly gone to rust.</summary>
    public static Shape Offcut(Random dice)
    {
        var color = dice.Next(3) == 0 ? dice.OneOf(Paints.Faded) : dice.OneOf(Paints.Oxide, Finishes.Iron, Palette.Steel);
        var offcut = dice.Next(12) switch
        {
            < 3 => Plate.Corrugated(color),
            < 6 => Plate.Scaled(.7f).Enamelled(color, wear: .4f),
            < 8 => Pipe.Enamelled(color, wear: .4f),
            < 10 => Block.Enamelled(color, wear: .4f),
            < 11 => Plank,
            _ => Girder.Enamelled(color, wear: .45f),
        };
        return offcut.Scaled(dice.Between(.7f, 1.2f));
    }

    public static Shape Barrel(Color paint) => (Drum.Enamelled(paint, wear: .4f) + Hoops).Turned(x: 70).At(0, .15f, 0);

    /// <summary>A car that has been through the crusher, facing +Z.</summary>
    public static Shape Car(Color paint, Random dice) =>
    [
        (CarBody.Crumpled(.045f, dice.Next()) + CarTop).Enamelled(paint, dice.Between(.3f, .48f)),
        CarFittings,
        CarWheels.At(0, 0, dice.OneOf(-1.25f, 1.27f)),
    ];

    public static Shape CarDoor(Color paint) =>
        (DoorSkin.Enamelled(paint) + Shape.Box(.16f, .035f, .12f).At(-.38f, .5f, 0).Chromed()).Turned(x: -45);

    private static Shape Boiler(Color paint) => Shape.Of(
        Shape.Lathe([(0, -.85f), (.36f, -.68f), (.36f, .68f), (.08f, .85f), (.08f, 1.05f), (0, 1.05f)], sides: 8).Enamelled(paint),
        Hoops.Scaled(1.2f, 2.4f, 1.2f)).Turned(x: 65).At(0, .2f, 0);

    private static Shape Ladder(Color paint) =>
        (Shape.Box(.05f, .07f, 2.6f).Repeated(2, x: .42f) + Shape.Lathe([(.025f, -.21f), (.025f, .21f)], 3).Turned(z: 90).Repeated(7, z: .35f))
            .Turned(x: -20).At(0, .3f, 0).Enamelled(paint);

    private static Shape Cog(Color paint) =>
        (Shape.Lathe([(.3f, -.06f), (.48f, -.06f), (.48f, .06f), (.3f, .06f), (.3f, -.06f)], sides: 8)
            + Shape.Box(1.2f, .09f, .15f).Turned(y: 22.5f).Ring(2).Ring(1)
            + Shape.Box(1.2f, .1f, .15f).Turned(y: 67.5f)).Turned(x: -40).At(0, .2f, 0).Enamelled(paint, wear: .55f);

    private static Shape Radiator(Color paint) =>
        Shape.Box(.08f, .7f, .16f).Repeated(6, x: .13f).Turned(x: -45).At(0, .2f, 0).Enamelled(paint.Lighter(.4f));

    private static Shape Bedstead(Color paint) => Shape.Of(
        Shape.Tube([new(-.5f, 0, 0), new(-.5f, 1, 0), new(-.3f, 1.2f, 0), new(.3f, 1.2f, 0), new(.5f, 1, 0), new(.5f, 0, 0)], .03f, 3),
        Shape.Lathe([(.018f, .1f), (.018f, 1.18f)], sides: 3).Repeated(4, x: .2f)).Turned(x: -20).Enamelled(paint);
}
