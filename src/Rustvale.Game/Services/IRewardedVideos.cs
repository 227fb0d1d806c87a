namespace Rustvale.Game.Services;

/// <summary>
/// The rewarded videos of this computer. None is ready until the service has been started with consent given. Every
/// event arrives on the main thread, in a later frame than the call that caused it.
/// </summary>
public interface IRewardedVideos
{
    event Action<AdInfo>? VideoOpened;
    event Action<AdInfo>? VideoClosed;

    /// <summary>The player watched to the end; comes before <see cref="VideoClosed"/>.</summary>
    event Action<AdPlacement, AdInfo>? VideoRewarded;

    event Action<AdError, AdInfo>? VideoShowFailed;

    /// <summary>What a shown video earned, when the service knows; the record is null when it does not.</summary>
    event Action<ImpressionData?>? ImpressionSucceeded;

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Whether the player allowed advertising; set before <see cref="Start"/>.</summary>
    void SetConsent(bool given);

    void Start(string appKey, string adUnit);

    void ShowRewardedVideo();

    /// <summary>Passes on that the game was paused or resumed, so that a video can hold still.</summary>
    void OnApplicationPause(bool isPaused);
}

/// <summary>Which video a report is about.</summary>
public sealed record AdInfo(string AdNetwork, string AdUnit, string InstanceName);

/// <summary>Where a reward was earned, and what the service itself calls it.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);

public sealed record AdError(int Code, string Description);

/// <summary>What one showing of a video was worth to whom.</summary>
public sealed record ImpressionData(string AdNetwork, string AdUnit, string InstanceName, double? Revenue);
