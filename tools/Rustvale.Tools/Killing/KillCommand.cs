using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Rustvale.Desktop;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;
using Rustvale.Tools.Playthrough;

namespace Rustvale.Tools.Killing;

/// <summary>
/// Kills the real program, in a process of its own, at random moments while it is played, and starts it again on the
/// same data folder each time: the save must load, and hold nearly all that was done before the kill. The played game
/// moves the cash by one twice a second and says so, which tells how much play each kill lost: in real time, and in
/// game time, which is what the game's saving keeps to and which stays the same on a computer too busy to keep pace.
/// </summary>
internal static class KillCommand
{
    public const string CHILD_COMMAND = "killtest-child";

    private const string SAVE_FOLDER = "gamestate";
    private static readonly TimeSpan MarkEvery = TimeSpan.FromSeconds(0.5);

    /// <summary>What a kill may cost, in game time: the game saves a change within about two seconds.</summary>
    private const double MOST_LOST = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Kills the game the given number of times, then checks the last save once more.</summary>
    public static int Run(int kills, int seed, double longestPlay)
    {
        var folder = Directory.CreateTempSubdirectory("rustvale-kills-").FullName;
        var random = new Random(seed);
        var failures = new List<string>();
        var losses = new List<(double Real, double Game)>();
        var (duringSave, leftHalfWritten) = (0, 0);
        var clock = Stopwatch.StartNew();
        Round? previous = null;

        for (var kill = 0; kill <= kills; kill++)
        {
            using var child = Round.Start(folder, random.Next(), clock);
            if (!child.Loaded.Wait(Patience) || child.LoadedCash is not { } loaded)
            {
                failures.Add($"launch {kill + 1} did not reach the yard: {child.Ending()}");
                break;
            }

            if (previous is not null)
            {
                var lost = previous.LostBy(loaded);
                losses.Add(lost);
                if (lost.Game > MOST_LOST || loaded < previous.LoadedCash)
                {
                    failures.Add(string.Create(CultureInfo.InvariantCulture,
                        $"kill {kill}: the save held {loaded}, and lacked {lost.Real:0.00} s of play ({lost.Game:0.00} s of game time)"));
                }
            }

            if (kill == kills)
            {
                child.Kill();
                break;
            }

            // A third of the kills wait for a save to begin, and fall into the writing of it.
            var aimsAtSave = kill % 3 == 2;
            Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * longestPlay));
            if (aimsAtSave)
                duringSave += child.KillAtNextSave(Path.Combine(folder, SAVE_FOLDER)) ? 1 : 0;
            else
                child.Kill();

            leftHalfWritten += File.Exists(Path.Combine(folder, SAVE_FOLDER, "default.dat.new")) ? 1 : 0;
            previous = child;
        }

        var log = Path.Combine(folder, "log.txt");
        var faults = File.Exists(log) ? File.ReadLines(log).Count(line => line.Contains(" Exception: ", StringComparison.Ordinal)) : 0;
        var setAside = Directory.Exists(Path.Combine(folder, SAVE_FOLDER))
            ? Directory.GetFiles(Path.Combine(folder, SAVE_FOLDER), "*.aside*").Length
            : 0;
        if (faults > 0)
            failures.Add($"{faults} exceptions in the log");
        if (setAside > 0)
            failures.Add($"{setAside} save files set aside as unreadable");

        var culture = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(culture, $"kills: {losses.Count}"));
        Console.WriteLine(string.Create(culture, $"kills_during_save: {duringSave}"));
        Console.WriteLine(string.Create(culture, $"kills_leaving_half_written_save: {leftHalfWritten}"));
        if (losses.Count > 0)
        {
            var (real, game) = (losses.ConvertAll(each => each.Real), losses.ConvertAll(each => each.Game));
            real.Sort();
            game.Sort();
            Console.WriteLine(string.Create(culture, $"lost_median_s: {real[real.Count / 2]:0.00}"));
            Console.WriteLine(string.Create(culture, $"lost_worst_s: {real[^1]:0.00}"));
            Console.WriteLine(string.Create(culture, $"lost_game_median_s: {game[game.Count / 2]:0.00}"));
            Console.WriteLine(string.Create(culture, $"lost_game_worst_s: {game[^1]:0.00}"));
        }

        Console.WriteLine(string.Create(culture, $"failures: {failures.Count}"));
        Console.WriteLine(string.Create(culture, $"wall_clock_s: {clock.Elapsed.TotalSeconds:0}"));
        foreach (var failure in failures)
            Console.WriteLine($"FAILED {failure}");

        if (failures.Count == 0)
            Directory.Delete(folder, recursive: true);
        else
            Console.WriteLine($"The data folder is kept in {folder}.");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays the game in the yard, moving the cash on and saying so, until the process is killed.</summary>
    public static int RunAsChild(string dataFolder, int seed)
    {
        var random = new Random(seed);
        GameWindow? window = null;
        using var game = new DesktopGame(() => window = GameWindow.OpenOffscreen(), dataFolder);
        var marking = Stopwatch.StartNew();
        CashManager? cash = null;
        var bot = new Bot(game.App, () =>
        {
            game.RunFrame();
            if (cash is not null && marking.Elapsed >= MarkEvery)
            {
                marking.Restart();
                cash.ChangeCashBy(1);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cash {cash.CurrentCash} {game.App.Time.Now}"));
            }
        });

        bot.ReachYard();
        var yard = game.App.Registry.Get<MainManager>().CashManager;
        Console.WriteLine($"loaded {yard.CurrentCash}");
        cash = yard;

        var hands = new Hands(game.App, bot);
        Key[] walking = [Key.W, Key.A, Key.S, Key.D, Key.Space];
        while (!game.App.HasQuit)
        {
            try
            {
                bot.CloseTutorialWindows();
                switch (random.Next(4))
                {
                    case 0:
                        bot.Hold(walking[random.Next(walking.Length)], 0.2f + random.NextSingle());
                        break;
                    case 1:
                        game.App.Input.Send(new MouseTravelEvent(new(random.Next(-300, 300), random.Next(-100, 100))));
                        bot.Wait(0.2f);
                        break;
                    case 2 when hands.Held is null && hands.Offering(InteractionTypes.Move).FirstOrDefault() is { } thing:
                        hands.PickUp(thing);
                        break;
                    case 2:
                        hands.Drop();
                        break;
                    default:
                        bot.Wait(random.NextSingle());
                        break;
                }
            }
            catch (TimeoutException)
            {
                // A step that the random play could not finish is dropped; only the saves are under test.
            }
        }

        return 0;
    }

    /// <summary>One launch of the game, from its start to its kill, and the cash that it reported on the way.</summary>
    private sealed class Round : IDisposable
    {
        private readonly Process process;
        private readonly Stopwatch clock;
        private readonly ConcurrentQueue<(int Cash, TimeSpan At, double GameTime)> marks = new();
        private readonly ConcurrentQueue<string> otherLines = new();
        private TimeSpan killedAt;
        private int killed;

        private Round(Process process, Stopwatch clock)
        {
            (this.process, this.clock) = (process, clock);
            process.OutputDataReceived += (_, line) => Note(line.Data);
            process.ErrorDataReceived += (_, line) => otherLines.Enqueue(line.Data ?? "");
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public ManualResetEventSlim Loaded { get; } = new();

        public int? LoadedCash { get; private set; }

        public static Round Start(string folder, int seed, Stopwatch clock)
        {
            var command = new ProcessStartInfo(
                Path.Combine(AppContext.BaseDirectory, "Rustvale.Tools"),
                [CHILD_COMMAND, folder, seed.ToString(CultureInfo.InvariantCulture)])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
            };
            return new Round(Process.Start(command)!, clock);
        }

        public void Kill()
        {
            if (Interlocked.Exchange(ref killed, 1) == 0)
            {
                killedAt = clock.Elapsed;
                process.Kill();
            }

            process.WaitForExit();
        }

        /// <summary>Kills the game as soon as it begins to write its save; says whether it did before giving up.</summary>
        public bool KillAtNextSave(string saveFolder)
        {
            using var begun = new ManualResetEventSlim();
            using var watcher = new FileSystemWatcher(saveFolder, "*.new");
            watcher.Created += (_, _) =>
            {
                Kill();
                begun.Set();
            };
            watcher.EnableRaisingEvents = true;

            var caught = begun.Wait(TimeSpan.FromSeconds(10));
            Kill();
            return caught;
        }

        /// <summary>How long before the kill the play began that the loaded cash lacks.</summary>
        /// <remarks>
        /// In game time it is counted to the last change seen before the kill, as the game's clock at the kill is not known.
        /// </remarks>
        public (double Real, double Game) LostBy(int loadedCash)
        {
            var seen = marks.Where(mark => mark.At < killedAt).ToList();
            var unsaved = seen.FindAll(mark => mark.Cash > loadedCash);
            if (unsaved.Count == 0)
                return (0, 0);
            var first = unsaved.MinBy(mark => mark.At);
            return ((killedAt - first.At).TotalSeconds, seen.Max(mark => mark.GameTime) - first.GameTime);
        }

        public string Ending() => process.HasExited
            ? $"it ended with {process.ExitCode}: {string.Join(" | ", otherLines.TakeLast(5))}"
            : "it is still loading";

        public void Dispose()
        {
            if (!process.HasExited)
                Kill();
            process.Dispose();
            Loaded.Dispose();
        }

        private void Note(string? line)
        {
            var at = clock.Elapsed;
            if (line?.Split(' ') is not [var what, var number, .. var rest] || !int.TryParse(number, CultureInfo.InvariantCulture, out var cash))
                return;

            if (what == "cash" && rest is [var time] && double.TryParse(time, CultureInfo.InvariantCulture, out var gameTime))
                marks.Enqueue((cash, at, gameTime));
            else if (what == "loaded")
            {
                LoadedCash = cash;
                Loaded.Set();
            }
        }
    }
}
