using Rustvale.Engine.Audio.Synthesis;

namespace Rustvale.Engine.Audio;

/// <summary>A sound, made from its recipe when somebody first needs to hear it. It may be shared between threads.</summary>
public sealed class AudioClip
{
    private const float LOWEST_HERTZ = 25;
    private const float LONG_SECONDS = 10;

    private static readonly Lock LongRecipe = new();

    private readonly Lazy<Recording> sound;

    /// <summary>A sound with a beginning and an end: it is cut to length, kept from clicking and brought to its peak.</summary>
    public AudioClip(string name, float seconds, float peak, Func<Signal> recipe) : this(name, seconds, isLoop: false, () =>
    {
        var signal = recipe().Lasting(seconds).HighPass(LOWEST_HERTZ).Fade(0.0005f, seconds / 5).Normalise(peak);
        return new Stereo(signal, signal);
    })
    { }

    private AudioClip(string name, float seconds, bool isLoop, Func<Stereo> make) =>
        (Name, Length, IsLoop, sound) = (name, seconds, isLoop, new Lazy<Recording>(() => Record(seconds, make)));

    public string Name { get; }

    /// <summary>In seconds. Asking does not synthesise the sound.</summary>
    public float Length { get; }

    /// <summary>Made so that its end runs into its beginning.</summary>
    public bool IsLoop { get; }

    /// <summary>The fraction by which each playing may be higher or lower, so that no two are quite alike.</summary>
    public float PitchVariation { get; init; }

    public bool IsSynthesised => sound.IsValueCreated;

    /// <summary>Takes long enough that making it holds tens of megabytes.</summary>
    internal bool IsLong => Length >= LONG_SECONDS;

    /// <summary>A sound to be looped. Whatever the recipe makes past the length is laid over the beginning.</summary>
    public static AudioClip Loop(string name, float seconds, float peak, Func<Stereo> recipe) => new(name, seconds, true, () =>
    {
        // Both ears may share one signal, which must not be worked on twice.
        var stereo = recipe();
        Signal[] sides = stereo.Left == stereo.Right ? [stereo.Left] : [stereo.Left, stereo.Right];
        var loudest = sides.Max(side => side.HighPass(LOWEST_HERTZ).WrapAt(seconds).Peak);
        foreach (var side in sides)
            side.Gain(peak / loudest);
        return stereo;
    });

    /// <summary>The samples, which are shared. The first call takes as long as the recipe does.</summary>
    public Recording Synthesise() => sound.Value;

    /// <summary>Returns once the sound is made, or its recipe has failed: that is for whoever asked for the sound to report.</summary>
    internal void WaitUntilMade()
    {
        try
        {
            _ = sound.Value;
        }
        catch (Exception)
        {
            // The failure stays in the lazy value, and reaches every caller of Synthesise.
        }
    }

    public override string ToString() => Name;

    private static Recording Record(float seconds, Func<Stereo> make)
    {
        if (seconds < LONG_SECONDS)
            return new Recording(make());

        // A minute of music or ambience holds tens of megabytes of signals while it is made, so those take turns. The
        // spent signals lie in the large object heap, where ordinary collections would keep their memory for minutes.
        lock (LongRecipe)
        {
            var recording = new Recording(make());
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return recording;
        }
    }
}
