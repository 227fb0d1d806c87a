/*
 * Keeps files in a concurrent dictionary keyed by the exact path string, copying bytes on the way
 * in and out so that callers cannot alter what is stored.
 */
using System.Collections.Concurrent;

namespace Rustvale.Engine.Storage;

/// <summary>Files kept in memory, for runs that leave nothing on disk.</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly ConcurrentDictionary<string, (byte[] Contents, DateTime Written)> files = new();

    public bool Exists(string path) => files.ContainsKey(path);

    public byte[] Read(string path) => files.TryGetValue(path, out var file) ? [.. file.Contents] : throw Missing(path);

    /// <summary>
    /// Only direct children match: for "saves", the key "saves/a/b" is compared with "saves/b" and
    /// left out.
    /// </summary>
    public Dictionary<string, DateTime> List(string path) => files
        .Where(file => file.Key == $"{path}/{Path.GetFileName(file.Key)}")
        .ToDictionary(file => Path.GetFileName(file.Key), file => file.Value.Written);

    public void Write(string path, ReadOnlySpan<byte> contents) => files[path] = (contents.ToArray(), DateTime.Now);

    /// <summary>
    /// The removal runs first, so a missing source throws before the target is touched.
    /// </summary>
    public void Move(string from, string to) => files[to] = files.TryRemove(from, out var file) ? file : throw Missing(from);

    public void Delete(string path) => files.TryRemove(path, out _);

    private static FileNotFoundException Missing(string path) => new($"There is no file {path}.", path);
}
