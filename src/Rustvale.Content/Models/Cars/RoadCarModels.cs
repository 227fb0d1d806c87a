using Rustvale.Engine.Geometry;
using static Rustvale.Content.Models.SaloonBody;

namespace Rustvale.Content.Models;

/// <summary>
/// The three cars that are driven, whole and on the road: the garage's saloon, coupé and hot rod with every panel fitted,
/// and a wheel that turns on its own. A body stands on the origin facing +Z, with its wheels left off.
/// </summary>
public static class RoadCarModels
{
    /// <summary>How far the middle of a wheel stands out from the middle of the car.</summary>
    public static float Track { get; } = .62f + Turned.Bounds.Center.X;

    public static float FrontAxle => FRONT_AXLE;
    public static float RearAxle => REAR_AXLE;
    public static float AxleHeight => AXLE_HEIGHT;
    public static float Nose => NOSE;
    public static float Tail => TAIL;

    /// <summary>The right-hand wheel about its hub, the hub cap outwards; the left is its mirror.</summary>
    public static Shape RightWheel { get; } = Turned.At(-Turned.Bounds.Center);

    public static Shape LeftWheel { get; } = RightWheel.Scaled(-1, 1, 1);

    private static Shape Turned => JunkModels.Wheel.Turned(z: -90);

    private static Shape Fittings =>
    [
        SaloonFittings.Chassis, SaloonFittings.Front, SaloonFittings.Back, SaloonFittings.Engine, SaloonFittings.Cabin,
        SaloonFittings.Glass, SaloonFittings.Trim.AsDetail(),
    ];

    public static Shape Saloon { get; } = Shape.Of(
        StructureCarModels.SaloonPanels, Fittings, StructureCarModels.SaloonLeftFrontDoor, StructureCarModels.SaloonRightFrontDoor,
        StructureCarModels.SaloonLeftBackDoor, StructureCarModels.SaloonRightBackDoor, StructureCarModels.SaloonHood,
        StructureCarModels.SaloonTrunk);

    public static Shape Coupe { get; } = Shape.Of(
        StructureCarModels.CoupePanels, Fittings, StructureCarModels.CoupeLeftDoor, StructureCarModels.CoupeRightDoor,
        StructureCarModels.CoupeHood, StructureCarModels.CoupeTrunk);

    /// <summary>The hot rod with its engine standing proud in the open bay and its wing on the boot lid.</summary>
    public static Shape HotRod { get; } = Shape.Of(
        StructureCarModels.RodBody,
        JunkModels.EngineBlock.At(StructureCarModels.EnginePlace.Position),
        JunkModels.Spoiler.At(StructureCarModels.SpoilerPlace.Position));
}
