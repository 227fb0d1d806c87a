namespace Rustvale.Engine.Audio.Synthesis;

/// <summary>A signal for each ear, on which music or a soundscape is laid out in time and from left to right.</summary>
public sealed record Stereo(Signal Left, Signal Right)
{
    public Stereo(float seconds) : this(new Signal(seconds), new Signal(seconds)) { }

    /// <summary>Mixes a signal in, as <see cref="Signal.Add"/> does, at a place from -1 on the left to 1 on the right.</summary>
    public Stereo Add(Signal layer, float gain, float at, float pan, float hold = float.PositiveInfinity)
    {
        var sides = Panning.Gains(pan) * gain;
        Left.Add(layer, sides.X, at, hold);
        Right.Add(layer, sides.Y, at, hold);
        return this;
    }

    /// <summary>Gives each ear a slightly different room, which is what makes it sound wide.</summary>
    public Stereo Reverb(float wet, float seconds) => new(Left.Reverb(wet, seconds), Right.Reverb(wet, seconds, size: 1.07f));
}
