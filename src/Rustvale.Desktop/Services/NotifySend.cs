using System.Diagnostics;
using Rustvale.Engine.Storage;

namespace Rustvale.Desktop.Services;

/// <summary>Shows a notification on a Linux desktop through <c>notify-send</c>.</summary>
public sealed class NotifySend(string program, ILog log) : IDesktopNotifier
{
    private const string PROGRAM = "notify-send";

    /// <summary>The one on the PATH, or null elsewhere than on Linux or when there is none.</summary>
    public static NotifySend? Find(ILog log, Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var folders = (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(folder => Path.Combine(folder, PROGRAM)).FirstOrDefault(File.Exists) is { } found
            ? new NotifySend(found, log)
            : null;
    }

    public void Show(string title, string text)
    {
        // An argument list and no shell, so that nothing in a text can be taken for a command.
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            ArgumentList = { "--app-name=Rustvale Tycoon", "--", title, text },
        };
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"A notification could not be shown: {exception.Message}");
        }
    }
}
