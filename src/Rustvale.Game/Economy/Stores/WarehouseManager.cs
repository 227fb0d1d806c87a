using Rustvale.Engine.Geometry;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Warehouse;
using Rustvale.Game.World;
using Rustvale.Game.World.Cart;
using Rustvale.Game.World.Interactions;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Economy.Stores;

/// <summary>
/// The rules of the warehouse: what may go in at its entrance, what comes out at its unstash point, and what its screen
/// lists. Everything else in the game that stores into the warehouse or takes from it goes through here.
/// </summary>
public sealed class WarehouseManager : Component
{
    public const string PLAYER_TAG = "Player";
    public const string INTERACTABLE_TAG = "Interactable";
    public const string MAX_CAPACITY_TERM = "MaxCapacityReached";
    private const float MAX_CAPACITY_DURATION = 5;

    /// <summary>Things made at once at the unstash point are stacked this far apart, so that none is made inside another.</summary>
    private const float UNSTASH_SPACING = 0.8f;

    private bool cartInsertionUnlocked;

    public event Action? WarehouseOpened;
    public event Action? WarehouseClosed;

    /// <summary>The player put in what they carried.</summary>
    public event Action<ItemTypes>? ItemStashed;

    /// <summary>A record was taken out: the object made of it, and the parts made beside it.</summary>
    public event Action<Interactable, List<Interactable>>? ItemUnstashed;

    public required Warehouse Warehouse { get; init; }

    /// <summary>The volume at the door in which what is carried, or who carries it, can be put in.</summary>
    public required ColliderDetector WarehouseEntrance { get; init; }

    /// <summary>Where what is taken out appears.</summary>
    public required GameObject UnstashArea { get; init; }

    public int MaxCapacity => Warehouse.MaxItemsInStack;
    public int StackedItemsAmount => Warehouse.StackedItemsAmount;

    /// <summary>Negative when the warehouse holds more than it now has room for.</summary>
    public int SlotsLeft => MaxCapacity - StackedItemsAmount;

    public bool CartInsertionUnlocked => cartInsertionUnlocked;

    public List<StashedObjectData> CurrentlyStashedObjects => Warehouse.StashedObjects;

    private static WarehousePanel? Panel => MainManager.Instance.UIManager.MainscreenPanel.WarehousePanel;
    private static InteractionsManager Interactions => MainManager.Instance.InteractionsManager;
    private static ItemsManager Items => MainManager.Instance.ItemsManager;

    /// <summary>Each record once, in the order in which the first of its kind came in.</summary>
    public List<StashedObjectData> DistinctStashedObjects()
    {
        List<StashedObjectData> distinct = [];
        foreach (var record in CurrentlyStashedObjects)
        {
            if (!distinct.Contains(record))
                distinct.Add(record);
        }

        return distinct;
    }

    public int GetStashedObjectsAmount(StashedObjectData stashedObjectData) =>
        CurrentlyStashedObjects.Count(each => each.Equals(stashedObjectData));

    /// <summary>
    /// Stores so many of one record. What does not fit is said so and put out at the unstash point, so nothing is lost;
    /// a caller that must not overfill tests <see cref="SlotsLeft"/> first. A record of an unknown item is left out.
    /// </summary>
    public void StashInWarehouse(StashedObjectData stashedObjectData, int amount)
    {
        if (Items.GetItem(stashedObjectData.ID) is null)
        {
            App.Log.Warning($"No item {stashedObjectData.ID} is known, so it was not stored.");
            return;
        }

        for (var i = 0; i < amount; i++)
        {
            if (Warehouse.IsFull)
            {
                ShowFull();

                // It comes out whole, so a structure is put together again where it appears.
                if (PutOut(stashedObjectData, out var parts) is { } made)
                    ItemUnstashed?.Invoke(made, parts);
            }
            else
            {
                Warehouse.Add(stashedObjectData);
            }
        }

        MainManager.Instance.SavableDataManager.SpeedUpSave();
        RefreshStashButton();
    }

    /// <summary>Stores one record of an object, as its own save record describes it. The object itself is left as it is.</summary>
    public bool StashInWarehouse(Interactable interactable)
    {
        if (RecordOf(interactable) is not { } record)
            return false;

        StashInWarehouse(record, 1);
        return true;
    }

    /// <summary>Takes out so many records equal to this one, without making anything of them.</summary>
    public void RemoveFromWarehouse(StashedObjectData stashedObjectData, int amount)
    {
        for (var i = 0; i < amount; i++)
            Warehouse.Remove(stashedObjectData);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
        RefreshStashButton();
    }

    /// <summary>
    /// Takes one record out and makes it again at the unstash point, its parts first. A record that is not stored makes
    /// nothing, so a card that outlived its record cannot make an object out of thin air.
    /// </summary>
    public Interactable? UnstashFromWarehouse(StashedObjectData objectToUnstash)
    {
        if (Items.GetItem(objectToUnstash.ID) is null || !Warehouse.Remove(objectToUnstash))
            return null;

        MainManager.Instance.SavableDataManager.SpeedUpSave();
        var made = PutOut(objectToUnstash, out var parts);
        if (made is not null)
            ItemUnstashed?.Invoke(made, parts);
        InitializeStashedObjectsModels();
        RefreshStashButton();
        return made;
    }

    /// <summary>
    /// Moves a cart's load in, first record first, as far as there is room: a full warehouse or an empty cart moves
    /// nothing. Each record that went in is handed to <paramref name="clearItemFromCart"/>. Returns how many moved.
    /// </summary>
    public int StashFromCart(IReadOnlyList<StashedObjectData> cartRecords, Action<StashedObjectData> clearItemFromCart)
    {
        var moving = Math.Min(cartRecords.Count, Math.Max(0, SlotsLeft));
        var moved = cartRecords.Take(moving).ToList();
        foreach (var record in moved)
        {
            if (Items.GetItem(record.ID) is not null)
                Warehouse.Add(record);
            clearItemFromCart(record);
        }

        if (moving > 0)
            MainManager.Instance.SavableDataManager.SpeedUpSave();
        RefreshStashButton();
        return moving;
    }

    public void SetCapacity(int value)
    {
        Warehouse.SetMaxItemsInStack(value);
        RefreshStashButton();
    }

    public void UnlockCartUnloading() => cartInsertionUnlocked = true;

    /// <summary>
    /// The load step. The count is the length of the restored list, so there is nothing to count in; only records of
    /// items that this game does not know are left out, since nothing could be made of them.
    /// </summary>
    public void OnGameLoaded()
    {
        var unknown = CurrentlyStashedObjects.RemoveAll(record => Items.GetItem(record.ID) is null);
        if (unknown > 0)
            App.Log.Warning($"The warehouse held {unknown} records of unknown items, which were left out.");
        RefreshStashButton();
    }

    /// <summary>Hands the screen one card for each kind of stored object, in the order of their names.</summary>
    public void InitializeStashedObjectsModels()
    {
        if (Panel is not { } panel)
            return;

        List<UIItemModel> cards = [];
        foreach (var record in DistinctStashedObjects())
        {
            if (Items.GetItem(record.ID) is not { } item)
                continue;

            List<ItemSO> parts = [.. record.AttachedObjectDatas.Select(part => Items.GetItem(part.ItemType)).OfType<ItemSO>()];
            var picture = item.MiniatureOf(record.Color, record.LastRenovationStep) is { } texture ? new Sprite(texture) : null;
            var amount = GetStashedObjectsAmount(record);
            cards.Add(new UIInteractableModel(item, record, parts, picture, Color.White, item.TranslationID, amount, true, false));
        }

        // A stable sort, so that equal names keep the order in which they came in.
        var sorted = cards.OrderBy(card => App.Localiser.Translate(card.TitleTerm), TextOrder.Instance).ToList();
        panel.InitializeStashedObjects(sorted, StackedItemsAmount, MaxCapacity);
    }

    /// <summary>
    /// The stash button: what the player carries goes in, if there is room and it may be stored; or, once unloading is
    /// unlocked, as much of the load of the cart that the player pushes as there is room for.
    /// </summary>
    public void OnStashInWarehouse()
    {
        if (Interactions.CurrentInteraction is { InteractionType: InteractionTypes.Move } move)
        {
            if (!Warehouse.IsFull && move.Interactable is { IsAlive: true, Destroyed: false } held && RecordOf(held) is { } record)
            {
                ItemStashed?.Invoke(held.ItemType);
                StashInWarehouse(record, 1);
                held.Destroyed = true;
                Interactions.OnHeldItemUsedUp();
            }
        }
        else if (SteeredCart() is { } cart)
        {
            StashFromCart([.. cart.StashedObjects], cart.ClearItemFromCart);
        }

        RefreshStashButton();
    }

    protected override void OnStart()
    {
        var main = MainManager.Instance;
        var ui = main.UIManager;
        ui.StashInWarehouseClicked += OnStashInWarehouse;
        ui.UnstashFromWarehouseClicked += record => UnstashFromWarehouse(record);
        ui.WarehouseOpened += OnWarehouseOpened;
        ui.WarehouseClosed += () => WarehouseClosed?.Invoke();
        ui.StashedObjectsPanelOpened += InitializeStashedObjectsModels;
        ui.StashedObjectsPanelClosed += InitializeStashedObjectsModels;
        main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        main.InteractionsManager.InteractionClosed += _ => RefreshStashButton();
        main.CashManager.CashAmountChanged += cash => Panel?.UpdateCashText(cash);
        main.CashManager.EmeraldsAmountChanged += emeralds => Panel?.UpdateEmeraldsText(emeralds);
        WarehouseEntrance.ColliderDetected += OnWarehouseEntranceTriggered;
        WarehouseEntrance.OldColliderRemoved += _ => RefreshStashButton();
    }

    // The counters on the screen start from the wallet as it is, and follow it from then on.
    private void OnWarehouseOpened()
    {
        var wallet = MainManager.Instance.CashManager;
        Panel?.UpdateCashText(wallet.CurrentCash);
        Panel?.UpdateEmeraldsText(wallet.CurrentEmeralds);
        WarehouseOpened?.Invoke();
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.Open && interactable == Warehouse)
        {
            interaction?.FinishInteraction();
            Panel?.OpenWarehouse();
            return;
        }

        if (interactionType == InteractionTypes.Move && HeldObject() is { } held && IsAtEntrance(held) && Warehouse.IsFull)
            ShowFull();
        RefreshStashButton();
    }

    private void OnWarehouseEntranceTriggered(GameObject thing)
    {
        if (HeldObject() is { } held && (thing.Tag == PLAYER_TAG || thing == held.GameObject) && Warehouse.IsFull)
            ShowFull();
        RefreshStashButton();
    }

    /// <summary>
    /// The button shows while there is room and what is carried, or who carries it, stands in the entrance; or the cart
    /// that the player pushes, with something in it.
    /// </summary>
    private void RefreshStashButton() => MainManager.Instance.UIManager.MainscreenPanel.TriggerStashInWarehouseButtonVisibility(
        !Warehouse.IsFull
        && ((HeldObject() is { } held && IsAtEntrance(held) && RecordOf(held) is not null)
            || (SteeredCart() is { StackedItemsAmount: > 0 } cart && IsAtEntrance(cart.Cart.GameObject))));

    // The cart whose load may go in: the one the player pushes, once unloading it here is unlocked.
    private CartManager? SteeredCart() =>
        cartInsertionUnlocked && Interactions.CurrentInteraction is { InteractionType: InteractionTypes.Steer }
            ? MainManager.Instance.CartManager
            : null;

    private bool IsAtEntrance(GameObject cart) =>
        WarehouseEntrance.CollidingObjects.Any(thing => thing.IsAlive && (thing == cart || thing.Tag == PLAYER_TAG));

    private bool IsAtEntrance(Interactable held) =>
        WarehouseEntrance.CollidingObjects.Any(thing => thing.IsAlive && (thing.Tag == PLAYER_TAG || thing == held.GameObject));

    private static Interactable? HeldObject() =>
        Interactions.CurrentInteraction is { InteractionType: InteractionTypes.Move, Interactable: { IsHeld: true } held }
        && held.IsAlive && !held.Destroyed
            ? held
            : null;

    private void ShowFull() => MainManager.Instance.UIManager.MainscreenPanel.TriggerInfoTextVisibility(
        App.Localiser.Translate(MAX_CAPACITY_TERM), MessageColors.Warning, MAX_CAPACITY_DURATION);

    // What would come back of it as it was, or stay in the world for good, is not stored: storing it would double it.
    private static StashedObjectData? RecordOf(Interactable interactable)
    {
        if (interactable.ItemSO is not { Indestructible: false, Respawnable: false } item
            || interactable.SavableGameObject is not { } savable)
            return null;

        return StashedObjectData.Of(item.Id, savable.Data);
    }

    private Interactable? PutOut(StashedObjectData record, out List<Interactable> parts)
    {
        var registry = MainManager.Instance.InteractablesManager;
        var place = UnstashArea.Position;
        parts = [];
        foreach (var part in record.AttachedObjectDatas)
        {
            if (registry.Create(part, place, Quaternion.Identity) is { } made)
                parts.Add(made);
            place += Vector3.Up * UNSTASH_SPACING;
        }

        return registry.Create(UIInteractableModel.Copy(record), place);
    }
}
