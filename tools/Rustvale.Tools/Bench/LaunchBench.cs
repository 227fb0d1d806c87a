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

    public static (double StartMs, double YardLoadMs, double PeakMb) Measure(string dataFolder)
    {
        var runs = Enumerable.Range(0, LAUNCHES).Select(_ => Launch(dataFolder)).ToList();
        return (Median(runs.Select(run => run.Start)), Median(runs.Select(run => run.Load)), runs.Max(run => run.Peak));
    }

    /// <summary>Plays from the boot into the yard, and prints a line at each thing that is measured.</summary>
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
        Console.WriteLine(Time(bot.ReachYard));
        bot.Wait(SECONDS_IN_THE_YARD);
        Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024));
        return 0;
    }

    private static (double Start, double Load, double Peak) Launch(string dataFolder)
    {
        var command = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Rustvale.Tools"), [CHILD_COMMAND, dataFolder])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        var clock = Stopwatch.StartNew();
        using var child = Process.Start(command)!;
        NextLine();
        var figures = (clock.Elapsed.TotalMilliseconds, double.Parse(NextLine()), double.Parse(NextLine()));
        child.WaitForExit();
        return figures;

        string NextLine() =>
            child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The launched game ended early.");
    }
}
