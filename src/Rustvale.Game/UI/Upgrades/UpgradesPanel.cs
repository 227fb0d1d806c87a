using System.Globalization;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;

namespace Rustvale.Game.UI.Upgrades;

/// <summary>
/// The upgrades page of the display: a button for each pack that has something to show, the chosen pack's upgrades, the
/// balances, and the blinking that points out an upgrade a task asks for. Buying and switching are the manager's.
/// </summary>
public sealed class UpgradesPanel : Component
{
    private readonly List<UpgradeSetsCategoryButton> upgradeSetsCategoryButtons = [];

    public event Action? UpgradesOpened;
    public event Action? UpgradesClosed;

    /// <summary>The upgrade that was pointed out has been bought, and the blinking is over.</summary>
    public event Action? UpgradeVisualizationEnded;

    public event Action<UpgradeSetModel, UpgradeLevelModel>? BuyUpgradeRequest;
    public event Action<UpgradeSetModel, UpgradeLevelModel>? ActivateUpgradeRequest;

    public required Button CloseButton { get; init; }

    /// <summary>The page itself. This component's own object stays on while it is closed, so that the blinking runs on.</summary>
    public required Widget UpgradesPanelBackground { get; init; }

    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }
    public required Template<UpgradeSetsCategoryButton> UpgradeSetsButtonPrefab { get; init; }
    public required UpgradeSetsPanel UpgradeSetsPanel { get; init; }
    public required Widget UpgradeCategoryButtonsParent { get; init; }

    /// <summary>What the page says while no pack is chosen.</summary>
    public Widget? NoPackChosenNote { get; init; }

    public Curve BlinkingCurve { get; init; } = Curve.EaseInOut;
    public Color CategoryColor { get; init; } = Color.White;
    public Color SetColor { get; init; } = Color.Black;
    public Color BlinkColor { get; init; } = new(0, 1, 0);

    /// <summary>One half of a blink, there or back, in seconds.</summary>
    public float BlinkDuration { get; init; } = 0.5f;

    /// <summary>How the button of the chosen pack looks, and the others.</summary>
    public ButtonLook ChosenCategoryLook { get; init; } = ButtonLook.Secondary;

    public ButtonLook CategoryLook { get; init; } = ButtonLook.Card;

    public IReadOnlyList<UpgradeSetsCategoryButton> UpgradeSetsCategoryButtons => upgradeSetsCategoryButtons;
    public UpgradeSetsPackModel? SelectedUpgradeSetsPack { get; private set; }
    public UpgradeType VisualizedUpgrade { get; private set; }
    public bool IsOpen => UpgradesPanelBackground.Active;

    public void Open()
    {
        UpgradesPanelBackground.Active = true;
        UpgradesOpened?.Invoke();
    }

    public void Close()
    {
        UpgradeSetsPanel.GameObject.Active = false;
        UpgradesPanelBackground.Active = false;
        UpgradesClosed?.Invoke();
    }

    /// <summary>A button for each pack that has an upgrade to show, and no pack chosen.</summary>
    public void Initialize(IReadOnlyList<UpgradeSetsPackModel> upgradeSetsPacks)
    {
        foreach (var button in upgradeSetsCategoryButtons)
            button.GameObject.Destroy();
        upgradeSetsCategoryButtons.Clear();
        SelectedUpgradeSetsPack = null;
        UpgradeSetsPanel.GameObject.Active = false;
        NoPackChosenNote?.Active = true;

        foreach (var pack in upgradeSetsPacks.Where(pack => pack.UpgradeSets.Any(set => set.IsUnlocked)))
        {
            var button = UpgradeSetsButtonPrefab.Instantiate(UpgradeCategoryButtonsParent.GameObject);
            button.Initialize(pack);
            button.Button.Look = CategoryLook;
            button.Image.Color = CategoryColor;
            button.SetsCategoryClicked += OnSetsCategoryClicked;
            upgradeSetsCategoryButtons.Add(button);
        }
    }

    public void UpdateCashText(int value) => CashText.Text = value.ToString(CultureInfo.InvariantCulture);

    public void UpdateEmeraldsText(int value) => EmeraldsText.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A second click on the open pack closes it.</summary>
    public void OnSetsCategoryClicked(UpgradeSetsPackModel upgradeSetsPack)
    {
        if (upgradeSetsPack == SelectedUpgradeSetsPack)
        {
            UpgradeSetsPanel.GameObject.Active = false;
            SelectedUpgradeSetsPack = null;
        }
        else
        {
            UpgradeSetsPanel.Initialize(upgradeSetsPack);
            UpgradeSetsPanel.GameObject.Active = true;
            SelectedUpgradeSetsPack = upgradeSetsPack;
            StartRoutine(RevealVisualizedUpgrade());
        }

        NoPackChosenNote?.Active = SelectedUpgradeSetsPack is null;
        foreach (var button in upgradeSetsCategoryButtons)
            button.Button.Look = button.UpgradeSetsPack == SelectedUpgradeSetsPack ? ChosenCategoryLook : CategoryLook;
    }

    public void OnBuyUpgradeRequest(UpgradeSetModel upgradeSet, UpgradeLevelModel upgradeLevel) =>
        BuyUpgradeRequest?.Invoke(upgradeSet, upgradeLevel);

    public void SetSelectedUpgradeToBought()
    {
        if (VisualizedUpgrade != UpgradeType.None
            && UpgradeSetsPanel.SelectedSet?.UpgradeSetModel?.UpgradeType == VisualizedUpgrade)
        {
            VisualizedUpgrade = UpgradeType.None;
            UpgradeVisualizationEnded?.Invoke();
        }

        UpgradeSetsPanel.SetSelectedUpgradeToBought();
    }

    public void SetSelectedUpgradeToActive() => UpgradeSetsPanel.SetSelectedUpgradeToActive();

    /// <summary>Makes the pack's button and the upgrade's row blink until the upgrade is bought.</summary>
    public void VisualizeUpgrade(UpgradeType upgradeType)
    {
        VisualizedUpgrade = upgradeType;
        StartRoutine(Highlight());
    }

    protected override void OnCreate()
    {
        CloseButton.Clicked += Close;
        UpgradeSetsPanel.BuyUpgradeRequest += OnBuyUpgradeRequest;
        UpgradeSetsPanel.ActivateUpgradeRequest += (set, level) => ActivateUpgradeRequest?.Invoke(set, level);
    }

    // Each half blends from one colour to the other and then turns round; the highlight ends at the end of the half in
    // which its upgrade was bought, when both elements get their plain colours back.
    private IEnumerable<Wait> Highlight()
    {
        var (categoryFrom, categoryTo, setFrom, setTo) = (CategoryColor, BlinkColor, SetColor, BlinkColor);
        while (VisualizedUpgrade != UpgradeType.None)
        {
            for (var t = 0f; t < 1;)
            {
                t += Time.Delta / BlinkDuration;
                Tint(Color.Lerp(categoryFrom, categoryTo, Weight(t)), Color.Lerp(setFrom, setTo, Weight(t)));
                yield return Wait.NextFrame;
            }

            (categoryFrom, categoryTo, setFrom, setTo) = (categoryTo, categoryFrom, setTo, setFrom);
        }

        foreach (var button in upgradeSetsCategoryButtons)
            (button.Image.Color, button.CategoryText.Color) = (CategoryColor, button.Button.Look.Caption);
        foreach (var row in UpgradeSetsPanel.UpgradeSets)
            row.SetBackground.Color = SetColor;
    }

    // The row that a task asks for may lie below the fold of a long pack. The new rows are laid out at the next frame.
    private IEnumerable<Wait> RevealVisualizedUpgrade()
    {
        yield return Wait.NextFrame;
        if (VisualizedUpgrade != UpgradeType.None
            && UpgradeSetsPanel.UpgradeSets.FirstOrDefault(row => row.UpgradeSetModel?.UpgradeType == VisualizedUpgrade) is { } row
            && row.SetBackground.GameObject.FindAbove<ScrollView>() is { } scroll)
            scroll.Reveal(row.SetBackground);
    }

    private float Weight(float t) => Math.Clamp(BlinkingCurve.Evaluate(t), 0, 1);

    private void Tint(Color category, Color set)
    {
        var type = VisualizedUpgrade;
        var button = upgradeSetsCategoryButtons.Find(each =>
            each.UpgradeSetsPack?.UpgradeSets.Any(set => set.UpgradeType == type) == true);
        if (button is null)
            return;

        // The caption blinks with the icon: a small icon alone was easy to miss among the packs.
        button.Image.Color = button.CategoryText.Color = category;
        if (UpgradeSetsPanel.UpgradeSets.FirstOrDefault(row => row.UpgradeSetModel?.UpgradeType == type) is { } row)
            row.SetBackground.Color = set;
    }
}
