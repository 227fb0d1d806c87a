using System.Globalization;
using Rustvale.Engine;
using Rustvale.Engine.Routines;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Game.Economy.Workers;

// The daily order: one task at a time, drawn by the task manager for the combo reached, filled within a period of fixed
// length and collected for its cash times the combo. Periods follow one another without gaps while orders are
// collected; one that runs out first drops its order unpaid and starts the combo over, from that moment.
public sealed partial class NotebookManager
{
    public const string DAILY_ORDER_START_DATE_PREF = "DailyOrderStartDate";
    public const string DAILY_ORDERS_COMBO_PREF = "DailyOrdersCombo";
    public const string FINISHED_DAILY_ORDER_EVENT = "FinishedDailyOrder";
    public const string COMBO_LEVEL_PARAMETER = "ComboLevel";

    public const string ORDER_WAITING_TERM = "DailyOrderWaiting";
    public const string ORDER_READY_TERM = "DailyOrderReady";
    public const string NEXT_ORDER_TERM = "DailyOrderNext";
    public const string TIMER_PARAM = "timer";

    private Routine? dailyOrders;

    /// <summary>Raised once an order has been collected and paid.</summary>
    public event Action? DailyOrderCompleted;

    /// <summary>The length of a period, and so the time there is to fill and collect an order.</summary>
    public int OrderDurationInMinutes { get; init; } = 1;

    public int MaxComboLevel { get; init; } = 5;

    /// <summary>The sign over the desk; a scene without one still runs its orders.</summary>
    public DailyOrderIndicator? DailyOrderIndicator { get; init; }

    public TaskModel? DailyOrder { get => SavableNotebook.DailyOrder; set => SavableNotebook.DailyOrder = value; }

    public DateTime DailyOrderStartDate
    {
        get => SavableNotebook.DailyOrderStartDate;
        set => SavableNotebook.DailyOrderStartDate = value;
    }

    public int DailyOrdersCombo { get => SavableNotebook.DailyOrdersCombo; set => SavableNotebook.DailyOrdersCombo = value; }

    /// <summary>The order of this period has been collected.</summary>
    public bool DailyOrderIsCompleted => DailyOrder is { Status: TaskStatus.Closed };

    /// <summary>The period ran out before its order was collected.</summary>
    public bool OldDailyOrderTimeExceeded => DailyOrder is { Status: not TaskStatus.Closed }
        && (PackedDate.Now - DailyOrderStartDate).TotalMinutes > OrderDurationInMinutes;

    /// <summary>The period of a collected order is over, so the next one is due.</summary>
    public bool NextDailyOrderReady => DailyOrder is { Status: TaskStatus.Closed } order && order.EndDate < PackedDate.Now;

    /// <summary>The order's period, or for a collected one the wait for the next, has come to its end.</summary>
    public bool IsOldDailyOrderExpired => DailyOrder is { } order && order.EndDate <= PackedDate.Now;

    private static TasksManager? Tasks => MainManager.Instance.TasksManager;

    /// <summary>
    /// The set-up at load: the combo and the period from the save, or from an older game's keys, and the order that the
    /// task manager holds, or a fresh one. A new game's order gets its end at the first look of the routine.
    /// </summary>
    public void InitializeDailyOrder()
    {
        if (Tasks is not { } tasks)
            return;

        var preferences = App.Preferences;
        DailyOrdersCombo = SavableNotebook.Loaded ? DailyOrdersCombo : preferences.GetInt(DAILY_ORDERS_COMBO_PREF, 1);
        DailyOrdersCombo = Math.Clamp(DailyOrdersCombo, 1, Math.Max(1, MaxComboLevel));
        if (!SavableNotebook.Loaded)
        {
            if (!preferences.Has(DAILY_ORDER_START_DATE_PREF))
            {
                (DailyOrderStartDate, DailyOrdersCombo) = (PackedDate.Now, 1);
                DailyOrder = tasks.RequestDailyOrder(1);
                ShowIndicator();
                return;
            }

            DailyOrderStartDate = long.TryParse(preferences.GetString(DAILY_ORDER_START_DATE_PREF, "0"), NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var packed) ? PackedDate.Unpack(packed) : PackedDate.Now;
        }

        DailyOrder = tasks.RequestDailyOrder(DailyOrdersCombo);
        DailyOrder.EndDate = PeriodEnd;
        ShowIndicator();
    }

    /// <summary>
    /// Settles the order against the clock: an order whose period ran out is dropped and the combo starts over, and once
    /// a collected order's period is over the next begins where it ended. Then the page shows the order of the moment.
    /// </summary>
    public void UpdateDailyOrder()
    {
        if (Tasks is not { } tasks)
            return;

        if (OldDailyOrderTimeExceeded)
        {
            tasks.ClearDailyOrder();
            (DailyOrderStartDate, DailyOrdersCombo) = (PackedDate.Now, 1);
            ShowWaiting();
            Panel?.TriggerDailyOrdersBlinking(false);
        }
        else if (NextDailyOrderReady)
        {
            tasks.ClearDailyOrder();
            ShowWaiting();
            Panel?.TriggerDailyOrdersBlinking(false);
            DailyOrderStartDate = PeriodEnd;
        }

        DailyOrder = tasks.RequestDailyOrder(DailyOrdersCombo);
        DailyOrder.EndDate = PeriodEnd;
        if (DailyOrder.Status == TaskStatus.ReadyToClaim)
            ShowReady();
        Panel?.InitializeDailyOrder(DailyOrder, DailyOrdersCombo);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Counts an event of the order's type, of one of its items and of its upgrade, while the order is to do.</summary>
    public void OnTaskEventOccurred(TaskType taskType, ItemTypes itemType, UpgradeType upgradeType)
    {
        if (DailyOrder is not { Status: TaskStatus.ToDo } order || order.Type != taskType)
            return;
        if (order.ItemTypesList.Count > 0 && !order.IsTaskItem(itemType))
            return;
        if (order.UpgradeType != UpgradeType.None && order.UpgradeType != upgradeType)
            return;

        order.EventsOccured++;
        if (order.EventsOccured >= order.EventsRequiredToComplete)
        {
            order.EventsOccured = order.EventsRequiredToComplete;
            order.Status = TaskStatus.ReadyToClaim;
            ShowReady();
            Panel?.TriggerDailyOrdersBlinking(true);
        }

        if (Panel is { IsOpen: true } panel)
            panel.InitializeDailyOrder(order, DailyOrdersCombo);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>
    /// Pays a filled order its cash times the combo, and its emeralds once, and raises the combo for the next. Only a
    /// filled order is paid, so a second press, or one on a page left open past the period, pays nothing.
    /// </summary>
    public void OnCollectDailyOrder()
    {
        if (DailyOrder is not { Status: TaskStatus.ReadyToClaim } order)
            return;

        var combo = DailyOrdersCombo;
        AnalyticsManager.Instance.LogEvent(FINISHED_DAILY_ORDER_EVENT, new Parameter(COMBO_LEVEL_PARAMETER, combo));
        var wallet = MainManager.Instance.CashManager;
        wallet.ChangeCashBy((int)Math.Clamp((long)order.CashToEarn * combo, int.MinValue, int.MaxValue));
        if (order.EmeraldsToEarn != 0)
            wallet.ChangeEmeraldsBy(order.EmeraldsToEarn);
        DailyOrdersCombo = Math.Clamp(combo + 1, 1, Math.Max(1, MaxComboLevel));
        order.Status = TaskStatus.Closed;
        UpdateDailyOrder();
        ShowCollected();
        Panel?.TriggerDailyOrdersBlinking(false);
        DailyOrderCompleted?.Invoke();
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>The page closed: the daily orders' tab stops blinking.</summary>
    public void OnPanelClosed() => Panel?.TriggerDailyOrdersBlinking(false);

    private DateTime PeriodEnd => DailyOrderStartDate.AddMinutes(OrderDurationInMinutes);

    private void StartDailyOrders()
    {
        dailyOrders?.Stop();
        if (Tasks is not { } tasks)
            return;

        InitializeDailyOrder();
        tasks.TaskEventOccurred -= OnTaskEventOccurred;
        tasks.TaskEventOccurred += OnTaskEventOccurred;
        dailyOrders = StartRoutine(DailyOrderTicking());
    }

    // Once the page has shown a new order, the sign has nothing more to call the player for.
    private void OnDailyOrdersOpened()
    {
        if (Tasks is null)
            return;

        UpdateDailyOrder();
        if (DailyOrder is { Status: TaskStatus.ToDo })
            DailyOrderIndicator?.Hide();
    }

    // Only the end of a period needs the order settled; a collected order waits quietly for it, saving nothing meanwhile.
    private IEnumerable<Wait> DailyOrderTicking()
    {
        while (true)
        {
            if (IsOldDailyOrderExpired)
                UpdateDailyOrder();
            ShowCountdown();
            yield return Wait.Seconds(1);
        }
    }

    private void ShowIndicator()
    {
        switch (DailyOrder?.Status)
        {
            case TaskStatus.ReadyToClaim:
                ShowReady();
                break;
            case TaskStatus.Closed:
                ShowCollected();
                break;
            default:
                ShowWaiting();
                break;
        }
    }

    private void ShowWaiting() => DailyOrderIndicator?.ShowWaiting(Translate(ORDER_WAITING_TERM));

    private void ShowReady() => DailyOrderIndicator?.ShowReady(Translate(ORDER_READY_TERM));

    private void ShowCollected()
    {
        DailyOrderIndicator?.Hide();
        ShowCountdown();
    }

    // The line under the sign, while the order is collected: how long until the next.
    private void ShowCountdown()
    {
        if (DailyOrderIndicator is not { } indicator)
            return;

        if (DailyOrder is { Status: TaskStatus.Closed } order)
        {
            var localiser = Application.Current.Localiser;
            var left = TimeFormatter.GetFormattedTime(order.EndDate - PackedDate.Now);
            indicator.SetCountdown(localiser.Translate(NEXT_ORDER_TERM).Replace("{" + TIMER_PARAM + "}", left, StringComparison.Ordinal));
        }
        else
        {
            indicator.SetCountdown("");
        }
    }

    private static string Translate(string term) => Application.Current.Localiser.Translate(term);
}
