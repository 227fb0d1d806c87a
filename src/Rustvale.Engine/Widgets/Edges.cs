using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>Room along the four sides of a box. One number stands for all four, a pair for horizontal and vertical.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float Horizontal, float Vertical) each) =>
        new(each.Horizontal, each.Vertical, each.Horizontal, each.Vertical);

    internal SKRect Inside(SKRect box) =>
        SKRect.Create(box.Left + Left, box.Top + Top, Math.Max(0, box.Width - Horizontal), Math.Max(0, box.Height - Vertical));
}
