using Rustvale.Engine;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Travel;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.Progression.Travel;

/// <summary>
/// The yard's travel map: which areas are unlocked and which cars are owned, paying for either, and setting off with a
/// car and a trunk loaded from the warehouse. Its state is the "Map" section.
/// </summary>
public sealed class MapManager : Component
{
    public const string UNLOCKED_SUFFIX_PREF = "Unlocked";

    private const string TRUNK_TRIP_PREF = "TrunkTrip";
    private const string SAVE_FAILED_TERM = "SaveFailed";

    private Action? travelAction;
    private bool traveling;

    /// <summary>Raised after an area was paid for and unlocked.</summary>
    public event Action? AreaUnlocked;

    public required SavableMap SavableMap { get; init; }

    /// <summary>The areas in the order the map shows them.</summary>
    public required IReadOnlyList<MapAreaScriptableObject> MapAreas { get; init; }

    /// <summary>The cars that can be chosen; each one's template carries an <see cref="ITravelCar"/>.</summary>
    public required IReadOnlyList<ItemSO> CarsItemsSO { get; init; }

    /// <summary>Opens the gate once its station is bought.</summary>
    public GateOpening? GateAnimation { get; init; }

    public MapModel MapModel
    {
        get => SavableMap.MapModel ?? new MapModel([]);
        set => SavableMap.MapModel = value;
    }

    public int UnlockedAreas => MapModel.AreasStates.Count(state => state.IsUnlocked);

    /// <summary>The trip whose trunk is written under the preferences, or 0 for a trunk that came without a number.</summary>
    public static int TrunkTrip => Application.Current.Preferences.GetInt(TRUNK_TRIP_PREF);

    private static MainManager Main => MainManager.Instance;

    private static MapPanel? Panel => Main.UIManager.MainscreenPanel.MapPanel;

    public static ITravelCar? CarOf(ItemSO car) => car.Prefab?.Prototype.GameObject.Find<ITravelCar>();

    /// <summary>The load step: the areas' states, the cars owned, and the subscriptions.</summary>
    public void OnGameLoaded()
    {
        var prefs = App.Preferences;
        List<AreaState> states = [];
        foreach (var area in MapAreas)
        {
            // An area that costs nothing is open from the start, also for a save whose list was written before it existed.
            var unlocked = area.IsFree || (SavableMap.Loaded
                ? SavableMap.SavedUnlockedAreas.Contains(area.SceneType)
                : prefs.Has($"{area.SceneType}_{UNLOCKED_SUFFIX_PREF}"));
            states.Add(new AreaState(area, unlocked, HasTasksToDo(area)));
        }

        if (!SavableMap.Loaded)
        {
            foreach (var car in CarsItemsSO)
            {
                if (car.ItemType is { } type && prefs.Has($"{UNLOCKED_SUFFIX_PREF}_{type}") && !SavableMap.UnlockedCars.Contains(type))
                    SavableMap.UnlockedCars.Add(type);
            }
        }

        foreach (var car in CarsItemsSO)
        {
            if (CarOf(car) is { } travelCar)
                travelCar.Car.IsFree = car.ItemType is { } type && SavableMap.UnlockedCars.Contains(type);
        }

        MapModel = new MapModel(states);
        Main.WorkshopManager?.ComplexStructureFinished += OnComplexStructureFinished;
        Main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        Main.BuyingManager?.StationBought += OnStationBought;
        if (Panel is { } panel)
        {
            panel.MapAreaTravelRequested += OnAreaTravelRequested;
            panel.CarPurchaseRequested += OnCarPurchaseRequested;
            panel.MapAreaUnlockRequested += OnAreaUnlockRequested;
        }

        Main.TasksManager?.TaskStatusChanged += _ => UpdateMap();
        if (Main.InteractablesManager.ItemAlreadyBought(ItemTypes.GateStation))
            GateAnimation?.SetOpen();
    }

    /// <summary>Hands the map its areas, one card per car, and one card per stored copy in the warehouse, and shows it.</summary>
    public void InitializeMap()
    {
        List<UIItemModel> cars = [];
        foreach (var car in CarsItemsSO)
        {
            var record = new StashedObjectData(car.Id, default, InteractionTypes.None);
            cars.Add(new UIInteractableModel(car, record, [], Picture(car.MiniatureSprite), Color.White, car.TranslationID, 1, false, false));
        }

        List<UIItemModel> stored = [];
        if (Main.WarehouseManager is { } warehouse)
        {
            foreach (var record in warehouse.DistinctStashedObjects())
            {
                if (Main.ItemsManager.GetItem(record.ID) is not { } item)
                    continue;

                List<ItemSO> parts = [.. record.AttachedObjectDatas.Select(part => Main.ItemsManager.GetItem(part.ItemType)).OfType<ItemSO>()];
                var picture = Picture(item.MiniatureOf(record.Color, record.LastRenovationStep));
                for (var i = warehouse.GetStashedObjectsAmount(record); i > 0; i--)
                    stored.Add(new UIInteractableModel(item, record, parts, picture, Color.White, item.TranslationID, 1, false, false));
            }
        }

        Panel?.Initialize(MapModel, cars, stored);
    }

    /// <summary>Marks each area where a travel task is to do.</summary>
    public void UpdateMap()
    {
        foreach (var state in MapModel.AreasStates)
            state.TasksToDo = HasTasksToDo(state.MapAreaSO);
    }

    public void OnAreaUnlockRequested(MapAreaScriptableObject mapAreaSO)
    {
        var wallet = Main.CashManager;
        if (wallet.CurrentCash < mapAreaSO.CashCost || wallet.CurrentEmeralds < mapAreaSO.EmeraldsCost)
        {
            Refusal.NotEnoughMoney(offerVideo: false);
            return;
        }

        if (mapAreaSO.CashCost != 0)
            wallet.CurrentCash -= mapAreaSO.CashCost;
        if (mapAreaSO.EmeraldsCost != 0)
            wallet.CurrentEmeralds -= mapAreaSO.EmeraldsCost;
        if (MapModel.AreasStates.Find(state => state.MapAreaSO == mapAreaSO) is { } unlocked)
            unlocked.IsUnlocked = true;
        Main.SavableDataManager.SpeedUpSave();
        InitializeMap();
        AreaUnlocked?.Invoke();
    }

    public void OnCarPurchaseRequested(ItemSO car)
    {
        if (CarOf(car) is not { } travelCar || car.ItemType is not { } type)
            return;

        var wallet = Main.CashManager;
        var (cash, emeralds) = (travelCar.Car.GetValue(), travelCar.Car.GetEmeraldsValue());
        if (wallet.CurrentCash < cash || wallet.CurrentEmeralds < emeralds)
        {
            Refusal.NotEnoughMoney(offerVideo: false);
            return;
        }

        if (!SavableMap.UnlockedCars.Contains(type))
            SavableMap.UnlockedCars.Add(type);
        if (cash != 0)
            wallet.CurrentCash -= cash;
        if (emeralds != 0)
            wallet.CurrentEmeralds -= emeralds;
        travelCar.Car.IsFree = true;
        Main.SavableDataManager.SpeedUpSave();
        Panel?.UpdateCarSelectionPanel();
    }

    /// <summary>A car put together in the garage is the player's, unless one of its kind already is.</summary>
    public void OnComplexStructureFinished(Interactable structureBase)
    {
        var structureType = structureBase.ComplexPart?.StructureItemType ?? structureBase.ItemType;
        var car = CarsItemsSO.FirstOrDefault(each =>
            each.ItemType == structureType && !SavableMap.UnlockedCars.Contains(structureType));
        if (car is null || CarOf(car) is not { } travelCar)
            return;

        SavableMap.UnlockedCars.Add(structureType);
        travelCar.Car.IsFree = true;
        Main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>
    /// Sets off: the chosen records leave the warehouse for the trunk, which is on disk before the save that lacks them
    /// is written, and the area loads once that save is. A save that fails puts everything back as it was.
    /// </summary>
    public void OnAreaTravelRequested(MapAreaScriptableObject mapAreaSO, ItemSO car, IReadOnlyList<StashedObjectData> stashedObjects)
    {
        if (traveling)
            return;

        traveling = true;
        var warehouse = Main.WarehouseManager;
        foreach (var record in stashedObjects)
            warehouse?.RemoveFromWarehouse(record, 1);

        var trip = SavableMap.Trips + 1;
        var (previousTrips, previousOut) = (SavableMap.Trips, SavableMap.TrunkOut);
        (SavableMap.Trips, SavableMap.TrunkOut) = (trip, trip);
        App.Preferences.Set(TRUNK_TRIP_PREF, trip);
        var travel = TravelManager.Instance;
        travel.SetCar(car);
        travel.SetTrunk(stashedObjects);

        var loading = GlobalManagers.Get.LoadingSceneManager.LoadingPanel;
        loading.Show("");
        travelAction = () => TravelToArea(mapAreaSO);
        var saving = Main.SavableDataManager;
        saving.GameSaved += travelAction;
        if (saving.ForceSave(updateKeys: true))
            return;

        // Nothing was written: the records go back into the warehouse and the trunk is emptied, so they are in one place.
        saving.GameSaved -= travelAction;
        travelAction = null;
        (SavableMap.Trips, SavableMap.TrunkOut) = (previousTrips, previousOut);
        App.Preferences.Delete(TRUNK_TRIP_PREF);
        travel.ClearTrunk();
        travel.SetCar(null);
        foreach (var record in stashedObjects)
            warehouse?.StashInWarehouse(record, 1);
        loading.Hide();
        traveling = false;
        Refusal.Tell(SAVE_FAILED_TERM);
    }

    public void TravelToArea(MapAreaScriptableObject mapAreaSO)
    {
        if (travelAction is not null)
            Main.SavableDataManager.GameSaved -= travelAction;
        travelAction = null;
        TravelManager.Instance.PreviousScene = Main.SceneType;
        GlobalManagers.Get.LoadingSceneManager.LoadingPanel.Show("");
        GlobalManagers.Get.LoadingSceneManager.LoadNextScene(mapAreaSO.SceneType);
    }

    /// <summary>Forgets the trip number of a trunk that has been taken in.</summary>
    internal static void ForgetTrunkTrip() => Application.Current.Preferences.Delete(TRUNK_TRIP_PREF);

    private static Sprite? Picture(Texture? texture) => texture is null ? null : new Sprite(texture);

    private static bool HasTasksToDo(MapAreaScriptableObject area) =>
        Main.TasksManager?.TravelTasks.Exists(task => task.Status == TaskStatus.ToDo && task.SceneType == area.SceneType) == true;

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Interact || interactable is not { ItemType: ItemTypes.Gate })
            return;

        interaction?.FinishInteraction();
        InitializeMap();
    }

    private void OnStationBought(Interactable station)
    {
        if (station.ItemType == ItemTypes.GateStation)
            GateAnimation?.Open();
    }
}
