using System.Diagnostics;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>Two guitars, vibes, a bass and brushes, who play the bars they are given with a lazy swing.</summary>
internal sealed class Band(int bars)
{
    public const float BAR_SECONDS = 4 * BEAT;

    private const float BEAT = 60f / 92;
    private const float SWING = 0.6f;
    private const float RING_OUT = 3;
    private const int EIGHTHS = 8;

    // Which of the chord's strings is picked on each eighth: the thumb on the beats, the fingers between them.
    private static readonly int[] Picking = [0, 2, 1, 3, 0, 2, 1, 2];

    // The melody holds a note for at most a bar, and the accompaniment for at most two beats.
    private static readonly Instrument Lead =
        new(hertz => Guitar(hertz, 5, brightness: 0.75f), Gain: 0.75f, Pan: 0.2f, LongestHold: BAR_SECONDS);
    private static readonly Instrument Rhythm =
        new(hertz => Guitar(hertz, 4, brightness: 0.6f), Gain: 0.3f, Pan: -0.45f, LongestHold: 2 * BEAT);
    private static readonly Instrument Bass =
        new(hertz => Pluck(3.5f, hertz, 0.5f).LowPass(550), Gain: 0.5f, Pan: 0, LongestHold: 2 * BEAT);
    private static readonly Instrument Vibes = new(Vibraphone, Gain: 0.55f, Pan: 0.35f, LongestHold: BAR_SECONDS);

    private readonly Stereo take = new(bars * BAR_SECONDS + RING_OUT);
    private readonly Dictionary<(Instrument, string), Signal> notes = [];
    private readonly Random random = new(5);
    private int barsPlayed;

    /// <summary>Plays on, with the melody on the guitar, the vibes or both, and each as loud as is asked, from 0 to 1.</summary>
    public Band Play(Bar[] passage, float guitar, float vibes, float brushes)
    {
        foreach (var bar in passage)
        {
            PlayMelody(Lead, bar.Melody, guitar);
            PlayMelody(Vibes, bar.Melody, vibes);
            Accompany(bar.Chord);
            Brush(brushes);
            barsPlayed++;
        }

        return this;
    }

    public Stereo Finish() => take.Reverb(0.45f, 1.5f);

    // A string, and the knock that it gives the guitar's box.
    private static Signal Guitar(float hertz, float seconds, float brightness) =>
        Pluck(seconds, hertz, brightness)
            .Add(Blow(0.001f).Ring(new Mode(105, 1, 0.15f), new(205, 0.8f, 0.12f), new(410, 0.5f, 0.08f)), 0.12f)
            .Normalise();

    private static Signal Vibraphone(float hertz) =>
        Chime(hertz, 3.2f).Shape(time => 0.85f + 0.15f * float.CosPi(9 * time)).Fade(0.003f, 0);

    private void PlayMelody(Instrument instrument, string melody, float loudness)
    {
        var steps = melody.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var eighth = 0; eighth < EIGHTHS && loudness > 0; eighth++)
        {
            var dashes = steps.Skip(eighth + 1).TakeWhile(step => step == "-").Count();
            if (steps[eighth] != "-")
                Sound(instrument, steps[eighth], eighth, 1 + dashes, loudness);
        }
    }

    private void Accompany(Chord chord)
    {
        var strings = chord.Strings.Split(' ');
        for (var eighth = 0; eighth < EIGHTHS; eighth++)
            Sound(Rhythm, strings[Picking[eighth]], eighth, Math.Min(4, EIGHTHS - eighth), 1);
        Sound(Bass, chord.Root, 0, 4, 1);
        Sound(Bass, chord.Fifth, 4, 4, 0.85f);
    }

    // One hand stirs on every beat; the other taps the second and the fourth, and skips into the next.
    private void Brush(float loudness)
    {
        for (var eighth = 0; eighth < EIGHTHS; eighth += 2)
        {
            var stir = Noise(BEAT * 0.7f, random).BandPass(4200, 0.7f).LowPass(8000).Decay(0.12f).Normalise();
            take.Add(stir, 0.035f * loudness, TimeOf(eighth), pan: 0.5f);
            if (eighth % 4 == 0)
                continue;

            take.Add(Scuff(0.22f, 3000, random), 0.12f * loudness, TimeOf(eighth), pan: -0.2f);
            take.Add(Scuff(0.12f, 4500, random), 0.05f * loudness, TimeOf(eighth + 1), pan: -0.2f);
        }
    }

    // People are never exactly on time or equally loud, and lean on the beat.
    private void Sound(Instrument instrument, string note, int eighth, int eighths, float loudness)
    {
        if (!notes.TryGetValue((instrument, note), out var signal))
            notes[(instrument, note)] = signal = instrument.Make(Notes.Hertz(note)).HeldFor(instrument.LongestHold);

        var gain = instrument.Gain * loudness * random.Between(0.85f, 1) * (eighth % 2 == 0 ? 1 : 0.8f);
        var hold = TimeOf(eighth + eighths) - TimeOf(eighth);
        Debug.Assert(hold <= instrument.LongestHold + 1e-4f, "A note is held for longer than its instrument keeps.");
        take.Add(signal, gain, TimeOf(eighth) + random.Between(0, 0.014f), instrument.Pan, hold);
    }

    private float TimeOf(int eighth) => barsPlayed * BAR_SECONDS + (eighth / 2 + eighth % 2 * SWING) * BEAT;

    /// <summary>The two notes that the bass swings between, and the four that the guitar picks.</summary>
    public sealed record Chord(string Root, string Fifth, string Strings);

    /// <summary>A chord, and a melody of eight eighths in which a dash holds the note before it.</summary>
    public sealed record Bar(Chord Chord, string Melody);

    private sealed record Instrument(Func<float, Signal> Make, float Gain, float Pan, float LongestHold);
}
