/*
 * Plays a chain of two tasks from the yard to the wallet: an item is picked up, the finished task
 * is claimed from its card, the reward is taken doubled through a video, and the following task
 * takes over the list and the banner. The game is built with these tasks in place of the usual
 * ones and with fake video and consent services. The steps depend on each other, so their order
 * and the short waits between them matter.
 */
using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Tasks;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Services;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tests.UI;

/// <summary>A task of a yard of its own, done, claimed and taken doubled through the task screens, as a player would.</summary>
public sealed class TaskClaimTests : IDisposable
{
    /// <summary>
    /// Shares its ID with the wheel fixture, whose text the banner is expected to show at the end.
    /// It needs two events.
    /// </summary>
    private static readonly TaskScriptableObject Next = new()
    {
        ID = TaskFixture.Wheel.ID,
        Type = TaskType.PickUpAnObject,
        EventsRequiredToComplete = 2,
        DisplayOnMainscreen = true,
    };

    /// <summary>
    /// One pickup completes it, and 120 in cash gives the popup its "120" and "240". The chained
    /// task must appear once this one is closed.
    /// </summary>
    private static readonly TaskScriptableObject Lift = new()
    {
        ID = TaskFixture.Sale.ID,
        Type = TaskType.PickUpAnObject,
        EventsRequiredToComplete = 1,
        CashToEarn = 120,
        DisplayOnMainscreen = true,
        ShowFinishDescription = true,
        ChainTasks = [Next],
    };

    private readonly TestGame game;
    private FakeRewardedVideos? videos;

    public TaskClaimTests()
    {
        game = new TestGame
        {
            Scenes = RustvaleGame.WithTasks([Lift], DailyOrders.Packs),
            Services = app =>
            {
                // Keeps a single fake even if this delegate is run more than once.
                videos ??= new FakeRewardedVideos(app);
                app.Registry.Set<IRewardedVideos>(videos);
                app.Registry.Set<IConsent>(new FakeConsent());
            },
        }.ToYard();
        TaskFixture.AddTexts(game.App);
    }

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static MainscreenPanel Hud => Main.UIManager.MainscreenPanel;

    [Fact]
    public void A_task_done_in_the_yard_is_claimed_from_its_card_and_taken_doubled_by_a_video_and_the_banner_moves_on()
    {
        game.Player.Wait(0.2f);
        Assert.Contains("Sell anything", game.Screen.Texts);

        // Last throws if the yard holds no barrel, so a missing item fails here and not in a later
        // assertion.
        PickUp(game.Objects().Select(each => each.Get<Interactable>()).Last(each => each.ItemSO == JunkItems.Barrel));
        var list = Hud.TasksPanel!;
        var row = Assert.Single(list.TaskElements);
        Assert.True(row.Blinking);

        game.Screen.Press(Key.T);
        game.Player.Wait(0.1f);
        game.Screen.Click(list.TaskElements[0].TaskButton);
        Assert.False(game.Screen.Sees("Skip task"));
        game.Screen.Click("Claim task");
        game.Player.Wait(0.1f);
        Assert.Equal(("120", "240"), (Hud.FinishedPanel!.CostText.Text, Hud.FinishedPanel.WatchAdCostText.Text));

        // Read after the claim and before the reward is taken, so the rise of 240 (twice 120) can
        // come only from the popup.
        var cash = Main.CashManager.CurrentCash;
        game.Screen.Click("Take reward doubled");
        game.Player.Wait(0.5f);

        Assert.Equal(cash + 240, Main.CashManager.CurrentCash);
        Assert.False(Hud.FinishedPanel.IsShown);
        // The finished task stays in the manager's list as Closed, but it has no row on the panel,
        // hence the single element below.
        Assert.Equal([TaskStatus.Closed, TaskStatus.ToDo], Main.TasksManager!.CurrentTasks.Select(task => task.Status));
        Assert.Equal(Next.ID, Assert.Single(list.TaskElements).TaskModel!.ID);
        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.1f);
        Assert.Contains("Somewhere in the heaps lies a wheel. Dig it out.", game.Screen.Texts);
    }

    private void PickUp(Interactable thing)
    {
        var body = game.Player.Body;
        // The offset is turned by the body's rotation, so the item lands 1.8 units along the
        // body's own third axis whichever way the player faces.
        thing.GameObject.Position = body.Position + body.Rotation * new Vector3(0, 0.3f, 1.8f);
        game.Player.Wait(seconds: 0.5f);
        // The collider's centre is converted to world space after the wait, because the item may
        // have moved while it settled.
        game.Player.AimAt(thing.GameObject.WorldPose.Apply(thing.Colliders[0].Center));
        game.Player.Wait(seconds: 0.2f);
        game.Screen.Press(Key.E);
        game.Player.Wait(seconds: 0.2f);
    }
}
