/*
 * Drives AnalyticsManager through the calls that the game makes and compares the events that reach
 * a fake service with the totals kept in SavableAnalytics. The constructor registers the fake,
 * initialises the manager and hands it the totals, in that order, so most tests start with a
 * manager that is ready. Sent flattens the recorded events into short texts for comparison. Two
 * tests leave this path: one starts with a service that is unavailable, the other loads totals
 * beside older preferences.
 */
using Rustvale.Engine.Storage;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Analytics;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Services;

/// <summary>The lifetime totals and the events that they send.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly TestApp run = new();
    private readonly FakeAnalytics sdk = new();
    private readonly SavableAnalytics totals;

    public AnalyticsTests()
    {
        run.App.Registry.Set<IAnalytics>(sdk);
        totals = run.Add(new SavableAnalytics());
        Analytics.Init();
        Analytics.OnGameLoaded(totals);
    }

    /// <summary>
    /// Each row holds the currency, the total before, the gain and the events expected. A milestone
    /// counts when the total passes from below it to it or beyond: 99 + 1 sends the one for 100,
    /// while 100 + 399 sends only the total, as 100 was reached before and 500 is not yet. A sum
    /// beyond the range of int stops at its maximum.
    /// </summary>
    public static TheoryData<string, int, int, string[]> Gains => new()
    {
        { "cash", 0, 3000, ["earned_100_cash", "earned_500_cash", "earned_1000_cash", "earned_2500_cash", "earned_cash 3000"] },
        { "cash", 99, 1, ["earned_100_cash", "earned_cash 100"] },
        { "cash", 100, 399, ["earned_cash 499"] },
        { "cash", 249_999, 1, ["earned_250000_cash", "earned_cash 250000"] },
        { "cash", 300_000, 1, ["earned_cash 300001"] },
        { "cash", int.MaxValue - 5, 10, [$"earned_cash {int.MaxValue}"] },
        { "emeralds", 0, 60, ["earned_10_emeralds", "earned_50_emeralds", "earned_emeralds 60"] },
        { "emeralds", 24_990, 10, ["earned_25000_emeralds", "earned_emeralds 25000"] },
    };

    private AnalyticsManager Analytics => AnalyticsManager.Instance;

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_gain_sends_each_milestone_that_it_reaches_in_order_and_then_the_total(
        string currency, int before, int gain, string[] expected)
    {
        if (currency == "cash")
        {
            // Setting the total directly sends no event, so only the gain shows up in Sent.
            totals.MoneyEarned = before;
            Analytics.OnPlayerEarnedCash(gain);
        }
        else
        {
            totals.EmeraldsEarned = before;
            Analytics.OnPlayerEarnedEmeralds(gain);
        }

        Assert.Equal(expected, Sent());
    }

    [Fact]
    public void Ads_and_tasks_send_their_count_before_its_milestone_and_raise_the_conversion_value()
    {
        Analytics.OnUserWatchedAd();
        Assert.Equal(["watched_ads 1", "watched_1_ads", "conversion_value"], Sent());
        // The first advert counts as 4 and the first task as 1, so both together give 5.
        Assert.Equal(4, totals.ConversionValue);

        sdk.Clear();
        Analytics.OnPlayerCompletedTask();
        Assert.Equal(["completed_tasks 1", "completed_1_tasks", "conversion_value_is_5", "conversion_value"], Sent());
        Assert.Equal(5, totals.ConversionValue);

        sdk.Clear();
        Analytics.OnUserWatchedAd();
        Analytics.OnPlayerCompletedTravelTask();
        // A second advert reaches no milestone and leaves the conversion value at 5, so only the
        // counts go out.
        Assert.Equal(["watched_ads 2", "completed_travel_tasks 1"], Sent());

        // Lowered without a word, as by a total that an older version wrote too high.
        totals.ConversionValue = 15;
        sdk.Clear();
        // The value is worked out again from two adverts and one task, which gives 4 + 1 and
        // replaces the 15.
        Analytics.UpdateConversionValue();
        Assert.Empty(Sent());
        Assert.Equal(5, totals.ConversionValue);
    }

    [Fact]
    public void Totals_at_the_top_of_the_range_stay_there()
    {
        // One more would wrap each of these counts round to a negative number.
        totals.WatchedAds = totals.CompletedTasks = totals.CompletedTravelTasks = int.MaxValue;

        Analytics.OnUserWatchedAd();
        Analytics.OnPlayerCompletedTask();
        Analytics.OnPlayerCompletedTravelTask();
        Analytics.OnPlayerEarnedCash(int.MaxValue);
        // The first gain fills the total from 0, and this one would overflow it.
        Analytics.OnPlayerEarnedCash(int.MaxValue);

        Assert.Equal(
            (int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, 12 | 3),
            (totals.WatchedAds, totals.CompletedTasks, totals.CompletedTravelTasks, totals.MoneyEarned, totals.ConversionValue));
    }

    [Fact]
    public void Until_the_check_succeeds_events_are_lost_but_the_totals_still_count()
    {
        using var other = new TestApp();
        var failing = new FakeAnalytics { Status = AnalyticsStatus.UnavailableMissing };
        other.App.Registry.Set<IAnalytics>(failing);
        var manager = AnalyticsManager.Instance;
        manager.OnGameLoaded(other.Add(new SavableAnalytics()));

        manager.Init();
        manager.OnPlayerEarnedCash(150);
        // The gain passes the milestone at 100, yet nothing reaches the service.
        Assert.Equal((false, 0, 150), (manager.IsReady, failing.Names.Count, manager.MoneyEarned));
        Assert.Equal(
            ["Could not resolve all analytics dependencies: UnavailableMissing"], other.Log.Messages(LogLevel.Error));

        // The next visit to the main menu tries again.
        failing.Status = AnalyticsStatus.Available;
        manager.Init();
        manager.LogEvent("daily_gift_claimed", new Parameter("giftIndex", 2));
        Assert.Equal((true, true), (manager.IsReady, failing.ReportsUncaughtExceptionsAsFatal));
        // The check must run off the calling thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, failing.CheckedOnThread);
        // The events for the 150 earned earlier are not sent late: they were dropped, not queued.
        Assert.Equal(["daily_gift_claimed"], failing.Names);
    }

    [Fact]
    public void Parameters_keep_their_order_and_kinds_and_a_truth_value_goes_as_text()
    {
        Analytics.LogEvent("TimeCheat", [new Parameter("warpsAmount", 2), new Parameter("hoursWarp", -5)]);
        Analytics.LogEvent("mixed", [new Parameter("f", 0.5f), new Parameter("t", "a b"), new Parameter("b", true)]);
        // The cast picks the overload that takes an array. No entry for this event is expected
        // below, so a null array sends nothing.
        Analytics.LogEvent("nothing", (Parameter[]?)null);

        Assert.Equal(
            ["TimeCheat warpsAmount=2:Int64 hoursWarp=-5:Int64", "mixed f=0.5:Double t=a b:String b=True:String"],
            sdk.Events.Select(sent => string.Join(' ', [sent.Name, .. sent.Parameters.Select(Kind)])));

        // The type's name is part of the text because the value alone would not show that an int
        // goes out as Int64 and a float as Double.
        static string Kind(AnalyticsParameter parameter) =>
            $"{parameter.Name}={parameter.Value}:{parameter.Value.GetType().Name}";
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_game_that_never_saved_its_totals_takes_those_of_an_older_version(bool wasSaved)
    {
        run.App.Preferences.Set(AnalyticsManager.WATCHED_ADS_PREF, 3);
        run.App.Preferences.Set(AnalyticsManager.CASH_EARNED_PREF, 900);
        run.App.Preferences.Set(AnalyticsManager.CONVERSION_VALUE_PREF, 4);
        var saved = run.Add(new SavableAnalytics());
        if (wasSaved)
            saved.Setup(new SavableAnalyticsData { MoneyEarned = 20 });

        Analytics.OnGameLoaded(saved);

        // Once totals were saved, the old preferences are ignored altogether: even the counts that
        // are 0 in the save are not filled from them.
        Assert.Equal(wasSaved ? (0, 20, 0) : (3, 900, 4), (saved.WatchedAds, saved.MoneyEarned, saved.ConversionValue));
    }

    public void Dispose() => run.Dispose();

    // Each event as its name, followed by its one number where it has one.
    private List<string> Sent() =>
    [
        .. sdk.Events.Select(sent => sent.Parameters is [{ Value: long sum }] ? $"{sent.Name} {sum}" : sent.Name),
    ];
}
