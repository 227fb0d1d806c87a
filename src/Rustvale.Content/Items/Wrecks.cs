using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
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
        .Shaped(CarModels.Flattened(Paints.Ochre), CRUSHED_MASS, CrushedFooting)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO LadaGreenCrushed = CrushedCar(id: 63, ItemTypes.LadaGreenCrushed, value: 400)
        .Shaped(CarModels.Flattened(Paints.Olive), CRUSHED_MASS, CrushedFooting)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO SedanCrushed = CrushedCar(id: 65, ItemTypes.SedanCrushed, value: 460)
        .Shaped(CarModels.Flattened(Paints.Oxide), CRUSHED_MASS, CrushedFooting)
        .Lands(ImpactSounds.SheetMetal);

    public static readonly ItemSO LadaYellow = Wreck(id: 60, ItemTypes.LadaYellow, value: 220)
        .Shaped(CarModels.Wreck(Paints.Ochre), WRECK_MASS, WreckFooting)
        .Lands(ImpactSounds.SheetMetal)
        .CrushesInto(LadaYellowCrushed);

    public static readonly ItemSO LadaGreen = Wreck(id: 62, ItemTypes.LadaGreen, value: 240)
        .Shaped(CarModels.Wreck(Paints.Olive), WRECK_MASS, WreckFooting)
        .Lands(ImpactSounds.SheetMetal)
        .CrushesInto(LadaGreenCrushed);

    public static readonly ItemSO RustySedan = Wreck(id: 64, ItemTypes.RustySedan, value: 280)
        .Shaped(CarModels.Wreck(Paints.Oxide), WRECK_MASS, WreckFooting)
        .Lands(ImpactSounds.SheetMetal)
        .CrushesInto(SedanCrushed);

    // Each car's solid is the hull of its model, which is the same whatever its paint, so it is worked out once.
    private static readonly Lazy<Mesh> WreckSolid = new(() => CarModels.Wreck(Color.White).ToMesh(grounded: false));
    private static readonly Lazy<Mesh> CrushedSolid = new(() => CarModels.Flattened(Color.White).ToMesh(grounded: false));

    /// <summary>The body's box, which a wreck is laid out on, in its hull.</summary>
    private static Collider[] WreckFooting() => [CarModels.WreckColliders()[0], new HullCollider(WreckSolid.Value)];

    // A slab under the middle, so that it lies flat on its belly and its sills do not hang over the ground.
    private static Collider[] CrushedFooting()
    {
        var model = CrushedSolid.Value.Bounds;
        return
        [
            new BoxCollider { Center = new(0, .05f, model.Center.Z), Size = new(model.Size.X - .4f, .1f, model.Size.Z - .6f) },
            new HullCollider(CrushedSolid.Value),
        ];
    }

    public static IReadOnlyList<ItemSO> All { get; } =
        [LadaYellow, LadaYellowCrushed, LadaGreen, LadaGreenCrushed, RustySedan, SedanCrushed];

    /// <summary>The wrecks, for the crusher to point the player at.</summary>
    public static IReadOnlyList<ItemSO> Crushable { get; } = [LadaYellow, LadaGreen, RustySedan];
}
