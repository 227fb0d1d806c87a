/*
 * Plays up to pictures of travel: the gate, the map, the phone and the notice board. Travelling
 * boots the game, reaches the yard and makes the progress that travel needs before it runs a
 * view's own steps; the board needs none of that and goes through ScreenViews.Played. OpenMap
 * builds on BuyGate, and the views that click a car build on OpenMap. Managers are reached through
 * MainManager.Instance, so these helpers work only once the yard is up.
 */
using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Content.Tasks;
using Rustvale.Content.Travel;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The way out of the yard: the gate booth, the map and its dialogs, the phone with its jobs, and the notice board.</summary>
internal static class TravelViews
{
    public static IEnumerable<View> All =>
    [
        Travelling("gate", bot =>
        {
            BuyGate(bot);
            var booth = YardPlan.GateBooth;
            bot.Body.Position = new Vector3(17.5f, .1f, 7.5f);
            bot.Wait(.3f);
            bot.AimAt(new Vector3(booth.X + 2.5f, 1.6f, booth.Z));
            bot.Wait(.5f);
        }),
        Travelling("map", bot =>
        {
            OpenMap(bot);
        }),
        Travelling("map-cars", bot =>
        {
            OpenMap(bot);
            // The place is chosen first, as CarCard looks in the car selection panel. This view
            // stops with a car clicked, while the next one goes on to confirm it with SelectCar.
            bot.Screen.Click("FranksWorkplace");
            bot.Wait(.3f);
            bot.Screen.Click(CarCard(Cars.Moskvitch).Button);
            bot.Wait(.4f);
        }),
        Travelling("map-trunk", bot =>
        {
            // The goods are stashed through the callback, so that they are in the warehouse before
            // the map is initialized.
            OpenMap(bot, before: () =>
            {
                foreach (var (item, count) in new[] { (JunkItems.Crate, 2), (JunkItems.Radiator, 1), (JunkItems.Television, 1), (JunkItems.Barrel, 2) })
                    MainManager.Instance.WarehouseManager!.StashInWarehouse(new StashedObjectData(item.Id, Color.White, InteractionTypes.None), count);
            });
            bot.Screen.Click("FranksWorkplace");
            bot.Wait(.3f);
            bot.Screen.Click(CarCard(Cars.Moskvitch).Button);
            bot.Screen.Click("SelectCar");
            bot.Wait(.3f);
            var grid = Map.AreaTravelPanel.ModelsDisplayingPanel;
            // Clicks the first four cards; with fewer on show, Take just stops early.
            foreach (var card in grid.DisplayedModelElements.Take(4))
                bot.Screen.Click(card.Button);
            bot.Wait(.5f);
        }),
        Travelling("phone", bot =>
        {
            BuyGate(bot);
            var job = FirstJob;
            // The job is put under way, with one event counted, before the phone is opened, so
            // that its page has progress to show.
            job.Status = Game.Progression.Tasks.TaskStatus.ToDo;
            job.EventsOccured = 1;
            bot.Screen.Press(Key.Tab);
            bot.Screen.Click("Phone button");
            bot.Wait(.3f);
            // Finds the button by its task and not by its place in the list; Single throws unless
            // exactly one button carries the job.
            bot.Screen.Click(MainManager.Instance.UIManager.MainscreenPanel.PhonePanel!.TravelTasksButtons
                .Single(button => button.TaskModel == job).Button);
            bot.Wait(.4f);
        }),
        ScreenViews.Played("board", (_, bot) =>
        {
            bot.ReachYard();
            var spot = YardPlan.InfoBoard;
            bot.Body.Position = spot.Offset(0, 2).Position + Vector3.Up * .1f;
            bot.Wait(.3f);
            bot.AimAt(spot.Position + Vector3.Up * 1.5f);
            bot.Wait(.3f);
            bot.Screen.Press(Key.E);
            bot.Wait(.4f);
        }),
    ];

    private static Game.UI.Travel.MapPanel Map => MainManager.Instance.UIManager.MainscreenPanel.MapPanel!;

    /// <summary>The first errand of the first place on the map.</summary>
    private static Game.Progression.Tasks.TaskModel FirstJob =>
        MainManager.Instance.TasksManager!.TravelTasks.Single(task => task.ID == TravelTasks.Roots[0].ID);

    /// <summary>
    /// The shipped yard, with its cars, places and errands, some way into the game: the player has put the hot rod
    /// together in the garage, unlocked the first place on the map and has some cash to spare.
    /// </summary>
    private static View Travelling(string name, Action<Bot> play) => new(name, studio =>
    {
        // Done before Boot, so that the tutorials already count as seen when the game starts.
        Bot.SeeEveryTutorial(studio.App);
        var bot = Bot.Boot(studio);
        bot.ReachYard();
        var map = MainManager.Instance.MapManager!;
        // Reports the hot rod as finished without playing through its assembly. The body is built
        // only to be handed over, and is not placed in the yard here.
        map.OnComplexStructureFinished(Structures.HotRodBody.Prefab!.Build().Interactable!);
        // Comes before the unlock request, so that the area's cost is covered, with 1500 on top.
        MainManager.Instance.CashManager.ChangeCashBy(MapAreas.All[0].CashCost + 1500);
        map.OnAreaUnlockRequested(MapAreas.All[0]);
        // Put away so that the view's own steps start from the yard, with the map closed.
        Map.MapContainer.Active = false;
        play(bot);
    }, [.. RustvaleGame.Scenes]);

    /// <summary>
    /// Needs the car selection panel to be filled already, and throws unless exactly one card shows
    /// this car.
    /// </summary>
    private static Game.UI.Items.DisplayedModelElement CarCard(ItemSO car) =>
        Map.CarSelectionPanel.ModelsDisplayingPanel.DisplayedModelElements
            .Single(card => card.UIItemModel is Game.UI.Items.UIInteractableModel { ItemSO: var item } && item == car);

    private static void BuyGate(Bot bot)
    {
        // Searches the scene that the player's body is in, so the bot must have reached the yard.
        var station = bot.Body.Scene!.Root.FindAll<Interactable>().Single(each => each.ItemType == ItemTypes.GateStation);
        MainManager.Instance.CashManager.ChangeCashBy(GateStand.PRICE);
        // Marked as bought before the ghost is triggered, so that the station is already paid for
        // when its ghost is updated. This skips the key press and the question a player would go
        // through.
        station.SavableGameObjectData!.Bought = true;
        station.TriggerObjectGhost();
        // Sets the gate open at once, if it has an animation.
        MainManager.Instance.MapManager!.GateAnimation?.SetOpen();
        MainManager.Instance.UIManager.MainscreenPanel.TriggerTravelTasksVisibility(true);
        bot.Wait(.2f);
    }

    private static void OpenMap(Bot bot, Action? before = null)
    {
        BuyGate(bot);
        // The errand's status and whatever the caller prepares are settled before InitializeMap,
        // so that the map opens on them.
        FirstJob.Status = Game.Progression.Tasks.TaskStatus.ToDo;
        before?.Invoke();
        bot.Screen.Press(Key.Tab);
        MainManager.Instance.MapManager!.InitializeMap();
        bot.Wait(.4f);
    }
}
