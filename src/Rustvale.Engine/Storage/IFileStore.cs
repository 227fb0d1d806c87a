namespace Rustvale.Engine.Storage;

/// <summary>
/// A folder of files, named by relative paths with forward slashes. Every failure is an <see cref="IOException"/>.
/// </summary>
public interface IFileStore
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>The names of the files in a folder, with when each was last written. A missing folder has none.</summary>
    Dictionary<string, DateTime> List(string path);

    /// <summary>Creates or replaces a file and its folders. On return the bytes have reached the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> contents);

    /// <summary>Renames a file in one step, replacing what is there.</summary>
    void Move(string from, string to);

    /// <summary>Deletes a file, if there is one.</summary>
    void Delete(string path);
}
