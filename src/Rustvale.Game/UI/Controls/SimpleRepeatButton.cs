using Rustvale.Engine;

namespace Rustvale.Game.UI.Controls;

/// <summary>The look pad: the area behind the other controls from which the game reads drags and taps on the world.</summary>
public sealed class SimpleRepeatButton : RepeatButton
{
    /// <summary>The first pad of the running scene, or null.</summary>
    public static SimpleRepeatButton? Instance =>
        Application.Current.Registry.Find<SimpleRepeatButton>() is { IsDestroyed: false } pad ? pad : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance is null)
            App.Registry.Set(this);
    }
}
