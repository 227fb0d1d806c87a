/*
 * Plays the scrap press through its whole cycle: pieces go in by hand, cart or crane, a timed
 * compression runs, and a bale comes out at the chute. Each test calls Buy first, apart from the
 * one that goes through the purchase itself. CarryToTheDoors, PushCartTo and Magnet then bring
 * scrap by the three routes, while some tests set ScrapInside directly to start from a chosen
 * fill. Unless a test changes it, a bale needs five pieces and one minute. Restarts check that the
 * count, the finish time and pieces on their way in survive saving.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Building;
using Rustvale.Game.Machines.Pressing;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Machines;

public sealed class ScrappressTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asked of the registry on each use, so Presses and Press also lead to the current objects
    /// after game.Restart.
    /// </summary>
    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private ScrappressManager Presses => Managers.ScrappressManager!;
    private Scrappress Press => Presses.Scrappress;
    private bool InsertShown => Managers.UIManager.MainscreenPanel.ScrappressPanel!.IsShown;
    private DateTime Now => game.Run.Now.UtcDateTime;

    /// <summary>
    /// The station is what stands for sale on the pad; Press is the machine that takes its place
    /// once it is bought.
    /// </summary>
    private Buildable Station =>
        Managers.BuildingManager!.Buildables.Single(each => each.ItemType == ItemTypes.ScrappressStation);

    [Fact]
    public void Five_pieces_fed_by_hand_make_one_bale_after_the_countdown()
    {
        Buy();
        for (var piece = 1; piece <= 5; piece++)
        {
            var sheet = CarryToTheDoors(JunkItems.MetalSheet);
            Assert.True(game.Screen.Sees("InsertScrap"));
            game.Screen.Press(Key.F);
            // A single tick is enough for the prompt to go and the hands to be free, although the
            // sheet still exists and is not counted yet.
            game.Run.Tick();
            Assert.False(InsertShown);
            Assert.Null(Managers.InteractionsManager.CurrentInteraction);
            // The count is read once the sheet is gone, because a piece is added at the end of its
            // way in and not when F is pressed.
            game.Player.WaitUntil(() => !sheet.IsAlive);
            Assert.Equal(piece, Press.ScrapInside);
            game.Player.Wait(seconds: 1);
        }

        var started = Now;
        game.Player.Wait(seconds: 1.5f);
        // The fifth piece was followed by a second of waiting before started was taken, so the
        // cycle began about that much earlier; two seconds of tolerance cover it.
        Assert.Equal(started.AddMinutes(1), Press.CompressionFinishTime, TimeSpan.FromSeconds(2));
        Assert.True(Presses.CompressionTimeText.IsShown);
        Assert.Matches("^00:00:5[0-9]$", Presses.CompressionTimeText.Text);
        Assert.Empty(game.Objects(ItemTypes.ScrapBlock));

        // With the 2.5 seconds waited since the last piece this makes 57.5 of the 60, and
        // WaitUntil plays the rest, however the ticks fall.
        game.Player.Wait(seconds: 55);
        game.Player.WaitUntil(() => game.Objects(ItemTypes.ScrapBlock).Count > 0);
        // The bale appears before it is let go; this wait brings it to where physics moves it and
        // the press is open again.
        game.Player.Wait(seconds: 1.5f);
        var bale = Assert.Single(game.Objects(ItemTypes.ScrapBlock)).Get<Interactable>();
        Assert.Equal(0, Press.ScrapInside);
        Assert.False(Presses.CompressionTimeText.IsShown);
        Assert.False(bale.Rigidbody!.IsKinematic);
        Assert.True(Press.IsOpen);

        // A bale is a good moment to ask for a rating; turned down, it leaves the notice of the bale in view.
        game.Screen.Click("RateUsSkip");
        Assert.Contains(game.App.Localiser.Translate(ScrappressManager.COMPRESSION_ENDED_NOTIFICATION), game.Screen.Texts);

        // The bale lies in front of the chute, where the player picks it up.
        game.Player.AimAt(bale.GameObject.Position + Vector3.UnitY * .25f);
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));
        game.Screen.Press(Key.E);
        game.Run.Tick();
        Assert.Equal(Move, Managers.InteractionsManager.CurrentInteraction?.InteractionType);
    }

    [Fact]
    public void The_prompt_follows_the_piece_in_the_hands_and_refuses_what_the_press_does_not_take()
    {
        Buy();
        var cone = CarryToTheDoors(JunkItems.TrafficCone);
        Assert.False(InsertShown);
        // The cone has to leave the hands first, as the next piece is picked up with the same key.
        Managers.InteractionsManager.ForceInteraction(Drop, cone);

        var pipe = CarryToTheDoors(JunkItems.Pipe);
        Assert.True(InsertShown);
        Managers.InteractionsManager.ForceInteraction(Drop, pipe);
        game.Run.Tick();
        Assert.False(InsertShown);

        game.Player.Wait(seconds: .3f);
        // The pipe is taken up where it fell, so the prompt must return although nothing newly
        // arrives at the doors.
        Managers.InteractionsManager.ForceInteraction(Move, pipe);
        game.Run.Tick();
        Assert.True(InsertShown);

        // Gone from the hands by other means: the prompt goes with it, and a press of F takes nothing.
        pipe.Destroyed = true;
        game.Run.Tick(2);
        Assert.False(InsertShown);
        // Called directly, since no prompt is left to press F on: the press itself must notice
        // that its piece is gone.
        Press.InsertScrap();
        game.Player.Wait(seconds: 3);
        Assert.Equal(0, Press.ScrapInside);
        Assert.True(Press.IsOpen);
    }

    [Fact]
    public void A_cart_gives_its_last_scrap_once_unloading_is_unlocked_and_is_forgotten_when_it_leaves()
    {
        Buy();
        var cart = Managers.CartManager!;
        int[] load = [JunkItems.Pipe.Id, JunkItems.Crate.Id, JunkItems.Beam.Id, JunkItems.MetalSheet.Id, JunkItems.Radiator.Id];
        foreach (var id in load)
            cart.StackInCart(id);

        // Before the upgrade the press takes no notice of a cart.
        PushCartTo(Press.ScrapInputArea.GameObject.Position);
        Assert.False(InsertShown);
        // Back to its station, so that the next push is an arrival at the press that happens after
        // the unlock.
        PushCartTo(YardPlan.CartStation.Position);

        Presses.UnlockCartUnloading();
        // With two inside there is room for three. The last three of the load, beam, sheet and
        // radiator, go in, and pipe and crate stay in their order.
        Press.ScrapInside = 2;
        PushCartTo(Press.ScrapInputArea.GameObject.Position);
        Assert.True(InsertShown);
        game.Screen.Press(Key.F);
        game.Run.Tick();

        // Scrap from a cart is counted within the tick, unlike a piece put in by hand, which is
        // counted when its way in ends.
        Assert.Equal(5, Press.ScrapInside);
        Assert.True(Press.IsCompressing);
        Assert.Equal([JunkItems.Pipe.Id, JunkItems.Crate.Id], cart.GetStackedItems());

        // A cart that left the press is not emptied from afar by a prompt left over from it.
        Press.DropCompressedBlock(null);
        // Dropping the block has emptied the press while the cart still stands there. The channel
        // is put on last, where unloading begins, so it is the record to look for afterwards.
        cart.StackInCart(JunkItems.Channel.Id);
        game.Player.Wait(seconds: .3f);
        Assert.True(InsertShown);
        PushCartTo(YardPlan.CartStation.Position);
        Assert.False(InsertShown);
        Press.InsertScrap();
        Assert.Equal(0, Press.ScrapInside);
        Assert.Contains(JunkItems.Channel.Id, cart.GetStackedItems());
        Assert.True(Press.IsOpen);
    }

    /// <summary>
    /// The cycle lasts one minute. Five minutes away outlast it, so the bale is due on return; half
    /// a minute plus the two and six seconds played comes to 38 seconds, so the scrap is still
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(0.5, 0)]
    public void A_press_left_full_yields_exactly_one_bale_once_its_time_has_passed(double minutesAway, int bales)
    {
        Buy();
        Press.ScrapInside = 5;
        Press.StartCompressing();
        game.Player.Wait(seconds: 2);
        var finish = Press.CompressionFinishTime;

        game.Restart(after: TimeSpan.FromMinutes(minutesAway));
        game.Player.Wait(seconds: 6);
        Assert.Equal(bales, game.Objects(ItemTypes.ScrapBlock).Count);
        Assert.Equal(bales == 1 ? 0 : 5, Press.ScrapInside);
        // The finish time is carried over the restart as it was. A countdown begun again on
        // loading would end later and fail here.
        Assert.Equal(finish, Press.CompressionFinishTime, TimeSpan.FromMilliseconds(1));
        Assert.Equal(bales == 0, Press.HasInteractionType(SpeedUp, considerLocked: false));

        game.Player.Wait(seconds: 2);
        // Ten more minutes finish the cycle in the shorter case, and in the longer one must not
        // yield a second bale, so both cases end alike.
        game.Restart(after: TimeSpan.FromMinutes(10));
        game.Player.Wait(seconds: 6);
        Assert.Single(game.Objects(ItemTypes.ScrapBlock));
        Assert.Equal(0, Press.ScrapInside);
        Assert.False(Press.HasInteractionType(SpeedUp, considerLocked: false));
    }

    [Fact]
    public void A_piece_caught_on_its_way_in_by_a_restart_is_either_counted_or_put_out_at_the_chute()
    {
        Buy();
        var sheet = CarryToTheDoors(JunkItems.MetalSheet);
        game.Screen.Press(Key.F);
        // Stops while the sheet is between the hands and the count, the moment at which a restart
        // could lose it or double it.
        game.Player.Wait(seconds: 1.3f);
        // The position check below relies on the chamber's bounds, so they are first shown to have
        // a sensible height.
        Assert.InRange(Press.Chamber.Size.Y, .1f, 10);

        game.Restart();
        var counted = Press.ScrapInside;
        // Loading builds the objects anew, so the sheet is found by its save index, which also
        // sets it apart from other flat metal in the yard.
        var left = game.Objects(ItemTypes.FlatMetalScrap).Select(each => each.Get<Interactable>())
            .Where(each => each.SavableGameObject!.SaveIndex == sheet.SavableGameObject!.SaveIndex).ToList();
        // One in all, counted or lying loose: zero would mean a lost sheet, two a doubled one.
        Assert.Equal(1, counted + left.Count);
        foreach (var piece in left)
        {
            // In the press's own space a greater Z lies towards the chute, so a piece put out must
            // be beyond the chamber's far side.
            var local = Press.GameObject.WorldPose.Undo(piece.GameObject.Position);
            Assert.True(local.Z > Press.Chamber.Max.Z, $"The sheet was left at {local} in the press.");
            Assert.True(piece.HasInteractionType(Move, considerLocked: false));
        }
    }

    [Fact]
    public void Emeralds_end_the_wait_and_the_bale_follows_at_once()
    {
        Buy();
        Press.ScrapInside = 5;
        Press.StartCompressing();
        Managers.CashManager.ChangeEmeraldsBy(ScrapPress.SPEED_UP_EMERALDS);
        game.Player.Wait(seconds: 1);

        game.Approach(Press);
        game.Player.WaitUntil(() => game.Screen.Sees("SpeedUp"));
        game.Screen.Press(Key.E);
        game.Screen.Click("Pay emeralds");
        var paid = Now;
        Assert.Equal(0, Managers.CashManager.CurrentEmeralds);
        // Paying moves the saved finish time to the present, and the bale then follows by the
        // usual path for a cycle whose time is up.
        Assert.Equal(paid, PackedDate.Unpack(Press.SavableGameObjectData!.CompressionFinishTime), TimeSpan.FromSeconds(.1));

        game.Player.Wait(seconds: 5);
        Assert.Single(game.Objects(ItemTypes.ScrapBlock));
        Assert.False(Press.HasInteractionType(SpeedUp, considerLocked: false));
    }

    [Fact]
    public void The_press_is_bought_for_what_its_parts_left_of_its_price_and_stands_on_its_pad_after_a_restart()
    {
        var piston = Managers.InteractablesManager.ExistingInteractables
            .Single(each => each.ItemType == ItemTypes.ScrappressPiston);
        // Worked out before the piston is attached, as attaching it removes it from the yard.
        var price = ScrapPress.PRICE - piston.GetFullValue();
        var front = YardPlan.ScrapPress.Offset(0, 3.4f);
        game.Player.Body.Position = front.Position + Vector3.UnitY * .1f;
        game.Player.Wait(seconds: .3f);
        game.Player.AimAt(YardPlan.ScrapPress.Position + Vector3.UnitY * .6f);
        var eye = game.App.Stage.MainCamera!.GameObject;
        piston.Rigidbody!.Velocity = Vector3.Zero;
        // Laid on the ground 1.6 along the line of sight to the pad, which keeps it within reach
        // and lets Attach be offered once it is held.
        piston.GameObject.Position = (eye.Position + eye.Forward * 1.6f) with { Y = .1f };
        game.Player.AimAt(piston.GameObject.Position);
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));
        game.Screen.Press(Key.E);
        game.Player.WaitUntil(() => game.Screen.Sees("Attach"));
        game.Screen.Press(Key.F);
        game.Run.Tick();
        Assert.False(piston.IsAlive);
        Assert.Equal(price, Station.GetValue());

        // Just the reduced price is added to the cash in hand, so the 150 checked at the end is
        // what was there before.
        Managers.CashManager.ChangeCashBy(price);
        game.Player.AimAt(YardPlan.ScrapPress.Position + Vector3.UnitY * .6f);
        game.Player.WaitUntil(() => game.Screen.Sees("Buy"));
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 1);
        Assert.True(Press.GameObject.IsActiveInScene);
        Assert.False(Station.GameObject.IsActiveInScene);

        game.Restart();
        Assert.True(Press.GameObject.IsActiveInScene);
        Assert.Equal(150, Managers.CashManager.CurrentCash);
        Near.Equal(YardPlan.ScrapPress.Position, Press.GameObject.Position);
    }

    [Fact]
    public void The_crane_drops_only_what_is_over_the_area_and_no_more_than_the_press_still_takes()
    {
        Buy();
        Press.ScrapInside = 2;
        var area = Presses.CraneScrapInputArea;
        var magnet = Magnet(JunkItems.Pipe, JunkItems.Beam, JunkItems.Radiator, JunkItems.FencePanel, JunkItems.Crate);
        Presses.OnAttractedObjectsChanged(magnet);
        Assert.True(area.GameObject.Active);
        Assert.False(Presses.IsDropAreaGreen);

        // The area comes up yellow even with scrap above it, and needs a few ticks to find what is
        // there and turn green.
        game.Run.Tick(3);
        Assert.True(Presses.IsDropAreaGreen);
        Presses.OnAttractedObjectsDropped(magnet);
        // Two inside and three on their way fill all five places at once, though ScrapInside
        // reaches five only after the wait below.
        Assert.Equal(0, Press.RoomLeft);
        Assert.False(Press.CanTakeFromCrane);

        // What is still on its way counts: the crane's next drop finds no room.
        var more = Magnet(JunkItems.Channel);
        Presses.OnAttractedObjectsChanged(more);
        Assert.False(area.GameObject.Active);
        Presses.OnAttractedObjectsDropped(more);
        Assert.True(more[0].IsAlive);

        game.Player.Wait(seconds: 1.5f);
        Assert.Equal(5, Press.ScrapInside);
        Assert.True(Press.IsCompressing);
        Assert.Equal(3, magnet.Count(each => !each.IsAlive));
        // Three of the five were taken. The fence panel, last but one at the magnet, is among the
        // two left over.
        Assert.True(magnet[^2].IsAlive);

        // Shown again for a later load, the area starts yellow, however it was left.
        Presses.OnAttractedObjectsChanged([]);
        // Empties the full press so that it takes from the crane again; otherwise the area would
        // not be shown for the next load.
        Press.DropCompressedBlock(null);
        Presses.OnAttractedObjectsChanged(more);
        Assert.False(Presses.IsDropAreaGreen);
    }

    [Fact]
    public void The_upgrades_shorten_the_next_cycle_and_lower_what_a_bale_needs()
    {
        Buy();
        Press.ScrapInside = 4;
        // Four pieces lie below the usual five, so lowering the need has to start the cycle by
        // itself.
        Presses.SetRequiredScrapPerBlock(4);
        Assert.True(Press.IsCompressing);
        var finish = Press.CompressionFinishTime;

        Presses.SetCompressionDuration(3);
        Assert.Equal(finish, Press.CompressionFinishTime);
        // Five seconds beyond the old minute: the running cycle keeps the length it started with,
        // not the new three minutes.
        game.Player.Wait(seconds: 65);
        Assert.Single(game.Objects(ItemTypes.ScrapBlock));

        Press.ScrapInside = 4;
        // Writing the count starts nothing here, so the check that follows a finished insertion is
        // called by hand.
        Press.OnInsertionComplete();
        Assert.Equal(Now.AddMinutes(3), Press.CompressionFinishTime, TimeSpan.FromSeconds(1));

        // Once a cycle runs, no further check starts another.
        Press.OnInsertionComplete();
        Presses.SetRequiredScrapPerBlock(1);
        Assert.Equal(Now.AddMinutes(3), Press.CompressionFinishTime, TimeSpan.FromSeconds(1));
    }

    private void Buy()
    {
        // Skips the walk, the prompt and the cash: the station is marked as bought in its saved
        // data and told to act on that, and the press is in the scene two ticks later.
        Station.SavableGameObjectData!.Bought = true;
        Station.TriggerObjectGhost();
        game.Run.Tick(2);
        Assert.True(Press.GameObject.IsActiveInScene);
    }

    /// <summary>Puts a new piece on the ground before the press's doors, and picks it up with E.</summary>
    private Interactable CarryToTheDoors(ItemSO item)
    {
        var front = Press.GameObject.WorldPose.Apply(new Vector3(0, 0, 3.6f));
        game.Player.Body.Position = front + Vector3.UnitY * .1f;
        game.Player.Wait(seconds: .3f);
        game.Player.AimAt(Press.DoorsEntrance.Position);
        var eye = game.App.Stage.MainCamera!.GameObject;
        // Placed along the line of sight to the doors, so the piece lies between player and press,
        // with no other object to aim past.
        var ground = (eye.Position + eye.Forward * 1.4f) with { Y = .1f };
        var piece = Managers.InteractablesManager.Create(item, ground, Quaternion.Identity)!;
        game.Run.Tick();
        game.Player.AimAt(piece.GameObject.Position + Vector3.UnitY * .05f);
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));
        game.Screen.Press(Key.E);
        game.Player.AimAt(Press.DoorsEntrance.Position);
        // Gives the prompt time to follow the new aim. It is not checked here, since callers also
        // bring pieces that the press refuses.
        game.Player.Wait(seconds: .5f);
        return piece;
    }

    private void PushCartTo(Vector3 place)
    {
        var cart = Managers.CartManager!.Cart;
        // The cart is set down, not steered, so old speed is taken off it, or it might roll out of
        // the area during the wait.
        cart.Rigidbody!.Velocity = Vector3.Zero;
        cart.GameObject.Position = place + Vector3.UnitY * .1f;
        game.Player.Wait(seconds: .3f);
    }

    // Things held fast at a magnet over the drop area, as the crane would report them.
    private List<Interactable> Magnet(params ItemSO[] items)
    {
        var over = Presses.CraneScrapInputArea.GameObject.Position + Vector3.UnitY * .8f;
        return
        [
            .. items.Select((item, i) =>
            {
                // Five things hang in a row from -0.6 to 0.6 around the middle of the area, 0.3
                // apart.
                var place = over + Vector3.UnitX * (.3f * i - .6f);
                var thing = Managers.InteractablesManager.Create(item, place, Quaternion.Identity)!;
                // Kinematic bodies do not fall, so they stay above the area as if the magnet held
                // them.
                thing.Rigidbody!.IsKinematic = true;
                return thing;
            }),
        ];
    }
}
