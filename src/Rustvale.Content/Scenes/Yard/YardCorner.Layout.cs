/*
 * Puts the yard's fixed scenery in place: ground and fence, then what stands in the yard, then the
 * country round it. Grounds, Yard and Vale list functions, not finished structures; Structures
 * joins the three and gives them to Structure.Gather when the scenery is first wanted, and only
 * once. The first entry of Grounds hands Paint to the ground painter, which has the spills, pads,
 * lanes and stains laid through it. Heaps are placed and painted from one table, but many other
 * places are plain numbers that have to be changed by hand.
 */
using Rustvale.Content.Models;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Scenes;

// Where everything stands. Each entry is a function, so that they can all be made at once.
public static partial class YardCorner
{
    /// <summary>Where the gate begins, along the south fence.</summary>
    private const float GATE = 14;

    /// <summary>The middle of the whole plot, which the vale leaves level.</summary>
    private const float PLOT_MIDDLE = SIZE / 2;

    /// <summary>
    /// OfficeLamp and EastLamp also hold the ends of the bunting, and both, like CraneLamp, get
    /// grass at their foot in Paint, so moving one moves all that goes with it.
    /// </summary>
    private static readonly (float X, float Z, float Yaw)
        GateLamp = (12.4f, .35f, 30), OfficeLamp = (11.3f, 16.4f, 100), NorthLamp = (10.6f, 37.6f, 150),
        EastLamp = (26.2f, 16.9f, 250), MachineLamp = (40.2f, 21.6f, 80),
        CraneLamp = (48.2f, 36.4f, 30), StoreLamp = (16.2f, 39.2f, 240);

    /// <summary>
    /// The radius serves twice, for the heap in Yard and for the spill under it in Paint. A new
    /// heap has to be added to both, as nothing ties the two lists together.
    /// </summary>
    private static readonly (float X, float Z, float Radius)
        MainHeap = (18.8f, 26, 6), NorthHeap = (5.3f, 30.7f, 4.6f), SmallHeap = (9.4f, 8, 2.1f),
        MiddleHeap = (26.5f, 50.5f, 5), FarHeap = (11, 61.5f, 4.6f),
        CornerHeap = (29, 64.5f, 3.2f), WreckHeap = (36.8f, 55.5f, 3.2f), GarageHeap = (64, 7, 3.8f);

    private static readonly Sign
        Welcome = new("RUSTVALE", "SCRAP & SALVAGE"),
        Farewell = new("MIND HOW YOU GO") { Ink = Palette.Teal },
        Trade = new("MARKET", "WE BUY ANYTHING. NEARLY."),
        Spares = new("SPARES") { Ground = Palette.Teal, Ink = Palette.Cream },
        Store = new("WAREHOUSE", "STORED DRY. MOSTLY.") { Ground = Palette.Cream, Ink = Palette.Teal },
        Mending = new("GARAGE", "MENDED WHILE YOU WAIT") { Ground = Palette.Tar.Lighter(.1f), Ink = Palette.SafetyYellow };

    /// <summary>The cars that wait for the crane.</summary>
    private static readonly Color[] WreckPaints =
        [Paints.Ochre, Palette.Teal, Palette.Cream.Darker(.1f), Palette.Brick, Paints.Olive];

    /// <summary>
    /// The south side is split round the gate: a run of 14, the gate, then a run of 70 - 14 -
    /// GATE_WIDTH, so that the three add up to SIZE. The other sides go on anticlockwise, each
    /// starting at the corner where the last one ended: (70, 0) northwards, (70, 70) westwards, (0,
    /// 70) southwards.
    /// </summary>
    private static Func<Structure>[] Grounds =>
    [
        () => GroundPainter.Ground(SIZE, Paint),
        () => Fences.Run(GATE, seed: 1),
        () => Fences.Gate(Farewell, Welcome).At(GATE, 0),
        () => Fences.Run(SIZE - GATE - Fences.GATE_WIDTH, seed: 2).At(GATE + Fences.GATE_WIDTH, 0),
        () => Fences.Run(SIZE, seed: 3).At(SIZE, 0, yaw: -90),
        () => Fences.Run(SIZE, seed: 4).At(SIZE, SIZE, yaw: 180),
        () => Fences.Run(SIZE, seed: 5).At(0, SIZE, yaw: 90),
    ];

    /// <summary>
    /// A property and not a field, because it reads LiftableWreckSpots while the list is made, and
    /// C# sets no order between static fields in different parts of a class. The second container
    /// rests on the first by its y, so the two have to be moved together. At the end come shells
    /// for the wreck spots that the crane has no car for. A shell's index picks its paint as well
    /// as its seed, so spot 1 is teal and spot 3 brick, and a shell at index 5 would need a sixth
    /// paint.
    /// </summary>
    private static Func<Structure>[] Yard =>
    [
        () => Heaps.Crowned(MainHeap.Radius, seed: 1, Finishes.Orange, thinly: .35f).At(MainHeap.X, MainHeap.Z, yaw: 255),
        () => Heaps.Scrap(NorthHeap.Radius, seed: 20, thinly: .45f).At(NorthHeap.X, NorthHeap.Z),
        () => Heaps.Scrap(SmallHeap.Radius, seed: 41).At(SmallHeap.X, SmallHeap.Z),
        () => Heaps.Scrap(MiddleHeap.Radius, seed: 52, thinly: .7f).At(MiddleHeap.X, MiddleHeap.Z),
        () => Heaps.Scrap(FarHeap.Radius, seed: 3, thinly: .7f).At(FarHeap.X, FarHeap.Z),
        () => Heaps.Scrap(CornerHeap.Radius, seed: 61, thinly: .75f).At(CornerHeap.X, CornerHeap.Z),
        () => Heaps.Scrap(WreckHeap.Radius, seed: 72, thinly: .7f).At(WreckHeap.X, WreckHeap.Z),
        () => Heaps.Scrap(GarageHeap.Radius, seed: 5, thinly: .65f).At(GarageHeap.X, GarageHeap.Z),
        () => Heaps.Tyres(radius: 2.1f, seed: 4).At(2.4f, 2.4f),
        () => Heaps.TyreWall(seed: 5, heights: [4, 6, 3, 4, 2]).At(5.6f, .6f),
        () => Heaps.CarStack(seed: 0, Palette.Teal, Palette.Cream, Palette.Brick).At(34.4f, 31.6f, yaw: 8),
        () => Heaps.CarStack(seed: 2, Paints.Slate, Paints.Ochre, Palette.Teal).At(15, 34.8f, yaw: 90),
        () => Heaps.CarStack(seed: 6, Palette.Brick, Palette.Cream, Paints.Olive).At(19.4f, 34.8f, yaw: 90),
        () => Heaps.CarStack(seed: 9, Paints.Olive, Paints.Slate, Palette.Cream).At(45, 67.6f, yaw: 90),
        () => Heaps.CarStack(seed: 12, Paints.Ochre, Palette.Teal, Palette.Brick).At(2.2f, 56.5f, yaw: 2),
        () => Buildings.FuelTank().At(34.6f, 26, yaw: -90),
        () => Paving.Pad(width: 9, depth: 8).At(5.6f, 20, yaw: 180),
        () => Buildings.Office(Trade).At(YardPlan.Market.X, YardPlan.Market.Z, YardPlan.Market.Yaw, y: Paving.PAD_HEIGHT),
        () => Buildings.Shed(Spares, width: 6, depth: 3.6f).At(2, 10, yaw: 90),
        () => Buildings.Warehouse(Store).At(YardPlan.Warehouse.X, YardPlan.Warehouse.Z, YardPlan.Warehouse.Yaw),
        () => Buildings.Garage(Mending).At(YardPlan.Garage.X, YardPlan.Garage.Z, YardPlan.Garage.Yaw),
        () => Buildings.Container(Palette.Brick, "HALDERN").At(34.6f, 13.5f, yaw: 180),
        () => Buildings.Container(Paints.Slate, "OSTRAVIK").At(34.6f, 14, yaw: 177, y: Buildings.CONTAINER_HEIGHT),
        () => Buildings.Container(Palette.Teal, "BLUE HERON").At(32.16f, 12.6f, yaw: 180),
        () => WaterTower.Named("RUSTVALE").At(29.5f, 30.5f, yaw: 208),
        () => Wires.LampPosts(GateLamp, OfficeLamp, NorthLamp, StoreLamp),
        () => Wires.LampPosts(EastLamp, MachineLamp),
        () => Wires.LampPosts(CraneLamp),
        () => Wires.Bunting(OfficeLamp, EastLamp),
        () => Hulk(Paints.Slate.Lighter(.08f), seed: 9).At(25.6f, 8.4f, yaw: 196),
        .. YardPlan.Wrecks.Index().Where(each => !LiftableWreckSpots.Contains(each.Index))
            .Select<(int Index, Spot Spot), Func<Structure>>(each =>
                () => Hulk(WreckPaints[each.Index], seed: each.Index).At(each.Spot.X, each.Spot.Z, each.Spot.Yaw)),
    ];

    /// <summary>
    /// What is placed at PLOT_MIDDLE counts from the centre of the plot, so the power line's first
    /// point, (-72, 190), comes out at (-37, 225) in the yard's terms. The copses and the road use
    /// the yard's own numbers, and each has a coordinate below 0 or above 70, which puts its origin
    /// outside the fence.
    /// </summary>
    private static Func<Structure>[] Vale =>
    [
        .. Enumerable.Range(0, Landscape.SLICES)
            .Select<int, Func<Structure>>(slice => () => Landscape.Slice(slice).At(PLOT_MIDDLE, PLOT_MIDDLE)),
        () => Landscape.PowerLine((-72, 190), (-42, 135), (4, 135), (36, 190), (50, 255)).At(PLOT_MIDDLE, PLOT_MIDDLE),
        () => Landscape.Village(bearing: 95, distance: 210).At(PLOT_MIDDLE, PLOT_MIDDLE),
        () => Landscape.Works(bearing: 165, distance: 190).At(PLOT_MIDDLE, PLOT_MIDDLE),
        () => Landscape.Road(length: 160).At(PLOT_MIDDLE, -7),
        () => Landscape.Copse(30, seed: 1, Plants.Poplar, count: 5).At(-16, -15),
        () => Landscape.Copse(30, seed: 2, Plants.Bush, count: 7).At(4, -12),
        () => Landscape.Copse(34, seed: 3, Plants.Oak, count: 3).At(-9, 14, yaw: -90),
        () => Landscape.Copse(22, seed: 4, Plants.Oak, count: 3).At(-11, 42),
        () => Landscape.Copse(30, seed: 5, Plants.Poplar, count: 3).At(79, 6, yaw: -90),
        () => Landscape.Copse(36, seed: 7, Plants.Oak, count: 2).At(81, 40, yaw: -90),
        () => Landscape.Copse(34, seed: 8, Plants.Oak, count: 2).At(6, 80),
        () => Landscape.Copse(30, seed: 9, Plants.Poplar, count: 3).At(44, 79, yaw: 8),
        () => Landscape.Copse(30, seed: 6, Plants.Oak, count: 2).At(44, -14, yaw: -50),
    ];

    /// <summary>A car with its wheels and glass long gone, as cheap as the ones in the stacks.</summary>
    private static Structure Hulk(Color paint, int seed) =>
        new("Wreck", CrushedCar.Painted(paint, new Random(seed)).Scaled(.95f, 1.7f, .95f).ToMesh())
        {
            // These sizes are written out and not taken from the mesh, so they have to be changed
            // along with the scaling above.
            Boxes = [Structure.Block(1.75f, 1.2f, 4.1f)],
            DetailRadius = 1.4f,
        };

    private static void Paint(GroundPainter ground)
    {
        foreach (var (x, z, radius) in new[]
            { MainHeap, NorthHeap, SmallHeap, MiddleHeap, FarHeap, CornerHeap, WreckHeap, GarageHeap })
        {
            ground.Spill(x, z, radius);
        }

        Pads(ground);

        ground.Gravel(17, 1.5f, 3);
        ground.Gravel(7, 13.8f, 2.8f);
        ground.Gravel(18.2f, 7.6f, 1.3f);
        ground.Gravel(31.5f, 8.6f, 2.2f);
        ground.Gravel(52.5f, 55, 3);
        // This lane and the next both start 4 m south of the fence and cross its line at x = 17, 3
        // m past the gate's beginning. This one then runs north and the other east. Moving GATE
        // means moving their first points too.
        ground.Lane((17, -4), (17, 3.5f), (13.6f, 9), (13.2f, 17), (11.5f, 25), (12, 33), (14.5f, 40), (17.5f, 52), (19.5f, 62));
        ground.Lane((17, -4), (17.4f, 4.5f), (22, 9), (26, 10.2f), (33.5f, 9.4f), (40, 16.8f), (50, 17.4f), (60, 19.8f));
        ground.Lane((22.5f, 17.2f), (27, 22.6f), (24.8f, 33.2f), (30.5f, 39.5f), (40, 46), (50, 53), (62, 56.5f));
        ground.Lane((40, 17.6f), (40.4f, 27), (42.5f, 34.5f), (52, 38.5f), (62.5f, 34), (66.5f, 26));
        ground.Lane((12.4f, 34), (20.5f, 40.6f), (34, 40.8f), (38.4f, 47.5f), (36, 62), (44, 57.5f), (58, 58.5f));
        // The water tower's place, repeated by hand from Yard; if the tower moves, this has to
        // follow.
        ground.Grass(29.5f, 30.5f, 3);
        ground.Grass(34, 33.5f, 1.8f);
        ground.Grass(33.8f, 22.8f, 1.5f);
        ground.Grass(20.5f, 9.4f, .45f);
        ground.Grass(15.2f, 11.6f, .9f);
        ground.Grass(17.2f, 15.5f, 1.3f);
        ground.Grass(OfficeLamp.X, OfficeLamp.Z, .8f);
        ground.Grass(EastLamp.X, EastLamp.Z, .7f);
        ground.Grass(11.6f, 3, 1.3f);
        ground.Grass(1.6f, 14.6f, 1.2f);
        ground.Grass(24, 1.2f, 1);
        ground.Grass(CraneLamp.X, CraneLamp.Z, .7f);
        ground.Oil(19.6f, 10.1f, .45f);
        ground.Oil(27.9f, 16.6f, .55f);
        // Beside the fuel tank, about 1.4 m from its origin.
        ground.Oil(33.4f, 26.8f, .6f);
        ground.Oil(4.6f, 9.6f, .5f);
        ground.Oil(36, 4.6f, .7f);
        ground.Oil(48.5f, 16.5f, .6f);
        ground.Oil(55.8f, 61, .8f);
        ground.Oil(47.5f, 41.5f, .5f);
        ground.Puddle(14.1f, 9.5f, .6f);
        ground.Puddle(27, 24.5f, .8f);
        ground.Puddle(42.5f, 18.6f, .9f);
        ground.Puddle(22.5f, 41.8f, .7f);
        ground.Puddle(58.5f, 50.5f, 1.1f);
    }

    /// <summary>Concrete under what stands or is to stand in the yard. What is not yet there has its place marked out.</summary>
    private static void Pads(GroundPainter ground)
    {
        // The only pad whose spot is written here; the others take theirs from YardPlan and follow
        // it.
        Pad(new Spot(23.25f, 13.3f, 0), 10, 3.6f);
        Pad(YardPlan.HammerRack, 2.4f, 1.6f);
        Pad(YardPlan.GateBooth, 2.6f, 2.4f, isMarkedOut: true);
        Pad(YardPlan.CartStation, 3.2f, 3.2f, isMarkedOut: true);
        Pad(YardPlan.ScrapShack, 3.6f, 2.4f, isMarkedOut: true);
        Pad(YardPlan.Truck, 5, 11, isMarkedOut: true);
        Pad(YardPlan.Garage, 13.4f, 11.4f);
        // An apron before the garage. Measured from the middles of the pads, the one above reaches
        // 11.4 / 2 = 5.7, and this one runs from 5.5 to 8.5, so they overlap slightly and leave no
        // gap.
        Pad(YardPlan.Garage.Offset(0, 7), 8, 3);
        Pad(YardPlan.Warehouse.Offset(0, 7.2f), 8, 4.4f);
        Pad(YardPlan.ScrapPress, 6.5f, 6.5f, isMarkedOut: true);
        Pad(YardPlan.MeltingPot, 5.5f, 5.5f, isMarkedOut: true);
        Pad(YardPlan.Incinerator, 5.5f, 6, isMarkedOut: true);
        Pad(YardPlan.Shredder, 5.5f, 5.5f, isMarkedOut: true);
        Pad(YardPlan.TowerCrane, 5, 5, isMarkedOut: true);
        Pad(YardPlan.CarCrusher, 8, 10, isMarkedOut: true);
        Pad(YardPlan.CarsScrapPoint, 7, 7, isMarkedOut: true);
        foreach (var spot in YardPlan.CargoContainers)
            Pad(spot, 3.2f, 6.8f);

        // Passes the spot's yaw on, so that a pad turns with what stands on it. Unless a call says
        // otherwise, the pad is not just marked out.
        void Pad(Spot spot, float width, float depth, bool isMarkedOut = false) =>
            ground.Pad(spot.X, spot.Z, width, depth, spot.Yaw, isMarkedOut);
    }
}
