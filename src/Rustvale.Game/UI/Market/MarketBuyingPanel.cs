using System.Globalization;
using Rustvale.Engine.Widgets;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Market;

/// <summary>The buying tab: today's offers, one piece a press, the countdown to the next draw and two ways to hurry it.</summary>
public sealed class MarketBuyingPanel : MarketModelsPanel
{
    public event Action<ItemSO, int, int>? BuyObjectsRequest;
    public event Action? RefreshMarketRequest;
    public event Action? EmeraldRefreshMarketRequest;
    public event Action? TimerEnded;

    public override MarketCategory Category => MarketCategory.Buying;

    public required Button BuyButton { get; init; }

    /// <summary>A video for a new draw.</summary>
    public required Button RefreshButton { get; init; }

    public required Button EmeraldRefreshButton { get; init; }
    public required Label EmeraldsRefreshCostText { get; init; }

    /// <summary>The countdown's text, whose parameter "timer" holds the time left.</summary>
    public required Label TimerParam { get; init; }

    public void InitializeEmeraldRefreshCost(int emeraldsRefreshCost) =>
        EmeraldsRefreshCostText.Text = emeraldsRefreshCost.ToString(CultureInfo.InvariantCulture);

    public void InitializeTimer(TimeSpan timeToReroll) => StartCountdown(timeToReroll, TimerParam, () => TimerEnded?.Invoke());

    protected override void OnCreate()
    {
        base.OnCreate();
        BuyButton.Clicked += () =>
        {
            if (SelectedModel() is { } model)
                BuyObjectsRequest?.Invoke(model.ItemSO, 1, model.CashPrice);
        };
        RefreshButton.Clicked += () => RefreshMarketRequest?.Invoke();
        EmeraldRefreshButton.Clicked += () => EmeraldRefreshMarketRequest?.Invoke();
    }
}
