/*
 * Supplies an upright cylinder form; changing either measure marks an attached body as reshaped.
 */
using Jitter2.Collision.Shapes;
using Rustvale.Engine.Physics.Simulation;

namespace Rustvale.Engine.Physics;

/// <summary>A drum along Y with flat ends.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; set => Change(ref field, Finite.Size(value)); } = 0.5f;
    public float Height { get; set => Change(ref field, Finite.Size(value)); } = 1;

    /// <summary>
    /// The height goes first here, whereas CapsuleShape takes the radius first.
    /// </summary>
    private protected override RigidBodyShape CreateForm() => new CylinderShape(Height, Radius);
}
