using System.Text.Json;
using System.Text.Json.Serialization;
using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Reminders on this computer. What is pending is kept in a small file in the data folder; once the service has been
/// started, whatever falls due while the game runs is shown on the desktop, if it has a way. None fires while the game
/// is closed, and what fell due then is dropped at the next launch.
/// </summary>
public sealed partial class DesktopNotifications : ILocalNotifications
{
    private const string FILE_NAME = "notifications.json";

    private static readonly PendingJson format = new(Json.Conventions());

    private readonly Application app;
    private readonly IDesktopNotifier? notifier;
    private readonly List<PendingNotification> pending;
    private GameObject? watcher;

    public DesktopNotifications(Application app, IDesktopNotifier? notifier)
    {
        (this.app, this.notifier) = (app, notifier);
        pending = Read() ?? [];

        // What fell due while the game was closed has missed its moment, and a burst of old news at launch helps nobody.
        var now = app.Clock.GetUtcNow();
        if (pending.RemoveAll(each => each.FireTime <= now) > 0)
            Write();
    }

    public IReadOnlyList<PendingNotification> Pending => pending;

    public void Initialize(NotificationChannel channel)
    {
        if (watcher is { IsAlive: true })
            return;

        watcher = new GameObject($"Notifications ({channel.Name})").With(new DueWatcher { Service = this });
        app.Scenes.KeepAcrossScenes(watcher);
    }

    public void Send(int id, string title, string text, DateTimeOffset fireTime)
    {
        pending.RemoveAll(each => each.Id == id);
        pending.Add(new PendingNotification { Id = id, Title = title, Text = text, FireTime = fireTime });
        Write();
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(each => each.Id == id) > 0)
            Write();
    }

    // What the desktop shows is its own business once handed over, and it closes it as it sees fit.
    public void ClearShown() { }

    /// <summary>Shows, and forgets, what is due by now.</summary>
    internal void ShowDue()
    {
        var now = app.Clock.GetUtcNow();

        // Looked through without a query, as this runs every frame.
        var anyDue = false;
        foreach (var each in pending)
            anyDue |= each.FireTime <= now;
        if (!anyDue)
            return;

        var due = pending.Where(each => each.FireTime <= now).OrderBy(each => each.FireTime).ToList();
        pending.RemoveAll(due.Contains);
        Write();
        foreach (var notification in due)
            notifier?.Show(notification.Title, notification.Text);
    }

    private List<PendingNotification>? Read()
    {
        try
        {
            return app.Files.ReadIfExists(FILE_NAME) is { } bytes
                ? JsonSerializer.Deserialize(bytes, format.ListPendingNotification)
                : null;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            app.Log.Warning($"{FILE_NAME} could not be read, so no reminder is pending: {exception.Message}");
            return null;
        }
    }

    private void Write()
    {
        try
        {
            app.Files.WriteAtomically(FILE_NAME, JsonSerializer.SerializeToUtf8Bytes(pending, format.ListPendingNotification));
        }
        catch (IOException exception)
        {
            app.Log.Error($"The reminders could not be stored: {exception.Message}");
        }
    }

    /// <summary>Looks once a frame whether a reminder has fallen due, for as long as the game runs.</summary>
    private sealed class DueWatcher : Component, IFrameStep
    {
        public required DesktopNotifications Service { get; init; }

        public void OnFrame() => Service.ShowDue();
    }

    /// <summary>A notification that waits for its time.</summary>
    public sealed class PendingNotification
    {
        public int Id { get; set; }
        public string Title { get; set; } = "";
        public string Text { get; set; } = "";
        public DateTimeOffset FireTime { get; set; }
    }

    [JsonSerializable(typeof(List<PendingNotification>))]
    private sealed partial class PendingJson : JsonSerializerContext;
}
