using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>
/// The tower crane at work: the slewing motor's whine over its gears, the trolley's wheels over the joints of the jib, the
/// mains hum of the electromagnet, and the clank of steel caught against its face.
/// </summary>
public static class CraneAudio
{
    private const float SLEWING_LOOP = 3, TROLLEY_LOOP = 2.4f, HUM_LOOP = 2;

    // The motor runs up to a steady whine; the slewing ring's teeth grind under it, and the gearbox adds its own tone.
    public static readonly AudioClip SlewingMotor = AudioClip.Loop("Crane slewing", SLEWING_LOOP, peak: 0.22f, () =>
    {
        var random = new Random(41);
        var seconds = SLEWING_LOOP + 0.5f;
        var motor = Tone(seconds, time => 118 + 3 * MathF.Sin(time * 2.1f), 1, 0.5f, 0.35f, 0.2f, 0.12f).LowPass(1400);
        var gears = Crackle(seconds, 90, random).BandPass(1900, 1.2f).Normalise();
        var rumble = Noise(seconds, random).BandPass(140, 0.8f).Normalise();
        var whine = Tone(seconds, 742).Gain(0.12f);
        var looped = new Signal(seconds).Add(motor, 0.5f).Add(gears, 0.18f).Add(rumble, 0.35f).Add(whine).Fade(0.5f, 0.5f);
        return new Stereo(looped, looped);
    });

    // Four wheels that knock at each joint of the bottom chord, and the wire ropes that hiss through their sheaves.
    public static readonly AudioClip TrolleyRunning = AudioClip.Loop("Crane trolley", TROLLEY_LOOP, peak: 0.2f, () =>
    {
        var random = new Random(43);
        var seconds = TROLLEY_LOOP + 0.5f;
        var rolling = Noise(seconds, random).BandPass(420, 0.9f).LowPass(1800).Normalise();
        var ropes = Noise(seconds, random).BandPass(3200, 1.5f).Normalise();
        var sound = new Signal(seconds).Add(rolling, 0.5f).Add(ropes, 0.08f);
        for (var joint = 0; joint < 4; joint++)
        {
            var at = 0.15f + joint * 0.6f;
            sound.Add(Thud(random.Between(150, 190), 0.1f), 0.45f, at: at).Add(Thud(165, 0.08f), 0.3f, at: at + 0.09f);
        }

        var looped = sound.Fade(0.5f, 0.5f);
        return new Stereo(looped, looped);
    });

    // Mains hum, a whole number of cycles to the loop so that its ends fade into each other in step, with the buzz of the
    // coil's laminations.
    public static readonly AudioClip MagnetHum = AudioClip.Loop("Magnet hum", HUM_LOOP, peak: 0.16f, () =>
    {
        var seconds = HUM_LOOP + 0.5f;
        var hum = Tone(seconds, 50, 1, 0.8f, 0.45f, 0.3f, 0.15f).Saturate(1.6f);
        var buzz = Tone(seconds, 100, 0, 0, 0, 0, 0, 0, 0.4f, 0, 0.25f).Gain(0.3f);
        var sound = new Signal(seconds).Add(hum, 0.7f).Add(buzz).Fade(0.5f, 0.5f);
        return new Stereo(sound, sound);
    });

    // A thump of the load meeting the magnet's face, and the ring of the steel of both.
    public static readonly AudioClip Clank = new("Magnet clank", 0.9f, peak: 0.7f, () =>
    {
        var random = new Random(47);
        var ring = Blow(0.0004f).Ring(Mode.Scatter(7, 300, 3400, 0.5f, random));
        return new Signal(0.9f).Add(Thud(68, 0.3f), 0.9f).Add(ring, 0.5f, at: 0.004f).LowPass(7000);
    });
}
