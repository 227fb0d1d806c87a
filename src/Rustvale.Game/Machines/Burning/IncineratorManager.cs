using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Machines.Burning;

/// <summary>
/// Connects the incinerator to the display's insert button, the interaction hub and the cart, and pays for every thing
/// burnt: a carried one once it is in the fire, a cart's load in one payment.
/// </summary>
public sealed class IncineratorManager : Component
{
    public event Action? MixedInsertionPossible;
    public event Action? MixedInsertionImpossible;

    /// <summary>Once for every thing burnt from the cart.</summary>
    public event Action? MultipleMixedInsertion;

    /// <summary>A held thing goes in; the hub takes it out of the player's hands.</summary>
    public event Action<Interactable>? MixedInsertionStarted;

    public required Incinerator Incinerator { get; init; }

    /// <summary>What each burnt thing pays. The upgrades raise it.</summary>
    public int CashPerIncineration { get; set; } = 500;

    public void SetIncinerationValue(int value) => CashPerIncineration = value;

    public void UnlockCartUnloading() => Incinerator.UnlockCartUnloading();

    /// <summary>Pays for what left the cart for the fire, as one sum, and takes it out of the cart.</summary>
    public void OnCartUnloaded(List<int> unloadedItemsIds)
    {
        var main = MainManager.Instance;
        foreach (var _ in unloadedItemsIds)
            MultipleMixedInsertion?.Invoke();
        main.CashManager.ChangeCashBy(unloadedItemsIds.Count * CashPerIncineration);
        main.CartManager?.ClearItemsFromCart(unloadedItemsIds);
    }

    protected override void OnStart()
    {
        var main = MainManager.Instance;
        if (main.UIManager.MainscreenPanel.IncineratorPanel is { } panel)
        {
            MixedInsertionPossible += panel.ShowInsertButton;
            MixedInsertionImpossible += panel.HideInsertButton;
        }

        var hub = main.InteractionsManager;
        hub.InteractionStarted += OnInteractionStarted;
        hub.InteractionClosed += _ => MixedInsertionImpossible?.Invoke();

        // A carry can also end without closing, when what was carried is used up elsewhere: then nothing is offered.
        hub.InteractionChanged += interaction =>
        {
            if (interaction is null)
                MixedInsertionImpossible?.Invoke();
        };
        main.UIManager.MixedInsertClicked += Incinerator.InsertMixed;
        Incinerator.MixedInsertionPossible += _ => MixedInsertionPossible?.Invoke();
        Incinerator.MixedInsertionImpossible += () => MixedInsertionImpossible?.Invoke();
        Incinerator.MixedInsertionStarted += item => MixedInsertionStarted?.Invoke(item);
        Incinerator.InsertionEnded += () => main.CashManager.ChangeCashBy(CashPerIncineration);
        Incinerator.CartUnloaded += OnCartUnloaded;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.Move && interactable is not null)
            Incinerator.HandleObjectPickup(interactable);
    }
}
