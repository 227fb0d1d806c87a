using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>Buying in the yard: the question before a purchase, a container opened on its loot, and the truck at work.</summary>
internal static class BuyingViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("buy-dialog", (studio, bot) => AskToBuy(studio, bot, ItemTypes.TruckStation)),
        ScreenViews.Played("cargo", OpenCargo),
        ScreenViews.Played("truck", WatchTruck),
        ScreenViews.Played("speed-up", OfferSpeedUp),
    ];

    private static void AskToBuy(Studio studio, Bot bot, ItemTypes type)
    {
        bot.ReachYard();
        var main = studio.App.Registry.Get<MainManager>();
        main.CashManager.ChangeCashBy(5000);
        var thing = main.InteractablesManager.ExistingInteractables.First(each => each.ItemType == type);
        StandBefore(bot, thing, ahead: thing is Cargo ? 5 : -5.6f, aside: thing is Cargo ? 0 : 1.2f);
        bot.Screen.Press(Key.E);
        bot.Wait(0.3f);
    }

    private static void OpenCargo(Studio studio, Bot bot)
    {
        AskToBuy(studio, bot, ItemTypes.Cargo);
        bot.Confirm();
        bot.Wait(0.5f);
        // Opening one is a good moment to ask for a rating, which is turned down here to see the yard.
        bot.Screen.Press(Key.Escape);
        bot.Wait(3.5f);
        var cargo = studio.App.Registry.Get<MainManager>().InteractablesManager.ExistingInteractables.OfType<Cargo>().First();
        var pose = cargo.GameObject;
        bot.Body.Position = pose.Position + pose.Rotation * new Vector3(2.6f, 0, 7.5f) + Vector3.Up;
        bot.Wait(0.2f);
        bot.AimAt(pose.Position + pose.Rotation * new Vector3(0, 0.9f, 0));
        bot.Wait(0.3f);
    }

    /// <summary>Looks at an open container's door frame, past its loot, and asks to hurry it.</summary>
    private static void OfferSpeedUp(Studio studio, Bot bot)
    {
        OpenCargo(studio, bot);
        var cargo = studio.App.Registry.Get<MainManager>().InteractablesManager.ExistingInteractables.OfType<Cargo>().First();
        var pose = cargo.GameObject;
        bot.Body.Position = pose.Position + pose.Rotation * new Vector3(0.6f, 0, 5.2f) + Vector3.Up;
        bot.Wait(0.2f);
        bot.AimAt(pose.Position + pose.Rotation * new Vector3(1.12f, 1.6f, 3));
        bot.Wait(0.2f);
        bot.Screen.Press(Key.E);
        bot.Wait(0.3f);
    }

    private static void WatchTruck(Studio studio, Bot bot)
    {
        AskToBuy(studio, bot, ItemTypes.TruckStation);
        bot.Confirm();
        var main = studio.App.Registry.Get<MainManager>();
        var trucks = main.TruckManager!;
        trucks.Truck.SavableGameObjectData!.DeliveryTime = 0;
        trucks.SpeedUpDelivery();
        bot.Wait(3);
        var truck = trucks.Truck.GameObject;
        bot.Body.Position = truck.Position + truck.Rotation * new Vector3(-5.2f, 0, -7.4f) + Vector3.Up;
        bot.Wait(0.2f);
        bot.AimAt(truck.Position + truck.Rotation * new Vector3(0, 1.1f, -2.8f));
        bot.Wait(1.2f);
    }

    /// <summary>Puts the player in front of a thing, a little to one side, and has them look at its middle.</summary>
    private static void StandBefore(Bot bot, Interactable thing, float ahead, float aside)
    {
        var pose = thing.GameObject;
        var middle = pose.WorldPose.Apply(thing.Colliders[0].Center);
        var front = pose.Rotation * Vector3.Forward;
        var side = pose.Rotation * Vector3.Right;
        bot.Body.Position = (middle + front * ahead + side * aside) with { Y = 1 };
        bot.Wait(0.3f);
        bot.AimAt(middle);
        bot.Wait(0.3f);
    }
}
