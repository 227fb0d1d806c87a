using Jitter2.Collision.Shapes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;

namespace Rustvale.Engine.Physics;

/// <summary>The shape that a sheet pulled tight around some points would take.</summary>
public sealed class HullCollider : Collider
{
    private readonly HullShape hull;

    public HullCollider(params IEnumerable<Vector3> points) => hull = new HullShape(points);

    public HullCollider(Mesh mesh) => hull = HullShape.Of(mesh);

    private protected override RigidBodyShape CreateForm() => hull;
}
