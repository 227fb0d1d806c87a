using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics;

// Questions about what is where. They see triggers too, and objects as they stand at the moment of asking.
public sealed partial class PhysicsWorld
{
    /// <summary>The layers of a cast that names none.</summary>
    private static readonly LayerMask UsualLayers = LayerMask.All.Without(Layer.IgnoreRaycast);

    private readonly List<RigidBodyShape> found = [];

    /// <summary>The first collider along a ray, or null. One that the ray starts in is passed over.</summary>
    public RayHit? CastRay(Ray ray, float distance, LayerMask? layers = null)
    {
        if (!PrepareCast(ray, distance))
            return null;

        RayHit? nearest = null;
        foreach (var piece in Along(ray))
        {
            if (IsOn(layers, piece) && piece.Stops(ray, nearest?.Distance ?? distance) is { } hit)
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>The first solid along a ray that is not part of a given body, or null: what a wheel stands on.</summary>
    internal RayHit? CastRayPast(Ray ray, float distance, Body own)
    {
        if (!PrepareCast(ray, distance))
            return null;

        RayHit? nearest = null;
        foreach (var piece in Along(ray))
        {
            var collider = piece.Collider;
            if (!collider.IsTrigger && collider.Body != own && IsOn(null, piece)
                && piece.Stops(ray, nearest?.Distance ?? distance) is { } hit)
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>The first fixed solid along a ray, or null: a wall or the ground, never a trigger or a thing that moves.</summary>
    public RayHit? CastRayAtScenery(Ray ray, float distance)
    {
        if (!PrepareCast(ray, distance))
            return null;

        RayHit? nearest = null;
        foreach (var piece in Along(ray))
        {
            var collider = piece.Collider;
            if (!collider.IsTrigger && collider.Body is { Rigidbody: null } && IsOn(null, piece)
                && piece.Stops(ray, nearest?.Distance ?? distance) is { } hit)
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>
    /// The first collider in the way of a ball sent along a ray, or null. One that it starts in is passed over.
    /// </summary>
    public RayHit? CastSphere(Ray ray, float radius, float distance, LayerMask? layers = null)
    {
        if (!PrepareCast(ray, Finite.Require(distance)))
            return null;

        var ball = SupportPrimitives.CreateSphere(Finite.Size(radius));
        RayHit? nearest = null;
        foreach (var piece in Near(new Bounds(ray.Origin, ray.Origin).Including(ray.PointAt(distance)).Grown(radius)))
        {
            var path = ray.Direction * (nearest?.Distance ?? distance);
            if (IsOn(layers, piece) && piece.Stops(ball, Quaternion.Identity, ray.Origin, path) is { } hit)
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>Every collider that reaches into a ball, each once.</summary>
    public List<Collider> Overlapping(Vector3 center, float radius, LayerMask? layers = null)
    {
        CatchUp();
        var ball = SupportPrimitives.CreateSphere(Finite.Size(radius));
        List<Collider> colliders = [];
        foreach (var piece in Near(new Bounds(Finite.Require(center), center).Grown(radius)))
        {
            if (IsOn(layers, piece) && !colliders.Contains(piece.Collider) && piece.Overlaps(ball, Quaternion.Identity, center))
                colliders.Add(piece.Collider);
        }

        return colliders;
    }

    /// <summary>The pieces whose boxes reach into a box. The answer holds until the next question.</summary>
    internal ReadOnlySpan<RigidBodyShape> Near(Bounds box)
    {
        found.Clear();
        var sink = new Sink(found);
        Solver.DynamicTree.Query(ref sink, new JBoundingBox(box.Min, box.Max));
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>The pieces whose boxes a ray passes through. The answer holds until the next question.</summary>
    private ReadOnlySpan<RigidBodyShape> Along(Ray ray)
    {
        found.Clear();
        var sink = new Sink(found);
        Solver.DynamicTree.Query(ref sink, ray.Origin, ray.Direction);
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>Those of the pieces <see cref="Near"/> a box that a collider cannot pass through.</summary>
    internal ReadOnlySpan<RigidBodyShape> Obstacles(Collider collider, Bounds box)
    {
        var count = 0;
        foreach (var piece in Near(box))
        {
            if (Blocks(collider, piece.Collider))
                CollectionsMarshal.AsSpan(found)[count++] = piece;
        }

        return CollectionsMarshal.AsSpan(found)[..count];
    }

    private static bool IsOn(LayerMask? layers, RigidBodyShape piece) =>
        (layers ?? UsualLayers).Contains(piece.Collider.GameObject.Layer);

    private bool PrepareCast(Ray ray, float distance)
    {
        Finite.Require(ray.Origin);
        CatchUp();
        return Finite.Require(ray.Direction) != Vector3.Zero && distance > 0;
    }

    private readonly struct Sink(List<RigidBodyShape> pieces) : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => pieces.Add((RigidBodyShape)item);
    }
}
