/*
 * Checks when the game asks the player for a rating and what ends the asking. A request comes
 * either from pocketing a valuable, which Pocket plays through with aim and key, or straight from
 * InitRateApp, whose result tells whether the request was accepted. The tests count the cards on
 * screen by their title, answer them, and then ask again to see whether the answer is remembered,
 * in some cases over a restart. Two settings from the Services callback steer the rest: the review
 * service in use and an older preference set before the yard is reached.
 */
using Rustvale.Content.Items;
using Rustvale.Desktop.Services;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Rating;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Services;

public sealed class RatingTests : IDisposable
{
    private const string STORE = "https://example.com/rustvale";

    /// <summary>
    /// Not started yet: a test either brings this one to the yard or puts a game with other
    /// services in its place.
    /// </summary>
    private TestGame game = new();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private RatingManager Rating => Managers.RatingManager!;
    /// <summary>
    /// Counts titles on screen, so two cards on top of each other would give 2 and not pass for
    /// one.
    /// </summary>
    private int Requests => game.Screen.Texts.Count(text => text == game.App.Localiser.Translate("RateUsTitle"));

    [Fact]
    public void Collecting_something_worth_100_asks_a_second_later_and_after_no_thanks_collecting_never_asks_again()
    {
        game.ToYard();
        var cash = Managers.CashManager.CurrentCash;

        var value = Pocket(FindItems.PocketWatch);
        // The question is due after one second: nothing at 0.5, one card at 1.2.
        game.Player.Wait(seconds: 0.5f);
        Assert.Equal(0, Requests);
        game.Player.Wait(seconds: 0.7f);
        Assert.Equal(1, Requests);
        // The watch is worth 120, which is over the limit of 100, and the cash is paid in full
        // while the card is still unanswered.
        Assert.Equal((120, cash + 120), (value, Managers.CashManager.CurrentCash));

        game.Screen.Click("RateUsSkip");
        Assert.Equal(0, Requests);
        Pocket(FindItems.PocketWatch);
        game.Player.Wait(seconds: 2);
        Assert.Equal(0, Requests);
    }

    [Fact]
    public void Something_worth_less_is_pocketed_without_a_question()
    {
        game.ToYard();

        Pocket(FindItems.UVFlashlight);
        // Two seconds is past the delay of one second, so a question that was merely late would
        // show up here.
        game.Player.Wait(seconds: 2);

        Assert.Equal(0, Requests);
    }

    [Fact]
    public void Requests_that_come_together_show_one_card_and_no_thanks_drops_those_still_waiting_also_after_a_restart()
    {
        game.ToYard();

        Assert.True(Rating.InitRateApp(0));
        Assert.True(Rating.InitRateApp(0));
        // Accepted like the two before it, but due only after 2 seconds. It is the request that is
        // still waiting when the card is answered.
        Assert.True(Rating.InitRateApp(2));
        game.Run.Tick(2);
        Assert.Equal(1, Requests);

        // Escape counts as "no thanks". It must go to the card alone, so the game's own menu may
        // not open behind it.
        game.Screen.Press(Key.Escape);
        Assert.Equal(0, Requests);
        Assert.False(game.Screen.Sees("BackToGame"));
        // Three seconds go past the time of the delayed request, which shows that it was dropped
        // and not just hidden.
        game.Player.Wait(seconds: 3);
        Assert.Equal(0, Requests);

        game.Player.Wait(seconds: 1.5f);
        game.Restart();
        // False means that the answer was saved and read back by the restarted game.
        Assert.False(Rating.InitRateApp(0));
        game.Run.Tick(2);
        Assert.Equal(0, Requests);
    }

    [Theory]
    [InlineData(STORE, true)]
    [InlineData(null, true)]
    [InlineData(STORE, false)]
    public void Rating_opens_the_store_page_if_there_is_one_and_ends_the_questions_unless_the_review_fails(
        string? store, bool reviewWorks)
    {
        game = new TestGame
        {
            Services = app => app.Registry.Set<IInAppReview>(reviewWorks
                ? new StoreReview(app.Registry.Get<IBrowser>(), WebLink.Parse(store))
                : new BrokenReview()),
        }.ToYard();

        Rating.InitRateApp(0);
        game.Run.Tick(2);
        game.Screen.Click("RateUsButton");
        game.Run.Tick(3);

        Assert.Equal(0, Requests);
        // A link is opened only when the review works and there is a store page. With a null store
        // the list stays empty, yet the answer still counts.
        Assert.Equal(reviewWorks && store is not null ? [STORE] : [], game.OpenedLinks);
        // After a failed review the game accepts a new request; after one that worked it refuses.
        Assert.Equal(!reviewWorks, Rating.InitRateApp(0));
        Assert.Equal(reviewWorks ? 0 : 1, game.Run.Log.Messages(LogLevel.Error).Count());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_older_preference_of_a_game_that_never_saved_its_answer_counts_as_one(bool hasPreference, bool asks)
    {
        game = new TestGame
        {
            Services = app =>
            {
                // Set while the services are registered, so the preference is there before the
                // yard is reached.
                if (hasPreference)
                    app.Preferences.Set(RatingManager.RATE_US_CLICKED, 1);
            },
        }.ToYard();

        Assert.Equal(asks, Rating.InitRateApp(0));
        game.Run.Tick(2);
        Assert.Equal(asks ? 1 : 0, Requests);
    }

    [Fact]
    public void Once_the_game_has_saved_its_answer_the_older_preference_is_no_longer_read()
    {
        // The lambda reads this variable at each start. The first run sees no preference and saves
        // its own answer on quitting; only the second finds the preference set to 1, and has to
        // ignore it.
        var secondRun = false;
        game = new TestGame
        {
            Services = app =>
            {
                if (secondRun)
                    app.Preferences.Set(RatingManager.RATE_US_CLICKED, 1);
            },
        }.ToYard();
        game.App.Quit();
        secondRun = true;

        game.ToYard();

        Assert.True(Rating.InitRateApp(0));
    }

    /// <summary>Puts a valuable in front of the player, looks at it, and pockets it with the key that the button shows.</summary>
    private int Pocket(ItemSO valuable)
    {
        var eye = game.App.Stage.MainCamera!.GameObject;
        var thing = Managers.InteractablesManager.Create(valuable, eye.Position + eye.Forward * 1.2f, Quaternion.Identity)!;
        // Without physics the thing stays where it was put, so the aim taken on the next line
        // remains right.
        thing.Rigidbody!.IsKinematic = true;
        // The collider's centre is local to the thing, so its world pose is applied before the
        // player aims at it.
        game.Player.AimAt(thing.GameObject.WorldPose.Apply(thing.Colliders[0].Center));
        game.Player.WaitUntil(() => game.Screen.Sees("Collect"));
        game.Screen.Press(Key.E);
        game.Player.WaitUntil(() => !thing.IsAlive);
        return thing.GetValue();
    }

    private sealed class BrokenReview : IInAppReview
    {
        /// <summary>
        /// Fails at the first step by giving no flow and an error text, all within the call itself.
        /// </summary>
        public void RequestReviewFlow(Action<ReviewFlow?, string?> completed) => completed(null, "PlayStoreNotFound");

        public void LaunchReviewFlow(ReviewFlow flow, Action<string?> completed) => completed(null);
    }
}
