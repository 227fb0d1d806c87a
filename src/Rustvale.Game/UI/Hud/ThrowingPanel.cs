using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>Shows the power of a throw as a bar while the player charges it.</summary>
public sealed class ThrowingPanel : Component
{
    public required Bar ThrowPowerSlider { get; init; }

    public float MinPower { get; private set; }
    public float MaxPower { get; private set; } = 1;
    public float CurrentPower { get; private set; }

    /// <summary>Shows the panel. The range comes first, so that the new range bounds the value and not the old one.</summary>
    public void UpdatePowerBar(float minPower, float maxPower, float currentPower)
    {
        if (!GameObject.Active)
            GameObject.Active = true;

        (MinPower, MaxPower) = (minPower, Math.Max(minPower, maxPower));
        CurrentPower = Math.Clamp(currentPower, MinPower, MaxPower);
        ThrowPowerSlider.Value = MaxPower > MinPower ? (CurrentPower - MinPower) / (MaxPower - MinPower) : 0;
    }

    public void HidePanel() => GameObject.Active = false;
}
