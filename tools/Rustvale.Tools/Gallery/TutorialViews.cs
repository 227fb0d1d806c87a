/*
 * Arranges pictures of the tutorial by playing the game up to a point and raising one piece of
 * guidance there. The bot reaches the yard before Guide or Stand is called, since both go through
 * the running game's managers. The lambdas then wait for what they raised to come up, and the last
 * one sets the outlines only after its wait.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The tutorial as a newcomer meets it: the first page, a window about a machine, and a task's guidance.</summary>
internal static class TutorialViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("welcome", (_, bot) =>
        {
            // ReachYard would not do here, as it closes the greeting that this picture is of.
            bot.ReachMenu();
            bot.Screen.Click("StartGame");
            bot.WaitFor(SceneType.Game);
            bot.Wait(0.5f);
        }, showsTutorials: true),
        ScreenViews.Played("tutorial-window", (_, bot) =>
        {
            bot.ReachYard();
            Stand(bot, YardPlan.ScrapPress.Offset(-2, 7), YardPlan.ScrapPress.Position + Vector3.Up * 1.5f);
            MainManager.Instance.TutorialManager!.OnTutorialPanelRequest(TutorialType.Scrappress);
            bot.Wait(0.8f);
        }, showsTutorials: true),
        ScreenViews.Played("tutorial-animated", (_, bot) =>
        {
            bot.ReachYard();
            MainManager.Instance.TutorialManager!.OnAnimatedTutorialPanelRequest(AnimatedTutorialType.Attaching, 0, null);
            bot.Wait(1.3f);
        }, showsTutorials: true),
        ScreenViews.Played("tutorial-guidance", (_, bot) =>
        {
            bot.ReachYard();
            Guide(TaskType.FindShops);
            Guide(TaskType.SellMetal);

            // The shops' ring before the bins, seen from near the start with the metal junk about it.
            var ring = MainManager.Instance.TutorialManager!.PlayerShopContainer!.GameObject.Position;
            Stand(bot, new Spot(20, 5, 0), ring + Vector3.Up * 0.9f);
            bot.Wait(0.5f);

            // The picture catches the blink at its brightest.
            foreach (var each in MainManager.Instance.InteractablesManager.ExistingInteractables.Where(each => each.Outline is { Blinking: true }))
                each.TriggerPauseBlinking(true);
        }, showsTutorials: true),
    ];

    /// <summary>
    /// Starts a task directly, without playing up to it. The ID is made from the type, such as
    /// GalleryFindShops, so the two tasks raised for one picture stay distinct.
    /// </summary>
    private static void Guide(TaskType type) => MainManager.Instance.TutorialManager!.OnTutorialTaskInitialized(
        new TaskModel(new TaskScriptableObject { ID = $"Gallery{type}", Type = type, EventsRequiredToComplete = 3, ShowTutorial = true })
        {
            Status = Game.Progression.Tasks.TaskStatus.ToDo,
        });

    /// <summary>
    /// Moves the player first and aims second: AimAt measures the way from the camera, so a later
    /// move would spoil the aim. It throws a TimeoutException if the view never settles on the
    /// point.
    /// </summary>
    private static void Stand(Bot bot, Spot spot, Vector3 lookAt)
    {
        bot.Body.Position = spot.Position + Vector3.Up * 0.1f;
        bot.Wait(0.3f);
        bot.AimAt(lookAt);
        bot.Wait(0.2f);
    }
}
