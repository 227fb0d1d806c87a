/*
 * Plays through the two ways of selling many things at once: pushing a loaded cart into the
 * wholesale gateway, and laying things on the treasure stall's table. Each test gets a new game in
 * the yard from the constructor, sets the scene with Load or LayOnTable, then acts through keys,
 * aim and clicks in PushIntoGateway and UseStall. Results are read from the wallet, the cart and
 * the screen. The waits between steps let game time pass, so their order matters.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Cart;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Economy;

public sealed class BulkSellingTests : IDisposable
{
    private readonly FakeConsent consent = new();
    /// <summary>
    /// Empty until the Services callback in Play has an app to build it with. A test sets Rewards
    /// on it to decide whether a video pays.
    /// </summary>
    private FakeRewardedVideos? videos;

    public BulkSellingTests() => Game = Play();

    public void Dispose() => Game.Dispose();

    private TestGame Game { get; }
    private FakeRewardedVideos Videos => videos!;
    /// <summary>
    /// These three are looked up at each use and not kept, so a test that restarts the game reads
    /// the instance that is current afterwards.
    /// </summary>
    private static CartManager Cart => MainManager.Instance.CartManager!;
    private static CashManager Wallet => MainManager.Instance.CashManager;
    private static InteractionsManager Hub => MainManager.Instance.InteractionsManager;

    [Fact]
    public void Pushing_a_load_into_the_gateway_sells_what_sells_for_its_items_value_and_leaves_the_rest()
    {
        var cash = Wallet.CurrentCash;
        var sales = 0;
        MainManager.Instance.ShopsWholesaleManager!.WholesaledItems += () => sales++;
        MainManager.Instance.ShopsWholesaleManager!.UnlockWholesale();
        Load(JunkItems.Barrel, FindItems.PocketWatch, JunkItems.Fridge);

        PushIntoGateway();
        // The 150 is for the barrel and the fridge. The watch is not for sale and adds nothing,
        // and the double offer is twice the sum.
        Assert.Equal("150", Game.Screen.Find<Button>("Sell all button").Text);
        Assert.Equal("300", Game.Screen.Find<Button>("Double sell all button").Text);

        Game.Screen.Press(Key.F);

        Assert.Equal(cash + 150, Wallet.CurrentCash);
        Assert.Equal([FindItems.PocketWatch.Id], Cart.GetStackedItems());
        Assert.Contains("Some of that isn't for sale. It stays in the cart.", Game.Screen.Texts);
        Assert.Equal(MessageColors.Warning, Game.Screen.Find<Label>("Info text").Color);
        Assert.False(Game.Screen.Sees("Sell all button"));
        // Two things were sold, but the event is raised once for the whole load.
        Assert.Equal(1, sales);
        Game.Player.Wait(seconds: 2);

        Game.Restart();
        Assert.Equal((cash + 150, 1), (Wallet.CurrentCash, Cart.StackedItemsAmount));
    }

    [Fact]
    public void A_renovated_thing_in_the_load_counts_at_its_items_value_and_the_double_offer_needs_the_whole_video()
    {
        var cash = Wallet.CurrentCash;
        MainManager.Instance.ShopsWholesaleManager!.UnlockWholesale();
        // Load passes nothing but an ID, so a painted barrel is put into the stash by hand and
        // LoadCartState is called to take it up.
        Cart.StashedObjects.Add(new(JunkItems.Barrel.Id, Color.Hex(0x3E6491), InteractionTypes.Paint));
        Cart.LoadCartState();
        PushIntoGateway();

        Videos.Rewards = false;
        ClickWithFreeMouse("Double sell all button");
        Game.Player.Wait(seconds: 0.5f);
        // A video that gives no reward must neither pay nor empty the cart.
        Assert.Equal((cash, 1), (Wallet.CurrentCash, Cart.StackedItemsAmount));

        Videos.Rewards = true;
        // Lets go of the cart, so that it can be gripped anew where it stands and bring the offer
        // back.
        Game.Screen.Press(Key.E);
        PushIntoGateway(from: 0);
        ClickWithFreeMouse("Double sell all button");
        Game.Player.Wait(seconds: 0.5f);
        // The painted barrel counts 40, the same as its item's value, and the rewarded video
        // doubles it to 80.
        Assert.Equal((cash + 80, 0), (Wallet.CurrentCash, Cart.StackedItemsAmount));
    }

    [Fact]
    public void The_gateway_offers_nothing_until_wholesale_is_opened_nor_for_an_empty_cart_and_letting_go_withdraws_it()
    {
        Load(JunkItems.Barrel);
        PushIntoGateway();
        Assert.False(Game.Screen.Sees("Sell all button"));
        Game.Screen.Press(Key.E);

        // Opened while the cart is pushed, the gateway looks out at once.
        PushIntoGateway(from: 0);
        MainManager.Instance.ShopsWholesaleManager!.UnlockWholesale();
        // Pulls back and pushes forward equally long, so the cart comes into the gateway again
        // while held.
        Game.Player.Hold(Key.S, seconds: 0.5f);
        Game.Player.Hold(Key.W, seconds: 0.5f);
        Game.Player.Wait(seconds: 0.2f);
        Assert.True(Game.Screen.Sees("Sell all button"));

        Game.Screen.Press(Key.E);
        Assert.False(Game.Screen.Sees("Sell all button") || Game.Screen.Sees("Double sell all button"));

        Cart.ClearCart();
        PushIntoGateway(from: 0);
        Assert.False(Game.Screen.Sees("Sell all button"));
    }

    [Fact]
    public void The_stall_pays_once_for_what_lies_on_its_table_and_only_for_what_is_still_there()
    {
        var cash = Wallet.CurrentCash;
        var sold = 0;
        MainManager.Instance.TreasureShopManager!.TreasureSold += () => sold++;
        var (barrel, pipe, cone, watch) =
            (Loose(JunkItems.Barrel), Loose(JunkItems.Pipe), Loose(JunkItems.TrafficCone), Loose(FindItems.PocketWatch));
        LayOnTable(barrel, pipe, cone, watch);

        UseStall();
        Assert.Equal("84", Game.Screen.Find<Label>("Treasure price").Text);
        // Removed after the offer was shown, so the sale has to look again at what is there: 84
        // less 14 for the cone pays 70. Unlike the gateway, the stall raises its event for each
        // thing sold, here twice.
        cone.Destroyed = true;
        Game.Screen.Click("Treasure sell");

        Assert.Equal((cash + 70, 2), (Wallet.CurrentCash, sold));
        Assert.False(barrel.IsAlive || pipe.IsAlive);
        Assert.True(watch.IsAlive, "A find that is not for sale was taken.");
        Assert.Null(Hub.CurrentInteraction);

        // Nothing left to buy: the stall is used and done with at once.
        UseStall();
        Assert.False(Game.Screen.Sees("Treasure sell"));
        Assert.Null(Hub.CurrentInteraction);
        Assert.Equal(cash + 70, Wallet.CurrentCash);
        Game.Player.Wait(seconds: 2);

        Game.Restart();
        Assert.Equal(cash + 70, Wallet.CurrentCash);
    }

    [Fact]
    public void Putting_the_stalls_offer_aside_ends_the_visit_and_keeps_the_things()
    {
        var cash = Wallet.CurrentCash;
        var crate = Loose(JunkItems.Crate);
        LayOnTable(crate);

        UseStall();
        Assert.True(Game.Screen.Sees("Treasure sell"));
        Game.Screen.Press(Key.Escape);

        Assert.False(Game.Screen.Sees("Treasure sell"));
        Assert.Null(Hub.CurrentInteraction);
        Assert.True(crate.IsAlive);
        Assert.Equal(cash, Wallet.CurrentCash);
        // Escape must close the offer without also opening the menu.
        Assert.False(MainManager.Instance.UIManager.MainscreenPanel.MenuPanel.GameObject.Active);
    }

    /// <summary>
    /// The first Tab frees the mouse for the click and the second hands it back, so that aiming
    /// works again afterwards.
    /// </summary>
    private void ClickWithFreeMouse(string button)
    {
        Game.Screen.Press(Key.Tab);
        Game.Screen.Click(button);
        Game.Screen.Press(Key.Tab);
    }

    private TestGame Play() => new TestGame
    {
        Services = app =>
        {
            // Keeps the same fake if the callback runs again, so a Rewards setting is not lost.
            videos ??= new FakeRewardedVideos(app);
            app.Registry.Set<IRewardedVideos>(videos);
            app.Registry.Set<IConsent>(consent);
        },
    }.ToYard();

    private void Load(params ItemSO[] items)
    {
        foreach (var item in items)
            Cart.StackInCart(item.Id);
    }

    /// <summary>Puts the cart a few steps short of the gateway, facing it, and pushes it in with the keys.</summary>
    private void PushIntoGateway(float from = 3.4f)
    {
        var spot = YardPlan.WholesaleEntrance;
        var cart = Cart.Cart.GameObject;
        if (from > 0)
        {
            cart.SetPositionAndRotation(spot.Offset(0, ahead: from).Position, Quaternion.Euler(0, spot.Yaw, 0));
            Game.Player.Wait(seconds: 0.3f);
        }

        var bed = cart.WorldPose.Apply(CartModels.Bed.Center);
        // Stands the player on the side away from the gateway with the cart in between, so that W
        // pushes it in. The player's own height is kept, as the bed's centre lies at another.
        Game.Player.Body.Position = (bed + cart.Forward * 1.6f) with { Y = Game.Player.Body.Position.Y };
        Game.Player.Wait(seconds: 0.1f);
        Game.Player.AimAt(bed);
        Game.Player.Wait(seconds: 0.1f);
        // E both grips and lets go, so pressing it while already steering would drop the cart.
        if (Hub.CurrentInteraction is null)
            Game.Screen.Press(Key.E);
        Assert.Equal(InteractionTypes.Steer, Hub.CurrentInteraction?.InteractionType);
        // Turns the distance into a time with a little to spare: 3.4 / 5 + 0.1 is 0.78 seconds.
        if (from > 0)
            Game.Player.Hold(Key.W, seconds: from / 5 + 0.1f);
        Game.Player.Wait(seconds: 0.3f);
    }

    /// <summary>
    /// Takes the last active object of this item and throws if there is none. Asking twice for one
    /// item gives the same object.
    /// </summary>
    private Interactable Loose(ItemSO item) =>
        Game.Objects().Select(each => each.Get<Interactable>()).Last(each => each.ItemSO == item && each.GameObject.Active);

    private void LayOnTable(params Interactable[] items)
    {
        var table = YardPlan.TreasureShop;
        foreach (var (index, item) in items.Index())
        {
            // Spreads the things half a unit apart around the middle: four lie at -0.75, -0.25,
            // 0.25 and 0.75, a single one at 0. Dividing by 2f keeps the half that whole numbers
            // would lose.
            var across = (index - (items.Length - 1) / 2f) * 0.5f;
            item.GameObject.SetPositionAndRotation(
                table.Offset(across, ahead: 0).Position + Vector3.Up * (Stalls.TABLE_HEIGHT + 0.3f), Quaternion.Identity);
            // Stops any earlier motion, so the thing drops straight onto the table in the wait
            // below.
            item.Rigidbody!.Velocity = Vector3.Zero;
        }

        Game.Player.Wait(seconds: 1.5f);
    }

    private void UseStall()
    {
        var table = YardPlan.TreasureShop;
        Game.Player.Body.Position = table.Offset(1.6f, ahead: 1.4f).Position + Vector3.Up * Game.Player.Body.Position.Y;
        Game.Player.Wait(seconds: 0.2f);
        // Aims just under the table top near its edge, at the stall itself and not at the goods
        // lying on it.
        Game.Player.AimAt(table.Offset(TABLE_EDGE, ahead: 0.3f).Position + Vector3.Up * (Stalls.TABLE_HEIGHT - 0.1f));
        Game.Player.Wait(seconds: 0.1f);
        Game.Screen.Press(Key.E);
        Game.Player.Wait(seconds: 0.1f);
    }

    private const float TABLE_EDGE = Stalls.TABLE_WIDTH / 2 - 0.1f;
}
