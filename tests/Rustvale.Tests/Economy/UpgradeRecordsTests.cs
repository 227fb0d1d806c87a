/*
 * Checks how upgrade packs are saved and loaded: a pack model is turned into records and JSON,
 * records are laid over a new model, and a level's state is worked out from the active and the
 * bought level. No running game is needed, as each test builds its model from the upgrade tree,
 * changes or loads it, and compares what comes out.
 */
using Rustvale.Content.Items.Upgrades;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using static Rustvale.Game.Economy.Upgrades.UpgradeType;

namespace Rustvale.Tests.Economy;

public sealed class UpgradeRecordsTests
{
    private static UpgradeSetsPackModel CartPack() =>
        new(UpgradeTree.Packs.Single(pack => pack.UpgradeSetsCategory == UpgradeSetsCategory.CartUpgrades));

    [Fact]
    public void A_pack_is_saved_with_its_upgrades_and_their_levels_in_order_and_fields_in_the_records_order()
    {
        var pack = CartPack();
        (pack.IsUnlocked, pack.UpgradeSets[0].BoughtUpgradeLevel, pack.UpgradeSets[0].ActiveUpgradeLevel) = (true, 2, 1);
        // Only level 1 gets a state by hand. Level 0 keeps the one it was built with although
        // level 2 counts as bought, so the record carries the stored states and not ones worked
        // out from the two level numbers.
        pack.UpgradeSets[0].UpgradeLevels[1].UpgradeState = UpgradeState.Active;

        var json = JsonHelper.ToJson([new SavableUpgradesData { UpgradeSetsPackDatas = [new(pack)] }]);

        // Enums go out as numbers, so renumbering one would change what existing saves mean.
        // Active, set above, is the 1 on level 1.
        Assert.StartsWith(
            """{"Items":[{"UpgradeSetsPackDatas":[{"IsUnlocked":true,"UpgradeSetsCategory":2,"UpgradeSetDatas":"""
            + """[{"IsUnlocked":true,"UpgradeType":11,"ActiveUpgradeLevel":1,"BoughtUpgradeLevel":2,"UpgradeLevelDatas":"""
            + """[{"UpgradeState":4,"UpgradeLevel":0},{"UpgradeState":1,"UpgradeLevel":1},""",
            json);
        // The text check covers only the beginning; loading into a new pack and saving again
        // covers the rest, since any value lost on the way would change the text.
        var loaded = CartPack();
        loaded.LoadValues(JsonHelper.FromJson<SavableUpgradesData>(json)[0].UpgradeSetsPackDatas[0]);
        Assert.Equal(json, JsonHelper.ToJson([new SavableUpgradesData { UpgradeSetsPackDatas = [new(loaded)] }]));
    }

    [Fact]
    public void What_the_save_does_not_know_stays_new_and_of_two_records_of_one_upgrade_the_first_counts()
    {
        var saved = new UpgradeSetsPackData
        {
            IsUnlocked = true,
            UpgradeSetsCategory = UpgradeSetsCategory.CartUpgrades,
            UpgradeSetDatas =
            [
                new() { UpgradeType = BigLoad, ActiveUpgradeLevel = 2, BoughtUpgradeLevel = 3, IsUnlocked = true,
                    UpgradeLevelDatas = [new() { UpgradeLevel = 3, UpgradeState = UpgradeState.Bought },
                        new() { UpgradeLevel = 9, UpgradeState = UpgradeState.Active }] },
                new() { UpgradeType = BigLoad, ActiveUpgradeLevel = 4, BoughtUpgradeLevel = 4 },
                new() { UpgradeType = (UpgradeType)99, ActiveUpgradeLevel = 1 },
            ],
        };
        var pack = CartPack();
        pack.LoadValues(saved);

        var cart = pack.UpgradeSets.Single(set => set.UpgradeType == BigLoad);
        // The values come from the first record; had the second one won, both levels would be 4.
        Assert.Equal((true, 2, 3), (cart.IsUnlocked, cart.ActiveUpgradeLevel, cart.BoughtUpgradeLevel));
        // Level 3 takes its saved state and the others keep theirs. The record for level 9 matches
        // none of the five levels and is dropped without an error.
        Assert.Equal([UpgradeState.Unbuyable, UpgradeState.Unbuyable, UpgradeState.Unbuyable, UpgradeState.Bought,
            UpgradeState.Unbuyable], cart.UpgradeLevels.Select(level => level.UpgradeState));
        // Sets without a record keep their starting visibility and level 0, and the record of the
        // unknown type 99 touches none of them.
        Assert.All(pack.UpgradeSets.Where(set => set != cart), set =>
            Assert.Equal((set.InitiallyVisible, 0, 0), (set.IsUnlocked, set.ActiveUpgradeLevel, set.BoughtUpgradeLevel)));
    }

    /// <summary>
    /// The active level comes first, then levels up to the bought one are Bought, the next one is
    /// Buyable and those above are Unbuyable. With active 1 and bought 2, levels 0 to 3 give
    /// Bought, Active, Bought, Buyable.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { UpgradeState.Active, UpgradeState.Buyable, UpgradeState.Unbuyable })]
    [InlineData(1, 2, new[] { UpgradeState.Bought, UpgradeState.Active, UpgradeState.Bought, UpgradeState.Buyable })]
    [InlineData(2, 4, new[] { UpgradeState.Bought, UpgradeState.Bought, UpgradeState.Active, UpgradeState.Bought,
        UpgradeState.Bought, UpgradeState.Buyable, UpgradeState.Unbuyable })]
    public void A_levels_state_follows_from_the_active_and_the_bought_level(int active, int bought, UpgradeState[] states)
    {
        var set = CartPack().UpgradeSets[0];
        (set.ActiveUpgradeLevel, set.BoughtUpgradeLevel) = (active, bought);
        Assert.Equal(states, Enumerable.Range(0, states.Length).Select(set.StateOf));
    }
}
