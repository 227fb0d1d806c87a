namespace Rustvale.Engine.Audio;

/// <summary>A sound, made from its recipe when somebody first needs to hear it. It may be shared between threads.</summary>
public sealed class AudioClip(string name, float seconds, Func<float[]> synthesise)
{
    public const int SAMPLE_RATE = 44100;

    private readonly Lazy<float[]> samples = new(synthesise);

    public string Name => name;

    /// <summary>In seconds. Asking does not synthesise the sound.</summary>
    public float Length => seconds;

    public ReadOnlySpan<float> Samples => samples.Value;

    public override string ToString() => name;
}
