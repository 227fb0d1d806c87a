using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Tests.Content;
using Rustvale.Tests.Support;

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

        notebook.CapacityLevel = notebook.MaxCapacityLevel;
        notebook.UpdateCollectedCash();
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
}
