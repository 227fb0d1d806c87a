using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Items;

/// <summary>The card of a thing on offer at the market: the object's card with what one piece costs.</summary>
public sealed class UIMarketModel(
    int cashPrice,
    int emeraldsPrice,
    Color priceColor,
    ItemSO itemSO,
    StashedObjectData stashedObjectData,
    IReadOnlyList<ItemSO>? attachedItemsSOs,
    Sprite? modelSprite,
    Color innerBackgroundColor,
    string titleTerm,
    int amount,
    bool showAmount,
    bool showBlende)
    : UIInteractableModel(
        itemSO, stashedObjectData, attachedItemsSOs, modelSprite, innerBackgroundColor, titleTerm, amount, showAmount, showBlende)
{
    public int CashPrice { get; } = cashPrice;
    public int EmeraldsPrice { get; } = emeraldsPrice;
    public Color PriceColor { get; } = priceColor;

    /// <summary>One thing at one cash price; what it costs in emeralds and how many there are do not count.</summary>
    public override bool IsSame(UIItemModel uiItemModel) =>
        uiItemModel is UIMarketModel other && CashPrice == other.CashPrice && base.IsSame(other);
}
