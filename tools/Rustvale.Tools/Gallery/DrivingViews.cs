/*
 * Stages the driving scenes for the gallery, with a bot that starts in the yard and travels to a
 * place in a chosen car. The views share Arrive, which sets the car and its trunk before the trip,
 * and then differ in what happens on the spot: driving on, walking round the car, or moving the
 * car to another point. Positions near the car are given in its own frame and converted through
 * its WorldPose, so they hold wherever it has been parked.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>
/// Each place driven to, seen from behind the car a little way up the road; the car's open trunk on foot, a car from the
/// side with its wheels on the road, and an errand's ring waiting across the lot.
/// </summary>
internal static class DrivingViews
{
    public static IEnumerable<View> All =>
    [
        Driving("drive-franks", SceneType.FranksWorkplace, Cars.Moskvitch),
        Driving("drive-home", SceneType.Home, Cars.Classic1),
        Driving("drive-bobs", SceneType.BobsHouse, Cars.Classic2),
        ScreenViews.Played("drive-trunk", (studio, bot) =>
        {
            Arrive(bot, SceneType.FranksWorkplace, Cars.Classic1, trunk: 3);
            bot.Screen.Press(Key.F);
            var car = studio.App.Registry.Get<MainManager>().DrivingManager!.CarController!.GameObject;
            // Negative z lies behind the car. For an unturned car at (10, 0, 20) this is (9.1, 0,
            // 15.6), and the cone at z -3.2 then stands between the player and the trunk.
            var behind = car.WorldPose.Apply(new Vector3(-.9f, 0, -4.4f));
            bot.WalkTo(behind.X, behind.Z);
            studio.App.Registry.Get<MainManager>().InteractablesManager.Create(
                JunkItems.TrafficCone, car.WorldPose.Apply(new Vector3(.3f, 0, -3.2f)), Quaternion.Identity);
            bot.Wait(1);
            bot.AimAt(car.WorldPose.Apply(new Vector3(0, .9f, -2.2f)));
        }),
        ScreenViews.Played("drive-car", (studio, bot) =>
        {
            Arrive(bot, SceneType.Home, Cars.Classic2, trunk: 0);
            bot.Screen.Press(Key.F);
            var car = studio.App.Registry.Get<MainManager>().DrivingManager!.CarController!.GameObject;
            var side = car.WorldPose.Apply(new Vector3(-4.5f, 0, -1.5f));
            bot.WalkTo(side.X, side.Z);
            bot.Wait(1);
            bot.AimAt(car.WorldPose.Apply(new Vector3(0, .5f, 0)));
        }),
        ScreenViews.Played("drive-errand", (studio, bot) =>
        {
            Arrive(bot, SceneType.FranksWorkplace, Cars.Moskvitch, trunk: 3, inYard: () =>
            {
                var main = studio.App.Registry.Get<MainManager>();
                foreach (var errand in main.TasksManager!.TravelTasks.Where(task => task.ID is "FranksScrap" or "FranksBarrels"))
                    errand.Status = Game.Progression.Tasks.TaskStatus.ToDo;
                main.SavableDataManager.ForceSave(updateKeys: true);
            });

            // On the road across the works, the loading bay's ring ahead on the left.
            var car = studio.App.Registry.Get<MainManager>().DrivingManager!.CarController!.GameObject;
            // The car is set down here rather than driven, so the view does not depend on
            // steering, and the wait gives it time to come to rest.
            car.Position = new Vector3(44, .1f, 75.5f);
            car.EulerAngles = new Vector3(0, 70, 0);
            bot.Wait(2.5f);
        }),
    ];

    private static View Driving(string name, SceneType scene, ItemSO car) => ScreenViews.Played(name, (_, bot) =>
    {
        Arrive(bot, scene, car, trunk: 0);
        // The throttle is let go halfway through the three seconds, so the picture shows the car
        // after it has left its starting place.
        bot.Hold(Key.W, 1.5f);
        bot.Wait(1.5f);
    });

    /// <summary>
    /// The order matters: the yard must be reached before inYard can work on it, and the car and
    /// trunk must be set before the trip that uses them. A trunk of 0 sends an empty list.
    /// </summary>
    private static void Arrive(Bot bot, SceneType scene, ItemSO car, int trunk, Action? inYard = null)
    {
        bot.ReachYard();
        inYard?.Invoke();
        TravelManager.Instance.SetCar(car);
        TravelManager.Instance.SetTrunk(
            [.. Enumerable.Repeat(new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None), trunk)]);
        bot.ReachDrivingScene(scene);
    }
}
