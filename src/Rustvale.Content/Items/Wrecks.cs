using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Game.World;
using static Rustvale.Content.Items.ItemRecipe;

namespace Rustvale.Content.Items;

/// <summary>
/// The old cars that wait for the crane, and what the car crusher makes of them. A crushed car is worth more than the
/// wreck, since it has been to the crusher. Saves hold the ids: never change one or use one again.
/// </summary>
public static class Wrecks
{
    private const float WRECK_MASS = 850, CRUSHED_MASS = 700;

    public static readonly ItemSO LadaYellowCrushed = CrushedCar(id: 61, ItemTypes.LadaYellowCrushed, value: 380)
        .Shaped(CarModels.Flattened(Paints.Ochre), CRUSHED_MASS)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO LadaGreenCrushed = CrushedCar(id: 63, ItemTypes.LadaGreenCrushed, value: 400)
        .Shaped(CarModels.Flattened(Paints.Olive), CRUSHED_MASS)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO SedanCrushed = CrushedCar(id: 65, ItemTypes.SedanCrushed, value: 460)
        .Shaped(CarModels.Flattened(Paints.Oxide), CRUSHED_MASS)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO LadaYellow = Wreck(id: 60, ItemTypes.LadaYellow, value: 220)
        .Shaped(CarModels.Wreck(Paints.Ochre), WRECK_MASS, CarModels.WreckColliders)
        .Lands(ImpactSounds.SheetMetal)
        .CrushesInto(LadaYellowCrushed);

    public static readonly ItemSO LadaGreen = Wreck(id: 62, ItemTypes.LadaGreen, value: 240)
        .Shaped(CarModels.Wreck(Paints.Olive), WRECK_MASS, CarModels.WreckColliders)
        .Lands(ImpactSounds.SheetMetal)
        .CrushesInto(LadaGreenCrushed);

    public static readonly ItemSO RustySedan = Wreck(id: 64, ItemTypes.RustySedan, value: 280)
        .Shaped(CarModels.Wreck(Paints.Oxide), WRECK_MASS, CarModels.WreckColliders)
        .Lands(ImpactSounds.SheetMetal)
        .CrushesInto(SedanCrushed);

    public static IReadOnlyList<ItemSO> All { get; } =
        [LadaYellow, LadaYellowCrushed, LadaGreen, LadaGreenCrushed, RustySedan, SedanCrushed];

    /// <summary>The wrecks, for the crusher to point the player at.</summary>
    public static IReadOnlyList<ItemSO> Crushable { get; } = [LadaYellow, LadaGreen, RustySedan];
}
