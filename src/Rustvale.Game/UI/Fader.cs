using Rustvale.Engine.Animation;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>Fades widgets in or out. A new fade ends the one under way, whose callbacks then never run.</summary>
public sealed class Fader : Component
{
    private Routine? running;

    public Curve FadeCurve { get; init; } = Curve.EaseInOut;
    public required float FadingDuration { get; init; }

    /// <summary>The widgets whose <see cref="Widget.Opacity"/> it drives.</summary>
    public required IReadOnlyList<Widget> Graphics { get; init; }

    public static void SetGraphicAlpha(Widget? graphic, float alpha)
    {
        if (graphic.IsAlive)
            graphic.Opacity = alpha;
    }

    public void Fade(bool fadeIn, Action? callback = null) => Run(Fading(fadeIn, callback));

    /// <summary>Fades in, stays for as long as a fade takes, and fades out.</summary>
    public void FadeInOut(Action? fadeInCallback = null, Action? fadeOutCallback = null) =>
        Run(FadingInAndOut(fadeInCallback, fadeOutCallback));

    private void Run(IEnumerable<Wait> steps)
    {
        running?.Stop();
        running = StartRoutine(steps);
    }

    private IEnumerable<Wait> FadingInAndOut(Action? fadeInCallback, Action? fadeOutCallback)
    {
        yield return Wait.For(Fading(fadeIn: true, fadeInCallback));
        yield return Wait.Seconds(FadingDuration);
        yield return Wait.For(Fading(fadeIn: false, fadeOutCallback));
    }

    private IEnumerable<Wait> Fading(bool fadeIn, Action? callback)
    {
        yield return Wait.For(Fades.Over(FadingDuration, FadeCurve, Time, amount =>
        {
            foreach (var graphic in Graphics)
                SetGraphicAlpha(graphic, fadeIn ? amount : 1 - amount);
        }));
        callback?.Invoke();
    }
}
