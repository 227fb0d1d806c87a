/*
 * Plays through attaching parts to the scrap shack and buying it, in a yard run by TestGame. A
 * test usually stands the player before the shack, picks up a part found by Loose, and reads the
 * result from the Buildable's value and slots and from the attach button. StandBeforeTheShack has
 * to come before Carry, which places the part along the player's line of sight. Several tests end
 * with a restart to see what was saved.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Building;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Machines;

public sealed class BuildingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so that after game.Restart() the
    /// tests read the managers of the running game.
    /// </summary>
    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private Buildable Shack =>
        Managers.BuildingManager!.Buildables.Single(each => each.SavableGameObject!.ItemSO == ScrapShack.Item);
    private bool AttachShown => Managers.UIManager.MainscreenPanel.BuildingPanel!.AttachButton.GameObject.IsActiveInScene;

    [Fact]
    public void A_pallet_carried_to_the_shack_is_attached_with_F_and_its_worth_stays_off_the_price_after_a_restart()
    {
        var pallet = Loose(ItemTypes.Pallet);
        StandBeforeTheShack();
        var eye = game.App.Stage.MainCamera!.GameObject;
        pallet.Rigidbody!.Velocity = Vector3.Zero;
        // Follows the line of sight but is set down near the ground, whatever the pitch of the
        // camera; the velocity is cleared first so that the pallet does not drift off.
        pallet.GameObject.Position = (eye.Position + eye.Forward * 1.6f) with { Y = 0.1f };
        game.Player.AimAt(pallet.GameObject.Position);
        // The prompt must be there before E is pressed, because the key acts on what the player is
        // aiming at.
        game.Player.WaitUntil(() => game.Screen.Sees("Move"));

        game.Screen.Press(Key.E);
        game.Player.WaitUntil(() => AttachShown);
        Assert.True(game.Screen.Sees("Attach"));
        game.Screen.Press(Key.F);
        game.Run.Tick();

        Assert.False(pallet.IsAlive);
        Assert.False(AttachShown);
        // Attaching also has to end the carrying, or the player would go on holding a destroyed
        // pallet.
        Assert.Null(Managers.InteractionsManager.CurrentInteraction);
        Assert.Equal(ScrapShack.PRICE - pallet.GetFullValue(), Shack.GetValue());
        var filled = Assert.Single(Shack.AttachablePartSlots, slot => slot.IsOccupied);
        Assert.Equal((ItemTypes.Pallet, filled.AttachedMaterial), (filled.AttachablePartType, filled.MeshRenderer.Material));

        game.Player.Wait(seconds: 2);
        game.Restart();
        // The reduced price must come from the save, since a newly set up shack would cost
        // ScrapShack.PRICE.
        Assert.Equal(ScrapShack.PRICE - pallet.GetFullValue(), Shack.GetValue());
        var occupied = Shack.AttachablePartSlots.Where(slot => slot.IsOccupied).Select(slot => slot.AttachablePartType);
        Assert.Equal([ItemTypes.Pallet], occupied);
        Assert.Equal(2, Shack.AttachableItemTypes.Count(type => type == ItemTypes.Pallet));
    }

    [Fact]
    public void The_price_stops_at_nothing_and_a_button_left_over_from_a_part_gone_elsewhere_attaches_nothing()
    {
        // Low enough for one barrel to use up, so the expected 0 shows that the price does not
        // turn negative.
        Shack.SetValue(30);
        StandBeforeTheShack();
        var barrel = Carry(Loose(ItemTypes.Barrel));
        Assert.True(AttachShown);

        Managers.UIManager.MainscreenPanel.BuildingPanel!.AttachButton.Click();
        game.Run.Tick();
        Assert.Equal(0, Shack.GetValue());
        Assert.False(barrel.IsAlive);

        var drum = Carry(Loose(ItemTypes.Barrel));
        Assert.True(AttachShown);
        // The drum vanishes while its button still shows, and F is pressed before another tick
        // could hide it.
        drum.Destroyed = true;
        game.Screen.Press(Key.F);
        game.Run.Tick();
        // The one occupied slot is the first barrel's.
        Assert.Equal(1, Shack.AttachablePartSlots.Count(slot => slot.IsOccupied));
        Assert.False(AttachShown);

        game.Player.Wait(seconds: 2);
        game.Restart();
        Assert.Equal(0, Shack.GetValue());
        Assert.Equal(1, Shack.AttachablePartSlots.Count(slot => slot.IsOccupied));
    }

    [Fact]
    public void The_button_shows_for_a_part_that_fits_hides_on_dropping_and_shows_again_when_picked_up_inside()
    {
        StandBeforeTheShack();
        var cone = Carry(Loose(ItemTypes.TrafficCone));
        Assert.False(AttachShown);
        // The cone has to leave the player's hands before the sheet can be carried.
        Managers.InteractionsManager.ForceInteraction(Drop, cone);

        var sheet = Carry(Loose(ItemTypes.FlatMetalScrap));
        Assert.True(AttachShown);
        Managers.InteractionsManager.ForceInteraction(Drop, sheet);
        game.Run.Tick();
        Assert.False(AttachShown);

        game.Player.Wait(seconds: 0.2f);
        // Picked up without Carry, so neither the sheet nor the player is moved: the button has to
        // return although nobody enters the building area anew.
        Managers.InteractionsManager.ForceInteraction(Move, sheet);
        game.Run.Tick();
        Assert.True(AttachShown);
    }

    /// <summary>
    /// A value above zero makes an attached part show in the price. First throws if the yard has no
    /// such thing.
    /// </summary>
    private Interactable Loose(ItemTypes type) => Managers.InteractablesManager.ExistingInteractables
        .First(each => each.ItemType == type && each.HasInteractionType(Move, considerLocked: false) && each.GetFullValue() > 0);

    // Picks the thing up where the player stands, which is inside the shack's building area.
    private Interactable Carry(Interactable thing)
    {
        var eye = game.App.Stage.MainCamera!.GameObject;
        thing.GameObject.Position = eye.Position + eye.Forward * 1.5f;
        // A tick lets the game take in the new position before the pick-up is forced.
        game.Run.Tick();
        Managers.InteractionsManager.ForceInteraction(Move, thing);
        game.Player.Wait(seconds: 0.5f);
        return thing;
    }

    [Fact]
    public void The_shack_is_bought_for_what_is_left_of_its_price_and_stays_bought()
    {
        Shack.SetValue(100);
        var cash = Managers.CashManager.CurrentCash;
        StandBeforeTheShack();
        game.Player.WaitUntil(() => game.Screen.Sees("Buy"));

        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 2);
        // The cash falls by the 100 that was left, not by the full price.
        Assert.Equal(cash - 100, Managers.CashManager.CurrentCash);
        Assert.True(Shack.SavableGameObjectData!.Bought);

        game.Restart();
        // Searched among the game's objects by its item, so the check does not depend on a bought
        // shack still being listed as a Buildable.
        var shack = game.Objects().Select(each => each.Get<Interactable>()).Single(each => each.ItemSO == ScrapShack.Item);
        Assert.True(shack.SavableGameObjectData!.Bought);
        Assert.Equal(cash - 100, Managers.CashManager.CurrentCash);
    }

    /// <summary>
    /// Puts the player 3.4 units in front of the shack and slightly above the ground, lets him
    /// settle for 0.3 seconds, and only then aims, since the direction depends on where he ends up.
    /// </summary>
    private void StandBeforeTheShack()
    {
        var front = YardPlan.ScrapShack.Offset(0, 3.4f);
        game.Player.Body.Position = front.Position + Vector3.UnitY * 0.1f;
        game.Player.Wait(seconds: 0.3f);
        game.Player.AimAt(YardPlan.ScrapShack.Position + Vector3.UnitY * 0.6f);
    }
}
