using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>
/// A review on this computer is the game's page in its store, opened in the browser. Without one set there is nowhere
/// to review it, and the request completes at once, so that the player is not asked again.
/// </summary>
public sealed class StoreReview(IBrowser browser, WebLink? storePage) : IInAppReview
{
    public void RequestReviewFlow(Action<ReviewFlow?, string?> completed) => completed(new StorePageFlow(storePage), null);

    public void LaunchReviewFlow(ReviewFlow flow, Action<string?> completed)
    {
        if (flow is not StorePageFlow page)
        {
            completed("ForeignFlow");
            return;
        }

        if (page.StorePage is { } link)
            browser.Open(link);
        completed(null);
    }

    private sealed record StorePageFlow(WebLink? StorePage) : ReviewFlow;
}
