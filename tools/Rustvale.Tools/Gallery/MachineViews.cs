/*
 * Plays the car crusher and the scrap point with a load held over them or let go. The crusher's
 * views begin with BuyCrusher, which reaches the yard, pays for the station and returns its
 * manager; Hold then fixes a load in the air and reports it as attracted, and WatchCrusher docks
 * the camera. Crush goes further and releases the load, then waits on a condition given by the
 * view. The scrap point has no purchase and makes its own crushed car.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crushing;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>
/// The machines at work in the shipped yard. What the crane would do is done by hand: the load is put where the magnet
/// holds it, and the crane's reports are made for it.
/// </summary>
internal static class MachineViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("machine-crusher", (studio, bot) => Crush(studio, bot, until: GantryOverTheCar)),
        ScreenViews.Played("machine-crusher-out", (studio, bot) => Crush(studio, bot, until: car => !car.IsAlive, then: 1.8f)),
        ScreenViews.Played("machine-crusher-area", HoldOverCrusher),
        ScreenViews.Played("machine-scrap-point", HoldOverScrapPoint),
    ];

    /// <summary>Drops a wreck into the crusher and watches from the roof of the nearer container.</summary>
    private static void Crush(Studio studio, Bot bot, Func<Interactable, bool> until, float then = 0)
    {
        // The crusher is bought first, because that also brings the bot to the yard where the
        // wreck is looked up.
        var crushers = BuyCrusher(studio, bot);
        var wreck = First(studio, ItemTypes.LadaYellow);
        Hold(crushers, wreck, crushers.CarCrusher.CrushArea.Position + new Vector3(0, 4, 0));
        bot.Wait(.1f);
        // Hold made the body kinematic, which keeps it from falling; physics takes it again here.
        // The drop is then reported with the wreck in it, followed by an empty attracted list, so
        // the manager no longer counts it as held.
        wreck.Rigidbody!.IsKinematic = false;
        crushers.OnAttractedObjectsDropped([wreck]);
        crushers.OnAttractedObjectsChanged([]);
        WatchCrusher(bot, crushers, from: new(-5.6f, 4.2f, 7.8f));
        // The moment is chosen by the state of the machine or the wreck, not by a fixed time. For
        // the view of what comes out, the wait ends when the wreck is destroyed, and 1.8 seconds
        // more are let pass.
        bot.WaitUntil(() => until(wreck));
        bot.Wait(then);
    }

    private static void HoldOverCrusher(Studio studio, Bot bot)
    {
        var crushers = BuyCrusher(studio, bot);
        // The load stays kinematic and no drop is reported, so it hangs there for as long as the
        // view lasts.
        Hold(crushers, First(studio, ItemTypes.RustySedan), crushers.CarCrusher.CrushArea.Position + new Vector3(0, 3.2f, 0));
        WatchCrusher(bot, crushers, from: new(-5.2f, 4.6f, 8.5f));
    }

    private static void HoldOverScrapPoint(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var main = studio.App.Registry.Get<MainManager>();
        var spot = YardPlan.CarsScrapPoint;
        var turned = Quaternion.Euler(0, 20, 0);
        var car = main.InteractablesManager.Create(Wrecks.SedanCrushed, new Vector3(spot.X, 3, spot.Z), turned)!;
        // Without this the car would fall from its height of 3 before the picture is taken.
        car.Rigidbody!.IsKinematic = true;
        bot.Wait(.1f);
        main.CarsScrapPointManager!.OnAttractedObjectsChanged([car]);
        // 7.5 across and 4 back put the bot 8.5 units from the spot. It aims at 1.4, under the
        // hanging car, so that the ground below comes into view too.
        bot.Body.Position = new Vector3(spot.X + 7.5f, 1, spot.Z - 4);
        bot.Wait(.3f);
        bot.AimAt(new Vector3(spot.X, 1.4f, spot.Z));
        bot.Wait(.5f);
    }

    private static CarCrusherManager BuyCrusher(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var main = studio.App.Registry.Get<MainManager>();
        // Exactly the price is added, ahead of the purchase, so it does not depend on the cash the
        // yard starts with.
        main.CashManager.ChangeCashBy(CarCrushing.CRUSHER_PRICE);
        var ghost = First(studio, ItemTypes.CarCrusherStation);
        // Both points are in the ghost's own frame, so they hold however the station is turned:
        // the bot stands 7.5 out along its Z axis and looks back at a point 3 out.
        bot.Body.Position = ghost.GameObject.WorldPose.Apply(new Vector3(0, 1, 7.5f));
        bot.Wait(.3f);
        bot.AimAt(ghost.GameObject.WorldPose.Apply(new Vector3(0, 1.5f, 3)));
        bot.Wait(.2f);
        bot.Screen.Press(Key.E);
        bot.Confirm();
        bot.Wait(.5f);
        return main.CarCrusherManager!;
    }

    private static void Hold(CarCrusherManager crushers, Interactable load, Vector3 at)
    {
        load.Rigidbody!.IsKinematic = true;
        // The load takes the crush area's rotation with 8 degrees of yaw added, so it hangs a
        // little askew.
        load.GameObject.SetPositionAndRotation(at, crushers.CarCrusher.CrushArea.Rotation * Quaternion.Euler(0, 8, 0));
        crushers.OnAttractedObjectsChanged([load]);
    }

    /// <summary>Lifts the view onto a point in the crusher's own frame, from where the chamber can be seen into.</summary>
    private static void WatchCrusher(Bot bot, CarCrusherManager crushers, Vector3 from)
    {
        var crusher = crushers.CarCrusher.GameObject;
        // The viewpoint has to be brought into world space before the facing is worked out, as the
        // target is a world position already.
        from = crusher.WorldPose.Apply(from);
        var target = crushers.CarCrusher.CrushArea.Position + new Vector3(0, .4f, 0);
        var viewpoint = new GameObject("Viewpoint");
        // The viewpoint is put beside the crusher under the same parent, so the crusher needs to
        // have one.
        crusher.Parent!.Add(viewpoint);
        viewpoint.SetPositionAndRotation(from, Quaternion.Facing(target - from));
        MainManager.Instance.CameraManager.DockCamera(viewpoint);
        bot.Wait(.1f);
    }

    // The gantry is on its way over the car, which can still be seen whole.
    private static bool GantryOverTheCar(Interactable car) =>
        MainManager.Instance.CarCrusherManager!.CarCrusher.GameObject.FindObject("Gantry")!.LocalPosition.Z > .2f;

    /// <summary>
    /// Takes whichever comes first in the list and throws if there is none, so call it only after
    /// the yard has been reached.
    /// </summary>
    private static Interactable First(Studio studio, ItemTypes type) =>
        studio.App.Registry.Get<MainManager>().InteractablesManager.ExistingInteractables.First(each => each.ItemType == type);
}
