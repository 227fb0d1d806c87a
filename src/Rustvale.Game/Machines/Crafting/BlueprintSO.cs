using Rustvale.Game.World;

namespace Rustvale.Game.Machines.Crafting;

/// <summary>
/// What one crafting of an item costs, which is also what shredding one yields; where the blueprint can be found, and
/// the state it starts a new game in. It belongs to exactly one item, which points back at it.
/// </summary>
public sealed class BlueprintSO
{
    public IReadOnlyList<BlueprintGatherType> BlueprintGatherTypes { get; init; } = [];

    public BlueprintState InitialState { get; init; } = BlueprintState.Hidden;

    public int UnlockEmeraldsCost { get; init; }

    public int MarketBuyEmeraldCost { get; init; }

    /// <summary>The blueprint's weight in the market's draw.</summary>
    public int MarketWeight { get; init; }

    public required IReadOnlyList<Resource> ResourcesValues { get; init; }

    /// <summary>The item that the blueprint makes. Set by the item when it is given this blueprint.</summary>
    public ItemSO? ItemSO { get; private set; }

    /// <summary>Each type once, with the amounts of all the entries of that type added up, in order of first mention.</summary>
    public IReadOnlyList<Resource> SummedResources => field ??= Sum(ResourcesValues);

    public static List<Resource> Sum(IEnumerable<Resource> resources)
    {
        List<Resource> sums = [];
        foreach (var resource in resources)
        {
            var at = sums.FindIndex(each => each.ResourceType == resource.ResourceType);
            if (at < 0)
                sums.Add(resource);
            else
                sums[at] = sums[at] with { Amount = sums[at].Amount + resource.Amount };
        }

        return sums;
    }

    /// <exception cref="InvalidOperationException">The blueprint already belongs to another item.</exception>
    internal void BelongTo(ItemSO item)
    {
        if (ItemSO is not null && ItemSO != item)
            throw new InvalidOperationException($"The blueprint of {ItemSO} was given to {item} as well.");
        ItemSO = item;
    }

    public override string ToString() => $"blueprint of {ItemSO?.ToString() ?? "nothing"}";
}
