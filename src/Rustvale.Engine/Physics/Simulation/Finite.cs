using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>
/// Checks numbers on their way in. The solver takes a NaN and spreads it to all it touches, and throws at a zero size.
/// </summary>
internal static class Finite
{
    private const float SMALLEST = 0.01f;

    public static float Require(float value) => float.IsFinite(value) ? value : throw Refusal(value);

    public static Vector3 Require(Vector3 value) => value.IsAllFinite ? value : throw Refusal(value);

    public static Quaternion Require(Quaternion value) => float.IsNormal(value.LengthSquared()) ? value : throw Refusal(value);

    public static float Size(float value) => Math.Max(SMALLEST, Require(value));

    public static Vector3 Size(Vector3 value) => Vector3.Max(new Vector3(SMALLEST), Require(value));

    /// <summary>A scale kept away from zero, which objects grow from.</summary>
    public static Vector3 Scale(Vector3 value) => Vector3.CopySign(Size(Vector3.Abs(value)), value);

    private static ArgumentException Refusal(object value) => new($"The physics cannot work with {value}.");
}
