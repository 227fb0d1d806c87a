/*
 * Tests the task chain by playing short made-up chains in the yard. A test describes tasks as
 * Steps, Chain or Tree turns them into authored assets, and Play starts a game with them; it must
 * come before anything else, as the game field is empty until then. PickUp, Drop and DropInto then
 * act on real objects, while Model and Statuses read the outcome from the current task manager.
 * Where a test restarts, it first waits a few seconds so that the running game has stored its
 * progress.
 */
using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Services;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.Progression.Tasks.TaskStatus;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tests.Progression;

/// <summary>Small authored chains of tasks, played in the shipped yard through its real input, across restarts.</summary>
public sealed class TasksTests : IDisposable
{
    /// <summary>
    /// The cash of a new game, to which the tests add rewards in order to check the total; it has
    /// to match what the game really starts with.
    /// </summary>
    private const int STARTING_CASH = 150;

    private TestGame game = null!;
    private FakeRewardedVideos? videos;

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static TasksManager Tasks => Main.TasksManager!;
    private static CashManager Wallet => Main.CashManager;

    [Fact]
    public void A_new_game_starts_the_root_and_a_pick_up_claims_it_starts_both_successors_and_counts_on_across_a_restart()
    {
        var (lift, sort, paper) = (Task("Lift", TaskType.PickUpAnObject, cash: 50), Task("Sort", TaskType.SellMetal, count: 2),
            Task("Paper", TaskType.SellPaper));
        // In parallel, the second and third steps both hang under the first. Claiming Lift must
        // therefore start both at once, while a chain would start only Sort.
        Play([lift with { AutoClaim = true }, sort, paper], parallel: true);
        Assert.Equal([ToDo, Unavailable, Unavailable], Statuses());

        PickUp(Loose(JunkItems.Barrel));
        Assert.Equal([Closed, ToDo, ToDo], Statuses());
        // Picking up the barrel finishes Lift, which claims itself, so its 50 is paid with no
        // further input.
        Assert.Equal(STARTING_CASH + 50, Wallet.CurrentCash);

        game.Screen.Press(Key.E);
        DropInto(Loose(JunkItems.Barrel), InteractableMaterials.Metal);
        Assert.Equal(1, Model("Sort").EventsOccured);
        game.Player.Wait(seconds: 2.5f);

        game.Restart();
        Assert.Equal([Closed, ToDo, ToDo], Statuses());
        Assert.Equal(1, Model("Sort").EventsOccured);

        // The count of 1 was kept across the restart, so this second sale brings it to 2, which is
        // what Sort asks for. It stops at ReadyToClaim because Sort does not claim itself.
        DropInto(Loose(JunkItems.Barrel), InteractableMaterials.Metal);
        Assert.Equal((ReadyToClaim, 2), (Model("Sort").Status, Model("Sort").EventsOccured));
        Assert.Equal(ToDo, Model("Paper").Status);
    }

    [Fact]
    public void A_claim_with_a_popup_counts_at_once_pays_once_when_the_popup_pays_and_a_successor_closed_while_starting_is_not_announced()
    {
        // Claiming Sort starts Tidy, which the world finishes at once and which claims itself,
        // which in turn starts Thank. One claim thus runs through the whole chain.
        Play(Chain(
            Task("Sort", TaskType.SellMetal, cash: 200) with { Popup = true },
            Task("Tidy", TaskType.Unequip, cash: 70) with { AutoClaim = true, FromWorld = true, Guided = true },
            Task("Thank", TaskType.ClaimTaskCash, count: 2)));
        List<(TaskModel Task, Action Pay)> popups = [];
        List<string> announced = [];
        Wallet.TaskReadyForManualClaim += (task, pay) => popups.Add((task, pay));
        Tasks.TutorialTaskInitialized += task => announced.Add(task.ID);

        // Nothing has been sold yet, so Sort is not ready and the claim must not raise a popup.
        Tasks.OnTaskCashClaim(Model("Sort"), null);
        Assert.Empty(popups);

        DropInto(Loose(JunkItems.Barrel), InteractableMaterials.Metal);
        var cash = Wallet.CurrentCash;
        Tasks.OnTaskCashClaim(Model("Sort"), null);
        Tasks.OnTaskCashClaim(Model("Sort"), null);
        // Two claims give a single popup, and until its action is called the cash and the status
        // stay as they were.
        Assert.Equal("Sort", Assert.Single(popups).Task.ID);
        Assert.Equal((cash, ReadyToClaim), (Wallet.CurrentCash, Model("Sort").Status));

        popups[0].Pay();
        popups[0].Pay();
        // The second call of the same action adds nothing: 200 for Sort and 70 for Tidy, each paid
        // once.
        Assert.Equal(cash + 200 + 70, Wallet.CurrentCash);
        Assert.Equal([Closed, Closed, ToDo], Statuses());
        Assert.Empty(announced);
        // Only its own start counted a claim: the two claims before it had started count nothing for it.
        Assert.Equal(1, Model("Thank").EventsOccured);
    }

    [Fact]
    public void A_first_task_that_the_world_finishes_at_load_claims_itself_once_the_load_order_is_over_and_its_chain_goes_on()
    {
        // No tool is held at the start, so Tidy is already fulfilled when the yard loads. It must
        // still be paid and must start Sort, though no event took place.
        Play(Chain(Task("Tidy", TaskType.Unequip, cash: 70) with { AutoClaim = true, FromWorld = true }, Task("Sort", TaskType.SellMetal)));

        Assert.Equal([Closed, ToDo], Statuses());
        Assert.Equal(STARTING_CASH + 70, Wallet.CurrentCash);
    }

    [Fact]
    public void A_task_ready_to_claim_itself_in_an_older_versions_keys_is_paid_once_the_load_order_is_over()
    {
        game = new TestGame { Scenes = Chain(Task("Sort", TaskType.SellMetal, cash: 90) with { AutoClaim = true }, Task("Paper", TaskType.SellPaper)) };
        game.Launch();
        // The status is planted under the task's own ID as key, after the launch and before the
        // yard loads the tasks. Sort must then be claimed without any sale.
        game.App.Preferences.Set("Sort", nameof(ReadyToClaim));
        game.Player.ReachYard();

        Assert.Equal([Closed, ToDo], Statuses());
        Assert.Equal(STARTING_CASH + 90, Wallet.CurrentCash);
    }

    [Fact]
    public void A_chain_mended_at_load_starts_its_next_task_like_any_other_so_the_world_can_finish_it()
    {
        Play(Chain(Task("Tidy", TaskType.Unequip) with { AutoClaim = true, FromWorld = true }));
        Assert.Equal([Closed], Statuses());
        game.Player.Wait(seconds: 2.5f);

        // A later version adds a task under the one that was closed.
        game.Scenes = Chain(Task("Tidy", TaskType.Unequip) with { AutoClaim = true, FromWorld = true },
            Task("Again", TaskType.Unequip, count: 3) with { FromWorld = true });
        // On loading, the only saved task is closed and its new successor has not been started.
        // The load has to start it, and with no tool held the world finishes it in the same go.
        game.Restart();

        Assert.Equal([Closed, ReadyToClaim], Statuses());
        // A task finished by the world has its count filled up to the required number, here 3,
        // although no tool was put away.
        Assert.Equal(3, Model("Again").EventsOccured);
    }

    [Fact]
    public void The_world_finishing_one_task_makes_only_that_one_ready_at_its_count_and_is_no_event_for_the_days_order()
    {
        // Held and Free have the same type and count and start together, but only Free may be
        // finished by the world. Held must stay at 0, so finishing one must not be passed on as an
        // event for the type.
        Play([Task("Root", TaskType.SellPaper), Task("Held", TaskType.Unequip, count: 2),
            Task("Free", TaskType.Unequip, count: 2) with { FromWorld = true }], parallel: true);
        List<TaskType> events = [];
        Tasks.TaskEventOccurred += (type, _, _) => events.Add(type);

        Tasks.MakeTaskReadyToClaim(Model("Root"));
        Tasks.OnTaskCashClaim(Model("Root"), null);

        Assert.Equal((ToDo, 0), (Model("Held").Status, Model("Held").EventsOccured));
        Assert.Equal((ReadyToClaim, 2), (Model("Free").Status, Model("Free").EventsOccured));
        // The claim of Root is the only event raised. An Unequip event here would also count
        // towards a daily order of that type.
        Assert.Equal([TaskType.ClaimTaskCash], events);
    }

    [Fact]
    public void A_banner_task_that_the_world_finishes_later_is_found_ready_by_the_check_each_minute()
    {
        Play(Chain(Task("Root", TaskType.SellPaper), Task("Free", TaskType.Unequip) with { FromWorld = true, Banner = true }));
        var equipment = Main.ToolsBeltManager.PlayerEquipment;
        var rack = (Station)Main.ToolsBeltManager.Hammer!;
        // A tool in the hands keeps Free from being fulfilled when it starts; it would otherwise
        // be ready at once and leave nothing for the later check to find.
        equipment.EquipTool(rack);
        game.Player.Wait(seconds: 1);
        Tasks.MakeTaskReadyToClaim(Model("Root"));
        Tasks.OnTaskCashClaim(Model("Root"), null);
        Assert.Equal(ToDo, Model("Free").Status);

        equipment.UnequipTool(rack);
        game.Player.Wait(seconds: 5);
        Assert.False(equipment.HasToolEquipped);
        // Five seconds after the tool is gone the task is still to do, which shows that putting it
        // away does not itself finish the task.
        Assert.Equal(ToDo, Model("Free").Status);

        // Long enough for one check to fall inside the wait, wherever in its minute the game
        // happens to be.
        game.Player.Wait(seconds: 60);
        Assert.Equal(ReadyToClaim, Model("Free").Status);
    }

    [Fact]
    public void A_skip_by_video_makes_a_task_to_do_ready_at_its_count_and_a_skip_of_any_other_does_nothing()
    {
        Play(Chain(Task("Sort", TaskType.SellMetal, count: 3), Task("Paper", TaskType.SellPaper)), videos: true);
        var ads = GlobalManagers.Get.AdsManager;

        // Paper has not been started, so the skip asked for here must not stick, and the video
        // that follows must change neither task.
        Tasks.OnTaskSkip(Model("Paper"));
        ads.ShowRewardedForTask();
        // The wait runs on real time, not game time, so that the video's reward can arrive.
        game.Player.WaitRealTime(seconds: 1);
        Assert.Equal([ToDo, Unavailable], Statuses());

        DropInto(Loose(JunkItems.Barrel), InteractableMaterials.Metal);
        Tasks.OnTaskSkip(Model("Sort"));
        ads.ShowRewardedForTask();
        game.Player.WaitRealTime(seconds: 1);
        // The skip changes the status and leaves the count at what was really sold, 1 of 3.
        Assert.Equal((ReadyToClaim, 1), (Model("Sort").Status, Model("Sort").EventsOccured));

        // Another video with no new skip asked for must leave the ready task as it is.
        ads.ShowRewardedForTask();
        game.Player.WaitRealTime(seconds: 1);
        Assert.Equal(ReadyToClaim, Model("Sort").Status);
    }

    [Fact]
    public void A_delivery_area_takes_what_is_still_asked_for_one_at_a_time_across_a_restart_and_nothing_once_the_task_is_not_to_do()
    {
        var spot = new Vector3(24, 0, 9);
        var deliver = Task("Bring", TaskType.Deliver, count: 2) with
        {
            Items = [ItemTypes.Barrel, ItemTypes.Barrel],
            At = spot,
            Banner = true,
        };
        Play(Chain(deliver, Task("Next", TaskType.SellPaper)));
        game.Player.Wait(seconds: 0.5f);

        var box = Loose(JunkItems.CardboardBox);
        // The cardboard box is not on the list, so the area must leave it lying there, while the
        // barrel dropped on the same spot is taken.
        Drop(box, spot);
        Drop(Loose(JunkItems.Barrel), spot);
        Assert.True(box.IsAlive && !box.Destroyed);
        Assert.Equal(1, Model("Bring").EventsOccured);
        Assert.Equal([ItemTypes.Barrel], Model("Bring").DoneItemTypes);
        game.Player.Wait(seconds: 2.5f);

        game.Restart();
        Assert.Equal([ItemTypes.Barrel], Model("Bring").DoneItemTypes);
        Tasks.OnTaskSkip(Model("Bring"));
        // Finishes the skip directly, without a video. The task is then no longer to do, so the
        // area must refuse a barrel even though one is still missing from the list.
        Tasks.FinishSkippedTask();
        var barrel = Loose(JunkItems.Barrel);
        Drop(barrel, spot);
        Assert.False(barrel.Destroyed);
        Assert.Equal(1, Model("Bring").EventsOccured);
    }

    [Fact]
    public void A_second_delivery_finishes_the_task_and_the_area_goes()
    {
        var spot = new Vector3(24, 0, 9);
        Play(Chain(Task("Bring", TaskType.Deliver, count: 2) with { Items = [ItemTypes.Barrel, ItemTypes.Barrel], At = spot },
            Task("Next", TaskType.SellPaper)));

        Drop(Loose(JunkItems.Barrel), spot);
        Drop(Loose(JunkItems.Barrel), spot);

        Assert.Equal(ReadyToClaim, Model("Bring").Status);
        // The input area goes as soon as the last item is in, before the reward is claimed.
        Assert.False(Model("Bring").ObjectsInputArea!.GameObject.Active);
    }

    [Fact]
    public void A_task_brings_in_its_own_missing_objects_at_each_load_and_a_piston_only_while_there_is_none()
    {
        var spot = new Vector3(24, 1, 9);
        // Stash brings in its objects by itself because Spawns is set. Its list names one type and
        // it needs three events, so three barrels are expected.
        Play([Task("Stash", TaskType.StashInCar, count: 3) with { Items = [ItemTypes.Barrel], At = spot, Spawns = true },
            Task("Piston", TaskType.PickUp) with { Items = [ItemTypes.ScrappressPiston] }], parallel: true);
        Assert.Equal(3, Model("Stash").TaskItems.Count);
        Assert.All(Model("Stash").TaskItems, barrel => Assert.Equal(ItemTypes.Barrel, barrel.ItemType));

        // Pretends that one barrel has been stashed. At the next load only the missing ones are
        // brought in: 3 required less 1 done leaves 2.
        Model("Stash").EventsOccured = 1;
        game.Player.Wait(seconds: 2.5f);
        game.Restart();
        Assert.Equal(2, Model("Stash").TaskItems.Count);
        Assert.All(Model("Stash").TaskItems, barrel => Assert.True(Vector3.Distance(barrel.GameObject.Position, spot) < 3));

        Tasks.MakeTaskReadyToClaim(Model("Stash"));
        // Claiming the first task starts Piston, the one whose missing object is tested below.
        Tasks.OnTaskCashClaim(Model("Stash"), null);
        List<Interactable> Pistons() => Main.InteractablesManager.ExistingInteractables.FindAll(each => each.ItemType == ItemTypes.ScrappressPiston);
        var shipped = Pistons();
        Assert.NotEmpty(shipped);
        Tasks.HandleTaskDoability(Model("Piston"));
        // With a piston in the yard already, the call must add none, so the list has to be the
        // same before and after.
        Assert.Equal(shipped, Pistons());

        shipped.ForEach(piston => piston.Destroyed = true);
        // Called twice on purpose: the first call brings in a piston, and the second finds it
        // there and must not add another.
        Tasks.HandleTaskDoability(Model("Piston"));
        Tasks.HandleTaskDoability(Model("Piston"));
        Assert.Single(Pistons());
    }

    [Fact]
    public void The_yards_task_spawn_areas_and_bonus_points_lie_on_open_ground_inside_the_fence()
    {
        game = TestGame.InYard();
        Assert.NotEmpty(Tasks.SpawnAreas);
        Assert.NotEmpty(Tasks.BonusSpawnPoints);
        Assert.All(Tasks.SpawnAreas.Concat(Tasks.BonusSpawnPoints), point =>
        {
            Assert.InRange(point.X, 2, YardCorner.SIZE - 2);
            Assert.InRange(point.Z, 2, YardCorner.SIZE - 2);
            // Looks for solid colliders within 0.9 of the point. Triggers are ignored, since they
            // mark areas and do not block an object or the player.
            Assert.DoesNotContain(game.App.Physics.Overlapping(point, 0.9f), collider => !collider.IsTrigger);
        });
    }

    /// <summary>
    /// The task needs 2 events. Taking one back gives 1 from 2 and 0 from 1, stays at 0 from 0, and
    /// is capped at 2 when the count stood at 5. A closed task keeps both its status and its count.
    /// </summary>
    [Theory]
    [InlineData(ReadyToClaim, 2, ToDo, 1)]
    [InlineData(ToDo, 1, ToDo, 0)]
    [InlineData(ToDo, 0, ToDo, 0)]
    [InlineData(ToDo, 5, ToDo, 2)]
    [InlineData(Closed, 2, Closed, 2)]
    public void Taking_an_event_back_lowers_the_count_within_its_bounds_and_makes_a_ready_task_to_do_again(
        TaskStatus status, int count, TaskStatus after, int left)
    {
        Play(Chain(Task("Stash", TaskType.StashInCar, count: 2) with { Items = [ItemTypes.Barrel], Regress = true }));
        var task = Model("Stash");
        // Status and count are set by hand, because play alone would not lead to cases such as a
        // count of 5 when 2 are required.
        task.Status = status;
        task.EventsOccured = count;

        Tasks.OnTaskTypeRegress(TaskType.StashInCar, Loose(JunkItems.Barrel));

        Assert.Equal((after, left), (task.Status, task.EventsOccured));
    }

    [Fact]
    public void A_new_game_draws_a_first_level_order_that_a_restart_keeps_and_a_cleared_one_is_drawn_again_at_the_asked_level()
    {
        Play(Chain(Task("Sort", TaskType.SellMetal)));
        var order = Tasks.DailyOrder!;
        Assert.Equal("OrderOne", order.ID);
        order.EventsOccured = 2;
        order.Status = ReadyToClaim;
        // Asking for level 3 while an order exists returns that same order, finished or not; the
        // level matters only when a new one is drawn.
        Assert.Same(order, Tasks.RequestDailyOrder(comboLevel: 3));
        game.Player.Wait(seconds: 2.5f);

        game.Restart();
        Assert.Equal(("OrderOne", ReadyToClaim, 2), (Tasks.DailyOrder!.ID, Tasks.DailyOrder.Status, Tasks.DailyOrder.EventsOccured));

        Tasks.ClearDailyOrder();
        game.Player.Wait(seconds: 2.5f);
        game.Restart();
        // After the cleared state has been stored, the restart draws a new first-level order with
        // its count back at 0, so neither the old status nor the old count may come through.
        Assert.Equal(("OrderOne", ToDo, 0), (Tasks.DailyOrder!.ID, Tasks.DailyOrder.Status, Tasks.DailyOrder.EventsOccured));
        Tasks.ClearDailyOrder();
        Assert.Equal(("OrderThree", ToDo), (Tasks.RequestDailyOrder(comboLevel: 3).ID, Tasks.DailyOrder!.Status));
    }

    /// <summary>One task of a chain, as the tests write it; <see cref="Asset"/> makes the authored asset.</summary>
    private sealed record Step(string ID, TaskType Type, int Count, int Cash)
    {
        public bool AutoClaim { get; init; }
        public bool Popup { get; init; }
        public bool FromWorld { get; init; }
        public bool Guided { get; init; }
        public bool Regress { get; init; }
        public bool Banner { get; init; }
        public bool Spawns { get; init; }
        public IReadOnlyList<ItemTypes> Items { get; init; } = [];
        public Vector3 At { get; init; }

        /// <summary>
        /// The successors are passed in, because an asset holds the tasks that follow it and these
        /// must exist first. Items are never randomised, so a test knows exactly what is asked for.
        /// </summary>
        public TaskScriptableObject Asset(IReadOnlyList<TaskScriptableObject> next) => new()
        {
            ID = ID,
            Type = Type,
            EventsRequiredToComplete = Count,
            CashToEarn = Cash,
            AutoClaimOnFinish = AutoClaim,
            ShowFinishDescription = Popup,
            CheckIfFinishedAtInitialization = FromWorld,
            ShowTutorial = Guided,
            CanRegress = Regress,
            DisplayOnMainscreen = Banner,
            SpawnObjectsOnInit = Spawns,
            RandomizeItems = false,
            ItemTypesList = Items,
            SpawnPosition = At,
            ChainTasks = next,
        };
    }

    /// <summary>
    /// Defaults to one event and a small reward; a test that depends on the pay states its own
    /// amount. Further traits are added using a with expression.
    /// </summary>
    private static Step Task(string id, TaskType type, int count = 1, int cash = 10) => new(id, type, count, cash);

    /// <summary>The yard with the steps as its main chain, each after the one before it, or all after the first.</summary>
    private static IReadOnlyList<SceneDefinition> Chain(params Step[] steps) => Tree(steps, parallel: false);

    /// <summary>
    /// Builds the one root that the game is started with, in either shape. At least one step is
    /// needed, as the root would otherwise be missing.
    /// </summary>
    private static IReadOnlyList<SceneDefinition> Tree(Step[] steps, bool parallel)
    {
        TaskScriptableObject? root = null;
        if (parallel)
            root = steps[0].Asset([.. steps.Skip(1).Select(step => step.Asset([]))]);
        else
        {
            // Runs from the last step to the first, so that each asset can take the one built just
            // before it as its successor. For A, B, C it makes C, then B holding C, then A holding
            // B.
            foreach (var step in steps.Reverse())
                root = step.Asset(root is null ? [] : [root]);
        }

        // Each pack holds a single order, so a draw at a given level has one possible result and
        // the tests can name it.
        DailyOrdersPack Pack(int level, string id) =>
            new(level, [new TaskScriptableObject { ID = id, Type = TaskType.SellMetal, EventsRequiredToComplete = 3 }]);
        return RustvaleGame.WithTasks([root!], [Pack(1, "OrderOne"), Pack(2, "OrderTwo"), Pack(3, "OrderThree")]);
    }

    private void Play(IReadOnlyList<SceneDefinition> scenes, bool videos = false) => game = new TestGame
    {
        Scenes = scenes,
        Services = videos ? app =>
        {
            // Keeps the first fake if the services are set up again, so a restart does not replace
            // it. The qualifier is needed because the parameter has the same name as the field.
            this.videos ??= new FakeRewardedVideos(app);
            app.Registry.Set<IRewardedVideos>(this.videos);
            app.Registry.Set<IConsent>(new FakeConsent());
        }
        : null,
    }.ToYard();

    private void Play(Step[] steps, bool parallel) => Play(Tree(steps, parallel));

    /// <summary>
    /// Single makes a missing or doubled ID fail right here. The model is fetched anew on each
    /// call, as a restart replaces it.
    /// </summary>
    private static TaskModel Model(string id) => Tasks.CurrentTasks.Single(task => task.ID == id);

    /// <summary>
    /// Follows the order of the manager's current tasks, which the expected lists in the tests rely
    /// on: the root first, then its successors.
    /// </summary>
    private static List<TaskStatus> Statuses() => [.. Tasks.CurrentTasks.Select(task => task.Status)];

    /// <summary>
    /// Takes the last active object of the item. Objects that are inactive are passed over, so
    /// repeated calls after a sale give one that is still there.
    /// </summary>
    private Interactable Loose(ItemSO item) =>
        game.Objects().Select(each => each.Get<Interactable>()).Last(each => each.ItemSO == item && each.GameObject.Active);

    /// <summary>Puts the thing down before the player, looks at it and picks it up with the key.</summary>
    private void PickUp(Interactable thing)
    {
        var body = game.Player.Body;
        // Places the thing 1.8 in front of the player, turned with the body, and then lets it
        // settle before aiming.
        thing.GameObject.Position = body.Position + body.Rotation * new Vector3(0, 0.3f, 1.8f);
        game.Player.Wait(seconds: 0.5f);
        // Aims at the centre of the first collider, not at the object's origin, which may lie at
        // its foot where the look could miss it.
        game.Player.AimAt(thing.GameObject.WorldPose.Apply(thing.Colliders[0].Center));
        game.Player.Wait(seconds: 0.2f);
        game.Screen.Press(Key.E);
        Assert.Equal(thing, Main.InteractionsManager.CurrentInteraction?.Interactable);
    }

    /// <summary>Lets the thing fall into the bin of a material, and waits until it has been sold.</summary>
    private void DropInto(Interactable thing, InteractableMaterials material) =>
        Drop(thing, YardCorner.BinSpots.Single(bin => bin.Material == material).Spot.Position + Vector3.Up * (Bins.HEIGHT - 0.8f));

    /// <summary>
    /// Starts the thing 1.6 above the spot so that it falls into the area or bin as a thrown object
    /// would, and then allows 1.5 seconds for it to land and be dealt with.
    /// </summary>
    private void Drop(Interactable thing, Vector3 spot)
    {
        thing.GameObject.Position = spot + Vector3.Up * 1.6f;
        // Overwrites whatever speed it had, so it falls straight down onto the spot; the thing
        // must have a rigidbody.
        thing.Rigidbody!.Velocity = Vector3.Down;
        game.Player.Wait(seconds: 1.5f);
    }
}
