using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Game.World;
using static Rustvale.Content.Items.ItemRecipe;
using static Rustvale.Game.World.InteractableMaterials;

namespace Rustvale.Content.Items;

/// <summary>
/// The heaps that stay where they were tipped: searched through, they vanish, and grow back after a while. Saves hold the
/// ids, as they do junk's.
/// </summary>
public static class HeapItems
{
    public static readonly ItemSO TrashStack = Heap(id: 120, ItemTypes.TrashStack, Mixed, respawnMinutes: 30)
        .Shaped(JunkModels.TrashStack, mass: 80, Fit.BoxBetween(0, .9f))
        .Lands(ImpactSounds.Bag)
        .Searched(() => Findables.InTrashStacks, fewest: 2, most: 4, ActionSounds.Rummage);

    public static readonly ItemSO MetalPile = Heap(id: 121, ItemTypes.MetalPile, Metal, respawnMinutes: 45)
        .Shaped(JunkModels.MetalPile, mass: 200, Fit.BoxBetween(0, .8f))
        .Lands(ImpactSounds.Metal)
        .Searched(() => Findables.InMetalPiles, fewest: 2, most: 3, ActionSounds.MetalRummage);

    public static readonly IReadOnlyList<ItemSO> All = [TrashStack, MetalPile];
}
