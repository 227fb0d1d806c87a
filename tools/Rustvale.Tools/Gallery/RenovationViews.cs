using Rustvale.Content.Items;
using Rustvale.Engine;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>
/// A grimy garden chair taken from the warehouse onto the renovation stand as a player takes it, half-way through each
/// step with that step's tool in hand, and the offer for it once it is done.
/// </summary>
internal static class RenovationViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("garage-wash", (studio, bot) => Renovate(studio.App, bot, stepsDone: 0)),
        ScreenViews.Played("garage-grind", (studio, bot) => Renovate(studio.App, bot, stepsDone: 1)),
        ScreenViews.Played("garage-paint", (studio, bot) => Renovate(studio.App, bot, stepsDone: 2)),
        ScreenViews.Played("garage-sale", (studio, bot) => Renovate(studio.App, bot, stepsDone: 3)),
    ];

    private static void Renovate(Application app, Bot bot, int stepsDone)
    {
        bot.ReachYard();
        var main = MainManager.Instance;
        main.WarehouseManager!.StashInWarehouse(new StashedObjectData(JunkItems.GardenChair.Id, Color.White, InteractionTypes.None), 1);

        // In at the door, and the chair picked from the menu.
        GarageViews.EnterAtTheDoor(bot);

        // A warm red for the new coat, picked where the player would pick it.
        var renovation = main.RenovationManager!;
        renovation.RenovationPanel?.LoadSelectedColorFromPosition(new(.02f, .5f));
        var menu = main.UIManager.MainscreenPanel.GaragePanel!;
        bot.Screen.Click("GarageRenovate");
        bot.Screen.Click(menu.RenovationObjectSelectionPanel.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        bot.Screen.Click("Select");
        var chair = renovation.RenovationSlot.DockedRenewable!;
        var painter = main.MousePainterManager!;
        for (var step = 0; step < stepsDone; step++)
        {
            bot.WaitUntil(() => painter.StampInteraction?.Renewable == chair);
            painter.StampInteraction!.TryToFinishStamping(int.MaxValue);
        }

        if (stepsDone == 3)
        {
            bot.Wait(1.5f);

            // A first coat of paint asks for a rating, which a player would put aside before selling.
            if (bot.Screen.Sees("RateUsSkip"))
                bot.Screen.Click("RateUsSkip");
            bot.Screen.Click("SellRenewable");
            bot.Wait(.5f);
            return;
        }

        bot.WaitUntil(() => painter.StampInteraction?.Renewable == chair);
        bot.Wait(.2f);
        var until = app.Time.Now + 4.5f;
        Strokes.PaintUntil(app, () => bot.Wait(1 / 60f), chair, () => app.Time.Now > until, release: false);
    }
}
