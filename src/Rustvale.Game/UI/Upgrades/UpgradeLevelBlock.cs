/*
 * Shows one upgrade level and reports presses on it. Initialize ties the block to its model and
 * sets icon and text, then SetUpgradeState writes the state to that model and paints the plate,
 * marks and icon to match. The state is held by the model alone, so Initialize has to come first
 * for it to be kept.
 */
using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;

namespace Rustvale.Game.UI.Upgrades;

/// <summary>One level of an upgrade on its row: the icon and number on a plate in the colour of its state.</summary>
public sealed class UpgradeLevelBlock : Component
{
    public const string LEVEL_PREFIX = "LV.";

    public event Action<UpgradeLevelBlock>? UpgradeClicked;

    public required Button Button { get; init; }

    /// <summary>The ring round the chosen level.</summary>
    public required Widget UpgradeLevelSelection { get; init; }

    public required Graphic UpgradeLevelBackground { get; init; }
    public required Picture UpgradeLevelIconImage { get; init; }
    public required Label UpgradeLevelText { get; init; }

    /// <summary>A mark for the level that applies, or for one that can be bought; either may be left out.</summary>
    public Widget? ActiveMark { get; init; }

    public Widget? BuyableMark { get; init; }

    public Color BoughtColor { get; init; }
    public Color ActiveColor { get; init; }
    public Color UnbuyableColor { get; init; }
    public Color BuyableColor { get; init; }

    public UpgradeLevelModel? UpgradeLevelModel { get; private set; }

    /// <summary>
    /// Setting this changes the model only; SetUpgradeState also repaints. Without a model it reads
    /// as None and a set value is dropped.
    /// </summary>
    public UpgradeState UpgradeState
    {
        get => UpgradeLevelModel?.UpgradeState ?? UpgradeState.None;
        set => UpgradeLevelModel?.UpgradeState = value;
    }

    public void Initialize(UpgradeLevelModel upgradeLevel)
    {
        UpgradeLevelModel = upgradeLevel;
        UpgradeLevelIconImage.Sprite = upgradeLevel.UpgradeSprite;
        // The invariant culture keeps the number's form the same in each language: level 3 gives
        // "LV.3".
        UpgradeLevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", LEVEL_PREFIX, upgradeLevel.UpgradeLevel);
    }

    public void SetUpgradeState(UpgradeState state)
    {
        UpgradeState = state;
        // None, like any state not listed, falls through to black.
        UpgradeLevelBackground.Color = state switch
        {
            UpgradeState.Active => ActiveColor,
            UpgradeState.Bought => BoughtColor,
            UpgradeState.Buyable => BuyableColor,
            UpgradeState.Unbuyable => UnbuyableColor,
            _ => Color.Black,
        };
        ActiveMark?.Active = state == UpgradeState.Active;
        BuyableMark?.Active = state == UpgradeState.Buyable;
        // Set on each call, so an icon dimmed as Unbuyable returns to full opacity once its state
        // changes.
        UpgradeLevelIconImage.Opacity = state == UpgradeState.Unbuyable ? Theme.DISABLED_OPACITY : 1;
    }

    public void SetSelected(bool isOn)
    {
        // A block already destroyed is skipped, so a caller may still deselect one it holds on to.
        if (this.IsAlive)
            UpgradeLevelSelection.Active = isOn;
    }

    /// <summary>
    /// Hands over the block itself, so that one handler can serve several levels and tell which was
    /// pressed.
    /// </summary>
    protected override void OnCreate() => Button.Clicked += () => UpgradeClicked?.Invoke(this);
}
