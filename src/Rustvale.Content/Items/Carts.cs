using Rustvale.Game.World;

namespace Rustvale.Content.Items;

/// <summary>The push cart, which stands in the yard from the start and is known to the save as any other object.</summary>
public static class Carts
{
    public static readonly ItemSO Cart = new()
    {
        Id = 1001,
        CatId = ItemCategory.Decorations,
        TranslationID = "Cart",
        InfoString = "CartInfo",
        Indestructible = true,
        BuyableOnMarket = false,
    };
}
