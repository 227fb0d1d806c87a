using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Upgrades;

/// <summary>One upgrade in play: its levels, which of them is bought up to and which applies, and whether it shows.</summary>
public sealed class UpgradeSetModel(UpgradeSetScriptableObject upgradeSetSO)
{
    public UpgradeSetScriptableObject UpgradeSetSO => upgradeSetSO;

    public IReadOnlyList<UpgradeLevelModel> UpgradeLevels { get; } =
        [.. upgradeSetSO.UpgradeLevelScriptableObjects.Select(level => new UpgradeLevelModel(level))];

    /// <summary>The number of the level that applies; 0 before anything applies.</summary>
    public int ActiveUpgradeLevel { get; set; }

    /// <summary>The number of the highest level paid for.</summary>
    public int BoughtUpgradeLevel { get; set; }

    public bool IsUnlocked { get; set; } = upgradeSetSO.InitiallyVisible;

    public UpgradeType UpgradeType => upgradeSetSO.UpgradeType;
    public bool InitiallyVisible => upgradeSetSO.InitiallyVisible;
    public IReadOnlyList<ItemTypes> ItemsRequiredToUnlock => upgradeSetSO.ItemsRequiredToUnlock;
    public IReadOnlyList<UpgradeLevelScriptableObject> UpgradesRequiredToUnlock => upgradeSetSO.UpgradesRequiredToUnlock;

    /// <summary>The active level is active though it is bought too; then all up to the bought one, then the next.</summary>
    public UpgradeState StateOf(int level) =>
        level == ActiveUpgradeLevel ? UpgradeState.Active
        : level <= BoughtUpgradeLevel ? UpgradeState.Bought
        : level == BoughtUpgradeLevel + 1 ? UpgradeState.Buyable
        : UpgradeState.Unbuyable;

    public UpgradeLevelModel? LevelNumbered(int level) => UpgradeLevels.FirstOrDefault(each => each.UpgradeLevel == level);

    public void LoadValues(UpgradeSetData data)
    {
        (IsUnlocked, ActiveUpgradeLevel) = (data.IsUnlocked, data.ActiveUpgradeLevel);
        BoughtUpgradeLevel = data.BoughtUpgradeLevel;
        foreach (var level in UpgradeLevels)
        {
            if (data.UpgradeLevelDatas.Find(each => each.UpgradeLevel == level.UpgradeLevel) is { } saved)
                level.LoadValues(saved);
        }
    }

    public override string ToString() => $"{UpgradeType} active {ActiveUpgradeLevel} bought {BoughtUpgradeLevel}";
}
