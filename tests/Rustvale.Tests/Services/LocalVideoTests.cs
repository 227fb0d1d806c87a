/*
 * Plays the local rewarded video and the advert question inside a running TestGame and checks what
 * the player sees and which events the video service raises. Services puts both local
 * implementations into the app's registry, and the two properties look them up there on each use.
 * StartVideos subscribes, gives consent and starts the service, and Listen turns each event into a
 * short text in reports, so that order and number can be compared. A spot lasts five seconds, and
 * the waits are chosen to fall before or after that mark.
 */
using Rustvale.Desktop.Services;
using Rustvale.Engine.Input;
using Rustvale.Engine.Localisation;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Tests.Content;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Services;

/// <summary>This computer's rewarded video and the question before it, played in the shipped game.</summary>
public sealed class LocalVideoTests : IDisposable
{
    private readonly TestGame game = new()
    {
        Services = app =>
        {
            app.Registry.Set<IRewardedVideos>(new LocalRewardedVideos(app));
            app.Registry.Set<IConsent>(new LocalConsent(app));
        },
    };

    private readonly List<string> reports = [];
    private bool listening;

    private IRewardedVideos Videos => game.App.Registry.Get<IRewardedVideos>();
    private IConsent Consent => game.App.Registry.Get<IConsent>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_spot_watched_to_the_end_pays_once_and_holds_the_yard_still_meanwhile()
    {
        game.ToYard();
        StartVideos();
        var player = game.Player.Body;
        var start = player.Position;

        Videos.ShowRewardedVideo();
        // The spot opens a moment after the request, not within the call.
        Assert.Empty(reports);
        // Real time is needed here, because game time stands still while a spot is on show.
        game.Player.WaitRealTime(seconds: 0.1f);
        Assert.Equal(["opened"], reports);
        Assert.False(Videos.IsRewardedVideoAvailable);
        Assert.Contains(game.App.Localiser.Translate("SpotCountdown", new TermParameters().Set("seconds", 5)), game.Screen.Texts);

        // The keys go to the spot, not to the player, and the cursor is free to click it.
        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        game.Player.WaitRealTime(seconds: 2);
        game.Screen.Send(new KeyEvent(Key.W, IsDown: false));
        // W was held for two seconds, so an unmoved player shows that the key never reached the
        // yard.
        Assert.Equal((start, 0f, false), (player.Position, game.App.Time.Scale, game.App.Display.CursorCaptured));
        Assert.False(game.Screen.Sees("SpotCarryOn"));

        // The waits now add up to 5.1 s, just past the end. The reward comes at that point, before
        // the player closes the spot.
        game.Player.WaitRealTime(seconds: 3);
        Assert.Equal(["opened", "rewarded DefaultRewardedVideo", "impression 0"], reports);
        Assert.True(game.Screen.Sees("SpotEarned"));

        game.Screen.Click("SpotCarryOn");
        game.Player.WaitRealTime(seconds: 0.1f);
        // Closing adds only its own event, so the reward is not paid a second time.
        Assert.Equal(["opened", "rewarded DefaultRewardedVideo", "impression 0", "closed"], reports);
        Assert.False(game.Screen.Sees("VideoSpot"));
        Assert.Equal(1f, game.App.Time.Scale);
        // The cursor may be captured again some frames after the closing, hence a wait and not an
        // assertion.
        game.Player.WaitUntil(() => game.App.Display.CursorCaptured);
        Assert.True(Videos.IsRewardedVideoAvailable);
    }

    [Fact]
    public void A_spot_counts_down_only_while_the_window_has_the_focus()
    {
        game.ToYard();
        StartVideos();
        Videos.ShowRewardedVideo();
        game.Player.WaitRealTime(seconds: 1);

        game.Screen.Send(new FocusEvent(HasFocus: false));
        // With the second before it this makes seven, enough for a reward if the countdown had
        // gone on.
        game.Player.WaitRealTime(seconds: 6);
        Assert.Equal(["opened"], reports);

        game.Screen.Send(new FocusEvent(HasFocus: true));
        // 1 + 4.5 seconds with the focus pass the five, so the countdown resumed where it had
        // stopped.
        game.Player.WaitRealTime(seconds: 4.5f);
        Assert.Equal(["opened", "rewarded DefaultRewardedVideo", "impression 0"], reports);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("Esc")]
    [InlineData("scene change")]
    public void A_spot_cut_short_pays_nothing(string how)
    {
        game.ToYard();
        StartVideos();
        Videos.ShowRewardedVideo();
        // One second is left. The three seconds waited after the interruption would carry a spot
        // that still ran past its end.
        game.Player.WaitRealTime(seconds: 4);

        if (how == "close button")
            game.Screen.Click("Close");
        else if (how == "Esc")
            game.Screen.Press(Key.Escape);
        else
            game.App.Registry.Get<GlobalManagers>().LoadingSceneManager.LoadNextScene(SceneType.MainMenu);

        game.Player.WaitRealTime(seconds: 3);
        Assert.Equal(["opened", "closed"], reports);
        Assert.False(game.Screen.Sees("VideoSpot"));
        Assert.Equal(1f, game.App.Time.Scale);
        Assert.Equal(how == "scene change" ? "MainMenu" : "Game", game.App.Scenes.Active.Name);
    }

    /// <summary>
    /// The rows are neither, consent without a start, and a start without consent. Each lacks
    /// something that a video needs.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_video_is_ready_before_a_start_with_consent(bool consent, bool started)
    {
        // Refusing in the menu keeps the game's own question from granting the consent that the
        // row sets below.
        game.Launch().Player.ReachMenu(advertsAnswer: "ConsentRefuse");
        Listen();
        Videos.SetConsent(consent);
        if (started)
            Videos.Start("local", "menu");

        Assert.False(Videos.IsRewardedVideoAvailable);
        Videos.ShowRewardedVideo();
        game.Player.WaitRealTime(seconds: 0.1f);
        Assert.Equal(["failed 1"], reports);
        Assert.False(game.Screen.Sees("VideoSpot"));
    }

    [Fact]
    public void A_second_request_while_a_spot_is_on_show_fails_and_leaves_it_playing()
    {
        game.ToMenu();
        StartVideos();
        Videos.ShowRewardedVideo();
        game.Player.WaitRealTime(seconds: 1);
        // The refusal is code 2 here, against 1 when no video is ready. The spot still pays after
        // 5.5 s in all, whereas one begun again by this request would have had only 4.5 s.
        Videos.ShowRewardedVideo();
        game.Player.WaitRealTime(seconds: 4.5f);
        Assert.Equal(["opened", "failed 2", "rewarded DefaultRewardedVideo", "impression 0"], reports);
    }

    [Theory]
    [InlineData("ConsentAllow", true)]
    [InlineData("ConsentRefuse", false)]
    public void The_menu_asks_about_adverts_once_and_its_answer_outlives_a_restart(string answer, bool allowed)
    {
        game.Launch().Player.WaitFor(SceneType.MainMenu);
        game.Screen.Click("PrivacyAccept");
        game.Player.WaitUntil(() => game.Screen.Sees("ConsentForm"));
        // Until there is an answer, no adverts may be requested.
        Assert.False(Consent.CanRequestAds);

        game.Screen.Click(answer);
        game.Player.WaitRealTime(seconds: 0.1f);
        Assert.False(game.Screen.Sees("ConsentForm"));
        Assert.Equal((allowed, allowed), (Consent.CanRequestAds, Videos.IsRewardedVideoAvailable));

        game.App.Quit();
        // The second launch must take the answer from what the first one stored, with no form on
        // the screen.
        game.Launch().Player.WaitFor(SceneType.MainMenu);
        game.Player.WaitRealTime(seconds: 0.5f);
        Assert.False(game.Screen.Sees("ConsentForm"));
        Assert.Equal((allowed, allowed), (Consent.CanRequestAds, Videos.IsRewardedVideoAvailable));
        // Either answer must leave the way into the game open.
        game.Screen.Click("StartGame");
        game.Player.WaitFor(SceneType.Game);
    }

    [Fact]
    public void A_question_that_leaves_with_its_scene_unanswered_is_asked_again()
    {
        game.Launch().Player.WaitFor(SceneType.MainMenu);
        game.Screen.Click("PrivacyAccept");
        game.Player.WaitUntil(() => game.Screen.Sees("ConsentForm"));
        game.Player.Wait(seconds: 1.5f);
        // The scene changes while the form is still open, so no answer is given.
        game.App.Registry.Get<GlobalManagers>().LoadingSceneManager.LoadNextScene(SceneType.Game);
        game.Player.WaitFor(SceneType.Game);
        Assert.False(game.Screen.Sees("ConsentForm"));

        game.App.Quit();
        game.Launch().Player.WaitFor(SceneType.MainMenu);
        // Leaving must not count as a refusal, or the form would stay away after the restart.
        game.Player.WaitUntil(() => game.Screen.Sees("ConsentForm"));
    }

    [Theory]
    [MemberData(nameof(ContentCheck.LanguagesAndWindows), MemberType = typeof(ContentCheck))]
    public void The_spot_and_the_question_can_be_read(string language, int width, int height)
    {
        game.Launch();
        game.App.Display.Resize(width, height);
        // The language and window size are set before the menu appears, so its texts are laid out
        // with both.
        game.App.Localiser.Language = language;
        game.Player.WaitFor(SceneType.MainMenu);
        game.Screen.Click("PrivacyAccept");
        game.Player.WaitUntil(() => game.Screen.Sees("ConsentForm"));
        Assert.Empty(game.Screen.TextFaults());
        game.Screen.Click("ConsentAllow");

        // A round of spots shows each of the films, partway and at the end.
        List<string> seen = [];
        StartVideos();
        for (var spot = 0; spot < 3; spot++)
        {
            Videos.ShowRewardedVideo();
            game.Player.WaitRealTime(seconds: 2);
            seen.AddRange(new[] { "SpotTyresName", "SpotDinerName", "SpotPaintName" }.Where(game.Screen.Sees));
            Assert.Empty(game.Screen.TextFaults());
            // 2 + 3.2 seconds pass the end of the spot, so this second look covers the final
            // screen, and the button clicked next is there.
            game.Player.WaitRealTime(seconds: 3.2f);
            Assert.Empty(game.Screen.TextFaults());
            game.Screen.Click("SpotCarryOn");
            game.Player.WaitRealTime(seconds: 0.1f);
        }

        // Sorting allows the films to come in any order, but each must have been seen exactly
        // once.
        Assert.Equal(["SpotDinerName", "SpotPaintName", "SpotTyresName"], seen.Order());
        Assert.Empty(game.App.Localiser.MissingTerms);
    }

    /// <summary>
    /// Listening comes first so that no event of the start is missed. Consent and start are both
    /// needed before a video is available, which is then the case at once.
    /// </summary>
    private void StartVideos()
    {
        Listen();
        Videos.SetConsent(true);
        Videos.Start("local", "yard");
        Assert.True(Videos.IsRewardedVideoAvailable);
    }

    private void Listen()
    {
        // A second subscription would put every event into reports twice.
        if (listening)
            return;

        listening = true;
        var videos = Videos;
        videos.VideoOpened += _ => reports.Add("opened");
        videos.VideoRewarded += (placement, _) => reports.Add($"rewarded {placement.Name}");
        videos.ImpressionSucceeded += impression => reports.Add($"impression {impression?.Revenue}");
        videos.VideoClosed += _ => reports.Add("closed");
        videos.VideoShowFailed += (error, _) => reports.Add($"failed {error.Code}");
    }
}
