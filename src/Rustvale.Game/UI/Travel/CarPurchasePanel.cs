/*
 * Initialize looks up the car's price, fills the labels and shows the panel; the buy button hides
 * it and hands the car to CarPurchaseRequested. Whether the player can pay is not asked here.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Travel;

/// <summary>The offer to buy a car that is not the player's yet, at its price.</summary>
public sealed class CarPurchasePanel : Component
{
    public const string CAR_TYPE_PARAM = "carType";

    public event Action<ItemSO>? CarPurchaseRequested;

    public required Button BuyButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Widget CashBlock { get; init; }
    public required Label CashAmount { get; init; }
    public required Widget EmeraldsBlock { get; init; }
    public required Label EmeraldsAmount { get; init; }
    public required Label CarToPurchaseParams { get; init; }

    public ItemSO? CarToPurchase { get; private set; }

    public void Initialize(ItemSO car)
    {
        CarToPurchase = car;
        CarToPurchaseParams.Parameters.SetTerm(CAR_TYPE_PARAM, car.TranslationID);
        // An item that CarOf finds no car for counts as 0 in both currencies, which hides both
        // price blocks, yet the panel still opens.
        var (cash, emeralds) = MapManager.CarOf(car) is { } travelCar ? (travelCar.Car.GetValue(), travelCar.Car.GetEmeraldsValue()) : (0, 0);
        CashBlock.Active = cash > 0;
        CashAmount.Text = MapAreaElement.Decimal(cash);
        EmeraldsBlock.Active = emeralds > 0;
        EmeraldsAmount.Text = MapAreaElement.Decimal(emeralds);
        GameObject.Active = true;
    }

    public void OnCarPurchaseRequested()
    {
        // The panel goes away first, so that a listener may open it again for another car and have
        // it stay.
        GameObject.Active = false;
        if (CarToPurchase is { } car)
            CarPurchaseRequested?.Invoke(car);
    }

    protected override void OnCreate()
    {
        BuyButton.Clicked += OnCarPurchaseRequested;
        CloseButton.Clicked += () => GameObject.Active = false;
    }
}
