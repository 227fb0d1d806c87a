/*
 * Makes one flat, walled lot for each listed scene, all with the same layout and differing only in
 * the scene they carry. The list is filled once, when the class is first used, and For searches it
 * by scene. Meshes wait until an area's Scenery is called, which runs Ground.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>The places to drive to: for now a plain walled lot for each, with the car at one end and the exit at the other.</summary>
public static class DrivingAreas
{
    /// <summary>
    /// Every position in a lot is worked out from this or set near its south end.
    /// </summary>
    private const float SIZE = 120;

    public static IReadOnlyList<DrivingArea> All { get; } =
        [Lot(SceneType.FranksWorkplace), Lot(SceneType.Home), Lot(SceneType.BobsHouse)];

    /// <summary>
    /// Single throws when no area or more than one has the scene, so a scene must be listed exactly
    /// once in All.
    /// </summary>
    public static DrivingArea For(SceneType scene) => All.Single(area => area.Scene == scene);

    /// <summary>
    /// The car starts at (60, 15) facing north and the exit is centred at (60, 100), reaching from
    /// Z 88 to 112. The two finds lie 4 metres either side of the middle, on the edges of the 8
    /// metre road.
    /// </summary>
    private static DrivingArea Lot(SceneType scene) => new()
    {
        Scene = scene,
        Size = SIZE,
        Scenery = () => Ground(scene),
        CarSpawn = new Spot(SIZE / 2, 15, 0),
        Exit = new Spot(SIZE / 2, SIZE - 20, 0),
        ExitSize = new Vector3(14, 4, 24),
        Finds = [Placement.Put(JunkItems.Barrel, SIZE / 2 + 4, 22), Placement.Put(JunkItems.Crate, SIZE / 2 - 4, 30)],
        SpawnAreas = [new Area(Vector3.Zero, new Vector3(20, 1, 30), new Vector3(SIZE - 20, 1, SIZE - 30))],
        RandomFinds = [new Findable { Weight = 3, FindablePrefab = JunkItems.Tyre }, new Findable { Weight = 2, FindablePrefab = JunkItems.Pallet }],
    };

    private static Structure Ground(SceneType scene)
    {
        var ground = Shape.Box(SIZE, .2f, SIZE).At(SIZE / 2, -.2f, SIZE / 2).Painted(Landscape.Meadow, Surface.Dirt, wear: .3f);
        // A length of 100 about the middle runs from Z 10 to 110, under both the car's start and
        // the exit's centre.
        var road = Shape.Box(8, .02f, SIZE - 20).At(SIZE / 2, 0, SIZE / 2).Painted(Finishes.Iron, Surface.Concrete, wear: .4f);
        // The name "Ground" is the one DrivingArea.Scenery calls for. Its box has its top at
        // height 0, level with the car's start, and the wall boxes stand just outside the lot,
        // leaving the full 120 metres free.
        return new Structure(scene.ToString())
        {
            Parts =
            [
                new Structure("Ground", (ground + road).ToMesh()) { CastsShadow = false, Boxes = [new(new(0, -2, 0), new(SIZE, 0, SIZE))] },
                new Structure("Walls")
                {
                    Boxes =
                    [
                        new(new(-1, 0, 0), new(0, 3, SIZE)), new(new(SIZE, 0, 0), new(SIZE + 1, 3, SIZE)),
                        new(new(0, 0, -1), new(SIZE, 3, 0)), new(new(0, 0, SIZE), new(SIZE, 3, SIZE + 1)),
                    ],
                },
            ],
        };
    }
}
