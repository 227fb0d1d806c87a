using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Tasks;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.UI.Tasks;

/// <summary>
/// The task list: a row for each open task of the scene and the chosen task's card. The task manager rebuilds it after
/// every change, open or not, and it chooses the banner's task as it goes; the player's claims and skips go out as
/// events.
/// </summary>
public sealed class TasksPanel : Component
{
    private readonly List<TaskElement> taskElements = [];

    /// <summary>A row was clicked.</summary>
    public event Action? TaskSelected;

    /// <summary>The task for the display's banner, once a rebuild, or null with no task open.</summary>
    public event Action<TaskModel?>? MainscreenTaskAvailable;

    /// <summary>Hides the banner. The list itself hides it with a null task instead.</summary>
#pragma warning disable CS0067 // The display listens, as it would to any screen that takes the banner away.
    public event Action? MainscreenTaskUnavailable;
#pragma warning restore CS0067

    public event Action<TaskModel>? TaskCashClaim;
    public event Action<TaskModel>? TaskSkip;

    public required Button CloseButton { get; init; }

    /// <summary>
    /// The screen itself, which shows and hides. The list lies on an object that stays active, so that it is wired from
    /// the start and rebuilt while it is closed.
    /// </summary>
    public required Widget Page { get; init; }

    /// <summary>What the rows are made under.</summary>
    public required Widget TasksList { get; init; }

    public required Template<TaskElement> TaskElementPrefab { get; init; }
    public required TaskDescriptionPanel TaskDescriptionPanel { get; init; }

    /// <summary>The rows and the card, and what is said in their place while no task is open.</summary>
    public required Widget Content { get; init; }

    public required Widget EmptyNote { get; init; }

    public IReadOnlyList<TaskElement> TaskElements => taskElements;

    public TaskElement? CurrentlySelectedElement { get; private set; }

    public bool IsOpen => Page.GameObject.IsActiveInScene;

    public void SetPanelVisibility(bool isOn)
    {
        if (!isOn)
            TaskDescriptionPanel.Hide();
        Page.Active = isOn;
    }

    /// <summary>Makes a row for each task that is to do or ready, in the order given, and names the banner's task.</summary>
    public void InitializeTasks(IReadOnlyList<TaskModel> tasks)
    {
        ClearTasks();
        var bannerFound = false;
        foreach (var task in tasks.Where(IsOpenTask))
        {
            var element = TaskElementPrefab.Instantiate(TasksList.GameObject);
            taskElements.Add(element);
            element.Setup(task, OnTaskSelected);
            if (task is { Status: TaskStatus.ReadyToClaim, AutoClaimOnFinish: false })
                element.Blinking = true;
            if (!bannerFound && task.DisplayOnMainscreen)
            {
                MainscreenTaskAvailable?.Invoke(task);
                bannerFound = true;
            }

            element.GameObject.Active = true;
        }

        if (!bannerFound)
            MainscreenTaskAvailable?.Invoke(tasks.FirstOrDefault(IsOpenTask));
        (Content.Active, EmptyNote.Active) = (taskElements.Count > 0, taskElements.Count == 0);
    }

    public void ClearTasks()
    {
        foreach (var element in taskElements)
            element.GameObject.Destroy();
        taskElements.Clear();
        CurrentlySelectedElement = null;
    }

    public void OnTaskSelected(TaskModel taskModel, TaskElement taskElement)
    {
        TaskSelected?.Invoke();
        CurrentlySelectedElement = taskElement;
        TaskDescriptionPanel.Setup(taskModel);
    }

    public void OnTaskCashClaim(TaskModel task) => TaskCashClaim?.Invoke(task);

    public void OnTaskSkip(TaskModel task) => TaskSkip?.Invoke(task);

    protected override void OnCreate()
    {
        CloseButton.Clicked += () => SetPanelVisibility(false);
        TaskDescriptionPanel.TaskCashClaim += OnTaskCashClaim;
        TaskDescriptionPanel.TaskSkip += OnTaskSkip;
    }

    protected override void OnDestroy() => TaskCashClaim = null;

    private static bool IsOpenTask(TaskModel task) => task.Status is TaskStatus.ToDo or TaskStatus.ReadyToClaim;
}
