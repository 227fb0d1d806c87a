/*
 * Plays the guidance given to the player, in a game run with ShowsTutorials on: the first page,
 * windows that explain a thing once, and the marks and blinking that lead through a task. Windows
 * are reached by playing or by asking a manager or panel directly, and are checked both on the
 * screen and in TutorialManager's lists of what was shown. A tap closes a window only after a
 * delay, so the waits before the clicks are part of what is tested. Task tests mostly start
 * guidance through Guided and end it with RaiseTaskClosed, after which no mark or blinking of that
 * task may remain.
 */
using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Content.Tasks;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Progression.Tutorial;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Progression;

/// <summary>The explanation windows, the first page, and the guidance of tasks, in the shipped yard.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Both points share Z 46, so the walk from Outside towards Bay is a straight line along X to
    /// the shutter.
    /// </summary>
    private static readonly Vector3 Bay = new(12.2f, 0, 46);
    private static readonly Vector3 Outside = new(18, 0, 46);

    /// <summary>
    /// Set in the initializer, so it holds before any test launches the game.
    /// </summary>
    private readonly TestGame game = new() { ShowsTutorials = true };

    public void Dispose() => game.Dispose();

    private static TutorialManager Tutorial => MainManager.Instance.TutorialManager!;

    /// <summary>
    /// One window serves the warehouse, Frank's place and the containers alike, so that it is open
    /// does not tell which text it shows; the tests check the localized term for that.
    /// </summary>
    private static Modal GenericWindow => MainManager.Instance.UIManager.MainscreenPanel.TutorialPanel!.GenericTutorialPanel.GameObject.Get<Modal>();

    /// <summary>
    /// Unlike the generic window, each animated type has a window of its own; Single fails if a
    /// type has none or two.
    /// </summary>
    private static Modal AnimatedWindow(AnimatedTutorialType type) => MainManager.Instance.UIManager.MainscreenPanel.TutorialPanel!
        .TutorialWindows.Single(each => each.AnimatedTutorialType == type).TimeDelayedPanel.GameObject.Get<Modal>();

    [Fact]
    public void A_new_game_opens_on_its_first_page_which_Enter_closes_so_that_the_player_walks_and_a_restart_does_not_show_it()
    {
        game.Launch().Player.ReachMenu();
        game.Screen.Click("StartGame");
        game.Player.WaitFor(SceneType.Game);
        game.Player.Wait(0.3f);
        Assert.True(game.Screen.Sees("Welcome page"));
        // The page needs the cursor free; once it is closed the cursor is captured again and W
        // moves the player, which shows that input is back with the walk.
        Assert.False(game.App.Display.CursorCaptured);
        Assert.Equal([TutorialType.Game], Tutorial.ShownTutorials);

        game.Screen.Press(Key.Enter);
        game.Player.Wait(0.2f);
        Assert.False(game.Screen.Sees("Welcome page"));
        Assert.True(game.App.Display.CursorCaptured);
        var start = game.Player.Body.Position;
        game.Player.Hold(Key.W, 1);
        Assert.True(Vector3.Distance(start, game.Player.Body.Position) > 1);

        game.Restart();
        Assert.False(game.Screen.Sees("Welcome page"));
        // Still exactly one entry: the restart loads the list and does not add the page a second
        // time.
        Assert.Equal([TutorialType.Game], Tutorial.ShownTutorials);
    }

    [Fact]
    public void An_older_game_keeps_what_its_preferences_say_was_shown_in_order_and_gets_no_first_page()
    {
        // This test needs a game of its own, because the old keys have to be in the preferences
        // before the yard first loads. The Tutorial shortcut then reads this game's manager.
        using var older = new TestGame
        {
            ShowsTutorials = true,
            Services = app =>
            {
                foreach (var key in (string[])["QualitySetIndex", "FranksWorkplace_TutorialShown", "Warehouse_TutorialShown",
                             "Painting_TutorialShown", "Attaching_TutorialShown"])
                    app.Preferences.Set(key, 1);
            },
        };
        older.ToYard();

        // The comparison covers order and repeats: FranksWorkplace stands in it twice. Game leads
        // the list although no key bears its name, and with it listed the first page stays away.
        TutorialType[] expected =
        [
            TutorialType.Game, TutorialType.FranksWorkplace, TutorialType.Warehouse, TutorialType.FranksWorkplace,
            TutorialType.Painting, TutorialType.Attaching,
        ];
        Assert.False(older.Screen.Sees("Welcome page"));
        Assert.Equal(expected, Tutorial.ShownTutorials);
        // Of the types listed above, only those with an animated window appear here, in the same
        // order.
        Assert.Equal([AnimatedTutorialType.Painting, AnimatedTutorialType.Attaching], Tutorial.ShownAnimatedTutorials);

        // Once the section is saved, the preferences are not read again.
        older.Restart();
        Assert.Equal(expected, Tutorial.ShownTutorials);
    }

    [Fact]
    public void The_warehouses_window_shows_at_its_first_opening_only_also_after_a_restart_and_closes_by_a_tap_after_its_delay()
    {
        game.ToYard();
        OpenAtTheShutter();
        Assert.True(GenericWindow.Active);
        Assert.Equal("WarehouseTutorialDesc", MainManager.Instance.UIManager.MainscreenPanel.TutorialPanel!.GenericTutorialLocalize.Term);

        // The first tap comes about 1 second after E was pressed, counting the half second in
        // OpenAtTheShutter, and must do nothing. The second comes at about 2.5 seconds and closes
        // the window, so the delay has to end between the two.
        game.Player.Wait(0.5f);
        game.Screen.Click(GenericWindow);
        game.Player.Wait(0.5f);
        Assert.True(GenericWindow.Active);
        game.Player.Wait(1);
        game.Screen.Click(GenericWindow);
        game.Player.Wait(0.5f);
        Assert.False(GenericWindow.Active);
        game.Screen.Press(Key.Escape);

        OpenAtTheShutter();
        Assert.False(GenericWindow.Active);
        game.Restart();
        OpenAtTheShutter();
        Assert.False(GenericWindow.Active);
        // The later openings, before and after the restart, must not add another entry either.
        Assert.Single(Tutorial.ShownTutorials, TutorialType.Warehouse);
    }

    [Fact]
    public void Franks_place_explains_itself_at_the_first_arrival_only_and_the_yard_keeps_that_it_did()
    {
        game.ToYard();
        game.Player.ReachDrivingScene(SceneType.FranksWorkplace);
        game.Player.Wait(0.5f);
        Assert.True(GenericWindow.Active);
        Assert.Equal("FranksWorkplaceTutorialDesc", MainManager.Instance.UIManager.MainscreenPanel.TutorialPanel!.GenericTutorialLocalize.Term);

        game.Player.Wait(3);
        // The window was not tapped shut before leaving, yet the yard must list it: being shown is
        // enough, and the record has to survive the change of scene.
        game.Player.ReachDrivingScene(SceneType.Game);
        Assert.Contains(TutorialType.FranksWorkplace, Tutorial.ShownTutorials);
        game.Player.ReachDrivingScene(SceneType.FranksWorkplace);
        game.Player.Wait(0.5f);
        Assert.False(GenericWindow.Active);

        // The other places have no window of their own.
        game.Player.ReachDrivingScene(SceneType.Home);
        game.Player.Wait(0.5f);
        Assert.False(GenericWindow.Active);
    }

    [Fact]
    public void Buying_a_second_container_shows_no_window_after_the_first_showed_its_own()
    {
        game.ToYard();
        var containers = MainManager.Instance.InteractablesManager.AllInteractables.OfType<Cargo>().ToList();
        Assert.Equal(2, containers.Count);

        // Each container is bought for its own value, read at the moment of buying.
        game.Buy(containers[0], containers[0].GetValue());
        Assert.True(GenericWindow.Active);
        Assert.Equal("CargoTutorialDesc", MainManager.Instance.UIManager.MainscreenPanel.TutorialPanel!.GenericTutorialLocalize.Term);
        // The window has to go first, since it lies over the rating that is skipped next.
        game.Player.CloseTutorialWindows();

        // An opened container also asks for a rating, which lies under the window.
        game.Player.WaitUntil(() => game.Screen.Sees("RateUsSkip"));
        game.Screen.Click("RateUsSkip");
        game.Buy(containers[1], containers[1].GetValue());
        Assert.False(GenericWindow.Active);
        // One entry after two purchases: the second container neither opens the window nor lists
        // it again.
        Assert.Single(Tutorial.ShownTutorials, TutorialType.Cargo);
    }

    [Fact]
    public void Selecting_a_structure_shows_turning_then_fitting_after_the_delay_until_a_structure_is_finished()
    {
        game.ToYard();
        var workshop = MainManager.Instance.WorkshopManager!;
        var overlay = new Overlay();
        // The test's overlay takes the place of the workshop's own, so the cards on offer can be
        // read and picked without clicking.
        workshop.Overlay = overlay;
        MainManager.Instance.InputManager.LockScreenTap(true);
        var car = Structures.Bases[0];
        var warehouse = MainManager.Instance.WarehouseManager!;
        // Makes room for the structure and one of each part it can take, which are stashed next.
        warehouse.SetCapacity(100);
        warehouse.StashInWarehouse(Plain(car), 1);
        foreach (var type in car.Prefab!.Prototype.Interactable!.ComplexPart!.ConnectableItemTypes)
            warehouse.StashInWarehouse(Plain(MainManager.Instance.ItemsManager.GetItem(type)!), 1);

        workshop.OnAssemblableSelected(Plain(car));
        var turning = AnimatedWindow(AnimatedTutorialType.WorkshopRotating);
        var fitting = AnimatedWindow(AnimatedTutorialType.Attaching);
        game.Player.Wait(0.1f);
        Assert.True(turning.Active);

        // The first tap comes about 1.6 seconds after the selection and is too early; the second,
        // at about 3.2 seconds, closes the window. Fitting must still be absent 1.2 seconds after
        // that tap and present after 2.7, so it follows turning with a pause of its own.
        game.Player.Wait(1.5f);
        game.Screen.Click(turning);
        game.Player.Wait(0.1f);
        Assert.True(turning.Active);
        game.Player.Wait(1.5f);
        game.Screen.Click(turning);
        game.Player.Wait(1.2f);
        Assert.False(turning.Active);
        Assert.False(fitting.Active);
        game.Player.Wait(1.5f);
        Assert.True(fitting.Active);
        // Both windows have been shown by now, but neither is recorded until a structure is
        // finished.
        Assert.Empty(Tutorial.ShownAnimatedTutorials);

        game.Player.Wait(2.5f);
        game.Screen.Click(fitting);
        game.Player.Wait(0.5f);
        // Fills one open slot in each pass and ends when no slot is active. The cards are read
        // after the click on the slot, so they are the parts offered for that slot; if none were
        // offered, First would throw instead of letting the loop run on.
        while (workshop.Workshop.CreatedPartSlots.FirstOrDefault(slot => slot.GameObject.Active) is { } empty)
        {
            workshop.OnSlotClicked(empty);
            workshop.OnPartSelected(((UIInteractableModel)overlay.Cards.First()).StashedObjectData);
        }

        Assert.Equal([AnimatedTutorialType.WorkshopRotating, AnimatedTutorialType.Attaching], Tutorial.ShownAnimatedTutorials);
        // Turning is recorded now, so even a direct request must leave its window closed.
        Tutorial.OnAnimatedTutorialPanelRequest(AnimatedTutorialType.WorkshopRotating, 0, null);
        game.Player.Wait(0.2f);
        Assert.False(turning.Active);
    }

    [Fact]
    public void An_animated_window_asked_for_twice_before_it_closes_runs_only_the_later_callback_once()
    {
        game.ToYard();
        var panel = MainManager.Instance.UIManager.MainscreenPanel.TutorialPanel!;
        List<string> heard = [];
        panel.SetupAnimatedPanel(AnimatedTutorialType.Painting, () => heard.Add("first"));
        // Asked for again while still open, the window keeps the later callback only, so "first"
        // is never heard.
        panel.SetupAnimatedPanel(AnimatedTutorialType.Painting, () => heard.Add("second"));

        game.Player.CloseTutorialWindows();
        // Opens and closes the window once more without a callback. Had "second" been kept after
        // its run, it would be heard again here.
        panel.SetupAnimatedPanel(AnimatedTutorialType.Painting, null);
        game.Player.CloseTutorialWindows();
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void A_guided_task_of_the_tree_gets_its_guidance_when_a_new_game_starts_it_and_again_when_a_restart_loads_it()
    {
        var sorting = new TaskScriptableObject { ID = "Sort", Type = TaskType.SellMetal, EventsRequiredToComplete = 3, ShowTutorial = true };
        // The tree holds this one task, so a new game starts with it. The test never calls the
        // tutorial manager itself: guidance must come from the task's own start, and after the
        // restart from its loading.
        using var guided = new TestGame { Scenes = RustvaleGame.WithTasks([sorting], DailyOrders.Packs) }.ToYard();
        bool MetalBlinks() => Offering(InteractionTypes.Sell)
            .Where(each => each.InteractableMaterial == InteractableMaterials.Metal).All(IsBlinking);

        Assert.Equal("Sort", Tutorial.GuidedTask?.ID);
        Assert.True(MetalBlinks());
        guided.Restart();
        Assert.Equal("Sort", Tutorial.GuidedTask?.ID);
        Assert.True(MetalBlinks());
    }

    [Fact]
    public void Selling_metal_blinks_every_metal_thing_until_one_is_carried_again_after_it_is_let_go_and_not_after_the_close()
    {
        game.ToYard();
        // One flag for each bin in the order of BinSpots, where the metal bin comes first; hence
        // the single true at the front below.
        bool[] BinsMarked() => [.. YardCorner.BinSpots.Select(bin => Tutorial.BinTutorialIcons[bin.Material].Active)];
        Assert.DoesNotContain(true, BinsMarked());
        var task = Guided(TaskType.SellMetal);
        // The metal bin is marked for as long as the task runs, so that it can be found again from anywhere.
        Assert.Equal([true, false, false, false], BinsMarked());
        var metal = Offering(InteractionTypes.Sell).FindAll(each => each.InteractableMaterial == InteractableMaterials.Metal);
        // Guided sets the task to three events, so at least three metal things are needed to
        // fulfil it.
        Assert.True(metal.Count >= 3);
        Assert.All(metal, each => Assert.True(IsBlinking(each)));
        Assert.DoesNotContain(Offering(InteractionTypes.Sell), each => each.InteractableMaterial != InteractableMaterials.Metal && IsBlinking(each));

        // The nearest one keeps the walk short.
        var carried = metal.OrderBy(each => Vector3.Distance(each.GameObject.Position, game.Player.Body.Position)).First();
        game.Approach(carried);
        game.Screen.Press(Key.E);
        game.Player.Wait(0.3f);
        Assert.True(carried.IsHeld);
        // Picking up a single thing stops the blinking of all, and letting it go brings it back
        // for all, the dropped one included.
        Assert.DoesNotContain(metal, IsBlinking);
        Assert.NotNull(task.EventOccured);

        game.Screen.Press(Key.E);
        game.Player.Wait(0.5f);
        Assert.False(carried.IsHeld);
        Assert.All(metal, each => Assert.True(IsBlinking(each)));

        // A counted sale while the task is to do makes the rest blink again, as the task manager runs the step.
        game.Approach(carried);
        game.Screen.Press(Key.E);
        game.Player.Wait(0.3f);
        // The callback is run by hand while the metal is still held, so it is the counted sale,
        // not a release, that starts the blinking again.
        task.EventOccured!();
        Assert.All(metal, each => Assert.True(IsBlinking(each)));

        Assert.Equal([true, false, false, false], BinsMarked());
        task.RaiseTaskClosed();
        // Closing also takes the callback off the task, so a late event cannot start the blinking
        // again.
        Assert.Null(task.EventOccured);
        Assert.DoesNotContain(MainManager.Instance.InteractablesManager.ExistingInteractables, IsBlinking);
        Assert.DoesNotContain(true, BinsMarked());
    }

    [Fact]
    public void Closing_a_task_that_another_guidance_took_over_from_leaves_the_others_objects_blinking()
    {
        game.ToYard();
        var selling = Guided(TaskType.SellMetal);
        // The second guidance replaces the first: from here on only barrels may blink.
        var picking = Guided(TaskType.PickUp, ItemTypes.Barrel);
        var barrels = MainManager.Instance.InteractablesManager.ExistingInteractables.FindAll(each => each.ItemType == ItemTypes.Barrel);
        Assert.NotEmpty(barrels);
        Assert.DoesNotContain(MainManager.Instance.InteractablesManager.ExistingInteractables,
            each => each.ItemType != ItemTypes.Barrel && IsBlinking(each));

        // Closing a task may clear only what its own guidance still holds. Selling was replaced,
        // so its close must touch neither the barrels nor GuidedTask; the close of picking then
        // clears both.
        selling.RaiseTaskClosed();
        Assert.All(barrels, each => Assert.True(IsBlinking(each)));
        Assert.Same(picking, Tutorial.GuidedTask);

        picking.RaiseTaskClosed();
        Assert.DoesNotContain(barrels, IsBlinking);
        Assert.Null(Tutorial.GuidedTask);
    }

    [Fact]
    public void Finding_the_shops_lights_their_area_and_reports_each_walk_into_it_until_the_task_closes()
    {
        game.ToYard();
        List<TaskType> found = [];
        Tutorial.PlayerFoundContainer += found.Add;
        var area = Tutorial.PlayerShopContainer!;
        var ring = area.GameObject.FindAll<MeshRenderer>().First();
        var start = game.Player.Body.Position;
        var middle = area.GameObject.Position;
        var task = Guided(TaskType.FindShops);
        game.Player.Wait(0.1f);
        Assert.True(area.GameObject.Active);
        // The ring wears the task's material while the player is away and the standard one once
        // the player stands in the area.
        Assert.Same(Tutorial.TaskMaterial, ring.Material);

        game.Player.WalkTo(middle.X, middle.Z);
        game.Player.Wait(0.3f);
        Assert.Equal([TaskType.FindShops], found);
        Assert.Same(Tutorial.StandardMaterial, ring.Material);

        // Four units from the middle is outside the area, so walking back counts as a new entry
        // and the list grows to two.
        game.Player.WalkTo(middle.X, middle.Z - 4);
        game.Player.WalkTo(middle.X, middle.Z);
        game.Player.Wait(0.3f);
        Assert.Equal([TaskType.FindShops, TaskType.FindShops], found);

        // The player leaves before the close, so the last walk is a true entry, and it must not be
        // reported any more.
        game.Player.WalkTo(middle.X, middle.Z - 4);
        task.RaiseTaskClosed();
        Assert.False(area.GameObject.Active);
        game.Player.WalkTo(middle.X, middle.Z);
        game.Player.Wait(0.3f);
        Assert.Equal(2, found.Count);
        Assert.NotEqual(start, game.Player.Body.Position);
    }

    [Fact]
    public void Finding_the_garage_marks_it_and_reports_each_entry_until_the_task_closes()
    {
        game.ToYard();
        List<TaskType> found = [];
        Tutorial.PlayerFoundContainer += found.Add;
        var task = Guided(TaskType.FindGarage);
        Assert.True(Tutorial.GarageTutorialIcon!.Active);

        EnterTheGarage();
        EnterTheGarage();
        Assert.Equal([TaskType.FindGarage, TaskType.FindGarage], found);

        task.RaiseTaskClosed();
        Assert.False(Tutorial.GarageTutorialIcon.Active);
        // The garage can still be entered after the close, as the helper itself checks, but the
        // count stays at 2.
        EnterTheGarage();
        Assert.Equal(2, found.Count);
    }

    [Fact]
    public void Unequipping_the_hammer_highlights_its_slot_until_tapped_and_points_at_the_belt_only_while_it_is_slid_in()
    {
        game.ToYard();
        var belt = MainManager.Instance.UIManager.MainscreenPanel.ToolsBeltPanel;
        game.Screen.Press(Key.Digit1);
        game.Player.Wait(1);
        // Makes sure that the hammer is really in hand; without it there would be nothing to
        // unequip.
        Assert.Equal(ItemTypes.Hammer, MainManager.Instance.ToolsBeltManager.PlayerEquipment.CurrentToolStation?.ItemType);

        var task = Guided(TaskType.Unequip, ItemTypes.Hammer);
        // The belt starts slid in, so the arrow points at it. Sliding it out hides the arrow,
        // while the slot's highlight goes only once the slot is tapped.
        Assert.True(belt.TutorialArrow!.Active);
        Assert.True(belt.ToolsBeltElements[0].HighlightObject.Active);

        belt.OnSlideClicked();
        Assert.False(belt.TutorialArrow.Active);
        game.Player.Wait(0.5f);
        game.Screen.Press(Key.Tab);
        game.Screen.Click(belt.ToolsBeltElements[0].Button);
        game.Player.Wait(1);
        Assert.False(belt.ToolsBeltElements[0].HighlightObject.Active);
        Assert.DoesNotContain(ItemTypes.Hammer, MainManager.Instance.ToolsBeltManager.HighlightedTools);

        task.RaiseTaskClosed();
        Assert.False(belt.TutorialArrow.Active);
    }

    /// <summary>
    /// Starts guidance by handing the task straight to the manager, past the task tree, and returns
    /// it so that the test can close it. The ID comes from the type, as in GuidedSellMetal, so
    /// tasks of different types stay apart. TaskStatus is written with its namespace because
    /// System.Threading.Tasks has a type of the same name.
    /// </summary>
    private static TaskModel Guided(TaskType type, params ItemTypes[] items)
    {
        var task = new TaskModel(new TaskScriptableObject
        {
            ID = $"Guided{type}",
            Type = type,
            EventsRequiredToComplete = 3,
            ShowTutorial = true,
            ItemTypesList = items,
        })
        { Status = Game.Progression.Tasks.TaskStatus.ToDo };
        Tutorial.OnTutorialTaskInitialized(task);
        return task;
    }

    private static List<Interactable> Offering(InteractionTypes type) =>
        MainManager.Instance.InteractablesManager.ExistingInteractables.FindAll(each => each.HasInteractionType(type, considerLocked: true));

    /// <summary>
    /// A thing without an outline counts as not blinking.
    /// </summary>
    private static bool IsBlinking(Interactable thing) => thing.Outline is { Blinking: true };

    private static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);

    /// <summary>
    /// Puts the player at the garage, enters by the prompt and leaves by the button. Ending at Z
    /// 20, away from the 15.2 where the prompt shows, makes the next call a fresh approach. The
    /// height is kept from the body, so only the place on the ground changes.
    /// </summary>
    private void EnterTheGarage()
    {
        game.Player.Body.Position = new Vector3(YardPlan.Garage.X, game.Player.Body.Position.Y, 15.2f);
        game.Player.Wait(0.5f);
        game.Player.WaitUntil(() => game.Screen.Sees("Enter garage"));
        game.Screen.Press(Key.E);
        game.Player.Wait(0.3f);
        Assert.True(MainManager.Instance.GarageManager!.InGarage);
        game.Screen.Click("LeaveGarage");
        game.Player.Wait(0.3f);
        game.Player.Body.Position = new Vector3(YardPlan.Garage.X, game.Player.Body.Position.Y, 20);
        game.Player.Wait(0.3f);
    }

    /// <summary>
    /// Starts from Outside at each call, even if the player already stands at the shutter. Outside
    /// has height 0, so adding the body's own height gives (18, height, 46). The walk ends at X
    /// 13.7, and the aim is at X 11.2, 2.5 units ahead and 1.6 up, before E is pressed.
    /// </summary>
    private void OpenAtTheShutter()
    {
        game.Player.Body.Position = Outside + Vector3.Up * game.Player.Body.Position.Y;
        game.Player.Wait(0.3f);
        game.Player.WalkTo(Bay.X + 1.5f, Bay.Z);
        game.Player.AimAt(new Vector3(11.2f, 1.6f, 46));
        game.Player.Wait(0.2f);
        game.Screen.Press(Key.E);
        game.Player.Wait(0.5f);
    }

    /// <summary>
    /// Keeps the cards the workshop hands over and ignores the rest. CloseParts empties the list,
    /// so cards of a slot already filled cannot be picked for the next one.
    /// </summary>
    private sealed class Overlay : IWorkshopOverlay
    {
        public IReadOnlyList<UIItemModel> Cards { get; private set; } = [];

        public void Show() { }
        public void Hide() { }
        public void Initialize(IReadOnlyList<UIItemModel> cards) => Cards = cards;
        public void CloseParts() => Cards = [];
        public void UpdateValue(int value) { }
        public void SetAssemblyReadiness(bool ready) { }
    }
}
