using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Garage.Screens;

/// <summary>
/// A chooser of one stored object from a grid of cards. Its select button works only while a card is chosen, so that
/// nothing that was not picked is ever handed on.
/// </summary>
public class StashedObjectSelectionPanel : Component
{
    private StashedObjectData? selectedStashedObjectData;

    public event Action<DisplayedModelElement?>? SelectedElementChanged;
    public event Action<StashedObjectData>? StashedObjectSelected;

    public required Button SelectButton { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>Why the grid is empty, where the chooser says so.</summary>
    public Widget? NoObjectsText { get; init; }

    public required ModelsDisplayingPanel ModelsDisplayingPanel { get; init; }

    public IReadOnlyList<UIItemModel> ItemsModels { get; private set; } = [];

    public bool IsShown => GameObject.Active;

    public void Initialize(IReadOnlyList<UIItemModel> uiItemModels)
    {
        NoObjectsText?.Active = uiItemModels.Count == 0;
        ItemsModels = uiItemModels;
        InitializeDisplayedModelElements(uiItemModels);
        SelectButton.Interactable = ModelsDisplayingPanel.SelectedElement is not null;
        GameObject.Active = true;
    }

    public void UpdateValues() => Initialize(ItemsModels);

    public void InitializeDisplayedModelElements(IReadOnlyList<UIItemModel> uiItemModels) =>
        ModelsDisplayingPanel.InitializeElements(uiItemModels);

    public void OnSelectedElementChanged(DisplayedModelElement? element)
    {
        SelectedElementChanged?.Invoke(element);
        SelectButton.Interactable = false;
        if (element?.UIItemModel is not UIInteractableModel model)
            return;

        selectedStashedObjectData = model.StashedObjectData;
        SelectButton.Interactable = true;
    }

    public void OnSelectClicked()
    {
        // The button is greyed out without a choice; a click that gets through all the same hands on nothing.
        if (ModelsDisplayingPanel.SelectedElement is null || selectedStashedObjectData is not { } record)
            return;

        StashedObjectSelected?.Invoke(record);
        Hide();
    }

    public void Hide() => GameObject.Active = false;

    protected override void OnCreate()
    {
        SelectButton.Interactable = false;
        SelectButton.Clicked += OnSelectClicked;
        CloseButton.Clicked += Hide;
        ModelsDisplayingPanel.SelectedElementChanged += OnSelectedElementChanged;
    }
}
