using Rustvale.Engine.Storage;

namespace Rustvale.Tests.Support;

/// <summary>Files in memory that fail on request. A write that fails leaves half of its bytes, as a real one may.</summary>
public sealed class FaultyFileStore : IFileStore
{
    /// <summary>The files themselves, where nothing fails.</summary>
    public MemoryFileStore Disk { get; } = new();

    /// <summary>Asked before each write, move and deletion, with the path that it would change.</summary>
    public Func<string, bool> FailsToChange { get; set; } = _ => false;

    public Func<string, bool> FailsToRead { get; set; } = _ => false;

    /// <summary>Lets so many changes through and fails all that follow, like a power cut.</summary>
    public void CutOffAfter(int changes) => FailsToChange = _ => changes-- <= 0;

    public void Mend() => FailsToChange = FailsToRead = _ => false;

    public bool Exists(string path) => Disk.Exists(path);

    public byte[] Read(string path) => FailsToRead(path) ? throw Failure(path) : Disk.Read(path);

    public Dictionary<string, DateTime> List(string path) => Disk.List(path);

    public void Write(string path, ReadOnlySpan<byte> contents)
    {
        var fails = FailsToChange(path);
        Disk.Write(path, fails ? contents[..(contents.Length / 2)] : contents);
        if (fails)
            throw Failure(path);
    }

    public void Move(string from, string to) => Disk.Move(from, FailsToChange(to) ? throw Failure(to) : to);

    public void Delete(string path) => Disk.Delete(FailsToChange(path) ? throw Failure(path) : path);

    private static IOException Failure(string path) => new($"The disk failed at {path}.");
}
