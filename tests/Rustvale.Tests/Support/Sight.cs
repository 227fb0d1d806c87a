using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Tests.Support;

/// <summary>What the eye would see along a line, judged by the drawn triangles rather than by the colliders.</summary>
public static class Sight
{
    /// <summary>
    /// The first drawn thing that stands between an eye and a point, or null when the line is clear. What the point
    /// belongs to is never in the way of itself.
    /// </summary>
    public static GameObject? Blocker(GameObject root, Vector3 eye, Vector3 point, GameObject? seen = null)
    {
        var length = Vector3.Distance(eye, point);
        var direction = (point - eye) / length;
        foreach (var renderer in root.FindAll<MeshRenderer>())
        {
            if (!renderer.GameObject.IsActiveInScene || (seen is not null && renderer.GameObject.IsWithin(seen)))
                continue;

            var pose = renderer.GameObject.WorldPose;
            var mesh = renderer.Mesh;
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var hit = Hit(eye, direction, pose.Apply(vertices[indices[i]].Position),
                    pose.Apply(vertices[indices[i + 1]].Position), pose.Apply(vertices[indices[i + 2]].Position));
                if (hit > 1e-3f && hit < length - 1e-3f)
                    return renderer.GameObject;
            }
        }

        return null;
    }

    // How far along the ray it crosses the triangle, from either side, or -1.
    private static float Hit(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return -1;

        var toOrigin = origin - a;
        var u = Vector3.Dot(toOrigin, p) / determinant;
        if (u is < 0 or > 1)
            return -1;

        var q = Vector3.Cross(toOrigin, ab);
        var v = Vector3.Dot(direction, q) / determinant;
        return v < 0 || u + v > 1 ? -1 : Vector3.Dot(ac, q) / determinant;
    }
}
