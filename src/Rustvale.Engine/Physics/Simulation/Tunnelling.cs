using Jitter2.Collision.Shapes;
using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>Keeps fast bodies from skipping through thin things between two steps, which the solver's own means do not.</summary>
internal static class Tunnelling
{
    /// <summary>
    /// How far a stopped body is let into the obstacle, so that the next step finds a contact and takes the blow.
    /// </summary>
    private const float BITE = 0.01f;

    /// <summary>Takes a body back along its last step to the first thing in its way. It keeps its velocity.</summary>
    public static void Undo(Body body)
    {
        var path = (Vector3)body.Solid.Position - body.LastCenter;
        var length = path.Length();
        if (length < body.HalfThickness / 2)
            return;

        var clear = length;
        foreach (var piece in body.SolidPieces)
        {
            if (length >= piece.HalfThickness / 2)
                clear = Math.Min(clear, ClearStretch(body, piece, path));
        }

        if (clear < length)
            body.Solid.Position = body.LastCenter + path * (clear / length);
    }

    /// <summary>
    /// Moves a target for the body's origin out to the near side of the walls between the two, sliding along them.
    /// </summary>
    public static Vector3 Clamp(Body body, Vector3 target)
    {
        body.World.CatchUp();
        Vector3 center = body.Solid.Position;
        var offset = center - body.GameObject.Position;
        var goal = target + offset;
        for (var walls = 0; FirstWall(body, center, goal) is { } wall; walls++)
        {
            if (walls == 3)
                return center - offset;

            goal += wall.Normal * (body.HalfThickness - Vector3.Dot(goal - wall.Point, wall.Normal));
        }

        return goal - offset;
    }

    private static float ClearStretch(Body body, ConvexPiece piece, Vector3 path)
    {
        piece.GetCenter(out var middle);
        var core = new Ray(body.LastCenter + piece.Turn * (Vector3)middle, path);
        var (box, length) = (piece.Box, path.Length());

        var clear = length;
        foreach (var other in body.World.Obstacles(piece.Owner, box.Including(box.Min - path).Including(box.Max - path)))
        {
            if (IsFlyingToo(other, body))
                continue;

            // A piece that touches the obstacle already cannot be swept against it, but its middle must still stay outside.
            if (other.Stops(piece, piece.Turn, body.LastCenter, path) is { } hit)
                clear = Math.Min(clear, hit.Distance + BITE / Math.Max(0.01f, -Vector3.Dot(hit.Normal, core.Direction)));
            if (other.Stops(core, length + piece.HalfThickness / 2) is { } breach)
                clear = Math.Min(clear, Math.Max(0, breach.Distance - piece.HalfThickness / 2));
        }

        return clear;
    }

    // Of two things in flight, each may well end its step where the other has just been.
    private static bool IsFlyingToo(RigidBodyShape other, Body body) =>
        other.RigidBody!.Velocity.Length() > body.Solid.Velocity.Length() / 4;

    private static RayHit? FirstWall(Body body, Vector3 from, Vector3 to)
    {
        var ray = new Ray(from, to - from);
        if (body.SolidPieces is not [var piece, ..] || ray.Direction == Vector3.Zero)
            return null;

        RayHit? nearest = null;
        foreach (var other in body.World.Obstacles(piece.Owner, new Bounds(from, from).Including(to)))
        {
            if (other.Collider.Body is { IsDynamic: false })
                nearest = other.Stops(ray, nearest?.Distance ?? Vector3.Distance(from, to)) ?? nearest;
        }

        return nearest;
    }
}
