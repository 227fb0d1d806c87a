using Rustvale.Engine.Geometry;

namespace Rustvale.Desktop.Graphics;

/// <summary>Where a picture is taken from. <paramref name="Spread"/> is half of what is seen one metre ahead.</summary>
internal readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, Vector2 Spread, float FarPlane)
{
    private const float NEAR = 0.08f;

    /// <summary>The last share of its range, over which a thing fades out.</summary>
    private const float FADE = 0.1f;

    /// <summary>From the world to clip space. Nothing is clipped for being far: the backdrop lies beyond the far plane.</summary>
    public Matrix4x4 Matrix { get; } =
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Rotation.Inverted) * new Matrix4x4(
            1 / Spread.X, 0, 0, 0,
            0, 1 / Spread.Y, 0, 0,
            0, 0, 0.99999f, 1,
            0, 0, -2 * NEAR, 0);

    /// <summary>How much is left of a thing at a distance, seen up to the far plane or a shorter range of its own.</summary>
    public float FadeAt(float distance, float range = float.MaxValue) =>
        Math.Clamp((1 - distance / Math.Min(range, FarPlane)) / FADE, 0, 1);

    public bool Sees(Vector3 center, float radius)
    {
        var seen = Rotation.Inverted * (center - Position);
        return Math.Abs(seen.X) - seen.Z * Spread.X < radius * MathF.Sqrt(1 + Spread.X * Spread.X)
            && Math.Abs(seen.Y) - seen.Z * Spread.Y < radius * MathF.Sqrt(1 + Spread.Y * Spread.Y);
    }
}
