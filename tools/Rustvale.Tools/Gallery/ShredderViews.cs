/*
 * Plays the game up to pictures of the shredder, one with it still unbought and the others after
 * Buy has paid for it. Player, barrel and cart are placed relative to YardPlan.Shredder, so the
 * views follow the machine if its spot moves. Shredding goes furthest: it buys the machine, has
 * Carry hold a barrel over the hopper, presses the keys and then sets a loaded cart alongside. The
 * waits give the running game time to act on each new position, aim or key.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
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
        ScreenViews.Played("machine-shredder-hopper", (studio, bot) =>
        {
            Buy(studio, bot);
            Look(bot, ahead: 1.7f, aside: -0.3f, height: 0.6f);
        }),
        ScreenViews.Played("machine-shredder-side", (studio, bot) =>
        {
            Buy(studio, bot);
            // Ahead is negative, so the player stands 1.2 behind the shredder's spot and 4.4 to
            // its side.
            Look(bot, ahead: -1.2f, aside: 4.4f, height: 1.2f);
        }),
    ];

    private static MainManager Managers(Studio studio) => studio.App.Registry.Get<MainManager>();

    /// <summary>
    /// A barrel going down between the cutters in a spray of chips, and the quote for the load of the cart that was wheeled
    /// up beside it.
    /// </summary>
    private static void Shredding(Studio studio, Bot bot)
    {
        Buy(studio, bot);
        var main = Managers(studio);
        main.CashManager.ChangeEmeraldsBy(60);
        main.CraftingManager!.ChangeResourceAmountBy(Game.Machines.Crafting.ResourceType.Metal, 12);
        Carry(studio, bot, ItemTypes.Barrel, over: Vector3.UnitY * 1.9f);
        // Carry has left the barrel in hand and the aim over the hopper, which these keys rely on.
        // Only 0.4 seconds are waited after E, so the barrel has little time to go down before the
        // picture.
        bot.Screen.Press(Key.F);
        bot.Wait(0.05f);
        bot.Screen.Press(Key.E);

        var cart = main.CartManager!;
        // The list is filled before LoadCartState is called, so that the cart is loaded with these
        // things in it.
        cart.StashedObjects.AddRange([Stored(JunkItems.Crate), Stored(JunkItems.GardenChair), Stored(JunkItems.Books)]);
        cart.LoadCartState();
        main.ShredderManager!.UnlockCartUnloading();
        var spot = YardPlan.Shredder;
        var turned = spot.Rotation * Quaternion.Euler(0, 200, 0);
        cart.Cart.GameObject.SetPositionAndRotation(spot.Offset(1.7f, 2.2f).Position, turned);
        bot.Body.Position = spot.Offset(-0.3f, 2.8f).Position + Vector3.Up * 0.1f;
        bot.Wait(0.2f);
        bot.AimAt(spot.Position + spot.Rotation * new Vector3(0.2f, 0.55f, -0.3f));
        bot.Wait(0.2f);
    }

    private static StashedObjectData Stored(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);

    internal static void Buy(Studio studio, Bot bot)
    {
        bot.ReachYard();
        // Added to whatever cash there is, so that the price is covered even from zero. Look must
        // come before E, which acts on what the player faces, and Confirm then answers the
        // question about the purchase.
        Managers(studio).CashManager.ChangeCashBy(ShredderStation.PRICE);
        Look(bot, ahead: 3.6f, aside: 0);
        bot.Screen.Press(Key.E);
        bot.Wait(0.3f);
        bot.Confirm();
        bot.Wait(1.5f);
    }

    /// <summary>Picks up a loose thing of the type laid at the player's feet, and holds it over the hopper.</summary>
    private static void Carry(Studio studio, Bot bot, ItemTypes type, Vector3 over)
    {
        var spot = YardPlan.Shredder;
        var stand = spot.Offset(-0.6f, 3.2f);
        bot.Body.Position = stand.Position + Vector3.Up * 0.1f;
        bot.Wait(0.2f);
        // Locked things count too, and First throws if the yard has none of this type that can be
        // shredded.
        var thing = Managers(studio).InteractablesManager.ExistingInteractables
            .First(each => each.ItemType == type && each.HasInteractionType(InteractionTypes.Shred, considerLocked: false));
        var ahead = stand.Offset(0, -1.4f).Position + Vector3.Up * 0.4f;
        // Stopped first, or the thing would carry its old motion away from the place it is put.
        thing.Rigidbody!.Velocity = Vector3.Zero;
        thing.GameObject.Position = ahead;
        bot.Wait(0.1f);
        bot.AimAt(ahead);
        bot.Wait(0.2f);
        bot.Screen.Press(Key.E);
        bot.Wait(0.2f);
        // The offset is turned with the shredder, so it is given along the machine's own axes.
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
