using Rustvale.Engine.Rendering;
using Rustvale.Game.World;

namespace Rustvale.Game.Persistence;

/// <summary>A part that is attached to an object, as that object's record holds it.</summary>
public readonly record struct AttachedObjectData(ItemTypes ItemType, Color Color, InteractionTypes LastRenovationStep)
{
    private const float COLOR_TOLERANCE_SQUARED = 9.9999994e-11f;

    public bool Equals(AttachedObjectData other) =>
        ItemType == other.ItemType && ColorsMatch(Color, other.Color) && LastRenovationStep == other.LastRenovationStep;

    // Colours that match need not be identical, so they stay out of the hash.
    public override int GetHashCode() => HashCode.Combine(ItemType, LastRenovationStep);

    internal static bool ColorsMatch(Color first, Color second) =>
        Vector4.DistanceSquared(first.ToVector(), second.ToVector()) < COLOR_TOLERANCE_SQUARED;
}
