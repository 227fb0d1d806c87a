/*
 * Shares a row's width among its shown children. Demands sums what they want into rigid width
 * (gaps and fixed widths), yielding width (no fixed width) and shares of Grow, and RoomFor turns
 * those sums into one child's width. MeasureHeight and ArrangeContent both use RoomFor, so a child
 * is measured by the same rule that places it.
 */
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>Lays its children side by side. When they do not fit, those without a fixed width give way.</summary>
public sealed class Row : Widget
{
    public float Spacing { get; init; } = Theme.GAP;

    private protected override float MeasureWidth()
    {
        var (rigid, yielding, shares) = Demands();
        var perShare = 0f;
        // The neediest child sets the size of a share: Grow 1 wanting 50 and Grow 2 wanting 60
        // make it 50, so the two ask for 150 together.
        foreach (var child in Shown)
        {
            if (child.Grow > 0)
                perShare = Math.Max(perShare, child.WantedWidth / child.Grow);
        }

        return rigid + yielding + perShare * shares;
    }

    private protected override float MeasureHeight(float width)
    {
        var demands = Demands();
        var tallest = 0f;
        foreach (var child in Shown)
            tallest = Math.Max(tallest, child.WantedHeight(RoomFor(child, width, demands)));
        return tallest;
    }

    private protected override void ArrangeContent(SKRect room, SKRect clip)
    {
        var demands = Demands();
        var left = room.Left;
        foreach (var child in Shown)
        {
            var width = RoomFor(child, room.Width, demands);
            child.Arrange(SKRect.Create(left, room.Top, width, room.Height), clip);
            left += width + Spacing;
        }
    }

    private static float RoomFor(Widget child, float width, (float Rigid, float Yielding, float Shares) demands)
    {
        // With 100 wide and 40 rigid, 60 is free: yielding children that want 80 and 40 shrink to
        // 40 and 20, and growing ones get nothing. Fixed widths stay, even if the row overflows.
        var free = Math.Max(0, width - demands.Rigid);
        if (child.Grow > 0)
            return Math.Max(0, free - demands.Yielding) * child.Grow / demands.Shares;
        return child.Width is null && demands.Yielding > free ? child.WantedWidth * free / demands.Yielding : child.WantedWidth;
    }

    private (float Rigid, float Yielding, float Shares) Demands()
    {
        var (rigid, yielding, shares) = (Spacing * Math.Max(0, Shown.Count - 1), 0f, 0f);
        foreach (var child in Shown)
        {
            if (child.Grow > 0)
                shares += child.Grow;
            else if (child.Width is null)
                yielding += child.WantedWidth;
            else
                rigid += child.WantedWidth;
        }

        return (rigid, yielding, shares);
    }
}
