using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>
/// Where a line meets the front of a mesh, in the mesh's space. The distance is in lengths of the line's direction.
/// </summary>
internal readonly record struct MeshHit(float Distance, Vector3 Normal, Vector2 Uv)
{
    /// <summary>Keeps rounding from letting a ray slip between two triangles.</summary>
    private const float SEAM = 1e-4f;

    public static MeshHit? Find(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        MeshHit? nearest = null;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var hit = Find(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], origin, direction);
            if (hit?.Distance < (nearest?.Distance ?? float.MaxValue))
                nearest = hit;
        }

        return nearest;
    }

    private static MeshHit? Find(in Vertex a, in Vertex b, in Vertex c, Vector3 origin, Vector3 direction)
    {
        Vector3 toB = b.Position - a.Position, toC = c.Position - a.Position, toOrigin = origin - a.Position;
        var normal = Vector3.Cross(toB, toC);
        var facing = -Vector3.Dot(direction, normal);
        if (facing <= 0)
            return null;

        var across = Vector3.Cross(toOrigin, direction) / facing;
        float ofB = Vector3.Dot(toC, across), ofC = -Vector3.Dot(toB, across), distance = Vector3.Dot(toOrigin, normal) / facing;
        if (distance < 0 || ofB < -SEAM || ofC < -SEAM || ofB + ofC > 1 + SEAM)
            return null;

        return new MeshHit(distance, Vector3.Normalize(normal), a.Uv + (b.Uv - a.Uv) * ofB + (c.Uv - a.Uv) * ofC);
    }
}
