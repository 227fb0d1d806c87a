/*
 * Exercises the notebook's hired workers: their prices and earnings, the store that fills while
 * time passes, and the page where the player hires, upgrades, collects and enlarges. Each test
 * gets its own game, already in the yard, with fakes for analytics, consent and rewarded videos.
 * Tests act through the screen and then read the models behind it, or set the models first and
 * look at the screen. Time is moved by shifting the run's clock and then waiting long enough for
 * the notebook's ten-second tick, since money enters the store only at a tick.
 */
using System.Globalization;
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Content.Terms;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Gifts;
using Rustvale.Game.Economy.Workers;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Game.UI.Notebook;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Economy;

public sealed class WorkersTests : IDisposable
{
    private readonly FakeAnalytics analytics = new();
    private readonly FakeConsent consent = new();
    private readonly TestGame game;
    private FakeRewardedVideos? videos;

    public WorkersTests() => game = new TestGame
    {
        Services = app =>
        {
            // The fake needs the app, so it can only be made here. If the callback runs again, ??=
            // keeps the same fake, and the reference the tests switch stays the registered one.
            videos ??= new FakeRewardedVideos(app);
            app.Registry.Set<IRewardedVideos>(videos);
            app.Registry.Set<IConsent>(consent);
            app.Registry.Set<IAnalytics>(analytics);
        },
    }.ToYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew on each use, because a restart or a second game puts another instance in
    /// place; a reference kept from before would show the old game.
    /// </summary>
    private static MainManager Main => MainManager.Instance;
    private static NotebookManager Notebook => Main.NotebookManager!;
    private static NotebookPanel Page => Main.UIManager.MainscreenPanel.NotebookPanel!;
    private static WorkerModel Sorters => Notebook.WorkerModels[0];

    /// <summary>
    /// Round numbers keep the sums easy. A price is 100 times the growth to the power of amount or
    /// level plus one, and an hour's earnings are amount × perMinute × 60 × (1 + step × level).
    /// </summary>
    private static WorkerScriptableObject Kind(float growth = 1.5f, float perMinute = 1, float step = .5f) => new()
    {
        WorkerName = "Tester",
        WorkerIcon = new Sprite(Material.Icons.MaterialIconKind.Account, Theme.Text),
        HireCostBase = 100,
        HireCostGrowRate = growth,
        MaximumWorkerAmount = 3,
        ProductionBase = perMinute,
        BaseUpgradeCost = 100,
        UpgradeCostGrowRate = growth,
        MaximumUpgradeLevel = 3,
        MultiplierStep = step,
    };

    /// <summary>
    /// For two hands at level 2, both prices are 100 × 1.5³ = 337.5, rounded to 338, and the
    /// earnings are 2 × 60 × (1 + 0.5 × 2) = 240 an hour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 150, 150, 0)]
    [InlineData(1, 0, 225, 150, 60)]
    [InlineData(2, 2, 338, 338, 240)] // 337.5 goes to the even neighbour.
    public void A_kinds_prices_and_earnings_follow_its_amount_and_level(int amount, int level, int hire, int upgrade, int perHour)
    {
        var model = new WorkerModel(amount, level, Kind());

        Assert.Equal((hire, upgrade, perHour), (model.WorkerHireCost, model.WorkerUpgradeCost, model.WorkerCashPerHour));
        // One more level adds half of the basic 60 an hour for each hand, so the gain is 30 times
        // the amount, and nothing while nobody is hired.
        Assert.Equal(perHour + amount * 30, model.WorkerNextCashPerHour);
    }

    [Fact]
    public void Prices_and_earnings_beyond_the_wallet_stop_at_its_edge_and_the_shipped_kinds_never_get_there()
    {
        // The price would be 100 × 2^61, far past what an int holds. It has to stop at
        // int.MaxValue instead of wrapping round to a negative price.
        var runaway = new WorkerModel(60, 60, Kind(growth: 2, perMinute: 1e9f));
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (runaway.WorkerHireCost, runaway.WorkerUpgradeCost, runaway.WorkerCashPerHour));

        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.True(Workers.All.Count >= 5);
        foreach (var kind in Workers.All)
        {
            // A price depends on what is already owned, so the dearest purchase is the one made
            // just below the maximum, while earnings peak at the maximum itself.
            var last = new WorkerModel(kind.MaximumWorkerAmount - 1, kind.MaximumUpgradeLevel - 1, kind);
            var most = new WorkerModel(kind.MaximumWorkerAmount, kind.MaximumUpgradeLevel, kind);
            // Added as long, so that the sum cannot overflow before it is compared. Half of
            // int.MaxValue leaves the wallet room beyond the dearest prices.
            Assert.InRange((long)last.WorkerHireCost + last.WorkerUpgradeCost, 1, int.MaxValue / 2);
            Assert.InRange(most.WorkerCashPerHour, 1, int.MaxValue / 2);
            // The name and the info text are keys into the term tables, so a new kind of worker
            // needs both in each language.
            foreach (var table in TermTables.All)
                Assert.All([kind.WorkerName, kind.InfoTerm], term => Assert.True(table.Texts.ContainsKey(term), $"{table.Language} lacks {term}"));
        }
    }

    [Fact]
    public void A_hand_hired_at_the_bought_notebook_earns_from_the_first_minute_and_a_full_store_shows_its_cap()
    {
        BuyAndOpen();
        Assert.True(game.Screen.Sees("No tab chosen"));
        game.Screen.Click("Workers tab");
        Assert.False(game.Screen.Sees("No tab chosen"));

        // The open tab is lit as the market's are, the other is not.
        Assert.Equal((ButtonLook.Primary, ButtonLook.Secondary),
            (game.Screen.Find<Button>("Workers tab").Look, game.Screen.Find<Button>("Daily orders tab").Look));
        Assert.Contains("0/100", game.Screen.Texts);
        Assert.False(game.Screen.Sees("Collect"));

        // Adds the difference to 1000, whatever the purchase left in the wallet, so that the price
        // can be checked exactly.
        Main.CashManager.ChangeCashBy(1000 - Main.CashManager.CurrentCash);
        game.Screen.Click(Page.WorkersPanel.WorkerElements[0].Button);

        // With nobody of the kind to upgrade yet, the card tells what the first hand brings in instead.
        Assert.Contains("Each one hired earns $30 an hour", game.Screen.Texts);
        game.Screen.Click("Hire");
        Assert.Equal(1000 - 202, Main.CashManager.CurrentCash);
        Assert.Contains("1/10", game.Screen.Texts);
        // The next level is worth a quarter of 30, which is 7.5, and the card shows it rounded to
        // 8.
        Assert.Contains("+$8 an hour with the next level", game.Screen.Texts);

        // One sorter makes 30 an hour, so twenty minutes put 10 in the store by the next tick.
        game.Run.Now += TimeSpan.FromMinutes(20);
        // Slightly more than one tick interval, so a tick surely falls within the wait. The
        // seconds waited earn up to 0.09 more, which the range below allows for.
        game.Player.Wait(10.5f);
        Assert.Contains("10/100", game.Screen.Texts);
        Assert.InRange(Notebook.CollectedCash, 10, 10.2);

        // The hired hand must be saved before the restart, or the amount checked below would be
        // back at zero.
        game.Player.Wait(3);
        game.Restart(after: TimeSpan.FromDays(2));
        Assert.Equal(1, Sorters.WorkerAmount);
        // Two days at 30 an hour would be 1440, but the level 0 store holds only 100 and the rest
        // is lost.
        Assert.Equal(100, Notebook.CollectedCash);
        Page.Open();
        game.Player.Wait(0.1f);
        game.Screen.Click("Workers tab");
        Assert.Contains("100/100", game.Screen.Texts);

        var cash = Main.CashManager.CurrentCash;
        game.Screen.Click("Collect");
        Assert.Equal(cash + 100, Main.CashManager.CurrentCash);
        Assert.Contains("0/100", game.Screen.Texts);
        Assert.False(game.Screen.Sees("Collect"));
    }

    [Fact]
    public void A_video_doubles_what_is_collected_and_a_video_not_watched_to_the_end_leaves_the_store_as_it_was()
    {
        // The quarter dollar shows what happens to fractions: only whole dollars are paid out, and
        // the rest stays in the store.
        Notebook.CollectedCash = 50.25;
        Page.Open();
        game.Player.Wait(0.1f);
        game.Screen.Click("Workers tab");
        var cash = Main.CashManager.CurrentCash;

        videos!.Rewards = false;
        game.Screen.Click("Collect double");
        game.Player.Wait(0.5f);
        // Neither the wallet nor the store may change before the video has earned its reward, or
        // breaking it off would cost the player the store's content.
        Assert.Equal((cash, 50.25), (Main.CashManager.CurrentCash, Notebook.CollectedCash));

        videos.Rewards = true;
        game.Screen.Click("Collect double");
        game.Player.Wait(0.5f);
        // The 50 whole dollars are paid twice. The 0.25 is not doubled, and stays behind.
        Assert.Equal(cash + 100, Main.CashManager.CurrentCash);
        Assert.Equal(0.25, Notebook.CollectedCash, 3);
        // With less than one dollar in the store there is nothing to pay out, so the offer goes
        // away.
        Assert.False(game.Screen.Sees("Collect double"));
    }

    [Fact]
    public void The_clock_set_back_a_little_is_let_go_and_set_back_far_is_charged_and_reported()
    {
        Notebook.WorkerModels[1].WorkerAmount = 2; // Two fitters make 180 an hour.
        // A level 0 store would cap the 1000 at 100, and the charge below could not be told from
        // the cap.
        Notebook.CapacityLevel = 10;
        Notebook.CollectedCash = 1000;
        game.Player.Wait(10.5f);
        // Drops what was reported up to here, so that the checks below see only events caused by
        // the clock.
        analytics.Clear();

        game.Run.Now -= TimeSpan.FromHours(2);
        game.Player.Wait(10);
        // Ten seconds at 180 an hour are worth half a dollar, so the range admits ordinary ticks
        // and no charge for the two hours.
        Assert.InRange(Notebook.CollectedCash, 1000, 1001);
        Assert.Equal(0, Notebook.TimeCheatsAmount);
        Assert.Empty(analytics.Events);

        // Back past five hours by the time of the next tick, which is ten seconds on.
        game.Run.Now -= TimeSpan.FromHours(5) + TimeSpan.FromSeconds(15);
        game.Player.Wait(10);
        // Five hours at 180 an hour take 900 off the 1000. The earlier two hours are not added, as
        // seven hours would cost 1260; the forgiven step back has already become the new reference
        // time.
        Assert.InRange(Notebook.CollectedCash, 99, 101);
        Assert.Equal(1, Notebook.TimeCheatsAmount);
        var (name, parameters) = Assert.Single(analytics.Events);
        Assert.Equal("TimeCheat", name);
        Assert.Equal(["warpsAmount 1", "hoursWarp -5"], parameters.Select(each => $"{each.Name} {each.Value}"));

        // From the new time on it earns as before.
        game.Run.Now += TimeSpan.FromMinutes(10);
        game.Player.Wait(10);
        // Ten minutes at 180 an hour bring 30 on top of the roughly 100 left, which shows that the
        // tick now counts from the clock as it was set back.
        Assert.InRange(Notebook.CollectedCash, 129, 132);
    }

    [Fact]
    public void The_store_grows_level_by_level_at_a_price_until_it_is_as_big_as_it_gets()
    {
        Main.CashManager.ChangeCashBy(100_000);
        Assert.Equal((100, 200, 300), (Notebook.Capacity, Notebook.NextCapacity, Notebook.CapacityUpgradeCost));
        Page.Open();
        game.Player.Wait(0.1f);
        game.Screen.Click("Workers tab");

        var cash = Main.CashManager.CurrentCash;
        game.Screen.Click("Enlarge store");
        Assert.Equal((1, 200, cash - 300), (Notebook.CapacityLevel, Notebook.Capacity, Main.CashManager.CurrentCash));
        Assert.Contains("Store level 1", game.Screen.Texts);
        Assert.Contains("Enlarging makes room for $400", game.Screen.Texts);
        game.Screen.Click("Enlarge store");
        // The second step costs 600 after the first one's 300, so the wallet is down 900 in all.
        Assert.Equal((400, cash - 900), (Notebook.Capacity, Main.CashManager.CurrentCash));

        // Jumps to the last step without paying for those between. The button must therefore go by
        // the notebook's current level, not by the one it was last drawn with.
        Notebook.CapacityLevel = Notebook.MaxCapacityLevel - 1;
        game.Screen.Click("Enlarge store");
        Assert.Equal(10_000, Notebook.Capacity);
        Assert.False(game.Screen.Sees("Enlarge store"));
        Assert.Contains("The store is as big as it gets: $10000", game.Screen.Texts);
    }

    [Fact]
    public void The_card_offers_what_the_kind_has_room_for_and_a_short_wallet_changes_nothing()
    {
        Page.Open();
        game.Player.Wait(0.1f);
        game.Screen.Click("Workers tab");
        var rows = Page.WorkersPanel.WorkerElements;
        Assert.True(game.Screen.Sees("No worker chosen"));

        game.Screen.Click(rows[0].Button);
        Assert.True(game.Screen.Sees("Hire"));
        Assert.False(game.Screen.Sees("Upgrade worker"));

        // Empties the wallet completely, so that the hire is refused whatever the price.
        Main.CashManager.ChangeCashBy(-Main.CashManager.CurrentCash);
        game.Screen.Click("Hire");
        Assert.Equal(0, Sorters.WorkerAmount);
        Assert.Contains("Not enough cash for that. Yet.", game.Screen.Texts);

        Sorters.WorkerAmount = Sorters.WorkerSO.MaximumWorkerAmount;
        // The amount was set behind the page's back, so the page has to be told before its buttons
        // can follow.
        Page.UpdateWorkerModel(Sorters);
        game.Player.Wait(0.1f);
        Assert.False(game.Screen.Sees("Hire"));
        Assert.True(game.Screen.Sees("Upgrade worker"));

        game.Screen.Click(rows[1].Button);
        Assert.Equal(Notebook.WorkerModels[1], Page.WorkersPanel.WorkerDescriptionPanel.CurrentlySelectedWorker);
        Assert.True(game.Screen.Sees("Worker card"));
        // A second click on the chosen row takes the choice back, where a click on another row
        // moves the card to that one.
        game.Screen.Click(rows[1].Button);
        Assert.False(game.Screen.Sees("Worker card"));

        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.1f);
        Assert.False(Page.IsOpen);
    }

    [Fact]
    public void The_garage_menu_opens_the_bought_notebook_too_and_Esc_backs_out_to_the_menu()
    {
        Main.GarageManager!.EnterGarage();
        game.Player.Wait(0.2f);
        // Until the notebook has been bought at its stand, the garage menu must not offer it.
        Assert.False(game.Screen.Sees("GarageNotebook"));
        Main.GarageManager.LeaveGarage();
        game.Player.Wait(0.5f);
        BuyAndOpen();
        game.Screen.Press(Key.Escape);

        game.Player.Wait(3);
        // The button has to come from the saved purchase, not from something remembered since the
        // buying.
        game.Restart();
        Main.GarageManager!.EnterGarage();
        game.Player.Wait(0.2f);
        game.Screen.Click("GarageNotebook");
        game.Player.Wait(0.1f);
        Assert.True(Page.IsOpen);

        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.1f);
        Assert.False(Page.IsOpen);
        // Esc closes just the topmost layer. If it reached the garage menu as well, the player
        // would be thrown out of both at once.
        Assert.True(game.Screen.Sees("GarageNotebook"));
    }

    [Fact]
    public void An_older_games_preferences_bring_back_its_crew_and_store_and_its_gift_calendar()
    {
        var lastTick = game.Run.Now.UtcDateTime - TimeSpan.FromHours(1);
        using var older = new TestGame
        {
            Services = app =>
            {
                // Written while the services are set up, before the yard loads and reads them.
                // Cash and dates are kept as text, the dates in their binary form, and both in the
                // invariant culture so that they read alike on each computer.
                app.Preferences.Set(NotebookManager.COLLECTED_CASH_PREF, "12.5");
                app.Preferences.Set(NotebookManager.CAPACITY_LEVEL_PREF, 2);
                app.Preferences.Set(NotebookManager.LAST_TICK_DATE_PREF, lastTick.ToBinary().ToString(CultureInfo.InvariantCulture));
                app.Preferences.Set("WorkerSorter_amount", 2);
                app.Preferences.Set("WorkerSorter_upgradeLevel", 1);
                app.Preferences.Set(DailyGiftManager.FIRST_DAY_DATE_KEY, lastTick.ToBinary().ToString(CultureInfo.InvariantCulture));
                app.Preferences.Set(DailyGiftManager.LAST_REWARD_INDEX_KEY, 0);
                app.Preferences.Set(DailyGiftManager.FREE_CONTAINERS_AMOUNT_KEY, 1);
            },
        }.ToYard();

        // The second game has taken over MainManager.Instance, so the helpers now show that one
        // and not the fixture's game.
        Assert.Equal((2, 1, 2), (Sorters.WorkerAmount, Sorters.WorkerUpgradeLevel, Notebook.CapacityLevel));

        // About an hour since the older game's last tick, paid at two sorters' rate of 75 an hour.
        Assert.InRange(Notebook.CollectedCash, 12.5 + 74.5, 12.5 + 76);
        Assert.Equal((0, lastTick), (Main.DailyGiftManager!.LastRewardIndex, Main.DailyGiftManager.FirstDayGiftDate));
        Assert.All(Main.InteractablesManager.AllInteractables.Where(each => each.ItemType == ItemTypes.Cargo), each => Assert.True(each.IsFree));
    }

    /// <summary>
    /// Needs a game in the yard whose notebook is not bought yet. Adds just the price to the
    /// wallet, goes through the stand's prompt and confirmation, then uses the desk again, and
    /// leaves the page open.
    /// </summary>
    private void BuyAndOpen()
    {
        Main.CashManager.ChangeCashBy(NotebookStand.PRICE);
        StandAtTheDesk();
        game.Player.WaitUntil(() => game.Screen.Sees("Buy"));
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(1);
        Assert.True(Main.InteractablesManager.ItemAlreadyBought(ItemTypes.NotebookStation));

        StandAtTheDesk();
        game.Player.WaitUntil(() => game.Screen.Sees("Use"));
        game.Screen.Press(Key.E);
        game.Player.Wait(0.2f);
        Assert.True(Page.IsOpen);
    }

    // On the porch in front of the desk, looking down at its ledger.
    private void StandAtTheDesk()
    {
        var spot = YardPlan.Notebook;
        // Set down slightly above the floor, so that the body settles on it instead of starting
        // inside it. Aiming has to wait until then, as the direction depends on where the player
        // ends up.
        game.Player.Body.Position = spot.Offset(0.4f, 2.2f).Position + Vector3.Up * 0.1f;
        game.Player.Wait(0.3f);
        game.Player.AimAt(spot.Position + Vector3.Up * 0.9f);
        game.Player.Wait(0.2f);
    }
}
