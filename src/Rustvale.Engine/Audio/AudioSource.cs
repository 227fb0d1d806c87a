using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Audio;

/// <summary>Plays one clip at a time from where its object is. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? playing;
    private float elapsed;
    private float detune;
    private Voice? voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public AudioChannel Channel { get; init; } = AudioChannel.SFX;
    public bool PlaysWhenEnabled { get; init; }
    public bool Loop { get; set; }
    public float Volume { get; set => field = Within(value, 0, 1); } = 1;

    /// <summary>The speed of playing: 2 is an octave up, and over in half the time.</summary>
    public float Pitch { get; set => field = Within(value, 0.1f, 4); } = 1;

    /// <summary>From 0, the same everywhere, to 1, fading with distance and coming from a side.</summary>
    public float SpatialBlend { get; set => field = Within(value, 0, 1); }

    /// <summary>Follows the frames' unscaled time, so it is the same with a sound device and without one.</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>Plays the clip from its beginning, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        playing = Clip;
        elapsed = 0;
        detune = App.Audio.DrawDetune(Clip);
        App.Audio.Playing.Add(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        voice?.Release();
        Finish();
    }

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves on by a frame, and tells the output, if there is one, how the sound stands now.</summary>
    internal void Advance(AudioOutput? output, AudioListener? listener)
    {
        if (playing is null)
            return;

        var speed = Pitch * detune;
        if (output is not null)
        {
            var placed = listener is null ? Vector2.One : Panning.Gains(listener.GameObject.WorldPose, GameObject.Position);
            var controls = new Voice.Controls(Vector2.Lerp(Vector2.One, placed, SpatialBlend) * Volume, speed, Loop);
            voice ??= output.Start(playing, Channel, controls);
            voice.Wanted = controls;
        }

        elapsed += Time.UnscaledDelta * speed;
        if (Loop)
            elapsed %= playing.Length;
        else if (elapsed >= playing.Length)
            Finish();
    }

    // A NaN would stay in the limiter for good, and silence the game.
    private static float Within(float value, float least, float most) => value > least ? Math.Min(value, most) : least;

    // The device runs a little behind the frames, so a voice that was not released plays its last moments out.
    private void Finish()
    {
        App.Audio.Playing.Remove(this);
        (playing, voice) = (null, null);
    }
}
