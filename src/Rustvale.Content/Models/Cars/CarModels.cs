/*
 * Builds two scrapped saloons, one crashed and one flattened, and the colliders for the first. The
 * shaping is done once, in static fields; a call only paints the panels and joins the other pieces
 * on. Panels and fittings are kept apart for that, but go through the same Crashed or Crushed,
 * which work by places on the car, so they still fit each other afterwards. Parts must therefore
 * stand where they belong before they are deformed.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using static Rustvale.Content.Models.SaloonBody;

namespace Rustvale.Content.Models;

/// <summary>Cars at the end of the road. Each stands on the origin and faces +Z.</summary>
public static class CarModels
{
    /// <summary>The height of a flattened car, and so the step from one to the next in a stack.</summary>
    public const float FLATTENED_HEIGHT = .5f;

    private const float TRACK = .62f;

    /// <summary>
    /// Lacks the front door because the wreck's right one is odd. Static fields are set in written
    /// order, so this has to stay above WreckPanels and FlatPanels, which read it.
    /// </summary>
    private static readonly Shape SidePanels = [FrontWing, RearDoor, RearWing, Pillars];

    /// <summary>
    /// The bonnet is turned while its hinge is at the origin and moved afterwards, or it would
    /// swing about the wrong point.
    /// </summary>
    private static readonly Shape WreckPanels = Crashed(
        [SidePanels.MirroredX(), FrontDoor.Scaled(-1, 1, 1), Roof, Ends, Bonnet.Turned(x: -29, z: 3).At(BonnetHinge)])
        .RustingUpTo(.95f);

    // The odd door came off another car.
    private static readonly Shape WreckFittings = Crashed(
    [
        FrontDoor.Enamelled(Palette.Cream, wear: .14f).RustingUpTo(.8f),
        SaloonFittings.Chassis, SaloonFittings.Front, SaloonFittings.Back, SaloonFittings.Engine,
        SaloonFittings.Cabin, SaloonFittings.Glass, SaloonFittings.Trim.AsDetail(),
    ]);

    /// <summary>
    /// Kept out of Crashed, so the wheels stay round. The front wheel is flipped to the left, not
    /// mirrored into a pair, which leaves the right hub bare over the bricks.
    /// </summary>
    private static readonly Shape Footing =
    [
        Wheel(REAR_AXLE).MirroredX(),
        Wheel(FRONT_AXLE).Scaled(-1, 1, 1),
        Shape.Cylinder(.14f, .1f, sides: 10, bevel: .015f).Turned(z: 90).At(.72f, AXLE_HEIGHT, FRONT_AXLE).Rusted(),
        Shape.Cylinder(.045f, .1f, sides: 6).Turned(z: 90).At(.77f, AXLE_HEIGHT, FRONT_AXLE).CastIron(),
        Shape.Of(JunkModels.Brick.Repeated(2, x: .135f), JunkModels.Brick.Repeated(2, x: .135f).Turned(y: 82).At(0, .075f, 0))
            .Scaled(1.15f).At(.74f, 0, FRONT_AXLE),
    ];

    private static readonly Shape FlatPanels =
        Crushed([(SidePanels + FrontDoor).MirroredX(), Roof, Ends, Bonnet.At(BonnetHinge)]);

    private static readonly Shape FlatFittings = Crushed(
    [
        SaloonFittings.Chassis.Scaled(1, .8f, 1), SaloonFittings.Front, SaloonFittings.Back,
        Shape.Box(1.44f, .3f, .44f).Repeated(5, z: .44f).At(0, .7f, -.3f).Unlit(),
        Wheel(REAR_AXLE).At(0, .14f, 0).MirroredX(),
    ]);

    private static readonly Shape FlatOutline = Crushed(Silhouette + Roof);

    /// <summary>
    /// Dark blocks that stand in for the windows, wheel arches and nose opening. The arch pair is
    /// centred on 0 and lands at 1.27 either way, within .05 of the axles.
    /// </summary>
    private static readonly Shape FlatGaps = Crushed(Shape.Of(
        Shape.Box(1.3f, .3f, .4f).Repeated(4, z: .4f).At(0, .95f, -.3f),
        Shape.Box(1.4f, .5f, .8f).Repeated(2, z: FRONT_AXLE - REAR_AXLE).At(0, .45f, 0),
        Shape.Box(1.5f, .25f, .1f).At(0, .66f, NOSE)).Unlit());

    /// <summary>A saloon with a sprung bonnet, a broken windscreen, and bricks for its right front wheel.</summary>
    public static Shape Wreck(Color paint) => [WreckPanels.Enamelled(paint, wear: .2f), WreckFittings, Footing];

    public static Shape Flattened(Color paint) =>
        (FlatPanels.Enamelled(paint, wear: .3f) + FlatFittings).FromAfar(FlatOutline.Enamelled(paint, wear: .3f) + FlatGaps);

    /// <summary>New colliders for a wreck's object: its body, its cabin and its open bonnet.</summary>
    public static Collider[] WreckColliders() =>
    [
        new BoxCollider { Center = new(0, .45f, -.05f), Size = new(1.68f, .9f, 4.4f) },
        new HullCollider(Shape.Taper(1.52f, .5f, 2.3f, topWidth: 1.28f, topDepth: 1.35f).At(0, 1.15f, -.34f).ToMesh()),
        new BoxCollider { Center = new(0, 1.17f, 1.43f), Rotation = Quaternion.Euler(-25, 0, 0), Size = new(1.18f, .1f, 1.1f) },
    ];

    private static Shape Wheel(float axle) => JunkModels.Wheel.Turned(z: -90).At(TRACK, AXLE_HEIGHT, axle);

    private static Shape Crashed(Shape car) => car
        .Dented(new(-.8f, .75f, NOSE), radius: .6f, push: new(.05f, -.04f, -.17f))
        .Dented(new(-.88f, .55f, .25f), radius: .36f, push: new(.07f, 0, 0))
        .Dented(new(.86f, .7f, -1.85f), radius: .35f, push: new(-.08f, -.02f, 0))
        .Dented(new(.15f, 1.42f, -.25f), radius: .5f, push: new(0, -.075f, 0))
        .Dented(new(0, 1.25f, 1.5f), radius: .42f, push: new(0, .07f, 0));

    // The roof gives way first; the body under it only buckles.
    private static Shape Crushed(Shape car) => car.Warped(point =>
    {
        // Up to .9 a point keeps .66 of its height above .2, and beyond that only .24: .9 comes
        // down to .462, and a roof at 1.36 to about .57. Below .2 the result is negative and ends
        // as 0, flat on the ground.
        var height = (MathF.Min(point.Y, .9f) - .2f) * .66f + MathF.Max(0, point.Y - .9f) * .24f;
        // At most .06 up or down, and it fades out below a height of a third, so the underside
        // stays level.
        var buckle = MathF.Sin(point.Z * 7 + point.X * 3) * .035f + MathF.Sin(point.Z * 2.3f - point.X * 5) * .025f;
        var bulge = 1.04f + .05f * MathF.Sin(point.Y * 14 + point.Z * 4);
        return new Vector3(point.X * bulge, MathF.Max(0, height + buckle * MathF.Min(1, height * 3)), point.Z);
    });
}
