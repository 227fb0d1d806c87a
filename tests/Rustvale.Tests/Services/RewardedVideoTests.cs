/*
 * Plays rewarded videos in the yard, with fakes for the videos, the consent and the analytics that
 * record what the game asks of them. Play starts the game and has to come first, because the video
 * fake needs the application and is made only then. A test then presses the button or calls the
 * ads manager, lets time pass for the video to end, and checks the cash, the callbacks that ran
 * and the events sent. Several tests add a small sum afterwards to find out whether a doubling is
 * still armed.
 */
using System.Runtime.CompilerServices;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Storage;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Ads;
using Rustvale.Game.UI;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Services;

/// <summary>Rewarded videos in the shipped yard, with a video service and an analytics service of the test's own.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    private const string BUTTON = "Rewarded video button";
    private const int STARTING_CASH = 150;

    private readonly FakeAnalytics analytics = new();
    private readonly FakeConsent consent = new();
    /// <summary>
    /// Made when the services are registered, so Videos may be used only after Play.
    /// </summary>
    private FakeRewardedVideos? videos;

    private FakeRewardedVideos Videos => videos!;
    private TestGame Game { get; set; } = null!;
    private AdsManager Ads => GlobalManagers.Get.AdsManager;
    private CashManager Wallet => Game.App.Registry.Get<MainManager>().CashManager;

    [Fact]
    public void The_video_button_pays_250_once_a_video_has_been_watched_and_reports_each_step()
    {
        Play();
        // The consent is passed on before the service is started; the recorded order is part of
        // the check.
        Assert.Equal(["consent True", $"start {AdSettings.Default.AppKey} {AdSettings.Default.AdUnit}"], Videos.Calls);
        Assert.Equal("+250$", Game.Screen.Find<Button>(BUTTON).Text);
        // Drops what the start of the game has sent, so that the list below begins with the click.
        analytics.Clear();

        Game.Screen.Press(Key.Tab);
        Game.Screen.Click(BUTTON);
        Game.Player.Wait(seconds: 1.5f);

        // The starting 150 and the reward of 250.
        Assert.Equal("400", Game.Screen.Find<Label>("Cash").Text);
        Assert.Equal(
        [
            "request_rewarded_ad Cash", "rewarded_started Cash", "mediation_ad_impression", "ad_impression", "watched_ads",
            "watched_1_ads", "conversion_value", "earned_100_cash", "earned_cash", "rewarded_claim Cash", "rewarded_ended Cash",
        ],
            Sent());
        var impression = analytics.Events.First(sent => sent.Name == "ad_impression").Parameters;
        Assert.Equal(
            "ad_platform=adMediation ad_source=Tinpot Media ad_unit_name=rustvale_rewarded ad_format=Tinpot Rewarded "
            + "currency=USD value=0.012",
            string.Join(' ', impression.Select(parameter => $"{parameter.Name}={parameter.Value}")));
    }

    [Theory]
    [InlineData("refused", false, true)]
    [InlineData("none ready", true, false)]
    public void Without_a_video_the_button_says_so_in_yellow_for_five_seconds_with_the_error_sound(
        string why, bool allowed, bool hasVideo)
    {
        // Consent is set before the game starts, but HasVideo only after it, since the video fake
        // does not exist until then.
        consent.CanRequestAds = allowed;
        Play();
        Videos.HasVideo = hasVideo;

        Game.Screen.Press(Key.Tab);
        Game.Screen.Click(BUTTON);

        var message = Game.Screen.Find<Label>("No video to hand just now. Try again in a bit.");
        Assert.True(message.Color == MessageColors.Warning, why);
        var sounds = Game.App.Scenes.FindAll<AudioSource>();
        Assert.Contains(sounds, source => source.IsPlaying && source.Clip == InterfaceSounds.Error);
        // The message is to last five seconds: still there at 4.8, gone at 5.2.
        Game.Player.Wait(seconds: 4.8f);
        Assert.True(Game.Screen.Sees(message.Text));
        Game.Player.Wait(seconds: 0.4f);
        Assert.False(Game.Screen.Sees(message.Text));
        Assert.DoesNotContain("show", Videos.Calls);
        Assert.Equal(STARTING_CASH, Wallet.CurrentCash);
    }

    [Fact]
    public void The_latest_request_decides_the_reward_and_a_callback_lives_until_any_reward_is_granted()
    {
        Play();
        var ran = new List<string>();

        // Kept through a request that found no video, and through a failed show.
        Videos.HasVideo = false;
        // No video is ready, so nothing is shown, but the callback is kept for a later reward of
        // this type.
        Ads.ShowRewardedForTimeSkip(() => ran.Add("time skip"));
        Videos.HasVideo = true;
        Videos.Fails = new AdError(509, "No fill");
        // Asks without a callback of its own. The show fails with error 509, and the callback kept
        // from before must neither run nor be lost.
        Ads.ShowRewarded(RewardType.TimeSkip);
        Game.Player.Wait(seconds: 0.1f);
        Assert.Contains(analytics.Events, sent => sent.Name == "rewarded_failed"
            && string.Join(' ', sent.Parameters.Select(p => p.Value)) == "TimeSkip 509 No fill");
        Videos.Fails = null;
        Assert.Empty(ran);
        // This video succeeds and runs the callback that was given two requests earlier.
        Ads.ShowRewarded(RewardType.TimeSkip);
        Game.Player.Wait(seconds: 0.1f);
        Assert.Equal(["time skip"], ran);
        ran.Clear();

        // The cash video asked for after the doubling one decides what both rewards pay, and lets go of the callback.
        Ads.ShowRewardedForDoubleCashEarn(() => ran.Add("double"));
        // Asked for before the first video has ended. Both rewards then pay cash, 150 + 2 * 250 =
        // 650, and the "double" callback never runs.
        Ads.ShowRewardedForCash();
        Game.Player.Wait(seconds: 0.1f);
        Assert.Equal((STARTING_CASH + 2 * 250, ""), (Wallet.CurrentCash, string.Join(' ', ran)));

        Ads.ShowRewardedForTravelTasksRefresh(() => ran.Add("travel"));
        Game.Player.Wait(seconds: 0.1f);
        // Ten is added as ten, giving 660: the doubling video was paid out as cash, so no doubling
        // was armed.
        Wallet.ChangeCashBy(10);
        Assert.Equal((STARTING_CASH + 2 * 250 + 10, "travel"), (Wallet.CurrentCash, string.Join(' ', ran)));
    }

    [Fact]
    public void A_callback_of_a_scene_that_was_left_never_runs_and_lets_the_scene_go()
    {
        Play();
        Videos.HasVideo = false;
        var ran = new List<string>();
        // Only a weak reference comes back, so the test can see whether something else still holds
        // the yard.
        var left = AskForTimeSkipInYard(ran);

        Game.Screen.Press(Key.Escape);
        Game.Screen.Click("BackToMenu");
        Game.Player.WaitFor(SceneType.MainMenu);
        Game.Player.ReachYard();
        Videos.HasVideo = true;
        // A reward of the same type in the new yard would run the old callback if it were still
        // kept.
        Ads.ShowRewarded(RewardType.TimeSkip);
        Game.Player.Wait(seconds: 0.1f);

        Assert.Empty(ran);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that the first one had to leave for their
        // finalizers.
        GC.Collect();
        Assert.False(left.IsAlive, "The yard that was left is still held.");
    }

    // Kept apart, so that no local of the test holds the yard; the callback holds it as a scene's own callbacks do.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference AskForTimeSkipInYard(List<string> ran)
    {
        var yard = Game.App.Scenes.Active.Root;
        Ads.ShowRewardedForTimeSkip(() => ran.Add(yard.Name));
        return new WeakReference(yard);
    }

    [Fact]
    public void A_cash_reward_is_doubled_by_an_armed_flag_which_it_uses_up()
    {
        Play();
        // Arms a doubling for cash and another for emeralds; a null callback is allowed here.
        Ads.ShowRewardedForDoubleCurrencyEarn(null);
        Game.Player.Wait(seconds: 0.1f);

        Ads.ShowRewardedForCash();
        Game.Player.Wait(seconds: 0.1f);
        // The video before this paid 2 * 250 = 500 and used up the cash doubling, so these ten
        // count once.
        Wallet.ChangeCashBy(10);
        // The emeralds have a doubling of their own, which the cash has not touched: the first 3
        // become 6, the next 3 stay 3.
        Wallet.ChangeEmeraldsBy(3);
        Wallet.ChangeEmeraldsBy(3);

        Assert.Equal((STARTING_CASH + 500 + 10, 6 + 3), (Wallet.CurrentCash, Wallet.CurrentEmeralds));
    }

    [Fact]
    public void A_development_build_pays_every_request_at_once_without_a_video_or_a_report()
    {
        Play(isDevelopmentBuild: true);
        var ran = 0;
        analytics.Clear();

        Game.Screen.Press(Key.Tab);
        Game.Screen.Click(BUTTON);
        // Comes after the button has paid its 250, so that sum is not doubled. The doubling armed
        // here turns the 10 added below into 20, which makes 150 + 250 + 20 = 420.
        Ads.ShowRewardedForDoubleCashEarn(() => ran++);
        Ads.ShowRewardedForMarketRefresh(() => ran++);
        // A number without a reward behind it pays nothing and leaves one line in the error log.
        Ads.ShowRewarded((RewardType)42);
        Wallet.ChangeCashBy(10);

        Assert.Equal((STARTING_CASH + 250 + 20, 2), (Wallet.CurrentCash, ran));
        Assert.Empty(Videos.Calls);
        Assert.Empty(consent.Calls);
        Assert.DoesNotContain(analytics.Names, name => name.StartsWith("request", StringComparison.Ordinal)
            || name.StartsWith("rewarded", StringComparison.Ordinal));
        Assert.Equal(["Reward type 42 not implemented."], Game.Run.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_new_amount_shows_on_the_button_and_stays_for_the_next_visit_to_the_yard()
    {
        Play();
        Ads.RewardedCash = 300;
        Assert.Equal("+300$", Game.Screen.Find<Button>(BUTTON).Text);

        // What lasts is the amount of the video upgrade in use, which the yard applies again at every visit.
        var upgrades = Game.App.Registry.Get<MainManager>().UpgradesManager!;
        var videos = upgrades.UpgradeSets.Single(set => set.UpgradeType == UpgradeType.InstantCash);
        // Adds the price of the upgrade, so that the purchase cannot fail for want of cash.
        Wallet.ChangeCashBy(videos.UpgradeLevels[1].UpgradeCost);
        upgrades.OnBuyUpgradeRequest(videos, videos.UpgradeLevels[1]);
        Assert.Equal("+350$", Game.Screen.Find<Button>(BUTTON).Text);

        Game.Screen.Press(Key.Escape);
        Game.Screen.Click("BackToMenu");
        Game.Player.WaitFor(SceneType.MainMenu);
        // Set outside the yard and meant to be lost: on arrival the yard applies the upgrade
        // again, and the button shows 350.
        Ads.RewardedCash = 999;
        Game.Player.ReachYard();

        Assert.Equal("+350$", Game.Screen.Find<Button>(BUTTON).Text);
    }

    [Fact]
    public void The_glow_rises_holds_and_fades_and_a_second_call_while_it_runs_changes_nothing()
    {
        Play();
        var hud = Game.App.Registry.Get<MainManager>().UIManager.MainscreenPanel;
        var glow = hud.AdIndicatorImage;

        hud.IndicateAdButton();
        Game.Player.Wait(seconds: 0.5f);
        // Half a second in, the glow is about half way up.
        Assert.InRange(glow.Color.A, 0.4f, 0.6f);
        Game.Player.Wait(seconds: 1.5f);
        Assert.Equal(hud.AdIndicatorColor, glow.Color);
        hud.IndicateAdButton();
        // This is 4.5 seconds after the first call, half way through the fade. Had the second call
        // at 2 seconds started the glow anew, it would be at full strength here.
        Game.Player.Wait(seconds: 2.5f);
        Assert.InRange(glow.Color.A, 0.4f, 0.6f);
        Game.Player.Wait(seconds: 0.7f);
        Assert.Equal(Color.Clear, glow.Color);

        // Once the glow has run out, a new call starts it again.
        hud.IndicateAdButton();
        Game.Player.Wait(seconds: 0.5f);
        Assert.True(glow.Color.A > 0);
    }

    /// <summary>
    /// Game is null if a test ends before Play has run.
    /// </summary>
    public void Dispose() => Game?.Dispose();

    private void Play(bool isDevelopmentBuild = false)
    {
        Game = new TestGame
        {
            IsDevelopmentBuild = isDevelopmentBuild,
            Services = app =>
            {
                // Keeps the fake that exists, so its recorded calls and settings last if the
                // services are registered again.
                videos ??= new FakeRewardedVideos(app);
                app.Registry.Set<IRewardedVideos>(videos);
                app.Registry.Set<IConsent>(consent);
                app.Registry.Set<IAnalytics>(analytics);
            },
        }.ToYard();
    }

    // Each event as its name, followed by its reward type where it has one.
    private List<string> Sent() =>
    [
        .. analytics.Events.Select(sent => sent.Parameters.FirstOrDefault(p => p.Name == "rewardType") is { } type
            ? $"{sent.Name} {type.Value}"
            : sent.Name),
    ];
}
