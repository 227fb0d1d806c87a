using Rustvale.Engine.Geometry;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Progression.Tasks;

// Whether the world lets a task be done: a goal met already, a missing object brought in, a place to deliver to.
public sealed partial class TasksManager
{
    /// <summary>The area made for each delivery task, at the task's spawn position.</summary>
    public Template<ColliderDetector>? TaskObjectTriggerDetectorPrefab { get; init; }

    /// <summary>What marks the spot where a task put down the things that it counts on.</summary>
    public Template<TaskSpotMark>? SpawnSpotMarkPrefab { get; init; }

    /// <summary>Finishes a task whose goal the world meets already, or makes sure that the world lets it be done.</summary>
    public void HandleTaskDoability(TaskModel task)
    {
        if (task.CheckIfFinishedAtInitialization && FinishedByTheWorld(task))
            return;

        var interactables = Main.InteractablesManager;
        if (task is { IsBonus: true, BonusPrefab: { } bonus })
        {
            if (!interactables.ExistingInteractables.Exists(each => task.IsTaskItem(each.ItemType)) && BonusSpawnPoints.Count > 0)
                SpawnInteractable(bonus, BonusSpawnPoints[App.Random.Next(BonusSpawnPoints.Count)]);
            return;
        }

        switch (task.Type)
        {
            case TaskType.PickUp when !interactables.ExistingInteractables.Exists(each => each.ItemType == ItemTypes.ScrappressPiston):
                if (Main.ItemsManager.GetItem(ItemTypes.ScrappressPiston) is { } piston && SpawnAreas.Count > 0)
                    interactables.Create(piston, SpawnAreas[App.Random.Next(SpawnAreas.Count)], RandomRotation());
                break;
            case TaskType.Deliver or TaskType.DeliverRenovated or TaskType.DeliverAssembled or TaskType.DeliverRenovatedAndAssembled
                when task.ObjectsInputArea is null && TaskObjectTriggerDetectorPrefab is { } prefab:
                MakeDeliveryArea(task, prefab);
                break;
        }
    }

    /// <summary>Checks the banner's tasks that are to do.</summary>
    public void HandleActiveTasksDoability()
    {
        foreach (var task in ThisSceneTasks.FindAll(each => each is { DisplayOnMainscreen: true, Status: TaskStatus.ToDo }))
            HandleTaskDoability(task);
    }

    public static bool IsFindOrBuyTask(TaskType type) => type == TaskType.Buy || type.ToString().Contains("Find", StringComparison.Ordinal);

    /// <summary>Makes an object of a template at a place, turned at random, among the world's objects.</summary>
    public Interactable SpawnInteractable(Template<Interactable> template, Vector3 position)
    {
        var interactables = Main.InteractablesManager;
        var made = template.Instantiate(interactables.InteractablesParent, position, Quaternion.Euler(RandomRotation()));
        interactables.OnInstantiation(made);
        return made;
    }

    /// <summary>
    /// One object came into a delivery area. What the task still asks for, and is renovated or put together where the
    /// task wants that, is taken in and counted; anything else stays where it is. Only a task to do takes anything.
    /// </summary>
    public void HandleDelivery(ColliderDetector area, TaskModel task, Interactable delivered, bool renovationRequired,
        bool assemblyRequired)
    {
        if (task.Status != TaskStatus.ToDo || delivered.Destroyed)
            return;

        var required = task.ItemTypesList.ToList();
        foreach (var done in task.DoneItemTypes)
            required.Remove(done);

        if (renovationRequired && delivered.HasInteractionType(InteractionTypes.Renew, considerLocked: false)
            && delivered is Renewable { Renovated: false })
            return;
        if (assemblyRequired && delivered.ComplexPart is { } complex
            && !(complex.ComplexPartType == ComplexPartType.Base && complex.AllPartsConnected()))
            return;

        if (required.Remove(delivered.ItemType))
        {
            OnTaskTypeCompleted(task.Type, delivered.ItemType, null);
            task.DoneItemTypes.Add(delivered.ItemType);
            Main.InteractionsManager.ClearInteractionIfAny();
            delivered.Destroyed = true;
        }

        if (required.Count == 0)
            area.GameObject.Active = false;
    }

    /// <summary>Brings in, once at load, the objects that the scene's tasks to do count on and that are still missing.</summary>
    private void PopulateInstantSpawnObjects()
    {
        foreach (var task in ThisSceneTasks.FindAll(each => each is { SpawnObjectsOnInit: true, Status: TaskStatus.ToDo }))
        {
            var candidates = Main.ItemsManager.GetItems([.. task.ItemTypesList]);
            if (candidates.Count == 0)
                continue;

            SpawnSpotMarkPrefab?.Instantiate(GameObject, task.SpawnPosition, Quaternion.Identity).Follow(task);

            for (var i = 0; i < task.EventsRequiredToComplete - task.EventsOccured; i++)
            {
                var spread = task.SpawnRandomization;
                var position = task.SpawnPosition + new Vector3(Offset(spread.X), Offset(spread.Y), Offset(spread.Z));
                var item = task.RandomizeItems ? candidates[App.Random.Next(candidates.Count)] : candidates[i % candidates.Count];
                if (Main.InteractablesManager.Create(item, position, RandomRotation()) is { } made)
                    task.TaskItems.Add(made);
            }
        }

        float Offset(float range) => (App.Random.NextSingle() * 2 - 1) * range;
    }

    /// <summary>Whether the task's goal is met already; a task that it is met for is ready, at its required count.</summary>
    private bool FinishedByTheWorld(TaskModel task)
    {
        var main = Main;
        var bought = task.ItemTypesList.Any(main.InteractablesManager.ItemAlreadyBought);
        var done = task.Type switch
        {
            _ when bought && IsFindOrBuyTask(task.Type) => true,
            TaskType.Buy => task.IsTaskItem(ItemTypes.Cargo) && main.BuyingManager?.AnyCargoWasBought() == true,
            TaskType.Upgrade => main.UpgradesManager?.IsUpgradeBought(task.UpgradeType) == true,
            TaskType.Unequip => !main.ToolsBeltManager.PlayerEquipment.HasToolEquipped,
            TaskType.FinishDailyOrder => main.NotebookManager?.DailyOrderIsCompleted == true,
            TaskType.AcceptTravelTask or TaskType.FinishTravelTask => TravelTasksDone >= 1,
            TaskType.UnlockArea => main.MapManager?.UnlockedAreas >= 1,
            _ => false,
        };
        if (done)
        {
            Finish(task, task.EventsRequiredToComplete);
            return true;
        }

        if (task.Type is TaskType.UpgradeCapacity or TaskType.Hire && main.NotebookManager is { } notebook)
        {
            Finish(task, task.Type == TaskType.Hire ? notebook.HiredWorkers : notebook.CapacityLevel);
            return true;
        }

        return false;
    }

    // Only this task moves: the world's state is no event, so no other task of its type, nor the day's order, counts it.
    private void Finish(TaskModel task, int count)
    {
        task.EventsOccured = Math.Min(count, task.EventsRequiredToComplete);
        if (task.Status == TaskStatus.ToDo && count >= task.EventsRequiredToComplete)
            MakeTaskReadyToClaim(task);
        task.EventOccured?.Invoke();
        Main.SavableDataManager.SpeedUpSave();
        CloseClaimedTasks();
        UpdateTasks();
    }

    private void MakeDeliveryArea(TaskModel task, Template<ColliderDetector> prefab)
    {
        var area = prefab.Instantiate(GameObject, task.SpawnPosition, Quaternion.Identity);
        task.ObjectsInputArea = area;
        var (renovation, assembly) = task.Type switch
        {
            TaskType.DeliverRenovated => (true, false),
            TaskType.DeliverAssembled => (false, true),
            TaskType.DeliverRenovatedAndAssembled => (true, true),
            _ => (false, false),
        };
        area.ColliderDetected += entered =>
        {
            if (entered.FindAbove<Interactable>() is { } delivered)
                HandleDelivery(area, task, delivered, renovation, assembly);
        };
    }

    private IEnumerable<Wait> CheckingDoability()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckTaskDoabilityInterval);
            HandleActiveTasksDoability();
        }
    }

    private Vector3 RandomRotation() => new(App.Random.Next(360), App.Random.Next(360), App.Random.Next(360));
}
