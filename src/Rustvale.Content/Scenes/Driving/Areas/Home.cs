/*
 * Lays out one driving area 150 metres square from hand-set coordinates and bundles it in Place,
 * in the form that DrivingScene.Build reads. The curves of Street and WayOut shape the road
 * meshes, and Street also gives the car's starting spot. Scenery is a function, so the structure
 * is put together only when it is called: it gathers the factories of Grounds, Houses, Gardens and
 * Beyond, with Paint handed to the ground painter as a callback. Static initialisers run in
 * textual order, so Street has to stay above Roads and Place, which read it straight away.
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
/// The street at home: a loop of road round a block of houses and their back gardens, more houses across it, hedges
/// and trees at its edge. The car arrives on the south side, by home; the way back is the road out to the west.
/// </summary>
public static class Home
{
    /// <summary>
    /// The ground, outer hedges and unseen walls follow this, but the roads, plots and finds are
    /// literal coordinates, so changing it alone would part the edge from what lies inside.
    /// </summary>
    public const float SIZE = 150;

    /// <summary>
    /// Z of each row of houses. The first two stand inside the loop, whose road runs from about Z
    /// 18 to 132; the outer row stands north of it.
    /// </summary>
    private const float SOUTH_ROW = 44, NORTH_ROW = 106, OUTER_ROW = 143;

    /// <summary>
    /// X of the houses in both inner rows, 18 metres apart. Slabs, fences and front and back grass
    /// are offset from these values and move with them; trees and finds do not.
    /// </summary>
    private static readonly float[] Plots = [36, 54, 72, 90, 108];

    /// <summary>The street round the block, anticlockwise from the south-west.</summary>
    public static Route Street { get; } = new(6.5f, closed: true,
        new(30, 20), new(75, 18), new(120, 20), new(132, 40), new(132, 110), new(120, 130), new(75, 132), new(30, 130),
        new(18, 110), new(18, 40));

    /// <summary>The road out of the estate, to the west.</summary>
    public static Route WayOut { get; } = new(6.5f, closed: false, new(19, 75), new(2, 75));

    public static IReadOnlyList<Route> Roads { get; } = [Street, WayOut];

    /// <summary>The front garden of home, and the step before its door.</summary>
    public static Spot FrontLawn { get; } = new(66, 31, 0);

    public static Spot FrontPath { get; } = new(78, 33, 0);

    /// <summary>Where the clear-out of the garage has been put out for collection.</summary>
    public static Spot Kerbside { get; } = new(60, 29, 0);

    private static readonly Color[] Renders =
        [Palette.Cream, Palette.Cream.Darker(.08f), Color.Lerp(Palette.Cream, Palette.Teal, .2f), Color.Lerp(Palette.Cream, Palette.Dust, .5f)];

    /// <summary>
    /// House picks by index * 3 % length, which reaches all four entries because 3 and 4 share no
    /// factor. With six entries only numbers 0 and 3 would ever come up.
    /// </summary>
    private static readonly Color[] Roofs = [Palette.Brick.Darker(.2f), Paints.Slate.Darker(.25f), Paints.Oxide, Palette.Tar.Lighter(.12f)];

    /// <summary>
    /// Five doors against four renders: the pair of entries repeats only after 20 houses, so no two
    /// of the 15 share both.
    /// </summary>
    private static readonly Color[] Doors = [Palette.Teal, Palette.Brick, Finishes.Blue, Paints.Olive, Palette.SafetyYellow.Darker(.2f)];

    private static readonly Sign Signpost = new("RUSTVALE 4", "SCRAP & SALVAGE") { Ink = Palette.Teal };

    /// <summary>
    /// The car starts 12 metres past Street's first point (30, 20), facing roughly east, so the way
    /// out begins at (75, 18) and goes round the loop. It leaves the west side at Z 82, short of
    /// Street's last point, and ends at the exit. These points repeat Street's by hand and must be
    /// changed along with it. The exit volume covers Z 71.5 to 78.5, just wider than the 6.5 metre
    /// road through it.
    /// </summary>
    public static DrivingArea Place { get; } = new()
    {
        Scene = SceneType.Home,
        Size = SIZE,
        Scenery = () => Structure.Gather("Scenery", [.. Grounds, .. Houses, .. Gardens, .. Beyond]),
        CarSpawn = Street.At(12),
        Exit = new Spot(7, 75, -90),
        ExitSize = new Vector3(7, 4, 7),
        WayOut =
        [
            new(75, 0, 18), new(120, 0, 20), new(132, 0, 40), new(132, 0, 110), new(120, 0, 130), new(75, 0, 132),
            new(30, 0, 130), new(18, 0, 110), new(18, 0, 82), new(12, 0, 75), new(7, 0, 75),
        ],
        Finds =
        [
            Put(Television, 44, 28, 170), Put(CardboardBox, 46, 27.6f, 20), Put(Fridge, 100, 31, 190), Put(WashingMachine, 103.5f, 30, 175),
            Put(GardenChair, 84, 30, 200), Put(GardenTable, 86.5f, 31.5f, 10), Put(TrashBag, 30, 28), Put(TrashBag, 31.2f, 27.4f, 50),
            Put(Books, 118, 112, 30), Put(PizzaBoxes, 120, 113.5f, 80), Put(Newspapers, 40, 27.8f), Put(BottleCrate, 124, 60, 15),
            Put(KitchenTable, 40, 115, 5), Put(Desk, 110, 116, 185), Put(Pallet, 8, 40, 80), Put(Stove, 60, 114, 10),
            Put(Barrel, 140, 100, 30), Put(Tyre, 8, 112),
        ],
        SpawnAreas = [Between(40, 25, 54, 33), Between(80, 112, 100, 122), Between(120, 45, 127, 100)],
        RandomFinds =
        [
            Find(CardboardBox, 4), Find(TrashBag, 4), Find(Newspapers, 3), Find(PizzaBoxes, 3), Find(BottleCrate, 2),
            Find(GardenChair, 2), Find(Television, 1), Find(Books, 2), Find(Tyre, 2),
        ],
    };

    /// <summary>
    /// Slabs lie at x - 5.8 for houses turned by 180 and at x + 5.8 for those at yaw 0, since the
    /// turn mirrors the plot. WayOut starts within Street's width, so its surface is set .005 lower
    /// to keep the two from flickering where they overlap. The west hedge comes in two lengths of
    /// 70, leaving Z 70 to 80 open for the road out.
    /// </summary>
    private static Func<Structure>[] Grounds =>
    [
        () => GroundPainter.Ground(SIZE, Paint),
        () => AreaKit.Lawn(SIZE, seed: 1),
        () => AreaKit.Road(Street.Points, Street.Width, AreaKit.Asphalt),
        .. Plots.Select<float, Func<Structure>>(x => () => AreaKit.Slab(3, 19).At(x - 5.8f, 30.5f)),
        .. Plots.Select<float, Func<Structure>>(x => () => AreaKit.Slab(3, 18).At(x + 5.8f, 118)),
        .. new[] { 40f, 62, 84, 106, 124 }.Select<float, Func<Structure>>(x => () => AreaKit.Slab(3, 5).At(x - 5.8f, 137)),
        () => AreaKit.Road(WayOut.Points, WayOut.Width, AreaKit.Asphalt, top: AreaKit.ROAD_TOP - .005f),
        () => AreaKit.Hedge(SIZE, seed: 1).At(0, 1),
        () => AreaKit.Hedge(SIZE, seed: 2).At(SIZE - 1, 0, yaw: -90),
        () => AreaKit.Hedge(SIZE, seed: 3).At(SIZE, SIZE - 1, yaw: 180),
        () => AreaKit.Hedge(SIZE - 80, seed: 4).At(1, SIZE, yaw: 90),
        () => AreaKit.Hedge(70, seed: 5).At(1, 70, yaw: 90),
        () => Signpost.On(Shape.Panel(2.6f, .9f), face => face.Turned(y: 90).At(6, 2.4f, 69.5f)),
        () => new Structure("Signpost", Shape.Box(.12f, 2.9f, .12f).Repeated(2, z: 2).At(5.95f, 1.45f, 69.5f).Driftwood().ToMesh())
        {
            Boxes = [new(new(5.8f, 0, 68.3f), new(6.1f, 2.9f, 70.7f))],
        },
        () => AreaKit.UnseenWalls(SIZE),
    ];

    /// <summary>
    /// The offsets 5 and 10 carry the index on from row to row, giving 0 to 14, so each house has
    /// its own seed and mix of colours.
    /// </summary>
    private static IEnumerable<Func<Structure>> Houses =>
    [
        .. Plots.Select((x, i) => House(i, x, SOUTH_ROW, yaw: 180)),
        .. Plots.Select((x, i) => House(i + 5, x, NORTH_ROW, yaw: 0)),
        .. new[] { 40f, 62, 84, 106, 124 }.Select((x, i) => House(i + 10, x, OUTER_ROW, yaw: 180)),
    ];

    /// <summary>
    /// Fences stand halfway between neighbouring plots, such as 54 - 9 = 45 between 36 and 54.
    /// Skipping the first plot gives four fences for five gardens, and i restarts at 0, so their
    /// seeds are 10 to 13.
    /// </summary>
    private static Func<Structure>[] Gardens =>
    [
        () => AreaKit.Hedge(92, seed: 6, height: 1.5f).At(27, 75),
        .. Plots.Skip(1).Select<float, Func<Structure>>((x, i) => () => AreaKit.RailFence(52, seed: 10 + i).At(x - 9, 49, yaw: -90)),
        () => AreaKit.Trees(90, seed: 7, Plants.Oak, count: 5).At(27, 62),
        () => AreaKit.Trees(90, seed: 8, Plants.Poplar, count: 4).At(27, 88),
        () => AreaKit.Trees(110, seed: 9, Plants.Oak, count: 6).At(20, 7),
        () => AreaKit.Trees(100, seed: 10, Plants.Poplar, count: 5).At(143, 20, yaw: -90),
        () => AreaKit.Trees(50, seed: 11, Plants.Oak, count: 3).At(8, 85, yaw: -90),
        () => AreaKit.Trees(55, seed: 12, Plants.Bush, count: 6).At(7, 20, yaw: -90),
        () => AreaKit.Trees(90, seed: 13, Plants.Bush, count: 7).At(27, 97),
        () => Wires.LampPosts((25, 25, 90), (50, 23, 0), (80, 22, 0), (110, 23.5f, 0), (126, 36, -45)),
        () => Wires.LampPosts((126.5f, 70, -90), (126.5f, 100, -90), (110, 125, 180), (80, 126.5f, 180), (50, 125, 180)),
    ];

    /// <summary>
    /// The copses and the road stand outside the 0 to 150 square; the road keeps to Z 75, in line
    /// with WayOut.
    /// </summary>
    private static Func<Structure>[] Beyond =>
    [
        .. AreaKit.Vale(SIZE),
        () => Landscape.Village(bearing: 20, distance: 160).At(SIZE / 2, SIZE / 2),
        () => Landscape.Village(bearing: 200, distance: 170).At(SIZE / 2, SIZE / 2),
        () => Landscape.Road(length: 90).At(-45, 75),
        () => Landscape.Copse(80, seed: 21, Plants.Oak, count: 6).At(40, -12),
        () => Landscape.Copse(80, seed: 22, Plants.Poplar, count: 6).At(163, 30, yaw: -90),
        () => Landscape.Copse(90, seed: 23, Plants.Oak, count: 6).At(20, 162),
    ];

    /// <summary>
    /// Returns a factory, so nothing is built until it is called. Index 7, for example, takes
    /// render 3, roof 21 % 4 = 1, door 2 and, as 7 % 3 is 1, brick walls.
    /// </summary>
    private static Func<Structure> House(int index, float x, float z, float yaw) => () =>
        AreaBuildings.House(Renders[index % Renders.Length], Roofs[index * 3 % Roofs.Length], Doors[index % Doors.Length],
            index % 3 == 1 ? Surface.Brick : Surface.Concrete, seed: index).At(x, z, yaw);

    /// <summary>
    /// Works in the same metres as the scenery, so patches must be moved by hand when anything but
    /// a plot moves.
    /// </summary>
    private static void Paint(GroundPainter ground)
    {
        foreach (var x in Plots)
        {
            ground.Grass(x, 31, 6);
            ground.Grass(x, 117, 6);
            ground.Grass(x, 62, 7);
            ground.Grass(x, 88, 7);
        }

        // The outer row's X values, also written out in Grounds and Houses; the three lists have
        // to agree.
        foreach (var x in new[] { 40f, 62, 84, 106, 124 })
            ground.Grass(x, 138, 3);
        ground.Grass(75, 8, 8);
        ground.Grass(30, 8, 6);
        ground.Grass(120, 8, 6);
        ground.Grass(142, 75, 6);
        ground.Grass(8, 100, 6);
        ground.Grass(8, 45, 6);
        // The oil and puddles lie on Street's line, one on each side of the loop.
        ground.Oil(46, 20, .5f);
        ground.Oil(132, 80, .6f);
        ground.Puddle(18, 56, 1);
        ground.Puddle(100, 131, .8f);
    }
}
