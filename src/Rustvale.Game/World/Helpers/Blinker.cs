using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Helpers;

/// <summary>
/// Shows a mesh while enabled and fades its material in and out, to mark a free slot or what to work on next. The
/// material may be shared, and then every mesh that wears it blinks along.
/// </summary>
public sealed class Blinker : Component
{
    private Routine? blinking;

    public float BlinkCycleDuration { get; init; } = 1;

    /// <summary>Where a cycle begins. The ends change places after every cycle, and keep that when disabled.</summary>
    public float StartAlpha { get; set; }

    public float EndAlpha { get; set; } = 1;

    public required MeshRenderer MeshRenderer { get; init; }

    protected override void OnEnable()
    {
        MeshRenderer.GameObject.Active = true;
        blinking?.Stop();
        blinking = StartRoutine(Blinking());
    }

    protected override void OnDisable()
    {
        if (MeshRenderer.IsAlive)
            MeshRenderer.GameObject.Active = false;
        blinking?.Stop();
        blinking = null;
    }

    private IEnumerable<Wait> Blinking()
    {
        for (var t = 0f; ;)
        {
            if (t >= 1)
                (StartAlpha, EndAlpha, t) = (EndAlpha, StartAlpha, 0);

            t += Time.Delta / BlinkCycleDuration;
            var material = MeshRenderer.Material;
            material.Tint = material.Tint.WithAlpha(float.Lerp(StartAlpha, EndAlpha, Math.Clamp(t, 0, 1)));
            yield return Wait.NextFrame;
        }
    }
}
