using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player;

/// <summary>
/// Each frame either turns what the player carries, with the rotation stick, or turns the view with the look pad. After
/// the object has been turned the view holds still for a moment, so that the finger leaving the stick does not look about.
/// </summary>
public sealed class RotationManager : Component, ILateStep
{
    /// <summary>Mouse counts a second that lean the rotation stick all the way while its key is held.</summary>
    private const float MOUSE_SPEED_FOR_FULL_STICK = 1500;

    private double frozenUntil = double.NegativeInfinity;
    private bool isStickOnMouse;
    private Joystick? rotationJoystick;

    /// <summary>Re-raised from the object rotation, for what counts it.</summary>
    public event Action? ObjectRotating;

    public required PlayerRotation PlayerRotation { get; init; }
    public required ObjectRotation ObjectRotation { get; init; }

    public float JoystickThreshold { get; init; } = 0.2f;

    /// <summary>How long the view holds still after the last frame in which the carried object was turned.</summary>
    public float RotationFreezeDuration { get; init; } = 0.5f;

    /// <summary>Degrees a second that the stick turns the carried object at full lean.</summary>
    public required float ObjectRotationSpeed { get; init; }

    /// <summary>The key that lets the mouse work the rotation stick, in place of the look pad.</summary>
    public Key RotationKey { get; init; } = Key.R;

    /// <summary>Whether the view ignores the look pad, because something else has the camera.</summary>
    public bool RotationIsLocked { get; private set; }

    /// <summary>Whether the view holds still for a moment after the carried object was turned.</summary>
    public bool RotationIsFrozen => Time.Now < frozenUntil;

    private Joystick RotationJoystick => rotationJoystick ??= MainManager.Instance.UIManager.RotationJoystick;

    public void LockRotation(bool isLocked) => RotationIsLocked = isLocked;

    /// <summary>Stands the player upright, however they were saved.</summary>
    public void OnGameLoaded()
    {
        var body = PlayerRotation.GameObject;
        body.LocalEulerAngles = new Vector3(0, body.LocalEulerAngles.Y, 0);
    }

    // After the input's frame step whatever the order of the two, so the view never trails the mouse by a frame.
    public void OnLateFrame()
    {
        DriveStickWithMouse();

        // The dead zone is for a finger that rests on the stick. A mouse at rest is still, so a slow turn is a turn.
        var stick = RotationJoystick;
        var threshold = isStickOnMouse ? 0 : JoystickThreshold;
        if (Math.Abs(stick.Horizontal) > threshold || Math.Abs(stick.Vertical) > threshold)
        {
            // The freeze is kept apart from the lock, so that its end gives back no camera that another has taken.
            frozenUntil = Time.Now + RotationFreezeDuration;
            var turn = ObjectRotationSpeed * Time.Delta * new Vector2(-stick.Horizontal, -stick.Vertical);
            ObjectRotation.UpdateRotation(turn);
        }
        else if (!RotationIsLocked && !RotationIsFrozen && !isStickOnMouse)
        {
            PlayerRotation.UpdateRotation(MainManager.Instance.InputManager.RotationVelocity);
        }
    }

    protected override void OnStart()
    {
        ObjectRotation.ObjectRotating += () => ObjectRotating?.Invoke();
        var hub = MainManager.Instance.InteractionsManager;
        hub.InteractionStarted += OnInteractionStarted;
        hub.InteractionUnavailable += OnInteractionUnavailable;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.Move)
            ObjectRotation.SetupHeldObject(interactable?.GameObject);
    }

    private void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        if (interactionType == InteractionTypes.Move)
            ObjectRotation.SetupHeldObject(null);
    }

    // While its key is held, the captured mouse leans the stick as far as it moves fast: the object turns as far as the
    // mouse travels, at any frame rate, and stops when the mouse does.
    private void DriveStickWithMouse()
    {
        var stick = RotationJoystick;
        var wasOnMouse = isStickOnMouse;
        isStickOnMouse = stick.IsRunning && !stick.IsPressed && App.Display.CursorCaptured && App.Input.IsHeld(RotationKey);
        if (isStickOnMouse && Time.Delta > 0)
            stick.SetHandle(App.Input.MouseTravel / (Time.Delta * MOUSE_SPEED_FOR_FULL_STICK));
        else if (wasOnMouse && !stick.IsPressed)
            stick.SetHandle(Vector2.Zero);
    }
}
