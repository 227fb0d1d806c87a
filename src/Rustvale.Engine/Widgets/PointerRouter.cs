/*
 * Turns pointer events into presses on controls. A Down records a Press through Begin and Capture,
 * a Move drags it or hands it to the scroll view around it, and an Up or other action ends it
 * through End. CancelStale and UpdateHover work from the stored presses and the last mouse
 * position rather than from an event, so they see a change in the widgets only when they are
 * called.
 */
using Rustvale.Engine.Input;

namespace Rustvale.Engine.Widgets;

/// <summary>Hands each press to the control under it and keeps it there, and tells the control under the mouse so.</summary>
internal sealed class PointerRouter(Application app, WidgetSystem widgets)
{
    /// <summary>How far a press on a button moves before it scrolls the list instead.</summary>
    private const float DRAG_THRESHOLD = 10;

    private readonly List<Press> presses = [];
    /// <summary>
    /// Pointers whose latest Down landed on a widget, even one that ignores presses. A release does
    /// not remove them, so Took still answers after it.
    /// </summary>
    private readonly HashSet<PointerId> taken = [];
    private Vector2? mouse;
    private Control? hovered;

    public bool Took(PointerId pointer) => taken.Contains(pointer);

    public void Handle(PointerEvent pointerEvent)
    {
        var pointer = new Pointer(pointerEvent.Pointer, pointerEvent.Position);
        if (!pointer.Id.IsFinger)
            mouse = pointer.Position;

        if (pointerEvent.Action == PointerAction.Move)
        {
            // FindAll copies the matches, because Move may end presses and add others while the
            // loop runs.
            foreach (var press in presses.FindAll(press => press.Follows(pointer.Id)))
                Move(press, pointer.Position);
            return;
        }

        // A press left under this id ends first, so a second Down without an Up does not leave two
        // for one pointer.
        if (presses.Find(press => press.Pointer.Id == pointer.Id) is { } held)
        {
            held.Pointer = pointer;
            End(held, isClick: pointerEvent.Action == PointerAction.Up && ControlAt(pointer) == held.Control);
        }

        if (pointerEvent.Action == PointerAction.Down)
            Begin(pointer);
    }

    public void Turn(float notches)
    {
        if (mouse is { } position)
            ScrollViewAround(WidgetAt(new Pointer(PointerId.LeftMouse, position)))?.Turn(notches);
    }

    public void Cancel(Control control) => Cancel(press => press.Control == control);

    public void CancelAll() => Cancel(_ => true);

    /// <summary>Ends the presses that have lost their right to go on.</summary>
    public void CancelStale()
    {
        if (presses.Count > 0)
        {
            Cancel(press => !press.Control.IsInteractable || widgets.IsCovered(press.Control)
                || (app.Display.CursorCaptured && !press.Pointer.Id.IsFinger));
        }
    }

    public void UpdateHover()
    {
        var control = mouse is { } position && app.Input.HasFocus ? ControlAt(new Pointer(PointerId.LeftMouse, position)) : null;
        if (presses.Count > 0 && control is { IsPressed: false })
            control = null;
        if (control == hovered)
            return;

        hovered?.IsHovered = false;
        hovered = control;
        hovered?.IsHovered = true;
    }

    /// <summary>
    /// The nearest scroll view that can move is chosen, so one whose content fits passes the scroll
    /// outwards. A Modal stops the climb, which keeps what lies around it still.
    /// </summary>
    private static ScrollView? ScrollViewAround(Widget? widget) => widget switch
    {
        null or Modal => null,
        ScrollView { CanScroll: true, IsInteractable: true } view => view,
        _ => ScrollViewAround(widget.Parent),
    };

    private void Begin(Pointer pointer)
    {
        _ = WidgetAt(pointer) is null ? taken.Remove(pointer.Id) : taken.Add(pointer.Id);

        var control = ControlAt(pointer);
        // Focus is dropped before the control hears of the press, so a control that takes focus in
        // answer keeps it.
        if (control != widgets.Focus)
            widgets.Focus = null;
        if (control is not null)
            Capture(pointer, control);
    }

    private void Capture(Pointer pointer, Control control)
    {
        if (!control.IsRunning || !control.Takes(pointer.Id))
            return;

        presses.Add(new Press(control, pointer));
        control.Press(pointer);
    }

    private void Move(Press press, Vector2 position)
    {
        if (!presses.Contains(press))
            return;

        press.Pointer = press.Pointer with { Position = position };
        var hasLeft = Math.Abs(position.Y - press.Start.Position.Y) > DRAG_THRESHOLD * widgets.Scale;
        if (hasLeft && !press.Control.KeepsDrags && ScrollViewAround(press.Control) is { } view)
        {
            // The control is let go without a click. The view starts from the first point of the
            // press and then moves to the present one, so the distance spent reaching the
            // threshold scrolls too.
            End(press, isClick: false);
            Capture(press.Start, view);
            if (presses.Find(next => next.Pointer.Id == press.Pointer.Id) is { } scroll)
                Move(scroll, position);
        }
        else
        {
            press.Control.Drag(press.Pointer);
        }
    }

    private void Cancel(Predicate<Press> isOver)
    {
        // Searches afresh each time, since LetGo may change the list. End removes the press before
        // that call, so the loop gets on.
        while (presses.Find(isOver) is { } press)
            app.Guard(press, ended => End(ended, isClick: false));
    }

    private void End(Press press, bool isClick)
    {
        presses.Remove(press);
        press.Control.LetGo(press.Pointer, isClick);
    }

    private Widget? WidgetAt(Pointer pointer) =>
        app.Display.CursorCaptured && !pointer.Id.IsFinger ? null : widgets.HitTest(pointer.Position);

    private Control? ControlAt(Pointer pointer)
    {
        var widget = WidgetAt(pointer);
        // A press on a label inside a button climbs to the button, and a disabled control is
        // passed over for an interactable one around it.
        while (widget is not (null or Control { IsInteractable: true }))
            widget = widget.Parent;
        return (Control?)widget;
    }

    private sealed class Press(Control control, Pointer start)
    {
        public Control Control => control;
        public Pointer Start { get; } = start;
        public Pointer Pointer { get; set; } = start;

        // The mouse moves under one name, whichever of its buttons is down.
        public bool Follows(PointerId moved) => moved.IsFinger ? moved == Start.Id : !Start.Id.IsFinger;
    }
}
