using Material.Icons;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using SkiaSharp;

namespace Rustvale.Content.Models;

/// <summary>Painted lettering: a headline, and maybe a smaller line under it or a symbol before it.</summary>
public sealed record Sign(string Headline, string? Byline = null)
{
    private const int HEIGHT = 160;
    private const float MARGIN = .14f * HEIGHT;

    public Color Ground { get; init; } = Palette.Cream;
    public Color Ink { get; init; } = Palette.Brick;
    public bool HasBorder { get; init; } = true;

    /// <summary>Painted before the lettering, or by itself where there is no headline.</summary>
    public MaterialIconKind? Symbol { get; init; }

    /// <summary>The sign on a face that looks along +Z before <paramref name="place"/> moves it.</summary>
    public Structure On(Shape face, Func<Shape, Shape> place)
    {
        var size = face.Bounds.Size;
        var mesh = place(face).Painted(Color.White, Surface.PaintedMetal, wear: .05f).ToMesh(grounded: false);
        return new Structure("Sign", mesh) { Texture = Paint((int)(HEIGHT * size.X / size.Y)), CastsShadow = false };
    }

    private Texture Paint(int width) => Texture.Fixed(width, HEIGHT, canvas =>
    {
        canvas.Clear(Ground.ToSkia());
        using var ink = new SKPaint { Color = Ink.ToSkia(), IsAntialias = true };
        var left = 0f;
        if (Symbol is { } symbol)
        {
            var side = HEIGHT - 2 * MARGIN;
            var box = SKRect.Create(Headline.Length == 0 ? (width - side) / 2 : MARGIN, MARGIN, side, side);
            canvas.DrawIcon(symbol, box, ink);
            left = box.Right;
        }

        Write(Headline, capHeight: Byline is null ? .5f : .38f, middle: Byline is null ? .5f : .39f);
        if (Byline is not null)
            Write(Byline, capHeight: .14f, middle: .75f);

        (ink.IsStroke, ink.StrokeWidth) = (true, MARGIN / 5);
        if (HasBorder)
            canvas.DrawRoundRect(SKRect.Inflate(SKRect.Create(width, HEIGHT), -MARGIN / 2.5f, -MARGIN / 2.5f), 8, 8, ink);

        // A sign writer narrows the letters to fit the board.
        void Write(string text, float capHeight, float middle)
        {
            if (text.Length == 0)
                return;

            using var font = Fonts.Create(FontWeight.Bold, capHeight * HEIGHT / .73f);
            font.ScaleX = Math.Min(1.15f, (width - left - 2 * MARGIN) / font.MeasureText(text));
            canvas.DrawText(text, (width + left) / 2f, (middle + capHeight / 2) * HEIGHT, SKTextAlign.Center, font, ink);
        }
    });
}
