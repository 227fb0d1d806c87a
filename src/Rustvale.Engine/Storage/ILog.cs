namespace Rustvale.Engine.Storage;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing expected: a fault in the program, not in its input.</summary>
    Exception,
}

/// <summary>The developer log. It may be written from any thread.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    void Info(string message) => Write(LogLevel.Info, message);

    void Warning(string message) => Write(LogLevel.Warning, message);

    void Error(string message) => Write(LogLevel.Error, message);

    void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());
}
