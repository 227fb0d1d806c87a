using Rustvale.Engine.Animation;
using Rustvale.Engine.Geometry;
using Rustvale.Game.Player.Equipment;
using static Rustvale.Game.Player.AnimationManager;

namespace Rustvale.Content.Animations;

/// <summary>
/// How the hands and the camera move. The hands rest where they hold a tool ready, and are hidden by lowering them out of
/// sight, where the belt is: so a tool is taken from it and put back on it at the bottom of the gesture.
/// </summary>
public static class HandAnimations
{
    public const string ARMS = "Arms";
    public const string RIGHT_ARM = "Right arm";
    public const string LEFT_ARM = "Left arm";

    /// <summary>The right fist, which holds the tool and can turn it at the wrist.</summary>
    public const string RIGHT_HAND = "Right hand";

    /// <summary>The trigger that takes the hammer from the belt.</summary>
    public const string PICK_UP_HAMMER = "PickUpHammer";

    // The triggers that take the garage's tools from their racks.
    public const string PICK_UP_BRUSH = "PickUpBrush";
    public const string PICK_UP_GRINDER = "PickUpGrinder";
    public const string PICK_UP_PISTOL = "PickUpPistol";

    /// <summary>The event of a footfall, which the camera's walk raises.</summary>
    public const string STEP = "Step";

    /// <summary>How far the arms drop out of sight, from where they hold a tool.</summary>
    public static readonly Vector3 Lowered = new(0, -.62f, -.16f);

    /// <summary>Where the right hand holds a tool ready, below and right of the eye, leaning it in and forward.</summary>
    public static readonly Pose RightHold = new(new(.3f, -.27f, .68f), Quaternion.Euler(10, -35, 16), Vector3.One);

    /// <summary>The left hand waits out of sight until a tool needs it.</summary>
    public static readonly Pose LeftHold = new(new(-.32f, -.58f, .35f), Quaternion.Euler(0, 0, -10), Vector3.One);

    /// <summary>Where a tool held in both hands is held: across the body, its working end forward and to the left.</summary>
    public static readonly Pose BothHold = new(new(.04f, -.18f, .52f), Quaternion.Euler(12, -38, 0), Vector3.One);

    /// <summary>Where the right hand is while it is hidden, and so where a tool on the belt hangs.</summary>
    public static readonly Pose OnTheBelt = RightHold with { Position = RightHold.Position + Lowered };

    // A walk is two steps. At the body's speed that is a brisk stride.
    private const float STRIDE = .72f;

    private static readonly AnimationClip Hidden =
        new AnimationClip("Hidden").Moving(ARMS, Hold(Lowered.X), Hold(Lowered.Y), Hold(Lowered.Z));

    private static readonly AnimationClip Idle = new("Idle");

    private static readonly AnimationClip Walking = new AnimationClip("Walking", STRIDE, loops: true)
        .Moving(ARMS,
            x: Curve.Smooth((0, 0), (STRIDE / 4, .011f), (STRIDE * 3 / 4, -.011f), (STRIDE, 0)),
            y: Curve.Smooth((0, 0), (STRIDE / 4, -.016f), (STRIDE / 2, 0), (STRIDE * 3 / 4, -.016f), (STRIDE, 0)))
        .Turning(ARMS, z: Curve.Smooth((0, 0), (STRIDE / 4, 1.2f), (STRIDE * 3 / 4, -1.2f), (STRIDE, 0)));

    private static readonly AnimationClip Showing = new AnimationClip("Showing", .35f)
        .Moving(ARMS, y: Curve.Smooth((0, Lowered.Y), (.35f, 0)), z: Curve.Smooth((0, Lowered.Z), (.35f, 0)))
        .Raising(nameof(Hands.HandsShown));

    /// <summary>The hand reaches the belt at once, and swings the tool up with a little too much of a flourish.</summary>
    private static readonly AnimationClip PickingUp = new AnimationClip("Picking up", .75f)
        .Moving(ARMS, y: Curve.Smooth((0, Lowered.Y), (.12f, Lowered.Y), (.48f, .018f), (.62f, 0)),
            z: Curve.Smooth((0, Lowered.Z), (.12f, Lowered.Z), (.5f, 0)))
        .Turning(RIGHT_ARM, x: Curve.Smooth((0, 0), (.3f, -16), (.55f, 3), (.75f, 0)))
        .Turning(RIGHT_HAND, x: Curve.Smooth((0, -30), (.35f, -25), (.6f, 8), (.75f, 0)),
            z: Curve.Smooth((0, 0), (.3f, 12), (.75f, 0)))
        .Raising(nameof(Hands.ToolPickingUp), at: .06f)
        .Raising(nameof(Hands.ToolPickedUp));

    /// <summary>Lowers the hands. A tool goes back on the belt at the bottom, before the hands are gone.</summary>
    private static readonly AnimationClip Hiding = new AnimationClip("Hiding", .55f)
        .Moving(ARMS, y: Curve.Smooth((0, 0), (.42f, Lowered.Y)), z: Curve.Smooth((0, 0), (.42f, Lowered.Z)))
        .Turning(RIGHT_HAND, x: Curve.Smooth((0, 0), (.2f, -15), (.42f, -25)))
        .Raising(nameof(Hands.ToolPickingUp), at: .45f)
        .Raising(nameof(Hands.HandsHidden));

    /// <summary>
    /// A slow wind-up that lifts the tool over the shoulder, a fast blow from the elbow and the wrist that lands at its lowest
    /// point, and a heavy recovery.
    /// </summary>
    private static readonly AnimationClip Smashing = new AnimationClip("Smashing", 1)
        .Moving(RIGHT_ARM,
            x: Curve.Smooth((0, 0), (.32f, .02f), (.44f, -.05f), (.54f, -.045f), (1, 0)),
            y: Curve.Smooth((0, 0), (.32f, .06f), (.44f, .03f), (.54f, .02f), (1, 0)),
            z: Curve.Smooth((0, 0), (.32f, -.06f), (.44f, .1f), (.54f, .08f), (1, 0)))
        .Turning(RIGHT_ARM,
            x: Curve.Smooth((0, 0), (.32f, -34), (.44f, 12), (.54f, 8), (1, 0)),
            z: Curve.Smooth((0, 0), (.32f, 10), (.44f, 0), (1, 0)))
        .Turning(RIGHT_HAND, x: Curve.Smooth((0, 0), (.32f, -40), (.44f, 58), (.54f, 50), (1, 0)))
        .Raising(nameof(Hands.HammerSmashed), at: .44f);

    /// <summary>
    /// The bottle is handed over a metre below the eye, where the right hand is at the start; it goes to the mouth, is
    /// emptied in a few gulps, and the hand drops out of sight.
    /// </summary>
    private static readonly AnimationClip Drinking = new AnimationClip("Drinking", 2.4f)
        .Moving(ARMS, y: Curve.Smooth((0, Lowered.Y), (.6f, 0), (2, 0), (2.4f, Lowered.Y)),
            z: Curve.Smooth((0, Lowered.Z), (.6f, 0), (2, 0), (2.4f, Lowered.Z)))
        .Moving(RIGHT_ARM,
            x: Curve.Smooth((0, -.3f), (.6f, -.234f), (2, -.234f), (2.4f, 0)),
            y: Curve.Smooth(
                (0, -.11f), (.6f, .051f), (1, .04f), (1.2f, .056f), (1.4f, .04f), (1.6f, .056f), (2, .04f), (2.4f, 0)),
            z: Curve.Smooth((0, -.52f), (.6f, .697f), (2, .697f), (2.4f, 0)))
        .Turning(RIGHT_ARM,
            x: Curve.Smooth((0, 0), (.6f, -110), (2, -112), (2.4f, 0)),
            y: Curve.Smooth((0, 0), (.6f, 90), (2, 90), (2.4f, 0)),
            z: Curve.Smooth((0, 0), (.6f, -20), (2, -20), (2.4f, 0)))
        .Raising(nameof(Hands.DrinkPickingUp), at: .05f)
        .Raising(nameof(Hands.StartedDrinking), at: .62f)
        .Raising(nameof(Hands.DrinkDrank), at: 2)
        .Raising(nameof(Hands.HandsHidden));

    // The grinder needs both hands: the right one back on its body and the left one forward on its side handle.
    private static readonly Vector3 RightOnGrinder = new(-.18f, .09f, -.2f);
    private static readonly Vector3 LeftOnGrinder = new(.14f, .395f, .17f);

    /// <summary>Round and round with some weight behind it, a stroke each way, each one heard.</summary>
    private static readonly AnimationClip Washing = new AnimationClip("Washing", .9f, loops: true)
        .Moving(RIGHT_ARM,
            x: Curve.Smooth((0, 0), (.225f, .07f), (.45f, 0), (.675f, -.07f), (.9f, 0)),
            y: Curve.Smooth((0, 0), (.225f, .03f), (.45f, 0), (.675f, -.03f), (.9f, 0)),
            z: Curve.Smooth((0, .03f), (.225f, .06f), (.45f, .03f), (.675f, .06f), (.9f, .03f)))
        .Turning(RIGHT_HAND, x: Curve.Smooth((0, 12), (.45f, 18), (.9f, 12)),
            z: Curve.Smooth((0, 0), (.225f, -10), (.675f, 10), (.9f, 0)))
        .Raising(nameof(Hands.BrushMoved), at: .1f)
        .Raising(nameof(Hands.BrushMoved), at: .55f);

    /// <summary>Even passes from side to side, the gun held level and a hand nearer, as a painter sweeps a panel.</summary>
    private static readonly AnimationClip Spraying = new AnimationClip("Spraying", 1.4f, loops: true)
        .Moving(RIGHT_ARM,
            x: Curve.Smooth((0, 0), (.35f, .1f), (1.05f, -.1f), (1.4f, 0)),
            y: Curve.Smooth((0, .02f), (.7f, .035f), (1.4f, .02f)),
            z: Curve.Linear((0, .04f)))
        .Turning(RIGHT_ARM, y: Curve.Smooth((0, 0), (.35f, 6), (1.05f, -6), (1.4f, 0)))
        .Turning(RIGHT_HAND, x: Curve.Linear((0, 8)))
        .Raising(nameof(Hands.PaintSpray), at: 0);

    /// <summary>The finger lets go of the trigger.</summary>
    private static readonly AnimationClip SprayEnd = new AnimationClip("Spray end", .15f)
        .Moving(RIGHT_ARM, y: Curve.Smooth((0, .02f), (.15f, 0)), z: Curve.Smooth((0, .04f), (.15f, 0)))
        .Raising(nameof(Hands.NotSpraying), at: 0);

    /// <summary>Like any pick-up, but the left hand comes up to the side handle and the thumb starts the motor.</summary>
    private static readonly AnimationClip PickingUpGrinder = new AnimationClip("Picking up the grinder", .8f)
        .Moving(ARMS, y: Curve.Smooth((0, Lowered.Y), (.12f, Lowered.Y), (.5f, .015f), (.65f, 0)),
            z: Curve.Smooth((0, Lowered.Z), (.12f, Lowered.Z), (.5f, 0)))
        .Moving(RIGHT_ARM, x: Hold(RightOnGrinder.X), y: Hold(RightOnGrinder.Y), z: Hold(RightOnGrinder.Z))
        .Moving(LEFT_ARM, x: Curve.Smooth((0, 0), (.5f, LeftOnGrinder.X)), y: Curve.Smooth((0, 0), (.5f, LeftOnGrinder.Y)),
            z: Curve.Smooth((0, 0), (.5f, LeftOnGrinder.Z)))
        .Raising(nameof(Hands.ToolPickingUp), at: .06f)
        .Raising(nameof(Hands.GrinderPickedUp), at: .5f)
        .Raising(nameof(Hands.ToolPickedUp));

    /// <summary>Held ready in both hands, trembling with the motor.</summary>
    private static readonly AnimationClip GrinderIdle = Grip(new AnimationClip("Holding the grinder", .2f, loops: true), .0015f);

    private static readonly AnimationClip GrinderWalking = Grip(new AnimationClip("Walking with the grinder", STRIDE, loops: true)
        .Moving(ARMS,
            x: Curve.Smooth((0, 0), (STRIDE / 4, .011f), (STRIDE * 3 / 4, -.011f), (STRIDE, 0)),
            y: Curve.Smooth((0, 0), (STRIDE / 4, -.016f), (STRIDE / 2, 0), (STRIDE * 3 / 4, -.016f), (STRIDE, 0))), .0015f);

    /// <summary>The disc is leaned in and bites.</summary>
    private static readonly AnimationClip GrindStart = new AnimationClip("Grind start", .12f)
        .Moving(RIGHT_ARM, x: Hold(RightOnGrinder.X), y: Hold(RightOnGrinder.Y),
            z: Curve.Smooth((0, RightOnGrinder.Z), (.12f, RightOnGrinder.Z + .05f)))
        .Moving(LEFT_ARM, x: Hold(LeftOnGrinder.X), y: Hold(LeftOnGrinder.Y),
            z: Curve.Smooth((0, LeftOnGrinder.Z), (.12f, LeftOnGrinder.Z + .05f)))
        .Raising(nameof(Hands.GrindingStarted), at: 0);

    /// <summary>Pressed on, dragged slowly side to side, and shaken hard by the bite.</summary>
    private static readonly AnimationClip Grinding = new AnimationClip("Grinding", 1.2f, loops: true)
        .Moving(ARMS, x: Curve.Smooth((0, 0), (.3f, .05f), (.9f, -.05f), (1.2f, 0)),
            y: Shake(1.2f, .004f, 0), z: Curve.Linear((0, .05f)))
        .Moving(RIGHT_ARM, x: Hold(RightOnGrinder.X), y: Hold(RightOnGrinder.Y), z: Hold(RightOnGrinder.Z))
        .Moving(LEFT_ARM, x: Hold(LeftOnGrinder.X), y: Hold(LeftOnGrinder.Y), z: Hold(LeftOnGrinder.Z))
        .Turning(ARMS, z: Shake(1.2f, .8f, 0));

    private static readonly AnimationClip GrindStop = new AnimationClip("Grind stop", .15f)
        .Moving(ARMS, z: Curve.Smooth((0, .05f), (.15f, 0)))
        .Moving(RIGHT_ARM, x: Hold(RightOnGrinder.X), y: Hold(RightOnGrinder.Y), z: Hold(RightOnGrinder.Z))
        .Moving(LEFT_ARM, x: Hold(LeftOnGrinder.X), y: Hold(LeftOnGrinder.Y), z: Hold(LeftOnGrinder.Z))
        .Raising(nameof(Hands.GrindingStopped), at: 0);

    /// <summary>The left hand lets go first, the motor is switched off, and the grinder goes back down.</summary>
    private static readonly AnimationClip HidingGrinder = new AnimationClip("Hiding the grinder", .6f)
        .Moving(ARMS, y: Curve.Smooth((0, 0), (.45f, Lowered.Y)), z: Curve.Smooth((0, 0), (.45f, Lowered.Z)))
        .Moving(RIGHT_ARM, x: Hold(RightOnGrinder.X), y: Hold(RightOnGrinder.Y), z: Hold(RightOnGrinder.Z))
        .Moving(LEFT_ARM, x: Curve.Smooth((0, LeftOnGrinder.X), (.3f, 0)), y: Curve.Smooth((0, LeftOnGrinder.Y), (.3f, 0)),
            z: Curve.Smooth((0, LeftOnGrinder.Z), (.3f, 0)))
        .Raising(nameof(Hands.GrinderHidden), at: .05f)
        .Raising(nameof(Hands.ToolPickingUp), at: .48f)
        .Raising(nameof(Hands.HandsHidden));

    /// <summary>The head's sway and dip, with a footfall at the bottom of each dip.</summary>
    private static readonly AnimationClip Striding = new AnimationClip("Striding", STRIDE, loops: true)
        .Moving(AnimationClip.SELF,
            x: Curve.Smooth((0, 0), (STRIDE / 4, .018f), (STRIDE * 3 / 4, -.018f), (STRIDE, 0)),
            y: Curve.Smooth((0, 0), (STRIDE / 4, -.032f), (STRIDE / 2, 0), (STRIDE * 3 / 4, -.032f), (STRIDE, 0)))
        .Raising(STEP, at: STRIDE / 4)
        .Raising(STEP, at: STRIDE * 3 / 4);

    private static readonly AnimationClip Still = new("Still");

    /// <summary>
    /// Every gesture ends where another can begin, and whatever is asked while one plays waits for it, so that no moment
    /// that the game waits for is ever left out.
    /// </summary>
    public static AnimatorController HandsController { get; } = new(
        Hidden,
        Hidden.To(PickingUp).On(PICK_UP_HAMMER),
        Hidden.To(PickingUp).On(PICK_UP_BRUSH),
        Hidden.To(PickingUp).On(PICK_UP_PISTOL),
        Hidden.To(PickingUpGrinder).On(PICK_UP_GRINDER),
        Hidden.To(Drinking).On(DRINK_TRIGGER_NAME),
        Hidden.To(Showing).Unless(HIDE_BOOL_NAME),
        Showing.To(Idle).AtEnd(),
        PickingUp.To(Idle).AtEnd(),
        Idle.To(Hiding).When(HIDE_BOOL_NAME),
        Idle.To(Washing).When(WASH_BOOL_NAME).Fading(.12f),
        Idle.To(Spraying).When(PAINT_BOOL_NAME).Fading(.12f),
        Idle.To(Smashing).On(SMASH_TRIGGER_NAME),
        Idle.To(PickingUp).On(PICK_UP_HAMMER).Fading(.1f),
        Idle.To(Drinking).On(DRINK_TRIGGER_NAME).Fading(.1f),
        Idle.To(Walking).When(WALKING_BOOL_NAME).Fading(.15f),
        Walking.To(Hiding).When(HIDE_BOOL_NAME).Fading(.1f),
        Walking.To(Smashing).On(SMASH_TRIGGER_NAME).Fading(.08f),
        Walking.To(PickingUp).On(PICK_UP_HAMMER).Fading(.1f),
        Walking.To(Drinking).On(DRINK_TRIGGER_NAME).Fading(.1f),
        Walking.To(Idle).Unless(WALKING_BOOL_NAME).Fading(.2f),
        Smashing.To(Idle).AtEnd(),
        Washing.To(Hiding).When(HIDE_BOOL_NAME).Fading(.1f),
        Washing.To(Idle).Unless(WASH_BOOL_NAME).Fading(.15f),
        Spraying.To(SprayEnd).When(HIDE_BOOL_NAME),
        Spraying.To(SprayEnd).Unless(PAINT_BOOL_NAME),
        SprayEnd.To(Idle).AtEnd(),
        PickingUpGrinder.To(GrinderIdle).AtEnd(),
        GrinderIdle.To(HidingGrinder).When(HIDE_BOOL_NAME),
        GrinderIdle.To(GrindStart).When(GRIND_BOOL_NAME),
        GrinderIdle.To(GrinderWalking).When(WALKING_BOOL_NAME).Fading(.15f),
        GrinderWalking.To(HidingGrinder).When(HIDE_BOOL_NAME).Fading(.1f),
        GrinderWalking.To(GrinderIdle).Unless(WALKING_BOOL_NAME).Fading(.2f),
        GrindStart.To(Grinding).AtEnd(),
        Grinding.To(GrindStop).When(HIDE_BOOL_NAME),
        Grinding.To(GrindStop).Unless(GRIND_BOOL_NAME),
        GrindStop.To(GrinderIdle).AtEnd(),
        HidingGrinder.To(Hidden).AtEnd(),
        Hiding.To(Hidden).AtEnd(),
        Drinking.To(Hidden).AtEnd());

    public static AnimatorController CameraController { get; } = new(
        Still,
        Still.To(Striding).When(WALKING_BOOL_NAME).Fading(.15f),
        Striding.To(Still).Unless(WALKING_BOOL_NAME).Fading(.25f));

    private static Curve Hold(float value) => Curve.Linear((0, value));

    /// <summary>A quick, uneven judder about a value, which starts and ends where it is so that a loop has no seam.</summary>
    private static Curve Shake(float seconds, float amount, float about)
    {
        const int JOLTS = 12;
        var keys = Enumerable.Range(0, JOLTS + 1)
            .Select(jolt => (seconds * jolt / JOLTS, about + (jolt % JOLTS == 0 ? 0 : amount * ((jolt * 7 % 5) - 2) / 2f)));
        return Curve.Linear([.. keys]);
    }

    private static AnimationClip Grip(AnimationClip clip, float tremble) => clip
        .Moving(RIGHT_ARM, x: Hold(RightOnGrinder.X), y: Shake(clip.Length, tremble, RightOnGrinder.Y), z: Hold(RightOnGrinder.Z))
        .Moving(LEFT_ARM, x: Hold(LeftOnGrinder.X), y: Hold(LeftOnGrinder.Y), z: Hold(LeftOnGrinder.Z));
}
