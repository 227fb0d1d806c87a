using System.Text.Json.Serialization;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Game.World;

namespace Rustvale.Game.Persistence;

/// <summary>One object's save record. Each feature writes its own members; times are <see cref="PackedDate"/>s.</summary>
public sealed class SavableGameObjectData
{
    /// <summary>No scene is nearly this large, and much further out the physics loses its precision.</summary>
    private const float FURTHEST = 10_000;

    private const float ANGLE_SLACK = 0.005729578f;

    public bool Bought { get; set; }
    public long ClosingTime { get; set; }
    public long DeliveryTime { get; set; }
    public long CompressionFinishTime { get; set; }
    public long MeltingFinishTime { get; set; }
    public long RespawnDate { get; set; }
    public bool Destroyed { get; set; }
    public string SaveId { get; set; } = "";
    public int SaveIndex { get; set; }
    public int MaterialIndex { get; set; } = -1;
    public List<StashedObjectData> StashedObjects { get; set; } = [];
    public List<AttachedObjectData> AttachedObjects { get; set; } = [];
    public int Value { get; set; }
    public int ScrapInside { get; set; }
    public int BlocksInside { get; set; }
    public bool Renovating { get; set; }
    public bool Assembling { get; set; }
    public Color RenovationColor { get; set; } = Color.White;
    public InteractionTypes LastRenovationStep { get; set; }

    [JsonPropertyName("xPosition")] public float XPosition { get; set; }
    [JsonPropertyName("yPosition")] public float YPosition { get; set; }
    [JsonPropertyName("zPosition")] public float ZPosition { get; set; }
    [JsonPropertyName("xEulerAngle")] public float XEulerAngle { get; set; }
    [JsonPropertyName("yEulerAngle")] public float YEulerAngle { get; set; }
    [JsonPropertyName("zEulerAngle")] public float ZEulerAngle { get; set; }

    [JsonIgnore]
    public Vector3 Position => new(XPosition, YPosition, ZPosition);

    [JsonIgnore]
    public Quaternion Rotation => Quaternion.Euler(XEulerAngle, YEulerAngle, ZEulerAngle);

    /// <summary>False if the numbers are not ones that an object could be put at.</summary>
    internal bool HasUsablePose => Position.Length() < FURTHEST && float.IsFinite(Rotation.LengthSquared());

    public void SaveTransform(Vector3 position, Quaternion rotation)
    {
        var angles = rotation.EulerAngles;
        (XPosition, YPosition, ZPosition) = (position.X, position.Y, position.Z);
        (XEulerAngle, YEulerAngle, ZEulerAngle) = (Positive(angles.X), Positive(angles.Y), Positive(angles.Z));
    }

    // The slack keeps a rounding error just below zero from turning into 360.
    private static float Positive(float degrees) => degrees < -ANGLE_SLACK ? degrees + 360 : degrees;
}
