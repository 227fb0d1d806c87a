using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Controls;

namespace Rustvale.Game.Player;

/// <summary>Reads a pad's pointer into a small record, afresh each time it is asked.</summary>
public static class PlayerInputInfo
{
    /// <summary>The record of the look pad of the running scene.</summary>
    public static CurrentInputInfo SingletonInputInfo => ConstructInputInfo(SimpleRepeatButton.Instance);

    public static CurrentInputInfo InputInfo(RepeatButton? button) => ConstructInputInfo(button);

    private static CurrentInputInfo ConstructInputInfo(RepeatButton? button)
    {
        var app = Application.Current;
        var input = app.Input;
        var fingers = input.FingerCount;
        if (button is not { IsRunning: true })
            return Canceled;

        // A captured cursor stays on the crosshair, so the mouse presses the look pad where the player aims; its travel
        // turns the view by itself.
        var byCapturedMouse = app.Display.CursorCaptured && fingers == 0 && button == SimpleRepeatButton.Instance;
        if (!button.Pressed && !byCapturedMouse)
            return button.PressedThisFrame is { } click ? Begun(click, fingers) : Canceled;

        if (fingers == 0)
        {
            var position = byCapturedMouse ? app.Display.Size / 2 : input.MousePosition;
            return ByMouse(input, PointerId.LeftMouse, 1, position)
                ?? ByMouse(input, PointerId.RightMouse, 3, position)
                ?? new CurrentInputInfo { Position = new Vector3(position, 0) };
        }

        if (button.FingerIds.Count == 0 || !input.HeldPointers.TryGetValue(button.FingerIds[^1], out var place))
            return new CurrentInputInfo();

        var finger = button.FingerIds[^1];
        var phase = input.WasPressed(finger) ? TouchPhase.Began
            : input.HasMoved(finger) ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new CurrentInputInfo { Phase = phase, Position = new Vector3(place, 0), TouchCount = fingers };
    }

    private static CurrentInputInfo Canceled => new() { Phase = TouchPhase.Canceled };

    // A press that was let go again in the same frame begins there all the same, so that it counts as the tap it was.
    private static CurrentInputInfo Begun(Pointer click, int fingers) => new()
    {
        Phase = TouchPhase.Began,
        Position = new Vector3(click.Position, 0),
        TouchCount = click.Id == PointerId.RightMouse ? 3 : Math.Max(fingers, 1),
    };

    private static CurrentInputInfo? ByMouse(InputState input, PointerId button, int count, Vector2 position)
    {
        var phase = input.WasPressed(button) ? TouchPhase.Began
            : input.HeldPointers.ContainsKey(button) ? TouchPhase.Moved
            : input.WasReleased(button) ? TouchPhase.Ended
            : (TouchPhase?)null;
        return phase is { } known
            ? new CurrentInputInfo { Phase = known, Position = new Vector3(position, 0), TouchCount = count }
            : null;
    }
}
