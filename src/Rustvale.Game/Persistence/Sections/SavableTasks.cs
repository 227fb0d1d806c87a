using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>
/// The progress of every task of the scene and the day's order. The task manager builds its models at load from the
/// authored chains and the records kept here, and they are saved as records again, in the order of the models.
/// </summary>
public sealed class SavableTasks() : SavableSection<SavableTasksData>("Tasks")
{
    /// <summary>The task manager's models, in the order of its chains.</summary>
    public List<TaskModel> Tasks { get; set; } = [];

    /// <summary>Set once the task manager has built its models; until then the records that were loaded are kept as they came.</summary>
    public bool Built { get; set; }

    public TaskModel? DailyOrder { get; set; }

    /// <summary>The records that were loaded, in their order; empty while nothing was.</summary>
    public IReadOnlyList<TaskData> SavedTasks => Data.TasksDatas;

    public TaskData? SavedDailyOrder => Data.DailyOrderData;

    protected override SavableTasksData ToRecord()
    {
        if (!Built)
            return Data;

        return new SavableTasksData
        {
            DailyOrderData = DailyOrder is { } order ? new TaskData(order) : null,
            TasksDatas = [.. Tasks.Select(task => new TaskData(task))],
        };
    }
}

public sealed class SavableTasksData
{
    /// <summary>The day's order, while there is one.</summary>
    public TaskData? DailyOrderData { get; set; }

    public List<TaskData> TasksDatas { get; set; } = [];
}

/// <summary>Where one task stands, known by its ID.</summary>
public sealed class TaskData
{
    public TaskData()
    {
    }

    public TaskData(TaskModel task) =>
        (ID, TaskStatus, EventsOccurred, DoneItemTypes) = (task.ID, task.Status, task.EventsOccured, [.. task.DoneItemTypes]);

    public string ID { get; set; } = "";
    public TaskStatus TaskStatus { get; set; }
    public int EventsOccurred { get; set; }
    public List<ItemTypes> DoneItemTypes { get; set; } = [];
}
