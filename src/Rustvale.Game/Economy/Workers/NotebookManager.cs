using System.Globalization;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.UI.Notebook;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Economy.Workers;

/// <summary>
/// The notebook's workers: hiring and upgrading them, the cash they earn over real time into a store of limited size,
/// also while the game is closed, and collecting it into the wallet. Its other half runs the daily order. The notebook's
/// screen only shows and asks.
/// </summary>
public sealed partial class NotebookManager : Component
{
    /// <summary>How far back, in hours, the clock may be set before a tick counts it as cheating.</summary>
    public const int CHEAT_HOURS_CAP = -3;

    public const string COLLECTED_CASH_PREF = "CollectedCash";
    public const string CAPACITY_LEVEL_PREF = "CapacityLevel";
    public const string LAST_TICK_DATE_PREF = "LastTickDate";
    public const string TIME_CHEAT_PREF = "TimeCheat";
    public const string WORKER_AMOUNT_PREF = "{0}_amount";
    public const string WORKER_UPGRADE_LEVEL_PREF = "{0}_upgradeLevel";
    public const string TIME_CHEAT_EVENT = "TimeCheat";

    private const float TICK_SECONDS = 10;

    private Routine? earnings;

    public event Action? CapacityUpgraded;
    public event Action? WorkerHired;
    public event Action? WorkerUpgraded;

    public required SavableNotebook SavableNotebook { get; init; }

    /// <summary>The kinds of worker, in the order the screen lists them.</summary>
    public required IReadOnlyList<WorkerScriptableObject> WorkersSO { get; init; }

    public int MaxCapacityLevel { get; init; } = 50;
    public float CapacityUpgradeCostGrowRate { get; init; } = 1.5f;
    public int BaseCapacity { get; init; } = 100;
    public int CapacityStep { get; init; } = 200;

    public double CollectedCash { get => SavableNotebook.CollectedCash; set => SavableNotebook.CollectedCash = value; }
    public int CapacityLevel { get => SavableNotebook.CapacityLevel; set => SavableNotebook.CapacityLevel = value; }
    public DateTime LastTickDate { get => SavableNotebook.LastTickDate; set => SavableNotebook.LastTickDate = value; }
    public int TimeCheatsAmount { get => SavableNotebook.TimeCheatsAmount; set => SavableNotebook.TimeCheatsAmount = value; }
    public List<WorkerModel> WorkerModels { get => SavableNotebook.WorkerModels; set => SavableNotebook.WorkerModels = value; }

    public int HiredWorkers => (int)Math.Min(int.MaxValue, WorkerModels.Sum(model => (long)model.WorkerAmount));

    /// <summary>What the whole crew earns in an hour.</summary>
    public long CashPerHour => WorkerModels.Sum(model => (long)model.WorkerCashPerHour);

    public int Capacity => CapacityLevel <= 0 ? BaseCapacity : Saturated((long)CapacityLevel * CapacityStep);

    public int NextCapacity => Saturated(((long)CapacityLevel + 1) * CapacityStep);

    public int CapacityUpgradeCost => Whole.HalfToEven(CapacityUpgradeCostGrowRate * (float)NextCapacity);

    private static NotebookPanel? Panel => MainManager.Instance.UIManager.MainscreenPanel.NotebookPanel;

    /// <summary>The load step: the store and the workers from the save, or from an older game's preferences, then the ticks.</summary>
    public void OnGameLoaded()
    {
        var preferences = App.Preferences;
        if (!SavableNotebook.Loaded)
        {
            CollectedCash = double.TryParse(preferences.GetString(COLLECTED_CASH_PREF, "0"), NumberStyles.Float,
                CultureInfo.InvariantCulture, out var cash) ? cash : 0;
            CapacityLevel = preferences.GetInt(CAPACITY_LEVEL_PREF, 0);
            LastTickDate = long.TryParse(preferences.GetString(LAST_TICK_DATE_PREF, "0"), NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var packed) ? PackedDate.Unpack(packed) : DateTime.MinValue;
            TimeCheatsAmount = preferences.GetInt(TIME_CHEAT_PREF, 0);
        }

        var saved = SavableNotebook.SavedWorkers;
        WorkerModels = [.. WorkersSO.Select(kind => SavableNotebook.Loaded
            ? saved.FirstOrDefault(data => data.Name == kind.WorkerName) is { } data
                ? new WorkerModel(Math.Max(0, data.Amount), Math.Max(0, data.Level), kind)
                : new WorkerModel(0, 0, kind)
            : new WorkerModel(
                preferences.GetInt(string.Format(CultureInfo.InvariantCulture, WORKER_AMOUNT_PREF, kind.WorkerName), 0),
                preferences.GetInt(string.Format(CultureInfo.InvariantCulture, WORKER_UPGRADE_LEVEL_PREF, kind.WorkerName), 0),
                kind))];

        var main = MainManager.Instance;
        if (main.InteractablesManager.ItemAlreadyBought(ItemTypes.NotebookStation))
            main.UIManager.MainscreenPanel.GaragePanel?.UnlockNotebookButton();
        main.BuyingManager?.ObjectBought += bought =>
        {
            if (bought.ItemType == ItemTypes.NotebookStation)
                main.UIManager.MainscreenPanel.GaragePanel?.UnlockNotebookButton();
        };

        earnings?.Stop();
        earnings = StartRoutine(Ticking());
        StartDailyOrders();
    }

    /// <summary>
    /// Settles the store against the clock: what the crew earned since the last tick goes in, up to the store's size. A
    /// clock set back by more than a few hours is counted as cheating and charged for the hours it took back.
    /// </summary>
    public void UpdateCollectedCash()
    {
        var now = PackedDate.Now;

        // A store that has never ticked has nothing to count from; from its first tick on, even a new game's crew earns.
        if (LastTickDate != DateTime.MinValue)
        {
            var span = now - LastTickDate;
            if (span > TimeSpan.Zero)
            {
                Accrue(span);
            }
            else if (span < TimeSpan.FromHours(CHEAT_HOURS_CAP))
            {
                TimeCheatsAmount = TimeCheatsAmount == int.MaxValue ? int.MaxValue : TimeCheatsAmount + 1;
                var hours = (int)span.TotalHours;
                AnalyticsManager.Instance.LogEvent(TIME_CHEAT_EVENT,
                    [new Parameter("warpsAmount", TimeCheatsAmount), new Parameter("hoursWarp", hours)]);
                App.Log.Error($"Cheat. Hours passed = {hours} warps amount {TimeCheatsAmount}");
                Accrue(span);
            }
        }

        LastTickDate = now;
        CollectedCash = Math.Min(CollectedCash, Capacity);
        Panel?.UpdateEarnings(Earnings(Whole.Truncated(CollectedCash)));
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    public void HireWorker(WorkerModel model) => Spend(model.WorkerHireCost, () =>
    {
        model.WorkerAmount = model.WorkerAmount == int.MaxValue ? int.MaxValue : model.WorkerAmount + 1;
        Panel?.UpdateWorkerModel(model);
        WorkerHired?.Invoke();
    });

    public void UpgradeWorker(WorkerModel model) => Spend(model.WorkerUpgradeCost, () =>
    {
        model.WorkerUpgradeLevel = model.WorkerUpgradeLevel == int.MaxValue ? int.MaxValue : model.WorkerUpgradeLevel + 1;
        Panel?.UpdateWorkerModel(model);
        WorkerUpgraded?.Invoke();
    });

    public void UpgradeCapacity() => Spend(CapacityUpgradeCost, () =>
    {
        CapacityLevel = CapacityLevel == int.MaxValue ? int.MaxValue : CapacityLevel + 1;
        Panel?.UpdateEarnings(Earnings(Whole.Truncated(CollectedCash)));
        CapacityUpgraded?.Invoke();
    });

    /// <summary>Moves the whole cash of the store into the wallet, keeping the fraction; a store below nothing takes cash back.</summary>
    public void CollectCash()
    {
        UpdateCollectedCash();
        var whole = Whole.Truncated(CollectedCash);
        MainManager.Instance.CashManager.ChangeCashBy(whole);
        CollectedCash -= whole;
        UpdateCollectedCash();
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Collects after a video, which doubles what the wallet gains from it.</summary>
    public void DoubleCollectCash() => GlobalManagers.Get.AdsManager.ShowRewardedForDoubleCashEarn(CollectCash);

    public void InitializeWorkers() => Panel?.InitializeWorkers(WorkerModels, Earnings(Whole.Truncated(CollectedCash)));

    public void OnPanelOpened()
    {
        UpdateCollectedCash();
        InitializeWorkers();
    }

    protected override void OnStart()
    {
        var main = MainManager.Instance;
        main.UIManager.MainscreenPanel.GaragePanel?.NotebookClicked += () => Panel?.Open();
        main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        main.CashManager.CashAmountChanged += cash => Panel?.UpdateCashText(cash);
        main.CashManager.EmeraldsAmountChanged += emeralds => Panel?.UpdateEmeraldsText(emeralds);
        if (Panel is not { } panel)
            return;

        panel.OrdersOpened += OnOrdersOpened;
        panel.OrdersClosed += () =>
        {
            main.UIManager.TriggerWorldDrawing(true);
            OnPanelClosed();
        };
        panel.CollectDailyOrderClicked += () => Clicked(OnCollectDailyOrder);
        panel.HireClicked += model => Clicked(() => HireWorker(model));
        panel.UpgradeWorkerClicked += model => Clicked(() => UpgradeWorker(model));
        panel.UpgradeCapacityClicked += () => Clicked(UpgradeCapacity);
        panel.CollectClicked += () => Clicked(CollectCash);
        panel.DoubleCollectClicked += () => Clicked(DoubleCollectCash);
    }

    private static void Clicked(Action action)
    {
        MainManager.Instance.UIManager.OnButtonClick();
        action();
    }

    // The page covers the yard, so the yard is not drawn behind it; the counters start from the wallet as it is.
    private void OnOrdersOpened()
    {
        var main = MainManager.Instance;
        main.UIManager.TriggerWorldDrawing(false);
        Panel?.UpdateCashText(main.CashManager.CurrentCash);
        Panel?.UpdateEmeraldsText(main.CashManager.CurrentEmeralds);
        OnPanelOpened();
        OnDailyOrdersOpened();
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Interact || interactable is not { ItemType: ItemTypes.Notebook })
            return;

        interaction?.FinishInteraction();
        Panel?.Open();
    }

    // Earnings up to now are settled at the rate in force before the change, which is made only once it is paid.
    private void Spend(int cost, Action change)
    {
        var wallet = MainManager.Instance.CashManager;
        if (wallet.CurrentCash < cost)
        {
            Refusal.NotEnoughMoney();
        }
        else
        {
            UpdateCollectedCash();
            wallet.ChangeCashBy(-cost);
            change();
        }

        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    private void Accrue(TimeSpan span) => CollectedCash += CashPerHour / 3600.0 * span.TotalSeconds;

    private EarningsData Earnings(int collected) =>
        new(CapacityLevel, MaxCapacityLevel, collected, Capacity, NextCapacity, CapacityUpgradeCost);

    private IEnumerable<Wait> Ticking()
    {
        while (true)
        {
            UpdateCollectedCash();
            yield return Wait.Seconds(TICK_SECONDS);
        }
    }

    private static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
