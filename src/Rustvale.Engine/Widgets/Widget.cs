using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>
/// A box in the interface, on an object of its own. The plain one draws nothing: it lays its children over each other,
/// each at its anchor, and can hide, fade, clip or lock them as a group.
/// </summary>
public partial class Widget : Component
{
    private SKRect inked;

    public Widget() => new GameObject(GetType().Name).Add(this);

    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>Shows or hides the widget. A hidden one takes no room.</summary>
    public bool Active { get => GameObject.Active; set => GameObject.Active = value; }

    public Widget? Parent => GameObject.Parent?.Find<Widget>();

    /// <summary>The children, hidden or not. Later ones lie over earlier ones.</summary>
    public IEnumerable<Widget> Children
    {
        get => GameObject.Children.Select(child => child.Find<Widget>()).OfType<Widget>();
        init => GameObject.With(value.Select(child => child.GameObject));
    }

    /// <summary>Fades the widget and all in it. At 0 it still takes its room, but no press.</summary>
    public float Opacity
    {
        get;
        set
        {
            if (Change(ref field, Math.Clamp(value, 0, 1)))
                RepaintAll();
        }
    } = 1;

    /// <summary>Turned off, this disables every control from here down.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                RepaintAll();
        }
    } = true;

    public bool IsInteractable => Interactable && Parent?.IsInteractable != false;

    /// <summary>Whether a press on it stops here instead of reaching what lies behind.</summary>
    public bool BlocksPointer { get; init; }

    /// <summary>The part of the window that it draws on.</summary>
    private protected virtual SKRect Ink => SKRect.Empty;

    /// <summary>Adds a child, or moves one here from elsewhere.</summary>
    public T Add<T>(T child) where T : Widget
    {
        GameObject.Add(child.GameObject);
        return child;
    }

    /// <summary>The topmost widget from here down that blocks a point, or null.</summary>
    internal virtual Widget? HitTest(SKPoint point)
    {
        if (Opacity == 0 || !Clip.Contains(point))
            return null;

        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].HitTest(point) is { } hit)
                return hit;
        }

        return BlocksPointer && Box.Contains(point) ? this : null;
    }

    internal void Paint(Painter painter, float opacity)
    {
        opacity *= Opacity;
        if (opacity == 0 || (Clips && !painter.Touches(Box)))
            return;

        painter.Opacity = opacity;
        if (painter.Touches(inked))
            Draw(painter);

        if (Clips)
            painter.BeginClip(Box);
        foreach (var child in Shown)
            child.Paint(painter, opacity * ContentOpacity);
        if (Clips)
            painter.EndClip();
    }

    internal override void OnObjectChanged(ObjectChange change)
    {
        if (change == ObjectChange.Pose)
        {
            Rearrange();
        }
        else if (change != ObjectChange.Layer)
        {
            Remeasure();
            RepaintAll();
        }
    }

    private protected virtual float ContentOpacity => 1;

    private protected virtual void Draw(Painter painter) { }

    protected override void OnEnable() => Remeasure();

    protected override void OnDisable()
    {
        Repaint();
        inked = SKRect.Empty;
        Remeasure();
    }

    /// <summary>Stores a value, and says whether it differs from the one before.</summary>
    private protected static bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        return true;
    }

    /// <summary>Stores a value that changes how the widget looks.</summary>
    private protected void Restyle<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            Repaint();
    }

    private protected void Repaint() => GameObject.Scene?.App.Widgets.Damage.Add(inked);

    private void RepaintAll()
    {
        Repaint();
        foreach (var child in Shown)
            child.RepaintAll();
    }

    private void RepaintMoved()
    {
        Repaint();
        inked = SKRect.Intersect(Ink, Clip);
        Repaint();
    }
}
