using Rustvale.Game.World;

namespace Rustvale.Content.Items;

/// <summary>Every item of the game. An item that is left out cannot be brought back from a save.</summary>
public static class Catalogue
{
    /// <summary>No item, but the save knows the player's body as it does any other object.</summary>
    public static readonly ItemSO Player = new() { Id = 1000, Indestructible = true, BuyableOnMarket = false };

    /// <summary>Where several items share a type, the first stands for it.</summary>
    public static readonly IReadOnlyList<ItemSO> Items = [.. JunkItems.All, .. FindItems.All, Player, Carts.Cart];
}
