using Rustvale.Game.Framework;

namespace Rustvale.Game.Services.Ads;

/// <summary>Starts the rewarded-video service, for the whole run, with the installation's key and unit.</summary>
public sealed class AdMediationManager : Singleton<AdMediationManager>
{
    /// <summary>Starts the service; the main menu calls it only once the player has allowed advertising.</summary>
    public void Init() => InitIS();

    public void SetConsent(bool given) => App.Registry.Find<IRewardedVideos>()?.SetConsent(given);

    /// <summary>Passes on that the game was paused or resumed, so that a video can hold still.</summary>
    public void OnApplicationPause(bool isPaused) => App.Registry.Find<IRewardedVideos>()?.OnApplicationPause(isPaused);

    private void InitIS()
    {
        if (App.Registry.Find<IRewardedVideos>() is not { } videos)
            return;

        var settings = App.Registry.Find<AdSettings>() ?? AdSettings.Default;
        videos.Start(settings.AppKey, settings.AdUnit);
    }
}
