using Material.Icons;
using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Engine.Widgets.Painting;

/// <summary>What widgets draw with. It takes design units, and puts edges and baselines on whole pixels.</summary>
internal sealed class Painter(SKBitmap target, float scale) : IDisposable
{
    private const int WINDOWS_OF_STAMPS = 6;

    /// <summary>How many pixels snapping and smoothing can take a shape beyond its box.</summary>
    private const int SLIP = 2;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKCanvas canvas = new(target);
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint stampPaint = new();
    private readonly SKFont[] fonts = [Fonts.Create(FontWeight.Regular, 1), Fonts.Create(FontWeight.Bold, 1)];
    private readonly Stamps stamps = new((long)WINDOWS_OF_STAMPS * target.Width * target.Height);
    private SKRect region;

    public float Opacity { get; set; }

    /// <summary>Wipes a box and paints the canvases in it anew. Returns the pixels that this changed.</summary>
    public SKRectI Repaint(SKRect box, IEnumerable<Canvas> canvases)
    {
        var pixels = SKRectI.Inflate(Snap(box), SLIP, SLIP);
        pixels.Intersect(target.Info.Rect);
        region = SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(SKRectI.Inflate(pixels, SLIP, SLIP));

        canvas.Save();
        canvas.ClipRect(pixels);
        canvas.Clear();
        foreach (var root in canvases)
            root.Paint(this, 1);
        canvas.Restore();
        return pixels;
    }

    /// <summary>The pixels kept to be copied.</summary>
    public long StampPixels => stamps.Pixels;

    /// <summary>Lets go of the pixels kept for what has not been painted since the last sweep.</summary>
    public void SweepStamps() => stamps.Sweep();

    public bool Touches(SKRect box) => box.Width > 0 && region.IntersectsWith(box);

    public void BeginClip(SKRect box)
    {
        canvas.Save();
        canvas.ClipRect(Snap(box));
    }

    public void EndClip() => canvas.Restore();

    public void Fill(SKRect box, Color color) => canvas.DrawRect(Snap(box), Tinted(color));

    /// <summary>A bar with round ends, for what changes its length too often to be worth keeping.</summary>
    public void Pill(SKRect box, Color color)
    {
        var pixels = Snap(box);
        var radius = Math.Min(pixels.Width, pixels.Height) / 2f;
        canvas.DrawRoundRect(pixels, radius, radius, Tinted(color));
    }

    public void Text(string text, SKPoint baseline, FontWeight weight, float size, Color color)
    {
        var font = fonts[(int)weight];
        font.Size = size * scale;
        canvas.DrawText(text, baseline.X * scale, Round(baseline.Y), SKTextAlign.Left, font, Tinted(color));
    }

    public void Plate(SKRect box, Plate plate)
    {
        // Kept at full strength, so that fading it makes no new stamps.
        var alpha = Math.Max(plate.Top.A, plate.Bottom.A);
        if (alpha == 0)
            alpha = 1;
        Color top = plate.Top.WithAlpha(plate.Top.A / alpha), bottom = plate.Bottom.WithAlpha(plate.Bottom.A / alpha);
        Stamp(box, plate with { Top = top, Bottom = bottom }, (onto, size, shape) => shape.Draw(onto, size), alpha, plate.Shadow);
    }

    public void Icon(SKRect box, MaterialIconKind icon, Color color) => Stamp(box, (icon, color.WithAlpha(1)), DrawIcon, color.A);

    public void Texture(SKRect box, Texture texture, Color tint) =>
        Stamp(box.AspectFit(texture.Bitmap.Info.Size), (texture, texture.Version, tint.WithAlpha(1)), DrawTexture, tint.A);

    public void Artwork(SKRect box, Action<SKCanvas, SKSize> draw) => Stamp(box, draw, (onto, size, art) => art(onto, size), 1);

    public void Dispose()
    {
        stamps.Dispose();
        Array.ForEach(fonts, font => font.Dispose());
        stampPaint.Dispose();
        paint.Dispose();
        canvas.Dispose();
    }

    private static void DrawIcon(SKCanvas onto, SKSize size, (MaterialIconKind Icon, Color Color) look)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = look.Color.ToSkia() };
        onto.DrawIcon(look.Icon, SKRect.Create(size), ink);
    }

    private static void DrawTexture(SKCanvas onto, SKSize size, (Texture Texture, int Version, Color Tint) look)
    {
        using var image = SKImage.FromBitmap(look.Texture.Bitmap);
        using var filter = SKColorFilter.CreateBlendMode(look.Tint.ToSkia(), SKBlendMode.Modulate);
        using var tinted = new SKPaint { ColorFilter = filter };
        onto.DrawImage(image, SKRect.Create(size), Smooth, tinted);
    }

    /// <summary>Copies the pixels of a subject, and draws them first if no equal subject has been drawn at this size.</summary>
    private void Stamp<T>(SKRect box, T subject, Action<SKCanvas, SKSize, T> draw, float alpha, float overhang = 0)
        where T : notnull
    {
        var (inner, rim) = (Snap(box), Round(overhang));
        if (inner.Width <= 0 || inner.Height <= 0 || alpha <= 0)
            return;

        var outer = SKRectI.Inflate(inner, rim, rim);
        var image = stamps.Find(subject, outer.Size) ?? stamps.Add(subject, outer.Size, onto =>
        {
            onto.Translate(rim, rim);
            onto.Scale(scale);
            draw(onto, new SKSize(inner.Width / scale, inner.Height / scale), subject);
        });

        stampPaint.ColorF = new SKColorF(1, 1, 1, alpha * Opacity);
        canvas.DrawImage(image, outer.Left, outer.Top, SKSamplingOptions.Default, stampPaint);
    }

    private SKPaint Tinted(Color color)
    {
        paint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        return paint;
    }

    // The size is rounded by itself, so that a box keeps its pixels, and with them its stamp, wherever it is.
    private SKRectI Snap(SKRect box) => SKRectI.Create(Round(box.Left), Round(box.Top), Round(box.Width), Round(box.Height));

    // Halves are common in a layout, so the tipping point lies a little off them, out of reach of rounding errors.
    private int Round(float units) => (int)MathF.Floor(units * scale + 0.51f);
}
