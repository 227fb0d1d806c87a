using SkiaSharp;

namespace Rustvale.Engine.Widgets;

// How large the widget is and where it goes. Widths are settled first, since the height of a text depends on its width.
public partial class Widget
{
    private readonly List<Widget> shown = [];
    private bool shownIsStale;
    private float? contentWidth;
    private (float Width, float Height)? contentHeight;

    /// <summary>A fixed width. Without one it stretches or fits its content, as its anchor says.</summary>
    public float? Width { get; set => Resize(ref field, value); }

    public float? Height { get; set => Resize(ref field, value); }
    public float MinWidth { get; init; }
    public float MaxWidth { get; init; } = float.PositiveInfinity;
    public Anchor Anchor { get; set => Resize(ref field, value); }
    public Edges Margin { get; set => Resize(ref field, value); }
    public Edges Padding { get; set => Resize(ref field, value); }

    /// <summary>Its share of the room that is left over in a row or column.</summary>
    public float Grow { get; set => Resize(ref field, value); }

    /// <summary>Cuts off what its children draw beyond it.</summary>
    public bool Clips { get; init; }

    /// <summary>A shift from its place, right and up. It is its object's position: what moves objects moves widgets.</summary>
    public Vector2 Offset
    {
        get => GameObject.LocalPosition.AsVector2();
        set => GameObject.LocalPosition = new Vector3(value, 0);
    }

    /// <summary>Where it was last laid out, in design units from the window's top left.</summary>
    public SKRect Box { get; private set; }

    /// <summary>The part of the window that the widgets above it leave it.</summary>
    internal SKRect Clip { get; private set; }

    internal bool NeedsLayout { get; private set; } = true;

    /// <summary>The children that are on show.</summary>
    internal List<Widget> Shown
    {
        get
        {
            if (shownIsStale)
            {
                shown.Clear();
                shown.AddRange(Children.Where(child => child.IsRunning));
                shownIsStale = false;
            }

            return shown;
        }
    }

    /// <summary>The width it would like, with its margin.</summary>
    internal float WantedWidth =>
        Margin.Horizontal + (Width ?? Math.Clamp((contentWidth ??= MeasureWidth()) + Padding.Horizontal, MinWidth, MaxWidth));

    /// <summary>The height it would like, with its margin, when it is given so much width.</summary>
    internal float WantedHeight(float room)
    {
        if (Height is { } height)
            return height + Margin.Vertical;

        var width = Math.Max(0, WidthIn(room) - Padding.Horizontal);
        if (contentHeight?.Width != width)
            contentHeight = (width, MeasureHeight(width));
        return contentHeight.Value.Height + Padding.Vertical + Margin.Vertical;
    }

    /// <summary>Takes its place in the room that its parent gives it, and lays out its children.</summary>
    internal void Arrange(SKRect room, SKRect clip)
    {
        var free = Margin.Inside(room);
        var width = WidthIn(room.Width);
        var height = Height
            ?? (Anchor.Y is null ? free.Height : Math.Min(free.Height, WantedHeight(room.Width) - Margin.Vertical));
        var box = SKRect.Create(
            free.Left + (free.Width - width) * (Anchor.X ?? 0.5f) + Offset.X,
            free.Top + (free.Height - height) * (Anchor.Y ?? 0.5f) - Offset.Y,
            width,
            height);

        var moved = box != Box || clip != Clip;
        if (!moved && !NeedsLayout)
            return;

        (Box, Clip) = (box, clip);
        if (moved || inked != SKRect.Intersect(Ink, clip))
            RepaintMoved();
        ArrangeContent(Padding.Inside(box), Clips ? SKRect.Intersect(box, clip) : clip);
        NeedsLayout = false;
    }

    private protected virtual float MeasureWidth()
    {
        var widest = 0f;
        foreach (var child in Shown)
            widest = Math.Max(widest, child.WantedWidth);
        return widest;
    }

    private protected virtual float MeasureHeight(float width)
    {
        var tallest = 0f;
        foreach (var child in Shown)
            tallest = Math.Max(tallest, child.WantedHeight(width));
        return tallest;
    }

    private protected virtual void ArrangeContent(SKRect room, SKRect clip)
    {
        foreach (var child in Shown)
            child.Arrange(room, clip);
    }

    /// <summary>Stores a value that changes the widget's size or place.</summary>
    private protected void Resize<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            Remeasure();
    }

    private protected void Remeasure()
    {
        (contentWidth, contentHeight, shownIsStale, NeedsLayout) = (null, null, true, true);
        Parent?.Remeasure();
    }

    private protected void Rearrange()
    {
        NeedsLayout = true;
        Parent?.Rearrange();
    }

    private float WidthIn(float room) =>
        Width ?? Math.Clamp(Math.Min(room, Anchor.X is null ? room : WantedWidth) - Margin.Horizontal, MinWidth, MaxWidth);
}
