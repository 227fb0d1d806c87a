using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>
/// A drawing made in code, sharp at any size. It is drawn in design units from its top left, given its size, and the
/// result is kept: so it must come out the same every time.
/// </summary>
public sealed class Artwork(Action<SKCanvas, SKSize> draw) : Widget
{
    private protected override SKRect Ink => Box;

    private protected override void Draw(Painter painter) => painter.Artwork(Box, draw);
}
