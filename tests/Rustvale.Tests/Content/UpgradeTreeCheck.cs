using Rustvale.Content.Items.Upgrades;
using Rustvale.Content.Terms;
using Rustvale.Engine.Localisation;
using Rustvale.Game.Economy.Upgrades;
using static Rustvale.Game.Economy.Upgrades.UpgradeType;

namespace Rustvale.Tests.Content;

/// <summary>The ways in which the upgrade tree's data can be wrong without the compiler seeing it.</summary>
public sealed class UpgradeTreeCheck
{
    // What these open stays open, so they have no starting level to go back to.
    private static readonly UpgradeType[] UnlockOnly =
    [
        WholesaleIsGreat, FromCartToScrapPress, FromCartToMeltingPot, FromCartToIncinerator, FromCartToWarehouse,
        FromCartToShredder,
    ];

    private static IEnumerable<UpgradeSetScriptableObject> Sets => UpgradeTree.Sets;

    [Fact]
    public void Every_pack_and_upgrade_is_there_once()
    {
        Assert.Equal(Enum.GetValues<UpgradeSetsCategory>().Skip(1), UpgradeTree.Packs.Select(pack => pack.UpgradeSetsCategory));
        Assert.Equal(Enum.GetValues<UpgradeType>().Skip(1).Order(), Sets.Select(set => set.UpgradeType).Order());
        Assert.All(UpgradeTree.Packs, pack => Assert.NotEmpty(pack.UpgradeSetsSO));
    }

    [Fact]
    public void A_starting_level_is_numbered_0_and_free_and_the_levels_to_buy_follow_from_1_at_rising_prices()
    {
        Assert.All(Sets, set =>
        {
            var levels = set.UpgradeLevelScriptableObjects;
            var start = UnlockOnly.Contains(set.UpgradeType) ? 1 : 0;
            Assert.Equal(Enumerable.Range(start, levels.Count), levels.Select(level => level.UpgradeLevel));
            Assert.Equal(levels.Select(level => level.UpgradeLevel == 0), levels.Select(level => level.InitiallyBought));
            var bought = levels.Where(level => !level.InitiallyBought).ToList();
            Assert.NotEmpty(bought);
            Assert.All(levels.Where(level => level.InitiallyBought), level => Assert.Equal(0, level.UpgradeCost));
            Assert.True(bought[0].UpgradeCost > 0, $"{set} is free.");
            Assert.True(bought.Zip(bought.Skip(1)).All(pair => pair.First.UpgradeCost < pair.Second.UpgradeCost), $"{set}");
            Assert.Single(levels.Select(level => level.ValuesAreTime).Distinct());
        });
    }

    [Fact]
    public void What_an_upgrade_waits_for_is_an_earlier_upgrade_of_its_own_pack()
    {
        Assert.All(UpgradeTree.Packs, pack => Assert.All(pack.UpgradeSetsSO.Index(), entry =>
        {
            var earlier = pack.UpgradeSetsSO.Take(entry.Index).SelectMany(set => set.UpgradeLevelScriptableObjects).ToList();
            Assert.All(entry.Item.UpgradesRequiredToUnlock, level => Assert.Contains(level, earlier));
            var gated = entry.Item.UpgradesRequiredToUnlock.Count > 0;
            Assert.True(entry.Item.InitiallyVisible != gated, $"{entry.Item} shows before what it waits for, or never.");
        }));
    }

    [Fact]
    public void Times_are_whole_hours_the_trade_never_pays_more_than_it_takes_and_a_video_starts_at_250()
    {
        var english = TermTables.All[0].Texts;
        Assert.All(Sets.Where(set => set.UpgradeLevelScriptableObjects[0].ValuesAreTime), set =>
        {
            var shown = TermTable.ParametersOf(english[$"{set.UpgradeType}Desc"]).ToList();
            Assert.NotEmpty(shown);
            Assert.All(set.UpgradeLevelScriptableObjects, level =>
            {
                Assert.True(!shown.Contains("value") || level.UpgradeValue % 60 == 0, $"{set} {level}");
                Assert.True(!shown.Contains("secondValue") || level.UpgradeSecondValue % 60 == 0, $"{set} {level}");
            });
        });
        Assert.All(Levels(FairTrade), level => Assert.InRange(level.UpgradeValue, 0.01f, 1));
        Assert.Equal(250, Levels(InstantCash)[0].UpgradeValue);
    }

    [Fact]
    public void Every_pack_and_upgrade_has_its_name_and_description_in_every_language()
    {
        string[] terms =
        [
            .. Enum.GetValues<UpgradeSetsCategory>().Skip(1).Select(category => category.ToString()),
            .. Enum.GetValues<UpgradeType>().Skip(1).SelectMany(type => new[] { type.ToString(), $"{type}Desc" }),
        ];
        Assert.All(TermTables.All, table => Assert.All(terms, term =>
        {
            Assert.False(string.IsNullOrWhiteSpace(table.Texts.GetValueOrDefault(term)), $"{table.Language} lacks {term}.");
            Assert.Empty(TermTable.ParametersOf(table.Texts[term]).Except(["value", "secondValue"]));
        }));
    }

    private static IReadOnlyList<UpgradeLevelScriptableObject> Levels(UpgradeType type) =>
        Sets.Single(set => set.UpgradeType == type).UpgradeLevelScriptableObjects;
}
