using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Services.Notifications;

/// <summary>
/// Reads whether the makers want the absence reminders, and if so sets them from now, each time it is made. Without a
/// remote configuration the default decides, and that is yes.
/// </summary>
public sealed class RemoteManager : Component
{
    public const string SHOW_REMIND_NOTIFICATIONS = "show_remind_notifications";

    private static readonly (NotificationType Type, int Days)[] Reminders =
    [
        (NotificationType.TwoDays, 2),
        (NotificationType.ThreeDays, 3),
        (NotificationType.SevenDays, 7),
        (NotificationType.FourteenDays, 14),
        (NotificationType.ThirtyDays, 30),
    ];

    /// <summary>Schedules the five absence reminders, each from the local time at that moment.</summary>
    public void SetDailyNotifications()
    {
        foreach (var (type, days) in Reminders)
            NotificationsManager.Instance.ScheduleNotificationType(type, App.Clock.GetLocalNow().AddDays(days));
    }

    protected override void OnCreate() => FetchDataAsync();

    private void FetchDataAsync()
    {
        if (App.Registry.Find<IRemoteConfig>() is not { } remote)
        {
            SetDailyNotifications();
            return;
        }

        remote.SetDefault(SHOW_REMIND_NOTIFICATIONS, true);

        // A cache lifetime of zero fetches anew every time, and a failed fetch leaves what was last activated.
        remote.Fetch(TimeSpan.Zero, _ => FetchComplete(remote));
    }

    private void FetchComplete(IRemoteConfig remote) => remote.Activate(_ => ActivationComplete(remote));

    private void ActivationComplete(IRemoteConfig remote)
    {
        if (remote.GetBoolean(SHOW_REMIND_NOTIFICATIONS))
            SetDailyNotifications();
    }
}
