using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Items.Renovation;

/// <summary>
/// Tells whether a player at the stand can put a tool on a point of a model: some line of sight from above the ground
/// meets it from the front of its face with nothing of the model in between. Undersides and the insides of hollows fail.
/// </summary>
internal sealed class Reach(Mesh mesh)
{
    // A face that looks down this much is an underside, which only a player lying on the floor would reach.
    private const float LOWEST_FACING = UvLayout.UNDERSIDE;

    // Rays that only graze a face would paint a smear, not the spot.
    private const float SHALLOWEST = .2f;

    private const float LIFT = .002f;

    private static readonly Vector3[] Views = [.. ViewsFromAbove()];

    private readonly Vector3[] corners = Array.ConvertAll(mesh.Vertices.ToArray(), vertex => vertex.Position);
    private readonly int[] indices = mesh.Indices.ToArray();

    /// <summary>The directions towards a viewer, all around and from level to straight above.</summary>
    public static IReadOnlyList<Vector3> Directions => Views;

    public bool CanReach(Vector3 point, Vector3 normal, int triangle)
    {
        if (normal.Y < LOWEST_FACING)
            return false;

        var start = point + normal * LIFT;
        foreach (var view in Views)
            if (Vector3.Dot(view, normal) > SHALLOWEST && !Blocked(start, view, triangle))
                return true;
        return false;
    }

    private static IEnumerable<Vector3> ViewsFromAbove()
    {
        yield return Vector3.UnitY;
        foreach (var pitch in (float[])[0, 25, 55])
            for (var yaw = 0; yaw < 360; yaw += 30)
            {
                var (level, height) = (MathF.Cos(float.DegreesToRadians(pitch)), MathF.Sin(float.DegreesToRadians(pitch)));
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(yaw));
                yield return new Vector3(level * sin, height, level * cos);
            }
    }

    private bool Blocked(Vector3 origin, Vector3 direction, int own)
    {
        for (var triangle = 0; triangle < indices.Length / 3; triangle++)
            if (triangle != own && Meets(origin, direction, triangle))
                return true;
        return false;
    }

    // Both sides count: the ray may leave through the back of a face as well as meet its front.
    private bool Meets(Vector3 origin, Vector3 direction, int triangle)
    {
        var a = corners[indices[3 * triangle]];
        var (ab, ac) = (corners[indices[3 * triangle + 1]] - a, corners[indices[3 * triangle + 2]] - a);
        var across = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-10f)
            return false;

        var toOrigin = origin - a;
        var u = Vector3.Dot(toOrigin, across) / determinant;
        if (u is < 0 or > 1)
            return false;

        var up = Vector3.Cross(toOrigin, ab);
        var v = Vector3.Dot(direction, up) / determinant;
        return v >= 0 && u + v <= 1 && Vector3.Dot(ac, up) / determinant > 1e-4f;
    }
}
