/*
 * Describes one driving area as data: routes, named spots, finds and lists of scenery builders,
 * all in coordinates where x grows to the east and z to the north from the south-west corner.
 * Place ties them together, and its Scenery delegate gathers the four lists into one structure
 * when it is called. Paint is handed to the ground builder and colours the earth to suit what the
 * lists put on it, so something moved in a list often needs its patch moved too.
 */
using Rustvale.Content.Models;
using Rustvale.Content.Models.Areas;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using static Rustvale.Content.Items.JunkItems;
using static Rustvale.Content.Scenes.Driving.AreaFinds;
using static Rustvale.Content.Scenes.Placement;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>
/// Bob's farm: a dirt road up from the gate in the south-west corner to a track that runs round a fenced field, past
/// the farmhouse, the barn and the silo in the north, with orchards and woods at the edge. The way home is back down
/// at the gate.
/// </summary>
public static class BobsHouse
{
    /// <summary>
    /// Fences, hedges, tree rows and the far landscape are worked out from this, but routes,
    /// buildings, finds and ground patches are plain numbers between 0 and 150. Changing it alone
    /// would pull the border away from them.
    /// </summary>
    public const float SIZE = 150;

    /// <summary>The track round the field, clockwise from where the road up meets it.</summary>
    public static Route Track { get; } = new(6, closed: true,
        new(72, 16), new(40, 35), new(28, 68), new(44, 97), new(80, 102), new(112, 108), new(136, 94), new(138, 52), new(122, 22));

    /// <summary>The road up from the gate, and the lane from the track down to the pond.</summary>
    public static Route RoadUp { get; } = new(6, closed: false, new(12, 4), new(28, 9), new(48, 12), new(72, 16));

    /// <summary>
    /// Its first point is the fourth corner of the track, just as the road up ends on the track's
    /// first, so a corner moved there must be moved here as well.
    /// </summary>
    public static Route PondLane { get; } = new(5, closed: false, new(44, 97), new(30, 114), new(22, 127));

    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay below the three routes or it
    /// would hold nulls.
    /// </summary>
    public static IReadOnlyList<Route> Roads { get; } = [Track, RoadUp, PondLane];

    /// <summary>Before the barn's doors, and before the farmhouse's.</summary>
    public static Spot BarnDoors { get; } = new(96, 114, 0);

    /// <summary>
    /// The farmhouse stands at (70, 121) and is turned by 180 to face south, which puts this spot
    /// 11 in front of its middle.
    /// </summary>
    public static Spot Doorstep { get; } = new(70, 110, 0);

    /// <summary>The corner of the field where old tyres have been dumped.</summary>
    public static Spot TyreDump { get; } = new(143, 24, 0);

    /// <summary>
    /// All three roads share this mix, half dust and half earth, so that no seam of colour shows
    /// where they meet.
    /// </summary>
    private static readonly Color Dirt = Color.Lerp(Palette.Dust, Paints.Earth, .5f);

    private static readonly Sign
        Farm = new("BOB'S FARM", "EGGS - HAY - NO TRESPASSING") { Ground = Palette.Cream, Ink = Paints.Olive.Darker(.3f) },
        BarnSign = new("MAKEPEACE & SON") { Ground = Palette.Cream, Ink = Palette.Brick };

    /// <summary>
    /// Reads RoadUp while it is being initialised and so must stay below it. The scenery is only a
    /// delegate here, so no model is built until it is called. The way out joins the road up at its
    /// third point, (48, 12), takes the track's nine corners in their own order, comes back to (72,
    /// 16) and ends at the exit, (11, 5).
    /// </summary>
    public static DrivingArea Place { get; } = new()
    {
        Scene = SceneType.BobsHouse,
        Size = SIZE,
        Scenery = () => Structure.Gather("Scenery", [.. Grounds, .. Farmyard, .. Field, .. Beyond]),
        CarSpawn = RoadUp.At(17),
        Exit = new Spot(11, 5, 225),
        ExitSize = new Vector3(7, 4, 7),
        // Up to the field, once round its track, and back down to the gate.
        WayOut =
        [
            new(48, 0, 12), new(72, 0, 16), new(40, 0, 35), new(28, 0, 68), new(44, 0, 97), new(80, 0, 102), new(112, 0, 108),
            new(136, 0, 94), new(138, 0, 52), new(122, 0, 22), new(72, 0, 16), new(48, 0, 12), new(28, 0, 9), new(11, 0, 5),
        ],
        Finds =
        [
            Put(Tyre, 20, 30), Put(Wheel, 24, 52, 40), Put(Pallet, 60, 110, 20), Put(Pallet, 60.3f, 110.2f, 25).On(Pallet),
            Put(Crate, 84, 118, 10), Put(Barrel, 118, 120), Put(PlasticDrum, 120, 121.5f, 30), Put(Pickaxe, 90, 120, 80),
            Put(FencePanel, 145, 62, 90), Put(MetalSheet, 142, 110, 15), Put(Tyre, 100, 7), Put(Crate, 28, 80, 35),
            Put(Concrete, 50, 24, 10), Put(Brick, 52, 25.5f, 40), Put(GardenChair, 76, 114, 160), Put(WashingMachine, 12, 120, 70),
            Put(Beam, 140, 30, 5), Put(Pipe, 126, 130, 60),
        ],
        SpawnAreas = [Between(16, 60, 28, 110), Between(136, 40, 146, 120), Between(80, 27, 110, 37)],
        RandomFinds =
        [
            Find(Tyre, 4), Find(Crate, 3), Find(Pallet, 3), Find(Barrel, 2), Find(Pickaxe, 1), Find(FencePanel, 2),
            Find(Brick, 3), Find(Wheel, 2), Find(MetalSheet, 2),
        ],
    };

    /// <summary>
    /// A run starts at its given point and goes east, and yaw turns it: -90 to the north, 180 to
    /// the west, 90 to the south. The south and west fences are 24 short, which leaves the gate
    /// corner open, while the hedges behind them stop only 6 from it. The lawn is bare there too,
    /// where x + z is below 25: the exit gives 11 + 5 = 16. The lane and the road up lie .005 lower
    /// than the track, so that overlapping surfaces don't flicker.
    /// </summary>
    private static Func<Structure>[] Grounds =>
    [
        () => GroundPainter.Ground(SIZE, Paint),
        () => AreaKit.Lawn(SIZE, seed: 2, bare: (x, z) => (x is > 50 and < 130 && z is > 105 and < 140) || x + z < 25),
        () => AreaKit.Road(Track.Points, Track.Width, Dirt, dashed: false, kerbs: false, surface: Surface.Dirt),
        () => AreaKit.Road(PondLane.Points, PondLane.Width, Dirt, dashed: false, kerbs: false, surface: Surface.Dirt, top: AreaKit.ROAD_TOP - .005f),
        () => AreaKit.Road(RoadUp.Points, RoadUp.Width, Dirt, dashed: false, kerbs: false, surface: Surface.Dirt, top: AreaKit.ROAD_TOP - .005f),
        () => AreaKit.RailFence(SIZE - 24, seed: 1).At(24, 1.8f),
        () => AreaKit.RailFence(SIZE, seed: 2).At(SIZE - 1.8f, 0, yaw: -90),
        () => AreaKit.RailFence(SIZE, seed: 3).At(SIZE, SIZE - 1.8f, yaw: 180),
        () => AreaKit.RailFence(SIZE - 24, seed: 4).At(1.8f, SIZE, yaw: 90),
        () => AreaKit.Hedge(SIZE - 6, seed: 13, height: 1.6f).At(6, .6f),
        () => AreaKit.Hedge(SIZE, seed: 14, height: 1.6f).At(SIZE - .6f, 0, yaw: -90),
        () => AreaKit.Hedge(SIZE, seed: 15, height: 1.6f).At(SIZE, SIZE - .6f, yaw: 180),
        () => AreaKit.Hedge(SIZE - 6, seed: 16, height: 1.6f).At(.6f, SIZE, yaw: 90),
        () => Farm.On(Shape.Panel(3.2f, 1), face => face.At(20, 2.2f, 1.95f)),
        () => new Structure("Farm sign", Shape.Box(.12f, 2.8f, .12f).Repeated(2, x: 3.1f).At(20, 1.4f, 1.88f).Driftwood().ToMesh())
        {
            Boxes = [new(new(18.3f, 0, 1.8f), new(21.7f, 2.8f, 1.98f))],
        },
        () => AreaKit.Trees(SIZE - 30, seed: 5, Plants.Oak, count: 9).At(30, 4),
        () => AreaKit.Trees(SIZE - 10, seed: 6, Plants.Poplar, count: 12).At(146, 6, yaw: -90),
        () => AreaKit.Trees(SIZE - 10, seed: 7, Plants.Oak, count: 10).At(144, 146, yaw: 180),
        () => AreaKit.Trees(SIZE - 30, seed: 8, Plants.Oak, count: 9).At(4, 144, yaw: 90),
        () => AreaKit.UnseenWalls(SIZE),
    ];

    /// <summary>
    /// The yaw of 180 turns the house and the barn towards the track and the spots before their
    /// doors. The orchard is two rows 8 apart, each running north from z 45 to 85, renamed because
    /// the builder gives them a name of its own.
    /// </summary>
    private static Func<Structure>[] Farmyard =>
    [
        () => AreaBuildings.Farmhouse().At(70, 121, yaw: 180),
        () => AreaBuildings.Barn(BarnSign).At(100, 126, yaw: 180),
        () => AreaBuildings.Silo().At(115, 132),
        () => AreaBuildings.HayBales(4, seed: 1).At(80, 136),
        () => AreaBuildings.HayBales(3, seed: 2).At(124, 116, yaw: 90),
        () => Buildings.Container(Paints.Olive, "MAKEPEACE").At(48, 124, yaw: 80),
        () => Heaps.Tyres(radius: 1.6f, seed: 3).At(42, 112),
        () => Wires.LampPosts((64, 104, 0), (88, 108, 30)),
        () => AreaKit.Trees(40, seed: 10, Plants.Oak, count: 7).At(8, 45, yaw: -90) with { Name = "Orchard" },
        () => AreaKit.Trees(40, seed: 11, Plants.Oak, count: 7).At(16, 45, yaw: -90) with { Name = "Orchard" },
        () => AreaKit.Trees(50, seed: 12, Plants.Bush, count: 6).At(30, 128),
    ];

    /// <summary>The field inside the track: rows of a crop going up, fenced against cars.</summary>
    private static Func<Structure>[] Field =>
    [
        () => AreaKit.RailFence(58, seed: 20).At(58, 42),
        () => AreaKit.RailFence(44, seed: 21).At(116, 42, yaw: -90),
        () => AreaKit.RailFence(58, seed: 22).At(116, 86, yaw: 180),
        () => AreaKit.RailFence(44, seed: 23).At(58, 86, yaw: 90),
        () => new Structure("Crop", Shape.Of(Enumerable.Range(0, 26).Select(row =>
                Shape.Box(56, .45f, .7f, bevel: .2f).At(87, .22f, 44 + row * 1.62f)))
            .Painted(at => Color.Lerp(Palette.Weed.Darker(.3f), Color.Lerp(Palette.Weed, Palette.SafetyYellow, .2f), at.Y / .45f), Surface.Foliage)
            .ToMesh()) { CastsShadow = false },
    ];

    /// <summary>
    /// The village and the power line are set out from the middle of the farm, so their numbers are
    /// offsets from (75, 75): the first pylon, (100, 160), comes to (175, 235). The copses use the
    /// farm's own coordinates and lie outside 0 to 150.
    /// </summary>
    private static Func<Structure>[] Beyond =>
    [
        .. AreaKit.Vale(SIZE),
        () => Landscape.Village(bearing: 150, distance: 200).At(SIZE / 2, SIZE / 2),
        () => Landscape.PowerLine((100, 160), (60, 180), (20, 240)).At(SIZE / 2, SIZE / 2),
        () => Landscape.Copse(90, seed: 31, Plants.Oak, count: 6).At(30, -14),
        () => Landscape.Copse(90, seed: 32, Plants.Poplar, count: 6).At(164, 20, yaw: -90),
        () => Landscape.Copse(100, seed: 33, Plants.Oak, count: 7).At(20, 164),
        () => Landscape.Copse(90, seed: 34, Plants.Oak, count: 6).At(-14, 30, yaw: -90),
    ];

    private static void Paint(GroundPainter ground)
    {
        // The first three patches are the yard before the barn and the house, and the third
        // reaches round the doorstep, 2 from its centre.
        ground.Gravel(85, 112, 9);
        ground.Gravel(100, 112, 6);
        ground.Gravel(70, 112, 5);
        ground.Gravel(14, 7, 4);
        // Taken from the spot itself, so the stain follows the dump. The next one repeats by hand
        // the place and radius of the tyre heap in the farmyard.
        ground.Spill(TyreDump.X, TyreDump.Z, 2);
        ground.Spill(42, 112, 1.6f);
        ground.Grass(20, 80, 12);
        ground.Grass(20, 120, 10);
        ground.Grass(140, 80, 8);
        ground.Grass(90, 12, 10);
        ground.Grass(130, 135, 8);
        // Both patches are centred on the field, whose fences run from x 58 to 116 and z 42 to 86.
        // The wider one covers its whole depth but ends 5 short of the fence at either side.
        ground.Grass(87, 64, 18);
        ground.Grass(87, 64, 24);
        // The large one is the pond, some 7 beyond the last point of the lane that leads to it.
        ground.Puddle(20, 134, 3.5f);
        ground.Puddle(60, 95, 1.1f);
        ground.Puddle(125, 70, .9f);
        ground.Oil(96, 118, .5f);
    }
}
