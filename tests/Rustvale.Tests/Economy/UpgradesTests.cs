/*
 * Plays the upgrades page in a running yard and checks that what is bought there reaches the part
 * of the game it is meant to change, is paid for exactly and survives a restart. The tests open
 * the page with a key, pick a pack and a level, and press the buy or select button; the results
 * are read from the managers, the models and the widgets. One table ties each upgrade type to the
 * number it sets in the game, and a matching function works out the same number from the level's
 * data. The helpers look up the current main manager at each use, so they keep working after a
 * restart.
 */
using Rustvale.Content.Items.Upgrades;
using Rustvale.Content.Scenes;
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Upgrades;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;
using Rustvale.Tests.Support;
using static Rustvale.Game.Economy.Upgrades.UpgradeType;
using static Rustvale.Game.World.ItemTypes;

namespace Rustvale.Tests.Economy;

public sealed class UpgradesTests : IDisposable
{
    /// <summary>
    /// Stations whose purchase is needed, together with one container, before all the upgrade packs
    /// are open.
    /// </summary>
    private static readonly ItemTypes[] Stations =
    [
        ScrappressStation, MeltingPotStation, IncineratorStation, TruckStation, CarCrusherStation, TowerCraneStation,
        ItemTypes.ShredderStation,
    ];

    /// <summary>
    /// Belongs to one test only, as the test framework makes a new instance of the class for each
    /// test and each row of a theory.
    /// </summary>
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static UpgradesManager Upgrades => Main.UpgradesManager!;
    private static UpgradesPanel Page => Main.UIManager.MainscreenPanel.UpgradesPanel!;
    private static UpgradeSetsPanel Sets => Page.UpgradeSetsPanel;

    /// <summary>Where each upgrade shows in the running game, as the number its levels set.</summary>
    private static Dictionary<UpgradeType, Func<float>> Effects => new()
    {
        [ThrowingPower] = () => Main.ThrowingManager.MaxPowerScale,
        [BigTrashMoreTrash] = () => Level(InteractionTypes.Search),
        [MoreGarbageInBigGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashStack).AdditionalMaximumFindables,
        [AtLeastGarbageInBigGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashStack).AdditionalMinimumFindables,
        [ValuableBigGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashStack).ValuablesMultiplier,
        [LessGarbageInBigGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashStack).CheapMultiplier,
        [ValuableGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashBag).ValuablesMultiplier,
        [DoubleGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashBag).AdditionalMaximumFindables,
        [AtLeastGarbageInGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashBag).AdditionalMinimumFindables,
        [LessGarbageInGarbage] = () => Main.SearchManager!.GetItemSearchBoost(TrashBag).CheapMultiplier,
        [BigLoad] = () => Main.CartManager!.Cart.MaxItemsInStack,
        [TheMetalCollector] = () => Flag(Main.CartManager!.CollectorMaterials.Contains(InteractableMaterials.Metal)),
        [ThePlasticCollector] = () => Flag(Main.CartManager!.CollectorMaterials.Contains(InteractableMaterials.Plastic)),
        [ThePaperCollector] = () => Flag(Main.CartManager!.CollectorMaterials.Contains(InteractableMaterials.Paper)),
        [TheMixedCollector] = () => Flag(Main.CartManager!.CollectorMaterials.Contains(InteractableMaterials.Mixed)),
        [WholesaleIsGreat] = () => Flag(Main.ShopsWholesaleManager!.IsBought),
        [PistonPower] = () => Main.ScrappressManager!.Scrappress.CompressionDurationInMinutes,
        [EfficientScrapPress] = () => Main.ScrappressManager!.Scrappress.AmountOfScrapInBlock,
        [EfficientMeltingPot] = () => Main.MeltingPotManager!.MeltingPot.BlocksRequiredForMelting,
        [HotterThanLava] = () => Main.MeltingPotManager!.MeltingPot.MeltDurationInMinutes,
        [FromCartToScrapPress] = () => Flag(Main.ScrappressManager!.Scrappress.CartInsertionUnlocked),
        [FromCartToMeltingPot] = () => Flag(Main.MeltingPotManager!.MeltingPot.CartInsertionUnlocked),
        [EcoFriendlyTechnology] = () => Main.IncineratorManager!.CashPerIncineration,
        [FromCartToIncinerator] = () => Flag(Main.IncineratorManager!.Incinerator.CartInsertionUnlocked),
        [CheaperDeals] = () => (1 - Main.MarketManager!.BuyingLowMultiplier) * 10_000 + (Main.MarketManager.BuyingHighMultiplier - 1) * 100,
        [MoreDeals] = () => Main.MarketManager!.MaximumItemsToBuy,
        [WhatIsThisPrice] = () => Cargos.Average(cargo => (float)cargo.GetValue() / cargo.BaseValue),
        [IDontHaveTimeToWait] = () => Cargos.Single(cargo => cargo.BaseValue == 900).ClosesAfter,
        [CantHoldAllTheseItems] = () => Main.WarehouseManager!.MaxCapacity,
        [FromCartToWarehouse] = () => Flag(Main.WarehouseManager!.CartInsertionUnlocked),
        [HulkSmash] = () => Level(InteractionTypes.Smash),
        [FastAndFurious] = () => Main.TruckManager!.MinutesPerSpawn,
        [IThinkThereIsMoreSpaceThanThat] = () => Main.TruckManager!.ObjectsPerSpawn,
        [MoreCrushedCars] = () => Main.CarCrusherManager!.BlocksToDrop,
        [BiggerMagnet] = () => Main.TowerCraneManager!.MaximumAttractedObjects,
        [StrongerMagnet] = () => Main.TowerCraneManager!.MagnetSphereCollider.Radius,
        [InstantCash] = () => Application.Current.Registry.Get<GlobalManagers>().AdsManager.RewardedCash,
        [DrunkenMaster] = () => Main.DrinkingManager.DurationMultiplier * 100 + Main.DrinkingManager.BonusesMultiplier,
        [FrequentTrashStacks] = () => Main.RespawnManager!.ItemMultipliers.Single(each => each.ItemType == TrashStack).Multiplier,
        [FrequentMetalPiles] = () => Main.RespawnManager!.ItemMultipliers.Single(each => each.ItemType == MetalPile).Multiplier,
        [TheRenewablesCollector] = () => Flag(Main.CartManager!.CollectsRenewables),
        [ThereIsAlwaysSomethingToDo] = () => Main.RespawnManager!.MassSpawnMinutesCooldown,
        [TheOthersCollector] = () => Flag(Main.CartManager!.CollectsOthers),
        [FromCartToShredder] = () => Flag(Main.ShredderManager!.Shredder.CartInsertionUnlocked),
        [FairTrade] = () => Main.MarketManager!.TradeRatio,
    };

    private static IEnumerable<Cargo> Cargos => Main.InteractablesManager.ExistingInteractables.OfType<Cargo>();

    [Fact]
    public void Every_upgrade_bought_level_by_level_on_the_screen_is_felt_at_once_and_after_a_restart_days_later()
    {
        // Comes before the loop because a pack of a station that is not bought has no button to
        // click.
        Own(Stations);
        var effects = Effects;
        // Keeps the table complete: a type added to the enum without an entry in the table fails
        // here. The first enum value is left out.
        Assert.Equal([.. Enum.GetValues<UpgradeType>().Skip(1).Order()], effects.Keys.Order());
        Main.CashManager.CurrentCash = int.MaxValue;
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);

        Dictionary<UpgradeType, float> expected = [];
        // Kept as a long so that adding up the prices cannot overflow, and so that the subtraction
        // from int.MaxValue below is done in long as well.
        var spent = 0L;
        foreach (var set in UpgradeTree.Sets.Where(set => effects.ContainsKey(set.UpgradeType)))
        {
            var type = set.UpgradeType;
            // Levels that are owned from the start cannot be bought, so they are left out of both
            // the clicks and the sum.
            foreach (var level in set.UpgradeLevelScriptableObjects.Where(level => !level.InitiallyBought))
            {
                Choose(type, level.UpgradeLevel);
                game.Screen.Click(Sets.BuyButton);
                spent += level.UpgradeCost;
                // Read right after the click with no waiting, which is what shows that the effect
                // comes at once.
                Assert.True(Equal(Value(type, level), effects[type]()), $"{type} {level} gives {effects[type]()}.");
                Assert.Equal(UpgradeState.Active, Sets.SelectedUpgrade!.UpgradeLevelModel!.UpgradeState);
                // The level in use can be neither bought again nor selected again, so both buttons
                // must be off.
                Assert.False(Sets.BuyButton.Active || Sets.SelectButton.Active);
            }

            // Where there is something to go back to, the lowest level is taken again and gives its value back.
            var lowest = set.UpgradeLevelScriptableObjects[0];
            // A set with a single level has nothing else to return to and stays on that level.
            if (set.UpgradeLevelScriptableObjects.Count > 1)
            {
                Choose(type, lowest.UpgradeLevel);
                Assert.True(Sets.SelectButton.Active);
                game.Screen.Click(Sets.SelectButton);
                Assert.True(Equal(Value(type, lowest), effects[type]()), $"{type} back on {lowest}.");
            }

            // Taken after the step back, so for sets with several levels the restart has to keep
            // two different things: the lowest level in use and the highest one bought.
            expected[type] = effects[type]();
        }

        // Going back to a lower level is free; only the purchases were counted.
        Assert.Equal(int.MaxValue - spent, Main.CashManager.CurrentCash);
        Assert.All(effects.Keys, type => Assert.True(Upgrades.IsUpgradeBought(type)));
        game.Player.Wait(3);
        game.Restart(after: TimeSpan.FromDays(3));

        // The table was made before the restart, but its functions look up the managers on each
        // call and so read the newly loaded game.
        Assert.All(expected, pair => Assert.True(Equal(pair.Value, effects[pair.Key]()), $"{pair.Key} after the restart."));
        // The effect alone would not show this, since it comes from the active level and not from
        // the highest bought one.
        Assert.All(Upgrades.UpgradeSets.Where(set => effects.ContainsKey(set.UpgradeType)), set =>
            Assert.Equal(set.UpgradeLevels[^1].UpgradeLevel, set.BoughtUpgradeLevel));
        Assert.Equal(int.MaxValue - spent, Main.CashManager.CurrentCash);
    }

    [Fact]
    public void Short_of_cash_nothing_is_bought_and_the_last_cash_buys_exactly_its_price()
    {
        var price = UpgradeTree.Sets.Single(set => set.UpgradeType == BigLoad).UpgradeLevelScriptableObjects[1].UpgradeCost;
        List<UpgradeType> bought = [];
        Upgrades.UpgradeBought += bought.Add;
        // One short of the price, and later exactly the price, test both sides of the limit.
        Main.CashManager.CurrentCash = price - 1;
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        Choose(BigLoad, 1);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Sets.SelectedUpgradeCostText.Text);
        Assert.Equal("Price", game.Screen.Find<Label>("Upgrade price title").Text);
        game.Screen.Click(Sets.BuyButton);

        Assert.Contains("Not enough cash for that. Yet.", game.Screen.Texts);
        Assert.Equal(MessageColors.Error, game.Screen.Find<Label>("Info text").Color);
        Assert.Equal(price - 1, Main.CashManager.CurrentCash);
        // The refusal must leave everything as it was: cash, cart, buy button and the purchase
        // event.
        Assert.Equal(PushCart.CAPACITY, Main.CartManager!.Cart.MaxItemsInStack);
        Assert.True(Sets.BuyButton.Active);
        Assert.Empty(bought);

        Main.CashManager.CurrentCash = price;
        game.Screen.Click(Sets.BuyButton);
        Assert.Equal(0, Main.CashManager.CurrentCash);
        // Capacity at level 1, against the starting capacity checked above.
        Assert.Equal(14, Main.CartManager.Cart.MaxItemsInStack);
        Assert.Equal(1, Upgrades.UpgradeSets.Single(set => set.UpgradeType == BigLoad).BoughtUpgradeLevel);
        // Lists every type the event reported since the start, so it also shows that the refused
        // click raised nothing and the purchase raised it once.
        Assert.Equal([BigLoad], bought);
        Assert.Equal("Paid", game.Screen.Find<Label>("Upgrade price title").Text);
    }

    [Fact]
    public void Another_pack_lets_go_of_the_chosen_level_so_no_button_buys_a_row_that_is_gone()
    {
        Main.CashManager.CurrentCash = 100_000;
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        // Leaves a level of the first pack chosen, with its buy button on show, so that the change
        // of pack has something to let go of.
        Choose(ThrowingPower, 1);
        Assert.True(Sets.BuyButton.GameObject.IsActiveInScene);

        game.Screen.Click(Category(BigLoad).Button);
        Assert.Null(Sets.SelectedUpgrade);
        Assert.Null(Sets.SelectedSet);
        Assert.False(Sets.SelectedUpgradeInfoContainer.GameObject.IsActiveInScene);
        Assert.True(game.Screen.Sees("Upgrades pick a level"));
        // Clicks the button itself and not through the screen, because its container is hidden by
        // now. With no level chosen the click must cost nothing.
        Sets.BuyButton.Click();
        Assert.Equal(100_000, Main.CashManager.CurrentCash);

        // A second click on the open pack closes it, and a second click on the chosen level lets go of it.
        game.Screen.Click(Category(BigLoad).Button);
        Assert.False(Sets.GameObject.IsActiveInScene);
        Assert.True(game.Screen.Sees("Upgrades pick a pack"));
        // The pack was closed by the click above, so this opens it again before it picks the
        // level.
        Choose(BigLoad, 1);
        game.Screen.Click(Sets.SelectedUpgrade!.Button);
        Assert.False(Sets.SelectedUpgradeInfoContainer.GameObject.IsActiveInScene);
    }

    [Fact]
    public void An_upgrade_that_waits_for_another_stays_hidden_past_loads_until_that_is_bought_and_then_shows_at_once()
    {
        Assert.False(Set(MoreGarbageInBigGarbage).IsUnlocked);
        // No item is asked for, so what keeps this upgrade hidden is the other upgrade and not a
        // missing station.
        Assert.Empty(Set(MoreGarbageInBigGarbage).ItemsRequiredToUnlock);
        game.Player.Wait(3);
        game.Restart(after: TimeSpan.FromMinutes(20));
        // Loading must not open the upgrade just because no item is required for it.
        Assert.False(Set(MoreGarbageInBigGarbage).IsUnlocked);

        Main.CashManager.CurrentCash = 100_000;
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        game.Screen.Click(Category(BigTrashMoreTrash).Button);
        // The row exists while its upgrade is hidden; only its object is inactive. That is why it
        // can be looked up here and can appear at once after the purchase.
        Assert.False(Row(MoreGarbageInBigGarbage).GameObject.IsActiveInScene);
        Choose(BigTrashMoreTrash, 1);
        game.Screen.Click(Sets.BuyButton);

        Assert.True(Row(MoreGarbageInBigGarbage).GameObject.IsActiveInScene);
        Assert.True(Row(AtLeastGarbageInBigGarbage).GameObject.IsActiveInScene);
        // Not everything in the chain opens with the first purchase: this one stays hidden even
        // though its neighbours now show.
        Assert.False(Row(ValuableBigGarbage).GameObject.IsActiveInScene);
        game.Player.Wait(3);
        // The clock goes back five hours here, and what was unlocked must stay so even then.
        game.Restart(after: -TimeSpan.FromHours(5));
        Assert.True(Set(MoreGarbageInBigGarbage).IsUnlocked);
        Assert.False(Set(ValuableBigGarbage).IsUnlocked);
    }

    [Fact]
    public void A_pack_shows_once_its_station_is_bought_and_its_levels_wear_the_colours_of_their_states()
    {
        // A pack with nothing to show has no button, though it is open.
        var videos = Upgrades.UpgradeSetsPacks
            .Single(pack => pack.UpgradeSetsCategory == UpgradeSetsCategory.RewardedAdsUpgrades);
        // Hides the only upgrade of this pack. The pack itself stays unlocked, as checked below,
        // so an open pack is not enough to get a button.
        videos.UpgradeSets.Single().IsUnlocked = false;
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        UpgradeSetsCategory[] free =
        [
            UpgradeSetsCategory.CharacterUpgrades, UpgradeSetsCategory.CartUpgrades, UpgradeSetsCategory.MarketUpgrades,
            UpgradeSetsCategory.WarehouseUpgrades,
        ];
        Assert.Equal(free, Page.UpgradeSetsCategoryButtons.Select(button => button.UpgradeSetsPack!.UpgradeSetsCategory));
        Assert.True(videos.IsUnlocked);
        Assert.Equal(["You", "Push cart", "Market", "Warehouse"],
            Page.UpgradeSetsCategoryButtons.Select(button => button.CategoryText.Text));
        // The page is closed again before the player goes to buy the crane station.
        game.Screen.Press(Key.Escape);
        Assert.False(Page.IsOpen);

        game.Buy(Main.TowerCraneManager!.TowerCraneStation, YardCrane.PRICE);
        Assert.Contains(Upgrades.UpgradeSetsPacks,
            pack => pack is { UpgradeSetsCategory: UpgradeSetsCategory.TowerCraneUpgrades, IsUnlocked: true });
        Main.CashManager.CurrentCash = 100_000;
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        Choose(BiggerMagnet, 1);
        game.Screen.Click(Sets.BuyButton);
        Choose(BiggerMagnet, 2);
        game.Screen.Click(Sets.BuyButton);
        Choose(BiggerMagnet, 1);
        // Steps back to level 1 after buying level 2, which puts Bought, Active and Buyable side
        // by side in one row.
        game.Screen.Click(Sets.SelectButton);

        // Active 1 and bought 2: the start and 2 bought, 1 in use, 3 next.
        var blocks = Row(BiggerMagnet).UpgradeLevelBlocks;
        Assert.Equal([UpgradeState.Bought, UpgradeState.Active, UpgradeState.Bought, UpgradeState.Buyable],
            blocks.Select(block => block.UpgradeState));
        // The expected colours are read from the blocks themselves, so a change of palette does
        // not break the test but a mixed-up state does.
        Assert.Equal(
            [block(0).BoughtColor, block(0).ActiveColor, block(0).BoughtColor, block(0).BuyableColor],
            blocks.Select(block => block.UpgradeLevelBackground.Color));
        // The number that belongs to level 1, so the crane follows the level in use and not the
        // highest one bought.
        Assert.Equal(4, Main.TowerCraneManager.MaximumAttractedObjects);

        UpgradeLevelBlock block(int index) => blocks[index];
    }

    [Fact]
    public void The_page_covers_the_yard_while_it_is_open_and_stays_shut_in_the_garage_whose_menu_hides_its_button()
    {
        var camera = game.App.Stage.MainCamera!;
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        // With the page over the yard the camera is switched off and the cursor set free for
        // clicking; closing it must bring the camera back.
        Assert.False(camera.Enabled);
        Assert.False(game.App.Display.CursorCaptured);
        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.2f);
        Assert.True(camera.Enabled);

        // Puts the player straight in front of the garage and keeps the body's height, then waits
        // for the prompt, because the key only works once that is on show.
        game.Player.Body.Position = new Vector3(YardPlan.Garage.X, game.Player.Body.Position.Y, 15.2f);
        game.Player.WaitUntil(() => game.Screen.Sees("Enter garage"));
        game.Screen.Press(Key.E);
        game.Player.Wait(0.2f);
        Assert.True(Main.GarageManager!.InGarage);
        Assert.False(game.Screen.Sees("Upgrades button"));
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);

        // The same key that opened the page in the yard must do nothing here and leave the garage
        // menu and the camera as they are.
        Assert.False(Page.IsOpen);
        Assert.True(game.Screen.Sees("Garage menu"));
        Assert.False(Main.UIManager.MainscreenPanel.InteractionPanel.MovementJoystick.GameObject.IsActiveInScene);
        Assert.True(camera.Enabled);
    }

    /// <summary>
    /// The value 2.5 tells this apart from rounding halves up, which would give 3, and 3.5 tells it
    /// apart from cutting off the fraction, which would also give 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Whole_values_are_rounded_half_to_even(float value, int capacity)
    {
        // Sets the value directly, without a purchase, so that the halves do not have to occur in
        // the upgrade tree.
        Upgrades.InitializeUpgrade(CantHoldAllTheseItems, value, 1);
        Assert.Equal(capacity, Main.WarehouseManager!.MaxCapacity);
    }

    [Fact]
    public void Minutes_that_are_hours_show_as_whole_hours_and_the_description_reads_in_the_chosen_level()
    {
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        Choose(ThereIsAlwaysSomethingToDo, 0);
        Assert.Equal("Always something LV.0", Sets.SelectedUpgradeName.Text);
        Assert.Equal("A fresh batch of junk can turn up every 12 h.", Sets.SelectedUpgradeDescription.Text);
        Assert.Equal("In use right now.", Sets.SelectedUpgradeStateText!.Text);
        Assert.False(Sets.BuyButton.Active || Sets.SelectButton.Active);
        Choose(ThereIsAlwaysSomethingToDo, 2);
        // The description follows the chosen level even though it cannot be bought yet, as level 1
        // is still missing.
        Assert.Equal("A fresh batch of junk can turn up every 8 h.", Sets.SelectedUpgradeDescription.Text);
        Assert.Equal("Buy the level before it first.", Sets.SelectedUpgradeStateText.Text);
        // The minutes are cut down to whole hours and not rounded: 90 gives 1 and 59 gives 0.
        Assert.Equal("1", TimeFormatter.GetFormattedTime(90));
        Assert.Equal("0", TimeFormatter.GetFormattedTime(59));
    }

    [Fact]
    public void A_pack_opened_while_a_task_asks_for_one_of_its_upgrades_scrolls_that_row_into_view()
    {
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        game.Screen.Click(Category(BigTrashMoreTrash).Button);
        game.Player.Wait(0.6f);
        var scroll = Row(BigTrashMoreTrash).SetBackground.GameObject.FindAbove<ScrollView>()!;
        // Opened without a task, the row has to lie below the visible area, or the second half of
        // the test would prove nothing. Box positions grow downwards.
        Assert.True(Row(BigTrashMoreTrash).SetBackground.Box.Bottom > scroll.Box.Bottom, "The row was in view anyway.");
        // Closes the pack, because the scrolling is expected when it is opened while the upgrade
        // is being asked for.
        game.Screen.Click(Category(BigTrashMoreTrash).Button);

        Main.UIManager.MainscreenPanel.TriggerUpgradesBlinking(BigTrashMoreTrash);
        game.Screen.Click(Category(BigTrashMoreTrash).Button);
        game.Player.Wait(0.6f);
        var row = Row(BigTrashMoreTrash).SetBackground.Box;
        Assert.True(row.Top >= scroll.Box.Top && row.Bottom <= scroll.Box.Bottom, $"The row lies at {row}, out of {scroll.Box}.");
    }

    [Fact]
    public void A_highlighted_upgrade_blinks_until_it_is_bought_and_is_plain_again_within_half_a_second()
    {
        var ended = 0;
        Page.UpgradeVisualizationEnded += () => ended++;
        Main.CashManager.CurrentCash = 100_000;
        Main.UIManager.MainscreenPanel.TriggerUpgradesBlinking(BigLoad);
        game.Screen.Press(Key.U);
        game.Player.Wait(0.2f);
        game.Screen.Click(Category(BigLoad).Button);
        // Far enough into the blinking for the colour to have left its plain value.
        game.Player.Wait(0.6f);
        Assert.NotEqual(Page.CategoryColor, Category(BigLoad).Image.Color);
        Assert.Equal(Category(BigLoad).Image.Color, Category(BigLoad).CategoryText.Color);
        Assert.True(Main.UIManager.MainscreenPanel.UpgradesButton!.UpgradesBlinking);

        Choose(BigLoad, 1);
        game.Screen.Click(Sets.BuyButton);
        // Buying ends the highlight and reports it once; the last check makes sure that the fade
        // back does not report it again.
        Assert.Equal(1, ended);
        Assert.False(Main.UIManager.MainscreenPanel.UpgradesButton.UpgradesBlinking);
        // Just over the half second that the colours have to return to their plain values.
        game.Player.Wait(0.55f);
        Assert.Equal((Page.CategoryColor, Category(BigLoad).Button.Look.Caption), (Category(BigLoad).Image.Color, Category(BigLoad).CategoryText.Color));
        Assert.Equal(Page.SetColor, Row(BigLoad).SetBackground.Color);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_game_from_before_the_section_takes_its_levels_from_the_old_preferences()
    {
        // A second game beside the one from the field. From its launch on, the helpers read this
        // one, because they go through the current main manager.
        using var older = new TestGame().Launch();
        var preferences = older.App.Preferences;
        // The preferences have to be in place before the yard is reached, as the upgrades take
        // their levels from them on the way in.
        preferences.Set("BoughtBigLoad", 3);
        preferences.Set("ActiveBigLoad", 2);
        preferences.Set("VisibleTheMetalCollector", 1);
        older.Player.ReachYard();

        var cart = Set(BigLoad);
        Assert.Equal((2, 3), (cart.ActiveUpgradeLevel, cart.BoughtUpgradeLevel));
        // Capacity at level 2, the active one; had the bought level 3 been used, the number would
        // differ.
        Assert.Equal(18, Main.CartManager!.Cart.MaxItemsInStack);
        Assert.Equal([UpgradeState.Bought, UpgradeState.Bought, UpgradeState.Active, UpgradeState.Bought, UpgradeState.Buyable],
            cart.UpgradeLevels.Select(level => level.UpgradeState));
        Assert.True(Set(TheMetalCollector).IsUnlocked);
        // An upgrade without an old preference starts at level 0 with its starting value.
        Assert.Equal((0, 0), (Set(ThrowingPower).ActiveUpgradeLevel, Set(ThrowingPower).BoughtUpgradeLevel));
        Assert.Equal(1.5f, Main.ThrowingManager.MaxPowerScale);
    }

    /// <summary>
    /// The number the table above should give for a level. Two upgrades set two values at once, so
    /// both are packed into one number: for CheaperDeals, level values 5 and 10 give 510, and so do
    /// multipliers of 0.95 and 1.10, as 0.05 * 10_000 + 0.10 * 100.
    /// </summary>
    private static float Value(UpgradeType type, UpgradeLevelScriptableObject level) =>
        type == DrunkenMaster ? level.UpgradeValue * 100 + level.UpgradeSecondValue
        : type == CheaperDeals ? level.UpgradeValue * 100 + level.UpgradeSecondValue
        : IsWhole(type) ? MathF.Round(level.UpgradeValue)
        : level.UpgradeValue;

    // The types that pass a whole number on, rounded half to even.
    private static bool IsWhole(UpgradeType type) => type is not (ThrowingPower or ValuableBigGarbage
        or LessGarbageInBigGarbage or ValuableGarbage or LessGarbageInGarbage or WhatIsThisPrice or DrunkenMaster
        or FrequentTrashStacks or FrequentMetalPiles or CheaperDeals or FairTrade);

    /// <summary>
    /// Exact comparison could fail, because the multipliers are floats and the table scales one of
    /// them by 10_000, which enlarges its rounding error.
    /// </summary>
    private static bool Equal(float expected, float actual) => MathF.Abs(expected - actual) < 0.002f;

    private static float Flag(bool isOn) => isOn ? 1 : 0;

    /// <summary>
    /// Reads the level from the player's own interaction component, of which there must be exactly
    /// one for the type.
    /// </summary>
    private static int Level(InteractionTypes type) => Main.InteractionsManager.PlayerInteractions.InteractionsGameObject
        .Components.OfType<Interaction>().Single(each => each.InteractionType == type).Level;

    private static UpgradeSetModel Set(UpgradeType type) => Upgrades.UpgradeSets.Single(set => set.UpgradeType == type);

    /// <summary>
    /// Throws when the pack has no button, so a locked pack ends the test here and not at a later
    /// click.
    /// </summary>
    private static UpgradeSetsCategoryButton Category(UpgradeType type) => Page.UpgradeSetsCategoryButtons
        .Single(button => button.UpgradeSetsPack!.UpgradeSets.Any(set => set.UpgradeType == type));

    private static UpgradeSet Row(UpgradeType type) => Sets.UpgradeSets.Single(row => row.UpgradeSetModel!.UpgradeType == type);

    /// <summary>Opens the upgrade's pack unless it is open, and clicks one of its levels.</summary>
    private void Choose(UpgradeType type, int level)
    {
        var category = Category(type);
        // Clicking the open pack would close it, and clicking the chosen level would let go of it,
        // so both clicks are made only when needed.
        if (Page.SelectedUpgradeSetsPack != category.UpgradeSetsPack)
            game.Screen.Click(category.Button);
        var block = Row(type).UpgradeLevelBlocks.Single(each => each.UpgradeLevelModel!.UpgradeLevel == level);
        if (Sets.SelectedUpgrade != block)
            game.Screen.Click(block.Button);
    }

    /// <summary>Marks every station of these types and one container bought, and plays on from a restart.</summary>
    private void Own(params ItemTypes[] types)
    {
        // Stations for sale are found in two places, among the things in the yard and among the
        // buildables, so both are searched.
        var forSale = Main.InteractablesManager.ExistingInteractables.Concat(Main.BuildingManager!.Buildables);
        foreach (var station in forSale.Where(each => types.Contains(each.ItemType)))
        {
            station.SavableGameObjectData!.Bought = true;
            station.TriggerObjectGhost();
        }

        Cargos.First().SavableGameObjectData!.Bought = true;
        game.Player.Wait(3);
        // Only the saved data was marked, so the game is loaded again to open the packs from it,
        // and the check below confirms that all of them did.
        game.Restart();
        Assert.All(Upgrades.UpgradeSetsPacks, pack => Assert.True(pack.IsUnlocked, $"{pack}"));
    }
}
