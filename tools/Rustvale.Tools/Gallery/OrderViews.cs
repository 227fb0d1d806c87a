/*
 * Sets up the notebook's daily order in several states, and the achievements page with some
 * entries unlocked. The order views begin with OrderAtCombo, which buys the notebook and returns a
 * newly drawn order; Fill may then complete it, and the view ends on the page or before the desk.
 * Achievements is separate: it marks entries in the models and goes to the page through the menu,
 * with no notebook bought.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Tools.Playing;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Gallery;

/// <summary>The daily order on the notebook's page and over its desk, and the achievements page with some things found.</summary>
internal static class OrderViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("daily-order", (_, bot) =>
        {
            // The order that comes back is not needed here, since it is to stay partly done.
            OrderAtCombo(bot, combo: 3, filled: 4);
            OpenOrders(bot);
        }),
        ScreenViews.Played("daily-order-ready", (_, bot) =>
        {
            var order = OrderAtCombo(bot, combo: 2, filled: 0);
            Fill(order);
            OpenOrders(bot);
        }),
        ScreenViews.Played("daily-order-collected", (_, bot) =>
        {
            var order = OrderAtCombo(bot, combo: 4, filled: 0);
            Fill(order);
            // Collected only after Fill, as the order has to be complete first, and before the
            // page opens on the result.
            MainManager.Instance.NotebookManager!.OnCollectDailyOrder();
            OpenOrders(bot);
        }),
        ScreenViews.Played("daily-order-sign", (_, bot) =>
        {
            var order = OrderAtCombo(bot, combo: 1, filled: 0);
            Fill(order);
            LookAtDesk(bot);
        }),
        ScreenViews.Played("achievements", (_, bot) => Achievements(bot, category: 0, every: 3)),
        ScreenViews.Played("achievements-machines", (_, bot) => Achievements(bot, category: 1, every: 1)),
        ScreenViews.Played("achievements-tools", (_, bot) => Achievements(bot, category: 2, every: 2)),
    ];

    /// <summary>Buys the notebook and draws a fresh order of the pack of the combo, with some of it done.</summary>
    private static TaskModel OrderAtCombo(Bot bot, int combo, int filled)
    {
        bot.ReachYard();
        var main = MainManager.Instance;
        main.CashManager.ChangeCashBy(NotebookStand.PRICE);
        var spot = YardPlan.Notebook;
        bot.Body.Position = spot.Offset(0.4f, 2.2f).Position + Vector3.Up * 0.1f;
        bot.Wait(0.3f);
        bot.AimAt(spot.Position + Vector3.Up * 0.9f);
        bot.Wait(0.3f);
        bot.Screen.Press(Key.E);
        bot.Wait(0.3f);
        bot.Confirm();
        bot.Wait(1.5f);

        var notebook = main.NotebookManager!;
        // The order of these steps matters: the old order is cleared, the combo is set, and only
        // then is a new one drawn, so that it is drawn for this combo. DailyOrder is read last, to
        // get the new model and not the cleared one.
        main.TasksManager!.ClearDailyOrder();
        notebook.DailyOrdersCombo = combo;
        notebook.UpdateDailyOrder();
        var order = notebook.DailyOrder!;
        // Held to one short of the goal, so the order stays open: 4 asked of 10 gives 4, but 4
        // asked of 3 gives 2.
        order.EventsOccured = Math.Min(filled, order.EventsRequiredToComplete - 1);
        return order;
    }

    private static void Fill(TaskModel order)
    {
        var notebook = MainManager.Instance.NotebookManager!;
        while (order.Status == TaskStatus.ToDo)
            notebook.OnTaskEventOccurred(order.Type, default, default);
    }

    private static void OpenOrders(Bot bot)
    {
        MainManager.Instance.UIManager.MainscreenPanel.NotebookPanel!.Open();
        bot.Wait(0.3f);
        bot.Screen.Click("Daily orders tab");
        bot.Wait(1);
    }

    private static void LookAtDesk(Bot bot)
    {
        var spot = YardPlan.Notebook;
        // Further back than for the purchase, 6 units against 2.2, and aimed higher, so that what
        // hangs over the desk is in the picture.
        bot.Body.Position = spot.Offset(1.5f, 6f).Position + Vector3.Up * 0.1f;
        bot.Wait(0.3f);
        bot.AimAt(spot.Position + Vector3.Up * 1.9f);
        bot.Wait(0.5f);
    }

    /// <summary>Every so many achievements of a group found, and the page open at that group.</summary>
    private static void Achievements(Bot bot, int category, int every)
    {
        bot.ReachYard();
        var found = MainManager.Instance.AchievementsManager!.AchievementCategoryModels[category].AchievementsModels;
        // Starts at the first and steps by the given number: of seven entries, a step of 3 unlocks
        // 0, 3 and 6. The step must be above zero, or the loop never ends. This is done before the
        // page opens, so the page is built with them unlocked.
        for (var i = 0; i < found.Count; i += every)
            found[i].Unlocked = true;
        bot.Screen.Press(Key.Escape);
        bot.Wait(0.2f);
        bot.Screen.Click("Achievements");
        bot.Wait(0.3f);
        // The same index picks the group's button as picked its models above, so the two lists
        // must keep the same order.
        bot.Screen.Click(MainManager.Instance.UIManager.MainscreenPanel.AchievementsPanel!.AchievementCategoryButtons[category].Button);
        bot.Wait(1);
    }
}
