namespace Rustvale.Game.Economy.Upgrades;

/// <summary>The packs of the upgrade tree, one for each part of the yard. Saves keep the numbers; the names are terms.</summary>
public enum UpgradeSetsCategory
{
    None = 0,
    CharacterUpgrades = 1,
    CartUpgrades = 2,
    ScrappressUpgrades = 3,
    MeltingPotUpgrades = 4,
    IncineratorUpgrades = 5,
    MarketUpgrades = 6,
    CargoContainersUpgrades = 7,
    WarehouseUpgrades = 8,
    TruckUpgrades = 9,
    CarsCrusherUpgrades = 10,
    TowerCraneUpgrades = 11,
    RewardedAdsUpgrades = 12,
    ShredderUpgrades = 13,
}
