using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.UI;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Services.Ads;

/// <summary>
/// Asks for rewarded videos and pays what they earn. It lasts the whole run and serves every scene; it knows only the
/// latest request, so a reward is always that of the video asked for last.
/// </summary>
public sealed class AdsManager : Component
{
    public const string AD_UNAVAILABLE_TERM = "AdUnavailable";

    private const float AD_UNAVAILABLE_SECONDS = 5;
    private const string REWARD_TYPE_PARAM = "rewardType";

    private Action? callback;

    public int RewardedCash
    {
        get;
        set
        {
            field = value;
            App.Scenes.FindAll<RVCashText>().FirstOrDefault()?.SetText(RVCashText.Format(value));
        }
    } = 250;

    public RewardType RewardType { get; private set; } = RewardType.Cash;

    public void ShowRewardedForCash() => ShowRewarded(RewardType.Cash);

    public void ShowRewardedForTask() => ShowRewarded(RewardType.Task);

    public void ShowRewardedForTimeSkip(Action? onRewarded) => ShowRewarded(RewardType.TimeSkip, onRewarded);

    public void ShowRewardedForMachineTry(Action? onRewarded) => ShowRewarded(RewardType.MachineTry, onRewarded);

    public void ShowRewardedForDoubleCashEarn(Action? onRewarded) => ShowRewarded(RewardType.DoubleCashEarn, onRewarded);

    public void ShowRewardedForDoubleCurrencyEarn(Action? onRewarded) =>
        ShowRewarded(RewardType.DoubleCurrencyEarn, onRewarded);

    public void ShowRewardedForMarketRefresh(Action? onRewarded) => ShowRewarded(RewardType.MarketRefresh, onRewarded);

    public void ShowRewardedForTravelTasksRefresh(Action? onRewarded) =>
        ShowRewarded(RewardType.TravelTasksRefresh, onRewarded);

    public bool IsRewardedAdAvailable() => Videos?.IsRewardedVideoAvailable == true;

    /// <summary>Asks for a video. A development build pays at once, without one.</summary>
    public void ShowRewarded(RewardType rewardType)
    {
        RewardType = rewardType;
        if (App.IsDevelopmentBuild)
        {
            ClaimRewardedVideoReward();
            return;
        }

        if (Videos is not { IsRewardedVideoAvailable: true } videos)
        {
            TellUnavailable();
            return;
        }

        AnalyticsManager.Instance.LogEvent("request_rewarded_ad", RewardTypeParameter);
        videos.ShowRewardedVideo();
    }

    /// <summary>Lets go of the callback of a request that the scene which made it was left before it was paid.</summary>
    public void ForgetCallback() => callback = null;

    /// <summary>Pays the reward of the latest request, and lets go of its callback whatever the type.</summary>
    public void ClaimRewardedVideoReward()
    {
        var onRewarded = callback;
        callback = null;
        var wallet = Scene?.CashManager;
        switch (RewardType)
        {
            case RewardType.Cash:
                wallet?.ChangeCashBy(RewardedCash);
                break;
            case RewardType.Task:
                Scene?.TasksManager?.FinishSkippedTask();
                break;
            case RewardType.DoubleCashEarn:
                wallet?.DoubleNextCashEarn();
                onRewarded?.Invoke();
                break;
            case RewardType.DoubleCurrencyEarn:
                wallet?.DoubleNextCashEarn();
                wallet?.DoubleNextEmeraldsEarn();
                onRewarded?.Invoke();
                break;
            case RewardType.TimeSkip or RewardType.MachineTry or RewardType.MarketRefresh or RewardType.TravelTasksRefresh:
                onRewarded?.Invoke();
                break;
            default:
                App.Log.Error($"Reward type {RewardType} not implemented.");
                break;
        }
    }

    // The service's reports are heard for the whole run; this object is never destroyed.
    protected override void OnStart()
    {
        if (Videos is not { } videos)
            return;

        videos.VideoOpened += _ => AnalyticsManager.Instance.LogEvent("rewarded_started", RewardTypeParameter);
        videos.VideoClosed += _ => AnalyticsManager.Instance.LogEvent("rewarded_ended", RewardTypeParameter);
        videos.VideoRewarded += RewardedVideoAdRewardedEvent;
        videos.VideoShowFailed += RewardedVideoAdShowFailedEvent;
        videos.ImpressionSucceeded += ImpressionSuccessEvent;
    }

    private IRewardedVideos? Videos => App.Registry.Find<IRewardedVideos>();

    // The main menu has no locator, and the one of a scene that was left lingers in the registry.
    private MainManager? Scene => App.Registry.Find<MainManager>() is { IsDestroyed: false } scene ? scene : null;

    private Parameter RewardTypeParameter => new(REWARD_TYPE_PARAM, RewardType.ToString());

    private void ShowRewarded(RewardType rewardType, Action? onRewarded)
    {
        callback = onRewarded;
        ShowRewarded(rewardType);
    }

    private void TellUnavailable()
    {
        if (Scene is not { } scene)
            return;

        var text = App.Localiser.Translate(AD_UNAVAILABLE_TERM);
        scene.UIManager.MainscreenPanel.TriggerInfoTextVisibility(text, MessageColors.Warning, AD_UNAVAILABLE_SECONDS);
        scene.AudioManager.PlayStandardSFX(SFXType.Error);
    }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement, AdInfo adInfo)
    {
        ClaimRewardedVideoReward();
        AnalyticsManager.Instance.LogEvent("rewarded_claim", RewardTypeParameter);
    }

    private void RewardedVideoAdShowFailedEvent(AdError error, AdInfo adInfo) =>
        AnalyticsManager.Instance.LogEvent("rewarded_failed",
        [
            RewardTypeParameter,
            new Parameter("errorCode", error.Code),
            new Parameter("errorDesc", error.Description),
        ]);

    // The impression goes to the service even before analytics is ready, and a video counts as watched per impression.
    private void ImpressionSuccessEvent(ImpressionData? impressionData)
    {
        if (impressionData is null)
            return;

        List<AnalyticsParameter> parameters =
        [
            AnalyticsParameter.Of("ad_platform", "adMediation"),
            AnalyticsParameter.Of("ad_source", impressionData.AdNetwork),
            AnalyticsParameter.Of("ad_unit_name", impressionData.AdUnit),
            AnalyticsParameter.Of("ad_format", impressionData.InstanceName),
            AnalyticsParameter.Of("currency", "USD"),
            AnalyticsParameter.Of("value", impressionData.Revenue ?? 0),
        ];
        if (App.Registry.Find<IAnalytics>() is { } sdk)
        {
            sdk.LogEvent("mediation_ad_impression", parameters);
            sdk.LogEvent("ad_impression", parameters);
        }

        AnalyticsManager.Instance.OnUserWatchedAd(impressionData);
    }
}
