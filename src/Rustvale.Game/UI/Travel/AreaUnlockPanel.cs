/*
 * Initialize keeps the area, writes its name and price and shows the panel. The buy button hides
 * it and passes the area on through AreaPurchaseRequested; no price is charged or checked here, so
 * that falls to the listener.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Travel;

namespace Rustvale.Game.UI.Travel;

/// <summary>The offer to unlock a locked area, with its price in cash and emeralds.</summary>
public sealed class AreaUnlockPanel : Component
{
    public const string AREA_NAME_PARAM = "areaName";

    public event Action<MapAreaScriptableObject>? AreaPurchaseRequested;

    public required Button BuyButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Widget CashBlock { get; init; }
    public required Label CashAmount { get; init; }
    public required Widget EmeraldsBlock { get; init; }
    public required Label EmeraldsAmount { get; init; }
    public required Label Description { get; init; }

    public MapAreaScriptableObject? AreaToUnlockSO { get; private set; }

    public void Initialize(MapAreaScriptableObject areaToUnlockSO)
    {
        AreaToUnlockSO = areaToUnlockSO;
        Description.Parameters.SetTerm(AREA_NAME_PARAM, areaToUnlockSO.SceneType.ToString());
        // A currency that costs nothing is hidden with its block: 500 cash and 0 emeralds shows
        // the cash alone.
        CashBlock.Active = areaToUnlockSO.CashCost > 0;
        CashAmount.Text = MapAreaElement.Decimal(areaToUnlockSO.CashCost);
        EmeraldsBlock.Active = areaToUnlockSO.EmeraldsCost > 0;
        EmeraldsAmount.Text = MapAreaElement.Decimal(areaToUnlockSO.EmeraldsCost);
        GameObject.Active = true;
    }

    public void OnAreaPurchaseRequested()
    {
        // Hidden before the request goes out, so that a listener that shows the panel again during
        // the event is not undone.
        GameObject.Active = false;
        if (AreaToUnlockSO is { } area)
            AreaPurchaseRequested?.Invoke(area);
    }

    protected override void OnCreate()
    {
        BuyButton.Clicked += OnAreaPurchaseRequested;
        CloseButton.Clicked += () => GameObject.Active = false;
    }
}
