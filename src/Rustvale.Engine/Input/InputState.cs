namespace Rustvale.Engine.Input;

/// <summary>
/// Keys, mouse and fingers as of this frame. The host sends events at any time; they take effect when the next frame
/// begins, so a press and release between two frames is still a press.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> heldKeys = [];
    private readonly HashSet<Key> pressedKeys = [];
    private readonly HashSet<Key> releasedKeys = [];
    private readonly Dictionary<PointerId, Vector2> heldPointers = [];
    private List<InputEvent> queued = [];
    private List<InputEvent> events = [];

    /// <summary>This frame's events, in the order they happened.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>The mouse buttons and fingers that are down, and where.</summary>
    public IReadOnlyDictionary<PointerId, Vector2> HeldPointers => heldPointers;

    /// <summary>How many fingers are on the screen. The mouse is none.</summary>
    public int FingerCount
    {
        get
        {
            var count = 0;
            foreach (var pointer in heldPointers.Keys)
                count += pointer.IsFinger ? 1 : 0;
            return count;
        }
    }

    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved since the last frame, X to the right and Y away from the player.</summary>
    public Vector2 MouseTravel { get; private set; }

    public float Wheel { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while a text field or a modal screen has the keyboard: to the game, no key is down.</summary>
    public bool KeysSwallowed { get; internal set; }

    /// <summary>-1, 0 or 1 from A and D or the arrows.</summary>
    public float Horizontal => Either(Key.D, Key.Right) - Either(Key.A, Key.Left);

    /// <summary>-1, 0 or 1 from S and W or the arrows.</summary>
    public float Vertical => Either(Key.W, Key.Up) - Either(Key.S, Key.Down);

    public bool IsHeld(Key key) => !KeysSwallowed && heldKeys.Contains(key);

    public bool WasPressed(Key key) => !KeysSwallowed && pressedKeys.Contains(key);

    /// <summary>Never swallowed, so that whatever a press began can end.</summary>
    public bool WasReleased(Key key) => releasedKeys.Contains(key);

    public bool WasPressed(PointerId pointer) => Happened(pointer, PointerAction.Down);

    public bool WasReleased(PointerId pointer) => Happened(pointer, PointerAction.Up);

    /// <summary>Whether a finger, or the mouse with any button, moved this frame.</summary>
    public bool HasMoved(PointerId pointer) => Happened(pointer.IsFinger ? pointer : PointerId.LeftMouse, PointerAction.Move);

    public void Send(InputEvent inputEvent) => queued.Add(inputEvent);

    internal void BeginFrame()
    {
        (events, queued) = (queued, events);
        queued.Clear();
        pressedKeys.Clear();
        releasedKeys.Clear();
        MouseTravel = Vector2.Zero;
        Wheel = 0;

        foreach (var inputEvent in events)
            Apply(inputEvent);
    }

    private void Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case KeyEvent { IsDown: true, IsRepeat: false } key when heldKeys.Add(key.Key):
                pressedKeys.Add(key.Key);
                break;
            case KeyEvent { IsDown: false } key when heldKeys.Remove(key.Key):
                releasedKeys.Add(key.Key);
                break;
            case PointerEvent pointer:
                Track(pointer);
                break;
            case MouseTravelEvent mouse:
                MouseTravel += mouse.Travel;
                break;
            case WheelEvent wheel:
                Wheel += wheel.Notches;
                break;
            case FocusEvent focus:
                HasFocus = focus.HasFocus;
                if (!HasFocus)
                    LetGo();
                break;
        }
    }

    private void Track(PointerEvent pointer)
    {
        if (!pointer.Pointer.IsFinger)
        {
            MousePosition = pointer.Position;
            if (heldPointers.ContainsKey(PointerId.RightMouse))
                heldPointers[PointerId.RightMouse] = pointer.Position;
        }

        if (pointer.Action == PointerAction.Up)
            heldPointers.Remove(pointer.Pointer);
        else if (pointer.Action == PointerAction.Down || heldPointers.ContainsKey(pointer.Pointer))
            heldPointers[pointer.Pointer] = pointer.Position;
    }

    private void LetGo()
    {
        releasedKeys.UnionWith(heldKeys);
        heldKeys.Clear();
        heldPointers.Clear();
    }

    private bool Happened(PointerId pointer, PointerAction action)
    {
        foreach (var inputEvent in events)
        {
            if (inputEvent is PointerEvent happened && happened.Action == action && happened.Pointer == pointer)
                return true;
        }

        return false;
    }

    private int Either(Key one, Key other) => IsHeld(one) || IsHeld(other) ? 1 : 0;
}
