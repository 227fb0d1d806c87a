/*
 * Checks the cart in a running yard game: what gets loaded, what comes out, how it is pushed and
 * how it is rescued. Tests drive it both through the player's keys and aim and through direct
 * calls on the manager and the interactions hub, then compare the capacity label, the two piles
 * and the stacked ids. xUnit makes a new instance for each test, so each starts its own yard game
 * and disposes it afterwards. CarryIntoCart builds on StandBehindCart, and both move the player,
 * so a test that calls them gives up the player's earlier position and aim.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Cart;
using Rustvale.Game.World.Deposits;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World;

public sealed class CartTests : IDisposable
{
    // Where the carried thing is held, 3 m along the aim, lands in the middle of the bed from this far behind it.
    private const float CARRYING_DISTANCE = 2.86f;

    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These four are looked up again on each use, so a test that restarts the game reads whatever
    /// Instance holds afterwards. A reference kept in a local from before the restart would not
    /// follow.
    /// </summary>
    private static CartManager Manager => MainManager.Instance.CartManager!;
    private static Steerable Cart => Manager.Cart;
    private static InteractionsManager Hub => MainManager.Instance.InteractionsManager;
    private static string Label => Manager.CartCapacityText.Text;

    [Fact]
    public void A_thing_carried_into_the_cart_leaves_the_world_and_is_still_in_the_cart_after_a_restart()
    {
        var crate = Loose(JunkItems.Crate);

        CarryIntoCart(crate);

        Assert.False(crate.IsAlive);
        Assert.Null(Hub.CurrentInteraction);
        // One thing of ten shows the first pile only. The Retrieve check below passes
        // considerLocked false, so the interaction must be available and not merely present.
        Assert.Equal(("1/10", true, false), (Label, Cart.FirstStack!.Active, Cart.SecondStack!.Active));
        Assert.True(Cart.HasInteractionType(InteractionTypes.Retrieve, considerLocked: false));
        game.Player.Wait(seconds: 2);

        game.Restart();

        // The stored ids are compared as well as the label, because a right count alone would not
        // show that the crate itself came back.
        Assert.Equal([JunkItems.Crate.Id], Manager.GetStackedItems());
        Assert.Equal(("1/10", true), (Label, Cart.FirstStack!.Active));
        Assert.True(Cart.HasInteractionType(InteractionTypes.Retrieve, considerLocked: false));
    }

    [Fact]
    public void The_tenth_thing_fills_the_cart_and_the_eleventh_stays_loose_without_a_word()
    {
        // Nine pipes go in through the manager, so the carried crate is the tenth thing. The
        // counter is attached only after them and sees just what the carry causes.
        for (var i = 0; i < 9; i++)
            Manager.StackInCart(JunkItems.Pipe.Id);
        var fullCount = 0;
        Manager.CartStackedFully += () => fullCount++;

        CarryIntoCart(Loose(JunkItems.Crate));
        Assert.Equal(("10/10", true, true, 1), (Label, Cart.FirstStack!.Active, Cart.SecondStack!.Active, fullCount));

        // The cone goes through the same carry as the crate, so the full cart is what makes the
        // difference. It must be neither removed nor flagged as destroyed, the amount stays at 10,
        // and no info text appears.
        var cone = Loose(JunkItems.TrafficCone);
        CarryIntoCart(cone);
        Assert.True(cone.IsAlive && !cone.Destroyed);
        Assert.Equal(10, Manager.StackedItemsAmount);
        Assert.False(game.Screen.Sees("Info text"));
    }

    [Fact]
    public void A_new_capacity_reshows_the_piles_and_the_label_and_tells_at_once_of_a_cart_already_full()
    {
        for (var i = 0; i < 7; i++)
            Manager.StackInCart(JunkItems.Pipe.Id);
        var fullCount = 0;
        Manager.CartStackedFully += () => fullCount++;

        // Seven things over a capacity of 5 already count as full, so the event comes from the
        // change of capacity itself, without another thing being stacked. The second pile is
        // expected hidden at 7/5 and shown at 7/7, and the second change raises the event again.
        Manager.SetCapacity(5);
        Assert.Equal(("7/5", false, 1), (Label, Cart.SecondStack!.Active, fullCount));

        Manager.SetCapacity(7);
        Assert.Equal(("7/7", true, 2), (Label, Cart.SecondStack!.Active, fullCount));

        // Clearing keeps the capacity of 7 and empties only the load, hence 0/7 rather than 0/10.
        // Retrieve must go with the last thing.
        Manager.ClearCart();
        Assert.Equal(("0/7", false, false), (Label, Cart.FirstStack!.Active, Cart.SecondStack!.Active));
        Assert.False(Cart.HasInteractionType(InteractionTypes.Retrieve, considerLocked: false));
    }

    [Fact]
    public void Dropping_a_thing_into_the_cart_leaves_it_lying_there()
    {
        var crate = Loose(JunkItems.Crate);
        // The crate is let go 0.3 above the middle of the bed without the player ever holding it.
        // Together with the carrying tests this pins the rule that lying in the bed is not enough
        // to be stashed.
        crate.GameObject.Position = Cart.GameObject.WorldPose.Apply(CartModels.Bed.Center) + Vector3.Up * 0.3f;
        game.Player.Wait(seconds: 1);

        Assert.True(crate.IsAlive && !crate.Destroyed);
        Assert.Equal(0, Manager.StackedItemsAmount);
    }

    [Fact]
    public void Taking_out_hands_over_the_last_thing_in_with_its_parts_and_an_empty_cart_hands_over_nothing()
    {
        List<(Interactable Item, List<Interactable> Parts)> unstashed = [];
        Manager.ItemUnstashed += (item, parts) => unstashed.Add((item, parts));
        Manager.StackInCart(JunkItems.Barrel.Id);
        // The crate with its wheel is written straight into the stored list, which StackInCart
        // with a bare id could not express. LoadCartState then has to bring the cart in line with
        // that list before anything is taken out. The crate was added after the barrel, so it must
        // come out first.
        Manager.StashedObjects.Add(new StashedObjectData(
            JunkItems.Crate.Id, Color.White, InteractionTypes.None, [new AttachedObjectData(ItemTypes.Wheel, Color.White, 0)]));
        Manager.LoadCartState();
        StandBehindCart();

        // Q takes a thing out, while E in the other tests takes hold of the cart. The thing must
        // arrive already held, with Move as the current interaction.
        game.Screen.Press(Key.Q);
        var held = Hub.CurrentInteraction?.Interactable;
        Assert.Equal((InteractionTypes.Move, ItemTypes.Box), (Hub.CurrentInteraction?.InteractionType, held?.ItemType));
        Assert.Equal([ItemTypes.Wheel], unstashed.Single().Parts.Select(part => part.ItemType));

        // Made inside the loading volume, it is not stashed again while it is still there.
        game.Player.Wait(seconds: 0.5f);
        Assert.Equal(held, Hub.CurrentInteraction?.Interactable);
        Assert.Equal([JunkItems.Barrel.Id], Manager.GetStackedItems());
        Assert.Equal("1/10", Label);

        // The crate has to be let go before the second retrieval. That one takes the barrel and
        // leaves the cart empty, which must also withdraw Retrieve.
        Hub.ClearInteractionIfAny();
        Hub.ForceInteraction(InteractionTypes.Retrieve, Cart);
        Assert.False(Cart.HasInteractionType(InteractionTypes.Retrieve, considerLocked: false));

        // A button left over from before cannot take anything out of the empty cart.
        var made = game.Objects().Count;
        Hub.ForceInteraction(InteractionTypes.Retrieve, Cart);
        game.Player.Wait(seconds: 0.2f);
        // An unchanged object count shows that nothing was made, and the two events recorded are
        // those of the crate and the barrel, none for the third try.
        Assert.Equal((made, 0, "0/10"), (game.Objects().Count, Manager.StackedItemsAmount, Label));
        Assert.Equal(2, unstashed.Count);
    }

    [Fact]
    public void The_player_pushes_the_cart_ahead_turns_it_and_lets_go_with_the_label_back_where_it_was()
    {
        var label = Manager.CartCapacityText.GameObject;
        // Both values are taken before the cart is touched: the label's place relative to its
        // parent, which steering changes and letting go must restore, and the point from which the
        // travel is measured.
        var (restingLabel, start) = (label.LocalPosition, Cart.GameObject.Position);
        StandBehindCart();

        game.Screen.Press(Key.E);
        Assert.Equal(InteractionTypes.Steer, Hub.CurrentInteraction?.InteractionType);
        Assert.True(MainManager.Instance.MovementManager.IsSteering);
        Assert.NotEqual(restingLabel, label.LocalPosition);

        // The cart's Forward points back towards the player, so the way it is pushed is the
        // negative. The dot product below counts only movement along that line, and sideways drift
        // adds nothing.
        var ahead = -Cart.GameObject.Forward;
        game.Player.Hold(Key.W, seconds: 0.5f);
        game.Player.Wait(seconds: 0.3f);
        var travelled = Vector3.Dot(Cart.GameObject.Position - start, ahead);
        Assert.InRange(travelled, 1.5f, 3.5f);
        Assert.True(Vector3.Distance(game.Player.Body.Position, Cart.GameObject.Position) < 2.5f, "The player was left behind.");

        var heading = Cart.GameObject.EulerAngles.Y;
        game.Player.Hold(Key.D, seconds: 0.4f);
        Assert.InRange(Delta(heading, Cart.GameObject.EulerAngles.Y), 20, 60);

        game.Screen.Press(Key.E);
        Assert.Null(Hub.CurrentInteraction);
        Assert.False(MainManager.Instance.MovementManager.IsSteering);
        Assert.Equal(restingLabel, label.LocalPosition);

        // Stops forced on the cart from elsewhere move nothing more.
        Hub.ForceInteraction(InteractionTypes.Stop, Cart);
        Hub.ForceInteraction(InteractionTypes.Stop, Cart);
        Assert.Equal(restingLabel, label.LocalPosition);
        // With the cart released, the same key must move the player alone. A gap of more than 1
        // shows that the two are no longer coupled.
        game.Player.Hold(Key.W, seconds: 0.3f);
        Assert.True(Vector3.Distance(game.Player.Body.Position, Cart.GameObject.Position) > 1, "The player stayed on the cart.");
    }

    /// <summary>
    /// The pipe is metal, so only the first row, with the metal upgrade on, may collect it. The
    /// other rows show that no upgrade, or one for another group, leaves it lying there.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void The_collector_picks_up_what_its_upgrades_allow_only_while_the_cart_is_pushed(
        bool metal, bool renewables, bool others, bool collected)
    {
        Manager.SetAutomaticCollecting(metal ? 1 : 0, InteractableMaterials.Metal);
        Manager.SetRenewablesCollecting(renewables ? 1 : 0);
        Manager.SetOthersCollecting(others ? 1 : 0);
        var pipe = Loose(JunkItems.Pipe);
        // The pipe lies 1.3 ahead of the cart, on the side it is pushed towards. The second of
        // waiting with the cart at rest comes first, so a later pickup can only be due to the
        // pushing.
        pipe.GameObject.Position = Cart.GameObject.Position - Cart.GameObject.Forward * 1.3f + Vector3.Up * 0.3f;
        game.Player.Wait(seconds: 1);
        Assert.True(pipe.IsAlive, "The collector took it before the cart was pushed.");

        StandBehindCart();
        game.Screen.Press(Key.E);
        game.Player.Hold(Key.W, seconds: 0.3f);
        game.Player.Wait(seconds: 0.3f);

        Assert.Equal(collected, !pipe.IsAlive);
        Assert.Equal(collected ? 1 : 0, Manager.StackedItemsAmount);
    }

    [Fact]
    public void A_cart_on_its_side_is_fetched_upright_from_the_settings_with_its_load_but_not_while_it_is_pushed()
    {
        Manager.StackInCart(JunkItems.Barrel.Id);
        StandBehindCart();
        game.Screen.Press(Key.E);
        // The settings are opened while the cart is still held, and the button must be missing.
        // Escape has to close them before E can let go of the cart.
        game.Player.OpenSettings("ProgressOptions");
        Assert.False(game.Screen.Sees("CartUnstuck"));
        game.Screen.Press(Key.Escape);
        game.Screen.Press(Key.E);
        Assert.Null(Hub.CurrentInteraction);

        // A roll of 90 degrees lays the cart on its side, away from the start, so that both its
        // place and its tilt have to be put right.
        Cart.GameObject.SetPositionAndRotation(new Vector3(3, 0.5f, 3), Quaternion.Euler(0, 30, 90));
        game.Player.OpenSettings("ProgressOptions");
        game.Screen.Click("CartUnstuck");
        game.Player.Wait(seconds: 2);

        var (at, start) = (Cart.GameObject.Position, YardCorner.PlayerStart.Position);
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(start.X, start.Z)), 0, 1.5f);
        // The dot product of the two up directions is 1 when upright and 0 on its side; 0.95
        // allows a lean of about 18 degrees.
        Assert.InRange(Vector3.Dot(Cart.GameObject.Up, Vector3.Up), 0.95f, 1);
        Assert.Equal("1/10", Label);
    }

    /// <summary>
    /// Gives the signed shortest turn in degrees, from -180 up to but not including 180, so that
    /// passing 360 does not spoil the comparison. From 350 to 20: -330 + 540 = 210, less 180 is a
    /// turn of 30.
    /// </summary>
    private static float Delta(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;

    /// <summary>
    /// Takes the last active object made from that item, and throws when the yard holds none.
    /// </summary>
    private Interactable Loose(ItemSO item) =>
        game.Objects().Select(each => each.Get<Interactable>()).Last(each => each.ItemSO == item && each.GameObject.Active);

    /// <summary>
    /// Places the player the given distance from the middle of the bed along the cart's Forward,
    /// keeping the player's own height, then aims back at the bed. The aim is set after the first
    /// wait, since moving the body would make an earlier one stale.
    /// </summary>
    private void StandBehindCart(float distance = 1.6f)
    {
        var cart = Cart.GameObject;
        var behind = cart.WorldPose.Apply(CartModels.Bed.Center) + cart.Forward * distance;
        game.Player.Body.Position = behind with { Y = game.Player.Body.Position.Y };
        game.Player.Wait(seconds: 0.2f);
        game.Player.AimAt(cart.WorldPose.Apply(CartModels.Bed.Center));
        game.Player.Wait(seconds: 0.1f);
    }

    /// <summary>Picks the thing up where it lies before the player, and aims the carry into the middle of the bed.</summary>
    private void CarryIntoCart(Interactable item)
    {
        StandBehindCart(CARRYING_DISTANCE);
        var body = game.Player.Body;
        // The thing is set down 1.2 to the player's right, clear of the line to the cart, and its
        // speed is cleared so that earlier motion does not carry it off before it is aimed at.
        item.GameObject.Position = (body.Position + body.Right * 1.2f) with { Y = 0.3f };
        item.Rigidbody!.Velocity = Vector3.Zero;
        game.Player.Wait(seconds: 0.6f);
        game.Player.AimAt(item.GameObject.WorldPose.Apply(item.Colliders[0].Center));
        game.Player.Wait(seconds: 0.1f);
        game.Screen.Press(Key.E);
        // Stops here if the pickup failed, so that a test expecting a thing to stay loose cannot
        // pass merely because it was never carried.
        Assert.Equal(item, Hub.CurrentInteraction?.Interactable);

        // Lifted first and lowered in from above, as a player would, rather than dragged through the cart's side.
        var eye = game.App.Stage.MainCamera!.GameObject.Position;
        var bed = Cart.GameObject.WorldPose.Apply(CartModels.Bed.Center);
        // Aims 1 above eye height and a tenth of the way back from the bed to the eye. With the
        // eye 2.86 away that is about 0.29 short of the middle.
        game.Player.AimAt((bed with { Y = eye.Y + 1 }) + (eye - bed) with { Y = 0 } * 0.1f);
        game.Player.Wait(seconds: 0.5f);
        game.Player.AimAt(bed);
        game.Player.Wait(seconds: 1);
    }
}
