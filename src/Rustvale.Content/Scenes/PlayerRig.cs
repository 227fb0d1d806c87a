/*
 * Puts the player together in code: a rigidbody with its walking collider, a camera object a metre
 * above the body's origin, gloved arms hung on the camera, and a child object full of interaction
 * components. The constructor creates the eye, the rigidbody, the Hands and the PlayerEquipment
 * once and hands the same instances to whatever needs them, so its statements have to keep their
 * order. Body is the root of the object tree, while the managers are left off it and offered as
 * properties. Animation events close the circle: the arms' animator calls back into Hands, and the
 * camera's animator into the steps controller.
 */
using Rustvale.Content.Animations;
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Persistence;
using Rustvale.Game.Player;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World.Interactions;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>The player's body, with the camera on it, and the managers that move it.</summary>
public sealed class PlayerRig
{
    /// <summary>The degrees that a drag across the look pad turns, to which the sensitivity setting is added.</summary>
    public const float BASE_SENSITIVITY = 160;

    /// <summary>
    /// Metres from the soles to the top of the collider. With HIPS at 0.7 the collider's middle is
    /// 1.8 / 2 - 0.7 = 0.2 above the body's origin, so it reaches from 0.7 below the origin to 1.1
    /// above it, and the eye sits 0.1 under its top.
    /// </summary>
    private const float HEIGHT = 1.8f;

    /// <summary>
    /// Built when the first rig asks for them and shared by later ones. Each mesh has to keep its
    /// own origin at the elbow, because Arms places it by the hand's offset from that point.
    /// </summary>
    private static readonly Lazy<Mesh> RightArmMesh = new(() => HandModels.RightArm.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> LeftArmMesh = new(() => HandModels.LeftArm.ToMesh(grounded: false));

    /// <summary>How far the body's origin is above its feet. The eye is a metre higher.</summary>
    public const float HIPS = 0.7f;

    /// <summary>Degrees a second that the rotation stick turns a carried thing at full lean.</summary>
    private const float OBJECT_ROTATION_SPEED = 270;

    /// <summary>
    /// Takes the point on the ground where the player stands, not the body's origin, which is
    /// raised from it by HIPS.
    /// </summary>
    public PlayerRig(Vector3 feet, float yaw)
    {
        // Camera already exists here, since property initialisers run before the constructor's
        // body. This object is the one that the steering, the rotation and several interactions
        // aim by.
        var eye = new GameObject("Camera").At(0, 1, 0).With(Camera, new AudioListener());
        // Frozen rotation keeps knocks from toppling the body.
        var body = new Rigidbody { Mass = 75, HasFrozenRotation = true };
        var movement = new PlayerMovement { PlayerRigidbody = body, JumpPower = 16_000 };
        var rotation = new PlayerRotation { CameraTransform = eye };
        var objectRotation = new ObjectRotation();
        var steps = new StepsController();
        // The centre is given from the body's origin at the hips, hence the subtraction of HIPS;
        // without it the collider would float 0.7 above the feet.
        var walker = new Walker { Height = HEIGHT, Center = new Vector3(0, HEIGHT / 2 - HIPS, 0) };
        var steering = new PlayerSteering { PlayerRigidbody = body, PlayerCollider = walker, CameraTransform = eye };
        // Shares the steps controller with the camera's animator below, which reports the
        // footfalls to it.
        Movement = new MovementManager
        {
            PlayerMovement = movement,
            PlayerSteering = steering,
            SteerClip = ActionSounds.CartRolling,
            StepsController = steps,
            StepClips = StepSounds.Gravel,
        };
        Rotation = new RotationManager
        {
            PlayerRotation = rotation,
            ObjectRotation = objectRotation,
            ObjectRotationSpeed = OBJECT_ROTATION_SPEED,
        };

        // These are the interactions that Hands starts out allowing. Drop, Throw, Smash, Unequip,
        // Exit, Wash, Grind and Paint have components below but are absent from this list.
        var hands = new Hands
        {
            AllowedInteractions =
            [
                Move, Collect, Drink, Search, Equip, Open, Info, Buy, SpeedUp, Steer, Stop, Retrieve, Interact, Enter, Try, Drive,
            ],
        };
        // Has to follow the creation of hands, because the arms' animator binds its events to that
        // very instance.
        var arms = Arms(hands);
        // Equipment is assigned in the middle of this expression. The interactions and the
        // animation manager below read the property, so moving them above this statement would
        // hand them null.
        var equipment = new GameObject("Equipment")
            .With(hands, steps, Equipment = new PlayerEquipment { Hands = hands })
            .With(arms);
        // One component for each interaction type. ClosingInteractionTypes names what finishes a
        // lasting one: Move is closed by Drop or Throw, and Steer, Wash, Grind and Paint are
        // closed by Stop.
        var interactions = new GameObject("Interactions").With(
            new MoveInteraction { InteractionType = Move, CameraTransform = eye, EndInteractionInstantly = false, ClosingInteractionTypes = [Drop, Throw] },
            new DropInteraction { InteractionType = Drop },
            new ThrowInteraction { InteractionType = Throw, ThrowPower = 350 },
            new SmashInteraction { InteractionType = Smash, EndInteractionInstantly = false },
            new CollectInteraction { InteractionType = Collect },
            new OpenInteraction { InteractionType = Open },
            new SearchInteraction { InteractionType = Search, EndInteractionInstantly = false },
            new DrinkInteraction { InteractionType = Drink, EndInteractionInstantly = false },
            new EquipInteraction { InteractionType = Equip, PlayerEquipment = Equipment },
            new UnequipInteraction { InteractionType = Unequip, PlayerEquipment = Equipment },
            new BuyInteraction { InteractionType = Buy, EndInteractionInstantly = false },
            new SpeedUpInteraction { InteractionType = SpeedUp },
            new SteerInteraction { InteractionType = Steer, EndInteractionInstantly = false, ClosingInteractionTypes = [Stop] },
            new StopInteraction { InteractionType = Stop },
            new RetrieveInteraction { InteractionType = Retrieve },
            new UseInteraction { InteractionType = Interact, EndInteractionInstantly = false },
            new EnterInteraction { InteractionType = Enter, EndInteractionInstantly = false },
            new TryInteraction { InteractionType = Try },
            new DriveInteraction { InteractionType = Drive },
            new ExitInteraction { InteractionType = Exit },
            new WashInteraction { InteractionType = Wash, EndInteractionInstantly = false, ClosingInteractionTypes = [Stop] },
            new GrindInteraction { InteractionType = Grind, EndInteractionInstantly = false, ClosingInteractionTypes = [Stop] },
            new PaintInteraction { InteractionType = Paint, EndInteractionInstantly = false, ClosingInteractionTypes = [Stop] });
        // Receives the object that holds the components rather than a list of them, so a new
        // interaction is wired up by adding it to that object.
        Interactions = new PlayerInteractions { CameraTransform = eye, InteractionsGameObject = interactions, PlayerEquipment = Equipment };

        // The head's walk has the footfalls: it walks whenever the body does, the hands only while they are on show.
        var cameraAnimator = eye.Add(new Animator(HandAnimations.CameraController).On(HandAnimations.STEP, steps.OnStepMade));
        // The hands are looked up by name, and the exclamation marks merely quiet the compiler: a
        // name changed in Arms alone would leave a null here. The right hand is created under
        // HandAnimations.RIGHT_HAND, so that constant must match the text used here.
        Animation = new AnimationManager
        {
            HandsAnimator = arms.Get<Animator>(),
            CameraAnimator = cameraAnimator,
            Hands = hands,
            PlayerEquipment = Equipment,
            RightHand = arms.FindObject("Right hand")!,
            LeftHand = arms.FindObject("Left hand")!,
            BothHands = arms.FindObject("Both hands")!,
        };

        // With feet at height 0 the origin lies at 0.7 and the eye at 1.7. The equipment hangs on
        // the eye, so the hands follow the view when it tilts.
        Body = new GameObject("Player") { Tag = "Player" }
            .At(feet.X, feet.Y + HIPS, feet.Z, yaw)
            .With(eye.With(equipment), interactions)
            .With(body, walker)
            .With(movement, steering, rotation, objectRotation, Interactions, Savable);
        // Comes last because it needs the finished Body.
        CameraManager = new CameraManager { MainCamera = eye, Player = Body };
    }

    public GameObject Body { get; }
    /// <summary>
    /// Camera and Savable are made by initialisers, so the constructor can attach them without
    /// creating them itself.
    /// </summary>
    public Camera Camera { get; } = new();
    public SavableGameObject Savable { get; } = new() { ItemSO = Catalogue.Player };
    public PlayerEquipment Equipment { get; }
    public PlayerInteractions Interactions { get; }
    public MovementManager Movement { get; }
    public RotationManager Rotation { get; }
    public AnimationManager Animation { get; }
    public CameraManager CameraManager { get; }

    /// <summary>The look follows the pointer exactly, with nothing left over for the next frame.</summary>
    public InputManager Input { get; } =
        new() { DefaultSensitivityX = BASE_SENSITIVITY, DefaultSensitivityY = BASE_SENSITIVITY / 2, SmoothSpeed = 0 };

    /// <summary>The gloved hands, drawn over the world so that they never sink into it, and the moments of their moves.</summary>
    private static GameObject Arms(Hands hands)
    {
        // Each event is registered under the name of a Hands member, taken with nameof so that a
        // rename carries over. A clip that spells the name out as text would have to be changed by
        // hand.
        var animator = new Animator(HandAnimations.HandsController)
            .On(nameof(Hands.HammerSmashed), hands.OnHammerSmashed)
            .On(nameof(Hands.HandsShown), hands.OnHandsShown)
            .On(nameof(Hands.HandsHidden), hands.OnHandsHidden)
            .On(nameof(Hands.ToolPickingUp), hands.OnToolPickingUp)
            .On(nameof(Hands.ToolPickedUp), hands.OnToolPickedUp)
            .On(nameof(Hands.DrinkPickingUp), hands.OnDrinkPickingUp)
            .On(nameof(Hands.StartedDrinking), hands.OnStartedDrinking)
            .On(nameof(Hands.DrinkDrank), hands.OnDrinkDrank)
            .On(nameof(Hands.BrushMoved), hands.OnBrushMoved)
            .On(nameof(Hands.PaintSpray), hands.OnPaintSpray)
            .On(nameof(Hands.NotSpraying), hands.OnNotSpraying)
            .On(nameof(Hands.GrinderPickedUp), hands.OnGrinderPickedUp)
            .On(nameof(Hands.GrindingStarted), hands.OnGrindingStarted)
            .On(nameof(Hands.GrindingStopped), hands.OnGrindingStopped)
            .On(nameof(Hands.GrinderHidden), hands.OnGrinderHidden);

        // Holds say where the hand goes, so the arm is shifted back by the hand's offset. With an
        // unturned hold at (0.2, -0.3, 0.5) and a hand at (0, 0, 0.4), the arm lands at (0.2,
        // -0.3, 0.1) and its hand object is back at the hold.
        return new GameObject(HandAnimations.ARMS).With(animator).With(
            Arm(
                HandAnimations.RIGHT_ARM, HandAnimations.RIGHT_HAND, RightArmMesh.Value, HandAnimations.RightHold, HandModels.RightHand),
            Arm(HandAnimations.LEFT_ARM, "Left hand", LeftArmMesh.Value, HandAnimations.LeftHold, HandModels.LeftHand),
            new GameObject("Both hands") { LocalPose = HandAnimations.BothHold });

        // An arm turns about its elbow, which lies where the hand's hold leaves it.
        static GameObject Arm(string name, string handName, Mesh mesh, Pose hold, Vector3 hand) =>
            new GameObject(name) { Layer = Layer.Overlay, LocalPose = hold with { Position = hold.Apply(-hand) } }
                .With(new MeshRenderer(mesh) { CastsShadow = false })
                .With(new GameObject(handName) { LocalPosition = hand });
    }
}
