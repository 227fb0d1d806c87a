using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Geometry;
using Rustvale.Game.World;
using static Rustvale.Content.Items.ItemRecipe;
using static Rustvale.Game.World.InteractableMaterials;

namespace Rustvale.Content.Items;

/// <summary>
/// The scrap press on sale and the press itself, and the five parts of it that lie about the yard: each one brought to
/// the press's ghost takes its worth off the price, so the market sells none of them. Saves hold the ids: never change
/// one or use one again.
/// </summary>
public static class PressItems
{
    public static readonly ItemSO Crusher = Junk(id: 52, ItemTypes.ScrappressCrusher, Metal, value: 180).OffMarket()
        .Shaped(Lying(PressModels.Crusher.Turned(x: 180)), mass: 40)
        .Lands(ImpactSounds.Metal);

    public static readonly ItemSO Lid = Junk(id: 53, ItemTypes.ScrappressLid, Metal, value: 120).OffMarket()
        .Shaped(Lying(PressModels.Lid), mass: 18)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO Piston = Junk(id: 54, ItemTypes.ScrappressPiston, Metal, value: 260).OffMarket()
        .Shaped(Lying(PressModels.Piston.Turned(x: 90)), mass: 45)
        .Lands(ImpactSounds.Drum);

    public static readonly ItemSO Door = Junk(id: 55, ItemTypes.ScrappressDoor, Metal, value: 140).OffMarket()
        .Shaped(Lying(PressModels.ChuteDoor.Turned(x: -90)), mass: 25)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO Ram = Junk(id: 56, ItemTypes.ScrappressRam, Metal, value: 200).OffMarket()
        .Shaped(Lying(PressModels.RamPlate), mass: 70)
        .Lands(ImpactSounds.Metal);

    public static readonly ItemSO Station = Fixture(id: 210, "ScrappressStation");

    public static readonly ItemSO Scrappress = Fixture(id: 211, "Scrappress");

    public static IReadOnlyList<ItemSO> Parts { get; } = [Crusher, Lid, Piston, Door, Ram];

    public static IReadOnlyList<ItemSO> All { get; } = [.. Parts, Station, Scrappress];

    /// <summary>What the press takes in: the yard's plain metal scrap, none of which grows back or lasts for ever.</summary>
    public static IReadOnlyList<ItemSO> Insertable { get; } =
    [
        JunkItems.Pipe, JunkItems.MetalSheet, JunkItems.Beam, JunkItems.Channel, JunkItems.Radiator, JunkItems.FencePanel,
        JunkItems.Shelving,
    ];

    // A part as it lies on the ground: centred over the origin, and resting on it.
    private static Shape Lying(Shape part)
    {
        var middle = part.Bounds.Center;
        return part.At(-middle.X, 0, -middle.Z).Grounded();
    }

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
