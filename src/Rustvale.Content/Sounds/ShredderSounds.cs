using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>The shredder: the hum of its motor through the gearbox, and the crunch and squeal of the cutters biting.</summary>
public static class ShredderSounds
{
    private const float MOTOR_LOOP = 2, GRINDING = 2.2f;

    /// <summary>A low mains hum with the whine of the gears over it, and the odd rattle of a loose guard.</summary>
    public static readonly AudioClip Motor = AudioClip.Loop("Shredder motor", MOTOR_LOOP, peak: 0.18f, () =>
    {
        var random = new Random(41);
        var hum = Tone(MOTOR_LOOP + 0.5f, 50, 1, 0.6f, 0.35f, 0.2f)
            .Add(Tone(MOTOR_LOOP + 0.5f, 350, 1, 0.2f), 0.12f)
            .Add(Noise(MOTOR_LOOP + 0.5f, random).BandPass(900, 1.2f).LowPass(2500).Normalise(), 0.08f);
        for (var rattle = 0; rattle < 3; rattle++)
            hum.Add(Scuff(0.03f, random.Between(1400, 1900), random), 0.05f, at: 0.3f + rattle * 0.7f);
        var looped = hum.Fade(0.5f, 0.5f);
        return new Stereo(looped, looped);
    });

    /// <summary>Something torn up: crunches that crowd together, splinters, low thumps of the shafts and a steel squeal.</summary>
    public static readonly AudioClip Grinding = new("Shredder grinding", GRINDING, peak: 0.6f, () =>
    {
        var random = new Random(43);
        var crunch = Crackle(GRINDING, 160, random).BandPass(1300, 0.7f).LowPass(4800).Normalise()
            .Add(Noise(GRINDING, random).BandPass(time => 420 + 160 * MathF.Sin(time * 9), 1.4f).Normalise(), 0.45f);
        var sound = new Signal(GRINDING).Add(crunch.Fade(0.05f, 0.5f), 0.7f);
        for (var bite = 0; bite < 9; bite++)
        {
            var at = 0.05f + bite * 0.21f + random.Between(-0.04f, 0.04f);
            sound.Add(Thud(random.Between(70, 95), 0.14f), 0.6f, at: at)
                .Add(Blow(0.0002f).Ring(Mode.Scatter(8, 700, 5200, 0.12f, random)), 0.22f, at: at + 0.01f);
        }

        var squeal = Tone(0.8f, time => 1650 + 120 * time, 1, 0.3f).Fade(0.2f, 0.4f);
        return sound.Add(squeal, 0.07f, at: 0.9f).Add(Grit(0.6f, random), 0.25f, at: 1.5f).Fade(0.005f, 0.3f).Saturate(1.3f);
    });
}
