using Jitter2.Collision.Shapes;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class TrianglePiece(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    public Collider Owner => collider;
}
