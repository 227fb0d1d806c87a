using Rustvale.Content;
using Rustvale.Desktop.Graphics;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Framework.Settings;
using Rustvale.Game.Persistence.Store;
using Rustvale.Tools.Playing;
using static Rustvale.Tools.Bench.Measuring;

namespace Rustvale.Tools.Bench;

/// <summary>Measures frames and saves in a saved yard. It plays a copy of the save, so every run starts alike.</summary>
internal sealed class YardBench : IDisposable
{
    private const string SAVE = "gamestate/default.dat";
    private const int FRAMES = 600;
    private const int SAVES = 150;

    private readonly HeadlessRun run;
    private readonly Bot bot;

    public YardBench(string dataFolder)
    {
        var files = new MemoryFileStore();
        files.Write(SAVE, new DiskFileStore(dataFolder).Read(SAVE));
        run = new HeadlessRun(RustvaleGame.Scenes, files);
        bot = Bot.Boot(run);
        bot.ReachYard();
        bot.Wait(seconds: 5);
    }

    // A frame as long as a physics step, so that every one of them includes a step.
    public double RestFrameMs() => WarmMedian(FRAMES, () => Time(() => run.App.Tick(GameTime.USUAL_PHYSICS_STEP)));

    public double RestAllocBytes() => WarmMedian(FRAMES, () =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.App.Tick(GameTime.USUAL_PHYSICS_STEP);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    public double SaveMs() => WarmMedian(SAVES, () => Time(() =>
    {
        MainManager.Instance.SavableDataManager.SaveData();
        SaveFormat.ToFile(GameStateManager.Instance.GetSaveData());
    }));

    /// <summary>A whole frame, from the input to the last pixel, along the route.</summary>
    public double DrawnFrameMs(GameWindow window, OptionsScriptableObject preset)
    {
        bot.OpenSettings("VideoOptions");
        while (!bot.Screen.Sees(preset.Title))
            bot.Screen.Click("Next quality");
        bot.Screen.Press(Key.Escape);

        using var renderer = new Renderer(window.Gl);
        List<double> frames = [];
        FullYard.WalkRoute(new Bot(run.App, () => frames.Add(Time(() =>
        {
            run.Tick();
            renderer.Draw(run.App);
            window.Gl.Finish();
        }))));
        return Median(frames);
    }

    public void Dispose() => run.Dispose();
}
