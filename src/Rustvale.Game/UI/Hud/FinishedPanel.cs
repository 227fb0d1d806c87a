using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.UI.Tasks;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The popup that hands over a finished task's reward: what the task was about, what it pays, and the offer to take it
/// twice over after a video. Closing it takes the reward as taking it does. What comes while one is up waits its turn.
/// </summary>
public sealed class FinishedPanel : Component
{
    private readonly Queue<(TaskModel? Task, Action? OnFinishClicked)> queuedTasksToShow = new();
    private Popup? current;

    /// <summary>The doubled reward was asked for: the callback takes it once the video has paid, emeralds and all.</summary>
    public event Action<Action, bool>? WatchAdClicked;

    /// <summary>The popup itself, which shows and hides. This component lies on an object that stays active.</summary>
    public required Widget Window { get; init; }

    public required Button OkButton { get; init; }
    public required Button WatchAdButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Widget EmeraldsImageContainer { get; init; }
    public required Widget WatchAdEmeraldsImageContainer { get; init; }
    public required Label DescriptionLocalize { get; init; }
    public required Label CostText { get; init; }
    public required Label WatchAdCostText { get; init; }
    public required Label EmeraldsCostText { get; init; }
    public required Label WatchAdEmeraldsCostText { get; init; }

    public bool IsShown => Window.GameObject.IsActiveInScene;

    /// <summary>The task whose reward is on show, if any.</summary>
    public TaskModel? Task => current?.Task;

    public int QueuedCount => queuedTasksToShow.Count;

    /// <summary>Shows the reward of a task, or puts it in the queue while another is on show.</summary>
    public void OnTaskCompleted(TaskModel? task, Action? onFinishClicked)
    {
        if (IsShown)
        {
            queuedTasksToShow.Enqueue((task, onFinishClicked));
            return;
        }

        if (task is null)
            return;

        var popup = new Popup(task, onFinishClicked);
        popup.Doubled = () => OnTaskFinished(popup);
        current = popup;

        CostText.Text = Amount(task.CashToEarn);
        WatchAdCostText.Text = Amount(2L * task.CashToEarn);
        var hasEmeralds = task.EmeraldsToEarn > 0;
        (EmeraldsImageContainer.Active, WatchAdEmeraldsImageContainer.Active) = (hasEmeralds, hasEmeralds);
        (EmeraldsCostText.Active, WatchAdEmeraldsCostText.Active) = (hasEmeralds, hasEmeralds);
        EmeraldsCostText.Text = Amount(task.EmeraldsToEarn);
        WatchAdEmeraldsCostText.Text = Amount(2L * task.EmeraldsToEarn);

        DescriptionLocalize.Term = DescriptionTerm(task);
        Window.Active = true;
    }

    /// <summary>Takes the reward on show by the given claim, then shows the next that waits.</summary>
    public void OnTaskFinished(Action? onFinishClicked)
    {
        Hide();
        onFinishClicked?.Invoke();
        while (queuedTasksToShow.TryDequeue(out var next))
        {
            if (next.Task is null)
                continue;

            OnTaskCompleted(next.Task, next.OnFinishClicked);
            return;
        }
    }

    /// <summary>Puts the popup away; its buttons do nothing until the next reward is shown.</summary>
    public void Hide()
    {
        current = null;
        Window.Active = false;
    }

    protected override void OnCreate()
    {
        OkButton.Clicked += TakeCurrent;
        CloseButton.Clicked += TakeCurrent;
        WatchAdButton.Clicked += () =>
        {
            if (current is { } popup)
                WatchAdClicked?.Invoke(popup.Doubled, popup.Task.EmeraldsToEarn > 0);
        };
    }

    // Which of the two texts there is depends on the language, so another language chooses again.
    protected override void OnEnable() => App.Localiser.Changed += ChooseText;

    protected override void OnDisable() => App.Localiser.Changed -= ChooseText;

    private static string Amount(long amount) => amount.ToString(CultureInfo.InvariantCulture);

    private void ChooseText()
    {
        if (current is { } popup)
            DescriptionLocalize.Term = DescriptionTerm(popup.Task);
    }

    private string DescriptionTerm(TaskModel task) =>
        App.Localiser.Has(task.ID + TaskTerms.FINISH) ? task.ID + TaskTerms.FINISH : task.ID + TaskTerms.DESCRIPTION;

    private void TakeCurrent()
    {
        if (current is { } popup)
            OnTaskFinished(popup);
    }

    // A video may pay after its popup was already taken in the plain way, and then pays nothing more.
    private void OnTaskFinished(Popup popup)
    {
        if (current == popup)
            OnTaskFinished(popup.OnFinishClicked);
    }

    // One showing of the popup, told apart from any other by reference.
    private sealed class Popup(TaskModel task, Action? onFinishClicked)
    {
        public TaskModel Task { get; } = task;
        public Action? OnFinishClicked { get; } = onFinishClicked;
        public Action Doubled { get; set; } = () => { };
    }
}
