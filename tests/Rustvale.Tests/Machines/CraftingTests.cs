/*
 * Plays the crafting manager inside a running yard game and checks resource counts, blueprint
 * states, saving and what crafting or unlocking costs. Each test starts its own TestGame;
 * Crafting, Resources and Model then go through MainManager.Instance at each use, so they need a
 * running game and read the new manager after a Restart. Tests change amounts or call the
 * manager's click and find handlers directly, then look at the models, the warehouse or the wallet
 * for the result.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.Machines.Crafting.BlueprintState;
using static Rustvale.Game.Machines.Crafting.ResourceType;

namespace Rustvale.Tests.Machines;

public sealed class CraftingTests
{
    private static CraftingManager Crafting => MainManager.Instance.CraftingManager!;

    /// <summary>
    /// Amounts come in key order, which the first test pins as metal, plastic, paper, wood. The
    /// four-number lists in these tests are read in that order.
    /// </summary>
    private static int[] Resources => [.. Crafting.CurrentResources.Values];

    /// <summary>
    /// Single throws unless exactly one model carries the item's blueprint, so a missing or doubled
    /// blueprint fails here before any state is compared.
    /// </summary>
    private static BlueprintModel Model(ItemSO item) =>
        Crafting.Blueprints.Single(model => model.BlueprintSO == item.BlueprintSO);

    [Fact]
    public void Resources_and_found_blueprints_outlive_a_restart_and_a_new_game_starts_from_the_blueprints_own_states()
    {
        using var game = TestGame.InYard();
        Assert.Equal([Metal, Plastic, Paper, Wood], Crafting.CurrentResources.Keys);
        Assert.Equal([0, 0, 0, 0], Resources);
        Assert.Equal(Catalogue.Items.Count(item => item.BlueprintSO is not null), Crafting.Blueprints.Count);
        Assert.Equal(Uncraftable, Model(JunkItems.Barrel).CurrentState);
        Assert.Equal(Hidden, Model(JunkItems.Fridge).CurrentState);

        Crafting.ChangeResourceAmountBy(Metal, 7);
        Crafting.ChangeResourceAmountBy(Wood, 3);
        // Wood goes from 3 to -2: the amount is not held at zero, and the negative number has to
        // come through the save as well.
        Crafting.ChangeResourceAmountBy(Wood, -5);
        Crafting.OnBlueprintFound(JunkItems.Fridge.BlueprintSO!);
        // No save is asked for, so the manager's own saving must have written the text within
        // these 2.5 seconds.
        game.Player.Wait(seconds: 2.5f);
        var saved = GameStateManager.Instance.LoadStringKey("Crafting");
        // The raw text is pinned because it holds enum numbers, with Metal as 1 and Plastic as 2.
        // Renumbering the enum or renaming a property would change what stored games mean.
        Assert.StartsWith("""{"Items":[{"CollectedResources":[{"ResourceType":1,"Amount":7},{"ResourceType":2,""", saved);
        // State 2 is read back after the restart as Uncraftable, the state a hidden blueprint
        // takes once it is found.
        Assert.Contains($$"""{"ItemID":{{JunkItems.Fridge.Id}},"BlueprintState":2}""", saved);
        game.Restart();

        Assert.Equal([7, 0, 0, -2], Resources);
        Assert.Equal(Uncraftable, Model(JunkItems.Fridge).CurrentState);
        Assert.Equal(Hidden, Model(JunkItems.Desk).CurrentState);
    }

    [Fact]
    public void An_older_save_gives_its_amounts_and_states_once_and_a_locked_blueprint_comes_back_found()
    {
        // The old preference keys are set in Services, before ToYard, so that they are there when
        // the crafting manager first loads.
        using var game = new TestGame
        {
            Services = app =>
            {
                app.Preferences.Set(CraftingManager.RESOURCE_AMOUNT_PREF.Replace("{0}", "Metal"), 5);
                app.Preferences.Set(CraftingManager.RESOURCE_AMOUNT_PREF.Replace("{0}", "Wood"), 2);
                app.Preferences.Set($"{JunkItems.Fridge.Id}_state", nameof(Craftable));
                app.Preferences.Set($"{JunkItems.Desk.Id}_state", nameof(Locked));
                // "Gone" names no state. The radiator must come out Hidden, just like the stove,
                // which has no key at all.
                app.Preferences.Set($"{JunkItems.Radiator.Id}_state", "Gone");
            },
        }.ToYard();

        Assert.Equal([5, 0, 0, 2], Resources);
        Assert.Equal(Craftable, Model(JunkItems.Fridge).CurrentState);
        Assert.Equal(Uncraftable, Model(JunkItems.Desk).CurrentState);
        Assert.Equal(Hidden, Model(JunkItems.Radiator).CurrentState);
        Assert.Equal(Hidden, Model(JunkItems.Stove).CurrentState);

        // The wait lets the loaded values be saved in the present form. If the old keys were added
        // again after the restart, the amounts would be 10 and 4 instead of 5 and 2.
        game.Player.Wait(seconds: 2.5f);
        game.Restart();
        Assert.Equal([5, 0, 0, 2], Resources);
        Assert.Equal(Craftable, Model(JunkItems.Fridge).CurrentState);
    }

    [Fact]
    public void Crafting_spends_exactly_what_it_costs_into_a_free_warehouse_slot_and_refuses_without_one()
    {
        using var game = TestGame.InYard();
        var warehouse = MainManager.Instance.WarehouseManager!;
        var barrel = Model(JunkItems.Barrel);
        List<int> crafted = [];
        Crafting.ItemCrafted += crafted.Add;

        // A barrel costs 6 metal. With 5 it stays Uncraftable and the click does nothing; one more
        // makes it Craftable, and crafting brings the count to exactly 0.
        Crafting.ChangeResourceAmountBy(Metal, 5);
        Crafting.OnCraftingOpen();
        Assert.Equal(Uncraftable, barrel.CurrentState);
        Crafting.OnCreateClicked(barrel);
        Assert.Empty(crafted);

        Crafting.ChangeResourceAmountBy(Metal, 1);
        Crafting.OnCraftingOpen();
        Assert.Equal(Craftable, barrel.CurrentState);
        var stored = warehouse.StackedItemsAmount;
        Crafting.OnCreateClicked(barrel);
        Assert.Equal([JunkItems.Barrel.Id], crafted);
        Assert.Equal([0, 0, 0, 0], Resources);
        Assert.Equal(stored + 1, warehouse.StackedItemsAmount);
        // A newly made value is looked for, so the stored entry has to match by its contents: the
        // barrel's id, white, and no interaction.
        var record = new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None);
        Assert.Contains(record, warehouse.CurrentlyStashedObjects);
        Assert.Equal(Uncraftable, barrel.CurrentState);

        // Six metal pays for another barrel, so the lack of room is all that can stop it. Setting
        // the capacity to the present count leaves no free slot, and the refusal must keep the
        // metal.
        Crafting.ChangeResourceAmountBy(Metal, 6);
        warehouse.SetCapacity(warehouse.StackedItemsAmount);
        Crafting.OnCreateClicked(barrel);
        game.Player.WaitUntil(() => game.Screen.Texts.Contains(game.App.Localiser.Translate("MaxCapacityReached")));
        Assert.Equal([6, 0, 0, 0], Resources);
        Assert.Single(crafted);
    }

    [Fact]
    public void A_kind_listed_twice_is_needed_twice_over_so_crafting_never_goes_below_nothing()
    {
        using var game = TestGame.InYard();
        // The two metal entries add up to 10. With 5 metal each entry is covered when looked at
        // alone, so only a check on the sum gives the right refusal.
        var twice = new BlueprintSO { ResourcesValues = [new(Metal, 5), new(Metal, 5), new(Paper, 1)] };
        Crafting.ChangeResourceAmountBy(Metal, 5);
        Crafting.ChangeResourceAmountBy(Paper, 1);
        Assert.False(Crafting.HasResourcesToCraft(new BlueprintModel(twice, Craftable)));

        Crafting.ChangeResourceAmountBy(Metal, 5);
        Assert.True(Crafting.HasResourcesToCraft(new BlueprintModel(twice, Craftable)));
        Assert.True(Crafting.HasResourcesToCraft(new BlueprintModel(new BlueprintSO { ResourcesValues = [] }, Craftable)));
    }

    [Fact]
    public void Unlocking_takes_the_emeralds_or_refuses_and_finding_changes_only_a_hidden_blueprint()
    {
        using var game = TestGame.InYard();
        var wallet = MainManager.Instance.CashManager;
        var fridge = Model(JunkItems.Fridge);
        fridge.CurrentState = Locked;

        // The wallet starts empty, so this leaves it one emerald short. The single emerald added
        // later meets the cost exactly, and the unlock takes the wallet back to 0.
        wallet.ChangeEmeraldsBy(fridge.BlueprintSO.UnlockEmeraldsCost - 1);
        Crafting.OnUnlockClicked(fridge);
        game.Player.WaitUntil(() => game.Screen.Texts.Contains(game.App.Localiser.Translate("NotEnoughEmerald")));
        Assert.Equal(Locked, fridge.CurrentState);

        wallet.ChangeEmeraldsBy(1);
        Crafting.OnUnlockClicked(fridge);
        Assert.Equal((0, Uncraftable), (wallet.CurrentEmeralds, fridge.CurrentState));

        // Set by hand to a state beyond Uncraftable, so that a find which wrongly reset the
        // blueprint would show.
        fridge.CurrentState = Craftable;
        Crafting.OnBlueprintFound(fridge);
        Assert.Equal(Craftable, fridge.CurrentState);
        var stove = Model(JunkItems.Stove);
        Crafting.OnBlueprintFound(stove);
        Assert.Equal(Uncraftable, stove.CurrentState);
    }
}
