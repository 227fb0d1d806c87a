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

    /// <summary>The trigger that takes the hammer from the belt.</summary>
    public const string PICK_UP_HAMMER = "PickUpHammer";

    /// <summary>The event of a footfall, which the camera's walk raises.</summary>
    public const string STEP = "Step";

    /// <summary>How far the arms drop out of sight, from where they hold a tool.</summary>
    public static readonly Vector3 Lowered = new(0, -.62f, -.16f);

    /// <summary>Where the right hand holds a tool ready, below and right of the eye, leaning it in and forward a little.</summary>
    public static readonly Pose RightHold = new(new(.26f, -.27f, .5f), Quaternion.Euler(12, 0, 12), Vector3.One);

    /// <summary>The left hand waits out of sight until a tool needs it.</summary>
    public static readonly Pose LeftHold = new(new(-.32f, -.58f, .35f), Quaternion.Euler(0, 0, -10), Vector3.One);

    /// <summary>Where a tool held in both hands is held.</summary>
    public static readonly Pose BothHold = new(new(0, -.3f, .5f), Quaternion.Identity, Vector3.One);

    /// <summary>Where the right hand is while it is hidden, and so where a tool on the belt hangs.</summary>
    public static readonly Pose OnTheBelt = RightHold with { Position = RightHold.Position + Lowered };

    // A walk is two steps. At the body's speed that is a brisk stride.
    private const float STRIDE = .72f;

    private static readonly AnimationClip Hidden = new AnimationClip("Hidden").Moving(ARMS, Hold(Lowered.X), Hold(Lowered.Y), Hold(Lowered.Z));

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
        .Turning(RIGHT_ARM, x: Curve.Smooth((0, -10), (.3f, -38), (.55f, 6), (.75f, 0)),
            z: Curve.Smooth((0, 0), (.3f, 14), (.75f, 0)))
        .Raising(nameof(Hands.ToolPickingUp), at: .06f)
        .Raising(nameof(Hands.ToolPickedUp));

    /// <summary>Lowers the hands. A tool goes back on the belt at the bottom, before the hands are gone.</summary>
    private static readonly AnimationClip Hiding = new AnimationClip("Hiding", .55f)
        .Moving(ARMS, y: Curve.Smooth((0, 0), (.42f, Lowered.Y)), z: Curve.Smooth((0, 0), (.42f, Lowered.Z)))
        .Turning(RIGHT_ARM, x: Curve.Smooth((0, 0), (.2f, -18), (.42f, -6)))
        .Raising(nameof(Hands.ToolPickingUp), at: .45f)
        .Raising(nameof(Hands.HandsHidden));

    /// <summary>A slow wind-up over the shoulder, a fast blow that lands at its lowest point, and a heavy recovery.</summary>
    private static readonly AnimationClip Smashing = new AnimationClip("Smashing", 1)
        .Moving(RIGHT_ARM,
            x: Curve.Smooth((0, 0), (.32f, .03f), (.44f, -.07f), (.54f, -.06f), (1, 0)),
            y: Curve.Smooth((0, 0), (.32f, .13f), (.44f, -.16f), (.54f, -.12f), (1, 0)),
            z: Curve.Smooth((0, 0), (.32f, -.1f), (.44f, .16f), (.54f, .13f), (1, 0)))
        .Turning(RIGHT_ARM,
            x: Curve.Smooth((0, 0), (.32f, -62), (.44f, 78), (.54f, 66), (1, 0)),
            z: Curve.Smooth((0, 0), (.32f, 18), (.44f, 4), (1, 0)))
        .Raising(nameof(Hands.HammerSmashed), at: .44f);

    /// <summary>
    /// The bottle is handed over a metre below the eye, where the right hand is at the start; it goes to the mouth, is
    /// emptied in a few gulps, and the hand drops out of sight.
    /// </summary>
    private static readonly AnimationClip Drinking = new AnimationClip("Drinking", 2.4f)
        .Moving(ARMS, y: Curve.Smooth((0, Lowered.Y), (.6f, 0), (2, 0), (2.4f, Lowered.Y)),
            z: Curve.Smooth((0, Lowered.Z), (.6f, 0), (2, 0), (2.4f, Lowered.Z)))
        .Moving(RIGHT_ARM,
            x: Curve.Smooth((0, -.26f), (.6f, -.26f), (2, -.26f), (2.4f, 0)),
            y: Curve.Smooth((0, -.11f), (.6f, .305f), (1, .295f), (1.2f, .31f), (1.4f, .295f), (1.6f, .31f), (2, .295f), (2.4f, 0)),
            z: Curve.Smooth((0, -.34f), (.6f, -.17f), (2, -.17f), (2.4f, 0)))
        .Turning(RIGHT_ARM, x: Curve.Smooth((0, -12), (.6f, -118), (2, -122), (2.4f, 0)))
        .Raising(nameof(Hands.DrinkPickingUp), at: .05f)
        .Raising(nameof(Hands.StartedDrinking), at: .62f)
        .Raising(nameof(Hands.DrinkDrank), at: 2)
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
        Hidden.To(Drinking).On(DRINK_TRIGGER_NAME),
        Hidden.To(Showing).Unless(HIDE_BOOL_NAME),
        Showing.To(Idle).AtEnd(),
        PickingUp.To(Idle).AtEnd(),
        Idle.To(Hiding).When(HIDE_BOOL_NAME),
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
        Hiding.To(Hidden).AtEnd(),
        Drinking.To(Hidden).AtEnd());

    public static AnimatorController CameraController { get; } = new(
        Still,
        Still.To(Striding).When(WALKING_BOOL_NAME).Fading(.15f),
        Striding.To(Still).Unless(WALKING_BOOL_NAME).Fading(.25f));

    private static Curve Hold(float value) => Curve.Linear((0, value));
}
