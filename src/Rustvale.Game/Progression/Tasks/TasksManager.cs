using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Tasks;

/// <summary>
/// Every task of the scene: the models built from the authored chains, their progress in the save, the claim of a
/// finished task, and the successors that its close starts. It also holds the day's order, which the notebook times.
/// </summary>
public sealed partial class TasksManager : Component
{
    /// <summary>The first is the root of the main chain; the rest lie in it or in a travel chain.</summary>
    public IReadOnlyList<TaskScriptableObject> InitialTasks { get; init; } = [];

    /// <summary>The roots of the chains of travel tasks.</summary>
    public IReadOnlyList<TaskScriptableObject> TravelTasksSO { get; init; } = [];

    /// <summary>The daily orders, a pack for each combo level that the notebook can ask for.</summary>
    public IReadOnlyList<DailyOrdersPack> AllDailyOrders { get; init; } = [];

    /// <summary>Seconds between two checks of the banner's tasks against the state of the world.</summary>
    public float CheckTaskDoabilityInterval { get; set; } = 60;

    /// <summary>Where a bonus object may turn up.</summary>
    public IReadOnlyList<Vector3> BonusSpawnPoints { get; init; } = [];

    /// <summary>Where a missing object that a task needs may turn up.</summary>
    public IReadOnlyList<Vector3> SpawnAreas { get; init; } = [];

    /// <summary>Raised when any task of the scene changes status, once the load has set it up.</summary>
    public event Action<TaskModel>? TaskStatusChanged;

    /// <summary>Raised when a counted event was taken back.</summary>
    public event Action<TaskType, ItemTypes, UpgradeType>? TaskEventRegressed;

    /// <summary>Raised for every countable event, before any task is counted; the day's order counts on it.</summary>
    public event Action<TaskType, ItemTypes, UpgradeType>? TaskEventOccurred;

    /// <summary>Raised when a claimed task was closed.</summary>
    public event Action<TaskModel>? TaskCompleted;

    /// <summary>Raised when a guided task starts, or is found to do at load.</summary>
    public event Action<TaskModel>? TutorialTaskInitialized;

    /// <summary>A claim starts: the wallet pays, at once or by the popup, and then runs the callback with the task.</summary>
    public event Action<TaskModel, Action<TaskModel>>? ClaimTaskCash;

    /// <summary>The day's order: no task list holds it, and nothing but the notebook counts or closes it.</summary>
    public TaskModel? DailyOrder { get; private set; }

    /// <summary>The day's order; with none, a fresh one drawn from the pack of the given level, to do.</summary>
    public TaskModel RequestDailyOrder(int comboLevel)
    {
        if (DailyOrder is { } held)
            return held;

        var pack = AllDailyOrders.First(each => each.ComboLevel == comboLevel).DailyOrders;
        var order = new TaskModel(pack[App.Random.Next(pack.Count)]) { Status = TaskStatus.ToDo };
        SetDailyOrder(order);
        return order;
    }

    /// <summary>Forgets the day's order; the next request draws a new one.</summary>
    public void ClearDailyOrder() => SetDailyOrder(null);

    private void SetDailyOrder(TaskModel? order)
    {
        DailyOrder = order;
        SavableTasks.DailyOrder = order;
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }
}
