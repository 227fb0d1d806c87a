using System.Diagnostics;
using static SDL.SDL3;

namespace Rustvale.Desktop.Windowing;

/// <summary>Holds the loop to a frame rate and measures how long each frame took.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last. A limit of 0 is none.</summary>
    public float WaitForNextFrame(int frameRateLimit)
    {
        // Frames keep to a timetable, so that a sleep that ends late is made up for, but a slow stretch is not.
        var period = frameRateLimit > 0 ? TimeSpan.FromSeconds(1.0 / frameRateLimit) : TimeSpan.Zero;
        var now = clock.Elapsed;
        due = due + period < now - period ? now : due + period;
        if (due > now)
            SDL_DelayPrecise((ulong)(due - now).TotalNanoseconds);

        now = clock.Elapsed;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return seconds;
    }
}
