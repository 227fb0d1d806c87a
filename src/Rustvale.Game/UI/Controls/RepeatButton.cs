using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Controls;

/// <summary>An area of the screen that keeps the pointers pressed on it, oldest first, for as long as they stay down.</summary>
public class RepeatButton : Component
{
    private readonly List<PointerId> fingerIds = [];
    private Control? area;
    private Pointer lastPress;
    private long lastPressFrame = -1;

    public bool Pressed { get; private set; }

    /// <summary>
    /// The pointer that went down on it this frame, though it may be up again already: a press and release within one
    /// frame is still a click, which whoever reads the pointer later in the frame must not miss.
    /// </summary>
    public Pointer? PressedThisFrame => lastPressFrame == Time.Frame ? lastPress : null;

    /// <summary>The pointers pressed on it, oldest first.</summary>
    public IReadOnlyList<PointerId> FingerIds => fingerIds;

    /// <summary>The pointer pressed last, until any of them is lifted.</summary>
    public PointerId? FingerId { get; private set; }

    /// <summary>The mouse rests on it, with nothing in front.</summary>
    public bool Hovered => area is { IsHovered: true };

    protected override void OnCreate()
    {
        area = GameObject.Get<Control>();
        area.PointerDown += OnPointerDown;
        area.PointerUp += OnPointerUp;
    }

    protected override void OnDisable()
    {
        Pressed = false;
        lastPressFrame = -1;
        fingerIds.Clear();
        FingerId = null;
    }

    protected override void OnDestroy()
    {
        area?.PointerDown -= OnPointerDown;
        area?.PointerUp -= OnPointerUp;
    }

    private void OnPointerDown(Pointer pointer)
    {
        Pressed = true;
        (lastPress, lastPressFrame) = (pointer, Time.Frame);
        fingerIds.Add(pointer.Id);
        FingerId = pointer.Id;
    }

    private void OnPointerUp(Pointer pointer)
    {
        if (!Pressed)
            return;

        fingerIds.Remove(pointer.Id);
        Pressed = fingerIds.Count > 0;
        FingerId = null;
    }
}
