/*
 * Builds two yard machines, the melting pot and the incinerator, and for each a translucent
 * station on the same spot that offers the machine for sale. Build runs the private constructor,
 * which assembles each machine as a tree of named parts and then hands it to StationGhost, which
 * links the two. The animator controllers find those parts by name and move, tint, light or switch
 * them, while raised events start sounds. PotManager and IncineratorManager wrap the finished
 * machines for the game's logic, and SceneObjects lists what the scene must place and save.
 * Meshes, signs and setters are static and shared between builds.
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
using Rustvale.Game.Machines.Burning;
using Rustvale.Game.Machines.Melting;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The melting pot and the incinerator on their pads along the machines' lane, each standing as a ghost until it is
/// bought, and what works them: the routes through them, their mouths, their countdown, their glow and their sound.
/// </summary>
public sealed class YardFurnaces
{
    public const int MELTING_POT_PRICE = 1000;
    public const int INCINERATOR_PRICE = 500;
    /// <summary>
    /// Counted in emeralds, unlike the two prices above, which become the Value of a station. It
    /// goes straight onto the pot, whose interactions include SpeedUp.
    /// </summary>
    public const int MELTING_POT_SPEED_UP_EMERALDS = 4;

    /// <summary>
    /// What a burnt thing pays. Only bulky furniture and sets are burnt, none of which the truck or a fresh batch brings,
    /// so the fire beats the bin for them without paying for junk that turns up by itself.
    /// </summary>
    public const int CASH_PER_INCINERATION = 90;

    /// <summary>
    /// HEATING and POURING name clips, while POUR_EVENT ties the clip that raises it to the sound
    /// that RealPot subscribes. Both sides must use the same text, or the pour stays silent.
    /// </summary>
    private const string HEATING = "Heating", POURING = "Pouring", POUR_EVENT = "Pour";
    private const float POUR_SECONDS = 3;
    /// <summary>
    /// These name child objects in RealIncinerator and are the targets that IncineratorController
    /// drives, so sharing the constants keeps the two from drifting apart. The pot's parts do the
    /// same with plain literals, which must be changed in both places.
    /// </summary>
    private const string DOOR = "Firebox door", EMBERS = "Embers", FIRE_LIGHT = "Fire light", FLAMES = "Flames";
    private const string WHOOSH_EVENT = "Whoosh", GRATE_FLAMES = "Grate flames";
    /// <summary>
    /// The swing ends the opening clip, is held by the open clip and starts the burning clip, so
    /// the door meets itself at each of those joins.
    /// </summary>
    private const float DOOR_SWING = -105, OPENING_SECONDS = .45f, BURN_SECONDS = 1.6f;

    /// <summary>
    /// Static initialisers run from top to bottom, and the setters below copy these colours when
    /// they are created. The colours must therefore stay above them; moved below, the setters would
    /// capture values not yet set.
    /// </summary>
    private static readonly Color MeltCrust = Color.Hex(0x3A2A24), MeltHot = Color.Hex(0xFFB347);
    private static readonly Color EmberDull = Color.Hex(0x7A2A12), EmberHot = Color.Hex(0xFFC060);

    // One setter for each thing driven, which every clip that drives it shares.
    private static readonly Action<GameObject, float> MeltTint = Tinted(MeltCrust, MeltHot);
    /// <summary>
    /// Starts from the same dark crust as the melt but heats towards pale blue, so an unlit burner
    /// flame blends with cold metal.
    /// </summary>
    private static readonly Action<GameObject, float> FlameTint = Tinted(MeltCrust, Color.Hex(0x8FC8FF));
    /// <summary>
    /// A heat of 1 gives the melt light an intensity of 3, and the heating clip's low point of .8
    /// gives 2.4.
    /// </summary>
    private static readonly Action<GameObject, float> MeltGlow = Lit(3);
    private static readonly Action<GameObject, float> EmberTint = Tinted(EmberDull, EmberHot);
    /// <summary>
    /// The base is low because the curves go well past 1: the burning clip peaks at 5, which makes
    /// an intensity of 2.5, while the shut clip idles between .25 and .35.
    /// </summary>
    private static readonly Action<GameObject, float> FireGlow = Lit(.5f);
    private static readonly Action<GameObject, float> Emits = Emitting;

    /// <summary>
    /// One material serves both stations, so a change to it shows on the pot's ghost and the
    /// incinerator's alike.
    /// </summary>
    private static readonly MeshMaterial Ghost = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));

    /// <summary>
    /// Made on first use and then kept, as are the meshes below. The real pot and its ghost both
    /// draw this one, so the likeness cannot differ from what is bought.
    /// </summary>
    private static readonly Lazy<Mesh> PotMesh = new(() => MeltingPotModels.Body.ToMesh());
    private static readonly Lazy<Mesh> MeltMesh = new(() => MeltingPotModels.Melt.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> FillingMesh = new(() => MeltingPotModels.Filling.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> StreamMesh = new(() => MeltingPotModels.Stream.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BurnerMesh = new(() => MeltingPotModels.BurnerFlame.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> IncineratorMesh = new(() => IncineratorModels.Body.ToMesh());
    private static readonly Lazy<Mesh> DoorMesh = new(() => IncineratorModels.Door.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> EmbersMesh = new(() => IncineratorModels.Embers.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BoardMesh = new(() => Shape.Of(
        Shape.Box(1.3f, .44f, .06f).At(0, -.22f, -.04f).Enamelled(Palette.Tar, wear: .3f),
        Shape.Panel(1.18f, .34f).At(0, -.22f, .001f).Painted(Color.White, Surface.Glow)).ToMesh(grounded: false));

    private static readonly Lazy<Structure> PotSign = new(() =>
        new Sign("MELTING POT", "BALES IN, STEEL OUT") { Ground = Palette.Teal, Ink = Palette.Cream }
            .On(Shape.Panel(1.1f, .32f), face => face.At(-.72f, .17f, 1.16f)));

    private static readonly Lazy<Structure> IncineratorSign = new(() =>
        new Sign("INCINERATOR", "NO PAINT, NO TYRES") { Ground = Palette.Cream, Ink = Palette.Brick }
            .On(Shape.Panel(.9f, .26f), face => face.At(0, 1.62f, IncineratorModels.Front + .03f)));

    /// <summary>
    /// Also the base for the pour sparks, which RealPot copies with a rate of 40. Since a with
    /// expression makes a copy, that leaves the rate of 14 here untouched.
    /// </summary>
    private static readonly ParticleStyle MeltSparks = ParticleStyles.Sparks with
    {
        Rate = 14,
        Speed = 2.4f,
        Scatter = .5f,
        Lifetime = .9f,
    };

    private static readonly ParticleStyle Shimmer = ParticleStyles.Smoke with
    {
        Rate = 5,
        Speed = .6f,
        Size = (.25f, 1.2f),
        Color = Palette.Cream.WithAlpha(.12f),
        Lifetime = 2.2f,
    };

    private static readonly ParticleStyle StackSmoke = ParticleStyles.Smoke with { Rate = 4, Color = Palette.Steel.WithAlpha(.5f) };

    private static readonly ParticleStyle FlareSparks = ParticleStyles.Sparks with
    {
        Rate = 70,
        Speed = 4.5f,
        Scatter = .35f,
        Lifetime = 1.1f,
    };

    /// <summary>Tongues of flame that lick up out of the grate as the fire catches.</summary>
    private static readonly ParticleStyle GrateFlames = ParticleStyles.Sparks with
    {
        Rate = 60,
        Speed = 1.4f,
        Scatter = .9f,
        Lifetime = .5f,
        Gravity = -3,
        Size = (.09f, .03f),
    };

    private static readonly ParticleStyle FlareSmoke = ParticleStyles.Smoke with { Rate = 18, Speed = 1.6f };

    /// <summary>
    /// Each machine has to exist before its station, because the station stores the machine's game
    /// object as the thing to be bought.
    /// </summary>
    private YardFurnaces()
    {
        MeltingPot = RealPot(out var board);
        Countdown = board;
        MeltingPotStation = StationGhost(
            MeltingPot, PotMesh.Value, ItemTypes.MeltingPotStation, FurnaceItems.MeltingPotStation, MELTING_POT_PRICE,
            YardPlan.MeltingPot);
        Incinerator = RealIncinerator();
        IncineratorStation = StationGhost(
            Incinerator, IncineratorMesh.Value, ItemTypes.IncineratorStation, FurnaceItems.IncineratorStation,
            INCINERATOR_PRICE, YardPlan.Incinerator);
    }

    /// <summary>What the melting pot takes: the bales that the press makes.</summary>
    public static IReadOnlyList<ItemSO> Meltable { get; } = [ProcessedItems.ScrapBlock];

    /// <summary>What the incinerator burns: mixed junk too bulky and too rotten for the bins to want.</summary>
    public static IReadOnlyList<ItemSO> Burnable { get; } = [JunkItems.Television, JunkItems.Desk, JunkItems.KitchenTable];

    public Interactable MeltingPotStation { get; }
    public MeltingPot MeltingPot { get; }
    public TextBoard Countdown { get; }
    public Interactable IncineratorStation { get; }
    public Incinerator Incinerator { get; }

    /// <summary>The objects to put with the other world objects, and to save in this order.</summary>
    public IEnumerable<SavableGameObject> SceneObjects =>
    [
        MeltingPotStation.SavableGameObject!, MeltingPot.SavableGameObject!, IncineratorStation.SavableGameObject!,
        Incinerator.SavableGameObject!,
    ];

    /// <summary>
    /// Each call makes a fresh set of objects with their own components, so a scene should keep the
    /// instance it gets and take its managers and SceneObjects from that same one.
    /// </summary>
    public static YardFurnaces Build() => new();

    /// <summary>
    /// Makes a new manager on each call, bound to this instance's pot and to the board that RealPot
    /// made with it. Two calls would leave two managers working one pot and one text.
    /// </summary>
    public MeltingPotManager PotManager() => new()
    {
        MeltingPot = MeltingPot,
        MeltedBlockPrefab = ProcessedItems.MeltedBlock,
        MeltTimeText = Countdown,
    };

    public IncineratorManager IncineratorManager() => new()
    {
        Incinerator = Incinerator,
        CashPerIncineration = CASH_PER_INCINERATION,
    };

    /// <summary>
    /// Returns the component, not the object: the root is assembled as a bare expression and is
    /// reached afterwards through the component's GameObject, as StationGhost does. The animator,
    /// sounds and routes are made first because the component refers to the same instances that are
    /// attached to the root.
    /// </summary>
    private static MeltingPot RealPot(out TextBoard board)
    {
        // The board and the panel's material hold the same texture, which is how the text reaches
        // the mesh. Its shape, 256 to 72 or about 3.56 to 1, is close to the panel's 1.18 to .34,
        // about 3.47 to 1, so letters are hardly stretched.
        var texture = new Texture(256, 72);
        board = new TextBoard { Texture = texture, Ground = Palette.Tar, Ink = MeltHot };
        var boardObject = new GameObject("Countdown") { LocalPosition = new(0, 3, .2f) }
            .With(new MeshRenderer(BoardMesh.Value, new MeshMaterial { Texture = texture }) { CastsShadow = false })
            .With(board, new Billboard());

        // Points are local to the pot, since the waypoints become its children, and their order is
        // the order of travel. Each route has three points and three durations, so adding a point
        // calls for a duration too: the feed takes .45 + .6 + .5 = 1.55 seconds and the drop 1.2 +
        // .35 + 1.1 = 2.65.
        var insertion = Waypoints("Feed", MeltingPotModels.FeedLip, MeltingPotModels.OverRim, MeltingPotModels.IntoMelt);
        var drop = Waypoints("Ingot", MeltingPotModels.Mould, MeltingPotModels.ChuteTop, MeltingPotModels.Tray);
        // Reaches from 1.1 to 3.5 in front of the pot's middle and from .2 to 2.2 above the
        // ground. With the pad at z 27 and turned by 180, that is z 23.5 to 25.9 in the yard.
        var input = Mouth("Pot mouth", center: new(0, 1.2f, 2.3f), size: new(2.4f, 2, 2.4f));
        // The looping roar is handed to the pot, which has to start and stop it, whereas the pour
        // hiss below is played by an animation event and the pot has no reference to it.
        var burner = new AudioSource { Clip = MachineSounds.BurnerRoar, Loop = true, SpatialBlend = 1, Volume = .8f };
        var pour = new AudioSource { Clip = MachineSounds.PourHiss, SpatialBlend = 1 };
        var animator = new Animator(PotController()).On(POUR_EVENT, pour.Play);
        var pot = new MeltingPot
        {
            ItemType = ItemTypes.MeltingPot,
            AllPossibleInteractions = [SpeedUp, Info],
            SpeedUpEmeraldsCost = MELTING_POT_SPEED_UP_EMERALDS,
            Animator = animator,
            InsertionRoute = insertion,
            InsertionDurations = [.45f, .6f, .5f],
            DropRoute = drop,
            DropDurations = [1.2f, .35f, 1.1f],
            BlockInputArea = input.Get<TriggerDetector>(),
            InsertableItems = Meltable,
            BurnerAudio = burner,
        };

        // The shell's collider is a square box 2R wide around a round body, so its corners stand
        // out beyond the metal. The mould and tray boxes keep the model's X and Z and replace Y:
        // the mould's runs from 0 to .6, and the tray's has its top at ground level.
        const float R = MeltingPotModels.SHELL_RADIUS;
        // The children's names are what PotController looks for, so renaming one here cuts it off
        // from its clips. The stream and the filling start inactive because the pouring clip is
        // what shows them, and the melt light starts at zero for a cold pot.
        new GameObject("Melting pot") { Tag = "Interactable" }
            .With(new MeshRenderer(PotMesh.Value))
            .With(
                new BoxCollider { Center = new(0, MeltingPotModels.TOP / 2, 0), Size = new(2 * R, MeltingPotModels.TOP, 2 * R) },
                new BoxCollider { Center = new(0, .15f, -.1f), Size = new(2.5f, .3f, 2.5f) },
                new BoxCollider { Center = new(0, 2.3f, -1.1f), Size = new(.4f, 2.3f, .4f) },
                new BoxCollider { Center = MeltingPotModels.Mould with { Y = .3f }, Size = new(.66f, .6f, .42f) },
                new BoxCollider { Center = MeltingPotModels.Tray with { Y = -.05f }, Size = new(.8f, .1f, .7f) })
            .With(new Outline(), animator, burner, pour, pot)
            .With(new SavableGameObject { ItemSO = FurnaceItems.MeltingPot, IsStatic = true })
            .With(
                new GameObject("Melt").With(new MeshRenderer(MeltMesh.Value, new MeshMaterial { Tint = MeltCrust })),
                new GameObject("Stream") { Active = false }
                    .With(new MeshRenderer(StreamMesh.Value, new MeshMaterial { Tint = MeltHot }) { CastsShadow = false }),
                new GameObject("Filling") { Active = false }
                    .With(new MeshRenderer(FillingMesh.Value, new MeshMaterial { Tint = MeltHot }) { CastsShadow = false }),
                new GameObject("Burner flame").With(new MeshRenderer(BurnerMesh.Value, new MeshMaterial { Tint = MeltCrust })),
                new GameObject("Melt light") { LocalPosition = new(0, MeltingPotModels.TOP + .6f, 0) }
                    .With(new PointLight { Color = MeltHot, Intensity = 0, Range = 6 }),
                new GameObject("Melt sparks") { LocalPosition = new(0, MeltingPotModels.MELT_LEVEL + .05f, 0) }
                    .With(new ParticleEmitter(MeltSparks)),
                new GameObject("Shimmer") { LocalPosition = new(0, MeltingPotModels.TOP + .1f, 0) }
                    .With(new ParticleEmitter(Shimmer)),
                new GameObject("Pour sparks") { LocalPosition = MeltingPotModels.Mould + new Vector3(0, .1f, 0) }
                    .With(new ParticleEmitter(MeltSparks with { Rate = 40 })),
                PotSign.Value.Build(),
                boardObject, input)
            .With(insertion)
            .With(drop)
            .At(YardPlan.MeltingPot.X, 0, YardPlan.MeltingPot.Z, YardPlan.MeltingPot.Yaw);
        return pot;
    }

    private static Incinerator RealIncinerator()
    {
        // Two points, matched by the two insertion durations below: .5 seconds and then .55.
        var route = Waypoints("Burn", IncineratorModels.BeforeDoor, IncineratorModels.InTheFire);
        // Begins .1 in front of the body and ends 2.5 in front of it, 1.1 to either side of the
        // middle.
        var input = Mouth("Incinerator mouth", center: new(0, 1.1f, IncineratorModels.Front + 1.3f), size: new(2.2f, 2, 2.4f));
        var firebox = new GameObject("Firebox") { Layer = Layer.IgnoreRaycast, LocalPosition = new(0, .9f, -.15f) }
            .With(new BoxCollider { Size = new(1.5f, .9f, 1.2f), IsTrigger = true });
        // Its X of 1.3 puts the point .2 beyond the side of the mouth, which ends at 1.1, so what
        // is set down there has its middle outside the area that takes things in.
        var returnPoint = new GameObject("Return point") { LocalPosition = new(1.3f, .4f, IncineratorModels.Front + 1) };
        var whoosh = new AudioSource { Clip = MachineSounds.Whoosh, SpatialBlend = 1 };
        var animator = new Animator(IncineratorController()).On(WHOOSH_EVENT, whoosh.Play);
        // Created ahead of the component because the firebox detector needs it in its ignore list:
        // the root carries the very tag the detector looks for and would otherwise qualify as
        // something in the fire.
        var root = new GameObject("Incinerator") { Tag = "Interactable" };
        var incinerator = new Incinerator
        {
            ItemType = ItemTypes.Incinerator,
            AllPossibleInteractions = [Info],
            InsertableItems = Burnable,
            InsertionRoute = route,
            InsertionDurations = [.5f, .55f],
            MixedInputArea = input.Get<TriggerDetector>(),
            Animator = animator,
            Firebox = firebox.Add(new TriggerDetector { TagsToDetect = ["Interactable"], ObjectsToIgnore = [root] }),
            ReturnPoint = returnPoint,
        };

        // The body's box is .2 shallower than DEPTH and set back by .1, so its back stays at -D /
        // 2 while the front .2 is left free. The stack's box spans from the body's top, LEGS + H,
        // up to STACK_TOP: the centre is half their sum and the height their difference.
        const float W = IncineratorModels.WIDTH, H = IncineratorModels.HEIGHT, D = IncineratorModels.DEPTH;
        root.With(new MeshRenderer(IncineratorMesh.Value))
            .With(
                new BoxCollider { Center = new(0, IncineratorModels.LEGS + H / 2, -.1f), Size = new(W, H, D - .2f) },
                new BoxCollider
                {
                    Center = new(0, (IncineratorModels.STACK_TOP + IncineratorModels.LEGS + H) / 2, IncineratorModels.StackMouth.Z),
                    Size = new(.5f, IncineratorModels.STACK_TOP - IncineratorModels.LEGS - H, .5f),
                })
            .With(new Outline(), animator, whoosh, incinerator)
            .With(new SavableGameObject { ItemSO = FurnaceItems.Incinerator, IsStatic = true })
            .With(
                new GameObject(DOOR) { LocalPosition = IncineratorModels.Hinge }.With(new MeshRenderer(DoorMesh.Value)),
                new GameObject(EMBERS).With(new MeshRenderer(EmbersMesh.Value, new MeshMaterial { Tint = EmberDull })),
                new GameObject(FIRE_LIGHT) { LocalPosition = new(0, .9f, IncineratorModels.Front + .5f) }
                    .With(new PointLight { Color = EmberHot, Intensity = .15f, Range = 4 }),
                new GameObject("Stack smoke") { LocalPosition = IncineratorModels.StackMouth }
                    .With(new ParticleEmitter(StackSmoke) { }),
                new GameObject(FLAMES) { LocalPosition = IncineratorModels.StackMouth }
                    .With(new ParticleEmitter(FlareSparks)),
                new GameObject(GRATE_FLAMES) { LocalPosition = new(0, .4f, IncineratorModels.Front + .12f) }
                    .With(new ParticleEmitter(GrateFlames)),
                new GameObject("Flare smoke") { LocalPosition = IncineratorModels.StackMouth }
                    .With(new ParticleEmitter(FlareSmoke)),
                IncineratorSign.Value.Build(),
                input, firebox, returnPoint)
            .With(route)
            .At(YardPlan.Incinerator.X, 0, YardPlan.Incinerator.Z, YardPlan.Incinerator.Yaw);
        return incinerator;
    }

    /// <summary>A machine's likeness on its pad, which the real one replaces once it is paid for.</summary>
    private static Interactable StationGhost(Interactable real, Mesh mesh, ItemTypes type, ItemSO item, int price, Spot spot)
    {
        // The price travels as the interactable's Value, and BuyableGameObject below ties the
        // purchase to the real machine. Using the machine's own spot lets it stand exactly where
        // its likeness did.
        var station = new Interactable { ItemType = type, AllPossibleInteractions = [Buy, Info], Value = price };
        new GameObject($"{item.TranslationID} for sale") { Tag = "Interactable" }
            .With(new MeshRenderer(mesh, Ghost) { CastsShadow = false }, BoxCollider.Around(mesh.Bounds))
            .With(new Outline(), station)
            .With(new SavableGameObject { ItemSO = item, IsStatic = true, BuyableGameObject = real.GameObject })
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return station;
    }

    /// <summary>
    /// A trigger volume placed in the machine's local space. The collider marks the area and the
    /// detector, which callers fetch back with Get, picks out objects tagged Interactable; the
    /// layer keeps the volume out of the way of raycasts that skip it.
    /// </summary>
    private static GameObject Mouth(string name, Vector3 center, Vector3 size) =>
        new GameObject(name) { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = center, Size = size, IsTrigger = true })
            .With(new TriggerDetector { TagsToDetect = ["Interactable"] });

    /// <summary>
    /// Keeps the order of the points and numbers the names from 1, so the first of "Feed" is "Feed
    /// 1".
    /// </summary>
    private static GameObject[] Waypoints(string name, params Vector3[] points) =>
        [.. points.Select((point, i) => new GameObject($"{name} {i + 1}") { LocalPosition = point })];

    // The melt glows up while the burner heats, pours from the spout when the time is up, and cools while it waits.
    private static AnimatorController PotController()
    {
        var cold = new AnimationClip("Cold");
        // Each curve ends on the value it starts with, so the loop closes without a jump. The
        // flame has its own uneven keys, which keep its flicker out of step with the melt's slow
        // pulse.
        var heating = new AnimationClip(HEATING, 2, loops: true)
            .Driving("Melt", MeltTint, Curve.Smooth((0, .8f), (1, 1), (2, .8f)))
            .Driving("Burner flame", FlameTint, Curve.Smooth((0, .85f), (.5f, 1), (1.2f, .8f), (2, .85f)))
            .Driving("Melt light", MeltGlow, Curve.Smooth((0, .8f), (1, 1), (2, .8f)))
            .Driving("Melt sparks", Emits, Curve.Linear((0, 1), (2, 1)))
            .Driving("Shimmer", Emits, Curve.Linear((0, 1), (2, 1)));
        // The stream and the hiss both begin at .2 seconds. The sparks ramp from 0 to 1 between .2
        // and .25 and Emitting switches above .5, so they start at about .225 and stop at about
        // 2.725. The filling has no end time here, unlike the stream.
        var pouring = new AnimationClip(POURING, POUR_SECONDS)
            .Driving("Melt", MeltTint, Curve.Smooth((0, 1), (POUR_SECONDS, .45f)))
            .Driving("Melt light", MeltGlow, Curve.Smooth((0, 1), (POUR_SECONDS, .4f)))
            .Driving("Pour sparks", Emits, Curve.Linear((.2f, 0), (.25f, 1), (2.7f, 1), (2.75f, 0)))
            .Showing("Stream", from: .2f, until: 2.8f)
            .Showing("Filling", from: .5f)
            .Raising(POUR_EVENT, at: .2f)
            .Raising(MeltingPot.MELTING_ENDED_EVENT);
        // Starts at the .45 tint and .4 glow on which pouring ends, so a change to one clip's end
        // needs the same change here. Over four seconds the light falls from 1.2 to 0.
        var poured = new AnimationClip("Poured", 4)
            .Driving("Melt", MeltTint, Curve.Smooth((0, .45f), (4, 0)))
            .Driving("Melt light", MeltGlow, Curve.Smooth((0, .4f), (4, 0)));
        // A pour can begin only from heating, and once begun it ignores the heating switch: it
        // runs to its end, cools and then waits for the reset trigger. Back in cold, a switch that
        // is still on starts the heating again.
        return new AnimatorController(
            cold,
            cold.To(heating).When(MeltingPot.HEATING_SWITCH).Fading(1.5f),
            heating.To(pouring).On(MeltingPot.MELT_BLOCK_TRIGGER).Fading(.3f),
            heating.To(cold).Unless(MeltingPot.HEATING_SWITCH).Fading(1.5f),
            pouring.To(poured).AtEnd(),
            poured.To(cold).On(MeltingPot.RESET_TRIGGER).Fading(1));
    }

    // The door swings open for what is carried in, and slams on it as the fire flares up the stack.
    private static AnimatorController IncineratorController()
    {
        // The idle loop, with matching first and last keys. The three-second breath of the embers
        // and the light shares its peak at 1.4 so that they swell together.
        var shut = new AnimationClip("Shut", 3, loops: true)
            .Driving(EMBERS, EmberTint, Curve.Smooth((0, .6f), (1.4f, .75f), (3, .6f)))
            .Driving(FIRE_LIGHT, FireGlow, Curve.Smooth((0, .5f), (1.4f, .7f), (3, .5f)))
            .Driving("Stack smoke", Emits, Curve.Linear((0, 1), (3, 1)));
        var opening = new AnimationClip("Opening", OPENING_SECONDS)
            .Turning(DOOR, y: Curve.Smooth((0, 0), (OPENING_SECONDS, DOOR_SWING)))
            .Driving(EMBERS, EmberTint, Curve.Smooth((0, .4f), (OPENING_SECONDS, .8f)))
            .Driving(FIRE_LIGHT, FireGlow, Curve.Smooth((0, .4f), (OPENING_SECONDS, 1)))
            .Driving("Stack smoke", Emits, Curve.Linear((0, 1), (OPENING_SECONDS, 1)));
        // The flat curve holds the door at its full swing for as long as the loop repeats.
        var open = new AnimationClip("Open", 1, loops: true)
            .Turning(DOOR, y: Curve.Linear((0, DOOR_SWING), (1, DOOR_SWING)))
            .Driving(EMBERS, EmberTint, Curve.Smooth((0, .8f), (.5f, .9f), (1, .8f)))
            .Driving(FIRE_LIGHT, FireGlow, Curve.Smooth((0, 1), (.5f, 1.2f), (1, 1)))
            .Driving("Stack smoke", Emits, Curve.Linear((0, 1), (1, 1)));
        // The sound comes at .15 seconds, just before the door closes at .25, and the light peaks
        // at .35. The stack's sparks and the grate's flames follow the door at about .225, then
        // the smoke at about .325, which also lasts longest, to about 1.425.
        var burning = new AnimationClip("Burning", BURN_SECONDS)
            .Turning(DOOR, y: Curve.Smooth((0, DOOR_SWING), (.25f, 0)))
            .Driving(EMBERS, EmberTint, Curve.Smooth((0, .9f), (.4f, 1), (BURN_SECONDS, .4f)))
            .Driving(FIRE_LIGHT, FireGlow, Curve.Smooth((0, 1), (.35f, 5), (BURN_SECONDS, .3f)))
            .Driving(FLAMES, Emits, Curve.Linear((.2f, 0), (.25f, 1), (1.1f, 1), (1.15f, 0)))
            .Driving(GRATE_FLAMES, Emits, Curve.Linear((.2f, 0), (.25f, 1), (1.3f, 1), (1.35f, 0)))
            .Driving("Flare smoke", Emits, Curve.Linear((.3f, 0), (.35f, 1), (1.4f, 1), (1.45f, 0)))
            .Raising(WHOOSH_EVENT, at: .15f);
        // The burn trigger is answered from shut as well as from open, while opening has a single
        // way out, at its end. Burning returns to shut by itself, so no reset trigger is needed as
        // it is for the pot.
        return new AnimatorController(
            shut,
            shut.To(opening).On(Incinerator.OPEN_TRIGGER),
            opening.To(open).AtEnd(),
            open.To(burning).On(Incinerator.BURN_TRIGGER),
            shut.To(burning).On(Incinerator.BURN_TRIGGER),
            burning.To(shut).AtEnd());
    }

    /// <summary>
    /// Blends by heat, held between 0 and 1, so .45 lies 45 percent of the way to hot. It writes to
    /// the part's own material, which is why each tinted part is given a new MeshMaterial: a shared
    /// one would recolour its other users too.
    /// </summary>
    private static Action<GameObject, float> Tinted(Color cold, Color hot) =>
        (part, heat) => part.Get<MeshRenderer>().Material.Tint = Color.Lerp(cold, hot, Math.Clamp(heat, 0, 1));

    /// <summary>
    /// Negative heat counts as dark, but there is no upper limit, so brightest is the intensity at
    /// a heat of 1 and not a ceiling. With .5, a heat of 1.2 gives .6.
    /// </summary>
    private static Action<GameObject, float> Lit(float brightest) =>
        (part, heat) => part.Get<PointLight>().Intensity = brightest * Math.Max(0, heat);

    /// <summary>
    /// Turns a curve's level into a switch: above .5 is on, and .5 itself is off. Checking
    /// IsEmitting first means Play and Stop are called on a change and not again on each evaluation
    /// while the level holds.
    /// </summary>
    private static void Emitting(GameObject part, float on)
    {
        var emitter = part.Get<ParticleEmitter>();
        if (on > .5f && !emitter.IsEmitting)
            emitter.Play();
        else if (on <= .5f && emitter.IsEmitting)
            emitter.Stop();
    }
}
