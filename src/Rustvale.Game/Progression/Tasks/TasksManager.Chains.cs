using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Tasks;

// The models, their statuses, the claim and the successors that a close starts.
public sealed partial class TasksManager
{
    public const string CURRENT_DAILY_ORDER_PREF = "CurrentDailyOrder";
    public const string TASK_EVENT_OCCURRED = "TaskEventOccurred";
    public const string TASK_READY_TO_CLAIM = "TaskReadyToClaim";
    public const string TASK_ID_PARAMETER = "taskID";
    public const string TRAVEL_TASKS_DONE_PREF = "TravelTasksDone";
    public const string DONE_ITEMS_PREF = "DoneItems";

    private readonly List<TaskScriptableObject> allTasks = [];

    // Claims whose payment has not come back yet, so that a second click or a second route cannot pay again.
    private readonly HashSet<TaskModel> pendingClaims = [];

    // Tasks that claim themselves but became ready while the load order was still running, before the wallet listened.
    private readonly List<TaskModel> claimsAfterLoad = [];

    private bool loading;
    private TaskModel? skippedTask;

    public required SavableTasks SavableTasks { get; init; }

    /// <summary>Raised whenever the scene's tasks may look different; the task list shows them again on it.</summary>
    public event Action<IReadOnlyList<TaskModel>>? TasksRefreshed;

    /// <summary>A model of every authored task, main chain first, then the travel chains, in the order of the save.</summary>
    public List<TaskModel> CurrentTasks { get; private set; } = [];

    public List<TaskModel> TravelTasks { get; private set; } = [];

    /// <summary>The tasks counted in this scene, and the only ones the task list shows. Empty until the load step.</summary>
    public List<TaskModel> ThisSceneTasks { get; private set; } = [];

    /// <summary>Travel tasks ever claimed, which finishes a task that only asks for one.</summary>
    public int TravelTasksDone => App.Preferences.GetInt(TRAVEL_TASKS_DONE_PREF);

    private static MainManager Main => MainManager.Instance;

    private SceneType Scene => Main.SceneType;

    /// <summary>The load step: the models, the day's order, the counted events, and the periodic check of the banner.</summary>
    public void OnGameLoaded()
    {
        loading = true;
        Main.SavableDataManager.SceneInitialized += OnLoadOrderEnded;
        InitializeTasks();
        InitializeDailyOrder();
        HookToTaskFinishActions();
        HookToTravel();
        StartRoutine(CheckingDoability());
    }

    /// <summary>
    /// Claims a ready task: the wallet pays, at once or when its popup is closed, and then the task closes and its
    /// successors start. A task that is not ready, or whose claim is still being paid, is not claimed again.
    /// </summary>
    public void OnTaskCashClaim(TaskModel task, Action<TaskModel>? callback)
    {
        if (ClaimTaskCash is null || task.Status != TaskStatus.ReadyToClaim || !pendingClaims.Add(task))
            return;

        ClaimTaskCash(task, claimed =>
        {
            pendingClaims.Remove(claimed);
            claimed.Status = TaskStatus.CashClaimed;
            CloseClaimedTasks();
            HandleActiveTasksDoability();
            UpdateTasks();
            callback?.Invoke(claimed);
        });
    }

    /// <summary>Starts a task that has not started: to do, or to be accepted first.</summary>
    public void StartTask(TaskModel task)
    {
        if (task.Status != TaskStatus.Unavailable)
            return;

        task.Status = task.HasToBeAccepted ? TaskStatus.Available : TaskStatus.ToDo;
        HandleButtonsBlinking(task);
        if (task.SceneType == Scene)
            HandleTaskDoability(task);

        // The check may have finished, claimed and closed it already; there is nothing left to guide through then.
        if (task.ShowTutorial && task.Status is not (TaskStatus.CashClaimed or TaskStatus.Closed))
            TutorialTaskInitialized?.Invoke(task);
    }

    public void MakeTaskReadyToClaim(TaskModel task)
    {
        task.Status = TaskStatus.ReadyToClaim;
        OnTaskReadyToClaim(task);
    }

    /// <summary>Closes every claimed task and starts what follows each, then mends any chain left with nothing to do.</summary>
    public void CloseClaimedTasks()
    {
        foreach (var task in CurrentTasks.FindAll(each => each.Status == TaskStatus.CashClaimed))
        {
            task.RaiseTaskClosed();
            task.Status = TaskStatus.Closed;
            AnalyticsManager.Instance.OnPlayerCompletedTask();
            if (task.SceneType != Scene)
                AnalyticsManager.Instance.OnPlayerCompletedTravelTask();
            TaskCompleted?.Invoke(task);
            foreach (var next in task.ChainTasks)
            {
                if (ModelOf(next) is { } model)
                    StartTask(model);
            }
        }

        HandleUninitializedTasks();
        Main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>The video for a skip was watched: the task it was asked for is ready, whatever its count.</summary>
    public void FinishSkippedTask()
    {
        var task = skippedTask;
        skippedTask = null;
        if (task is not { Status: TaskStatus.ToDo })
            return;

        MakeTaskReadyToClaim(task);
        CloseClaimedTasks();
        UpdateTasks();
    }

    /// <summary>The player asked to skip a task by a video: a task to do is remembered until the video has been watched.</summary>
    public void OnTaskSkip(TaskModel task) => skippedTask = task.Status == TaskStatus.ToDo ? task : null;

    protected override void OnCreate()
    {
        if (InitialTasks.Count > 0)
            allTasks.AddRange(TaskChains.Flatten(InitialTasks[0]));
        foreach (var root in TravelTasksSO)
            allTasks.AddRange(TaskChains.Flatten(root));
    }

    protected override void OnStart()
    {
        Main.UIManager.TaskCashClaim += OnTaskCashClaim;
        Main.UIManager.TaskSkip += OnTaskSkip;
    }

    private void InitializeTasks()
    {
        CurrentTasks = [.. allTasks.Select(Restored)];
        SavableTasks.Tasks = CurrentTasks;
        SavableTasks.Built = true;

        // The scene's list comes first, so that what an initialization counts reaches the tasks it is meant for.
        TravelTasks = CurrentTasks.FindAll(task => task.SceneType != SceneType.Game);
        ThisSceneTasks = CurrentTasks.FindAll(task => task.SceneType == Scene);
        foreach (var task in CurrentTasks)
            InitializeTask(task);

        if (ThisSceneTasks.TrueForAll(task => task.Status == TaskStatus.Unavailable))
        {
            foreach (var initial in InitialTasks.Where(asset => asset.SceneType == Scene))
            {
                if (ThisSceneTasks.Find(task => task.ID == initial.ID) is { } model)
                    StartTask(model);
            }
        }

        HandleUninitializedTasks();
        PopulateInstantSpawnObjects();
        UpdateTasks();
    }

    /// <summary>A model of the asset with what the save, or an older version's preferences, kept of it.</summary>
    private TaskModel Restored(TaskScriptableObject asset)
    {
        var task = new TaskModel(asset);
        var prefs = App.Preferences;
        var key = asset.OldID.Length > 0 && prefs.Has(asset.OldID) ? asset.OldID : prefs.Has(asset.ID) ? asset.ID : null;
        if (key is not null && Enum.TryParse<TaskStatus>(prefs.GetString(key), out var older))
            task.Status = older;

        if (!SavableTasks.Loaded)
            return task;

        var saved = SavableTasks.SavedTasks;
        var record = (asset.OldID.Length > 0 ? saved.FirstOrDefault(each => each.ID == asset.OldID) : null)
            ?? saved.FirstOrDefault(each => each.ID == asset.ID);
        if (record is not null)
        {
            task.Status = record.TaskStatus;
            task.EventsOccured = record.EventsOccurred;
            task.DoneItemTypes = [.. record.DoneItemTypes];
        }

        return task;
    }

    private void InitializeTask(TaskModel task)
    {
        task.StatusChanged += changed =>
        {
            Main.SavableDataManager.SpeedUpSave();
            TaskStatusChanged?.Invoke(changed);
        };

        var prefs = App.Preferences;
        if (!SavableTasks.Loaded)
            task.EventsOccured = prefs.GetInt($"{TASK_EVENT_OCCURRED}{task.ID}");
        if (task.SceneType != Scene)
            return;

        if (!SavableTasks.Loaded && prefs.GetString($"{DONE_ITEMS_PREF}{task.ID}") is { Length: > 0 } done
            && JsonHelper.IsJson<ItemTypes>(done))
            task.DoneItemTypes = [.. JsonHelper.FromJson<ItemTypes>(done)];

        HandleButtonsBlinking(task);
        if (task.Status == TaskStatus.ReadyToClaim)
        {
            OnTaskReadyToClaim(task);
            return;
        }

        if (task.Status != TaskStatus.ToDo)
            return;

        HandleTaskDoability(task);
        if (task.ShowTutorial && task.Status is not (TaskStatus.CashClaimed or TaskStatus.Closed))
            TutorialTaskInitialized?.Invoke(task);
    }

    private void OnTaskReadyToClaim(TaskModel task)
    {
        if (!task.AutoClaimOnFinish)
        {
            HandleButtonsBlinking(task);
            return;
        }

        if (loading)
        {
            if (!claimsAfterLoad.Contains(task))
                claimsAfterLoad.Add(task);
            return;
        }

        OnTaskCashClaim(task, null);
    }

    // Every manager has loaded and the wallet listens: what claims itself and became ready meanwhile is paid now.
    private void OnLoadOrderEnded()
    {
        Main.SavableDataManager.SceneInitialized -= OnLoadOrderEnded;
        loading = false;
        foreach (var task in claimsAfterLoad)
            OnTaskCashClaim(task, null);
        claimsAfterLoad.Clear();
    }

    private void HandleButtonsBlinking(TaskModel task)
    {
        switch (task)
        {
            case { Status: TaskStatus.ToDo, Type: TaskType.Upgrade }
                when Main.UpgradesManager?.IsUpgradeBought(task.UpgradeType) == false:
                Main.UIManager.MainscreenPanel.TriggerUpgradesBlinking(task.UpgradeType);
                break;
            case { Status: TaskStatus.ToDo, Type: TaskType.ClaimTaskCash }:
                OnTaskTypeCompleted(TaskType.ClaimTaskCash);
                if (!task.AutoClaimOnFinish)
                    Main.UIManager.MainscreenPanel.TriggerTasksBlinking();
                break;
            case { Status: TaskStatus.ReadyToClaim, AutoClaimOnFinish: false }:
                Main.UIManager.MainscreenPanel.TriggerTasksBlinking();
                break;
        }
    }

    /// <summary>Starts the next task of any chain that has run dry, and every travel chain's next task.</summary>
    private void HandleUninitializedTasks()
    {
        if (!CurrentTasks.Exists(task => task.Status == TaskStatus.ToDo))
        {
            foreach (var initial in InitialTasks)
            {
                if (ModelOf(initial) is { } model)
                    HandleUninitializedTask(model);
            }
        }

        foreach (var root in TravelTasksSO)
        {
            if (ModelOf(root) is { } model)
                HandleUninitializedTask(model);
        }
    }

    private void HandleUninitializedTask(TaskModel task)
    {
        if (task.Status == TaskStatus.Unavailable)
        {
            StartTask(task);
            return;
        }

        if (task.Status != TaskStatus.Closed)
            return;

        List<TaskModel> next = [.. task.ChainTasks.Select(ModelOf).OfType<TaskModel>()];
        var waiting = next.FindAll(each => each.Status == TaskStatus.Unavailable);
        foreach (var each in waiting.Count > 0 ? waiting : next)
            HandleUninitializedTask(each);
    }

    private TaskModel? ModelOf(TaskScriptableObject asset) => CurrentTasks.Find(task => task.ID == asset.ID);

    private void UpdateTasks() => TasksRefreshed?.Invoke(ThisSceneTasks);
}
