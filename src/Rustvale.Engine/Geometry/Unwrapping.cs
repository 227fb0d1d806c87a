namespace Rustvale.Engine.Geometry;

/// <summary>Lays a mesh out flat on its texture, so that paint put on one face shows on no other.</summary>
public static class Unwrapping
{
    private const float GUTTER = .008f;

    /// <summary>The same mesh, cut into patches that lie side by side at one scale. It has no distant stand-in.</summary>
    public static Mesh Unwrapped(this Mesh mesh)
    {
        var patches = Patches(mesh).OrderByDescending(patch => patch.Size.Y).ToList();
        var area = patches.Sum(patch => patch.Size.X * patch.Size.Y);
        var widest = patches.Max(patch => patch.Size.X);

        // The shelves that waste least: long strips leave a tall square half empty, and so do short ones a wide one.
        var (places, extent) = Enumerable.Range(0, 12)
            .Select(step => MathF.Max(MathF.Sqrt(area) * (1 + step * .1f), widest))
            .Select(width => Shelve(patches, width, gutter: MathF.Sqrt(area) * GUTTER))
            .MinBy(shelved => shelved.Extent);

        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var (patch, place) in patches.Zip(places))
        {
            var copies = new Dictionary<int, int>();
            foreach (var index in patch.Indices)
            {
                var vertex = mesh.Vertices[index];
                var onPatch = patch.Place(Flatten(vertex, patch.Axis));
                if (copies.TryAdd(index, vertices.Count))
                    vertices.Add(vertex with { Uv = (place + onPatch) / extent });
                indices.Add(copies[index]);
            }
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>Runs of triangles that share vertices and face the same one of the six ways.</summary>
    private static IEnumerable<Patch> Patches(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        foreach (var side in mesh.Indices.ToArray().Chunk(3).GroupBy(SideOf))
        {
            var leaders = Enumerable.Range(0, vertices.Length).ToArray();
            foreach (var triangle in side)
                leaders[LeaderOf(triangle[1])] = leaders[LeaderOf(triangle[2])] = LeaderOf(triangle[0]);

            foreach (var run in side.GroupBy(triangle => LeaderOf(triangle[0])))
            {
                var indices = run.SelectMany(triangle => triangle).ToArray();
                var flat = Bounds.Around(indices.Select(index => Flatten(vertices[index], side.Key.Axis)));
                yield return new Patch(indices, side.Key.Axis, flat);
            }

            int LeaderOf(int index) => leaders[index] == index ? index : leaders[index] = LeaderOf(leaders[index]);
        }

        (int Axis, bool IsPositive) SideOf(int[] triangle)
        {
            var first = vertices[triangle[0]].Position;
            var facing = Vector3.Cross(vertices[triangle[1]].Position - first, vertices[triangle[2]].Position - first);
            var axis = Facets.MainAxis(facing);
            return (axis, facing[axis] > 0);
        }
    }

    /// <summary>Sets the patches in rows, tallest first, and gives the side of the square that holds them.</summary>
    private static (List<Vector2> Places, float Extent) Shelve(List<Patch> patches, float width, float gutter)
    {
        List<Vector2> places = [];
        Vector2 next = new(gutter), reach = Vector2.Zero;
        foreach (var size in patches.Select(patch => patch.Size + new Vector2(gutter)))
        {
            if (next.X + size.X > width)
                next = new Vector2(gutter, MathF.Max(gutter, reach.Y));
            places.Add(next);
            reach = Vector2.Max(reach, next + size);
            next.X += size.X;
        }

        return (places, MathF.Max(reach.X, reach.Y));
    }

    private static Vector3 Flatten(Vertex vertex, int axis) => new(Facets.Project(vertex.Position, axis, along: 1), 0);

    /// <summary>A run of triangles, laid on its long side: a tall one is turned a quarter, which keeps its faces' fronts.</summary>
    private sealed record Patch(int[] Indices, int Axis, Bounds Flat)
    {
        private bool Turned => Flat.Size.Y > Flat.Size.X;

        public Vector2 Size => Turned ? new(Flat.Size.Y, Flat.Size.X) : Flat.Size.AsVector2();

        public Vector2 Place(Vector3 flat)
        {
            var onPatch = (flat - Flat.Min).AsVector2();
            return Turned ? new Vector2(Flat.Size.Y - onPatch.Y, onPatch.X) : onPatch;
        }
    }
}
