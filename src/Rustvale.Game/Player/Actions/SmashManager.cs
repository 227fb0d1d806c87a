using Rustvale.Engine.Animation;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player.Actions;

/// <summary>
/// Smashes junk with the hammer, one blow for each Smash, landed when the swing hits. The blow that breaks a thing pays a
/// share of its value, and a stack spills a few finds that grow out of the wreckage.
/// </summary>
public sealed class SmashManager : Component
{
    private Interaction? currentInteraction;
    private Interactable? smashed;

    /// <summary>Raised with the type of each thing that smashing has broken.</summary>
    public event Action<ItemTypes>? ObjectDestroyed;

    /// <summary>The seconds that a spilled find takes to grow to its size.</summary>
    public float GrowDuration { get; init; } = 3;

    /// <summary>The reward is the value divided by this, which the info texts show too.</summary>
    public float DestructionDivider { get; init; } = 3;

    public int MaximumFindables { get; init; } = 3;
    public Curve ScaleAnimationCurve { get; init; } = Curve.EaseOut;
    public IReadOnlyList<AudioClip> SmashPlasticClips { get; init; } = [];
    public IReadOnlyList<AudioClip> SmashMetalClips { get; init; } = [];
    public IReadOnlyList<Findable> Findables { get; init; } = [];
    public required Hands Hands { get; init; }

    /// <summary>Dust and splinters where a thing broke. Its emitters all play, and it should take itself away.</summary>
    public Template<ParticleEmitter>? DestructionParticlePrefab { get; init; }

    /// <summary>What breaking a thing of this value pays, rounded half to even.</summary>
    public int RewardFor(int value) => (int)MathF.Round(value / DestructionDivider);

    public void SetSmashLevel(int value) =>
        MainManager.Instance.InteractionsManager.SetInteractionLevel(InteractionTypes.Smash, value);

    protected override void OnStart() => MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Smash || interactable is null)
            return;

        // A swing that never landed leaves nothing locked behind it.
        if (smashed.IsAlive && smashed != interactable)
            smashed.UnlockAllInteractions();

        currentInteraction = interaction;
        smashed = interactable;
        interactable.LockAllInteractions();
        Hands.HammerSmashed -= OnHammerSmashed;
        Hands.HammerSmashed += OnHammerSmashed;
    }

    private void OnHammerSmashed()
    {
        Hands.HammerSmashed -= OnHammerSmashed;
        var target = smashed;
        smashed = null;

        // Sold or carried off between the swing and the blow, it is out of reach.
        if (target.IsAlive && !target.Destroyed)
            Blow(target);

        currentInteraction?.FinishInteraction();
        currentInteraction = null;
    }

    private void Blow(Interactable target)
    {
        var audio = MainManager.Instance.AudioManager;
        var clips = target.InteractableMaterial == InteractableMaterials.Metal ? SmashMetalClips : SmashPlasticClips;
        if (clips.Count > 0)
            audio.PlaySFX(clips);

        target.Durability--;
        if (target.Durability > 0)
        {
            target.UnlockAllInteractions();
            return;
        }

        MainManager.Instance.CashManager.ChangeCashBy(RewardFor(target.GetValue()));
        var position = target.GameObject.Position;
        Burst(position);
        ObjectDestroyed?.Invoke(target.ItemType);
        if (target.TrySmashForFindable())
            SpillFindables(position);
        target.Destroyed = true;
    }

    private void SpillFindables(Vector3 position)
    {
        var count = App.Random.Next(1, MaximumFindables + 1);
        for (var i = 0; i < count; i++)
        {
            if (WeightedDraw.Pick(Findables, entry => entry.Weight, App.Random)?.FindablePrefab is not { } item)
                continue;

            var angles = new Vector3(App.Random.Next(360), App.Random.Next(360), App.Random.Next(360));
            if (MainManager.Instance.InteractablesManager.Create(item, position + Vector3.Up, angles) is not { } find)
                continue;

            Growth.Start(this, find, Growth.Hold.Interactions, GrowDuration, ScaleAnimationCurve);
        }
    }

    private void Burst(Vector3 position)
    {
        if (DestructionParticlePrefab is null)
            return;

        var burst = DestructionParticlePrefab.Instantiate(GameObject, position, Quaternion.Identity);
        foreach (var emitter in burst.GameObject.FindAll<ParticleEmitter>())
            emitter.Play();
    }
}
