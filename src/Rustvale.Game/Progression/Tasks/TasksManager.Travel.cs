namespace Rustvale.Game.Progression.Tasks;

// The yard's side of the travel tasks: they are accepted and claimed on the phone, and counted for the main tree.
public sealed partial class TasksManager
{
    /// <summary>Raised when a travel task was claimed on the phone, before its reward may have been taken.</summary>
    public event Action<TaskModel>? TravelTaskCompleted;

    /// <summary>
    /// The phone's claim: it is counted at once, also while the reward's popup is still up, and then paid like any other.
    /// </summary>
    public void ClaimTravelTask(TaskModel task, Action? callback)
    {
        if (task.Status != TaskStatus.ReadyToClaim || pendingClaims.Contains(task))
            return;

        App.Preferences.Set(TRAVEL_TASKS_DONE_PREF, TravelTasksDone + 1);
        OnTaskCashClaim(task, _ => callback?.Invoke());
        TravelTaskCompleted?.Invoke(task);
    }

    /// <summary>Counts what the phone and the map do for the tasks of the main tree.</summary>
    private void HookToTravel()
    {
        var main = Main;
        main.PhoneManager.TravelTaskAccepted += () => OnTaskTypeCompleted(TaskType.AcceptTravelTask);
        main.MapManager?.AreaUnlocked += () => OnTaskTypeCompleted(TaskType.UnlockArea);
        TravelTaskCompleted += task =>
        {
            OnTaskTypeCompleted(TaskType.FinishTravelTask);
            foreach (var blueprint in task.BlueprintRewards)
                main.CraftingManager?.OnBlueprintFound(blueprint);
        };
    }
}
