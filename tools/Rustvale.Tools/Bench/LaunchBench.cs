using System.Diagnostics;
using Rustvale.Desktop;
using Rustvale.Desktop.Windowing;
using Rustvale.Tools.Playing;
using static Rustvale.Tools.Bench.Measuring;

namespace Rustvale.Tools.Bench;

/// <summary>
/// Measures the real program from a cold start, in processes of its own, where nothing is compiled or cached yet.
/// </summary>
internal static class LaunchBench
{
    public const string CHILD_COMMAND = "bench-launch";

    private const int LAUNCHES = 3;
    private const float SECONDS_IN_THE_YARD = 8;

    public static Figures Measure(string dataFolder)
    {
        var runs = Enumerable.Range(0, LAUNCHES).Select(_ => Launch(dataFolder)).ToList();
        return new Figures(
            Median(runs.Select(run => run.StartMs)), Median(runs.Select(run => run.YardLoadMs)), runs.Max(run => run.PeakMb),
            Median(runs.Select(run => run.SaveHitchMs)), Median(runs.Select(run => run.SpawnHitchMs)),
            Median(runs.Select(run => run.ScreenOpenMs)));
    }

    /// <summary>
    /// Plays from the boot into the yard, and prints a line at each thing that is measured. The yard's load ends when it
    /// is on show; the greeting over it is closed after.
    /// </summary>
    public static int RunAsChild(string dataFolder)
    {
        GameWindow? window = null;
        using var game = new DesktopGame(() => window = GameWindow.OpenOffscreen(), dataFolder);
        var bot = new Bot(game.App, () =>
        {
            game.RunFrame();
            window!.Gl.Finish();
        });

        bot.ReachMenu();
        Console.WriteLine("menu");
        Console.WriteLine(Time(bot.StartFromMenu));
        bot.CloseGreeting();
        bot.Wait(SECONDS_IN_THE_YARD);
        Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024));

        var (save, spawn, screenOpen) = new HitchBench(game.App, () =>
        {
            game.RunFrame();
            window!.Gl.Finish();
        }).Measure();
        Console.WriteLine(save);
        Console.WriteLine(spawn);
        Console.WriteLine(screenOpen);
        return 0;
    }

    /// <summary>Plays a copy of the data folder, since the launch saves into it the things that it makes.</summary>
    private static Figures Launch(string dataFolder)
    {
        var copy = Directory.CreateTempSubdirectory("rustvale-launch-");
        try
        {
            foreach (var file in Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy.FullName, Path.GetRelativePath(dataFolder, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            return LaunchIn(copy.FullName);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static Figures LaunchIn(string dataFolder)
    {
        var command = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Rustvale.Tools"), [CHILD_COMMAND, dataFolder])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        var clock = Stopwatch.StartNew();
        using var child = Process.Start(command)!;
        NextLine();
        var figures = new Figures(clock.Elapsed.TotalMilliseconds, Next(), Next(), Next(), Next(), Next());
        child.WaitForExit();
        return figures;

        string NextLine() =>
            child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The launched game ended early.");
        double Next() => double.Parse(NextLine());
    }

    /// <summary>What one launch, or the launches together, measured.</summary>
    public sealed record Figures(
        double StartMs, double YardLoadMs, double PeakMb, double SaveHitchMs, double SpawnHitchMs, double ScreenOpenMs);
}
