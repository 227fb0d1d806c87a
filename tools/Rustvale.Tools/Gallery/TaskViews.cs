using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Tools.Playing;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Gallery;

/// <summary>
/// The task list with a task chosen and a reward waiting, and with nothing to do, the banner of the task to follow over the yard, and the popup
/// of a finished task, all on a few tasks of their own.
/// </summary>
internal static class TaskViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("task-list", (studio, bot) =>
        {
            Show(studio, bot);
            var page = MainManager.Instance.UIManager.MainscreenPanel.TasksPanel!;
            bot.Screen.Press(Key.T);
            bot.Wait(0.2f);
            bot.Screen.Click(page.TaskElements[0].TaskButton);
            // Far enough into a blink for the waiting reward's mark to be tinted.
            bot.Wait(0.35f);
        }),
        ScreenViews.Played("task-list-empty", (_, bot) =>
        {
            bot.ReachYard();
            MainManager.Instance.UIManager.MainscreenPanel.TasksPanel!.InitializeTasks([]);
            bot.Screen.Press(Key.T);
            bot.Wait(0.3f);
        }),
        ScreenViews.Played("task-banner", (studio, bot) =>
        {
            Show(studio, bot);
            bot.Wait(0.3f);
        }),
        ScreenViews.Played("task-finished", (studio, bot) =>
        {
            Show(studio, bot);
            var popup = MainManager.Instance.UIManager.MainscreenPanel.FinishedPanel!;
            popup.OnTaskCompleted(TaskFixture.Model(TaskFixture.Sort, TaskStatus.ReadyToClaim, 5), () => { });
            bot.Wait(0.3f);
        }),
    ];

    private static void Show(Studio studio, Bot bot)
    {
        bot.ReachYard();
        TaskFixture.AddTexts(studio.App);
        MainManager.Instance.UIManager.MainscreenPanel.TasksPanel!.InitializeTasks(
        [
            TaskFixture.Model(TaskFixture.Sort, TaskStatus.ToDo, 3),
            TaskFixture.Model(TaskFixture.Sale, TaskStatus.ReadyToClaim, 1),
            TaskFixture.Model(TaskFixture.Wheel, TaskStatus.ToDo),
        ]);
    }
}
