using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>An application's widgets as a whole: it lays them out for the window and hands them the player's input.</summary>
public sealed class WidgetSystem
{
    private static readonly Vector2 SmallestDesignSize = new(1280, 720);

    private readonly Application app;
    private readonly List<Canvas> canvases = [];
    private readonly HashSet<Modal> modals = [];

    internal WidgetSystem(Application app)
    {
        this.app = app;
        Pointers = new PointerRouter(app, this);
    }

    /// <summary>Raised for every click on a button, toggle or drop-down, before its own handlers.</summary>
    public event Action? Clicked;

    public bool IsModalUp => modals.Count > 0;

    /// <summary>Window pixels to a design unit.</summary>
    public float Scale => Math.Min(app.Display.Width / SmallestDesignSize.X, app.Display.Height / SmallestDesignSize.Y);

    internal SKRect Window => SKRect.Create(app.Display.Width / Scale, app.Display.Height / Scale);
    internal IReadOnlyList<Canvas> Canvases => canvases;
    internal Damage Damage { get; } = new();
    internal PointerRouter Pointers { get; }

    /// <summary>The text field that has the keyboard.</summary>
    internal TextField? Focus
    {
        get;
        set
        {
            if (value == field)
                return;

            field?.OnFocusChanged();
            field = value;
            field?.OnFocusChanged();
            app.Display.WantsText = value is not null;
        }
    }

    /// <summary>Whether the latest press of a mouse button or finger landed on a widget, and so is not for the world.</summary>
    public bool TookPress(PointerId pointer) => Pointers.Took(pointer);

    internal SKPoint ToDesign(Vector2 position) => new(position.X / Scale, (app.Display.Height - position.Y) / Scale);

    internal Vector2 ToWindow(SKPoint point) => new(point.X * Scale, app.Display.Height - point.Y * Scale);

    internal void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(Modal modal)
    {
        modals.Add(modal);
        app.Input.KeysSwallowed = true;
    }

    internal void Remove(Modal modal) => modals.Remove(modal);

    internal void AnnounceClick() => Clicked?.Invoke();

    internal void HandleInput()
    {
        // The keys stay swallowed to the end of the frame, so the Esc that closes a screen does not also open the menu.
        app.Input.KeysSwallowed = IsModalUp || Focus is not null;
        ReleaseStale();
        for (var i = 0; i < app.Input.Events.Count; i++)
            app.Guard((Widgets: this, Event: app.Input.Events[i]), call => call.Widgets.Handle(call.Event));
        app.Input.KeysSwallowed |= Focus is not null;
    }

    internal void EndFrame()
    {
        app.Guard(this, widgets => widgets.LayOut());
        Pointers.UpdateHover();
    }

    internal void LayOut()
    {
        foreach (var canvas in canvases)
            canvas.Arrange(Window, Window);
    }

    internal Widget? HitTest(Vector2 position)
    {
        LayOut();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].HitTest(ToDesign(position)) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Whether a modal lies over a widget.</summary>
    internal bool IsCovered(Widget widget) => IsModalUp && FrontmostModalOr(widget, canvases) != widget;

    private static Widget? FrontmostModalOr(Widget? sought, IReadOnlyList<Widget> siblings)
    {
        for (var i = siblings.Count - 1; i >= 0; i--)
        {
            if (FrontmostModalOr(sought, siblings[i].Shown) is { } found)
                return found;
            if (siblings[i] is Modal || siblings[i] == sought)
                return siblings[i];
        }

        return null;
    }

    private void Handle(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case PointerEvent pointer:
                Pointers.Handle(pointer);
                break;
            case WheelEvent wheel:
                Pointers.Turn(wheel.Notches);
                break;
            case FocusEvent { HasFocus: false }:
                Pointers.CancelAll();
                break;
            case TextEvent typed:
                Focus?.Type(typed.Text);
                break;
            case KeyEvent { IsDown: true } key when Focus is not null:
                Focus.PressKey(key.Key);
                break;
            case KeyEvent { Key: Key.Escape, IsDown: true, IsRepeat: false }:
                (FrontmostModalOr(null, canvases) as Modal)?.Escape();
                break;
        }
    }

    private void ReleaseStale()
    {
        Pointers.CancelStale();
        if (Focus is not null && (!Focus.IsInteractable || IsCovered(Focus)))
            Focus = null;
    }
}
