/*
 * Builds the saloon's chassis, nose, tail, engine, seats, glass and chrome out of simple shapes,
 * in the car's own space with Y up and the nose towards +Z. Each public shape is put together
 * once, when the class is first initialised, from private helpers that model a part about its own
 * origin for the caller to turn and then move. Axle, nose and tail positions come from SaloonBody,
 * so these parts follow the body when those constants change. Parts on both sides are modelled at
 * +X and mirrored.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using static Rustvale.Content.Models.SaloonBody;

namespace Rustvale.Content.Models;

/// <summary>Everything on the saloon that is not in its body colour, as the years have left it.</summary>
internal static class SaloonFittings
{
    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above Cabin, whose seats are
    /// painted with it while the class initialises; below it, they would get a default colour.
    /// </summary>
    private static readonly Color Vinyl = Color.Lerp(Palette.Dust, Palette.Rust, .35f);
    /// <summary>
    /// Windscreen paints with this while Glass is being initialised, so it has to stay above Glass.
    /// </summary>
    private static readonly Color Shard = Color.Lerp(Palette.Teal, Finishes.Silver, .4f);

    /// <summary>
    /// The axle beams take their spacing and their midpoint from the two axle constants. One coat
    /// of paint at the end covers the whole group.
    /// </summary>
    public static Shape Chassis { get; } = Shape.Of(
        Shape.Box(1.46f, .1f, 1.7f).At(0, .29f, .05f),
        Shape.Box(1.23f, .3f, 1.16f).At(0, .45f, 1.41f),
        Shape.Box(1.23f, .46f, 1.3f).At(0, .53f, -1.44f),
        Shape.Box(1.23f, .14f, .7f).At(0, .8f, -1.14f),
        Shape.Box(.02f, .54f, 1.7f).At(.715f, .58f, .02f).MirroredX(),
        Shape.Box(1.46f, .54f, .1f).At(0, .57f, .83f),
        Shape.Box(.03f, .16f, 1.1f).At(.6f, .65f, 1.42f).MirroredX(),
        Shape.Box(1.5f, .09f, .09f).Repeated(2, z: FRONT_AXLE - REAR_AXLE).At(0, AXLE_HEIGHT, (FRONT_AXLE + REAR_AXLE) / 2))
        .Painted(Palette.Tar, Surface.BareMetal, wear: .15f);

    /// <summary>
    /// The headlamp rim is mirrored but its lens is not, so the lamp at -X is an empty ring. Bumper
    /// and plate are turned before they are moved, which tilts them about their own middles.
    /// </summary>
    public static Shape Front { get; } =
    [
        Shape.Box(1.52f, .25f, .04f).At(0, .665f, NOSE).Unlit(),
        Shape.Box(1.56f, .025f, .06f).Repeated(2, y: .26f).At(0, .665f, NOSE + .005f).Chromed(),
        Shape.Box(.86f, .016f, .02f).Repeated(4, y: .05f).At(0, .665f, NOSE + .025f).Chromed(),
        Shape.Box(.16f, .06f, .02f).At(0, .665f, NOSE + .035f).Enamelled(Palette.Brick, wear: .1f),
        Shape.Lathe([(.115f, 0), (.105f, .05f), (.09f, .05f), (.07f, .01f)]).Turned(x: 90).At(.61f, .665f, NOSE + .02f)
            .MirroredX().Chromed(),
        Shape.Lathe([(.092f, .04f), (.055f, .06f), (0, .068f)]).Turned(x: 90).At(.61f, .665f, NOSE + .02f)
            .Painted(Finishes.Enamel, Surface.Glass),
        Shape.Box(.14f, .045f, .03f).At(.62f, .495f, NOSE).MirroredX().Moulded(Finishes.Orange),
        Bumper.Turned(z: 4).At(0, .39f, NOSE + .07f),
        Plate.Turned(z: -7).At(0, .37f, NOSE + .12f),
    ];

    /// <summary>
    /// Modelled facing +Z like the front, then turned half round and moved to TAIL. The turn also
    /// swaps sides: the exhaust at x = .4 ends up at -.4, with its .15 end sticking out behind the
    /// tail.
    /// </summary>
    public static Shape Back { get; } = Shape.Of(
        Shape.Box(.4f, .15f, .03f).At(.54f, .69f, 0).MirroredX().Chromed(),
        Shape.Box(.24f, .11f, .03f).At(.48f, .69f, .012f).MirroredX().Moulded(Palette.Brick),
        Shape.Box(.11f, .11f, .03f).At(.665f, .69f, .012f).MirroredX().Moulded(Finishes.Orange),
        Plate.At(0, .66f, .005f),
        Bumper.At(0, .45f, .06f),
        Shape.Tube([new(.4f, .3f, -.5f), new(.42f, .2f, -.1f), new(.45f, .17f, .15f)], .03f).Rusted())
        .Turned(y: 180).At(0, 0, TAIL);

    /// <summary>
    /// The block's underside is at .66 - .08 = .58, just below the .6 top of the chassis box under
    /// it, so no gap shows.
    /// </summary>
    public static Shape Engine { get; } =
    [
        Shape.Box(.42f, .16f, .62f, bevel: .03f).At(0, .66f, 1.35f).CastIron(),
        Shape.Box(.2f, .08f, .56f, bevel: .025f).At(-.08f, .77f, 1.35f).Enamelled(Palette.Brick),
        Shape.Cylinder(.15f, .06f, sides: 10, bevel: .015f).At(.2f, .79f, 1.25f).Chromed(),
        Shape.Box(.7f, .22f, .07f).At(0, .69f, 1.92f).Rusted(),
        Shape.Box(.17f, .16f, .24f).At(-.45f, .68f, 1.68f).Moulded(Palette.Cream),
        Shape.Tube([new(.05f, .72f, 1.6f), new(.12f, .8f, 1.75f), new(.2f, .75f, 1.9f)], .025f, sides: 5).Rubber(),
    ];

    /// <summary>
    /// The steering wheel's profile ends on its first point, which closes it into a ring. Its spoke
    /// reaches .17 each way, between the rim's radii of .16 and .196. Wheel, spoke, column and
    /// front seat share x = -.36 and must move together.
    /// </summary>
    public static Shape Cabin { get; } =
    [
        (Seat(.52f) + Shape.Box(.26f, .16f, .09f, bevel: .03f).At(0, 1.06f, -.375f)).At(-.36f, 0, .2f).Upholstered(),
        Seat(.52f).Turned(y: 8).At(.36f, 0, .22f).Upholstered(),
        Seat(1.2f).At(0, 0, -.48f).Upholstered(),
        Shape.Box(1.44f, .2f, .24f, bevel: .04f).At(0, .83f, .66f).Moulded(Palette.Tar),
        Shape.Lathe([(.16f, 0), (.178f, -.018f), (.196f, 0), (.178f, .018f), (.16f, 0)])
            .Turned(x: -65).At(-.36f, .92f, .42f).Rubber(),
        Shape.Box(.34f, .04f, .02f).At(-.36f, .92f, .42f).Chromed(),
        Shape.Bar(new(-.36f, .92f, .42f), new(-.36f, .84f, .6f), .05f, .05f).Rubber(),
    ];

    /// <summary>The back window, a quarter light, and the teeth that are left of the windscreen.</summary>
    public static Shape Glass { get; } =
    [
        Shape.Polygon(new(-.74f, .88f, -1.46f), new(.74f, .88f, -1.46f), new(.6f, 1.31f, -1.02f), new(-.6f, 1.31f, -1.02f))
            .TwoSided().Glazed(),
        Shape.Polygon(new(.77f, .9f, .76f), new(.775f, .9f, .46f), new(.665f, 1.16f, .46f)).TwoSided().MirroredX().Glazed(),
        Windscreen((0, 0), (.42f, 0), (.27f, .2f), (.3f, .42f), (.17f, .36f), (.13f, .7f), (.2f, 1), (0, 1)),
        Windscreen((1, 0), (1, .55f), (.9f, .22f), (.83f, .3f), (.72f, 0)),
    ];

    /// <summary>
    /// The third bar runs up the rear edge of the quarter light in Glass, so change both together.
    /// </summary>
    public static Shape Trim { get; } = Shape.Of(
        Shape.Box(.03f, .028f, .14f).Repeated(2, z: .66f).At(.84f, .8f, -.31f),
        Shape.Bar(new(.655f, 1.315f, .28f), new(.655f, 1.315f, -.85f), .025f, .025f),
        Shape.Bar(new(.775f, .9f, .46f), new(.665f, 1.17f, .46f), .02f, .02f),
        Shape.Bar(new(.79f, .89f, .66f), new(.88f, .97f, .64f), .018f, .018f),
        Shape.Box(.13f, .085f, .03f, bevel: .012f).At(.91f, 1, .64f)).MirroredX().Chromed();

    /// <summary>
    /// The ends sweep back towards -Z, so it faces +Z; Back's half turn makes it face the other
    /// way.
    /// </summary>
    private static Shape Bumper =>
        Shape.Tube([new(-.83f, 0, -.3f), new(-.81f, 0, 0), new(.81f, 0, 0), new(.83f, 0, -.3f)], .05f, bend: .1f).Chromed()
        + Shape.Box(.06f, .17f, .16f, bevel: .018f).At(.4f, 0, 0).MirroredX().Rubber();

    /// <summary>
    /// Three marks repeated twice give six. They sit at .013, just clear of the plate's face at
    /// .01, so the two surfaces don't coincide.
    /// </summary>
    private static Shape Plate =>
        Shape.Box(.42f, .11f, .02f).Enamelled(Finishes.Enamel, wear: .15f)
        + Shape.Panel(.032f, .06f).Repeated(3, x: .05f).Repeated(2, x: .19f).At(0, 0, .013f).Unlit();

    /// <summary>
    /// Returned without a finish, so that Cabin can add a headrest and upholster both at once. The
    /// cushion spans .36 to .54 in height, and the backrest leans about its own middle before it is
    /// raised.
    /// </summary>
    private static Shape Seat(float width) =>
        Shape.Box(width, .18f, .5f, bevel: .05f).At(0, .45f, 0)
        + Shape.Box(width, .54f, .13f, bevel: .045f).Turned(x: -14).At(0, .74f, -.3f);

    /// <summary>
    /// Call this last, once the seat is whole, since it covers the shape it is given.
    /// </summary>
    private static Shape Upholstered(this Shape seat) => seat.Painted(Vinyl, Surface.Fabric, wear: .25f);

    /// <summary>A piece of the windscreen, its corners given as shares of the way across and up.</summary>
    private static Shape Windscreen(params (float Across, float Up)[] corners) => Shape.Polygon(
        [
            .. corners.Select(at =>
                Vector3.Lerp(new(.73f, .89f, .78f), new(.6f, 1.32f, .28f), at.Up) * new Vector3(1 - 2 * at.Across, 1, 1)),
        ])
        .TwoSided().Painted(Shard, Surface.Glass, wear: .1f);
}
