using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.UI.Market;

/// <summary>A card of the market: the thing's card with the price of one on it, in cash or, for a blueprint, emeralds.</summary>
public sealed class DisplayedMarketElement : DisplayedModelElement
{
    public required Label PriceText { get; init; }
    public required Picture PriceIcon { get; init; }
    public required Sprite CashIcon { get; init; }
    public required Sprite EmeraldIcon { get; init; }

    /// <summary>The colour of an emerald price, which has no good or bad.</summary>
    public Color EmeraldPriceColor { get; init; } = Color.White;

    public override void InitializeElement(UIItemModel uiItemModel)
    {
        base.InitializeElement(uiItemModel);
        switch (uiItemModel)
        {
            case UIMarketModel offer:
                (PriceIcon.Sprite, PriceText.Color) = (CashIcon, offer.PriceColor);
                PriceText.Text = offer.CashPrice.ToString(CultureInfo.InvariantCulture);
                break;
            case UIBlueprintModel blueprint:
                (PriceIcon.Sprite, PriceText.Color) = (EmeraldIcon, EmeraldPriceColor);
                PriceText.Text = blueprint.BlueprintModel.BlueprintSO.MarketBuyEmeraldCost.ToString(CultureInfo.InvariantCulture);
                break;
        }
    }
}
