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

    public static readonly AudioClip WindAndBirds = AudioClip.Loop("Wind and birds", SECONDS, () =>
    {
        var random = new Random(11);
        var air = new Stereo(SECONDS + OVERLAP);
        Sing(air, Blackbird, times: 5, gain: 0.5f, pan: -0.6f, random);
        Sing(air, Sparrow, times: 7, gain: 0.3f, pan: 0.75f, random);
        Sing(air, Finch, times: 3, gain: 0.25f, pan: 0.2f, random);
        air.Reverb(0.6f, 1.2f);

        // Each gust reaches the left ear first, so it seems to cross the yard.
        Blow(air.Left, lag: 0, random);
        Blow(air.Right, lag: 0.7f, random);
        return air.Normalise(0.16f);
    });

    private static void Blow(Signal ear, float lag, Random random)
    {
        ear.Add(Gusting(Air().LowPass(420).HighPass(70), calm: 0.4f), 2);
        ear.Add(Gusting(Air().BandPass(time => 330 + 520 * Gust(time - lag), 3.5f), calm: 0.1f), 2);
        ear.Add(Gusting(Air().BandPass(3000, 0.7f).LowPass(5000), calm: 0.08f), 0.2f);

        Signal Air() => Noise(SECONDS + OVERLAP, random);

        Signal Gusting(Signal noise, float calm) => noise.Shape(time => float.Lerp(calm, 1, Gust(time - lag))).Fade(OVERLAP, OVERLAP);
    }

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
