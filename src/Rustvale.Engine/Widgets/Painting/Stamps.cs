using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rustvale.Engine.Widgets.Painting;

/// <summary>
/// Keeps plates, icons and scaled pictures as pixels, since copying is many times faster than drawing. What has not been
/// copied since the last sweep goes at the next, so that screens which have closed, and pictures that have been painted
/// over, do not hold their pixels until the budget is spent.
/// </summary>
internal sealed class Stamps(long budgetInPixels) : IDisposable
{
    private readonly Dictionary<(object Subject, SKSizeI Size), (SKImage Image, int Sweep)> images = [];
    private readonly List<(object Subject, SKSizeI Size)> unused = [];
    private long pixels;
    private int sweeps;

    /// <summary>The pixels that the stamps hold.</summary>
    public long Pixels => pixels;

    public SKImage? Find(object subject, SKSizeI size)
    {
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(images, (subject, size));
        if (Unsafe.IsNullRef(ref kept))
            return null;

        kept.Sweep = sweeps;
        return kept.Image;
    }

    public SKImage Add(object subject, SKSizeI size, Action<SKCanvas> draw)
    {
        // What is still in use is back within a frame, which is simpler than keeping track of it.
        if (pixels > budgetInPixels)
            Dispose();

        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        draw(surface.Canvas);
        pixels += size.Width * size.Height;
        var image = surface.Snapshot();
        images[(subject, size)] = (image, sweeps);
        return image;
    }

    /// <summary>Lets go of every stamp that has not been copied since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (key, kept) in images)
        {
            if (kept.Sweep != sweeps)
                unused.Add(key);
        }

        foreach (var key in unused)
        {
            images.Remove(key, out var kept);
            pixels -= key.Size.Width * key.Size.Height;
            kept.Image.Dispose();
        }

        unused.Clear();
        sweeps++;
    }

    public void Dispose()
    {
        foreach (var kept in images.Values)
            kept.Image.Dispose();
        images.Clear();
        pixels = 0;
    }
}
