/*
 * Measures and places children row by row. Both passes step through Shown alike and take cell
 * sizes from CellWidth and RowHeight, so for the same width the height asked for matches the rows
 * laid out. A fixed CellSize overrides what either helper would work out.
 */
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>Lays its children out in rows of equally wide cells.</summary>
public sealed class Grid : Widget
{
    /// <summary>
    /// At least 1, since both row loops advance by it.
    /// </summary>
    public required int Columns { get; init; }
    public float Spacing { get; init; } = Theme.GAP;

    /// <summary>A fixed size for cells. Without one they share the width, and a row is as tall as its tallest child.</summary>
    public Vector2? CellSize { get; set => Resize(ref field, value); }

    private protected override float MeasureWidth() => ((CellSize?.X ?? base.MeasureWidth()) + Spacing) * Columns - Spacing;

    private protected override float MeasureHeight(float width)
    {
        var height = 0f;
        for (var first = 0; first < Shown.Count; first += Columns)
            height += RowHeight(first, CellWidth(width)) + Spacing;
        // With no children this would be minus one spacing, so it stops at 0.
        return Math.Max(0, height - Spacing);
    }

    private protected override void ArrangeContent(SKRect room, SKRect clip)
    {
        var (width, top) = (CellWidth(room.Width), room.Top);
        for (var first = 0; first < Shown.Count; first += Columns)
        {
            var height = RowHeight(first, width);
            for (var column = 0; column < Columns && first + column < Shown.Count; column++)
                Shown[first + column].Arrange(SKRect.Create(room.Left + column * (width + Spacing), top, width, height), clip);
            top += height + Spacing;
        }
    }

    /// <summary>
    /// Undoes the sum in MeasureWidth: 170 wide, with three columns and spacing 10, gives (170 +
    /// 10) / 3 - 10 = 50.
    /// </summary>
    private float CellWidth(float width) => CellSize?.X ?? Math.Max(0, (width + Spacing) / Columns - Spacing);

    private float RowHeight(int first, float cellWidth)
    {
        if (CellSize is { } size)
            return size.Y;

        var tallest = 0f;
        for (var i = first; i < Math.Min(first + Columns, Shown.Count); i++)
            tallest = Math.Max(tallest, Shown[i].WantedHeight(cellWidth));
        return tallest;
    }
}
