using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Framework;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The upgrades page, on the player's own pack with a few levels bought and the next one chosen.</summary>
internal static class UpgradeViews
{
    public static IEnumerable<View> All => [ScreenViews.Played("upgrades", (_, bot) => Browse(bot))];

    private static void Browse(Bot bot)
    {
        bot.ReachYard();
        var main = MainManager.Instance;
        main.CashManager.CurrentCash = 6400;
        var page = main.UIManager.MainscreenPanel.UpgradesPanel!;
        bot.Screen.Press(Key.U);
        bot.Wait(0.2f);
        bot.Screen.Click(page.UpgradeSetsCategoryButtons[0].Button);
        bot.Wait(0.2f);

        // The strong arm bought twice and the digger once, which shows the search upgrades that waited for it.
        var rows = page.UpgradeSetsPanel.UpgradeSets;
        (UpgradeType Type, int Level)[] purchases =
            [(UpgradeType.ThrowingPower, 1), (UpgradeType.ThrowingPower, 2), (UpgradeType.BigTrashMoreTrash, 1)];
        foreach (var (type, level) in purchases)
        {
            var row = rows.First(each => each.UpgradeSetModel!.UpgradeType == type);
            bot.Screen.Click(row.UpgradeLevelBlocks[level].Button);
            bot.Wait(0.1f);
            bot.Screen.Click(page.UpgradeSetsPanel.BuyButton);
            bot.Wait(0.1f);
        }

        var arm = rows.First(each => each.UpgradeSetModel!.UpgradeType == UpgradeType.ThrowingPower);
        bot.Screen.Click(arm.UpgradeLevelBlocks[3].Button);
        bot.Screen.Find<ScrollView>("Upgrade rows scroll").Position = 0;
        // Long enough for what the purchases took off the counters to have merged into them.
        bot.Wait(2);
    }
}
