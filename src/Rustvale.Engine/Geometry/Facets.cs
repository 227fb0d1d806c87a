namespace Rustvale.Engine.Geometry;

/// <summary>A vertex before it is placed and painted. Wood takes the grain that follows the length of its piece.</summary>
internal record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector2 Grain, Vector2 LengthwiseGrain, bool IsEdge);

/// <summary>A skin cut into triangles, with normals, grain and texture coordinates.</summary>
internal sealed class Facets
{
    public Facets(Skin skin)
    {
        var areas = Array.ConvertAll(skin.Faces, skin.AreaVector);
        var normals = Array.ConvertAll(areas, area => area == Vector3.Zero ? Vector3.Up : Vector3.Normalize(area));
        var facesAt = FacesAtEachPoint(skin);
        var smoothFrom = float.CosPi(skin.SmoothDegrees / 180);
        var bounds = Bounds.Around(skin.Points);
        var size = Vector3.Max(bounds.Size, new Vector3(1e-6f));
        var longest = MainAxis(size);
        Span = size.Length();

        List<Corner> corners = [];
        List<int> indices = [];
        var cornersAt = Array.ConvertAll(skin.Points, _ => new List<int>());
        for (var f = 0; f < skin.Faces.Length; f++)
        {
            var face = skin.Faces[f];
            var facing = MainAxis(normals[f]);
            var polygon = new int[face.Points.Length];
            for (var i = 0; i < polygon.Length; i++)
            {
                var point = face.Points[i];
                var position = skin.Points[point];
                var across = (position - bounds.Min) / size;
                polygon[i] = Share(cornersAt[point], new Corner(
                    position,
                    skin.SmoothDegrees > 0 ? SmoothNormal(normals[f], facesAt[point]) : normals[f],
                    new Vector2(1 - across.X, across.Y),
                    face.Grain?[i] ?? Project(position, facing, along: 1),
                    face.Grain?[i] ?? Project(position, facing, longest),
                    face.IsEdge));
            }

            foreach (var i in Triangulation.Of(Array.ConvertAll(face.Points, point => skin.Points[point]), normals[f]))
                indices.Add(polygon[i]);
            Area += areas[f].Length();
        }

        (Corners, Indices) = ([.. corners], [.. indices]);

        Vector3 SmoothNormal(Vector3 own, List<int> neighbours)
        {
            var sum = Vector3.Zero;
            foreach (var neighbour in neighbours)
            {
                if (Vector3.Dot(own, normals[neighbour]) >= smoothFrom)
                    sum += areas[neighbour];
            }

            return sum == Vector3.Zero ? own : Vector3.Normalize(sum);
        }

        int Share(List<int> candidates, Corner corner)
        {
            foreach (var candidate in candidates)
            {
                if (corners[candidate] == corner)
                    return candidate;
            }

            candidates.Add(corners.Count);
            corners.Add(corner);
            return corners.Count - 1;
        }
    }

    public Corner[] Corners { get; }
    public int[] Indices { get; }
    public float Area { get; }

    /// <summary>The diagonal of the box around the skin.</summary>
    public float Span { get; }

    /// <summary>The axis (0 for X, 1 for Y, 2 for Z) that a direction mostly follows.</summary>
    public static int MainAxis(Vector3 direction)
    {
        // The bias settles faces at 45 degrees, which rounding would send either way.
        var size = Vector3.Abs(direction) * new Vector3(1, 1.002f, 1.001f);
        return size.Y >= size.X && size.Y >= size.Z ? 1 : size.Z >= size.X ? 2 : 0;
    }

    /// <summary>Flattens a point along the axis it faces, with Y running along another axis where it can.</summary>
    public static Vector2 Project(Vector3 point, int facing, int along)
    {
        if (along == facing)
            along = facing == 1 ? 2 : 1;
        return new Vector2(point[3 - facing - along], point[along]);
    }

    private static List<int>[] FacesAtEachPoint(Skin skin)
    {
        var facesAt = Array.ConvertAll(skin.Points, _ => new List<int>());
        for (var face = 0; face < skin.Faces.Length; face++)
        {
            foreach (var point in skin.Faces[face].Points)
                facesAt[point].Add(face);
        }

        return facesAt;
    }
}
