/*
 * The way to Skia cuts each channel to 8 bits, so a colour sent there and back can change
 * slightly.
 */
using SkiaSharp;

namespace Rustvale.Engine.Rendering;

/// <summary>Converts between the engine's colours and Skia's.</summary>
public static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);
}
