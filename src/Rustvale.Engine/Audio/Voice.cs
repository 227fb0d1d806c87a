using Rustvale.Engine.Audio.Synthesis;

namespace Rustvale.Engine.Audio;

/// <summary>One playing of a clip. The game's thread says what it wants, and the device's thread glides there.</summary>
internal sealed class Voice(AudioClip clip, AudioChannel channel)
{
    // The share of the way that the gain goes with each sample: most of it within 20 ms, which is too slow to click.
    private const float GLIDE = 1 / (0.01f * Signal.SAMPLE_RATE);
    private const float INAUDIBLE = 1e-4f;

    private volatile bool released;
    private double position;
    private Vector2 gain;

    /// <summary>Needs no lock: a read that mixes this frame's members with the last frame's is as good as either.</summary>
    public Controls Wanted { get; set; }

    public bool IsReleased => released;

    /// <summary>How much it would be missed: a loop always, anything else by how loud it is and how much is left of it.</summary>
    public float Importance => Wanted.Loop
        ? float.MaxValue
        : Wanted.Gains.Length() * (1 - (float)position / Signal.Count(clip.Length));

    /// <summary>Fades the voice out for good.</summary>
    public void Release() => released = true;

    /// <summary>Adds the next stretch to the mix, and says whether there is more to come.</summary>
    public bool MixInto(Span<Vector2> mix, AudioMixer mixer)
    {
        if (position == 0 && (released || !clip.IsSynthesised))
            return !released;

        var (gains, speed, loop) = Wanted;
        var target = released ? Vector2.Zero : gains * mixer.GainThrough(channel);

        // A sound that begins in silence keeps its attack; a loop begins anywhere, so it is faded in.
        if ((position == 0 && !clip.IsLoop) || Vector2.Distance(gain, target) < INAUDIBLE)
            gain = target;

        var sound = clip.Synthesise();
        foreach (ref var frame in mix)
        {
            if (position >= sound.Length)
            {
                if (!loop)
                    return false;
                position %= sound.Length;
            }

            int at = (int)position, next = at + 1 < sound.Length ? at + 1 : 0;
            gain += (target - gain) * GLIDE;
            frame += gain * Vector2.Lerp(sound[at], sound[next], (float)(position - at));
            position += speed;
        }

        return !released || gain != Vector2.Zero;
    }

    public readonly record struct Controls(Vector2 Gains, float Speed, bool Loop);
}
