/*
 * Shows the daily order and the ladder of combos, and keeps the countdown running. Initialize is
 * the entry for every new state: it sets the collect button, builds the rungs on its first run,
 * lights the stars, and then shows either the order or the waiting note. OnFrame rewrites the time
 * left from OrderEndDate, which both of those branches set. Pressing collect only raises
 * CollectClicked; the panel changes nothing itself and shows the outcome when Initialize is called
 * again.
 */
using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Tasks;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.UI.Notebook;

/// <summary>
/// The notebook's daily-orders tab: who orders what, how far it is filled, what it pays at the combo reached, the ladder
/// of combos, and the time left. A collected order gives way to a note of when the next comes. The collect button works
/// only for a filled order.
/// </summary>
public sealed class DailyOrdersPanel : Component, IFrameStep
{
    public const string CURRENT_AMOUNT_PARAM = "currentAmount";
    public const string REQUIRED_AMOUNT_PARAM = "requiredAmount";
    public const string TIMER_PARAM = "timer";

    private readonly List<ComboLevelElement> comboLevelElements = [];

    public event Action? CollectClicked;

    public int MaxCombos { get; init; } = 5;

    /// <summary>Draws the eye to the collect button while the order is filled.</summary>
    public ImageBlinker? Animator { get; init; }

    public required Button CollectButton { get; init; }
    public required Template<ComboLevelElement> ComboLevelPrefab { get; init; }
    public required Picture OrdererImage { get; init; }
    public required Label OrderTitle { get; init; }
    public required Label NewOrderTimerParam { get; init; }
    public required Label OrderDescription { get; init; }
    public required Label OrdererName { get; init; }
    public required Label OrderEndTimer { get; init; }
    public required Label CashRewardText { get; init; }
    public required Label EmeraldsRewardText { get; init; }
    public required Label ComboText { get; init; }
    public required Widget TaskContainer { get; init; }
    public required Widget WaitingContainer { get; init; }
    public required Widget EmeraldsRewardBlock { get; init; }
    public required Widget ComboLevelsContainer { get; init; }

    /// <summary>How far the order is filled, as a bar.</summary>
    public Bar? Progress { get; init; }

    public TaskModel? DailyOrder { get; private set; }

    public DateTime OrderEndDate { get; private set; }

    public IReadOnlyList<ComboLevelElement> ComboLevelElements => comboLevelElements;

    public void Initialize(TaskModel order, int combo)
    {
        DailyOrder = order;
        var ready = order.Status == TaskStatus.ReadyToClaim;
        CollectButton.Interactable = ready;
        // On a hidden tab the blinking is left alone here; OnEnable sets it from the stored order
        // once the tab is shown.
        if (GameObject.IsActiveInScene)
            Animator?.TriggerBlinking(ready);

        // The rungs are made once and reused, so that their stars keep their state between calls
        // and only real changes are animated. MaxCombos therefore matters on the first call alone.
        if (comboLevelElements.Count == 0)
        {
            for (var i = 0; i < MaxCombos; i++)
            {
                var element = ComboLevelPrefab.Instantiate(ComboLevelsContainer.GameObject);
                element.SetComboText((i + 1).ToString(CultureInfo.InvariantCulture));
                element.SetRewardText(ComboLevelElement.Multiplier(i + 1));
                comboLevelElements.Add(element);
            }
        }

        // A combo of 3 lights the rungs at 0, 1 and 2. A combo above the number of rungs lights
        // them all, while the text below still names the full combo.
        for (var i = 0; i < comboLevelElements.Count; i++)
            comboLevelElements[i].SetStarVisibility(i < combo);
        ComboText.Text = ComboLevelElement.Multiplier(combo);

        if (order.Status == TaskStatus.Closed)
        {
            TaskContainer.Active = false;
            WaitingContainer.Active = true;
            // Set here because this branch skips InitializeOrderContainer, which does it for an
            // open order. For a closed one the same date serves the countdown to the next order.
            OrderEndDate = order.EndDate;
        }
        else
        {
            InitializeOrderContainer(order);
        }

        // Comes after both branches so that the new date is on screen at once, without waiting for
        // the next frame.
        UpdateTimers();
    }

    public void InitializeOrderContainer(TaskModel order)
    {
        TaskContainer.Active = true;
        WaitingContainer.Active = false;
        OrderTitle.Parameters.Set(CURRENT_AMOUNT_PARAM, order.EventsOccured).Set(REQUIRED_AMOUNT_PARAM, order.EventsRequiredToComplete);
        // Title and description are both found through the order's ID plus a suffix, so changing
        // an ID changes both terms.
        OrderTitle.Term = order.ID + " ft";
        OrderDescription.Term = order.ID + " desc";
        OrdererName.Term = order.TaskGiverName;
        OrdererImage.Sprite = order.TaskGiverSprite;
        CashRewardText.Text = order.CashToEarn.ToString(CultureInfo.InvariantCulture);
        EmeraldsRewardText.Text = order.EmeraldsToEarn.ToString(CultureInfo.InvariantCulture);
        EmeraldsRewardBlock.Active = order.EmeraldsToEarn > 0;
        // The cast keeps the division from dropping to whole numbers: 3 of 4 gives 0.75, not 0. An
        // order that requires nothing shows a full bar instead of dividing by zero, and events
        // beyond the requirement stay at 1.
        Progress?.Value = order.EventsRequiredToComplete <= 0 ? 1 : Math.Clamp((float)order.EventsOccured / order.EventsRequiredToComplete, 0, 1);
        OrderEndDate = order.EndDate;
    }

    /// <summary>Writes the time left to the order's end, or to the next order, on both countdowns.</summary>
    public void UpdateTimers()
    {
        var left = TimeFormatter.GetFormattedTime(OrderEndDate - PackedDate.Now);
        NewOrderTimerParam.Parameters.Set(TIMER_PARAM, left);
        OrderEndTimer.Text = left;
    }

    public void OnFrame()
    {
        // Before the first Initialize, OrderEndDate is still the default date and there is nothing
        // to count towards.
        if (DailyOrder is not null)
            UpdateTimers();
    }

    protected override void OnCreate() => CollectButton.Clicked += () => CollectClicked?.Invoke();

    protected override void OnEnable()
    {
        // Catches up on the blinking that Initialize left out while the tab was hidden; with no
        // order yet, the blinker is not touched.
        if (DailyOrder is { } order)
            Animator?.TriggerBlinking(order.Status == TaskStatus.ReadyToClaim);
    }
}
