using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;

namespace Rustvale.Game.Economy.Treasure;

/// <summary>The treasure shop's stall, which buys what lies in its container when the player uses it.</summary>
public sealed class Shop : Interactable
{
    public required ItemsContainer ItemsContainer { get; init; }

    /// <summary>The container's own list, which follows its trigger.</summary>
    public IReadOnlyList<Interactable> GetItemsToSell() => ItemsContainer.ItemsInContainer;

    public void ClearItems() => ItemsContainer.ClearItems();
}
