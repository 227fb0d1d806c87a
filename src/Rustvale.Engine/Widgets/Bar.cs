/*
 * Paints a track and, over it, a fill whose length follows a value held within 0 to 1, with NaN
 * taken as 0.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>Shows how far something has come.</summary>
public sealed class Bar : Graphic
{
    public Bar() : base(Theme.Accent) => Height = 12;

    public Color Track { get; init; } = Theme.Well;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => Restyle(ref field, value > 0 ? Math.Min(value, 1) : 0); }

    private protected override void Draw(Painter painter)
    {
        painter.Pill(Box, Track);
        // The fill starts at the bar's height, so it stays a whole pill: 100 by 12 at 0.5 gives 56
        // wide.
        if (Value > 0)
            painter.Pill(SKRect.Create(Box.Left, Box.Top, float.Lerp(Box.Height, Box.Width, Value), Box.Height), Color);
    }
}
