using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Interactions;

/// <summary>
/// The player's side of one interaction type: its settings, and the object it acts on while it runs. Most types are plain
/// markers whose work the feature managers do when the hub announces them; a few subclasses do work of their own.
/// </summary>
public class Interaction : Component, IPhysicsStep
{
    private readonly List<InteractionTypes> closingInteractionTypes = [];

    // Taken at the start and written back at the stop, as the type may be changed while the interaction runs.
    private InteractionTypes lockedInteractionType;

    /// <summary>Raised by <see cref="FinishInteraction"/>. The player interactions listen while this one runs.</summary>
    public event Action? InteractionFinished;

    public required InteractionTypes InteractionType { get; set; }

    /// <summary>Whether the interaction ends in the same call that started it.</summary>
    public bool EndInteractionInstantly { get; init; } = true;

    /// <summary>The types that end this interaction. While it runs they are offered, and taps prefer them.</summary>
    public IReadOnlyList<InteractionTypes> ClosingInteractionTypes
    {
        get => closingInteractionTypes;
        init => closingInteractionTypes = [.. value];
    }

    /// <summary>The player's level for the type. An object may ask for more before it offers it.</summary>
    public int Level { get; private set; }

    /// <summary>Sets the level that the player starts with.</summary>
    public int StartLevel { init => Level = value; }

    /// <summary>What the interaction acts on while it runs; null when idle.</summary>
    public Interactable? Interactable { get; private set; }

    public bool HasInteractable() => Interactable is not null;

    public void SetLevel(int level) => Level = level;

    /// <summary>A copy of the closing types, which the caller may keep; whether there are any.</summary>
    public bool HasClosingInteractionTypes(out List<InteractionTypes> types)
    {
        types = [.. closingInteractionTypes];
        return types.Count > 0;
    }

    /// <summary>Work done each physics step while the interaction has a target.</summary>
    public virtual void HandleInteraction() { }

    public virtual void StartInteraction(Interactable? interactable)
    {
        Interactable = interactable;
        lockedInteractionType = InteractionType;
    }

    public virtual void OnStopInteraction()
    {
        Interactable = null;
        InteractionType = lockedInteractionType;
    }

    /// <summary>Ends a running interaction. Feature managers call it when their work is done.</summary>
    public virtual void FinishInteraction() => InteractionFinished?.Invoke();

    public void OnPhysicsStep()
    {
        if (HasInteractable())
            HandleInteraction();
    }
}
