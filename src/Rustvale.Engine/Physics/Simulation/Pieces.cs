using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>Geometric questions to one piece of a collider, asked and answered in the world's space.</summary>
internal static class Pieces
{
    extension(RigidBodyShape piece)
    {
        public Collider Collider => piece is ConvexPiece convex ? convex.Owner : ((TrianglePiece)piece).Owner;

        public Bounds Box => new(piece.WorldBoundingBox.Min, piece.WorldBoundingBox.Max);

        /// <summary>The pose of the piece's body, which is what the piece's own coordinates start from.</summary>
        public Vector3 Origin => piece.RigidBody!.Position;
        public Quaternion Turn => piece.RigidBody!.Orientation;

        public bool Overlaps<T>(T shape, Quaternion rotation, Vector3 position) where T : ISupportMappable =>
            NarrowPhase.Overlap(shape, piece, rotation, piece.Turn, position, piece.Origin);

        /// <summary>The distance to another piece (negative when they overlap), the way there, and its nearest point.</summary>
        public (float Gap, Vector3 Towards, Vector3 Point)? GapTo(RigidBodyShape other) => NarrowPhase.Collision(
            piece, other, piece.Turn, other.Turn, piece.Origin, other.Origin, out _, out var point, out var normal, out var depth)
            ? (-depth, normal, point)
            : null;

        /// <summary>Where a ray from outside meets the piece within a distance.</summary>
        public RayHit? Stops(Ray ray, float distance) =>
            piece.RayCast(ray.Origin, ray.Direction, out var normal, out var along) && along > 0 && along <= distance
                ? new RayHit(piece.Collider, ray.PointAt(along), ((Vector3)normal).Normalized, along)
                : null;

        /// <summary>Where a shape that starts clear of the piece meets it on its way along a path.</summary>
        public RayHit? Stops<T>(T shape, Quaternion rotation, Vector3 start, Vector3 path) where T : ISupportMappable =>
            piece.Sweep(shape, rotation, start, path, out _, out var point, out var normal, out var share)
            && share is > 0 and <= 1
                ? new RayHit(piece.Collider, point, -((Vector3)normal).Normalized, share * path.Length())
                : null;
    }
}
