namespace Rustvale.Game.Services;

/// <summary>
/// Reminders that this computer shows the player at a set time. The host registers one if it has one. Sending needs
/// no <see cref="Initialize"/> first: what is sent waits until it falls due.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Starts the service and registers the channel that notifications are sent on.</summary>
    void Initialize(NotificationChannel channel);

    /// <summary>Sends a notification to be shown at a time; it replaces one of the same id that is still pending.</summary>
    void Send(int id, string title, string text, DateTimeOffset fireTime);

    /// <summary>Cancels the notification of this id, pending or shown.</summary>
    void Cancel(int id);

    /// <summary>Takes away every notification that is on show.</summary>
    void ClearShown();
}

/// <summary>How notifications are grouped and presented on this computer.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
