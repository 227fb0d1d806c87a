/*
 * Plays a saved yard without a window and times its frames and saves, or draws it into a given
 * window and times whole drawn frames. The constructor copies the save into memory and has a bot
 * play on to the yard, and the methods then measure that one running game. They share its state:
 * DrawnFrameMs leaves the quality preset changed and ScreenFrameMs leaves the warehouse filled, so
 * the order of calls can affect later figures.
 */
using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Desktop.Graphics;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Storage;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Framework.Settings;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.World;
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
        // The save has to be in the store before the run starts on it. The run is given only the
        // memory store, so the file on disk is just read.
        var files = new MemoryFileStore();
        files.Write(SAVE, new DiskFileStore(dataFolder).Read(SAVE));
        run = new HeadlessRun(RustvaleGame.Scenes, files);
        bot = Bot.Boot(run);
        bot.ReachYard();
        bot.Wait(seconds: 5);
    }

    // A frame as long as a physics step, so that every one of them includes a step.
    public double RestFrameMs() => WarmMedian(FRAMES, () => Time(() => run.App.Tick(GameTime.USUAL_PHYSICS_STEP)));

    /// <summary>
    /// The counter covers the calling thread alone, so whatever a frame allocates on other threads
    /// is not in the figure. Of 1200 frames, the last 600 count.
    /// </summary>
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
        // Steps through the presets until the wanted title is on screen. The preset must be one
        // that the button reaches, since nothing else ends the loop.
        while (!bot.Screen.Sees(preset.Title))
            bot.Screen.Click("Next quality");
        bot.Screen.Press(Key.Escape);

        using var renderer = new Renderer(window.Gl);
        List<double> frames = [];
        // The route is walked by a second bot on the same application, whose callback runs and
        // times a frame whenever that bot needs one. The number of samples therefore follows from
        // the length of the route.
        FullYard.WalkRoute(new Bot(run.App, () => frames.Add(Time(() =>
        {
            run.Tick();
            renderer.Draw(run.App);
            // Waits until the graphics driver has carried out the drawing. Without it the time
            // would cover little more than queueing the commands.
            window.Gl.Finish();
        }))));
        return Median(frames);
    }

    /// <summary>A whole frame while the warehouse's page of forty cards scrolls down and back, once their pictures are in.</summary>
    public double ScreenFrameMs(GameWindow window)
    {
        const int CARDS = 40, WARM_FRAMES = 60, FRAMES_EACH_WAY = 90;

        var warehouse = MainManager.Instance.WarehouseManager!;
        warehouse.SetCapacity(CARDS);
        var items = Catalogue.Items.Where(item => item.Prefab is not null).ToList();
        for (var i = 0; i < CARDS; i++)
        {
            // The red part rises from card to card, so cards stay distinct in colour even where a
            // short catalogue makes the items repeat.
            var shade = new Color(0.3f + 0.7f * i / CARDS, 0.5f, 0.5f);
            warehouse.StashInWarehouse(new StashedObjectData(items[i % items.Count].Id, shade, InteractionTypes.Paint), 1);
        }

        var page = MainManager.Instance.UIManager.MainscreenPanel.WarehousePanel!;
        page.OpenWarehouse();
        var scroll = page.StashedObjectsDescriptionPanel.ModelsDisplayingPanel.DisplayedModelElementsContainer.Parent as ScrollView
            ?? throw new InvalidOperationException("The cards do not scroll.");

        using var renderer = new Renderer(window.Gl);
        List<double> frames = [];
        // Frames with a negative number are run and drawn but not counted, which gives the cards'
        // pictures time to arrive.
        for (var frame = -WARM_FRAMES; frame < 2 * FRAMES_EACH_WAY; frame++)
        {
            // Falls from 90 to 0 and climbs back, so the position goes from 0 at frame 0 to 1000
            // at frame 45, 2000 at frame 90 and 1000 again at frame 135.
            var down = Math.Abs(frame % (2 * FRAMES_EACH_WAY) - FRAMES_EACH_WAY);
            scroll.Position = 2000f * (FRAMES_EACH_WAY - down) / FRAMES_EACH_WAY;
            var took = Time(() =>
            {
                run.Tick();
                renderer.Draw(run.App);
                window.Gl.Finish();
            });
            if (frame >= 0)
                frames.Add(took);
        }

        return Median(frames);
    }

    public void Dispose() => run.Dispose();
}
