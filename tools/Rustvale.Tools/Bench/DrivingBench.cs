/*
 * Boots a headless game on an in-memory store, lets a bot reach the driving scene, then times
 * whole frames of ticking and drawing.
 */
using Rustvale.Content;
using Rustvale.Desktop.Graphics;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Tools.Playing;
using static Rustvale.Tools.Bench.Measuring;

namespace Rustvale.Tools.Bench;

/// <summary>Measures drawn frames while the first place on the map is driven down from where the car starts.</summary>
internal static class DrivingBench
{
    private const int FRAMES = 300;

    public static double DrawnFrameMs(GameWindow window)
    {
        using var run = new HeadlessRun(RustvaleGame.Scenes, new MemoryFileStore());
        var bot = Bot.Boot(run);
        bot.ReachYard();
        bot.ReachDrivingScene(SceneType.FranksWorkplace);

        using var renderer = new Renderer(window.Gl);
        // No release is sent, so W stays down through all the timed frames.
        bot.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        List<double> frames = [];
        for (var frame = 0; frame < FRAMES; frame++)
        {
            frames.Add(Time(() =>
            {
                run.Tick();
                renderer.Draw(run.App);
                // Waits until the queued GL work is done, so the time covers the drawing itself
                // and not just its submission.
                window.Gl.Finish();
            }));
        }

        // A few unusually slow frames barely move a median.
        return Median(frames);
    }
}
