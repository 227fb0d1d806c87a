using SkiaSharp;

namespace Rustvale.Engine.Rendering;

/// <summary>A picture kept in memory, so that it can be painted and read without a graphics card.</summary>
public sealed class Texture(int width, int height)
{
    /// <summary>The pixels as premultiplied RGBA bytes, top row first. Change them through <see cref="Paint"/>.</summary>
    public SKBitmap Bitmap { get; } = Blank(width, height);

    public int Width => width;
    public int Height => height;

    /// <summary>Goes up with every change, which tells whoever holds a copy that it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Draws on the texture, in pixels from its top left, and returns it.</summary>
    public Texture Paint(Action<SKCanvas> draw)
    {
        using var canvas = new SKCanvas(Bitmap);
        draw(canvas);
        Bitmap.NotifyPixelsChanged();
        Version++;
        return this;
    }

    /// <summary>As <see cref="Paint"/>, for thousands of strokes: they are recorded, and then drawn on all cores.</summary>
    public Texture PaintInBands(Action<SKCanvas> draw)
    {
        const int BAND = 128;

        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(width, height), useRTree: true));
        using var strokes = recorder.EndRecording();
        return Paint(_ => Parallel.For(0, (height + BAND - 1) / BAND, band =>
        {
            using var canvas = new SKCanvas(Bitmap);
            canvas.ClipRect(SKRect.Create(0, band * BAND, width, BAND));
            canvas.DrawPicture(strokes);
        }));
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
}
