/*
 * Plays the shipped yard through TestGame to pin down how cash and emeralds change, are capped,
 * announced, saved, counted by analytics and shown on screen. Each test starts a game of its own,
 * drives its CashManager directly, then lets game time pass so that sounds, saves and flying
 * badges can run their course. The private helpers read the results back from the running game:
 * the wallet through the registry, the till from the playing audio sources, and the counters and
 * badge from the labels on screen. Many steps build on the totals left by the ones before, so
 * their order matters.
 */
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.Services.Analytics;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Economy;

/// <summary>The wallet in the shipped yard.</summary>
public sealed class WalletTests
{
    private const int STARTING_CASH = 150;

    /// <summary>
    /// Each row sets the wallet to Before, runs Change and expects After. Sums stop at the ends of
    /// int instead of wrapping: int.MaxValue - 5 plus 10 gives int.MaxValue. Cash may go below
    /// zero, so 20 less 50 is -30.
    /// </summary>
    private static readonly (string Name, int Before, Action<CashManager> Change, int After)[] Changes =
    [
        ("the same total again is no change", 120, wallet => wallet.CurrentCash = 120, 120),
        ("spending", 120, wallet => wallet.ChangeCashBy(-50), 70),
        ("spending more than there is", 20, wallet => wallet.ChangeCashBy(-50), -30),
        ("earning past the top", int.MaxValue - 5, wallet => wallet.ChangeCashBy(10), int.MaxValue),
        ("spending past the bottom", int.MinValue + 5, wallet => wallet.ChangeCashBy(-10), int.MinValue),
        ("a total set outright", -7, wallet => wallet.CurrentCash = 900, 900),
    ];

    [Fact]
    public void Every_change_of_either_currency_rings_the_till_is_announced_and_saved_and_nothing_else_is()
    {
        using var game = TestGame.InYard();
        var wallet = Wallet(game);
        var container = game.App.Registry.Get<MainManager>().SavableDataManager;
        foreach (var (name, before, change, after) in Changes)
        {
            // Setting the start amount can itself ring and save, so two seconds pass before
            // anything is listened for.
            wallet.CurrentCash = before;
            game.Player.Wait(seconds: 2);
            List<int> announced = [];
            var saves = 0;
            wallet.CashAmountChanged += announced.Add;
            // This handler stays attached, but saves is declared inside the loop, so handlers of
            // earlier rows add to their own counters and not to this one.
            container.GameSaved += () => saves++;

            change(wallet);
            // The till is sampled at once, while the clip would still be playing; the save is
            // given two more seconds to happen.
            var rang = TillRings(game);
            game.Player.Wait(seconds: 2);

            // The row from 120 to 120 makes this false, and then no ring, no save and no
            // announcement may follow.
            var changed = after != before;
            Assert.True((after, changed, changed) == (wallet.CurrentCash, rang, saves > 0), name);
            // Listeners get the new total, not the difference: spending 50 out of 120 announces
            // 70, once.
            Assert.Equal(changed ? [after] : [], announced);
            wallet.CashAmountChanged -= announced.Add;
        }

        // The till has been quiet since the wait that ended the last row, so a ring here comes
        // from the emeralds.
        wallet.ChangeEmeraldsBy(-3);
        Assert.True(TillRings(game));
        Assert.Equal(-3, wallet.CurrentEmeralds);

        wallet.CurrentCash = -1234;
        Assert.Equal(("-1234", null), (wallet.GetParameterValue(CashManager.CASH_AMOUNT_PARAM), wallet.GetParameterValue("Cash")));
    }

    /// <summary>
    /// The steps run on one wallet, each from the total the last one left: 150 + 2 × 50 = 250, then
    /// 260, 230, and 230 + 2 × 10 = 250. Setting a total outright counts as earned too, here
    /// int.MaxValue - 10 - 250. The last gain of 10 would double to 20, but 10 fit under the cap,
    /// and analytics hears of those 10.
    /// </summary>
    [Fact]
    public void An_armed_double_doubles_the_next_gain_only_and_analytics_hears_of_gains_after_doubling()
    {
        using var game = TestGame.InYard();
        var wallet = Wallet(game);
        var analytics = AnalyticsManager.Instance;
        (string Name, Action Change, int Cash, int Emeralds, int Earned)[] steps =
        [
            ("a doubled gain", () => { wallet.DoubleNextCashEarn(); wallet.ChangeCashBy(50); }, 250, 0, 100),
            ("the next gain is plain", () => wallet.ChangeCashBy(10), 260, 0, 10),
            ("spending keeps it armed", () => { wallet.DoubleNextCashEarn(); wallet.ChangeCashBy(-30); }, 230, 0, 0),
            ("for the gain after", () => wallet.ChangeCashBy(10), 250, 0, 20),
            ("emeralds have their own", () => { wallet.DoubleNextEmeraldsEarn(); wallet.ChangeEmeraldsBy(5); }, 250, 10, 0),
            ("near the top", () => { wallet.CurrentCash = int.MaxValue - 10; wallet.DoubleNextCashEarn(); },
                int.MaxValue - 10, 10, int.MaxValue - 260),
            ("stops there", () => wallet.ChangeCashBy(10), int.MaxValue, 10, 10),
        ];

        foreach (var (name, change, cash, emeralds, earned) in steps)
        {
            // MoneyEarned is a running sum, so each step is judged by how much it adds.
            var before = analytics.MoneyEarned;
            change();
            var after = (wallet.CurrentCash, wallet.CurrentEmeralds, analytics.MoneyEarned - before);
            Assert.True((cash, emeralds, earned) == after, name);
        }

        Assert.Equal(10, analytics.EmeraldsEarned);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_game_takes_the_amounts_of_an_older_version_only_where_there_are_any(bool hasLegacyCash)
    {
        using var game = new TestGame
        {
            Services = app =>
            {
                // These keys are written while the services are set up, before the yard is
                // entered, so the first game finds them in place.
                app.Preferences.Set(CashManager.EMERALDS_PREF_KEY, 3);
                if (hasLegacyCash)
                    app.Preferences.Set(CashManager.CASH_PREF_KEY, 500);
            },
        }.ToYard();

        var wallet = Wallet(game);
        Assert.Equal((hasLegacyCash ? 500 : STARTING_CASH, 3), (wallet.CurrentCash, wallet.CurrentEmeralds));

        // After the restart the saved amount has to win over the older one: 400, not 500 again.
        wallet.ChangeCashBy(-100);
        game.Restart();
        Assert.Equal((hasLegacyCash ? 400 : STARTING_CASH - 100, 3), (Wallet(game).CurrentCash, Wallet(game).CurrentEmeralds));
    }

    [Fact]
    public void The_counters_show_the_amounts_after_a_restart_and_a_change_only_once_its_badge_has_flown_in()
    {
        using var game = TestGame.InYard();
        Assert.Equal(("150", "0"), Counters(game));
        // Three gains in a row share one badge, 10 + 20 + 30 = 60, and the emerald badge waits its
        // turn behind it.
        var wallet = Wallet(game);
        wallet.ChangeCashBy(10);
        wallet.ChangeCashBy(20);
        wallet.ChangeCashBy(30);
        wallet.ChangeEmeraldsBy(2);

        game.Player.Wait(seconds: 0.5f);
        Assert.Equal("60", Badge(game));
        Assert.Equal(("150", "0"), Counters(game));
        game.Player.Wait(seconds: 0.8f);
        Assert.Equal(("210", "0"), Counters(game));
        game.Player.Wait(seconds: 0.2f);
        Assert.Equal("2", Badge(game));
        game.Player.Wait(seconds: 1.5f);
        Assert.Equal(("210", "2"), Counters(game));
        Assert.False(game.Screen.Sees("Badge"));

        // The emerald changes cancel out to 0, so the one badge to be seen is that of the cash.
        wallet.ChangeCashBy(-25);
        wallet.ChangeEmeraldsBy(5);
        wallet.ChangeEmeraldsBy(-5);
        game.Player.Wait(seconds: 0.5f);
        Assert.Equal("-25", Badge(game));
        Assert.Equal(Theme.Refusal, game.Screen.Find<Label>("-25").Color);

        // The restart comes while the -25 badge is still on its way; the counter must then start
        // from the true total, 210 - 25 = 185, with no badge left over.
        game.Restart();
        Assert.Equal(("185", "2"), Counters(game));
        game.Player.Wait(seconds: 2);
        Assert.False(game.Screen.Sees("Badge"));

        Wallet(game).ChangeCashBy(-200);
        game.Player.Wait(seconds: 1.5f);
        Assert.Equal(("-15", Theme.Refusal), (Counters(game).Cash, game.Screen.Find<Label>("Cash").Color));
    }

    /// <summary>
    /// Looked up afresh on each call, so that a call after a restart does not lean on a wallet
    /// fetched before it.
    /// </summary>
    private static CashManager Wallet(TestGame game) => game.App.Registry.Get<MainManager>().CashManager;

    private static bool TillRings(TestGame game) =>
        game.App.Scenes.FindAll<AudioSource>().Any(source => source.IsPlaying && source.Clip == InterfaceSounds.Earning);

    private static (string Cash, string Emeralds) Counters(TestGame game) =>
        (game.Screen.Find<Label>("Cash").Text, game.Screen.Find<Label>("Emeralds").Text);

    /// <summary>
    /// Single throws unless the badge holds exactly one label, so a badge with several amounts
    /// would fail the test.
    /// </summary>
    private static string Badge(TestGame game) =>
        game.Screen.Find<Widget>("Badge").GameObject.FindAll<Label>().Single().Text;
}
