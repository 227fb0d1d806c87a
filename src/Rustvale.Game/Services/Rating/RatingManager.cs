using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI.Hud;

namespace Rustvale.Game.Services.Rating;

/// <summary>
/// Asks the player to rate the game, after moments that went well, until they have rated it or said no once. There is
/// no counter and no cooldown: the answer is final, and a reset of the progress keeps it.
/// </summary>
public sealed class RatingManager : Component
{
    /// <summary>An older preference, read once for a game that has never saved its answer, and never written.</summary>
    public const string RATE_US_CLICKED = "RateUsClicked";

    /// <summary>Collecting something worth this much or more is a moment to ask.</summary>
    public const int CollectValueToTriggerRate = 100;

    private readonly List<Routine> routines = [];
    private bool wasLoaded;
    private bool subscribed;

    public required SavableRating SavableRating { get; init; }

    public bool RateUsClicked => SavableRating.RateUsClicked;

    private RateUsPanel RateUsPanel => MainManager.Instance.UIManager.MainscreenPanel.RateUsPanel;

    public void OnGameLoaded()
    {
        // Run again after the component was switched off and on, which must not answer one click twice.
        if (!subscribed)
        {
            RateUsPanel.RateUsSkipped += OnAppRated;
            RateUsPanel.AndroidRateUsClicked += OnStoreClicked;
            subscribed = true;
        }

        if (!SavableRating.Loaded)
            SavableRating.RateUsClicked = App.Preferences.Has(RATE_US_CLICKED);

        wasLoaded = true;
    }

    /// <summary>Shows the request after a delay in seconds, unless it is answered; true when it will show.</summary>
    public bool InitRateApp(float delay)
    {
        if (!wasLoaded)
            OnGameLoaded();

        if (!RateUsClicked)
            Track(StartRoutine(ShowAfter(delay)));

        return !RateUsClicked;
    }

    /// <summary>The player has answered for good.</summary>
    public void OnAppRated()
    {
        SavableRating.RateUsClicked = true;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    protected override void OnDisable() => wasLoaded = false;

    private void Track(Routine routine)
    {
        routines.RemoveAll(each => !each.IsRunning);
        routines.Add(routine);
    }

    private IEnumerable<Wait> ShowAfter(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        RateUsPanel.GameObject.Active = true;
    }

    private void OnStoreClicked()
    {
        if (App.Registry.Find<IInAppReview>() is { } review)
            Track(StartRoutine(Review(review)));
        else
            OnAppRated();
    }

    private IEnumerable<Wait> Review(IInAppReview review)
    {
        var (answered, flow, error) = (false, default(ReviewFlow), default(string));
        review.RequestReviewFlow((given, failure) => (answered, flow, error) = (true, given, failure));
        yield return Wait.Until(() => answered);
        if (error is not null || flow is null)
        {
            App.Log.Error($"The review could not be requested: {error ?? "no flow"}.");
            yield break;
        }

        (answered, error) = (false, null);
        review.LaunchReviewFlow(flow, failure => (answered, error) = (true, failure));
        yield return Wait.Until(() => answered);
        if (error is not null)
        {
            App.Log.Error($"The review could not be shown: {error}.");
            yield break;
        }

        yield return Wait.NextFrame;
        OnAppRated();
    }
}
