/*
 * Brings the bot to the market's door and, for four of the views, on through the window to a
 * chosen tab. Open first fills the game's state with cash, emeralds, stock, resources and
 * blueprints, since the window should find it all there, and then walks up, presses F and clicks
 * the tab. Its last steps depend on the category that the window reports as open. AtTheDoor shares
 * WalkUp but changes none of that state.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Market;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Market;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The market's window on each of its tabs, walked up to and opened at its door as a player does.</summary>
internal static class MarketViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("market-door", (studio, bot) => AtTheDoor(studio, bot)),
        ScreenViews.Played("market-buy", (studio, bot) => Open(studio, bot, "MarketBuying", shredder: false)),
        ScreenViews.Played("market-sell", (studio, bot) => Open(studio, bot, "MarketSelling", shredder: false)),
        ScreenViews.Played("market-blueprints", (studio, bot) => Open(studio, bot, "MarketBlueprints", shredder: true)),
        ScreenViews.Played("market-trade", (studio, bot) => Open(studio, bot, "MarketTrade", shredder: true)),
    ];

    /// <summary>
    /// The panel hangs on the main screen, so this is of use only once the yard has been reached.
    /// </summary>
    private static MarketPanel Window(Studio studio) =>
        studio.App.Registry.Get<MainManager>().UIManager.MainscreenPanel.MarketPanel!;

    private static void AtTheDoor(Studio studio, Bot bot)
    {
        bot.ReachYard();
        WalkUp(bot);
    }

    /// <summary>In front of the office's door, looking at it, where the way in is offered.</summary>
    private static void WalkUp(Bot bot)
    {
        // The offset is taken in the market's own frame, so the spot keeps to the door if the
        // market is turned in the plan.
        var door = YardPlan.Market.Offset(-0.2f, 3.4f).Position;
        bot.Body.Position = door + Vector3.Up * bot.Body.Position.Y;
        bot.Wait(0.3f);
        bot.AimAt(YardPlan.Market.Position + new Vector3(0.2f, 1.4f, 0));
        bot.Wait(0.4f);
    }

    private static void Open(Studio studio, Bot bot, string tab, bool shredder)
    {
        // Buying the shredder stands in for ReachYard here, so Buy must leave the bot in the yard
        // as well.
        if (shredder)
            ShredderViews.Buy(studio, bot);
        else
            bot.ReachYard();

        var main = studio.App.Registry.Get<MainManager>();
        // These are added to what is there already, so the totals shown also hold any starting
        // amount.
        main.CashManager.ChangeCashBy(2_400);
        main.CashManager.ChangeEmeraldsBy(40);
        var warehouse = main.WarehouseManager!;
        warehouse.SetCapacity(30);
        foreach (var (record, amount) in WarehouseViews.Stock)
            warehouse.StashInWarehouse(record, amount);
        var crafting = main.CraftingManager!;
        crafting.ChangeResourceAmountBy(ResourceType.Metal, 37);
        crafting.ChangeResourceAmountBy(ResourceType.Plastic, 12);
        crafting.ChangeResourceAmountBy(ResourceType.Paper, 54);
        crafting.ChangeResourceAmountBy(ResourceType.Wood, 8);

        // A lucky day's draw, of three blueprints.
        var market = main.MarketManager!;
        // The first three that the market may sell are taken in their listed order, so the draw is
        // the same on each run. With fewer than three there are simply fewer cards.
        market.RolledBlueprints = [.. crafting.Blueprints.Where(MarketManager.IsMarketBuyableBlueprint).Take(3)];

        // The counters' badges fly home before the window opens over them.
        bot.Wait(2.5f);
        // The walk comes after the long wait, so the prompt is fresh when F is pressed.
        WalkUp(bot);
        bot.Screen.Press(Key.F);
        bot.Wait(0.2f);
        bot.Screen.Click(tab);
        bot.Wait(0.3f);
        var window = Window(studio);
        // The open category decides, not the name of the tab that was clicked, so the cards belong
        // to the panel that is showing. Trade has no cards and gives an empty list.
        var cards = window.OpenCategory switch
        {
            MarketCategory.Buying => window.BuyingPanel.ModelsDisplayingPanel.DisplayedModelElements,
            MarketCategory.Selling => window.SellingPanel.ModelsDisplayingPanel.DisplayedModelElements,
            MarketCategory.Blueprints => window.BlueprintsPanel.ModelsDisplayingPanel.DisplayedModelElements,
            _ => [],
        };
        // The second card is preferred: five cards give index 1, a single card gives index 0, and
        // with none the click is skipped.
        if (cards.Count > 0)
            bot.Screen.Click(cards[Math.Min(1, cards.Count - 1)].Button);
        // Only the trade tab has this slider, which is set to the middle of its range.
        if (window.OpenCategory == MarketCategory.Trade)
            bot.Screen.Slide("Trade packets", 0.5f);
        bot.Wait(0.6f);
    }
}
