using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Items.Renovation;

/// <summary>
/// Lays a renewable flat on its texture with the faces that show taking nearly all of it, since the progress of a step is
/// read from a coarse grid of texels. The undersides, which nobody paints, share a small corner at a coarser scale.
/// </summary>
internal static class UvLayout
{
    /// <summary>A face that looks down this much is an underside.</summary>
    public const float UNDERSIDE = -.3f;

    private const float CORNER = .1f;

    public static Mesh Lay(Mesh mesh)
    {
        var triangles = mesh.Indices.ToArray().Chunk(3).ToArray();
        var (shown, under) = (Subset(mesh, triangles, facesDown: false), Subset(mesh, triangles, facesDown: true));
        if (under is null)
            return shown!.Unwrapped();
        if (shown is null)
            return under.Unwrapped();

        var top = Placed(shown.Unwrapped(), new Vector2(0, CORNER), 1 - CORNER);
        var corner = Placed(under.Unwrapped(), Vector2.Zero, CORNER);
        var offset = top.Vertices.Length;
        return new Mesh([.. top.Vertices, .. corner.Vertices], [.. top.Indices, .. corner.Indices.ToArray().Select(i => i + offset)]);
    }

    public static bool FacesDown(Vector3 a, Vector3 b, Vector3 c)
    {
        var facing = Vector3.Cross(b - a, c - a);
        return facing.LengthSquared() > 0 && Vector3.Normalize(facing).Y < UNDERSIDE;
    }

    private static Mesh? Subset(Mesh mesh, int[][] triangles, bool facesDown)
    {
        var vertices = mesh.Vertices.ToArray();
        var chosen = triangles.Where(t => FacesDown(vertices[t[0]].Position, vertices[t[1]].Position, vertices[t[2]].Position)
            == facesDown).ToArray();
        if (chosen.Length == 0)
            return null;

        var copies = new Dictionary<int, int>();
        List<Vertex> kept = [];
        List<int> indices = [];
        foreach (var index in chosen.SelectMany(t => t))
        {
            if (copies.TryAdd(index, kept.Count))
                kept.Add(vertices[index]);
            indices.Add(copies[index]);
        }

        return new Mesh([.. kept], [.. indices]);
    }

    private static Mesh Placed(Mesh mesh, Vector2 corner, float scale) => new(
        Array.ConvertAll(mesh.Vertices.ToArray(), vertex => vertex with { Uv = corner + vertex.Uv * scale }), mesh.Indices.ToArray());
}
