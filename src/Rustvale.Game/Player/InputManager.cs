using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.UI.Controls;

namespace Rustvale.Game.Player;

/// <summary>
/// Turns drags on the look pad into a turn of the view and a short touch into a tap. With the cursor captured, the
/// mouse's travel drags the pad and a click taps it. It captures the cursor while the pad is on show and nothing else
/// wants the mouse: no screen, no dialog, no lost focus, and not freed with Tab.
/// </summary>
public sealed class InputManager : Component, IFrameStep
{
    // The captured mouse drags across a pad of a fixed size, so that it feels the same in any window.
    private static readonly Vector2 mousePadSize = new(1280, 640);

    private float sensitivityModifier = 1;
    private bool cursorFreed;
    private bool screenTapLocked;
    private int lastTouchCount;
    private double firstTouchTime;
    private Vector3 lastTouchPoint;
    private Vector2 firstTouchPoint;

    /// <summary>A short touch on the look pad, with one finger and hardly moving.</summary>
    public event Action? ScreenTapped;

    /// <summary>The degrees turned by a drag across the whole pad, before the player's setting is added.</summary>
    public required float DefaultSensitivityX { get; init; }

    public required float DefaultSensitivityY { get; init; }

    /// <summary>
    /// What is left of the last frame's turn in the next. At 0 the view follows the pointer exactly, at any frame rate;
    /// above 0 it glides on.
    /// </summary>
    public required float SmoothSpeed { get; init; }

    /// <summary>A tap ends sooner than this after it began.</summary>
    public float TapTimeThreshold { get; init; } = 0.25f;

    /// <summary>A tap moves less than this share of the window's width and of its height.</summary>
    public float TapMoveThreshold { get; init; } = 0.01f;

    public int CurrentTouchCount { get; private set; }

    /// <summary>Keeps the cursor free while set, for work on an object with the pointer, such as in the garage.</summary>
    public bool CursorHeldFree { get; set; }

    /// <summary>This frame's turn in degrees: X to the right, Y downwards.</summary>
    public Vector2 RotationVelocity { get; private set; }

    public void SetSensitivityModifier(float value) => sensitivityModifier = value;

    /// <summary>While locked, taps are told apart but not announced.</summary>
    public void LockScreenTap(bool isLocked) => screenTapLocked = isLocked;

    public void OnFrame()
    {
        CaptureCursor();

        // The damping due at the end of the last frame, which the view has turned by since.
        RotationVelocity *= SmoothSpeed;

        var info = PlayerInputInfo.SingletonInputInfo;
        CurrentTouchCount = info.TouchCount;
        if (CurrentTouchCount == 0)
        {
            if (ScreenWasTapped(lastTouchPoint) && !screenTapLocked)
                ScreenTapped?.Invoke();

            lastTouchCount = 0;
            lastTouchPoint = Vector3.Zero;
            RotationVelocity = Vector2.Zero;
        }
        else
        {
            Follow(info.Position);
        }

        if (App.Display.CursorCaptured)
            RotationVelocity += App.Input.MouseTravel / mousePadSize * Sensitivity;
    }

    protected override void OnDisable() => App.Display.CursorCaptured = false;

    private Vector2 Sensitivity =>
        new(DefaultSensitivityX + sensitivityModifier, -(DefaultSensitivityY + sensitivityModifier * 0.5f));

    private void Follow(Vector3 position)
    {
        if (CurrentTouchCount == 1 && lastTouchCount == 0)
            (firstTouchTime, firstTouchPoint) = (Time.Now, new Vector2(position.X, position.Y));

        // A touch that begins, or a finger that joins, only moves the point that the next frame is measured from.
        if (lastTouchCount < CurrentTouchCount)
        {
            (lastTouchPoint, lastTouchCount) = (position, CurrentTouchCount);
            return;
        }

        lastTouchCount = CurrentTouchCount;
        var drag = new Vector2(position.X - lastTouchPoint.X, position.Y - lastTouchPoint.Y) / App.Display.Size;
        RotationVelocity += drag * Sensitivity;
        lastTouchPoint = position;
    }

    private bool ScreenWasTapped(Vector3 endPoint)
    {
        var size = App.Display.Size;
        return lastTouchCount == 1
            && Time.Now - firstTouchTime < TapTimeThreshold
            && Math.Abs(endPoint.X - firstTouchPoint.X) / size.X < TapMoveThreshold
            && Math.Abs(endPoint.Y - firstTouchPoint.Y) / size.Y < TapMoveThreshold;
    }

    private void CaptureCursor()
    {
        cursorFreed ^= App.Input.WasPressed(Key.Tab);
        App.Display.CursorCaptured = SimpleRepeatButton.Instance is { IsRunning: true }
            && !cursorFreed
            && !CursorHeldFree
            && !screenTapLocked
            && App.Input.HasFocus
            && !App.Input.KeysSwallowed;
    }
}
