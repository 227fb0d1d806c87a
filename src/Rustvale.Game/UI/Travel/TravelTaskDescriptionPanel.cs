/*
 * Shows one travel task at a time and passes on the player's wish to accept or claim it.
 * OnTaskClicked toggles the card, InitializeTask fills it from the model, and UpdatePanel fills it
 * again after the model has changed. CurrentlySelectedTask ties these together, since the two
 * buttons act on it, and it is kept apart from the card's visibility.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.UI.Tasks;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.UI.Travel;

/// <summary>The phone's card of one travel task: its texts and reward, and the button to accept or to claim it.</summary>
public sealed class TravelTaskDescriptionPanel : Component
{
    public event Action<TaskModel>? AcceptClicked;
    public event Action<TaskModel>? ClaimClicked;

    public required Widget Card { get; init; }
    public required Button AcceptButton { get; init; }
    public required Button ClaimButton { get; init; }
    public required Widget CashAmountBlock { get; init; }
    public required Widget EmeraldsAmountBlock { get; init; }
    public required Picture TaskGiverImage { get; init; }
    public required Label TaskTitle { get; init; }
    public required Label TaskDescription { get; init; }
    public required Label TaskFormatTitle { get; init; }
    public required Label TaskGiverParams { get; init; }
    public required Label CashAmountText { get; init; }
    public required Label EmeraldsAmountText { get; init; }

    /// <summary>Said in the buttons' place once the task is taken, so that the card tells where to go next.</summary>
    public Widget? UnderwayNote { get; init; }

    public TaskModel? CurrentlySelectedTask { get; private set; }

    public bool IsShown => Card.Active;

    /// <summary>A second click on the task shown puts the card away; a click on another shows that one.</summary>
    public void OnTaskClicked(TaskModel task)
    {
        // Both tests are needed: Hide leaves the selection in place, so a click on that same task
        // afterwards must open the card again, not put it away.
        if (IsShown && CurrentlySelectedTask == task)
        {
            CurrentlySelectedTask = null;
            Card.Active = false;
            return;
        }

        InitializeTask(task);
        Card.Active = true;
    }

    /// <summary>
    /// Fills the card without showing it, so that UpdatePanel can refresh a hidden card and leave
    /// it hidden.
    /// </summary>
    public void InitializeTask(TaskModel task)
    {
        CurrentlySelectedTask = task;
        TaskTitle.Term = task.ID + TaskTerms.TITLE;
        TaskFormatTitle.Parameters.Set(TaskTerms.CURRENT_AMOUNT_PARAM, task.EventsOccured)
            .Set(TaskTerms.REQUIRED_AMOUNT_PARAM, task.EventsRequiredToComplete);
        TaskFormatTitle.Term = task.ID + TaskTerms.SHORT;
        TaskDescription.Term = task.ID + TaskTerms.DESCRIPTION;
        TaskGiverParams.Parameters.SetTerm(TaskTerms.GIVER_PARAM, task.TaskGiverName);
        // A task with an empty giver name hides this line; likewise a reward of zero hides its
        // block, though its text is still written.
        TaskGiverParams.Active = task.TaskGiverName.Length > 0;
        CashAmountBlock.Active = task.CashToEarn > 0;
        EmeraldsAmountBlock.Active = task.EmeraldsToEarn > 0;
        CashAmountText.Text = MapAreaElement.Decimal(task.CashToEarn);
        EmeraldsAmountText.Text = MapAreaElement.Decimal(task.EmeraldsToEarn);
        TaskGiverImage.Sprite = task.TaskGiverSprite;
        // A task has one status, so at most one of the two buttons and the note shows; any other
        // status leaves all three hidden.
        AcceptButton.Active = task.Status == TaskStatus.Available;
        ClaimButton.Active = task.Status == TaskStatus.ReadyToClaim;
        UnderwayNote?.Active = task.Status == TaskStatus.ToDo;
    }

    public void UpdatePanel()
    {
        if (CurrentlySelectedTask is { } task)
            InitializeTask(task);
        else
            Card.Active = false;
    }

    /// <summary>
    /// Keeps the selection, unlike a second click on the shown task, which clears it.
    /// </summary>
    public void Hide() => Card.Active = false;

    protected override void OnCreate()
    {
        AcceptButton.Clicked += () =>
        {
            // The task is read at the press, so the one wiring serves each task shown in turn.
            if (CurrentlySelectedTask is { } task)
                AcceptClicked?.Invoke(task);
        };
        ClaimButton.Clicked += () =>
        {
            if (CurrentlySelectedTask is { } task)
                ClaimClicked?.Invoke(task);
        };
    }
}
