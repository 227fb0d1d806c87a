namespace Rustvale.Engine.Geometry;

/// <summary>
/// Rotations in degrees. Euler angles apply Z, then X, then Y: positive yaw (Y) turns right, positive pitch (X) looks down.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

        /// <summary>The upright rotation whose forward axis points along <paramref name="direction"/>.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The Euler angles, each between -180 and 180.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Vector3 right = rotation * Vector3.Right, up = rotation * Vector3.Up, forward = rotation * Vector3.Forward;
                var level = float.Hypot(forward.X, forward.Z);
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are the same turn: call all of it yaw.
                var radians = level > 1e-4f
                    ? new Vector3(pitch, MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y))
                    : new Vector3(pitch, MathF.Atan2(-right.Z, right.X), 0);
                return Vector3.RadiansToDegrees(radians);
            }
        }
    }
}
