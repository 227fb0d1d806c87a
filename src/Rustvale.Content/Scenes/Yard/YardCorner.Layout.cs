using Rustvale.Content.Models;

namespace Rustvale.Content.Scenes;

// Where everything stands. Things either touch or leave room to walk between them, so that nobody gets wedged.
public static partial class YardCorner
{
    private const float GATE = 14;

    /// <summary>The middle of the whole plot, which the vale leaves level.</summary>
    private const float PLOT_MIDDLE = 35;

    private static readonly (float X, float Z, float Yaw)
        GateLamp = (12.2f, 1.2f, 40), OfficeLamp = (11.2f, 15.6f, 100), EastLamp = (24.6f, 15.4f, 250), NorthLamp = (10.4f, 29, 100);

    private static Func<Structure>[] Grounds =>
    [
        () => GroundPainter.Ground(SIZE, Paint),
        () => Fences.Run(GATE, seed: 1),
        () => Fences.Gate(new Sign("MIND HOW YOU GO") { Ink = Palette.Teal }, new Sign("RUSTVALE", "SCRAP & SALVAGE")).At(GATE, 0),
        () => Fences.Run(SIZE - GATE - Fences.GATE_WIDTH, seed: 2).At(GATE + Fences.GATE_WIDTH, 0),
        () => Fences.Run(SIZE, seed: 3).At(SIZE, 0, yaw: -90),
        () => Fences.Run(SIZE, seed: 4).At(SIZE, SIZE, yaw: 180),
        () => Fences.Run(SIZE, seed: 5).At(0, SIZE, yaw: 90),
        .. from x in new[] { 6, 18, 30 } from z in new[] { 6, 18, 30 }
           select (Func<Structure>)(() => Paving.Litter(size: 12, seed: x * 40 + z).At(x, z)),
    ];

    private static Func<Structure>[] Yard =>
    [
        () => Heaps.Scrap(radius: 5.6f, seed: 1).At(18, 25.5f),
        () => Heaps.Scrap(radius: 5.2f, seed: 20).At(4.4f, 31.6f),
        () => Heaps.Scrap(radius: 4.6f, seed: 30).At(31.8f, 4.2f),
        () => Heaps.Tyres(radius: 2.4f, seed: 4).At(2.2f, 2.2f),
        () => Heaps.TyreWall(seed: 5, 5, 6, 6, 4, 5, 3, 2).At(5.2f, .6f),
        () => Heaps.CarStacks(seed: 6, 4, 6, 5).At(28.6f, 20, yaw: 215),
        () => Heaps.CarStacks(seed: 7, 3, 5, 4).At(17, 33.7f, yaw: 180) ,
        () => Paving.Pad(9, 8).At(5.6f, 20, yaw: 180),
        () => Buildings.Office(new Sign("SCRAP & SALVAGE", "WE BUY ANYTHING. NEARLY.")).At(6.2f, 21.2f, yaw: 180, y: Paving.PAD_HEIGHT),
        () => Buildings.Shed(new Sign("SPARES") { Ground = Palette.Teal, Ink = Palette.Cream }, 6, 3.6f).At(2, 10, yaw: 90),
        () => Buildings.Container(Palette.Brick, "HALDERN").At(34.6f, 13.5f, yaw: 180),
        () => Buildings.Container(Paints.Slate, "OSTRAVIK").At(34.6f, 14, yaw: 177, y: Buildings.CONTAINER_HEIGHT),
        () => Buildings.Container(Palette.Teal, "BLUE HERON").At(32.16f, 12.6f, yaw: 180),
        () => WaterTower.Named("RUSTVALE").At(29.5f, 30.5f, yaw: 208),
        () => Wires.LampPosts(GateLamp, OfficeLamp, NorthLamp),
        () => Wires.LampPosts(EastLamp),
        () => Wires.Bunting(OfficeLamp, EastLamp),
        () => Wreck().At(20, 11.6f, yaw: 228),
    ];

    private static Func<Structure>[] Vale =>
    [
        .. Enumerable.Range(0, Landscape.SLICES).Select(i => (Func<Structure>)(() => Landscape.Slice(i).At(PLOT_MIDDLE, PLOT_MIDDLE))),
        () => Landscape.PowerLine((-75, 190), (-52, 135), (-15, 112), (22, 135), (43, 190), (54, 255)).At(PLOT_MIDDLE, PLOT_MIDDLE),
        () => Landscape.Town(bearing: 105, distance: 200).At(PLOT_MIDDLE, PLOT_MIDDLE),
        () => Landscape.Town(bearing: 200, distance: 220).At(PLOT_MIDDLE, PLOT_MIDDLE),
        () => Landscape.Road(length: 150).At(PLOT_MIDDLE, -7),
        () => Landscape.Copse(44, seed: 1, Plants.Poplar, count: 8).At(-4, -14),
        () => Landscape.Copse(30, seed: 2, Plants.Bush, count: 9).At(2, -12),
        () => Landscape.Copse(34, seed: 3, Plants.Oak, count: 4).At(-8, 14, yaw: -90),
        () => Landscape.Copse(24, seed: 4, Plants.Oak, count: 3).At(-4, 44),
        () => Landscape.Copse(36, seed: 5, Plants.Oak, count: 4).At(46, 10, yaw: -80),
    ];

    private static Structure Wreck() => new("Wreck", CarModels.Wreck(Palette.Teal).ToMesh())
    {
        Boxes = [Structure.Block(1.7f, .9f, 4.3f), Structure.Block(1.35f, 1.38f, 1.8f, z: -.35f)],
    };

    private static void Paint(GroundPainter ground)
    {
        ground.Gravel(17, 1.5f, 3.5f);
        ground.Gravel(7, 13.5f, 3.5f);
        ground.Gravel(29, 12, 3);
        ground.Rust(18, 25.5f, 7);
        ground.Rust(4.4f, 31.6f, 6.5f);
        ground.Rust(31.8f, 4.2f, 6);
        ground.Grass(29.5f, 30.5f, 3.5f);
        ground.Lane((17, -4), (17, 3), (13, 9), (12.5f, 18), (10.5f, 26), (12, 33));
        ground.Lane((17, -4), (17, 4), (25, 7), (26, 14), (23.5f, 19), (26, 27), (23, 33));
        ground.Oil(18.6f, 10.2f, .6f);
        ground.Oil(27, 17, .8f);
        ground.Oil(5, 9, .5f);
        ground.Puddle(13.4f, 10.5f, .9f);
        ground.Puddle(24, 8.5f, 1.2f);
    }
}
