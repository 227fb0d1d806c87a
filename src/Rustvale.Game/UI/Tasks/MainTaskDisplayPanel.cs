using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.UI.Tasks;

/// <summary>
/// The display's banner of the task to follow: its short objective with the count so far, or its description where the
/// language has no short one, and what it pays. The task list hands it a task at every rebuild, which is how the count
/// keeps up.
/// </summary>
public sealed class MainTaskDisplayPanel : Component
{
    /// <summary>The banner itself, which shows and hides.</summary>
    public required Widget Banner { get; init; }

    public required Label TaskDescriptionLocalize { get; init; }
    public required Widget RewardBlock { get; init; }
    public required Widget CashBlock { get; init; }
    public required Widget EmeraldsBlock { get; init; }
    public required Widget BlueprintsBlock { get; init; }
    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }
    public required Label BlueprintsText { get; init; }

    /// <summary>
    /// Says where the reward is to be taken, while the task waits for its claim. Without it the banner stands at its full
    /// count and nothing moves on, and the blink of the tasks button is easily missed.
    /// </summary>
    public Widget? ClaimHint { get; init; }

    /// <summary>The yard's task givers, whose voice calls when a task of theirs comes up to follow.</summary>
    public IReadOnlyList<TaskGiver> Givers { get; init; } = [];

    /// <summary>The task on show, or null while the banner is hidden.</summary>
    public TaskModel? Task { get; private set; }

    public void Setup(TaskModel? task)
    {
        // A new task to follow, after one that was shown, is announced by its giver; the first at load comes quietly.
        if (task is not null && Task is { } before && before.ID != task.ID && TaskGiver.Of(Givers, task) is { } giver)
            MainManager.Instance.AudioManager.PlaySingleSFX(giver.Voice);
        Task = task;
        if (task is null)
        {
            SetPanelVisibility(false);
            return;
        }

        TaskDescriptionLocalize.Parameters
            .Set(TaskTerms.CURRENT_AMOUNT_PARAM, task.EventsOccured)
            .Set(TaskTerms.REQUIRED_AMOUNT_PARAM, task.EventsRequiredToComplete);
        TaskDescriptionLocalize.Term = TextTerm(task);

        var blueprints = task.BlueprintRewards.Count;
        RewardBlock.Active = task.CashToEarn > 0 || task.EmeraldsToEarn > 0 || blueprints > 0;
        CashBlock.Active = task.CashToEarn > 0;
        EmeraldsBlock.Active = task.EmeraldsToEarn > 0;
        BlueprintsBlock.Active = blueprints > 0;
        CashText.Text = task.CashToEarn.ToString(CultureInfo.InvariantCulture);
        EmeraldsText.Text = task.EmeraldsToEarn.ToString(CultureInfo.InvariantCulture);
        BlueprintsText.Text = blueprints.ToString(CultureInfo.InvariantCulture);
        ClaimHint?.Active = task.Status == TaskStatus.ReadyToClaim && !task.AutoClaimOnFinish;
        SetPanelVisibility(true);
    }

    public void SetPanelVisibility(bool isOn) => Banner.Active = isOn;

    // Which of the two texts there is depends on the language, so another language chooses again.
    protected override void OnEnable() => App.Localiser.Changed += ChooseText;

    protected override void OnDisable() => App.Localiser.Changed -= ChooseText;

    private void ChooseText()
    {
        if (Task is { } task)
            TaskDescriptionLocalize.Term = TextTerm(task);
    }

    private string TextTerm(TaskModel task) =>
        App.Localiser.Has(task.ID + TaskTerms.SHORT) ? task.ID + TaskTerms.SHORT : task.ID + TaskTerms.DESCRIPTION;
}
