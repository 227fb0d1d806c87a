namespace Rustvale.Game.Economy.Spawning;

/// <summary>The eight texts of the spawning board: each kind's interval and the time left until it comes again.</summary>
public sealed record SpawningInfo(
    string MetalPilesSpawnInterval,
    string NextMetalPileSpawnIn,
    string TrashPilesSpawnInterval,
    string NextTrashPileSpawnIn,
    string TruckSpawnInterval,
    string NextTruckSpawnIn,
    string MassSpawnInterval,
    string NextMassSpawnIn);
