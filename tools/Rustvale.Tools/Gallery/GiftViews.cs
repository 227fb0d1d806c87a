using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The shop window's week of gifts: on the third day with two claimed, and on the first with tomorrow's coming.</summary>
internal static class GiftViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("gifts", (_, bot) => Open(bot, started: TimeSpan.FromHours(51), claimed: 1)),
        ScreenViews.Played("gifts-soon", (_, bot) => Open(bot, started: TimeSpan.FromHours(19), claimed: 0)),
    ];

    private static void Open(Bot bot, TimeSpan started, int claimed)
    {
        bot.ReachYard();
        var gifts = MainManager.Instance.DailyGiftManager!;
        gifts.FirstDayGiftDate = PackedDate.Now - started;
        gifts.LastRewardIndex = claimed;
        bot.Screen.Press(Engine.Input.Key.Tab);
        bot.Screen.Click("Shop button");
        bot.Wait(1.3f);
    }
}
