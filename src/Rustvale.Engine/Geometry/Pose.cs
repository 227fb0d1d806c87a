namespace Rustvale.Engine.Geometry;

/// <summary>A place, a rotation and a scale. Scales combine per axis, so a pose never shears.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static readonly Pose Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public Matrix4x4 Matrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
            matrix.Translation = Position;
            return matrix;
        }
    }

    /// <summary>Takes a point from inside this pose out to the space around it.</summary>
    public Vector3 Apply(Vector3 point) => Position + Rotation * (point * Scale);

    public Pose Apply(in Pose inner) => new(Apply(inner.Position), Rotation * inner.Rotation, Scale * inner.Scale);

    /// <summary>Takes a point from the space around this pose into it.</summary>
    public Vector3 Undo(Vector3 point) => Unscale(Rotation.Inverted * (point - Position));

    public Pose Undo(in Pose outer) => new(Undo(outer.Position), Rotation.Inverted * outer.Rotation, Unscale(outer.Scale));

    // Objects grow from a scale of zero, which cannot be divided by.
    private Vector3 Unscale(Vector3 value) =>
        value / new Vector3(Scale.X == 0 ? 1 : Scale.X, Scale.Y == 0 ? 1 : Scale.Y, Scale.Z == 0 ? 1 : Scale.Z);
}
