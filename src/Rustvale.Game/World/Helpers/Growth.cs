using Rustvale.Engine;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Helpers;

/// <summary>
/// Grows what the yard puts down by itself from nothing to its own size, and keeps it out of play until it is full grown:
/// finds that spill from smashed junk, junk that comes back, and what the truck unloads.
/// </summary>
public static class Growth
{
    public const float DEFAULT_DURATION = 0.5f;

    /// <summary>How a growing thing is kept out of play.</summary>
    public enum Hold
    {
        /// <summary>Nothing can be done to it.</summary>
        Interactions,

        /// <summary>Its body is held still, so that it neither falls nor shoves what it grows into.</summary>
        Body,
    }

    /// <summary>
    /// Shrinks the thing to nothing and grows it back to the size it has now, on the host's time, which must outlive the
    /// growth. The curve turns the time fraction into a size fraction; without one the size grows evenly.
    /// </summary>
    public static Routine Start(
        Component host, Interactable thing, Hold hold, float duration = DEFAULT_DURATION, Curve? curve = null)
    {
        var size = thing.GameObject.LocalScale;
        thing.GameObject.LocalScale = Vector3.Zero;
        if (hold == Hold.Interactions)
            thing.LockAllInteractions();
        else if (thing.Rigidbody is { } body)
            body.IsKinematic = true;

        return host.StartRoutine(Growing(thing, hold, size, duration, curve));
    }

    private static IEnumerable<Wait> Growing(Interactable thing, Hold hold, Vector3 size, float duration, Curve? curve)
    {
        for (var t = 0f; t < 1;)
        {
            if (!thing.IsAlive)
                yield break;

            t += Application.Current.Time.Delta / duration;
            thing.GameObject.LocalScale = size * (curve?.EvaluateClamped(t) ?? Math.Clamp(t, 0, 1));
            yield return Wait.NextFrame;
        }

        if (hold == Hold.Interactions)
            thing.UnlockAllInteractions();
        else if (thing.Rigidbody is { } body)
            body.IsKinematic = false;
    }
}
