using System.Diagnostics.CodeAnalysis;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player;

/// <summary>
/// The player's side of interacting: finds the object in view, offers what can be done to it, starts what the player
/// chooses on the component that serves that type, and stops it again. Every change is announced to the hub.
/// </summary>
public sealed class PlayerInteractions : Component, IPhysicsStep
{
    public const string INTERACTABLE_TAG = "Interactable";

    private readonly Dictionary<InteractionTypes, Interaction> interactionsOfType = [];
    private List<InteractionTypes> possibleInteractionsTypes = [];
    private List<InteractionTypes> closingInteractionTypes = [];
    private GameObject? currentInteractableTransform;

    public event Action? InteractionsRefresh;

    /// <summary>An interaction was started, or an object was docked, in which case there is no component.</summary>
    public event Action<Interaction?, InteractionTypes, Interactable?>? InteractionStarted;

    public event Action<InteractionTypes, Interactable>? InteractionAvailable;

    /// <summary>The running interaction of this type was stopped.</summary>
    public event Action<InteractionTypes>? InteractionCleared;

    public event Action<InteractionTypes>? InteractionUnavailable;

    /// <summary>The running interaction was ended by this closing type.</summary>
    public event Action<InteractionTypes>? InteractionClosed;

    public required GameObject CameraTransform { get; init; }

    /// <summary>The object whose <see cref="Interaction"/> components serve the types that the player can perform.</summary>
    public required GameObject InteractionsGameObject { get; init; }

    public required PlayerEquipment PlayerEquipment { get; init; }

    public float InteractionDistance { get; init; } = 3;

    /// <summary>What the aim can hit. What is carried is left out, or it would hide all behind it.</summary>
    public LayerMask IgnoreTerrainMask { get; init; } = LayerMask.All.Without(Layer.IgnoreRaycast).Without(GameLayers.Moving);

    /// <summary>Closing types that a tap on the screen must not trigger directly.</summary>
    public IReadOnlyList<InteractionTypes> InteractionsWithoutShortcuts { get; init; } = [];

    /// <summary>The object in view, or the object of the running interaction.</summary>
    public Interactable? CurrentInteractable { get; private set; }

    public InteractionTypes CurrentInteractionType { get; private set; }

    /// <summary>The running component, or null when idle.</summary>
    public Interaction? CurrentInteraction { get; private set; }

    /// <summary>What is offered for the object in view, in the order it was announced.</summary>
    public IReadOnlyList<InteractionTypes> PossibleInteractionsTypes => possibleInteractionsTypes;

    /// <summary>The closing types of the running interaction.</summary>
    public IReadOnlyList<InteractionTypes> ClosingInteractionTypes => closingInteractionTypes;

    public void OnPhysicsStep()
    {
        // What the running interaction acts on may have been used up elsewhere; nothing is left to carry then.
        if (CurrentInteraction is { Interactable: { } target } && !IsPresent(target))
            ClearInteraction();

        if (CurrentInteractionType == InteractionTypes.None)
            CheckForInteractables();
    }

    /// <summary>Starts the type on the object in view, or ends the running interaction with it if it closes that.</summary>
    public void TriggerInteraction(InteractionTypes interactionType)
    {
        if (closingInteractionTypes.Contains(interactionType))
        {
            if (interactionsOfType.TryGetValue(interactionType, out var closing))
                closing.StartInteraction(CurrentInteractable);
            ClearInteraction();
            InteractionClosed?.Invoke(interactionType);
            return;
        }

        SetupInteraction(interactionType);
    }

    /// <summary>
    /// Triggers a type that the player chose on a button, if it can still be done: the button may have outlived its offer.
    /// Leaving a seat needs no object.
    /// </summary>
    public void TriggerChosenInteraction(InteractionTypes interactionType)
    {
        var stillOffered = closingInteractionTypes.Contains(interactionType)
            || interactionType == InteractionTypes.Exit
            || (CurrentInteractionType == InteractionTypes.None
                && IsPresent(CurrentInteractable)
                && TryGetPossibleInteractions(CurrentInteractable, out var possible)
                && possible.Contains(interactionType));

        if (stillOffered)
            TriggerInteraction(interactionType);
    }

    /// <summary>Makes the object current and triggers the type on it, as if the player had chosen it.</summary>
    public void ForceInteraction(Interactable? interactable, InteractionTypes interactionType)
    {
        CurrentInteractable = interactable;
        currentInteractableTransform = interactable?.GameObject;
        TriggerInteraction(interactionType);
    }

    /// <summary>A tap on the look pad does the one obvious thing, if there is one.</summary>
    public void OnScreenTapped()
    {
        if (!IsPresent(CurrentInteractable))
            return;

        TryGetPossibleInteractions(CurrentInteractable, out possibleInteractionsTypes);
        var choices = possibleInteractionsTypes.FindAll(type => type != InteractionTypes.Info);

        if (closingInteractionTypes is [var only] && !InteractionsWithoutShortcuts.Contains(only))
            TriggerInteraction(only);
        else if (closingInteractionTypes.Contains(InteractionTypes.Drop))
            TriggerInteraction(InteractionTypes.Drop);
        else if (choices is [var single])
            TriggerInteraction(single);
        else if (possibleInteractionsTypes.Contains(InteractionTypes.Collect))
            TriggerInteraction(InteractionTypes.Collect);
        else if (possibleInteractionsTypes.Contains(InteractionTypes.Move))
            TriggerInteraction(InteractionTypes.Move);
    }

    /// <summary>A machine or stand has taken the object in: whatever ran stops, and the docking is announced.</summary>
    public void OnItemDocked(Interactable interactable, InteractionTypes interactionType)
    {
        ClearInteractionIfAny();
        InteractionStarted?.Invoke(null, interactionType, interactable);
    }

    public void ClearInteractionIfAny()
    {
        if (CurrentInteractionType != InteractionTypes.None)
            ClearInteraction();
    }

    /// <summary>What the player may do to the object with the tool in hand and at their levels; whether that is anything.</summary>
    public bool TryGetPossibleInteractions(Interactable interactable, out List<InteractionTypes> interactionTypes)
    {
        interactionTypes = interactable.GetPossibleInteractions(PlayerEquipment.CurrentToolInteractionTypes);
        foreach (var required in interactable.InteractionLevels)
        {
            if (!interactionsOfType.TryGetValue(required.InteractionType, out var interaction) || interaction.Level < required.Level)
                interactionTypes.Remove(required.InteractionType);
        }

        return interactionTypes.Count > 0;
    }

    public void SetInteractionLevel(InteractionTypes interactionType, int level)
    {
        if (interactionsOfType.TryGetValue(interactionType, out var interaction))
            interaction.SetLevel(level);
    }

    /// <summary>Withdraws all that is offered. The next aim offers the object in view afresh.</summary>
    public void RefreshInteractions()
    {
        ClearInteractionPossibility();
        InteractionsRefresh?.Invoke();
    }

    protected override void OnCreate()
    {
        foreach (var interaction in InteractionsGameObject.Components.OfType<Interaction>())
            interactionsOfType.Add(interaction.InteractionType, interaction);
    }

    protected override void OnDestroy()
    {
        InteractionAvailable = null;
        InteractionUnavailable = null;
    }

    private static bool IsPresent([NotNullWhen(true)] Interactable? interactable) =>
        interactable.IsAlive && interactable.GameObject.IsActiveInScene && !interactable.Destroyed;

    private void CheckForInteractables()
    {
        var direction = CameraTransform.Forward;
        direction = direction.Length() > 1e-5f ? Vector3.Normalize(direction) : Vector3.Zero;
        var hit = direction == Vector3.Zero
            ? null
            : App.Physics.CastRay(new Ray(CameraTransform.Position, direction), InteractionDistance, IgnoreTerrainMask);

        if (hit is not { } seen)
        {
            ClearInteractionPossibility();
            return;
        }

        var interactable = seen.GameObject.FindAbove<Interactable>();
        if (interactable is not null && interactable.GameObject == currentInteractableTransform)
            return;

        ClearInteractionPossibility();
        CurrentInteractable = interactable?.GameObject.Tag == INTERACTABLE_TAG ? interactable : null;
        if (CurrentInteractable is null || !TryGetPossibleInteractions(CurrentInteractable, out possibleInteractionsTypes))
            return;

        CurrentInteractable.TriggerOutline(true);
        CurrentInteractable.TriggerPauseBlinking(true);
        currentInteractableTransform = CurrentInteractable.GameObject;
        foreach (var type in possibleInteractionsTypes.ToList())
            InteractionAvailable?.Invoke(type, CurrentInteractable);
    }

    private void ClearInteractionPossibility()
    {
        var withdrawn = possibleInteractionsTypes;
        possibleInteractionsTypes = [];
        foreach (var type in withdrawn)
            InteractionUnavailable?.Invoke(type);

        if (CurrentInteractable.IsAlive)
        {
            CurrentInteractable.TriggerOutline(false);
            CurrentInteractable.TriggerPauseBlinking(false);
        }

        CurrentInteractable = null;
        currentInteractableTransform = null;
    }

    private void SetupInteraction(InteractionTypes interactionType)
    {
        if (!interactionsOfType.TryGetValue(interactionType, out var interaction))
        {
            App.Log.Error(
                $"The player tried to setup interaction type {interactionType} but this interaction type doesn't have an "
                + "interaction. Returning, but it might be freezing the game!");
            return;
        }

        var target = CurrentInteractable;
        CurrentInteractionType = interactionType;
        CurrentInteraction = interaction;
        interaction.InteractionFinished += ClearInteraction;
        interaction.StartInteraction(target);

        // Its start may have started another interaction (taking a tool can begin the work it is for). That one stays
        // current: this one is announced, and then only tidied away.
        var superseded = CurrentInteraction != interaction;
        if (superseded)
        {
            interaction.InteractionFinished -= ClearInteraction;
            interaction.OnStopInteraction();
        }

        InteractionStarted?.Invoke(interaction, interactionType, target);
        if (superseded)
            return;

        if (interaction.EndInteractionInstantly && CurrentInteraction == interaction)
            interaction.FinishInteraction();

        if (CurrentInteraction == interaction && interaction.HasClosingInteractionTypes(out var closing))
        {
            closingInteractionTypes = closing;
            foreach (var type in closing)
            {
                if (target is not null)
                    InteractionAvailable?.Invoke(type, target);
            }
        }
    }

    private void ClearInteraction()
    {
        var stopped = CurrentInteractionType;
        InteractionCleared?.Invoke(stopped);
        InteractionUnavailable?.Invoke(stopped);

        if (CurrentInteraction is { } interaction)
        {
            interaction.InteractionFinished -= ClearInteraction;
            CurrentInteraction = null;
            interaction.OnStopInteraction();
        }

        CurrentInteractionType = InteractionTypes.None;

        var closing = closingInteractionTypes;
        closingInteractionTypes = [];
        foreach (var type in closing)
            InteractionUnavailable?.Invoke(type);

        ClearInteractionPossibility();
    }
}
