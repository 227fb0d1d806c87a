using System.Globalization;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Travel;

namespace Rustvale.Game.UI.Items;

/// <summary>
/// The card of a car: its picture and name, how much its trunk holds, and its price in cash and emeralds while it is not
/// the player's. An owned car reads as costing nothing, so its card shows no price.
/// </summary>
public sealed class DisplayedCarElement : DisplayedModelElement
{
    public const string MAX_CAPACITY_PARAM = "maximumCapacity";

    /// <summary>The text whose parameter is the trunk's capacity.</summary>
    public required Label SlotsParam { get; init; }

    public required Widget PriceBlock { get; init; }
    public required Widget CashBlock { get; init; }
    public required Widget EmeraldsBlock { get; init; }
    public required Label CashAmount { get; init; }
    public required Label EmeraldsAmount { get; init; }

    public override void InitializeElement(UIItemModel uiItemModel)
    {
        base.InitializeElement(uiItemModel);
        if (uiItemModel is not UIInteractableModel { ItemSO: var item } || MapManager.CarOf(item) is not { } travelCar)
            return;

        var car = travelCar.Car;
        var (cash, emeralds) = (car.GetValue(), car.GetEmeraldsValue());
        PriceBlock.Active = !car.IsFree;
        CashBlock.Active = cash > 0;
        CashAmount.Text = cash.ToString(CultureInfo.InvariantCulture);
        EmeraldsBlock.Active = emeralds > 0;
        EmeraldsAmount.Text = emeralds.ToString(CultureInfo.InvariantCulture);
        SlotsParam.Parameters.Set(MAX_CAPACITY_PARAM, travelCar.TrunkCapacity);
    }
}
