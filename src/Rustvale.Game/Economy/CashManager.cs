using System.Globalization;
using Rustvale.Engine.Localisation;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Economy;

/// <summary>
/// The wallet of cash and emeralds, and the one place where they change. It refuses nothing: whoever pays checks the
/// balance first, so a total may well go below zero.
/// </summary>
public sealed class CashManager : GlobalParameterProvider
{
    /// <summary>Where an older version kept the amounts, before the save had sections.</summary>
    public const string CASH_PREF_KEY = "CurrentCash";

    public const string EMERALDS_PREF_KEY = "CurrentEmeralds";

    /// <summary>The parameter through which any text can show the cash.</summary>
    public const string CASH_AMOUNT_PARAM = "CashAmount";

    // Armed by a video and spent by the gain that they double; a scene that is left loses them.
    private bool doubleNextCashEarn;
    private bool doubleNextEmeraldsEarn;

    public event Action<int>? CashAmountChanged;
    public event Action<int>? EmeraldsAmountChanged;

    /// <summary>A task whose reward waits for the player to take it; running the action pays it.</summary>
    public event Action<TaskModel, Action>? TaskReadyForManualClaim;

    /// <summary>The amounts, whose values in the scene are those of a new game.</summary>
    public required SavableCurrencies SavableCurrencies { get; init; }

    public int CurrentCash
    {
        get => SavableCurrencies.CurrentCash;
        set
        {
            if (Change(SavableCurrencies.CurrentCash, value, ref doubleNextCashEarn) is not { } gain)
                return;

            SavableCurrencies.CurrentCash = gain.Total;
            if (gain.Earned > 0)
                AnalyticsManager.Instance.OnPlayerEarnedCash(gain.Earned);
            App.Localiser.Refresh();
            CashAmountChanged?.Invoke(gain.Total);
            MainManager.Instance.SavableDataManager.SpeedUpSave();
        }
    }

    public int CurrentEmeralds
    {
        get => SavableCurrencies.CurrentEmeralds;
        set
        {
            if (Change(SavableCurrencies.CurrentEmeralds, value, ref doubleNextEmeraldsEarn) is not { } gain)
                return;

            SavableCurrencies.CurrentEmeralds = gain.Total;
            if (gain.Earned > 0)
                AnalyticsManager.Instance.OnPlayerEarnedEmeralds(gain.Earned);
            EmeraldsAmountChanged?.Invoke(gain.Total);
            MainManager.Instance.SavableDataManager.SpeedUpSave();
        }
    }

    /// <summary>Doubles the next rise of cash, once; a video pays for that. Spending in between keeps it.</summary>
    public void DoubleNextCashEarn() => doubleNextCashEarn = true;

    public void DoubleNextEmeraldsEarn() => doubleNextEmeraldsEarn = true;

    /// <summary>Earns, or with a negative amount spends. Past either end of the range the total stays there.</summary>
    public void ChangeCashBy(int amount) => CurrentCash = Saturated(CurrentCash, amount);

    public void ChangeEmeraldsBy(int amount) => CurrentEmeralds = Saturated(CurrentEmeralds, amount);

    public void OnGameLoaded()
    {
        // A key that is not there was never written, and must not take away the money that a new game starts with.
        if (!SavableCurrencies.Loaded && App.Preferences.Has(CASH_PREF_KEY))
            CurrentCash = App.Preferences.GetInt(CASH_PREF_KEY);
        if (!SavableCurrencies.Loaded && App.Preferences.Has(EMERALDS_PREF_KEY))
            CurrentEmeralds = App.Preferences.GetInt(EMERALDS_PREF_KEY);

        var cashPanel = MainManager.Instance.UIManager.MainscreenPanel.CashPanel;
        cashPanel.Initialize(SavableCurrencies);
        CashAmountChanged += cashPanel.OnCashAmountChanged;
        EmeraldsAmountChanged += cashPanel.OnEmeraldsAmountChanged;
        if (MainManager.Instance.UIManager.MainscreenPanel.FinishedPanel is { } finished)
            TaskReadyForManualClaim += finished.OnTaskCompleted;

        MainManager.Instance.TasksManager?.ClaimTaskCash += OnClaimTaskCash;

        CashAmountChanged?.Invoke(CurrentCash);
        EmeraldsAmountChanged?.Invoke(CurrentEmeralds);
    }

    /// <summary>Pays a claimed task: at once, or when the player closes the popup that shows what it was for.</summary>
    public void OnClaimTaskCash(TaskModel task, Action<TaskModel>? onCashClaimed)
    {
        if (task.ShowFinishDescription)
        {
            // The popup's buttons may both pay; only the first does.
            var paid = false;
            TaskReadyForManualClaim?.Invoke(task, () =>
            {
                if (!paid)
                {
                    paid = true;
                    AddTaskCash(task, onCashClaimed);
                }
            });
            return;
        }

        AddTaskCash(task, null);
        onCashClaimed?.Invoke(task);
    }

    /// <summary>Adds a task's reward, cash first, and then runs the callback with the task.</summary>
    public void AddTaskCash(TaskModel task, Action<TaskModel>? onCashClaimed)
    {
        ChangeCashBy(task.CashToEarn);
        ChangeEmeraldsBy(task.EmeraldsToEarn);
        onCashClaimed?.Invoke(task);
    }

    public override string? GetParameterValue(string name) =>
        name == CASH_AMOUNT_PARAM ? CurrentCash.ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// The total that a new value makes, doubled where a video armed that, or null for no change. Every change, spending
    /// too, is greeted with the till.
    /// </summary>
    private (int Total, int Earned)? Change(int stored, int value, ref bool doubleNextEarn)
    {
        if (value == stored)
            return null;

        MainManager.Instance.AudioManager.PlayStandardSFX(SFXType.Earning, stopOldSFX: true);
        long change = (long)value - stored;
        if (change > 0 && doubleNextEarn)
        {
            doubleNextEarn = false;
            change *= 2;
        }

        var total = (int)Math.Clamp(stored + change, int.MinValue, int.MaxValue);
        return (total, (int)Math.Clamp((long)total - stored, int.MinValue, int.MaxValue));
    }

    private static int Saturated(int total, int amount) => (int)Math.Clamp((long)total + amount, int.MinValue, int.MaxValue);
}
