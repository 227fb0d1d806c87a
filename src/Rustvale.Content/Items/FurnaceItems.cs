using Rustvale.Game.World;

namespace Rustvale.Content.Items;

/// <summary>
/// The melting pot and the incinerator, each on sale as a ghost until it is bought. They stand in the yard itself, never
/// loose. Saves hold the ids: never change one or use one again.
/// </summary>
public static class FurnaceItems
{
    public static readonly ItemSO MeltingPotStation = Fixture(id: 212, "MeltingPotStation");

    public static readonly ItemSO MeltingPot = Fixture(id: 213, "MeltingPot");

    public static readonly ItemSO IncineratorStation = Fixture(id: 214, "IncineratorStation");

    public static readonly ItemSO Incinerator = Fixture(id: 215, "Incinerator");

    public static IReadOnlyList<ItemSO> All { get; } = [MeltingPotStation, MeltingPot, IncineratorStation, Incinerator];

    private static ItemSO Fixture(int id, string term) => new()
    {
        Id = id,
        CatId = ItemCategory.Architecture,
        TranslationID = term,
        InfoString = $"{term}Info",
        BuyableOnMarket = false,
        Indestructible = true,
    };
}
