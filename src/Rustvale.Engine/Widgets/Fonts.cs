using SkiaSharp;

namespace Rustvale.Engine.Widgets;

public enum FontWeight
{
    Regular,
    Bold,
}

/// <summary>The game's typeface in its two weights. Any thread may ask for a font.</summary>
public static class Fonts
{
    private static readonly SKTypeface Regular = Load("Inter-Medium.ttf");
    private static readonly SKTypeface Bold = Load("Inter-Bold.ttf");

    /// <summary>A new font, which is the caller's to change and dispose. Unhinted, so that its widths scale with its size.</summary>
    public static SKFont Create(FontWeight weight, float size) => new(weight == FontWeight.Bold ? Bold : Regular, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    private static SKTypeface Load(string file)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(file);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
