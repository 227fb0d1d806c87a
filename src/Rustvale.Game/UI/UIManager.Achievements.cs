namespace Rustvale.Game.UI;

// The achievements page covers the yard, which is not drawn while it is up.
public sealed partial class UIManager
{
    private void RelayAchievements()
    {
        if (MainscreenPanel.AchievementsPanel is not { } page)
            return;

        page.AchievementsOpened += () => TriggerWorldDrawing(false);
        page.AchievementsClosed += () => TriggerWorldDrawing(true);
    }
}
