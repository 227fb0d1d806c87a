using Jitter2.Dynamics;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>
/// Keeps an object and its stand-in in the solver in the same place. There is one for each rigid body and one for each static
/// collider. The solver knows a body by its centre of mass, the game by its origin.
/// </summary>
internal sealed partial class Body
{
    /// <summary>From the object's origin to the centre of mass: scaled like the object, but not turned.</summary>
    private Vector3 centerOffset;
    private (Vector3 Position, Quaternion Rotation) knownPose;
    private bool isStale;
    private bool isReshaped;

    public Body(PhysicsWorld world, GameObject gameObject, Rigidbody? rigidbody)
    {
        (World, GameObject, Rigidbody) = (world, gameObject, rigidbody);
        Solid = World.Solver.CreateRigidBody();
        Solid.Tag = this;
        if (rigidbody is null)
            (Solid.MotionType, Solid.Friction) = (MotionType.Static, 0);
        else
            World.Collisions.Watch(this);

        TakeSettings();
        MarkReshaped();
        if (rigidbody is { IsSleepDue: true })
            MarkDue();
    }

    public PhysicsWorld World { get; }
    public GameObject GameObject { get; }
    public Rigidbody? Rigidbody { get; }
    public RigidBody Solid { get; }
    public List<Collider> Colliders { get; } = [];
    public bool IsDynamic => Rigidbody is { IsKinematic: false };
    public bool IsDestroyed { get; private set; }

    /// <summary>Where the centre of mass was before the step under way.</summary>
    public Vector3 LastCenter { get; private set; }

    /// <summary>The trigger pass that first sees the body where it is now.</summary>
    public long MovedInPass { get; private set; }

    /// <summary>A kinematic body follows the bodies above it, so pushing one of them would push it along for ever.</summary>
    public bool RidesOn(Body other) =>
        Rigidbody is { IsKinematic: true } && other.Rigidbody is not null && GameObject.IsWithin(other.GameObject);

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        collider.Body = this;
        MarkReshaped();
    }

    public void Remove(Collider collider)
    {
        if (Rigidbody is null)
        {
            Destroy();
            return;
        }

        // The pieces leave the solver at the next catching up; until then they block nothing.
        Colliders.Remove(collider);
        collider.Pieces.Clear();
        collider.Body = null;
        MarkReshaped();
    }

    public void Destroy()
    {
        WakeNeighbours();
        World.Solver.Remove(Solid);
        IsDestroyed = true;
        foreach (var collider in Colliders)
        {
            collider.Pieces.Clear();
            collider.Body = null;
        }
    }

    public void MarkMoved()
    {
        if (World.Writing == this)
            return;

        if (World.Writing is not null && IsDynamic)
            World.WriteAgain(this);
        else
            MarkStale();
    }

    public void MarkReshaped()
    {
        isReshaped = true;
        MarkStale();
    }

    /// <summary>Brings the solver in line with what game code has done to the object and its colliders.</summary>
    public void CatchUp()
    {
        isStale = false;
        if (IsDestroyed)
            return;

        isReshaped |= HaveCollidersShifted();
        if (!isReshaped && knownPose == (GameObject.Position, GameObject.Rotation))
            return;

        // A loose body that merely turns, as the player does all the time, reaches its neighbours through its contacts.
        if (isReshaped || !IsDynamic || knownPose.Position != GameObject.Position)
            WakeNeighbours();

        if (isReshaped)
            Reshape();
        else
            Follow();

        if (!IsDynamic)
            WakeNeighbours();
        isReshaped = false;
        NoteMove();
    }

    /// <summary>Puts the object where the step has taken the body.</summary>
    public void MoveObject()
    {
        Quaternion rotation = Solid.Orientation;
        var origin = (Vector3)Solid.Position - rotation * centerOffset;
        if (Rigidbody!.HasFrozenRotation)
            GameObject.Position = origin;
        else
            GameObject.SetPositionAndRotation(origin, rotation);

        if (knownPose != (GameObject.Position, GameObject.Rotation))
            NoteMove();
    }

    private void MarkStale()
    {
        if (!isStale)
            World.Stale.Add(this);
        isStale = true;
    }

    private void Follow()
    {
        if (Rigidbody is { IsKinematic: true })
        {
            movedFrom ??= (Solid.Position, Solid.Orientation);
            MarkDue();
        }

        Place();
    }

    private void Place()
    {
        Solid.Orientation = Quaternion.Normalize(GameObject.Rotation);
        Solid.Position = GameObject.Position + GameObject.Rotation * centerOffset;
    }

    private void NoteMove()
    {
        knownPose = (GameObject.Position, GameObject.Rotation);
        LastCenter = Solid.Position;
        MovedInPass = World.Triggers.NoteMove();
    }
}
