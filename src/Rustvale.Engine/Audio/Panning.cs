using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Audio;

/// <summary>How loud a sound is in the left ear (X) and the right (Y), by where it comes from.</summary>
internal static class Panning
{
    private const float FULL_WITHIN = 4;
    private const float SILENT_BEYOND = 70;

    // A sound at one ear still reaches the other.
    private const float WIDEST = 0.85f;

    /// <summary>The gains for a place from -1 on the left to 1 on the right, equal in power everywhere.</summary>
    public static Vector2 Gains(float pan) => Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));

    public static Vector2 Gains(in Pose listener, Vector3 position)
    {
        var offset = position - listener.Position;
        var distance = offset.Length();
        var fade = Math.Min(1, FULL_WITHIN / distance) * Math.Clamp(2 - 2 * distance / SILENT_BEYOND, 0, 1);

        // What passes within a metre drifts across, instead of jumping from ear to ear.
        var pan = Vector3.Dot(offset, listener.Rotation * Vector3.Right) / Math.Max(1, distance);
        return Gains(pan * WIDEST) * fade;
    }
}
