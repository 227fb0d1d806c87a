/*
 * Initialize takes the area, the car and the warehouse's models, and fills the grid with the
 * trunk's capacity as the limit on chosen cards. The grid reports each change of the choice, which
 * replaces the kept list and rewrites the count beside the capacity. The travel button turns the
 * chosen cards into stash records and sends them out with the area and the car; the trip itself is
 * left to whoever listens.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Travel;

/// <summary>The last step before a trip: what of the warehouse goes into the trunk, never more than the trunk holds.</summary>
public sealed class AreaTravelPanel : Component
{
    public const string AREA_NAME_PARAM = "areaName";
    public const string CURRENT_CAPACITY_PARAM = "currentCapacity";
    public const string MAX_CAPACITY_PARAM = "maximumCapacity";

    private List<DisplayedModelElement> selectedElements = [];

    public event Action<MapAreaScriptableObject, ItemSO, List<StashedObjectData>>? AreaTravelRequested;

    public required Button TravelButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label AreaToTravelToParams { get; init; }
    public required Label TrunkCapacityParams { get; init; }
    public required ModelsDisplayingPanel ModelsDisplayingPanel { get; init; }

    /// <summary>What stands in the list's place while the warehouse holds nothing to take along.</summary>
    public Widget? EmptyNote { get; init; }

    public ItemSO? SelectedCar { get; private set; }

    public MapAreaScriptableObject? AreaToTravelToSO { get; private set; }

    public IReadOnlyList<DisplayedModelElement> SelectedElements => selectedElements;

    /// <summary>
    /// Looked up afresh from the chosen car at each read; without a car, or with an item that CarOf
    /// finds no car for, it is 0.
    /// </summary>
    private int Capacity => SelectedCar is { } car ? MapManager.CarOf(car)?.TrunkCapacity ?? 0 : 0;

    public void Initialize(MapAreaScriptableObject areaToTravelToSO, ItemSO car, List<UIItemModel> uiItemModels)
    {
        // The car has to be set before the grid is filled, since Capacity reads it both for the
        // limit and for the label.
        SelectedCar = car;
        InitializeDisplayedModelElements(uiItemModels, 0, Capacity);
        AreaToTravelToSO = areaToTravelToSO;
        AreaToTravelToParams.Parameters.SetTerm(AREA_NAME_PARAM, areaToTravelToSO.SceneType.ToString());
        GameObject.Active = true;
    }

    /// <summary>Fills the grid; the trunk's room caps how many cards can be chosen.</summary>
    public void InitializeDisplayedModelElements(List<UIItemModel> uiItemModels, int stashedItemsAmount, int maxStashCapacity)
    {
        ModelsDisplayingPanel.SetMaximumSelectedElements(maxStashCapacity);
        ModelsDisplayingPanel.InitializeElements(uiItemModels);
        EmptyNote?.Active = uiItemModels.Count == 0;
        // The label takes its maximum from Capacity and not from maxStashCapacity, so a caller
        // that passes another limit changes the grid alone.
        ShowCapacity(stashedItemsAmount);
    }

    public void OnSelectedElementsChanged(IReadOnlyList<DisplayedModelElement> selected)
    {
        // A list of its own, so that the choice kept here does not change with the one handed in.
        selectedElements = [.. selected];
        ShowCapacity(selectedElements.Count);
    }

    public void OnAreaTravelRequested()
    {
        // Without an area or a car nothing is sent, and the panel stays open.
        if (AreaToTravelToSO is not { } area || SelectedCar is not { } car)
            return;

        // Only cards with a UIInteractableModel carry a stash record; a chosen card of another
        // kind is left out, so three cards with one such among them give two records.
        List<StashedObjectData> records =
            [.. selectedElements.Select(element => element.UIItemModel).OfType<UIInteractableModel>().Select(model => model.StashedObjectData)];
        AreaTravelRequested?.Invoke(area, car, records);
        GameObject.Active = false;
    }

    protected override void OnCreate()
    {
        TravelButton.Clicked += OnAreaTravelRequested;
        CloseButton.Clicked += () => GameObject.Active = false;
        ModelsDisplayingPanel.SelectedElementsChanged += OnSelectedElementsChanged;
    }

    private void ShowCapacity(int current) =>
        TrunkCapacityParams.Parameters.Set(CURRENT_CAPACITY_PARAM, current).Set(MAX_CAPACITY_PARAM, Capacity);
}
