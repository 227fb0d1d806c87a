/*
 * Defines two gallery views in which a bot plays to the yard or the menu, an advert service is
 * called directly on the studio's application, and a short real-time wait lets its screen appear.
 */
using Rustvale.Desktop.Services;

namespace Rustvale.Tools.Gallery;

/// <summary>This computer's rewarded video and the question that comes before any.</summary>
internal static class AdvertViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("video", (studio, bot) =>
        {
            var videos = new LocalRewardedVideos(studio.App);
            videos.SetConsent(true);
            videos.Start("gallery", "yard");
            bot.ReachYard();
            videos.ShowRewardedVideo();
            bot.WaitRealTime(seconds: 2.6f);
        }),
        ScreenViews.Played("consent", (studio, bot) =>
        {
            bot.ReachMenu();
            // The answer is ignored, because the picture is of the question still open.
            new LocalConsent(studio.App).LoadAndShowConsentFormIfRequired(_ => { });
            bot.WaitRealTime(seconds: 0.5f);
        }),
    ];
}
