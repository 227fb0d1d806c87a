/*
 * Models containers and a pallet, some built once and some painted to order. The crate, the
 * cardboard box and the pallet are static shapes, while a barrel or a bucket is put together at
 * each call in the colour asked for. Barrels share one unpainted drum and one pair of bungs. The
 * crate and the pallet also carry a simpler shape for use at a distance, which has to keep the
 * same outline.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// What lies about the yard, at its true size. Each stands on the origin and faces +Z, and is left as a shape so that it
/// can be built into a heap as well as finished by itself.
/// </summary>
public static partial class JunkModels
{
    /// <summary>
    /// The profile starts at the centre of the base, climbs over two hoops of radius .305 and the
    /// rim at .88, then drops to a lid sunk to .845. The dent is centred about .297 from the axis,
    /// at the wall, and its push points inwards.
    /// </summary>
    private static readonly Shape Drum = Shape.Lathe(
    [
        (0, 0), (.3f, 0), (.285f, .035f),
        (.285f, .27f), (.305f, .295f), (.285f, .32f),
        (.285f, .56f), (.305f, .585f), (.285f, .61f),
        (.285f, .845f), (.3f, .88f), (.272f, .88f), (.268f, .845f), (0, .845f),
    ], sides: 14).Dented(new(.2f, .6f, .22f), radius: .16f, push: new(-.025f, 0, -.025f)).RustingUpTo(.5f);

    /// <summary>
    /// Kept apart from the drum so that they stay bare iron whatever the paint. They stand on the
    /// sunken lid at .845, and the taller one ends at .87, still below the rim.
    /// </summary>
    private static readonly Shape Bungs = Shape.Of(
        Stud(.04f, .025f, sides: 6).At(.17f, .845f, .05f), Stud(.022f, .016f, sides: 5).At(-.19f, .845f, -.05f)).CastIron();

    public static Shape Crate { get; } = BuildCrate();

    public static Shape CardboardBox { get; } = BuildCardboardBox();

    public static Shape Pallet { get; } = BuildPallet();

    /// <summary>
    /// The paint goes on before the bungs are added, so it reaches only the drum.
    /// </summary>
    public static Shape Barrel(Color paint) => Drum.Enamelled(paint, wear: .27f) + Bungs;

    public static Shape PaintBucket(Color paint)
    {
        var tin = Shape.Lathe([(0, 0), (.13f, 0), (.148f, .29f), (.157f, .3f), (.152f, .32f), (.138f, .32f), (.135f, .29f)]);
        // Follows the slope of the tin about .002 outside it: at y = .06 the wall's radius is
        // about .134 and the label's .136, at .19 they are about .142 and .144. Change both
        // profiles together, or the label sinks into the wall.
        var label = Shape.Lathe([(.136f, .06f), (.144f, .19f)]);
        // Wet paint lies .002 above the rim, runs down inside it and closes the tin at .295, a
        // little below the rim.
        var pool = Shape.Lathe([(.154f, .322f), (.137f, .322f), (.134f, .295f), (0, .295f)]);
        var drip = Shape.Polygon(
            new(-.03f, .29f, .146f), new(-.02f, .26f, .144f), new(-.008f, .255f, .144f), new(0, .215f, .141f),
            new(.012f, .215f, .141f), new(.03f, .29f, .146f)).Turned(y: 15);
        var handle = Shape.Tube(
            [new(-.145f, .26f, 0), new(-.165f, .24f, .03f), new(-.11f, .15f, .12f), new(0, .12f, .155f),
             new(.11f, .15f, .12f), new(.165f, .24f, .03f), new(.145f, .26f, 0)], .006f, sides: 3);
        return [tin.Chromed(), handle.CastIron().AsDetail(), (label + pool + drip.Ring(3).AsDetail()).Moulded(paint)];
    }

    /// <summary>
    /// Works around the crate's centre, from -.35 to .35 on each axis, so that one side can be
    /// copied to the others by turning. Grounded therefore has to come last.
    /// </summary>
    private static Shape BuildCrate()
    {
        const float SIZE = .7f, BATTEN = .085f, SKIN = SIZE / 2 - .03f, EDGE = (SIZE - BATTEN) / 2, SPAN = SIZE - 2 * BATTEN;

        // The planks pass right through, so one stack of them boards all four walls.
        var walls = Shape.Box(2 * SKIN, SPAN / 3 - .012f, 2 * SKIN - .002f).Repeated(3, y: SPAN / 3);
        // The same trick upright: three boards, .64 tall, show at both the top and the bottom. The
        // .012 gaps between boards look dark because an unlit box stands .01 behind their faces.
        var lids = Shape.Box(SPAN / 3 - .012f, 2 * SKIN, SPAN).Repeated(3, x: SPAN / 3);
        var posts = Shape.Box(BATTEN, SIZE, BATTEN, bevel: .008f).At(EDGE, 0, EDGE);
        // A little thinner than the posts, so their faces lie .002 behind and don't share a plane
        // with them.
        var rails = Shape.Box(SPAN, BATTEN - .004f, BATTEN - .004f).Repeated(2, y: 2 * EDGE).At(0, 0, EDGE);
        // At .53 * 1.45 = .77 it is slightly longer than the diagonal of the open square, .75, so
        // both ends run in under the battens.
        var brace = Shape.Box(SPAN * 1.45f, .08f, .024f).Turned(z: 45).At(0, 0, SKIN + .01f);
        Shape crate =
        [
            (walls + lids).Timber(darker: .2f),
            (posts + rails + brace).Ring(4).Timber(),
            Shape.Box(SIZE - .08f, SIZE - .08f, SIZE - .08f).Unlit(),
        ];
        // From afar the planks and battens become a plain cube with two dark triangles on each
        // side. The pale band left between the triangles stands for the brace.
        var panel = Shape.Polygon(new(-SPAN, -SPAN, 0), new(SPAN - .16f, -SPAN, 0), new(-SPAN, SPAN - .16f, 0))
            .Scaled(.5f).At(0, 0, SIZE / 2 + .005f).Turned(z: 90);
        var standIn = Shape.Box(SIZE, SIZE, SIZE).Timber() + (panel + panel.Turned(z: 180)).Ring(4).Timber(darker: .3f);
        return crate.FromAfar(standIn).Grounded();
    }

    private static Shape BuildPallet()
    {
        // The layers rest on each other without gaps: bottom boards to .022, blocks to .1, cross
        // boards to .122 and this deck to .144.
        var deck = Shape.Box(.11f, .022f, 1.2f).Repeated(5, x: .1725f).At(0, .133f, 0).Timber();
        Shape frame =
        [
            Shape.Box(.79f, .022f, .12f).Repeated(3, z: .535f).At(0, .111f, 0).Timber(darker: .2f),
            Shape.Box(.095f, .078f, .11f).Repeated(3, x: .345f).Repeated(3, z: .535f).At(0, .061f, 0).Timber(darker: .3f),
            Shape.Box(.11f, .022f, 1.2f).Repeated(3, x: .345f).At(0, .011f, 0).Timber(darker: .15f),
        ];
        // Only the frame is simplified. Three solid beams, also .122 high, replace its blocks and
        // boards, so the deck stays where it is.
        return deck + frame.FromAfar(Shape.Box(.79f, .122f, .12f).Repeated(3, z: .535f).At(0, .061f, 0).Timber(darker: .25f));
    }

    private static Shape BuildCardboardBox()
    {
        var card = Color.Lerp(Palette.Dust, Palette.Rust, .15f);
        // Its hinge lies on the origin, so turning it lifts the loose edge only. The flap is then
        // moved to the wall it hangs on.
        var flap = Shape.Box(.56f, .008f, .2f).At(0, 0, -.1f);
        var arrow = Shape.Polygon(new(-.012f, 0, 0), new(.012f, 0, 0), new(.012f, .06f, 0), new(.032f, .06f, 0),
            new(0, .11f, 0), new(-.032f, .06f, 0), new(-.012f, .06f, 0));
        var print = arrow.Repeated(2, x: .075f).At(.16f, .07f, .213f) + Shape.Panel(.14f, .012f).At(.16f, .05f, .213f);
        var writing = Shape.Panel(.12f, .01f).Repeated(3, y: .026f).At(-.13f, .25f, .216f);
        // Reaches .003 beyond both ends of the box and .005 above it, so it shows mainly as a
        // strip on each end.
        var tape = Shape.Box(.566f, .12f, .06f).At(0, .325f, 0);
        return
        [
            Shape.Box(.56f, .38f, .42f, bevel: .008f).At(0, .19f, 0).Painted(card, Surface.Cardboard, wear: .2f),
            (flap.Turned(x: 13).At(0, .38f, .208f) + flap.Turned(x: 5, y: 180).At(0, .38f, -.208f))
                .Painted(card.Lighter(.08f), Surface.Cardboard, wear: .15f),
            tape.Moulded(card.Darker(.25f)),
            Shape.Panel(.17f, .11f).At(-.13f, .25f, .213f).Painted(Palette.Cream, Surface.Cardboard),
            (print.Ring(2) + writing).Painted(Palette.Tar, Surface.Cardboard).AsDetail(),
        ];
    }
}
