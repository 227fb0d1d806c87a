/*
 * Plays the jobs out of the yard through the game's own screens, keys and walking, one attempt per
 * call. RunTravel chooses the step from the job's status: accept it on the phone, unlock a place
 * or earn towards one, make the trip, or claim the reward. Trip spends the whole call on fetching
 * one missing good if the warehouse lacks any, so a delivery is finished over repeated calls. With
 * the goods in store, SetOff, then ClearOut or HandOver, then DriveHome and ClaimAJob run in that
 * order, since each needs the scene and position that the one before leaves behind. Success is
 * mostly read back from the game's models, such as task status and stored records, rather than
 * assumed from a click.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;
using static Rustvale.Game.World.InteractionTypes;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Playthrough;

// The trips: a job taken on the phone, a place unlocked on the gate booth's map, and the job done out there.
internal sealed partial class Errands
{
    /// <summary>One go at an errand out of the yard. False when there was nothing it could do.</summary>
    public bool RunTravel(TaskModel job)
    {
        hands.Drop();
        // Rebuilds the reserved set from the open deliveries before anything else runs, because
        // Earn sells and presses whatever Kept does not hold back.
        KeepTripGoods();
        var map = hands.Main.MapManager;
        // The arms are tried in order: the null check has to stand before the arm that reads
        // map.MapModel, and Trip is reached only once the job's place is unlocked. UnlockAnArea
        // buys the cheapest affordable place, which need not be this job's, so several calls may
        // pass before the trip.
        return job.Status switch
        {
            TaskStatus.Available => TakeAJob(job.ID),
            TaskStatus.ReadyToClaim => ClaimAJob(job.ID),
            TaskStatus.ToDo when map is null => false,
            TaskStatus.ToDo when !map.MapModel.AreasStates.Exists(state => state.MapAreaSO.SceneType == job.SceneType && state.IsUnlocked) =>
                UnlockAnArea() || Earn(),
            TaskStatus.ToDo => Trip(job),
            _ => false,
        };
    }

    // The goods of a delivery go along in the trunk; a clear-out sets off with it empty.
    private bool Trip(TaskModel job)
    {
        var (id, place) = (job.ID, job.SceneType);
        List<Game.Persistence.StashedObjectData> goods = [];
        // Missing fills goods as it searches. When it names a type, the partly filled list is
        // dropped and this call only fetches that good; a clear-out skips the search and leaves
        // with an empty list.
        if (job.Type != TaskType.StashInCar && Missing(job, goods) is { } wanted)
            return GetGoods(job, wanted);
        if (!SetOff(place, goods))
            return Earn();

        // The travel button only starts the journey, so the place's scene must be up before its
        // car and tasks are used.
        hands.Bot.WaitFor(place);
        hands.Bot.Wait(1);
        var done = job.Type == TaskType.StashInCar ? ClearOut(id) : HandOver(id);
        // DriveHome stands first so that the player returns to the yard even when the job was not
        // done; the claim needs the yard's phone and is tried only after success.
        return DriveHome(place) && done && ClaimAJob(id);
    }

    // The first thing of the delivery that the warehouse holds none of in the state asked; the goods found meanwhile.
    private ItemTypes? Missing(TaskModel job, List<Game.Persistence.StashedObjectData> goods)
    {
        // A copy, so that taking matched records out leaves the warehouse alone. Each record
        // serves one entry: a job listing the same type twice with one such record stored matches
        // it once, then returns that type as missing.
        var stored = hands.Main.WarehouseManager!.Warehouse.StashedObjects.ToList();
        foreach (var type in job.ItemTypesList)
        {
            var at = stored.FindIndex(record => RecordType(record) == type && InState(job, record));
            if (at < 0)
                return type;
            goods.Add(stored[at]);
            stored.RemoveAt(at);
        }

        return null;
    }

    /// <summary>
    /// A plain delivery falls to the last arm, where a record in any state will do.
    /// </summary>
    private bool InState(TaskModel job, Game.Persistence.StashedObjectData record) => job.Type switch
    {
        TaskType.DeliverRenovated => Renewed(record),
        TaskType.DeliverAssembled => Whole(record),
        TaskType.DeliverRenovatedAndAssembled => Renewed(record) && Whole(record),
        _ => true,
    };

    // A base with every part fitted.
    private bool Whole(Game.Persistence.StashedObjectData record) =>
        hands.Main.ItemsManager.GetItem(record.ID)?.Prefab?.Prototype.GameObject.Find<Game.Garage.Assembly.ComplexPart>() is { } frame
        && record.AttachedObjectDatas.Count >= frame.Connections.Count;

    /// <summary>
    /// Compares the record's last finished step with the last step of its type's prototype. A type
    /// whose prototype is not Renewable gives false.
    /// </summary>
    private bool Renewed(Game.Persistence.StashedObjectData record) =>
        hands.Main.ItemsManager.GetItem(record.ID)?.Prefab?.Prototype.Interactable is Renewable template
        && record.LastRenovationStep == template.GetLastStep().InteractionType;

    // One more of the goods into store: as it is, or renewed on the garage's stand and lifted off it into store.
    private bool GetGoods(TaskModel job, ItemTypes type)
    {
        // The ways below end with something put into store, so a free slot comes first; making
        // room uses up this call.
        if (hands.Main.WarehouseManager!.SlotsLeft <= 0)
            return MakeRoom(job);
        if (job.Type == TaskType.Deliver)
            return StashFor(type);

        // Works in the order base, renewal, fitting, one stage per call. For a renewed and
        // assembled good with nothing stored, one call stores a base, a later one renews it,
        // further ones store the lacking parts, and the last fits them.
        if (job.Type is TaskType.DeliverAssembled or TaskType.DeliverRenovatedAndAssembled)
        {
            var bases = hands.Main.WarehouseManager!.Warehouse.StashedObjects.Where(record => RecordType(record) == type).ToList();
            // A good that only has to be assembled needs no renewed base, so any stored base is
            // ready.
            var ready = job.Type == TaskType.DeliverAssembled || bases.Exists(Renewed);
            if (bases.Count == 0)
                return StashFor(type);
            if (!ready)
                return Renew(type);
            return AssembleFor(type, renewed: job.Type != TaskType.DeliverAssembled);
        }

        return Renew(type);
    }

    /// <summary>
    /// Renews one piece on the garage's stand and puts it back into store. A piece already docked
    /// is worked on first, whatever its type, because the stand holds one at a time; type matters
    /// only when the stand is empty.
    /// </summary>
    private bool Renew(ItemTypes type)
    {

        var main = hands.Main;
        var slot = main.RenovationManager!.RenovationSlot;
        if (slot.DockedRenewable is null)
        {
            var stored = main.WarehouseManager!.Warehouse.StashedObjects;
            // With no unrenewed piece of the type in store, this call only stores one, and the
            // renewing starts on a later call.
            if (!stored.Any(record => RecordType(record) == type && !Renewed(record)))
                return StashFor(type);

            // The parameterless EnterGarage backs straight out again; leave: false keeps the
            // player inside for the menu.
            if (!main.GarageManager!.InGarage)
                EnterGarage(leave: false);
            var menu = main.UIManager.MainscreenPanel.GaragePanel!;
            Click(menu.RenovateButton);
            hands.Bot.Wait(0.3f);
            var chooser = menu.RenovationObjectSelectionPanel;
            var card = chooser.ModelsDisplayingPanel.DisplayedModelElements.FirstOrDefault(each =>
                each.UIItemModel is Game.UI.Items.UIInteractableModel model && model.ItemSO.Prefab?.Prototype.Interactable?.ItemType == type);
            if (card is null)
            {
                // Logs how many parts each stored record of the type carries, for example "(stored
                // with 0, 2 parts)" for two records, to help explain why the chooser listed none.
                var parts = stored.Where(record => RecordType(record) == type).Select(record => record.AttachedObjectDatas.Count);
                hands.Actions.Add($"no {type} to renew (stored with {string.Join(", ", parts)} parts)");
                Click(chooser.CloseButton);
                LeaveGarage();
                return false;
            }

            Click(card.Button);
            Click(chooser.SelectButton);
            hands.Bot.Wait(1);
        }

        // Read again, since the select button may have docked a piece since the first check.
        if (slot.DockedRenewable is not { } renewable)
            return false;
        // Each pass strokes one renovation step; the cap of 8 ends the loop even if the piece
        // never becomes Renovated.
        for (var step = 0; step < 8 && !renewable.Renovated; step++)
        {
            var left = renewable.RenovationSteps.Count;
            // Strokes only count once the painter's stamp is bound to this piece, so up to five
            // seconds are allowed for that.
            if (!hands.Within(5, () => main.MousePainterManager!.StampInteraction?.Renewable == renewable))
                return false;
            hands.Bot.Wait(0.1f);
            // The pass ends when the number of remaining steps falls below the count taken at its
            // start, say from 3 to 2, or when the whole piece is finished.
            Strokes.PaintUntil(hands.App, hands.Tick, renewable,
                () => renewable.RenovationSteps.Count < left || renewable.Renovated, seconds: 240);
            hands.Actions.Add($"strokes for {renewable.ItemType}");
        }

        // Lifted off the stand, a piece goes into store as it is.
        LeaveGarage();
        hands.PickUp(renewable);
        hands.Bot.Wait(1);
        hands.Drop();
        // Reports the renovation, not the storing; whether the piece reached the warehouse shows
        // when Missing next searches it.
        return renewable.Renovated;
    }

    // The base's parts go into store, and on the assembly stand each ghost slot is filled from the parts chooser; backing
    // out stores the structure whole.
    private bool AssembleFor(ItemTypes type, bool renewed)
    {
        var main = hands.Main;
        // A type whose prototype has no ComplexPart has no slots to fill, so there is nothing to
        // assemble.
        var frame = main.ItemsManager.GetItem(type)?.Prefab?.Prototype.GameObject.Find<Game.Garage.Assembly.ComplexPart>();
        if (frame is null)
            return false;

        var stored = main.WarehouseManager!.Warehouse.StashedObjects.Select(RecordType).ToList();
        // ConnectableItemTypes repeats a type once per slot, so each distinct type is compared by
        // count. If a type is listed four times and three are stored, one more is fetched and the
        // call ends there.
        foreach (var part in frame.ConnectableItemTypes.Distinct())
        {
            var wanted = frame.ConnectableItemTypes.Count(each => each == part);
            if (stored.Count(each => each == part) >= wanted)
                continue;
            return StashFor(part);
        }

        if (!main.GarageManager!.InGarage)
            EnterGarage(leave: false);
        var menu = main.UIManager.MainscreenPanel.GaragePanel!;
        Click(menu.AssembleButton);
        hands.Bot.Wait(0.3f);
        var chooser = menu.AssemblyObjectSelectionPanel;
        // For a renewed good the card's own record is tested too, because an unrenewed base of the
        // same type may be listed first.
        var card = chooser.ModelsDisplayingPanel.DisplayedModelElements.FirstOrDefault(each => CardType(each) == type
            && (!renewed || each.UIItemModel is Game.UI.Items.UIInteractableModel model && Renewed(model.StashedObjectData)));
        if (card is null)
        {
            hands.Actions.Add($"no {type} to fit");
            Click(chooser.CloseButton);
            LeaveGarage();
            return false;
        }

        // True from one fitted slot on, so the base may still lack parts; Whole decides that when
        // the warehouse is next searched. The stand's routine also leaves the garage.
        return FitOnTheStand(card.Button, chooser.SelectButton);
    }

    // What the yard has none of left is bought on the market when its stock offers one.
    private bool BuyOnMarket(ItemTypes type)
    {
        LeaveGarage();
        // The count beforehand is the measure of success: the purchase worked only if the store
        // holds more of the type at the end.
        var before = hands.Main.WarehouseManager!.Warehouse.StashedObjects.Count(record => RecordType(record) == type);
        EnterMarket();
        var window = hands.Main.UIManager.MainscreenPanel.MarketPanel!;
        hands.Click("MarketBuying");
        hands.Bot.Wait(0.3f);
        // A function rather than a value, because the displayed cards must be searched again after
        // each refresh of the stock.
        Game.UI.Items.DisplayedModelElement? Offer() => window.BuyingPanel.ModelsDisplayingPanel.DisplayedModelElements.FirstOrDefault(each =>
            each.UIItemModel is Game.UI.Items.UIMarketModel model && model.ItemSO.Prefab?.Prototype.Interactable?.ItemType == type);
        var card = Offer();

        // Emeralds buy a fresh stock, a few times over, but never those that the places still locked cost.
        var kept = (hands.Main.MapManager?.MapModel.AreasStates ?? []).Where(state => !state.IsUnlocked).Sum(state => state.MapAreaSO.EmeraldsCost);
        var price = hands.Main.MarketManager?.EmeraldRefreshCost ?? int.MaxValue;
        // For example, if the locked places cost 15 emeralds together and a refresh costs 2, a
        // refresh needs at least 17 in hand. At most three are bought, and none once a card is
        // found.
        for (var refresh = 0; refresh < 3 && card is null && hands.Main.CashManager.CurrentEmeralds >= kept + price; refresh++)
        {
            Click(window.BuyingPanel.EmeraldRefreshButton);
            hands.Bot.Wait(0.3f);
            card = Offer();
        }

        if (card is not null)
        {
            Click(card.Button);
            hands.Click("MarketBuy");
            hands.Bot.Wait(0.3f);
        }
        else
            hands.Actions.Add($"no {type} on the market");

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.5f);
        return hands.Main.WarehouseManager.Warehouse.StashedObjects.Count(record => RecordType(record) == type) > before;
    }

    /// <summary>
    /// Looks in the yard before spending money. Stash is called without spare, so it may take the
    /// things reserved in tripGoods, which are kept for just this use.
    /// </summary>
    private bool StashFor(ItemTypes type)
    {
        LeaveGarage();
        if (Stash([type]) || BuyOnMarket(type))
            return true;
        hands.Actions.Add($"no {type} stored");
        return false;
    }

    // A full warehouse makes room by selling on the market the first stored thing that no errand out of the yard wants.
    private bool MakeRoom(TaskModel job)
    {
        LeaveGarage();
        // Types wanted by the open deliveries, this job's included, so that making room never
        // sells what another errand would have to fetch again.
        var wanted = hands.Main.TasksManager!.TravelTasks.Where(each => each.Type != TaskType.StashInCar && each.Status != TaskStatus.Closed)
            .SelectMany(each => each.ItemTypesList).ToHashSet();
        EnterMarket();
        var window = hands.Main.UIManager.MainscreenPanel.MarketPanel!;
        hands.Click("MarketSelling");
        hands.Bot.Wait(0.3f);
        // A card with no known item type fails the pattern and is passed over, as are the pieces
        // kept for assembly.
        var card = window.SellingPanel.ModelsDisplayingPanel.DisplayedModelElements.FirstOrDefault(each =>
            each.UIItemModel is Game.UI.Items.UIInteractableModel model
            && !ForAssembly.Contains(model.ItemSO)
            && model.ItemSO.Prefab?.Prototype.Interactable?.ItemType is { } type && !wanted.Contains(type));
        if (card is not null)
        {
            Click(card.Button);
            hands.Click("MarketSell");
            hands.Bot.Wait(0.3f);
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.5f);
        // True means that a card was put through the sale. The good itself is left to a later
        // call, which checks the free slots again.
        return card is not null && job.Status == TaskStatus.ToDo;
    }

    /// <summary>
    /// With an id, only that job is accepted; without one, the first available job on the phone is.
    /// </summary>
    private bool TakeAJob(string? id = null)
    {
        LeaveGarage();
        var panel = hands.Main.UIManager.MainscreenPanel;
        if (panel.PhoneButton is not { Active: true } || panel.PhonePanel is not { } phone)
            return false;

        // Tab is pressed only while the cursor is captured, to free it for clicking the phone.
        if (Engine.Application.Current.Display.CursorCaptured)
            hands.Press(Key.Tab, "Tab");
        Click(panel.PhoneButton);
        hands.Bot.Wait(.3f);
        var offered = phone.TravelTasksButtons.FirstOrDefault(button => button.TaskModel is { Status: TaskStatus.Available } job
            && (id is null || job.ID == id));
        var taken = false;
        if (offered is not null)
        {
            Click(offered.Button);
            Click(phone.TravelTaskDescriptionPanel.AcceptButton);
            taken = offered.TaskModel!.Status == TaskStatus.ToDo;
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(.3f);
        return taken;
    }

    // The cheapest locked place that the wallet can pay for, from the map that the booth opens.
    private bool UnlockAnArea()
    {
        LeaveGarage();
        var map = hands.Main.MapManager;
        var booth = YardPlan.GateBooth;
        hands.StepTo(booth.Offset(0, 2.4f).Position + Vector3.Up * 1);
        hands.Bot.Wait(.3f);
        hands.Look(booth.Position + Vector3.Up * 1.3f);
        if (map is null || !hands.Do(Interact))
            return false;

        hands.Bot.Wait(.3f);
        var wallet = hands.Main.CashManager;
        // Both prices must be covered: a place costing 100 cash and 5 emeralds is passed over with
        // 4 emeralds in hand, however much cash there is. Only cash decides the order. With
        // nothing affordable the map is closed again and the callers turn to Earn.
        var area = map.MapModel.AreasStates.Where(state => !state.IsUnlocked)
            .Select(state => state.MapAreaSO)
            .Where(each => each.CashCost <= wallet.CurrentCash && each.EmeraldsCost <= wallet.CurrentEmeralds)
            .OrderBy(each => each.CashCost)
            .FirstOrDefault();
        var panel = hands.Main.UIManager.MainscreenPanel.MapPanel!;
        if (area is not null && panel.MapAreaElements.FirstOrDefault(each => each.SceneType == area.SceneType) is { } pin)
        {
            Click(pin.Button);
            Click(panel.AreaUnlockPanel.BuyButton);
            hands.Bot.Wait(.3f);
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(.3f);
        return area is not null && map.MapModel.AreasStates.Exists(state => state.MapAreaSO == area && state.IsUnlocked);
    }

    // A trip: the job's place is chosen on the map with a car, bought there if none is owned yet, and driven to; the job
    // is done on the spot, the car is driven out along the road, and the job is claimed on the phone back at the yard.
    private bool FinishAJob()
    {
        var tasks = hands.Main.TasksManager!;
        // A finished job is claimed before another trip is begun.
        if (tasks.TravelTasks.FirstOrDefault(each => each.Status == TaskStatus.ReadyToClaim) is { } ready)
            return ClaimAJob(ready.ID);

        // Only clear-outs are picked here, as they need no goods from store. Without one, taking a
        // new job counts as this call's progress.
        var job = tasks.TravelTasks.FirstOrDefault(each => each.Status == TaskStatus.ToDo && each.Type == TaskType.StashInCar);
        return job is null ? TakeAJob() : Trip(job);
    }

    /// <summary>
    /// Returns true once the travel button is clicked, without waiting for the journey. Failures
    /// after the map has opened close it again, so that Earn can walk the yard.
    /// </summary>
    private bool SetOff(Game.Framework.SceneType place, IReadOnlyList<Game.Persistence.StashedObjectData> goods)
    {
        LeaveGarage();
        var map = hands.Main.MapManager!;
        var booth = YardPlan.GateBooth;
        hands.StepTo(booth.Offset(0, 2.4f).Position + Vector3.Up * 1);
        hands.Bot.Wait(.3f);
        hands.Look(booth.Position + Vector3.Up * 1.3f);
        if (!hands.Do(Interact))
            return false;

        hands.Bot.Wait(.3f);
        var panel = hands.Main.UIManager.MainscreenPanel.MapPanel!;
        // FinishAJob gets here without having checked that the place is unlocked, so it is checked
        // here for both callers.
        if (panel.MapAreaElements.FirstOrDefault(each => each.SceneType == place) is not { } pin
            || !map.MapModel.AreasStates.Exists(state => state.MapAreaSO.SceneType == place && state.IsUnlocked))
        {
            hands.Press(Key.Escape, "Esc");
            return false;
        }

        Click(pin.Button);
        hands.Bot.Wait(.3f);
        var cars = panel.CarSelectionPanel.ModelsDisplayingPanel;
        var owned = cars.DisplayedModelElements.FirstOrDefault(card => Car(card) is { IsFree: true });
        if (owned is null && cars.DisplayedModelElements.FirstOrDefault() is { } first)
        {
            // The first car on the list, bought where it is offered, if the wallet allows.
            Click(first.Button);
            Click(panel.CarPurchasePanel.BuyButton);
            hands.Bot.Wait(.3f);
            // The purchase is confirmed by asking the same card again whether its car is free to
            // use.
            owned = Car(first) is { IsFree: true } ? first : null;
        }

        if (owned is null)
        {
            // The screens lie on top of one another, so Escape is repeated until the map panel
            // itself is closed.
            for (var step = 0; step < 3 && panel.IsOpen; step++)
                hands.Press(Key.Escape, "Esc");
            return false;
        }

        Click(owned.Button);
        Click(panel.CarSelectionPanel.SelectButton);
        hands.Bot.Wait(.3f);

        // Each of the goods is picked on the trunk's screen by its card.
        var trunk = panel.AreaTravelPanel;
        foreach (var record in goods)
        {
            // Cards are matched by item, last renovation step and number of parts. Leaving out
            // those already selected lets two identical goods claim two different cards.
            var card = trunk.ModelsDisplayingPanel.DisplayedModelElements.FirstOrDefault(each =>
                each.UIItemModel is Game.UI.Items.UIInteractableModel model && !trunk.SelectedElements.Contains(each)
                && model.StashedObjectData.ID == record.ID && model.StashedObjectData.LastRenovationStep == record.LastRenovationStep
                && model.StashedObjectData.AttachedObjectDatas.Count == record.AttachedObjectDatas.Count);
            if (card is not null)
                Click(card.Button);
        }

        // Sets off with the full load or not at all. A clear-out has no goods, so 0 < 0 is false
        // and it goes on.
        if (trunk.SelectedElements.Count < goods.Count)
        {
            for (var step = 0; step < 4 && panel.IsOpen; step++)
                hands.Press(Key.Escape, "Esc");
            return false;
        }

        Click(trunk.TravelButton);
        return true;
    }

    /// <summary>
    /// Null for a card that is not an interactable's or whose item has no car, so the IsFree
    /// pattern in SetOff fails for it.
    /// </summary>
    private static Game.World.Interactable? Car(Game.UI.Items.DisplayedModelElement card) =>
        card.UIItemModel is Game.UI.Items.UIInteractableModel { ItemSO: { } item } ? Game.Progression.Travel.MapManager.CarOf(item)?.Car : null;

    // Out of the car, and the job's things carried one by one to the back of it, where the trunk takes them.
    private bool ClearOut(string id)
    {
        var main = hands.Main;
        var car = main.DrivingManager!.CarController!;
        hands.Press(Key.F, "F");
        hands.Bot.Wait(1);
        var job = main.TasksManager!.TravelTasks.Single(each => each.ID == id);
        // A failed pick-up uses up a try as well, so the loop ends even when nothing can be
        // reached. The job object is watched live, and the loop stops as soon as its status
        // changes.
        for (var tries = 0; tries < 12 && job.Status == TaskStatus.ToDo; tries++)
        {
            var thing = hands.Offering(Move).FirstOrDefault(each => job.ItemTypesList.Contains(each.ItemType));
            if (thing is null || !hands.PickUp(thing))
                continue;

            // The point lies 1.6 beyond the car's tail in the car's own axes, so it stays behind
            // the car whichever way that is parked.
            var behind = car.GameObject.WorldPose.Apply(new Vector3(0, 0, Content.Models.RoadCarModels.Tail - 1.6f));
            hands.StepTo(behind with { Y = 1 });
            hands.Bot.Wait(.3f);
            hands.Look(car.GameObject.Position + Vector3.Up * .8f);
            // The trunk gets three seconds to take the thing out of the hands; the drop after it
            // frees them for the next pick-up if it did not.
            hands.Within(3, () => hands.Held is null);
            hands.Drop();
        }

        // Done whatever the outcome, because DriveHome needs the player at the wheel.
        GetIn(car);
        return job.Status != TaskStatus.ToDo && main.DrivingManager.IsDriving;
    }

    // Out of the car, each of the goods taken out at the trunk and carried to the job's spot, where the job takes it in.
    private bool HandOver(string id)
    {
        var main = hands.Main;
        var car = main.DrivingManager!.CarController!;
        var trunk = main.TrunkManager!;
        hands.Press(Key.F, "F");
        hands.Bot.Wait(1);
        var job = main.TasksManager!.TravelTasks.Single(each => each.ID == id);
        // Besides the twelve tries and the status, an empty trunk ends the loop, as there is
        // nothing left to hand over.
        for (var tries = 0; tries < 12 && job.Status == TaskStatus.ToDo && trunk.StackedItemsAmount > 0; tries++)
        {
            var behind = car.GameObject.WorldPose.Apply(new Vector3(0, 0, Content.Models.RoadCarModels.Tail - 1.6f));
            hands.StepTo(behind with { Y = 1 });
            hands.Bot.Wait(.3f);
            hands.Look(car.GameObject.Position + Vector3.Up * .8f);
            if (!hands.Do(Retrieve) || !hands.Within(1, () => hands.Held is not null))
                continue;

            // Kept in a variable because hands.Held no longer names the thing once the job has
            // taken it or it is dropped.
            var thing = hands.Held!;
            hands.StepTo(job.SpawnPosition + new Vector3(0, 1, -1.5f));
            hands.Bot.Wait(.3f);
            hands.Look(job.SpawnPosition);
            // The thing is gone when the job takes it from the hands. If it is still there after
            // two seconds it is dropped on the spot, and the wait below gives the job two more to
            // take it from the ground.
            if (!hands.Within(2, () => !thing.IsAlive || thing.Destroyed))
                hands.Drop();
            hands.Within(2, () => !thing.IsAlive || thing.Destroyed);
        }

        GetIn(car);
        return job.Status != TaskStatus.ToDo && main.DrivingManager.IsDriving;
    }

    // Back in by the driver's door.
    private void GetIn(Game.Progression.Driving.CarController car)
    {
        hands.StepTo(car.GameObject.WorldPose.Apply(new Vector3(-2.2f, 0, .4f)) with { Y = 1 });
        hands.Bot.Wait(.3f);
        hands.Look(car.GameObject.Position + Vector3.Up * .8f);
        // The same key lets the player out, so this is meant to be called on foot.
        hands.Press(Key.F, "F");
        hands.Bot.Wait(.5f);
    }

    /// <summary>
    /// Needs the player already driving. The result is a constant true, so in Trip it is the job's
    /// own outcome that decides whether to claim.
    /// </summary>
    private bool DriveHome(Game.Framework.SceneType place)
    {
        var car = hands.Main.DrivingManager!.CarController!.GameObject;
        var way = Content.Scenes.Driving.DrivingAreas.For(place).WayOut;
        // Follows the place's way out until the return prompt is on the screen, for at most 300
        // seconds; F then answers the prompt.
        hands.Bot.DriveAlong(car, way, () => hands.Bot.Screen.Sees("ReturnToRustvale"), seconds: 300);
        hands.Actions.Add("drove out");
        hands.Press(Key.F, "F");
        hands.Bot.WaitFor(Game.Framework.SceneType.Game);
        hands.Bot.Wait(1);
        return true;
    }

    private bool ClaimAJob(string id)
    {
        var panel = hands.Main.UIManager.MainscreenPanel;
        if (panel.PhoneButton is not { Active: true } || panel.PhonePanel is not { } phone)
            return false;

        if (hands.App.Display.CursorCaptured)
            hands.Press(Key.Tab, "Tab");
        Click(panel.PhoneButton);
        hands.Bot.Wait(.3f);
        var claimed = false;
        // The row is found by id alone, whatever its status; with no such row the phone is simply
        // closed and the result is false.
        if (phone.TravelTasksButtons.FirstOrDefault(button => button.TaskModel?.ID == id) is { } row)
        {
            Click(row.Button);
            Click(phone.TravelTaskDescriptionPanel.ClaimButton);
            hands.Bot.Wait(.5f);
            // Only the status Closed, read from the task list after the click, counts as claimed.
            claimed = hands.Main.TasksManager!.TravelTasks.Single(each => each.ID == id).Status == TaskStatus.Closed;
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(.3f);
        return claimed;
    }
}
