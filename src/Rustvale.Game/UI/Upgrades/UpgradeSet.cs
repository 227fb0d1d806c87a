using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;

namespace Rustvale.Game.UI.Upgrades;

/// <summary>One upgrade's row: its title and a block for each of its levels, which it builds afresh from the model.</summary>
public sealed class UpgradeSet : Component
{
    private readonly List<UpgradeLevelBlock> upgradeLevelBlocks = [];

    /// <summary>A level of this row was clicked: the row and the level's block.</summary>
    public event Action<UpgradeSet, UpgradeLevelBlock>? UpgradeClicked;

    public required Label SetTitle { get; init; }

    /// <summary>The row's plate, which the highlight of an upgrade that a task asks for tints.</summary>
    public required Graphic SetBackground { get; init; }

    public required Template<UpgradeLevelBlock> UpgradeLevelBlockPrefab { get; init; }
    public required Widget UpgradeLevelsBlocksParent { get; init; }

    public UpgradeSetModel? UpgradeSetModel { get; private set; }
    public IReadOnlyList<UpgradeLevelBlock> UpgradeLevelBlocks => upgradeLevelBlocks;

    public void Initialize(UpgradeSetModel upgradeSet)
    {
        ClearCurrentBlocks();
        SetTitle.Term = upgradeSet.UpgradeType.ToString();
        foreach (var level in upgradeSet.UpgradeLevels)
        {
            var block = UpgradeLevelBlockPrefab.Instantiate(UpgradeLevelsBlocksParent.GameObject);
            block.Initialize(level);
            block.UpgradeClicked += OnUpgradeBlockClicked;
            block.SetUpgradeState(upgradeSet.StateOf(level.UpgradeLevel));
            upgradeLevelBlocks.Add(block);
        }

        UpgradeSetModel = upgradeSet;
    }

    public void ClearCurrentBlocks()
    {
        foreach (var block in upgradeLevelBlocks)
            block.GameObject.Destroy();
        upgradeLevelBlocks.Clear();
    }

    public void OnUpgradeBlockClicked(UpgradeLevelBlock block) => UpgradeClicked?.Invoke(this, block);
}
