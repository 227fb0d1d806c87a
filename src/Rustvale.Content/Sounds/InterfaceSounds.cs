using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Content.Sounds.Notes;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>How the game answers the player. What has a pitch is in the key of the music.</summary>
public static class InterfaceSounds
{
    /// <summary>A sturdy old switch, going down and catching.</summary>
    public static readonly AudioClip ButtonClick = new("Button click", 0.12f, peak: 0.35f, () =>
        Blow(0.0004f).Ring(Mode.Scatter(7, 420, 2600, 0.05f, new Random(1)))
            .Add(Blow(0.0002f).Ring(Mode.Scatter(6, 1500, 5000, 0.03f, new Random(2))), 0.5f, at: 0.028f)
            .Add(Thud(190, 0.05f), 0.4f))
    { PitchVariation = 0.04f };

    /// <summary>Two honks of a tired horn, the second one lower.</summary>
    public static readonly AudioClip Error = new("Error", 0.55f, peak: 0.3f, () =>
        Honk(Hertz("A3"), 0.11f)
            .Add(Honk(Hertz("D#3"), 0.24f), at: 0.14f)
            .Lasting(0.55f).Reverb(0.25f, 0.4f));

    /// <summary>A till: the drawer, a few coins, and two rising bells.</summary>
    public static readonly AudioClip Earning = new("Earning", 0.9f, peak: 0.35f, () =>
        Blow(0.0004f).Ring(Mode.Scatter(12, 300, 2800, 0.08f, new Random(3))).Gain(0.6f)
            .Add(Crackle(0.35f, 70, new Random(4)).Decay().Ring(Mode.Scatter(14, 3800, 9500, 0.25f, new Random(5))), 0.55f)
            .Add(Chime(Hertz("D6"), 0.5f), 0.7f, at: 0.02f)
            .Add(Chime(Hertz("G6"), 1), at: 0.1f)
            .Reverb(0.3f, 0.6f));

    private static Signal Honk(float hertz, float seconds) =>
        Tone(seconds, time => hertz * (1 - time * 0.15f), 1, 0.6f, 0.8f, 0.35f, 0.45f, 0.15f, 0.2f)
            .Add(Tone(seconds, hertz * 1.02f, 0.5f, 0.4f, 0.3f))
            .LowPass(1200).Fade(0.012f, seconds / 2)
            .Add(Thud(hertz / 2, 0.08f));
}
