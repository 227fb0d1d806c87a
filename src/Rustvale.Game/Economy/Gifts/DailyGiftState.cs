namespace Rustvale.Game.Economy.Gifts;

/// <summary>How one card of the gift calendar stands today.</summary>
public enum DailyGiftState
{
    None = 0,

    /// <summary>A later day's gift.</summary>
    Unclaimable = 1,

    /// <summary>The next gift, and its day has come.</summary>
    Claimable = 2,

    /// <summary>The next gift, whose day is still to come.</summary>
    ClaimableSoon = 3,

    Claimed = 4,
}
