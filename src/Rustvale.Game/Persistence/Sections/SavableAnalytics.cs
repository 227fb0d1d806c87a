/*
 * Keeps running integer totals in a single record. The section's properties read and write that
 * record directly, so there is no second copy to bring into step before a save. The section's key
 * is not in SaveKeys.Progress, so the totals run on through a progress reset.
 */
namespace Rustvale.Game.Persistence.Sections;

/// <summary>The running totals whose milestones analytics reports.</summary>
public sealed class SavableAnalytics() : SavableSection<SavableAnalyticsData>("Analytics")
{
    public int WatchedAds { get => Data.WatchedAds; set => Data.WatchedAds = value; }
    public int CompletedTasks { get => Data.CompletedTasks; set => Data.CompletedTasks = value; }
    public int CompletedTravelTasks { get => Data.CompletedTravelTasks; set => Data.CompletedTravelTasks = value; }
    public int MoneyEarned { get => Data.MoneyEarned; set => Data.MoneyEarned = value; }
    public int EmeraldsEarned { get => Data.EmeraldsEarned; set => Data.EmeraldsEarned = value; }
    public int ConversionValue { get => Data.ConversionValue; set => Data.ConversionValue = value; }
}

/// <summary>
/// A total that the saved record lacks stays at 0.
/// </summary>
public sealed class SavableAnalyticsData
{
    public int WatchedAds { get; set; }
    public int CompletedTasks { get; set; }
    public int CompletedTravelTasks { get; set; }
    public int MoneyEarned { get; set; }
    public int EmeraldsEarned { get; set; }
    public int ConversionValue { get; set; }
}
