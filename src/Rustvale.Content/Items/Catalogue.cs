using Rustvale.Game.World;

namespace Rustvale.Content.Items;

/// <summary>Every item of the game. An item that is left out cannot be brought back from a save.</summary>
public static class Catalogue
{
    /// <summary>No item, but the save knows the player's body as it does any other object.</summary>
    public static readonly ItemSO Player = new() { Id = 1000, Indestructible = true, BuyableOnMarket = false };

    /// <summary>No item either, but the warehouse keeps what it stores in its own save record.</summary>
    public static readonly ItemSO Warehouse = new()
    {
        Id = 1062,
        TranslationID = "WarehouseTitle",
        InfoString = "WarehouseInfo",
        Indestructible = true,
        BuyableOnMarket = false,
    };

    /// <summary>Where several items share a type, the first stands for it.</summary>
    public static readonly IReadOnlyList<ItemSO> Items =
        [
            .. JunkItems.All, .. FindItems.All, .. HeapItems.All, Scenes.ScrapShack.Item, Player, .. Purchases.All, Warehouse,
            Carts.Cart, .. ProcessedItems.All, .. PressItems.All, .. FurnaceItems.All, .. Wrecks.All,
            .. Structures.All, .. GarageTools.Racks, .. Cars.All,
        ];
}
