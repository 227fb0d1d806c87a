using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The treasure shop's offer: what lies on its counter is worth so much, to sell or to leave. Either answer hides it,
/// and a new offer replaces the last one's action.
/// </summary>
public sealed class TreasureShopPanel : Component
{
    private Action? sold;

    /// <summary>The offer was put aside without a sale.</summary>
    public event Action? Dismissed;

    public required Button SellButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label CostText { get; init; }

    public bool IsShown => GameObject.Active;

    public void OnSellingPossible(IReadOnlyList<Interactable> interactables, Action onSold)
    {
        sold = onSold;
        CostText.Text = interactables.Sum(item => (long)item.GetValue()).ToString(CultureInfo.InvariantCulture);
        GameObject.Active = true;
    }

    public void Hide()
    {
        sold = null;
        GameObject.Active = false;
    }

    protected override void OnCreate()
    {
        SellButton.Clicked += OnSellClicked;
        CloseButton.Clicked += OnCloseClicked;
    }

    private void OnSellClicked()
    {
        var action = sold;
        Hide();
        action?.Invoke();
    }

    private void OnCloseClicked()
    {
        if (!IsShown)
            return;

        Hide();
        Dismissed?.Invoke();
    }
}
