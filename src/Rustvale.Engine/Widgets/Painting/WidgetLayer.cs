using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rustvale.Engine.Widgets.Painting;

/// <summary>The widgets as pixels, for a host to lay over the world. Each update paints only what has changed.</summary>
public sealed class WidgetLayer : IDisposable
{
    private const int TILE = 32;

    /// <summary>Two seconds at the usual frame rate, so that what a screen kept goes a few seconds after it closes.</summary>
    private const int FRAMES_BETWEEN_SWEEPS = 120;

    private readonly List<SKRectI> changed = [];
    private readonly List<SKRectI> filled = [];
    private WidgetSystem? source;
    private Painter? painter;
    private bool[,] tilesInUse = new bool[0, 0];
    private long updates;

    /// <summary>Premultiplied, top row first, and in the channel order that Skia is fastest with on this computer.</summary>
    public SKBitmap Bitmap { get; private set; } = new();

    /// <summary>The pixels that the last update changed.</summary>
    public IReadOnlyList<SKRectI> Changed => changed;

    /// <summary>Boxes that do not overlap and that hold every pixel which is not clear.</summary>
    public IReadOnlyList<SKRectI> Filled => filled;

    /// <summary>The pixels that are kept to be copied in, over those of the layer itself.</summary>
    public long KeptPixels => painter?.StampPixels ?? 0;

    public void Update(Application app)
    {
        var widgets = app.Widgets;
        widgets.LayOut();
        if (painter is null || widgets != source || Bitmap.Width != app.Display.Width || Bitmap.Height != app.Display.Height)
            painter = StartAfresh(app);

        changed.Clear();
        foreach (var box in widgets.Damage.Boxes)
        {
            if (painter.Repaint(box, widgets.Canvases) is { Width: > 0, Height: > 0 } pixels)
                changed.Add(pixels);
        }

        widgets.Damage.Boxes.Clear();
        if (changed.Count > 0)
            FindFilled();
        if (++updates % FRAMES_BETWEEN_SWEEPS == 0)
            painter.SweepStamps();
    }

    public void Dispose()
    {
        painter?.Dispose();
        Bitmap.Dispose();
    }

    private Painter StartAfresh(Application app)
    {
        Dispose();
        source = app.Widgets;
        source.Damage.Add(source.Window);
        Bitmap = new SKBitmap(app.Display.Width, app.Display.Height);
        tilesInUse = new bool[(Bitmap.Height + TILE - 1) / TILE, (Bitmap.Width + TILE - 1) / TILE];
        return new Painter(Bitmap, source.Scale);
    }

    private void FindFilled()
    {
        var whole = Bitmap.Info.Rect;
        var pixels = MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
        filled.Clear();
        for (var row = 0; row < tilesInUse.GetLength(0); row++)
        {
            for (var column = 0; column < tilesInUse.GetLength(1); column++)
            {
                var tile = SKRectI.Intersect(SKRectI.Create(column * TILE, row * TILE, TILE, TILE), whole);
                if (WasChanged(tile))
                    tilesInUse[row, column] = HoldsAnything(pixels, whole.Width, tile);
                if (!tilesInUse[row, column])
                    continue;

                if (column > 0 && tilesInUse[row, column - 1])
                    filled[^1] = filled[^1] with { Right = tile.Right };
                else
                    filled.Add(tile);
            }
        }
    }

    private bool WasChanged(SKRectI tile)
    {
        foreach (var box in changed)
        {
            if (box.IntersectsWith(tile))
                return true;
        }

        return false;
    }

    private static bool HoldsAnything(ReadOnlySpan<uint> pixels, int stride, SKRectI tile)
    {
        for (var y = tile.Top; y < tile.Bottom; y++)
        {
            if (pixels.Slice(y * stride + tile.Left, tile.Width).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }
}
