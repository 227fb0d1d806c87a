/*
 * Sets up a melting pot and an incinerator in mid-work for the gallery. Bought takes a bot to the
 * yard, marks the station as bought and returns the machine that appears. The pot is then put into
 * a chosen stage of its melt through its save record, while the incinerator is fed a table as if
 * the player had carried it there. LookAt places the player last or nearly so, and the closing
 * waits decide which moment the picture catches.
 */
using Rustvale.Content.Items;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Burning;
using Rustvale.Game.Machines.Melting;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The melting pot glowing through a melt under its countdown, and the incinerator flaring as it burns.</summary>
internal static class FurnaceViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("machine-pot", WatchPot),
        ScreenViews.Played("machine-pot-pour", WatchPour),
        ScreenViews.Played("machine-incinerator", WatchIncinerator),
    ];

    private static void WatchPot(Studio studio, Bot bot)
    {
        var pot = Bought<MeltingPot>(studio, bot, ItemTypes.MeltingPotStation);
        // With 7.5 minutes left, the few seconds of waiting below leave the melt far from done and
        // the countdown still showing.
        Fill(pot, TimeSpan.FromMinutes(7.5));
        bot.Wait(2.5f);
        LookAt(bot, pot, from: new(-2.6f, 0, 4.6f), at: new(.2f, 1.1f, .4f));
        bot.Wait(1.5f);
    }

    private static void WatchPour(Studio studio, Bot bot)
    {
        var pot = Bought<MeltingPot>(studio, bot, ItemTypes.MeltingPotStation);
        // Nothing is left of the melt, so its finish time has already come when the pot loads it,
        // and the waits that follow are short enough to catch the pour.
        Fill(pot, TimeSpan.Zero);
        bot.Wait(1.6f);
        LookAt(bot, pot, from: new(3.4f, 0, 3.4f), at: new(1.3f, .7f, .4f));
        bot.Wait(.5f);
    }

    private static void WatchIncinerator(Studio studio, Bot bot)
    {
        var incinerator = Bought<Incinerator>(studio, bot, ItemTypes.IncineratorStation);
        var main = studio.App.Registry.Get<MainManager>();
        var table = main.InteractablesManager.Create(
            JunkItems.KitchenTable, incinerator.GameObject.WorldPose.Apply(new(0, .1f, 2.2f)), Quaternion.Identity)!;
        LookAt(bot, incinerator, from: new(-3.2f, 0, 6.4f), at: new(0, 1.9f, 0));
        bot.Wait(.5f);
        // The table is marked as held before the incinerator hears of the pickup, the state it
        // would be in if a player were carrying it.
        table.IsHeld = true;
        incinerator.HandleObjectPickup(table);
        incinerator.InsertMixed();
        bot.Wait(1.5f);
    }

    /// <summary>A full pot, as the save would leave one, with so long left of its melt.</summary>
    private static void Fill(MeltingPot pot, TimeSpan left)
    {
        // The record is filled in before LoadMelting, which takes the melt up from it. The finish
        // is stored as a moment and not as a duration, so the time left is added to the present.
        var record = pot.SavableGameObjectData!;
        record.BlocksInside = pot.BlocksRequiredForMelting;
        record.MeltingFinishTime = PackedDate.Pack(PackedDate.Now + left);
        pot.LoadMelting();
    }

    private static T Bought<T>(Studio studio, Bot bot, ItemTypes station) where T : Interactable
    {
        bot.ReachYard();
        var main = studio.App.Registry.Get<MainManager>();
        var ghost = main.InteractablesManager.ExistingInteractables.First(each => each.ItemType == station);
        // The flag is set directly, so no cash is needed. The ghost is triggered after it, and the
        // wait gives the machine time to appear before it is looked up by type; First throws if
        // there is none.
        ghost.SavableGameObjectData!.Bought = true;
        ghost.TriggerObjectGhost();
        bot.Wait(.3f);
        return main.InteractablesManager.AllInteractables.OfType<T>().First();
    }

    /// <summary>Stands the player at a point in the machine's own frame, looking at another.</summary>
    private static void LookAt(Bot bot, Interactable machine, Vector3 from, Vector3 at)
    {
        var pose = machine.GameObject.WorldPose;
        // The height is fixed at 1 whatever the machine's own, so the y of from has no say on
        // level ground. The player is moved before aiming, since the aim depends on where they
        // stand.
        bot.Body.Position = pose.Apply(from) with { Y = 1 };
        bot.Wait(.2f);
        bot.AimAt(pose.Apply(at));
    }
}
