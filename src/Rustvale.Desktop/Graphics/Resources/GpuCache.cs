namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>The graphics card's copies of meshes or textures: made when first asked for, freed when not kept.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private readonly Dictionary<TSource, TCopy> copies = [];
    private readonly HashSet<TSource> wanted = [];

    public TCopy this[TSource source] => copies.TryGetValue(source, out var copy) ? copy : copies[source] = upload(source);

    /// <summary>Spares a copy, if there is one, from the next <see cref="Sweep"/>.</summary>
    public void Keep(TSource? source)
    {
        if (source is not null)
            wanted.Add(source);
    }

    public void Sweep()
    {
        foreach (var (source, copy) in copies)
        {
            if (!wanted.Contains(source) && copies.Remove(source))
                copy.Dispose();
        }

        wanted.Clear();
    }

    public void Dispose()
    {
        wanted.Clear();
        Sweep();
    }
}
