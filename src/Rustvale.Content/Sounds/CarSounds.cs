using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>The cars that are driven out to other places: an old four-cylinder ticking over, which the car revs up.</summary>
public static class CarSounds
{
    private const float ENGINE_LOOP = 2;

    // The firing of four cylinders at tick-over, a little uneven so that it chugs rather than hums, through a tired
    // exhaust, with the rattle of the valve gear over it. Played faster, it is the same engine running up.
    public static readonly AudioClip Engine = AudioClip.Loop("Car engine", ENGINE_LOOP, peak: 0.3f, () =>
    {
        var random = new Random(53);
        var seconds = ENGINE_LOOP + 0.5f;
        var firing = Tone(seconds, time => 30 + 0.8f * MathF.Sin(time * 5.3f), 1, 0.9f, 0.7f, 0.5f, 0.35f, 0.2f)
            .Saturate(2.2f).LowPass(900);
        var exhaust = Noise(seconds, random).BandPass(170, 0.7f).Normalise();
        var valves = Crackle(seconds, 60, random).BandPass(2400, 1.4f).Normalise();
        var looped = new Signal(seconds).Add(firing, 0.6f).Add(exhaust, 0.3f).Add(valves, 0.05f).Fade(0.5f, 0.5f);
        return new Stereo(looped, looped);
    });
}
