/*
 * Builds rubble and road-work junk as static shapes, made once when the class is initialised.
 * Short models are written out in their properties, and the concrete and pickaxe have Build
 * methods. Round parts come from turned profiles, long sections from outlines extruded along Z,
 * and the roofing from a function that places every point of a grid. Models are laid out to rest
 * on Y = 0, by offsets or by a last call to Grounded. Small dark discs stand in for holes instead
 * of cutting them.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// What building sites and road works leave behind. Long things lie along Z.
public static partial class JunkModels
{
    /// <summary>
    /// Each coloured band begins at the radius and height where the one below it ends, such as .11
    /// at .25, so both must change together or a gap opens. The last profile drops from .66 to .63
    /// at the axis and makes a dark hollow in the tip.
    /// </summary>
    public static Shape TrafficCone { get; } =
    [
        Shape.Box(.4f, .04f, .4f, bevel: .014f).At(0, .02f, 0).Moulded(Finishes.Orange.Darker(.15f)),
        Shape.Lathe([(.17f, .04f), (.145f, .065f)]).Moulded(Finishes.Orange).AsDetail(),
        Shape.Lathe([(.15f, .04f), (.11f, .25f)]).Moulded(Finishes.Orange),
        Shape.Lathe([(.11f, .25f), (.091f, .35f)]).Moulded(Finishes.Enamel),
        Shape.Lathe([(.091f, .35f), (.078f, .42f)]).Moulded(Finishes.Orange),
        Shape.Lathe([(.078f, .42f), (.061f, .51f)]).Moulded(Finishes.Enamel),
        Shape.Lathe([(.061f, .51f), (.03f, .66f)]).Moulded(Finishes.Orange),
        Shape.Lathe([(.03f, .66f), (0, .63f)]).Unlit(),
    ];

    /// <summary>
    /// A disc faces +Z, so turning by -90 about X makes it face up and by 90 down. The upper ones
    /// lie .0015 above the brick's top at .075, the lower ones .001 below its base.
    /// </summary>
    public static Shape Brick { get; } =
    [
        Shape.Box(.125f, .075f, .25f, bevel: .007f).At(0, .0375f, 0)
            .Painted(Color.Lerp(Palette.Brick, Palette.Rust, .4f), Surface.Concrete, wear: .4f),
        Disc(.02f, sides: 8).Turned(x: -90).Repeated(3, z: .068f).At(0, .0765f, 0).Unlit().AsDetail(),
        Disc(.02f, sides: 8).Turned(x: 90).Repeated(3, z: .068f).At(0, -.001f, 0).Unlit().AsDetail(),
    ];

    public static Shape Beam { get; } =
    [
        Shape.Extrude(
        [
            (-.09f, 0), (.09f, 0), (.09f, .018f), (.012f, .03f), (.012f, .19f), (.09f, .202f),
            (.09f, .22f), (-.09f, .22f), (-.09f, .202f), (-.012f, .19f), (-.012f, .03f), (-.09f, .018f),
        ], depth: 1.8f, bevel: .004f).Enamelled(Finishes.Iron.Lighter(.1f), wear: .33f),
        Shape.Box(.04f, .13f, .22f).At(0, .11f, .72f).Rusted(),
        Stud(.018f, .016f, sides: 6).Turned(z: -90).Repeated(2, z: .11f).At(.02f, .11f, .72f).MirroredX().Chromed(),
    ];

    /// <summary>
    /// Modelled upright around the Y axis, then laid along Z. The inner wall's profile runs
    /// downwards, the opposite way to the outer one, so that it faces the bore. Grounded comes
    /// last, as the flanges reach .125 below the axis once the pipe lies down.
    /// </summary>
    public static Shape Pipe { get; } = Shape.Of(
        Shape.Lathe([(.06f, -.75f), (.075f, -.75f), (.075f, .72f)], sides: 10).Enamelled(Palette.Steel, wear: .35f),
        Shape.Lathe([(.075f, .71f), (.125f, .71f), (.125f, .75f), (.06f, .75f)], sides: 10).Rusted(),
        Shape.Lathe([(.075f, -.6f), (.125f, -.6f), (.125f, -.56f), (.075f, -.56f)], sides: 10).Rusted(),
        Shape.Lathe([(.06f, .75f), (.06f, -.75f)], sides: 10).CastIron(),
        Stud(.015f, .015f, sides: 5).At(0, .75f, .095f).Ring(5).CastIron()).Turned(x: 90).Grounded();

    /// <summary>A torn piece of corrugated roofing.</summary>
    public static Shape MetalSheet { get; } = Shape.Sheet(18, 3, (u, v) =>
        {
            // The tear is nothing up to u = .55 and grows to .27 at u = 1, before the small uneven
            // part is added.
            var tear = MathF.Max(0, u - .55f) * .6f + Dice.At(new Vector3(u, 0, 0)).X * .025f;
            // Lifts just one corner, most at u = v = 0: .4 * .34 * .35 = .048.
            var curl = MathF.Max(0, .4f - u) * MathF.Max(0, .34f - v) * .35f;
            // The cosine makes four and a half waves over 18 strips, so four strips to a wave hit
            // crest, middle, trough and middle. Change the 18 and the 9 together.
            return new Vector3((u - .5f) * .8f, .02f * float.CosPi(u * 9) + curl, v * (1.2f - tear * v) - .6f);
        })
        .TwoSided().Grounded()
        .FromAfar(Shape.Box(.8f, .03f, 1.1f).At(0, .02f, -.04f))
        .Enamelled(Palette.Steel, wear: .33f);

    /// <summary>A broken-off corner of a floor slab, with its reinforcing bars sticking out.</summary>
    public static Shape Concrete { get; } = BuildConcrete();

    /// <summary>A pickaxe lying on its side, its head worn to a point at one end and a chisel at the other.</summary>
    public static Shape Pickaxe { get; } = BuildPickaxe();

    private static Shape BuildConcrete()
    {
        // Turning stands the .16 of depth upright, and the lift puts its underside on the floor.
        // Only then can the warp thin the slab towards +X without raising its base: at X .34 the
        // height is about .85 of the full one.
        var slab = Shape.Extrude(
                [
                    (-.36f, -.25f), (-.05f, -.29f), (.34f, -.2f), (.27f, -.02f), (.33f, .1f), (.12f, .27f), (-.12f, .2f),
                    (-.33f, .24f),
                ],
                depth: .16f,
                bevel: .015f)
            .Turned(x: 90).At(0, .08f, 0)
            .Warped(point => point with { Y = point.Y * (1 - .35f * MathF.Max(0, point.X + .1f)) })
            .Crumpled(.035f, seed: 5).Flat();
        // The bar starts at the origin, so each copy swings about its buried end before being
        // moved into the slab.
        var bar = Shape.Tube([new(0, 0, 0), new(.22f, 0, 0), new(.34f, .12f, .04f)], .011f, sides: 4, bend: .05f);
        var chip = Shape.Blob(.05f, seed: 8, sides: 5).Scaled(1, .6f, 1);
        return
        [
            slab.Painted(Color.Lerp(Palette.Steel, Palette.Dust, .3f), Surface.Concrete, wear: .6f),
            (chip.At(-.42f, .02f, .1f) + chip.Scaled(.7f).At(-.3f, .015f, .32f)).Painted(Palette.Steel, Surface.Concrete, .5f),
            (bar.Turned(y: 190).At(-.2f, .1f, .05f) + bar.Turned(y: 120).At(-.05f, .1f, -.12f)
                + bar.Turned(y: -80).At(.02f, .08f, .1f) + bar.Turned(y: 20).At(.15f, .06f, -.05f)).Rusted(),
        ];
    }

    private static Shape BuildPickaxe()
    {
        const float HANDLE = .9f, HEAD = .025f;

        // The handle grows thicker towards +Z. Its axis is at .026, the largest radius, so the
        // thick end touches the floor.
        var handle = Shape.Lathe(
                [(0, 0), (.018f, 0), (.02f, .3f), (.024f, HANDLE - .08f), (.026f, HANDLE), (0, HANDLE)], sides: 6)
            .Turned(x: 90).At(0, .026f, -HANDLE / 2);
        var head = Shape.Tube(
            [new(-.3f, HEAD, .36f), new(-.15f, HEAD, .42f), new(0, HEAD, .44f), new(.15f, HEAD, .42f), new(.28f, HEAD, .37f)],
            .022f, sides: 4, bend: .08f);
        // The head is thinned about its own centre line, to .34 of its height at X = -.3. The
        // factor would reach zero at about .45 from the middle, so a longer head needs a smaller
        // 2.2.
        return
        [
            handle.Timber(darker: .15f),
            head.Warped(point => point with { Y = HEAD + (point.Y - HEAD) * (1 - MathF.Abs(point.X) * 2.2f) })
                .CastIron().RustingUpTo(.1f),
            Shape.Box(.06f, .055f, .08f, bevel: .01f).At(0, .028f, .44f).CastIron(),
        ];
    }
}
