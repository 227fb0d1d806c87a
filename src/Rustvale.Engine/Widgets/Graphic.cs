using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>A widget that shows something in a colour.</summary>
public abstract class Graphic : Widget
{
    private protected Graphic(Color color) => Color = color;

    public Color Color { get; set => Restyle(ref field, value); }

    private protected override SKRect Ink => Box;
}
