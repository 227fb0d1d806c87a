/*
 * Walks the running game through the notebook, daily orders, achievements and shop screens, and
 * asserts along the way that the screen reports no text faults. The first test repeats the walk
 * for each language and window size supplied by ContentCheck, and ends by checking that no term
 * was missing. The second follows the blink flags of the notebook's buttons and worker rows while
 * the page is opened, closed and opened again. Each test starts its own game, which must be up
 * before MainManager.Instance is read for the live panels.
 */
using Rustvale.Content.Tasks;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Tests.Content;
using Rustvale.Tests.Support;

using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tests.UI;

/// <summary>The notebook's page of workers and the shop window's gifts, read in every language and window.</summary>
public sealed class NotebookPagesTests
{
    [Theory]
    [MemberData(nameof(ContentCheck.LanguagesAndWindows), MemberType = typeof(ContentCheck))]
    public void The_workers_page_and_the_gifts_can_be_read(string language, int width, int height)
    {
        using var game = new TestGame().Launch();
        game.App.Display.Resize(width, height);
        game.App.Localiser.Language = language;
        game.Player.ReachYard();
        var main = MainManager.Instance;
        var notebook = main.NotebookManager!;
        main.CashManager.ChangeCashBy(1_000_000);
        notebook.HireWorker(notebook.WorkerModels[0]);
        // The first and last models are hired and only the last is upgraded, so the page is read
        // with rows in different states.
        notebook.HireWorker(notebook.WorkerModels[^1]);
        notebook.UpgradeWorker(notebook.WorkerModels[^1]);
        notebook.CollectedCash = 99;

        // The wallet's badges fly over whatever is open, and are gone in a moment.
        game.Player.Wait(2);

        var page = main.UIManager.MainscreenPanel.NotebookPanel!;
        page.Open();
        game.Player.Wait(0.1f);
        Assert.Empty(game.Screen.TextFaults());
        game.Screen.Click("Workers tab");
        foreach (var row in page.WorkersPanel.WorkerElements)
        {
            game.Screen.Click(row.Button);
            Assert.Empty(game.Screen.TextFaults());
        }

        // Setting the level directly reaches the full-capacity state without buying each step; the
        // page is still open, so the update below is checked on live text.
        notebook.CapacityLevel = notebook.MaxCapacityLevel;
        notebook.UpdateCollectedCash();
        Assert.Empty(game.Screen.TextFaults());

        // Every shipped order, with emeralds and without, and the note of when the next comes once one is collected.
        game.Screen.Click("Daily orders tab");
        foreach (var order in DailyOrders.Packs.SelectMany(pack => pack.DailyOrders))
        {
            // Each order goes straight into the page as ready to claim, so none has to be played,
            // and checking inside the loop stops the test at the order that fails.
            page.InitializeDailyOrder(new TaskModel(order) { Status = TaskStatus.ReadyToClaim }, 5);
            Assert.Empty(game.Screen.TextFaults());
        }

        page.InitializeDailyOrder(new TaskModel(DailyOrders.Packs[0].DailyOrders[0]) { Status = TaskStatus.Closed }, 3);
        Assert.Empty(game.Screen.TextFaults());
        game.Screen.Press(Key.Escape);

        // The achievements page, with a group open in which some are found.
        foreach (var achievement in main.AchievementsManager!.AchievementCategoryModels[0].AchievementsModels.Take(10))
            achievement.Unlocked = true;
        game.Screen.Press(Key.Escape);
        game.Screen.Click("Achievements");
        Assert.Empty(game.Screen.TextFaults());
        game.Screen.Click(main.UIManager.MainscreenPanel.AchievementsPanel!.AchievementCategoryButtons[0].Button);
        Assert.Empty(game.Screen.TextFaults());
        game.Screen.Press(Key.Escape);

        game.Screen.Press(Key.Tab);
        game.Screen.Click("Shop button");
        game.Player.Wait(0.1f);
        Assert.Empty(game.Screen.TextFaults());
        game.Screen.Click(main.UIManager.MainscreenPanel.ShopPanel!.DailyGiftElements[0].Button);
        Assert.Empty(game.Screen.TextFaults());
        Assert.Empty(game.App.Localiser.MissingTerms);
    }

    [Fact]
    public void The_tutorials_hire_blinking_reaches_every_row_after_each_rebuild_until_it_is_switched_off()
    {
        using var game = TestGame.InYard();
        var page = MainManager.Instance.UIManager.MainscreenPanel.NotebookPanel!;

        // Blinking is asked for while the page is still closed, so the request has to last until
        // the rows exist.
        page.TriggerHireBlinking(true);
        page.Open();
        game.Player.Wait(0.1f);
        Assert.True(page.WorkersCategoryButtonBlinker.Blinking && page.HireButtonBlinker.Blinking);
        // Assert.All passes on an empty collection, so without this check a page with no rows
        // would satisfy the next line.
        Assert.NotEmpty(page.WorkersPanel.WorkerElements);
        Assert.All(page.WorkersPanel.WorkerElements, row => Assert.True(row.ImageBlinker.Blinking));

        page.TriggerHireBlinking(false);
        Assert.False(page.WorkersCategoryButtonBlinker.Blinking || page.HireButtonBlinker.Blinking);
        Assert.All(page.WorkersPanel.WorkerElements, row => Assert.False(row.ImageBlinker.Blinking));
        // Opening the page again must not bring back a blink that was switched off.
        page.Close();
        page.Open();
        game.Player.Wait(0.1f);
        Assert.All(page.WorkersPanel.WorkerElements, row => Assert.False(row.ImageBlinker.Blinking));

        // Both hints use the workers category button, but only their own second button: capacity
        // blinking must leave the hire button still.
        page.TriggerUpgradeCapacityBlinking(true);
        Assert.True(page.WorkersCategoryButtonBlinker.Blinking && page.UpgradeCapacityButtonBlinker.Blinking);
        Assert.False(page.HireButtonBlinker.Blinking);
    }
}
