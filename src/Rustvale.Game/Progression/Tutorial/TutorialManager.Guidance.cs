using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Progression.Tutorial;

/// <summary>The guidance of the tasks that ask for it: what blinks, where to go, and which tool to take.</summary>
public sealed partial class TutorialManager
{
    // What each guided task still has to undo when it closes, so that starting it again never doubles a handler.
    private readonly Dictionary<TaskModel, Action> closings = [];
    private bool listeningToStarts;
    private bool hammerHighlighted;
    private bool listeningToBelt;

    /// <summary>The player reached the place, or the garage, that a guided task of this type asks for.</summary>
    public event Action<TaskType>? PlayerFoundContainer;

    public Interactable? HammerStation { get; init; }
    public PlayerEquipment? PlayerEquipment { get; init; }

    public PlayerContainer? PlayerShopContainer { get; init; }
    public PlayerContainer? PlayerGarageContainer { get; init; }
    public PlayerContainer? PlayerCartContainer { get; init; }
    public PlayerContainer? PlayerScrapPressContainer { get; init; }
    public PlayerContainer? PlayerTruckContainer { get; init; }
    public PlayerContainer? PlayerMeltingPotContainer { get; init; }
    public PlayerContainer? PlayerIncineratorContainer { get; init; }
    public PlayerContainer? PlayerNotebookContainer { get; init; }
    public PlayerContainer? PlayerTowerCraneContainer { get; init; }
    public PlayerContainer? PlayerCarCrusherContainer { get; init; }
    public PlayerContainer? PlayerMarketContainer { get; init; }
    public PlayerContainer? PlayerWarehouseContainer { get; init; }
    public PlayerContainer? PlayerWholesaleContainer { get; init; }
    public PlayerContainer? PlayerGateContainer { get; init; }

    /// <summary>The markers over the buildings that a task sends the player into.</summary>
    public GameObject? GarageTutorialIcon { get; init; }
    public GameObject? MarketTutorialIcon { get; init; }
    public GameObject? WarehouseTutorialIcon { get; init; }
    public GameObject? WholesaleTutorialIcon { get; init; }

    /// <summary>
    /// A marker over each selling bin, by the material it takes. A task that wants things sold or dumped shows the one
    /// over its bin, so that a player who wandered off with a find can always see where it goes.
    /// </summary>
    public IReadOnlyDictionary<InteractableMaterials, GameObject> BinTutorialIcons { get; init; } =
        new Dictionary<InteractableMaterials, GameObject>();

    /// <summary>The look of a target area at rest, and while it is a task's target.</summary>
    public MeshMaterial StandardMaterial { get; init; } = new();
    public MeshMaterial TaskMaterial { get; init; } = new();

    /// <summary>What an interaction start means for the running guidance.</summary>
    public Action<Interaction?, InteractionTypes, Interactable?>? InteractionHandler { get; private set; }

    /// <summary>What the next close of an interaction means.</summary>
    public Action<InteractionTypes>? ClosedInteractionHandler { get; private set; }

    /// <summary>What the running guidance points at; none is the same as nothing.</summary>
    public List<Interactable>? CurrentlyDesiredInteractables { get; private set; }

    /// <summary>The task whose guidance runs now. Closing another task leaves this one's guidance alone.</summary>
    public TaskModel? GuidedTask { get; private set; }

    private TaskModel? repeatedTaskModel;

    private static ToolsBeltManager Belt => Main.ToolsBeltManager;

    public void OnTutorialTaskInitialized(TaskModel taskModel)
    {
        if (closings.Remove(taskModel, out var earlier))
            earlier();

        // Whatever an earlier guidance made blink is not what this one is about.
        if (GuidedTask is not null && GuidedTask != taskModel)
            HideTutorialObjects();

        Action close = () => { };
        taskModel.TaskClosed += OnClosed;
        GuidedTask = taskModel;
        (InteractionHandler, ClosedInteractionHandler, CurrentlyDesiredInteractables, repeatedTaskModel) =
            (null, null, null, null);
        closings[taskModel] = () =>
        {
            taskModel.TaskClosed -= OnClosed;
            close();
        };

        switch (taskModel.Type)
        {
            case TaskType.SellMetal or TaskType.SellPlastic or TaskType.SellPaper:
                var material = taskModel.Type switch
                {
                    TaskType.SellMetal => InteractableMaterials.Metal,
                    TaskType.SellPlastic => InteractableMaterials.Plastic,
                    _ => InteractableMaterials.Paper,
                };
                RepeatedHolding(Offering(InteractionTypes.Sell, each => each.InteractableMaterial == material));
                close = MarkBin(material);
                break;
            case TaskType.DumpTrashBags:
                RepeatedHolding(Offering(InteractionTypes.Search, each => each.ItemType == ItemTypes.TrashBag));
                close = MarkBin(InteractableMaterials.Mixed);
                break;
            case TaskType.CollectValuables:
                VisualizeTutorialObjects(true, Offering(InteractionTypes.Search, each => each.ItemType == ItemTypes.TrashBag));
                break;
            case TaskType.PutScrapIntoCart:
                VisualizeTutorialObjects(true,
                    Offering(InteractionTypes.Sell, each => each.InteractableMaterial == InteractableMaterials.Plastic));
                break;
            case TaskType.PickUpAnObject:
                VisualizeTutorialObjects(true, Offering(InteractionTypes.Move, _ => true));
                break;
            case TaskType.ConnectMoskvitchWheels or TaskType.Dock or TaskType.Connect or TaskType.PutOnRenovationStation
                or TaskType.StashInWarehouse:
                CurrentlyDesiredInteractables = TaskItems(taskModel);
                InteractionHandler = HoldingHandler;
                VisualizeTutorialObjects(true, CurrentlyDesiredInteractables);
                break;
            case TaskType.Hire or TaskType.UpgradeCapacity or TaskType.FinishDailyOrder:
                close = BlinkNotebook(taskModel.Type);
                CurrentlyDesiredInteractables = TaskItems(taskModel);
                VisualizeTutorialObjects(true, CurrentlyDesiredInteractables);
                break;
            case TaskType.Buy or TaskType.AcceptTravelTask or TaskType.FinishTravelTask:
                CurrentlyDesiredInteractables = TaskItems(taskModel);
                VisualizeTutorialObjects(true, CurrentlyDesiredInteractables);
                break;
            case TaskType.PickUp or TaskType.Renovate or TaskType.Search:
                VisualizeTutorialObjects(true, TaskItems(taskModel));
                break;
            case TaskType.MeltMetalBlock:
                VisualizeTutorialObjects(true, Insertable(Main.MeltingPotManager?.InsertableItems));
                break;
            case TaskType.CrushCar:
                VisualizeTutorialObjects(true, Insertable(Main.CarCrusherManager?.InsertableItems));
                break;
            case TaskType.FindGarage:
                close = GuideToGarage(taskModel);
                break;
            case TaskType.FindMarket:
                close = GuideToBuilding(PlayerMarketContainer, MarketTutorialIcon);
                break;
            case TaskType.FindWarehouse:
                close = GuideToBuilding(PlayerWarehouseContainer, WarehouseTutorialIcon);
                break;
            case TaskType.WholesaleItems:
                close = GuideToBuilding(PlayerWholesaleContainer, WholesaleTutorialIcon);
                break;
            case TaskType.Unequip:
                if (taskModel.IsTaskItem(ItemTypes.Hammer))
                {
                    ShowBeltHints();
                    if (IsHammerEquipped)
                        HighlightHammer();
                    close = EndBeltHints;
                }

                break;
            case TaskType.Smash:
                ShowBeltHints();
                if (!IsHammerEquipped)
                    HighlightHammer();
                VisualizeTutorialObjects(true, TaskItems(taskModel));
                close = EndBeltHints;
                break;
            case var type when AreaOf(type) is { } area:
                close = GuideToArea(area, taskModel);
                break;
            default:
                OnTaskClosed(taskModel);
                break;
        }

        void OnClosed()
        {
            OnTaskClosed(taskModel);
            if (closings.Remove(taskModel, out var closing))
                closing();
        }
    }

    // The notebook's button for what the task asks blinks until the task closes.
    private static Action BlinkNotebook(TaskType type)
    {
        if (Main.UIManager.MainscreenPanel.NotebookPanel is not { } notebook)
            return () => { };

        Action<bool> blink = type switch
        {
            TaskType.Hire => notebook.TriggerHireBlinking,
            TaskType.UpgradeCapacity => notebook.TriggerUpgradeCapacityBlinking,
            _ => notebook.TriggerDailyOrdersBlinking,
        };
        blink(true);
        return () => blink(false);
    }

    /// <summary>
    /// The undo that every guided task's close begins with. It ends the running guidance only when that guidance is the
    /// closing task's own: a task that closes after another took over leaves the other's objects blinking.
    /// </summary>
    public void OnTaskClosed(TaskModel taskModel)
    {
        taskModel.EventOccured = null;
        if (GuidedTask is not null && GuidedTask != taskModel)
            return;

        GuidedTask = null;
        CurrentlyDesiredInteractables = null;
        repeatedTaskModel = null;
        HideTutorialObjects();
        (InteractionHandler, ClosedInteractionHandler) = (null, null);
    }

    public void VisualizeTutorialObjects(bool isOn, List<Interactable>? tutorialObjects)
    {
        ClosedInteractionHandler = null;
        tutorialObjects?.RemoveAll(each => !each.IsAlive || each.Destroyed);
        foreach (var each in tutorialObjects ?? [])
        {
            if (each.Outline is not null)
                each.TriggerBlinking(isOn);
        }

        ListenToStarts(isOn);
    }

    public void HideTutorialObjects()
    {
        foreach (var each in Main.InteractablesManager.ExistingInteractables)
        {
            if (each.Outline is { Blinking: true })
                each.TriggerBlinking(false);
        }
    }

    public void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable) =>
        InteractionHandler?.Invoke(interaction, type, interactable);

    public void OnInteractionClosed(InteractionTypes type) => ClosedInteractionHandler?.Invoke(type);

    /// <summary>While one of the objects is carried they stop blinking; the next close of anything makes them blink again.</summary>
    public void HoldingHandler(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (!DesiredObjectInteraction(CurrentlyDesiredInteractables, InteractionTypes.Move, type, interactable))
            return;

        VisualizeTutorialObjects(false, CurrentlyDesiredInteractables);
        ClosedInteractionHandler = _ => BlinkDesired();
    }

    /// <summary>As holding, and each counted event of the task makes what is left blink again.</summary>
    public void RepeatedHoldingHandler(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (!DesiredObjectInteraction(CurrentlyDesiredInteractables, InteractionTypes.Move, type, interactable))
            return;

        HoldingHandler(interaction, type, interactable);
        if (repeatedTaskModel is { Status: Tasks.TaskStatus.ToDo } task)
            task.EventOccured = BlinkDesired;
    }

    public static bool DesiredObjectInteraction(
        IReadOnlyList<Interactable>? objects, InteractionTypes desiredType, InteractionTypes startedType, Interactable? started) =>
        startedType == desiredType && started.IsAlive && objects?.Any(each => each.IsAlive && each.GameObject == started.GameObject) == true;

    /// <summary>The belt's hint was seen once the player slides the belt.</summary>
    public void OnSlideClicked() => Main.UIManager.MainscreenPanel.ToolsBeltPanel.TriggerTutorialArrowVisibility(false);

    public void OnHammerClicked(ItemTypes itemType)
    {
        if (itemType != ItemTypes.Hammer)
            return;

        Belt.HighlightedTools.Remove(ItemTypes.Hammer);
        hammerHighlighted = false;
        Belt.UpdateToolBelt();
    }

    private bool IsHammerEquipped => (PlayerEquipment ?? Belt.PlayerEquipment).CurrentToolStation is { ItemType: ItemTypes.Hammer } station
        && station.IsAlive;

    private void BlinkDesired() => VisualizeTutorialObjects(true, CurrentlyDesiredInteractables);

    private void RepeatedHolding(List<Interactable> desired)
    {
        CurrentlyDesiredInteractables = desired;
        repeatedTaskModel = GuidedTask;
        InteractionHandler = RepeatedHoldingHandler;
        VisualizeTutorialObjects(true, desired);
    }

    private void ListenToStarts(bool isOn)
    {
        if (isOn == listeningToStarts)
            return;

        listeningToStarts = isOn;
        if (isOn)
            Main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        else
            Main.InteractionsManager.InteractionStarted -= OnInteractionStarted;
    }

    private static List<Interactable> Offering(InteractionTypes type, Func<Interactable, bool> also) =>
        Main.InteractablesManager.ExistingInteractables.FindAll(each => each.HasInteractionType(type, considerLocked: true) && also(each));

    private static List<Interactable> TaskItems(TaskModel task) =>
        Main.InteractablesManager.ExistingInteractables.FindAll(each => task.IsTaskItem(each.ItemType));

    private static List<Interactable> Insertable(IReadOnlyList<ItemSO>? items) =>
        Main.InteractablesManager.ExistingInteractables.FindAll(each => items?.Any(item => item.ItemType == each.ItemType) == true);

    private PlayerContainer? AreaOf(TaskType type) => type switch
    {
        TaskType.FindShops => PlayerShopContainer,
        TaskType.FindCart => PlayerCartContainer,
        TaskType.FindTruck => PlayerTruckContainer,
        TaskType.FindIncinerator => PlayerIncineratorContainer,
        TaskType.FindScrapPress => PlayerScrapPressContainer,
        TaskType.FindMeltingPot => PlayerMeltingPotContainer,
        TaskType.FindNotebook => PlayerNotebookContainer,
        TaskType.FindTowerCrane => PlayerTowerCraneContainer,
        TaskType.FindCarCrusher => PlayerCarCrusherContainer,
        TaskType.FindGate => PlayerGateContainer,
        _ => null,
    };

    /// <summary>Lights the place's area and reports each arrival in it, until the task closes.</summary>
    private Action GuideToArea(PlayerContainer area, TaskModel task)
    {
        void Entered()
        {
            area.SetMeshMaterial(StandardMaterial);
            PlayerFoundContainer?.Invoke(task.Type);
        }

        area.SetMeshMaterial(TaskMaterial);
        area.PlayerEnteredContainer += Entered;
        area.GameObject.Active = true;
        return () =>
        {
            area.PlayerEnteredContainer -= Entered;
            area.GameObject.Active = false;
        };
    }

    /// <summary>The garage tells of an arrival itself, when the player goes in.</summary>
    private Action GuideToGarage(TaskModel task)
    {
        void Entered() => PlayerFoundContainer?.Invoke(task.Type);

        GarageTutorialIcon?.Active = true;
        PlayerGarageContainer?.SetMeshMaterial(TaskMaterial);
        Main.GarageManager?.GarageEntered += Entered;
        return () =>
        {
            PlayerGarageContainer?.SetMeshMaterial(StandardMaterial);
            GarageTutorialIcon?.Active = false;
            Main.GarageManager?.GarageEntered -= Entered;
        };
    }

    /// <summary>A building's marker stands over it until the task, which its own page counts, is closed.</summary>
    private Action GuideToBuilding(PlayerContainer? area, GameObject? icon)
    {
        icon?.Active = true;
        area?.SetMeshMaterial(TaskMaterial);
        return () =>
        {
            area?.SetMeshMaterial(StandardMaterial);
            icon?.Active = false;
        };
    }

    private Action MarkBin(InteractableMaterials material)
    {
        if (!BinTutorialIcons.TryGetValue(material, out var icon))
            return () => { };

        icon.Active = true;
        return () => icon.Active = false;
    }

    private void ShowBeltHints()
    {
        var belt = Main.UIManager.MainscreenPanel.ToolsBeltPanel;
        belt.TriggerTutorialArrowVisibility(!belt.IsShown);
        if (listeningToBelt)
            return;

        listeningToBelt = true;
        belt.SlideClicked += OnSlideClicked;
        belt.ToolClicked += OnHammerClicked;
    }

    private void HighlightHammer()
    {
        if (!Belt.HighlightedTools.Contains(ItemTypes.Hammer))
        {
            Belt.HighlightedTools.Add(ItemTypes.Hammer);
            hammerHighlighted = true;
        }

        Belt.UpdateToolBelt();
    }

    // The belt is not rebuilt here, so a slot keeps its look until the next rebuild.
    private void EndBeltHints()
    {
        if (hammerHighlighted)
            Belt.HighlightedTools.Remove(ItemTypes.Hammer);
        hammerHighlighted = false;

        var belt = Main.UIManager.MainscreenPanel.ToolsBeltPanel;
        belt.TriggerTutorialArrowVisibility(false);
        if (!listeningToBelt)
            return;

        listeningToBelt = false;
        belt.ToolClicked -= OnHammerClicked;
        belt.SlideClicked -= OnSlideClicked;
    }
}
