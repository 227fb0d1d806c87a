using Rustvale.Content.Animations;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Tools;
using Rustvale.Game.Persistence;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Items;

/// <summary>The garage's brush, angle grinder and paint pistol, which are taken from their racks, and the racks.</summary>
public static class GarageTools
{
    private static readonly Lazy<Mesh> BrushMesh = new(() => GarageToolModels.Brush.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> GrinderMesh = new(() => GarageToolModels.AngleGrinder.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> PistolMesh = new(() => GarageToolModels.PaintPistol.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BrushRackMesh = new(() => GarageToolModels.BrushRack.ToMesh());
    private static readonly Lazy<Mesh> GrinderRackMesh = new(() => GarageToolModels.AngleGrinderRack.ToMesh());
    private static readonly Lazy<Mesh> PistolRackMesh = new(() => GarageToolModels.PaintPistolRack.ToMesh());

    private static readonly MeshMaterial Empty = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.4f));

    /// <summary>How far the brush is turned on its handle in the hand, in degrees.</summary>
    private const float BRISTLES_TURN = -80;

    /// <summary>How far the paint pistol is tipped up in the hand, in degrees.</summary>
    private const float PISTOL_TIP = -25;

    /// <summary>Suds that the bristles work up, which cling and drift rather than fly.</summary>
    public static readonly ParticleStyle Foam = new()
    {
        Rate = 26,
        Lifetime = .9f,
        Speed = .35f,
        Scatter = 1.4f,
        Gravity = .3f,
        Drag = 2.5f,
        Size = (.018f, .045f),
        Color = Palette.Cream.Lighter(.6f).WithAlpha(.85f),
    };

    /// <summary>Dirty water running off the brush.</summary>
    public static readonly ParticleStyle Drips = new()
    {
        Rate = 9,
        Lifetime = .8f,
        Speed = .2f,
        Scatter = .5f,
        Gravity = 9.81f,
        Size = (.008f, .006f),
        Color = Color.Lerp(Palette.Dust, Finishes.Blue, .35f).WithAlpha(.8f),
    };

    /// <summary>Hot grit off the disc, flung down and away from the hands.</summary>
    public static readonly ParticleStyle GrinderSparks = ParticleStyles.Sparks with
    {
        Rate = 220,
        Lifetime = .5f,
        Speed = 4,
        Scatter = .45f,
        Size = (.02f, .008f),
    };

    /// <summary>The mist of the spray, in whatever colour is picked; it hangs a moment and drifts off.</summary>
    public static readonly ParticleStyle SprayMist = new()
    {
        Rate = 70,
        Lifetime = .6f,
        Speed = 2.4f,
        Scatter = .22f,
        Gravity = -.1f,
        Drag = 3.5f,
        Size = (.012f, .09f),
        Color = Palette.Cream.WithAlpha(.55f),
    };

    public static Template<Tool> Brush { get; } = new(() =>
    {
        var foam = Emitter("Foam", Foam, GarageToolModels.BrushBristles, pitch: 0);
        var drips = Emitter("Drips", Drips, GarageToolModels.BrushBristles - new Vector3(0, .03f, 0), pitch: 150);
        var tool = new RenovationTool
        {
            HoldingHand = HoldingHand.Right,
            PickUpAnimationName = HandAnimations.PICK_UP_BRUSH,
            AllowedInteractions = [Wash, Unequip, Info],
            ParticleSystem = foam.Get<ParticleEmitter>(),
            SecondParticleSystem = drips.Get<ParticleEmitter>(),
        };
        // Turned on its handle, so that the bristles face the work in the middle of the view and are seen from the side; from
        // behind, the head on its handle looks like a walking stick.
        var look = new GameObject("Brush head to the work") { LocalRotation = Quaternion.Euler(0, BRISTLES_TURN, 0) }
            .With(new MeshRenderer(BrushMesh.Value) { CastsShadow = false })
            .With(foam, drips);
        new GameObject("Brush") { Layer = Layer.Overlay, LocalPose = HandAnimations.OnTheBelt }.With(tool).With(look);
        return tool;
    });

    public static Template<Tool> AngleGrinder { get; } = new(() =>
    {
        // The sparks leave the front of the disc, tangentially, down and forward.
        var sparks = Emitter("Sparks", GrinderSparks, GarageToolModels.GrinderDisc + new Vector3(0, 0, .06f), pitch: 120);
        var tool = new RenovationTool
        {
            HoldingHand = HoldingHand.Both,
            PickUpAnimationName = HandAnimations.PICK_UP_GRINDER,
            AllowedInteractions = [Grind, Unequip, Info],
            ParticleSystem = sparks.Get<ParticleEmitter>(),
        };
        Held("Angle grinder", GrinderMesh.Value, tool).With(sparks);
        return tool;
    });

    public static Template<Tool> PaintPistol { get; } = new(() =>
    {
        var mist = Emitter("Spray", SprayMist, GarageToolModels.PistolNozzle, pitch: 90);
        var tool = new RenovationTool
        {
            HoldingHand = HoldingHand.Right,
            PickUpAnimationName = HandAnimations.PICK_UP_PISTOL,
            AllowedInteractions = [Paint, Unequip, Info],
            ParticleSystem = mist.Get<ParticleEmitter>(),
        };
        // Tipped up in the hand, so that the mist heads for the middle of the view, where the paint lands.
        var look = new GameObject("Pistol at the work") { LocalRotation = Quaternion.Euler(PISTOL_TIP, 0, 0) }
            .With(new MeshRenderer(PistolMesh.Value) { CastsShadow = false })
            .With(mist);
        new GameObject("Paint pistol") { Layer = Layer.Overlay, LocalPose = HandAnimations.OnTheBelt }.With(tool).With(look);
        return tool;
    });

    /// <summary>The racks as the save knows them, so that what is done with them counts, as the achievements count it.</summary>
    public static readonly ItemSO BrushStation = Fixture(id: 280, "BrushStation");

    public static readonly ItemSO AngleGrinderStation = Fixture(id: 281, "AngleGrinderStation");

    public static readonly ItemSO PaintPistolStation = Fixture(id: 282, "PaintPistolStation");

    public static IReadOnlyList<ItemSO> Racks { get; } = [BrushStation, AngleGrinderStation, PaintPistolStation];

    public static Station BrushRack() => Rack("Brush rack", ItemTypes.BrushStation, Brush, BrushRackMesh.Value, BrushStation);

    public static Station AngleGrinderRack() =>
        Rack("Angle grinder rack", ItemTypes.AngleGrinderStation, AngleGrinder, GrinderRackMesh.Value, AngleGrinderStation);

    public static Station PaintPistolRack() =>
        Rack("Paint pistol rack", ItemTypes.PaintPistolStation, PaintPistol, PistolRackMesh.Value, PaintPistolStation);

    private static GameObject Held(string name, Mesh mesh, Tool tool) =>
        new GameObject(name) { Layer = Layer.Overlay, LocalPose = HandAnimations.OnTheBelt }
            .With(new MeshRenderer(mesh) { CastsShadow = false }, tool);

    // An emitter throws along its own up, so each is tipped from straight up towards where its effect should go.
    private static GameObject Emitter(string name, ParticleStyle style, Vector3 at, float pitch) =>
        new GameObject(name) { LocalPosition = at, LocalRotation = Quaternion.Euler(pitch, 0, 0) }
            .With(new ParticleEmitter(style));

    private static ItemSO Fixture(int id, string term) => new()
    {
        Id = id,
        CatId = ItemCategory.Architecture,
        TranslationID = term,
        InfoString = $"{term}Info",
        BuyableOnMarket = false,
        Indestructible = true,
    };

    private static Station Rack(string name, ItemTypes type, Template<Tool> tool, Mesh mesh, ItemSO item)
    {
        var station = new Station
        {
            ItemType = type,
            AllPossibleInteractions = [Equip, Unequip, Info],
            Tool = tool,
            EmptyStationMaterial = Empty,
        };
        new GameObject(name) { Tag = "Interactable" }
            .With(new MeshRenderer(mesh), BoxCollider.Around(mesh.Bounds), new Outline(), station)
            .With(new SavableGameObject { ItemSO = item, IsStatic = true });
        return station;
    }
}
