/*
 * Shows the market as a window of four tabs and stands between those tabs and whoever subscribes
 * to its events. OnCreate pairs each tab button with its panel, links the events and hides the
 * tabs. The enter button or its key opens the window; a tab button goes through
 * TurnOnCategoryPanel, and the panel that wakes up raises MarketCategoryOpened, the cue to call
 * the matching Initialize method. What the player asks for inside a tab leaves through the request
 * events, and new state comes in through the Initialize and Update methods.
 */
using System.Globalization;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Market;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Market;

/// <summary>
/// The market's window with its four tabs, and the button at its door that opens it. It shows what the market manager
/// hands it and passes every request of a tab on as its own event; it decides nothing.
/// </summary>
public sealed class MarketPanel : Component, IFrameStep
{
    private readonly List<(Toggle Button, MarketCategoryPanel Panel)> marketCategoryButtonsPanels = [];

    public event Action? MarketOpened;
    public event Action? MarketClosed;
    /// <summary>
    /// Raised from a panel's OnEnable. The buying tab's countdown starts only while that tab is
    /// active in the scene, so its data should be handed over once this event has come, not before.
    /// </summary>
    public event Action<MarketCategory>? MarketCategoryOpened;
    public event Action<MarketCategory>? MarketCategoryClosed;
    public event Action<StashedObjectData, int, int>? SellObjectsRequest;
    public event Action<ItemSO, int, int>? BuyObjectsRequest;
    public event Action? RefreshMarketRequest;
    public event Action? EmeraldRefreshMarketRequest;
    /// <summary>
    /// Raised for the buying and the blueprints tab alike, without telling which.
    /// </summary>
    public event Action? TimerEnded;
    public event Action<BlueprintModel>? BuyBlueprintRequest;
    public event Action<ResourceType, ResourceType, int>? ExchangeRequested;

    /// <summary>The way in at the market's door, which its key works while it is shown.</summary>
    public required Button EnterButton { get; init; }

    public Key EnterKey { get; init; } = Key.F;

    public required Button ExitButton { get; init; }
    public required Toggle BuyingCategoryButton { get; init; }
    public required Toggle SellingCategoryButton { get; init; }
    public required Toggle BlueprintsCategoryButton { get; init; }
    public required Toggle TradeCategoryButton { get; init; }
    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }
    public required MarketBuyingPanel BuyingPanel { get; init; }
    public required MarketSellingPanel SellingPanel { get; init; }
    public required MarketBlueprintsPanel BlueprintsPanel { get; init; }
    public required MarketTradePanel TradePanel { get; init; }

    /// <summary>The open window.</summary>
    public required Widget PanelContainer { get; init; }

    /// <summary>What the window says while no tab is chosen.</summary>
    public required Widget NoTabChosen { get; init; }

    public bool IsOpen => PanelContainer.Active;

    /// <summary>
    /// With no active panel, Find gives a default pair whose Panel is null, and the null check
    /// turns that into None. While two panels are active, the earlier in the list wins.
    /// </summary>
    public MarketCategory OpenCategory =>
        marketCategoryButtonsPanels.Find(entry => entry.Panel.GameObject.Active).Panel?.Category ?? MarketCategory.None;

    public void InitializeMarketSellingPanel(IReadOnlyList<UIItemModel> marketModels, int stashedItemsAmount, int maxCapacity)
        => SellingPanel.InitializeMarketModels(marketModels, stashedItemsAmount, maxCapacity);

    public void InitializeMarketBuyingPanel(
        IReadOnlyList<UIItemModel> marketModels,
        int stashedItemsAmount,
        int maxStashCapacity,
        TimeSpan timeToReroll,
        int emeraldsRefreshCost)
    {
        BuyingPanel.InitializeMarketModels(marketModels, stashedItemsAmount, maxStashCapacity);
        // Starts no count while the buying tab is inactive in the scene, though the models and the
        // cost are still written. A repeated call on an active tab replaces the running countdown.
        BuyingPanel.InitializeTimer(timeToReroll);
        BuyingPanel.InitializeEmeraldRefreshCost(emeraldsRefreshCost);
    }

    public void InitializeMarketBlueprintsPanel(
        IReadOnlyList<UIItemModel> blueprintsModels, int blueprintsNotFoundYet, TimeSpan timeToReroll, int emeraldsRefreshCost)
    {
        BlueprintsPanel.InitializeBlueprintModels(blueprintsModels);
        BlueprintsPanel.InitializeTimer(timeToReroll);
        BlueprintsPanel.InitializeEmeraldRefreshCost(emeraldsRefreshCost);
        BlueprintsPanel.InitializeNotFoundBlueprintsCounter(blueprintsNotFoundYet);
    }

    public void InitializeMarketTradePanel(MarketTradeModel marketTradeModel) => TradePanel.Setup(marketTradeModel);

    public void UnlockBlueprintsTab() => BlueprintsCategoryButton.Active = true;

    public void UnlockTradeTab() => TradeCategoryButton.Active = true;

    public void UpdateCashText(int value) => CashText.Text = value.ToString(CultureInfo.InvariantCulture);

    public void UpdateEmeraldsText(int value) => EmeraldsText.Text = value.ToString(CultureInfo.InvariantCulture);

    public void TriggerEnterButtonVisiblity(bool isOn) => EnterButton.Active = isOn;

    public void OnCategoryButtonClicked(Toggle categoryButton) => TurnOnCategoryPanel(categoryButton);

    /// <summary>Shows the tab of this button and hides the others, in the map's order; with none, every tab is hidden.</summary>
    public void TurnOnCategoryPanel(Toggle? categoryButton)
    {
        foreach (var (button, panel) in marketCategoryButtonsPanels)
        {
            // Tabs switch one by one in list order: going from selling to buying activates buying
            // while selling is still active, but going from buying to selling hides buying first.
            // Subscribers should not count on a tab closing before the next one opens.
            var shown = button == categoryButton;
            // Written for the clicked button too, so pressing the open tab's button again leaves
            // the button on and the tab shown.
            button.SetSilently(shown);
            panel.GameObject.Active = shown;
        }

        NoTabChosen.Active = categoryButton is null;
    }

    /// <summary>Opens the window on no tab: the player picks one.</summary>
    public void OnEnterButtonClicked()
    {
        PanelContainer.Active = true;
        MarketOpened?.Invoke();
    }

    public void OnExitButtonClicked()
    {
        // IsOpen already reads false when MarketClosed is raised. The tabs are hidden as well, so
        // that the next opening starts with none chosen.
        PanelContainer.Active = false;
        TurnOnCategoryPanel(null);
        MarketClosed?.Invoke();
    }

    public void OnFrame()
    {
        // The key counts only while the enter button is visible and the window closed; without the
        // IsOpen check, a press inside the market would raise MarketOpened again. Clicking the
        // button keeps one way in for key and pointer.
        if (EnterButton.GameObject.IsActiveInScene && !IsOpen && App.Input.WasPressed(EnterKey))
            EnterButton.Click();
    }

    protected override void OnCreate()
    {
        // Has to be filled before the loops below and the final TurnOnCategoryPanel, which all
        // walk this list. Its order is also the order in which tabs are switched.
        marketCategoryButtonsPanels.AddRange(
        [
            (BuyingCategoryButton, BuyingPanel), (SellingCategoryButton, SellingPanel),
            (BlueprintsCategoryButton, BlueprintsPanel), (TradeCategoryButton, TradePanel),
        ]);
        EnterButton.Clicked += OnEnterButtonClicked;
        ExitButton.Clicked += OnExitButtonClicked;
        foreach (var (button, _) in marketCategoryButtonsPanels)
            button.Clicked += () => OnCategoryButtonClicked(button);

        // The lambdas read the panel's own event at the moment of the request, so subscribers who
        // join after OnCreate are reached too; adding the event's delegate directly would fix the
        // subscribers of this moment.
        SellingPanel.SellObjectsRequest += (record, amount, price) => SellObjectsRequest?.Invoke(record, amount, price);
        BuyingPanel.BuyObjectsRequest += (item, amount, price) => BuyObjectsRequest?.Invoke(item, amount, price);
        BlueprintsPanel.BuyBlueprintRequest += blueprint => BuyBlueprintRequest?.Invoke(blueprint);
        TradePanel.ExchangeRequested += (give, get, value) => ExchangeRequested?.Invoke(give, get, value);
        BuyingPanel.TimerEnded += () => TimerEnded?.Invoke();
        BuyingPanel.RefreshMarketRequest += () => RefreshMarketRequest?.Invoke();
        BuyingPanel.EmeraldRefreshMarketRequest += () => EmeraldRefreshMarketRequest?.Invoke();
        BlueprintsPanel.TimerEnded += () => TimerEnded?.Invoke();
        BlueprintsPanel.RefreshMarketRequest += () => RefreshMarketRequest?.Invoke();
        BlueprintsPanel.EmeraldRefreshMarketRequest += () => EmeraldRefreshMarketRequest?.Invoke();
        foreach (var (_, panel) in marketCategoryButtonsPanels)
        {
            // Linked before the tabs are hidden below, so a closing that this brings about is
            // passed on as well.
            panel.MarketCategoryPanelOpened += opened => MarketCategoryOpened?.Invoke(opened.Category);
            panel.MarketCategoryPanelClosed += closed => MarketCategoryClosed?.Invoke(closed.Category);
        }

        TurnOnCategoryPanel(null);
    }
}
