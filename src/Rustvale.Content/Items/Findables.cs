using Rustvale.Game.World;
using static Rustvale.Content.Items.FindItems;

namespace Rustvale.Content.Items;

/// <summary>What spills from a stack of junk that the hammer breaks open.</summary>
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

    private static Findable Find(ItemSO item, int weight, bool isValuable = false) => new()
    {
        Weight = weight,
        IsValuable = isValuable,
        FindablePrefab = item,
    };
}
