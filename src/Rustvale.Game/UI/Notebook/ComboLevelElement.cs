/*
 * Animates one star of the combo ladder. SetStarVisibility only records where the scale starts and
 * ends; OnFrame then moves it along ScalingCurve and finally settles it on the exact target.
 * SetScale is the one place that turns a scale into the picture's size and visibility.
 */
using System.Globalization;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Notebook;

/// <summary>One rung of the combo ladder: its star, which grows in when reached and shrinks away when lost, and its labels.</summary>
public sealed class ComboLevelElement : Component, IFrameStep
{
    /// <summary>
    /// Progress as a share of ScalingDuration, not seconds: at 0.35, a frame of 0.035 seconds adds
    /// 0.1.
    /// </summary>
    private float scalingTime;
    private float starStartScale;
    private float starTargetScale;
    private bool starIsVisible;
    private bool scaleStar;

    public Curve ScalingCurve { get; init; } = Curve.Overshoot;
    public float ScalingDuration { get; init; } = 0.35f;
    public required Picture Star { get; init; }

    /// <summary>The star's size at full scale.</summary>
    public required float StarSize { get; init; }

    public required Label ComboText { get; init; }
    public required Label RewardText { get; init; }

    public bool StarIsVisible => starIsVisible;

    /// <summary>The star's scale of the moment, from 0 (gone) to 1.</summary>
    public float StarScale { get; private set; }

    public void SetStarVisibility(bool isOn)
    {
        // Asking again for the present state must not restart the animation, as the owner sets
        // every star on each refresh.
        if (isOn == starIsVisible)
            return;

        (starStartScale, starTargetScale) = isOn ? (0f, 1f) : (1f, 0f);
        (starIsVisible, scaleStar, scalingTime) = (isOn, true, 0);
    }

    public void SetComboText(string text) => ComboText.Text = text;

    public void SetRewardText(string text) => RewardText.Text = text;

    public static string Multiplier(int combo) => string.Format(CultureInfo.InvariantCulture, "X{0}", combo);

    public void OnFrame()
    {
        if (!scaleStar)
            return;

        if (scalingTime < 1)
        {
            scalingTime += Time.Delta / ScalingDuration;
            SetScale(starStartScale + (starTargetScale - starStartScale) * ScalingCurve.Evaluate(Math.Min(scalingTime, 1)));
        }
        else
        {
            SetScale(starTargetScale);
            (scaleStar, scalingTime) = (false, 0);
        }
    }

    protected override void OnCreate() => SetScale(0);

    private void SetScale(float scale)
    {
        StarScale = scale;
        // A curve that passes 1 drives a shrinking star below zero: 1.1 gives a scale of -0.1,
        // which is held at size 0.
        var size = Math.Max(0, StarSize * scale);
        (Star.Width, Star.Height) = (size, size);
        Star.Active = size > 0.5f;
    }
}
