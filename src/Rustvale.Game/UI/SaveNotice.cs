using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>The line that tells the player how saving is going.</summary>
public sealed class SaveNotice : Component
{
    private Routine? warning;

    public required Label Text { get; init; }
    public required Fader Fader { get; init; }

    /// <summary>How long a warning stays, which must be long enough to notice and read it.</summary>
    public required float WarningDuration { get; init; }

    /// <summary>Fades a remark in or out, unless a warning is on show.</summary>
    public void Trigger(bool isOn, string term)
    {
        if (warning is { IsRunning: true })
            return;

        (Text.Term, Text.Color) = (term, Theme.Text);
        Fader.Fade(isOn);
    }

    /// <summary>Shows that something has gone wrong, for a while.</summary>
    public void Warn(string term)
    {
        if (warning is not { IsRunning: true })
            Fader.Fade(true);

        (Text.Term, Text.Color) = (term, Theme.Refusal);
        warning?.Stop();
        warning = StartRoutine(FadeOutLater());
    }

    private IEnumerable<Wait> FadeOutLater()
    {
        yield return Wait.Seconds(WarningDuration);
        Fader.Fade(false);
    }
}
