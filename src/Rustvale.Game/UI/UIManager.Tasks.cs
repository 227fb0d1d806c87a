using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Game.UI;

// The task list's requests, raised again for the task manager, and the task-finished popup's offer of a doubled reward.
public sealed partial class UIManager
{
    /// <summary>The player claimed a task's reward; the callback, which the list never gives, runs when it is done.</summary>
    public event Action<TaskModel, Action<TaskModel>?>? TaskCashClaim;

    /// <summary>The player asked to skip a task by a video; the video is asked for right after.</summary>
    public event Action<TaskModel>? TaskSkip;

    /// <summary>Tells the task manager of the skip first, so that it hears of it whether or not a video follows.</summary>
    public void OnTaskSkip(TaskModel taskModel)
    {
        TaskSkip?.Invoke(taskModel);
        GlobalManagers.Get.AdsManager.ShowRewardedForTask();
    }

    private void RelayTasks()
    {
        if (MainscreenPanel.TasksPanel is { } tasks)
        {
            tasks.TaskCashClaim += task => TaskCashClaim?.Invoke(task, null);
            tasks.TaskSkip += OnTaskSkip;
            tasks.TaskSelected += OnButtonClick;

            // The manager has shown its tasks once already in its load step, before this wiring, so the list starts from them.
            if (MainManager.Instance.TasksManager is { } manager)
            {
                manager.TasksRefreshed += tasks.InitializeTasks;
                tasks.InitializeTasks(manager.ThisSceneTasks);
            }
        }

        MainscreenPanel.FinishedPanel?.WatchAdClicked += OnDoubleNextEarn;
    }
}
