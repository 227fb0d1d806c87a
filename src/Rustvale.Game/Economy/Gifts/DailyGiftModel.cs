namespace Rustvale.Game.Economy.Gifts;

/// <summary>What one card of the strip shows: the gift, how it stands, and from when it can be claimed.</summary>
public sealed record DailyGiftModel(DailyGift DailyGift, DailyGiftState DailyGiftState, DateTime GiftUnlockDate);
