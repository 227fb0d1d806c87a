using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>
/// The calls of the people who hand out tasks: a few syllables of made-up speech each, in a voice of their own. A
/// syllable is a buzzing throat shaped by the two resonances of a vowel, so the words are never quite words.
/// </summary>
public static class GiverVoices
{
    /// <summary>An old man clearing his throat into a low, rolling grumble that ends on a question.</summary>
    public static readonly AudioClip Vern = new("Vern's voice", 1.3f, peak: 0.5f, () => Speech(
        breathiness: 0.12f, growl: 0.35f, random: new Random(41),
        new(0.00f, 0.16f, 98, 92, O), new(0.19f, 0.22f, 104, 96, A), new(0.45f, 0.14f, 92, 88, U),
        new(0.64f, 0.30f, 96, 124, E)));

    /// <summary>Quick, bright bookkeeper's chatter, rising and falling like a sum being checked.</summary>
    public static readonly AudioClip Mags = new("Mags's voice", 1.1f, peak: 0.5f, () => Speech(
        breathiness: 0.06f, growl: 0, random: new Random(42),
        new(0.00f, 0.09f, 240, 260, I), new(0.11f, 0.08f, 270, 250, E), new(0.21f, 0.10f, 230, 215, A),
        new(0.36f, 0.08f, 260, 290, I), new(0.47f, 0.09f, 300, 280, E), new(0.62f, 0.22f, 250, 205, O)));

    /// <summary>A cheerful young mechanic's "hey-ya!", loud enough to carry over a compressor.</summary>
    public static readonly AudioClip Dusty = new("Dusty's voice", 0.9f, peak: 0.5f, () => Speech(
        breathiness: 0.08f, growl: 0.08f, random: new Random(43),
        new(0.00f, 0.18f, 150, 175, E), new(0.20f, 0.10f, 165, 160, I), new(0.33f, 0.30f, 190, 140, A)));

    /// <summary>A machine hand calling across the yard over ear defenders: short, firm and a little sing-song.</summary>
    public static readonly AudioClip Hedda = new("Hedda's voice", 1.0f, peak: 0.5f, () => Speech(
        breathiness: 0.05f, growl: 0.04f, random: new Random(44),
        new(0.00f, 0.14f, 210, 215, O), new(0.17f, 0.12f, 230, 225, A), new(0.35f, 0.12f, 205, 200, E),
        new(0.52f, 0.28f, 240, 185, A)));

    /// <summary>A foreman's bark that carries across a works yard, gruff and quick, dropping at the end.</summary>
    public static readonly AudioClip Frank = new("Frank's voice", 1.0f, peak: 0.5f, () => Speech(
        breathiness: 0.1f, growl: 0.25f, random: new Random(45),
        new(0.00f, 0.12f, 118, 124, A), new(0.15f, 0.16f, 126, 112, O), new(0.36f, 0.10f, 120, 116, E),
        new(0.50f, 0.30f, 114, 90, A)));

    /// <summary>A farmer's slow, warm drawl, each syllable stretched out and rising to a friendly finish.</summary>
    public static readonly AudioClip Bob = new("Bob's voice", 1.4f, peak: 0.5f, () => Speech(
        breathiness: 0.14f, growl: 0.12f, random: new Random(46),
        new(0.00f, 0.26f, 108, 100, O), new(0.30f, 0.30f, 100, 96, A), new(0.66f, 0.16f, 104, 102, U),
        new(0.86f, 0.32f, 98, 122, E)));

    private static readonly Vowel A = new(800, 1250);
    private static readonly Vowel E = new(480, 1850);
    private static readonly Vowel I = new(320, 2300);
    private static readonly Vowel O = new(520, 900);
    private static readonly Vowel U = new(360, 760);

    private readonly record struct Vowel(float First, float Second);

    private readonly record struct Syllable(float At, float Seconds, float FromHertz, float ToHertz, Vowel Vowel);

    private static Signal Speech(float breathiness, float growl, Random random, params Syllable[] syllables)
    {
        var speech = new Signal(syllables.Max(each => each.At + each.Seconds) + 0.2f);
        foreach (var each in syllables)
            speech.Add(Spoken(each, breathiness, growl, random), at: each.At);
        return speech.Reverb(0.08f, 0.25f, size: 0.5f);
    }

    // The throat buzzes with falling harmonics, wavers a little, and a rough voice also rattles at half its pitch; the
    // mouth keeps what lies around the vowel's two resonances, the first louder.
    private static Signal Spoken(Syllable syllable, float breathiness, float growl, Random random)
    {
        var wobble = random.Between(3, 6);
        Func<float, float> pitch = time =>
            float.Lerp(syllable.FromHertz, syllable.ToHertz, time / syllable.Seconds) * (1 + 0.015f * MathF.Sin(MathF.Tau * wobble * time));
        var seed = random.Next();
        Signal Throat() =>
            Tone(syllable.Seconds, pitch, 1, 0.7f, 0.55f, 0.45f, 0.38f, 0.3f, 0.25f, 0.2f, 0.16f, 0.12f, 0.1f, 0.08f)
                .Add(Tone(syllable.Seconds, time => pitch(time) / 2, 1, 0.5f), growl)
                .Add(Noise(syllable.Seconds, new Random(seed)), breathiness);

        // The filters work in place, so each resonance shapes a throat of its own.
        var mouth = Throat().BandPass(syllable.Vowel.First, 3).Normalise()
            .Add(Throat().BandPass(syllable.Vowel.Second, 4).Normalise(), 0.45f);
        return mouth.Normalise().Fade(0.02f, syllable.Seconds * 0.35f);
    }
}
