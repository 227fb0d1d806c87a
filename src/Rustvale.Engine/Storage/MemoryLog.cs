using System.Collections.Concurrent;

namespace Rustvale.Engine.Storage;

/// <summary>A log that keeps its lines, for runs that leave nothing on disk.</summary>
public sealed class MemoryLog : ILog
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public IEnumerable<string> Messages(LogLevel level) => lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Write(LogLevel level, string message) => lines.Enqueue((level, message));

    public void Clear() => lines.Clear();

    /// <summary>Throws if an exception has been logged, so that a test or a tool cannot pass over one.</summary>
    public void ThrowIfFaulted()
    {
        if (!lines.IsEmpty && Messages(LogLevel.Exception).FirstOrDefault() is { } fault)
            throw new InvalidOperationException($"The game logged an exception: {fault}");
    }
}
