using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Tasks;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.UI.Travel;

/// <summary>The phone: the travel tasks on offer, to do and ready to claim, each opening its card. The phone manager fills it.</summary>
public sealed class PhonePanel : Component
{
    private readonly List<TravelTaskButton> travelTaskButtons = [];

    public event Action? PhonePanelOpened;
    public event Action? PhonePanelClosed;
    public event Action<TaskModel>? AcceptTaskClicked;
    public event Action<TaskModel>? ClaimTaskClicked;
    public event Action? TravelTasksInitialized;

    public required Button CloseButton { get; init; }

    /// <summary>The page itself, shown and hidden.</summary>
    public required Widget PhonePanelBackground { get; init; }

    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }
    public required Widget TravelTasksElementsContainer { get; init; }
    public required Template<TravelTaskButton> TravelTaskButtonPrefab { get; init; }
    public required TravelTaskDescriptionPanel TravelTaskDescriptionPanel { get; init; }

    /// <summary>The colour of a task's button for each status that the phone lists; the first entry of a status counts.</summary>
    public required IReadOnlyList<(TaskStatus TaskStatus, Color BackgroundColor)> TaskStatusBackgroundColors { get; init; }

    /// <summary>Shown while the list is empty, saying why.</summary>
    public Widget? EmptyNote { get; init; }

    public IReadOnlyList<TravelTaskButton> TravelTasksButtons => travelTaskButtons;

    public bool IsOpen => PhonePanelBackground.GameObject.IsActiveInScene;

    public void Open()
    {
        PhonePanelBackground.Active = true;
        PhonePanelOpened?.Invoke();
    }

    public void Close()
    {
        PhonePanelBackground.Active = false;
        PhonePanelClosed?.Invoke();
    }

    public void Initialize(IReadOnlyList<TaskModel> tasksModels)
    {
        foreach (var button in travelTaskButtons)
            button.GameObject.Destroy();
        travelTaskButtons.Clear();

        foreach (var task in tasksModels)
        {
            var button = TravelTaskButtonPrefab.Instantiate(TravelTasksElementsContainer.GameObject);
            button.Initialize(task, ColourOf(task.Status));
            button.TravelTaskClicked += TravelTaskDescriptionPanel.OnTaskClicked;
            travelTaskButtons.Add(button);
        }

        EmptyNote?.Active = tasksModels.Count == 0;
        TravelTaskDescriptionPanel.Hide();
        TravelTasksInitialized?.Invoke();
    }

    public void UpdateTaskElements()
    {
        foreach (var button in travelTaskButtons)
        {
            if (button.TaskModel is { } task)
                button.Initialize(task, ColourOf(task.Status));
        }

        TravelTaskDescriptionPanel.UpdatePanel();
    }

    public void UpdateCashText(int cash) => CashText.Text = MapAreaElement.Decimal(cash);

    public void UpdateEmeraldsText(int emeralds) => EmeraldsText.Text = MapAreaElement.Decimal(emeralds);

    protected override void OnCreate()
    {
        CloseButton.Clicked += Close;
        TravelTaskDescriptionPanel.AcceptClicked += task => AcceptTaskClicked?.Invoke(task);
        TravelTaskDescriptionPanel.ClaimClicked += task => ClaimTaskClicked?.Invoke(task);
    }

    // A status without a colour of its own keeps the card's plain colour.
    private Color ColourOf(TaskStatus status)
    {
        foreach (var (taskStatus, colour) in TaskStatusBackgroundColors)
        {
            if (taskStatus == status)
                return colour;
        }

        return Theme.Card;
    }
}
