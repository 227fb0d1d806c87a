using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;

namespace Rustvale.Engine.Physics;

/// <summary>
/// The very triangles of a mesh, seen from their front. Rays always meet those and can tell the texture coordinate.
/// So does everything else if it is static and solid; on a rigid body or as a trigger it has the bulk of its hull.
/// </summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    private const float JUST_ABOVE = 0.001f;

    internal Mesh Mesh => mesh;

    internal override IEnumerable<RigidBodyShape> CreatePieces(Matrix4x4 toBody) =>
        IsTrigger || Rigidbody is not null ? base.CreatePieces(toBody) : CreateTriangles(Offset * toBody);

    internal Vector2 UvAt(Vector3 point, Vector3 normal)
    {
        if (!Matrix4x4.Invert(Offset * GameObject.WorldPose.Matrix, out var toMesh))
            return Vector2.Zero;

        var origin = Vector3.Transform(point + normal * JUST_ABOVE, toMesh);
        return MeshHit.Find(mesh, origin, Vector3.TransformNormal(-normal, toMesh))?.Uv ?? Vector2.Zero;
    }

    private protected override RigidBodyShape CreateForm() => HullShape.Of(mesh);

    private IEnumerable<RigidBodyShape> CreateTriangles(Matrix4x4 toBody)
    {
        var corners = Array.ConvertAll(mesh.Vertices.ToArray(), vertex => (JVector)Vector3.Transform(vertex.Position, toBody));
        var indices = mesh.Indices.ToArray();

        // A mirroring scale turns the triangles inside out.
        if (toBody.GetDeterminant() < 0)
            Array.Reverse(indices);

        var triangles = new TriangleMesh(corners, indices, ignoreDegenerated: true);
        return Enumerable.Range(0, triangles.Indices.Length).Select(index => new TrianglePiece(this, triangles, index));
    }
}
