using Rustvale.Engine.Audio;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player;

/// <summary>
/// Hands the movement input to the player's body each physics step: the movement stick, or the keys that drive it while
/// it is on show. It tells when the player starts and stops moving, and has the footfalls heard.
/// </summary>
public sealed class MovementManager : Component, IPhysicsStep, IFrameStep
{
    private const float MAX_DIAGONAL_MOVEMENT = 0.7f;

    private bool wasMoving;
    private InteractionPanel? interactionPanel;

    public event Action? StartedMoving;
    public event Action? StoppedMoving;

    public required PlayerMovement PlayerMovement { get; init; }
    public required StepsController StepsController { get; init; }
    public required IReadOnlyList<AudioClip> StepClips { get; init; }

    /// <summary>What pushes the cart while the player steers it, in a scene that has one.</summary>
    public PlayerSteering? PlayerSteering { get; init; }

    /// <summary>The rattle of the cart's wheels, looped while it rolls.</summary>
    public AudioClip? SteerClip { get; init; }

    /// <summary>How far either axis of the stick must lean before it counts.</summary>
    public float JoystickThreshold { get; init; } = 0.2f;

    public float HorizontalMove { get; private set; }
    public float VerticalMove { get; private set; }
    public bool IsMoving => HorizontalMove != 0 || VerticalMove != 0;

    public bool IsSteering => PlayerSteering is { IsSteering: true };

    private InteractionPanel InteractionPanel =>
        interactionPanel ??= MainManager.Instance.UIManager.MainscreenPanel.InteractionPanel;

    private Joystick MovementJoystick => InteractionPanel.MovementJoystick;

    public void SetJumpMultiplier(float multiplier) => PlayerMovement.SetJumpMultiplier(multiplier);

    public void SetRunMultiplier(float multiplier)
    {
        PlayerMovement.SetRunMultiplier(multiplier);
        PlayerSteering?.SetRunMultiplier(multiplier);
    }

    public void OnPhysicsStep()
    {
        // A hidden stick moves nobody, nor do its keys; a walk that it was part of ends as any other.
        var (horizontal, vertical) = MovementJoystick.IsRunning ? ReadInput() : (0, 0);

        if (wasMoving && horizontal == 0 && vertical == 0)
        {
            if (IsSteering)
                StopSteerSound();
            StoppedMoving?.Invoke();
        }
        else if (!wasMoving && (horizontal != 0 || vertical != 0))
        {
            if (IsSteering && SteerClip is not null)
                MainManager.Instance.AudioManager.PlaySingleSFX(SteerClip, loop: true, stopOldSFX: false);
            StartedMoving?.Invoke();
        }

        (HorizontalMove, VerticalMove) = (horizontal, vertical);
        wasMoving = IsMoving;
        if (IsSteering)
            PlayerSteering!.Move(horizontal, vertical);
        else
            PlayerMovement.Move(horizontal, vertical);
    }

    // Not every frame has a physics step, and a quick tap of the key lasts only one.
    public void OnFrame()
    {
        var jumpButton = InteractionPanel.JumpButton;
        var isSpaceDown = jumpButton.IsRunning && (App.Input.WasPressed(Key.Space) || App.Input.IsHeld(Key.Space));
        jumpButton.LooksPressed = isSpaceDown;
        if (isSpaceDown && !IsSteering)
            PlayerMovement.OnJump();
    }

    // Behind the handle the player's body is the cart's to carry, and a jump would only lift it off the handle.
    public void OnJumpClicked()
    {
        if (!IsSteering)
            PlayerMovement.OnJump();
    }

    public void OnStepMade() => MainManager.Instance.AudioManager.PlaySFX(StepClips);

    protected override void OnStart()
    {
        InteractionPanel.JumpClicked += OnJumpClicked;
        StepsController.StepMade += OnStepMade;
        if (PlayerSteering is null)
            return;

        var hub = MainManager.Instance.InteractionsManager;
        hub.InteractionStarted += OnInteractionStarted;
        hub.InteractionUnavailable += OnInteractionUnavailable;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Steer || interactable is not Steerable steerable || interaction is null)
            return;

        MainManager.Instance.RotationManager.LockRotation(true);
        PlayerSteering!.StartSteering(steerable);
    }

    private void OnInteractionUnavailable(InteractionTypes type)
    {
        if (type != InteractionTypes.Steer || !IsSteering)
            return;

        MainManager.Instance.RotationManager.LockRotation(false);
        PlayerSteering!.StopSteering();
        StopSteerSound();
    }

    private void StopSteerSound()
    {
        if (SteerClip is not null)
            MainManager.Instance.AudioManager.StopSFX(SteerClip);
    }

    private (float Horizontal, float Vertical) ReadInput()
    {
        var stick = MovementJoystick;
        var horizontal = stick.IsPressed && Math.Abs(stick.Horizontal) > JoystickThreshold ? stick.Horizontal : 0;
        var vertical = stick.IsPressed && Math.Abs(stick.Vertical) > JoystickThreshold ? stick.Vertical : 0;

        // The keys push the stick as a finger would, only never both at once.
        if (horizontal == 0 && vertical == 0)
            (horizontal, vertical) = (App.Input.Horizontal, App.Input.Vertical);

        if (Math.Abs(horizontal) > MAX_DIAGONAL_MOVEMENT && Math.Abs(vertical) > MAX_DIAGONAL_MOVEMENT)
            (horizontal, vertical) = (Diagonal(horizontal), Diagonal(vertical));

        if (!stick.IsPressed)
            stick.SetHandle(new Vector2(horizontal, vertical));
        if (stick.Axes == JoystickAxes.Horizontal)
            vertical = 0;

        return (horizontal, vertical);
    }

    private static float Diagonal(float value) => value >= 0 ? MAX_DIAGONAL_MOVEMENT : -MAX_DIAGONAL_MOVEMENT;
}
