/*
 * Plays the garage from the yard with a simulated player who walks, presses keys and clicks, then
 * checks both the screens and the managers behind them. StandAt places the player, EnterAtTheDoor
 * builds on it to get inside, and the two Carry overloads put a thing in the player's hands.
 * Between an action and its check the tests let game time pass, because the door area and the
 * screens are given time to react; where a check follows with no wait, the change is expected at
 * once. Each test owns its TestGame, which must exist before Main is read.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Garage;

public sealed class GarageTests : IDisposable
{
    // In front of the open door, well out of it, and on the way in.
    private static readonly Vector3 Outside = new(YardPlan.Garage.X, 0, 21);
    /// <summary>
    /// Lies inside the door area, 5.8 units nearer than Outside, so that walking between the two
    /// crosses its edge.
    /// </summary>
    private static readonly Vector3 AtTheDoor = new(YardPlan.Garage.X, 0, 15.2f);

    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These three look the objects up at each use and keep no reference, so a test can go on using
    /// them after game.Restart().
    /// </summary>
    private static MainManager Main => MainManager.Instance;
    private static GarageManager Garage => Main.GarageManager!;
    private static GaragePanel Menu => Main.UIManager.MainscreenPanel.GaragePanel!;

    /// <summary>
    /// Follows one visit from start to end, counting the entered and left events so that a repeated
    /// one would show up as 2.
    /// </summary>
    [Fact]
    public void Walking_up_shows_the_enter_button_and_E_enters_a_fixed_view_that_leaving_undoes_at_once()
    {
        var entered = 0;
        var left = 0;
        Garage.GarageEntered += () => entered++;
        Garage.GarageLeft += () => left++;
        StandAt(Outside);
        Assert.False(game.Screen.Sees("Enter garage"));
        game.Player.WalkTo(AtTheDoor.X, AtTheDoor.Z);
        game.Player.Wait(0.2f);
        Assert.True(game.Screen.Sees("Enter garage"));
        // Going out again shows that the button follows the player's presence and does not stay
        // once it has been shown.
        game.Player.WalkTo(Outside.X, Outside.Z);
        game.Player.Wait(0.2f);
        Assert.False(game.Screen.Sees("Enter garage"));

        game.Player.WalkTo(AtTheDoor.X, AtTheDoor.Z);
        game.Player.Wait(0.2f);
        game.Screen.Press(Key.E);
        game.Player.Wait(0.2f);

        var camera = game.App.Stage.MainCamera!.GameObject;
        var controls = Main.UIManager.MainscreenPanel.InteractionPanel;
        // Entering moves the camera from the player's body to a fixed place in the garage, so its
        // parent tells which view is in use.
        Assert.Equal(Garage.GarageCameraPlace, camera.Parent);
        Assert.True(game.Screen.Sees("Garage menu"));
        Assert.False(game.Screen.Sees("Enter garage"));
        Assert.False(controls.MovementJoystick.GameObject.IsActiveInScene);
        Assert.False(controls.JumpButton.GameObject.IsActiveInScene);
        Assert.False(controls.RightInteractionButtonsContainer.GameObject.IsActiveInScene);
        // The rotation area stays active although the movement controls go; the view is held still
        // by the lock checked next.
        Assert.True(controls.RotationScreen.GameObject.IsActiveInScene);
        Assert.True(Main.RotationManager.RotationIsLocked);
        Assert.False(game.App.Display.CursorCaptured);
        Assert.Equal(1, entered);

        // Neither the keys nor the mouse move the player or the view.
        var feet = game.Player.Body.Position;
        // Both are taken before any input is sent, to compare with afterwards. The feet may drift
        // by 0.05, but the view must be exactly the same.
        var view = camera.Rotation;
        game.Player.Hold(Key.W, 0.5f);
        game.App.Input.Send(new MouseTravelEvent(new Vector2(80, 30)));
        game.Player.Wait(0.2f);
        Assert.InRange(Vector3.Distance(feet, game.Player.Body.Position), 0, 0.05f);
        Assert.Equal(view, camera.Rotation);

        game.Screen.Click("LeaveGarage");
        // No time passes between the click and these checks: the view, the controls and the event
        // all have to be back at once.
        Assert.Equal(game.Player.Body, camera.Parent);
        Assert.False(Main.RotationManager.RotationIsLocked);
        Assert.True(controls.MovementJoystick.GameObject.IsActiveInScene);
        Assert.True(controls.RightInteractionButtonsContainer.GameObject.IsActiveInScene);
        Assert.False(game.Screen.Sees("Garage menu"));
        Assert.Equal(1, left);
        game.Player.Wait(0.2f);
        // The player never left the door area while inside, so the button has to return without a
        // new step into it.
        Assert.True(game.Screen.Sees("Enter garage"));
    }

    /// <summary>
    /// Shows that a held thing counts for the door area as the player does, in three stages: it
    /// reaches in, it is dropped, and it is carried inside.
    /// </summary>
    [Fact]
    public void A_carried_thing_reaching_the_door_shows_the_button_dropping_it_hides_it_and_entering_drops_it_first()
    {
        var crate = Carry(JunkItems.Crate);
        // Stands three units short of the door spot and faces it, so the crate held in front
        // reaches the area while the body stays out, as the next check confirms.
        StandAt(new Vector3(AtTheDoor.X, 0, 18.2f), facing: AtTheDoor + new Vector3(0, 1, 0));
        Assert.DoesNotContain(Garage.GarageEntrance.CollidingObjects, thing => thing.Tag == GarageManager.PLAYER_TAG);
        Assert.True(game.Screen.Sees("Enter garage"));

        Main.InteractionsManager.ForceInteraction(Drop, crate);
        game.Player.Wait(0.2f);
        Assert.False(game.Screen.Sees("Enter garage"));

        Carry(crate);
        game.Player.WalkTo(AtTheDoor.X, AtTheDoor.Z);
        game.Player.Wait(0.2f);
        Assert.True(game.Screen.Sees("Enter garage"));
        // Uses F where the other tests press E. The garage must be entered and the crate released
        // by that one press, with no wait before the checks.
        game.Screen.Press(Key.F);
        Assert.True(Garage.InGarage);
        Assert.Null(Main.InteractionsManager.CurrentInteraction);
        Assert.False(crate.IsHeld);
        Assert.True(game.Screen.Sees("Garage menu"));
    }

    /// <summary>
    /// Starts with the button in view, because the player stands at the door, and then checks that
    /// taking hold of the cart hides it and that pushing does not bring it back.
    /// </summary>
    [Fact]
    public void Pushing_the_cart_into_the_door_area_shows_nothing()
    {
        var cart = Main.CartManager!.Cart.GameObject;
        cart.SetPositionAndRotation(AtTheDoor with { Y = cart.Position.Y }, Quaternion.Euler(0, 180, 0));
        // The player stands 1.6 units from the cart along its forward direction and looks at the
        // middle of its bed, so that E finds the cart.
        StandAt(AtTheDoor + cart.Forward * 1.6f, facing: cart.WorldPose.Apply(CartModels.Bed.Center));
        Assert.True(game.Screen.Sees("Enter garage"));

        game.Screen.Press(Key.E);
        game.Player.Wait(0.3f);
        // With both the cart and the door in reach, E has to take the cart and must not enter the
        // garage.
        Assert.Equal(Steer, Main.InteractionsManager.CurrentInteraction?.InteractionType);
        Assert.False(game.Screen.Sees("Enter garage"));
        game.Player.Hold(Key.W, 0.6f);
        Assert.False(game.Screen.Sees("Enter garage"));
    }

    /// <summary>
    /// Opens and closes the warehouse twice, first from the yard and then from the garage menu, as
    /// Esc has to lead back to wherever it was opened.
    /// </summary>
    [Fact]
    public void The_warehouse_reached_from_the_garage_comes_back_to_it_but_closing_it_at_its_own_door_stays_in_the_yard()
    {
        var warehouse = Main.UIManager.MainscreenPanel.WarehousePanel!;
        warehouse.OpenWarehouse();
        game.Player.Wait(0.2f);
        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.2f);
        Assert.False(Garage.InGarage);
        Assert.False(game.Screen.Sees("Garage menu"));

        Main.WarehouseManager!.StashInWarehouse(new StashedObjectData(JunkItems.Crate.Id, Color.White, None), 1);
        EnterAtTheDoor();
        game.Screen.Click("EnterWarehouse");
        Assert.True(warehouse.IsOpen);
        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.2f);
        Assert.True(game.Screen.Sees("Garage menu"));
        Assert.Equal(Garage.GarageCameraPlace, game.App.Stage.MainCamera!.GameObject.Parent);
        // The menu's own list has to match the store after coming back; the single crate was put
        // there just before entering.
        Assert.Equal([JunkItems.Crate], Menu.StashedItems);
    }

    /// <summary>
    /// Goes through the whole chain: no craft button, the purchase, the crafting, the stored
    /// result, and a restart that must keep the button.
    /// </summary>
    [Fact]
    public void Once_the_shredder_is_bought_a_found_blueprint_is_crafted_from_the_garage_into_the_warehouse()
    {
        var crafting = Main.CraftingManager!;
        EnterAtTheDoor();
        Assert.False(game.Screen.Sees("GarageCraft"));
        game.Screen.Click("LeaveGarage");

        var station = Main.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == ItemTypes.ShredderStation);
        game.Buy(station, ShredderStation.PRICE);
        // Six metal is just what the barrel uses up, which the checks for 0 metal and a disabled
        // create button below depend on.
        crafting.ChangeResourceAmountBy(ResourceType.Metal, 6);
        EnterAtTheDoor();
        game.Screen.Click("GarageCraft");
        var screen = Main.UIManager.MainscreenPanel.CraftingPanel!;
        Assert.True(screen.IsShown);
        // Compares the list with itself sorted by state. OrderBy is stable, so the two are equal
        // exactly when the states already come in rising order.
        Assert.Equal(screen.Blueprints.OrderBy(each => each.CurrentState), screen.Blueprints);

        // Finds the card by the item its blueprint makes, so the test does not depend on where the
        // sorting has put it.
        var barrel = screen.BlueprintsDisplayingPanel.DisplayedModelElements
            .Single(card => card.UIItemModel is UIBlueprintModel { BlueprintModel.BlueprintSO.ItemSO: var made }
                && made == JunkItems.Barrel);
        game.Screen.Click(barrel.Button);
        game.Screen.Click("Craft it");

        // A crafted item is stored as a white, unrenovated record, and the amount is looked up
        // with an equal one.
        var crafted = new StashedObjectData(JunkItems.Barrel.Id, Color.White, None);
        Assert.Equal(1, Main.WarehouseManager!.GetStashedObjectsAmount(crafted));
        Assert.Equal(0, crafting.CurrentResources[ResourceType.Metal]);
        Assert.True(screen.IsShown);
        Assert.False(screen.BlueprintDescriptionBlock.CreateButton.Interactable);
        Assert.Contains(JunkItems.Barrel, Menu.StashedItems);

        game.Screen.Press(Key.Escape);
        Assert.False(screen.IsShown);
        Assert.True(game.Screen.Sees("Garage menu"));
        game.Player.Wait(1);
        game.Restart();
        // Read without entering the garage again, so the button's state has to be restored by the
        // restart itself.
        Assert.True(Menu.CraftButton.Active);
    }

    /// <summary>
    /// Walks down into the renovation and the workshop and comes back with Esc alone, checking at
    /// each level that one press closes just one thing.
    /// </summary>
    [Fact]
    public void Esc_backs_out_of_the_garage_a_level_at_a_time_storing_what_is_on_a_stand_and_pauses_only_in_the_yard()
    {
        // One record for each branch: the chair can be renovated and the dumpster base can be
        // assembled, so each chooser has its first card to click.
        var chair = new StashedObjectData(JunkItems.GardenChair.Id, Color.White, None);
        var skip = new StashedObjectData(Structures.SmallDumpsterBase.Id, Color.White, None);
        var warehouse = Main.WarehouseManager!;
        warehouse.StashInWarehouse(chair, 1);
        warehouse.StashInWarehouse(skip, 1);
        var pause = Main.UIManager.MainscreenPanel.MenuPanel.GameObject;
        EnterAtTheDoor();

        // A chooser closes, and the menu stays.
        game.Screen.Click("GarageRenovate");
        Assert.True(Menu.RenovationObjectSelectionPanel.IsShown);
        Escape();
        Assert.False(Menu.RenovationObjectSelectionPanel.IsShown);
        Assert.True(game.Screen.Sees("Garage menu"));

        // The renovation is left as its own button leaves it: the chair goes back washed.
        game.Screen.Click("GarageRenovate");
        game.Screen.Click(Menu.RenovationObjectSelectionPanel.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        game.Screen.Click("Select");
        var painter = Main.MousePainterManager!;
        // The stamping is not ready straight after the choice, so the test waits until the painter
        // holds a renewable that is at its Wash step.
        game.Player.WaitUntil(() => painter.StampInteraction?.Renewable?.GetCurrentStep().InteractionType == Wash);
        // Finishes the washing in one call with the largest count there is, in place of painting
        // over the chair with the mouse.
        painter.StampInteraction!.TryToFinishStamping(int.MaxValue);
        game.Player.Wait(0.2f);
        Escape();
        Assert.Null(Main.RenovationManager!.RenovationSlot.DockedRenewable);
        // Searches by ID, because the record that comes back differs from the one stored: its last
        // step is now Wash.
        Assert.Equal(Wash, warehouse.CurrentlyStashedObjects.Single(record => record.ID == chair.ID).LastRenovationStep);
        Assert.True(game.Screen.Sees("Garage menu"));
        Assert.Equal(Garage.GarageCameraPlace, game.App.Stage.MainCamera!.GameObject.Parent);
        Assert.True(Main.RotationManager.RotationIsLocked);

        // In the workshop the parts chooser, which says why it is empty, closes first; then the base goes back into store.
        game.Screen.Click("GarageAssemble");
        game.Screen.Click(Menu.AssemblyObjectSelectionPanel.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        game.Screen.Click("Select");
        var stand = Main.WorkshopManager!.Workshop;
        Assert.NotNull(stand.CurrentComplexBase);
        var slot = stand.CreatedPartSlots[0];
        // Takes the middle of the slot's box from local space to the world and then to the screen,
        // so the click lands on the slot wherever the camera stands. A point the camera cannot
        // project gives null and fails the test here.
        game.Screen.Click(Camera.Main!.WorldToScreen(slot.GameObject.WorldPose.Apply(slot.BoxCollider!.Center))!.Value);
        game.Player.Wait(0.1f);
        Assert.True(game.Screen.Sees("PartsChooserTitle"));
        Assert.True(game.Screen.Sees("NoPartsStored"));
        Escape();
        Assert.False(game.Screen.Sees("PartsChooserTitle"));
        Assert.NotNull(stand.CurrentComplexBase);
        Escape();
        Assert.Null(stand.CurrentComplexBase);
        // Nothing was fitted, so the base must come back as an equal record and can be looked for
        // whole, unlike the chair.
        Assert.Contains(skip, warehouse.CurrentlyStashedObjects);
        Assert.True(game.Screen.Sees("Garage menu"));

        // The menu goes back to the yard, and only there does Esc pause.
        Escape();
        Assert.False(Garage.InGarage);
        Assert.Equal(game.Player.Body, game.App.Stage.MainCamera!.GameObject.Parent);
        // The press that leaves the garage must not also open the pause menu; that takes a second
        // press in the yard.
        Assert.False(pause.Active);
        Escape();
        Assert.True(pause.Active);
    }

    /// <summary>
    /// Presses the key once and gives the screens time to react, so that two calls in a row count
    /// as two separate levels.
    /// </summary>
    private void Escape()
    {
        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.2f);
    }

    /// <summary>
    /// Waits for the button before pressing E, since the key enters only once the door area has
    /// noticed the player, and checks the result so that a failed entry shows up here.
    /// </summary>
    private void EnterAtTheDoor()
    {
        StandAt(AtTheDoor);
        game.Player.WaitUntil(() => game.Screen.Sees("Enter garage"));
        game.Screen.Press(Key.E);
        game.Player.Wait(0.2f);
        Assert.True(Garage.InGarage);
    }

    /// <summary>
    /// Puts the body at the spot without walking and keeps its own height, so the Y of the spot is
    /// ignored. The first wait lets it settle before aiming, and the second lets the aim and the
    /// door area take effect.
    /// </summary>
    private void StandAt(Vector3 spot, Vector3? facing = null)
    {
        game.Player.Body.Position = spot with { Y = game.Player.Body.Position.Y };
        game.Player.Wait(0.3f);
        if (facing is { } point)
            game.Player.AimAt(point);
        game.Player.Wait(0.2f);
    }

    /// <summary>
    /// Picks the unit of the item nearest to Outside, as the yard may hold several of them.
    /// </summary>
    private Interactable Carry(ItemSO item) => Carry(Main.InteractablesManager.ExistingInteractables
        .Where(each => each.ItemSO == item)
        .MinBy(each => Vector3.Distance(each.GameObject.Position, Outside))!);

    /// <summary>
    /// Forces the Move interaction, so the player need not be near the thing or look at it. The
    /// check makes sure it is really held before a test builds on that.
    /// </summary>
    private Interactable Carry(Interactable thing)
    {
        Main.InteractionsManager.ForceInteraction(Move, thing);
        game.Player.Wait(0.3f);
        Assert.True(thing.IsHeld);
        return thing;
    }
}
