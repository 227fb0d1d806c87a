using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>What the furnaces sound like: a gas burner's roar, molten steel hissing into its mould, and a fire flaring.</summary>
public static class MachineSounds
{
    private const float ROAR_LOOP = 4;
    private const float OVERLAP = .6f;

    /// <summary>A gas burner at full blast: a low rumble that flutters with the flame, and the hiss of the jet over it.</summary>
    public static readonly AudioClip BurnerRoar = AudioClip.Loop("Burner roar", ROAR_LOOP, peak: 0.3f, () =>
    {
        var random = new Random(31);
        var seconds = ROAR_LOOP + OVERLAP;

        // The flutter repeats a whole number of times in a loop, so the seam is not heard.
        float Flutter(float time) => 1 + .25f * MathF.Sin(MathF.Tau * time * 7 / ROAR_LOOP)
            + .12f * MathF.Sin(MathF.Tau * time * 17 / ROAR_LOOP + 1);
        var rumble = Noise(seconds, random).BandPass(time => 110 * Flutter(time), 1.2f).LowPass(400).Normalise();
        var body = Noise(seconds, random).BandPass(480, .6f).Shape(Flutter).Normalise();
        var jet = Noise(seconds, random).HighPass(2500).LowPass(7000).Normalise();
        var roar = rumble.Add(body, .45f).Add(jet, .18f).Saturate(1.2f).Fade(OVERLAP, OVERLAP);
        var right = Noise(seconds, random).BandPass(time => 115 * Flutter(time + .3f), 1.2f).LowPass(400).Normalise()
            .Add(body, .45f).Add(jet, .15f).Saturate(1.2f).Fade(OVERLAP, OVERLAP);
        return new Stereo(roar, right);
    });

    /// <summary>Molten steel meeting a cold mould: a sizzle that rises and settles, with the spit of the odd spark.</summary>
    public static readonly AudioClip PourHiss = new("Pour hiss", 3.2f, peak: 0.4f, () =>
    {
        var random = new Random(37);
        var hiss = Noise(3.2f, random).BandPass(time => 4200 - 900 * time / 3.2f, .7f)
            .Shape(time => MathF.Min(1, time / .25f) * (1 - .6f * time / 3.2f)).Normalise();
        var sizzle = Crackle(3.2f, 180, random).BandPass(3000, .8f).LowPass(8000).Normalise();
        var pour = new Signal(3.2f).Add(hiss, .8f).Add(sizzle, .35f).Add(Thud(140, .3f), .25f, at: .05f);
        for (var spit = 0; spit < 6; spit++)
            pour.Add(Scuff(.06f, random.Between(2500, 5000), random), random.Between(.2f, .4f), at: random.Between(.2f, 2.8f));
        return pour.Fade(.02f, .6f);
    });

    /// <summary>Something thrown on a fire: a rush of air that swells as it catches, a thump, and crackling after.</summary>
    public static readonly AudioClip Whoosh = new("Whoosh", 2f, peak: 0.5f, () =>
    {
        var random = new Random(41);
        var rush = Noise(1.4f, random).BandPass(time => 250 + 1600 * MathF.Sin(MathF.PI * MathF.Min(1, time / 1.2f)), 1.1f)
            .Shape(time => MathF.Sin(MathF.PI * MathF.Min(1, time / 1.3f))).Normalise();
        var crackle = Crackle(1.6f, 60, random).BandPass(1800, .7f).Decay(.05f).Normalise();
        return new Signal(2f)
            .Add(Thud(70, .45f), .7f)
            .Add(rush, .9f, at: .05f)
            .Add(crackle, .4f, at: .4f)
            .Add(Scuff(.12f, 900, random), .4f);
    });
}
