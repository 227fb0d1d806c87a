using SkiaSharp;

namespace Rustvale.Engine.Rendering;

/// <summary>A picture kept in memory, so that it can be painted and read without a graphics card.</summary>
public sealed class Texture(int width, int height)
{
    /// <summary>How a texture that is never painted again is painted, so that its pixels can be painted afresh.</summary>
    private (Action<SKCanvas> Draw, bool InBands)? recipe;

    private SKBitmap? bitmap = Blank(width, height);

    /// <summary>The pixels as premultiplied RGBA bytes, top row first. Change them through <see cref="Paint"/>.</summary>
    public SKBitmap Bitmap => bitmap ??= Repainted();

    public int Width => width;
    public int Height => height;

    /// <summary>Goes up with every change, which tells whoever holds a copy that it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The texture is never painted again, so a copy of it stays good and its own pixels can be let go of.</summary>
    public bool IsFixed => recipe is not null;

    /// <summary>
    /// A texture that is painted once and then only drawn, such as lettering or a ground. A renderer that has its own
    /// copy lets go of the pixels, which are painted again only if they are asked for.
    /// </summary>
    public static Texture Fixed(int width, int height, Action<SKCanvas> draw, bool inBands = false)
    {
        var texture = new Texture(width, height);
        (inBands ? texture.PaintInBands(draw) : texture.Paint(draw)).recipe = (draw, inBands);
        return texture;
    }

    /// <summary>Frees the pixels of a fixed texture, for whoever holds a copy of them; others keep theirs.</summary>
    public void LetGoOfPixels()
    {
        if (recipe is null)
            return;

        bitmap?.Dispose();
        bitmap = null;
    }

    /// <summary>Draws on the texture, in pixels from its top left, and returns it. It is no longer fixed.</summary>
    public Texture Paint(Action<SKCanvas> draw)
    {
        var pixels = Bitmap;
        recipe = null;
        using var canvas = new SKCanvas(pixels);
        draw(canvas);
        pixels.NotifyPixelsChanged();
        Version++;
        return this;
    }

    /// <summary>As <see cref="Paint"/>, for thousands of strokes: they are recorded, and then drawn on all cores.</summary>
    public Texture PaintInBands(Action<SKCanvas> draw)
    {
        var pixels = Bitmap;
        recipe = null;
        DrawInBands(pixels, draw);
        pixels.NotifyPixelsChanged();
        Version++;
        return this;
    }

    /// <summary>The colour of a texel, counted from the bottom left. Beyond the edge it is the edge's.</summary>
    public Color ColorAt(int x, int y) =>
        Bitmap.GetPixel(Math.Clamp(x, 0, width - 1), Math.Clamp(height - 1 - y, 0, height - 1)).ToColor();

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private void DrawInBands(SKBitmap target, Action<SKCanvas> draw)
    {
        const int BAND = 128;

        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(width, height), useRTree: true));
        using var strokes = recorder.EndRecording();
        Parallel.For(0, (height + BAND - 1) / BAND, band =>
        {
            using var canvas = new SKCanvas(target);
            canvas.ClipRect(SKRect.Create(0, band * BAND, width, BAND));
            canvas.DrawPicture(strokes);
        });
    }

    // The same pixels as before: the version stays, and so does every copy.
    private SKBitmap Repainted()
    {
        var (draw, inBands) = recipe!.Value;
        var fresh = Blank(width, height);
        if (inBands)
        {
            DrawInBands(fresh, draw);
        }
        else
        {
            using var canvas = new SKCanvas(fresh);
            draw(canvas);
        }

        fresh.NotifyPixelsChanged();
        return fresh;
    }
}
