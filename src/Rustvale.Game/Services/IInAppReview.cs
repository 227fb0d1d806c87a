namespace Rustvale.Game.Services;

/// <summary>
/// Lets the player review the game where it is sold. Each call completes exactly once, on the main thread; a failure
/// comes with the name of what went wrong.
/// </summary>
public interface IInAppReview
{
    /// <summary>Gets ready to ask for a review, and completes with the flow to launch, or with none and an error.</summary>
    void RequestReviewFlow(Action<ReviewFlow?, string?> completed);

    /// <summary>Asks for the review, and completes once the player is done with it, whether or not they left one.</summary>
    void LaunchReviewFlow(ReviewFlow flow, Action<string?> completed);
}

/// <summary>What a request for a review gave, which only the service that made it understands.</summary>
public abstract record ReviewFlow;
