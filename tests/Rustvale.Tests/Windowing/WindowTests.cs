using System.Diagnostics;
using System.Text.RegularExpressions;
using Rustvale.Content.Scenes;
using Rustvale.Desktop.Services;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Store;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;

namespace Rustvale.Tests.Windowing;

/// <summary>The real program in a real window. What it has done is read from the save that it writes.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.NAME)]
public sealed class WindowTests : IDisposable
{
    private const string SAVE = "gamestate/default.dat";
    private const int STARTING_CASH = 150;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly TempFolder data = new();
    private Process? program;

    public void Dispose()
    {
        program?.Kill();
        program?.WaitForExit();
        program?.Dispose();
        data.Dispose();
    }

    [WindowFact]
    public void Keys_and_mouse_play_the_game_in_a_window_of_any_size_and_closing_it_saves()
    {
        var places = MenuButtons.Places();
        using var desktop = new VirtualDesktop();
        File.WriteAllText(data["config.json"], "{ damaged");
        File.WriteAllText(data["preferences.json"], "\0\0");
        Launch(desktop.Name, ("SDL_AUDIO_DRIVER", "none such"));

        Until(() => desktop.Window.Length > 0);
        desktop.Do($"windowmove {desktop.Window} 0 0 windowfocus {desktop.Window}");
        PassTheMenu(desktop, places);

        foreach (var size in new[] { "1 1", "333 701", "640 360" })
            desktop.Do($"windowsize {desktop.Window} {size} sleep 0.7");
        desktop.Do("keydown w sleep 3 keyup w mousemove_relative 200 0 sleep 1");
        desktop.CloseWindow();
        Assert.Equal(0, ExitCode());

        using var game = new TestGame();
        game.Files.Write(SAVE, File.ReadAllBytes(data[SAVE]));
        var body = game.ToYard().Player.Body;
        Assert.True(body.Position.Z > YardCorner.PlayerStart.Position.Z + 1, $"The player got only to {body.Position}.");
        Assert.InRange(body.EulerAngles.Y - YardCorner.PlayerStart.Yaw, 20, 30);

        var log = File.ReadAllText(data["log.txt"]);
        Assert.Contains("config.json", log);
        Assert.Contains("preferences.json", log);
        Assert.DoesNotContain("Exception", log);
    }

    [WindowFact]
    public void A_new_player_earns_cash_in_the_window_by_carrying_junk_to_its_bin_with_real_keys_and_mouse()
    {
        var places = MenuButtons.Places();
        using var desktop = new VirtualDesktop();
        Launch(desktop.Name);
        Until(() => desktop.Window.Length > 0);
        desktop.Do($"windowmove {desktop.Window} 0 0 windowfocus {desktop.Window}");
        PassTheMenu(desktop, places);

        // A busy machine runs the game's time slower than the clock, so a walk falls short of where it was meant to end.
        // Like a player, the bot looks where it has got to after each leg, from the saves the game keeps writing, and
        // walks the rest; it acts on what it sees only once the game has caught up with what it was sent.
        var (errand, view) = Planned(game => (FirstErrand.Choose(game), FirstErrand.Seen(game)));
        WalkTo(errand.Stand);
        Play(errand.AimAt(view, errand.Junk));
        Play([new FirstErrand.Step(Key.E)]);
        WalkTo(errand.Before);
        Play(errand.AimAt(view, errand.Bin));
        Play([new FirstErrand.Step(Key.E)]);

        var (cash, at) = Planned(game => (game.App.Registry.Get<MainManager>().CashManager.CurrentCash, game.Player.Body.Position));
        desktop.CloseWindow();
        Assert.Equal(0, ExitCode());
        Assert.True(cash > STARTING_CASH, $"The errand earned nothing: the player ended at {at} with {cash}.");

        void WalkTo(Vector3 spot)
        {
            const float NEAR = 0.35f;
            for (var leg = 0; Distance(view.At, spot) > NEAR; leg++)
            {
                Assert.True(leg < 8, $"The player got stuck at {view.At} on the way to {spot}.");
                Play(errand.WalkTo(view, spot));
                (view.At, view.Yaw) = Planned(game => (game.Player.Body.Position, game.Player.Body.EulerAngles.Y));
            }
        }

        void Play(IEnumerable<FirstErrand.Step> steps)
        {
            foreach (var step in steps)
            {
                desktop.Do(step switch
                {
                    { Travel: var travel } when travel != default => InSmallMoves(travel),
                    { Key: { } key, Seconds: > 0 } => $"keydown {Name(key)} sleep {step.Seconds:0.###} keyup {Name(key)}",
                    { Key: { } key } => $"key {Name(key)}",
                    _ => $"sleep {step.Seconds:0.###}",
                });
                SavedSinceNow();
            }
        }

        static float Distance(Vector3 one, Vector3 other) => Vector3.Distance(one with { Y = 0 }, other with { Y = 0 });

        static string Name(Key key) => key.ToString().ToLowerInvariant();
    }

    [WindowFact]
    public void Without_a_display_or_without_OpenGL_it_says_so_in_one_line()
    {
        Launch(display: "");
        Assert.Matches(@"^Rustvale Tycoon needs a display.*\n$", program!.StandardError.ReadToEnd());
        Assert.Equal(1, ExitCode());

        using var desktop = new VirtualDesktop();
        Launch(desktop.Name, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        Assert.Matches(@"^Rustvale Tycoon needs OpenGL 3\.3.*\n$", program.StandardError.ReadToEnd());
        Assert.Equal(1, ExitCode());
    }

    [WindowFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_and_a_killed_one_blocks_nothing()
    {
        using var desktop = new VirtualDesktop();
        Launch(desktop.Name);
        Until(() => desktop.Window.Length > 0);
        var window = desktop.Window;

        using (var second = Start(desktop.Name))
        {
            string[] box = [];
            Until(() => (box = [.. desktop.TopWindowsNamed(GameWindow.TITLE).Except([window])]).Length > 0);
            desktop.Do($"windowfocus {box.Single()} sleep 0.3 key Return");

            Assert.True(second.WaitForExit(Patience), "The second copy did not end when its message was closed.");
            Assert.Equal(2, second.ExitCode);
            Assert.Matches(
                $@"^Rustvale Tycoon is already running, and saving to {Regex.Escape(data.Path)}\.\nClose it",
                second.StandardError.ReadToEnd());
        }

        Assert.False(program!.HasExited);
        Assert.Equal(window, desktop.Window);

        program.Kill();
        program.WaitForExit();
        Assert.True(File.Exists(data[DataFolderLock.FILE_NAME]));
        Launch(desktop.Name);
        Until(() => desktop.Window.Length > 0);
    }

    // Each click is repeated until what it does is on the disk, since a click can land before the window is ready. The
    // yard saves as soon as it is entered.
    private void PassTheMenu(VirtualDesktop desktop, (string Accept, string Allow, string Start) places)
    {
        Until(() => SaveHolds("\"PrivacyPolicyShown\":true"), meanwhile: () => desktop.Do($"mousemove {places.Accept} click 1"));
        Until(() => FileHolds("preferences.json", LocalConsent.ANSWER_KEY), meanwhile: () => desktop.Do($"mousemove {places.Allow} click 1"));
        Until(() => SaveHolds("Game_SceneObjects"), meanwhile: () => desktop.Do($"mousemove {places.Start} click 1"));

        // A new game opens on its first page, which Enter closes; the yard then takes the mouse back, by the next save.
        desktop.Do("sleep 0.5 key Return");
        SavedSinceNow();
    }

    /// <summary>Reads the latest save into a headless run of the game.</summary>
    private T Planned<T>(Func<TestGame, T> read)
    {
        using var planning = new TestGame();
        planning.Files.Write(SAVE, File.ReadAllBytes(data[SAVE]));
        return read(planning.ToYard());
    }

    /// <summary>
    /// Waits for a save begun a little after now. The game saves every two seconds of its own time, at the end of a frame,
    /// so such a save shows what the input sent before now has done.
    /// </summary>
    private void SavedSinceNow()
    {
        var after = DateTime.UtcNow.AddSeconds(0.5);
        Until(() => Holds(() => File.GetLastWriteTimeUtc(data[SAVE]) > after));
    }

    // A long move would run the pointer into the edge of the screen before the game has put it back in the middle.
    private static string InSmallMoves(Vector2 travel)
    {
        var moves = Math.Max(1, (int)MathF.Ceiling(MathF.Max(MathF.Abs(travel.X), MathF.Abs(travel.Y)) / 60));
        var done = (X: 0, Y: 0);
        List<string> steps = [];
        for (var move = 1; move <= moves; move++)
        {
            var to = (X: (int)MathF.Round(travel.X * move / moves), Y: (int)MathF.Round(travel.Y * move / moves));
            steps.Add($"mousemove_relative -- {to.X - done.X} {to.Y - done.Y}");
            done = to;
        }

        return string.Join(" sleep 0.03 ", steps);
    }

    private void Launch(string display, params IEnumerable<(string Name, string Value)> variables)
    {
        program?.Dispose();
        program = Start(display, variables);
    }

    private Process Start(string display, params IEnumerable<(string Name, string Value)> variables)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Rustvale.dll")])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["RUSTVALE_DATA_DIR"] = data.Path },
        };
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    private bool SaveHolds(string text) => Holds(() => SaveFormat.EncryptDecrypt(File.ReadAllText(data[SAVE])).Contains(text));

    private bool FileHolds(string name, string text) => Holds(() => File.ReadAllText(data[name]).Contains(text));

    private static bool Holds(Func<bool> read)
    {
        try
        {
            return read();
        }
        catch (IOException)
        {
            return false;
        }
    }

    private void Until(Func<bool> condition, Action? meanwhile = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(300))
        {
            if (program!.HasExited)
                Assert.Fail($"The game ended: {program.StandardError.ReadToEnd()}");
            Assert.True(clock.Elapsed < Patience, "The game did not get there in time.");
            meanwhile?.Invoke();
        }
    }

    private int ExitCode() =>
        program!.WaitForExit(Patience) ? program.ExitCode : throw new TimeoutException("The game did not end.");
}
