using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>
/// A window on children that may be taller than it, moved by the wheel, by dragging or by its bar. The bar lies in its
/// right padding.
/// </summary>
public sealed class ScrollView : Control, IFrameStep
{
    private const float NOTCH = 72;
    private const float EASING_RATE = 22;
    private const float GUTTER = 2 * Theme.GAP;
    private const float BAR_WIDTH = 6;
    private const float SHORTEST_THUMB = 32;

    private float position;
    private float target;
    private float range;
    private (float Y, float Position, float Rate) grip;

    public ScrollView() => (Clips, Padding) = (true, new Edges(Right: GUTTER));

    /// <summary>How far down it is scrolled.</summary>
    public float Position
    {
        get => position;
        set => MoveTo(target = Math.Max(0, value));
    }

    internal bool CanScroll => range > 0.5f;

    /// <summary>Scrolls, as by the wheel, just far enough that a child laid out inside shows whole, or from its top.</summary>
    public void Reveal(Widget child)
    {
        var top = child.Box.Top - Box.Top + position - Theme.GAP;
        var bottom = child.Box.Bottom - Box.Top + position + Theme.GAP;
        if (top < target)
            target = Math.Max(0, top);
        else if (bottom > target + Box.Height)
            target = Math.Clamp(Math.Min(top, bottom - Box.Height), 0, range);
    }

    private protected override SKRect Ink => Box;

    private float ThumbLength => Math.Max(SHORTEST_THUMB, Box.Height * Box.Height / (Box.Height + range));
    private float ThumbTravel => Math.Max(1, Box.Height - ThumbLength);

    private SKRect Thumb =>
        SKRect.Create(Box.Right - BAR_WIDTH, Box.Top + ThumbTravel * position / range, BAR_WIDTH, ThumbLength);

    public void OnFrame()
    {
        var lag = (target - position) * MathF.Exp(-EASING_RATE * Time.UnscaledDelta);
        MoveTo(Math.Abs(lag) < 0.5f ? target : target - lag);
    }

    internal void Turn(float notches) => target = Math.Clamp(target - notches * NOTCH, 0, range);

    private protected override void OnPress(SKPoint point)
    {
        var isOnBar = CanScroll && point.X > Box.Right - GUTTER;
        if (isOnBar && (point.Y < Thumb.Top || point.Y > Thumb.Bottom))
            Position = Math.Min(range, (point.Y - Box.Top - ThumbLength / 2) * range / ThumbTravel);
        grip = (point.Y, position, isOnBar ? range / ThumbTravel : -1);
    }

    private protected override void OnDrag(SKPoint point) =>
        Position = Math.Min(range, grip.Position + (point.Y - grip.Y) * grip.Rate);

    private protected override void OnStateChanged() { }

    private protected override void ArrangeContent(SKRect room, SKRect clip)
    {
        Restyle(ref range, Math.Max(0, MeasureHeight(room.Width) - room.Height));
        (position, target) = (Math.Min(position, range), Math.Min(target, range));

        // By whole pixels, or texts and their plates would round differently from frame to frame and shiver.
        var scale = App.Widgets.Scale;
        var top = room.Top - MathF.Round(position * scale) / scale;
        base.ArrangeContent(SKRect.Create(room.Left, top, room.Width, room.Height + range), clip);
    }

    private protected override void Draw(Painter painter)
    {
        if (!CanScroll)
            return;

        painter.Pill(Box with { Left = Box.Right - BAR_WIDTH }, Theme.Well);
        painter.Pill(Thumb, Theme.MutedText.Darker(0.25f));
    }

    private void MoveTo(float place)
    {
        if (!Change(ref position, place))
            return;

        Rearrange();
        Repaint();
    }
}
