using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Building;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI.Upgrades;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractableMaterials;
using static Rustvale.Game.World.ItemTypes;

namespace Rustvale.Game.Economy.Upgrades;

/// <summary>
/// Owns the upgrade tree of the yard: it builds the packs from the editor's and the saved ones, applies each upgrade's
/// active level to the manager it changes, unlocks what the player's stations allow, and buys and switches levels for the
/// upgrades screen.
/// </summary>
public sealed class UpgradesManager : Component
{
    public const string BOUGHT_UPGRADE_LEVEL_PREFIX = "Bought";
    public const string ACTIVE_UPGRADE_LEVEL_PREFIX = "Active";
    public const string VISIBLE_SET_TYPE_PREFIX = "Visible";

    /// <summary>A level was bought: the type of its upgrade.</summary>
    public event Action<UpgradeType>? UpgradeBought;

    public required SavableUpgrades SavableUpgrades { get; init; }

    /// <summary>The editor's packs, in the order they are shown and applied.</summary>
    public required IReadOnlyList<UpgradeSetsPackScriptableObject> UpgradeSetsPacksSO { get; init; }

    public List<UpgradeSetsPackModel> UpgradeSetsPacks
    {
        get => SavableUpgrades.UpgradeSetsPacks;
        set => SavableUpgrades.UpgradeSetsPacks = value;
    }

    /// <summary>Every upgrade, the packs in order and the upgrades in order within each.</summary>
    public IEnumerable<UpgradeSetModel> UpgradeSets => UpgradeSetsPacks.SelectMany(pack => pack.UpgradeSets);

    public IEnumerable<UpgradeLevelModel> UpgradeLevels => UpgradeSets.SelectMany(set => set.UpgradeLevels);

    private static UpgradesPanel? Panel => MainManager.Instance.UIManager.MainscreenPanel.UpgradesPanel;

    /// <summary>
    /// The load step: the models from the editor's packs and the save, or from older preferences where nothing was saved,
    /// each active level applied, then the unlocking. It runs before the managers that it sets up load.
    /// </summary>
    public void OnGameLoaded()
    {
        UpgradeSetsPacks.Clear();
        if (SavableUpgrades.Loaded)
            LoadSaved();
        else
            LoadLegacy();

        var main = MainManager.Instance;
        main.UIManager.UpgradesOpened += OnPanelOpened;
        Panel?.BuyUpgradeRequest += OnBuyUpgradeRequest;
        Panel?.ActivateUpgradeRequest += OnActivateUpgradeRequest;
        main.CashManager.CashAmountChanged += cash => Panel?.UpdateCashText(cash);
        main.CashManager.EmeraldsAmountChanged += emeralds => Panel?.UpdateEmeraldsText(emeralds);
        main.BuyingManager?.ObjectBought += _ => TryUnlockPacksAndSets();
        TryUnlockPacksAndSets();
    }

    public bool IsUpgradeBought(UpgradeType upgradeType) =>
        UpgradeSets.Any(set => set.UpgradeType == upgradeType && set.BoughtUpgradeLevel > 0);

    /// <summary>
    /// False only while things of the type stand in the world and none of them is bought, so that a station the scene
    /// does not have holds nothing back.
    /// </summary>
    public bool ObjectIsBought(ItemTypes itemType)
    {
        var main = MainManager.Instance;

        // What is still to be built stands outside the registry until it is bought, and counts all the same.
        var building = main.BuildingManager?.BuildablesParent.FindAll<Buildable>() ?? [];
        var existing = main.InteractablesManager.ExistingInteractables
            .Concat(building.Where(each => each.GameObject.IsActiveInScene))
            .Where(each => each.ItemType == itemType)
            .ToList();
        return existing.Count == 0 || existing.Any(each => each.SavableGameObjectData is { Bought: true });
    }

    /// <summary>Hands one level's values to the manager that the upgrade changes, whole numbers rounded half to even.</summary>
    public void InitializeUpgrade(UpgradeType upgradeType, float value, float secondValue)
    {
        var main = MainManager.Instance;
        var (search, cart) = (main.SearchManager, main.CartManager);
        var n = Whole.HalfToEven(value);
        switch (upgradeType)
        {
            case UpgradeType.ThrowingPower: main.ThrowingManager.SetThrowPower(value); break;
            case UpgradeType.BigTrashMoreTrash: search?.SetSearchLevel(n); break;
            case UpgradeType.MoreGarbageInBigGarbage: search?.SetAdditionalMaxFindables(TrashStack, n); break;
            case UpgradeType.AtLeastGarbageInBigGarbage: search?.SetAdditionalMinFindables(TrashStack, n); break;
            case UpgradeType.ValuableBigGarbage: search?.SetValuableChanceMultiplier(TrashStack, value); break;
            case UpgradeType.LessGarbageInBigGarbage: search?.SetCheapItemsChanceMultiplier(TrashStack, value); break;
            case UpgradeType.ValuableGarbage: search?.SetValuableChanceMultiplier(TrashBag, value); break;
            case UpgradeType.DoubleGarbage: search?.SetAdditionalMaxFindables(TrashBag, n); break;
            case UpgradeType.AtLeastGarbageInGarbage: search?.SetAdditionalMinFindables(TrashBag, n); break;
            case UpgradeType.LessGarbageInGarbage: search?.SetCheapItemsChanceMultiplier(TrashBag, value); break;
            case UpgradeType.BigLoad: cart?.SetCapacity(n); break;
            case UpgradeType.TheMetalCollector: cart?.SetAutomaticCollecting(n, Metal); break;
            case UpgradeType.ThePlasticCollector: cart?.SetAutomaticCollecting(n, Plastic); break;
            case UpgradeType.ThePaperCollector: cart?.SetAutomaticCollecting(n, Paper); break;
            case UpgradeType.TheMixedCollector: cart?.SetAutomaticCollecting(n, Mixed); break;
            case UpgradeType.WholesaleIsGreat: main.ShopsWholesaleManager?.UnlockWholesale(); break;
            case UpgradeType.PistonPower: main.ScrappressManager?.SetCompressionDuration(n); break;
            case UpgradeType.EfficientScrapPress: main.ScrappressManager?.SetRequiredScrapPerBlock(n); break;
            case UpgradeType.EfficientMeltingPot: main.MeltingPotManager?.SetRequiredBlocksPerMelt(n); break;
            case UpgradeType.HotterThanLava: main.MeltingPotManager?.SetMeltingDuration(n); break;
            case UpgradeType.FromCartToScrapPress: main.ScrappressManager?.UnlockCartUnloading(); break;
            case UpgradeType.FromCartToMeltingPot: main.MeltingPotManager?.UnlockCartUnloading(); break;
            case UpgradeType.EcoFriendlyTechnology: main.IncineratorManager?.SetIncinerationValue(n); break;
            case UpgradeType.FromCartToIncinerator: main.IncineratorManager?.UnlockCartUnloading(); break;
            case UpgradeType.CheaperDeals: main.MarketManager?.SetBuyingMultiplier(value, secondValue); break;
            case UpgradeType.MoreDeals: main.MarketManager?.MaximumItemsToBuy = n; break;
            case UpgradeType.WhatIsThisPrice: main.BuyingManager?.SetAllCargoContainerValues(value); break;
            case UpgradeType.IDontHaveTimeToWait: main.BuyingManager?.SetAllCargoContainerClosingTimes(n); break;
            case UpgradeType.CantHoldAllTheseItems: main.WarehouseManager?.SetCapacity(n); break;
            case UpgradeType.FromCartToWarehouse: main.WarehouseManager?.UnlockCartUnloading(); break;
            case UpgradeType.HulkSmash: main.SmashManager.SetSmashLevel(n); break;
            case UpgradeType.FastAndFurious: main.TruckManager?.SetTimePerDelivery(n); break;
            case UpgradeType.IThinkThereIsMoreSpaceThanThat: main.TruckManager?.SetObjectsPerDelivery(n); break;
            case UpgradeType.MoreCrushedCars: main.CarCrusherManager?.SetBlocksToDrop(n); break;
            case UpgradeType.BiggerMagnet: main.TowerCraneManager?.SetMagnetCapacity(n); break;
            case UpgradeType.StrongerMagnet: main.TowerCraneManager?.SetMagnetPower(n); break;
            case UpgradeType.InstantCash: App.Registry.Find<GlobalManagers>()?.AdsManager.RewardedCash = n; break;
            case UpgradeType.DrunkenMaster: main.DrinkingManager.SetDrinkingBonuses(value, secondValue); break;
            case UpgradeType.FrequentTrashStacks: main.RespawnManager?.SetItemMultiplier(TrashStack, value); break;
            case UpgradeType.FrequentMetalPiles: main.RespawnManager?.SetItemMultiplier(MetalPile, value); break;
            case UpgradeType.TheRenewablesCollector: cart?.SetRenewablesCollecting(n); break;
            case UpgradeType.ThereIsAlwaysSomethingToDo: main.RespawnManager?.SetMassSpawnCooldown(n); break;
            case UpgradeType.TheOthersCollector: cart?.SetOthersCollecting(n); break;
            case UpgradeType.FromCartToShredder: main.ShredderManager?.UnlockCartUnloading(); break;
            case UpgradeType.FairTrade: main.MarketManager?.TradeRatio = value; break;
        }
    }

    /// <summary>
    /// Shows what the player's stations now allow, and never hides anything again. An upgrade that waits for levels of
    /// others waits for those too, whatever stations it needs.
    /// </summary>
    public void TryUnlockPacksAndSets()
    {
        foreach (var set in UpgradeSets.Where(set => !set.IsUnlocked))
            set.IsUnlocked = set.ItemsRequiredToUnlock.All(ObjectIsBought) && RequiredLevelsBought(set);
        foreach (var pack in UpgradeSetsPacks.Where(pack => !pack.IsUnlocked))
            pack.IsUnlocked = pack.ItemsRequiredToUnlock.All(ObjectIsBought);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    public void OnPanelOpened()
    {
        if (Panel is not { } panel)
            return;

        // The balances follow the wallet from here on; they start from what it holds now.
        var wallet = MainManager.Instance.CashManager;
        panel.UpdateCashText(wallet.CurrentCash);
        panel.UpdateEmeraldsText(wallet.CurrentEmeralds);
        panel.Initialize([.. UpgradeSetsPacks.Where(pack => pack.IsUnlocked)]);
    }

    /// <summary>Pays for a level and makes it the active one, unless the wallet falls short.</summary>
    public void OnBuyUpgradeRequest(UpgradeSetModel upgradeSet, UpgradeLevelModel upgradeLevel)
    {
        var main = MainManager.Instance;
        if (main.CashManager.CurrentCash < upgradeLevel.UpgradeCost)
        {
            Refusal.NotEnoughMoney();
            return;
        }

        main.CashManager.CurrentCash -= upgradeLevel.UpgradeCost;
        upgradeSet.BoughtUpgradeLevel = upgradeLevel.UpgradeLevel;
        Panel?.SetSelectedUpgradeToBought();
        OnActivateUpgradeRequest(upgradeSet, upgradeLevel);
        UpgradeBought?.Invoke(upgradeSet.UpgradeType);
        main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Applies a bought level again; a lower one brings its lower values back.</summary>
    public void OnActivateUpgradeRequest(UpgradeSetModel upgradeSet, UpgradeLevelModel upgradeLevel)
    {
        upgradeSet.ActiveUpgradeLevel = upgradeLevel.UpgradeLevel;
        Panel?.SetSelectedUpgradeToActive();
        InitializeUpgrade(upgradeSet.UpgradeType, upgradeLevel.UpgradeValue, upgradeLevel.UpgradeSecondValue);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    private bool RequiredLevelsBought(UpgradeSetModel set) => set.UpgradesRequiredToUnlock.All(required =>
        UpgradeSets.Any(owner => owner.UpgradeLevels.Any(level => level.UpgradeLevelSO == required)
            && owner.StateOf(required.UpgradeLevel) is UpgradeState.Active or UpgradeState.Bought));

    private void LoadSaved()
    {
        foreach (var packSO in UpgradeSetsPacksSO)
        {
            var pack = new UpgradeSetsPackModel(packSO);
            var category = packSO.UpgradeSetsCategory;
            if (SavableUpgrades.UpgradeSetsPackDatas.Find(data => data.UpgradeSetsCategory == category) is { } saved)
                pack.LoadValues(saved);
            UpgradeSetsPacks.Add(pack);
        }

        foreach (var set in UpgradeSets)
            Apply(set);
    }

    // A save from before the section was kept its progress in one preference per upgrade, which is only read.
    private void LoadLegacy()
    {
        var preferences = App.Preferences;
        foreach (var packSO in UpgradeSetsPacksSO)
        {
            var pack = new UpgradeSetsPackModel(packSO);
            pack.IsUnlocked = pack.ItemsRequiredToUnlock.All(ObjectIsBought);
            UpgradeSetsPacks.Add(pack);
            foreach (var set in pack.UpgradeSets)
            {
                set.IsUnlocked = set.InitiallyVisible || preferences.Has(Key(VISIBLE_SET_TYPE_PREFIX, set.UpgradeType));
                var starting = set.UpgradeLevels.FirstOrDefault(level => level.InitiallyBought)?.UpgradeLevel ?? 0;
                set.ActiveUpgradeLevel = preferences.GetInt(Key(ACTIVE_UPGRADE_LEVEL_PREFIX, set.UpgradeType), starting);
                Apply(set);
                set.BoughtUpgradeLevel = preferences.GetInt(Key(BOUGHT_UPGRADE_LEVEL_PREFIX, set.UpgradeType));
                foreach (var level in set.UpgradeLevels)
                    level.UpgradeState = set.StateOf(level.UpgradeLevel);
            }
        }

        static string Key(string prefix, UpgradeType type) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", prefix, type);
    }

    private void Apply(UpgradeSetModel set)
    {
        if (set.LevelNumbered(set.ActiveUpgradeLevel) is { } active)
            InitializeUpgrade(set.UpgradeType, active.UpgradeValue, active.UpgradeSecondValue);
    }
}
