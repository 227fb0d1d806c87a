using Rustvale.Game.World;

namespace Rustvale.Content.Items;

/// <summary>What the yard sells the player, and what is bought with it. Each stands in the yard itself, never loose.</summary>
public static class Purchases
{
    public static readonly ItemSO CargoContainer = Fixture(id: 200, "Cargo");

    public static readonly ItemSO TruckStation = Fixture(id: 201, "TruckStation");

    public static readonly ItemSO Truck = Fixture(id: 202, "Truck");

    public static readonly ItemSO CarCrusherStation = Fixture(id: 218, "CarCrusherStation");

    public static readonly ItemSO CarCrusher = Fixture(id: 219, "CarCrusher");

    /// <summary>The fenced bay where crushed cars are paid for. The sign tells about it.</summary>
    public static readonly ItemSO CarsScrapPoint = Fixture(id: 220, "CarsScrapPoint");

    public static readonly ItemSO ShredderStation = Fixture(id: 216, "ShredderStation");

    public static readonly ItemSO Shredder = Fixture(id: 217, "Shredder");

    public static readonly ItemSO TowerCraneStation = Fixture(id: 222, "TowerCraneStation");

    public static readonly ItemSO TowerCrane = Fixture(id: 223, "TowerCrane");

    /// <summary>The notebook's desk on the market's porch, where workers are hired.</summary>
    public static readonly ItemSO NotebookStation = Fixture(id: 230, "NotebookStation");

    public static readonly ItemSO Notebook = Fixture(id: 231, "Notebook");

    /// <summary>The gatekeeper's booth and barrier, whose map sends the player out of the yard.</summary>
    public static readonly ItemSO GateStation = Fixture(id: 232, "GateStation");

    public static readonly ItemSO Gate = Fixture(id: 233, "Gate");

    /// <summary>The notice board of when heaps, the truck and fresh junk come back.</summary>
    public static readonly ItemSO InfoBoard = Fixture(id: 234, "InfoBoard");

    public static IReadOnlyList<ItemSO> All { get; } =
    [
        CargoContainer, TruckStation, Truck, CarCrusherStation, CarCrusher, CarsScrapPoint, ShredderStation, Shredder,
        TowerCraneStation, TowerCrane, NotebookStation, Notebook, GateStation, Gate, InfoBoard,
    ];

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
