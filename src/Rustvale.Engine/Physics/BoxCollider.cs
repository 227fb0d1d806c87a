using Jitter2.Collision.Shapes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;

namespace Rustvale.Engine.Physics;

/// <summary>A box. Make ground and walls of thick ones: nothing sinks into them or slips through.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, Finite.Size(value)); } = Vector3.One;

    /// <summary>A box that fits the bounds, such as those of a mesh.</summary>
    public static BoxCollider Around(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };

    private protected override RigidBodyShape CreateForm() => new BoxShape(Size);
}
