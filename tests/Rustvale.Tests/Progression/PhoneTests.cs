/*
 * Follows a travel task from the phone's list to its pay, by clicking the same texts and buttons
 * as a player. The constructor gives the game the fixture's scenes before it goes to the yard and
 * adds the fixture's texts afterwards. Haul and Delivery are found by ID at each use, so they give
 * the current models after a restart too. OpenPhone is the way in for the long test, while the
 * second test calls the task manager directly.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.UI.Travel;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tests.Progression;

/// <summary>The phone in the yard, on which travel tasks are taken on and claimed.</summary>
public sealed class PhoneTests : IDisposable
{
    private readonly TestGame game;

    public PhoneTests()
    {
        game = new TestGame();
        // The scenes have to be set before the yard loads, as the tasks are built from them; the
        // texts need the running app and so come after.
        game.Scenes = TravelFixture.Scenes(TravelFixture.Cars());
        game.ToYard();
        TravelFixture.AddTexts(game.App);
    }

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static TasksManager Tasks => Main.TasksManager!;
    private static PhonePanel Phone => Main.UIManager.MainscreenPanel.PhonePanel!;
    private static TaskModel Haul => Tasks.TravelTasks.Single(task => task.ID == TravelFixture.Haul.ID);
    private static TaskModel Delivery => Tasks.TravelTasks.Single(task => task.ID == TravelFixture.Delivery.ID);

    [Fact]
    public void A_job_is_taken_on_marked_on_the_map_and_once_done_claimed_on_the_phone_for_its_pay()
    {
        // The gate station is bought first, and the road map that the job's card refers to stands
        // in its booth.
        game.Buy(game.Objects(ItemTypes.GateStation).Single().Get<Interactable>(), GateStand.PRICE);
        Assert.Equal(TaskStatus.Available, Haul.Status);
        Assert.Equal(TaskStatus.Unavailable, Delivery.Status);

        OpenPhone();
        // Only the available job is listed. Delivery stays off the list until Haul has been
        // claimed, which the check after the claim shows.
        Assert.Equal([Haul], Phone.TravelTasksButtons.Select(button => button.TaskModel));
        game.Screen.Click("Clear the lot");
        Assert.True(game.Screen.Sees("Take the job"));
        Assert.False(game.Screen.Sees("Claim"));
        Assert.False(game.Screen.Sees("Travel task underway"));
        Assert.Empty(game.Screen.TextFaults());

        // Taken, the card loses its button and says where to go instead of falling silent.
        game.Screen.Click("Take the job");
        Assert.Equal(TaskStatus.ToDo, Haul.Status);
        Assert.False(game.Screen.Sees("Take the job"));
        Assert.True(game.Screen.Sees("Taken. Drive there from the road map in the gate booth, then ring back here for the pay."));
        Assert.Empty(game.Screen.TextFaults());
        // Taking the job marks its own area, index 0, and leaves the next one unmarked; claiming
        // it takes the mark away again.
        Assert.True(Main.MapManager!.MapModel.AreasStates[0].TasksToDo);
        Assert.False(Main.MapManager.MapModel.AreasStates[1].TasksToDo);

        // Done in its own scene, it reaches the yard through the save, where the phone blinks for it.
        Tasks.MakeTaskReadyToClaim(Haul);
        game.Player.Wait(3);
        game.Restart();
        // The restart builds a new app, so the fixture's texts must be added again before anything
        // is clicked by its text.
        TravelFixture.AddTexts(game.App);
        Assert.True(Main.UIManager.MainscreenPanel.PhoneButtonBlinker!.Blinking);
        // Read after the restart and before the claim, so the later difference is exactly the pay
        // of this one job.
        var cash = Main.CashManager.CurrentCash;

        OpenPhone();
        game.Screen.Click("Clear the lot");
        Assert.False(game.Screen.Sees("Taken. Drive there from the road map in the gate booth, then ring back here for the pay."));
        game.Screen.Click("Claim");
        game.Player.Wait(.5f);
        Assert.Equal(1, Tasks.TravelTasksDone);
        Assert.Equal(cash + TravelFixture.Haul.CashToEarn, Main.CashManager.CurrentCash);
        Assert.Equal(TaskStatus.Closed, Haul.Status);
        Assert.Equal([Delivery], Phone.TravelTasksButtons.Select(button => button.TaskModel));
        Assert.False(Main.MapManager!.MapModel.AreasStates[0].TasksToDo);

        game.Screen.Click("Close");
        Assert.False(Phone.IsOpen);
        Assert.False(Main.UIManager.MainscreenPanel.PhoneButtonBlinker!.Blinking);
    }

    private void OpenPhone()
    {
        // While the cursor is captured the phone's button cannot be clicked, so Tab frees it
        // first. When it is already free the key is left out, as it might capture it again.
        if (game.App.Display.CursorCaptured)
            game.Screen.Press(Key.Tab);
        game.Screen.Click("Phone button");
        game.Player.Wait(.1f);
        Assert.True(Phone.IsOpen);
        // The handset is held up over the yard, which stays in view behind it.
        Assert.NotNull(game.App.Stage.MainCamera);
    }

    [Fact]
    public void A_claim_clicked_twice_or_for_a_task_not_ready_counts_once()
    {
        Tasks.MakeTaskReadyToClaim(Haul);
        // The first claim closes Haul, so the second finds nothing ready, and Delivery was never
        // made ready. Three calls therefore count as one.
        Tasks.ClaimTravelTask(Haul, null);
        Tasks.ClaimTravelTask(Haul, null);
        Tasks.ClaimTravelTask(Delivery, null);

        Assert.Equal(1, Tasks.TravelTasksDone);
    }
}
