using System.Globalization;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.UI.Market;

/// <summary>A tab of priced things to buy or to sell: the grid, how full the warehouse is, and the chosen card's price.</summary>
public abstract class MarketModelsPanel : MarketCategoryPanel
{
    public const string CURRENT_CAPACITY_PARAM = "currentCapacity";
    public const string MAX_CAPACITY_PARAM = "maximumCapacity";

    private readonly List<UIItemModel> marketModels = [];

    public required ModelsDisplayingPanel ModelsDisplayingPanel { get; init; }

    /// <summary>The chosen card's title, price and action, shown only while a card is chosen.</summary>
    public required Widget SelectedElementInfoContainer { get; init; }

    public required Label SelectedElementTitle { get; init; }
    public required Label SelectedElementPrice { get; init; }

    /// <summary>The line that tells how full the warehouse is.</summary>
    public required Label WarehouseCapacityParams { get; init; }

    /// <summary>Says why the grid is empty, while it is.</summary>
    public required Widget EmptyNote { get; init; }

    /// <summary>Stands where the chosen card's block would, while none is chosen.</summary>
    public Widget? SelectionHint { get; init; }

    public DisplayedModelElement? SelectedElement { get; private set; }

    public IReadOnlyList<UIItemModel> MarketModels => marketModels;

    public void InitializeMarketModels(IReadOnlyList<UIItemModel> models, int stashedItemsAmount, int maxStashCapacity)
    {
        WarehouseCapacityParams.Parameters
            .Set(CURRENT_CAPACITY_PARAM, stashedItemsAmount)
            .Set(MAX_CAPACITY_PARAM, maxStashCapacity);
        marketModels.Clear();
        marketModels.AddRange(models);
        EmptyNote.Active = models.Count == 0;
        ModelsDisplayingPanel.InitializeElements(models);
        UpdateSelectedElement();
    }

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

        SelectedElementTitle.Prefix = DisplayedModelElement.AmountPrefix(model.Amount);
        SelectedElementTitle.Term = model.ItemSO.TranslationID;
        SelectedElementPrice.Color = model.PriceColor;
        SelectedElementPrice.Text = model.CashPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The model of the chosen card, as it was given.</summary>
    protected UIMarketModel? SelectedModel() =>
        SelectedElement?.UIItemModel is { } shown
            ? marketModels.Find(model => ReferenceEquals(model, shown)) as UIMarketModel
            : null;

    protected override void OnCreate()
    {
        ModelsDisplayingPanel.SelectedElementChanged += OnSelectedElementChanged;
        SelectedElementInfoContainer.Active = false;
        SelectionHint?.Active = true;
    }
}
