/*
 * Pairs an editor's level with the player's state for it; number, price and values are read
 * through to the editor's object, so only the state is held here.
 */
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Economy.Upgrades;

/// <summary>One level of an upgrade in play: the editor's level and where it stands for the player.</summary>
public sealed class UpgradeLevelModel(UpgradeLevelScriptableObject upgradeLevelSO)
{
    /// <summary>
    /// Unlocking matches required levels by this reference, so it must stay the very object the
    /// editor's lists hold.
    /// </summary>
    public UpgradeLevelScriptableObject UpgradeLevelSO => upgradeLevelSO;
    public UpgradeState UpgradeState { get; set; } = UpgradeState.Unbuyable;

    public int UpgradeLevel => upgradeLevelSO.UpgradeLevel;
    public bool InitiallyBought => upgradeLevelSO.InitiallyBought;
    public int UpgradeCost => upgradeLevelSO.UpgradeCost;
    public float UpgradeValue => upgradeLevelSO.UpgradeValue;
    public float UpgradeSecondValue => upgradeLevelSO.UpgradeSecondValue;
    public bool ValuesAreTime => upgradeLevelSO.ValuesAreTime;
    public Sprite UpgradeSprite => upgradeLevelSO.UpgradeSprite;

    /// <summary>
    /// The set matches the record by level number first; a level without one stays Unbuyable.
    /// </summary>
    public void LoadValues(UpgradeLevelData data) => UpgradeState = data.UpgradeState;

    public override string ToString() => $"LV.{UpgradeLevel} {UpgradeState}";
}
