/*
 * Builds the car crusher, a see-through likeness of it for sale on the same pad, and the scrap
 * point that takes crushed cars. The constructor makes the crusher first, since the likeness
 * refers to it as the thing bought, and then gives each manager the drop area it watches. An
 * animator controller moves the gantry, plate and doors by their object names, goes from clip to
 * clip on triggers named in CarCrusher, and raises events named there too. The clips and the
 * crusher's own timings come from the same constants, so they change together.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Shops;
using Rustvale.Game.Machines.Crushing;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;
using static Rustvale.Content.Models.CrusherModels;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The car crusher, on sale as a ghost on its pad until it is bought, and the scrap point across the crane from it, where
/// the crushed cars are paid for.
/// </summary>
public sealed class CarCrushing
{
    public const int CRUSHER_PRICE = 2000;

    /// <summary>The metres that the gantry runs from where it waits to over the chamber.</summary>
    public const float GANTRY_RUN = CHAMBER_MIDDLE - GANTRY_PARKED;

    /// <summary>
    /// The objects and the animation curves both use these names; a part under another name would
    /// not be moved by its clip.
    /// </summary>
    private const string GANTRY = "Gantry", PLATE = "Plate", LEFT_DOOR = "Left door", RIGHT_DOOR = "Right door";
    /// <summary>
    /// Seconds. Crushing lasts RUN_SECONDS + PRESS_SECONDS = 3.6, and the release must stay longer
    /// than 1 second, because its curves have keys at 0.9 and 1 before the last one.
    /// </summary>
    private const float RUN_SECONDS = 1.8f, PRESS_SECONDS = 1.8f, RELEASE_SECONDS = 2.6f, CLOSE_SECONDS = 1.3f;
    private const float DOOR_SWING = 100, SCRAP_POINT_SIZE = 6.4f, GHOST_HEIGHT = 4.5f;

    /// <summary>
    /// The bed, gantry, plate and door meshes serve both the real crusher and its likeness, so a
    /// change of shape shows in both.
    /// </summary>
    private static readonly Lazy<Mesh> BedMesh = new(() => Bed().ToMesh());
    private static readonly Lazy<Mesh> GantryMesh = new(() => Gantry().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> PlateMesh = new(() => Plate().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> LeftDoorMesh = new(() => Door().ToMesh(grounded: false));
    /// <summary>
    /// The left door mirrored across X, which is why the two doors swing by opposite angles.
    /// </summary>
    private static readonly Lazy<Mesh> RightDoorMesh = new(() => Door().Scaled(-1, 1, 1).ToMesh(grounded: false));
    /// <summary>
    /// Drawn a little smaller than its trigger, which measures 3.2 by 5.4.
    /// </summary>
    private static readonly Lazy<Mesh> CrusherAreaMesh = new(() => DropArea(2.5f, 4.9f).ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BayMesh = new(() => ScrapPointBay(SCRAP_POINT_SIZE).ToMesh());
    /// <summary>
    /// 6.4 - 1.6 = 4.8 metres a side, the same as the scrap point's trigger, INNER + 0.4. Change
    /// one and the painted area no longer shows where a load counts.
    /// </summary>
    private static readonly Lazy<Mesh> BayAreaMesh =
        new(() => DropArea(SCRAP_POINT_SIZE - 1.6f, SCRAP_POINT_SIZE - 1.6f).ToMesh(grounded: false));

    /// <summary>
    /// One material for the pieces of the likeness, so a change to it alters them together.
    /// </summary>
    private static readonly MeshMaterial Ghost = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));

    /// <summary>The drop areas' looks: yellow while the load hangs elsewhere, green while it hangs over them.</summary>
    public static readonly MeshMaterial Yellow = new() { Tint = Palette.SafetyYellow.WithAlpha(.6f) };

    public static readonly MeshMaterial Green = new() { Tint = Color.Hex(0x52C46A).WithAlpha(.6f) };

    /// <summary>
    /// Made once from constants and shared by the crushers that Build returns.
    /// </summary>
    private static readonly AnimatorController Controller = CrusherController();

    /// <summary>
    /// Order matters here: the likeness needs the finished crusher, and each manager needs the
    /// trigger that comes back through an out parameter.
    /// </summary>
    private CarCrushing()
    {
        Crusher = RealCrusher(out var dropArea);
        CrusherStation = StationGhost(Crusher);
        ScrapPoint = ScrapPointAt(out var station, out var zone);
        ScrapPointStation = station;
        CrusherManager = new CarCrusherManager
        {
            CarCrusher = Crusher,
            CraneScrapInputArea = dropArea,
            GreenMaterial = Green,
            YellowMaterial = Yellow,
        };
        // Its material has to agree with the one that the station in the bay accepts.
        ScrapPointManager = new CarsScrapPointManager
        {
            CrushedCarsInputArea = zone,
            AllowedMaterial = InteractableMaterials.Metal,
            GreenMaterial = Green,
            YellowMaterial = Yellow,
        };
    }

    public Interactable CrusherStation { get; }
    public CarCrusher Crusher { get; }

    /// <summary>The bay, with its sign, that tells about itself when looked at.</summary>
    public Interactable ScrapPoint { get; }

    /// <summary>
    /// Sits on the bay's trigger object inside the scrap point, while ScrapPoint itself is the
    /// component on the root.
    /// </summary>
    public MaterialShopStation ScrapPointStation { get; }
    public CarCrusherManager CrusherManager { get; }
    public CarsScrapPointManager ScrapPointManager { get; }

    /// <summary>The objects to save in this order, after those that were saved before them.</summary>
    public IEnumerable<SavableGameObject> SceneObjects =>
        [CrusherStation.SavableGameObject!, Crusher.SavableGameObject!, ScrapPoint.SavableGameObject!];

    public static CarCrushing Build() => new();

    /// <summary>
    /// Returns the component, through which the whole object can be reached, and passes the drop
    /// area's detector out for the manager.
    /// </summary>
    private static CarCrusher RealCrusher(out TriggerDetector dropArea)
    {
        var root = new GameObject("Car crusher") { Tag = "Interactable" };
        // The plate is a child of the gantry, so it travels along with it and its own curves need
        // nothing but height.
        var gantry = new GameObject(GANTRY) { LocalPosition = new(0, 0, GANTRY_PARKED) }
            .With(new MeshRenderer(GantryMesh.Value))
            .With(new GameObject(PLATE).With(new MeshRenderer(PlateMesh.Value)));
        // On the chamber's floor, right under the place where the gantry stops.
        var crushArea = new GameObject("Crush area") { LocalPosition = new(0, FLOOR, CHAMBER_MIDDLE) };
        // A point 2.35 metres outside the front, just above floor level.
        var doorsEntrance = new GameObject("Doors entrance") { LocalPosition = new(0, FLOOR + .03f, FRONT + 2.35f) };
        // Starts inactive, so neither its colour nor its trigger is there until something switches
        // it on. It floats 0.12 above the walls to stay visible over them.
        var area = new GameObject("Drop area")
        {
            Layer = Layer.IgnoreRaycast,
            Active = false,
            LocalPosition = new(0, WALL_TOP + .12f, CHAMBER_MIDDLE),
        };
        // The crusher's root carries the tag that is looked for, so it has to be ignored or the
        // crusher could be taken for a load.
        dropArea = area.Add(new TriggerDetector { TagsToDetect = ["Interactable"], ObjectsToIgnore = [root] });
        // The trigger is 9 high around 3.5, so it reaches from 1 metre below the painted area to 8
        // above it and notices a load that still hangs high.
        area.With(
            new MeshRenderer(CrusherAreaMesh.Value, Yellow) { CastsShadow = false },
            new BoxCollider { Center = new(0, 3.5f, 0), Size = new(3.2f, 9, 5.4f), IsTrigger = true });

        // Crushing and doors have a source each, so that one sound need not cut off the other.
        var animator = new Animator(Controller);
        var audio = new AudioSource { SpatialBlend = 1 };
        var doorsAudio = new AudioSource { SpatialBlend = 1 };
        // The plate meets the car at 1.8 + 0.75 = 2.55 seconds and is down at 3.6, which is
        // exactly where the crushing clip ends. Change the constants and not these sums, or the
        // car will be flattened out of step with the plate.
        var crusher = new CarCrusher
        {
            ItemType = ItemTypes.CarCrusher,
            AllPossibleInteractions = [Info],
            Animator = animator,
            CrushArea = crushArea,
            DoorsEntrance = doorsEntrance,
            InsertableItems = Wrecks.Crushable,
            PlateMeetsCarAt = RUN_SECONDS + .75f,
            PlateDownAt = RUN_SECONDS + PRESS_SECONDS,
            StackedHeight = CarModels.FLATTENED_HEIGHT + .05f,
            Audio = audio,
            DoorsAudio = doorsAudio,
            CrushSound = CrusherSounds.Crushing,
            DoorsSound = CrusherSounds.Doors,
        };

        var wallHeight = WALL_TOP - FLOOR;
        // The side walls run from BACK to 0.15 short of FRONT, where the doors hang. With a front
        // at 3 and a back at -3 the length is 5.85 and the middle -0.075, which gives ends at -3
        // and 2.85.
        var (wallZ, wallLength) = ((FRONT - .15f + BACK) / 2, FRONT - BACK - .15f);
        // The boxes are the floor, two sides, the back and one beside the bed where the gantry is
        // parked. The front has none, as the doors are just meshes, so a car can be brought in
        // from there.
        root.With(new MeshRenderer(BedMesh.Value))
            .With(
                new BoxCollider { Center = new(0, FLOOR / 2, 0), Size = new(2.9f, FLOOR, FRONT - BACK) },
                new BoxCollider { Center = new(1.25f, FLOOR + wallHeight / 2, wallZ), Size = new(.4f, wallHeight, wallLength) },
                new BoxCollider { Center = new(-1.25f, FLOOR + wallHeight / 2, wallZ), Size = new(.4f, wallHeight, wallLength) },
                new BoxCollider { Center = new(0, FLOOR + wallHeight / 2, BACK + .15f), Size = new(2.9f, wallHeight, .3f) },
                new BoxCollider { Center = new(2.4f, .75f, GANTRY_PARKED), Size = new(1.2f, 1.5f, 2.1f) })
            .With(new Outline(), animator, audio, doorsAudio, crusher)
            .With(new SavableGameObject { ItemSO = Purchases.CarCrusher, IsStatic = true })
            .With(
                gantry,
                HungDoor(LEFT_DOOR, LeftDoorMesh.Value, -INNER_HALF_WIDTH),
                HungDoor(RIGHT_DOOR, RightDoorMesh.Value, INNER_HALF_WIDTH),
                crushArea, doorsEntrance, area, MakerPlate())
            .At(YardPlan.CarCrusher.X, 0, YardPlan.CarCrusher.Z, YardPlan.CarCrusher.Yaw);
        return crusher;
    }

    /// <summary>
    /// The object's origin is the hinge, so turning it about Y swings the door by its edge. The
    /// mesh therefore has to start at the hinge and not be centred on it.
    /// </summary>
    private static GameObject HungDoor(string name, Mesh mesh, float hingeX) =>
        new GameObject(name) { LocalPosition = new(hingeX, FLOOR, FRONT - .15f) }.With(new MeshRenderer(mesh));

    /// <summary>
    /// Turned to face sideways and set at 1.52, just off the side wall's outer face at 1.25 + 0.2 =
    /// 1.45; any closer and the wall could hide it.
    /// </summary>
    private static GameObject MakerPlate() =>
        new Sign("GRUNDVIK 40T", "KEEP CLEAR OF THE GANTRY") { Ground = Palette.Cream, Ink = Finishes.Blue.Darker(.2f) }
            .On(Shape.Panel(.9f, .3f), face => face.Turned(y: 90).At(1.52f, 1, 3.2f))
            .Build();

    /// <summary>
    /// Stands at the same place and yaw as the real crusher and names its object as the one to be
    /// bought, so both must keep reading YardPlan.CarCrusher.
    /// </summary>
    private static Interactable StationGhost(CarCrusher crusher)
    {
        // Offers Buy besides Info, unlike the real crusher, and carries the price.
        var station = new Interactable
        {
            ItemType = ItemTypes.CarCrusherStation,
            AllPossibleInteractions = [Buy, Info],
            Value = CRUSHER_PRICE,
        };
        // The likeness is the real crusher's own pieces, drawn see-through where they wait.
        var gantry = new GameObject(GANTRY) { LocalPosition = new(0, 0, GANTRY_PARKED) }
            .With(new MeshRenderer(GantryMesh.Value, Ghost) { CastsShadow = false })
            .With(new GameObject(PLATE).With(new MeshRenderer(PlateMesh.Value, Ghost) { CastsShadow = false }));
        (Mesh Mesh, float HingeX)[] hung = [(LeftDoorMesh.Value, -INNER_HALF_WIDTH), (RightDoorMesh.Value, INNER_HALF_WIDTH)];
        // The query creates the doors as it is walked, so it must be walked just once; a second
        // pass would make another pair. They need no special names, as no animator moves them.
        var doors = hung.Select(door => new GameObject("Door") { LocalPosition = new(door.HingeX, FLOOR, FRONT - .15f) }
            .With(new MeshRenderer(door.Mesh, Ghost) { CastsShadow = false }));
        // Width, length and position come from the bed's mesh, but the height is replaced: 4.5
        // around 2.25 covers the likeness from the ground up past the low bed, so that looking at
        // its upper parts finds it too.
        var bed = BedMesh.Value.Bounds;
        new GameObject("Car crusher for sale") { Tag = "Interactable" }
            .With(
                new MeshRenderer(BedMesh.Value, Ghost) { CastsShadow = false },
                new BoxCollider { Center = bed.Center with { Y = GHOST_HEIGHT / 2 }, Size = bed.Size with { Y = GHOST_HEIGHT } })
            .With(new Outline(), station)
            .With(gantry)
            .With(doors)
            .With(new SavableGameObject
            {
                ItemSO = Purchases.CarCrusherStation,
                IsStatic = true,
                BuyableGameObject = crusher.GameObject,
            })
            .At(YardPlan.CarCrusher.X, 0, YardPlan.CarCrusher.Z, YardPlan.CarCrusher.Yaw);
        return station;
    }

    /// <summary>
    /// Makes two triggers with different jobs: a low one in the bay for the station that deals in
    /// the metal, and a tall one for a load on the crane.
    /// </summary>
    private static Interactable ScrapPointAt(out MaterialShopStation station, out TriggerDetector zone)
    {
        // With a size of 6.4 these are 3.2 and 4.4.
        const float HALF = SCRAP_POINT_SIZE / 2, INNER = SCRAP_POINT_SIZE - 2;
        var root = new GameObject("Scrap point") { Tag = "Interactable" };
        station = new MaterialShopStation { AllowedMaterial = InteractableMaterials.Metal };
        // Reaches from 0.15 to 1.45 above the ground, so it starts just over the bay's floor,
        // which is 0.08 thick.
        var bay = new GameObject("Bay") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = new(0, .8f, 0), Size = new(INNER, 1.3f, INNER), IsTrigger = true }, station);
        var area = new GameObject("Drop zone") { Layer = Layer.IgnoreRaycast, Active = false, LocalPosition = new(0, .1f, 0) };
        // Ignores its own root for the same reason as the crusher's area does: the root has the
        // tag being looked for.
        zone = area.Add(new TriggerDetector { TagsToDetect = ["Interactable"], ObjectsToIgnore = [root] });
        // The box begins at the painted area and rises 10 metres, so a load is noticed well before
        // it is set down.
        area.With(
            new MeshRenderer(BayAreaMesh.Value, Yellow) { CastsShadow = false },
            new BoxCollider { Center = new(0, 5, 0), Size = new(INNER + .4f, 10, INNER + .4f), IsTrigger = true });

        // Symbol and colour are looked up from the material, so the sign follows if it is changed
        // here, in the station and in ScrapPointManager together.
        var sign = new Sign("SCRAP POINT", "CRUSHED CARS BOUGHT HERE")
        {
            Symbol = MaterialMarks.SymbolOf(InteractableMaterials.Metal),
            Ground = Palette.Cream,
            Ink = MaterialMarks.ColorOf(InteractableMaterials.Metal).Darker(.2f),
        };
        // Gives information and nothing else; the dealing is left to the station in the bay.
        var point = new Interactable { ItemType = ItemTypes.CarsScrapPoint, AllPossibleInteractions = [Info] };
        // Low walls close the two sides and the back, and +Z stays open. Their inner faces are at
        // 3.2 - 0.6 = 2.6, where the floor of 5.2 metres ends, so no gap is left between them.
        root.With(new MeshRenderer(BayMesh.Value))
            .With(
                new BoxCollider { Center = new(HALF - .3f, .45f, 0), Size = new(.6f, .9f, 5.8f) },
                new BoxCollider { Center = new(-HALF + .3f, .45f, 0), Size = new(.6f, .9f, 5.8f) },
                new BoxCollider { Center = new(0, .45f, -HALF + .3f), Size = new(5.8f, .9f, .6f) },
                new BoxCollider { Center = new(0, .04f, 0), Size = new(SCRAP_POINT_SIZE - 1.2f, .08f, SCRAP_POINT_SIZE - 1.2f) })
            .With(new Outline(), point)
            .With(new SavableGameObject { ItemSO = Purchases.CarsScrapPoint, IsStatic = true })
            .With(
                sign.On(Shape.Panel(2.7f, .9f), face => face.At(0, 2.1f, -HALF - .13f)).Build(),
                bay, area)
            .At(YardPlan.CarsScrapPoint.X, 0, YardPlan.CarsScrapPoint.Z, YardPlan.CarsScrapPoint.Yaw);
        return point;
    }

    // The gantry runs over the car and the plate comes down on it; it all goes back while the doors swing open.
    private static AnimatorController CrusherController()
    {
        var crushed = RUN_SECONDS + PRESS_SECONDS;
        // Has no curves: the parts are at rest, with the gantry parked and the doors shut.
        var waiting = new AnimationClip("Waiting");
        // The curves are offsets from where each part rests, so the gantry goes from 0 to
        // GANTRY_RUN. The plate waits until 1.9 seconds, a tenth after the gantry has stopped, so
        // it does not come down on the chamber's wall on the way.
        var crushing = new AnimationClip("Crushing", crushed)
            .Moving(GANTRY, z: Curve.Smooth((0, 0), (RUN_SECONDS, GANTRY_RUN), (crushed, GANTRY_RUN)))
            .Moving(PLATE, y: Curve.Smooth((0, 0), (RUN_SECONDS + .1f, 0), (crushed, -PLATE_TRAVEL)))
            .Raising(CarCrusher.CRUSHING_COMPLETE_EVENT);
        // Starts from the values that crushing ended with, or the parts would jump. The plate is
        // up at 0.9 seconds and the gantry leaves at 1, so the plate is clear of the walls before
        // it travels back.
        var releasing = new AnimationClip("Releasing", RELEASE_SECONDS)
            .Moving(GANTRY, z: Curve.Smooth((0, GANTRY_RUN), (1, GANTRY_RUN), (RELEASE_SECONDS, 0)))
            .Moving(PLATE, y: Curve.Smooth((0, -PLATE_TRAVEL), (.9f, 0), (RELEASE_SECONDS, 0)))
            .Turning(LEFT_DOOR, y: Curve.Smooth((0, 0), (1, -DOOR_SWING), (RELEASE_SECONDS, -DOOR_SWING)))
            .Turning(RIGHT_DOOR, y: Curve.Smooth((0, 0), (1, DOOR_SWING), (RELEASE_SECONDS, DOOR_SWING)));
        // Equal keys at both ends hold the doors at their full swing for as long as the loop runs.
        // The gantry and plate are back at 0 by now and need no curves.
        var open = new AnimationClip("Open", 1, loops: true)
            .Turning(LEFT_DOOR, y: Curve.Linear((0, -DOOR_SWING), (1, -DOOR_SWING)))
            .Turning(RIGHT_DOOR, y: Curve.Linear((0, DOOR_SWING), (1, DOOR_SWING)));
        // Brings both doors back to 0, the pose that waiting expects, and raises the event that
        // tells the crusher they are shut.
        var closing = new AnimationClip("Closing", CLOSE_SECONDS)
            .Turning(LEFT_DOOR, y: Curve.Smooth((0, -DOOR_SWING), (CLOSE_SECONDS, 0)))
            .Turning(RIGHT_DOOR, y: Curve.Smooth((0, DOOR_SWING), (CLOSE_SECONDS, 0)))
            .Raising(CarCrusher.DOORS_CLOSED_EVENT);

        // The states form a ring. Crushing, releasing and closing each wait for a trigger, while
        // open and waiting follow by themselves when the clip before them ends. Crushing can be
        // entered from waiting alone, so a new car has to wait until the doors have closed.
        return new AnimatorController(
            waiting,
            waiting.To(crushing).On(CarCrusher.CRUSH_SCRAP_TRIGGER),
            crushing.To(releasing).On(CarCrusher.OPEN_DOORS_TRIGGER),
            releasing.To(open).AtEnd(),
            open.To(closing).On(CarCrusher.CLOSE_DOORS_TRIGGER),
            closing.To(waiting).AtEnd());
    }
}
