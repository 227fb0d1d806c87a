using Rustvale.Engine.Rendering;
using Rustvale.Game.Player.Equipment;

namespace Rustvale.Game.Garage.Tools;

/// <summary>
/// A garage tool, which may throw off a second effect with its first: the brush's foam and its drips. Only the first
/// takes the picked colour, as the paint mist does; water stays the colour of water.
/// </summary>
public sealed class RenovationTool : Tool
{
    public ParticleEmitter? SecondParticleSystem { get; init; }

    /// <summary>A mist keeps its own thinness: only the hue of the paint is taken.</summary>
    public override void ChangeParticleColor(Color color)
    {
        if (ParticleSystem is { } mist)
            base.ChangeParticleColor(color.WithAlpha(mist.Style.Color.A));
    }

    public override void TriggerParticles(bool isOn)
    {
        base.TriggerParticles(isOn);
        if (SecondParticleSystem is not { } second)
            return;

        if (isOn && !second.IsEmitting)
            second.Play();
        else if (!isOn && second.IsPlaying)
            second.Stop();
    }
}
