using Jitter2.Collision.Shapes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics;

/// <summary>
/// A solid or a trigger volume that moves and scales with its object. It is part of the nearest
/// <see cref="Physics.Rigidbody"/> on that object or above it, and static where there is none.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The middle of the volume, in its object's space.</summary>
    public Vector3 Center { get; set => Change(ref field, Finite.Require(value)); }

    /// <summary>How the volume is turned about its middle, in its object's space.</summary>
    public Quaternion Rotation { get; set => Change(ref field, Finite.Require(value)); } = Quaternion.Identity;

    /// <summary>
    /// A trigger stops nothing and weighs nothing. It reports to the <see cref="ITriggerListener"/>s on its object.
    /// </summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>The rigid body that this collider is part of, or null for a static one.</summary>
    public Rigidbody? Rigidbody
    {
        get
        {
            for (var holder = GameObject; holder is not null; holder = holder.Parent)
            {
                if (holder.Find<Rigidbody>() is { Enabled: true } rigidbody)
                    return rigidbody;
            }

            return null;
        }
    }

    internal Body? Body { get; set; }

    /// <summary>What stands for this collider in the simulation: one shape, or the triangles of a static mesh.</summary>
    internal List<RigidBodyShape> Pieces { get; } = [];

    /// <summary>Where the object lay within the body when the pieces were made.</summary>
    internal Pose Placement { get; set; }

    /// <summary>From the volume's own space to its object's.</summary>
    private protected Matrix4x4 Offset => new Pose(Center, Quaternion.Normalize(Rotation), Vector3.One).Matrix;

    protected override void OnEnable() => App.Physics.Rebind(this);

    protected override void OnDisable() => App.Physics.Remove(this);

    internal override void OnObjectChanged(ObjectChange change)
    {
        if (change == ObjectChange.Pose)
            Body?.MarkMoved();
        else if (change == ObjectChange.Layer)
            Body?.MarkReshaped();
        else if (change == ObjectChange.Parent)
            App.Physics.Rebind(this);
    }

    /// <summary>Makes the pieces, given the way from the object's space to the body's.</summary>
    internal virtual IEnumerable<RigidBodyShape> CreatePieces(Matrix4x4 toBody) =>
        [new ConvexPiece(this, CreateForm(), Offset * toBody)];

    /// <summary>The volume around its own middle, unturned and unscaled.</summary>
    private protected abstract RigidBodyShape CreateForm();

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Body?.MarkReshaped();
    }
}
