using Rustvale.Engine.Scenes;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Shredding;

/// <summary>
/// The shredder in the yard, as a sensor: it tells when a carried shreddable thing, or once that is unlocked the cart,
/// comes into its input area over the hopper, and when it leaves. Its manager quotes and shreds.
/// </summary>
public sealed class Shredder : Interactable
{
    /// <summary>What was on offer has left the input area.</summary>
    public event Action? ScrapInsertionImpossible;

    /// <summary>A carried shreddable thing came in, or was picked up again inside.</summary>
    public event Action<Interactable>? ScrapInsertionPossible;

    public event Action<Interactable>? CartScrapInsertionPossible;

    public required TriggerDetector ScrapInputArea { get; init; }

    /// <summary>The cart in the input area, once carts are let in.</summary>
    public Deposit? Cart { get; private set; }

    /// <summary>The carried shreddable thing in the input area.</summary>
    public Interactable? InsertableScrap { get; private set; }

    public bool CartInsertionUnlocked { get; private set; }

    /// <summary>A cart already inside counts only once it comes in again.</summary>
    public void UnlockCartUnloading() => CartInsertionUnlocked = true;

    /// <summary>
    /// Offers again what was on offer when it is picked up inside the area, and also a shreddable thing that was lying
    /// there already, since the player who lifts it over the hopper means to shred it.
    /// </summary>
    public void HandleObjectPickup(Interactable interactable)
    {
        if (InsertableScrap == interactable
            || (IsShreddable(interactable) && ScrapInputArea.ObjectsInside().Contains(interactable.GameObject)))
        {
            InsertableScrap = interactable;
            ScrapInsertionPossible?.Invoke(interactable);
        }
    }

    public bool IsInsertableScrapOrCart(GameObject other) =>
        (InsertableScrap is { } scrap && scrap.GameObject == other) || (Cart is { } cart && cart.GameObject == other);

    public static bool IsShreddable(Interactable interactable) =>
        interactable.HasInteractionType(InteractionTypes.Shred, considerLocked: false);

    // Takes the place of the base step: the shredder is what was bought, not a ghost.
    protected override void OnStart()
    {
        ScrapInputArea.TriggerEnter += OnEnter;
        ScrapInputArea.TriggerExit += OnExit;
    }

    private void OnEnter(GameObject thing)
    {
        if (thing.Find<Interactable>() is not { } interactable)
            return;

        if (interactable.IsHeld && IsShreddable(interactable))
        {
            InsertableScrap = interactable;
            ScrapInsertionPossible?.Invoke(interactable);
        }
        else if (CartInsertionUnlocked && interactable.ItemType == ItemTypes.Cart && interactable is Deposit cart)
        {
            Cart = cart;
            CartScrapInsertionPossible?.Invoke(cart);
        }
    }

    // A cart that has left is forgotten, so that nothing quotes or empties a cart that is no longer here.
    private void OnExit(GameObject thing)
    {
        if (!IsInsertableScrapOrCart(thing))
            return;

        InsertableScrap = null;
        if (Cart?.GameObject == thing)
            Cart = null;
        ScrapInsertionImpossible?.Invoke();
    }
}
