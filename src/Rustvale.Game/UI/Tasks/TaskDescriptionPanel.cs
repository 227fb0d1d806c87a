using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.UI.Tasks;

/// <summary>
/// The card of the task chosen in the list: who gives it, what it asks, how far it has got and what it pays, with the
/// button that claims a ready reward and the one that skips a task of the yard for a video.
/// </summary>
public sealed class TaskDescriptionPanel : Component
{
    private TaskModel? shown;

    public event Action<TaskModel>? TaskCashClaim;
    public event Action<TaskModel>? TaskSkip;

    /// <summary>The card itself, which shows and hides.</summary>
    public required Widget Card { get; init; }

    public required Button ClaimButton { get; init; }
    public required Button SkipButton { get; init; }
    public required Widget CashBlock { get; init; }
    public required Widget EmeraldsBlock { get; init; }
    public required Picture TaskGiverImage { get; init; }
    public required Label TaskGiverName { get; init; }
    public required Label TitleLocalize { get; init; }
    public required Label DescriptionLocalize { get; init; }
    public required Label ProgressText { get; init; }
    public required Label CashToEarnText { get; init; }
    public required Label EmeraldsToEarnText { get; init; }

    /// <summary>The yard's task givers, whose voice greets the player when one of their tasks is opened.</summary>
    public IReadOnlyList<TaskGiver> Givers { get; init; } = [];

    /// <summary>Said in the card's place while no task is chosen.</summary>
    public Widget? EmptyNote { get; init; }

    public bool IsShown => Card.Active;

    /// <summary>The task that the card shows, which a rebuild of the list leaves as it is.</summary>
    public TaskModel? Task => shown;

    public void Setup(TaskModel task)
    {
        shown = task;
        SetShown(true);
        if (TaskGiver.Of(Givers, task) is { } giver)
            MainManager.Instance.AudioManager.PlaySingleSFX(giver.Voice, stopOldSFX: true);
        ClaimButton.Active = task is { ClaimableInTasksPanel: true, Status: TaskStatus.ReadyToClaim };
        SkipButton.Active = task is { Status: not TaskStatus.ReadyToClaim, SceneType: SceneType.Game };

        TitleLocalize.Term = task.ID + TaskTerms.TITLE;
        TaskGiverImage.Sprite = task.TaskGiverSprite;
        TaskGiverName.Parameters.SetTerm(TaskTerms.GIVER_PARAM, task.TaskGiverName);
        TaskGiverName.Active = task.TaskGiverName.Length > 0;
        DescriptionLocalize.Term = task.ID + TaskTerms.DESCRIPTION;

        ProgressText.Active = task.EventsRequiredToComplete > 1;
        ProgressText.Text = string.Format(
            CultureInfo.InvariantCulture, "{0}/{1}", task.EventsOccured, task.EventsRequiredToComplete);
        CashBlock.Active = task.CashToEarn > 0;
        CashToEarnText.Text = task.CashToEarn.ToString(CultureInfo.InvariantCulture);
        EmeraldsBlock.Active = task.EmeraldsToEarn > 0;
        EmeraldsToEarnText.Text = task.EmeraldsToEarn.ToString(CultureInfo.InvariantCulture);
    }

    public void Hide() => SetShown(false);

    // The card is hidden, and the pressed button with it, before anyone hears of the press.
    public void OnTaskCashClaim(TaskModel task)
    {
        Hide();
        ClaimButton.Active = false;
        TaskCashClaim?.Invoke(task);
    }

    public void OnTaskSkip(TaskModel task)
    {
        Hide();
        SkipButton.Active = false;
        TaskSkip?.Invoke(task);
    }

    // Each button has its one handler, which acts on the task the card was last filled with.
    protected override void OnCreate()
    {
        ClaimButton.Clicked += () =>
        {
            if (shown is { } task)
                OnTaskCashClaim(task);
        };
        SkipButton.Clicked += () =>
        {
            if (shown is { } task)
                OnTaskSkip(task);
        };
    }

    private void SetShown(bool isOn)
    {
        Card.Active = isOn;
        EmptyNote?.Active = !isOn;
    }
}
