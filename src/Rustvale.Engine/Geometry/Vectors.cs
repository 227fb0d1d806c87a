namespace Rustvale.Engine.Geometry;

/// <summary>Directions and helpers for the engine's space: left-handed, with X right, Y up and Z forward.</summary>
public static class Vectors
{
    private const float TINY = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The same direction at length 1, or zero where there is no direction to speak of.</summary>
        public Vector3 Normalized => vector.Length() is var length and > TINY ? vector / length : Vector3.Zero;

        public bool IsAllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector3 MovedTowards(Vector3 target, float maxDistance) =>
            Vector3.Distance(vector, target) <= maxDistance ? target : vector + (target - vector).Normalized * maxDistance;
    }
}
