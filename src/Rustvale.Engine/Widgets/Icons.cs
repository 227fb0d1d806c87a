using System.Collections.Concurrent;
using Material.Icons;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>Draws icons, on widgets and on textures alike. Any thread may.</summary>
public static class Icons
{
    /// <summary>The side of the square that an icon's outline is drawn in.</summary>
    private const float SIZE = 24;

    private static readonly ConcurrentDictionary<MaterialIconKind, SKPath> Outlines = new();

    /// <summary>Draws an icon as large as fits, in the middle of a box.</summary>
    public static void DrawIcon(this SKCanvas canvas, MaterialIconKind icon, SKRect box, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(Math.Min(box.Width, box.Height) / SIZE);
        canvas.Translate(-SIZE / 2, -SIZE / 2);
        canvas.DrawPath(Outlines.GetOrAdd(icon, kind => SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind))), paint);
        canvas.Restore();
    }
}
