/*
 * Plays the melting pot in a running yard, from bales carried to its mouth to the ingot on its
 * tray. Tests call BuyPot first, which makes sure that the pot is active in the scene, then feed
 * it with CarryIn or PushCartIntoMouth. Results are read from the pot, its manager, the texts on
 * screen and the ingots counted in the yard. Short spans are played through with game.Player.Wait,
 * long ones skipped by moving game.Run.Now, and game.Restart closes and reopens the game to check
 * what was saved.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Melting;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Machines;

public sealed class MeltingPotTests : IDisposable
{
    private const string INSERT = "InsertBlock";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so bales, emeralds and unlocks from
    /// one test do not reach the next.
    /// </summary>
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use and not kept in a field, so that Manager and Pot lead to the current
    /// objects after game.Restart too.
    /// </summary>
    private static MainManager Main => MainManager.Instance;
    private static MeltingPotManager Manager => Main.MeltingPotManager!;
    private static MeltingPot Pot => Manager.MeltingPot;
    private DateTime Now => game.Run.Now.UtcDateTime;
    private int Ingots => game.Objects(ItemTypes.MeltedBlock).Count;

    [Fact]
    public void Three_bales_carried_in_by_hand_melt_into_one_ingot_that_slides_out_onto_the_tray()
    {
        BuyPot();
        var melted = 0;
        Manager.BlockMelted += () => melted++;

        CarryIn();
        Assert.Equal(1, Pot.BlocksInside);
        Assert.True(Pot.IsInputOpen);
        CarryIn();
        CarryIn();

        Assert.Equal(3, Pot.BlocksInside);
        Assert.False(Pot.IsInputOpen);
        Assert.Empty(game.Objects(ItemTypes.ScrapBlock));
        // CarryIn waits 2.5 seconds after pressing F, so the melt began a little before Now; the
        // ten seconds of tolerance cover that.
        Assert.Equal(Now.AddMinutes(10), Pot.MeltingFinishTime, TimeSpan.FromSeconds(10));
        game.Player.Wait(seconds: 1.5f);
        Assert.True(Manager.MeltTimeText.IsShown);
        Assert.Matches("^00:(09|10):[0-5][0-9]$", Manager.MeltTimeText.Text);

        // The clock is moved instead of playing ten minutes tick by tick; the pour itself is still
        // played out in the waits that follow.
        game.Run.Now += TimeSpan.FromMinutes(10);
        PourAndNotice();
        game.Player.Wait(seconds: 4);

        var ingot = Assert.Single(game.Objects(ItemTypes.MeltedBlock)).Get<Interactable>();
        Assert.Equal(1, melted);
        Assert.Equal(0, Pot.BlocksInside);
        Assert.True(Pot.IsInputOpen);
        Assert.False(Manager.MeltTimeText.IsShown);
        Assert.False(ingot.Rigidbody!.IsKinematic);
        Assert.True(ingot.HasInteractionType(Move, considerLocked: false));
        // The tray is given in the pot's own space, so it is turned into a world position before
        // the distance is taken.
        Assert.True(Vector3.Distance(ingot.GameObject.Position, Pot.GameObject.WorldPose.Apply(MeltingPotModels.Tray)) < .6f);
    }

    [Fact]
    public void A_bale_that_is_not_held_or_is_not_a_bale_is_not_offered_and_one_dropped_in_the_mouth_is_offered_again()
    {
        BuyPot();
        var crate = Carry(JunkItems.Crate);
        Assert.False(game.Screen.Sees(INSERT));
        Main.InteractionsManager.ForceInteraction(Drop, crate);
        // The crate must be gone before the bale comes, or it would lie at the mouth and blur
        // which of the two brings up the prompt.
        crate.Destroyed = true;

        var bale = Carry(ProcessedItems.ScrapBlock);
        Assert.True(game.Screen.Sees(INSERT));
        Main.InteractionsManager.ForceInteraction(Drop, bale);
        game.Run.Tick();
        Assert.False(game.Screen.Sees(INSERT));

        game.Player.Wait(seconds: .2f);
        // Taken up where it lies, with no new walk to the mouth: the offer has to come back from
        // the change of hands alone.
        Main.InteractionsManager.ForceInteraction(Move, bale);
        game.Run.Tick();
        Assert.True(game.Screen.Sees(INSERT));

        // Gone while it was offered: the offer goes with it, and the key then takes nothing.
        bale.Destroyed = true;
        game.Player.Wait(seconds: .2f);
        Assert.False(game.Screen.Sees(INSERT));
        Assert.Equal(0, Pot.BlocksInside);
    }

    [Fact]
    public void Quitting_mid_melt_and_coming_back_an_hour_later_pours_exactly_one_ingot()
    {
        BuyPot();
        CarryIn();
        CarryIn();

        // The last bale is still on its way in when the game is closed: it counts, and it is not left inside.
        Carry(ProcessedItems.ScrapBlock);
        game.Screen.Press(Key.F);
        // CarryIn allows 2.5 seconds for a bale to go in; at 1.1 seconds this one has left the
        // hands but is not counted yet.
        game.Player.Wait(seconds: 1.1f);
        Assert.Equal(2, Pot.BlocksInside);
        game.Restart(after: TimeSpan.FromMinutes(2));
        Assert.Empty(game.Objects(ItemTypes.ScrapBlock));
        Assert.Equal(3, Pot.BlocksInside);

        // The melt that it began goes on from where it was, and is not over before its time.
        game.Player.Wait(seconds: 8);
        Assert.Equal(0, Ingots);
        // Ten minutes less the two spent away and the eight seconds played leave about 7.9. A melt
        // timed anew on loading would still show nearly ten.
        Assert.InRange(Pot.TimeToMelt, TimeSpan.FromMinutes(7.5), TimeSpan.FromMinutes(8.1));
        game.Restart(after: TimeSpan.FromHours(1));
        PourAndNotice();
        game.Player.Wait(seconds: 4);
        Assert.Equal(1, Ingots);
        Assert.Equal(0, Pot.BlocksInside);

        game.Player.Wait(seconds: 2);
        // The ingot is out by now, so a second long absence must not find a finished melt in the
        // save and pour it again.
        game.Restart(after: TimeSpan.FromHours(1));
        game.Player.Wait(seconds: 8);
        Assert.Equal(1, Ingots);
        Assert.True(Pot.IsInputOpen);
    }

    [Fact]
    public void Emeralds_hurry_a_melt_to_its_pour_and_an_idle_pot_offers_no_hurry()
    {
        BuyPot();
        game.Approach(Pot);
        game.Player.Wait(seconds: .5f);
        Assert.False(game.Screen.Sees("SpeedUp"));

        CarryIn();
        CarryIn();
        CarryIn();
        // Exactly the price is given, so the balance of zero checked below shows that it was
        // charged once and in full.
        Main.CashManager.ChangeEmeraldsBy(YardFurnaces.MELTING_POT_SPEED_UP_EMERALDS);
        game.Approach(Pot);
        game.Player.WaitUntil(() => game.Screen.Sees("SpeedUp"));
        game.Screen.Press(Key.E);
        game.Screen.Click("Pay emeralds");
        var paid = Now;
        // Eight seconds are far short of a ten-minute melt, so an ingot by then can come only from
        // the payment.
        game.Player.Wait(seconds: 8);

        Assert.Equal(0, Main.CashManager.CurrentEmeralds);
        Assert.Equal(paid, PackedDate.Unpack(Pot.SavableGameObjectData!.MeltingFinishTime), TimeSpan.FromSeconds(1));
        Assert.Equal(1, Ingots);
        Assert.False(Pot.HasInteractionType(SpeedUp, considerLocked: false));
    }

    [Fact]
    public void A_cart_gives_only_what_fits_from_its_last_entries_once_unlocked()
    {
        BuyPot();
        CarryIn();
        CarryIn();
        var cart = Main.CartManager!;
        // Two bales are already inside, which leaves room for one of the three on the cart; the
        // pipe between them must be passed over.
        foreach (var item in new[] { ProcessedItems.ScrapBlock, JunkItems.Pipe, ProcessedItems.ScrapBlock, ProcessedItems.ScrapBlock })
            cart.StackInCart(item.Id);

        PushCartIntoMouth();
        Assert.False(game.Screen.Sees(INSERT));
        Main.InteractionsManager.ForceInteraction(Stop, cart.Cart);
        // The cart is let go and moved clear of the mouth, so that after the unlock it arrives
        // afresh instead of having stood there all along.
        cart.Cart.GameObject.Position += Pot.GameObject.Forward * 6;
        game.Player.Wait(seconds: .3f);

        Manager.UnlockCartUnloading();
        PushCartIntoMouth();
        Assert.True(game.Screen.Sees(INSERT));
        game.Screen.Press(Key.F);
        game.Player.Wait(seconds: .3f);

        Assert.Equal(3, Pot.BlocksInside);
        Assert.False(Pot.IsInputOpen);
        // Sorted by id before comparing, so this checks what is left on the cart, a pipe and two
        // bales, and not its order.
        Assert.Equal([JunkItems.Pipe.Id, ProcessedItems.ScrapBlock.Id, ProcessedItems.ScrapBlock.Id], cart.GetStackedItems().Order());
        Assert.True(Pot.TimeToMelt > TimeSpan.FromMinutes(9));
    }

    [Fact]
    public void Fewer_bales_a_melt_start_one_at_once_but_never_a_second_while_one_runs()
    {
        BuyPot();
        CarryIn();
        CarryIn();
        // Two bales wait below the usual three. Lowering the need to two has to start the melt
        // itself, as no further bale arrives to set it off.
        Manager.SetRequiredBlocksPerMelt(2);
        Assert.False(Pot.IsInputOpen);
        var end = Pot.MeltingFinishTime;
        Assert.True(end > Now);

        game.Run.Now += TimeSpan.FromMinutes(10);
        // Just two seconds are played past the finish time, so that the new settings arrive while
        // this melt is being wound up.
        game.Player.Wait(seconds: 2);
        Manager.SetRequiredBlocksPerMelt(1);
        Manager.SetMeltingDuration(30);
        game.Player.Wait(seconds: 8);

        Assert.Equal(1, Ingots);
        // A second melt would have written a finish time of its own, so an unchanged one shows
        // that none began.
        Assert.Equal(end, Pot.MeltingFinishTime);
        Assert.True(Pot.IsInputOpen);
    }

    /// <summary>Waits for the pour, which makes the ingot, and for the notice that tells of it.</summary>
    private void PourAndNotice()
    {
        game.Player.WaitUntil(() => Ingots == 1);
        // The notice may come slightly after the ingot, hence the half second before the screen is
        // read.
        game.Player.Wait(seconds: .5f);
        Assert.Contains(game.App.Localiser.Translate(MeltingPotManager.MELTING_ENDED_NOTIFICATION), game.Screen.Texts);
    }

    private void BuyPot()
    {
        // Single throws unless exactly one station stands in the yard, so a changed scene fails
        // here and not later in a test.
        game.Buy(Main.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == ItemTypes.MeltingPotStation), YardFurnaces.MELTING_POT_PRICE);
        Assert.True(Pot.GameObject.IsActiveInScene);
    }

    /// <summary>Lays a thing down beside the player before the pot, picks it up with E and turns to the mouth with it.</summary>
    private Interactable Carry(ItemSO item)
    {
        StandBeforeMouth();
        // Measured in the pot's space: 1.7 to the side and 4.6 out, next to the player, who stands
        // 4.2 out from the middle.
        var spot = Pot.GameObject.WorldPose.Apply(new Vector3(1.7f, .05f, 4.6f));
        var thing = Main.InteractablesManager.Create(item, spot, Quaternion.Identity)!;
        game.Player.Wait(seconds: .3f);
        game.Player.AimAt(thing.GameObject.Position + Vector3.UnitY * .2f);
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: .6f);
        game.Player.AimAt(Pot.GameObject.WorldPose.Apply(MeltingPotModels.FeedLip));
        // Leaves time for a prompt to appear. The thing is still in the hands on return, and
        // whether it is offered is for the caller to check.
        game.Player.Wait(seconds: .3f);
        return thing;
    }

    /// <summary>Carries a bale to the mouth and puts it in with F, then waits until it is in.</summary>
    private void CarryIn()
    {
        Carry(ProcessedItems.ScrapBlock);
        game.Player.WaitUntil(() => game.Screen.Sees(INSERT));
        game.Screen.Press(Key.F);
        // Long enough for the bale to be counted, so callers may read BlocksInside straight away.
        game.Player.Wait(seconds: 2.5f);
    }

    private void StandBeforeMouth()
    {
        var front = Pot.GameObject.WorldPose.Apply(new Vector3(0, 0, 4.2f));
        game.Player.Body.Position = front with { Y = 1 };
        game.Player.Wait(seconds: .3f);
    }

    private void PushCartIntoMouth()
    {
        var cart = Main.CartManager!.Cart.GameObject;
        var mouth = Pot.GameObject.WorldPose.Apply(new Vector3(0, 0, 2.4f));
        cart.SetPositionAndRotation(mouth with { Y = cart.Position.Y }, Pot.GameObject.Rotation);
        // The cart has just taken the pot's rotation, so this puts the player 1.6 further out than
        // the cart, facing back to it.
        game.Player.Body.Position = (mouth + cart.Forward * 1.6f) with { Y = game.Player.Body.Position.Y };
        game.Player.Wait(.3f);
        game.Player.AimAt(cart.WorldPose.Apply(CartModels.Bed.Center));
        game.Player.Wait(.1f);
        game.Screen.Press(Key.E);
        game.Player.Wait(.3f);
        // Makes sure the cart is really being steered; otherwise a missing prompt could merely
        // mean that the player had not taken hold. Callers must stop steering before they push
        // again.
        Assert.Equal(Steer, Main.InteractionsManager.CurrentInteraction?.InteractionType);
    }
}
