using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Helpers;

/// <summary>Eases its object towards a point in front of a target, and turns it to face the target, each physics step.</summary>
public sealed class SmoothFollow : Component, IPhysicsStep
{
    /// <summary>The share of the way that it closes in a second.</summary>
    public float TranslateSpeed { get; init; }

    public float RotationSpeed { get; init; }

    /// <summary>Only Y, a rise along the world's vertical, and Z, a distance along the target's forward axis, count.</summary>
    public Vector3 PositionOffset { get; init; }

    /// <summary>Whether walls and fences between the target and its follower pull the follower in, to keep the target in sight.</summary>
    public bool KeepsInSight { get; init; }

    public GameObject? Target { get; private set; }

    public void SetTarget(GameObject? target) => Target = target;

    public void OnPhysicsStep()
    {
        if (!Target.IsAlive)
            return;

        var followPoint = Target.WorldPose.Apply(new Vector3(0, 0, PositionOffset.Z)) + Vector3.Up * PositionOffset.Y;
        var position = GameObject.Position;
        GameObject.Position = position + (followPoint - position) * Math.Clamp(TranslateSpeed * Time.Delta, 0, 1);
        if (KeepsInSight)
            PullInFrontOfScenery();

        // Right on the target there is no way to face, and the object keeps the way it faces.
        var toTarget = Target.Position - GameObject.Position;
        if (toTarget.LengthSquared() > 1e-10f)
        {
            var blend = Math.Clamp(RotationSpeed * Time.Delta, 0, 1);
            GameObject.Rotation = Quaternion.Slerp(GameObject.Rotation, Quaternion.Facing(toTarget), blend);
        }
    }

    // From above the target, the first wall on the way back to the follower; the follower stops a little short of it.
    private void PullInFrontOfScenery()
    {
        const float MARGIN = .3f;
        var from = Target!.Position + Vector3.Up * (PositionOffset.Y * .5f);
        var away = GameObject.Position - from;
        var distance = away.Length();
        if (distance < MARGIN)
            return;

        var direction = away / distance;
        if (App.Physics.CastRayAtScenery(new Ray(from, direction), distance) is { } wall)
            GameObject.Position = from + direction * Math.Max(0, wall.Distance - MARGIN);
    }
}
