using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;

namespace Rustvale.Game.UI.Market;

/// <summary>The selling tab: what the warehouse holds, at what the market pays, one piece a press.</summary>
public sealed class MarketSellingPanel : MarketModelsPanel
{
    public event Action<StashedObjectData, int, int>? SellObjectsRequest;

    public override MarketCategory Category => MarketCategory.Selling;

    public required Button SellButton { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        SellButton.Clicked += () =>
        {
            if (SelectedModel() is { } model)
                SellObjectsRequest?.Invoke(model.StashedObjectData, 1, model.CashPrice);
        };
    }
}
