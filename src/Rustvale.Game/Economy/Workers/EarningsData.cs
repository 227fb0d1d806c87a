namespace Rustvale.Game.Economy.Workers;

/// <summary>What the notebook's workers tab shows of the earnings store and its capacity.</summary>
public readonly record struct EarningsData(
    int CapacityLevel,
    int MaxCapacityLevel,
    int CollectedCash,
    int Capacity,
    int NextCapacity,
    int CapacityUpgradeCost);
