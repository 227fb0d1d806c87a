using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World;
using static Rustvale.Content.Items.JunkItems;

namespace Rustvale.Content.Scenes;

// Where fresh junk turns up when the yard runs low, and what it is.
public static partial class YardCorner
{
    /// <summary>Open ground away from the lanes' busiest stretches, a little above it so that what grows there drops.</summary>
    private static readonly Area[] SpawnAreas =
    [
        Between(24, 36, 30, 40),
        Between(40, 46, 47, 52),
        Between(7, 48, 13, 55),
    ];

    /// <summary>The everyday junk of a fresh batch: nothing rare, so that the heaps are still worth searching.</summary>
    private static readonly ItemSO[] FreshJunk =
    [
        Barrel, Crate, Tyre, Wheel, CardboardBox, Pallet, TrafficCone, MetalSheet, Pipe, Newspapers, TrashBag, PlasticDrum,
        BottleCrate, Brick, FlattenedBoxes, PaperSack,
    ];

    /// <summary>
    /// Keeps the yard stocked. A new yard holds more than the lower limit, so the first batch waits until the player has
    /// cleared some of it, and a batch is small enough for the yard to stay quick.
    /// </summary>
    public static RespawnManager Restocking(SavableRespawn savable) => new()
    {
        SavableRespawn = savable,
        MinimumInteractablesOnMap = 200,
        MaximumInteractablesOnMap = 600,
        MassSpawnItemsAmount = 60,
        MassSpawnMinutesCooldown = 720,
        SpawnAreas = SpawnAreas,
        MassSpawnedItems = FreshJunk,
    };

    private static Area Between(float west, float south, float east, float north) =>
        new(new((west + east) / 2, 0, (south + north) / 2), new(west, .6f, south), new(east, 1.1f, north));
}
