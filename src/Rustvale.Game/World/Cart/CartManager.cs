using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.World.Cart;

/// <summary>
/// Keeps what lies in the push cart. Things carried into it, or picked up by its collector while it is pushed, leave the
/// world and become records in the cart's own save record; taking one out makes it again in the player's hands. Machines,
/// the wholesale buyer and the warehouse take things out of it by id or by record.
/// </summary>
public sealed class CartManager : Component
{
    private readonly List<InteractableMaterials> collectorMaterials = [];
    private bool collectRenewables;
    private bool collectOthers;
    private bool justRetrieved;

    // The label is moved for steering only once, and moved back only by the end of that steering.
    private bool labelShifted;

    public event Action? CartStackedFully;

    /// <summary>A thing carried by hand is about to be stashed.</summary>
    public event Action? ItemStackedByHand;

    /// <summary>A thing was taken out into the hands, with the parts made for it.</summary>
    public event Action<Interactable, List<Interactable>>? ItemUnstashed;

    public required Steerable Cart { get; init; }

    /// <summary>The cart's loading volume.</summary>
    public required ItemsStackContainer CartContainer { get; init; }

    /// <summary>The volume in front of the cart that picks things up while it is pushed.</summary>
    public required ItemsStackContainer CollectorStack { get; init; }

    /// <summary>Shows the count against the capacity.</summary>
    public required WorldText CartCapacityText { get; init; }

    /// <summary>The label's scale while the cart is pushed, when it has to be read from behind the handle.</summary>
    public float FontSizeOnSteer { get; init; } = 1;

    public float FontSizeOnStop { get; init; } = 1;

    public Vector3 CapacityOffsetOnSteer { get; init; }

    public int StackedItemsAmount => Cart.StackedItemsAmount;

    public IReadOnlyList<InteractableMaterials> CollectorMaterials => collectorMaterials;
    public bool CollectsRenewables => collectRenewables;
    public bool CollectsOthers => collectOthers;

    /// <summary>The cart's records, in the order they were stashed; the last is the next one taken out.</summary>
    public List<StashedObjectData> StashedObjects => Records.StashedObjects;

    private SavableGameObjectData Records => Cart.SavableGameObject?.Data
        ?? throw new InvalidOperationException("The cart has no save record.");

    private InteractionsManager Hub => MainManager.Instance.InteractionsManager;

    /// <summary>The item ids of what is in the cart, in the order it was stashed.</summary>
    public List<int> GetStackedItems() => StashedObjects.ConvertAll(record => record.ID);

    public void ClearCart()
    {
        StashedObjects.Clear();
        Cart.StackedItemsAmount = 0;
        Cart.LockInteraction(InteractionTypes.Retrieve);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Takes out the first record of the item, if there is one.</summary>
    public void ClearItemFromCart(int id) => Remove(StashedObjects.FindIndex(record => record.ID == id));

    /// <summary>Takes out the first record equal to the given one, if there is one.</summary>
    public void ClearItemFromCart(StashedObjectData stashedObjectData) =>
        Remove(StashedObjects.FindIndex(record => record.Equals(stashedObjectData)));

    public void ClearItemsFromCart(IEnumerable<int> ids)
    {
        foreach (var id in ids.ToList())
            ClearItemFromCart(id);
    }

    /// <summary>Brings the count, the piles and the offer to take something out in line with the records.</summary>
    public void LoadCartState()
    {
        Cart.StackedItemsAmount = StashedObjects.Count;
        if (StashedObjects.Count == 0)
            Cart.LockInteraction(InteractionTypes.Retrieve);
        else
            Cart.UnlockInteraction(InteractionTypes.Retrieve);
    }

    public void SetCapacity(int value)
    {
        Cart.SetCapacity(value);
        ShowCount();
    }

    /// <summary>A positive value has the collector take the material, 0 stops it, and a negative one changes nothing.</summary>
    public void SetAutomaticCollecting(int value, InteractableMaterials interactableMaterial)
    {
        if (value > 0 && !collectorMaterials.Contains(interactableMaterial))
            collectorMaterials.Add(interactableMaterial);
        else if (value == 0)
            collectorMaterials.Remove(interactableMaterial);
    }

    public void SetRenewablesCollecting(int isOn) => collectRenewables = isOn > 0;

    public void SetOthersCollecting(int isOn) => collectOthers = isOn > 0;

    /// <summary>Puts a plain record of the item in the cart, whatever its capacity.</summary>
    public void StackInCart(int id)
    {
        StashedObjects.Add(new StashedObjectData(id, Color.White, InteractionTypes.None));
        LoadCartState();
    }

    /// <summary>The settings offer to fetch the cart only while it is in the yard and nothing is being done.</summary>
    public void HandleUnstuckCartVisibility() => MainManager.Instance.OptionsManager.OptionsPanel.SetUnstuckCartVisibility(
        Cart.GameObject.IsActiveInScene && Hub.CurrentInteraction is null);

    /// <summary>Rolls the cart back to where the player starts, upright, with its load.</summary>
    public void UnstuckCart()
    {
        var cart = Cart.GameObject;
        MainManager.Instance.FallenObjectsManager.ResetObjectPosition(cart);
        cart.EulerAngles = new Vector3(0, cart.EulerAngles.Y, 0);
        Cart.Rigidbody?.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Whether the collector would take the thing now.</summary>
    public bool CanAutoCollect(Interactable item)
    {
        if (Hub.CurrentInteraction is not { InteractionType: InteractionTypes.Steer })
            return false;
        if (IsAttachedPart(item))
            return false;
        if (!item.HasInteractionType(InteractionTypes.Move, considerLocked: false) || Cart.IsFull)
            return false;

        var isRenewable = item.HasInteractionType(InteractionTypes.Renew, considerLocked: true);
        return collectorMaterials.Contains(item.InteractableMaterial)
            || (isRenewable && collectRenewables)
            || (item.InteractableMaterial == InteractableMaterials.None && !isRenewable && collectOthers);
    }

    protected override void OnStart()
    {
        Hub.InteractionStarted += OnInteractionStarted;
        Hub.InteractionClosed += OnInteractionClosed;
        ItemStackedByHand += Hub.ClearInteractionIfAny;
        CartContainer.Stacked += OnInteractableStacked;
        CartContainer.Destacked += _ => justRetrieved = false;
        CollectorStack.Stacked += OnCollectorStacked;
        Cart.StackChanged += ShowCount;
        Cart.StackedFully += () => CartStackedFully?.Invoke();
        CollectorStack.GameObject.Active = false;
        ShowCount();

        Hub.InteractionChanged += _ => HandleUnstuckCartVisibility();
        MainManager.Instance.OptionsManager.OptionsPanel.CartUnstuckClicked += UnstuckCart;
        HandleUnstuckCartVisibility();
    }

    // A part that sits on a structure goes with the structure; its base, or a loose part, may be collected.
    private static bool IsAttachedPart(Interactable item) =>
        item.GameObject.Parent?.FindAbove<Interactable>() is not null;

    private void ShowCount() => CartCapacityText.Text = $"{Cart.StackedItemsAmount}/{Cart.MaxItemsInStack}";

    private void OnInteractableStacked(Interactable item)
    {
        if (justRetrieved)
            return;
        if (Hub.CurrentInteraction is not { InteractionType: InteractionTypes.Move } carry || carry.Interactable != item)
            return;

        // A full cart takes nothing more, and says nothing: the thing simply stays where it was put.
        if (Cart.IsFull)
            return;

        ItemStackedByHand?.Invoke();
        Stash(item);
    }

    private void OnCollectorStacked(Interactable item)
    {
        if (CanAutoCollect(item))
            Stash(item);
    }

    private void Stash(Interactable item)
    {
        if (item.SavableGameObject is not { } savable)
            return;

        StashedObjects.Add(StashedObjectData.Of(savable.Id, savable.Data));
        item.Destroyed = true;
        Cart.StackedItemsAmount++;
        Cart.UnlockInteraction(InteractionTypes.Retrieve);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    private void Remove(int index)
    {
        if (index < 0)
            return;

        StashedObjects.RemoveAt(index);
        Cart.StackedItemsAmount--;
        if (Cart.StackedItemsAmount <= 0)
            Cart.LockInteraction(InteractionTypes.Retrieve);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (interactable != Cart)
            return;

        if (type == InteractionTypes.Steer)
            OnSteeringStarted();
        else if (type == InteractionTypes.Retrieve && interaction is not null)
            Retrieve(interaction);
    }

    private void OnSteeringStarted()
    {
        CollectorStack.GameObject.Active = true;
        if (labelShifted)
            return;

        labelShifted = true;
        var label = CartCapacityText.GameObject;
        label.LocalPosition += CapacityOffsetOnSteer;
        label.LocalScale = Vector3.One * FontSizeOnSteer;
    }

    private void OnInteractionClosed(InteractionTypes type)
    {
        if (type != InteractionTypes.Stop)
            return;

        CollectorStack.GameObject.Active = false;
        if (!labelShifted)
            return;

        labelShifted = false;
        var label = CartCapacityText.GameObject;
        label.LocalPosition -= CapacityOffsetOnSteer;
        label.LocalScale = Vector3.One * FontSizeOnStop;
    }

    private void Retrieve(Interaction interaction)
    {
        // The button can outlive the last thing in the cart; then there is nothing to hand over.
        if (StashedObjects.Count == 0)
        {
            Cart.LockInteraction(InteractionTypes.Retrieve);
            interaction.FinishInteraction();
            return;
        }

        justRetrieved = true;
        var item = Cart.TakeOutLast(StashedObjects, out var parts);
        Cart.StackedItemsAmount--;
        if (Cart.StackedItemsAmount <= 0)
            Cart.LockInteraction(InteractionTypes.Retrieve);
        MainManager.Instance.SavableDataManager.SpeedUpSave();

        interaction.FinishInteraction();
        if (item is null)
        {
            justRetrieved = false;
            return;
        }

        Hub.ForceInteraction(InteractionTypes.Move, item);
        ItemUnstashed?.Invoke(item, parts);
    }
}
