using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Items;

/// <summary>
/// The scrolling grid of item cards that list screens hold: one card per model, a single or a capped multiple selection,
/// which outlives a refill when the same thing is still listed, and square cells that fill the container's width.
/// </summary>
public sealed class ModelsDisplayingPanel : Component, ILateStep
{
    private readonly List<DisplayedModelElement> displayedModelElements = [];
    private readonly List<DisplayedModelElement> selectedElements = [];
    private float sizedForWidth = -1;

    public event Action<DisplayedModelElement?>? SelectedElementChanged;

    /// <summary>Raised with the grid's own list, after every change to the multiple selection.</summary>
    public event Action<IReadOnlyList<DisplayedModelElement>>? SelectedElementsChanged;

    public required Template<DisplayedModelElement> DisplayedModelElementPrefab { get; init; }

    /// <summary>The parent of the cards, whose columns, spacing and padding decide the size of a cell.</summary>
    public required Grid DisplayedModelElementsContainer { get; init; }

    /// <summary>Makes the cells square, as wide as the container's columns allow.</summary>
    public bool ExpandGridElementsWidth { get; init; } = true;

    public bool AllowMultipleSelection { get; init; }

    public int MaximumSelectedElements { get; private set; } = 1;

    public DisplayedModelElement? SelectedElement { get; set; }

    public IReadOnlyList<DisplayedModelElement> SelectedElements => selectedElements;

    public IReadOnlyList<DisplayedModelElement> DisplayedModelElements => displayedModelElements;

    public void SetMaximumSelectedElements(int amount) => MaximumSelectedElements = amount;

    /// <summary>Shows these models in place of the last ones, keeping the selection on a thing that is still listed.</summary>
    public void InitializeElements(IReadOnlyList<UIItemModel> uiItemModels)
    {
        // Until the cells have their size, cards would show at the height of their contents for a frame.
        if (ExpandGridElementsWidth && sizedForWidth < 0)
            DisplayedModelElementsContainer.Opacity = 0;

        UIItemModel? remembered = null;
        if (SelectedElement is { UIItemModel: { } selected })
            remembered = uiItemModels.FirstOrDefault(model => model.IsSame(selected));
        if (SelectedElement is not null)
            DeselectSelectedElement();

        foreach (var element in selectedElements.ToList())
        {
            if (element.UIItemModel is { } shown && uiItemModels.Any(model => model.IsSame(shown)))
                continue;

            element.SetSelected(false);
            selectedElements.Remove(element);
            SelectedElementsChanged?.Invoke(selectedElements);
        }

        while (displayedModelElements.Count > uiItemModels.Count)
        {
            var surplus = displayedModelElements[^1];
            displayedModelElements.RemoveAt(displayedModelElements.Count - 1);
            selectedElements.Remove(surplus);
            surplus.GameObject.Destroy();
        }

        while (displayedModelElements.Count < uiItemModels.Count)
        {
            var element = DisplayedModelElementPrefab.Instantiate(DisplayedModelElementsContainer.GameObject);
            element.DisplayedModelElementClicked += OnDisplayedModelElementClicked;
            displayedModelElements.Add(element);
        }

        for (var i = 0; i < uiItemModels.Count; i++)
            displayedModelElements[i].InitializeElement(uiItemModels[i]);

        if (remembered is not null && displayedModelElements.Find(each => each.UIItemModel!.IsSame(remembered)) is { } again)
        {
            SelectedElement = again;
            again.SetSelected(true);
            SelectedElementChanged?.Invoke(again);
        }
    }

    public void ClearSelection()
    {
        if (SelectedElement is not null)
            DeselectSelectedElement();
    }

    public void DeselectSelectedElement()
    {
        SelectedElement?.SetSelected(false);
        SelectedElement = null;
        SelectedElementChanged?.Invoke(null);
    }

    public void OnDisplayedModelElementClicked(DisplayedModelElement element)
    {
        if (AllowMultipleSelection)
            ToggleInMultipleSelection(element);
        else
            ChooseSingle(element);
    }

    /// <summary>The side of a square cell, so that the columns and their gaps fill the container's inner width.</summary>
    public static float CellSide(float containerWidth, int columns, float spacing, float leftPadding, float rightPadding) =>
        Math.Max(0, (containerWidth - (spacing * (columns - 1) + leftPadding + rightPadding)) / columns);

    // Measured after layout, every frame, so that the cells follow the window however often it changes size.
    public void OnLateFrame()
    {
        var grid = DisplayedModelElementsContainer;
        var width = grid.Box.Width;
        if (!ExpandGridElementsWidth || width <= 0 || Math.Abs(width - sizedForWidth) < 0.5f)
            return;

        sizedForWidth = width;
        var side = CellSide(width, grid.Columns, grid.Spacing, grid.Padding.Left, grid.Padding.Right);
        grid.CellSize = new Vector2(side, side);
        grid.Opacity = 1;
    }

    protected override void OnDisable()
    {
        if (SelectedElement is not null)
            DeselectSelectedElement();

        if (selectedElements.Count == 0)
            return;

        foreach (var element in selectedElements)
            element.SetSelected(false);
        selectedElements.Clear();
        SelectedElementsChanged?.Invoke(selectedElements);
    }

    private void ChooseSingle(DisplayedModelElement element)
    {
        var previous = SelectedElement;
        previous?.SetSelected(false);
        if (previous?.UIItemModel is { } chosen && element.UIItemModel is { } clicked && chosen.IsSame(clicked))
        {
            SelectedElement = null;
            SelectedElementChanged?.Invoke(null);
            return;
        }

        SelectedElement = element;
        element.SetSelected(true);
        SelectedElementChanged?.Invoke(element);
    }

    private void ToggleInMultipleSelection(DisplayedModelElement element)
    {
        if (selectedElements.Remove(element))
        {
            element.SetSelected(false);
        }
        else
        {
            if (selectedElements.Count >= MaximumSelectedElements)
                return;

            element.SetSelected(true);
            selectedElements.Add(element);
        }

        SelectedElementsChanged?.Invoke(selectedElements);
    }
}
