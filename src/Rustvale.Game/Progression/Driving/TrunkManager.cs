using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Progression.Driving;

/// <summary>
/// What the car's trunk holds in a place driven to. A find carried into the trunk's drop area leaves the world and becomes
/// a record, and the last record can be taken out again into the hands, as with the yard's push cart. Every change is put
/// on disk at once through the travel state, from which the yard's next load takes the records into the warehouse.
/// </summary>
public sealed class TrunkManager : Component
{
    private readonly List<StashedObjectData> stashedObjects = [];
    private bool justRetrieved;

    /// <summary>A carried thing was put in the trunk; it is on its way out of the world.</summary>
    public event Action<Interactable>? ItemStackedByHand;

    /// <summary>A record was taken out into the hands, with the parts made for it.</summary>
    public event Action<Interactable, List<Interactable>>? ItemUnstacked;

    public Deposit? Trunk { get; private set; }
    public ItemsStackContainer? TrunkContainer { get; private set; }
    public WorldText? TrunkCapacityText { get; private set; }

    public int StackedItemsAmount => Trunk?.StackedItemsAmount ?? 0;

    /// <summary>The trunk's records, in the order they were put in; the last is the next one taken out.</summary>
    public IReadOnlyList<StashedObjectData> StashedObjects => stashedObjects;

    private InteractionsManager Hub => MainManager.Instance.InteractionsManager;

    public void OnGameLoaded()
    {
        Hub.InteractionStarted += OnInteractionStarted;
        Hub.InteractionClosed += OnInteractionClosed;
        if (MainManager.Instance.DrivingManager is { } driving)
        {
            driving.CarInitialized += OnCarControllerChanged;
            driving.CarEntered += OnCarEnter;
            driving.CarLeft += OnCarLeft;
        }
    }

    public void OnCarControllerChanged(CarController car)
    {
        TrunkCapacityText = car.TrunkCapacityText;
        TrunkContainer = car.TrunkContainer;
        TrunkContainer.Stacked += OnInteractableStacked;
        TrunkContainer.Destacked += OnInteractableDestacked;
        Trunk = car.Car;
        Trunk.StackedFully += UpdateCapacity;
        Trunk.StackChanged += UpdateCapacity;
        if (stashedObjects.Count == 0)
            Trunk.LockInteraction(InteractionTypes.Retrieve);
        UpdateCapacity();
    }

    /// <summary>Adds a record whatever the capacity, as what the trunk brought along must all arrive.</summary>
    public void AddToTrunk(StashedObjectData record)
    {
        stashedObjects.Add(record with { AttachedObjectDatas = [.. record.AttachedObjectDatas] });
        if (Trunk is not { } trunk)
            return;

        trunk.StackedItemsAmount++;
        SaveStash();
        trunk.UnlockInteraction(InteractionTypes.Retrieve);
    }

    public void UpdateCapacity()
    {
        if (Trunk is { } trunk && TrunkCapacityText is { } label)
            label.Text = $"{trunk.StackedItemsAmount}/{trunk.MaxItemsInStack}";
    }

    public void SaveStash() => TravelManager.Instance.SetTrunk(stashedObjects);

    public void OnInteractableStacked(Interactable item)
    {
        if (justRetrieved || Trunk is not { } trunk)
            return;
        if (Hub.CurrentInteraction is not { InteractionType: InteractionTypes.Move } carry || carry.Interactable != item)
            return;

        // A full trunk takes nothing more, and says nothing: the thing stays in the player's hands.
        if (trunk.IsFull || item.SavableGameObject is not { } savable)
            return;

        ItemStackedByHand?.Invoke(item);
        stashedObjects.Add(StashedObjectData.Of(savable.Id, savable.Data));
        item.Destroyed = true;
        trunk.StackedItemsAmount++;
        SaveStash();
        trunk.UnlockInteraction(InteractionTypes.Retrieve);
    }

    public void OnInteractableDestacked(Interactable item) => justRetrieved = false;

    public void OnCarEnter()
    {
        Trunk?.LockInteraction(InteractionTypes.Retrieve);
        TrunkContainer?.GameObject.Active = false;
    }

    public void OnCarLeft()
    {
        if (StackedItemsAmount > 0)
            Trunk?.UnlockInteraction(InteractionTypes.Retrieve);
        TrunkContainer?.GameObject.Active = true;
    }

    private void OnInteractionClosed(InteractionTypes type)
    {
        if (type == InteractionTypes.Stop)
            TrunkCapacityText?.GameObject.Active = true;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Retrieve || interaction is null || Trunk is not { } trunk)
            return;

        // The offer can outlive the last record; then there is nothing to hand over.
        if (stashedObjects.Count == 0)
        {
            trunk.LockInteraction(InteractionTypes.Retrieve);
            interaction.FinishInteraction();
            return;
        }

        justRetrieved = true;
        var item = trunk.TakeOutLast(stashedObjects, out var parts);
        trunk.StackedItemsAmount--;
        SaveStash();
        if (trunk.StackedItemsAmount <= 0)
            trunk.LockInteraction(InteractionTypes.Retrieve);

        interaction.FinishInteraction();
        if (item is null)
        {
            justRetrieved = false;
            return;
        }

        Hub.ForceInteraction(InteractionTypes.Move, item);
        ItemUnstacked?.Invoke(item, parts);
    }
}
