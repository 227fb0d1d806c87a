using Rustvale.Game.World;
using static Rustvale.Content.Items.FindItems;
using static Rustvale.Content.Items.JunkItems;

namespace Rustvale.Content.Items;

/// <summary>The tables of loot: what spills from broken junk, and what turns up in bags and heaps.</summary>
public static class Findables
{
    /// <summary>
    /// The draw favours the first entry and slights the last, so the table opens with the commonest find and ends on a
    /// weight of two or more.
    /// </summary>
    public static readonly IReadOnlyList<Findable> Smashed =
    [
        Find(Banknotes, weight: 8, isValuable: true),
        Find(Cola, weight: 5),
        Find(EnergyDrink, weight: 4),
        Find(CoinJar, weight: 3, isValuable: true),
        Find(UVFlashlight, weight: 2, isValuable: true),
        Find(PocketWatch, weight: 2, isValuable: true),
    ];

    /// <summary>The fixed find of the first bag ever searched, which every bag's table holds.</summary>
    public static readonly ItemTypes FirstTrashBagRoll = ItemTypes.SingleDollarsPile;

    /// <summary>A bin bag: mostly what it looks like. The banknotes are what the first bag ever opened holds.</summary>
    public static readonly IReadOnlyList<Findable> InTrashBags =
    [
        Find(PizzaBoxes, weight: 6),
        Find(Newspapers, weight: 5),
        Find(Cola, weight: 4),
        Find(Banknotes, weight: 2, isValuable: true),
        Find(PocketWatch, weight: 2, isValuable: true),
    ];

    /// <summary>A trash stack: bags within bags, boxes, and now and then what somebody was hiding.</summary>
    public static readonly IReadOnlyList<Findable> InTrashStacks =
    [
        Find(TrashBag, weight: 6),
        Find(CardboardBox, weight: 5),
        Find(PaperSack, weight: 4),
        Find(BottleCrate, weight: 3),
        Find(Banknotes, weight: 3, isValuable: true),
        Find(CoinJar, weight: 2, isValuable: true),
        Find(UVFlashlight, weight: 2, isValuable: true),
    ];

    /// <summary>A metal pile: sheets and pipes by the armful, and once in a while a lump worth the digging.</summary>
    public static readonly IReadOnlyList<Findable> InMetalPiles =
    [
        Find(MetalSheet, weight: 6),
        Find(Pipe, weight: 5),
        Find(Channel, weight: 3),
        Find(Beam, weight: 3),
        Find(Radiator, weight: 2, isValuable: true),
        Find(EngineBlock, weight: 2, isValuable: true),
    ];

    private static Findable Find(ItemSO item, int weight, bool isValuable = false) => new()
    {
        Weight = weight,
        IsValuable = isValuable,
        FindablePrefab = item,
    };
}
