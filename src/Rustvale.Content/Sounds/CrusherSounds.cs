using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>
/// The car crusher at work: the gantry's motor, the pump straining as the plate comes down, the car giving way under it,
/// and the heavy doors.
/// </summary>
public static class CrusherSounds
{
    /// <summary>One crush, timed to the crush clip: the gantry's run, then the plate down on the car.</summary>
    public static readonly AudioClip Crushing = new("Car crushing", 4.4f, peak: 0.6f, () => Crush(new Random(11)));

    public static readonly AudioClip Doors = new("Crusher doors", 1.6f, peak: 0.5f, () => Swing(new Random(17)));

    private static Signal Crush(Random random)
    {
        var whine = Tone(1.9f, time => 92 + 24 * MathF.Min(1, time / 0.5f), 1, 0.5f, 0.25f).Fade(0.25f, 0.4f).Normalise();
        var pump = Tone(2.1f, time => 46 + 6 * MathF.Sin(time * 9), 1, 0.6f, 0.3f).Fade(0.2f, 0.3f).Normalise();
        var groan = Noise(2.1f, random).BandPass(time => 190 + 70 * MathF.Sin(time * 3.1f), 3).Fade(0.2f, 0.3f).Normalise();
        var creak = Crackle(1.3f, 110, random).BandPass(850, 0.6f).Fade(0.1f, 0.2f).Normalise();
        var sound = new Signal(4.4f).Add(whine, 0.3f).Add(pump, 0.35f, at: 1.7f).Add(groan, 0.35f, at: 1.7f)
            .Add(creak, 0.4f, at: 2.3f);

        // Panels buckle one after another, each ringing at pitches of its own.
        for (var i = 0; i < 14; i++)
        {
            var ping = Blow(0.0004f).Ring(Mode.Scatter(5, 280, 2400, 0.25f, random)).Normalise();
            sound = sound.Add(ping, random.Between(0.15f, 0.35f), at: random.Between(2.3f, 3.5f));
        }

        return sound.Add(Scuff(0.3f, 400, random), 0.4f, at: 2.35f).Add(Thud(55, 0.5f), 0.7f, at: 3.55f)
            .Fade(0.01f, 0.3f).LowPass(7000);
    }

    private static Signal Swing(Random random)
    {
        var latch = Blow(0.0003f).Ring(new Mode(540, 1, 0.3f), new(1220, 0.4f, 0.18f), new(2630, 0.2f, 0.08f));
        var groan = Noise(1.2f, random).BandPass(time => 260 + 90 * MathF.Sin(time * 4), 2.5f).Fade(0.3f, 0.4f).Normalise();
        return new Signal(1.6f).Add(latch, 0.5f).Add(groan, 0.35f, at: 0.1f).Add(Thud(80, 0.3f), 0.6f, at: 1.25f)
            .Fade(0.002f, 0.1f).LowPass(6000);
    }
}
