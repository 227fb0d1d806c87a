using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Player.Equipment;

/// <summary>What the player holds: it says what can be done with it, and in which hand it is held.</summary>
public class Tool : Component
{
    private readonly List<InteractionTypes> possibleInteractions = [];
    private readonly List<InteractionTypes> lockedInteractions = [];

    /// <summary>Whether the tool's rack becomes a slot of the tool belt.</summary>
    public bool StaysInInventory { get; init; }

    public HoldingHand HoldingHand { get; init; }

    /// <summary>The trigger of the hands' animation that picks the tool up.</summary>
    public string PickUpAnimationName { get; init; } = "";

    /// <summary>What the tool gives off while it works, such as spray or sparks.</summary>
    public ParticleEmitter? ParticleSystem { get; init; }

    /// <summary>What the tool allows, whatever is locked.</summary>
    public IReadOnlyList<InteractionTypes> AllowedInteractions
    {
        get => possibleInteractions;
        init => possibleInteractions = [.. value];
    }

    /// <summary>A new list of what the tool allows and has not locked, in its order.</summary>
    public List<InteractionTypes> PossibleInteractions => possibleInteractions.FindAll(type => !lockedInteractions.Contains(type));

    public virtual void LockInteraction(InteractionTypes interactionToLock)
    {
        if (!lockedInteractions.Contains(interactionToLock))
            lockedInteractions.Add(interactionToLock);
    }

    public virtual void UnlockInteraction(InteractionTypes interactionToUnlock) => lockedInteractions.Remove(interactionToUnlock);

    public virtual void TriggerParticles(bool isOn)
    {
        if (ParticleSystem is null)
            return;

        if (isOn && !ParticleSystem.IsEmitting)
            ParticleSystem.Play();
        else if (!isOn && ParticleSystem.IsPlaying)
            ParticleSystem.Stop();
    }

    public virtual void ChangeParticleColor(Color color) => ParticleSystem?.Color = color;
}
