using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Upgrades;

/// <summary>One upgrade as the editor holds it: its levels in order, and what it waits for before the player sees it.</summary>
public sealed class UpgradeSetScriptableObject
{
    public required UpgradeType UpgradeType { get; init; }
    public required IReadOnlyList<UpgradeLevelScriptableObject> UpgradeLevelScriptableObjects { get; init; }
    public bool InitiallyVisible { get; init; }

    /// <summary>Levels of other upgrades of the same pack that must be bought before this one shows.</summary>
    public IReadOnlyList<UpgradeLevelScriptableObject> UpgradesRequiredToUnlock { get; init; } = [];

    public IReadOnlyList<ItemTypes> ItemsRequiredToUnlock { get; init; } = [];

    public override string ToString() => UpgradeType.ToString();
}
