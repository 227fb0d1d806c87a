using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Audio;

/// <summary>Holds the channels' levels and keeps time for what is playing. Until it has an output it makes no samples.</summary>
public sealed class AudioMixer
{
    /// <summary>The level, in decibels, at and below which a channel is silent.</summary>
    public const float SILENCE = -80;

    private const float LOUDEST = 20;

    private readonly Application app;
    private readonly float[] levels = new float[Enum.GetValues<AudioChannel>().Length];

    // Its own, so that playing a sound does not change what the game draws next.
    private readonly Random random = new(0);
    private AudioOutput? output;

    internal AudioMixer(Application app) => this.app = app;

    internal List<AudioSource> Playing { get; } = [];
    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>A channel's level in decibels. At 0, where it starts, sounds pass unchanged.</summary>
    public float this[AudioChannel channel]
    {
        get => levels[(int)channel];
        set => levels[(int)channel] = value > SILENCE ? Math.Min(value, LOUDEST) : SILENCE;
    }

    /// <summary>Starts making sound, for a device or a test to read.</summary>
    public AudioOutput OpenOutput() => output ??= new AudioOutput(app);

    internal float GainThrough(AudioChannel channel) =>
        Gain(AudioChannel.Master) * (channel == AudioChannel.Master ? 1 : Gain(channel));

    internal float DrawDetune(AudioClip clip) => 1 + random.Between(-clip.PitchVariation, clip.PitchVariation);

    internal void Advance()
    {
        var listener = Listeners is [.., var last] ? last : null;

        // Backwards, because a source that finishes takes itself off the list.
        for (var i = Playing.Count - 1; i >= 0; i--)
            Playing[i].Advance(output, listener);
    }

    private float Gain(AudioChannel channel) => this[channel] is var level and > SILENCE ? MathF.Pow(10, level / 20) : 0;
}
