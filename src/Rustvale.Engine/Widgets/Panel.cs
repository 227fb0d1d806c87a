using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>A rounded plate behind its children: a window, a card or a strip of colour.</summary>
public sealed class Panel : Graphic
{
    public Panel() : base(Theme.Card) => BlocksPointer = true;

    public float Radius { get; init; } = Theme.RADIUS;

    /// <summary>The colour that it shades into from top to bottom, if any.</summary>
    public Color? BottomColor { get; init; }

    public Color Border { get; set => Restyle(ref field, value); }

    /// <summary>How far its shadow reaches.</summary>
    public float Shadow { get; init; }

    private protected override SKRect Ink => SKRect.Inflate(Box, Shadow, Shadow);

    private protected override void Draw(Painter painter) =>
        painter.Plate(Box, new Plate(Color, BottomColor ?? Color, Radius) { Border = Border, Shadow = Shadow });
}
