/*
 * Maps relative paths onto one folder and gives failures a single form, so that callers need to
 * catch only IOException. Each operation goes through Attempt, which resolves the path and runs
 * the file call on the result.
 */
namespace Rustvale.Engine.Storage;

/// <summary>The files of one folder on this computer. The folder is made by the first write.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    // File.Exists also says no to a file that it may not look at, and that must never pass for "there is no save".
    public bool Exists(string path) => Attempt(path, file =>
    {
        // Asking for attributes also succeeds for a folder, which List relies on. Refused access
        // is not caught here, so it leaves Attempt as an IOException.
        try
        {
            File.GetAttributes(file);
            return true;
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    });

    public byte[] Read(string path) => Attempt(path, File.ReadAllBytes);

    public Dictionary<string, DateTime> List(string path) => Exists(path)
        ? Attempt(path, inner => new DirectoryInfo(inner).GetFiles().ToDictionary(file => file.Name, file => file.LastWriteTime))
        : [];

    public void Write(string path, ReadOnlySpan<byte> contents)
    {
        // A span cannot be captured by a lambda, so only the opening goes through Attempt and the
        // writing below repeats its translation of exceptions.
        using var handle = Attempt(path, file =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            return File.OpenHandle(file, FileMode.Create, FileAccess.Write);
        });

        try
        {
            RandomAccess.Write(handle, contents, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>
    /// The target is resolved inside the action, so a bad target path is translated like a bad
    /// source.
    /// </summary>
    public void Move(string from, string to) => Attempt(from, file => File.Move(file, Resolve(to), overwrite: true));

    public void Delete(string path)
    {
        // File.Delete ignores a missing file but throws when its folder is missing, hence the
        // check.
        if (Exists(path))
            Attempt(path, File.Delete);
    }

    private static bool IsRefusal(Exception exception) =>
        exception is UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private string Resolve(string path)
    {
        // The trailing separator keeps sibling folders out: with root "/data/save/", the path
        // "../save2/a" becomes "/data/save2/a", which does not start with the root.
        var root = Path.GetFullPath(folder + Path.DirectorySeparatorChar);
        var file = Path.GetFullPath(path, root);
        return file.StartsWith(root, StringComparison.Ordinal) ? file : throw new IOException($"{path} lies outside {root}.");
    }

    private void Attempt(string path, Action<string> action) => Attempt(path, file =>
    {
        action(file);
        return true;
    });

    private T Attempt<T>(string path, Func<string, T> action)
    {
        try
        {
            return action(Resolve(path));
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            throw new IOException(exception.Message, exception);
        }
    }
}
