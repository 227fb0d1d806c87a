using System.Text.Json.Serialization;
using Rustvale.Engine.Rendering;
using Rustvale.Game.World;

namespace Rustvale.Game.Persistence;

/// <summary>An object that is kept in a store, such as the warehouse or the cart, instead of in the scene.</summary>
[method: JsonConstructor]
public readonly record struct StashedObjectData(
    int ID, Color Color, InteractionTypes LastRenovationStep, List<AttachedObjectData>? AttachedObjectDatas = null)
{
    /// <summary>The parts in the order they were attached, which counts when records are compared.</summary>
    [JsonPropertyOrder(1)]
    public List<AttachedObjectData> AttachedObjectDatas { get => field ?? []; init; } = AttachedObjectDatas ?? [];

    public bool Equals(StashedObjectData other) =>
        ID == other.ID
        && AttachedObjectData.ColorsMatch(Color, other.Color)
        && LastRenovationStep == other.LastRenovationStep
        && AttachedObjectDatas.SequenceEqual(other.AttachedObjectDatas);

    public override int GetHashCode() => HashCode.Combine(ID, LastRenovationStep);

    /// <summary>The record of an object as it stands: its colour, its last renovation step and a copy of its parts.</summary>
    public static StashedObjectData Of(int id, SavableGameObjectData data) =>
        new(id, data.RenovationColor, data.LastRenovationStep, [.. data.AttachedObjects]);
}
