using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Machines.Building;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The lean-to on sale by the bins. Until it is bought it stands as a ghost, and every pallet, roofing sheet or drum that
/// is carried to it and attached takes that part's worth off its price.
/// </summary>
public static class ScrapShack
{
    public const int PRICE = 380;

    /// <summary>The shack's save identity. Saves hold the id, as they do the junk's.</summary>
    public static readonly ItemSO Item = new()
    {
        Id = 122,
        CatId = ItemCategory.Architecture,
        TranslationID = "ScrapShack",
        InfoString = "ScrapShackInfo",
        BuyableOnMarket = false,
    };

    private static readonly MeshMaterial GhostLook = MeshMaterial.Ghost(Palette.Cream);

    private static readonly Lazy<Mesh> FrameMesh = new(() => ShackModels.Frame.ToMesh());

    private static readonly Lazy<Structure> Name = new(() =>
        new Sign("SCRAP SHACK", "BUILT FROM WHAT YOU BROUGHT") { Ground = Palette.Teal, Ink = Palette.Cream }
            .On(Shape.Panel(1.06f, .28f), face => face.At(ShackModels.SignPlace)));

    /// <summary>The slots, in the order they fill: a kind of part, its model, and where it goes.</summary>
    private static readonly Lazy<(ItemTypes Type, Mesh Mesh, Vector3 At, Vector3 Turn)[]> Slots = new(() =>
    [
        .. Parts(ItemTypes.Pallet, JunkModels.Pallet, ShackModels.PalletPlaces),
        .. Parts(ItemTypes.FlatMetalScrap, JunkModels.MetalSheet, ShackModels.SheetPlaces),
        .. Parts(ItemTypes.Barrel, JunkModels.Barrel(Palette.Brick), ShackModels.DrumPlaces),
    ]);

    /// <summary>The shack as bought, and its ghost with slots and the area that parts are brought into.</summary>
    public static (Buildable Ghost, GameObject Real) Build(Spot spot)
    {
        var real = new GameObject("Scrap shack").With(new MeshRenderer(FrameMesh.Value), Body()).With(Name.Value.Build());
        foreach (var (_, mesh, at, turn) in Slots.Value)
            real.Add(Placed(new GameObject("Part").With(new MeshRenderer(mesh)), at, turn));
        real.At(spot.X, 0, spot.Z, spot.Yaw);

        var area = new GameObject("Building area") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider
            {
                Center = new(0, 1.2f, .6f),
                Size = new(ShackModels.WIDTH + 2, 2.4f, ShackModels.DEPTH + 3),
                IsTrigger = true,
            });
        var slots = Slots.Value.Select(slot =>
        {
            var renderer = new MeshRenderer(slot.Mesh, GhostLook) { CastsShadow = false };
            var holder = Placed(new GameObject($"{slot.Type} slot").With(renderer), slot.At, slot.Turn);
            return holder.Add(new AttachablePartSlot
            {
                AttachablePartType = slot.Type,
                MeshRenderer = renderer,
                AttachedMaterial = new MeshMaterial(),
            });
        }).ToList();

        var buildable = new Buildable
        {
            ItemType = ItemTypes.None,
            Value = PRICE,
            BuildingArea = area.Add(new TriggerDetector()),
            AttachablePartSlots = slots,
            AllPossibleInteractions = [Info, Buy],
        };
        var ghost = new GameObject("Scrap shack ghost") { Tag = "Interactable" }
            .With(new MeshRenderer(FrameMesh.Value, GhostLook) { CastsShadow = false }, Body(), new Outline(), buildable)
            .With(slots.Select(slot => slot.GameObject))
            .With(area);
        ghost.Add(new SavableGameObject { ItemSO = Item, IsStatic = true, BuyableGameObject = real });
        ghost.At(spot.X, 0, spot.Z, spot.Yaw);
        return (buildable, real);
    }

    private static BoxCollider Body() => new()
    {
        Center = new(0, ShackModels.FRONT_HEIGHT / 2, 0),
        Size = new(ShackModels.WIDTH + .1f, ShackModels.FRONT_HEIGHT, ShackModels.DEPTH + .1f),
    };

    private static GameObject Placed(GameObject part, Vector3 at, Vector3 turn)
    {
        part.LocalPosition = at;
        part.LocalRotation = Quaternion.Euler(turn);
        return part;
    }

    private static IEnumerable<(ItemTypes, Mesh, Vector3, Vector3)> Parts(
        ItemTypes type, Shape model, IReadOnlyList<(Vector3 At, Vector3 Turn)> places)
    {
        var mesh = model.ToMesh();
        return places.Select(place => (type, mesh, place.At, place.Turn));
    }
}
