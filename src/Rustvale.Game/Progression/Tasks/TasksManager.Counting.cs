using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Progression.Tasks;

// What happens in the world, turned into progress of the scene's tasks.
public sealed partial class TasksManager
{
    /// <summary>One event of a type: every task of that type to do in the scene gains one, the last in the list first.</summary>
    public void OnTaskTypeCompleted(TaskType type)
    {
        // Raised before any task is touched and even when none matches, so listeners hear of the
        // event whatever the scene's list holds.
        TaskEventOccurred?.Invoke(type, ItemTypes.None, UpgradeType.None);

        // By index, since a claim on the way may start a successor that this same event should count.
        for (var i = ThisSceneTasks.Count - 1; i >= 0; i--)
        {
            var task = ThisSceneTasks[i];
            if (task.Type != type || task.Status != TaskStatus.ToDo)
                continue;

            task.EventsOccured++;
            if (task.EventsOccured >= task.EventsRequiredToComplete)
                MakeTaskReadyToClaim(task);
            // Comes after the status change, so a listener sees the new count together with
            // whatever MakeTaskReadyToClaim did at, say, 3 of 3.
            task.EventOccured?.Invoke();
            Main.SavableDataManager.SpeedUpSave();
        }

        CloseClaimedTasks();
        UpdateTasks();
    }

    /// <summary>
    /// One event of a type with an item: the tasks to do that list the item gain one. A task that spawned its own objects
    /// counts only those, so it needs the object itself.
    /// </summary>
    public void OnTaskTypeCompleted(TaskType type, ItemTypes itemType, Interactable? interactable)
    {
        TaskEventOccurred?.Invoke(type, itemType, UpgradeType.None);
        // FindAll returns a new list, so the loop stays valid if a claim changes ThisSceneTasks on
        // the way. It also fixes the set beforehand: a task that starts during the loop does not
        // count this event, unlike in the overload by type alone.
        foreach (var task in ThisSceneTasks.FindAll(each =>
            each.Type == type && each.IsTaskItem(itemType) && each.Status == TaskStatus.ToDo))
        {
            // Remove both tests and consumes: it fails for an object the task did not spawn, and
            // takes out one it did, so that object is not counted again until OnTaskTypeRegress
            // puts it back.
            if (task.SpawnObjectsOnInit && (interactable is null || !task.TaskItems.Remove(interactable)))
                continue;

            Counted(task);
        }

        CloseClaimedTasks();
        UpdateTasks();
    }

    /// <summary>One purchase of an upgrade: the tasks to do that wait for that upgrade gain one.</summary>
    public void OnTaskTypeCompleted(TaskType type, UpgradeType upgradeType)
    {
        TaskEventOccurred?.Invoke(type, ItemTypes.None, upgradeType);
        foreach (var task in ThisSceneTasks.FindAll(each =>
            each.Type == type && each.UpgradeType == upgradeType && each.Status == TaskStatus.ToDo))
            Counted(task);

        CloseClaimedTasks();
        UpdateTasks();
    }

    /// <summary>
    /// Takes one event back from the tasks that allow it, never below nothing; a ready one is to do again, and an object
    /// that the task spawned counts for it again.
    /// </summary>
    public void OnTaskTypeRegress(TaskType type, Interactable interactable)
    {
        for (var i = ThisSceneTasks.Count - 1; i >= 0; i--)
        {
            var task = ThisSceneTasks[i];
            if (task.Type != type || !task.CanRegress || task.Status is not (TaskStatus.ToDo or TaskStatus.ReadyToClaim)
                || !task.IsTaskItem(interactable.ItemType))
                continue;

            // The cap stops TaskItems from growing past what the task needs. With 3 required and 2
            // stashed, one object is left in the list; taking one back out makes it 2, matching
            // the 2 events then missing.
            if (task.SpawnObjectsOnInit && task.TaskItems.Count < task.EventsRequiredToComplete)
                task.TaskItems.Add(interactable);
            task.EventsOccured = Math.Clamp(task.EventsOccured - 1, 0, task.EventsRequiredToComplete);
            if (task.Status == TaskStatus.ReadyToClaim)
                task.Status = TaskStatus.ToDo;
            // Raised once for each task that moved back, whereas TaskEventOccurred comes once per
            // event; if no task matches, nothing is raised.
            TaskEventRegressed?.Invoke(type, interactable.ItemType, UpgradeType.None);
        }

        UpdateTasks();
    }

    private void Counted(TaskModel task)
    {
        var id = new Parameter(TASK_ID_PARAMETER, task.ID.Replace(' ', '_'));
        AnalyticsManager.Instance.LogEvent(TASK_EVENT_OCCURRED, id);
        task.EventsOccured++;
        if (task.EventsOccured >= task.EventsRequiredToComplete)
        {
            AnalyticsManager.Instance.LogEvent(TASK_READY_TO_CLAIM, id);
            MakeTaskReadyToClaim(task);
        }

        task.EventOccured?.Invoke();
        Main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Listens to every manager of the scene whose work a task can wait for; a manager the scene lacks is skipped.</summary>
    private void HookToTaskFinishActions()
    {
        // Meant to run once per set of managers: nothing here unsubscribes, and the lambdas are
        // not kept for removal, so a second run would make one event count twice.
        var main = Main;
        if (main.RenovationManager is { } renovation)
        {
            renovation.RenovationStepFinished += OnRenovationStepFinished;
            renovation.RenovationCompleted += renewable => OnTaskTypeCompleted(TaskType.Renovate, renewable.ItemType, null);
            renovation.RenewableSold += renewable => OnTaskTypeCompleted(TaskType.Sell, renewable.ItemType, null);
        }

        // ShopManager is reached without a null check, as are CollectManager, DrinkingManager,
        // InteractionsManager, SmashManager and RotationManager below, so these must exist before
        // the hooks are set.
        main.ShopManager.HeldItemUtilized += OnMaterialSold;
        main.ShopManager.CartItemUtilized += OnMaterialSold;
        if (main.WorkshopManager is { } workshop)
        {
            workshop.ComplexStructureFinished += OnComplexStructureFinished;
            workshop.ComplexPlaced += placed => OnTaskTypeCompleted(TaskType.Connect, placed.ItemType, null);
            workshop.ComplexStructureSold += sold => OnTaskTypeCompleted(TaskType.Sell, sold.ItemType, null);
        }

        main.CartManager?.CartStackedFully += () => OnTaskTypeCompleted(TaskType.PutScrapIntoCart);
        if (main.TrunkManager is { } trunk)
        {
            // Passes the object itself, because a task with SpawnObjectsOnInit looks it up in its
            // TaskItems; the next handler hands the object back when it leaves the trunk.
            trunk.ItemStackedByHand += stored => OnTaskTypeCompleted(TaskType.StashInCar, stored.ItemType, stored);
            trunk.ItemUnstacked += (taken, _) => OnTaskTypeRegress(TaskType.StashInCar, taken);
        }
        // The event's delegate type decides which overload this method group binds to, so a change
        // of its signature can switch the overload.
        main.TutorialManager?.PlayerFoundContainer += OnTaskTypeCompleted;
        main.CollectManager.ItemCollected += () => OnTaskTypeCompleted(TaskType.CollectValuables);
        main.SearchManager?.SearchableSearched += itemType => OnTaskTypeCompleted(TaskType.Search, itemType, null);
        if (main.BuyingManager is { } buying)
        {
            buying.StationBought += station => OnTaskTypeCompleted(TaskType.Buy, station.ItemType, null);
            // The argument is ignored and a fixed type passed, so a Buy task counts cargo only if
            // ItemTypes.Cargo is among its items.
            buying.CargoBought += _ => OnTaskTypeCompleted(TaskType.Buy, ItemTypes.Cargo, null);
        }

        if (main.IncineratorManager is { } incinerator)
        {
            incinerator.MixedInsertionStarted += _ => OnTaskTypeCompleted(TaskType.Incinerate);
            incinerator.MultipleMixedInsertion += () => OnTaskTypeCompleted(TaskType.Incinerate);
        }

        main.ScrappressManager?.BlockCreated += () => OnTaskTypeCompleted(TaskType.MakeScrapBlock);
        main.MeltingPotManager?.BlockMelted += () => OnTaskTypeCompleted(TaskType.MeltMetalBlock);
        main.DrinkingManager.DrinkDrank += () => OnTaskTypeCompleted(TaskType.Drink);
        if (main.MarketManager is { } market)
        {
            market.MarketOpened += () => OnTaskTypeCompleted(TaskType.FindMarket);
            market.ItemSold += OnMarketItemSold;
        }

        if (main.WarehouseManager is { } warehouse)
        {
            warehouse.WarehouseOpened += () => OnTaskTypeCompleted(TaskType.FindWarehouse);
            warehouse.ItemStashed += itemType => OnTaskTypeCompleted(TaskType.StashInWarehouse, itemType, null);
        }

        main.UpgradesManager?.UpgradeBought += upgrade => OnTaskTypeCompleted(TaskType.Upgrade, upgrade);
        if (main.NotebookManager is { } notebook)
        {
            notebook.WorkerHired += () => OnTaskTypeCompleted(TaskType.Hire);
            notebook.CapacityUpgraded += () => OnTaskTypeCompleted(TaskType.UpgradeCapacity);
            notebook.DailyOrderCompleted += () => OnTaskTypeCompleted(TaskType.FinishDailyOrder);
        }

        main.ShopsWholesaleManager?.WholesaledItems += () => OnTaskTypeCompleted(TaskType.WholesaleItems);
        main.CarCrusherManager?.CrushingEnded += () => OnTaskTypeCompleted(TaskType.CrushCar);
        main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        main.InteractionsManager.InteractionClosed += closed =>
        {
            if (closed == InteractionTypes.Throw)
                OnTaskTypeCompleted(TaskType.ThrowAnObject);
        };
        main.SmashManager.ObjectDestroyed += itemType => OnTaskTypeCompleted(TaskType.Smash, itemType, null);
        main.RotationManager.ObjectRotating += () => OnTaskTypeCompleted(TaskType.RotateAnObject);
        // This event is the manager's own, so raising it starts another full counting pass.
        ClaimTaskCash += (_, _) => OnTaskTypeCompleted(TaskType.ClaimTaskCash);
    }

    private void OnRenovationStepFinished(Renewable renewable, RenovationStep step)
    {
        // A Wash step counts as Brush. Other interactions become None and stop below; passed on,
        // they would still raise TaskEventOccurred.
        var type = step.InteractionType switch
        {
            InteractionTypes.Grind => TaskType.Grind,
            InteractionTypes.Paint => TaskType.Paint,
            InteractionTypes.Wash => TaskType.Brush,
            _ => TaskType.None,
        };
        if (type == TaskType.None)
            return;

        OnTaskTypeCompleted(type, renewable.ItemType, null);
        if (type == TaskType.Paint)
            Main.RatingManager?.InitRateApp(0);
    }

    private void OnComplexStructureFinished(Interactable structure)
    {
        // One unrenovated part is enough to give no event, and so is a structure whose own part is
        // not the Base.
        if (structure is Renewable { Renovated: true } && structure.HasInteractionType(InteractionTypes.Renew, considerLocked: true)
            && structure.ComplexPart is { ComplexPartType: ComplexPartType.Base } complex && complex.AllPartsRenovated())
            OnTaskTypeCompleted(TaskType.RenovateAndAssemble, structure.ItemType, null);
    }

    private void OnMaterialSold(InteractableMaterials material, bool properlyUtilized)
    {
        if (properlyUtilized && SaleOf(material) is { } type)
            OnTaskTypeCompleted(type);
    }

    private void OnMarketItemSold(int itemId)
    {
        // One sale can count under two types: metal gives SellOnMarket, then SellMetal. If the id
        // leads to no item, prefab or interactable, the material is null and only the first
        // counts.
        OnTaskTypeCompleted(TaskType.SellOnMarket);
        var material = Main.ItemsManager.GetItem(itemId)?.Prefab?.Prototype.Interactable?.InteractableMaterial;
        if (material is { } sold && SaleOf(sold) is { } type)
            OnTaskTypeCompleted(type);
    }

    /// <summary>
    /// Null means that no task type fits the material; the callers' patterns then fail and no event
    /// is raised.
    /// </summary>
    private static TaskType? SaleOf(InteractableMaterials material) => material switch
    {
        InteractableMaterials.Metal => TaskType.SellMetal,
        InteractableMaterials.Paper => TaskType.SellPaper,
        InteractableMaterials.Plastic => TaskType.SellPlastic,
        InteractableMaterials.Mixed => TaskType.DumpTrashBags,
        _ => null,
    };

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? target)
    {
        var itemType = target?.ItemType ?? ItemTypes.None;
        switch (type)
        {
            // One pickup makes two passes, so tasks of either type move, the second only for a
            // listed item.
            case InteractionTypes.Move:
                OnTaskTypeCompleted(TaskType.PickUpAnObject);
                OnTaskTypeCompleted(TaskType.PickUp, itemType, null);
                break;
            // Connecting a part counts only once its base is this body and all parts are
            // connected; until then no case matches and nothing happens.
            case InteractionTypes.Connect
                when target?.ComplexPart?.BaseConnection is { ItemType: ItemTypes.MoskvitchBody } body
                    && body.ComplexPart?.AllPartsConnected() == true:
                OnTaskTypeCompleted(TaskType.ConnectMoskvitchWheels);
                break;
            case InteractionTypes.Unequip:
                OnTaskTypeCompleted(TaskType.Unequip, itemType, null);
                break;
            case InteractionTypes.Renew:
                OnTaskTypeCompleted(TaskType.PutOnRenovationStation, itemType, null);
                break;
            case InteractionTypes.Dock:
                OnTaskTypeCompleted(TaskType.Dock, itemType, null);
                break;
            case InteractionTypes.Collect:
                OnTaskTypeCompleted(TaskType.Collect, itemType, null);
                break;
            case InteractionTypes.Buy:
                // Counts nothing itself, as purchases are counted by the BuyingManager handlers.
                // It rechecks the tasks to do, over a copy, since HandleTaskDoability can finish a
                // task and so reach CloseClaimedTasks.
                foreach (var task in ThisSceneTasks.FindAll(each => each.Status == TaskStatus.ToDo))
                    HandleTaskDoability(task);
                break;
        }
    }
}
