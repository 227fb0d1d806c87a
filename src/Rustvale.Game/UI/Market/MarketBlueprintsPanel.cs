/*
 * Shows the blueprints on offer in a card grid and turns the player's choices into events, leaving
 * the purchase and the redraw to whoever subscribes. InitializeBlueprintModels stores the models
 * and fills the grid, whose selection event then sets the selected card and its title and price.
 * Buying looks the selected card's model up in the stored list before raising the request. The
 * countdown, refresh cost and counter are set separately by the caller.
 */
using System.Globalization;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.UI.Market;

/// <summary>
/// The blueprints tab: the blueprints on offer for emeralds, how many are still to be found, and the countdown to the
/// next draw with the two ways to hurry it.
/// </summary>
public sealed class MarketBlueprintsPanel : MarketCategoryPanel
{
    public const string AMOUNT_PARAM = "amount";

    private readonly List<UIItemModel> blueprints = [];

    public event Action<BlueprintModel>? BuyBlueprintRequest;
    public event Action? RefreshMarketRequest;
    public event Action? EmeraldRefreshMarketRequest;
    public event Action? TimerEnded;

    public override MarketCategory Category => MarketCategory.Blueprints;

    public required Button BuyButton { get; init; }
    public required Button RefreshButton { get; init; }
    public required Button EmeraldRefreshButton { get; init; }
    /// <summary>
    /// Has to be in single-selection mode: with AllowMultipleSelection its clicks raise
    /// SelectedElementsChanged, which this panel does not listen to.
    /// </summary>
    public required ModelsDisplayingPanel ModelsDisplayingPanel { get; init; }
    public required Widget SelectedElementInfoContainer { get; init; }
    public required Label SelectedElementTitle { get; init; }
    public required Label SelectedElementPrice { get; init; }

    /// <summary>Shown while nothing is on offer.</summary>
    public required Widget NoBlueprintsRolledText { get; init; }

    /// <summary>The count of blueprints still to be found, in its parameter "amount".</summary>
    public required Label AmountOfNotFoundBlueprintsText { get; init; }

    public required Label TimerParam { get; init; }
    public required Label EmeraldsRefreshCostText { get; init; }

    /// <summary>Stands where the chosen card's block would, while none is chosen.</summary>
    public Widget? SelectionHint { get; init; }

    public DisplayedModelElement? SelectedElement { get; private set; }

    public IReadOnlyList<UIItemModel> Blueprints => blueprints;

    public void InitializeBlueprintModels(IReadOnlyList<UIItemModel> models)
    {
        // The argument must not be the list that Blueprints returns, as this would empty it before
        // it is copied.
        blueprints.Clear();
        blueprints.AddRange(models);
        // Comes after the list is filled, because the grid may reselect a card during this call
        // and raise its event, and SelectedModel must then find the new model.
        ModelsDisplayingPanel.InitializeElements(models);
        UpdateSelectedElement();
        NoBlueprintsRolledText.Active = models.Count == 0;
    }

    /// <summary>
    /// The lambda reads TimerEnded only when the countdown calls it, so handlers added after the
    /// start are reached too.
    /// </summary>
    public void InitializeTimer(TimeSpan timeToReroll) => StartCountdown(timeToReroll, TimerParam, () => TimerEnded?.Invoke());

    public void InitializeEmeraldRefreshCost(int emeraldsRefreshCost) =>
        EmeraldsRefreshCostText.Text = emeraldsRefreshCost.ToString(CultureInfo.InvariantCulture);

    public void InitializeNotFoundBlueprintsCounter(int blueprintNotFoundYet) =>
        AmountOfNotFoundBlueprintsText.Parameters.Set(AMOUNT_PARAM, blueprintNotFoundYet);

    /// <summary>
    /// The grid also passes null when it is disabled or a refill drops the chosen thing, which
    /// hides the details and brings back the hint.
    /// </summary>
    public void OnSelectedElementChanged(DisplayedModelElement? element)
    {
        SelectedElement = element;
        SelectedElementInfoContainer.Active = element is not null;
        SelectionHint?.Active = element is null;
        if (element is not null)
            UpdateSelectedElement();
    }

    public void UpdateSelectedElement()
    {
        if (SelectedModel() is not { } model)
            return;

        // The count is shown whatever the model's ShowAmount says, and the price below is not
        // multiplied by it: 3 pieces at 50 emeralds read "3x  " and 50.
        SelectedElementTitle.Prefix = DisplayedModelElement.AmountPrefix(model.Amount);
        SelectedElementTitle.Term = model.TitleTerm;
        SelectedElementPrice.Text = model.BlueprintModel.BlueprintSO.MarketBuyEmeraldCost.ToString(CultureInfo.InvariantCulture);
    }

    public void OnBuyBlueprintRequest()
    {
        if (SelectedModel() is { } model)
            BuyBlueprintRequest?.Invoke(model.BlueprintModel);
    }

    protected override void OnCreate()
    {
        ModelsDisplayingPanel.SelectedElementChanged += OnSelectedElementChanged;
        BuyButton.Clicked += OnBuyBlueprintRequest;
        RefreshButton.Clicked += () => RefreshMarketRequest?.Invoke();
        EmeraldRefreshButton.Clicked += () => EmeraldRefreshMarketRequest?.Invoke();
        // The grid reports only changes, so the state with nothing chosen has to be set by hand at
        // the start.
        SelectedElementInfoContainer.Active = false;
        SelectionHint?.Active = true;
    }

    /// <summary>
    /// Matches by reference, so a card whose model is not in the current list gives null, as does a
    /// model of another type; buying and updating then do nothing.
    /// </summary>
    private UIBlueprintModel? SelectedModel() =>
        SelectedElement?.UIItemModel is { } shown
            ? blueprints.Find(model => ReferenceEquals(model, shown)) as UIBlueprintModel
            : null;
}
