using System.Text;

namespace Rustvale.Engine.Storage;

/// <summary>A log in a file. When it is full it becomes the ".old" file and starts afresh. It never throws.</summary>
public sealed class FileLog(string path, TimeProvider clock, int maxBytes = 512 * 1024) : ILog
{
    private readonly Lock gate = new();

    public void Write(LogLevel level, string message)
    {
        var line = Encoding.UTF8.GetBytes($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level}: {message}\n");
        try
        {
            lock (gate)
                Append(line.AsSpan(0, Math.Min(line.Length, maxBytes)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // There is nowhere left to report this, and a full disk must not stop the game.
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            file.Directory?.Create();
        else if (file.Length + line.Length > maxBytes)
            File.Move(path, path + ".old", overwrite: true);

        File.AppendAllBytes(path, line);
    }
}
