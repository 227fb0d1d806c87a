using Rustvale.Content;
using Rustvale.Desktop.Services;
using Rustvale.Engine;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;

namespace Rustvale.Tools.Playing;

/// <summary>Where the buttons that lead from a new game's launch into the yard lie, for playing a real window.</summary>
public static class MenuButtons
{
    /// <summary>
    /// Where a headless run of the same size, with this computer's question about adverts, has the privacy notice's
    /// button, the one that allows adverts and Start, as xdotool counts: from the top left.
    /// </summary>
    public static (string Accept, string Allow, string Start) Places()
    {
        using var run = new HeadlessRun(RustvaleGame.Scenes);
        run.App.Registry.Set<IConsent>(new LocalConsent(run.App));
        run.App.Registry.Set<IRewardedVideos>(new LocalRewardedVideos(run.App));
        var bot = Bot.Boot(run);

        bot.WaitFor(SceneType.MainMenu);
        var accept = PlaceOf("PrivacyAccept");
        bot.Screen.Click("PrivacyAccept");
        bot.WaitUntil(() => bot.Screen.Sees("ConsentForm"));
        var allow = PlaceOf("ConsentAllow");
        bot.ReachMenu();
        return (accept, allow, PlaceOf("StartGame"));

        string PlaceOf(string term)
        {
            var place = bot.Screen.PositionOf(bot.Screen.Find<Button>(term));
            return $"{place.X:0} {run.App.Display.Height - place.Y:0}";
        }
    }
}
