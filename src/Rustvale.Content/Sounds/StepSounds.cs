using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>The player's footfalls.</summary>
public static class StepSounds
{
    /// <summary>A boot on gravel: the heel, and then the sole rolling down.</summary>
    public static readonly IReadOnlyList<AudioClip> Gravel = SoundSet.Of("Gravel", 0.36f, peak: 0.22f, random =>
        Crunch(0.24f, 0.008f, random)
            .Add(Thud(random.Between(70, 90), 0.1f), 0.4f)
            .Add(Crunch(0.3f, 0.04f, random), random.Between(0.5f, 0.75f), at: random.Between(0.06f, 0.09f))
            .Saturate(1.3f));

    // Pebbles of three sizes, grinding.
    private static Signal Crunch(float seconds, float attack, Random random) =>
        Crackle(seconds, 900, random).BandPass(random.Between(550, 750), 1.5f).Gain(2.5f)
            .Add(Crackle(seconds, 1800, random).BandPass(random.Between(1400, 1900), 1.5f))
            .Add(Crackle(seconds, 3000, random).BandPass(random.Between(3300, 4300), 1.2f), 0.3f)
            .LowPass(6500).Decay(attack).Normalise();
}
