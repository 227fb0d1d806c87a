/*
 * Passes the market window's events on as the manager's own, so that listeners need not know the
 * window. RelayMarket does the wiring and runs from OnGameLoaded; a second run would double each
 * sound and request. Opening and closing also switch the yard's drawing off and on through
 * TriggerWorldDrawing.
 */
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Market;
using Rustvale.Game.World;

namespace Rustvale.Game.UI;

// The market window's requests, raised again for the market manager.
public sealed partial class UIManager
{
    public event Action? MarketOpened;
    public event Action? MarketClosed;
    public event Action<MarketCategory>? MarketCategoryOpened;
    public event Action<MarketCategory>? MarketCategoryClosed;
    public event Action<StashedObjectData, int, int>? MarketSellObjectsRequest;
    public event Action<ItemSO, int, int>? MarketBuyObjectsRequest;
    public event Action<BlueprintModel>? MarketBuyBlueprintRequest;
    public event Action? RefreshMarketRequest;
    public event Action? EmeraldRefreshMarketRequest;
    public event Action? TimerEnded;

    private void RelayMarket()
    {
        // A scene without a market window wires nothing, and these events then stay silent.
        if (MainscreenPanel.MarketPanel is not { } market)
            return;

        market.MarketOpened += () =>
        {
            TriggerWorldDrawing(false);
            // The event is read when the window opens, not at the wiring, so listeners that
            // subscribe later are still called.
            Clicked(MarketOpened);
        };
        market.MarketClosed += () =>
        {
            TriggerWorldDrawing(true);
            Clicked(MarketClosed);
        };
        // Category changes, like the timer's end below, are passed on without the click sound.
        market.MarketCategoryOpened += category => MarketCategoryOpened?.Invoke(category);
        market.MarketCategoryClosed += category => MarketCategoryClosed?.Invoke(category);
        market.SellObjectsRequest += (record, amount, price) =>
        {
            OnButtonClick();
            MarketSellObjectsRequest?.Invoke(record, amount, price);
        };
        market.BuyObjectsRequest += (item, amount, price) =>
        {
            OnButtonClick();
            MarketBuyObjectsRequest?.Invoke(item, amount, price);
        };
        market.BuyBlueprintRequest += blueprint =>
        {
            OnButtonClick();
            MarketBuyBlueprintRequest?.Invoke(blueprint);
        };
        market.RefreshMarketRequest += () => Clicked(RefreshMarketRequest);
        market.EmeraldRefreshMarketRequest += () => Clicked(EmeraldRefreshMarketRequest);
        market.TimerEnded += () => TimerEnded?.Invoke();
    }
}
