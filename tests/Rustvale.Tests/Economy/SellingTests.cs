/*
 * Checks how junk turns into cash at the bins: carried, thrown or dropped in, paid for in the
 * right bin and charged for in the wrong one. Each test runs in a yard of its own, made with the
 * test instance and disposed after it. Some tests play with keys and mouse, while others use
 * DropInto, which places a thing above a bin and lets physics do the rest. Balances are compared
 * with the cash read at the start of a test, so the starting sum does not matter.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy;
using Rustvale.Game.Economy.Shops;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractableMaterials;

namespace Rustvale.Tests.Economy;

public sealed class SellingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private CashManager Wallet => MainManager.Instance.CashManager;

    [Fact]
    public void A_new_player_earns_cash_by_carrying_junk_to_its_bin_with_keys_and_mouse_alone()
    {
        var cash = Wallet.CurrentCash;
        // The errand is searched for in the yard as it lies, so the walk meets no obstacle and the
        // test does not hang on a particular piece of junk.
        var (junk, stand, bin) = ClearErrand();

        game.Player.WalkTo(stand.X, stand.Z);
        game.Player.AimAt(Middle(junk));
        game.Player.Wait(seconds: 0.2f);
        game.Screen.Press(Key.E);
        Assert.Equal(junk, MainManager.Instance.InteractionsManager.CurrentInteraction?.Interactable);

        var before = bin.Offset(0, ahead: 3).Position;
        game.Player.WalkTo(before.X, before.Z);
        game.Player.AimAt(bin.Position + Vector3.Up * (Bins.HEIGHT + 0.6f));
        // Held over the mouth, it is sold as it goes in; what is still held is dropped in.
        if (junk.IsAlive)
            game.Screen.Press(Key.E);
        game.Player.Wait(seconds: 1);

        Assert.False(junk.IsAlive);
        // The thing's value can still be read after it has been sold, and it is paid in full
        // because the bin matches its material.
        Assert.Equal(cash + junk.GetValue(), Wallet.CurrentCash);
        Assert.Null(MainManager.Instance.InteractionsManager.CurrentInteraction);
    }

    [Fact]
    public void The_first_errand_that_a_window_test_plays_earns_cash_when_played_headless()
    {
        var cash = Wallet.CurrentCash;
        // The steps are planned in one yard and played in another, so they hold only as long as
        // two new yards are laid out alike.
        var steps = FirstErrand.Plan(game);

        using var played = TestGame.InYard();
        FirstErrand.Play(played, steps);

        // Two games exist at this point, so the cash is read from the registry of the played one
        // and not through Wallet.
        Assert.True(played.App.Registry.Get<MainManager>().CashManager.CurrentCash > cash, "The errand earned nothing.");
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.0f)]
    public void A_light_thing_thrown_from_a_few_steps_lands_in_the_bin_with_a_fair_charge(float charge)
    {
        var cash = Wallet.CurrentCash;
        var bin = BinOf(Plastic);
        game.Player.Body.Position = bin.Offset(0, ahead: 6).Position + Vector3.Up * game.Player.Body.Position.Y;
        var cone = Loose(JunkItems.TrafficCone);
        // The cone lies on the line between player and bin, 1.5 in front of the player, so it can
        // be reached without walking.
        cone.GameObject.Position = bin.Offset(0, ahead: 4.5f).Position + Vector3.Up * 0.2f;
        game.Player.Wait(seconds: 0.5f);
        game.Player.AimAt(Middle(cone));
        game.Screen.Press(Key.E);
        Assert.Equal(cone, MainManager.Instance.InteractionsManager.CurrentInteraction?.Interactable);

        game.Player.AimAt(bin.Position + Vector3.Up * (Bins.HEIGHT + 1));
        // Key down and key up are sent separately, because the time between them is the charge of
        // the throw.
        game.Screen.Send(new KeyEvent(Key.Q, IsDown: true));
        game.Player.Wait(charge);
        game.Screen.Send(new KeyEvent(Key.Q, IsDown: false));
        game.Player.Wait(seconds: 2);

        Assert.Equal(cash + 14, Wallet.CurrentCash);
    }

    /// <summary>
    /// Halves go to the even neighbour: 5 at 0.5 is 2.5 and pays 2, while 7 at 0.5 is 3.5 and pays
    /// 4. With the wrong material the multiplier is left out, so 200 costs 200 and not 400, and a
    /// value of zero costs nothing.
    /// </summary>
    [Theory]
    [InlineData(250, true, 1.5f, 375)]
    [InlineData(5, true, 0.5f, 2)]
    [InlineData(7, true, 0.5f, 4)]
    [InlineData(200, false, 2, -200)]
    [InlineData(0, false, 2, 0)]
    public void A_spot_pays_the_value_times_its_multiplier_halves_to_even_and_charges_the_bare_value(
        int value, bool rightMaterial, float multiplier, int paid) =>
        Assert.Equal(paid, ShopManager.SpotPayment(value, rightMaterial, multiplier));

    [Fact]
    public void Junk_in_its_own_bin_is_paid_for_and_in_another_bin_is_charged_with_a_word_in_red_on_the_cost_and_the_right_bin()
    {
        var cash = Wallet.CurrentCash;
        var barrel = Loose(JunkItems.Barrel);
        var box = Loose(JunkItems.CardboardBox);
        List<(InteractableMaterials, bool)> heard = [];
        MainManager.Instance.ShopManager.HeldItemUtilized += (material, success) => heard.Add((material, success));

        DropInto(barrel, Metal);
        Assert.Equal(cash + 40, Wallet.CurrentCash);
        Assert.False(barrel.IsAlive);

        DropInto(box, Metal);
        Assert.Equal(cash + 30, Wallet.CurrentCash);
        // The event names the material of the thing, not of the bin: the box dropped into the
        // metal bin is reported as paper and as a failure.
        Assert.Equal([(Metal, true), (Paper, false)], heard);
        Assert.Contains("That's paper, and this bin takes metal: it cost you $10. Find the bin with the paper sign.", game.Screen.Texts);
        Assert.Equal(MessageColors.Error, game.Screen.Find<Label>("Info text").Color);

        game.Player.Wait(seconds: 3);
        Assert.False(game.Screen.Sees("Info text"));
    }

    [Fact]
    public void What_was_sold_stays_sold_and_paid_for_after_a_restart()
    {
        var barrels = game.Objects(ItemTypes.Barrel).Count;
        DropInto(Loose(JunkItems.Barrel), Metal);
        var cash = Wallet.CurrentCash;
        game.Player.Wait(seconds: 2);

        game.Restart();

        // The sold barrel must not come back active after loading, and its payment must neither be
        // lost nor be made a second time.
        Assert.Equal((barrels - 1, cash), (game.Objects(ItemTypes.Barrel).Count(barrel => barrel.Active), Wallet.CurrentCash));
    }

    [Fact]
    public void What_a_bin_will_not_buy_is_taken_away_unpaid_by_the_next_sale_unless_it_has_left_meanwhile()
    {
        var cash = Wallet.CurrentCash;
        Interactable kept = Loose(JunkItems.Fridge), taken = Loose(JunkItems.Stove);
        // With selling locked, the things drop in without being bought or charged for and stay
        // alive in their bins.
        kept.LockInteraction(InteractionTypes.Sell);
        taken.LockInteraction(InteractionTypes.Sell);
        DropInto(kept, Metal);
        DropInto(taken, Paper);
        Assert.True(kept.IsAlive && taken.IsAlive);

        // The fridge is taken out before the next sale, and the second of waiting lets the bin
        // notice that it has left.
        kept.GameObject.Position = YardCorner.PlayerStart.Position + new Vector3(3, 0.5f, 0);
        game.Player.Wait(seconds: 1);
        DropInto(Loose(JunkItems.Pipe), Metal);

        // Just the pipe's 30 has been added. The stove lay in the paper bin and the sale took
        // place in the metal one, so the clearing away reaches beyond the bin that made the sale.
        Assert.Equal(cash + 30, Wallet.CurrentCash);
        Assert.True(kept.IsAlive && !kept.Destroyed);
        Assert.False(taken.IsAlive);
    }

    [Fact]
    public void A_thing_that_comes_in_with_several_colliders_is_paid_for_once()
    {
        var cash = Wallet.CurrentCash;
        var pipe = Loose(JunkItems.Pipe);
        // The extra child carries the tag that bins look for and a collider of its own, so one
        // pipe can enter the bin twice. It must still bring 30 and not 60.
        pipe.GameObject.Add(new GameObject("Flange") { Tag = SellingSpot.INTERACTABLE_TAG }.At(0.3f, 0, 0))
            .Add(new SphereCollider { Radius = 0.1f });

        DropInto(pipe, Metal);

        Assert.Equal(cash + 30, Wallet.CurrentCash);
    }

    [Fact]
    public void A_sale_ends_a_carry_only_of_the_thing_that_was_sold()
    {
        var hub = MainManager.Instance.InteractionsManager;
        var carried = Loose(JunkItems.Crate);
        // Placing the crate right in front of the camera makes it the thing that the Move request
        // picks up.
        carried.GameObject.Position = game.App.Stage.MainCamera!.GameObject.Position + game.Player.Body.Forward * 1.5f;
        game.Player.Wait(seconds: 0.2f);
        hub.OnInteractUp(InteractionTypes.Move);
        Assert.Equal(carried, hub.CurrentInteraction?.Interactable);

        DropInto(Loose(JunkItems.Beam), Metal);
        Assert.Equal(carried, hub.CurrentInteraction?.Interactable);

        var bin = BinOf(Mixed);
        // From here, facing the bin, the player holds the crate over its mouth, so it is sold out
        // of the hand and the carry ends with it.
        game.Player.Body.Position = bin.Offset(0, 3.4f).Position + Vector3.Up * game.Player.Body.Position.Y;
        game.Player.AimAt(bin.Position + Vector3.Up * Bins.HEIGHT);
        game.Player.Wait(seconds: 0.5f);
        Assert.Null(hub.CurrentInteraction);
        Assert.False(carried.IsAlive);
    }

    [Fact]
    public void A_piece_on_offer_is_still_paid_for_after_a_sale_at_a_bin_and_only_once()
    {
        var shop = MainManager.Instance.ShopManager;
        var cash = Wallet.CurrentCash;
        List<Interactable> sold = [];
        shop.ItemSold += sold.Add;
        var offered = Loose(JunkItems.Fridge);

        shop.OnItemCanBeSold(offered);
        DropInto(Loose(JunkItems.Pipe), Metal);
        // The second call finds nothing on offer and pays nothing: 30 for the pipe and 110 for the
        // fridge is the whole gain. The pipe is missing from the list, so a sale at a bin does not
        // raise ItemSold.
        shop.SellItem();
        shop.SellItem();

        Assert.Equal(cash + 30 + 110, Wallet.CurrentCash);
        Assert.Equal([offered], sold);
    }

    /// <summary>One of the items lying about, which nothing else in the test touches.</summary>
    private Interactable Loose(ItemSO item) =>
        game.Objects().Select(each => each.Get<Interactable>()).Last(each => each.ItemSO == item && each.GameObject.Active);

    /// <summary>
    /// The centre of the first collider is given in the thing's own space, and the world pose
    /// carries it to where the player has to aim.
    /// </summary>
    private static Vector3 Middle(Interactable interactable) =>
        interactable.GameObject.WorldPose.Apply(interactable.Colliders[0].Center);

    /// <summary>
    /// The nearest junk that can be walked to from the start in a straight line, and from there to the front of its bin,
    /// with nothing in the way but the junk itself.
    /// </summary>
    private (Interactable Junk, Vector3 Stand, Spot Bin) ClearErrand()
    {
        // Heights are set to zero so that distances and directions are measured along the ground.
        var start = game.Player.Body.Position with { Y = 0 };
        // The stand lies 1.6 short of the junk, on the side facing the start. Junk without a bin
        // gets a default entry from FirstOrDefault and is dropped by the test for None.
        var errands =
            from each in game.Objects()
            let junk = each.Get<Interactable>()
            where junk.HasInteractionType(InteractionTypes.Sell, considerLocked: false)
            let bin = YardCorner.BinSpots.FirstOrDefault(spot => spot.Material == junk.InteractableMaterial)
            where bin.Material != None
            let lying = junk.GameObject.Position with { Y = 0 }
            let stand = lying + Vector3.Normalize(start - lying) * 1.6f
            let before = bin.Spot.Offset(0, ahead: 3).Position
            orderby Vector3.Distance(start, stand) + Vector3.Distance(stand, before)
            select (junk, stand, bin.Spot, before);

        // The errands are already ordered by length of the walk, so the first one that passes both
        // checks is the shortest clear one. If none passes, First throws and the test fails here.
        return errands
            .Where(errand => IsClear(start, errand.stand, errand.junk) && IsClear(errand.stand, errand.before, errand.junk))
            .Select(errand => (errand.junk, errand.stand, errand.Spot))
            .First();

        bool IsClear(Vector3 from, Vector3 to, Interactable junk)
        {
            var way = to - from;
            // Sweeps a ball of radius 0.5, raised by one unit, along the whole way, which leaves
            // room for the player's width. A hit on the junk itself, or on a child of it, does not
            // count as an obstacle.
            var hit = game.App.Physics.CastSphere(new Ray(from + Vector3.Up, Vector3.Normalize(way)), 0.5f, way.Length());
            return hit is null || hit.Value.GameObject.FindAbove<Interactable>() == junk;
        }
    }

    /// <summary>
    /// Single makes a material with no bin, or with two, fail at once instead of picking one
    /// quietly.
    /// </summary>
    private static Spot BinOf(InteractableMaterials material) => YardCorner.BinSpots.Single(bin => bin.Material == material).Spot;

    /// <summary>Lets the thing fall into the bin of a material, and waits until it has landed or been sold.</summary>
    private void DropInto(Interactable interactable, InteractableMaterials material)
    {
        var bin = BinOf(material);
        interactable.GameObject.Position = bin.Position + Vector3.Up * (Bins.HEIGHT + 0.8f);
        // Setting the velocity replaces whatever motion the thing had, so it falls straight down
        // into the bin.
        interactable.Rigidbody!.Velocity = Vector3.Down;
        game.Player.Wait(seconds: 1.5f);
    }
}
