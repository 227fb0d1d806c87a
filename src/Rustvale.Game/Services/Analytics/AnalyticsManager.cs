using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Services.Analytics;

/// <summary>
/// The game's side of analytics, for the whole run: it drops events until the service is ready, keeps the player's
/// lifetime totals in the scene's analytics section and tells when a total reaches a milestone.
/// </summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    public const int ONE_TASK_COMPLETED_VALUE = 1;
    public const int FIFTEEN_TASKS_COMPLETED_VALUE = 2;
    public const int FIFTY_TASKS_COMPLETED_VALUE = 3;
    public const int ONE_AD_WATCHED_VALUE = 4;
    public const int FIVE_ADS_WATCHED_VALUE = 8;
    public const int TWENTY_ADS_WATCHED_VALUE = 12;

    /// <summary>Where an older version kept the totals; read once for a game that never saved them, and never written.</summary>
    public const string WATCHED_ADS_PREF = "WatchedAds";

    public const string COMPLETED_TASKS_PREF = "CompletedTasks";
    public const string CASH_EARNED_PREF = "CashEarned";
    public const string EMERALDS_EARNED_PREF = "EmeraldsEarned";
    public const string CONVERSION_VALUE_PREF = "ConversionValue";

    private const string SUM_PARAM = "sum";

    private static readonly int[] AdsWatchedValuesToReport = [1, 3, 5, 10];
    private static readonly int[] CompletedTasksValuesToReport = [1, 3, 5, 10, 15, 20, 25, 30, 40, 50];

    private static readonly int[] CashEarnedValuesToReport =
        [100, 500, 1000, 2500, 5000, 10000, 25000, 50000, 100000, 250000];

    private static readonly int[] EmeraldsEarnedValuesToReport =
        [10, 50, 100, 250, 500, 1000, 2500, 5000, 10000, 25000];

    private static readonly int[] ConversionValuesToReport = [5, 10, 20, 30, 40, 50, 60];

    // Written last by the readiness check on its worker thread, and read first on the main thread: the handle it guards is
    // stored before it, so whoever sees it set sees the handle too.
    private volatile bool sdkReady;
    private IAnalytics? sdkApp;
    private SavableAnalytics? savableAnalytics;

    public bool IsReady => sdkReady;

    public int WatchedAds { get => Counters.WatchedAds; set => Counters.WatchedAds = value; }
    public int CompletedTasks { get => Counters.CompletedTasks; set => Counters.CompletedTasks = value; }
    public int CompletedTravelTasks { get => Counters.CompletedTravelTasks; set => Counters.CompletedTravelTasks = value; }
    public int MoneyEarned { get => Counters.MoneyEarned; set => Counters.MoneyEarned = value; }
    public int EmeraldsEarned { get => Counters.EmeraldsEarned; set => Counters.EmeraldsEarned = value; }
    public int ConversionValue { get => Counters.ConversionValue; set => Counters.ConversionValue = value; }

    private SavableAnalytics Counters =>
        savableAnalytics ?? throw new InvalidOperationException("No scene has handed over its analytics totals.");

    /// <summary>Checks the service, each time the main menu loads, until once it is found ready.</summary>
    public void Init()
    {
        if (sdkReady || App.Registry.Find<IAnalytics>() is not { } sdk)
            return;

        var log = App.Log;
        sdk.CheckAndFixDependencies(status =>
        {
            if (status != AnalyticsStatus.Available)
            {
                log.Error($"Could not resolve all analytics dependencies: {status}");
                return;
            }

            sdkApp = sdk;
            sdk.ReportsUncaughtExceptionsAsFatal = true;
            sdkReady = true;
        });
    }

    public void OnGameLoaded(SavableAnalytics savable)
    {
        savableAnalytics = savable;
        if (savable.Loaded)
            return;

        var preferences = App.Preferences;
        savable.WatchedAds = preferences.GetInt(WATCHED_ADS_PREF);
        savable.CompletedTasks = preferences.GetInt(COMPLETED_TASKS_PREF);
        savable.MoneyEarned = preferences.GetInt(CASH_EARNED_PREF);
        savable.EmeraldsEarned = preferences.GetInt(EMERALDS_EARNED_PREF);
        savable.ConversionValue = preferences.GetInt(CONVERSION_VALUE_PREF);
    }

    public void LogEvent(string eventName, Parameter? parameter = null) =>
        LogEvent(eventName, parameter is null ? [] : [parameter]);

    public void LogEvent(string eventName, Parameter[]? parameters)
    {
        if (!sdkReady || parameters is null)
            return;

        sdkApp!.LogEvent(eventName, [.. parameters.Select(parameter => parameter.ToSdk).OfType<AnalyticsParameter>()]);
    }

    /// <summary>Counts a shown video; the impression itself is not read.</summary>
    public void OnUserWatchedAd(object? impressionData = null)
    {
        if (!HasCounters)
            return;

        WatchedAds = Saturated(WatchedAds, 1);
        LogEvent("watched_ads", new Parameter(SUM_PARAM, WatchedAds));
        if (AdsWatchedValuesToReport.Contains(WatchedAds))
            LogEvent(Invariant($"watched_{WatchedAds}_ads"));
        UpdateConversionValue();
    }

    public void OnPlayerCompletedTask()
    {
        if (!HasCounters)
            return;

        CompletedTasks = Saturated(CompletedTasks, 1);
        LogEvent("completed_tasks", new Parameter(SUM_PARAM, CompletedTasks));
        if (CompletedTasksValuesToReport.Contains(CompletedTasks))
            LogEvent(Invariant($"completed_{CompletedTasks}_tasks"));
        UpdateConversionValue();
    }

    public void OnPlayerCompletedTravelTask()
    {
        if (!HasCounters)
            return;

        CompletedTravelTasks = Saturated(CompletedTravelTasks, 1);
        LogEvent("completed_travel_tasks", new Parameter(SUM_PARAM, CompletedTravelTasks));
    }

    public void OnPlayerEarnedCash(int amount)
    {
        if (!HasCounters)
            return;

        var old = MoneyEarned;
        MoneyEarned = Saturated(old, amount);
        ReportCrossed(CashEarnedValuesToReport, old, MoneyEarned, "earned_{0}_cash");
        LogEvent("earned_cash", new Parameter(SUM_PARAM, MoneyEarned));
    }

    public void OnPlayerEarnedEmeralds(int amount)
    {
        if (!HasCounters)
            return;

        var old = EmeraldsEarned;
        EmeraldsEarned = Saturated(old, amount);
        ReportCrossed(EmeraldsEarnedValuesToReport, old, EmeraldsEarned, "earned_{0}_emeralds");
        LogEvent("earned_emeralds", new Parameter(SUM_PARAM, EmeraldsEarned));
    }

    /// <summary>Sums up how far the player has come, in a value of 0 to 15 that only ever tells of a rise.</summary>
    public void UpdateConversionValue()
    {
        if (!HasCounters)
            return;

        var adsPart = WatchedAds >= 20 ? TWENTY_ADS_WATCHED_VALUE
            : WatchedAds >= 5 ? FIVE_ADS_WATCHED_VALUE
            : WatchedAds >= 1 ? ONE_AD_WATCHED_VALUE
            : 0;
        var tasksPart = CompletedTasks >= 50 ? FIFTY_TASKS_COMPLETED_VALUE
            : CompletedTasks >= 15 ? FIFTEEN_TASKS_COMPLETED_VALUE
            : CompletedTasks >= 1 ? ONE_TASK_COMPLETED_VALUE
            : 0;
        var value = adsPart | tasksPart;

        ReportCrossed(ConversionValuesToReport, ConversionValue, value, "conversion_value_is_{0}");
        if (value > ConversionValue)
            LogEvent("conversion_value");
        ConversionValue = value;
    }

    // Outside a played scene there are no totals to count in.
    private bool HasCounters => savableAnalytics.IsAlive;

    private void ReportCrossed(int[] milestones, int old, int now, string eventFormat)
    {
        foreach (var milestone in milestones)
        {
            if (old < milestone && milestone <= now)
                LogEvent(string.Format(CultureInfo.InvariantCulture, eventFormat, milestone));
        }
    }

    // A total that has reached the top of the range stays there rather than turning negative.
    private static int Saturated(int total, int amount) => (int)Math.Clamp((long)total + amount, int.MinValue, int.MaxValue);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
