using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Scenes;

// Where the object is: relative to its parent, in the world, and as drawn between two physics steps.
public sealed partial class GameObject
{
    private const long NEVER = -1;

    private Pose local = Pose.Identity;
    private Pose world = Pose.Identity;

    // Place and rotation are smoothed apart: the player walks in physics steps but turns with the mouse, every frame.
    private (long Step, Vector3 From) positionGlide = (NEVER, default);
    private (long Step, Quaternion From) rotationGlide = (NEVER, default);

    public Pose LocalPose
    {
        get => local;
        set
        {
            if (value == local)
                return;

            RequireFinite(value);
            var step = Scene?.App.Time is { InPhysicsStep: true } time ? time.PhysicsSteps : NEVER;
            if (value.Position != local.Position && positionGlide.Step != step)
                positionGlide = (step, local.Position);
            if (value.Rotation != local.Rotation && rotationGlide.Step != step)
                rotationGlide = (step, local.Rotation);

            local = value;
            UpdateWorldPose();
        }
    }

    public Vector3 LocalPosition { get => local.Position; set => LocalPose = local with { Position = value }; }
    public Quaternion LocalRotation
    {
        get => local.Rotation;
        set => LocalPose = local with { Rotation = Quaternion.Normalize(value) };
    }
    public Vector3 LocalScale { get => local.Scale; set => LocalPose = local with { Scale = value }; }
    public Vector3 LocalEulerAngles { get => LocalRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    public Pose WorldPose => world;
    public Vector3 Position { get => world.Position; set => LocalPosition = ParentPose.Undo(value); }
    public Quaternion Rotation { get => world.Rotation; set => LocalRotation = ParentPose.Rotation.Inverted * value; }
    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }
    public Vector3 Scale => world.Scale;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>The world pose to draw: what moved in the last physics step is shown part of the way there.</summary>
    public Pose DrawnPose => Scene?.App.Time is { } time && IsGliding(time.PhysicsSteps) ? Glide(time) : world;

    private Pose ParentPose => Parent?.world ?? Pose.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) => LocalPose = local with
    {
        Position = ParentPose.Undo(position),
        Rotation = Quaternion.Normalize(ParentPose.Rotation.Inverted * rotation),
    };

    /// <summary>Turns the object where it stands, about an axis of the world.</summary>
    public void Rotate(Vector3 axis, float degrees) => Rotation = Quaternion.Around(axis, degrees) * Rotation;

    /// <summary>Turns the object where it stands, about an axis of its own.</summary>
    public void RotateLocally(Vector3 axis, float degrees) => LocalRotation *= Quaternion.Around(axis, degrees);

    public void LookAt(Vector3 point) => Rotation = Quaternion.Facing(point - Position);

    /// <summary>Sets the local place and yaw and returns the object, for building in one expression.</summary>
    public GameObject At(float x, float y, float z, float yaw = 0)
    {
        LocalPose = local with { Position = new Vector3(x, y, z), Rotation = Quaternion.Euler(0, yaw, 0) };
        return this;
    }

    // One NaN would spread through the physics to everything it touches, and from there into the save.
    private void RequireFinite(in Pose pose)
    {
        if (!pose.Position.IsAllFinite || !pose.Scale.IsAllFinite || !float.IsFinite(pose.Rotation.LengthSquared()))
            throw new ArgumentException($"{Name} cannot take the pose {pose.Position} {pose.Rotation} {pose.Scale}.");
    }

    private void Jump(Pose localPose)
    {
        local = localPose;
        positionGlide.Step = rotationGlide.Step = NEVER;
        UpdateWorldPose();
    }

    private void UpdateWorldPose()
    {
        world = ParentPose.Apply(local);
        Announce(ObjectChange.Pose);
        foreach (var child in children)
            child.UpdateWorldPose();
    }

    private bool IsGliding(long step) =>
        positionGlide.Step == step || rotationGlide.Step == step || Parent?.IsGliding(step) == true;

    private Pose Glide(GameTime time)
    {
        var pose = local;
        if (positionGlide.Step == time.PhysicsSteps)
            pose = pose with { Position = Vector3.Lerp(positionGlide.From, local.Position, time.StepFraction) };
        if (rotationGlide.Step == time.PhysicsSteps)
            pose = pose with { Rotation = Quaternion.Slerp(rotationGlide.From, local.Rotation, time.StepFraction) };
        return Parent?.DrawnPose.Apply(pose) ?? pose;
    }
}
