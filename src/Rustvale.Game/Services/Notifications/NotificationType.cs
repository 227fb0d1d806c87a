namespace Rustvale.Game.Services.Notifications;

/// <summary>The kinds of reminder, of which one at most is pending. The value is also the notification's id.</summary>
public enum NotificationType
{
    None = 0,
    DailyGift = 1,
    TrashStacksRespawned = 2,
    MetalPilesRespawned = 3,
    TwoDays = 4,
    ThreeDays = 5,
    SevenDays = 6,
    FourteenDays = 7,
    ThirtyDays = 8,
}
