using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Scenes;

/// <summary>A place on the yard's ground, in metres east and north of its south-west corner post, and which way it faces.</summary>
public readonly record struct Spot(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0, Z);

    public Quaternion Rotation => Quaternion.Euler(0, Yaw, 0);

    /// <summary>A point this far to the spot's right and ahead of it, facing the same way.</summary>
    public Spot Offset(float right, float ahead)
    {
        var shift = Rotation * new Vector3(right, 0, ahead);
        return this with { X = X + shift.X, Z = Z + shift.Z };
    }
}
