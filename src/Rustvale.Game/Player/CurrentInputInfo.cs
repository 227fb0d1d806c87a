namespace Rustvale.Game.Player;

/// <summary>The look pad's pointer as of this frame: its phase, where it is, and how many fingers the screen has on it.</summary>
public readonly record struct CurrentInputInfo
{
    public TouchPhase Phase { get; init; }

    /// <summary>In window pixels from the bottom left; z is 0.</summary>
    public Vector3 Position { get; init; }

    /// <summary>
    /// While the pad is pressed, the fingers on the whole screen, or 1 for the left and 3 for the right mouse button; 0
    /// when nothing presses the pad. A key is no finger, so holding one never spoils a tap.
    /// </summary>
    public int TouchCount { get; init; }

    public bool TouchDetected() => Phase < TouchPhase.Ended;
}
