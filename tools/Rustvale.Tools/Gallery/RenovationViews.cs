using Rustvale.Content.Scenes;
using Rustvale.Engine;
using Rustvale.Game.Framework;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>A grimy chair on the renovation stand, half-way through each step, and the offer for it once it is done.</summary>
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
        var renovation = main.RenovationManager!;
        var chair = RenovationFixture.Chair(YardPlan.RenovationStand.Offset(1.5f, 0).Position);
        app.Scenes.Active.Root.Add(chair.GameObject);
        bot.Wait(.1f);

        // A warm red for the new coat, picked where the player would pick it.
        renovation.RenovationPanel?.LoadSelectedColorFromPosition(new(.02f, .5f));
        renovation.Renovate(chair);
        for (var step = 0; step < stepsDone; step++)
        {
            bot.WaitUntil(() => main.MousePainterManager!.StampInteraction?.Renewable == chair);
            main.MousePainterManager!.StampInteraction!.TryToFinishStamping(int.MaxValue);
        }

        if (stepsDone == 3)
        {
            bot.Wait(1.5f);
            bot.Screen.Click("SellRenewable");
            bot.Wait(.5f);
            return;
        }

        bot.WaitUntil(() => main.MousePainterManager!.StampInteraction?.Renewable == chair);
        bot.Wait(.2f);
        var until = app.Time.Now + 4.5f;
        Strokes.PaintUntil(app, () => bot.Wait(1 / 60f), chair, () => app.Time.Now > until, release: false);
    }
}
