/*
 * Checks searching in a running yard: how a heap shrinks away, how many finds it gives, how
 * weights are boosted, and the special first trash bag. One test goes through aim and key press;
 * the others that search use SearchToEnd, which forces the interaction, waits for
 * SearchableSearched and returns the new objects. Place adds a hand-made heap where the yard's own
 * would not give a predictable result. Boosts are set on SearchManager by item type, so they hold
 * for each heap of that type, including one placed later in the same test.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Searching;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.World;

public sealed class SearchingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private SearchManager Searching => Managers.SearchManager!;

    [Fact]
    public void Pressing_E_on_a_trash_stack_shrinks_it_away_and_its_finds_pop_out_one_by_one_usable_only_when_grown()
    {
        var stack = First(ItemTypes.TrashStack);
        var body = game.Player.Body;
        // Two units ahead of the body and on the ground, so that turning the aim is enough to get
        // the Search offer.
        stack.GameObject.Position = (body.Position + body.Forward * 2) with { Y = 0 };
        var place = stack.GameObject.Position;
        var (before, searched) = (game.Objects().Count, new List<ItemTypes>());
        Searching.SearchableSearched += searched.Add;

        game.Player.AimAt(place + Vector3.UnitY * .5f);
        game.Player.WaitUntil(() => game.Screen.Sees("Search"));
        game.Screen.Press(Key.E);
        // Stops just after the search time is up, when the stack has shrunk to nothing and one
        // find is out but still growing.
        game.Player.Wait(seconds: stack.SearchDuration + 0.05f);

        Assert.Equal(Vector3.Zero, stack.GameObject.LocalScale);
        // Skipping the old count works because new objects are listed after the existing ones and
        // the stack itself is still listed.
        var first = Assert.Single(game.Objects().Skip(before)).Get<Interactable>();
        // While it grows, a find offers nothing and is kinematic, so it can neither be taken nor
        // fall. Both are undone by the time the search is reported.
        Assert.Empty(first.PossibleInteractions);
        Assert.True(first.Rigidbody!.IsKinematic);
        Near.Equal(place + Vector3.UnitY, first.GameObject.Position);

        game.Player.WaitUntil(() => searched.Count > 0);
        var finds = game.Objects().Skip(before).Select(thing => thing.Get<Interactable>()).ToList();
        Assert.InRange(finds.Count, stack.MinFindables, stack.MaxFindables);
        Assert.All(finds, find => Assert.Equal(find.AllPossibleInteractions, find.PossibleInteractions));
        Assert.All(finds, find => Assert.False(find.Rigidbody!.IsKinematic));

        game.Run.Tick();
        Assert.Equal([ItemTypes.TrashStack], searched);
        // The stack is marked destroyed and switched off but stays alive, so the same instance can
        // come back later.
        Assert.True(stack.IsAlive && stack.Destroyed && !stack.GameObject.Active);
        Assert.Null(Managers.InteractionsManager.CurrentInteraction);
    }

    [Fact]
    public void The_first_bag_ever_holds_only_its_fixed_find_and_after_a_restart_bags_are_searched_as_usual()
    {
        // Would raise the number of finds for an ordinary bag. That a single find still comes out
        // shows that the first bag passes over the boosts.
        Searching.SetAdditionalMinFindables(ItemTypes.TrashBag, 2);
        var finds = SearchToEnd(First(ItemTypes.TrashBag));

        var find = Assert.Single(finds);
        Assert.Equal(Findables.FirstTrashBagRoll, find.ItemType);
        Assert.Equal(FindItems.Banknotes, find.ItemSO);
        Assert.True(Searching.FirstTrashbagSearched);

        game.Run.RunFor(seconds: 2);
        game.Restart();
        Assert.True(Searching.FirstTrashbagSearched);
        Searching.SetAdditionalMinFindables(ItemTypes.TrashBag, 2);
        // The same raise counts now: at least three finds, where the first bag gave one.
        Assert.InRange(SearchToEnd(First(ItemTypes.TrashBag)).Count, 3, 4);
    }

    [Fact]
    public void A_first_bag_without_the_fixed_find_draws_as_usual_and_leaves_the_fixed_find_to_the_next()
    {
        // The one entry is Cola and the minimum equals the maximum, so an ordinary draw must give
        // exactly two Colas. The fixed find is not among the entries, which is what sends this
        // first bag down the ordinary path.
        var bag = Place(new Searchable
        {
            ItemType = ItemTypes.TrashBag,
            MinFindables = 2,
            MaxFindables = 2,
            AllPossibleInteractions = [Search],
            Findables = [new Findable { Weight = 1, FindablePrefab = FindItems.Cola }],
        });

        var finds = SearchToEnd(bag);

        Assert.Equal([FindItems.Cola, FindItems.Cola], finds.Select(find => find.ItemSO));
        // The flag stays unset, so a later bag that does hold the fixed find can still give it.
        Assert.False(Searching.FirstTrashbagSearched);
    }

    [Fact]
    public void Boosted_weights_round_half_to_even_and_do_not_compound_over_searches_of_the_same_heap()
    {
        var stack = First(ItemTypes.TrashStack);
        var weights = stack.Findables.Select(entry => entry.Weight).ToList();
        Searching.SetValuableChanceMultiplier(ItemTypes.TrashStack, 1.5f);
        // A multiplier of 0 takes away the respawn wait, so the loop below can search the same
        // stack three times.
        Managers.RespawnManager!.SetItemMultiplier(ItemTypes.TrashStack, 0);
        // Taken before any search, as the yardstick for each round. If the 1.5 were written back
        // into the heap, the second round would already show about 2.25 times the weight.
        var boosted = Searching.BoostedFindables(stack).Select(entry => entry.Weight).ToList();

        for (var search = 0; search < 3; search++)
        {
            SearchToEnd(stack);
            game.Player.WaitUntil(() => !stack.Destroyed);
            Assert.Equal(boosted, Searching.BoostedFindables(stack).Select(entry => entry.Weight));
        }

        Assert.Equal(weights, stack.Findables.Select(entry => entry.Weight));
        // Guards the test itself: had the multiplier changed nothing, the comparisons above would
        // pass without proving anything.
        Assert.NotEqual(weights, boosted);

        var heap = Place(new Searchable
        {
            ItemType = ItemTypes.TrashStack,
            AllPossibleInteractions = [Search],
            Findables =
            [
                new Findable { Weight = 3, IsValuable = true, FindablePrefab = FindItems.Banknotes },
                new Findable { Weight = 5, IsValuable = true, FindablePrefab = FindItems.CoinJar },
                new Findable { Weight = 1, FindablePrefab = FindItems.Cola },
            ],
        });
        Searching.SetCheapItemsChanceMultiplier(ItemTypes.TrashStack, 0.5f);

        // The 1.5 set earlier still holds for the type. Valuables give 3 × 1.5 = 4.5, rounded to
        // 4, and 5 × 1.5 = 7.5, rounded to 8; the cheap entry gives 1 × 0.5 = 0.5, rounded to 0.
        Assert.Equal([4, 8, 0], Searching.BoostedFindables(heap).Select(entry => entry.Weight));
    }

    /// <summary>
    /// The stack's own range is 2 to 4. Adding 1 and 2 gives 3 to 6. Adding 5 to the minimum alone
    /// gives 7 against a maximum of 4, and then exactly 7 is found.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 4)]
    [InlineData(1, 2, 3, 6)]
    [InlineData(5, 0, 7, 7)]
    public void The_number_of_finds_spans_the_boosted_range_and_a_minimum_past_the_maximum_is_what_is_found(
        int addedMinimum, int addedMaximum, int fewest, int most)
    {
        var stack = First(ItemTypes.TrashStack);
        Searching.SetAdditionalMinFindables(ItemTypes.TrashStack, addedMinimum);
        Searching.SetAdditionalMaxFindables(ItemTypes.TrashStack, addedMaximum);

        // With at most four possible amounts, 200 draws make a missing one all but impossible, so
        // the set can be compared for equality and not just for its bounds.
        var drawn = Enumerable.Range(0, 200).Select(_ => Searching.RollFindablesAmount(stack)).ToHashSet();

        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1).ToHashSet(), drawn);
    }

    private Searchable First(ItemTypes type) => game.Objects(type).Select(thing => thing.Get<Searchable>()).First();

    private Searchable Place(Searchable searchable)
    {
        var eye = game.App.Stage.MainCamera!.GameObject;
        var thing = new GameObject("Test heap").With(searchable);
        Managers.InteractablesManager.InteractablesParent.Add(thing);
        thing.Position = eye.Position + eye.Forward * 3;
        game.Run.Tick();
        return searchable;
    }

    // Runs a search to its end, and gives what it left behind.
    private List<Interactable> SearchToEnd(Searchable searchable)
    {
        // Keeps the objects themselves and not a count, because the searched heap may leave the
        // list and shift the rest.
        var before = game.Objects().ToHashSet();
        var done = false;
        Searching.SearchableSearched += _ => done = true;
        // Starts the search without aim or key, so the heap need not be in view.
        Managers.InteractionsManager.ForceInteraction(Search, searchable);
        game.Player.WaitUntil(() => done);
        game.Run.Tick();
        // A heap may end either way: gone from the scene, or kept and marked destroyed so that it
        // can return.
        Assert.True(!searchable.IsAlive || searchable.Destroyed);
        return [.. game.Objects().Where(thing => !before.Contains(thing)).Select(thing => thing.Get<Interactable>())];
    }
}
