namespace Rustvale.Game.Services;

/// <summary>
/// Asks the player, once, whether advertising may be shown, and keeps the answer. Each call completes exactly once, on
/// the main thread, with null or with a description of what went wrong.
/// </summary>
public interface IConsent
{
    /// <summary>Whether the stored answer allows videos to be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Brings the stored answer up to date.</summary>
    void RequestConsentInfoUpdate(Action<string?> completed);

    /// <summary>Shows the form when no answer is stored yet, and completes when the player has answered or at once.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> dismissed);
}
