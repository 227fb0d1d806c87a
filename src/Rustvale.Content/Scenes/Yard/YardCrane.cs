using Material.Icons;
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Crane;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The tower crane on its spot: a see-through likeness on sale, which can be tried, and the real crane that replaces it once
/// bought, with its cabin, its moving parts and the detectors round its magnet.
/// </summary>
public sealed class YardCrane
{
    public const int PRICE = 2000;

    /// <summary>What a go in the cabin costs before the crane is bought, as long as the player likes.</summary>
    public const int TRY_EMERALDS = 3;

    // The trolley's travel along the jib and the magnet's under it, in metres. At its lowest the magnet's face is just off
    // the ground.
    public const float TROLLEY_IN = 4.5f, TROLLEY_OUT = YardPlan.CRANE_REACH;
    public const float MAGNET_UP = 2, MAGNET_DOWN = CraneModels.RING - CraneModels.MAGNET_FACE - .3f;

    /// <summary>The magnet's reach, and how close a thing must come to be caught fast.</summary>
    public const float MAGNET_REACH = 3, SNAPPING_DISTANCE = 1.6f;

    /// <summary>How far below its face the magnet pulls things to.</summary>
    private const float PULL_DEPTH = .06f;

    private const float MAST_BOX = CraneModels.MAST + .3f;

    /// <summary>How far inside the fence the magnet stops, so that half a car hanging from it still clears the fence.</summary>
    private const float FENCE_CLEARANCE = 3;

    private const float TURN_DEGREES_PER_SECOND = 12, TROLLEY_METRES_PER_SECOND = 2.4f, PHYSICS_STEP = .02f;

    /// <summary>The arm turns about its own z axis, which stands upright; the trolley runs out along its y axis.</summary>
    public static readonly Quaternion ArmFrame = Quaternion.Euler(-90, 180, 0);

    /// <summary>The trolley's z axis points down, along which the magnet is let down.</summary>
    public static readonly Quaternion TrolleyFrame = Quaternion.Euler(180, 0, 0);

    /// <summary>The shade that a thing for sale is drawn in.</summary>
    private static readonly MeshMaterial Ghost = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.5f));

    private static readonly MeshMaterial Glass = MeshMaterial.Ghost(Color.Lerp(Palette.Teal, Color.White, .6f).WithAlpha(.22f));

    private static readonly Lazy<Mesh> TowerMesh = new(() => CraneModels.Tower().ToMesh());
    private static readonly Lazy<Mesh> TopMesh = new(() => CraneModels.Top().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> GlassMesh = new(() => CraneModels.CabinGlass().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> TrolleyMesh = new(() => CraneModels.Trolley().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> MagnetMesh = new(() => CraneModels.Magnet().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> CablesMesh = new(() => CraneModels.Cables().ToMesh(grounded: false));

    /// <summary>The whole crane at rest, its jib over the wrecks, for the likeness on sale, which needs no small parts.</summary>
    private static readonly Lazy<Mesh> GhostMesh = new(() => Shape.Of(
        CraneModels.Tower(),
        CraneModels.Top().At(0, CraneModels.RING, 0),
        CraneModels.Trolley().At(0, CraneModels.RING, RestingTrolley),
        CraneModels.Cables().Scaled(1, 1, RestingMagnet).Turned(x: 90).At(0, CraneModels.RING, RestingTrolley),
        CraneModels.Magnet().At(0, CraneModels.RING - RestingMagnet, RestingTrolley)).Simplified().ToMesh());

    private YardCrane(GameObject ground)
    {
        var spot = YardPlan.TowerCrane;
        Crane = RealCrane(spot, ground, out var manage);
        Station = StationGhost(spot, Crane);
        Manager = manage(Station);
    }

    public Interactable Station { get; }
    public TowerCrane Crane { get; }

    /// <summary>The crane's manager, which also holds the parts that move.</summary>
    public TowerCraneManager Manager { get; }

    /// <summary>The objects to put with the other world objects, and to save in this order.</summary>
    public IEnumerable<SavableGameObject> SceneObjects => [Station.SavableGameObject!, Crane.SavableGameObject!];

    /// <summary>The trolley's and the magnet's places when the crane is built.</summary>
    private static float RestingTrolley => 12;

    private static float RestingMagnet => 5;

    /// <summary>What the magnet lifts only on its own: whole cars and their crushed remains.</summary>
    public static IReadOnlyList<ItemTypes> BigItemTypes { get; } =
    [
        ItemTypes.LadaYellow, ItemTypes.LadaGreen, ItemTypes.RustySedan, ItemTypes.LadaYellowCrushed,
        ItemTypes.LadaGreenCrushed, ItemTypes.SedanCrushed, ItemTypes.MoskvitchCar, ItemTypes.Classic1Car,
        ItemTypes.Classic2Car, ItemTypes.MoskvitchBody, ItemTypes.ClassicCarBody, ItemTypes.ClassicCar2Body,
    ];

    /// <summary>Builds the crane. The ground is named so that the detectors round the magnet take no notice of it.</summary>
    public static YardCrane Build(GameObject ground) => new(ground);

    /// <summary>The real crane, and how to make its manager once the likeness that sells it is there.</summary>
    private static TowerCrane RealCrane(Spot spot, GameObject ground, out Func<Interactable, TowerCraneManager> manage)
    {
        var crane = new TowerCrane { ItemType = ItemTypes.TowerCrane, AllPossibleInteractions = [Enter, Info] };
        var root = new GameObject("Tower crane") { Tag = "Interactable" };
        root.With(new MeshRenderer(TowerMesh.Value), Foot(), Mast(), new Outline(), crane)
            .With(new SavableGameObject { ItemSO = Purchases.TowerCrane, IsStatic = true })
            .At(spot.X, 0, spot.Z, spot.Yaw);

        var slewing = Source();
        var trolleyNoise = Source();
        var hum = Source();
        var clank = Source();

        var attraction = new GameObject("Attraction") { Layer = Layer.IgnoreRaycast }
            .At(0, -CraneModels.MAGNET_FACE - PULL_DEPTH, 0);
        var sphere = attraction.Add(new SphereCollider { Radius = MAGNET_REACH, IsTrigger = true });
        var area = attraction.Add(new TriggerDetector { TagsToDetect = ["Interactable"], ConsiderTriggers = false });
        var perspective = new GameObject("Operator's view").At(0, -CraneModels.MAGNET_FACE - .4f, 0);

        // Round the magnet's face: things beside it stop the turn that way or the trolley's run; things under it stop it
        // going lower. The ground never does: at its lowest the magnet stops short of it.
        TriggerDetector Detector(string name, Vector3 centre, Vector3 size, GameObject model)
        {
            var part = new GameObject(name) { Layer = Layer.IgnoreRaycast, LocalPosition = centre };
            part.Add(new BoxCollider { Size = size, IsTrigger = true });
            model.Add(part);
            return part.Add(new TriggerDetector { ObjectsToIgnore = [root, ground], ConsiderTriggers = false });
        }

        const float R = CraneModels.MAGNET_RADIUS, FACE = CraneModels.MAGNET_FACE;
        var magnetModel = new GameObject("Magnet model") { LocalRotation = (ArmFrame * TrolleyFrame).Inverted }
            .With(new MeshRenderer(MagnetMesh.Value), hum, clank)
            .With(attraction, perspective);
        var side = new Vector3(.3f, 1.2f, 2 * R);
        var end = new Vector3(2 * R, 1.2f, .3f);
        var left = Detector("Left detector", new(-R - .2f, -FACE + .5f, 0), side, magnetModel);
        var right = Detector("Right detector", new(R + .2f, -FACE + .5f, 0), side, magnetModel);
        var front = Detector("Front detector", new(0, -FACE + .5f, R + .2f), end, magnetModel);
        var back = Detector("Back detector", new(0, -FACE + .5f, -R - .2f), end, magnetModel);
        var bottom = Detector("Bottom detector", new(0, -FACE - .2f, 0), new(2 * R - .2f, .3f, 2 * R - .2f), magnetModel);

        var magnets = new GameObject("Magnet") { LocalPosition = new(0, 0, RestingMagnet) }.With(magnetModel);
        var cables = new GameObject("Cables") { LocalScale = new(1, 1, RestingMagnet) }
            .With(new MeshRenderer(CablesMesh.Value) { CastsShadow = false });
        var trolley = new GameObject("Trolley") { LocalPosition = new(0, RestingTrolley, 0), LocalRotation = TrolleyFrame }
            .With(trolleyNoise)
            .With(
                new GameObject("Trolley model") { LocalRotation = (ArmFrame * TrolleyFrame).Inverted }
                    .With(new MeshRenderer(TrolleyMesh.Value)),
                cables,
                magnets);
        var cabin = new GameObject("Operator's cabin") { LocalPosition = CraneModels.CabinEye };
        var arm = new GameObject("Arm") { LocalPosition = new(0, CraneModels.RING, 0), LocalRotation = ArmFrame }
            .With(slewing)
            .With(
                new GameObject("Top model") { LocalRotation = ArmFrame.Inverted }
                    .With(new MeshRenderer(TopMesh.Value))
                    .With(
                        new GameObject("Cabin glass").With(new MeshRenderer(GlassMesh.Value, Glass) { CastsShadow = false }),
                        cabin),
                trolley);
        root.Add(arm);

        manage = station => new TowerCraneManager
        {
            MagnetOffSprite = MaterialIconKind.Magnet,
            MagnetOnSprite = MaterialIconKind.MagnetOn,
            MagnetSphereCollider = sphere,
            TowerCrane = crane,
            TransparentCrane = station.GameObject,
            TowerCraneStation = station,
            OperatorsCabin = cabin,
            OperatorsPerspectiveParent = perspective,
            CraneArm = arm,
            CraneSlide = trolley,
            CraneMagnets = magnets,
            CraneCablesPivot = cables,
            LeftTriggerDetector = left,
            RightTriggerDetector = right,
            FrontTriggerDetector = front,
            BackTriggerDetector = back,
            BottomTriggerDetector = bottom,
            MagnetAttractionArea = area,
            BigItemTypes = BigItemTypes,
            WorkingArea = new Bounds(new(FENCE_CLEARANCE, -10, FENCE_CLEARANCE),
                new(YardCorner.SIZE - FENCE_CLEARANCE, 100, YardCorner.SIZE - FENCE_CLEARANCE)),
            MaximumSpeedDelta = TROLLEY_METRES_PER_SECOND * PHYSICS_STEP,
            HorizontalSpeed = TURN_DEGREES_PER_SECOND * PHYSICS_STEP,
            MinimumMagnetsDepthShift = TROLLEY_IN,
            MaximumMagnetsDepthShift = TROLLEY_OUT,
            MinimumMagnetsVerticalShift = MAGNET_UP,
            MaximumMagnetsVerticalShift = MAGNET_DOWN,
            MinimumCablesScale = MAGNET_UP,
            MaximumCablesScale = MAGNET_DOWN,
            MagnetPower = 1.2f,
            SnappingDistance = SNAPPING_DISTANCE,
            Sounds = new CraneSounds
            {
                Slewing = slewing,
                Trolley = trolleyNoise,
                Hum = hum,
                Clank = clank,
                SlewingClip = CraneAudio.SlewingMotor,
                TrolleyClip = CraneAudio.TrolleyRunning,
                HumClip = CraneAudio.MagnetHum,
                ClankClip = CraneAudio.Clank,
            },
        };
        return crane;
    }

    private static AudioSource Source() => new() { SpatialBlend = 1 };

    /// <summary>The footing and the foot of the tower, which the player aims at to climb in.</summary>
    private static BoxCollider Foot() => new() { Center = new(0, .35f, 0), Size = new(4.4f, .7f, 4.4f) };

    private static BoxCollider Mast() =>
        new() { Center = new(0, CraneModels.RING / 2, 0), Size = new(MAST_BOX, CraneModels.RING, MAST_BOX) };

    /// <summary>The crane's likeness on its pad, which offers it for sale and for a go.</summary>
    private static Interactable StationGhost(Spot spot, TowerCrane crane)
    {
        var station = new Interactable
        {
            ItemType = ItemTypes.TowerCraneStation,
            AllPossibleInteractions = [Buy, Try, Info],
            Value = PRICE,
            SpeedUpEmeraldsCost = TRY_EMERALDS,
        };
        new GameObject("Tower crane for sale") { Tag = "Interactable" }
            .With(new MeshRenderer(GhostMesh.Value, Ghost) { CastsShadow = false }, Foot(), Mast())
            .With(new Outline(), station)
            .With(new SavableGameObject
            {
                ItemSO = Purchases.TowerCraneStation,
                IsStatic = true,
                BuyableGameObject = crane.GameObject,
            })
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return station;
    }
}
