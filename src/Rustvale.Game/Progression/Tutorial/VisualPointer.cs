using Rustvale.Engine.Animation;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Progression.Tutorial;

/// <summary>A marker that bobs up and down over its parent and slowly spins, so that it is seen from afar.</summary>
public sealed class VisualPointer : Component, IPhysicsStep
{
    private float startYPosition;
    private float targetYPosition;
    private float t;

    /// <summary>The seconds of one way, up or down.</summary>
    public float CycleDuration { get; init; } = 2;

    public float BottomYPosition { get; init; } = 0.1f;
    public float TopYPosition { get; init; } = 0.2f;
    public Vector3 Offset { get; init; }
    public Curve AnimationCurve { get; init; } = Curve.EaseInOut;

    public void OnPhysicsStep()
    {
        var k = Math.Clamp(AnimationCurve.Evaluate(t), 0, 1);
        var parent = GameObject.Parent?.Position ?? Vector3.Zero;
        GameObject.Position = parent + new Vector3(
            Offset.X, startYPosition + (targetYPosition - startYPosition) * k + Offset.Y, Offset.Z);

        t += Time.PhysicsStep / CycleDuration;
        if (t > 1)
            (t, startYPosition, targetYPosition) = (0, targetYPosition, startYPosition);

        GameObject.Rotate(Vector3.UnitY, 1);
    }

    protected override void OnStart()
    {
        (t, startYPosition, targetYPosition) = (0, BottomYPosition, TopYPosition);
        GameObject.Rotation = Quaternion.Euler(45, 0, 45);
    }
}
