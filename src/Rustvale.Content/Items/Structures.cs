using Rustvale.Content.Items.Renovation;
using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.World;
using static Rustvale.Content.Items.ItemRecipe;
using static Rustvale.Game.World.InteractableMaterials;

namespace Rustvale.Content.Items;

/// <summary>
/// The things that come apart, and their parts: three cabinets, two bins and three cars. Each part is modelled where it
/// belongs on its base, so its connection is where its model's middle stood. Saves hold the ids: never change one or
/// use one again.
/// </summary>
public static class Structures
{
    // Where each part's model had its middle on its base, which is where the part goes.
    private static readonly Dictionary<ItemSO, Vector3> Homes = [];

    // Cabinets stand turned a little towards the camera on the stand, and cars a good deal more, to show a side.
    private static readonly Vector3 CabinetOnStand = new(0, -25, 0), CarOnStand = new(0, -62, 0);

    // A car is shown smaller on the stands, for the garage's camera to take it in whole.
    private const float CAR_ON_STAND = .6f;

    // A part on the stand is shown at least as large as a garden chair, so that a door or a drawer is worth the work.
    private const float SHOWN_RADIUS = .5f, LARGEST_ENLARGING = 2.5f;

    public static readonly ItemSO SmallDrawerDoors =
        Part(240, ItemTypes.SmallDrawerDoors, Mixed, 14, CabinetModels.SmallDoors, 3, CabinetModels.SmallCarcass);

    public static readonly ItemSO SmallDrawerBase =
        Base(241, ItemTypes.SmallDrawerBase, Mixed, 45, CabinetModels.SmallCarcass, 12,
            ItemTypes.None, SmallDrawerDoors)
        .Lands(ImpactSounds.Wood).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly ItemSO BigDrawerRightDoor =
        Part(242, ItemTypes.BigDrawerRightDoor, Mixed, 22, CabinetModels.BigRightDoor, 5, CabinetModels.BigCarcass);
    public static readonly ItemSO BigDrawerLeftDoor =
        Part(243, ItemTypes.BigDrawerLeftDoor, Mixed, 22, CabinetModels.BigLeftDoor, 5, CabinetModels.BigCarcass);
    public static readonly ItemSO BigDrawerRightShelf =
        Part(244, ItemTypes.BigDrawerRightShelf, Mixed, 16, CabinetModels.BigRightDrawer, 4, CabinetModels.BigCarcass);
    public static readonly ItemSO BigDrawerLeftShelf =
        Part(245, ItemTypes.BigDrawerLeftShelf, Mixed, 16, CabinetModels.BigLeftDrawer, 4, CabinetModels.BigCarcass);

    public static readonly ItemSO BigDrawerBase = Base(246, ItemTypes.BigDrawerBase, Mixed, 110, CabinetModels.BigCarcass, 34,
            ItemTypes.None, BigDrawerLeftDoor, BigDrawerRightDoor, BigDrawerLeftShelf, BigDrawerRightShelf)
        .Lands(ImpactSounds.Wood).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly ItemSO MediumDrawerRightDoor =
        Part(247, ItemTypes.MediumDrawerRightDoor, Mixed, 18, CabinetModels.MediumRightDoor, 4, CabinetModels.MediumCarcass);
    public static readonly ItemSO MediumDrawerLeftDoor =
        Part(248, ItemTypes.MediumDrawerLeftDoor, Mixed, 18, CabinetModels.MediumLeftDoor, 4, CabinetModels.MediumCarcass);
    public static readonly ItemSO MediumDrawerRightShelf =
        Part(249, ItemTypes.MediumDrawerRightShelf, Mixed, 14, CabinetModels.MediumRightDrawer, 3, CabinetModels.MediumCarcass);
    public static readonly ItemSO MediumDrawerLeftShelf =
        Part(250, ItemTypes.MediumDrawerLeftShelf, Mixed, 14, CabinetModels.MediumLeftDrawer, 3, CabinetModels.MediumCarcass);

    public static readonly ItemSO MediumDrawerBase =
        Base(251, ItemTypes.MediumDrawerBase, Mixed, 80, CabinetModels.MediumCarcass, 26,
            ItemTypes.None, MediumDrawerLeftShelf, MediumDrawerRightShelf, MediumDrawerLeftDoor, MediumDrawerRightDoor)
        .Lands(ImpactSounds.Wood).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly ItemSO BigDumpsterLid = Part(252, ItemTypes.BigDumpsterLid, Plastic, 100, DumpsterModels.BigLid, 9, DumpsterModels.BigBody);

    /// <summary>Its two flaps are the same part, the left one a flap's width to the left of the right one.</summary>
    public static readonly ItemSO BigDumpsterBase = Base(253, ItemTypes.BigDumpsterBase, Metal, 1000, DumpsterModels.BigBody, 60,
            ItemTypes.None,
            [Fitted(BigDumpsterLid) with { Home = Homes[BigDumpsterLid] - new Vector3(DumpsterModels.FLAP_SPACING, 0, 0) },
            Fitted(BigDumpsterLid)])
        .Lands(ImpactSounds.SheetMetal).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly ItemSO SmallDumpsterLid =
        Part(254, ItemTypes.SmallDumpsterLid, Plastic, 12, DumpsterModels.SmallLid, 2, DumpsterModels.SmallBody);

    public static readonly ItemSO SmallDumpsterBase =
        Base(255, ItemTypes.SmallDumpsterBase, Plastic, 40, DumpsterModels.SmallBody, 9,
            ItemTypes.None, SmallDumpsterLid)
        .Lands(ImpactSounds.Plastic).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly ItemSO ClassicCarLeftFrontDoor =
        CarPart(256, ItemTypes.ClassicCarLeftFrontDoor, 60, StructureCarModels.SaloonLeftFrontDoor, 22, StructureCarModels.SaloonPanels);
    public static readonly ItemSO ClassicCarRightFrontDoor =
        CarPart(257, ItemTypes.ClassicCarRightFrontDoor, 60, StructureCarModels.SaloonRightFrontDoor, 22, StructureCarModels.SaloonPanels);
    public static readonly ItemSO ClassicCarLeftBackDoor =
        CarPart(258, ItemTypes.ClassicCarLeftBackDoor, 55, StructureCarModels.SaloonLeftBackDoor, 20, StructureCarModels.SaloonPanels);
    public static readonly ItemSO ClassicCarRightBackDoor =
        CarPart(259, ItemTypes.ClassicCarRightBackDoor, 55, StructureCarModels.SaloonRightBackDoor, 20, StructureCarModels.SaloonPanels);
    public static readonly ItemSO ClassicCarHood = CarPart(260, ItemTypes.ClassicCarHood, 70, StructureCarModels.SaloonHood, 18, StructureCarModels.SaloonPanels);
    public static readonly ItemSO ClassicCarTrunk =
        CarPart(261, ItemTypes.ClassicCarTrunk, 50, StructureCarModels.SaloonTrunk, 14, StructureCarModels.SaloonPanels);

    public static readonly ItemSO ClassicCarBody =
        Car(262, ItemTypes.ClassicCarBody, 700, StructureCarModels.SaloonPanels, StructureCarModels.CarFittings, 650,
            ItemTypes.Classic1Car, ClassicCarLeftFrontDoor, ClassicCarLeftBackDoor, ClassicCarRightFrontDoor,
            ClassicCarRightBackDoor, ClassicCarHood, ClassicCarTrunk);

    public static readonly ItemSO ClassicCar2LeftDoor =
        CarPart(263, ItemTypes.ClassicCar2LeftDoor, 70, StructureCarModels.CoupeLeftDoor, 26, StructureCarModels.CoupePanels);
    public static readonly ItemSO ClassicCar2RightDoor =
        CarPart(264, ItemTypes.ClassicCar2RightDoor, 70, StructureCarModels.CoupeRightDoor, 26, StructureCarModels.CoupePanels);
    public static readonly ItemSO ClassicCar2Hood = CarPart(265, ItemTypes.ClassicCar2Hood, 75, StructureCarModels.CoupeHood, 18, StructureCarModels.CoupePanels);
    public static readonly ItemSO ClassicCar2Trunk =
        CarPart(266, ItemTypes.ClassicCar2Trunk, 50, StructureCarModels.CoupeTrunk, 14, StructureCarModels.CoupePanels);

    public static readonly ItemSO ClassicCar2Body =
        Car(267, ItemTypes.ClassicCar2Body, 650, StructureCarModels.CoupePanels, StructureCarModels.CarFittings, 620,
            ItemTypes.Classic2Car, ClassicCar2LeftDoor, ClassicCar2RightDoor, ClassicCar2Hood, ClassicCar2Trunk);

    /// <summary>The hot rod takes the yard's own engine block, wing and wheels, which lie about loose.</summary>
    public static readonly ItemSO HotRodBody =
        Car(270, ItemTypes.MoskvitchBody, 800, StructureCarModels.RodPanels, StructureCarModels.RodFittings, 700,
            ItemTypes.MoskvitchCar,
            [Loose(JunkItems.EngineBlock, StructureCarModels.EnginePlace),
             Loose(JunkItems.Spoiler, StructureCarModels.SpoilerPlace),
            .. StructureCarModels.RodWheelPlaces.Select(place => Loose(JunkItems.Wheel, place))])
        .Called("HotRodBody");

    public static readonly IReadOnlyList<ItemSO> Bases =
    [
        SmallDrawerBase, BigDrawerBase, MediumDrawerBase, BigDumpsterBase, SmallDumpsterBase, ClassicCarBody, ClassicCar2Body,
        HotRodBody,
    ];

    public static readonly IReadOnlyList<ItemSO> All =
    [
        SmallDrawerDoors, SmallDrawerBase, BigDrawerRightDoor, BigDrawerLeftDoor, BigDrawerRightShelf,
        BigDrawerLeftShelf, BigDrawerBase, MediumDrawerRightDoor, MediumDrawerLeftDoor,
        MediumDrawerRightShelf, MediumDrawerLeftShelf, MediumDrawerBase, BigDumpsterLid, BigDumpsterBase,
        SmallDumpsterLid, SmallDumpsterBase, ClassicCarLeftFrontDoor, ClassicCarRightFrontDoor,
        ClassicCarLeftBackDoor, ClassicCarRightBackDoor, ClassicCarHood, ClassicCarTrunk, ClassicCarBody,
        ClassicCar2LeftDoor, ClassicCar2RightDoor, ClassicCar2Hood, ClassicCar2Trunk, ClassicCar2Body,
        HotRodBody,
    ];

    private static ItemSO Part(
        int id, ItemTypes type, InteractableMaterials material, int value, Shape inPlace, float mass, Shape onBase,
        IReadOnlyList<AudioClip>? impacts = null)
    {
        var home = inPlace.Bounds.Center;
        var model = inPlace.At(-home);
        ItemSO item = Junk(id, type, material, value)
            .Shaped(model, mass)
            .Renewed(Renewal(model, material))
            .ShownOnStand(model, home, onBase)
            .Lands(impacts ?? (material == Plastic ? ImpactSounds.Plastic : ImpactSounds.Wood))
            .Assembles(_ => new ComplexPart { ComplexPartType = ComplexPartType.Part });
        Homes[item] = home;
        return item;
    }

    // Bases and parts alike are renewed on the renovation stand. Wood is washed and sanded before its coat, steel is
    // ground of its rust and washed of the dust, and plastic is scrubbed, keyed and painted. Each material has colours
    // of its own, whole bytes apart from each other and from the dirt.
    private static RenewableRecipe Renewal(Shape model, InteractableMaterials material) => material switch
    {
        Metal => RenewableRecipe.Of(model, new Grime { Dirt = .55f, Rust = .6f, Chips = .4f, Weather = .2f })
            .Ground(Color.Hex(0x8A8C88)).Washed(Color.Hex(0xC6CACB)).Painted(Color.Hex(0x3F6E8C)),
        Plastic => RenewableRecipe.Of(model, new Grime { Dirt = .6f, Weather = .7f, Muck = Color.Hex(0x4F5640) })
            .Washed(Color.Hex(0xC9CDC9)).Ground(Color.Hex(0x9EA29C)).Painted(Color.Hex(0x3E7B5A)),
        _ => RenewableRecipe.Of(model, new Grime { Dirt = .65f, Weather = .6f, Chips = .45f, Rust = .1f })
            .Washed(Color.Hex(0xDCC09A)).Ground(Color.Hex(0xEBD6B4)).Painted(Color.Hex(0x8C5A3C)),
    };

    // On the stand a part stands on its lowest point with the side that faces out from its base towards the camera, as a
    // cabinet's front does, and small ones are enlarged.
    private static ItemRecipe ShownOnStand(this ItemRecipe recipe, Shape model, Vector3 home, Shape onBase)
    {
        var (bounds, around) = (model.Bounds, onBase.Bounds);
        var scale = Math.Clamp(SHOWN_RADIUS / bounds.Radius, 1, LARGEST_ENLARGING);
        var away = (home - around.Center) / around.Size;
        var turn = MathF.Abs(away.X) > MathF.Abs(away.Z) ? MathF.Sign(away.X) * -90 : away.Z < 0 ? 180 : 0;
        return recipe.OnStand(new Vector3(0, -bounds.Min.Y * scale, 0), CabinetOnStand + new Vector3(0, turn, 0), scale);
    }

    private static Piece Fitted(ItemSO part) => new(part, Homes[part], Vector3.Zero);

    private static ItemSO CarPart(int id, ItemTypes type, int value, Shape inPlace, float mass, Shape onBase) =>
        Part(id, type, Metal, value, inPlace, mass, onBase, ImpactSounds.SheetMetal);

    // A loose thing of the yard that also fits a base, where and as it is turned there.
    private static Piece Loose(ItemSO item, (Vector3 Position, Vector3 Euler) place) => new(item, place.Position, place.Euler);

    private static ItemRecipe Base(
        int id, ItemTypes type, InteractableMaterials material, int value, Shape model, float mass, ItemTypes structure,
        params IReadOnlyList<ItemSO> parts) =>
        Base(id, type, material, value, model, mass, structure, [.. parts.Select(Fitted)]);

    // A car's panels are renewed; its wheels, glass and seats keep their colours. Its solid is the whole car's.
    private static ItemRecipe Car(
        int id, ItemTypes type, int value, Shape panels, Shape fittings, float mass, ItemTypes structure,
        IReadOnlyList<Piece> parts)
    {
        var whole = (panels + fittings).Bounds;
        return Assembled(Junk(id, type, Metal, value).Shaped(panels, mass, () => [Fit.Box(whole)]), panels, Metal, structure, parts)
            .Fitted(fittings)
            .Lands(ImpactSounds.SheetMetal)
            .OnStand(Vector3.Zero, CarOnStand, CAR_ON_STAND);
    }

    private static ItemRecipe Car(
        int id, ItemTypes type, int value, Shape panels, Shape fittings, float mass, ItemTypes structure,
        params IReadOnlyList<ItemSO> parts) =>
        Car(id, type, value, panels, fittings, mass, structure, [.. parts.Select(Fitted)]);

    private static ItemRecipe Base(
        int id, ItemTypes type, InteractableMaterials material, int value, Shape model, float mass, ItemTypes structure,
        IReadOnlyList<Piece> parts) =>
        Assembled(Junk(id, type, material, value).Shaped(model, mass), model, material, structure, parts);

    private static ItemRecipe Assembled(
        ItemRecipe recipe, Shape renewed, InteractableMaterials material, ItemTypes structure, IReadOnlyList<Piece> parts) =>
        recipe.Renewed(Renewal(renewed, material))
            .Assembles(built => new ComplexPart
            {
                ComplexPartType = ComplexPartType.Base,
                StructureItemType = structure,
                Connections = [.. parts.Select(part => built.Add(part.Connection()))],
            });

    /// <summary>A part's item, and where and how it sits on its base.</summary>
    private sealed record Piece(ItemSO Item, Vector3 Home, Vector3 Euler)
    {
        private readonly Template<Interactable> template = new(() => Item.Prefab!.Build().Interactable!);

        public ItemTypes Type => Item.ItemType ?? ItemTypes.None;

        public Connection Connection() => new()
        {
            ConnectionPosition = Home,
            ConnectionEuler = Euler,
            ConnectableItemType = Type,
            ConnectableItemPrefab = template,
        };
    }
}
