using System.Collections.Concurrent;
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
    private const float MEASURING_SIZE = 100;

    private static readonly ConcurrentDictionary<(char, FontWeight), float> Advances = new();
    private static readonly SKTypeface Regular = Load("Inter-Medium.ttf");
    private static readonly SKTypeface Bold = Load("Inter-Bold.ttf");

    /// <summary>A new font, the caller's to change and dispose. Unhinted, so that its widths scale with its size.</summary>
    public static SKFont Create(FontWeight weight, float size) => new(weight == FontWeight.Bold ? Bold : Regular, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    /// <summary>The width of a text at size 1.</summary>
    internal static float WidthOf(ReadOnlySpan<char> text, FontWeight weight)
    {
        var width = 0f;
        foreach (var character in text)
            width += Advances.GetOrAdd((character, weight), Measure);
        return width;
    }

    private static float Measure((char Character, FontWeight Weight) glyph)
    {
        using var font = Create(glyph.Weight, MEASURING_SIZE);
        return font.MeasureText([glyph.Character]) / MEASURING_SIZE;
    }

    private static SKTypeface Load(string file)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(file);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
