namespace Rustvale.Game.World;

// What can be done to the object. A feature that takes charge of it locks some of that for a while.
public partial class Interactable
{
    private readonly List<InteractionTypes> offered = [];
    private readonly HashSet<InteractionTypes> lockedInteractions = [];

    /// <summary>What the object offers, locked or not, in the order it is offered.</summary>
    public IReadOnlyList<InteractionTypes> AllPossibleInteractions { get => offered; init => offered = [.. value]; }

    public IReadOnlyList<InteractionLevel> InteractionLevels { get; init; } = [];

    /// <summary>A new list of what is offered and not locked.</summary>
    public List<InteractionTypes> PossibleInteractions => offered.FindAll(type => !lockedInteractions.Contains(type));

    /// <summary>Those of the given types that are offered and not locked, in the object's order.</summary>
    public virtual List<InteractionTypes> GetPossibleInteractions(IReadOnlyCollection<InteractionTypes> interactionTypes) =>
        PossibleInteractions.FindAll(interactionTypes.Contains);

    /// <summary>Whether the type is offered. With <paramref name="considerLocked"/>, a locked one counts too.</summary>
    public virtual bool HasInteractionType(InteractionTypes interactionType, bool considerLocked) =>
        offered.Contains(interactionType) && (considerLocked || !lockedInteractions.Contains(interactionType));

    public virtual void AddInteraction(InteractionTypes interactionType)
    {
        if (!offered.Contains(interactionType))
            offered.Add(interactionType);
    }

    public virtual void RemoveInteraction(InteractionTypes interactionType) => offered.Remove(interactionType);

    public virtual void LockInteraction(InteractionTypes interactionToLock) => lockedInteractions.Add(interactionToLock);

    public virtual void UnlockInteraction(InteractionTypes interactionToUnlock) => lockedInteractions.Remove(interactionToUnlock);

    /// <summary>Locks exactly what is offered now. A type added later comes unlocked.</summary>
    public virtual void LockAllInteractions()
    {
        lockedInteractions.Clear();
        lockedInteractions.UnionWith(offered);
    }

    public virtual void UnlockAllInteractions() => lockedInteractions.Clear();
}
