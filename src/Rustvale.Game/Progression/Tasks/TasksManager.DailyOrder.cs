/*
 * Chooses the day's order from three sources tried in turn and hands a new TaskModel to
 * SetDailyOrder, so AllDailyOrders and SavableTasks must be filled beforehand.
 */
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Progression.Tasks;

// The day's order at load: the one the save kept, or an older version's, or a fresh one of the first level.
public sealed partial class TasksManager
{
    private void InitializeDailyOrder()
    {
        var pool = AllDailyOrders.SelectMany(pack => pack.DailyOrders).ToList();
        // A loaded save whose order ID is no longer in the pool skips the preferences too and gets
        // a fresh order.
        if (SavableTasks.Loaded && SavableTasks.SavedDailyOrder is { } saved && pool.Find(each => each.ID == saved.ID) is { } kept)
        {
            SetDailyOrder(new TaskModel(kept)
            {
                Status = saved.TaskStatus,
                EventsOccured = saved.EventsOccurred,
                DoneItemTypes = [.. saved.DoneItemTypes],
            });
            return;
        }

        var prefs = App.Preferences;
        if (!SavableTasks.Loaded && pool.Find(each => each.ID == prefs.GetString(CURRENT_DAILY_ORDER_PREF)) is { } older)
        {
            var order = new TaskModel(older);
            // Unparsable text leaves the status that TaskModel set.
            if (Enum.TryParse<TaskStatus>(prefs.GetString(older.ID), out var status))
                order.Status = status;
            SetDailyOrder(order);
            return;
        }

        // Without a pack of level 1, or with an empty one, no order is set.
        var start = AllDailyOrders.FirstOrDefault(pack => pack.ComboLevel == 1)?.DailyOrders ?? [];
        if (start.Count > 0)
            SetDailyOrder(new TaskModel(start[App.Random.Next(start.Count)]) { Status = TaskStatus.ToDo });
    }
}
