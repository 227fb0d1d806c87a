/*
 * Moves the object's local position between where it stood at start and that place plus the
 * offset, swapping the two ends after each pass.
 */
using Rustvale.Engine.Animation;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.UI;

/// <summary>Floats its object, or widget, back and forth for ever.</summary>
public sealed class Floater : Component, IFrameStep
{
    private float t;
    private Vector3 startPosition;
    private Vector3 targetPosition;

    /// <summary>The seconds that one way takes.</summary>
    public required float FloatDuration { get; init; }

    public Curve AnimationCurve { get; init; } = Curve.EaseInOut;
    public required Vector3 Offset { get; init; }

    public void OnFrame()
    {
        // The swap takes a frame of its own without moving, so the next pass sets out from the end
        // just reached.
        if (t >= 1)
        {
            (t, startPosition, targetPosition) = (0, targetPosition, startPosition);
            return;
        }

        t += Time.Delta / FloatDuration;
        GameObject.LocalPosition = Vector3.Lerp(startPosition, targetPosition, AnimationCurve.Evaluate(t));
    }

    protected override void OnStart() =>
        (startPosition, targetPosition) = (GameObject.LocalPosition, GameObject.LocalPosition + Offset);
}
