using Rustvale.Engine;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Routines;

namespace Rustvale.Game.UI;

/// <summary>The steps of a fade, for a routine to wait for.</summary>
internal static class Fades
{
    /// <summary>From the next frame on, hands <paramref name="blend"/> an amount that goes from 0 to 1 along a curve.</summary>
    public static IEnumerable<Wait> Over(float seconds, Curve curve, GameTime time, Action<float> blend)
    {
        for (var t = 0f; t < 1;)
        {
            yield return Wait.NextFrame;
            t = seconds > 0 ? t + time.Delta / seconds : 1;
            blend(curve.EvaluateClamped(t));
        }
    }
}
