using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.World;

/// <summary>
/// The scene's one meeting point of interacting: it hears the player, tells the display which buttons to show, and
/// announces every change to the feature managers, which ask for interactions only through it.
/// </summary>
public sealed partial class InteractionsManager : Component
{
    // The display's controls, which show what is on offer. Without a display the hub only announces it.
    private InteractionPanel? interactionPanel;

    public event Action? InteractionsRefresh;

    /// <summary>An interaction was started, or an object was docked, in which case there is no component.</summary>
    public event Action<Interaction?, InteractionTypes, Interactable?>? InteractionStarted;

    public event Action<InteractionTypes>? InteractionUnavailable;

    /// <summary>The object in view can tell about itself. Raised for that type in place of an offer.</summary>
    public event Action<InteractionTypes, Interactable>? InformationAvailable;

    public event Action<InteractionTypes, Interactable>? InteractionAvailable;

    /// <summary>The running interaction was ended by this closing type.</summary>
    public event Action<InteractionTypes>? InteractionClosed;

    public event Action<Interaction?>? InteractionChanged;

    public required PlayerInteractions PlayerInteractions { get; init; }

    /// <summary>The running interaction, or null when idle.</summary>
    public Interaction? CurrentInteraction
    {
        get;
        private set
        {
            if (field == value)
                return;

            field = value;
            InteractionChanged?.Invoke(value);
        }
    }

    /// <summary>Wires everything, once, in the scene's order of load steps.</summary>
    public void OnGameLoaded()
    {
        PlayerInteractions.InteractionsRefresh += () => InteractionsRefresh?.Invoke();
        PlayerInteractions.InteractionAvailable += OnInteractionAvailable;
        PlayerInteractions.InteractionUnavailable += OnInteractionUnavailable;
        PlayerInteractions.InteractionCleared += OnInteractionCleared;
        PlayerInteractions.InteractionStarted += OnInteractionStarted;
        PlayerInteractions.InteractionClosed += OnInteractionClosed;
        if (App.Registry.Find<MainManager>() is { ShopManager: { } shopManager })
            shopManager.HeldItemUtilized += (_, _) => OnHeldItemUsedUp();

        if (App.Registry.Find<MainManager>() is { } main)
        {
            interactionPanel = main.UIManager.MainscreenPanel.InteractionPanel;
            interactionPanel.ShowPlayerControls();
            interactionPanel.InteractUp += OnInteractUp;
            main.InputManager.ScreenTapped += PlayerInteractions.OnScreenTapped;
            // What a machine takes from the player's hands is docked: the carry stops, and an insert starts.
            main.ScrappressManager?.ScrapInsertionStarted += scrap => PlayerInteractions.OnItemDocked(scrap, InteractionTypes.Insert);
            main.MeltingPotManager?.BlockInsertionStarted += block => PlayerInteractions.OnItemDocked(block, InteractionTypes.Insert);
            main.IncineratorManager?.MixedInsertionStarted += junk => PlayerInteractions.OnItemDocked(junk, InteractionTypes.Insert);
            // What goes into the trunk leaves the hands, and a player in the car does nothing else.
            main.TrunkManager?.ItemStackedByHand += _ => ClearInteractionIfAny();
            OfferUnstuck(main);
        }

        PlayerInteractions.RefreshInteractions();
    }

    /// <summary>Makes the object current and triggers the type on it, as if the player had chosen it.</summary>
    public void ForceInteraction(InteractionTypes interactionType, Interactable? interactable) =>
        PlayerInteractions.ForceInteraction(interactable, interactionType);

    public void ClearInteractionIfAny() => PlayerInteractions.ClearInteractionIfAny();

    public void SetInteractionLevel(InteractionTypes interactionType, int level) =>
        PlayerInteractions.SetInteractionLevel(interactionType, level);

    public bool TryGetPossibleInteractions(Interactable interactable, out List<InteractionTypes> interactionTypes) =>
        PlayerInteractions.TryGetPossibleInteractions(interactable, out interactionTypes);

    /// <summary>Switches the player's interacting off, while they sit in a car, and on again.</summary>
    public void TriggerPlayerInteractions(bool isOn) => PlayerInteractions.GameObject.Active = isOn;

    /// <summary>An interaction button was released.</summary>
    public void OnInteractUp(InteractionTypes interactionType) => PlayerInteractions.TriggerChosenInteraction(interactionType);

    /// <summary>
    /// Something that the player carried was used up elsewhere. Only a carry of that very object ends: the player may have
    /// moved on to something else meanwhile.
    /// </summary>
    public void OnHeldItemUsedUp()
    {
        if (CurrentInteraction is { Interactable: { } held } && (!held.IsAlive || held.Destroyed || !held.GameObject.Active))
            ClearInteractionIfAny();
    }

    protected override void OnDestroy()
    {
        InteractionAvailable = null;
        InteractionUnavailable = null;
    }

    private void OfferUnstuck(MainManager main)
    {
        var options = main.OptionsManager.OptionsPanel;
        options.SetUnstuckPlayerVisibility(true);
        options.PlayerUnstuckClicked += () => main.FallenObjectsManager.ResetObjectPosition(PlayerInteractions.GameObject);
        InteractionChanged += interaction => options.SetUnstuckPlayerVisibility(interaction is null);
    }

    private void OnInteractionAvailable(InteractionTypes interactionType, Interactable interactable)
    {
        if (interactionType == InteractionTypes.Info)
        {
            InformationAvailable?.Invoke(interactionType, interactable);
            return;
        }

        interactionPanel?.OnInteractionAvailable(interactionType, interactable);
        InteractionAvailable?.Invoke(interactionType, interactable);
    }

    private void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        interactionPanel?.OnInteractionUnavailable(interactionType);
        InteractionUnavailable?.Invoke(interactionType);
    }

    private void OnInteractionCleared(InteractionTypes interactionType)
    {
        if (CurrentInteraction?.InteractionType == interactionType)
            CurrentInteraction = null;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interaction is not null)
        {
            // An interaction begun from inside another's start stays the running one, though the outer is announced.
            CurrentInteraction = PlayerInteractions.CurrentInteraction ?? interaction;
            if (interactable.IsAlive)
                interactable.TriggerOutline(false);
        }

        if (interactionType == InteractionTypes.Enter)
            PlayerInteractions.RefreshInteractions();
        else if (interactionType == InteractionTypes.SpeedUp)
            OnSpeedUpInteraction(interactable);
        else if (interactionType == InteractionTypes.Try)
            OnTryInteraction(interactable);

        interactionPanel?.OnInteractionStarted(interaction, interactionType, interactable);
        InteractionStarted?.Invoke(interaction, interactionType, interactable);
    }

    private void OnInteractionClosed(InteractionTypes interactionType)
    {
        CurrentInteraction = null;
        InteractionClosed?.Invoke(interactionType);
    }
}
