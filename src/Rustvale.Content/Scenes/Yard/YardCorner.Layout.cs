using Rustvale.Content.Models;

namespace Rustvale.Content.Scenes;

// Where everything stands. Each entry is a function, so that they can all be made at once.
public static partial class YardCorner
{
    /// <summary>Where the gate begins, along the south fence.</summary>
    private const float GATE = 14;

    /// <summary>The middle of the whole plot, which the vale leaves level.</summary>
    private const float PLOT_MIDDLE = 35;

    private static readonly (float X, float Z, float Yaw)
        GateLamp = (12.4f, .35f, 30), OfficeLamp = (11.3f, 16.4f, 100),
        NorthLamp = (11, 35.6f, 150), EastLamp = (26.2f, 16.9f, 250);

    private static readonly (float X, float Z, float Radius)
        MainHeap = (18.8f, 26, 6), NorthHeap = (5.3f, 30.7f, 4.6f), EastHeap = (31.2f, 4.8f, 4.1f), SmallHeap = (9.4f, 8, 2.1f);

    private static readonly Sign
        Welcome = new("RUSTVALE", "SCRAP & SALVAGE"),
        Farewell = new("MIND HOW YOU GO") { Ink = Palette.Teal },
        Trade = new("SCRAP & SALVAGE", "WE BUY ANYTHING. NEARLY."),
        Spares = new("SPARES") { Ground = Palette.Teal, Ink = Palette.Cream };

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

    private static Func<Structure>[] Yard =>
    [
        () => Heaps.Crowned(MainHeap.Radius, seed: 1, Finishes.Orange).At(MainHeap.X, MainHeap.Z, yaw: 255),
        () => Heaps.Scrap(NorthHeap.Radius, seed: 20).At(NorthHeap.X, NorthHeap.Z),
        () => Heaps.Scrap(EastHeap.Radius, seed: 33).At(EastHeap.X, EastHeap.Z),
        () => Heaps.Scrap(SmallHeap.Radius, seed: 41).At(SmallHeap.X, SmallHeap.Z),
        () => Heaps.Tyres(radius: 2.1f, seed: 4).At(2.4f, 2.4f),
        () => Heaps.TyreWall(seed: 5, heights: [4, 6, 3, 4, 2]).At(5.6f, .6f),
        () => Heaps.CarStack(seed: 0, Palette.Teal, Palette.Cream, Palette.Brick, Paints.Olive).At(29.4f, 18.6f, yaw: 112),
        () => Heaps.CarStack(seed: 1, Paints.Zinc, Palette.Brick, Palette.Cream, Palette.Teal, Paints.Slate, Paints.Ochre)
            .At(29.6f, 20.55f, yaw: 112),
        () => Heaps.CarStack(seed: 2, Paints.Slate, Paints.Ochre, Palette.Teal, Palette.Brick).At(15, 34.8f, yaw: 90),
        () => Heaps.CarStack(seed: 6, Palette.Brick, Palette.Cream, Paints.Olive).At(19.4f, 34.8f, yaw: 90),
        () => Buildings.FuelTank().At(35, 26, yaw: -90),
        () => Paving.Pad(width: 9, depth: 8).At(5.6f, 20, yaw: 180),
        () => Buildings.Office(Trade).At(6.2f, 21.2f, yaw: 180, y: Paving.PAD_HEIGHT),
        () => Buildings.Shed(Spares, width: 6, depth: 3.6f).At(2, 10, yaw: 90),
        () => Buildings.Container(Palette.Brick, "HALDERN").At(34.6f, 13.5f, yaw: 180),
        () => Buildings.Container(Paints.Slate, "OSTRAVIK").At(34.6f, 14, yaw: 177, y: Buildings.CONTAINER_HEIGHT),
        () => Buildings.Container(Palette.Teal, "BLUE HERON").At(32.16f, 12.6f, yaw: 180),
        () => WaterTower.Named("RUSTVALE").At(29.5f, 30.5f, yaw: 208),
        () => Wires.LampPosts(GateLamp, OfficeLamp, NorthLamp),
        () => Wires.LampPosts(EastLamp),
        () => Wires.Bunting(OfficeLamp, EastLamp),
        () => Wreck().At(21.5f, 11.4f, yaw: 240),
    ];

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
        () => Landscape.Copse(30, seed: 5, Plants.Poplar, count: 4).At(52, 48, yaw: 40),
        () => Landscape.Copse(30, seed: 6, Plants.Oak, count: 2).At(44, -14, yaw: -50),
    ];

    private static Structure Wreck() => new("Wreck", CarModels.Wreck(Paints.Slate.Lighter(.08f)).ToMesh())
    {
        Boxes = [Structure.Block(1.7f, .9f, 4.3f), Structure.Block(1.35f, 1.38f, 1.8f, z: -.35f)],
        DetailRadius = .9f,
    };

    private static void Paint(GroundPainter ground)
    {
        foreach (var (x, z, radius) in new[] { MainHeap, NorthHeap, EastHeap, SmallHeap })
            ground.Spill(x, z, radius);

        ground.Gravel(17, 1.5f, 3);
        ground.Gravel(7, 13.8f, 2.8f);
        ground.Gravel(28.5f, 13, 2.5f);
        ground.Gravel(18.2f, 7.6f, 1.3f);
        ground.Lane((17, -4), (17, 3.5f), (13.6f, 9), (13.2f, 17), (10.8f, 25), (12.5f, 33));
        ground.Lane((17, -4), (17.4f, 4.5f), (25.5f, 6.6f), (26, 12.5f), (22.5f, 16.5f), (26.8f, 25), (23, 33.5f));
        ground.Grass(29.5f, 30.5f, 3);
        ground.Grass(34, 33.5f, 1.8f);
        ground.Grass(33.8f, 22.8f, 1.5f);
        ground.Grass(22.2f, 12.6f, 1.5f);
        ground.Grass(20.5f, 9.4f, .45f);
        ground.Grass(15.2f, 11.6f, .9f);
        ground.Grass(17.2f, 15.5f, 1.3f);
        ground.Grass(OfficeLamp.X, OfficeLamp.Z, .8f);
        ground.Grass(EastLamp.X, EastLamp.Z, .7f);
        ground.Grass(11.6f, 3, 1.3f);
        ground.Grass(1.6f, 14.6f, 1.2f);
        ground.Grass(24, 1.2f, 1);
        ground.Oil(19.6f, 10.1f, .45f);
        ground.Oil(27.9f, 16.6f, .55f);
        ground.Oil(33.4f, 26.8f, .6f);
        ground.Oil(4.6f, 9.6f, .5f);
        ground.Puddle(14.1f, 9.5f, .6f);
        ground.Puddle(25.4f, 9.6f, 1);
        ground.Puddle(27, 24.5f, .8f);
    }
}
