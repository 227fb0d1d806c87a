using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The shredder in the shipped yard: for sale, and at work with a quote on show.</summary>
internal static class ShredderViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("machine-shredder", Shredding),
        ScreenViews.Played("machine-shredder-ghost", (_, bot) =>
        {
            bot.ReachYard();
            Look(bot, ahead: 4.2f, aside: 2.4f);
        }),
        ScreenViews.Played("machine-shredder-side", (studio, bot) =>
        {
            Buy(studio, bot);
            Look(bot, ahead: -1.2f, aside: 4.4f, height: 1.2f);
        }),
    ];

    private static MainManager Managers(Studio studio) => studio.App.Registry.Get<MainManager>();

    /// <summary>A barrel going down between the cutters in a spray of chips, and the quote for a crate held over it next.</summary>
    private static void Shredding(Studio studio, Bot bot)
    {
        Buy(studio, bot);
        Managers(studio).CashManager.ChangeEmeraldsBy(40);
        Managers(studio).CraftingManager!.ChangeResourceAmountBy(Game.Machines.Crafting.ResourceType.Metal, 12);
        Carry(studio, bot, ItemTypes.Barrel, over: Vector3.UnitY * 1.9f);
        bot.Screen.Press(Key.F);
        bot.Wait(0.1f);
        // The next one is held over the hopper's far corner, so that the first is seen going down.
        Carry(studio, bot, ItemTypes.Box, over: new Vector3(-1.1f, 1.7f, 0.6f));
        bot.Wait(0.1f);
    }

    private static void Buy(Studio studio, Bot bot)
    {
        bot.ReachYard();
        Managers(studio).CashManager.ChangeCashBy(ShredderStation.PRICE);
        Look(bot, ahead: 3.6f, aside: 0);
        bot.Screen.Press(Key.E);
        bot.Wait(0.3f);
        bot.Screen.Click("Yes");
        bot.Wait(1.5f);
    }

    /// <summary>Picks up a loose thing of the type laid at the player's feet, and holds it over the hopper.</summary>
    private static void Carry(Studio studio, Bot bot, ItemTypes type, Vector3 over)
    {
        var spot = YardPlan.Shredder;
        var stand = spot.Offset(-0.6f, 3.2f);
        bot.Body.Position = stand.Position + Vector3.Up * 0.1f;
        bot.Wait(0.2f);
        var thing = Managers(studio).InteractablesManager.ExistingInteractables
            .First(each => each.ItemType == type && each.HasInteractionType(InteractionTypes.Shred, considerLocked: false));
        var ahead = stand.Offset(0, -1.4f).Position + Vector3.Up * 0.4f;
        thing.Rigidbody!.Velocity = Vector3.Zero;
        thing.GameObject.Position = ahead;
        bot.Wait(0.1f);
        bot.AimAt(ahead);
        bot.Wait(0.2f);
        bot.Screen.Press(Key.E);
        bot.Wait(0.2f);
        bot.AimAt(spot.Position + spot.Rotation * over);
        bot.Wait(0.6f);
    }

    private static void Look(Bot bot, float ahead, float aside, float height = 0.9f)
    {
        var spot = YardPlan.Shredder;
        bot.Body.Position = spot.Offset(aside, ahead).Position + Vector3.Up * 0.1f;
        bot.Wait(0.3f);
        bot.AimAt(spot.Position + Vector3.Up * height);
        bot.Wait(0.3f);
    }
}
