/*
 * Checks the yard's market: how offers are drawn, priced, kept and renewed, and what buying,
 * selling, trading and restocking do to cash, emeralds, resources and the warehouse. The first two
 * tests call the market's arithmetic without a running game; the others start a TestGame first,
 * because the static properties below reach the managers of the running game. Some tests take the
 * player's way, walking to the door, pressing F and clicking tabs, while others hand requests
 * straight to MarketManager. Game time moves on when a test waits, restarts or sets the clock, so
 * a wait often stands between an act and the check of what it shows on screen.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Market;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Market;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;
using Rustvale.Tests.Support;
using static Rustvale.Game.Machines.Crafting.ResourceType;

namespace Rustvale.Tests.Economy;

public sealed class MarketTests
{
    /// <summary>
    /// The properties look the managers up at each use instead of keeping them in fields, so a line
    /// after game.Restart works on what MainManager.Instance gives by then and not on a manager
    /// held from before.
    /// </summary>
    private static MainManager Main => MainManager.Instance;
    private static MarketManager Market => Main.MarketManager!;
    private static MarketPanel Window => Main.UIManager.MainscreenPanel.MarketPanel!;
    private static CraftingManager Crafting => Main.CraftingManager!;

    /// <summary>
    /// With weights 0, 3 and 1 the running sums are 0, 3 and 4, and the first sum greater than r
    /// wins. So r = 0 skips the first entry and gives index 1, r = 2 still gives 1, r = 3 gives 2,
    /// and r = 4 reaches the total, which no sum exceeds, so the answer is null.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, null)]
    public void A_draw_falls_on_the_first_entry_whose_running_weight_passes_it_so_a_weight_of_nothing_is_never_drawn(
        long r, int? drawn) => Assert.Equal(drawn, MarketManager.DrawIndex([0, 3, 1], weight => weight, r));

    [Fact]
    public void Prices_and_trades_round_halves_to_even_and_cheaper_deals_set_the_range_of_the_price_factor()
    {
        (int Value, float Factor)[] prices = [(2, 1.25f), (6, 1.25f), (7, 0.7f)];
        // The products are 2.5, 7.5 and 4.9. The two halves go to the even neighbour, 2 and 8, and
        // 4.9 goes to 5. Rounding halves upwards would give 3 for the first price.
        Assert.Equal([2, 8, 5], prices.Select(each => MarketManager.OfferPrice(each.Value, each.Factor)));
        // The traded amounts come to 7.5, 6.5, 2.5 and 7.5 before rounding, so halves to even
        // gives 8, 6, 2 and 8. The pairs cover a half going up and a half going down at both
        // rates.
        Assert.Equal([8, 6, 2, 8], [
            MarketTradeModel.Returned(0.5f, 15), MarketTradeModel.Returned(0.5f, 13),
            MarketTradeModel.Returned(0.25f, 10), MarketTradeModel.Returned(0.25f, 30),
        ]);
        // A price too large for an int stops at int.MaxValue and does not wrap round to a negative
        // number.
        Assert.Equal(int.MaxValue, MarketManager.OfferPrice(int.MaxValue, 1.4f));

        // This market belongs to no game; it gets just a saved state and an entrance detector,
        // which is enough for setting the multipliers.
        var market = new MarketManager { SavableMarket = new(), MarketEntrance = new ColliderDetector() };
        market.SetBuyingMultiplier(30, 40);
        Assert.Equal((0.7f, 1.4f), (market.BuyingLowMultiplier, market.BuyingHighMultiplier));
        // The arguments are percentages below and above the bare value: 30 and 40 gave 0.7 and
        // 1.4. The second call starts again from 1, giving 0.5 and 1; multiplied onto the earlier
        // factors it would have given 0.35 and 1.4.
        market.SetBuyingMultiplier(50, 0);
        Assert.Equal((0.5f, 1f), (market.BuyingLowMultiplier, market.BuyingHighMultiplier));
    }

    [Fact]
    public void A_days_stock_outlives_restarts_minutes_later_and_a_clock_set_back_and_is_drawn_afresh_once_the_day_is_over()
    {
        using var game = TestGame.InYard();
        var drawnAt = game.Run.Now.UtcDateTime;
        // The deadline is 24 hours after the draw. The draw happened while the yard was starting
        // and the clock is read afterwards, hence the tolerance of a second.
        Assert.Equal(drawnAt.AddHours(24), Market.NextRerollDate, TimeSpan.FromSeconds(1));
        Assert.NotEmpty(Market.RolledItems);
        Assert.True(Market.RolledItems.Sum(offer => offer.Amount) >= Market.MaximumItemsToBuy);
        Assert.All(Market.RolledItems, offer =>
        {
            // The value comes from the item's prototype, and the two OfferPrice calls below turn
            // it into the lowest and highest price allowed. Taking the bounds through the same
            // rounding as the offer keeps a price at the very edge of the range from failing.
            var value = offer.ItemSO.Prefab!.Prototype.Interactable!.GetValue();
            Assert.True(offer.ItemSO.BuyableOnMarket);
            Assert.InRange(offer.Amount, 1, Market.MaximumItemsToBuy * offer.ItemSO.MaximumMarketPieces);
            Assert.InRange(
                offer.Price, MarketManager.OfferPrice(value, Market.BuyingLowMultiplier), MarketManager.OfferPrice(value, Market.BuyingHighMultiplier));
        });
        Assert.Equal(Market.RolledBlueprints.Count, Market.RolledBlueprints.Distinct().Count());
        Assert.All(Market.RolledBlueprints, blueprint => Assert.True(MarketManager.IsMarketBuyableBlueprint(blueprint)));
        var stock = Stock();

        game.Player.Wait(2.5f);
        game.Restart(after: TimeSpan.FromMinutes(30));
        Assert.Equal(stock, Stock());
        // The restarts add up: half an hour forward and five hours back puts the clock four and a
        // half hours before the draw. The deadline is then 28.5 hours away, more than a whole day,
        // and that alone must not cause a new draw.
        game.Restart(after: TimeSpan.FromHours(-5));
        Assert.Equal(stock, Stock());

        // Thirty hours on from there is 25.5 hours after the first draw, an hour and a half past
        // the deadline. A single day would have left the clock at 19.5 hours, with the old stock
        // still valid.
        game.Restart(after: TimeSpan.FromDays(1.25));
        var loadedAt = game.Run.Now.UtcDateTime;
        // The new day is counted from the moment of loading, not from the deadline that was
        // missed, so a player who stays away for long does not come back to a stock that is
        // already stale.
        Assert.Equal(loadedAt.AddHours(24), Market.NextRerollDate, TimeSpan.FromSeconds(1));
        var drawn = Stock();
        game.Player.Wait(2.5f);
        // A second restart shows that the stock drawn during loading was itself stored; otherwise
        // this load would find the old deadline passed and draw again.
        game.Restart(after: TimeSpan.FromMinutes(1));
        Assert.Equal(drawn, Stock());

        // Puts items, amounts, prices, blueprints and the deadline into one string, in list order.
        // The "O" format keeps the date to the tick, so a redraw that happened to pick the same
        // goods would still show through its new deadline.
        static string Stock() =>
            string.Join(" ", Market.RolledItems.Select(offer => $"{offer.ItemSO.Id}:{offer.Amount}@{offer.Price}"))
            + $" | {string.Join(" ", Market.RolledBlueprints.Select(each => each.BlueprintSO.ItemSO!.Id))}"
            + $" | {Market.NextRerollDate:O}";
    }

    [Fact]
    public void A_draw_at_load_that_offers_no_blueprint_leaves_the_expired_ones_out()
    {
        using var game = TestGame.InYard();
        // ToList settles the selection before the loop, because finding a blueprint changes what
        // the filter answers and a lazy query would be evaluated against a moving state.
        var offered = Crafting.Blueprints.Where(MarketManager.IsMarketBuyableBlueprint).ToList();
        // One blueprint is put on offer by hand, so that there is something expired that a draw
        // without results could wrongly leave behind.
        Market.RolledBlueprints = [offered[0]];
        foreach (var blueprint in offered)
            Crafting.OnBlueprintFound(blueprint);
        game.Player.Wait(2.5f);

        game.Restart(after: TimeSpan.FromDays(2));
        // The fresh deadline proves that a draw did take place; without it, the empty list below
        // could not be told from a list that had merely been cleared.
        Assert.Equal(game.Run.Now.UtcDateTime.AddHours(24), Market.NextRerollDate, TimeSpan.FromSeconds(1));
        Assert.Empty(Market.RolledBlueprints);
    }

    [Fact]
    public void At_the_door_F_opens_the_window_on_no_tab_and_the_buy_tab_buys_one_piece_into_the_warehouse_at_its_price()
    {
        using var game = TestGame.InYard();
        // The prompt is looked for before the walk as well, so that seeing it afterwards is known
        // to come from standing at the door.
        Assert.False(game.Screen.Sees("Enter market"));
        StandAtTheDoor(game);
        Assert.True(game.Screen.Sees("Enter market"));
        Assert.False(game.Screen.Sees("MarketBlueprints"));
        Assert.False(game.Screen.Sees("MarketTrade"));

        game.Screen.Press(Key.F);
        game.Player.Wait(0.2f);
        Assert.True(Window.IsOpen);
        Assert.Equal(MarketCategory.None, Window.OpenCategory);
        Assert.True(game.Screen.Sees("MarketPickTab"));

        Main.CashManager.ChangeCashBy(1_000);
        game.Screen.Click("MarketBuying");
        game.Player.Wait(0.2f);
        var cards = Window.BuyingPanel.ModelsDisplayingPanel.DisplayedModelElements;
        // Offers of the same item at the same price share a card, so the cards are counted against
        // distinct pairs of item and price and not against the number of offers.
        Assert.Equal(Market.RolledItems.Select(offer => (offer.ItemSO, offer.Price)).Distinct().Count(), cards.Count);
        var card = cards[0];
        var offer = (UIMarketModel)card.UIItemModel!;
        game.Screen.Click(card.Button);
        Assert.Contains($"{offer.Amount}x  {game.App.Localiser.Translate(offer.ItemSO.TranslationID)}", game.Screen.Texts);
        // Cash and warehouse stock are read just before the click, and the checks below compare
        // differences, so they do not depend on what a new game starts with.
        var cash = Main.CashManager.CurrentCash;
        var stored = Main.WarehouseManager!.GetStashedObjectsAmount(offer.StashedObjectData);

        game.Screen.Click("MarketBuy");
        game.Player.Wait(0.2f);
        Assert.Equal(cash - offer.CashPrice, Main.CashManager.CurrentCash);
        Assert.Equal(stored + 1, Main.WarehouseManager.GetStashedObjectsAmount(offer.StashedObjectData));
        // The card may stand for several offers, and the piece may come off whichever of them, so
        // the remaining pieces are summed over the matching offers. For a card of 5 the sum must
        // be 4.
        Assert.Equal(offer.Amount - 1, Market.RolledItems
            .Where(each => each.ItemSO == offer.ItemSO && each.Price == offer.CashPrice)
            .Sum(each => each.Amount));

        game.Screen.Press(Key.Escape);
        Assert.False(Window.IsOpen);
        Assert.Equal(MarketCategory.None, Window.OpenCategory);
    }

    [Fact]
    public void The_door_button_lies_under_the_gifts_window_so_that_neither_a_click_on_it_nor_its_key_opens_the_market_over_it()
    {
        using var game = TestGame.InYard();
        StandAtTheDoor(game);
        // The place of the button is taken while it is visible, since the click further down must
        // land on that spot even though another window covers it by then.
        var door = game.Screen.PositionOf(game.Screen.Find<Widget>("Enter market"));
        game.Screen.Press(Key.Tab);
        game.Screen.Click("Shop button");
        game.Player.Wait(0.1f);
        Assert.True(Main.UIManager.MainscreenPanel.ShopPanel!.GameObject.Active);

        game.Screen.Click(door);
        game.Screen.Press(Key.F);
        game.Player.Wait(0.2f);
        Assert.False(Window.IsOpen);

        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.1f);
        // The same spot opens the market once the gifts window is closed. This shows that the
        // earlier click was aimed correctly and was stopped by the window above it.
        game.Screen.Click(door);
        game.Player.Wait(0.2f);
        Assert.True(Window.IsOpen);
    }

    [Fact]
    public void A_purchase_is_refused_for_want_of_room_before_cash_and_then_for_want_of_cash_with_the_video_button_glowing()
    {
        using var game = TestGame.InYard();
        var offer = Market.RolledItems[0];
        var warehouse = Main.WarehouseManager!;
        // A capacity equal to what is already stored leaves no room, while the cash added next
        // covers ten pieces, so room is the one thing lacking in this first request.
        warehouse.SetCapacity(warehouse.StackedItemsAmount);
        Main.CashManager.ChangeCashBy(offer.Price * 10);
        var before = (Main.CashManager.CurrentCash, warehouse.StackedItemsAmount, offer.Amount);

        Market.OnBuyObjectsRequest(offer.ItemSO, 1, offer.Price);
        game.Player.Wait(0.1f);
        Assert.Contains(game.App.Localiser.Translate(MarketManager.NOT_ENOUGH_SPACE_TERM), game.Screen.Texts);
        Assert.Equal(before, (Main.CashManager.CurrentCash, warehouse.StackedItemsAmount, offer.Amount));

        warehouse.SetCapacity(warehouse.StackedItemsAmount + 5);
        // Adding the target minus the current balance sets the cash to exactly one below the
        // price, the nearest amount that must still be refused. The room made on the line before
        // takes the other reason for refusal away.
        Main.CashManager.ChangeCashBy(offer.Price - 1 - Main.CashManager.CurrentCash);
        Market.OnBuyObjectsRequest(offer.ItemSO, 1, offer.Price);
        game.Player.Wait(0.5f);
        Assert.Contains(game.App.Localiser.Translate("NotEnoughMoney"), game.Screen.Texts);
        Assert.Equal(MessageColors.Error, game.Screen.Find<Label>("Info text").Color);
        Assert.NotEqual(Color.Clear, Main.UIManager.MainscreenPanel.AdIndicatorImage.Color);
        // The balance must stay at price minus one, and stock and offer must match the figures
        // taken before the first request, so neither refusal may have moved goods or money.
        Assert.Equal((offer.Price - 1, before.StackedItemsAmount, before.Amount),
            (Main.CashManager.CurrentCash, warehouse.StackedItemsAmount, offer.Amount));
    }

    [Fact]
    public void No_round_of_buying_selling_or_trading_pays_past_the_stock_and_the_holdings_that_are_really_there()
    {
        var barrel = JunkItems.Barrel;
        using var game = new TestGame
        {
            Services = app =>
            {
                // The stock is planted in the preferences before the yard loads. The deadline has
                // to lie ahead of the game's clock, or loading would draw a new stock over the
                // planted one.
                app.Preferences.Set(MarketManager.NEXT_REROLL_DATE_PREF, PackedDate.Pack(new DateTime(2031, 1, 1)).ToString());
                // The stored text is a run of amount and price pairs: "2_30_3_30" is read as 2
                // pieces at 30 and 3 pieces at 30, as the next assertion shows.
                app.Preferences.Set($"{MarketManager.BUYABLE_KEY_PREFIX}{barrel.Id}", "2_30_3_30");
            },
        }.ToYard();
        Assert.Equal(
            [(barrel, 2, 30), (barrel, 3, 30)], Market.RolledItems.Select(each => (each.ItemSO, each.Amount, each.Price)));
        Main.CashManager.ChangeCashBy(10_000);
        // Cash for hundreds of pieces and room for a hundred make sure that the offers themselves
        // are what stops the buying.
        Main.WarehouseManager!.SetCapacity(100);
        var cash = Main.CashManager.CurrentCash;

        // The two offers show as one card of five, and five is all there is.
        for (var i = 0; i < 8; i++)
            Market.OnBuyObjectsRequest(barrel, 1, 30);
        // Eight requests were made and five were paid for, 150 in all; the last three find nothing
        // left and cost nothing.
        Assert.Equal(cash - 5 * 30, Main.CashManager.CurrentCash);
        // Sold-out offers stay in the list with an amount of zero, so code that walks RolledItems
        // must expect empty entries.
        Assert.All(Market.RolledItems, offer => Assert.Equal(0, offer.Amount));
        // Describes a barrel as the warehouse stores it: white, with no interaction done and
        // nothing attached. The count of five below holds only if the bought pieces match this
        // description.
        var record = new StashedObjectData(barrel.Id, Color.White, InteractionTypes.None, []);
        Assert.Equal(5, Main.WarehouseManager.GetStashedObjectsAmount(record));

        var sold = 0;
        Market.ItemSold += _ => sold++;
        var price = Market.SellingPrice(record);
        // Seven sales are asked for with five pieces in store. The price was taken once
        // beforehand, and both the cash and the number of ItemSold events must stop at five.
        for (var i = 0; i < 7; i++)
            Market.OnSellObjectsRequest(record, 1, price);
        Assert.Equal(cash - 5 * 30 + 5 * price, Main.CashManager.CurrentCash);
        Assert.Equal((0, 5), (Main.WarehouseManager.GetStashedObjectsAmount(record), sold));

        Crafting.ChangeResourceAmountBy(Metal, 25);
        // The first exchange takes 20 of 25 metal and gives 10 wood. The second finds 5 metal and
        // must do nothing rather than trade the rest, and wood for wood is refused, so 5 metal and
        // 10 wood remain.
        Market.OnExchangeRequested(Metal, Wood, 20);
        Market.OnExchangeRequested(Metal, Wood, 20);
        Market.OnExchangeRequested(Wood, Wood, 10);
        Assert.Equal((5, 10), (Crafting.CurrentResources[Metal], Crafting.CurrentResources[Wood]));
    }

    [Fact]
    public void The_sell_tab_pays_double_for_what_is_fully_renewed_and_more_for_a_finished_structure_one_piece_a_press()
    {
        using var game = TestGame.InYard();
        var baseItem = Structures.MediumDrawerBase;
        var parts = new[] { Structures.MediumDrawerLeftShelf, Structures.MediumDrawerRightShelf };
        // Builds an attached part either in the state its last renewal step leaves it in or with
        // no step done, which is how the tests below tell a renewed part from a worn one.
        AttachedObjectData Part(ItemSO item, bool done) =>
            new(item.ItemType!.Value, Color.White, done ? LastStep(item) : InteractionTypes.None);
        var half = new StashedObjectData(
            baseItem.Id, Color.White, LastStep(baseItem), [Part(parts[0], true), Part(parts[1], false)]);
        // Renewal is judged piece by piece: the base and the left shelf count double, the right
        // shelf once. With values of 10, 4 and 4 that would be 20 + 8 + 4 = 32.
        Assert.Equal(2 * Value(baseItem) + 2 * Value(parts[0]) + Value(parts[1]), Market.SellingPrice(half));

        ItemSO[] all = [Structures.MediumDrawerLeftShelf, Structures.MediumDrawerRightShelf, Structures.MediumDrawerLeftDoor,
            Structures.MediumDrawerRightDoor];
        var whole = new StashedObjectData(
            baseItem.Id, Color.White, InteractionTypes.None, [.. all.Select(item => Part(item, false))]);
        // With the four parts attached the structure is finished, and the whole sum is multiplied
        // by 1.2 although nothing on it is renewed. The product is rounded once at the end;
        // rounding part by part could differ by a few units.
        var structure = (Value(baseItem) + all.Sum(Value)) * 1.2f;
        Assert.Equal((int)MathF.Round(structure, MidpointRounding.ToEven), Market.SellingPrice(whole));

        // A part that is renewed counts once on a thing that is not renewable itself.
        var engine = new StashedObjectData(JunkItems.EngineBlock.Id, Color.White, InteractionTypes.None, [Part(parts[0], true)]);
        Assert.Equal(Value(JunkItems.EngineBlock) + Value(parts[0]), Market.SellingPrice(engine));

        var warehouse = Main.WarehouseManager!;
        warehouse.StashInWarehouse(half, 2);
        // Emptying the wallet lets the balance after one sale be compared directly with the price
        // of one piece.
        Main.CashManager.ChangeCashBy(-Main.CashManager.CurrentCash);
        StandAtTheDoor(game);
        game.Screen.Press(Key.F);
        game.Screen.Click("MarketSelling");
        game.Player.Wait(0.2f);
        var card = Assert.Single(Window.SellingPanel.ModelsDisplayingPanel.DisplayedModelElements);
        Assert.Equal(2, card.UIItemModel!.Amount);
        game.Screen.Click(card.Button);
        game.Screen.Click("MarketSell");
        game.Player.Wait(0.2f);
        Assert.Equal(Market.SellingPrice(half), Main.CashManager.CurrentCash);
        Assert.Equal(1, Assert.Single(Window.SellingPanel.ModelsDisplayingPanel.DisplayedModelElements).UIItemModel!.Amount);
        // The details of the chosen thing follow the sale without another click on the card, and
        // the selection survives, so the next press can sell the second piece.
        Assert.Contains($"1x  {game.App.Localiser.Translate(baseItem.TranslationID)}", game.Screen.Texts);

        game.Screen.Click("MarketSell");
        game.Player.Wait(0.2f);
        Assert.Empty(Window.SellingPanel.ModelsDisplayingPanel.DisplayedModelElements);
        Assert.False(Window.SellingPanel.SelectedElementInfoContainer.GameObject.IsActiveInScene);
        Assert.True(game.Screen.Sees("MarketNothingToSell"));

        // Both helpers read the prototype of the item's prefab, not a thing in the yard. LastStep
        // also casts it to Renewable, so it throws for an item that cannot be renewed.
        static int Value(ItemSO item) => item.Prefab!.Prototype.Interactable!.GetValue();
        static InteractionTypes LastStep(ItemSO item) =>
            ((Renewable)item.Prefab!.Prototype.Interactable!).GetLastStep().InteractionType;
    }

    [Fact]
    public void Tabs_tell_their_opening_and_closing_in_the_order_of_the_tabs_and_before_the_window_closes()
    {
        using var game = TestGame.InYard();
        List<string> told = [];
        var ui = Main.UIManager;
        ui.MarketCategoryOpened += category => told.Add($"+{category}");
        ui.MarketCategoryClosed += category => told.Add($"-{category}");
        ui.MarketClosed += () => told.Add("closed");
        // The trade tab is unlocked before the window opens so that the list of clicks below can
        // include it.
        Window.UnlockTradeTab();
        StandAtTheDoor(game);
        game.Screen.Press(Key.F);

        foreach (var tab in new[] { "MarketBuying", "MarketSelling", "MarketTrade", "MarketBuying", "MarketSelling" })
            game.Screen.Click(tab);
        game.Screen.Click("Close");

        // Moving from Trade back to Buying tells "+Buying" before "-Trade", because the tabs
        // report in their own order, Buying, Selling, Trade, whatever the direction of the move.
        // Listeners therefore cannot count on a closing coming before the next opening.
        Assert.Equal(
            ["+Buying", "-Buying", "+Selling", "-Selling", "+Trade", "+Buying", "-Trade", "-Buying", "+Selling", "-Selling",
                "closed"], told);
    }

    [Fact]
    public void Blueprints_on_offer_are_bought_for_emeralds_and_one_found_meanwhile_is_neither_shown_nor_sold()
    {
        using var game = TestGame.InYard();
        Window.UnlockBlueprintsTab();
        var hidden = Crafting.Blueprints.Where(MarketManager.IsMarketBuyableBlueprint).ToList();
        Market.RolledBlueprints = [.. hidden.Take(2)];
        var (first, second) = (hidden[0], hidden[1]);
        var cost = first.BlueprintSO.MarketBuyEmeraldCost;
        // One emerald short of the cost, so that the first press has to be refused and a single
        // emerald more makes the same press succeed.
        Main.CashManager.ChangeEmeraldsBy(cost - 1);
        StandAtTheDoor(game);
        game.Screen.Press(Key.F);
        game.Screen.Click("MarketBlueprints");
        game.Player.Wait(0.2f);
        var cards = Window.BlueprintsPanel.ModelsDisplayingPanel.DisplayedModelElements;
        Assert.Equal(2, cards.Count);
        // The message counts the hidden blueprints that the market could sell, not just the two on
        // offer.
        Assert.Contains(game.App.Localiser.Translate("MarketBlueprintsNotFound").Replace("{amount}", $"{hidden.Count}"),
            game.Screen.Texts);

        var firstCard = cards.Single(card => card.UIItemModel is UIBlueprintModel { BlueprintModel: var on } && on == first);
        game.Screen.Click(firstCard.Button);
        game.Screen.Click("MarketBuyBlueprint");
        Assert.Equal(BlueprintState.Hidden, first.CurrentState);
        Assert.Equal(cost - 1, Main.CashManager.CurrentEmeralds);

        Main.CashManager.ChangeEmeraldsBy(1);
        game.Screen.Click("MarketBuyBlueprint");
        game.Player.Wait(0.2f);
        // Buying reveals the blueprint but does not make it craftable at once: it leaves Hidden
        // for Uncraftable, and it goes off the list of offers.
        Assert.Equal(BlueprintState.Uncraftable, first.CurrentState);
        Assert.Equal(0, Main.CashManager.CurrentEmeralds);
        Assert.Equal([second], Market.RolledBlueprints);

        Crafting.OnBlueprintFound(second);
        Main.CashManager.ChangeEmeraldsBy(100);
        // The request goes straight to the manager, since a found blueprint has no card to click.
        // It must be refused there too, which the untouched 100 emeralds show.
        Market.OnBuyBlueprintRequest(second);
        Assert.Equal(100, Main.CashManager.CurrentEmeralds);
        // Leaving the tab and coming back makes it build its cards again from the present state.
        game.Screen.Click("MarketSelling");
        game.Screen.Click("MarketBlueprints");
        Assert.Empty(Window.BlueprintsPanel.ModelsDisplayingPanel.DisplayedModelElements);
        Assert.True(game.Screen.Sees("MarketNoBlueprints"));
    }

    [Fact]
    public void The_trade_tab_gives_whole_packets_of_what_is_held_and_shows_what_comes_back_as_it_is_paid()
    {
        using var game = TestGame.InYard();
        Window.UnlockTradeTab();
        Crafting.ChangeResourceAmountBy(Metal, 37);
        StandAtTheDoor(game);
        game.Screen.Press(Key.F);
        game.Screen.Click("MarketTrade");
        game.Player.Wait(0.2f);
        var trade = Window.TradePanel;
        // Resources are given in packets of ten, so 37 metal allows one to three of them and the
        // last 7 stay out of reach.
        Assert.Equal((1f, 3f), (trade.ResourceTradeSlider.Min, trade.ResourceTradeSlider.Max));
        Assert.Equal(("10/37", "5"), (trade.ToGiveAmountText.Text, trade.ToGetAmountText.Text));

        trade.ResourceTradeSlider.Value = 2;
        Assert.Equal(("20/37", "10"), (trade.ToGiveAmountText.Text, trade.ToGetAmountText.Text));
        game.Screen.Click("Exchange");
        game.Player.Wait(0.2f);
        Assert.Equal((17, 10), (Crafting.CurrentResources[Metal], Crafting.CurrentResources[Plastic]));
        // After the exchange the slider is back at one packet and the text counts from the 17 that
        // are left.
        Assert.Equal(("10/17", "5"), (trade.ToGiveAmountText.Text, trade.ToGetAmountText.Text));

        game.Screen.Click(trade.ToGiveResourceToggles.Single(each => each.ResourceType == Wood).Toggle);
        // With no wood the text still names a whole packet but promises nothing in return, and
        // slider and button are switched off. The click below confirms that a disabled button
        // trades nothing.
        Assert.Equal(("10/0", "0"), (trade.ToGiveAmountText.Text, trade.ToGetAmountText.Text));
        Assert.False(trade.ResourceTradeSlider.IsInteractable);
        Assert.False(trade.ExchangeButton.IsInteractable);
        game.Screen.Click("Exchange");
        Assert.Equal(0, Crafting.CurrentResources[Wood]);

        game.Screen.Click(trade.ToGetResourceToggles.Single(each => each.ResourceType == Wood).Toggle);
        Assert.False(trade.ExchangeBlock.GameObject.IsActiveInScene);
        Assert.True(game.Screen.Sees("MarketTradeSame"));
    }

    [Fact]
    public void The_stock_is_drawn_again_for_five_emeralds_for_a_video_and_when_the_countdown_has_run_out()
    {
        using var game = new TestGame { IsDevelopmentBuild = true }.ToYard();
        StandAtTheDoor(game);
        game.Screen.Press(Key.F);
        game.Screen.Click("MarketBuying");
        var drawn = Market.NextRerollDate;
        // Four emeralds are one short of the price of a restock, so the first press must change
        // neither the deadline nor the balance.
        Main.CashManager.ChangeEmeraldsBy(4);

        game.Screen.Click("Restock for emeralds");
        game.Player.Wait(0.1f);
        Assert.Equal((drawn, 4), (Market.NextRerollDate, Main.CashManager.CurrentEmeralds));
        Assert.Contains(game.App.Localiser.Translate("NotEnoughEmerald"), game.Screen.Texts);

        // A minute goes by before each paid restock so that a new deadline differs clearly from
        // the old one; without the wait, the comparison could pass though nothing was drawn.
        game.Player.Wait(60);
        Main.CashManager.ChangeEmeraldsBy(1);
        game.Screen.Click("Restock for emeralds");
        Assert.Equal(0, Main.CashManager.CurrentEmeralds);
        Assert.Equal(DayFromNow(), Market.NextRerollDate, TimeSpan.FromSeconds(0.1));

        game.Player.Wait(60);
        game.Screen.Click("Restock for a video");
        game.Player.Wait(0.2f);
        Assert.Equal(DayFromNow(), Market.NextRerollDate, TimeSpan.FromSeconds(0.5));

        // The countdown only runs while its tab is open, and opening the tab past the hour draws at once.
        game.Screen.Click("MarketSelling");
        // The clock is moved by hand while another tab is open, so no game time is played and the
        // stock is two days old when the buy tab opens again.
        game.Run.Now += TimeSpan.FromDays(2);
        game.Screen.Click("MarketBuying");
        Assert.Equal(DayFromNow(), Market.NextRerollDate, TimeSpan.FromSeconds(0.1));
        game.Player.Wait(1.5f);
        Assert.Contains(game.App.Localiser.Translate("MarketRestockIn").Replace("{timer}", "23:59:59"), game.Screen.Texts);

        // A function and not a stored value, because each check needs the day counted from the
        // clock as it stands at that moment.
        DateTime DayFromNow() => game.Run.Now.UtcDateTime.AddHours(24);
    }

    /// <summary>In the doorway of the market's office, where the way in is offered.</summary>
    private static void StandAtTheDoor(TestGame game)
    {
        var door = YardPlan.Market.Offset(-0.2f, 3.4f).Position;
        // Puts the body in place instead of walking it, and keeps its own height so that it
        // neither sinks into the ground nor falls. The wait after it gives the entrance time to
        // notice the player before a caller presses F.
        game.Player.Body.Position = new(door.X, game.Player.Body.Position.Y, door.Z);
        game.Player.Wait(0.3f);
    }
}
