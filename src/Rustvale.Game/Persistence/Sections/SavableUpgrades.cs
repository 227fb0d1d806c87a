using Rustvale.Game.Economy.Upgrades;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>
/// The upgrade tree's progress. The packs live here as models, which the upgrades manager builds at load from the
/// editor's packs and the records kept here, and which are saved as records again.
/// </summary>
public sealed class SavableUpgrades() : SavableSection<SavableUpgradesData>("Upgrades")
{
    public List<UpgradeSetsPackModel> UpgradeSetsPacks { get; set; } = [];

    /// <summary>The records that were loaded; empty while nothing was.</summary>
    public List<UpgradeSetsPackData> UpgradeSetsPackDatas => Data.UpgradeSetsPackDatas;

    protected override SavableUpgradesData ToRecord() =>
        new() { UpgradeSetsPackDatas = [.. UpgradeSetsPacks.Select(pack => new UpgradeSetsPackData(pack))] };
}

public sealed class SavableUpgradesData
{
    public List<UpgradeSetsPackData> UpgradeSetsPackDatas { get; set; } = [];
}

public sealed class UpgradeSetsPackData
{
    public UpgradeSetsPackData()
    {
    }

    public UpgradeSetsPackData(UpgradeSetsPackModel pack) =>
        (IsUnlocked, UpgradeSetsCategory, UpgradeSetDatas) =
        (pack.IsUnlocked, pack.UpgradeSetsCategory, [.. pack.UpgradeSets.Select(set => new UpgradeSetData(set))]);

    public bool IsUnlocked { get; set; }
    public UpgradeSetsCategory UpgradeSetsCategory { get; set; }
    public List<UpgradeSetData> UpgradeSetDatas { get; set; } = [];
}

public sealed class UpgradeSetData
{
    public UpgradeSetData()
    {
    }

    public UpgradeSetData(UpgradeSetModel set) =>
        (IsUnlocked, UpgradeType, ActiveUpgradeLevel, BoughtUpgradeLevel, UpgradeLevelDatas) =
        (set.IsUnlocked, set.UpgradeType, set.ActiveUpgradeLevel, set.BoughtUpgradeLevel,
            [.. set.UpgradeLevels.Select(level => new UpgradeLevelData(level))]);

    public bool IsUnlocked { get; set; }
    public UpgradeType UpgradeType { get; set; }
    public int ActiveUpgradeLevel { get; set; }
    public int BoughtUpgradeLevel { get; set; }
    public List<UpgradeLevelData> UpgradeLevelDatas { get; set; } = [];
}

public sealed class UpgradeLevelData
{
    public UpgradeLevelData()
    {
    }

    public UpgradeLevelData(UpgradeLevelModel level) => (UpgradeState, UpgradeLevel) = (level.UpgradeState, level.UpgradeLevel);

    public UpgradeState UpgradeState { get; set; }
    public int UpgradeLevel { get; set; }
}
