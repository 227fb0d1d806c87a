/*
 * Adds up whole frame rates taken from the smoothed frame time and writes their mean once enough
 * frames are counted, then starts again.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>Shows the frame rate, averaged over a few frames.</summary>
public sealed class FPSCounter : Component, IFrameStep
{
    private int currentAverageFPS;
    private int currentlyTrackedFrames;

    public int FramesToUpdateFPS { get; init; } = 10;
    public required Label Text { get; init; }

    public void OnFrame()
    {
        if (Time.SmoothedFrameTime <= 0)
            return;

        // Holds a sum until the division below: ten frames of 0.016 s add 62 each, and 620 / 10
        // shows 62.
        currentAverageFPS += (int)(1 / Time.SmoothedFrameTime);
        if (++currentlyTrackedFrames < FramesToUpdateFPS)
            return;

        Text.Text = $"FPS: {currentAverageFPS / currentlyTrackedFrames}";
        currentAverageFPS = currentlyTrackedFrames = 0;
    }
}
