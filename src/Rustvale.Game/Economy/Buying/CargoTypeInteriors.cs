namespace Rustvale.Game.Economy.Buying;

/// <summary>The fillings of the cargo containers of one price: a fixed one for the first purchase, then drawn ones.</summary>
public sealed record CargoTypeInteriors
{
    /// <summary>The price, before upgrades, of the containers that these fillings serve.</summary>
    public required int CargoCost { get; init; }

    public required IReadOnlyList<CargoInterior> SpawnableInteriors { get; init; }

    /// <summary>What the first container of this price ever bought holds, so that it is never a disappointment.</summary>
    public required CargoInterior FirstInterior { get; init; }
}
