namespace Rustvale.Game.World.Searching;

/// <summary>What the upgrades add to the searches of one kind of thing: more finds, and other odds.</summary>
public sealed class ItemSearchBoost(
    ItemTypes itemType,
    int additionalMinimumFindables = 0,
    int additionalMaximumFindables = 0,
    float valuablesMultiplier = 1,
    float cheapMultiplier = 1)
{
    public ItemTypes ItemType { get; } = itemType;
    public int AdditionalMinimumFindables { get; set; } = additionalMinimumFindables;
    public int AdditionalMaximumFindables { get; set; } = additionalMaximumFindables;

    /// <summary>The factor on the weights of valuable finds.</summary>
    public float ValuablesMultiplier { get; set; } = valuablesMultiplier;

    /// <summary>The factor on the weights of every other find.</summary>
    public float CheapMultiplier { get; set; } = cheapMultiplier;

    /// <summary>The weight of an entry under this boost, rounded half to even as all such amounts are.</summary>
    public int Boosted(Findable findable) =>
        (int)MathF.Round(findable.Weight * (findable.IsValuable ? ValuablesMultiplier : CheapMultiplier));
}
