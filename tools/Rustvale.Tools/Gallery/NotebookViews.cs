/*
 * Walks up to the notebook on its stand, buys it where the view needs that, and opens its pages.
 * Look puts the bot in front of the stand, and both Buy and Workers rely on it before they press
 * E. The same key serves twice: before the purchase it leads to a confirmation, and afterwards it
 * opens the notebook.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The notebook on the market's porch, for sale and bought, and its page of workers with a small crew at work.</summary>
internal static class NotebookViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("workers", (_, bot) => Workers(bot)),
        ScreenViews.Played("workers-none", (_, bot) =>
        {
            // The panel is opened by a direct call with nothing bought or hired, so the page of
            // workers is empty.
            bot.ReachYard();
            MainManager.Instance.UIManager.MainscreenPanel.NotebookPanel!.Open();
            bot.Wait(0.3f);
        }),
        ScreenViews.Played("notebook-ghost", (_, bot) =>
        {
            bot.ReachYard();
            Look(bot);
        }),
        ScreenViews.Played("notebook-desk", (_, bot) =>
        {
            Buy(bot);
            Look(bot);
        }),
    ];

    /// <summary>Three sorters, a fitter and a forklift driver, some hours of their earnings waiting, and the sorters' card.</summary>
    private static void Workers(Bot bot)
    {
        Buy(bot);
        var main = MainManager.Instance;
        var notebook = main.NotebookManager!;
        // Added after the purchase and before the hiring, so that there is cash for the five hires
        // and two upgrades.
        main.CashManager.ChangeCashBy(20000);
        // The workers are told apart by their place in WorkerModels, so a change of that order
        // changes the crew.
        var (sorters, fitters, forklift) = (notebook.WorkerModels[0], notebook.WorkerModels[1], notebook.WorkerModels[2]);
        foreach (var worker in new[] { sorters, sorters, sorters, fitters, forklift })
            notebook.HireWorker(worker);
        notebook.UpgradeWorker(sorters);
        notebook.UpgradeCapacity();
        // Written directly in place of waiting for earnings, and last, once the crew is complete.
        notebook.CollectedCash = 142.6;

        Look(bot);
        bot.Screen.Press(Key.E);
        bot.Wait(0.3f);
        bot.Screen.Click("Workers tab");
        bot.Wait(0.2f);
        var page = main.UIManager.MainscreenPanel.NotebookPanel!;
        bot.Screen.Click(page.WorkersPanel.WorkerElements[0].Button);
        bot.Wait(0.5f);
    }

    private static void Buy(Bot bot)
    {
        bot.ReachYard();
        // The price is added first, so the purchase does not depend on the starting cash.
        MainManager.Instance.CashManager.ChangeCashBy(NotebookStand.PRICE);
        Look(bot);
        bot.Screen.Press(Key.E);
        bot.Wait(0.3f);
        bot.Confirm();
        bot.Wait(1.5f);
    }

    private static void Look(Bot bot)
    {
        var spot = YardPlan.Notebook;
        bot.Body.Position = spot.Offset(0.4f, 2.2f).Position + Vector3.Up * 0.1f;
        bot.Wait(0.3f);
        bot.AimAt(spot.Position + Vector3.Up * 0.9f);
        bot.Wait(0.3f);
    }
}
