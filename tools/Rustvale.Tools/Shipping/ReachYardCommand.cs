using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Rustvale.Content;
using Rustvale.Content.Scenes;
using Rustvale.Desktop.Services;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Persistence.Store;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Shipping;

/// <summary>
/// Plays a published build from its executable as a new player would: in a window on a display of its own, with a fresh
/// data folder, through the menu's questions by real clicks into the yard, where it closes the first page and walks off.
/// It passes once the game, told to end, has ended in good order with nothing amiss in its log, and its save has the
/// player some way from where a new game starts.
/// </summary>
internal sealed class ReachYardCommand : IDisposable
{
    private const string SAVE = "gamestate/default.dat";
    private const int SIGTERM = 15;
    private const float MIN_WALK = 1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly string data;
    private readonly Process display;
    private readonly string displayName;
    private Process? game;

    private ReachYardCommand()
    {
        // The server picks a free display and writes its number on the descriptor it is given.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        display = Process.Start(start)!;

        // It tells of each display that it found taken, which is no news here.
        display.BeginErrorReadLine();
        displayName = $":{display.StandardOutput.ReadLine()}";
        data = Directory.CreateTempSubdirectory("rustvale-yard-").FullName;
    }

    public static int Run(string executable)
    {
        try
        {
            using var command = new ReachYardCommand();
            command.Play(executable);
            return 0;
        }
        catch (Exception exception)
            when (exception is InvalidOperationException or IOException or TimeoutException or Win32Exception)
        {
            Console.Error.WriteLine($"reach-yard: {exception.Message}");
            return 1;
        }
    }

    public void Dispose()
    {
        foreach (var process in (Process?[])[game, display])
        {
            if (process is { HasExited: false })
                process.Kill();
            process?.Dispose();
        }

        Directory.Delete(data, recursive: true);
    }

    private void Play(string executable)
    {
        var places = MenuButtons.Places();
        game = Process.Start(new ProcessStartInfo(Path.GetFullPath(executable))
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = displayName,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["RUSTVALE_DATA_DIR"] = data,
            },
        })!;

        var window = "";
        var title = $"^{GameWindow.TITLE.Replace(' ', '.')}$";
        Until("a window", () => (window = Xdo($"search --onlyvisible --name {title}")) != "");
        Xdo($"windowmove {window} 0 0 windowfocus {window}");

        // A click can land before the window is ready for it, so each is repeated until what it does is on the disk.
        Until("the privacy notice passed", () => SaveHolds("\"PrivacyPolicyShown\":true"), () => Click(places.Accept));
        Until("the adverts answered", () => FileHolds("preferences.json", LocalConsent.ANSWER_KEY), () => Click(places.Allow));
        Until("the yard", () => SaveHolds("Game_SceneObjects"), () => Click(places.Start));
        Console.WriteLine($"reached the yard {clock.Elapsed.TotalSeconds:0} s after the start");

        Xdo("sleep 0.5 key Return sleep 0.5 keydown w sleep 1.5 keyup w");
        if (kill(game.Id, SIGTERM) != 0 || !game.WaitForExit(Patience))
            throw new InvalidOperationException("The game did not end when it was told to.");
        if (game.ExitCode != 0)
            throw new InvalidOperationException($"The game ended with {game.ExitCode}: {game.StandardError.ReadToEnd()}");
        if (File.ReadLines(Path.Combine(data, "log.txt")).FirstOrDefault(line => line.Contains("Exception")) is { } fault)
            throw new InvalidOperationException($"The log holds: {fault}");

        var walked = Vector3.Distance(WhereTheSaveLeavesThePlayer() with { Y = 0 }, YardCorner.PlayerStart.Position);
        if (walked < MIN_WALK)
            throw new InvalidOperationException($"The player walked only {walked:0.0} m from the start.");
        Console.WriteLine($"walked {walked:0.0} m and ended in good order {clock.Elapsed.TotalSeconds:0} s after the start");
    }

    private Vector3 WhereTheSaveLeavesThePlayer()
    {
        var files = new MemoryFileStore();
        files.Write(SAVE, File.ReadAllBytes(Path.Combine(data, SAVE)));
        using var run = new HeadlessRun(RustvaleGame.Scenes, files);
        Bot.SeeEveryTutorial(run.App);
        var bot = Bot.Boot(run);
        bot.ReachYard();
        return bot.Body.Position;
    }

    private void Click(string place) => Xdo($"mousemove {place} click 1");

    /// <summary>Runs xdotool on the display, and returns what it printed.</summary>
    private string Xdo(string command)
    {
        var start = new ProcessStartInfo("xdotool", command)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = displayName },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return output;
    }

    private bool SaveHolds(string text) =>
        Holds(() => SaveFormat.EncryptDecrypt(File.ReadAllText(Path.Combine(data, SAVE))).Contains(text));

    private bool FileHolds(string file, string text) => Holds(() => File.ReadAllText(Path.Combine(data, file)).Contains(text));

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

    private void Until(string what, Func<bool> condition, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(300))
        {
            if (game!.HasExited)
                throw new InvalidOperationException($"The game ended before {what}: {game.StandardError.ReadToEnd()}");
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"The game did not get to {what} in {Patience.TotalSeconds} s.");
            meanwhile?.Invoke();
        }
    }

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
