using System.Globalization;
using System.Text.Json;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Analytics on this computer: each event, and each crash, is a line of JSON in a file of the data folder. When the file
/// passes its bound it becomes the one older file, so the two together never hold much more than twice the bound.
/// </summary>
public sealed class JsonLinesAnalytics(string path, TimeProvider clock) : IAnalytics
{
    public const string FILE_NAME = "analytics.jsonl";

    private readonly Lock writing = new();

    /// <summary>The size past which the file is rolled over.</summary>
    public long Bound { get; init; } = 1024 * 1024;

    public string OlderPath => Path.ChangeExtension(path, ".old.jsonl");

    public bool ReportsUncaughtExceptionsAsFatal
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (value)
                AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
            else
                AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        }
    }

    // Nothing needs fetching, but the answer comes from a worker thread as a remote service's would.
    public void CheckAndFixDependencies(Action<AnalyticsStatus> completed) =>
        ThreadPool.QueueUserWorkItem(_ => completed(CanWrite() ? AnalyticsStatus.Available : AnalyticsStatus.UnavailableOther));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Write(json =>
    {
        json.WriteString("event", name);
        json.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            switch (parameter.Value)
            {
                case long whole:
                    json.WriteNumber(parameter.Name, whole);
                    break;
                case double number when double.IsFinite(number):
                    json.WriteNumber(parameter.Name, number);
                    break;
                case double number:
                    json.WriteString(parameter.Name, number.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString(parameter.Name, parameter.Value.ToString());
                    break;
            }
        }

        json.WriteEndObject();
    });

    /// <summary>Writes down an exception that ended the run, or one that a caller chose to report.</summary>
    public void ReportCrash(Exception exception, bool isFatal) => Write(json =>
    {
        json.WriteString("crash", exception.GetType().FullName);
        json.WriteBoolean("fatal", isFatal);
        json.WriteString("message", exception.Message);
        json.WriteString("stack", exception.StackTrace ?? "");
    });

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception)
            ReportCrash(exception, isFatal: true);
    }

    private bool CanWrite()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Write(Action<Utf8JsonWriter> fill)
    {
        var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.GetUtcNow());
            fill(json);
            json.WriteEndObject();
        }

        line.WriteByte((byte)'\n');

        // Analytics must never cost the game its run: a line that cannot be written is lost.
        lock (writing)
        {
            try
            {
                if (File.Exists(path) && new FileInfo(path).Length + line.Length > Bound)
                    File.Move(path, OlderPath, overwrite: true);
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                line.WriteTo(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk or a locked file loses this line, and the next one tries afresh.
            }
        }
    }
}
