/*
 * Shows the warehouse's stored objects and turns a press of the take-out button into a request.
 * WarehousePanel passes in the models and counts, ModelsDisplayingPanel builds the cards and
 * reports the chosen one, and the details container follows that choice. The stored records are
 * not changed here: UnstashObjectRequest goes up to WarehousePanel, which raises its own event for
 * it.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.UI.Warehouse;

/// <summary>The warehouse's list of stored objects: how full it is, the cards, and the chosen card with its take-out button.</summary>
public sealed class StashedObjectsDescriptionPanel : Component
{
    public const string CURRENT_CAPACITY_PARAM = "currentCapacity";
    public const string MAX_CAPACITY_PARAM = "maximumCapacity";

    public event Action? StashedObjectsPanelOpened;
    public event Action? StashedObjectsPanelClosed;
    public event Action<StashedObjectData, int>? UnstashObjectRequest;

    public required Widget SelectedElementInfoContainer { get; init; }

    /// <summary>The line that tells how full the warehouse is, from the two parameters.</summary>
    public required Label WarehouseCapacityText { get; init; }

    public required Label SelectedElementTitle { get; init; }
    public required ModelsDisplayingPanel ModelsDisplayingPanel { get; init; }
    public required Button UnstashButton { get; init; }

    /// <summary>Says why there is nothing to show, while there is nothing.</summary>
    public required Widget EmptyNote { get; init; }

    public DisplayedModelElement? SelectedElement { get; private set; }

    public void InitializeDisplayedModelElements(IReadOnlyList<UIItemModel> models, int stored, int capacity)
    {
        WarehouseCapacityText.Parameters.Set(CURRENT_CAPACITY_PARAM, stored).Set(MAX_CAPACITY_PARAM, capacity);
        // Goes by the models given, not by the stored count: an empty list shows the note even if
        // stored is 3.
        EmptyNote.Active = models.Count == 0;
        ModelsDisplayingPanel.InitializeElements(models);
        // Details already on show are read again, since the new models may carry another amount;
        // hidden ones are filled at the next selection.
        if (SelectedElementInfoContainer.Active)
            UpdateSelectedElement();
    }

    public void UpdateSelectedElement()
    {
        // Without a selected model the title keeps its last text.
        if (ModelsDisplayingPanel.SelectedElement?.UIItemModel is not { } model)
            return;

        SelectedElementTitle.Prefix = DisplayedModelElement.AmountPrefix(model.Amount);
        SelectedElementTitle.Term = model.TitleTerm;
    }

    public void OnSelectedElementChanged(DisplayedModelElement? element)
    {
        SelectedElement = element;
        // This flag also decides whether InitializeDisplayedModelElements refreshes the details.
        SelectedElementInfoContainer.Active = element is not null;
        if (element is not null)
            UpdateSelectedElement();
    }

    protected override void OnCreate()
    {
        ModelsDisplayingPanel.SelectedElementChanged += OnSelectedElementChanged;
        UnstashButton.Clicked += OnUnstashClicked;
        SelectedElementInfoContainer.Active = false;
    }

    protected override void OnEnable() => StashedObjectsPanelOpened?.Invoke();

    protected override void OnDisable() => StashedObjectsPanelClosed?.Invoke();

    // One object a press.
    private void OnUnstashClicked()
    {
        // Only a UIInteractableModel supplies the record to request, so with another kind of
        // model, or no selection, the press does nothing.
        if (ModelsDisplayingPanel.SelectedElement?.UIItemModel is UIInteractableModel model)
            UnstashObjectRequest?.Invoke(model.StashedObjectData, 1);
    }
}
