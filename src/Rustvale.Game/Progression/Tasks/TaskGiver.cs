using Rustvale.Engine.Audio;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.Progression.Tasks;

/// <summary>
/// Someone of the yard who hands out tasks: the term of their name and their portrait, which their tasks carry, and
/// the voice that the task screens play when one of their tasks starts or is opened.
/// </summary>
public sealed class TaskGiver
{
    /// <summary>The term of the name, as a task's <see cref="TaskScriptableObject.TaskGiverName"/> holds it.</summary>
    public required string NameTerm { get; init; }

    public required Sprite Portrait { get; init; }

    /// <summary>A short call or mumble in this giver's own voice.</summary>
    public required AudioClip Voice { get; init; }

    /// <summary>Who of these gives the task, by the name it carries; none for a task without a giver.</summary>
    public static TaskGiver? Of(IEnumerable<TaskGiver> givers, TaskModel task) =>
        givers.FirstOrDefault(giver => giver.NameTerm == task.TaskGiverName);
}
