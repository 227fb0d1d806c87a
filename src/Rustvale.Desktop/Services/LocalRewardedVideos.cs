using Rustvale.Content.Screens;
using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Rewarded videos made on this computer: a five-second spot for one of the yard's neighbours, shown over whatever
/// scene is on show. Each round of spots shows every film once, in a random order. Watching to the end earns the
/// reward; closing early or leaving the scene earns nothing. A spot is worth nothing to anyone, so every impression
/// reports a revenue of 0.
/// </summary>
public sealed class LocalRewardedVideos(Application app) : IRewardedVideos
{
    public const string NETWORK = "Rustvale";
    public const string PLACEMENT = "DefaultRewardedVideo";
    public const string REWARD_NAME = "Reward";

    // Over the scene's own screens and dialogs, and under the cover that a scene load puts up.
    private const int CANVAS_ORDER = 50;

    private bool hasConsent;
    private string? adUnit;
    private SpotShowing? showing;
    private bool isPaused;

    // The films come in a shuffled round, so that each is seen before any comes again.
    private readonly Queue<int> films = [];

    public event Action<AdInfo>? VideoOpened;
    public event Action<AdInfo>? VideoClosed;
    public event Action<AdPlacement, AdInfo>? VideoRewarded;
    public event Action<AdError, AdInfo>? VideoShowFailed;
    public event Action<ImpressionData?>? ImpressionSucceeded;

    /// <summary>Ready once started with consent, and while no spot is on show.</summary>
    public bool IsRewardedVideoAvailable => hasConsent && adUnit is not null && !showing.IsAlive;

    public void SetConsent(bool given) => hasConsent = given;

    public void Start(string appKey, string adUnit)
    {
        this.adUnit = adUnit;
        app.Log.Info($"Rewarded videos are ready for {appKey}, unit {adUnit}.");
    }

    public void ShowRewardedVideo()
    {
        var desk = ServiceDesk.Of(app);
        if (!IsRewardedVideoAvailable)
        {
            var info = new AdInfo(NETWORK, adUnit ?? "", "");
            var error = showing.IsAlive ? new AdError(2, "A video is already on show.") : new AdError(1, "No video is ready.");
            desk.Post(() => VideoShowFailed?.Invoke(error, info));
            return;
        }

        if (films.Count == 0)
        {
            var round = Enumerable.Range(0, VideoSpot.Count).ToArray();
            app.Random.Shuffle(round);
            round.ToList().ForEach(films.Enqueue);
        }

        var advert = films.Dequeue();
        var spot = VideoSpot.Build(advert, app.Widgets.Scale);
        var ad = new AdInfo(NETWORK, adUnit!, $"Spot{advert + 1}");
        var canvas = new Canvas { Name = "RewardedVideo", Order = CANVAS_ORDER, Children = [spot.Root] };
        SpotShowing? self = null;
        self = showing = canvas.GameObject.Add(new SpotShowing
        {
            Spot = spot,
            IsPaused = isPaused,
            Watched = () => desk.Post(() =>
            {
                VideoRewarded?.Invoke(new AdPlacement(PLACEMENT, REWARD_NAME, 1), ad);
                ImpressionSucceeded?.Invoke(new ImpressionData(ad.AdNetwork, ad.AdUnit, ad.InstanceName, Revenue: 0));
            }),
            Ended = () =>
            {
                if (showing == self)
                    showing = null;
                desk.Post(() => VideoClosed?.Invoke(ad));
            },
        });

        app.Scenes.Active.Root.Add(canvas.GameObject);
        desk.Post(() => VideoOpened?.Invoke(ad));
    }

    public void OnApplicationPause(bool isPaused)
    {
        this.isPaused = isPaused;
        if (showing.IsAlive)
            showing.IsPaused = isPaused;
    }
}
