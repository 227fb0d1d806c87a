using Rustvale.Engine.Animation;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player.Actions;

/// <summary>
/// Charges a throw while the Throw button is held: the power sweeps from its least to its most and back, and the bar
/// shows it. Letting go throws with the power reached; what is thrown and how is the throw interaction's affair.
/// </summary>
public sealed class ThrowingManager : Component
{
    private Routine? throwingCoroutine;

    /// <summary>The charge ended because the carried thing is gone.</summary>
    public event Action? ItemDiscarded;

    /// <summary>The Throw button was let go.</summary>
    public event Action? ItemThrown;

    /// <summary>The charge moved: the least and the most power, and the power now.</summary>
    public event Action<float, float, float>? ThrowingPowerUpdated;

    /// <summary>The shape of one sweep, from a time of 0 to 1 to a blend of 0 to 1.</summary>
    public Curve ThrowingAnimationCurve { get; init; } = Curve.Steady;

    /// <summary>The seconds that one sweep takes, from one end to the other.</summary>
    public float FullPowerThrowInterval { get; init; } = 2;

    /// <summary>The top of the sweep, which the upgrades raise.</summary>
    public float MaxPowerScale { get; set; } = 1.5f;

    public float MinPowerScale { get; init; } = 0.5f;

    public required ThrowingPanel ThrowingPanel { get; init; }

    public bool IsCharging => throwingCoroutine is { IsRunning: true };

    public void SetThrowPower(float value) => MaxPowerScale = value;

    protected override void OnStart()
    {
        ThrowingPowerUpdated += ThrowingPanel.UpdatePowerBar;
        ItemThrown += ThrowingPanel.HidePanel;
        ItemDiscarded += ThrowingPanel.HidePanel;
        MainManager.Instance.UIManager.InteractDown += OnInteractDown;
        MainManager.Instance.UIManager.InteractUp += OnInteractUp;
        MainManager.Instance.InteractionsManager.InteractionUnavailable += OnInteractionUnavailable;
    }

    private void OnInteractDown(InteractionTypes interactionType)
    {
        if (interactionType != InteractionTypes.Throw)
            return;

        // A second press, without a release between, would leave the first charge running for good.
        throwingCoroutine?.Stop();
        throwingCoroutine = StartRoutine(Charging());
    }

    // The hub has thrown by now, with the power that the charge left.
    private void OnInteractUp(InteractionTypes interactionType)
    {
        if (interactionType != InteractionTypes.Throw)
            return;

        throwingCoroutine?.Stop();
        throwingCoroutine = null;
        ItemThrown?.Invoke();
    }

    private void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        if (interactionType != InteractionTypes.Move || throwingCoroutine is null)
            return;

        throwingCoroutine.Stop();
        throwingCoroutine = null;
        ItemDiscarded?.Invoke();
    }

    private IEnumerable<Wait> Charging()
    {
        var (start, target) = (MinPowerScale, MaxPowerScale);
        for (var t = 0f; ;)
        {
            if (t >= 1)
                (start, target, t) = (target, start, 0);

            t += Time.Delta / FullPowerThrowInterval;
            var power = start + (target - start) * ThrowingAnimationCurve.EvaluateClamped(t);
            ThrowInteraction.PowerScale = power;
            ThrowingPowerUpdated?.Invoke(MinPowerScale, MaxPowerScale, power);
            yield return Wait.NextFrame;
        }
    }
}
