/*
 * Plays the yard with a delivery truck and checks when its loads come, how many things they bring
 * and what a paid speed-up does to the schedule. The tests act through the screen as a player
 * would, then read the result from the saved delivery time, the number of objects in the world and
 * the texts on show. The truck has to be bought before a speed-up can be offered, and the object
 * count has to be taken before the load comes, because later checks skip that many objects to
 * reach the new ones.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Truck;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Economy;

public sealed class TruckTests : IDisposable
{
    /// <summary>
    /// Things in one delivery with no truck upgrade bought. Loads are measured as the growth of the
    /// object count, so two loads in a row show as 32.
    /// </summary>
    private const int LOAD = 16;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no purchase or
    /// skipped hour carries over to the next one.
    /// </summary>
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;

    private static TruckManager Trucks => Main.TruckManager!;

    private DateTime Now => game.Run.Now.UtcDateTime;

    [Fact]
    public void Only_the_purchase_itself_orders_the_first_load_for_an_hour_later_and_the_board_counts_down_to_it()
    {
        Main.CashManager.ChangeCashBy(10_000);
        game.Approach(Trucks.TruckStation);
        game.Screen.Press(Key.E);
        game.Screen.Click("No");
        game.Player.Wait(seconds: 1.5f);

        Assert.Equal(0, Trucks.Truck.SavableGameObject!.Data.DeliveryTime);
        Assert.False(Trucks.DeliveryTimeText.IsShown);

        game.Player.Wait(seconds: 0.5f);
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        // Read right after the click, because the hour runs from the purchase and the check below
        // allows only one second of difference.
        var bought = Now;
        game.Player.Wait(seconds: 1.5f);

        Assert.Equal(bought.AddHours(1), Delivery, TimeSpan.FromSeconds(1));
        Assert.True(Trucks.DeliveryTimeText.IsShown);
        // About a second and a half of the hour has run by now, so the text reads near 00:59:58;
        // the pattern accepts the last ten seconds of that minute.
        Assert.Matches("^00:59:5[0-9]$", Trucks.DeliveryTimeText.Text);
    }

    [Fact]
    public void However_long_the_player_was_away_they_find_one_load_and_the_next_is_an_hour_after_their_return()
    {
        BuyTruck();
        var before = game.Objects().Count;

        // Five hours would hold several hourly loads, yet the count below may grow by one load of
        // 16 only.
        game.Restart(after: TimeSpan.FromHours(5));
        var back = Now;
        game.Player.Wait(seconds: 1);
        // One second in, the load is still coming out, and for that time the truck must not offer
        // a speed-up.
        Assert.True(Trucks.Spawning);
        Assert.False(Trucks.Truck.HasInteractionType(InteractionTypes.SpeedUp, considerLocked: false));
        Assert.Contains(game.App.Localiser.Translate(TruckManager.TRASH_DELIVERED_NOTIFICATION), game.Screen.Texts);

        game.Player.Wait(seconds: 3);
        Assert.False(Trucks.Spawning);
        Assert.True(Trucks.Truck.HasInteractionType(InteractionTypes.SpeedUp, considerLocked: false));
        Assert.Equal(before + LOAD, game.Objects().Count);
        // The next hour counts from the return, not from the delivery time that passed while the
        // player was away.
        Assert.Equal(back.AddHours(1), Delivery, TimeSpan.FromSeconds(1));

        // What came is full grown and lies where the player can pick it up; a restart neither loses nor repeats it.
        var load = game.Objects().Skip(before).Select(thing => thing.Find<Interactable>()!).ToList();
        Assert.All(load, FullGrown);
        Assert.All(load, thing => Assert.False(thing.Rigidbody!.IsKinematic));
        // Half an hour is short of the next delivery, so an unchanged count shows that the load
        // was kept and did not come again.
        game.Restart(after: TimeSpan.FromMinutes(30));
        game.Player.Wait(seconds: 3);
        Assert.Equal(before + LOAD, game.Objects().Count);
    }

    [Fact]
    public void Emeralds_that_hurry_the_truck_bring_the_load_at_once_and_once()
    {
        BuyTruck();
        // Exactly one payment's worth, so a balance of 0 afterwards shows that it was taken.
        Main.CashManager.ChangeEmeraldsBy(YardPurchases.TRUCK_SPEED_UP_EMERALDS);
        var before = game.Objects().Count;

        OfferSpeedUp();
        game.Screen.Click("Pay emeralds");
        var paid = Now;
        game.Player.Wait(seconds: 3);

        Assert.Equal(0, Main.CashManager.CurrentEmeralds);
        Assert.Equal(before + LOAD, game.Objects().Count);
        Assert.Equal(paid.AddHours(1), Delivery, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_speed_up_paid_while_a_load_comes_out_is_not_lost_and_stops_no_growing()
    {
        BuyTruck();
        Main.CashManager.ChangeEmeraldsBy(YardPurchases.TRUCK_SPEED_UP_EMERALDS);
        var before = game.Objects().Count;
        OfferSpeedUp();

        // The hour runs out while the offer is still on the screen.
        Trucks.Truck.SavableGameObject!.Data.DeliveryTime = PackedDate.Pack(Now);
        Trucks.SpeedUpDelivery();
        game.Player.Wait(seconds: .5f);
        // The payment has to land in the middle of a load, otherwise this would only repeat the
        // plain speed-up.
        Assert.True(Trucks.Spawning);
        game.Screen.Click("Pay emeralds");
        // Leaves time for two loads one after the other; a single one is given three to four
        // seconds elsewhere.
        game.Player.Wait(seconds: 8);

        Assert.Equal(0, Main.CashManager.CurrentEmeralds);
        Assert.Equal(before + 2 * LOAD, game.Objects().Count);
        var load = game.Objects().Skip(before).Select(thing => thing.Find<Interactable>()!).ToList();
        Assert.All(load, FullGrown);
    }

    [Fact]
    public void A_yard_full_to_the_fence_is_offered_no_hurried_load()
    {
        BuyTruck();
        var registry = Main.InteractablesManager;
        // Fills the registry to its limit with pipes laid in rows of 20. The whole-number division
        // picks the row, so pipe 45 lies at x 45 and z 52 + 2 * 0.8 = 53.6.
        for (var i = 0; registry.ExistingInteractables.Count < Main.RespawnManager!.MaximumInteractablesOnMap; i++)
            registry.Create(JunkItems.Pipe, new Vector3(40 + i % 20, 0.3f, 52 + i / 20 * 0.8f), Quaternion.Identity);

        game.Approach(Trucks.Truck);
        game.Screen.Press(Key.E);

        Assert.False(Main.UIManager.MainscreenPanel.SpeedUpPanel!.IsShown);
        Assert.Contains(game.App.Localiser.Translate("TooManyInteractables"), game.Screen.Texts);
    }

    /// <summary>
    /// Measures against the prefab's own scale, so a thing whose growth was cut short fails.
    /// </summary>
    private static void FullGrown(Interactable thing) =>
        Assert.Equal(thing.ItemSO!.Prefab!.Prototype.GameObject.LocalScale, thing.GameObject.LocalScale);

    private DateTime Delivery => PackedDate.Unpack(Trucks.Truck.SavableGameObject!.Data.DeliveryTime);

    private void BuyTruck()
    {
        Main.CashManager.ChangeCashBy(YardPurchases.TRUCK_PRICE);
        game.Approach(Trucks.TruckStation);
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 1);
        Assert.True(Trucks.TruckBought);
    }

    private void OfferSpeedUp()
    {
        game.Approach(Trucks.Truck);
        game.Screen.Press(Key.E);
        Assert.True(Main.UIManager.MainscreenPanel.SpeedUpPanel!.IsShown);
    }
}
