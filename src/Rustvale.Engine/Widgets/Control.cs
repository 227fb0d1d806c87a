using Rustvale.Engine.Input;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>A mouse button or finger on a control, in window pixels from the bottom left.</summary>
public readonly record struct Pointer(PointerId Id, Vector2 Position);

/// <summary>
/// A widget that takes presses. A press stays with it until it is let go, wherever the pointer wanders, and every
/// <see cref="PointerDown"/> gets its <see cref="PointerUp"/>: also when the control is hidden, disabled or covered.
/// </summary>
public abstract class Control : Widget
{
    private int presses;

    private protected Control() => BlocksPointer = true;

    public event Action<Pointer>? PointerDown;
    public event Action<Pointer>? PointerDragged;
    public event Action<Pointer>? PointerUp;

    public bool IsPressed => presses > 0;

    /// <summary>The mouse rests on this control, and on nothing in front of it.</summary>
    public bool IsHovered
    {
        get;
        internal set
        {
            field = value;
            OnStateChanged();
        }
    }

    /// <summary>Whether it has its own use for a drag, which then does not scroll the list that it is in.</summary>
    internal virtual bool KeepsDrags => true;

    /// <summary>Where a window position lies in the control: from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 RatioAt(Vector2 position)
    {
        var point = App.Widgets.ToDesign(position);
        return new Vector2((point.X - Box.Left) / Math.Max(1, Box.Width), (Box.Bottom - point.Y) / Math.Max(1, Box.Height));
    }

    /// <summary>Ends every press on it, without a click.</summary>
    public virtual void Release() => GameObject.Scene?.App.Widgets.Pointers.Cancel(this);

    internal virtual bool Takes(PointerId pointer) => pointer != PointerId.RightMouse && !IsPressed;

    internal void Press(Pointer pointer)
    {
        presses++;
        OnStateChanged();
        OnPress(App.Widgets.ToDesign(pointer.Position));
        PointerDown?.Invoke(pointer);
    }

    internal void Drag(Pointer pointer)
    {
        OnDrag(App.Widgets.ToDesign(pointer.Position));
        PointerDragged?.Invoke(pointer);
    }

    internal void LetGo(Pointer pointer, bool isClick)
    {
        presses--;
        OnStateChanged();
        PointerUp?.Invoke(pointer);
        OnLetGo(isClick);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private protected virtual void OnPress(SKPoint point) => OnDrag(point);

    private protected virtual void OnDrag(SKPoint point) { }

    private protected virtual void OnLetGo(bool isClick) { }

    /// <summary>Runs when it comes to be hovered or pressed, and when that ends.</summary>
    private protected virtual void OnStateChanged() => Repaint();
}
