/*
 * Builds the scrap press on one spot in two guises, the working machine and the ghost sold in its
 * place, and wires up the manager that is given the machine. The constructor makes the machine
 * first, because the ghost holds its object as the thing to be bought, and the manager takes its
 * countdown board and crane area. Static meshes, materials and the animator controller are made
 * once and shared between presses, while game objects are new for each. The controller plays the
 * clips on the machine's named child parts, answering triggers and raising events whose names
 * Scrappress declares.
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
using Rustvale.Game.Machines.Building;
using Rustvale.Game.Machines.Pressing;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Triggers;
using static Rustvale.Content.Models.PressModels;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The scrap press on its pad: on sale as a ghost that wants its five missing parts, which lie about the yard, and once
/// bought the real press with its doors, ram and chute, the countdown over it and the crane's drop area above it.
/// </summary>
public sealed class ScrapPress
{
    public const int PRICE = 1500;
    public const int SPEED_UP_EMERALDS = 4;

    /// <summary>
    /// The parts are named with these when the press is assembled, and the clips find them by the
    /// same names. Both sides must keep using the constants, or a track would have no part to move.
    /// </summary>
    private const string RAM = "Ram", LEFT_DOOR = "Left door", RIGHT_DOOR = "Right door", CHUTE_DOOR = "Chute door";
    private const string BEACON = "Beacon";
    /// <summary>
    /// The left door takes the swing negated and the right door as it stands, so that the pair
    /// opens as mirror images.
    /// </summary>
    private const float DOOR_SWING = 105, CHUTE_SWING = -80, DOORS_SECONDS = .5f;
    /// <summary>
    /// The pressing clip mixes these with fixed times: the ram stays down until 1.4, the chute door
    /// starts at 1.9 and the ram is up again at 2.3. RAM_DOWN_AT must therefore stay below 1.4 and
    /// PRESSING_SECONDS must not drop under 2.3, or keys would fall out of order or past the clip's
    /// end.
    /// </summary>
    private const float WORKING_SECONDS = 4, WORKING_DEPTH = .7f, PRESSING_SECONDS = 2.6f, RAM_DOWN_AT = 1.1f;

    /// <summary>Where things are brought to the press, in its own space: before its front, where its chute lets out.</summary>
    private static readonly Vector3 InputPlace = new(0, 0, FRONT + 1.15f);

    private static readonly MeshMaterial GhostLook = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));
    /// <summary>
    /// The drop area starts with this look; the manager receives the same yellow and the green.
    /// </summary>
    private static readonly MeshMaterial Yellow = MeshMaterial.Ghost(Palette.SafetyYellow.WithAlpha(.55f));
    private static readonly MeshMaterial Green = MeshMaterial.Ghost(Color.Hex(0x59C24A).WithAlpha(.55f));

    /// <summary>
    /// Holds what stays still on the finished press. Ram, doors, chute door and beacon are left out
    /// because they are separate objects that the animator moves or switches.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(() => (Frame + Piston + Lid).ToMesh());
    /// <summary>
    /// Leaves out the crusher, lid, piston, chute door and ram, since each of those has a slot of
    /// its own on the ghost and would otherwise be drawn twice.
    /// </summary>
    private static readonly Lazy<Mesh> GhostMesh = new(() => Shape.Of(
        Frame, LeftDoor.At(LeftDoorHinge), RightDoor.At(RightDoorHinge)).ToMesh());
    /// <summary>
    /// Ram and crusher are two parts to find for the ghost, but one mesh here, so a single track
    /// moves both.
    /// </summary>
    private static readonly Lazy<Mesh> RamMesh = new(() => (Ram + Crusher).ToMesh(grounded: false));
    private static readonly Lazy<Mesh> LeftDoorMesh = new(() => LeftDoor.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> RightDoorMesh = new(() => RightDoor.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> ChuteDoorMesh = new(() => ChuteDoor.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BeaconMesh = new(() => BeaconLight.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BoardMesh = new(() => Shape.Of(
        Shape.Box(1.3f, .44f, .06f).At(0, 0, -.04f).Enamelled(Palette.Tar, wear: .3f),
        Shape.Panel(1.18f, .34f).At(0, 0, .001f).Painted(Color.White, Surface.Glow)).ToMesh(grounded: false));
    /// <summary>
    /// The slab reaches .4 past the press on each side, and the rim adds another .1, which makes
    /// the outline WIDTH + 1 by DEPTH + 1, the same as the trigger volume of the drop area. Change
    /// the two together, or the marked area will no longer match the one that detects.
    /// </summary>
    private static readonly Lazy<Mesh> DropAreaMesh = new(() => Shape.Of(
        Shape.Box(WIDTH + .8f, .03f, DEPTH + .8f),
        Shape.Box(WIDTH + 1, .08f, .1f).At(0, .04f, (DEPTH + .9f) / 2).MirroredZ(),
        Shape.Box(.1f, .08f, DEPTH + .9f).At((WIDTH + .9f) / 2, .04f, 0).MirroredX()).Painted(Color.White, Surface.Plain)
        .ToMesh(grounded: false));

    private static readonly Lazy<Structure> Name = new(() =>
        new Sign("SCRAP PRESS", "MANGLEWORTH 5-TO-1") { Ground = Palette.Cream, Ink = Palette.Tar }
            .On(Shape.Panel(1.3f, .26f), face => face.At(0, BEAM_Y + .15f, .175f)));

    private static readonly AnimatorController Controller = BuildController();

    private ScrapPress(Spot spot)
    {
        var press = RealPress(spot, out var board, out var dropArea);
        Press = press;
        Ghost = StationGhost(spot, press.GameObject);
        Manager = new ScrappressManager
        {
            ScrapBlockPrefab = ProcessedItems.ScrapBlock,
            GreenMaterial = Green,
            YellowMaterial = Yellow,
            Scrappress = press,
            CraneScrapInputArea = dropArea,
            CompressionTimeText = board,
        };
    }

    public Buildable Ghost { get; }
    public Scrappress Press { get; }
    public ScrappressManager Manager { get; }

    /// <summary>The ghost and the press, to save in this order after the other scene objects.</summary>
    public IEnumerable<SavableGameObject> SceneObjects => [Ghost.SavableGameObject!, Press.SavableGameObject!];

    public static ScrapPress Build(Spot spot) => new(spot);

    /// <summary>
    /// Assembles the machine and returns its component; the board and the drop area go out
    /// separately because the manager needs them directly.
    /// </summary>
    private static Scrappress RealPress(Spot spot, out TextBoard board, out TriggerDetector dropArea)
    {
        // One texture serves both the board component and the material on its mesh, so what is
        // written on the board appears on the panel.
        var texture = new Texture(256, 80);
        board = new TextBoard { Texture = texture, Ground = Palette.Tar, Ink = Palette.SafetyYellow };
        var boardObject = new GameObject("Countdown") { LocalPosition = new(0, HEIGHT + .55f, .1f), Active = false }
            .With(new MeshRenderer(BoardMesh.Value, new MeshMaterial { Texture = texture }) { CastsShadow = false })
            .With(board, new Billboard());

        // The volume's centre lies at FRONT + 1.25 in the press's space and it is 2.6 deep, so it
        // runs from .05 behind the front to 2.55 before it, and from the ground up to 2.4. The
        // layer keeps this invisible box from catching the ray meant for the press.
        var input = new GameObject("Input area") { Layer = Layer.IgnoreRaycast, LocalPosition = InputPlace }
            .With(new BoxCollider { Center = new(0, 1.2f, .1f), Size = new(WIDTH + 1.4f, 2.4f, 2.6f), IsTrigger = true });
        var inputArea = input.Add(new TriggerDetector { TagsToDetect = ["Interactable"] });

        // The object sits 1.1 above the press and its volume is 2.6 high from there, so it covers
        // HEIGHT + 1.1 to HEIGHT + 3.7.
        var drop = new GameObject("Crane drop area") { Layer = Layer.IgnoreRaycast, LocalPosition = new(0, HEIGHT + 1.1f, 0) }
            .With(new MeshRenderer(DropAreaMesh.Value, Yellow) { CastsShadow = false })
            .With(new BoxCollider { Center = new(0, 1.3f, 0), Size = new(WIDTH + 1, 2.6f, DEPTH + 1), IsTrigger = true });
        dropArea = drop.Add(new TriggerDetector { TagsToDetect = ["Interactable"] });
        // Marking and trigger share this object, so both start switched off together.
        drop.Active = false;

        var doorsEntrance = new GameObject("Doors entrance") { LocalPosition = new(0, OPENING_BOTTOM + .15f, FRONT + .3f) };
        var scrapTarget = new GameObject("Scrap target") { LocalPosition = new(0, FLOOR + .3f, .1f) };
        var animator = new Animator(Controller);
        var machineAudio = new AudioSource { SpatialBlend = 1 };
        var workingAudio = new AudioSource { SpatialBlend = 1, Volume = .8f };
        // The entrance, target and input area handed over here must also be attached as children
        // below, since their positions are in the press's own space. The bounce curve first dips
        // to -.2 at .3 and then goes on to 1, so a movement that follows it backs off before it
        // goes forward.
        var press = new Scrappress
        {
            ItemType = ItemTypes.Scrappress,
            InteractableMaterial = InteractableMaterials.Metal,
            AllPossibleInteractions = [SpeedUp, Info],
            SpeedUpEmeraldsCost = SPEED_UP_EMERALDS,
            Animator = animator,
            DoorsEntrance = doorsEntrance,
            ScrapTarget = scrapTarget,
            ScrapInputArea = inputArea,
            InsertableItems = PressItems.Insertable,
            BounceAnimationCurve = Curve.Smooth((0, 0), (.3f, -.2f), (1, 1)),
            Chamber = new(new(-WIDTH / 2, FLOOR - .1f, -FRONT), new(WIDTH / 2, TOP + .2f, FRONT + .05f)),
            MachineAudio = machineAudio,
            WorkingAudio = workingAudio,
            DoorsSound = PressSounds.Doors,
            WorkingSound = PressSounds.Working,
            ThumpSound = PressSounds.Thump,
        };

        new GameObject("Scrap press") { Tag = "Interactable" }
            .With(new MeshRenderer(BodyMesh.Value))
            .With(Colliders())
            .With(new Outline(), animator, machineAudio, workingAudio, press)
            .With(new SavableGameObject { ItemSO = PressItems.Scrappress, IsStatic = true })
            .With(
                Part(RAM, RamMesh.Value, RamRest),
                Part(LEFT_DOOR, LeftDoorMesh.Value, LeftDoorHinge),
                Part(RIGHT_DOOR, RightDoorMesh.Value, RightDoorHinge),
                Part(CHUTE_DOOR, ChuteDoorMesh.Value, ChuteHinge),
                Part(BEACON, BeaconMesh.Value, BeaconPlace, active: false),
                Name.Value.Build(), doorsEntrance, scrapTarget, input, drop, boardObject)
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return press;
    }

    /// <summary>The press's likeness on its pad, with a place for each of the parts that it still lacks.</summary>
    private static Buildable StationGhost(Spot spot, GameObject real)
    {
        // Set .8 forward, the volume reaches 1.2 behind the press but 2.8 before it, and 1.7 to
        // either side.
        var area = new GameObject("Building area") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = new(0, 1.2f, .8f), Size = new(WIDTH + 3.4f, 2.4f, DEPTH + 4), IsTrigger = true });
        (ItemTypes Type, Shape Model)[] parts =
        [
            (ItemTypes.ScrappressCrusher, Crusher.At(RamRest)), (ItemTypes.ScrappressLid, Lid),
            (ItemTypes.ScrappressPiston, Piston), (ItemTypes.ScrappressDoor, ChuteDoor.At(ChuteHinge)),
            (ItemTypes.ScrappressRam, Ram.At(RamRest)),
        ];
        // The list must be made at once, because it is read twice: by the buildable and when the
        // slots are attached as children. A lazy query would build a second set of objects, and
        // the slots shown would not be those the buildable knows.
        var slots = parts.Select(part =>
        {
            // The slot gets this same renderer, so that it can change the look of the very part on
            // display. The mesh is not grounded, which keeps the part at its height on the press.
            var renderer = new MeshRenderer(part.Model.ToMesh(grounded: false), GhostLook) { CastsShadow = false };
            return new GameObject($"{part.Type} slot").With(renderer).Add(new AttachablePartSlot
            {
                AttachablePartType = part.Type,
                MeshRenderer = renderer,
                AttachedMaterial = new MeshMaterial(),
            });
        }).ToList();

        var buildable = new Buildable
        {
            ItemType = ItemTypes.ScrappressStation,
            Value = PRICE,
            BuildingArea = area.Add(new TriggerDetector()),
            AttachablePartSlots = slots,
            AllPossibleInteractions = [Info, Buy],
        };
        // Stands on the same spot, with the same colliders, as the press that it is exchanged for.
        new GameObject("Scrap press for sale") { Tag = "Interactable" }
            .With(new MeshRenderer(GhostMesh.Value, GhostLook) { CastsShadow = false })
            .With(Colliders())
            .With(new Outline(), buildable)
            .With(new SavableGameObject { ItemSO = PressItems.Station, IsStatic = true, BuyableGameObject = real })
            .With(slots.Select(slot => slot.GameObject))
            .With(area)
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return buildable;
    }

    // The chamber first, since that is what the press is approached and aimed at by; then the gantry and the pump.
    private static Collider[] Colliders() =>
    [
        new BoxCollider { Center = new(0, TOP / 2, 0), Size = new(WIDTH + .1f, TOP, DEPTH + .1f) },
        new BoxCollider { Center = new(COLUMN_X, HEIGHT / 2, 0), Size = new(.24f, HEIGHT, .24f) },
        new BoxCollider { Center = new(-COLUMN_X, HEIGHT / 2, 0), Size = new(.24f, HEIGHT, .24f) },
        new BoxCollider { Center = new(0, BEAM_Y + .15f, 0), Size = new(2 * COLUMN_X + .4f, .3f, .34f) },
        new BoxCollider { Center = new(WIDTH / 2 + .45f, .55f, -.2f), Size = new(.6f, 1.1f, 1) },
    ];

    /// <summary>
    /// A part that starts inactive also casts no shadow, which here concerns the beacon. The pivot
    /// becomes the object's origin, so doors turn about their hinges.
    /// </summary>
    private static GameObject Part(string name, Mesh mesh, Vector3 pivot, bool active = true) =>
        new GameObject(name) { LocalPosition = pivot, Active = active }.With(new MeshRenderer(mesh) { CastsShadow = active });

    // On for the first half of each second, and off at rest.
    private static Curve Flashing(float seconds) => Curve.Linear(
    [
        .. Enumerable.Range(0, (int)MathF.Ceiling(seconds)).SelectMany(second =>
            new (float, float)[] { (second, 1), (second + .5f, 1), (second + .501f, 0), (second + .999f, 0) }),
    ]);

    /// <summary>
    /// Turns the curve's number into a switch: the steep fall from 1 at .5 to 0 at .501 crosses the
    /// limit about halfway, so the lamp goes out cleanly.
    /// </summary>
    private static void Flash(GameObject lamp, float isOn) => lamp.Active = isOn > .5f;

    // The doors open for a piece brought by hand; the ram works up and down while the time runs, then presses the bale
    // down hard, and the chute door lifts to let it out.
    private static AnimatorController BuildController()
    {
        var idle = new AnimationClip("Idle");
        var opening = new AnimationClip("Doors opening", DOORS_SECONDS)
            .Turning(LEFT_DOOR, y: Curve.Smooth((0, 0), (DOORS_SECONDS, -DOOR_SWING)))
            .Turning(RIGHT_DOOR, y: Curve.Smooth((0, 0), (DOORS_SECONDS, DOOR_SWING)))
            .Raising(Scrappress.DOOR_OPEN_FOR_INSERTION_EVENT);
        // Holds the angles where the opening clip ends and the closing clip begins, so the doors
        // don't jump however long they stay open.
        var open = new AnimationClip("Doors open", 1, loops: true)
            .Turning(LEFT_DOOR, y: Curve.Linear((0, -DOOR_SWING), (1, -DOOR_SWING)))
            .Turning(RIGHT_DOOR, y: Curve.Linear((0, DOOR_SWING), (1, DOOR_SWING)));
        var closing = new AnimationClip("Doors closing", DOORS_SECONDS)
            .Turning(LEFT_DOOR, y: Curve.Smooth((0, -DOOR_SWING), (DOORS_SECONDS, 0)))
            .Turning(RIGHT_DOOR, y: Curve.Smooth((0, DOOR_SWING), (DOORS_SECONDS, 0)))
            .Raising(Scrappress.INSERTION_COMPLETE_EVENT);

        const float HALF = WORKING_SECONDS / 2;
        // Two strokes in each loop: with HALF at 2 the ram is lowest at .9 and 2.9 seconds, and up
        // at 0, 2 and 4. Starting and ending at 0 makes the loop seamless.
        var working = new AnimationClip("Working", WORKING_SECONDS, loops: true)
            .Moving(RAM, y: Curve.Smooth((0, 0), (HALF * .45f, -WORKING_DEPTH), (HALF, 0), (HALF * 1.45f, -WORKING_DEPTH),
                (WORKING_SECONDS, 0)))
            .Driving(BEACON, Flash, Flashing(WORKING_SECONDS));
        // The flashing keys are made for whole seconds, so 2.6 is rounded up to 3 and they run
        // beyond the clip. At 2.6 the third flash has been out since 2.5, so the clip leaves the
        // beacon dark. The ram-down event uses the same time as the ram's lowest key, which keeps
        // the two together.
        var pressing = new AnimationClip("Pressing", PRESSING_SECONDS)
            .Driving(BEACON, Flash, Flashing(PRESSING_SECONDS))
            .Moving(RAM, y: Curve.Smooth((0, 0), (RAM_DOWN_AT, -RAM_TRAVEL), (1.4f, -RAM_TRAVEL), (2.3f, 0)))
            .Turning(CHUTE_DOOR, x: Curve.Smooth((0, 0), (1.9f, 0), (PRESSING_SECONDS, CHUTE_SWING)))
            .Raising(Scrappress.RAM_DOWN_EVENT, at: RAM_DOWN_AT)
            .Raising(Scrappress.COMPRESSION_ENDED_EVENT);
        // Takes up the chute door at the angle where pressing left it, holds it open for 1.2
        // seconds and then shuts it, so that idle starts with the door closed.
        var ejecting = new AnimationClip("Ejecting", 1.8f)
            .Turning(CHUTE_DOOR, x: Curve.Smooth((0, CHUTE_SWING), (1.2f, CHUTE_SWING), (1.8f, 0)));

        // Nothing leads from the door states to working or pressing, so the doors must close and
        // return to idle first. Working loops until the compress trigger, which can also start
        // pressing straight from idle. The fade out of working is needed because that trigger may
        // come in mid-stroke, while pressing starts with the ram up.
        return new AnimatorController(
            idle,
            idle.To(opening).On(Scrappress.OPEN_DOORS_TRIGGER),
            idle.To(working).On(Scrappress.COMPRESS_LOOP_SCRAP_TRIGGER).Fading(.2f),
            idle.To(pressing).On(Scrappress.COMPRESS_SCRAP_TRIGGER),
            opening.To(open).AtEnd(),
            open.To(closing).On(Scrappress.CLOSE_DOORS_TRIGGER),
            closing.To(idle).AtEnd(),
            working.To(pressing).On(Scrappress.COMPRESS_SCRAP_TRIGGER).Fading(.3f),
            pressing.To(ejecting).AtEnd(),
            ejecting.To(idle).AtEnd());
    }
}
