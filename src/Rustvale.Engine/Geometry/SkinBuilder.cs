namespace Rustvale.Engine.Geometry;

/// <summary>Gathers polygons into a skin, joining them where their corners meet.</summary>
internal sealed class SkinBuilder
{
    private readonly List<Vector3> points = [];
    private readonly Dictionary<Vector3, int> pointIndices = [];
    private readonly List<Face> faces = [];

    /// <summary>Adds a polygon. Corners that coincide count once, so a quad at the tip of a cone is a triangle.</summary>
    public SkinBuilder Add(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> grain = default, bool isEdge = false)
    {
        Span<int> keptPoints = stackalloc int[corners.Length];
        Span<Vector2> keptGrain = stackalloc Vector2[corners.Length];
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            if (corners[i] == corners[(i + 1) % corners.Length])
                continue;
            keptGrain[count] = grain.IsEmpty ? default : grain[i];
            keptPoints[count++] = IndexOf(corners[i]);
        }

        if (count >= 3)
            faces.Add(new Face(keptPoints[..count].ToArray(), grain.IsEmpty ? null : keptGrain[..count].ToArray(), isEdge));
        return this;
    }

    /// <summary>Joins two rings with quads, which face out when the rings turn as a polygon facing the second one does.</summary>
    /// <param name="grainAt">Gives the grain from the ring (0 or 1) and the number of the corner on it.</param>
    public void AddBand(Vector3[] from, Vector3[] to, bool isEdge = false, Func<int, int, Vector2>? grainAt = null)
    {
        for (var i = 0; i < from.Length; i++)
        {
            var next = (i + 1) % from.Length;
            ReadOnlySpan<Vector2> grain =
                grainAt is null ? [] : [grainAt(0, i), grainAt(0, i + 1), grainAt(1, i + 1), grainAt(1, i)];
            Add([from[i], from[next], to[next], to[i]], grain, isEdge);
        }
    }

    /// <summary>Closes both ends of a run of bands.</summary>
    public SkinBuilder AddCaps(Vector3[] first, Vector3[] last) => Add(first.Reverse().ToArray()).Add(last);

    public Skin ToSkin(float smoothDegrees = 0) => new([.. points], [.. faces], smoothDegrees);

    private int IndexOf(Vector3 point)
    {
        if (pointIndices.TryAdd(point, points.Count))
            points.Add(point);
        return pointIndices[point];
    }
}
