/*
 * Builds the lorry as one shape from four groups, all placed in the lorry's own space, with the
 * ground at Y 0 and its middle at X 0. The cab, the tub and the axles take their places along it
 * from LENGTH, through FRONT and CAB_BACK, so they shift together when it changes, though the tub
 * keeps its own length. Only the cab's box and visor take the caller's paint. Paired parts are set
 * on the right and then mirrored across X 0, so the offset has to come before the mirroring.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>The yard's tipper lorry: a flat-fronted cab, three axles and a steel body that tips out backwards.</summary>
public static class TruckModels
{
    /// <summary>
    /// CAB_HEIGHT only places the beacon here. The cab's box reaches the same 3.0 by its own
    /// numbers, 2.05 + 1.9 / 2, so the two have to change together.
    /// </summary>
    public const float LENGTH = 7.6f, WIDTH = 2.45f, CAB_HEIGHT = 3.0f;

    /// <summary>
    /// FRONT is 3.8 and CAB_BACK 1.7. AXLE is the height of the hubs and does not follow
    /// WHEEL_SCALE, so a new scale needs a new height to keep the tyres on the ground.
    /// </summary>
    private const float WHEEL_SCALE = 1.6f, AXLE = .52f, FRONT = LENGTH / 2, CAB_BACK = FRONT - 2.1f;

    /// <summary>The lorry, facing +Z, in its cab's paint.</summary>
    public static Shape Tipper(Color paint) => Shape.Of(Chassis(), Cab(paint), Body(), Wheels());

    private static Shape Chassis() => Shape.Of(
        Shape.Box(.18f, .28f, LENGTH - .4f).At(.45f, .62f, -.1f).MirroredX().CastIron(),
        Shape.Box(WIDTH - .2f, .22f, .35f).At(0, .55f, -FRONT + .2f).Enamelled(Palette.Tar, wear: .4f),
        Shape.Box(.55f, .55f, .9f).At(-.95f, .65f, -.2f).Enamelled(Palette.Steel, wear: .3f),
        Shape.Cylinder(.26f, .8f, sides: 10).Turned(x: 90).At(.95f, .72f, .1f).Chromed(),
        Shape.Box(.7f, .06f, .4f).At(-.95f, .62f, .8f).CastIron());

    private static Shape Cab(Color paint)
    {
        var box = Shape.Box(WIDTH, 1.9f, 2.0f, bevel: .12f).At(0, 2.05f, CAB_BACK + 1.02f);
        var windscreen = Shape.Box(WIDTH - .35f, .75f, .05f).At(0, 2.4f, FRONT + .03f).Glazed();
        var sideWindows = Shape.Box(.05f, .65f, .95f).At(WIDTH / 2 + .01f, 2.45f, FRONT - .62f).MirroredX().Glazed();
        var grille = Shape.Box(1.4f, .5f, .04f).At(0, 1.55f, FRONT + .03f).CastIron()
            + Shape.Box(1.3f, .03f, .05f).Repeated(5, y: .09f).At(0, 1.55f, FRONT + .04f).Chromed();
        var bumper = Shape.Box(WIDTH + .05f, .32f, .22f, bevel: .04f).At(0, .92f, FRONT + .08f).Enamelled(Palette.Tar, wear: .5f);
        var lamps = Shape.Cylinder(.12f, .06f, sides: 10).Turned(x: 90).At(.88f, 1.32f, FRONT + .04f).MirroredX()
            .Painted(Palette.Cream.Lighter(.1f), Surface.Glow);
        var indicators = Shape.Box(.14f, .08f, .05f).At(1.1f, 1.32f, FRONT + .04f).MirroredX()
            .Painted(Finishes.Orange, Surface.Glow);
        var mirrors = (Shape.Rod(new(WIDTH / 2, 2.55f, FRONT - .15f), new(WIDTH / 2 + .3f, 2.65f, FRONT - .1f), .02f).CastIron()
            + Shape.Box(.05f, .38f, .2f).At(WIDTH / 2 + .3f, 2.45f, FRONT - .1f).Enamelled(Palette.Tar)).MirroredX();
        var steps = Shape.Box(.3f, .05f, .45f).At(WIDTH / 2 - .1f, .8f, FRONT - 1.1f).MirroredX().CastIron();
        var handles = Shape.Box(.03f, .04f, .25f).At(WIDTH / 2 + .02f, 1.95f, FRONT - 1.3f).MirroredX().Chromed();
        // The pipe ends at 3.2, and the unlit disc resting on it passes for its dark mouth.
        var exhaust = Shape.Cylinder(.07f, 2.2f, sides: 8).At(-WIDTH / 2 + .18f, 2.1f, CAB_BACK - .12f).Chromed()
            + Shape.Cylinder(.09f, .04f, sides: 8).At(-WIDTH / 2 + .18f, 3.22f, CAB_BACK - .12f).Unlit();
        var beacon = Shape.Cylinder(.1f, .16f, sides: 8).At(0, CAB_HEIGHT + .08f, CAB_BACK + .6f)
            .Painted(Finishes.Orange, Surface.Glow);
        var visor = Shape.Box(WIDTH - .1f, .06f, .3f).At(0, 2.84f, FRONT + .1f).Enamelled(paint.Darker(.15f));
        return Shape.Of(
            box.Enamelled(paint, wear: .3f).RustingUpTo(1.6f),
            windscreen, sideWindows, grille, bumper, lamps, indicators, mirrors, steps, handles, exhaust, beacon, visor);
    }

    /// <summary>The tipping body: a steel tub with ribbed sides, a tall headboard and a tailgate, dented by its loads.</summary>
    private static Shape Body()
    {
        const float BODY = 4.9f, SIDE = 1.05f, FLOOR = 1.06f, HEADBOARD = SIDE + .6f;
        // The tub starts .15 behind the cab and runs from 1.55 back to -3.35, which puts MIDDLE at
        // -.9. FLOOR is the top of the floor plate.
        const float MIDDLE = CAB_BACK - .15f - BODY / 2, SIDES = FLOOR + SIDE / 2;
        // Dented after the mirroring, so only the right wall is pushed in. The ribs and rim are
        // made apart and stay straight.
        var tub = Shape.Of(
            Shape.Box(WIDTH, .12f, BODY).At(0, FLOOR - .06f, MIDDLE),
            Shape.Box(.07f, SIDE, BODY).At(WIDTH / 2 - .035f, SIDES, MIDDLE).MirroredX(),
            Shape.Box(WIDTH, HEADBOARD, .08f).At(0, FLOOR + HEADBOARD / 2, MIDDLE + BODY / 2 - .04f),
            Shape.Box(WIDTH, SIDE, .08f).At(0, SIDES, MIDDLE - BODY / 2 + .04f))
            .Dented(new(WIDTH / 2, FLOOR + .7f, MIDDLE + .6f), .8f, new(-.08f, 0, 0))
            .Enamelled(Paints.Ochre, wear: .5f);
        var ribs = Shape.Box(.08f, SIDE, .1f).Repeated(6, z: BODY / 6).At(WIDTH / 2 + .03f, SIDES, MIDDLE)
            .MirroredX().Enamelled(Paints.Ochre.Darker(.15f), wear: .5f);
        var rim = Shape.Box(.12f, .1f, BODY).At(WIDTH / 2 - .02f, FLOOR + SIDE + .05f, MIDDLE).MirroredX().Rusted();
        // Reaches up to 1.0, just where the underside of the tub's floor is.
        var ram = Shape.Cylinder(.11f, .5f, sides: 8).At(0, .75f, MIDDLE + BODY / 2 - .35f).Chromed();
        var tailLamps = Shape.Box(.22f, .1f, .05f).At(1.0f, .78f, -FRONT + .02f).MirroredX().Painted(Palette.Brick, Surface.Glow);
        var mudflaps = Shape.Box(.5f, .5f, .02f).At(.85f, .35f, -FRONT + .6f).MirroredX().Rubber();
        return Shape.Of(tub, ribs, rim, ram, tailLamps, mudflaps);
    }

    private static Shape Wheels()
    {
        var wheel = JunkModels.Wheel.Scaled(WHEEL_SCALE).Turned(z: -90).At(WIDTH / 2 - .3f, AXLE, 0);
        var pair = wheel.MirroredX();
        // The axles come out at 2.75, -1.4 and -2.5: one under the cab, two under the tub.
        return Shape.Of(pair.At(0, 0, FRONT - 1.05f), pair.At(0, 0, -FRONT + 2.4f), pair.At(0, 0, -FRONT + 1.3f));
    }
}
