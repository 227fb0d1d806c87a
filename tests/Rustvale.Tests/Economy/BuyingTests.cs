/*
 * Buys a truck and cargo containers in a running game, then checks the cash, the object count and
 * the things' own state. Buy is the shared route: it walks to the thing, presses the key and
 * answers the dialog, and the tests read the outcome back through MainManager. The lookups run
 * again on each use, so nothing found before a restart is carried over it. xUnit makes a new
 * instance of the class for each test case, so each starts from its own game, which Dispose ends.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Economy;

public sealed class BuyingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    public enum Answer
    {
        Yes,
        No,
        Close,
        /// <summary>
        /// Takes 1 cash while the dialog is open and then says yes, so the balance is enough when
        /// asked but not when answered.
        /// </summary>
        YesAfterSpending,
    }

    private static MainManager Main => MainManager.Instance;

    private Interactable Ghost => Find(ItemTypes.TruckStation);

    private Interactable Truck => Find(ItemTypes.Truck);

    /// <summary>
    /// Matches on BaseValue, the fixed figure; GetValue is what a purchase costs at the moment.
    /// </summary>
    private Cargo CheapCargo => Main.InteractablesManager.AllInteractables.OfType<Cargo>().First(cargo => cargo.BaseValue == 400);

    private DateTime Now => game.Run.Now.UtcDateTime;

    [Fact]
    public void Cash_equal_to_the_price_buys_the_truck_whose_ghost_gives_way_for_good()
    {
        // ChangeCashBy takes a difference, so subtracting the current cash leaves a balance of
        // exactly the price.
        Main.CashManager.ChangeCashBy(YardPurchases.TRUCK_PRICE - Main.CashManager.CurrentCash);

        Buy(Ghost, Answer.Yes);

        Assert.Equal(0, Main.CashManager.CurrentCash);
        Assert.True(Truck.GameObject.IsActiveInScene);
        Assert.False(Ghost.GameObject.IsActiveInScene);
        Assert.Null(Main.InteractionsManager.CurrentInteraction);

        // The same checks are repeated on the restarted game, which shows that the swap and the
        // empty balance were saved.
        game.Restart();

        Assert.Equal(0, Main.CashManager.CurrentCash);
        Assert.True(Truck.GameObject.IsActiveInScene);
        Assert.False(Ghost.GameObject.IsActiveInScene);
    }

    /// <summary>
    /// The number is added to the price to give the starting cash. At a price of 400, Yes with -1
    /// starts at 399 and is refused; YesAfterSpending starts at 400 and drops to 399 before the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(Answer.No, 0)]
    [InlineData(Answer.Close, 0)]
    [InlineData(Answer.Yes, -1)]
    [InlineData(Answer.YesAfterSpending, 0)]
    public void A_purchase_turned_down_or_short_of_cash_changes_nothing_but_the_message(Answer answer, int beyondThePrice)
    {
        var price = CheapCargo.GetValue();
        Main.CashManager.ChangeCashBy(price + beyondThePrice - Main.CashManager.CurrentCash);
        var cash = Main.CashManager.CurrentCash;
        var things = game.Objects().Count;

        Buy(CheapCargo, answer);

        // The 1 is what Buy itself takes away, not a charge for the container.
        var spent = answer == Answer.YesAfterSpending ? 1 : 0;
        Assert.Equal(cash - spent, Main.CashManager.CurrentCash);
        Assert.Equal(things, game.Objects().Count);
        Assert.True(CheapCargo.HasInteractionType(InteractionTypes.Buy, considerLocked: false));
        Assert.False(CheapCargo.SavableGameObjectData!.Bought);
        Assert.Empty(Main.BuyingManager!.BoughtCargoValues);
        Assert.Null(Main.InteractionsManager.CurrentInteraction);
        // The comparison works both ways: the message must show after a yes without enough cash
        // and must be absent after No or Close.
        var refused = answer is Answer.Yes or Answer.YesAfterSpending;
        Assert.Equal(refused, game.Screen.Texts.Contains(game.App.Localiser.Translate("NotEnoughMoney")));
    }

    [Fact]
    public void A_cargo_container_opens_on_its_first_loot_stays_open_while_anything_is_inside_and_is_bought_anew()
    {
        Main.CashManager.ChangeCashBy(10_000);
        var interiors = YardPurchases.Interiors.Single(each => each.CargoCost == 400);
        var before = game.Objects().Count;

        Buy(CheapCargo, Answer.Yes);
        game.Player.Screen.Press(Key.Escape);
        game.Player.Wait(seconds: 3);

        Assert.True(CheapCargo.IsOpen);
        Assert.Equal(before + interiors.FirstInterior.Items.Count, game.Objects().Count);
        Assert.Equal([400], Main.BuyingManager!.BoughtCargoValues);
        // The tolerance covers the seconds between the opening and this reading of the clock.
        Assert.Equal(Now.AddMinutes(CheapCargo.ClosesAfter), CheapCargo.ClosingTime, TimeSpan.FromSeconds(5));

        // Left open past its time with the loot still in it, it is found open after a restart, loot and all.
        game.Restart(after: TimeSpan.FromMinutes(20));
        game.Player.Wait(seconds: 2);
        Assert.True(CheapCargo.IsOpen);
        Assert.Equal(before + interiors.FirstInterior.Items.Count, game.Objects().Count);
        Assert.False(CheapCargo.HasInteractionType(InteractionTypes.Buy, considerLocked: false));

        // Inside returns a finished list, so destroying the loot cannot disturb the loop. The
        // closing time has already passed, so the container shuts as soon as it is empty.
        foreach (var loot in Inside(CheapCargo))
            loot.Destroyed = true;
        game.Player.Wait(seconds: 1.5f);
        Assert.False(CheapCargo.IsOpen);
        Assert.True(CheapCargo.HasInteractionType(InteractionTypes.Buy, considerLocked: false));

        game.Player.Wait(seconds: 2);
        var cash = Main.CashManager.CurrentCash;
        // Counted with the container shut and the old loot gone, so the later difference is only
        // what the second purchase brought.
        var shut = game.Objects().Count;
        Buy(CheapCargo, Answer.Yes);
        game.Player.Wait(seconds: 3);

        Assert.Equal(cash - 400, Main.CashManager.CurrentCash);
        Assert.True(CheapCargo.IsOpen);
        var drawn = game.Objects().Count - shut;
        // The first purchase has a fixed interior, but later ones are drawn, so the number of new
        // things may match any of the spawnable interiors.
        Assert.Contains(drawn, interiors.SpawnableInteriors.Select(each => each.Items.Count));
        // A second purchase at the same value adds no second entry.
        Assert.Equal([400], Main.BuyingManager.BoughtCargoValues);
    }

    [Fact]
    public void A_save_without_its_buying_section_takes_the_older_preference_of_a_container_bought_before()
    {
        // The preference has to be set before the yard is reached. Its key is the prefix followed
        // by the container's value, here 400.
        using var older = new TestGame { Services = app => app.Preferences.Set($"{BuyingManager.FIRST_CARGO_PREF}400", 1) };
        older.ToYard();

        Assert.Equal([400], older.App.Registry.Get<MainManager>().BuyingManager!.BoughtCargoValues);
    }

    [Fact]
    public void The_weighted_draw_of_interiors_never_picks_an_entry_of_no_weight()
    {
        CargoInterior Weighing(int weight) => new() { Weight = weight, Items = [] };
        CargoInterior[] table = [Weighing(5), Weighing(0), Weighing(5)];

        // With weights 5, 0 and 5, 400 draws make it practically certain that both outer entries
        // turn up. Entries are matched by reference because the two of weight 5 have the same
        // contents.
        var drawn = Enumerable.Range(0, 400)
            .Select(_ => Main.BuyingManager!.RollRandomFindable(table))
            .Select(pick => Array.FindIndex(table, entry => ReferenceEquals(entry, pick)))
            .ToHashSet();

        Assert.Equal([0, 2], drawn.Order());
    }

    /// <summary>Walks up to the thing, looks at it, presses the button that buys and answers the dialog.</summary>
    private void Buy(Interactable thing, Answer answer)
    {
        game.Approach(thing);
        game.Screen.Press(Key.E);
        // Without a dialog there is nothing to answer, so Buy returns quietly and the caller's
        // assertions have to notice it.
        if (!game.Screen.Texts.Contains("Yes"))
            return;

        switch (answer)
        {
            case Answer.No:
                game.Screen.Click("No");
                break;
            case Answer.Close:
                game.Screen.Press(Key.Escape);
                break;
            case Answer.YesAfterSpending:
                Main.CashManager.ChangeCashBy(-1);
                game.Screen.Click("Yes");
                break;
            default:
                game.Screen.Click("Yes");
                break;
        }

        game.Player.Wait(seconds: 0.1f);
    }

    private static Interactable Find(ItemTypes type) =>
        Main.InteractablesManager.AllInteractables.First(each => each.ItemType == type);

    /// <summary>
    /// Objects without an Interactable yield null, which OfType drops.
    /// </summary>
    private static IEnumerable<Interactable> Inside(Cargo cargo) =>
        cargo.TriggerDetector.ObjectsInside().Select(thing => thing.Find<Interactable>()).OfType<Interactable>().ToList();
}
