using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Upgrades;

/// <summary>One pack of upgrades in play, and whether the player has the station it waits for.</summary>
public sealed class UpgradeSetsPackModel(UpgradeSetsPackScriptableObject upgradeSetsPackSO)
{
    public UpgradeSetsPackScriptableObject UpgradeSetsPackSO => upgradeSetsPackSO;

    public IReadOnlyList<UpgradeSetModel> UpgradeSets { get; } =
        [.. upgradeSetsPackSO.UpgradeSetsSO.Select(set => new UpgradeSetModel(set))];

    public bool IsUnlocked { get; set; }

    public UpgradeSetsCategory UpgradeSetsCategory => upgradeSetsPackSO.UpgradeSetsCategory;
    public IReadOnlyList<ItemTypes> ItemsRequiredToUnlock => upgradeSetsPackSO.ItemsRequiredToUnlock;

    /// <summary>Takes the saved flag, and each set's first record of its type; what the save does not know stays new.</summary>
    public void LoadValues(UpgradeSetsPackData data)
    {
        IsUnlocked = data.IsUnlocked;
        foreach (var set in UpgradeSets)
        {
            if (data.UpgradeSetDatas.Find(each => each.UpgradeType == set.UpgradeType) is { } saved)
                set.LoadValues(saved);
        }
    }

    public override string ToString() => UpgradeSetsCategory.ToString();
}
