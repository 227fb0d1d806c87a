namespace Rustvale.Engine.Geometry;

/// <summary>A polygon of a skin. Without a grain of its own it takes one from the side that it faces.</summary>
internal readonly record struct Face(int[] Points, Vector2[]? Grain, bool IsEdge)
{
    public Face Reversed() => new([.. Points.Reverse()], Grain?.Reverse().ToArray(), IsEdge);
}

/// <summary>Polygons that share their points, so that they can be bent without tearing.</summary>
internal sealed class Skin(Vector3[] points, Face[] faces, float smoothDegrees)
{
    public Vector3[] Points => points;
    public Face[] Faces => faces;
    public float SmoothDegrees => smoothDegrees;

    /// <summary>Worked out when first needed. Threads that race for it get the same answer.</summary>
    public Facets Facets => field ??= new Facets(this);

    public Skin Smoothed(float degrees) => new(points, faces, degrees);

    public Skin Warped(Func<Vector3, Vector3> warp) => new(Array.ConvertAll(points, warp.Invoke), faces, smoothDegrees);

    public Skin Reversed() => new(points, Array.ConvertAll(faces, face => face.Reversed()), smoothDegrees);

    /// <summary>This closed skin, turned the right side out if it was not.</summary>
    public Skin Outward() => faces.Sum(face => Vector3.Dot(points[face.Points[0]], AreaVector(face))) < 0 ? Reversed() : this;

    /// <summary>Points the way the face does, and is as long as its area.</summary>
    public Vector3 AreaVector(Face face)
    {
        var first = points[face.Points[0]];
        var sum = Vector3.Zero;
        for (var i = 2; i < face.Points.Length; i++)
            sum += Vector3.Cross(points[face.Points[i - 1]] - first, points[face.Points[i]] - first);
        return sum / 2;
    }
}
