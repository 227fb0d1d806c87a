/*
 * Describes one driving area as data: roads, named spots, finds and lists of scenery builders, in
 * coordinates where x grows to the east and z to the north from the south-west corner. Place ties
 * them together, and its Scenery delegate gathers the three lists into one structure when it is
 * called. Paint is handed to the ground builder and lays concrete, gravel and stains under what
 * the lists set down. The two are matched only by their numbers, so a heap or a building that
 * moves needs its patch moved with it.
 */
using Rustvale.Content.Models;
using Rustvale.Content.Models.Areas;
using Rustvale.Engine.Geometry;
using Rustvale.Game.Framework;
using static Rustvale.Content.Items.JunkItems;
using static Rustvale.Content.Scenes.Driving.AreaFinds;
using static Rustvale.Content.Scenes.Placement;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>
/// Frank's works: a fenced industrial lot of sheds, containers and scrap, with a road round its fence and another across
/// its middle. The car arrives by the south-west corner; the way home is the gate in the north fence.
/// </summary>
public static class FranksWorkplace
{
    /// <summary>
    /// The fence, the unseen walls and the far landscape follow this. The roads, buildings and
    /// finds are plain numbers within 0 to 150 and would stay where they are.
    /// </summary>
    public const float SIZE = 150;

    /// <summary>
    /// The western end of the gate. The gate's middle, and with it the exit, the short road and the
    /// end of the way out, lies half a gate's width further east. The fence on both sides is cut to
    /// fit, but the ring road and the buildings don't follow.
    /// </summary>
    private const float GATE_X = 72;

    /// <summary>The road round the lot, anticlockwise from the south-west.</summary>
    public static Route Ring { get; } = new(7, closed: true,
        new(22, 16), new(75, 13), new(128, 17), new(135, 45), new(134, 100), new(128, 133), new(75, 137), new(22, 132),
        new(15, 100), new(16, 45));

    /// <summary>The road across the middle, and the short one out to the gate.</summary>
    public static Route Across { get; } = new(7, closed: false, new(15, 75), new(75, 76), new(135, 75));

    /// <summary>
    /// Starts at z 134, inside the ring road, which is 7 wide and passes here at about 137, so
    /// covering 133.5 to 140.5. That way no gap shows at the junction. It runs on to 146, just past
    /// the exit.
    /// </summary>
    public static Route ToGate { get; } = new(7, closed: false, new(GATE_X + Fences.GATE_WIDTH / 2, 134), new(GATE_X + Fences.GATE_WIDTH / 2, 146));

    /// <summary>
    /// Has to stay below the three routes, since static initialisers run from top to bottom.
    /// </summary>
    public static IReadOnlyList<Route> Roads { get; } = [Ring, Across, ToGate];

    /// <summary>Where the loading bay lies, by the road across, and the pad before the machine shop.</summary>
    public static Spot LoadingBay { get; } = new(62, 88, 0);

    /// <summary>
    /// The machine shop stands at (95, 50), 13 south of this. Paint reads both spots, so their
    /// marked-out pads move with them.
    /// </summary>
    public static Spot ShopFront { get; } = new(95, 63, 0);

    /// <summary>The corner by the car stacks that is to be cleared of scrap.</summary>
    public static Spot ScrapCorner { get; } = new(40, 89, 0);

    private static readonly Sign
        WorksSign = new("FRANK & SONS", "STEEL - FABRICATION - REPAIRS"),
        Shop = new("MACHINE SHOP") { Ground = Palette.Teal, Ink = Palette.Cream },
        Office = new("GOODS IN") { Ground = Palette.SafetyYellow, Ink = Palette.Tar },
        GateIn = new("WAY OUT", "DRIVE SLOWLY") { Ink = Palette.Teal },
        GateOut = new("FRANK & SONS", "NO HAWKERS");

    /// <summary>
    /// Reads Ring while it is being initialised and so must stay below it. The way out follows the
    /// ring from its second corner to its sixth, up the east side, then turns through the gate's
    /// middle to the exit. The areas for random finds lie inside the ring and clear of the road
    /// across.
    /// </summary>
    public static DrivingArea Place { get; } = new()
    {
        Scene = SceneType.FranksWorkplace,
        Size = SIZE,
        Scenery = () => Structure.Gather("Scenery", [.. Grounds, .. Works, .. Beyond]),
        CarSpawn = Ring.At(14),
        Exit = new Spot(GATE_X + Fences.GATE_WIDTH / 2, 145, 0),
        ExitSize = new Vector3(7, 4, 6),
        WayOut =
        [
            new(75, 0, 13), new(128, 0, 17), new(135, 0, 45), new(134, 0, 100), new(128, 0, 133), new(GATE_X + Fences.GATE_WIDTH / 2, 0, 137),
            new(GATE_X + Fences.GATE_WIDTH / 2, 0, 145),
        ],
        Finds =
        [
            Put(Barrel, 30, 26), Put(PlasticDrum, 31.3f, 26.8f, 40), Put(Crate, 42, 24.5f, 20), Put(EngineBlock, 62, 30), Put(Radiator, 85, 28, 20),
            Put(Pipe, 110, 30, 70), Put(MetalSheet, 121, 40, 10), Put(Beam, 119, 60, 85), Put(Channel, 121, 84, 5),
            Put(Tyre, 114, 126), Put(Wheel, 98, 123, 30), Put(Crate, 60, 121, 15), Put(Pallet, 30, 118, 80),
            Put(TrafficCone, 70, 83), Put(TrafficCone, 80, 83), Put(Shelving, 27, 88, 90), Put(BottleCrate, 45, 84),
            Put(Barrel, 7, 60, 10), Put(Tyre, 143, 70), Put(MetalSheet, 9, 131, 100),
        ],
        SpawnAreas = [Between(24, 24, 44, 33), Between(84, 84, 104, 95), Between(110, 30, 122, 68)],
        RandomFinds =
        [
            Find(Barrel, 4), Find(Tyre, 4), Find(Pipe, 3), Find(MetalSheet, 3), Find(Crate, 2), Find(Beam, 2), Find(Channel, 2),
            Find(Radiator, 1), Find(EngineBlock, 1), Find(TrafficCone, 2),
        ],
    };

    /// <summary>
    /// Each run starts at its given point and goes east until yaw turns it, so the four sides
    /// follow one another round the lot. The north side runs west from the corner in three pieces,
    /// fence, gate and fence, whose lengths add up to SIZE whatever GATE_X is. The two lesser roads
    /// lie .005 below the ring, so that the surfaces don't flicker where they cross.
    /// </summary>
    private static Func<Structure>[] Grounds =>
    [
        () => GroundPainter.Ground(SIZE, Paint),
        () => AreaKit.Road(Ring.Points, Ring.Width, AreaKit.Asphalt),
        () => AreaKit.Road(Across.Points, Across.Width, AreaKit.Asphalt.Lighter(.04f), top: AreaKit.ROAD_TOP - .005f),
        () => AreaKit.Road(ToGate.Points, ToGate.Width, AreaKit.Asphalt, dashed: false, top: AreaKit.ROAD_TOP - .005f),
        () => Fences.Run(SIZE, seed: 11),
        () => Fences.Run(SIZE, seed: 12).At(SIZE, 0, yaw: -90),
        () => Fences.Run(SIZE - GATE_X - Fences.GATE_WIDTH, seed: 13).At(SIZE, SIZE, yaw: 180),
        () => Fences.Gate(GateIn, GateOut).At(GATE_X + Fences.GATE_WIDTH, SIZE, yaw: 180),
        () => Fences.Run(GATE_X, seed: 14).At(GATE_X, SIZE, yaw: 180),
        () => Fences.Run(SIZE, seed: 15).At(0, SIZE, yaw: 90),
        () => AreaKit.UnseenWalls(SIZE),
    ];

    /// <summary>
    /// A container with a y of CONTAINER_HEIGHT stands on those listed just before it and has to
    /// move with them. The one at z 41.5 rests midway across a pair at 40 and 43, and the one at
    /// 33.5 bridges the ends of a pair at 30 and 37. A few degrees of yaw between them keep a stack
    /// from looking machine-made. Seeds differ from heap to heap, so that two of a kind don't come
    /// out alike.
    /// </summary>
    private static Func<Structure>[] Works =>
    [
        () => Buildings.Warehouse(WorksSign).At(55, 52, yaw: 180),
        () => Buildings.Garage(Shop).At(95, 50),
        () => AreaBuildings.Gatehouse(Office).At(62, 96),
        () => Buildings.Container(Palette.Brick, "HALDERN").At(33, 40, yaw: 90),
        () => Buildings.Container(Palette.Teal, "BLUE HERON").At(33, 43, yaw: 92),
        () => Buildings.Container(Paints.Slate, "OSTRAVIK").At(33, 41.5f, yaw: 88, y: Buildings.CONTAINER_HEIGHT),
        () => Buildings.Container(Paints.Ochre, "MERIDIAN").At(118, 100),
        () => Buildings.FuelTank().At(75, 40),
        () => Heaps.Scrap(5, seed: 31, thinly: .5f).At(40, 62),
        () => Heaps.Crowned(6, seed: 32, Palette.Teal, thinly: .5f).At(75, 105, yaw: 40),
        () => Heaps.Tyres(radius: 2.5f, seed: 33).At(116, 92),
        () => Heaps.TyreWall(seed: 34, heights: [3, 5, 4, 2, 4]).At(108, 121),
        () => Heaps.CarStack(seed: 35, Palette.Brick, Palette.Cream, Paints.Olive).At(40, 100),
        () => Heaps.CarStack(seed: 36, Paints.Slate, Paints.Ochre).At(46, 100, yaw: 4),
        () => Heaps.CarStack(seed: 37, Palette.Teal, Palette.Brick, Paints.Slate).At(52, 100, yaw: -3),
        () => Buildings.Container(Palette.Cream.Darker(.1f), "NORDLAND").At(6, 30),
        () => Buildings.Container(Palette.Brick, "HALDERN").At(6, 37, yaw: 2),
        () => Buildings.Container(Palette.Teal, "BLUE HERON").At(6, 33.5f, yaw: -1, y: Buildings.CONTAINER_HEIGHT),
        () => Heaps.Scrap(3, seed: 38, thinly: .6f).At(7, 95),
        () => Heaps.Scrap(3.2f, seed: 39, thinly: .6f).At(142, 122),
        () => Heaps.TyreWall(seed: 40, heights: [2, 4, 3, 5, 3, 2]).At(96, 4),
        () => Heaps.CarStack(seed: 41, Paints.Olive, Palette.Cream).At(143, 45),
        () => Heaps.CarStack(seed: 42, Palette.Brick, Paints.Slate, Palette.Teal).At(143, 52, yaw: 3),
        () => Buildings.Shed(new Sign("STORES") { Ground = Palette.Cream, Ink = Palette.Teal }, width: 6, depth: 3.6f).At(40, 146, yaw: 180),
        () => Heaps.Scrap(3.5f, seed: 43, thinly: .6f).At(48, 28),
        () => Heaps.CarStack(seed: 44, Paints.Ochre, Palette.Teal, Palette.Cream).At(58, 27, yaw: 90),
        () => Buildings.Container(Paints.Olive, "KESTREL").At(95, 28, yaw: 90),
        () => Buildings.Container(Palette.Brick, "HALDERN").At(95.3f, 28.1f, yaw: 88, y: Buildings.CONTAINER_HEIGHT),
        () => Heaps.Tyres(radius: 2, seed: 45).At(60, 5),
        () => Buildings.Container(Palette.Teal, "BLUE HERON").At(30, 5, yaw: 90),
        () => Buildings.Container(Paints.Slate, "OSTRAVIK").At(144, 90),
        () => Buildings.Container(Palette.Cream.Darker(.1f), "NORDLAND").At(144, 97, yaw: 2),
        () => Heaps.Scrap(3, seed: 46, thinly: .6f).At(100, 145),
        () => Buildings.Container(Finishes.Orange.Darker(.2f), "MERIDIAN").At(122, 145, yaw: 90),
        () => Heaps.CarStack(seed: 47, Palette.Cream, Paints.Olive, Palette.Brick).At(6, 115),
        () => Heaps.CarStack(seed: 48, Paints.Slate, Palette.Teal).At(6, 121, yaw: 3),
        () => Buildings.Warehouse(new Sign("STEEL STOCK") { Ground = Paints.Slate, Ink = Palette.Cream }).At(95, 112, yaw: 180),
        () => WaterTower.Named("FRANK & SONS").At(112, 128, yaw: 200),
        () => Wires.LampPosts((30, 22.5f, 0), (60, 20.5f, 0), (90, 20.5f, 0), (118, 22.5f, 0)),
        () => Wires.LampPosts((127.5f, 50, -90), (127.5f, 80, -90), (126.5f, 110, -90)),
        () => Wires.LampPosts((24, 124, 180), (24, 94, 90), (23, 60, 90)),
        () => Wires.LampPosts((66, 81, 180), (88, 81, 180)),
    ];

    /// <summary>
    /// The works and the power line are set out from the middle of the lot, so the first pylon,
    /// (-80, 175), comes to (-5, 250). The copses use the lot's own coordinates and stand just
    /// outside the fence.
    /// </summary>
    private static Func<Structure>[] Beyond =>
    [
        .. AreaKit.Vale(SIZE),
        () => Landscape.Works(bearing: 60, distance: 190).At(SIZE / 2, SIZE / 2),
        () => Landscape.PowerLine((-80, 175), (-30, 150), (20, 175)).At(SIZE / 2, SIZE / 2),
        () => Landscape.Copse(60, seed: 41, Plants.Poplar, count: 8).At(-12, -8),
        () => Landscape.Copse(70, seed: 42, Plants.Oak, count: 5).At(80, -10),
        () => Landscape.Copse(80, seed: 43, Plants.Poplar, count: 7).At(162, 10, yaw: -90),
        () => Landscape.Copse(90, seed: 44, Plants.Oak, count: 6).At(10, 163),
        () => Landscape.Copse(80, seed: 45, Plants.Oak, count: 5).At(-12, 20, yaw: -90),
    ];

    private static void Paint(GroundPainter ground)
    {
        // Four long strips between the fence and the ring road. Pads are given by centre and size,
        // so this one runs from x 7 to 143 and from z 1.5 to 8.5.
        ground.Pad(75, 5, 136, 7);
        ground.Pad(75, 145, 136, 7);
        ground.Pad(5, 75, 7, 120);
        ground.Pad(145, 75, 7, 120);
        ground.Pad(75, 26.5f, 100, 9);
        // With the next pad this floors the lot on both sides of the road across: this one ends at
        // z 67, the other starts at 83, and the road lies between at about 76.
        ground.Pad(75, 50, 84, 34);
        ground.Pad(75, 101, 84, 36);
        ground.Pad(LoadingBay.X, LoadingBay.Z, 8, 6, isMarkedOut: true);
        ground.Pad(ShopFront.X, ShopFront.Z, 8, 6, isMarkedOut: true);
        // Lies under the stacked containers at x 33, as the next pad does under the fuel tank.
        ground.Pad(33, 41.5f, 9, 8);
        ground.Pad(75, 40, 6, 4);
        // The first three spills repeat the centre and radius of the heaps they lie under, two of
        // scrap and one of tyres.
        ground.Spill(40, 62, 5);
        ground.Spill(75, 105, 6);
        ground.Spill(116, 92, 2.5f);
        ground.Spill(ScrapCorner.X, ScrapCorner.Z, 2.5f);
        // One patch for the three car stacks at x 40, 46 and 52.
        ground.Gravel(46, 100, 6);
        ground.Gravel(110, 113, 4);
        ground.Gravel(118, 100, 4);
        foreach (var (x, z, radius) in new[]
            { (28f, 26f, .8f), (64f, 31f, .7f), (82f, 45f, .9f), (104f, 64f, .6f), (70f, 95f, .8f), (118f, 58f, .7f), (30f, 112f, .6f) })
        {
            ground.Oil(x, z, radius);
        }

        // The verges between the road and the fence, where gravel was spread to fill the ruts, and the oil of parked lorries.
        var dice = new Random(7);
        // Takes points 0, 8, 16 and so on, which spaces the patches along the road. The fixed seed
        // gives the same verges on every visit. Each turn draws three numbers, and a fourth when
        // oil falls, so a draw added or taken out shifts all the patches after it.
        foreach (var point in Ring.Points.Where((_, i) => i % 8 == 0))
        {
            // The direction from the middle of the lot through the point. At (75, 13) it is (0,
            // -1), so the gravel lands at z 4 to 6.5, beyond the road's edge at 9.5 and still
            // inside the fence at 0. The ring stays far from the middle, so the length is not
            // zero.
            var outward = Vector2.Normalize(point - new Vector2(SIZE / 2, SIZE / 2));
            var verge = point + outward * dice.Between(6.5f, 9);
            ground.Gravel(verge.X, verge.Y, dice.Between(1, 1.8f));
            // About one point in three gets oil, on the other side of the road: 6 inwards from its
            // middle line, which is 2.5 past the edge. At (75, 13) that is z 19.
            if (dice.Next(3) == 0)
                ground.Oil(point.X - outward.X * 6, point.Y - outward.Y * 6, dice.Between(.4f, .8f));
        }

        ground.Puddle(90, 30, 1.2f);
        ground.Puddle(50, 88, .9f);
        ground.Puddle(122, 122, 1.4f);
        // The same tuft in the four corners, 8 in from both fences, where the ring road cuts the
        // corner and leaves room.
        ground.Grass(8, 8, 3);
        ground.Grass(142, 8, 3);
        ground.Grass(142, 142, 3);
        ground.Grass(8, 142, 3);
        // These last three grow on the outer side of the ring, between the road and the fence.
        ground.Grass(140, 60, 2);
        ground.Grass(10, 80, 2);
        ground.Grass(60, 140, 2);
    }
}
