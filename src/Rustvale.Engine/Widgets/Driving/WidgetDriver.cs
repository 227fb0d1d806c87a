using Rustvale.Engine.Input;
using SkiaSharp;

namespace Rustvale.Engine.Widgets.Driving;

/// <summary>
/// Works the interface as a player does, for tests and tools: it sees only what is on show and not behind a modal, and acts
/// through input events, running a frame by <paramref name="tick"/> after each. A widget is known by its name, term or text.
/// </summary>
public sealed class WidgetDriver(Application app, Action tick)
{
    private const int MOST_NOTCHES = 200;
    private const int FRAMES_TO_SETTLE = 30;

    /// <summary>The texts that can be read, from back to front.</summary>
    public List<string> Texts =>
        [.. Labels.Where(label => label.Clip.IntersectsWith(label.Box)).Select(label => label.ShownText)];

    private IEnumerable<Label> Labels =>
        Visible().OfType<Label>().Where(label => label.ShownText.Length > 0 && label.Color.A > 0);

    public bool Sees(string key) => Matching(key).Any();

    /// <summary>The controls that a press would reach now: on show, in view, enabled and not behind a modal.</summary>
    public List<Control> Controls() =>
        [.. Visible().OfType<Control>().Where(control => control.IsInteractable && control.Clip.IntersectsWith(control.Box))];

    /// <summary>The frontmost match that is a <typeparamref name="T"/> or lies in one, as a caption in its button.</summary>
    public T Find<T>(string key) where T : Widget =>
        Matching(key).Select(widget => widget.GameObject.FindAbove<T>()).OfType<T>().LastOrDefault()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} \"{key}\" is among: {string.Join(" | ", Texts)}");

    /// <summary>The window position of a spot on a widget, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 PositionOf(Widget widget, float x = 0.5f, float y = 0.5f)
    {
        app.Widgets.LayOut();
        var box = widget.Box;
        return app.Widgets.ToWindow(new SKPoint(float.Lerp(box.Left, box.Right, x), float.Lerp(box.Bottom, box.Top, y)));
    }

    /// <summary>Clicks what has that name or says that. A button goes before a heading with the same words.</summary>
    public void Click(string key) =>
        Click(Matching(key).LastOrDefault(widget => widget.GameObject.FindAbove<Button>() is not null) ?? Find<Widget>(key));

    public void Click(Widget widget)
    {
        ScrollTo(widget);
        Click(PositionOf(widget));
    }

    public void Click(Vector2 position)
    {
        Hover(position);
        Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Down, position));
        Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, position));
    }

    public void Hover(string key) => Hover(PositionOf(Find<Widget>(key)));

    public void Hover(Vector2 position) => Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Move, position));

    public void Drag(Vector2 from, Vector2 to)
    {
        Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Down, from));
        Hover((from + to) / 2);
        Hover(to);
        Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, to));
    }

    /// <summary>Drags a slider's knob to a share of its track.</summary>
    public void Slide(string key, float share)
    {
        var slider = Find<Slider>(key);
        ScrollTo(slider);
        Drag(PositionOf(slider), PositionOf(slider, share));
    }

    /// <summary>Turns the wheel over a list until a widget in it is in view.</summary>
    public void ScrollTo(Widget widget)
    {
        app.Widgets.LayOut();
        if (IsInView() || widget.Parent?.GameObject.FindAbove<ScrollView>() is not { } view)
            return;

        Hover(PositionOf(view));
        for (var notch = 0; notch < MOST_NOTCHES && !IsInView(); notch++)
        {
            Send(new WheelEvent(widget.Box.MidY < view.Box.MidY ? 1 : -1));
            for (var frame = 0; frame < FRAMES_TO_SETTLE; frame++)
                tick();
        }

        bool IsInView() => widget.Clip.Contains(widget.Box.MidX, widget.Box.MidY);
    }

    public void Type(string text) => Send(new TextEvent(text));

    public void Press(params IEnumerable<Key> keys)
    {
        foreach (var key in keys)
        {
            Send(new KeyEvent(key, IsDown: true));
            Send(new KeyEvent(key, IsDown: false));
        }
    }

    public void Send(InputEvent inputEvent)
    {
        app.Input.Send(inputEvent);
        tick();
    }

    /// <summary>What is wrong with the texts on show, a sentence each: cut off, overlapping, or not translated.</summary>
    public List<string> TextFaults() => [.. TextCheck.Faults([.. Labels], app.Localiser)];

    private static IEnumerable<Widget> BackToFront(Widget widget) =>
        widget.Opacity == 0 ? [] : widget.Shown.SelectMany(BackToFront).Prepend(widget);

    private IEnumerable<Widget> Matching(string key) =>
        Visible().Where(widget => widget.Name == key || (widget is Label label && (label.Term == key || label.ShownText == key)));

    private List<Widget> Visible()
    {
        app.Widgets.LayOut();
        List<Widget> all = [.. app.Widgets.Canvases.SelectMany(BackToFront)];
        return all[Math.Max(0, all.FindLastIndex(widget => widget is Modal))..];
    }
}
