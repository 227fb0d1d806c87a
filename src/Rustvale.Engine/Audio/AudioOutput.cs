using System.Collections.Concurrent;
using Rustvale.Engine.Audio.Synthesis;

namespace Rustvale.Engine.Audio;

/// <summary>The mix of everything that plays. One thread, any one, reads it, and neither that nor the game ever waits.</summary>
public sealed class AudioOutput
{
    public const int MOST_VOICES = 32;

    private const float CEILING = 0.95f;
    private const float RECOVERY = 1 / (0.25f * Signal.SAMPLE_RATE);

    private readonly Application app;
    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly List<Voice> voices = [];
    private float loudest = CEILING;

    /// <summary>The long sound asked for last. Only the game's thread touches it.</summary>
    private AudioClip? lastLongClip;

    internal AudioOutput(Application app) => this.app = app;

    /// <summary>Fills the buffer with the next samples, left in X and right in Y, at <see cref="Signal.SAMPLE_RATE"/>.</summary>
    public void Read(Span<Vector2> buffer)
    {
        while (arrivals.TryDequeue(out var voice))
            Admit(voice);

        buffer.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].MixInto(buffer, app.Audio))
                voices.RemoveAt(i);
        }

        Limit(buffer);
    }

    /// <summary>Makes a voice, which sounds as soon as its clip has been synthesised.</summary>
    internal Voice Start(AudioClip clip, AudioChannel channel, Voice.Controls controls)
    {
        var voice = new Voice(clip, channel) { Wanted = controls };
        if (!clip.IsSynthesised)
            SynthesiseFor(voice, clip);
        arrivals.Enqueue(voice);
        return voice;
    }

    // Long sounds are made one after another in the order they were asked for, so that the first to be heard, the menu's
    // music, is the first ready, and the memory that each holds while it is made is given back before the next begins.
    private void SynthesiseFor(Voice voice, AudioClip clip)
    {
        var before = clip.IsLong ? lastLongClip : null;
        if (clip.IsLong)
            lastLongClip = clip;

        app.RunInBackground(() =>
        {
            before?.WaitUntilMade();
            return clip.Synthesise();
        }, _ => { }, exception =>
        {
            voice.Release();
            app.Log.Exception(exception);
        });
    }

    private void Admit(Voice arrival)
    {
        voices.Add(arrival);
        if (voices.Count(voice => !voice.IsReleased) > MOST_VOICES)
            voices.Where(voice => !voice.IsReleased).MinBy(voice => voice.Importance)?.Release();
    }

    // Turns the whole mix down the moment it would clip, and slowly back up.
    private void Limit(Span<Vector2> buffer)
    {
        foreach (ref var frame in buffer)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            loudest = Math.Max(Math.Max(peak, CEILING), loudest * (1 - RECOVERY));
            frame *= CEILING / loudest;
        }
    }
}
