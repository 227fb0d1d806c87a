using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>What the yard's steel doors sound like: a locking bar that clanks, and hinges that groan as they swing.</summary>
public static class DoorSounds
{
    public static readonly AudioClip ContainerOpening = new("Container opening", 2.6f, peak: 0.45f, () =>
        Swing(new Random(3), 2.6f, groanAt: 0.25f, shutAt: null));

    public static readonly AudioClip ContainerClosing = new("Container closing", 2.3f, peak: 0.5f, () =>
        Swing(new Random(5), 2.3f, groanAt: 0, shutAt: 1.75f));

    // The bar rings like the short steel rod it is; the groan wavers as the door's weight moves on its hinges.
    private static Signal Swing(Random random, float seconds, float groanAt, float? shutAt)
    {
        var bar = Blow(0.0002f).Ring(new Mode(620, 1, 0.35f), new(1390, 0.4f, 0.2f), new(2750, 0.2f, 0.1f));
        var groan = Noise(1.5f, random).BandPass(time => 300 + 120 * MathF.Sin(time * 5), 2.5f).Fade(0.3f, 0.5f).Normalise();
        var sound = new Signal(seconds).Add(bar, 0.6f).Add(groan, 0.3f, at: groanAt);
        if (shutAt is { } at)
            sound = sound.Add(Thud(85, 0.35f), 0.9f, at: at).Add(bar, 0.45f, at: at + 0.02f);
        return sound.Fade(0.002f, 0.1f).LowPass(6000);
    }
}
