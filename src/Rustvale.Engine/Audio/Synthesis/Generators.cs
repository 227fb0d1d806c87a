using Rustvale.Engine.Geometry;
using static Rustvale.Engine.Audio.Synthesis.Signal;

namespace Rustvale.Engine.Audio.Synthesis;

/// <summary>The raw sounds that recipes start from.</summary>
public static class Generators
{
    /// <summary>A tone made of its harmonics at the given strengths; with none given, a pure one.</summary>
    public static Signal Tone(float seconds, float hertz, params float[] harmonics) => Tone(seconds, _ => hertz, harmonics);

    /// <summary>A tone whose pitch is a function of the time in seconds.</summary>
    public static Signal Tone(float seconds, Func<float, float> hertz, params float[] harmonics)
    {
        float[] strengths = harmonics is [] ? [1] : harmonics;
        var tone = new Signal(seconds);
        var phase = 0f;
        for (var i = 0; i < tone.Samples.Length; i++)
        {
            for (var harmonic = 0; harmonic < strengths.Length; harmonic++)
                tone.Samples[i] += strengths[harmonic] * MathF.Sin(MathF.Tau * phase * (harmonic + 1));
            phase += hertz((float)i / SAMPLE_RATE) / SAMPLE_RATE;
            phase -= MathF.Floor(phase);
        }

        return tone;
    }

    public static Signal Noise(float seconds, Random random)
    {
        var noise = new Signal(seconds);
        foreach (ref var sample in noise.Samples)
            sample = random.Between(-1, 1);
        return noise;
    }

    /// <summary>Ticks at random moments, most of them faint: filtered, they are grit, crunch or rattle.</summary>
    public static Signal Crackle(float seconds, float ticksPerSecond, Random random)
    {
        var crackle = new Signal(seconds);
        for (var tick = 0; tick < seconds * ticksPerSecond; tick++)
            crackle.Samples[random.Next(crackle.Samples.Length)] = MathF.Pow(random.Between(-1, 1), 3);
        return crackle;
    }

    /// <summary>The push of one blow, for ringing something with. The shorter the contact, the brighter the ring.</summary>
    public static Signal Blow(float contactSeconds) => Tone(contactSeconds, 0.5f / contactSeconds);

    /// <summary>A plucked string that has died away at the end. Brightness goes from 0, a thumb, to 1, a pick.</summary>
    public static Signal Pluck(float seconds, float hertz, float brightness)
    {
        const float PLUCKED_AT = 0.17f;

        // Plucking near the end starves the harmonics that have a node there; stiffness sharpens the high ones a little.
        var harmonics = Enumerable.Range(1, Math.Clamp((int)(6000 / hertz), 1, 24)).Select(n => new Mode(
            Hertz: hertz * n * MathF.Sqrt(1 + 2e-5f * n * n),
            Gain: float.SinPi(n * PLUCKED_AT) / MathF.Pow(n, 2.2f - brightness),
            Seconds: seconds / (1 + (n - 1) * hertz / 900)));

        // A string swings two ways at once: one loud and brief, the other faint, lasting and a shade sharper.
        var swings = harmonics.SelectMany(mode => new Mode[]
        {
            mode with { Seconds = mode.Seconds / 2 },
            mode with { Hertz = mode.Hertz * 1.0005f, Gain = mode.Gain * 0.8f },
        });
        return Blow(0.0002f).Ring(swings).Fade(0.002f, 0.05f);
    }
}
