/*
 * Tests the incinerator from the player's side: what it offers to burn, what it pays, and what
 * happens to a cart, to a vanished thing or to a game closed midway. Tests first buy it with
 * BuyIncinerator, then bring something to the door with Carry or PushCartToDoor, wait for the
 * insert prompt and press F. A carried thing is paid for only when it reaches the fire, some time
 * after the key, so the waits between the steps matter. The last test plays nothing and checks the
 * item lists against each other.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Burning;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Machines;

public sealed class IncineratorTests : IDisposable
{
    private const string INSERT = "InsertMixed";
    private const int PAY = YardFurnaces.CASH_PER_INCINERATION;

    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static IncineratorManager Manager => Main.IncineratorManager!;
    private static Incinerator Incinerator => Manager.Incinerator;

    [Fact]
    public void A_desk_carried_to_the_door_and_burnt_with_F_pays_once_when_it_reaches_the_fire()
    {
        BuyIncinerator();
        // Payments and insertions are counted apart from the cash total, so that one sum paid in
        // two parts, or an event raised twice, is caught.
        var (burnt, changes) = (0, 0);
        Manager.MixedInsertionStarted += _ => burnt++;
        var cash = Main.CashManager.CurrentCash;
        Main.CashManager.CashAmountChanged += _ => changes++;

        var desk = Carry(JunkItems.Desk);
        game.Player.WaitUntil(() => game.Screen.Sees(INSERT));
        game.Screen.Press(Key.F);
        // Half a second in, the desk has left the hands and the door has shut, but nothing is paid
        // yet. Two seconds after the key it is burnt, paid for, and the door is open again.
        game.Player.Wait(seconds: .5f);
        Assert.Equal(cash, Main.CashManager.CurrentCash);
        Assert.Null(Main.InteractionsManager.CurrentInteraction);
        Assert.False(Incinerator.IsInputOpen);

        game.Player.Wait(seconds: 1.5f);
        Assert.False(desk.IsAlive);
        Assert.Equal((cash + PAY, 1, 1), (Main.CashManager.CurrentCash, changes, burnt));
        Assert.True(Incinerator.IsInputOpen);
    }

    [Fact]
    public void What_it_does_not_burn_is_not_offered_and_a_thing_gone_from_the_hands_takes_the_offer_with_it()
    {
        BuyIncinerator();
        var tyre = Carry(JunkItems.Tyre);
        game.Player.Wait(seconds: .3f);
        Assert.False(game.Screen.Sees(INSERT));
        // Empties the hands, so that the next Carry can pick something up.
        Main.InteractionsManager.ForceInteraction(Drop, tyre);

        var cash = Main.CashManager.CurrentCash;
        var telly = Carry(JunkItems.Television);
        game.Player.WaitUntil(() => game.Screen.Sees(INSERT));
        // The television vanishes while it is held, without being dropped, so the offer has to
        // notice by itself that its thing is gone.
        telly.Destroyed = true;
        game.Player.Wait(seconds: .2f);
        Assert.False(game.Screen.Sees(INSERT));
        // Called directly because there is no prompt left to answer. With nothing to burn it must
        // pay nothing, even after the two seconds a burning takes.
        Manager.Incinerator.InsertMixed();
        game.Player.Wait(seconds: 2);
        Assert.Equal(cash, Main.CashManager.CurrentCash);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void A_cart_is_emptied_of_what_burns_in_one_payment_once_unlocked(bool unlocked, int burnt)
    {
        BuyIncinerator();
        var cart = Main.CartManager!;
        // Six things, of which four burn: two desks, the television and the kitchen table. The
        // pipe and the crate must stay in the cart, and the desk is there twice to show that
        // repeats are counted.
        ItemSO[] load = [JunkItems.Desk, JunkItems.Pipe, JunkItems.Television, JunkItems.KitchenTable, JunkItems.Crate, JunkItems.Desk];
        foreach (var item in load)
            cart.StackInCart(item.Id);
        if (unlocked)
            Manager.UnlockCartUnloading();
        var (counted, changes, cash) = (0, 0, Main.CashManager.CurrentCash);
        Manager.MultipleMixedInsertion += () => counted++;
        Main.CashManager.CashAmountChanged += _ => changes++;

        PushCartToDoor();
        Assert.Equal(unlocked, game.Screen.Sees(INSERT));
        // Pressed in the locked case too, where no prompt is shown and the key must do nothing.
        game.Screen.Press(Key.F);
        game.Player.Wait(seconds: .3f);

        // The insertion event comes once for each thing, four times, while the cash changes once
        // by four times PAY. In the locked case both counts are 0.
        Assert.Equal((burnt, burnt > 0 ? 1 : 0), (counted, changes));
        Assert.Equal(cash + burnt * PAY, Main.CashManager.CurrentCash);
        Assert.Equal(load.Length - burnt, cart.StackedItemsAmount);
        Assert.True(Incinerator.IsInputOpen);

        // The door stays open after a cart: what is carried there next is offered at once.
        Main.InteractionsManager.ForceInteraction(Stop, cart.Cart);
        // Pulls the cart out in front, away from the door, so that the player has room to come
        // back with a carried thing.
        cart.Cart.GameObject.Position += Incinerator.GameObject.Forward * 6;
        game.Player.Wait(seconds: .3f);
        Carry(JunkItems.KitchenTable);
        game.Player.WaitUntil(() => game.Screen.Sees(INSERT));
    }

    [Fact]
    public void What_was_on_its_way_into_the_fire_when_the_game_closed_is_neither_paid_for_nor_lost_inside()
    {
        BuyIncinerator();
        var cash = Main.CashManager.CurrentCash;
        Carry(JunkItems.KitchenTable);
        game.Player.WaitUntil(() => game.Screen.Sees(INSERT));
        game.Screen.Press(Key.F);
        // Chosen to fall between the door shutting, seen at half a second in the first test, and
        // the burning, which is over by two seconds.
        game.Player.Wait(seconds: .7f);

        // A save lands while the table is at the door, and the game is closed before it is burnt.
        Main.SavableDataManager.ForceSave(updateKeys: true);
        game.Restart();
        game.Player.Wait(seconds: 1);
        // Single fails both when the table is lost and when it comes back doubled. The distance
        // limit of 4 leaves out kitchen tables elsewhere in the yard.
        var table = Assert.Single(game.Objects().Select(each => each.Get<Interactable>()), each => each.ItemSO == JunkItems.KitchenTable
            && Vector3.Distance(each.GameObject.Position, Incinerator.GameObject.Position) < 4);
        Assert.Equal(cash, Main.CashManager.CurrentCash);
        // In the incinerator's own axes the front lies at Front, so a greater Z means that the
        // table is outside, where the player can reach it.
        var inside = Incinerator.GameObject.WorldPose.Undo(table.GameObject.Position);
        Assert.True(inside.Z > IncineratorModels.Front, $"The table is at {inside}, inside the incinerator.");
        Assert.True(table.HasInteractionType(Move, considerLocked: false));
    }

    [Fact]
    public void What_the_furnaces_take_is_gone_for_good_once_taken_and_none_of_it_turns_up_for_free()
    {
        var taken = YardFurnaces.Meltable.Concat(YardFurnaces.Burnable).ToList();
        Assert.All(taken, item => Assert.False(item.Respawnable || item.Indestructible, $"{item} would outlive the fire."));

        // Burning pays more than the bin, so nothing that the truck or a fresh batch brings for nothing may be burnt.
        var types = YardFurnaces.Burnable.Select(item => item.ItemType).ToHashSet();
        var fresh = YardCorner.Restocking(new SavableRespawn()).MassSpawnedItems;
        Assert.DoesNotContain(YardPurchases.Deliveries.Concat(fresh), item => types.Contains(item.ItemType));
        // The bin value must be at least 1 and below PAY, so burning always gains something over
        // selling.
        Assert.All(YardFurnaces.Burnable, item => Assert.InRange(item.Prefab!.Prototype.Interactable!.GetValue(), 1, PAY - 1));
    }

    private void BuyIncinerator()
    {
        game.Buy(Main.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == ItemTypes.IncineratorStation), YardFurnaces.INCINERATOR_PRICE);
        Assert.True(Incinerator.GameObject.IsActiveInScene);
    }

    /// <summary>Lays a thing down beside the player before the door, picks it up with E and turns to the door with it.</summary>
    private Interactable Carry(ItemSO item)
    {
        game.Player.Body.Position = Incinerator.GameObject.WorldPose.Apply(new Vector3(0, 0, 4.4f)) with { Y = 1 };
        game.Player.Wait(seconds: .3f);
        // To the side of the door and a little further out than the player, so that it is not in
        // the way when the player turns.
        var spot = Incinerator.GameObject.WorldPose.Apply(new Vector3(1.8f, .05f, 4.8f));
        var thing = Main.InteractablesManager.Create(item, spot, Quaternion.Identity)!;
        game.Player.Wait(seconds: .3f);
        // Aims at the middle of the first collider, because the object's own position need not lie
        // inside what the aim has to hit.
        game.Player.AimAt(thing.GameObject.WorldPose.Apply(thing.Colliders[0].Center));
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: .6f);
        game.Player.AimAt(Incinerator.GameObject.WorldPose.Apply(IncineratorModels.BeforeDoor));
        game.Player.Wait(seconds: .3f);
        return thing;
    }

    private void PushCartToDoor()
    {
        var cart = Main.CartManager!.Cart.GameObject;
        var door = Incinerator.GameObject.WorldPose.Apply(new Vector3(0, 0, IncineratorModels.Front + 1.5f));
        // The cart keeps its own height and takes the incinerator's rotation, so its forward
        // direction matches and the player can be placed 1.6 along it.
        cart.SetPositionAndRotation(door with { Y = cart.Position.Y }, Incinerator.GameObject.Rotation);
        game.Player.Body.Position = (door + cart.Forward * 1.6f) with { Y = game.Player.Body.Position.Y };
        game.Player.Wait(.3f);
        game.Player.AimAt(cart.WorldPose.Apply(CartModels.Bed.Center));
        game.Player.Wait(.1f);
        game.Screen.Press(Key.E);
        game.Player.Wait(.3f);
        // Confirms that E took hold of the cart; otherwise a missing prompt could be blamed on the
        // incinerator.
        Assert.Equal(Steer, Main.InteractionsManager.CurrentInteraction?.InteractionType);
    }
}
