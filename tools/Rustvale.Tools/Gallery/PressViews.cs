using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Pressing;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The scrap press: on sale as a ghost that wants its parts, and bought and at work on a bale.</summary>
internal static class PressViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("machine-press", PressAtWork),
        ScreenViews.Played("machine-press-ghost", (studio, bot) =>
        {
            bot.ReachYard();
            Look(bot, Station(studio).GameObject, ahead: 6.5f, aside: 2.6f, height: 1.4f);
        }),
        ScreenViews.Played("machine-press-doors", DoorsOpen),
        ScreenViews.Played("machine-press-parts", LookAtParts),
    ];

    // Full, its ram well down in the chamber, and the countdown to its bale showing over it.
    private static void PressAtWork(Studio studio, Bot bot)
    {
        var press = Buy(studio, bot);
        press.ScrapInside = press.AmountOfScrapInBlock;
        press.StartCompressing();
        Look(bot, press.GameObject, ahead: 6.2f, aside: -3.4f, height: 1.6f);
        bot.Wait(2.5f);
    }

    // The doors swung open for a sheet that is on its way in.
    private static void DoorsOpen(Studio studio, Bot bot)
    {
        var press = Buy(studio, bot);
        press.Animator.SetTrigger(Scrappress.OPEN_DOORS_TRIGGER);
        Look(bot, press.GameObject, ahead: 4.2f, aside: 1.6f, height: 1.2f);
        bot.Wait(.6f);
    }

    // The cylinder and the hood, where they lie west of the pad.
    private static void LookAtParts(Studio studio, Bot bot)
    {
        bot.ReachYard();
        bot.Body.Position = new Vector3(39.6f, 1, 21.4f);
        bot.Wait(.2f);
        bot.AimAt(new Vector3(37.6f, 0, 24.6f));
        bot.Wait(.3f);
    }

    private static Scrappress Buy(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var ghost = Station(studio);
        ghost.SavableGameObjectData!.Bought = true;
        ghost.TriggerObjectGhost();
        bot.Wait(.2f);
        return studio.App.Scenes.Active.Root.FindAll<Scrappress>().Single();
    }

    private static Interactable Station(Studio studio) => studio.App.Registry.Get<MainManager>().InteractablesManager
        .AllInteractables.Concat(studio.App.Scenes.Active.Root.FindAll<Interactable>())
        .First(each => each.ItemType == ItemTypes.ScrappressStation);

    private static void Look(Bot bot, GameObject pose, float ahead, float aside, float height)
    {
        bot.Body.Position = pose.Position + pose.Rotation * new Vector3(aside, 0, ahead) + Vector3.Up;
        bot.Wait(.2f);
        bot.AimAt(pose.Position + pose.Rotation * new Vector3(0, height, 0));
        bot.Wait(.2f);
    }
}
