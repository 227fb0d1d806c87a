using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;

namespace Rustvale.Game.UI.Upgrades;

/// <summary>
/// The upgrades of one pack, a row each, and what the chosen level does and costs, with the button to buy it or to
/// switch back to it. It only tells what the player asked for.
/// </summary>
public sealed class UpgradeSetsPanel : Component
{
    public const string LEVEL_SUFFIX = "LV.";
    public const string VALUE_PARAM = "value";
    public const string SECOND_VALUE_PARAM = "secondValue";
    public const string DESCRIPTION_TERM = "{0}Desc";
    public const string PRICE_TERM = "UpgradePrice";
    public const string PAID_TERM = "UpgradePaid";

    private readonly List<UpgradeSet> upgradeSets = [];
    private UpgradeLevelBlock? selectedUpgrade;

    public event Action<UpgradeSetModel, UpgradeLevelModel>? BuyUpgradeRequest;
    public event Action<UpgradeSetModel, UpgradeLevelModel>? ActivateUpgradeRequest;

    public required Button BuyButton { get; init; }
    public required Button SelectButton { get; init; }
    public required Label SetsCategoryTitle { get; init; }
    public required Label SelectedUpgradeName { get; init; }
    public required Label SelectedUpgradeDescription { get; init; }
    public required Label SelectedUpgradeCostText { get; init; }

    /// <summary>The word before the cost: the price of a level to buy, what was paid for one that is the player's.</summary>
    public Label? SelectedUpgradeCostTitle { get; init; }
    public required Template<UpgradeSet> UpgradeSetPrefab { get; init; }
    public required Widget UpgradeSetsParent { get; init; }
    public required Widget SelectedUpgradeInfoContainer { get; init; }

    /// <summary>What shows in place of the information while no level is chosen.</summary>
    public Widget? NothingSelectedNote { get; init; }

    /// <summary>The chosen level's picture, large, beside its name.</summary>
    public Picture? SelectedUpgradeIcon { get; init; }

    /// <summary>Says where the chosen level stands, so that a level without a button tells why; a term per state.</summary>
    public Label? SelectedUpgradeStateText { get; init; }

    public IReadOnlyList<UpgradeSet> UpgradeSets => upgradeSets;

    /// <summary>The row last clicked, which a closed pack keeps.</summary>
    public UpgradeSet? SelectedSet { get; private set; }

    public UpgradeLevelBlock? SelectedUpgrade => selectedUpgrade;

    /// <summary>Shows a pack's upgrades. What was chosen in another pack is let go of, since its rows are gone.</summary>
    public void Initialize(UpgradeSetsPackModel upgradeSetsPack)
    {
        ClearCurrentSets();
        (SelectedSet, selectedUpgrade) = (null, null);
        SetsCategoryTitle.Term = upgradeSetsPack.UpgradeSetsCategory.ToString();
        foreach (var model in upgradeSetsPack.UpgradeSets)
        {
            var row = UpgradeSetPrefab.Instantiate(UpgradeSetsParent.GameObject);
            row.Initialize(model);
            row.UpgradeClicked += OnUpgradeClicked;
            upgradeSets.Add(row);

            // Rows of locked upgrades are there all the same, so that buying what they wait for shows them at once.
            row.GameObject.Active = model.IsUnlocked;
        }

        UpdateSelectedUpgradeSet();
    }

    public void ClearCurrentSets()
    {
        foreach (var row in upgradeSets)
            row.GameObject.Destroy();
        upgradeSets.Clear();
    }

    public void OnUpgradeClicked(UpgradeSet row, UpgradeLevelBlock block)
    {
        SelectedSet = row;
        selectedUpgrade?.SetSelected(false);
        selectedUpgrade = block == selectedUpgrade ? null : block;
        UpdateSelectedUpgradeSet();
    }

    public void UpdateSelectedUpgradeSet()
    {
        var isOn = selectedUpgrade is { UpgradeLevelModel: not null } && SelectedSet is { UpgradeSetModel: not null };
        SelectedUpgradeInfoContainer.Active = isOn;
        NothingSelectedNote?.Active = !isOn;
        if (!isOn)
            return;

        var block = selectedUpgrade!;
        var level = block.UpgradeLevelModel!;
        var type = SelectedSet!.UpgradeSetModel!.UpgradeType;
        block.SetSelected(true);
        SelectButton.Active = level.UpgradeState == UpgradeState.Bought;
        BuyButton.Active = level.UpgradeState == UpgradeState.Buyable;
        SelectedUpgradeStateText?.Term = "Upgrade" + level.UpgradeState;
        SelectedUpgradeIcon?.Sprite = level.UpgradeSprite;

        SelectedUpgradeName.Suffix = string.Format(CultureInfo.InvariantCulture, " {0}{1}", LEVEL_SUFFIX, level.UpgradeLevel);
        SelectedUpgradeName.Term = type.ToString();
        SelectedUpgradeDescription.Parameters
            .Set(VALUE_PARAM, Shown(level.UpgradeValue, level.ValuesAreTime))
            .Set(SECOND_VALUE_PARAM, Shown(level.UpgradeSecondValue, level.ValuesAreTime));
        SelectedUpgradeDescription.Term = string.Format(CultureInfo.InvariantCulture, DESCRIPTION_TERM, type);
        SelectedUpgradeCostText.Text = level.UpgradeCost.ToString(CultureInfo.InvariantCulture);
        SelectedUpgradeCostTitle?.Term = level.UpgradeState is UpgradeState.Bought or UpgradeState.Active ? PAID_TERM : PRICE_TERM;
    }

    public void SetSelectedUpgradeToBought()
    {
        if (selectedUpgrade is null || SelectedSet?.UpgradeSetModel is not { } model)
            return;

        selectedUpgrade.SetUpgradeState(UpgradeState.Bought);
        SelectedSet.Initialize(model);
        UpdateSelectedUpgradeSet();
        UnlockDependentSets();
    }

    public void SetSelectedUpgradeToActive()
    {
        if (selectedUpgrade is null || SelectedSet?.UpgradeSetModel is not { } model)
            return;

        selectedUpgrade.SetUpgradeState(UpgradeState.Active);
        SelectedSet.Initialize(model);
        UpdateSelectedUpgradeSet();
    }

    protected override void OnCreate()
    {
        BuyButton.Clicked += () => Request(BuyUpgradeRequest);
        SelectButton.Clicked += () => Request(ActivateUpgradeRequest);
    }

    protected override void OnDisable()
    {
        ClearCurrentSets();
        selectedUpgrade = null;
        SelectedUpgradeInfoContainer.Active = false;
        NothingSelectedNote?.Active = true;
    }

    private string Shown(float value, bool isTime) => isTime
        ? TimeFormatter.GetFormattedTime((int)value)
        : App.Localiser.Number(value);

    private void Request(Action<UpgradeSetModel, UpgradeLevelModel>? request)
    {
        if (SelectedSet?.UpgradeSetModel is { } set && selectedUpgrade?.UpgradeLevelModel is { } level)
            request?.Invoke(set, level);
    }

    // Only this pack's rows count, so a level of another pack never opens one here.
    private void UnlockDependentSets()
    {
        var owned = upgradeSets.SelectMany(row => row.UpgradeLevelBlocks)
            .Where(block => block.UpgradeState is UpgradeState.Active or UpgradeState.Bought)
            .Select(block => block.UpgradeLevelModel!.UpgradeLevelSO)
            .ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var row in upgradeSets)
        {
            if (row.UpgradeSetModel is not { IsUnlocked: false } model || model.UpgradesRequiredToUnlock.Count == 0
                || !model.UpgradesRequiredToUnlock.All(owned.Contains))
                continue;

            model.IsUnlocked = true;
            row.GameObject.Active = true;
        }
    }
}
