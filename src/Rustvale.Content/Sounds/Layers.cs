using Rustvale.Engine.Audio.Synthesis;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>The ingredients that several sounds share, each with a peak of about 1.</summary>
internal static class Layers
{
    /// <summary>Weight: a low note that drops as the ground gives.</summary>
    public static Signal Thud(float hertz, float seconds) =>
        Tone(seconds, time => hertz * (1 + 0.7f * MathF.Exp(-time / 0.015f)), 1, 0.3f).Decay(0.002f);

    /// <summary>Two surfaces meeting: a puff of noise around a pitch.</summary>
    public static Signal Scuff(float seconds, float hertz, Random random) =>
        Noise(seconds, random).BandPass(hertz, 0.8f).LowPass(hertz * 2.5f).Decay().Normalise();

    /// <summary>Sand and crumbs, scattering.</summary>
    public static Signal Grit(float seconds, Random random) =>
        Crackle(seconds, 700, random).BandPass(3200).Decay(0.01f).Normalise();

    /// <summary>A tuned bar under a mallet, with its overtone two octaves up.</summary>
    public static Signal Chime(float hertz, float seconds) =>
        Blow(0.0003f).Ring(new Mode(hertz, 1, seconds), new(hertz * 2, 0.12f, seconds / 2), new(hertz * 4, 0.3f, seconds / 5));
}
