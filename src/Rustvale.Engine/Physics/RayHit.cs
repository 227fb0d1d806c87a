using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics;

/// <summary>Where a cast met a collider, and how far it had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's own object, which may lie below that of its rigid body.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The texture coordinate under a ray that hit a <see cref="MeshCollider"/>; otherwise zero.</summary>
    public Vector2 Uv => (Collider as MeshCollider)?.UvAt(Point, Normal) ?? Vector2.Zero;
}
