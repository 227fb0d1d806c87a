using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Progression.Tasks;

/// <summary>The mark over the spot that a task sends the player to, shown for as long as the task is to do.</summary>
public sealed class TaskSpotMark : Component
{
    public void Follow(TaskModel task)
    {
        task.StatusChanged += Show;
        Show(task);
    }

    private void Show(TaskModel task) => GameObject.Active = task.Status == TaskStatus.ToDo;
}
