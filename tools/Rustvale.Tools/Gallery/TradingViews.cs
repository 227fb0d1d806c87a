/*
 * Plays up to two pictures of trading in the yard: the push cart full of barrels, and the treasure
 * stall with three things on its table. LoadCart fills the cart through its manager, while
 * OfferTreasures moves things that already lie in the yard. Both then stand the player nearby and
 * aim before the picture.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The push cart loaded to the brim, and the treasure stall making an offer, each played up to.</summary>
internal static class TradingViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("cart", LoadCart),
        ScreenViews.Played("treasure-shop", OfferTreasures),
    ];

    private static void LoadCart(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var manager = studio.App.Registry.Get<MainManager>().CartManager!;
        for (var i = 0; i < PushCart.CAPACITY; i++)
            manager.StackInCart(JunkItems.Barrel.Id);

        var cart = manager.Cart.GameObject;
        var bed = cart.WorldPose.Apply(CartModels.Bed.Center);
        // Off one corner of the cart, about 1.9 from the middle of its bed.
        var stand = bed + cart.Forward * 1.5f + cart.Right * 1.2f;
        bot.WalkTo(stand.X, stand.Z);
        bot.AimAt(bed + Vector3.Down * 0.2f);
        bot.Wait(0.5f);
    }

    private static void OfferTreasures(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var table = YardPlan.TreasureShop;
        var items = studio.App.Scenes.Active.Root.FindAll<Interactable>().ToList();
        ItemSO[] laidOut = [JunkItems.Barrel, JunkItems.TrafficCone, JunkItems.Crate];
        foreach (var (index, item) in laidOut.Index())
        {
            // Last throws if the yard holds no active thing of this kind.
            var thing = items.Last(each => each.ItemSO == item && each.GameObject.Active);
            // Indices 0, 1 and 2 lie at -0.7, 0 and 0.7 across the table, turned by 0, 20 and 40
            // degrees. They start 0.05 above its top, so as not to begin inside it.
            var across = (index - 1) * 0.7f;
            thing.GameObject.SetPositionAndRotation(
                table.Offset(across, ahead: 0).Position + Vector3.Up * (Stalls.TABLE_HEIGHT + 0.05f),
                Quaternion.Euler(0, 20 * index, 0));
        }

        var stand = table.Offset(-0.6f, ahead: 2.7f).Position;
        bot.Body.Position = stand + Vector3.Up * bot.Body.Position.Y;
        bot.Wait(0.3f);
        bot.AimAt(table.Offset(-0.2f, ahead: 0.4f).Position + Vector3.Up * (Stalls.TABLE_HEIGHT - 0.15f));
        // With the wait above, the things get 1.3 seconds to come to rest before E is pressed.
        bot.Wait(1);
        bot.Screen.Press(Key.E);
        bot.Wait(0.5f);
    }
}
