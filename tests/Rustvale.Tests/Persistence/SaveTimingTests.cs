/*
 * Checks when progress reaches the disk, when it must stay untouched, and what a reset leaves
 * behind. The tests drive a SmallGame, whose files outlive its runs, and mostly judge a save by
 * what the next Launch loads. Launch drops the run under way without quitting it, so a test calls
 * Quit where the save on quitting has to count. Time is stepped by hand, except in the slow disk
 * test, which builds its own Application on the system clock and holds back a second thread.
 */
using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Store;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Persistence.SmallGame;

namespace Rustvale.Tests.Persistence;

public sealed class SaveTimingTests : IDisposable
{
    private readonly SmallGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Times count from the end of the launch. Requests from 0 to 0.9 share the save at 1; those
    /// from 1.2 on share one at 3, two seconds after the save before; one at 2.5 is met a second
    /// later, at 3.5. The autosave comes 60 after the last save, or at 60 if there was none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0.2, 0.4, 0.9 }, new[] { 1.0, 61 })]
    [InlineData(new[] { 0, 1.2, 1.5, 1.9 }, new[] { 1.0, 3, 63 })]
    [InlineData(new[] { 0, 2.5 }, new[] { 1.0, 3.5, 63.5 })]
    [InlineData(new double[0], new[] { 60.0 })]
    public void Requests_share_quick_saves_and_an_autosave_follows_a_minute_after_the_last(double[] requests, double[] saves)
    {
        game.Launch();
        var start = game.App.Time.Now;
        List<double> times = [];
        game.Container.GameSaved += () => times.Add(game.App.Time.Now - start);

        foreach (var request in requests)
        {
            // RunFor takes a length of time, so what has passed since the start is taken off.
            game.Run.RunFor((float)(start + request - game.App.Time.Now));
            game.Container.SpeedUpSave();
        }

        // Long enough for one autosave after the last quick save, and too short for a second.
        game.Run.RunFor(65);

        Assert.Equal(saves, times, (expected, actual) => Math.Abs(expected - actual) < 0.1);
        Assert.Equal((int)game.App.Time.Now, game.Options.FirstSaveTimeSpan.TotalSeconds);
    }

    [Fact]
    public void A_scene_that_is_not_initialised_saves_nothing_even_on_quitting()
    {
        game.Launch().Save(5);
        game.Enter(YARD, initialized: false).Cash = 0;

        game.Container.SpeedUpSave();
        // Outlasts both the quick save and the minute of the autosave; either would put the zero
        // in the file.
        game.Play(70);
        game.App.Quit();

        Assert.Equal(5, game.Launch().Cash);
    }

    [Fact]
    public void Quitting_and_leaving_save_at_once_and_the_menu_keeps_the_sections_it_lacks()
    {
        game.Launch().Cash = 5;
        game.App.Preferences.Set("kept", 1);
        game.Container.SaveBeforeLeaving();

        // The first run ends here without quitting, so the 5 and the preference last only if
        // SaveBeforeLeaving wrote them. The menu has no wallet, and its own save must carry the
        // stored cash along.
        game.Launch(MENU).Options.MaxFps = 30;
        game.App.Quit();

        Assert.Equal((5, 30, true), (game.Launch().Cash, game.Options.MaxFps, game.App.Preferences.Has("kept")));
    }

    [Fact]
    public void Nothing_is_written_from_the_table_that_Start_has_emptied()
    {
        game.Launch().Save(5);
        game.Enter(MENU).Container.SpeedUpSave();
        // Set after the quick save is requested, so that one too must be dropped once the table is
        // empty.
        game.Files.FailsToChange = path => throw new InvalidOperationException($"{path} was changed.");

        game.Store.CreateNewGame();
        game.Play(70);
        Assert.False(game.Container.ForceSave(updateKeys: true));
        Assert.False(game.Container.DeleteGameProgress());
        game.App.Quit();

        Assert.Equal(5, game.Launch().Cash);
    }

    [Fact]
    public void A_reset_keeps_the_settings_and_the_old_scene_cannot_write_the_progress_back()
    {
        game.Launch().Save(5);
        game.Play(11);
        game.Options.MaxFps = 30;
        game.App.Preferences.Set("TrunkStashedObjects", "[]");
        game.App.Preferences.Flush();

        Assert.True(game.Container.DeleteGameProgress());
        Assert.False(game.Files.Exists(SAVE + ".bck"));
        // From here on the old scene still holds a wallet with 5 in it, and each way of saving
        // gets its chance to write that back.
        game.Container.SpeedUpSave();
        game.Container.SaveGame();
        game.Play(70);
        game.App.Quit();

        Assert.Equal((0, 30), (game.Launch().Cash, game.Options.MaxFps));
        Assert.Equal(["Tutorial", "Options"], SaveKeys.Accepted.Where(game.Store.KeyExists).OrderDescending());
        Assert.False(game.App.Preferences.Has("TrunkStashedObjects"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_reset_that_the_disk_refuses_keeps_everything_and_play_goes_on(int cut)
    {
        game.Launch().Save(5);
        game.Play(11);
        game.Files.CutOffAfter(cut);

        Assert.False(game.Container.DeleteGameProgress());
        game.Files.Mend();

        // The one save is the 5 from the start, as eleven seconds are too few for an autosave; the
        // one failure is the refused reset.
        Assert.Equal((1, 1), (game.Saves, game.Failures));
        Assert.True(game.Container.ForceSave(updateKeys: false));
        Assert.Equal(5, game.Launch().Cash);
    }

    [Fact]
    public void A_slow_disk_does_not_hold_up_the_frame_and_a_forced_save_lands_after_the_one_under_way()
    {
        using var release = new ManualResetEventSlim();
        var frameThread = Environment.CurrentManagedThreadId;
        // Holds a write on any other thread until release is set, and fails it after ten seconds.
        // The frame thread is let through, or the tick below could block itself.
        game.Files.FailsToChange = _ => Environment.CurrentManagedThreadId != frameThread && !release.Wait(10_000);
        var host = new Host { Clock = TimeProvider.System, Random = new Random(1), Files = game.Files, Log = new MemoryLog() };
        using (var app = new Application(host, []))
        {
            var store = GameStateManager.Instance;
            store.LoadGame(SaveKeys.Accepted);
            store.SaveKey("Currencies", """{"Items":[{"CurrentCash":1}]}""");
            store.SaveGame();
            app.Tick(TestApp.FRAME);
            Assert.True(store.IsBusy);

            store.SaveKey("Currencies", """{"Items":[{"CurrentCash":2}]}""");
            // Must be started before ForceSaveGame, which keeps this thread until the held write
            // is done.
            using var timer = new Timer(_ => release.Set(), null, 50, Timeout.Infinite);
            Assert.True(store.ForceSaveGame());
            Assert.False(store.IsBusy);
        }

        // A 1 here would mean that the earlier write had landed last.
        Assert.Equal(2, game.Launch().Cash);
    }
}
