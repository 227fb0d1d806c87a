/*
 * Follows the notebook's daily order through its life: drawn from the pack of the current combo,
 * filled by task events, collected for cash and emeralds, then replaced when its period ends. The
 * constructor swaps in five packs of one known order each, so an order's ID tells which combo it
 * was drawn for. Filled brings an order straight to the point of collection, and the tests then
 * move the game's clock and let it run to see what follows. The last test leaves these packs aside
 * and checks the shipped orders and their texts.
 */
using Rustvale.Content;
using Rustvale.Content.Tasks;
using Rustvale.Content.Terms;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Economy.Workers;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Services;
using Rustvale.Game.UI.Notebook;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tests.Economy;

public sealed class DailyOrdersTests : IDisposable
{
    /// <summary>
    /// Length of an order's period in minutes, against which the tests measure start and end dates.
    /// </summary>
    private const int PERIOD = 25;

    private readonly FakeAnalytics analytics = new();
    private readonly TestGame game;

    public DailyOrdersTests()
    {
        // Combo 1 gets an order filled by two pick-ups, which a test can carry out by hand; the
        // others keep the default of three SellMetal events.
        game = new TestGame
        {
            Scenes = RustvaleGame.WithTasks(MainTasks.Initial, [Pack(1, TaskType.PickUpAnObject, 2, 100), Pack(2, cash: 800),
                Pack(3, cash: 300), Pack(4, cash: 400), Pack(5, cash: 1000, emeralds: 2)]),
            Services = app => app.Registry.Set<IAnalytics>(analytics),
        };
        game.ToYard();
    }

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static NotebookManager Notebook => Main.NotebookManager!;
    private static NotebookPanel Page => Main.UIManager.MainscreenPanel.NotebookPanel!;
    private static DailyOrderIndicator Sign => Notebook.DailyOrderIndicator!;
    private DateTime Now => game.Run.Now.UtcDateTime;

    /// <summary>
    /// Only one order goes into each pack, so whichever way the game picks from a pack, the result
    /// is TestOrder followed by the level.
    /// </summary>
    private static DailyOrdersPack Pack(int level, TaskType type = TaskType.SellMetal, int count = 3, int cash = 0, int emeralds = 0) =>
        new(level, [new TaskScriptableObject
        {
            ID = $"TestOrder{level}",
            Type = type,
            EventsRequiredToComplete = count,
            CashToEarn = cash,
            EmeraldsToEarn = emeralds,
        }]);

    /// <summary>A fresh order of the combo's pack, filled.</summary>
    private static TaskModel Filled(int combo)
    {
        // The order of steps matters: the old order is cleared first, and the combo is set before
        // the update, because the update picks the pack by the combo.
        Main.TasksManager!.ClearDailyOrder();
        Notebook.DailyOrdersCombo = combo;
        Notebook.UpdateDailyOrder();
        var order = Notebook.DailyOrder!;
        while (order.Status == TaskStatus.ToDo)
            Notebook.OnTaskEventOccurred(order.Type, ItemTypes.None, UpgradeType.None);
        return order;
    }

    [Fact]
    public void A_new_games_order_filled_by_picking_things_up_is_collected_on_the_notebooks_tab_and_raises_the_combo()
    {
        var order = Notebook.DailyOrder!;
        Assert.Equal(("TestOrder1", TaskStatus.ToDo, 1), (order.ID, order.Status, Notebook.DailyOrdersCombo));
        Assert.Same(order, Main.TasksManager!.DailyOrder);
        Assert.Equal(DailyOrderIndicatorLook.Waiting, Sign.Look);
        Assert.Equal(Notebook.DailyOrderStartDate.AddMinutes(PERIOD), order.EndDate);

        var barrel = game.Objects(ItemTypes.Barrel).Select(each => each.Find<Interactable>()!).First();
        // Each round presses E twice but counts as one event, so two rounds fill the order of two.
        for (var i = 0; i < 2; i++)
        {
            game.Approach(barrel);
            game.Player.WaitUntil(() => game.Screen.Sees("Move"));
            game.Screen.Press(Key.E);
            game.Player.Wait(0.2f);
            game.Screen.Press(Key.E);
            game.Player.Wait(0.5f);
        }

        Assert.Equal((TaskStatus.ReadyToClaim, 2), (order.Status, order.EventsOccured));
        Assert.Equal(DailyOrderIndicatorLook.Ready, Sign.Look);
        Assert.True(Page.DailyOrdersCategoryButtonBlinker.Blinking);

        Page.Open();
        game.Player.Wait(0.1f);
        game.Screen.Click("Daily orders tab");
        Assert.Equal(["X1", "X2", "X3", "X4", "X5"], Page.DailyOrdersPanel.ComboLevelElements.Select(rung => rung.RewardText.Text));
        Assert.Equal([true, false, false, false, false], Page.DailyOrdersPanel.ComboLevelElements.Select(rung => rung.StarIsVisible));
        var cash = Main.CashManager.CurrentCash;
        // Drops the events sent so far, so the one found below must come from collecting.
        analytics.Clear();
        game.Screen.Click("Collect order");

        // The order pays 100 and the combo is still 1 when it is paid, so the factor is 1.
        Assert.Equal(cash + 100, Main.CashManager.CurrentCash);
        Assert.Equal((TaskStatus.Closed, 2), (order.Status, Notebook.DailyOrdersCombo));
        Assert.True(Notebook.DailyOrderIsCompleted);
        // The event carries the combo the order was filled at, 1, although the combo has already
        // risen to 2.
        Assert.Contains(analytics.Events, sent =>
            sent.Name == "FinishedDailyOrder" && sent.Parameters.Single() == AnalyticsParameter.Of("ComboLevel", 1));
        Assert.True(Page.DailyOrdersPanel.WaitingContainer.GameObject.IsActiveInScene);
        Assert.False(Page.DailyOrdersPanel.TaskContainer.GameObject.IsActiveInScene);
        // Less than a minute of the 25 has gone, so the countdown reads 24 minutes and some
        // seconds; the seconds are left open because they depend on how long the steps took.
        Assert.Contains("Next order in 00:24:", string.Join("|", game.Screen.Texts));
        Assert.False(Page.DailyOrdersCategoryButtonBlinker.Blinking);
        Assert.Equal(DailyOrderIndicatorLook.Hidden, Sign.Look);
        Assert.StartsWith("Next order 00:24:", Sign.Countdown);
        // The second star needs a moment to appear and grow to its full scale of 1.
        game.Player.Wait(0.5f);
        Assert.Equal([true, true, false, false, false], Page.DailyOrdersPanel.ComboLevelElements.Select(rung => rung.StarIsVisible));
        Assert.Equal(1, Page.DailyOrdersPanel.ComboLevelElements[1].StarScale, 0.01f);
    }

    /// <summary>
    /// Combo 2 pays 800 x 2 = 1600 and moves on to 3. Combo 5 pays 1000 x 5 = 5000 and stays at 5,
    /// the top. Its 2 emeralds are paid as they are, not multiplied.
    /// </summary>
    [Theory]
    [InlineData(2, 1600, 0, 3)]
    [InlineData(5, 5000, 2, 5)]
    public void Collecting_pays_the_cash_times_the_combo_and_the_emeralds_once_and_only_a_filled_order_pays(
        int combo, int pays, int emeralds, int nextCombo)
    {
        var order = Filled(combo);
        var (cash, gems) = (Main.CashManager.CurrentCash, Main.CashManager.CurrentEmeralds);

        Notebook.OnCollectDailyOrder();
        // The first call closes the order, so this second one must neither pay nor raise the combo
        // again.
        Notebook.OnCollectDailyOrder();

        Assert.Equal((cash + pays, gems + emeralds), (Main.CashManager.CurrentCash, Main.CashManager.CurrentEmeralds));
        Assert.Equal((TaskStatus.Closed, nextCombo), (order.Status, Notebook.DailyOrdersCombo));
    }

    [Fact]
    public void An_order_limited_to_an_item_counts_only_that_item_and_only_while_it_is_to_do()
    {
        var order = new TaskModel(new TaskScriptableObject
        {
            ID = "Blocks",
            Type = TaskType.Sell,
            ItemTypesList = [ItemTypes.ScrapBlock],
            EventsRequiredToComplete = 2,
        })
        { Status = TaskStatus.ToDo };
        Notebook.DailyOrder = order;

        // Right type but wrong item, then right item but wrong type: neither may count.
        Notebook.OnTaskEventOccurred(TaskType.Sell, ItemTypes.Barrel, UpgradeType.None);
        Notebook.OnTaskEventOccurred(TaskType.SellMetal, ItemTypes.ScrapBlock, UpgradeType.None);
        Assert.Equal(0, order.EventsOccured);
        Notebook.OnTaskEventOccurred(TaskType.Sell, ItemTypes.ScrapBlock, UpgradeType.None);
        Notebook.OnTaskEventOccurred(TaskType.Sell, ItemTypes.ScrapBlock, UpgradeType.None);
        // The second event already made the order ReadyToClaim, so this third one leaves the count
        // at 2.
        Notebook.OnTaskEventOccurred(TaskType.Sell, ItemTypes.ScrapBlock, UpgradeType.None);
        Assert.Equal((TaskStatus.ReadyToClaim, 2), (order.Status, order.EventsOccured));
    }

    [Fact]
    public void A_filled_order_left_uncollected_past_its_period_is_dropped_unpaid_and_the_combo_starts_over()
    {
        var order = Filled(combo: 3);
        var cash = Main.CashManager.CurrentCash;

        // One minute past the end of the period; the short wait lets the running game notice it.
        game.Run.Now += TimeSpan.FromMinutes(PERIOD + 1);
        game.Player.Wait(1.5f);

        Assert.Equal(cash, Main.CashManager.CurrentCash);
        Assert.NotSame(order, Notebook.DailyOrder);
        Assert.Equal(("TestOrder1", TaskStatus.ToDo, 1), (Notebook.DailyOrder!.ID, Notebook.DailyOrder.Status, Notebook.DailyOrdersCombo));
        // After a missed order the new period begins at the present moment, not at the end of the
        // old one.
        Assert.InRange(Now - Notebook.DailyOrderStartDate, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        Assert.Equal(DailyOrderIndicatorLook.Waiting, Sign.Look);
    }

    [Fact]
    public void After_a_collected_order_the_next_period_follows_without_a_gap_and_one_missed_whole_starts_the_combo_over()
    {
        Filled(combo: 2);
        Notebook.OnCollectDailyOrder();
        var start = Notebook.DailyOrderStartDate;

        // The clock now stands 26 minutes after the start. The order was collected, so the next
        // period is reckoned from the old end: it began at minute 25, a minute ago, and ends at
        // minute 50.
        game.Run.Now = Notebook.DailyOrder!.EndDate + TimeSpan.FromMinutes(1);
        game.Player.Wait(1.5f);
        Assert.Equal(("TestOrder3", TaskStatus.ToDo, 3), (Notebook.DailyOrder!.ID, Notebook.DailyOrder.Status, Notebook.DailyOrdersCombo));
        Assert.Equal(start.AddMinutes(PERIOD), Notebook.DailyOrderStartDate);
        Assert.Equal(start.AddMinutes(2 * PERIOD), Notebook.DailyOrder.EndDate);

        // This brings the clock to minute 51, past the end of the second period, whose order was
        // never filled. The combo falls back to 1 and the period starts from now.
        game.Run.Now += TimeSpan.FromMinutes(PERIOD);
        game.Player.Wait(1.5f);
        Assert.Equal(("TestOrder1", 1), (Notebook.DailyOrder!.ID, Notebook.DailyOrdersCombo));
        Assert.InRange(Now - Notebook.DailyOrderStartDate, TimeSpan.Zero, TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void A_restart_keeps_the_order_and_the_combo_and_a_long_absence_after_collecting_starts_the_combo_over()
    {
        Filled(combo: 4);
        game.Player.Wait(3);
        // Five minutes is well inside the period, so the same filled order must come back, still
        // uncollected.
        game.Restart(after: TimeSpan.FromMinutes(5));
        Assert.Equal(("TestOrder4", TaskStatus.ReadyToClaim, 4), (Notebook.DailyOrder!.ID, Notebook.DailyOrder.Status, Notebook.DailyOrdersCombo));
        Assert.Equal(DailyOrderIndicatorLook.Ready, Sign.Look);

        Notebook.OnCollectDailyOrder();
        Assert.Equal(5, Notebook.DailyOrdersCombo);
        game.Player.Wait(3);
        // Two hours skip the rest of this period and all of the next, so the combo of 5 just
        // earned is lost.
        game.Restart(after: TimeSpan.FromHours(2));
        game.Player.Wait(2.5f);
        Assert.Equal(("TestOrder1", TaskStatus.ToDo, 1), (Notebook.DailyOrder!.ID, Notebook.DailyOrder.Status, Notebook.DailyOrdersCombo));
        Assert.InRange(Now - Notebook.DailyOrderStartDate, TimeSpan.Zero, TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void A_collected_order_waits_for_the_next_without_asking_for_a_save_every_second()
    {
        Filled(combo: 1);
        Notebook.OnCollectDailyOrder();
        // Lets any saves caused by collecting pass before the counting begins.
        game.Player.Wait(3);
        var saves = 0;
        Main.SavableDataManager.GameSaved += () => saves++;

        // Twenty seconds hold about two of the ten-second ticks, give or take one at the edges. A
        // save each second would give around twenty.
        game.Player.Wait(20);

        // The workers' store ticks every ten seconds and asks for a save each time; the waiting order adds nothing.
        Assert.InRange(saves, 1, 3);
    }

    [Fact]
    public void An_older_game_with_a_start_date_and_no_combo_begins_at_the_lowest_combo()
    {
        // Launch stops short of the yard, so the preference can be written before the notebook
        // manager looks for it.
        game.Launch();
        // The invariant culture keeps the stored number's form the same whatever the machine's
        // regional settings.
        game.App.Preferences.Set(NotebookManager.DAILY_ORDER_START_DATE_PREF, PackedDate.Pack(Now).ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Player.ReachYard();

        Assert.Equal(1, Notebook.DailyOrdersCombo);
        Assert.Equal(Now, Notebook.DailyOrderStartDate, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void The_shipped_orders_cover_every_combo_with_orders_the_yard_counts_and_words_in_every_language()
    {
        Assert.Equal([1, 2, 3, 4, 5], DailyOrders.Packs.Select(pack => pack.ComboLevel));
        var all = DailyOrders.Packs.SelectMany(pack => pack.DailyOrders).ToList();
        // IDs must be unique across all packs, not just within one, because they also form the
        // keys of the texts.
        Assert.Equal(all.Count, all.Select(order => order.ID).Distinct().Count());
        Assert.All(DailyOrders.Packs, pack => Assert.InRange(pack.DailyOrders.Count, 3, 6));
        Assert.All(all, order =>
        {
            // The ID is passed as the message, so a failure names the order at fault.
            Assert.True(order.EventsRequiredToComplete > 0 && order.CashToEarn > 0, order.ID);
            Assert.Empty(order.ItemTypesList);
            Assert.NotNull(order.TaskGiverSprite);
            foreach (var table in TermTables.All)
            {
                // Each language needs three terms for an order: its "ft" text, its "desc" text and
                // the name of the task giver.
                Assert.All([$"{order.ID} ft", $"{order.ID} desc", order.TaskGiverName], term =>
                    Assert.True(table.Texts.ContainsKey(term), $"{table.Language} lacks {term}"));
                // The placeholder must appear literally in each language's text, where a
                // translation could easily drop or alter it.
                Assert.Contains("{currentAmount}", table.Texts[$"{order.ID} ft"]);
            }
        });
    }
}
