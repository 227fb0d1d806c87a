using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Engine.Geometry;
using static Rustvale.Content.Sounds.Layers;
using static Rustvale.Engine.Audio.Synthesis.Generators;

namespace Rustvale.Content.Sounds;

/// <summary>What the scrap press sounds like: its loading doors, the pump and the groaning ram, and the blow of a bale.</summary>
public static class PressSounds
{
    private const float WORKING_LOOP = 4;

    /// <summary>Two steel doors that squeal on their hinges and knock against their stops.</summary>
    public static readonly AudioClip Doors = new("Press doors", .9f, peak: .45f, () =>
    {
        var random = new Random(31);
        var squeal = Noise(.5f, random).BandPass(time => 900 + 500 * time, 4).Fade(.05f, .2f).Normalise();
        var stop = Blow(.0003f).Ring(new Mode(420, 1, .25f), new(1130, .35f, .12f), new(2350, .15f, .06f));
        return new Signal(.9f).Add(squeal, .35f).Add(Thud(110, .12f), .7f, at: .48f).Add(stop, .5f, at: .49f)
            .Add(Thud(125, .1f), .5f, at: .56f).Add(stop, .35f, at: .57f).LowPass(7000);
    });

    /// <summary>The pump humming under load, oil hissing through the valves, and the ram groaning down and back.</summary>
    public static readonly AudioClip Working = AudioClip.Loop("Press working", WORKING_LOOP, peak: .22f, () =>
    {
        var random = new Random(37);
        const float LENGTH = WORKING_LOOP + .5f;
        var hum = Tone(LENGTH, time => 98 + 2 * MathF.Sin(time * 3), 1, .5f, .3f, .15f).Normalise();
        var hiss = Noise(LENGTH, random).BandPass(3400, 1.2f).Normalise();
        var groan = Noise(LENGTH, random)
            .BandPass(time => 180 + 90 * MathF.Sin(time * MathF.Tau / WORKING_LOOP), 3).Normalise();
        var working = hum.Gain(.55f).Add(hiss, .12f).Add(groan, .45f);
        for (var stroke = 0; stroke < 2; stroke++)
            working.Add(Thud(random.Between(70, 80), .25f), .35f, at: .9f + stroke * WORKING_LOOP / 2);
        var looped = working.Fade(.5f, .5f);
        return new Stereo(looped, looped);
    });

    /// <summary>The ram meeting the scrap: a deep blow, the crunch of steel giving way and the frame ringing after it.</summary>
    public static readonly AudioClip Thump = new("Press thump", 1.6f, peak: .7f, () =>
    {
        var random = new Random(41);
        var crunch = Crackle(.45f, 900, random).BandPass(1800, .7f).Decay(.01f).Normalise();
        var ring = Blow(.0004f).Ring(new Mode(150, 1, .9f), new(371, .5f, .6f), new(820, .25f, .35f), new(1490, .12f, .2f));
        return new Signal(1.6f).Add(Thud(48, .6f), 1).Add(Thud(95, .25f), .6f, at: .01f).Add(crunch, .45f, at: .02f)
            .Add(ring, .35f, at: .01f).Add(Grit(.6f, random), .15f, at: .1f).Saturate(1.4f).LowPass(6500);
    });
}
