using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.World;

namespace Rustvale.Game.Garage;

/// <summary>
/// The offer for a finished piece from the garage: its price, the sale, and the sale at twice the price for a video. It
/// is modal, so nothing under it can be closed while it asks.
/// </summary>
public sealed class SellingPanel : Component, IStructureSaleOffer
{
    public const string DEFAULT_DESCRIPTION_TERM = "ThankYouForBringing";

    private Action? soldCallback;
    private Action? closeCallback;

    /// <summary>The player sold: the shop pays for what it has on offer.</summary>
    public event Action? SellClicked;

    public required Button CloseButton { get; init; }
    public required Button SellButton { get; init; }

    /// <summary>Shown only where the game can play a rewarded video.</summary>
    public Button? WatchAdButton { get; init; }

    public required Label DescriptionText { get; init; }
    public required Label CostText { get; init; }
    public Label? WatchAdCostText { get; init; }

    public bool IsShown => GameObject.Active;

    public void OnSellingPossible(Interactable interactable, float multiplier, Action soldCallback, Action closeCallback)
    {
        this.soldCallback = soldCallback;
        this.closeCallback = closeCallback;
        var value = (float)interactable.GetValue();
        CostText.Text = Rounded(value * multiplier);
        WatchAdCostText?.Text = Rounded(value * 2 * multiplier);
        DescriptionText.Term = DEFAULT_DESCRIPTION_TERM;
        var video = App.Registry.Find<GlobalManagers>()?.AdsManager.IsRewardedAdAvailable() == true;
        WatchAdButton?.Active = video;
        WatchAdCostText?.Active = video;
        GameObject.Active = true;
    }

    public void OnItemSold()
    {
        var sold = soldCallback;
        (soldCallback, closeCallback) = (null, null);
        sold?.Invoke();
        GameObject.Active = false;
        SellClicked?.Invoke();
    }

    public void Hide()
    {
        (soldCallback, closeCallback) = (null, null);
        GameObject.Active = false;
    }

    protected override void OnCreate()
    {
        CloseButton.Clicked += OnCloseClicked;
        SellButton.Clicked += OnItemSold;
        WatchAdButton?.Clicked += OnWatchAdClicked;
    }

    private static string Rounded(float price) =>
        ((long)Math.Round(price, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    private void OnCloseClicked()
    {
        if (!IsShown)
            return;

        var closed = closeCallback;
        Hide();
        closed?.Invoke();
    }

    // The video arms the doubling of the next gain; the sale is made only once it has been watched.
    private void OnWatchAdClicked()
    {
        if (!IsShown)
            return;

        MainManager.Instance.UIManager.OnDoubleNextEarn(OnItemSold, includeEmeralds: false);
    }
}
