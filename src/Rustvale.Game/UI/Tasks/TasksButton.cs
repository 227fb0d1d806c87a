using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Tasks;

/// <summary>
/// The display's button that opens and closes the task list, worked by its key too while it is shown. Its icon blinks
/// when the task manager has news, until the button is used.
/// </summary>
public sealed class TasksButton : Component, IFrameStep
{
    public required Button Button { get; init; }

    /// <summary>Tints the button's icon.</summary>
    public required ImageBlinker Blinker { get; init; }

    public required TasksPanel TasksPanel { get; init; }

    public Key Key { get; init; } = Key.T;

    public bool TasksBlinking => Blinker.Blinking;

    /// <summary>Starts the blinking, unless the list is open, where the news is already in view.</summary>
    public void TriggerTasksBlinking()
    {
        if (!TasksPanel.IsOpen)
            Blinker.TriggerBlinking(true);
    }

    public void OnFrame()
    {
        if (Button.GameObject.IsActiveInScene && App.Input.WasPressed(Key))
            Button.Click();
    }

    protected override void OnCreate() => Button.Clicked += OnTasksButtonClicked;

    private void OnTasksButtonClicked()
    {
        Blinker.TriggerBlinking(false);
        TasksPanel.SetPanelVisibility(!TasksPanel.IsOpen);
    }
}
