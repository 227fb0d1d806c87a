/*
 * Plays short tones through the audio of a test app and measures the samples that come out. Listen
 * drives most of the tests: it ticks the app one frame at a time and reads one frame's worth of
 * samples after each, so the sound and the game's clock stay in step. Peak then gives the loudest
 * level in each ear, and AssertSmooth looks for clicks. The clips are shared by the tests, and the
 * app is new for each.
 */
using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const float PEAK = 0.5f;
    private const int SAMPLES_A_FRAME = Signal.SAMPLE_RATE / 60;

    // The most that the hum moves from one sample to the next, with a little to spare. A click is a greater step.
    private const float SMOOTH = PEAK * 0.035f;

    private static readonly AudioClip Beep = new("Beep", 0.5f, PEAK, () => Generators.Tone(0.5f, 200).Fade(0.05f, 0));

    private static readonly AudioClip Hum = AudioClip.Loop("Hum", 0.5f, PEAK, () =>
    {
        // The tone is 0.2 seconds longer than the loop and ramps over 0.2 at each end. Points 0.5
        // apart in the ramps add up to full strength, as 0.1 and 0.6 give a half each, and 200 Hz
        // makes 100 whole waves in 0.5 seconds, so they are also in phase.
        var tone = Generators.Tone(0.7f, 200).Shape(time => Math.Min(1, Math.Min(time, 0.7f - time) / 0.2f));
        return new Stereo(tone, tone);
    });

    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(false, 1, 30)]
    [InlineData(true, 1, 30)]
    [InlineData(true, 2, 15)]
    public void A_source_plays_for_its_clips_length_in_real_time_heard_or_not(bool heard, float pitch, int frames)
    {
        // The clip is made here and not shared, because the last assertion asks whether it has
        // been synthesised, and another test could have caused that.
        var clip = new AudioClip("Unheard", 0.49f, PEAK, () => Generators.Tone(1, 200));
        test.App.Time.Scale = 0;
        if (heard)
            test.App.Audio.OpenOutput();
        var source = test.Add(new AudioSource { Clip = clip, Pitch = pitch, PlaysWhenEnabled = true });

        // At 60 frames a second, 29 frames last 0.483 seconds and 30 last 0.5, on either side of
        // 0.49. At double pitch the clip takes 0.245, between 14 frames and 15.
        test.Tick(frames - 1);
        Assert.True(source.IsPlaying);
        test.Tick();
        Assert.False(source.IsPlaying);
        Assert.Equal(heard, clip.IsSynthesised);
    }

    [Theory]
    [InlineData(AudioChannel.Music, -6.02f, 0.5f)]
    [InlineData(AudioChannel.Master, -20, 0.1f)]
    [InlineData(AudioChannel.Master, AudioMixer.SILENCE, 0)]
    [InlineData(AudioChannel.Music, float.NaN, 0)]
    [InlineData(AudioChannel.SFX, AudioMixer.SILENCE, 1)]
    public void A_sound_follows_its_own_channel_and_the_master_without_a_click(AudioChannel channel, float level, float gain)
    {
        test.Add(new AudioSource { Clip = Hum, Channel = AudioChannel.Music, Loop = true, PlaysWhenEnabled = true });
        // Forty frames are 0.67 seconds, so the loop's seam at 0.5 is among the samples checked
        // for clicks.
        var before = Listen(frames: 40);
        test.App.Audio[channel] = level;

        AssertSmooth([.. before, .. Listen(frames: 10)]);
        // A new stretch is measured, after the level has had ten frames to settle. With a gain of
        // 0 the tolerance is 0 as well, so the silence must be complete.
        Assert.Equal(PEAK * gain, Peak(Listen()).X, gain * 0.01f);
    }

    [Fact]
    public void Restarting_stopping_and_destroying_fade_out()
    {
        var source = test.Add(new AudioSource { Clip = Beep });
        List<Vector2> heard = [];
        // Eleven frames are 0.18 seconds of a beep that lasts 0.5, so every change after the first
        // Play cuts into a sound still playing.
        foreach (var change in new[] { source.Play, source.Play, source.Stop, source.Play, source.GameObject.Destroy })
        {
            change();
            heard.AddRange(Listen(frames: 11));
        }

        AssertSmooth(heard);
        // A restart must not lay the new beep over the old one at full strength, which would raise
        // the peak above that of one beep.
        Assert.Equal(PEAK, Peak(heard).X, 0.01f);
        Assert.Equal(Vector2.Zero, Peak(Listen()));
    }

    [Theory]
    [InlineData(2, 0, 1, 1)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 3, 1.36f, 0.39f)]
    [InlineData(0, -16, 0.1f, 0.34f)]
    [InlineData(100, 0, 0, 0)]
    public void A_sound_in_the_world_fades_with_distance_and_comes_from_its_side(float x, float z, float left, float right)
    {
        // With this yaw the listener faces along x and has positive z on the left. At z = 3 the
        // squares of the gains add up to 2, as they do straight ahead. At z = -16 they add up to
        // about 0.126, a quarter of the level.
        test.Add(new AudioListener()).GameObject.At(0, 0, 0, yaw: 90);
        test.Add(new AudioSource { Clip = Beep, SpatialBlend = 1, PlaysWhenEnabled = true }).GameObject.At(x, 0, z);

        var gains = Peak(Listen()) / PEAK;
        Assert.Equal(left, gains.X, 0.01f);
        Assert.Equal(right, gains.Y, 0.01f);
    }

    [Fact]
    public void A_crowd_of_sounds_does_not_clip()
    {
        Play(Beep, count: 20, volume: 1);

        // Twenty equal beeps started together would add up to a peak of 10.
        Assert.InRange(Peak(Listen()).X, 0.9f, 1);
    }

    [Fact]
    public void Beyond_the_cap_the_faintest_sounds_are_dropped_but_never_a_loop()
    {
        test.Add(new AudioSource { Clip = Hum, Loop = true, Volume = 0.001f, PlaysWhenEnabled = true });
        Play(Beep, count: 50, volume: 0.01f);
        Play(Beep, count: AudioOutput.MOST_VOICES, volume: 0.05f);

        // The loop keeps one voice though it is the faintest, and the louder beeps fill the rest.
        // One beep of 0.01 in place of one of 0.05 would lower the peak by 0.02, well over the
        // tolerance.
        Assert.Equal((AudioOutput.MOST_VOICES - 1) * 0.05f * PEAK, Peak(Listen()).X, 0.005f);
        // With the ten frames before, this is 0.67 seconds, so the beeps have ended and only the
        // loop remains.
        Listen(frames: 30);
        Assert.Equal(0.001f * PEAK, Peak(Listen()).X, 1e-5f);
    }

    [Fact]
    public void A_frame_with_a_loop_playing_allocates_nothing()
    {
        test.Add(new AudioListener());
        test.Add(new AudioSource { Clip = Hum, Loop = true, SpatialBlend = 1, PlaysWhenEnabled = true });
        // Opening the output and synthesising the clip happen here, before the count begins.
        Listen();

        Assert.Equal(0, Allocations.During(test, frames: 60));
    }

    /// <summary>
    /// X is the left ear and Y the right, each with its own maximum. At least one sample is needed,
    /// because Aggregate without a seed throws on an empty sequence.
    /// </summary>
    private static Vector2 Peak(IEnumerable<Vector2> heard) => heard.Select(Vector2.Abs).Aggregate(Vector2.Max);

    private static void AssertSmooth(List<Vector2> heard) =>
        Assert.InRange(Peak(heard.Zip(heard.Skip(1), (one, next) => next - one)).X, 0, SMOOTH);

    private void Play(AudioClip clip, int count, float volume)
    {
        for (var i = 0; i < count; i++)
            test.Add(new AudioSource { Clip = clip, Volume = volume }).Play();
    }

    private Vector2[] Listen(int frames = 10)
    {
        // Repeated calls in one test must carry on the same stream, since the tests join their
        // results and look for clicks across the joins.
        var output = test.App.Audio.OpenOutput();
        var heard = new Vector2[frames * SAMPLES_A_FRAME];
        for (var frame = 0; frame < frames; frame++)
        {
            test.Tick();
            output.Read(heard.AsSpan(frame * SAMPLES_A_FRAME, SAMPLES_A_FRAME));
        }

        return heard;
    }
}
