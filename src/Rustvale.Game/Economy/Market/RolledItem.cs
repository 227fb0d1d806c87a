using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Market;

/// <summary>One offer of the market: an item, the pieces of it left, and what one piece costs.</summary>
public sealed class RolledItem(ItemSO itemSO, int amount, int price)
{
    public ItemSO ItemSO { get; } = itemSO;
    public int Amount { get; set; } = amount;
    public int Price { get; } = price;

    public override string ToString() => $"{Amount} x {ItemSO} at {Price}";
}
