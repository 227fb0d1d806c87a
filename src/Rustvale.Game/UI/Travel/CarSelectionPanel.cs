/*
 * Initialize keeps the area and the list of cars and fills the grid, whose choice comes back
 * through OnSelectedElementChanged. That method sets the chosen car, the trunk's room and whether
 * the select button works, and offers a car that is not owned through NotPurchasedCarSelected. The
 * select button sends the chosen car out and closes the panel.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Travel;

/// <summary>The choice of a car for a trip: every car, with the room in the chosen one's trunk. A car not owned is offered for sale.</summary>
public sealed class CarSelectionPanel : Component
{
    public const string AREA_NAME_PARAM = "areaName";
    public const string MAX_CAPACITY_PARAM = "maximumCapacity";

    private List<UIItemModel> carModels = [];

    public event Action<ItemSO>? CarSelected;
    public event Action<ItemSO>? NotPurchasedCarSelected;

    public required Button SelectButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label CarSelectionParam { get; init; }
    public required Label TrunkCapacityParam { get; init; }
    public required ModelsDisplayingPanel ModelsDisplayingPanel { get; init; }

    /// <summary>Shown while there is no car to list, saying why.</summary>
    public Widget? EmptyNote { get; init; }

    public ItemSO? SelectedCar { get; private set; }

    public MapAreaScriptableObject? MapArea { get; private set; }

    public void Initialize(MapAreaScriptableObject mapAreaSO, List<UIItemModel> uiItemModels)
    {
        (MapArea, carModels) = (mapAreaSO, uiItemModels);
        CarSelectionParam.Parameters.SetTerm(AREA_NAME_PARAM, mapAreaSO.SceneType.ToString());
        InitializeDisplayedModelElements(uiItemModels);
        GameObject.Active = true;
    }

    /// <summary>
    /// Refills the grid from the kept list, for when the state of a car has changed. Before the
    /// first Initialize there is no area and nothing happens; after it, the call also shows the
    /// panel, even if it was closed.
    /// </summary>
    public void UpdateValues()
    {
        if (MapArea is { } area)
            Initialize(area, carModels);
    }

    public void InitializeDisplayedModelElements(List<UIItemModel> uiItemModels)
    {
        ModelsDisplayingPanel.InitializeElements(uiItemModels);
        EmptyNote?.Active = uiItemModels.Count == 0;
        // With nothing selected in the grid, the car, the room and the button are reset here,
        // without waiting for the grid to report it.
        if (ModelsDisplayingPanel.SelectedElement is null)
            OnSelectedElementChanged(null);
    }

    public void OnSelectClicked()
    {
        if (SelectedCar is not { } car)
            return;

        CarSelected?.Invoke(car);
        GameObject.Active = false;
    }

    public void OnSelectedElementChanged(DisplayedModelElement? element)
    {
        // No element, a model of another kind and an item that is not a travel car all fall
        // through to the reset at the end.
        if (element?.UIItemModel is UIInteractableModel { ItemSO: var car } && MapManager.CarOf(car) is { } travelCar)
        {
            SelectedCar = car;
            TrunkCapacityParam.Parameters.Set(MAX_CAPACITY_PARAM, travelCar.TrunkCapacity);
            SelectButton.Interactable = true;
            // IsFree false is taken here as not owned: the car goes out to be offered for sale,
            // and the grid's selection is cleared after that.
            if (!travelCar.Car.IsFree)
            {
                NotPurchasedCarSelected?.Invoke(car);
                ModelsDisplayingPanel.ClearSelection();
            }

            return;
        }

        SelectedCar = null;
        TrunkCapacityParam.Parameters.Set(MAX_CAPACITY_PARAM, 0);
        SelectButton.Interactable = false;
    }

    protected override void OnCreate()
    {
        SelectButton.Clicked += OnSelectClicked;
        CloseButton.Clicked += () => GameObject.Active = false;
        ModelsDisplayingPanel.SelectedElementChanged += OnSelectedElementChanged;
    }
}
