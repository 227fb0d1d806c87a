using Rustvale.Engine.Audio.Synthesis;

namespace Rustvale.Engine.Audio;

/// <summary>
/// A finished sound, kept in 16 bits a sample: half the memory of the signals it was made from, which tells for a minute
/// of music, with the rounding far below what can be heard.
/// </summary>
public sealed class Recording
{
    /// <summary>The stored value of a sample at 1.</summary>
    public const float FULL_SCALE = short.MaxValue;

    private readonly short[] left;
    private readonly short[] right;

    public Recording(Stereo sound)
    {
        left = Rounded(sound.Left);
        right = sound.Right == sound.Left ? left : Rounded(sound.Right);
    }

    public int Length => left.Length;

    public ReadOnlySpan<short> Left => left;
    public ReadOnlySpan<short> Right => right;

    /// <summary>Both ears at a sample, from -1 to 1.</summary>
    public Vector2 this[int place] => new Vector2(left[place], right[place]) / FULL_SCALE;

    private static short[] Rounded(Signal signal)
    {
        var samples = signal.Samples;
        var rounded = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            rounded[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * FULL_SCALE);
        return rounded;
    }
}
