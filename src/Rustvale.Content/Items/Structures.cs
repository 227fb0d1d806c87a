using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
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
    // Cabinets stand turned a little towards the camera on the stand, and cars a good deal more, to show a side.
    private static readonly Vector3 CabinetOnStand = new(0, -25, 0), CarOnStand = new(0, -62, 0);

    public static readonly Piece SmallDrawerDoors = Part(240, ItemTypes.SmallDrawerDoors, Mixed, 14, CabinetModels.SmallDoors, 3);

    public static readonly ItemSO SmallDrawerBase = Base(241, ItemTypes.SmallDrawerBase, Mixed, 45, CabinetModels.SmallCarcass, 12,
            ItemTypes.None, SmallDrawerDoors)
        .Lands(ImpactSounds.Wood).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly Piece BigDrawerRightDoor = Part(242, ItemTypes.BigDrawerRightDoor, Mixed, 22, CabinetModels.BigRightDoor, 5);
    public static readonly Piece BigDrawerLeftDoor = Part(243, ItemTypes.BigDrawerLeftDoor, Mixed, 22, CabinetModels.BigLeftDoor, 5);
    public static readonly Piece BigDrawerRightShelf =
        Part(244, ItemTypes.BigDrawerRightShelf, Mixed, 16, CabinetModels.BigRightDrawer, 4);
    public static readonly Piece BigDrawerLeftShelf = Part(245, ItemTypes.BigDrawerLeftShelf, Mixed, 16, CabinetModels.BigLeftDrawer, 4);

    public static readonly ItemSO BigDrawerBase = Base(246, ItemTypes.BigDrawerBase, Mixed, 110, CabinetModels.BigCarcass, 34,
            ItemTypes.None, BigDrawerLeftDoor, BigDrawerRightDoor, BigDrawerLeftShelf, BigDrawerRightShelf)
        .Lands(ImpactSounds.Wood).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly Piece MediumDrawerRightDoor =
        Part(247, ItemTypes.MediumDrawerRightDoor, Mixed, 18, CabinetModels.MediumRightDoor, 4);
    public static readonly Piece MediumDrawerLeftDoor =
        Part(248, ItemTypes.MediumDrawerLeftDoor, Mixed, 18, CabinetModels.MediumLeftDoor, 4);
    public static readonly Piece MediumDrawerRightShelf =
        Part(249, ItemTypes.MediumDrawerRightShelf, Mixed, 14, CabinetModels.MediumRightDrawer, 3);
    public static readonly Piece MediumDrawerLeftShelf =
        Part(250, ItemTypes.MediumDrawerLeftShelf, Mixed, 14, CabinetModels.MediumLeftDrawer, 3);

    public static readonly ItemSO MediumDrawerBase = Base(251, ItemTypes.MediumDrawerBase, Mixed, 80, CabinetModels.MediumCarcass, 26,
            ItemTypes.None, MediumDrawerLeftShelf, MediumDrawerRightShelf, MediumDrawerLeftDoor, MediumDrawerRightDoor)
        .Lands(ImpactSounds.Wood).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly Piece BigDumpsterLid = Part(252, ItemTypes.BigDumpsterLid, Plastic, 100, DumpsterModels.BigLid, 9);

    /// <summary>Its two flaps are the same part, the left one a flap's width to the left of the right one.</summary>
    public static readonly ItemSO BigDumpsterBase = Base(253, ItemTypes.BigDumpsterBase, Metal, 1000, DumpsterModels.BigBody, 60,
            ItemTypes.None, BigDumpsterLid with { Home = BigDumpsterLid.Home - new Vector3(DumpsterModels.FLAP_SPACING, 0, 0) },
            BigDumpsterLid)
        .Lands(ImpactSounds.SheetMetal).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly Piece SmallDumpsterLid = Part(254, ItemTypes.SmallDumpsterLid, Plastic, 12, DumpsterModels.SmallLid, 2);

    public static readonly ItemSO SmallDumpsterBase = Base(255, ItemTypes.SmallDumpsterBase, Plastic, 40, DumpsterModels.SmallBody, 9,
            ItemTypes.None, SmallDumpsterLid)
        .Lands(ImpactSounds.Plastic).OnStand(Vector3.Zero, CabinetOnStand);

    public static readonly Piece ClassicCarLeftFrontDoor =
        CarPart(256, ItemTypes.ClassicCarLeftFrontDoor, 60, StructureCarModels.SaloonLeftFrontDoor, 22);
    public static readonly Piece ClassicCarRightFrontDoor =
        CarPart(257, ItemTypes.ClassicCarRightFrontDoor, 60, StructureCarModels.SaloonRightFrontDoor, 22);
    public static readonly Piece ClassicCarLeftBackDoor =
        CarPart(258, ItemTypes.ClassicCarLeftBackDoor, 55, StructureCarModels.SaloonLeftBackDoor, 20);
    public static readonly Piece ClassicCarRightBackDoor =
        CarPart(259, ItemTypes.ClassicCarRightBackDoor, 55, StructureCarModels.SaloonRightBackDoor, 20);
    public static readonly Piece ClassicCarHood = CarPart(260, ItemTypes.ClassicCarHood, 70, StructureCarModels.SaloonHood, 18);
    public static readonly Piece ClassicCarTrunk = CarPart(261, ItemTypes.ClassicCarTrunk, 50, StructureCarModels.SaloonTrunk, 14);

    public static readonly ItemSO ClassicCarBody = Base(262, ItemTypes.ClassicCarBody, Metal, 700, StructureCarModels.SaloonBody, 650,
            ItemTypes.Classic1Car, ClassicCarLeftFrontDoor, ClassicCarLeftBackDoor, ClassicCarRightFrontDoor,
            ClassicCarRightBackDoor, ClassicCarHood, ClassicCarTrunk)
        .Shaped(StructureCarModels.SaloonBody, 650, CarBox).Lands(ImpactSounds.SheetMetal).OnStand(Vector3.Zero, CarOnStand);

    public static readonly Piece ClassicCar2LeftDoor = CarPart(263, ItemTypes.ClassicCar2LeftDoor, 70, StructureCarModels.CoupeLeftDoor, 26);
    public static readonly Piece ClassicCar2RightDoor =
        CarPart(264, ItemTypes.ClassicCar2RightDoor, 70, StructureCarModels.CoupeRightDoor, 26);
    public static readonly Piece ClassicCar2Hood = CarPart(265, ItemTypes.ClassicCar2Hood, 75, StructureCarModels.CoupeHood, 18);
    public static readonly Piece ClassicCar2Trunk = CarPart(266, ItemTypes.ClassicCar2Trunk, 50, StructureCarModels.CoupeTrunk, 14);

    public static readonly ItemSO ClassicCar2Body = Base(267, ItemTypes.ClassicCar2Body, Metal, 650, StructureCarModels.CoupeBody, 620,
            ItemTypes.Classic2Car, ClassicCar2LeftDoor, ClassicCar2RightDoor, ClassicCar2Hood, ClassicCar2Trunk)
        .Shaped(StructureCarModels.CoupeBody, 620, CarBox).Lands(ImpactSounds.SheetMetal).OnStand(Vector3.Zero, CarOnStand);

    /// <summary>The hot rod takes the yard's own engine block, wing and wheels, which lie about loose.</summary>
    public static readonly ItemSO HotRodBody = Base(270, ItemTypes.MoskvitchBody, Metal, 800, StructureCarModels.RodBody, 700,
            ItemTypes.MoskvitchCar,
            [Loose(JunkItems.EngineBlock, StructureCarModels.EnginePlace), Loose(JunkItems.Spoiler, StructureCarModels.SpoilerPlace),
            .. StructureCarModels.RodWheelPlaces.Select(place => Loose(JunkItems.Wheel, place))])
        .Called("HotRodBody")
        .Shaped(StructureCarModels.RodBody, 700, CarBox).Lands(ImpactSounds.SheetMetal).OnStand(Vector3.Zero, CarOnStand);

    public static readonly IReadOnlyList<ItemSO> Bases =
    [
        SmallDrawerBase, BigDrawerBase, MediumDrawerBase, BigDumpsterBase, SmallDumpsterBase, ClassicCarBody, ClassicCar2Body,
        HotRodBody,
    ];

    public static readonly IReadOnlyList<ItemSO> All =
    [
        SmallDrawerDoors.Item, SmallDrawerBase, BigDrawerRightDoor.Item, BigDrawerLeftDoor.Item, BigDrawerRightShelf.Item,
        BigDrawerLeftShelf.Item, BigDrawerBase, MediumDrawerRightDoor.Item, MediumDrawerLeftDoor.Item,
        MediumDrawerRightShelf.Item, MediumDrawerLeftShelf.Item, MediumDrawerBase, BigDumpsterLid.Item, BigDumpsterBase,
        SmallDumpsterLid.Item, SmallDumpsterBase, ClassicCarLeftFrontDoor.Item, ClassicCarRightFrontDoor.Item,
        ClassicCarLeftBackDoor.Item, ClassicCarRightBackDoor.Item, ClassicCarHood.Item, ClassicCarTrunk.Item, ClassicCarBody,
        ClassicCar2LeftDoor.Item, ClassicCar2RightDoor.Item, ClassicCar2Hood.Item, ClassicCar2Trunk.Item, ClassicCar2Body,
        HotRodBody,
    ];

    // A car with its panels off still stands on its wheels, so its box reaches down to the ground.
    private static Collider[] CarBox() => [new BoxCollider { Center = new(0, .68f, -.05f), Size = new(1.7f, 1.36f, 4.3f) }];

    private static Piece Part(
        int id, ItemTypes type, InteractableMaterials material, int value, Shape inPlace, float mass,
        IReadOnlyList<AudioClip>? impacts = null)
    {
        var home = inPlace.Bounds.Center;
        ItemSO item = Junk(id, type, material, value)
            .Shaped(inPlace.At(-home), mass)
            .Lands(impacts ?? (material == Plastic ? ImpactSounds.Plastic : ImpactSounds.Wood))
            .Assembles(_ => new ComplexPart { ComplexPartType = ComplexPartType.Part });
        return new Piece(item, home, Vector3.Zero);
    }

    private static Piece CarPart(int id, ItemTypes type, int value, Shape inPlace, float mass) =>
        Part(id, type, Metal, value, inPlace, mass, ImpactSounds.SheetMetal);

    // A loose thing of the yard that also fits a base, where and as it is turned there.
    private static Piece Loose(ItemSO item, (Vector3 Position, Vector3 Euler) place) => new(item, place.Position, place.Euler);

    private static ItemRecipe Base(
        int id, ItemTypes type, InteractableMaterials material, int value, Shape model, float mass, ItemTypes structure,
        params IReadOnlyList<Piece> parts) =>
        Junk(id, type, material, value)
            .Shaped(model, mass)
            .Assembles(built => new ComplexPart
            {
                ComplexPartType = ComplexPartType.Base,
                StructureItemType = structure,
                Connections = [.. parts.Select(part => built.Add(part.Connection()))],
            });

    /// <summary>A part's item, and where and how it sits on its base.</summary>
    public sealed record Piece(ItemSO Item, Vector3 Home, Vector3 Euler)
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
