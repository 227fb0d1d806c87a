using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Tools.Bench;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Soak;

/// <summary>The saves that a soak starts from: a new game a few minutes in, and the full yard with travel open.</summary>
internal static class Starts
{
    private const float EARLY_MINUTES = 4;
    private const int LATE_CASH = 250_000, LATE_EMERALDS = 400;

    /// <summary>A new game as a newcomer plays it, tutorials and all, for a few minutes.</summary>
    public static void Early(IFileStore files)
    {
        using var run = new HeadlessRun(RustvaleGame.Scenes, files);
        var bot = Bot.Boot(run);
        bot.ReachYard();
        bot.Hold(Key.W, 2);
        bot.Wait(EARLY_MINUTES * 60);
        run.App.Quit();
    }

    /// <summary>
    /// Every station bought among 600 loose things, money to spend, and every place and car on the map paid for through
    /// the map's own requests, so that trips can be made.
    /// </summary>
    public static void Late(IFileStore files)
    {
        FullYard.SaveInto(files);
        using var run = new HeadlessRun(RustvaleGame.Scenes, files);
        var bot = Bot.Boot(run);
        bot.ReachYard();
        var main = run.App.Registry.Get<MainManager>();
        main.CashManager.CurrentCash = LATE_CASH;
        main.CashManager.CurrentEmeralds = LATE_EMERALDS;
        var map = main.MapManager ?? throw new InvalidOperationException("The yard has no map.");
        foreach (var area in map.MapAreas.Where(area => !area.IsFree))
            map.OnAreaUnlockRequested(area);
        foreach (var car in map.CarsItemsSO)
            map.OnCarPurchaseRequested(car);
        main.SavableDataManager.ForceSave(updateKeys: true);
        bot.Wait(3);
        run.App.Quit();
    }
}
