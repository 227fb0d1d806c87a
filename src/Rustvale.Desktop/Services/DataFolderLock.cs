namespace Rustvale.Desktop.Services;

/// <summary>
/// Keeps a second copy of the game off a data folder that one already plays from, so that the two cannot overwrite each
/// other's saves. The lock is a file held open and locked for the life of the process: the system lets go of it however
/// the process ends, so the file that a killed copy leaves behind blocks nobody.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "running.lock";

    // What opening a file that another process holds reports: a sharing violation on Windows, and elsewhere the error of
    // the lock that stands in for sharing modes, EWOULDBLOCK.
    private static readonly int[] heldElsewhere = OperatingSystem.IsWindows() ? [unchecked((int)0x80070020), unchecked((int)0x80070021)]
        : OperatingSystem.IsLinux() ? [11]
        : [35];

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>Takes the folder, or returns null if another process holds it.</summary>
    /// <remarks>
    /// A folder that cannot hold the lock file cannot hold a save either, and the game already plays on without one, so
    /// it is not kept from starting.
    /// </remarks>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, FILE_NAME);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (heldElsewhere.Contains(exception.HResult))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new DataFolderLock(file: null);
        }
    }

    public void Dispose() => file?.Dispose();
}
