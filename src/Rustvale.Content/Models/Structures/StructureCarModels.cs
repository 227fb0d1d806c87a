using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using static Rustvale.Content.Models.SaloonBody;

namespace Rustvale.Content.Models;

/// <summary>
/// Three cars that come apart on the assembly stand: a four-door saloon, its two-door coupé and a hot rod without a
/// bonnet. Each body stands on the origin facing +Z, and each loose panel is modelled where it belongs on it.
/// </summary>
public static class StructureCarModels
{
    private const float TRACK = .62f;
    private const float COUPE_DOOR_FROM = -.55f;

    private static readonly Color SaloonPaint = Color.Lerp(Finishes.Blue, Palette.Cream, .25f);
    private static readonly Color CoupePaint = Color.Lerp(Palette.Brick, Finishes.Orange, .35f);
    private static readonly Color RodPaint = Palette.Tar.Lighter(.1f);

    private static readonly Shape Wheels = [Wheel(REAR_AXLE).MirroredX(), Wheel(FRONT_AXLE).MirroredX()];

    private static readonly Shape Fittings =
    [
        SaloonFittings.Chassis, SaloonFittings.Front, SaloonFittings.Back, SaloonFittings.Engine, SaloonFittings.Cabin,
        SaloonFittings.Trim.AsDetail(),
    ];

    /// <summary>The saloon's panels without its doors, bonnet and boot lid: what is renewed.</summary>
    public static Shape SaloonPanels { get; } = Paint(Shape.Of(FrontWing, RearWing, Pillars).MirroredX() + Roof + EndPanels, SaloonPaint);

    /// <summary>What a car keeps in its own colours under its panels: chassis, lamps, engine, seats and wheels.</summary>
    public static Shape CarFittings { get; } = Fittings + Wheels;

    public static Shape SaloonBody { get; } = SaloonPanels + CarFittings;

    public static Shape SaloonRightFrontDoor { get; } = Paint(FrontDoor, SaloonPaint) + Handle(.5f);
    public static Shape SaloonLeftFrontDoor { get; } = (Paint(FrontDoor, SaloonPaint) + Handle(.5f)).Scaled(-1, 1, 1);
    public static Shape SaloonRightBackDoor { get; } = Paint(RearDoor, SaloonPaint) + Handle(-.2f);
    public static Shape SaloonLeftBackDoor { get; } = (Paint(RearDoor, SaloonPaint) + Handle(-.2f)).Scaled(-1, 1, 1);
    public static Shape SaloonHood { get; } = Paint(Bonnet.At(BonnetHinge), SaloonPaint);
    public static Shape SaloonTrunk { get; } = Paint(BootLid, SaloonPaint) + Lock;

    /// <summary>The coupé: longer doors, a flank that runs on to the tail, and one pillar a side.</summary>
    public static Shape CoupePanels { get; } =
        Paint(Shape.Of(FrontWing, RearQuarter(COUPE_DOOR_FROM - .015f), Pillars).MirroredX() + Roof + EndPanels, CoupePaint);

    public static Shape CoupeRightDoor { get; } = Paint(Door(COUPE_DOOR_FROM, SCUTTLE - .015f), CoupePaint) + Handle(.45f);
    public static Shape CoupeLeftDoor { get; } = CoupeRightDoor.Scaled(-1, 1, 1);
    public static Shape CoupeHood { get; } = Paint(Bonnet.At(BonnetHinge), CoupePaint);
    public static Shape CoupeTrunk { get; } = Paint(BootLid, CoupePaint) + Lock;

    /// <summary>The hot rod: doors and boot lid welded on, no bonnet, and an engine, a wing and wheels to fit.</summary>
    public static Shape RodPanels { get; } =
        Paint(Shape.Of(FrontWing, FrontDoor, RearDoor, RearWing, Pillars).MirroredX() + Roof + Ends, RodPaint) + Flames;

    /// <summary>The hot rod's fittings, without the engine and wheels that it takes as parts.</summary>
    public static Shape RodFittings { get; } =
    [
        SaloonFittings.Chassis, SaloonFittings.Front, SaloonFittings.Back, SaloonFittings.Cabin, SaloonFittings.Trim.AsDetail(),
    ];

    public static Shape RodBody { get; } = RodPanels + RodFittings;

    /// <summary>Where the engine block stands in the open bay, proud of the wings.</summary>
    public static (Vector3 Position, Vector3 Euler) EnginePlace { get; } = (new(0, .52f, 1.35f), Vector3.Zero);

    /// <summary>Where the wing stands on its feet on the boot lid.</summary>
    public static (Vector3 Position, Vector3 Euler) SpoilerPlace { get; } = (new(0, .87f, -1.88f), Vector3.Zero);

    /// <summary>Where each of the hot rod's wheels goes, and how it is turned there, right front first.</summary>
    public static IReadOnlyList<(Vector3 Position, Vector3 Euler)> RodWheelPlaces { get; } =
    [
        (new(TRACK, AXLE_HEIGHT, FRONT_AXLE), new(0, 0, -90)), (new(-TRACK, AXLE_HEIGHT, FRONT_AXLE), new(0, 0, 90)),
        (new(TRACK, AXLE_HEIGHT, REAR_AXLE), new(0, 0, -90)), (new(-TRACK, AXLE_HEIGHT, REAR_AXLE), new(0, 0, 90)),
    ];

    private static Shape Flames => Shape.Of(
        Shape.Extrude([(0, 0), (.5f, .04f), (.3f, .09f), (.62f, .14f), (.2f, .16f), (0, .12f)], .01f)
            .Turned(y: 90).At(.845f, .62f, 1.1f).MirroredX())
        .Painted(Finishes.Orange, Surface.PaintedMetal, wear: .25f).AsDetail();

    private static Shape Lock => Shape.Cylinder(.025f, .02f, sides: 8).Turned(x: 90).At(0, .8f, TAIL - .02f).Chromed().AsDetail();

    private static Shape Paint(Shape panels, Color paint) => panels.Enamelled(paint, wear: .3f).RustingUpTo(.6f);

    private static Shape Handle(float z) =>
        Shape.Bar(new(.84f, .8f, z - .07f), new(.84f, .8f, z + .07f), .02f, .025f, bevel: .006f).Chromed().AsDetail();

    private static Shape Wheel(float axle) => JunkModels.Wheel.Turned(z: -90).At(TRACK, AXLE_HEIGHT, axle);
}
