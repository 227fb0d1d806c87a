/*
 * Checks how the task list, the card, the banner, the tasks button and the reward popup react to
 * task states, in a game brought to the yard with fake video and consent services. Most tests
 * build task models, feed them to the list through Rebuild, choose a row with Select where the
 * card is needed, and then read the screen. The popup tests skip the list and hand finished tasks
 * to the popup directly. The helpers read the live panels through MainManager.Instance, so they
 * work only once the constructor has launched the game.
 */
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Ads;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.UI.Tasks;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tests.UI;

/// <summary>The task list, its card, the banner, the tasks button and the reward popup, in the shipped yard.</summary>
public sealed class TaskScreensTests : IDisposable
{
    private readonly FakeConsent consent = new();
    private readonly TestGame game;
    /// <summary>
    /// Assigned by the Services delegate during launch and not by the constructor itself, hence
    /// nullable and read with a null-forgiving mark in the tests.
    /// </summary>
    private FakeRewardedVideos? videos;

    public TaskScreensTests()
    {
        game = new TestGame
        {
            Services = app =>
            {
                // The first fake is kept if the delegate runs again, so the calls counted by the
                // tests stay on one object.
                videos ??= new FakeRewardedVideos(app);
                app.Registry.Set<IRewardedVideos>(videos);
                app.Registry.Set<IConsent>(consent);
            },
        }.ToYard();
        TaskFixture.AddTexts(game.App);
    }

    /// <summary>
    /// xUnit disposes the instance after each test, so no game outlives the test that launched it.
    /// </summary>
    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static MainscreenPanel Hud => Main.UIManager.MainscreenPanel;
    private static TasksPanel List => Hud.TasksPanel!;
    private static TaskDescriptionPanel Card => List.TaskDescriptionPanel;
    private static FinishedPanel Popup => Hud.FinishedPanel!;

    /// <summary>
    /// The defaults give a yard task that takes one event, is claimed by hand and has no banner
    /// mark, so a test names only what it varies.
    /// </summary>
    private static TaskScriptableObject Asset(
        string id, bool banner = false, bool autoClaim = false, bool claimable = true, int required = 1,
        SceneType scene = SceneType.Game) => new()
        {
            ID = id,
            DisplayOnMainscreen = banner,
            AutoClaimOnFinish = autoClaim,
            ClaimableInTasksPanel = claimable,
            EventsRequiredToComplete = required,
            SceneType = scene,
        };

    /// <summary>
    /// Replaces the list's tasks and returns what was announced for the banner during that call; a
    /// null entry means that no task was named. The handler is attached only around
    /// InitializeTasks, so later announcements are not collected. Removing it works because two
    /// delegates made from the same list and method compare equal.
    /// </summary>
    private List<TaskModel?> Rebuild(params TaskModel[] tasks)
    {
        List<TaskModel?> reported = [];
        List.MainscreenTaskAvailable += reported.Add;
        List.InitializeTasks(tasks);
        List.MainscreenTaskAvailable -= reported.Add;
        game.Player.Wait(0.1f);
        return reported;
    }

    private void Open()
    {
        // The key toggles the list, so pressing it while the list is open would close it.
        if (!List.IsOpen)
            game.Screen.Press(Key.T);
        game.Player.Wait(0.1f);
    }

    /// <summary>
    /// Opens the list if needed and clicks the task's row. The task must have been passed to
    /// Rebuild in an open status, since Single throws when no row carries it.
    /// </summary>
    private void Select(TaskModel task)
    {
        Open();
        game.Screen.Click(List.TaskElements.Single(row => row.TaskModel == task).TaskButton);
    }

    // Statuses and banner marks of the tasks a, b and c in list order; the rows made, and the banner's task. In turn:
    // nothing open, the first marked of two, a marked task that is not open, and none marked.
    public static TheoryData<TaskStatus[], bool[], string[], string?> Rebuilds => new()
    {
        { [TaskStatus.Unavailable, TaskStatus.Closed, TaskStatus.Available], [true, true, true], [], null },
        { [TaskStatus.ToDo, TaskStatus.ReadyToClaim, TaskStatus.ToDo], [false, true, true], ["a", "b", "c"], "b" },
        { [TaskStatus.Available, TaskStatus.ToDo, TaskStatus.CashClaimed], [true, false, false], ["b"], "b" },
        { [TaskStatus.FreezedByBonus, TaskStatus.ReadyToClaim, TaskStatus.ToDo], [false, false, false], ["b", "c"], "b" },
    };

    /// <summary>
    /// A marked open task wins the banner even when an unmarked one stands before it: in the second
    /// case "a" is open but "b" is named. With no marked task open, the first open one is used: in
    /// the third case "a" is marked but only Available, so "b" is named.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rebuilds))]
    public void A_rebuild_makes_a_row_for_each_open_task_and_names_one_banner_task(
        TaskStatus[] statuses, bool[] marks, string[] rows, string? banner)
    {
        string[] ids = ["a", "b", "c"];
        var tasks = ids.Select((id, i) => TaskFixture.Model(Asset(id, banner: marks[i]), statuses[i])).ToArray();
        // Leaves a row behind for the next rebuild to replace, so leftovers can be noticed.
        Rebuild(TaskFixture.Model(Asset("old"), TaskStatus.ToDo));

        var reported = Rebuild(tasks);

        Assert.Equal(rows, List.TaskElements.Select(row => row.TaskModel!.ID));
        // Counts the rows under the parent as well, because an old row could be gone from
        // TaskElements and still be on the screen. Children already destroyed are left out.
        Assert.Equal(rows.Length, List.TasksList.GameObject.Children.Count(child => !child.IsDestroyed));
        // Exactly one announcement is expected even when nothing is open; it then carries null and
        // the banner is off.
        Assert.Equal(banner, Assert.Single(reported)?.ID);
        Assert.Equal(banner is not null, Hud.MainTaskDisplayPanel!.Banner.Active);
        Assert.Equal((rows.Length > 0, rows.Length == 0), (List.Content.Active, List.EmptyNote.Active));
    }

    [Fact]
    public void Only_a_ready_task_that_waits_for_the_player_blinks_and_its_mark_goes_to_and_fro_in_colour()
    {
        var waiting = TaskFixture.Model(Asset("waiting"), TaskStatus.ReadyToClaim);
        var auto = TaskFixture.Model(Asset("auto", autoClaim: true), TaskStatus.ReadyToClaim);
        var todo = TaskFixture.Model(Asset("todo"), TaskStatus.ToDo);
        Rebuild(waiting, auto, todo);
        Open();

        Assert.Equal([true, false, false], List.TaskElements.Select(row => row.Blinking));
        var mark = List.TaskElements[0].TaskImage;
        List<Color> colours = [];
        // Twelve looks a quarter of a second apart cover three seconds, so both ends of the colour
        // change are caught without knowing where in the cycle the blink began.
        for (var i = 0; i < 12; i++)
        {
            game.Player.Wait(0.25f);
            colours.Add(mark.Color);
        }

        Assert.True(mark.Active);
        // At one look the mark must be clearly greener than red, and at another its red and blue
        // must both be nearly full, which proves that it changes and returns.
        Assert.Contains(colours, colour => colour.G > colour.R + 0.2f);
        Assert.Contains(colours, colour => colour.R > 0.9f && colour.B > 0.9f);
        Assert.False(List.TaskElements[1].TaskImage.Active);
    }

    /// <summary>
    /// Columns are status, claimable in the panel, scene, claim button expected and skip button
    /// expected. A ready task that cannot be claimed here gets neither button, and neither does a
    /// task to do that belongs to the home scene.
    /// </summary>
    public static TheoryData<TaskStatus, bool, SceneType, bool, bool> Buttons => new()
    {
        { TaskStatus.ReadyToClaim, true, SceneType.Game, true, false },
        { TaskStatus.ReadyToClaim, false, SceneType.Game, false, false },
        { TaskStatus.ToDo, true, SceneType.Game, false, true },
        { TaskStatus.ToDo, true, SceneType.Home, false, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_card_offers_claim_only_for_a_claimable_ready_task_and_skip_only_for_a_task_of_the_yard_to_do(
        TaskStatus status, bool claimable, SceneType scene, bool claim, bool skip)
    {
        var task = TaskFixture.Model(Asset("card", claimable: claimable, scene: scene), status);
        Rebuild(task);
        Select(task);

        Assert.Equal((claim, skip), (game.Screen.Sees("Claim task"), game.Screen.Sees("Skip task")));
    }

    [Fact]
    public void The_card_shows_progress_only_past_one_event_and_tells_the_giver_title_text_and_rewards()
    {
        // Three of the five events are done, which gives the "3/5" below.
        var sort = TaskFixture.Model(TaskFixture.Sort, TaskStatus.ToDo, 3);
        var sale = TaskFixture.Model(TaskFixture.Sale, TaskStatus.ToDo);
        Rebuild(sort, sale);

        Select(sort);
        Assert.True(game.Screen.Sees("Task progress"));
        Assert.Contains("3/5", game.Screen.Texts);
        Assert.Contains("From Uncle Vern", game.Screen.Texts);
        Assert.Contains("Sort it out", game.Screen.Texts);
        Assert.Equal(("300", "2"), (Card.CashToEarnText.Text, Card.EmeraldsToEarnText.Text));
        Assert.True(game.Screen.Sees("Task card emeralds"));

        // The same card is filled again, so the progress and emeralds shown for the previous task
        // must be hidden and not merely left unset.
        Select(sale);
        Assert.False(game.Screen.Sees("Task progress"));
        Assert.Equal((true, false), (game.Screen.Sees("Task card cash"), game.Screen.Sees("Task card emeralds")));
        Assert.Empty(game.Screen.TextFaults());

        game.App.Localiser.Language = "Deutsch";
        // Choosing the task again after the language change fills the card anew, so the giver's
        // name and preposition are read in German.
        Select(sort);
        game.Player.Wait(0.1f);
        Assert.Contains("Von Onkel Vern", game.Screen.Texts);
        Assert.Empty(game.Screen.TextFaults());
    }

    [Fact]
    public void Claiming_hides_the_card_and_its_button_first_and_a_task_chosen_twice_is_claimed_once_with_no_callback()
    {
        var task = TaskFixture.Model(Asset("claim"), TaskStatus.ReadyToClaim);
        Rebuild(task);
        List<(bool CardShown, bool ButtonShown, Action<TaskModel>? Callback)> claims = [];
        // The handler records what is visible at the moment the claim is raised, so hiding the
        // card or button after the event would be caught.
        Main.UIManager.TaskCashClaim += (claimed, callback) =>
            claims.Add((Card.IsShown, Card.ClaimButton.Active, callback));

        Select(task);
        // Choosing the same task again must not attach the claim action a second time; a doubled
        // handler would leave two entries in claims.
        Select(task);
        game.Screen.Click("Claim task");

        Assert.Equal([(false, false, null)], claims);
        Assert.True(game.Screen.Sees("No task chosen"));
    }

    [Fact]
    public void A_skip_reaches_the_task_manager_before_the_video_is_asked_for()
    {
        var task = TaskFixture.Model(Asset("skip"), TaskStatus.ToDo);
        Rebuild(task);
        List<string> heard = [];
        // The count is put into the text when the event fires, so "after 0 videos" proves the
        // order, which a count taken at the end could not.
        Main.UIManager.TaskSkip += skipped => heard.Add($"{skipped.ID} after {Shown()} videos");

        Select(task);
        game.Screen.Click("Skip task");
        game.Player.Wait(0.2f);

        Assert.Equal(["skip after 0 videos"], heard);
        Assert.Equal(1, Shown());

        // Counts afresh at each call, giving 0 inside the handler and 1 after the wait.
        int Shown() => videos!.Calls.Count(call => call == "show");
    }

    [Fact]
    public void The_banner_shows_the_short_objective_with_its_count_or_else_the_description_and_the_rewards_it_has()
    {
        var banner = Hud.MainTaskDisplayPanel!;
        Rebuild(TaskFixture.Model(TaskFixture.Sort, TaskStatus.ToDo, 3));
        Assert.Contains("Sell in the right bins: 3/5", game.Screen.Texts);
        Assert.Equal((true, true, true), (banner.CashBlock.Active, banner.EmeraldsBlock.Active, banner.BlueprintsBlock.Active));
        Assert.Equal(("300", "2", "2"), (banner.CashText.Text, banner.EmeraldsText.Text, banner.BlueprintsText.Text));

        // This task has no short objective to show, so the banner falls back to its description,
        // and the blueprints of the previous task must disappear.
        Rebuild(TaskFixture.Model(TaskFixture.Wheel, TaskStatus.ToDo));
        Assert.Contains("Somewhere in the heaps lies a wheel. Dig it out.", game.Screen.Texts);
        Assert.Equal((true, true, false), (banner.CashBlock.Active, banner.EmeraldsBlock.Active, banner.BlueprintsBlock.Active));

        // With no reward to show, the reward block goes while the banner itself stays.
        Rebuild(TaskFixture.Model(new TaskScriptableObject { ID = TaskFixture.Sale.ID, CashToEarn = 0 }, TaskStatus.ToDo));
        Assert.Equal((true, false), (banner.Banner.Active, banner.RewardBlock.Active));
        Assert.Empty(game.Screen.TextFaults());
    }

    [Fact]
    public void The_banner_says_where_to_claim_only_while_its_task_waits_for_a_claim_by_hand()
    {
        // A ready task claimed by hand shows the hint; the same task still to do does not, and
        // neither does a ready one that claims itself.
        var hint = Hud.MainTaskDisplayPanel!.ClaimHint!;
        (TaskScriptableObject Asset, TaskStatus Status, bool Shown)[] cases =
        [
            (TaskFixture.Sort, TaskStatus.ReadyToClaim, true),
            (TaskFixture.Sort, TaskStatus.ToDo, false),
            (new TaskScriptableObject { ID = TaskFixture.Sale.ID, AutoClaimOnFinish = true, DisplayOnMainscreen = true },
                TaskStatus.ReadyToClaim, false),
        ];
        foreach (var (asset, status, shown) in cases)
        {
            // The full event count is passed in each case, even for the task to do, so the hint
            // has to follow the status and not the progress.
            Rebuild(TaskFixture.Model(asset, status, asset.EventsRequiredToComplete));
            Assert.Equal(shown, hint.GameObject.IsActiveInScene);
            Assert.Equal(shown, game.Screen.Texts.Contains("Claim in Tasks"));
            Assert.Empty(game.Screen.TextFaults());
        }

        // Once claimed the task leaves the list, and what follows has nothing waiting.
        Rebuild(TaskFixture.Model(TaskFixture.Wheel, TaskStatus.ToDo));
        Assert.False(hint.GameObject.IsActiveInScene);

        // The longer words, beside every kind of reward, still fit.
        game.App.Localiser.Language = "Deutsch";
        // Five is the full count of this task, and its cash, emeralds and blueprints leave the
        // hint the least room.
        Rebuild(TaskFixture.Model(TaskFixture.Sort, TaskStatus.ReadyToClaim, 5));
        Assert.Contains("In den Aufgaben abholen", game.Screen.Texts);
        Assert.Empty(game.Screen.TextFaults());
    }

    [Fact]
    public void The_tasks_button_and_its_key_toggle_the_list_and_stop_the_blink_and_the_menu_button_closes_the_list_first()
    {
        Hud.TriggerTasksBlinking();
        // Gives the blink time to move the colour away from white before it is compared.
        game.Player.Wait(0.3f);
        Assert.True(Hud.TasksButton!.TasksBlinking);
        Assert.NotEqual(Color.White, Hud.TasksButton.Blinker.Image.Color);

        game.Screen.Press(Key.T);
        game.Player.Wait(0.1f);
        Assert.True(List.IsOpen);
        Assert.False(Hud.TasksButton.TasksBlinking);
        // Stopping must also restore the colour, or the button would stay tinted at whatever point
        // the blink had reached.
        Assert.Equal(Color.White, Hud.TasksButton.Blinker.Image.Color);
        // Asking for a blink while the list is already open must do nothing.
        Hud.TriggerTasksBlinking();
        Assert.False(Hud.TasksButton.TasksBlinking);

        // Escape is used up by closing the list, so the menu must not open on the same press.
        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.1f);
        Assert.False(List.IsOpen);
        Assert.False(Hud.MenuPanel.GameObject.Active);

        game.Screen.Press(Key.T);
        game.Player.Wait(0.1f);
        Assert.True(List.IsOpen);
        // The first click only closes the list; the menu opens on the second.
        Hud.MenuButton.Click();
        Assert.Equal((false, false), (List.IsOpen, Hud.MenuPanel.GameObject.Active));
        Hud.MenuButton.Click();
        Assert.True(Hud.MenuPanel.GameObject.Active);
    }

    [Fact]
    public void Rewards_that_come_together_show_one_after_the_other_and_closing_takes_one_as_taking_does()
    {
        List<string> paid = [];
        var sale = TaskFixture.Model(TaskFixture.Sale, TaskStatus.ReadyToClaim, 1);
        var wheel = TaskFixture.Model(TaskFixture.Wheel, TaskStatus.ReadyToClaim, 1);
        // Both tasks finish before the popup has had a moment to show, so the second must wait its
        // turn and not replace the first. The callbacks record which reward was paid, and in what
        // order.
        Popup.OnTaskCompleted(sale, () => paid.Add("sale"));
        Popup.OnTaskCompleted(wheel, () => paid.Add("wheel"));
        game.Player.Wait(0.1f);

        Assert.Contains("That's the sound of money. Get used to it.", game.Screen.Texts);
        Assert.Equal(("150", "300"), (Popup.CostText.Text, Popup.WatchAdCostText.Text));
        Assert.False(game.Screen.Sees("Finished emeralds"));

        game.Screen.Click("Take reward");
        game.Player.Wait(0.1f);
        Assert.Equal(["sale"], paid);
        // Taking the first reward brings up the second without another call.
        Assert.Equal(wheel, Popup.Task);
        // A task with no finish text of its own tells what it was about.
        Assert.Contains("Somewhere in the heaps lies a wheel. Dig it out.", game.Screen.Texts);
        Assert.Equal(("3", "6"), (Popup.EmeraldsCostText.Text, Popup.WatchAdEmeraldsCostText.Text));
        game.App.Localiser.Language = "Deutsch";
        game.Player.Wait(0.1f);
        Assert.Empty(game.Screen.TextFaults());

        // Closing must still run the callback, or the player would lose the reward.
        game.Screen.Press(Key.Escape);
        game.Player.Wait(0.1f);
        Assert.Equal(["sale", "wheel"], paid);
        Assert.False(Popup.IsShown);
        Assert.Empty(game.Screen.TextFaults());
    }

    /// <summary>
    /// The numbers are the doubled totals: the sale's 150 becomes 300 with no emeralds, and the
    /// wheel's 3 emeralds become 6.
    /// </summary>
    [Theory]
    [InlineData("FixtureSale", 300, 0)]
    [InlineData("FixtureWheel", 1000, 6)]
    public void A_video_watched_to_the_end_pays_the_reward_doubled_and_one_given_up_leaves_the_popup_up(
        string id, int cash, int emeralds)
    {
        // Attribute arguments must be constants, so the case carries an ID and the asset is looked
        // up here; an ID other than the sale's gives the wheel.
        var asset = id == TaskFixture.Sale.ID ? TaskFixture.Sale : TaskFixture.Wheel;
        var task = TaskFixture.Model(asset, TaskStatus.ReadyToClaim, 1);
        var wallet = Main.CashManager;
        var (cashBefore, emeraldsBefore) = (wallet.CurrentCash, wallet.CurrentEmeralds);
        var payments = 0;
        // The amounts are read from the model when the callback runs. Counting the payments
        // separately shows that the doubled total does not come from running the callback twice.
        Popup.OnTaskCompleted(task, () =>
        {
            payments++;
            wallet.CurrentCash += task.CashToEarn;
            wallet.CurrentEmeralds += task.EmeraldsToEarn;
        });
        game.Player.Wait(0.1f);

        // The fake video now ends without a reward, so the popup must stay up unpaid and allow the
        // second try below.
        videos!.Rewards = false;
        game.Screen.Click("Take reward doubled");
        game.Player.Wait(0.3f);
        Assert.True(Popup.IsShown);
        Assert.Equal(0, payments);

        videos.Rewards = true;
        game.Screen.Click("Take reward doubled");
        game.Player.Wait(0.3f);

        Assert.False(Popup.IsShown);
        Assert.Equal(1, payments);
        Assert.Equal((cashBefore + cash, emeraldsBefore + emeralds), (wallet.CurrentCash, wallet.CurrentEmeralds));
        // The reward type depends on what the task pays: the wheel, with emeralds, asks for
        // doubled currency, and the sale for doubled cash.
        Assert.Equal(emeralds > 0 ? RewardType.DoubleCurrencyEarn : RewardType.DoubleCashEarn,
            GlobalManagers.Get.AdsManager.RewardType);
    }
}
