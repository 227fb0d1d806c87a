/*
 * Ties a task to a button on the phone's list: Initialize stores and paints the task, and a press
 * raises TravelTaskClicked with whichever task is held at that moment.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.UI.Tasks;

namespace Rustvale.Game.UI.Travel;

/// <summary>One travel task on the phone, coloured by where it stands.</summary>
public sealed class TravelTaskButton : Component
{
    public event Action<TaskModel>? TravelTaskClicked;

    public required Button Button { get; init; }
    public required Graphic Background { get; init; }
    public required Label TaskTitle { get; init; }

    public TaskModel? TaskModel { get; private set; }

    public void Initialize(TaskModel taskModel, Color backgroundColor)
    {
        TaskModel = taskModel;
        Background.Color = backgroundColor;
        TaskTitle.Term = taskModel.ID + TaskTerms.TITLE;
    }

    protected override void OnCreate() => Button.Clicked += () =>
    {
        // A press before the first Initialize finds no task and raises nothing.
        if (TaskModel is { } task)
            TravelTaskClicked?.Invoke(task);
    };
}
