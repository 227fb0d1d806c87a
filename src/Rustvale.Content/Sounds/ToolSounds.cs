using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>The garage's tools at work: wet bristles scrubbing, a grinder's motor and bite, and a spray gun's hiss.</summary>
public static class ToolSounds
{
    private const float MOTOR_HERTZ = 190, IDLE_LOOP = 2, GRIND_LOOP = 3, HISS_LOOP = 3, OVERLAP = .4f;

    /// <summary>One stroke of a wet brush each: a swish of bristles with a squelch of suds, never twice the same.</summary>
    public static readonly IReadOnlyList<AudioClip> Scrubs = [.. Enumerable.Range(0, 4).Select(Scrub)];

    /// <summary>The motor spinning up from rest, its note rising as the disc gets going.</summary>
    public static readonly AudioClip GrinderStart = new("Grinder start", 1.1f, peak: .45f, () =>
    {
        var random = new Random(61);
        static float Rise(float time) => MOTOR_HERTZ * (.25f + .75f * (1 - MathF.Exp(-time / .28f)));
        var motor = Tone(1.1f, time => Rise(time), 1, .5f, .3f, .15f).Shape(time => MathF.Min(1, time / .08f)).Normalise();
        var whine = Tone(1.1f, time => Rise(time) * 9.3f, 1).Shape(time => .2f + .8f * MathF.Min(1, time / .6f)).Normalise();
        var rush = Noise(1.1f, random).BandPass(time => 600 + 2400 * MathF.Min(1, time / .8f), .9f).Normalise();
        return new Signal(1.1f).Add(motor, .6f).Add(whine, .22f).Add(rush, .3f).Add(Scuff(.05f, 1400, random), .4f)
            .Saturate(1.2f).Fade(.01f, .15f);
    });

    /// <summary>The grinder running free: a steady hum with a thin whine on top, and the wobble of a worn bearing.</summary>
    public static readonly AudioClip GrinderIdle = AudioClip.Loop("Grinder idle", IDLE_LOOP, peak: .35f, () =>
    {
        var random = new Random(67);
        var seconds = IDLE_LOOP + OVERLAP;
        float Wobble(float time) => 1 + .006f * MathF.Sin(MathF.Tau * time * 6 / IDLE_LOOP);
        var motor = Tone(seconds, time => MOTOR_HERTZ * Wobble(time), 1, .5f, .3f, .15f).Normalise();
        var whine = Tone(seconds, time => MOTOR_HERTZ * 9.3f * Wobble(time), 1).Normalise();
        var air = Noise(seconds, random).BandPass(2800, .8f).Normalise();
        var idle = new Signal(seconds).Add(motor, .6f).Add(whine, .2f).Add(air, .25f).Saturate(1.1f).Fade(OVERLAP, OVERLAP);
        return new Stereo(idle, idle);
    });

    /// <summary>
    /// The disc biting into steel: the motor labours a little lower, the whine climbs into a scream, and grit rasps under it.
    /// </summary>
    public static readonly AudioClip GrinderGrind = AudioClip.Loop("Grinder grind", GRIND_LOOP, peak: .5f, () =>
    {
        var random = new Random(71);
        var seconds = GRIND_LOOP + OVERLAP;

        // The bite comes and goes as the disc is dragged, a whole number of times in a loop.
        float Bite(float time) => .75f + .25f * MathF.Sin(MathF.Tau * time * 4 / GRIND_LOOP);
        var motor = Tone(seconds, time => MOTOR_HERTZ * (1 - .06f * Bite(time)), 1, .6f, .4f, .2f).Normalise();
        var scream = Tone(seconds, time => MOTOR_HERTZ * 13.1f * (1 + .02f * Bite(time)), 1, .4f).Shape(Bite).Normalise();
        var rasp = Noise(seconds, random).BandPass(time => 3500 + 1200 * Bite(time), 1.2f).Shape(Bite).Normalise();
        var grit = Crackle(seconds, 900, random).BandPass(5000, .8f).Normalise();
        var grind = new Signal(seconds).Add(motor, .45f).Add(scream, .3f).Add(rasp, .45f).Add(grit, .2f)
            .Saturate(1.4f).Fade(OVERLAP, OVERLAP);
        var right = new Signal(seconds).Add(motor, .45f).Add(scream, .28f).Add(grit, .22f)
            .Add(Noise(seconds, random).BandPass(time => 3600 + 1200 * Bite(time), 1.2f).Shape(Bite).Normalise(), .45f)
            .Saturate(1.4f).Fade(OVERLAP, OVERLAP);
        return new Stereo(grind, right);
    });

    /// <summary>The spray gun's hiss: air through a fine nozzle, with the faint spatter of paint carried on it.</summary>
    public static readonly AudioClip SprayHiss = AudioClip.Loop("Spray hiss", HISS_LOOP, peak: .3f, () =>
    {
        var random = new Random(73);
        var seconds = HISS_LOOP + OVERLAP;
        float Breath(float time) => .9f + .1f * MathF.Sin(MathF.Tau * time * 3 / HISS_LOOP);
        Signal Side() => Noise(seconds, random).HighPass(3000).LowPass(9000).Shape(Breath).Normalise()
            .Add(Noise(seconds, random).BandPass(1500, .7f).Normalise(), .25f)
            .Add(Crackle(seconds, 120, random).BandPass(6000).Normalise(), .1f)
            .Fade(OVERLAP, OVERLAP);
        return new Stereo(Side(), Side());
    });

    private static AudioClip Scrub(int variant) => new($"Scrub {variant + 1}", .42f, peak: .4f, () =>
    {
        var random = new Random(53 + variant);
        var length = .3f + .08f * variant % .2f;
        var swish = Noise(length, random).BandPass(time => 2200 + 1800 * MathF.Sin(MathF.PI * time / length), .8f)
            .Shape(time => MathF.Sin(MathF.PI * MathF.Min(1, time / length))).Normalise();
        var bristles = Crackle(length, 400 + 90 * variant, random).BandPass(4500, .9f).Normalise();
        var squelch = Noise(.12f, random).BandPass(random.Between(500, 800), 1.6f).Decay(.01f).Normalise();
        return new Signal(.42f).Add(swish, .7f).Add(bristles, .3f).Add(squelch, .35f, at: random.Between(.05f, .15f))
            .Fade(.01f, .14f);
    })
    { PitchVariation = .08f };
}
