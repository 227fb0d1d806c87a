/*
 * Builds each find as a chain: Valuable or Drink starts it from an id and a type, then Shaped
 * gives model and mass, and Lands the impact sound. The loot tables pick finds by name, while the
 * catalogue and the achievements page take them through All.
 */
using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Game.World;
using static Rustvale.Content.Items.ItemRecipe;

namespace Rustvale.Content.Items;

/// <summary>
/// What is worth picking up by hand: money and small valuables, and drinks. Saves hold the ids, as they do junk's.
/// </summary>
public static class FindItems
{
    public static readonly ItemSO Banknotes = Valuable(id: 38, ItemTypes.SingleDollarsPile, value: 25)
        .Shaped(JunkModels.Banknotes, mass: .3f)
        .Lands(ImpactSounds.Cardboard);

    /// <summary>
    /// Shares its type with Banknotes, so a lookup by type alone cannot tell the two apart.
    /// </summary>
    public static readonly ItemSO CoinJar = Valuable(id: 39, ItemTypes.SingleDollarsPile, value: 40).Called("CoinJar")
        .Shaped(JunkModels.CoinJar, mass: 1.5f, Fit.Drum)
        .Lands(ImpactSounds.Coins);

    public static readonly ItemSO PocketWatch = Valuable(id: 40, ItemTypes.None, value: 120).Called("PocketWatch")
        .Shaped(JunkModels.PocketWatch, mass: .2f, Fit.BoxBetween(0, .022f))
        .Lands(ImpactSounds.Coins);

    public static readonly ItemSO UVFlashlight = Valuable(id: 41, ItemTypes.UVFlashlight, value: 60)
        .Shaped(JunkModels.UVTorch, mass: .4f, Fit.Roller)
        .Lands(ImpactSounds.Metal);

    public static readonly ItemSO Cola = Drink(id: 42, ItemTypes.None).Called("Cola")
        .Shaped(JunkModels.ColaBottle, mass: .5f, Fit.Drum)
        .Lands(ImpactSounds.Glass);

    public static readonly ItemSO EnergyDrink = Drink(id: 43, ItemTypes.None).Called("EnergyDrink")
        .Shaped(JunkModels.EnergyCan, mass: .5f, Fit.Drum)
        .Lands(ImpactSounds.Metal);

    /// <summary>
    /// Must stay below the finds: static fields initialise in textual order, so placed higher it
    /// would hold nulls. Banknotes precedes CoinJar to stand for their shared type.
    /// </summary>
    public static readonly IReadOnlyList<ItemSO> All = [Banknotes, CoinJar, PocketWatch, UVFlashlight, Cola, EnergyDrink];
}
