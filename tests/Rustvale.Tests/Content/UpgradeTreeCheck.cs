/*
 * Checks the upgrade tree's data against the enums, the term tables and the game's own starting
 * values. Sets gives all upgrades in one flat sequence, and each test holds it or the packs to one
 * group of rules: completeness, numbering and prices, starting values, unlock order, value limits
 * and texts. The tests share no state, but some lean on rules that others prove, such as one set
 * for each type and one ValuesAreTime setting within a set.
 */
using Rustvale.Content;
using Rustvale.Content.Items.Upgrades;
using Rustvale.Content.Terms;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Economy.Market;
using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.Economy.Stores;
using Rustvale.Game.Economy.Truck;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Burning;
using Rustvale.Game.Machines.Crushing;
using Rustvale.Game.Machines.Melting;
using Rustvale.Game.Machines.Pressing;
using Rustvale.Game.Player.Actions;
using Rustvale.Game.Services.Ads;
using Rustvale.Game.World;
using Rustvale.Game.World.Cart;
using Rustvale.Game.World.Crane;
using Rustvale.Game.World.Interactions;
using Rustvale.Game.World.Searching;
using static Rustvale.Game.Economy.Upgrades.UpgradeType;

namespace Rustvale.Tests.Content;

/// <summary>The ways in which the upgrade tree's data can be wrong without the compiler seeing it.</summary>
public sealed class UpgradeTreeCheck
{
    // What these open stays open, so they have no starting level to go back to.
    private static readonly UpgradeType[] UnlockOnly =
    [
        WholesaleIsGreat, FromCartToScrapPress, FromCartToMeltingPot, FromCartToIncinerator, FromCartToWarehouse,
        FromCartToShredder,
    ];

    private static IEnumerable<UpgradeSetScriptableObject> Sets => UpgradeTree.Sets;

    [Fact]
    public void Every_pack_and_upgrade_is_there_once()
    {
        // Skip(1) leaves out the lowest enum value. Packs must stand in the order of their enum,
        // while upgrades are sorted on both sides and may stand in any order. A doubled entry
        // makes its sequence too long and fails as well.
        Assert.Equal(Enum.GetValues<UpgradeSetsCategory>().Skip(1), UpgradeTree.Packs.Select(pack => pack.UpgradeSetsCategory));
        Assert.Equal(Enum.GetValues<UpgradeType>().Skip(1).Order(), Sets.Select(set => set.UpgradeType).Order());
        Assert.All(UpgradeTree.Packs, pack => Assert.NotEmpty(pack.UpgradeSetsSO));
    }

    [Fact]
    public void A_starting_level_is_numbered_0_and_free_and_the_levels_to_buy_follow_from_1_at_rising_prices()
    {
        Assert.All(Sets, set =>
        {
            var levels = set.UpgradeLevelScriptableObjects;
            // With a starting level, four levels must be numbered 0, 1, 2, 3. An upgrade in
            // UnlockOnly has none, so its numbers begin at 1.
            var start = UnlockOnly.Contains(set.UpgradeType) ? 1 : 0;
            Assert.Equal(Enumerable.Range(start, levels.Count), levels.Select(level => level.UpgradeLevel));
            Assert.Equal(levels.Select(level => level.UpgradeLevel == 0), levels.Select(level => level.InitiallyBought));
            // Despite the name, these are the levels still to be paid for. There must be at least
            // one before the first price is read.
            var bought = levels.Where(level => !level.InitiallyBought).ToList();
            Assert.NotEmpty(bought);
            Assert.All(levels.Where(level => level.InitiallyBought), level => Assert.Equal(0, level.UpgradeCost));
            Assert.True(bought[0].UpgradeCost > 0, $"{set} is free.");
            // Zip pairs each level with the next, so 100, 250, 250 fails at the second pair, and a
            // single level has no pair and passes.
            Assert.True(bought.Zip(bought.Skip(1)).All(pair => pair.First.UpgradeCost < pair.Second.UpgradeCost), $"{set}");
            Assert.Single(levels.Select(level => level.ValuesAreTime).Distinct());
        });
    }

    [Fact]
    public void A_starting_level_holds_what_its_manager_has_without_it()
    {
        var yard = RustvaleGame.Scenes.Single(scene => scene.Name == nameof(SceneType.Game)).Build();
        // Single throws when the yard has no such component or more than one, so a default cannot
        // be read from the wrong one.
        T One<T>() where T : Component => yard.FindAll<T>().Single();
        var search = One<SearchManager>();
        var cart = One<CartManager>();
        var respawn = One<RespawnManager>();
        var market = One<MarketManager>();
        // A type without an entry of its own counts as multiplier 1.
        float Respawn(ItemTypes type) => respawn.ItemMultipliers.FirstOrDefault(each => each.ItemType == type)?.Multiplier ?? 1;
        float Collects(InteractableMaterials material) => cart.CollectorMaterials.Contains(material) ? 1 : 0;
        float Level(InteractionTypes type) =>
            yard.FindAll<Interaction>().Single(each => each.InteractionType == type).Level;
        // The second number is 1 for upgrades that use one value; DrunkenMaster and CheaperDeals
        // use both. Yes-or-no abilities are written as 1 or 0. CheaperDeals turns multipliers into
        // rounded percentages, the low one measured downwards from 1: multipliers of 1.1 and 1.3
        // would give -10 and 30, where the minus means an offer above the worth. The cargo entry
        // also demands that all cargos share one closing time.
        Dictionary<UpgradeType, (float Value, float Second)> defaults = new()
        {
            [ThrowingPower] = (One<ThrowingManager>().MaxPowerScale, 1),
            [BigTrashMoreTrash] = (Level(InteractionTypes.Search), 1),
            [MoreGarbageInBigGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashStack).AdditionalMaximumFindables, 1),
            [AtLeastGarbageInBigGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashStack).AdditionalMinimumFindables, 1),
            [ValuableBigGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashStack).ValuablesMultiplier, 1),
            [LessGarbageInBigGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashStack).CheapMultiplier, 1),
            [ValuableGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashBag).ValuablesMultiplier, 1),
            [DoubleGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashBag).AdditionalMaximumFindables, 1),
            [AtLeastGarbageInGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashBag).AdditionalMinimumFindables, 1),
            [LessGarbageInGarbage] = (search.GetItemSearchBoost(ItemTypes.TrashBag).CheapMultiplier, 1),
            [BigLoad] = (cart.Cart.MaxItemsInStack, 1),
            [TheMetalCollector] = (Collects(InteractableMaterials.Metal), 1),
            [ThePlasticCollector] = (Collects(InteractableMaterials.Plastic), 1),
            [ThePaperCollector] = (Collects(InteractableMaterials.Paper), 1),
            [TheMixedCollector] = (Collects(InteractableMaterials.Mixed), 1),
            [TheRenewablesCollector] = (cart.CollectsRenewables ? 1 : 0, 1),
            [TheOthersCollector] = (cart.CollectsOthers ? 1 : 0, 1),
            [PistonPower] = (One<Scrappress>().CompressionDurationInMinutes, 1),
            [EfficientScrapPress] = (One<Scrappress>().AmountOfScrapInBlock, 1),
            [EfficientMeltingPot] = (One<MeltingPot>().BlocksRequiredForMelting, 1),
            [HotterThanLava] = (One<MeltingPot>().MeltDurationInMinutes, 1),
            [EcoFriendlyTechnology] = (One<IncineratorManager>().CashPerIncineration, 1),
            [WhatIsThisPrice] = (1, 1),
            [IDontHaveTimeToWait] = (yard.FindAll<Cargo>().Select(cargo => cargo.ClosesAfter).Distinct().Single(), 1),
            [CantHoldAllTheseItems] = (One<Warehouse>().MaxItemsInStack, 1),
            [HulkSmash] = (Level(InteractionTypes.Smash), 1),
            [FastAndFurious] = (One<TruckManager>().MinutesPerSpawn, 1),
            [IThinkThereIsMoreSpaceThanThat] = (One<TruckManager>().ObjectsPerSpawn, 1),
            [MoreCrushedCars] = (One<CarCrusherManager>().BlocksToDrop, 1),
            [BiggerMagnet] = (One<TowerCraneManager>().MaximumAttractedObjects, 1),
            [StrongerMagnet] = (One<TowerCraneManager>().MagnetSphereCollider.Radius, 1),
            [InstantCash] = (new AdsManager().RewardedCash, 1),
            [DrunkenMaster] = (One<DrinkingManager>().DurationMultiplier, One<DrinkingManager>().BonusesMultiplier),
            [FrequentTrashStacks] = (Respawn(ItemTypes.TrashStack), 1),
            [FrequentMetalPiles] = (Respawn(ItemTypes.MetalPile), 1),
            [ThereIsAlwaysSomethingToDo] = (respawn.MassSpawnMinutesCooldown, 1),
            [CheaperDeals] = (MathF.Round((1 - market.BuyingLowMultiplier) * 100), MathF.Round((market.BuyingHighMultiplier - 1) * 100)),
            [MoreDeals] = (market.MaximumItemsToBuy, 1),
            [FairTrade] = (market.TradeRatio, 1),
        };

        var starting = Sets.Where(set => set.UpgradeLevelScriptableObjects[0].InitiallyBought).ToList();
        // Both sides must name the same upgrades, so a new upgrade with a starting level needs an
        // entry above, and an upgrade that loses its starting level must lose its entry.
        Assert.Equal(starting.Select(set => set.UpgradeType).Order(), defaults.Keys.Order());
        Assert.All(starting.Where(set => defaults.ContainsKey(set.UpgradeType)), set =>
        {
            var start = set.UpgradeLevelScriptableObjects[0];
            // The tuples are compared exactly, without tolerance, so a computed default needs
            // rounding like that of CheaperDeals.
            Assert.Equal(defaults[set.UpgradeType], (start.UpgradeValue, start.UpgradeSecondValue));
        });
    }

    [Fact]
    public void What_an_upgrade_waits_for_is_an_earlier_upgrade_of_its_own_pack()
    {
        Assert.All(UpgradeTree.Packs, pack => Assert.All(pack.UpgradeSetsSO.Index(), entry =>
        {
            // Takes the levels of the sets that stand before this one in the pack. The first set
            // has none before it and so cannot wait for anything.
            var earlier = pack.UpgradeSetsSO.Take(entry.Index).SelectMany(set => set.UpgradeLevelScriptableObjects).ToList();
            Assert.All(entry.Item.UpgradesRequiredToUnlock, level => Assert.Contains(level, earlier));
            var gated = entry.Item.UpgradesRequiredToUnlock.Count > 0;
            // Exactly one of the two must hold. A gated upgrade that is visible shows too early,
            // and an ungated one that is hidden has nothing to reveal it.
            Assert.True(entry.Item.InitiallyVisible != gated, $"{entry.Item} shows before what it waits for, or never.");
        }));
    }

    [Fact]
    public void Times_are_whole_hours_neither_a_trade_nor_the_market_pays_for_nothing_and_a_video_starts_at_250()
    {
        var english = TermTables.All[0].Texts;
        Assert.All(Sets.Where(set => set.UpgradeLevelScriptableObjects[0].ValuesAreTime), set =>
        {
            // The placeholders in the English description decide which values the player sees. A
            // timed upgrade must show at least one.
            var shown = TermTable.ParametersOf(english[$"{set.UpgradeType}Desc"]).ToList();
            Assert.NotEmpty(shown);
            Assert.All(set.UpgradeLevelScriptableObjects, level =>
            {
                // Values are in minutes, so 120 passes as two hours and 90 fails with 30 left
                // over. A value the description does not show may be anything.
                Assert.True(!shown.Contains("value") || level.UpgradeValue % 60 == 0, $"{set} {level}");
                Assert.True(!shown.Contains("secondValue") || level.UpgradeSecondValue % 60 == 0, $"{set} {level}");
            });
        });
        // The ratio stays above zero, so a trade always gives something, and never exceeds 1.
        Assert.All(Levels(FairTrade), level => Assert.InRange(level.UpgradeValue, 0.01f, 1));

        // An offer under a thing's worth could be sold straight back for a profit, and the market restocks without end.
        Assert.All(Levels(CheaperDeals), level => Assert.True(level.UpgradeValue <= 0, $"{level} sells under the worth."));
        // The starting level must also equal the RewardedCash of AdsManager in the test of
        // starting values, so changing the reward means changing both and this number.
        Assert.Equal(250, Levels(InstantCash)[0].UpgradeValue);
    }

    [Fact]
    public void Every_pack_and_upgrade_has_its_name_and_description_in_every_language()
    {
        string[] terms =
        [
            .. Enum.GetValues<UpgradeSetsCategory>().Skip(1).Select(category => category.ToString()),
            .. Enum.GetValues<UpgradeType>().Skip(1).SelectMany(type => new[] { type.ToString(), $"{type}Desc" }),
        ];
        Assert.All(TermTables.All, table => Assert.All(terms, term =>
        {
            // Has to come before the next line, whose indexer throws on a missing term. That line
            // then rejects any placeholder other than the two named, in pack names too.
            Assert.False(string.IsNullOrWhiteSpace(table.Texts.GetValueOrDefault(term)), $"{table.Language} lacks {term}.");
            Assert.Empty(TermTable.ParametersOf(table.Texts[term]).Except(["value", "secondValue"]));
        }));
    }

    /// <summary>
    /// Levels come in the order of the set, so index 0 is the starting level where there is one.
    /// Throws unless exactly one set has the type.
    /// </summary>
    private static IReadOnlyList<UpgradeLevelScriptableObject> Levels(UpgradeType type) =>
        Sets.Single(set => set.UpgradeType == type).UpgradeLevelScriptableObjects;
}
