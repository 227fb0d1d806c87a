/*
 * Runs the benches in turn over one temporary folder and prints each figure as it comes. The full
 * yard is saved into that folder first, because the frame and launch measurements are handed it as
 * their data. The physics and driving benches take no folder.
 */
using Rustvale.Content;
using Rustvale.Desktop.Windowing;

namespace Rustvale.Tools.Bench;

/// <summary>Prints the figures that the game's budgets are set in, a "name: number" line each.</summary>
internal static class BenchCommand
{
    public static int Run()
    {
        // Deleted in the finally block, so a bench that throws leaves no folder behind; its
        // exception still ends the run before 0 is returned.
        var folder = Directory.CreateTempSubdirectory("rustvale-bench-");
        try
        {
            Print("step_vs_bare", PhysicsBench.StepVsBare());
            FullYard.SaveInto(folder.FullName);
            MeasureFrames(folder.FullName);

            var launched = LaunchBench.Measure(folder.FullName);
            Print("start_ms", launched.StartMs);
            Print("yard_load_ms", launched.YardLoadMs);
            Print("peak_mb", launched.PeakMb);
            Print("save_hitch_ms", launched.SaveHitchMs);
            Print("spawn_hitch_ms", launched.SpawnHitchMs);
            Print("screen_open_ms", launched.ScreenOpenMs);
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void MeasureFrames(string dataFolder)
    {
        using (var yard = new YardBench(dataFolder))
        {
            Print("rest_frame_ms", yard.RestFrameMs());
            Print("rest_alloc_bytes", yard.RestAllocBytes());
            Print("save_ms", yard.SaveMs());
        }

        // Declared before the yards that draw to it and disposed last, at the end of the method.
        using var window = GameWindow.OpenOffscreen();
        foreach (var (name, preset) in new[] { ("frame_low_ms", QualityPresets.Low), ("frame_high_ms", QualityPresets.High) })
        {
            // Each preset gets a fresh yard, disposed before the next pass, so no state carries
            // over from low to high.
            using var yard = new YardBench(dataFolder);
            Print(name, yard.DrawnFrameMs(window, preset));
        }

        using (var screen = new YardBench(dataFolder))
            Print("screen_ms", screen.ScreenFrameMs(window));

        Print("drive_frame_ms", DrivingBench.DrawnFrameMs(window));
    }

    /// <summary>
    /// Rounds to three decimals at most and drops trailing zeros: 12.3456 prints as 12.346 and 16
    /// as 16.
    /// </summary>
    private static void Print(string name, double figure) => Console.WriteLine($"{name}: {figure:0.###}");
}
