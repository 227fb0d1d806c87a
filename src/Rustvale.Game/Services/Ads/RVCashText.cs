using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;

namespace Rustvale.Game.Services.Ads;

/// <summary>The label that tells how much cash one video pays.</summary>
public sealed class RVCashText : Component
{
    public required Label RvCashText { get; init; }

    public static string Format(int cash) => FormattableString.Invariant($"+{cash}$");

    public void SetText(string text) => RvCashText.Text = text;

    // A label made after the amount last changed would otherwise show the amount that it was built with.
    protected override void OnCreate()
    {
        if (App.Registry.Find<GlobalManagers>() is { IsDestroyed: false } holder)
            SetText(Format(holder.AdsManager.RewardedCash));
    }
}
