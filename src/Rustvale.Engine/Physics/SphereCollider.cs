/*
 * Gives the solver a sphere whose radius Finite.Size raises to at least 0.01, or refuses if not
 * finite.
 */
using Jitter2.Collision.Shapes;
using Rustvale.Engine.Physics.Simulation;

namespace Rustvale.Engine.Physics;

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, Finite.Size(value)); } = 0.5f;

    private protected override RigidBodyShape CreateForm() => new SphereShape(Radius);
}
