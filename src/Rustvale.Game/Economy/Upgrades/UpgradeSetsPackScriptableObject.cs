using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Upgrades;

/// <summary>One pack of the upgrade tree as the editor holds it: its upgrades in order and the stations it waits for.</summary>
public sealed class UpgradeSetsPackScriptableObject
{
    public required UpgradeSetsCategory UpgradeSetsCategory { get; init; }
    public required IReadOnlyList<UpgradeSetScriptableObject> UpgradeSetsSO { get; init; }
    public IReadOnlyList<ItemTypes> ItemsRequiredToUnlock { get; init; } = [];

    public override string ToString() => UpgradeSetsCategory.ToString();
}
