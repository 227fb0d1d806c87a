/*
 * Builds what the yard sells: a truck, its for-sale likeness on the same spot, and one container
 * for each row of a price table. Build runs the private constructor, which makes the truck first,
 * then the likeness that refers to it, then the containers; the calling scene reads the properties
 * and places SceneObjects itself. Each container has its own animator but plays one shared door
 * controller, whose clips name the two doors and raise the events declared on Cargo. The stock
 * lists for containers and deliveries are static data, apart from the built objects.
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
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// What the yard sells: the truck, standing as a ghost on its bay until it is bought, and the cargo containers, bought
/// again and again for what is in them.
/// </summary>
public sealed class YardPurchases
{
    public const int TRUCK_PRICE = 1200;
    public const int TRUCK_SPEED_UP_EMERALDS = 5;
    public const int CARGO_SPEED_UP_EMERALDS = 3;

    /// <summary>
    /// These names join the animation to the model: Container gives them to the door objects and
    /// DoorsController aims its clips at them, so both sides must keep using the constants.
    /// </summary>
    private const string LEFT_DOOR = "Left door", RIGHT_DOOR = "Right door";
    private const float DOOR_SWING = -255, OPENING_SECONDS = 2.4f, CLOSING_SECONDS = 1.8f, UNSEALED_AT = .35f;
    /// <summary>
    /// Stock is set down at this height, .06 above the top of the container's floor collider, which
    /// reaches .14; anything lower than that would start items inside the floor.
    /// </summary>
    private const float FLOOR = .2f;

    /// <summary>
    /// Built on the first read of Value and then kept. The real truck and its likeness both draw
    /// this mesh and take their collider bounds from it, so the two coincide exactly.
    /// </summary>
    private static readonly Lazy<Mesh> TruckMesh = new(() => TruckModels.Tipper(Palette.Teal).ToMesh());
    /// <summary>
    /// The glowing panel is set .041 in front of the box's position, more than half the box's .06
    /// depth, so the frame does not bury it. Its face, 1.36 by .38 (about 3.58 to 1), nearly
    /// matches the 256 by 72 texture shown on it (about 3.56 to 1); change the two together or the
    /// lettering stretches.
    /// </summary>
    private static readonly Lazy<Mesh> BoardMesh = new(() => Shape.Of(
        Shape.Box(1.5f, .5f, .06f).At(0, -.25f, -.04f).Enamelled(Palette.Tar, wear: .3f),
        Shape.Panel(1.36f, .38f).At(0, -.25f, .001f).Painted(Color.White, Surface.Glow)).ToMesh(grounded: false));

    /// <summary>The shade that a thing for sale is drawn in.</summary>
    private static readonly MeshMaterial Ghost = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));

    /// <summary>
    /// Filled during static initialisation, which runs in the order of declaration, so
    /// DoorsController may use constants but no static field declared further down.
    /// </summary>
    private static readonly AnimatorController Doors = DoorsController();

    /// <summary>The containers, by price, and each one's paint and the way it stands.</summary>
    private static readonly (int Price, Color Paint, Spot Spot)[] Containers =
        [(400, Palette.Brick, YardPlan.CargoContainers[0]), (900, Palette.Teal, YardPlan.CargoContainers[1])];

    private YardPurchases()
    {
        // The inner assignment runs first: the truck must exist before its likeness, whose
        // SavableGameObject takes the truck's object as BuyableGameObject.
        TruckStation = TruckStationGhost(Truck = RealTruck(out var board));
        Countdown = board;
        // Keeps the order of the table, so Cargos[0] costs 400 and Cargos[1] costs 900, and
        // SceneObjects passes them on in that order.
        Cargos = [.. Containers.Select(each => Container(each.Price, each.Paint, each.Spot))];
    }

    public Interactable TruckStation { get; }
    public Interactable Truck { get; }
    public TextBoard Countdown { get; }
    public IReadOnlyList<Cargo> Cargos { get; }

    /// <summary>The objects to put with the other world objects, and to save in this order after the loose things.</summary>
    public IEnumerable<SavableGameObject> SceneObjects =>
        [TruckStation.SavableGameObject!, Truck.SavableGameObject!, .. Cargos.Select(cargo => cargo.SavableGameObject!)];

    /// <summary>What fills the containers of each price: fair value for the money, and at times a little more.</summary>
    public static IReadOnlyList<CargoTypeInteriors> Interiors { get; } =
    [
        new()
        {
            // Has to equal a price in Containers: the two tables state 400 and 900 separately, and
            // nothing in this class checks that they agree.
            CargoCost = 400,
            FirstInterior = Filled(1, JunkItems.Fridge, JunkItems.Stove, JunkItems.Television, JunkItems.Barrel,
                JunkItems.Desk, JunkItems.Radiator, JunkItems.Crate, FindItems.CoinJar),
            SpawnableInteriors =
            [
                Filled(5, JunkItems.WashingMachine, JunkItems.Barrel, JunkItems.KitchenTable, JunkItems.Beam,
                    JunkItems.Shelving, JunkItems.Pipe, JunkItems.PlasticDrum, JunkItems.Crate),
                Filled(3, JunkItems.Fridge, JunkItems.Television, JunkItems.Desk, JunkItems.Radiator, JunkItems.Spoiler,
                    JunkItems.FencePanel, JunkItems.Wheel, FindItems.Banknotes),
                Filled(2, JunkItems.EngineBlock, JunkItems.Stove, JunkItems.Channel, JunkItems.Barrel, JunkItems.Shelving,
                    JunkItems.Wheel, JunkItems.Wheel, FindItems.UVFlashlight),
            ],
        },
        new()
        {
            CargoCost = 900,
            FirstInterior = Filled(1, JunkItems.EngineBlock, JunkItems.EngineBlock, JunkItems.Fridge, JunkItems.WashingMachine,
                JunkItems.Stove, JunkItems.Radiator, JunkItems.Channel, FindItems.PocketWatch),
            SpawnableInteriors =
            [
                Filled(5, JunkItems.EngineBlock, JunkItems.Fridge, JunkItems.WashingMachine, JunkItems.Stove,
                    JunkItems.Beam, JunkItems.Radiator, JunkItems.Channel, JunkItems.Television),
                Filled(3, JunkItems.EngineBlock, JunkItems.EngineBlock, JunkItems.Radiator, JunkItems.Beam,
                    JunkItems.Desk, JunkItems.Shelving, JunkItems.Channel, FindItems.CoinJar),
                Filled(2, JunkItems.Fridge, JunkItems.Stove, JunkItems.WashingMachine, JunkItems.Television,
                    JunkItems.Radiator, JunkItems.EngineBlock, JunkItems.Beam, FindItems.PocketWatch),
            ],
        },
    ];

    /// <summary>What the truck brings: everyday junk of every material, light enough to sort by hand.</summary>
    public static IReadOnlyList<ItemSO> Deliveries { get; } =
    [
        JunkItems.CardboardBox, JunkItems.Tyre, JunkItems.Crate, JunkItems.Barrel, JunkItems.TrafficCone,
        JunkItems.PlasticDrum, JunkItems.Newspapers, JunkItems.MetalSheet, JunkItems.Pipe, JunkItems.BottleCrate,
        JunkItems.TrashBag, JunkItems.PaperSack, JunkItems.Books, JunkItems.Wheel, JunkItems.GardenChair,
    ];

    /// <summary>
    /// Each call makes new game objects, while the meshes, the ghost material and the door
    /// controller are static and shared between calls.
    /// </summary>
    public static YardPurchases Build() => new();

    /// <summary>The lorry that the player owns once it is bought, with its board that counts down to the next load.</summary>
    private static Interactable RealTruck(out TextBoard board)
    {
        // The board and the panel's material hold this same texture, so what the board draws
        // appears on the panel.
        var texture = new Texture(256, 72);
        board = new TextBoard { Texture = texture, Ground = Palette.Tar, Ink = Palette.SafetyYellow };
        var boardObject = new GameObject("Countdown") { LocalPosition = new(0, TruckModels.CAB_HEIGHT + 1.1f, .4f) }
            .With(new MeshRenderer(BoardMesh.Value, new MeshMaterial { Texture = texture }) { CastsShadow = false })
            .With(board, new Billboard());
        var truck = new Interactable
        {
            ItemType = ItemTypes.Truck,
            AllPossibleInteractions = [SpeedUp, Info],
            SpeedUpEmeraldsCost = TRUCK_SPEED_UP_EMERALDS,
        };
        // SceneObjects reads SavableGameObject from the truck, the station and each container with
        // no null check, so each of the three builders has to attach one.
        new GameObject("Truck") { Tag = "Interactable" }
            .With(new MeshRenderer(TruckMesh.Value), BoxCollider.Around(TruckMesh.Value.Bounds), new Outline(), truck)
            .With(new SavableGameObject { ItemSO = Purchases.Truck, IsStatic = true })
            .With(boardObject)
            .At(YardPlan.Truck.X, 0, YardPlan.Truck.Z, YardPlan.Truck.Yaw);
        return truck;
    }

    /// <summary>The truck's likeness on its bay, which the real one replaces once it is paid for.</summary>
    private static Interactable TruckStationGhost(Interactable truck)
    {
        // Only the likeness can be bought: it carries Buy and the price, while the real truck
        // offers SpeedUp for emeralds instead.
        var station = new Interactable
        {
            ItemType = ItemTypes.TruckStation,
            AllPossibleInteractions = [Buy, Info],
            Value = TRUCK_PRICE,
        };
        new GameObject("Truck for sale") { Tag = "Interactable" }
            .With(new MeshRenderer(TruckMesh.Value, Ghost) { CastsShadow = false }, BoxCollider.Around(TruckMesh.Value.Bounds))
            .With(new Outline(), station)
            .With(new SavableGameObject
            {
                ItemSO = Purchases.TruckStation,
                IsStatic = true,
                BuyableGameObject = truck.GameObject,
            })
            .At(YardPlan.Truck.X, 0, YardPlan.Truck.Z, YardPlan.Truck.Yaw);
        return station;
    }

    private static Cargo Container(int price, Color paint, Spot spot)
    {
        const float W = CargoModels.WIDTH, L = CargoModels.LENGTH, H = CargoModels.HEIGHT, T = CargoModels.WALL;

        // Shuts the doorway, with its outer face flush with the container's end. It is kept in a
        // variable because Cargo gets it as FrontCollider, apart from the fixed walls.
        var front = new BoxCollider { Center = new(0, H / 2, L / 2 - .06f), Size = new(W, H, .12f) };
        // The trigger stays .1 clear of each side wall and .3 short of the bottom and the top, so
        // that things leaning on the outside are not taken for contents. Its layer keeps it from
        // stopping rays aimed at the stock within.
        var inside = new GameObject("Inside") { Layer = Layer.IgnoreRaycast, LocalPosition = new(0, H / 2, 0) }
            .With(new BoxCollider { Size = new(W - 2 * T - .2f, H - .6f, L - 2 * T - .3f), IsTrigger = true });
        var root = new GameObject("Cargo container") { Tag = "Interactable" };
        // The root bears the Interactable tag and its walls surround the trigger, so it is ignored
        // lest the container count as its own contents. That is why the root is made before the
        // detector.
        var detector = inside.Add(new TriggerDetector { TagsToDetect = ["Interactable", "Player"], ObjectsToIgnore = [root] });
        var animator = new Animator(Doors);
        var audio = new AudioSource { SpatialBlend = 1 };
        var cargo = new Cargo
        {
            DoorsAudio = audio,
            OpeningSound = DoorSounds.ContainerOpening,
            ClosingSound = DoorSounds.ContainerClosing,
            ItemType = ItemTypes.Cargo,
            AllPossibleInteractions = [Buy, SpeedUp, Info],
            Value = price,
            SpeedUpEmeraldsCost = CARGO_SPEED_UP_EMERALDS,
            Animator = animator,
            FrontCollider = front,
            TriggerDetector = detector,
        };

        // Each door object has its origin at the hinge, .09 in from the side, so turning the
        // object about y swings the door on its edge.
        var hingeX = W / 2 - .09f;
        // Separate boxes for floor, roof, sides and back leave the middle hollow; one box around
        // the whole mesh would leave no room for stock or player.
        root.With(new MeshRenderer(ContainerMesh(paint)))
            .With(
                new BoxCollider { Center = new(0, .07f, 0), Size = new(W, .14f, L) },
                new BoxCollider { Center = new(0, H - T / 2, 0), Size = new(W, T, L) },
                new BoxCollider { Center = new(-W / 2 + T / 2, H / 2, 0), Size = new(T, H, L) },
                new BoxCollider { Center = new(W / 2 - T / 2, H / 2, 0), Size = new(T, H, L) },
                new BoxCollider { Center = new(0, H / 2, -L / 2 + T / 2), Size = new(W, H, T) },
                front)
            .With(new Outline(), animator, audio, cargo)
            .With(new SavableGameObject { ItemSO = Purchases.CargoContainer, IsStatic = true })
            .With(
                Door(LEFT_DOOR, CargoModels.LeftDoor(paint), new(-hingeX, 0, L / 2 - .02f)),
                Door(RIGHT_DOOR, CargoModels.RightDoor(paint), new(hingeX, 0, L / 2 - .02f)),
                inside)
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return cargo;
    }

    private static GameObject Door(string name, Shape model, Vector3 hinge) =>
        new GameObject(name) { LocalPosition = hinge }.With(new MeshRenderer(model.ToMesh(grounded: false)));

    private static readonly Dictionary<Color, Mesh> ContainerMeshes = [];

    private static Mesh ContainerMesh(Color paint)
    {
        // Dictionary does not allow writing from several threads at once. Building inside the lock
        // also means that one paint is never built twice, and containers of equal paint share a
        // mesh.
        lock (ContainerMeshes)
        {
            if (!ContainerMeshes.TryGetValue(paint, out var mesh))
                ContainerMeshes[paint] = mesh = CargoModels.Body(paint).ToMesh();
            return mesh;
        }
    }

    /// <summary>Eight things in two rows along the floor, clear of each other and of the doors.</summary>
    private static CargoInterior Filled(int weight, params ItemSO[] items) => new()
    {
        Weight = weight,
        Items = [.. items.Select((item, i) => (item, Slot(i), 25f * i))],
    };

    /// <summary>
    /// Even indexes go left and odd ones right, and the integer division steps 1.15 along z for
    /// each pair: items 0 and 1 lie at -2.1, items 6 and 7 at -2.1 + 3.45 = 1.35. A ninth item
    /// would land at 2.5, nearer the doors.
    /// </summary>
    private static Vector3 Slot(int i) => new(i % 2 == 0 ? -.55f : .55f, FLOOR, -2.1f + 1.15f * (i / 2));

    // The doors swing out round their hinges, the left one anticlockwise and the right clockwise seen from above.
    private static AnimatorController DoorsController()
    {
        var closed = new AnimationClip("Closed");
        var opening = new AnimationClip("Opening", OPENING_SECONDS)
            .Turning(LEFT_DOOR, y: Curve.Smooth((0, 0), (UNSEALED_AT, -4), (OPENING_SECONDS, -DOOR_SWING)))
            .Turning(RIGHT_DOOR, y: Curve.Smooth((0, 0), (UNSEALED_AT, 4), (OPENING_SECONDS, DOOR_SWING)))
            .Raising(Cargo.UNLOCK_DOORS_EVENT, at: UNSEALED_AT)
            .Raising(Cargo.DOORS_OPENED_EVENT);
        // Both keys of each curve hold the same angle, so any moment of this short clip gives the
        // final pose. It raises UNLOCK_DOORS_EVENT at once but not DOORS_OPENED_EVENT, so whatever
        // waits for the latter does not run on this path.
        var openAtOnce = new AnimationClip("Opened at once", .05f)
            .Turning(LEFT_DOOR, y: Curve.Linear((0, -DOOR_SWING), (1, -DOOR_SWING)))
            .Turning(RIGHT_DOOR, y: Curve.Linear((0, DOOR_SWING), (1, DOOR_SWING)))
            .Raising(Cargo.UNLOCK_DOORS_EVENT, at: 0);
        var open = new AnimationClip("Open", 1, loops: true)
            .Turning(LEFT_DOOR, y: Curve.Linear((0, -DOOR_SWING), (1, -DOOR_SWING)))
            .Turning(RIGHT_DOOR, y: Curve.Linear((0, DOOR_SWING), (1, DOOR_SWING)));
        // Starts from the angles that the open clip holds, so the doors do not jump when it takes
        // over.
        var closing = new AnimationClip("Closing", CLOSING_SECONDS)
            .Turning(LEFT_DOOR, y: Curve.Smooth((0, -DOOR_SWING), (CLOSING_SECONDS, 0)))
            .Turning(RIGHT_DOOR, y: Curve.Smooth((0, DOOR_SWING), (CLOSING_SECONDS, 0)));

        // OPEN_TRIGGER leads only out of closed and CLOSE_TRIGGER only out of open, so neither
        // turns back a swing under way. CLOSE_INSTANTLY_TRIGGER is the one that works from any
        // state.
        return new AnimatorController(
            closed,
            closed.To(opening).On(Cargo.OPEN_TRIGGER),
            opening.To(open).AtEnd(),
            closed.To(openAtOnce).On(Cargo.OPEN_INSTANTLY_TRIGGER),
            openAtOnce.To(open).AtEnd(),
            open.To(closing).On(Cargo.CLOSE_TRIGGER),
            closing.To(closed).AtEnd(),
            Transition.FromAnyTo(closed).On(Cargo.CLOSE_INSTANTLY_TRIGGER));
    }
}
