using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Content.Screens;

/// <summary>The paints and shapes that the screens' artwork is drawn with. They are the caller's to dispose.</summary>
internal static class Sketch
{
    public static SKPaint Brush(Color color) => new() { IsAntialias = true, Color = color.ToSkia() };

    public static SKPaint Pen(Color color, float width) => new()
    {
        IsAntialias = true,
        Color = color.ToSkia(),
        IsStroke = true,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A brush that goes through the colours between two heights.</summary>
    public static SKPaint Shaded(float top, float bottom, params Color[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, bottom), [.. colors.Select(color => color.ToSkia())], SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
    }

    public static SKPath Polygon(params IEnumerable<SKPoint> corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners.ToArray());
        return builder.Detach();
    }
}
