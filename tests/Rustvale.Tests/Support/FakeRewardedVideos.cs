using Rustvale.Engine;
using Rustvale.Game.Services;

namespace Rustvale.Tests.Support;

/// <summary>
/// Rewarded videos that are ready once started with consent, and that play out in the next frame: rewarded when the
/// viewer is set to watch to the end, failed when set to fail.
/// </summary>
public sealed class FakeRewardedVideos(Application app) : IRewardedVideos
{
    public static readonly AdInfo Info = new("Tinpot Media", "rustvale_rewarded", "Tinpot Rewarded");

    public event Action<AdInfo>? VideoOpened;
    public event Action<AdInfo>? VideoClosed;
    public event Action<AdPlacement, AdInfo>? VideoRewarded;
    public event Action<AdError, AdInfo>? VideoShowFailed;
    public event Action<ImpressionData?>? ImpressionSucceeded;

    /// <summary>What happened to the service, in order: "consent True", "start KEY UNIT", "show", "pause True".</summary>
    public List<string> Calls { get; } = [];

    public bool HasVideo { get; set; } = true;
    public bool Rewards { get; set; } = true;
    public AdError? Fails { get; set; }
    public bool IsStarted { get; private set; }
    public double? Revenue { get; set; } = 0.012;

    public bool IsRewardedVideoAvailable => IsStarted && HasVideo;

    public void SetConsent(bool given) => Calls.Add($"consent {given}");

    public void Start(string appKey, string adUnit)
    {
        Calls.Add($"start {appKey} {adUnit}");
        IsStarted = true;
    }

    public void ShowRewardedVideo()
    {
        Calls.Add("show");
        app.RunInBackground(() => 0, _ => Play(), _ => { });
    }

    public void OnApplicationPause(bool isPaused) => Calls.Add($"pause {isPaused}");

    /// <summary>Plays a video through, as the service would after a show.</summary>
    public void Play()
    {
        if (Fails is { } error)
        {
            VideoShowFailed?.Invoke(error, Info);
            return;
        }

        VideoOpened?.Invoke(Info);
        ImpressionSucceeded?.Invoke(new ImpressionData(Info.AdNetwork, Info.AdUnit, Info.InstanceName, Revenue));
        if (Rewards)
            VideoRewarded?.Invoke(new AdPlacement("DefaultRewardedVideo", "Virtual Item", 1), Info);
        VideoClosed?.Invoke(Info);
    }
}
