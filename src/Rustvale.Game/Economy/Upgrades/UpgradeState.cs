namespace Rustvale.Game.Economy.Upgrades;

/// <summary>Where one level of an upgrade stands for the player. Saves hold the numbers.</summary>
public enum UpgradeState
{
    None = 0,
    Active = 1,
    Bought = 2,
    Buyable = 3,
    Unbuyable = 4,
}
