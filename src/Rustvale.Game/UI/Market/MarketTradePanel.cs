/*
 * Lets the player swap one resource for another in whole packets. Setup stores the model and
 * replays the toggles that are on; from then on each toggle change runs Refresh, which fits the
 * slider to what is held of the given resource and shows either the exchange block or the note
 * that the exchange is impossible. The slider counts packets, and ToGive turns its value into an
 * amount. An exchange is only requested here: the held amounts stay as they were until Setup is
 * called with a new model.
 */
using System.Globalization;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Market;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.UI.Market;

/// <summary>
/// The trade tab: a resource to give and one to get, how many packets of the smallest trade to give on a slider, and
/// what comes back for them, which is what the market pays.
/// </summary>
public sealed class MarketTradePanel : MarketCategoryPanel
{
    private const string GIVE_FORMAT = "{0}/{1}";
    public const string PACKET_PARAM = "packet", BACK_PARAM = "back";

    private MarketTradeModel marketTradeModel;

    public event Action<ResourceType, ResourceType, int>? ExchangeRequested;

    public override MarketCategory Category => MarketCategory.Trade;

    public required Button ExchangeButton { get; init; }

    /// <summary>The slider, the amounts and the exchange button, shown while the two sides differ.</summary>
    public required Widget ExchangeBlock { get; init; }

    public required Widget ImpossibleExchangeText { get; init; }
    public required Label ToGiveResourceTitle { get; init; }
    public required Label ToGetResourceTitle { get; init; }
    public required Slider ResourceTradeSlider { get; init; }
    public required Label ToGiveAmountText { get; init; }
    public required Label ToGetAmountText { get; init; }

    /// <summary>The bar of what is held, one element for each of the model's first resources.</summary>
    public required IReadOnlyList<IconValueElement> ResourceElements { get; init; }

    public required IReadOnlyList<ResourceToggle> ToGiveResourceToggles { get; init; }
    public required IReadOnlyList<ResourceToggle> ToGetResourceToggles { get; init; }

    /// <summary>The note under the slider, told how big a packet is and what one brings back.</summary>
    public Label? RateNote { get; init; }

    public ResourceToggle? CurrentToGiveResourceToggle { get; private set; }
    public ResourceToggle? CurrentToGetResourceToggle { get; private set; }

    /// <summary>What the exchange button gives: whole packets of the smallest trade.</summary>
    public int ToGive =>
        (int)MathF.Round(ResourceTradeSlider.Value * marketTradeModel.MinimumTradeAmount, MidpointRounding.ToEven);

    public void Setup(MarketTradeModel model)
    {
        marketTradeModel = model;
        // The note's return for one packet comes from the same Returned function as the amount
        // beside the slider, so the two agree.
        RateNote?.Parameters.Set(PACKET_PARAM, model.MinimumTradeAmount)
            .Set(BACK_PARAM, MarketTradeModel.Returned(model.TradeRatio, model.MinimumTradeAmount));
        // Stops at the shorter list; elements beyond the model's resources keep what they showed
        // before.
        for (var i = 0; i < ResourceElements.Count && i < model.ResourceModels.Count; i++)
            ResourceElements[i].Setup(model.ResourceModels[i].IconValueElementModel);

        // Both sides are read before either handler runs, because each handler refreshes and
        // compares the pair. A side with no toggle on becomes null and is skipped; with both null,
        // the block and the note stay as they were.
        CurrentToGiveResourceToggle = ToGiveResourceToggles.FirstOrDefault(each => each.Toggle.IsOn);
        CurrentToGetResourceToggle = ToGetResourceToggles.FirstOrDefault(each => each.Toggle.IsOn);
        if (CurrentToGiveResourceToggle is { } give)
            OnToGiveResourceToggled(give);
        if (CurrentToGetResourceToggle is { } get)
            OnToGetResourceToggled(get);
    }

    public void OnToGiveResourceToggled(ResourceToggle toggle)
    {
        ToGiveResourceTitle.Term = toggle.ResourceType.ToString();
        CurrentToGiveResourceToggle = toggle;
        Refresh();
    }

    public void OnToGetResourceToggled(ResourceToggle toggle)
    {
        ToGetResourceTitle.Term = toggle.ResourceType.ToString();
        CurrentToGetResourceToggle = toggle;
        Refresh();
    }

    public void UpdateSliderValues()
    {
        var packet = marketTradeModel.MinimumTradeAmount;
        // Integer division drops the part that fills no packet: 47 held with a packet of 10 gives
        // 40, so the slider runs from 1 to 4. With 7 held it gives 0, and slider and button are
        // disabled. The check on packet also keeps a zero from being divided by.
        var full = packet > 0 ? Owned() / packet * packet : 0;
        var enough = packet > 0 && full >= packet;
        ResourceTradeSlider.SetRange(enough ? 1 : 0, enough ? full / packet : 0);
        // Needs the new range first, since it goes back to its lower end. The texts are then
        // rewritten by the call at the end of this method.
        ResourceTradeSlider.SetSilently(ResourceTradeSlider.Min);
        ResourceTradeSlider.Interactable = enough;
        ExchangeButton.Interactable = enough;
        OnTradeValueChanged();
    }

    public void OnTradeValueChanged()
    {
        var slider = ResourceTradeSlider;
        var packet = marketTradeModel.MinimumTradeAmount;
        // A range of 0 to 0 means that less than one packet is held. One packet is shown instead
        // of 0, so 7 held with a packet of 10 reads "10/7" and tells what is lacking.
        var give = slider is { Min: 0, Max: 0 } ? packet : ToGive;
        ToGiveAmountText.Text = string.Format(CultureInfo.InvariantCulture, GIVE_FORMAT, give, Owned());
        var returned = MarketTradeModel.Returned(marketTradeModel.TradeRatio, ToGive);
        ToGetAmountText.Text = returned.ToString(CultureInfo.InvariantCulture);
    }

    public void OnExchangeClicked()
    {
        // Checks everything again at the press: both sides chosen, two different resources, and an
        // amount above 0 that is held. If one fails, nothing is raised.
        if (CurrentToGiveResourceToggle is { } give && CurrentToGetResourceToggle is { } get
            && give.ResourceType != get.ResourceType && ToGive > 0 && ToGive <= Owned())
            ExchangeRequested?.Invoke(give.ResourceType, get.ResourceType, ToGive);
    }

    protected override void OnCreate()
    {
        ExchangeButton.Clicked += OnExchangeClicked;
        foreach (var toggle in ToGiveResourceToggles)
            toggle.ResourceToggled += OnToGiveResourceToggled;
        foreach (var toggle in ToGetResourceToggles)
            toggle.ResourceToggled += OnToGetResourceToggled;
        ResourceTradeSlider.Changed += _ => OnTradeValueChanged();
    }

    private void Refresh()
    {
        UpdateSliderValues();
        // Two sides without a toggle count as equal and show the impossible note; one chosen side
        // against an empty one counts as different.
        var differ = CurrentToGiveResourceToggle?.ResourceType != CurrentToGetResourceToggle?.ResourceType;
        ExchangeBlock.Active = differ;
        ImpossibleExchangeText.Active = !differ;
    }

    private int Owned()
    {
        var type = CurrentToGiveResourceToggle?.ResourceType;
        // No chosen toggle, no list or no entry for the resource all end as 0 held, which disables
        // the exchange.
        var held = marketTradeModel.ResourceModels?.FirstOrDefault(each => each.ResourceType == type);
        return held?.IconValueElementModel.Value ?? 0;
    }
}
