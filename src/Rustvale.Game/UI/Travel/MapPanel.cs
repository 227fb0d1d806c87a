/*
 * The map manager's data comes in through Initialize, which updates the area buttons and keeps the
 * car and warehouse lists for the dialogs. A click on an unlocked area opens the choice of car,
 * and a chosen car opens the loading of the trunk; a locked area leads to the unlock offer, and a
 * car not owned to the purchase offer. The requests of these dialogs are passed on through this
 * panel's own events, so a listener needs to know only the map.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Travel;

/// <summary>
/// The travel map: a button for each area, and the dialogs from a click on one to a trip, which unlock the area, choose or
/// buy a car, and load the trunk. It decides nothing; the map manager fills it and answers its requests.
/// </summary>
public sealed class MapPanel : Component
{
    private List<UIItemModel> carUIModels = [];
    private List<UIItemModel> warehouseItems = [];

    public event Action<MapAreaScriptableObject>? MapAreaUnlockRequested;
    public event Action<ItemSO>? CarPurchaseRequested;
    public event Action<MapAreaScriptableObject, ItemSO, List<StashedObjectData>>? MapAreaTravelRequested;

    public required AreaUnlockPanel AreaUnlockPanel { get; init; }
    public required CarSelectionPanel CarSelectionPanel { get; init; }
    public required CarPurchasePanel CarPurchasePanel { get; init; }
    public required AreaTravelPanel AreaTravelPanel { get; init; }

    /// <summary>The map itself, shown and hidden.</summary>
    public required Widget MapContainer { get; init; }

    public required Widget MapAreaElementsContainer { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>
    /// Gathered once in OnCreate and empty before it, so an Initialize that came earlier would find
    /// no button for any area.
    /// </summary>
    public IReadOnlyList<MapAreaElement> MapAreaElements { get; private set; } = [];

    public MapAreaElement? SelectedArea { get; private set; }

    public bool IsOpen => MapContainer.GameObject.IsActiveInScene;

    public void Initialize(MapModel mapModel, List<UIItemModel> carModels, List<UIItemModel> warehouseModels)
    {
        // States and buttons are matched by scene type. A state without a button is logged and
        // passed over, and a button without a state keeps what it showed before.
        foreach (var state in mapModel.AreasStates)
        {
            if (MapAreaElements.FirstOrDefault(element => element.SceneType == state.MapAreaSO.SceneType) is { } element)
                element.Initialize(state);
            else
                App.Log.Error($"There is a map area {state.MapAreaSO.SceneType} in the map model, that doesn't exist on the map.");
        }

        (carUIModels, warehouseItems) = (carModels, warehouseModels);
        MapContainer.Active = true;
    }

    public void UpdateCarSelectionPanel() => CarSelectionPanel.UpdateValues();

    public void OnMapAreaClicked(MapAreaElement element)
    {
        // Kept for OnCarSelected, since the car dialog reports only the car and the area of the
        // trip is taken from here.
        SelectedArea = element;
        if (element.MapAreaSO is not { } area)
            return;

        // A locked area with IsFree true opens neither dialog.
        if (element.IsUnlocked)
            CarSelectionPanel.Initialize(area, carUIModels);
        else if (!area.IsFree)
            AreaUnlockPanel.Initialize(area);
    }

    public void OnCarSelected(ItemSO car)
    {
        // The warehouse list is the one from the last Initialize, so the trunk dialog offers what
        // the map was last filled with.
        if (SelectedArea?.MapAreaSO is { } area)
            AreaTravelPanel.Initialize(area, car, warehouseItems);
    }

    public void OnNotPurchasedCarSelected(ItemSO car) => CarPurchasePanel.Initialize(car);

    protected override void OnCreate()
    {
        MapAreaElements = [.. MapAreaElementsContainer.GameObject.FindAll<MapAreaElement>()];
        CloseButton.Clicked += () => MapContainer.Active = false;
        // The buttons are wired once, here; one added under the container later would not be
        // heard.
        foreach (var element in MapAreaElements)
            element.ElementClicked += OnMapAreaClicked;
        CarSelectionPanel.CarSelected += OnCarSelected;
        CarSelectionPanel.NotPurchasedCarSelected += OnNotPurchasedCarSelected;
        // The lambdas read this panel's events at the moment of the request, so listeners that
        // subscribe after OnCreate are reached too.
        CarPurchasePanel.CarPurchaseRequested += car => CarPurchaseRequested?.Invoke(car);
        AreaUnlockPanel.AreaPurchaseRequested += area => MapAreaUnlockRequested?.Invoke(area);
        AreaTravelPanel.AreaTravelRequested += (area, car, records) => MapAreaTravelRequested?.Invoke(area, car, records);
    }
}
