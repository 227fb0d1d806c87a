/*
 * Builds two objects at the same spot and yaw: a see-through ghost that can be bought, and the
 * working shredder that the purchase leads to. Build runs the constructor, which assembles the
 * machine first and then the ghost, because the ghost's save component holds a reference to the
 * finished machine. The two share one lazily made frame mesh, but they have separate colliders,
 * interactions and save identities. The Shredder component gets its input through a trigger
 * detector, while ShredderWorks is handed the shafts, chips and sounds.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Machines.Shredding;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;
using static Rustvale.Content.Models.ShredderModels;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The shredder on its pad: a ghost of it for sale until it is bought, and the machine itself, with its input area over
/// the hopper, its turning cutters, its motor and its chips.
/// </summary>
public sealed class ShredderStation
{
    public const int PRICE = 1200;

    private static readonly Lazy<Mesh> FrameMesh = new(() => Frame.ToMesh());
    /// <summary>
    /// Indexed in step with the shafts made in RealShredder: 0 is the back shaft, at negative z,
    /// and 1 the front.
    /// </summary>
    private static readonly Lazy<Mesh>[] ShaftMeshes =
        [new(() => Shaft(second: false).ToMesh(grounded: false)), new(() => Shaft(second: true).ToMesh(grounded: false))];

    private static readonly Lazy<Structure> Name = new(() =>
        new Sign("SHREDDER", "ANYTHING INTO BITS") { Ground = Palette.Cream, Ink = Palette.Tar }
            .On(Shape.Panel(1.08f, .24f), face => face.At(NamePlace)));

    private static readonly MeshMaterial GhostLook = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));

    /// <summary>
    /// The order matters: Ghost reads the GameObject of the shredder it is given, so the machine
    /// must already be attached to its root.
    /// </summary>
    private ShredderStation(Spot spot)
    {
        Shredder = RealShredder(spot, out var works);
        Works = works;
        Station = Ghost(spot, Shredder);
    }

    /// <summary>The ghost on sale, which gives way to the machine once it is bought.</summary>
    public Interactable Station { get; }

    public Shredder Shredder { get; }

    public ShredderWorks Works { get; }

    /// <summary>The objects to save, in this order, after those already saved.</summary>
    public IEnumerable<SavableGameObject> SceneObjects => [Station.SavableGameObject!, Shredder.SavableGameObject!];

    public static ShredderStation Build(Spot spot) => new(spot);

    private static Shredder RealShredder(Spot spot, out ShredderWorks works)
    {
        // Created before the detector, which needs it for its ignore list, but filled only at the
        // end, once the pieces exist.
        var root = new GameObject("Shredder") { Tag = "Interactable" };
        // Over the hopper for what is carried, and down to the ground in front of it for a cart wheeled up to it.
        var area = new GameObject("Input area") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = new(0, 1.35f, .9f), Size = new(TOP_WIDTH + .4f, 2.7f, 3.4f), IsTrigger = true });
        // The root carries the same tag that the detector looks for and its colliders reach into
        // the area, so without the ignore entry the shredder could count itself as input.
        var detector = area.Add(new TriggerDetector { TagsToDetect = ["Interactable"], ObjectsToIgnore = [root] });
        var shredder = new Shredder
        {
            ItemType = ItemTypes.Shredder,
            AllPossibleInteractions = [Info],
            ScrapInputArea = detector,
        };
        // The closing ToList is needed because the result is used twice, by the works and as
        // children of the root. A lazy sequence would run again and make a second pair, so the
        // works would hold shafts that are not in the machine.
        var shafts = new[] { -SHAFT_SPACING / 2, SHAFT_SPACING / 2 }
            .Select((z, i) => new GameObject(i == 0 ? "Back cutters" : "Front cutters")
            {
                LocalPosition = new(0, SHAFT_HEIGHT, z),
            }
                .With(new MeshRenderer(ShaftMeshes[i].Value) { CastsShadow = false }))
            .ToList();
        // Sits .25 above the shafts' axes and carries both the chips and the grinding sound, so
        // the two come from one point.
        var throat = new GameObject("Throat") { LocalPosition = new(0, SHAFT_HEIGHT + .25f, 0) };
        var chips = throat.Add(new ParticleEmitter(ParticleStyles.ShredChips));
        // Add hands back the AudioSource and not the object, which is why the root is later given
        // motor.GameObject.
        var motor = new GameObject("Motor") { LocalPosition = new(BOX_WIDTH / 2 + .8f, SHAFT_HEIGHT, 0) }
            .Add(new AudioSource { Clip = ShredderSounds.Motor, SpatialBlend = 1, Volume = .55f });
        var grinder = throat.Add(new AudioSource { Clip = ShredderSounds.Grinding, SpatialBlend = 1 });
        works = new ShredderWorks { Shafts = shafts, Throat = throat, Chips = chips, Motor = motor, Grinder = grinder };

        root.With(new MeshRenderer(FrameMesh.Value))
            .With(Body())
            .With(new Outline(), shredder, works)
            .With(new SavableGameObject { ItemSO = Purchases.Shredder, IsStatic = true })
            .With(shafts)
            .With(throat, motor.GameObject, area, Name.Value.Build())
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return shredder;
    }

    /// <summary>
    /// Unlike the machine, the ghost has one box around the whole frame, so its hopper is closed,
    /// and it can be bought as well as inspected. BuyableGameObject is its link to the machine.
    /// </summary>
    private static Interactable Ghost(Spot spot, Shredder real)
    {
        var station = new Interactable
        {
            ItemType = ItemTypes.ShredderStation,
            AllPossibleInteractions = [Buy, Info],
            Value = PRICE,
        };
        new GameObject("Shredder for sale") { Tag = "Interactable" }
            .With(new MeshRenderer(FrameMesh.Value, GhostLook) { CastsShadow = false })
            .With(BoxCollider.Around(FrameMesh.Value.Bounds))
            .With(new Outline(), station)
            .With(new SavableGameObject
            {
                ItemSO = Purchases.ShredderStation,
                IsStatic = true,
                BuyableGameObject = real.GameObject,
            })
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return station;
    }

    // Solid up to the cutters, so that what is dropped into the hopper lies on them, with the hopper's walls around.
    private static Collider[] Body()
    {
        // HOPPER is the height of the walls from the box's top to the rim, and MIDDLE the height
        // of their centres. With a box top of 1 and a rim of 1.6, for example, the walls would be
        // .6 high and centred at 1.3. The first collider runs from the ground to .1 above the
        // shafts' axes, and the second covers the motor's side. The four walls are centred on z =
        // .15, so front and back stand TOP_DEPTH apart, and a change to that shift must be made in
        // all four.
        const float WALL = .08f, HOPPER = RIM - BOX_TOP, MIDDLE = BOX_TOP + HOPPER / 2;
        return
        [
            new BoxCollider { Center = new(0, SHAFT_HEIGHT / 2 + .05f, 0), Size = new(BOX_WIDTH, SHAFT_HEIGHT + .1f, BOX_DEPTH) },
            new BoxCollider { Center = new(BOX_WIDTH / 2 + .6f, SHAFT_HEIGHT, 0), Size = new(1.2f, .6f, .7f) },
            new BoxCollider { Center = new(0, MIDDLE, -(TOP_DEPTH - .3f) / 2), Size = new(TOP_WIDTH, HOPPER, WALL) },
            new BoxCollider { Center = new(0, MIDDLE, TOP_DEPTH / 2 + .15f), Size = new(TOP_WIDTH, HOPPER, WALL) },
            new BoxCollider { Center = new(-TOP_WIDTH / 2 + .2f, MIDDLE, .15f), Size = new(WALL, HOPPER, TOP_DEPTH) },
            new BoxCollider { Center = new(TOP_WIDTH / 2 - .2f, MIDDLE, .15f), Size = new(WALL, HOPPER, TOP_DEPTH) },
        ];
    }
}
