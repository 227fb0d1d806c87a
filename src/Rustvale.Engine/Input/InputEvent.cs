namespace Rustvale.Engine.Input;

/// <summary>Something the player did. Positions are in window pixels from the bottom left.</summary>
public abstract record InputEvent;

/// <summary>A key went down or up. A held key repeats, for the sake of text fields.</summary>
public sealed record KeyEvent(Key Key, bool IsDown, bool IsRepeat = false) : InputEvent;

/// <summary>Text was typed, or pasted from the clipboard.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>
/// A mouse button or a finger went down, moved or came up. The mouse moves as <see cref="PointerId.LeftMouse"/>.
/// </summary>
public sealed record PointerEvent(PointerId Pointer, PointerAction Action, Vector2 Position) : InputEvent;

/// <summary>The mouse moved by so many counts, also while it is captured and has no position.</summary>
public sealed record MouseTravelEvent(Vector2 Travel) : InputEvent;

/// <summary>The wheel turned by so many notches, positive away from the player.</summary>
public sealed record WheelEvent(float Notches) : InputEvent;

/// <summary>The window gained or lost the focus. Losing it lets go of everything.</summary>
public sealed record FocusEvent(bool HasFocus) : InputEvent;

public enum PointerAction
{
    Down,
    Move,
    Up,
}

/// <summary>One of the two mouse buttons, or a finger (numbered from 0).</summary>
public readonly record struct PointerId(int Value)
{
    public static readonly PointerId LeftMouse = new(-1);
    public static readonly PointerId RightMouse = new(-2);

    public bool IsFinger => Value >= 0;
}
