namespace Rustvale.Engine.Storage;

/// <summary>What can be done with any <see cref="IFileStore"/>.</summary>
public static class FileStores
{
    extension(IFileStore files)
    {
        /// <summary>The file's bytes, or null if there is no such file. One that cannot be opened still throws.</summary>
        public byte[]? ReadIfExists(string path) => files.Exists(path) ? files.Read(path) : null;

        /// <summary>Replaces a file so that, whenever the power fails, it holds all of the old bytes or all of the new.</summary>
        public void WriteAtomically(string path, ReadOnlySpan<byte> contents)
        {
            files.Write(path + ".new", contents);
            files.Move(path + ".new", path);
        }
    }
}
