namespace Rustvale.Game.Services.Ads;

/// <summary>What a rewarded video pays; its name goes with every report of the video.</summary>
public enum RewardType
{
    None = 0,
    Cash = 1,
    Task = 2,
    DoubleCashEarn = 3,
    TimeSkip = 4,
    MachineTry = 5,
    MarketRefresh = 6,
    DoubleCurrencyEarn = 7,
    TravelTasksRefresh = 8,
}
