using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>What is heard out of doors when nothing happens.</summary>
public static class Ambience
{
    private const float SECONDS = 43;
    private const float OVERLAP = 3;

    public static readonly AudioClip WindAndBirds = AudioClip.Loop("Wind and birds", SECONDS, peak: 0.12f, () =>
    {
        // Each gust reaches the left ear first, so it seems to cross the yard, and the strongest whistle in the fence.
        var random = new Random(11);
        var air = new Stereo(Wind(lag: 0, 200, 0.8f, calm: 0.3f, random), Wind(lag: 0.7f, 200, 0.8f, calm: 0.3f, random))
            .Add(Wind(lag: 0.3f, 520, 9, calm: 0, random), gain: 0.8f, at: 0, pan: 0.3f);
        Sing(air, Blackbird, times: 5, gain: 0.22f, pan: -0.6f, random);
        Sing(air, Sparrow, times: 7, gain: 0.13f, pan: 0.75f, random);
        Sing(air, Finch, times: 3, gain: 0.11f, pan: 0.2f, random);
        return air.Reverb(0.7f, 1.2f);
    });

    // The harder it blows, the louder and the higher.
    private static Signal Wind(float lag, float hertz, float sharpness, float calm, Random random) =>
        Noise(SECONDS + OVERLAP, random)
            .BandPass(time => hertz + 450 * Gust(time - lag), sharpness).LowPass(4500)
            .Shape(time => float.Lerp(calm, 1, Gust(time - lag)))
            .Fade(OVERLAP, OVERLAP);

    // From 0 to 1, and the same at both ends of the loop.
    private static float Gust(float time)
    {
        var turn = MathF.Tau * time / SECONDS;
        var swell = 0.5f + 0.25f * MathF.Sin(3 * turn) + 0.17f * MathF.Sin(5 * turn + 2) + 0.08f * MathF.Sin(13 * turn + 1);
        return swell * swell;
    }

    private static void Sing(Stereo air, Func<Random, Signal> song, int times, float gain, float pan, Random random)
    {
        for (var i = 0; i < times; i++)
            air.Add(song(random), gain * random.Between(0.5f, 1), at: (i + random.Between(0, 0.7f)) * SECONDS / times, pan);
    }

    // A few fluted notes that slide and waver, never the same twice.
    private static Signal Blackbird(Random random)
    {
        var song = new Signal(0);
        for (var notes = random.Next(4, 8); notes > 0; notes--)
        {
            var hertz = random.Between(1700, 2900);
            var note = Whistle(random.Between(0.08f, 0.24f), hertz, hertz * random.Between(0.8f, 1.3f), random.Between(0, 0.05f));
            song.Add(note, random.Between(0.5f, 1), at: song.Seconds + random.Between(0.02f, 0.09f));
        }

        return song;
    }

    private static Signal Sparrow(Random random)
    {
        var song = new Signal(0);
        var chirp = Whistle(0.03f, 3000, 4600, 0).Add(Whistle(0.07f, random.Between(4300, 4900), 3200, 0.06f), at: 0.025f);
        for (var chirps = random.Next(2, 5); chirps > 0; chirps--)
            song.Add(chirp, random.Between(0.6f, 1), at: song.Seconds + random.Between(0.12f, 0.35f));
        return song;
    }

    // A trill that runs downhill and ends in a flourish.
    private static Signal Finch(Random random)
    {
        var song = new Signal(0);
        for (int note = 0, notes = random.Next(11, 15); note < notes; note++)
            song.Add(Whistle(0.045f, 5400 - note * 130, 3900 - note * 110, 0), 0.4f + note * 0.04f, at: song.Seconds + 0.035f);
        return song.Add(Whistle(0.16f, 4800, 2600, 0.04f), at: song.Seconds + 0.05f);
    }

    private static Signal Whistle(float seconds, float from, float to, float warble) =>
        Tone(seconds, time => float.Lerp(from, to, time / seconds) * (1 + warble * float.SinPi(time * 90)), 1, 0.08f)
            .Fade(seconds / 3, seconds / 2);
}
