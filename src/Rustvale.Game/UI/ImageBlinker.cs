using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

/// <summary>Draws the eye to a button or picture by fading it between two colours, while it is switched on.</summary>
public sealed class ImageBlinker : Component
{
    private Routine? blinkingCoroutine;

    public Curve BlinkCurve { get; init; } = Curve.EaseInOut;
    public float BlinkCycleDuration { get; init; } = 1;
    public Color StartColor { get; init; } = Color.White;
    public required Color EndColor { get; init; }
    public required Graphic Image { get; init; }

    public bool Blinking { get; private set; }

    /// <summary>Switched off, the picture takes its first colour at once, even while this is disabled.</summary>
    public void TriggerBlinking(bool isOn)
    {
        Blinking = isOn;
        if (!isOn)
            Image.Color = StartColor;
        HandleBlinking();
    }

    protected override void OnEnable() => HandleBlinking();

    protected override void OnDisable() => StopBlinking();

    private void HandleBlinking()
    {
        StopBlinking();
        if (Blinking && IsRunning)
            blinkingCoroutine = StartRoutine(Blink());
    }

    private void StopBlinking()
    {
        blinkingCoroutine?.Stop();
        blinkingCoroutine = null;
    }

    private IEnumerable<Wait> Blink()
    {
        var (first, second) = (StartColor, EndColor);
        for (var t = 0f; ;)
        {
            if (t >= 1)
                (first, second, t) = (second, first, 0);

            t += Time.Delta / BlinkCycleDuration;
            Image.Color = Blinking ? Color.Lerp(first, second, BlinkCurve.EvaluateClamped(t)) : StartColor;
            yield return Wait.NextFrame;
        }
    }
}
