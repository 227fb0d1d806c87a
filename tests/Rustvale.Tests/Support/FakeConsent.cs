using Rustvale.Game.Services;

namespace Rustvale.Tests.Support;

/// <summary>A consent service whose answers and faults a test chooses, and which can keep the player thinking.</summary>
public sealed class FakeConsent : IConsent
{
    private readonly List<Action> pending = [];

    public bool CanRequestAds { get; set; } = true;
    public string? UpdateError { get; init; }
    public string? FormError { get; init; }

    /// <summary>Keeps every answer back until <see cref="Answer"/>.</summary>
    public bool Holds { get; init; }

    public List<string> Calls { get; } = [];

    public void RequestConsentInfoUpdate(Action<string?> completed) => Complete("update", () => completed(UpdateError));

    public void LoadAndShowConsentFormIfRequired(Action<string?> dismissed) => Complete("form", () => dismissed(FormError));

    public void Answer()
    {
        var answers = pending.ToList();
        pending.Clear();
        answers.ForEach(answer => answer());
    }

    private void Complete(string call, Action answer)
    {
        Calls.Add(call);
        if (Holds)
            pending.Add(answer);
        else
            answer();
    }
}
