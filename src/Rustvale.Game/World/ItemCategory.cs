namespace Rustvale.Game.World;

/// <summary>The first half of an item's identity in a save.</summary>
public enum ItemCategory
{
    Architecture = 0,
    Decorations = 1,
    Fence = 2,
}
