/*
 * Checks when the main menu's start button unlocks and which consent and video calls are made on
 * the way there. Each test registers a FakeConsent through TestGame.Services, which runs before
 * the game boots, and then works the menu by clicks. The fake's `Calls` list gives the order of
 * requests, and the button's IsInteractable tells whether the menu is still locked.
 */
using Rustvale.Engine.Storage;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.UI;

/// <summary>The question about advertising that the main menu asks after the privacy notice.</summary>
public sealed class ConsentStepTests
{
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(null, null, false, false)]
    [InlineData("offline", null, true, false)]
    [InlineData(null, "form would not load", true, false)]
    public void Every_answer_unlocks_the_menu_and_only_consent_starts_the_videos(
        string? updateError, string? formError, bool allowsAds, bool startsVideos)
    {
        // With Holds set, a request stays open until Answer is called, which lets the test look at
        // the locked menu in between.
        var consent = new FakeConsent
        {
            UpdateError = updateError,
            FormError = formError,
            CanRequestAds = allowsAds,
            Holds = true,
        };
        // The fake needs the application, so it is made inside Services; Launch has run that by
        // the time the assertions read it.
        FakeRewardedVideos? videos = null;
        using var game = new TestGame
        {
            Services = app =>
            {
                app.Registry.Set<IConsent>(consent);
                app.Registry.Set<IRewardedVideos>(videos = new FakeRewardedVideos(app));
            },
        }.Launch();

        game.Player.WaitFor(SceneType.MainMenu);
        game.Screen.Click("PrivacyAccept");
        Assert.Equal(["update"], consent.Calls);
        Assert.False(StartGame(game).IsInteractable);

        // One answer is for the update and one for the form. When the update fails, no form is
        // asked for and `Calls` stays at one entry.
        consent.Answer();
        consent.Answer();
        game.Player.Wait(seconds: 0.1f);

        Assert.True(StartGame(game).IsInteractable);
        Assert.Equal(updateError is null ? ["update", "form"] : ["update"], consent.Calls);
        Assert.Equal(startsVideos ? ["consent True", "start 7a3f09c2 rustvale_rewarded"] : [], videos!.Calls);
        var error = updateError ?? formError;
        Assert.Equal(error is null ? [] : [$"Advertising consent: {error}"], game.Run.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_question_follows_the_privacy_notice_and_later_starts_ask_it_without_the_notice()
    {
        var consent = new FakeConsent();
        using var game = new TestGame { Services = app => app.Registry.Set<IConsent>(consent) }.Launch();

        game.Player.WaitFor(SceneType.MainMenu);
        Assert.Empty(consent.Calls);
        game.Screen.Click("PrivacyAccept");
        Assert.Equal(["update", "form"], consent.Calls);
        game.Player.Wait(seconds: 1.5f);

        // Launching again drops the first run without quitting but keeps the same file store, so
        // the accepted notice must already have been stored there. The same fake serves both runs,
        // which is why its list grows to four calls.
        game.Launch().Player.WaitFor(SceneType.MainMenu);
        Assert.False(game.Screen.Sees("PrivacyAccept"));
        Assert.True(StartGame(game).IsInteractable);
        Assert.Equal(["update", "form", "update", "form"], consent.Calls);
    }

    [Fact]
    public void A_development_build_unlocks_at_once_and_asks_nothing()
    {
        // Nothing here calls Answer, so a question asked by mistake would leave the start button
        // locked.
        var consent = new FakeConsent { Holds = true };
        using var game = new TestGame
        {
            IsDevelopmentBuild = true,
            Services = app => app.Registry.Set<IConsent>(consent),
        }.ToMenu();

        Assert.True(StartGame(game).IsInteractable);
        Assert.Empty(consent.Calls);
    }

    private static Button StartGame(TestGame game) => game.Screen.Find<Button>("StartGame");
}
