namespace Rustvale.Engine.Geometry;

/// <summary>Runs of points to spread into the outline of an extrusion or the profile of a lathe.</summary>
public static class Profile
{
    /// <summary>Points on a circle, both ends included. Angles are in degrees, from +X towards +Y.</summary>
    public static (float X, float Y)[] Arc(float x, float y, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180))
            .Select(angle => (x + angle.CosPi * radius, y + angle.SinPi * radius)),
    ];

    public static (float X, float Y)[] RoundedRectangle(float width, float height, float radius, int steps = 2)
    {
        float x = width / 2 - radius, y = height / 2 - radius;
        return
        [
            .. Arc(x, y, radius, 0, 90, steps), .. Arc(-x, y, radius, 90, 180, steps),
            .. Arc(-x, -y, radius, 180, 270, steps), .. Arc(x, -y, radius, 270, 360, steps),
        ];
    }

    /// <summary>The line without the points that hardly change its course.</summary>
    internal static List<(float X, float Y)> Simplified(IReadOnlyList<(float X, float Y)> line)
    {
        const float TOLERANCE = .035f;

        var points = line.Select(point => new Vector3(point.X, point.Y, 0)).ToList();
        var size = Bounds.Around(points).Size;
        var tolerance = MathF.Min(size.Length() * TOLERANCE, MathF.Min(size.X, size.Y) / 4);
        while (points.Count > 4)
        {
            var slightest = Enumerable.Range(1, points.Count - 2).MinBy(Detour);
            if (Detour(slightest) > tolerance)
                break;
            points.RemoveAt(slightest);
        }

        return points.ConvertAll(point => (point.X, point.Y));

        float Detour(int i) => Vector3.Cross(points[i] - points[i - 1], (points[i + 1] - points[i - 1]).Normalized).Length();
    }

    /// <summary>The path with each corner cut into a short curve.</summary>
    internal static List<Vector3> Rounded(IReadOnlyList<Vector3> path, float bend)
    {
        List<Vector3> rounded = [path[0]];
        for (var i = 1; i < path.Count - 1; i++)
        {
            Vector3 before = Towards(path[i], path[i - 1]), after = Towards(path[i], path[i + 1]);
            rounded.AddRange(before, (before + after) / 4 + path[i] / 2, after);
        }

        rounded.Add(path[^1]);
        return rounded;

        Vector3 Towards(Vector3 corner, Vector3 next) =>
            corner.MovedTowards(next, MathF.Min(bend, Vector3.Distance(corner, next) * .45f));
    }
}
