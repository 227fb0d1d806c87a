using Rustvale.Engine.Animation;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Burning;

/// <summary>
/// The furnace that burns mixed junk for cash. What the player carries to its door goes in along a route into the fire;
/// a cart, once unlocked, is emptied of what it may burn at once. It keeps nothing across sessions.
/// </summary>
public sealed class Incinerator : Interactable
{
    /// <summary>The firebox door swings open for something carried in.</summary>
    public const string OPEN_TRIGGER = "Open";

    /// <summary>The door slams and the fire flares round what went in.</summary>
    public const string BURN_TRIGGER = "Burn";

    private Deposit? cart;
    private Interactable? insertableMixed;
    private Interactable? burning;
    private bool cartInsertionUnlocked;

    /// <summary>A carried thing has gone into the fire.</summary>
    public event Action? InsertionEnded;

    public event Action? MixedInsertionImpossible;
    public event Action<Interactable>? MixedInsertionStarted;
    public event Action<Interactable>? MixedInsertionPossible;
    public event Action<List<int>>? CartUnloaded;

    /// <summary>What it burns: by hand anything of these items' types, from the cart only these very items.</summary>
    public IReadOnlyList<ItemSO> InsertableItems { get; init; } = [];

    public required IReadOnlyList<GameObject> InsertionRoute { get; init; }
    public required IReadOnlyList<float> InsertionDurations { get; init; }

    /// <summary>The volume before the door; open while its object is active.</summary>
    public required TriggerDetector MixedInputArea { get; init; }

    /// <summary>The door and the flames, for the look of it.</summary>
    public Animator? Animator { get; init; }

    /// <summary>
    /// The inside of the firebox. Whatever lies there but is not being burnt, as after quitting while a thing was on its
    /// way in, is put back at <see cref="ReturnPoint"/>, in the player's reach.
    /// </summary>
    public TriggerDetector? Firebox { get; init; }

    public GameObject? ReturnPoint { get; init; }

    public bool CartInsertionUnlocked => cartInsertionUnlocked;

    public bool IsInputOpen => MixedInputArea.GameObject.Active;

    /// <summary>The insert button: a thing held at the door goes in first, and otherwise what the cart holds.</summary>
    public void InsertMixed()
    {
        if (insertableMixed is not { } item || !item.IsAlive || item.Destroyed || !item.IsHeld)
        {
            insertableMixed = null;
            InsertFromCart();
            return;
        }

        SetInsertionPossibility(false);
        MixedInsertionImpossible?.Invoke();
        MixedInsertionStarted?.Invoke(item);
        item.Rigidbody?.IsKinematic = true;
        item.LockAllInteractions();
        LockInteraction(InteractionTypes.Info);
        burning = item;
        Animator?.SetTrigger(OPEN_TRIGGER);
        StartRoutine(Burn(item));
    }

    /// <summary>Burns every listed item in the registered cart at once. The door stays open for more.</summary>
    public void InsertFromCart()
    {
        MixedInsertionImpossible?.Invoke();
        if (cart is not { IsAlive: true } registered)
            return;

        var ids = InsertableItems.Select(each => each.Id).ToHashSet();
        var stashed = registered.SavableGameObject?.Data.StashedObjects ?? [];
        var burnt = stashed.Select(record => record.ID).Where(ids.Contains).ToList();
        if (burnt.Count == 0)
            return;

        CartUnloaded?.Invoke(burnt);
        cart = null;
        Animator?.SetTrigger(BURN_TRIGGER);
    }

    /// <summary>A thing picked up before the door is offered, also one that was dropped or thrown there.</summary>
    public void HandleObjectPickup(Interactable interactable)
    {
        if (!IsInputOpen || !interactable.IsHeld || !IsInsertableItem(interactable.ItemType))
            return;
        if (interactable != insertableMixed && !MixedInputArea.ObjectsInside().Contains(interactable.GameObject))
            return;

        insertableMixed = interactable;
        MixedInsertionPossible?.Invoke(interactable);
    }

    /// <summary>Opens or closes the door's volume. Closed, it forgets what it registered; reopened, it finds it again.</summary>
    public void SetInsertionPossibility(bool isPossible)
    {
        if (!isPossible)
            (insertableMixed, cart) = (null, null);
        MixedInputArea.GameObject.Active = isPossible;
    }

    public void UnlockCartUnloading() => cartInsertionUnlocked = true;

    public bool IsInsertableItem(ItemTypes itemType) => InsertableItems.Any(item => item.ItemType == itemType);

    public bool IsInsertableOrCart(GameObject other) =>
        (insertableMixed is { } item && other == item.GameObject) || (cart is { } registered && other == registered.GameObject);

    public void OnInsertionEnded()
    {
        InsertionEnded?.Invoke();
        SetInsertionPossibility(true);
    }

    protected override void OnStart()
    {
        MixedInputArea.TriggerEnter += OnEntered;
        MixedInputArea.TriggerExit += OnLeft;
        Firebox?.TriggerEnter += OnFireboxEntered;
    }

    private void OnEntered(GameObject other)
    {
        if (other.Find<Interactable>() is not { } thing)
            return;

        if (thing.IsHeld && IsInsertableItem(thing.ItemType))
        {
            insertableMixed = thing;
            MixedInsertionPossible?.Invoke(thing);
        }
        else if (cartInsertionUnlocked && thing is Deposit { ItemType: ItemTypes.Cart } deposit && HoldsInsertable(deposit))
        {
            cart = deposit;
            MixedInsertionPossible?.Invoke(thing);
        }
    }

    private void OnLeft(GameObject other)
    {
        if (!IsInsertableOrCart(other))
            return;

        (insertableMixed, cart) = (null, null);
        MixedInsertionImpossible?.Invoke();
    }

    private bool HoldsInsertable(Deposit deposit)
    {
        var ids = InsertableItems.Select(item => item.Id).ToHashSet();
        return deposit.SavableGameObject?.Data.StashedObjects.Any(record => ids.Contains(record.ID)) == true;
    }

    private void OnFireboxEntered(GameObject other)
    {
        if (ReturnPoint is null || other.Find<Interactable>() is not { } thing || thing == burning || thing == this)
            return;
        if (!thing.HasInteractionType(InteractionTypes.Move, considerLocked: true) || thing.IsHeld)
            return;

        thing.GameObject.SetPositionAndRotation(ReturnPoint.Position, ReturnPoint.Rotation);
        if (thing.Rigidbody is Rigidbody body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    private IEnumerable<Wait> Burn(Interactable item)
    {
        yield return Wait.For(RouteMotion.Along(item.GameObject, InsertionRoute, InsertionDurations));
        item.Destroyed = true;
        burning = null;
        UnlockInteraction(InteractionTypes.Info);
        Animator?.SetTrigger(BURN_TRIGGER);
        OnInsertionEnded();
    }
}
