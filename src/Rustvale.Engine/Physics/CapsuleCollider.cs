using Jitter2.Collision.Shapes;
using Rustvale.Engine.Physics.Simulation;

namespace Rustvale.Engine.Physics;

/// <summary>A rod along Y with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, Finite.Size(value)); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, Finite.Size(value)); } = 2;

    private protected override RigidBodyShape CreateForm() => new CapsuleShape(Radius, Finite.Size(Height - 2 * Radius));
}
