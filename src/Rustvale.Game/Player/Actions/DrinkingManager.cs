using Rustvale.Engine.Audio;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player.Actions;

/// <summary>
/// Drinks a bottle, on the cues of the hands' animation, for boost time in which the player runs and jumps further. Boost
/// time adds up to a cap and wears off by the second; it lasts only as long as the scene.
/// </summary>
public sealed class DrinkingManager : Component
{
    private const float DRINK_JUMP_MULTIPLIER = 1.25f;
    private const float DRINK_RUN_MULTIPLIER = 1.5f;
    private const float DRINKING_DURATION = 1.5f;
    private const float SINGLE_DRINK_DURATION = 50;
    private const float MAX_DURATION = 100;

    private Interaction? currentInteraction;
    private Interactable? currentInteractable;

    /// <summary>A bottle has been emptied.</summary>
    public event Action? DrinkDrank;

    /// <summary>Where the bottle in hand is drawn, so that it never sinks into a wall.</summary>
    public Layer AlwaysVisibleLayer { get; init; } = Layer.Overlay;

    public AudioClip? DrinkingAudioClip { get; init; }
    public required Hands Hands { get; init; }

    /// <summary>Scales the boost time of a drink and the cap.</summary>
    public float DurationMultiplier { get; private set; } = 1;

    /// <summary>Scales the run and jump factors.</summary>
    public float BonusesMultiplier { get; private set; } = 1;

    public float CurrentDurationLeft { get; private set; }

    public float SingleDrinkDuration => DurationMultiplier * SINGLE_DRINK_DURATION;
    public float MaxDuration => DurationMultiplier * MAX_DURATION;
    public float DrinkJumpMultiplier => BonusesMultiplier * DRINK_JUMP_MULTIPLIER;
    public float DrinkRunMultiplier => BonusesMultiplier * DRINK_RUN_MULTIPLIER;

    public void SetDrinkingBonuses(float durationMultiplier, float bonusesMultiplier) =>
        (DurationMultiplier, BonusesMultiplier) = (durationMultiplier, bonusesMultiplier);

    protected override void OnStart()
    {
        MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;
        StartRoutine(Sobering());
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Drink || interactable is null)
            return;

        Hands.LockInteraction(InteractionTypes.Drink);
        interactable.GameObject.Layer = AlwaysVisibleLayer;
        interactable.Rigidbody?.IsKinematic = true;
        foreach (var collider in interactable.Colliders)
            collider.Enabled = false;

        (currentInteraction, currentInteractable) = (interaction, interactable);
        Hands.StartedDrinking += OnStartedDrinking;
        Hands.DrinkDrank += OnDrinkDrank;
    }

    private void OnStartedDrinking()
    {
        Hands.StartedDrinking -= OnStartedDrinking;
        if (DrinkingAudioClip is not null)
            MainManager.Instance.AudioManager.PlaySingleSFX(DrinkingAudioClip);
        StartRoutine(Boosting());
    }

    private void OnDrinkDrank()
    {
        Hands.DrinkDrank -= OnDrinkDrank;
        currentInteraction?.FinishInteraction();
        if (currentInteractable.IsAlive)
        {
            currentInteractable.GameObject.Active = false;
            currentInteractable.Destroyed = true;
        }

        (currentInteraction, currentInteractable) = (null, null);
        DrinkDrank?.Invoke();
        Hands.UnlockInteraction(InteractionTypes.Drink);
    }

    // While a drink goes down, the boost time climbs to its new figure and does not wear off.
    private IEnumerable<Wait> Boosting()
    {
        var initial = CurrentDurationLeft;
        var target = Math.Min(initial + SingleDrinkDuration, MaxDuration);
        for (var t = 0f; t < 1;)
        {
            t += Time.Delta / DRINKING_DURATION;
            CurrentDurationLeft = initial + Math.Clamp(t, 0, 1) * (target - initial);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> Sobering()
    {
        var movement = MainManager.Instance.MovementManager;
        while (true)
        {
            CurrentDurationLeft = CurrentDurationLeft > 0 ? CurrentDurationLeft - Time.Delta : 0;
            var boosted = CurrentDurationLeft > 0;
            movement.SetRunMultiplier(boosted ? DrinkRunMultiplier : 1);
            movement.SetJumpMultiplier(boosted ? DrinkJumpMultiplier : 1);
            yield return Wait.NextFrame;
        }
    }
}
