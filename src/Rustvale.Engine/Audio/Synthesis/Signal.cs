namespace Rustvale.Engine.Audio.Synthesis;

/// <summary>One channel of sound in the making. Each step changes it in place and returns it, so a recipe is one chain.</summary>
public sealed class Signal(float seconds)
{
    public const int SAMPLE_RATE = 44100;

    private const float DAMPING_SECONDS = 0.06f;

    private ArraySegment<float> samples = new float[Count(seconds)];

    public Span<float> Samples => samples;

    public float Seconds => (float)Samples.Length / SAMPLE_RATE;

    public float Peak => samples.Max(MathF.Abs);

    /// <summary>Mixes another signal in, growing to make room. After <paramref name="hold"/> seconds it is damped.</summary>
    public Signal Add(Signal layer, float gain = 1, float at = 0, float hold = float.PositiveInfinity)
    {
        var start = Count(Math.Max(0, at));
        var length = Count(Math.Min(layer.Seconds, hold + DAMPING_SECONDS));
        var undamped = Count(Math.Min(layer.Seconds, hold));
        if (start + length > Samples.Length)
            Resize(start + length);

        Span<float> source = layer.Samples, target = Samples.Slice(start, length);
        for (var i = 0; i < undamped; i++)
            target[i] += source[i] * gain;
        for (var i = undamped; i < length; i++)
            target[i] += source[i] * gain * (length - i) / (length - undamped);
        return this;
    }

    public Signal Gain(float gain)
    {
        foreach (ref var sample in Samples)
            sample *= gain;
        return this;
    }

    /// <summary>Scales the signal so that its loudest sample is <paramref name="peak"/>.</summary>
    public Signal Normalise(float peak = 1) => Peak is var loudest and > 0 ? Gain(peak / loudest) : this;

    /// <summary>Makes the loudness follow a function of the time in seconds, such as a curve.</summary>
    public Signal Shape(Func<float, float> loudness)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= loudness((float)i / SAMPLE_RATE);
        return this;
    }

    /// <summary>Swells for <paramref name="attack"/> seconds while dying away, to a thousandth at the end.</summary>
    public Signal Decay(float attack = 0.001f) => Shape(time => Math.Min(1, time / attack) * MathF.Pow(0.001f, time / Seconds));

    /// <summary>Fades both ends at constant power, so that a fade-out laid over a fade-in keeps its loudness.</summary>
    public Signal Fade(float inSeconds, float outSeconds)
    {
        int rise = Math.Min(Count(inSeconds), Samples.Length), fall = Math.Min(Count(outSeconds), Samples.Length);
        for (var i = 0; i < rise; i++)
            Samples[i] *= float.SinPi(0.5f * i / rise);
        for (var i = 0; i < fall; i++)
            Samples[^(i + 1)] *= float.SinPi(0.5f * i / fall);
        return this;
    }

    /// <summary>Rounds off the peaks, which makes a hit denser and louder for its height.</summary>
    public Signal Saturate(float drive)
    {
        foreach (ref var sample in Normalise(drive).Samples)
            sample = MathF.Tanh(sample);
        return this;
    }

    /// <summary>
    /// A copy of as much as <see cref="Add"/> takes with this hold, in an array of its own: a note kept for a whole
    /// piece of music then holds no more memory than it can sound.
    /// </summary>
    public Signal HeldFor(float hold)
    {
        var kept = new Signal(0) { samples = new float[Math.Min(Samples.Length, Count(hold + DAMPING_SECONDS))] };
        Samples[..kept.Samples.Length].CopyTo(kept.Samples);
        return kept;
    }

    /// <summary>Cuts the signal short, or pads it with silence.</summary>
    public Signal Lasting(float newSeconds) => Resize(Count(newSeconds));

    /// <summary>Lays whatever sounds past the end over the beginning, which makes a loop without a seam.</summary>
    internal Signal WrapAt(float loopSeconds)
    {
        var length = Count(loopSeconds);
        for (var i = length; i < Samples.Length; i++)
            Samples[i % length] += Samples[i];
        return Resize(length);
    }

    internal static int Count(float duration) => (int)Math.Round((double)duration * SAMPLE_RATE);

    private Signal Resize(int length)
    {
        // Shortening copies nothing, since a minute of sound is ten megabytes.
        var old = samples;
        samples = length <= old.Count ? old[..length] : new float[length];
        if (length > old.Count)
            old.CopyTo(samples);
        return this;
    }
}
