using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Respawn;

/// <summary>A factor on the time that one kind of thing takes to come back.</summary>
public sealed class ItemMultiplier(ItemTypes itemType, float multiplier)
{
    public ItemTypes ItemType { get; } = itemType;
    public float Multiplier { get; set; } = multiplier;
}
