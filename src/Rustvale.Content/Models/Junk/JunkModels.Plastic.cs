/*
 * Builds the moulded junk as static shapes, each made once at class initialisation by its own
 * Build method. Round things start as a profile of radius and height turned about the Y axis, and
 * the spoiler's parts as outlines extruded and then laid along X. Pieces that come in pairs are
 * modelled on one side and mirrored, or reused with another placing. Dents and warps are applied
 * to the bare form, before paint and fittings are added, so the fittings keep their shape.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// Moulded things, which outlast everybody who used them.
public static partial class JunkModels
{
    /// <summary>A blue drum with two rolling hoops and two screw caps.</summary>
    public static Shape PlasticDrum { get; } = BuildPlasticDrum();

    /// <summary>A crate of six empties, with hand holes in its ends.</summary>
    public static Shape BottleCrate { get; } = BuildBottleCrate();

    /// <summary>A full bin bag, knotted at the top.</summary>
    public static Shape TrashBag { get; } = BuildTrashBag();

    /// <summary>A car's rear wing, on its two stands and end plates.</summary>
    public static Shape Spoiler { get; } = BuildSpoiler();

    private static Shape BuildPlasticDrum()
    {
        // The profile runs from the middle of the base up to the middle of the lid, and radius 0
        // at both ends closes the drum. The hoops are the steps from .28 out to .297. The dent's
        // centre lies about .283 from the axis, right at the wall, and is pushed inwards.
        var body = Shape.Lathe(
        [
            (0, 0), (.26f, 0), (.28f, .03f), (.28f, .27f), (.297f, .31f), (.28f, .35f), (.28f, .6f), (.297f, .64f),
            (.28f, .68f), (.28f, .86f), (.26f, .9f), (0, .9f),
        ], sides: 12).Dented(new(-.2f, .45f, .2f), radius: .18f, push: new(.02f, 0, -.02f));
        var cap = Shape.Cylinder(.045f, .03f, sides: 8, bevel: .008f);
        // The label is turned by 30 degrees because its place, (.14, .25), lies about 29 degrees
        // round from +Z, so it faces straight out. The printed lines sit slightly further out than
        // the label.
        return
        [
            body.Moulded(Finishes.Blue.Lighter(.1f)),
            (cap.At(.15f, .915f, .05f) + cap.Scaled(.7f).At(-.16f, .91f, -.06f)).Moulded(Finishes.Blue.Darker(.2f)),
            Shape.Panel(.2f, .14f).Turned(y: 30).At(.14f, .48f, .25f).Painted(Palette.Cream, Surface.Cardboard, wear: .4f),
            Shape.Panel(.14f, .016f).Repeated(3, y: .03f).Turned(y: 30).At(.142f, .48f, .253f).Unlit().AsDetail(),
        ];
    }

    private static Shape BuildBottleCrate()
    {
        const float WIDTH = .3f, HEIGHT = .26f, DEPTH = .44f;

        // The profile starts at .2, inside the crate, since the lower part of a bottle would be
        // hidden by the solid box.
        var bottle = Shape.Lathe(
            [(.042f, .2f), (.03f, .26f), (.014f, .3f), (.015f, .33f), (0, .33f)], sides: 5);
        var holes = Shape.Box(.12f, .04f, .01f).At(0, HEIGHT - .05f, DEPTH / 2 + .002f).MirroredZ();
        // The bottles stand at X -.065 and .065 and Z -.135, 0 and .135. One cap, at (.065, .135),
        // sits on a corner bottle whose neck ends at .33.
        return
        [
            Shape.Box(WIDTH, HEIGHT, DEPTH, bevel: .012f).At(0, HEIGHT / 2, 0).Moulded(Palette.Brick.Lighter(.1f)),
            Shape.Box(WIDTH - .024f, .01f, DEPTH - .024f).At(0, HEIGHT + .002f, 0).Unlit(),
            holes.Unlit(),
            Shape.Panel(.2f, .08f).Turned(y: 90).At(WIDTH / 2 + .002f, .11f, 0).Moulded(Palette.Cream),
            bottle.Repeated(2, x: .13f).Repeated(3, z: .135f).Glazed(),
            Shape.Cylinder(.016f, .012f, sides: 6).At(.065f, .336f, .135f).Chromed(),
        ];
    }

    private static Shape BuildTrashBag()
    {
        // The order matters. The first warp cuts the sphere flat at .03 and drops it to the floor,
        // so the last one can measure its height from there.
        var bag = Shape.Sphere(.3f, sides: 10).Scaled(1, .95f, .9f).At(0, .27f, 0)
            .Warped(point => point with { Y = MathF.Max(point.Y, .03f) - .03f })
            .Crumpled(.035f, seed: 9)
            .Warped(point => point * new Vector3(Gathered(point.Y), 1, Gathered(point.Y)));
        var neck = Shape.Cone(.07f, .12f, sides: 6, topRadius: .03f).At(0, .55f, 0);

        // The top of the bag is drawn in towards the knot.
        static float Gathered(float height) => 1 - .35f * MathF.Max(0, height - .4f) / .15f;
        // Flattened before it is tilted, so that the squash follows the lump and not the world's Y
        // axis.
        var ear = Shape.Blob(.05f, seed: 2, sides: 5).Scaled(1.3f, .5f, .8f);
        return
        [
            bag.Painted(Palette.Tar.Lighter(.06f), Surface.Plastic, wear: .1f),
            (neck + ear.Turned(z: 30).At(.06f, .63f, 0) + ear.Turned(z: -40).At(-.05f, .62f, .02f))
                .Painted(Palette.Tar.Lighter(.1f), Surface.Plastic, wear: .1f),
            Shape.Box(.05f, .02f, .03f).Turned(z: 20).At(.02f, .61f, .02f).Moulded(Palette.SafetyYellow.Darker(.35f)).AsDetail(),
        ];
    }

    private static Shape BuildSpoiler()
    {
        const float SPAN = 1.3f, HEIGHT = .2f;

        // The outline is extruded along Z, and the turn lays that length along X.
        var wing = Shape.Extrude(
            [(-.13f, 0), (-.08f, .018f), (0, .026f), (.1f, .02f), (.13f, .008f), (.1f, -.004f), (0, -.008f), (-.1f, -.004f)],
            depth: SPAN, bevel: .004f).Turned(y: 90).At(0, HEIGHT, 0);
        var plate = Shape.Extrude([(-.15f, -.04f), (.15f, -.02f), (.14f, .06f), (-.12f, .05f)], depth: .012f, bevel: .003f)
            .Turned(y: 90).At(SPAN / 2 + .006f, HEIGHT, 0);
        // The top reaches HEIGHT while the wing's underside dips to .008 below it, so the stand is
        // sunk into the wing.
        var stand = Shape.Extrude([(-.06f, 0), (.05f, 0), (.02f, HEIGHT), (-.03f, HEIGHT)], depth: .02f, bevel: .004f)
            .Turned(y: 90).At(SPAN / 2 - .25f, 0, 0);
        var foot = Shape.Box(.05f, .012f, .13f, bevel: .004f).At(SPAN / 2 - .25f, .006f, -.005f);
        return
        [
            wing.Painted(Color.White, Surface.Plastic, wear: .1f),
            (plate + stand).MirroredX().Moulded(Palette.Tar.Lighter(.12f)),
            foot.MirroredX().CastIron(),
            Shape.Box(.5f, .006f, .02f).At(0, HEIGHT + .026f, -.02f).Moulded(Palette.Tar).AsDetail(),
        ];
    }
}
