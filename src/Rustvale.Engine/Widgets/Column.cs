/*
 * Stacks the shown children at full width, giving fixed ones their wanted height and sharing what
 * remains among those that grow.
 */
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>Lays its children below each other.</summary>
public sealed class Column : Widget
{
    public float Spacing { get; init; } = Theme.GAP;

    /// <summary>
    /// Without the lower limit, an empty column would measure minus one spacing.
    /// </summary>
    private float Gaps => Spacing * Math.Max(0, Shown.Count - 1);

    private protected override float MeasureHeight(float width)
    {
        var height = Gaps;
        foreach (var child in Shown)
            height += child.WantedHeight(width);
        return height;
    }

    private protected override void ArrangeContent(SKRect room, SKRect clip)
    {
        // With height 100, spacing 10 and children of fixed 20, Grow 1 and Grow 3, free ends at 60
        // and the growing ones get 15 and 45.
        var (free, shares) = (room.Height - Gaps, 0f);
        foreach (var child in Shown)
        {
            if (child.Grow > 0)
                shares += child.Grow;
            else
                free -= child.WantedHeight(room.Width);
        }

        var top = room.Top;
        foreach (var child in Shown)
        {
            // If the fixed children overfill the room, growing ones get zero height.
            var height = child.Grow > 0 ? Math.Max(0, free) * child.Grow / shares : child.WantedHeight(room.Width);
            child.Arrange(SKRect.Create(room.Left, top, room.Width, height), clip);
            top += height + Spacing;
        }
    }
}
