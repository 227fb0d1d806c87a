using Rustvale.Engine.Widgets;

namespace Rustvale.Game.Economy.Upgrades;

/// <summary>One step of an upgrade as the editor holds it: its number, its price and the values it applies.</summary>
public sealed class UpgradeLevelScriptableObject
{
    /// <summary>The level a new game starts on, which is active without being paid for.</summary>
    public bool InitiallyBought { get; init; }

    public int UpgradeLevel { get; init; } = 1;
    public int UpgradeCost { get; init; }
    public float UpgradeValue { get; init; } = 1;
    public float UpgradeSecondValue { get; init; } = 1;

    /// <summary>The values are minutes, which the screen shows as whole hours.</summary>
    public bool ValuesAreTime { get; init; }

    public required Sprite UpgradeSprite { get; init; }

    public override string ToString() => $"LV.{UpgradeLevel}";
}
