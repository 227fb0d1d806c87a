using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>What the player's own doings sound like: the hammer's blows, rummaging, and a drink going down.</summary>
public static class ActionSounds
{
    private const float CART_LOOP = 3;

    /// <summary>A hammer on steel: a bright crack of the face, and a plate that rings on after it.</summary>
    public static readonly IReadOnlyList<AudioClip> Clang = SoundSet.Of("Clang", 1.2f, peak: 0.7f, random =>
        Blow(0.00008f).Ring(Mode.Scatter(26, 900, 9500, 0.35f, random))
            .Add(Blow(0.00015f).Ring(Plate(random.Between(330, 480), 1.1f)), 0.9f)
            .Add(Thud(random.Between(120, 150), 0.1f), 0.45f)
            .Add(Scuff(0.04f, 3200, random), 0.2f)
            .Saturate(1.5f));

    /// <summary>A hammer through plastic or board: a dry crack, splinters, and the knock of the handle.</summary>
    public static readonly IReadOnlyList<AudioClip> Crack = SoundSet.Of("Crack", 0.5f, peak: 0.65f, random =>
        Blow(0.0003f).Ring(Mode.Scatter(20, 260, 4200, 0.07f, random))
            .Add(Crackle(0.16f, 500, random).BandPass(random.Between(2200, 3200), 0.8f).Decay(0.002f).Normalise(), 0.7f,
                at: 0.003f)
            .Add(Thud(random.Between(95, 120), 0.12f), 0.6f)
            .Add(Grit(0.3f, random), 0.2f, at: 0.03f)
            .Saturate(1.6f));

    /// <summary>Four gulps from a bottle, each a little higher as it empties, and a sigh of air.</summary>
    public static readonly AudioClip Drinking = new("Drinking", 1.6f, peak: 0.35f, () =>
    {
        var random = new Random(11);
        var drink = new Signal(1.6f);
        for (var gulp = 0; gulp < 4; gulp++)
            drink.Add(Gulp(random.Between(150, 175) + gulp * 22, random), random.Between(0.75f, 1), at: 0.08f + gulp * 0.3f);
        return drink.Add(Noise(0.35f, random).BandPass(900, 0.7f).Fade(0.08f, 0.25f).Normalise(), 0.12f, at: 1.25f)
            .LowPass(3500);
    });

    /// <summary>Hands in a bin bag: plastic crinkling in handfuls, and the shuffle of what is inside.</summary>
    public static readonly AudioClip Rummage = new("Rummage", 1.1f, peak: 0.4f, () =>
    {
        var random = new Random(5);
        var rummage = new Signal(1.1f);
        for (var handful = 0; handful < 6; handful++)
        {
            var crinkle = Crackle(0.16f, 700, random).BandPass(random.Between(2400, 4200), 0.8f).Fade(0.01f, 0.08f).Normalise();
            rummage.Add(crinkle, random.Between(0.5f, 0.9f), at: handful * 0.15f + random.Between(0, 0.04f));
        }

        return rummage.Add(Grit(0.8f, random), 0.3f, at: 0.05f).Add(Thud(random.Between(90, 110), 0.1f), 0.4f, at: 0.8f)
            .LowPass(6500);
    });

    /// <summary>Digging through scrap: pieces scraped aside, and a few that clank against each other.</summary>
    public static readonly AudioClip MetalRummage = new("MetalRummage", 1.2f, peak: 0.45f, () =>
    {
        var random = new Random(8);
        var rummage = new Signal(1.2f).Add(Scuff(0.5f, 1800, random), 0.5f).Add(Scuff(0.35f, 1300, random), 0.4f, at: 0.55f);
        for (var clank = 0; clank < 3; clank++)
        {
            var ring = Blow(0.0002f).Ring(Mode.Scatter(14, 500, 5200, 0.18f, random)).Normalise();
            rummage.Add(ring, random.Between(0.45f, 0.8f), at: 0.2f + clank * 0.3f + random.Between(0, 0.05f));
        }

        return rummage.Saturate(1.3f);
    });

    /// <summary>A loaded cart on gravel: the rumble of its tyres, the crunch under them, and the odd knock of the mesh.</summary>
    public static readonly AudioClip CartRolling = AudioClip.Loop("Cart rolling", CART_LOOP, peak: 0.2f, () =>
    {
        var random = new Random(23);
        var rolling = Noise(CART_LOOP + 0.5f, random).BandPass(170, 0.7f).LowPass(500).Normalise()
            .Add(Crackle(CART_LOOP + 0.5f, 240, random).BandPass(2600, 0.8f).LowPass(5000).Normalise(), 0.3f);
        for (var knock = 0; knock < 5; knock++)
            rolling.Add(Thud(random.Between(210, 260), 0.08f), random.Between(0.15f, 0.3f), at: 0.2f + knock * 0.61f);
        var looped = rolling.Fade(0.5f, 0.5f);
        return new Stereo(looped, looped);
    });

    // A swallow: a thump of the throat under a bubble that rises as it bursts.
    private static Signal Gulp(float hertz, Random random) =>
        Thud(hertz * 0.5f, 0.09f)
            .Add(Tone(0.07f, time => hertz * (1 + 9 * time), 1, 0.25f).Fade(0.006f, 0.05f), 0.7f, at: 0.02f)
            .Add(Noise(0.04f, random).BandPass(hertz * 6, 1.5f).Decay(0.003f).Normalise(), 0.15f, at: 0.03f);

    // The overtones of a thick plate, which ring at no simple ratios.
    private static Mode[] Plate(float hertz, float seconds) => Array.ConvertAll(
        [1, 1.59f, 2.14f, 2.3f, 2.65f, 3.16f, 3.5f], ratio => new Mode(hertz * ratio, 1 / ratio, seconds / ratio));
}
