using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Game.World;
using static Rustvale.Content.Items.ItemRecipe;
using static Rustvale.Game.World.InteractableMaterials;

namespace Rustvale.Content.Items;

/// <summary>
/// What the machines make. A bale is worth more than the five pieces pressed into it, and an ingot more than its three
/// bales, so that waiting on a machine pays; so the market sells neither, or buying would beat the wait. Saves hold
/// the ids: never change one or use one again.
/// </summary>
public static class ProcessedItems
{
    public static readonly ItemSO ScrapBlock = Junk(id: 50, ItemTypes.ScrapBlock, Metal, value: 240).OffMarket()
        .Shaped(JunkModels.ScrapBlock, mass: 60)
        .Lands(ImpactSounds.Drum);

    public static readonly ItemSO MeltedBlock = Junk(id: 51, ItemTypes.MeltedBlock, Metal, value: 900).OffMarket()
        .Shaped(JunkModels.MeltedBlock, mass: 55)
        .Lands(ImpactSounds.Metal);

    public static IReadOnlyList<ItemSO> All { get; } = [ScrapBlock, MeltedBlock];
}
