using System.Runtime.InteropServices;
using Rustvale.Content.Scenes;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.UI.Hud;
using Rustvale.Tools.Playing;
using static Rustvale.Tools.Bench.Measuring;

namespace Rustvale.Tools.Bench;

/// <summary>
/// Finds the stalls of the real program in the full yard: at its saves, as a crowd of things is made at once, and as each
/// full-screen page opens for the first time. A stall is what the longest frame at such a moment takes beyond the median
/// frame of the same state. Frames are timed by the main thread's processor time, which leaves out the rasteriser's
/// steady work and the waits for other programs on a busy computer.
/// </summary>
internal sealed class HitchBench
{
    /// <summary>The processor time of the calling thread, as Linux numbers its clocks.</summary>
    private const int THREAD_CPU_CLOCK = 3;

    private const int QUIET_FRAMES = 60;
    private const int FRAMES_AROUND_A_SAVE = 3;
    private const int FRAMES_AFTER_A_SPAWN = 20;
    private const int FRAMES_OPEN = 20;
    private const int FRAMES_CLOSED = 10;
    private const int SAVES = 4;

    /// <summary>The seconds within which the saves must have come, even on a busy computer.</summary>
    private const float PATIENCE = 60;

    private readonly Application app;
    private readonly Action tick;
    private readonly Bot bot;
    private readonly List<double> frames = [];
    private double quiet;

    /// <param name="app">The game, in the yard.</param>
    /// <param name="frame">Runs and shows one frame of the game.</param>
    public HitchBench(Application app, Action frame)
    {
        this.app = app;
        tick = () => frames.Add(ProcessorTime(frame));
        bot = new Bot(app, tick);
    }

    /// <summary>The three stalls, in milliseconds: at saves, at mass spawns, and the worst first opening of a screen.</summary>
    public (double Save, double Spawn, double ScreenOpen) Measure()
    {
        quiet = QuietFrameMs();
        return (AroundSaves(), AtMassSpawns(), AtFirstOpenings());
    }

    private static MainscreenPanel Screens => MainManager.Instance.UIManager.MainscreenPanel;

    private double QuietFrameMs()
    {
        frames.Clear();
        RunFrames(QUIET_FRAMES);
        return Median(frames);
    }

    private static double ProcessorTime(Action work)
    {
        var start = ThreadTime();
        work();
        return (ThreadTime() - start) * 1e3;
    }

    private static double ThreadTime() =>
        ClockGetTime(THREAD_CPU_CLOCK, out var now) == 0 ? now.Seconds + now.Nanoseconds * 1e-9 : double.NaN;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    /// <summary>The frames just before each save is on disk hold the gathering of the whole yard into the table.</summary>
    private double AroundSaves()
    {
        frames.Clear();
        List<int> saved = [];
        void Note() => saved.Add(frames.Count);
        GameStateManager.Instance.GameSaved += Note;
        bot.WaitUntil(() => saved.Count >= SAVES, PATIENCE);
        GameStateManager.Instance.GameSaved -= Note;

        var usual = Median(frames);
        return saved.Max(at =>
            Stall(frames.GetRange(Math.Max(0, at - FRAMES_AROUND_A_SAVE), Math.Min(at, FRAMES_AROUND_A_SAVE + 1)), usual));
    }

    /// <summary>Fills each cargo container at once with its fullest load, as its purchase does.</summary>
    private double AtMassSpawns()
    {
        var main = MainManager.Instance;
        var worst = 0.0;
        foreach (var interiors in YardPurchases.Interiors)
        {
            var cargo = main.InteractablesManager.AllInteractables.OfType<Cargo>().First(each => each.BaseValue == interiors.CargoCost);
            var load = interiors.SpawnableInteriors.Append(interiors.FirstInterior).MaxBy(interior => interior.Items.Count)!;
            var pose = cargo.GameObject;
            worst = Math.Max(worst, StallOf(() =>
            {
                foreach (var (item, position, yaw) in load.Items)
                {
                    main.InteractablesManager.Create(
                        item, pose.Position + pose.Rotation * position, pose.Rotation * Quaternion.Euler(0, yaw, 0));
                }
            }, FRAMES_AFTER_A_SPAWN, quiet));
        }

        return worst;
    }

    private double AtFirstOpenings()
    {
        var screens = Screens;
        (Action Open, Action Close)[] pages =
        [
            (() => bot.Screen.Press(Key.U), () => bot.Screen.Press(Key.Escape)),
            (() => bot.Screen.Press(Key.T), () => bot.Screen.Press(Key.Escape)),
            (screens.MarketPanel!.OnEnterButtonClicked, screens.MarketPanel.OnExitButtonClicked),
            (screens.WarehousePanel!.OnEnterButtonClicked, screens.WarehousePanel.OnExitButtonClicked),
            (screens.NotebookPanel!.Open, screens.NotebookPanel.Close),
            (screens.PhonePanel!.Open, screens.PhonePanel.Close),
            (screens.AchievementsPanel!.Open, screens.AchievementsPanel.Close),
            (screens.SpawningBoardPanel!.Open, screens.SpawningBoardPanel.Close),
            (() => bot.OpenSettings("VideoOptions"), () => bot.Screen.Press(Key.Escape)),
        ];

        var worst = 0.0;
        foreach (var (open, close) in pages)
        {
            worst = Math.Max(worst, StallOf(open, FRAMES_OPEN, usual: null));
            close();
            RunFrames(FRAMES_CLOSED);

            // The settings are a page of the pause menu, which has to be shut as well.
            for (var tries = 0; tries < 3 && !app.Display.CursorCaptured; tries++)
            {
                bot.Screen.Press(Key.Escape);
                RunFrames(FRAMES_CLOSED);
            }
        }

        return worst;
    }

    /// <summary>
    /// The stall of the frames in which something happens and of those just after, beyond a usual frame; without one,
    /// beyond the median of these frames, for a page that stops the yard from being drawn.
    /// </summary>
    private double StallOf(Action happening, int framesAfter, double? usual)
    {
        frames.Clear();
        happening();
        RunFrames(framesAfter);
        return Stall(frames, usual ?? Median(frames));
    }

    private static double Stall(List<double> moment, double usual) => Math.Max(0, moment.DefaultIfEmpty(0).Max() - usual);

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            tick();
    }
}
