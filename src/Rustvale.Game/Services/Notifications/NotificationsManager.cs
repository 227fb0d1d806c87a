using Rustvale.Game.Framework;

namespace Rustvale.Game.Services.Notifications;

/// <summary>
/// Schedules the reminders that this computer shows while the player is away, one pending for each type. It keeps
/// nothing itself: the service holds what is pending, and a preference for each type the id last sent.
/// </summary>
public sealed class NotificationsManager : Singleton<NotificationsManager>
{
    public const string DAILY_GIFT_NOTIFICATION_KEY = "dailyGiftNotification";
    public const string TRASH_STACKS_RESPAWNED_NOTIFICATION_KEY = "trashStacksRespawnedNotification";
    public const string METAL_PILES_RESPAWNED_NOTIFICATION_KEY = "metalPilesRespawnedNotification";
    public const string TWO_DAYS_NOTIFICATION_KEY = "twoDaysNotification";
    public const string THREE_DAYS_NOTIFICATION_KEY = "threeDaysNotification";
    public const string SEVEN_DAYS_NOTIFICATION_KEY = "sevenDaysNotification";
    public const string FOURTEEN_DAYS_NOTIFICATION_KEY = "fourteenDaysNotification";
    public const string THIRTY_DAYS_NOTIFICATION_KEY = "thirtyDaysNotification";

    public static readonly NotificationChannel Channel = new("northfox_id", "Default Channel", "Generic notifications");

    /// <summary>The preference key and the title and text terms of each type.</summary>
    private static readonly Dictionary<NotificationType, (string Key, string Title, string Text)> Types = new()
    {
        [NotificationType.DailyGift] = (DAILY_GIFT_NOTIFICATION_KEY, "DailyGiftTitle", "DailyGiftText"),
        [NotificationType.TrashStacksRespawned] =
            (TRASH_STACKS_RESPAWNED_NOTIFICATION_KEY, "TrashStacksRespawnedTitle", "TrashStacksRespawnedText"),
        [NotificationType.MetalPilesRespawned] =
            (METAL_PILES_RESPAWNED_NOTIFICATION_KEY, "MetalPilesRespawnedTitle", "MetalPilesRespawnedText"),
        [NotificationType.TwoDays] = (TWO_DAYS_NOTIFICATION_KEY, "TwoDaysTitle", "TwoDaysText"),
        [NotificationType.ThreeDays] = (THREE_DAYS_NOTIFICATION_KEY, "ThreeDaysTitle", "ThreeDaysText"),
        [NotificationType.SevenDays] = (SEVEN_DAYS_NOTIFICATION_KEY, "SevenDaysTitle", "SevenDaysText"),
        [NotificationType.FourteenDays] = (FOURTEEN_DAYS_NOTIFICATION_KEY, "FourteenDaysTitle", "FourteenDaysText"),

        // These two terms are spelt so in every table, and players' translations go by them.
        [NotificationType.ThirtyDays] = (THIRTY_DAYS_NOTIFICATION_KEY, "ThrityDaysTitle", "ThrityDaysText"),
    };

    /// <summary>The title and text terms of every type, for the tables of texts.</summary>
    public static IEnumerable<string> Terms => Types.Values.SelectMany(type => new[] { type.Title, type.Text });

    /// <summary>Starts this computer's service. The main menu calls it on every way through its start-up.</summary>
    public void Init() => App.Registry.Find<ILocalNotifications>()?.Initialize(Channel);

    /// <summary>Replaces the pending notification of a type by one that fires at a local time.</summary>
    public void ScheduleNotificationType(NotificationType notificationType, DateTimeOffset dateTime)
    {
        if (!Types.TryGetValue(notificationType, out var type))
        {
            App.Log.Error($"There is no notification of type {notificationType}.");
            return;
        }

        if (App.Registry.Find<ILocalNotifications>() is not { } service)
            return;

        var (title, text) = (App.Localiser.Translate(type.Title), App.Localiser.Translate(type.Text));
        service.ClearShown();
        if (App.Preferences.Has(type.Key))
            service.Cancel(App.Preferences.GetInt(type.Key));

        var id = (int)notificationType;
        service.Send(id, title, text, dateTime);
        App.Preferences.Set(type.Key, id);
    }
}
