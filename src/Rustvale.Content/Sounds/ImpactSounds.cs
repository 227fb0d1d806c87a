using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>What junk sounds like when it lands, by what it is made of: a body that rings, over a thud and some grit.</summary>
public static class ImpactSounds
{
    /// <summary>Hollow steel: a boom, and a long clang that beats against itself.</summary>
    public static readonly IReadOnlyList<AudioClip> Drum = SoundSet.Of("Drum", 1.2f, peak: 0.7f, random =>
        Hit(0.0003f, bounces: 1, random).Ring(Beating(Mode.Scatter(30, 190, 4200, 1.7f, random), random))
            .Add(Blow(0.003f).Ring(Mode.Scatter(3, 85, 190, 0.9f, random)), 0.6f)
            .Add(Scuff(0.06f, 2400, random), 0.25f)
            .Saturate(1.4f));

    /// <summary>Solid metal, such as a pipe, a beam or an engine: a hard clank with a few clear pitches.</summary>
    public static readonly IReadOnlyList<AudioClip> Metal = SoundSet.Of("Metal", 1, peak: 0.6f, random =>
        Hit(0.00018f, bounces: 2, random).Ring(Beating(Bar(random.Between(290, 470), 1.3f), random))
            .Add(Blow(0.0002f).Ring(Mode.Scatter(24, 700, 7000, 0.22f, random)), 0.8f)
            .Add(Thud(120, 0.12f), 0.5f)
            .Saturate(1.3f));

    /// <summary>An appliance or a car's panel: a dull crash in which loose parts rattle.</summary>
    public static readonly IReadOnlyList<AudioClip> SheetMetal = SoundSet.Of("Sheet metal", 0.8f, peak: 0.7f, random =>
        Hit(0.0003f, bounces: 2, random).Ring(Mode.Scatter(70, 130, 5600, 1, random))
            .Add(Crackle(0.5f, 130, random).Decay().Ring(Mode.Scatter(30, 900, 6000, 0.2f, random)), 0.4f, at: 0.02f)
            .Add(Thud(75, 0.3f), 0.6f)
            .Saturate(1.6f));

    public static readonly IReadOnlyList<AudioClip> Wood = SoundSet.Of("Wood", 0.4f, peak: 0.7f, random =>
        Hit(0.00042f, bounces: 2, random).Ring(Mode.Scatter(18, 190, 2600, 0.17f, random))
            .Add(Scuff(0.04f, 1800, random), 0.25f)
            .Add(Thud(115, 0.13f), 0.45f)
            .Saturate(1.6f));

    /// <summary>A tyre: a slap, a deep bump, and the note of the air inside.</summary>
    public static readonly IReadOnlyList<AudioClip> Rubber = SoundSet.Of("Rubber", 0.4f, peak: 0.62f, random =>
        Thud(random.Between(72, 95), 0.3f)
            .Add(Blow(0.002f).Ring(Mode.Scatter(6, 170, 620, 0.3f, random)), 0.8f)
            .Add(Scuff(0.07f, 900, random), 0.45f)
            .Add(Grit(0.2f, random), 0.08f)
            .Saturate(1.5f));

    public static readonly IReadOnlyList<AudioClip> Plastic = SoundSet.Of("Plastic", 0.4f, peak: 0.6f, random =>
        Hit(0.00025f, bounces: 3, random).Ring(Mode.Scatter(22, 480, 5200, 0.075f, random))
            .Add(Blow(0.0015f).Ring(Mode.Scatter(3, 210, 420, 0.15f, random)), 0.5f)
            .Saturate(1.6f));

    public static readonly IReadOnlyList<AudioClip> Cardboard = SoundSet.Of("Cardboard", 0.35f, peak: 0.55f, random =>
        Hit(0.0018f, bounces: 1, random).Ring(Mode.Scatter(14, 120, 1000, 0.12f, random))
            .Add(Scuff(0.16f, 1100, random), 0.45f)
            .Add(Crackle(0.3f, 900, random).BandPass(2600).Decay(0.02f).Normalise(), 0.2f)
            .Saturate(1.3f));

    /// <summary>Brick or concrete: a dead clack, and crumbs.</summary>
    public static readonly IReadOnlyList<AudioClip> Stone = SoundSet.Of("Stone", 0.4f, peak: 0.65f, random =>
        Hit(0.0002f, bounces: 1, random).Ring(Mode.Scatter(14, 850, 5200, 0.05f, random))
            .Add(Thud(random.Between(95, 130), 0.14f), 0.75f)
            .Add(Scuff(0.1f, 650, random), 0.5f)
            .Add(Grit(0.38f, random), 0.3f, at: 0.01f)
            .Saturate(1.6f));

    /// <summary>A bottle, a pane or a television: a clink over the knock of whatever holds it.</summary>
    public static readonly IReadOnlyList<AudioClip> Glass = SoundSet.Of("Glass", 0.6f, peak: 0.5f, random =>
        Hit(0.00012f, bounces: 2, random).Ring(Mode.Scatter(9, 1600, 8000, 0.45f, random))
            .Add(Crackle(0.4f, 45, random).Decay().Ring(Mode.Scatter(10, 3500, 9500, 0.15f, random)), 0.25f, at: 0.03f)
            .Add(Blow(0.001f).Ring(Mode.Scatter(8, 170, 900, 0.12f, random)), 0.7f)
            .Saturate(1.2f));

    /// <summary>A full bin bag: a soft heavy flump, and the crackle of the film.</summary>
    public static readonly IReadOnlyList<AudioClip> Bag = SoundSet.Of("Bag", 0.45f, peak: 0.55f, random =>
        Thud(random.Between(60, 80), 0.22f)
            .Add(Scuff(0.12f, 700, random), 0.6f)
            .Add(Crackle(0.35f, 400, random).BandPass(4200).Decay(0.01f).Normalise(), 0.3f, at: 0.01f)
            .Saturate(1.3f));

    /// <summary>Coins or small metal things in a jar or a pocket: a chink, and a shower of little bells.</summary>
    public static readonly IReadOnlyList<AudioClip> Coins = SoundSet.Of("Coins", 0.5f, peak: 0.5f, random =>
        Hit(0.0002f, bounces: 1, random).Ring(Mode.Scatter(6, 900, 3000, 0.1f, random))
            .Add(
                Crackle(0.3f, 60, random).Decay(0.005f).Ring(Mode.Scatter(12, 3200, 9000, 0.12f, random)).Normalise(), 0.45f,
                at: 0.01f)
            .Add(Thud(140, 0.08f), 0.3f)
            .Saturate(1.2f));

    // Nothing lands flat: one corner touches first, and the others follow more softly.
    private static Signal Hit(float contactSeconds, int bounces, Random random)
    {
        var hit = Blow(contactSeconds * random.Between(0.8f, 1.25f));
        var at = 0f;
        for (var bounce = 1; bounce <= bounces; bounce++)
            hit.Add(Blow(contactSeconds), random.Between(0.2f, 0.45f) / bounce, at += random.Between(0.025f, 0.08f));
        return hit;
    }

    // The overtones of a bar that is free at both ends.
    private static Mode[] Bar(float hertz, float seconds) => Array.ConvertAll(
        [1, 2.756f, 5.404f, 8.933f, 13.34f], ratio => new Mode(hertz * ratio, 1, seconds / MathF.Pow(ratio, 0.25f)));

    // A dented tube rings at two slightly different pitches where a true one has one.
    private static IEnumerable<Mode> Beating(Mode[] modes, Random random) =>
        modes.Concat(modes.Select(mode => mode with { Hertz = mode.Hertz + random.Between(3, 11), Gain = mode.Gain * 0.6f }));
}
