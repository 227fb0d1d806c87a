using SkiaSharp;

namespace Rustvale.Engine.Widgets.Painting;

/// <summary>Keeps plates, icons and scaled pictures as pixels, since copying is many times faster than drawing.</summary>
internal sealed class Stamps(long budgetInPixels) : IDisposable
{
    private readonly Dictionary<(object Subject, SKSizeI Size), SKImage> images = [];
    private long pixels;

    public SKImage? Find(object subject, SKSizeI size) => images.GetValueOrDefault((subject, size));

    public SKImage Add(object subject, SKSizeI size, Action<SKCanvas> draw)
    {
        // What is still in use is back within a frame, which is simpler than keeping track of it.
        if (pixels > budgetInPixels)
            Dispose();

        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        draw(surface.Canvas);
        pixels += size.Width * size.Height;
        return images[(subject, size)] = surface.Snapshot();
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
        pixels = 0;
    }
}
