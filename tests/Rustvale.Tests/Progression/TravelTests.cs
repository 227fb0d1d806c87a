/*
 * Plays trips out of the yard in a game run under TestGame: buying the gate, unlocking areas,
 * gaining cars, packing the trunk and coming home. The tests either click the map by its texts or
 * call the MapManager directly, then compare wallet, warehouse, active scene and preferences.
 * While the car is away its load lives as text in a preference, so the number of crates in the
 * warehouse and the presence of that key together tell whether anything was lost or doubled. Tests
 * that click set the wallet and add the texts before InitializeMap, and restarts check what was
 * really saved.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Economy.Stores;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.UI.Travel;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;

namespace Rustvale.Tests.Progression;

/// <summary>The yard's side of a trip: the gate, the map with its areas and cars, and the trunk that goes and comes back.</summary>
public sealed class TravelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with its own game, and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame game;
    /// <summary>
    /// The scenes are built from this same list, so the cars the tests name by index are the ones
    /// the map offers.
    /// </summary>
    private readonly IReadOnlyList<ItemSO> cars = TravelFixture.Cars();

    public TravelTests()
    {
        game = new TestGame();
        game.Scenes = TravelFixture.Scenes(cars);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These shortcuts look the manager up at each use, so after a Restart or a change of scene
    /// they reach the running game's objects and not those of the one before.
    /// </summary>
    private static MainManager Main => MainManager.Instance;
    private static MapManager Map => Main.MapManager!;
    private static MapPanel Panel => Main.UIManager.MainscreenPanel.MapPanel!;
    private static WarehouseManager Warehouse => Main.WarehouseManager!;

    /// <summary>
    /// A new value at each use, so comparing it with what ReadTrunk returns relies on equality by
    /// value.
    /// </summary>
    private static StashedObjectData Crate => new(JunkItems.Crate.Id, Color.White, InteractionTypes.None);

    /// <summary>
    /// Costs 500 in cash, holds 2 things and is saved as Classic1Car.
    /// </summary>
    private ItemSO Runabout => cars[0];

    /// <summary>
    /// The only one of the three priced in emeralds; its card shows 20, and its boot holds 4.
    /// </summary>
    private ItemSO Coupe => cars[1];

    /// <summary>
    /// Costs 2000 in cash or is gained by finishing the hot rod's body; it holds 3 things and is
    /// saved as MoskvitchCar.
    /// </summary>
    private ItemSO Rod => cars[2];

    /// <summary>
    /// Null means that the key is absent, which is not the same as a trunk that went empty: that
    /// one is stored as text with an empty list.
    /// </summary>
    private string? Trunk => game.App.Preferences.Has(TravelManager.TRUNK_STASHED_OBJECTS_PREF)
        ? game.App.Preferences.GetString(TravelManager.TRUNK_STASHED_OBJECTS_PREF)
        : null;

    [Fact]
    public void Buying_the_gate_raises_its_barrier_shows_the_phone_and_the_booth_opens_the_map()
    {
        game.ToYard();
        var phone = Main.UIManager.MainscreenPanel.PhoneButton!;
        Assert.False(phone.Active);

        game.Buy(Station(ItemTypes.GateStation), GateStand.PRICE);
        Assert.True(phone.Active);
        game.Player.Wait(3);
        var barrier = game.Objects(ItemTypes.Gate).Single().FindAll<GateOpening>().Single();
        Assert.True(barrier.IsOpen);

        // E is pressed only once the prompt is on the screen, so the press cannot come before the
        // booth is in reach.
        game.Approach(Station(ItemTypes.Gate));
        game.Player.WaitUntil(() => game.Screen.Sees("Use"));
        game.Screen.Press(Key.E);
        game.Player.Wait(.2f);
        Assert.True(Panel.IsOpen);
        Assert.Empty(game.Screen.TextFaults());

        // Nothing is bought after the restart, so the phone and the open barrier can only come
        // from the saved purchase.
        game.Restart();
        Assert.True(Main.UIManager.MainscreenPanel.PhoneButton!.Active);
        Assert.True(game.Objects(ItemTypes.Gate).Single().FindAll<GateOpening>().Single().IsOpen);
    }

    /// <summary>
    /// 1000 in cash and 3 emeralds are exactly the price, so an amount that just reaches it is
    /// enough and leaves 0 and 0. The other cases each lack one currency, 2 emeralds of 3 or 999 of
    /// 1000, and must leave the other currency untouched as well.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, true, 0, 0)]
    [InlineData(5000, 2, false, 5000, 2)]
    [InlineData(999, 30, false, 999, 30)]
    public void An_area_unlocks_on_the_map_only_when_both_prices_are_there(
        int cash, int emeralds, bool unlocked, int cashAfter, int emeraldsAfter)
    {
        game.ToYard();
        var wallet = Main.CashManager;
        (wallet.CurrentCash, wallet.CurrentEmeralds) = (cash, emeralds);
        TravelFixture.AddTexts(game.App);
        Map.InitializeMap();
        game.Player.Wait(.2f);

        game.Screen.Click("Home street");
        game.Screen.Click("Unlock");
        game.Player.Wait(.2f);

        Assert.Equal(unlocked, Map.MapModel.AreasStates[1].IsUnlocked);
        Assert.Equal((cashAfter, emeraldsAfter), (wallet.CurrentCash, wallet.CurrentEmeralds));
        Assert.Equal(!unlocked, game.Screen.Texts.Contains("Not enough cash for that. Yet."));
        // The first area is open from the start, so one is taken off to count only what this test
        // unlocked.
        Assert.Equal(unlocked ? 1 : 0, Map.UnlockedAreas - 1);
    }

    [Fact]
    public void An_older_games_keys_unlock_areas_and_cars_and_a_free_area_stays_open_when_a_save_leaves_it_out()
    {
        // The old keys are written between the launch and the yard, so they are already there when
        // the yard loads its map.
        game.Launch();
        game.App.Preferences.Set("Home_Unlocked", 1);
        game.App.Preferences.Set("Unlocked_MoskvitchCar", 1);
        game.Player.ReachYard();

        Assert.Equal([true, true, false], Map.MapModel.AreasStates.Select(state => state.IsUnlocked));
        // The old key names the Rod's type, which is why the Rod is free below and the Runabout is
        // not.
        Assert.Equal([ItemTypes.MoskvitchCar], Map.SavableMap.UnlockedCars);
        Assert.True(MapManager.CarOf(Rod)!.Car.IsFree);
        Assert.False(MapManager.CarOf(Runabout)!.Car.IsFree);

        // A save whose list lacks the free area, as one written before the area was made free.
        Map.MapModel.AreasStates[0].IsUnlocked = false;
        game.Player.Wait(3);
        game.Restart();
        game.App.Preferences.Delete("Home_Unlocked");
        Assert.Equal([true, true, false], Map.MapModel.AreasStates.Select(state => state.IsUnlocked));
    }

    [Fact]
    public void A_car_not_owned_is_offered_for_its_price_and_one_put_together_in_the_garage_is_gained_once()
    {
        game.ToYard();
        // One wallet serves both outcomes: 700 pays the Runabout's 500 and leaves 200, while the
        // emeralds are one short of the Coupe's price.
        var wallet = Main.CashManager;
        (wallet.CurrentCash, wallet.CurrentEmeralds) = (700, TravelFixture.DEAR_CAR_EMERALDS - 1);
        TravelFixture.AddTexts(game.App);
        Map.InitializeMap();
        game.Player.Wait(.2f);
        game.Screen.Click("Frank's workplace");
        var selection = Panel.CarSelectionPanel;
        Assert.True(selection.GameObject.IsActiveInScene);

        // Each card tells its boot and, while the car is for sale, its price in whichever money it costs.
        var grid = selection.ModelsDisplayingPanel;
        Assert.Equal(
            [("2 in the boot", true, "500", null), ("4 in the boot", true, null, "20"), ("3 in the boot", true, "2000", null)],
            cars.Select(car => Shown(Card(grid, car))));

        // Clicking a car that is still for sale opens the purchase and selects nothing, so the
        // select button stays off and the boot reads 0.
        game.Screen.Click(Card(selection.ModelsDisplayingPanel, Runabout).Button);
        Assert.True(Panel.CarPurchasePanel.GameObject.IsActiveInScene);
        Assert.Null(selection.ModelsDisplayingPanel.SelectedElement);
        Assert.False(selection.SelectButton.Interactable);
        Assert.Equal("Boot: 0 things", selection.TrunkCapacityParam.Text);
        game.Screen.Click("Buy it");
        game.Player.Wait(.2f);
        Assert.Equal(200, wallet.CurrentCash);
        Assert.Equal(0, MapManager.CarOf(Runabout)!.Car.GetValue());
        Assert.Equal(("2 in the boot", false, null, null), Shown(Card(grid, Runabout)));

        // One emerald short pays nothing.
        game.Screen.Click(Card(selection.ModelsDisplayingPanel, Coupe).Button);
        game.Screen.Click("Buy it");
        Assert.Equal((200, TravelFixture.DEAR_CAR_EMERALDS - 1), (wallet.CurrentCash, wallet.CurrentEmeralds));
        Assert.False(MapManager.CarOf(Coupe)!.Car.IsFree);

        // The finished body is handed to the map directly, twice. The list must gain one entry
        // behind the bought Runabout, and the 200 in cash must stay as it is.
        var body = Structures.HotRodBody.Prefab!.Build().Interactable!;
        Map.OnComplexStructureFinished(body);
        Map.OnComplexStructureFinished(body);
        Assert.Equal([ItemTypes.Classic1Car, ItemTypes.MoskvitchCar], Map.SavableMap.UnlockedCars);
        Assert.Equal(200, wallet.CurrentCash);

        game.Restart();
        Assert.True(MapManager.CarOf(Runabout)!.Car.IsFree && MapManager.CarOf(Rod)!.Car.IsFree);
        Assert.False(MapManager.CarOf(Coupe)!.Car.IsFree);
    }

    [Fact]
    public void The_trunk_takes_no_more_than_the_car_holds_goes_along_and_comes_back_into_the_warehouse_once()
    {
        game.ToYard();
        Warehouse.StashInWarehouse(Crate, 3);
        Main.CashManager.CurrentCash = TravelFixture.CHEAP_CAR_PRICE;
        Map.OnCarPurchaseRequested(Runabout);
        Map.OnComplexStructureFinished(Structures.HotRodBody.Prefab!.Build().Interactable!);
        TravelFixture.AddTexts(game.App);
        Map.InitializeMap();
        game.Player.Wait(.2f);
        game.Screen.Click("Frank's workplace");
        game.Screen.Click(Card(Panel.CarSelectionPanel.ModelsDisplayingPanel, Runabout).Button);
        Assert.Contains("Boot: 2 things", game.Screen.Texts);
        game.Screen.Click("Take this one");

        var trunk = Panel.AreaTravelPanel.ModelsDisplayingPanel;
        Assert.Equal(3, trunk.DisplayedModelElements.Count);
        // Three equal crates have three cards, and all are clicked, but the Runabout holds two, so
        // the selection stays at 2.
        foreach (var card in trunk.DisplayedModelElements)
            game.Screen.Click(card.Button);
        Assert.Equal(2, trunk.SelectedElements.Count);
        Assert.Contains("In the boot: 2 of 2", game.Screen.Texts);
        game.Screen.Click("Set off");
        game.Player.WaitFor(SceneType.FranksWorkplace);

        Assert.Equal(SceneType.Game, TravelManager.Instance.PreviousScene);
        Assert.Equal(Runabout, TravelManager.Instance.SelectedCar);
        Assert.Equal([Crate, Crate], TravelManager.Instance.ReadTrunk());

        // The two crates join the one left behind, giving 3. The key is gone by then, so the
        // restart cannot unpack them again and reach 5.
        ComeBack();
        Assert.Equal(3, Warehouse.StackedItemsAmount);
        Assert.Null(Trunk);
        game.Restart();
        Assert.Equal(3, Warehouse.StackedItemsAmount);
    }

    [Fact]
    public void An_empty_trunk_goes_as_an_empty_list_a_second_request_is_ignored_and_nothing_comes_back()
    {
        game.ToYard();
        Warehouse.StashInWarehouse(Crate, 1);
        Map.OnAreaTravelRequested(TravelFixture.Areas[0], Runabout, []);
        // Sent before the first trip has left. If it were obeyed, the only crate would leave the
        // warehouse and the count below would be 0.
        Map.OnAreaTravelRequested(TravelFixture.Areas[0], Runabout, [Crate]);
        Assert.Equal(1, Warehouse.StackedItemsAmount);
        game.Player.WaitFor(SceneType.FranksWorkplace);
        Assert.Equal("{\"Items\":[]}", Trunk);

        ComeBack();
        Assert.Equal(1, Warehouse.StackedItemsAmount);
        Assert.Null(Trunk);
    }

    /// <summary>The power goes after so many writes to the disk, anywhere from setting off to being back in the yard.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_power_cut_at_any_step_of_a_trip_neither_loses_nor_doubles_the_trunk(int writes)
    {
        game.ToYard();
        Warehouse.StashInWarehouse(Crate, 3);
        Map.OnCarPurchaseRequested(Runabout);
        game.Player.Wait(3);
        // The three crates must be on the disk before the cut is set, so that every case starts
        // from the same saved game.
        game.Restart();

        game.Files.CutOffAfter(writes);
        Map.OnAreaTravelRequested(TravelFixture.Areas[0], Runabout, [Crate, Crate]);
        game.Player.Wait(1);
        // An early cut can keep the car in the yard, so the way back is played only if the
        // workplace was reached.
        if (game.App.Scenes.Active.Name == nameof(SceneType.FranksWorkplace))
            ComeBack();

        // The launch reads only what reached the disk. Writing works again before the yard loads,
        // so the yard can finish or undo the trip. A lost trunk would leave 1 crate and a doubled
        // one 5.
        game.Launch();
        game.Files.Mend();
        game.Player.ReachYard();
        Assert.Equal(3, Warehouse.StackedItemsAmount);
        game.Player.Wait(3);
        Assert.Null(Trunk);
        game.Restart();
        Assert.Equal(3, Warehouse.StackedItemsAmount);
    }

    [Fact]
    public void A_save_that_fails_as_the_car_sets_off_puts_the_trunk_back_and_lets_the_player_try_again()
    {
        game.ToYard();
        Warehouse.StashInWarehouse(Crate, 3);
        Map.OnCarPurchaseRequested(Runabout);
        var loading = GlobalManagers.Get.LoadingSceneManager.LoadingPanel;

        // Every change to a file fails, whichever it is, until Mend is called.
        game.Files.FailsToChange = _ => true;
        Map.OnAreaTravelRequested(TravelFixture.Areas[0], Runabout, [Crate]);
        game.Player.Wait(1);
        Assert.Equal(nameof(SceneType.Game), game.App.Scenes.Active.Name);
        Assert.False(loading.GameObject.Active);
        Assert.Equal(3, Warehouse.StackedItemsAmount);
        Assert.Null(Trunk);

        game.Files.Mend();
        // The same request works now, so the failed one must not still count as a trip under way,
        // which would make this one be ignored.
        Map.OnAreaTravelRequested(TravelFixture.Areas[0], Runabout, [Crate]);
        game.Player.WaitFor(SceneType.FranksWorkplace);
        Assert.Equal([Crate], TravelManager.Instance.ReadTrunk());
    }

    private Interactable Station(ItemTypes type) => game.Objects(type).Single().Get<Interactable>();

    /// <summary>
    /// Finds the card by its car and not by its place in the grid; Single fails if the car has no
    /// card or more than one.
    /// </summary>
    private static Game.UI.Items.DisplayedModelElement Card(Game.UI.Items.ModelsDisplayingPanel grid, ItemSO car) =>
        grid.DisplayedModelElements.Single(card => card.UIItemModel is Game.UI.Items.UIInteractableModel { ItemSO: var item } && item == car);

    /// <summary>What a car's card shows: its boot, whether it has a price tag, and the cash and emeralds on it.</summary>
    private static (string Boot, bool Priced, string? Cash, string? Emeralds) Shown(Game.UI.Items.DisplayedModelElement card)
    {
        var car = Assert.IsType<Game.UI.Items.DisplayedCarElement>(card);
        // A hidden label gives null whatever text it still holds, so an old price cannot pass for
        // a shown one.
        static string? Amount(Rustvale.Engine.Widgets.Label amount) => amount.GameObject.IsActiveInScene ? amount.Text : null;
        return (car.SlotsParam.Text, car.PriceBlock.GameObject.IsActiveInScene, Amount(car.CashAmount), Amount(car.EmeraldsAmount));
    }

    /// <summary>
    /// Loads the yard directly instead of playing the drive home. The callers count the warehouse
    /// right afterwards, hence the short wait after arrival.
    /// </summary>
    private void ComeBack()
    {
        GlobalManagers.Get.LoadingSceneManager.LoadNextScene(SceneType.Game);
        game.Player.WaitFor(SceneType.Game);
        game.Player.Wait(.5f);
    }
}
