using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Machines.Crushing;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;
using Rustvale.Tools.Playing;
using static Rustvale.Game.World.InteractionTypes;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Tools.Playthrough;

/// <summary>
/// One go at a task, as a player would take it: each type of task has its errand, which does the counted thing once or a
/// few times. The playthrough runs errands until the task is done or no errand gets it any further.
/// </summary>
internal sealed partial class Errands(Hands hands)
{
    private readonly HashSet<Interactable> refusedByTheCart = [];
    private readonly HashSet<Interactable> leftBehind = [];

    private static readonly ItemTypes[] Renewables =
        [ItemTypes.Chair, ItemTypes.Table, ItemTypes.WoodenTable, ItemTypes.Desk, ItemTypes.Rack, ItemTypes.BigMetalScrap];

    // The pieces left by the garage for putting together are kept for that, and never sold, pressed or loaded.
    private static readonly HashSet<ItemSO> ForAssembly =
        [.. YardCorner.StructureStock.Concat(YardCorner.LaterStructureStock).Select(each => each.Item)];

    private bool Kept(Interactable thing) => thing.ItemSO is { } item && ForAssembly.Contains(item) || tripGoods.Contains(thing);

    // As many things lying about as the deliveries out of the yard list are kept for them, so that they are there when
    // the phone offers those errands.
    private readonly HashSet<Interactable> tripGoods = [];

    private bool TripWants(ItemTypes type) => hands.Main.TasksManager?.TravelTasks
        .Exists(each => each.Type != TaskType.StashInCar && each.Status != TaskStatus.Closed && each.ItemTypesList.Contains(type)) == true;

    private bool TripWantsRenewedWhole(ItemTypes type) => hands.Main.TasksManager?.TravelTasks
        .Exists(each => each.Type == TaskType.DeliverRenovatedAndAssembled && each.Status != TaskStatus.Closed && each.ItemTypesList.Contains(type)) == true;

    private IEnumerable<ItemTypes> ReservedParts() =>
        (hands.Main.TasksManager?.TravelTasks ?? [])
        .Where(each => each.Type == TaskType.DeliverRenovatedAndAssembled && each.Status != TaskStatus.Closed)
        .SelectMany(each => each.ItemTypesList)
        .SelectMany(type => hands.Main.ItemsManager.GetItem(type)?.Prefab?.Prototype.GameObject.Find<Game.Garage.Assembly.ComplexPart>()
            ?.ConnectableItemTypes ?? []);

    private static ItemTypes? CardType(Game.UI.Items.DisplayedModelElement card) =>
        card.UIItemModel is Game.UI.Items.UIInteractableModel model ? model.ItemSO.Prefab?.Prototype.Interactable?.ItemType : null;

    private void KeepTripGoods()
    {
        tripGoods.Clear();
        if (hands.Main.TasksManager is not { } tasks)
            return;

        var wanted = tasks.TravelTasks.Where(each => each.Type != TaskType.StashInCar && each.Status != TaskStatus.Closed)
            .SelectMany(each => each.ItemTypesList)
            .GroupBy(type => type);
        foreach (var type in wanted)
            tripGoods.UnionWith(hands.Things.Where(each => each.ItemType == type.Key && !each.IsStructure).Take(type.Count()));
    }

    /// <summary>Does the task's thing once or a few times. False when there was nothing it could do.</summary>
    public bool Run(TaskModel task)
    {
        hands.Drop();
        KeepTripGoods();
        return Errand(task);
    }

    private bool Errand(TaskModel task) => task.Type switch
    {
        TaskType.PickUpAnObject or TaskType.PickUp => CarryAndDrop(task),
        TaskType.RotateAnObject => Turn(),
        TaskType.ThrowAnObject => Throw(),
        TaskType.SellMetal => Sell(InteractableMaterials.Metal),
        TaskType.SellPlastic => Sell(InteractableMaterials.Plastic),
        TaskType.SellPaper => Sell(InteractableMaterials.Paper),
        TaskType.DumpTrashBags => Sell(InteractableMaterials.Mixed, ItemTypes.TrashBag),
        TaskType.Search => Search(task.ItemTypesList),
        TaskType.CollectValuables => Collect(ItemTypes.None),
        TaskType.Collect => Collect(task.ItemTypesList[0]),
        TaskType.Drink => Drink(),
        TaskType.PutScrapIntoCart => FillCart(),
        TaskType.Smash => Smash(task.ItemTypesList),
        TaskType.Unequip => PutToolAway(),
        TaskType.Upgrade => Upgrade(task.UpgradeType) || Earn(),
        TaskType.Buy => Buy(task.ItemTypesList) || Earn(),
        TaskType.FindShops => Visit(YardPlan.MetalBin.Offset(0, ahead: 3).Position),
        TaskType.FindCart => Visit(YardPlan.CartStation.Position),
        TaskType.FindTruck => Visit(YardPlan.Truck.Position),
        TaskType.FindIncinerator => Visit(YardPlan.Incinerator.Position),
        TaskType.FindScrapPress => Visit(YardPlan.ScrapPress.Position),
        TaskType.FindMeltingPot => Visit(YardPlan.MeltingPot.Position),
        TaskType.FindNotebook => Visit(YardPlan.Notebook.Position),
        TaskType.FindTowerCrane => Visit(YardPlan.TowerCrane.Offset(0, -3).Position),
        TaskType.FindCarCrusher => Visit(YardPlan.CarCrusher.Offset(0, 6).Position),
        TaskType.FindGate => Visit(YardPlan.Gate.Offset(0, ahead: 3).Position),
        TaskType.FindMarket => OpenMarket(),
        TaskType.FindWarehouse => OpenWarehouse(),
        TaskType.FindGarage => EnterGarage(),
        TaskType.StashInWarehouse => Stash(task.ItemTypesList, spare: true) || Stash(task.ItemTypesList),
        TaskType.SellOnMarket => SellOnMarket(),
        TaskType.Brush or TaskType.Grind or TaskType.Paint or TaskType.Renovate or TaskType.Sell => Renovate(),
        TaskType.Incinerate => Feed(hands.Main.IncineratorManager?.Incinerator.MixedInputArea, ItemTypes.TV, ItemTypes.Desk, ItemTypes.WoodenTable),
        TaskType.MakeScrapBlock => Press(),
        TaskType.Hire => Notebook("Hire") || Earn(),
        TaskType.UpgradeCapacity => Notebook("Enlarge store") || Earn(),
        TaskType.MeltMetalBlock => Melt(task),
        TaskType.FinishDailyOrder => FillDailyOrder(),
        TaskType.CrushCar => Crush(),
        TaskType.WholesaleItems => Wholesale(),
        TaskType.Connect => Assemble(task.ItemTypesList),
        TaskType.AcceptTravelTask => TakeAJob(),
        TaskType.UnlockArea => UnlockAnArea() || Earn(),
        TaskType.FinishTravelTask => FinishAJob(),
        _ => false,
    };

    // Anything loose that can be carried, nearest first; for a task with items, only those.
    private bool CarryAndDrop(TaskModel task)
    {
        var things = hands.Offering(Move).Where(each => !each.IsStructure);
        if (task.ItemTypesList.Count > 0)
            things = things.Where(each => task.IsTaskItem(each.ItemType));
        foreach (var thing in things.Take(5))
        {
            if (hands.PickUp(thing))
            {
                hands.Drop();
                return true;
            }
        }

        return false;
    }

    private bool Turn()
    {
        if (!PickUpAnything())
            return false;

        hands.Bot.Screen.Send(new KeyEvent(Key.R, IsDown: true));
        for (var frame = 0; frame < 20; frame++)
        {
            hands.Bot.Screen.Send(new MouseTravelEvent(new Vector2(12, 0)));
            hands.Bot.Wait(0.02f);
        }

        hands.Bot.Screen.Send(new KeyEvent(Key.R, IsDown: false));
        hands.Actions.Add("R and the mouse");
        hands.Drop();
        return true;
    }

    private bool Throw()
    {
        if (!PickUpAnything() || hands.KeyOf(InteractionTypes.Throw) is not { } key)
            return false;

        hands.Bot.Hold(key, 0.5f);
        hands.Actions.Add("Throw");
        hands.Bot.Wait(1);
        return true;
    }

    private bool PickUpAnything() =>
        hands.Offering(Move).Where(each => !each.IsStructure && each.Rigidbody is { Mass: < 40 }).Take(5).Any(hands.PickUp);

    private bool Sell(InteractableMaterials material, ItemTypes only = ItemTypes.None)
    {
        var things = hands.Offering(InteractionTypes.Sell)
            .Where(each => each.InteractableMaterial == material && !each.IsStructure && !Kept(each));
        if (only != ItemTypes.None)
            things = things.Where(each => each.ItemType == only);
        var list = things.Take(5).ToList();
        return list.Any(hands.SellInBin);
    }

    // Short of cash for what a task wants bought, the player collects a filled order of the day, sells whatever lies
    // about, and searches for more; with the press bought, cheap metal goes in for its blocks, which fetch more than the
    // pieces; the workers' earnings are collected, and the day's order is worked at.
    private bool Earn()
    {
        var order = NotebookBought ? hands.Main.NotebookManager?.DailyOrder : null;
        if (order is { Status: TaskStatus.ReadyToClaim } && FillDailyOrder())
            return true;

        var press = hands.Main.ScrappressManager?.Scrappress;
        var pressing = press is { CanTakeFromCrane: true } && press.GameObject.IsActiveInScene;
        var sellable = hands.Offering(InteractionTypes.Sell)
            .Where(each => !each.IsStructure && !Kept(each) && each.InteractableMaterial != InteractableMaterials.None)
            .Where(each => each.Rigidbody is { Mass: < 40 } || each.ItemType is ItemTypes.ScrapBlock or ItemTypes.MeltedBlock)
            .Where(each => !pressing || !Pressable(each))
            .OrderByDescending(each => each.GetValue())
            .Take(5);
        return sellable.Any(hands.SellInBin) || (pressing && Press(Pressable)) || CollectEarnings()
            || (order is { Status: TaskStatus.ToDo } && FillDailyOrder())
            || Collect(ItemTypes.None) || Search([]);
    }

    // Scrap worth less pressed than sold is pressed, when the press takes it at all.
    private bool Pressable(Interactable thing) => TakenByThePress(thing) && thing.GetValue() < 48;

    private bool TakenByThePress(Interactable thing) =>
        hands.Main.ScrappressManager?.Scrappress is { } press && thing.ItemSO is { } item && press.IsInsertableItem(item) && !Kept(thing);

    // What the workers have put by is worth the walk to the desk once it is a fair sum.
    private bool CollectEarnings()
    {
        var notebook = hands.Main.NotebookManager;
        if (notebook is null || !NotebookBought || notebook.CollectedCash < 50 || !OpenNotebook())
            return false;

        var cash = hands.Main.CashManager.CurrentCash;
        hands.Click("Workers tab");
        if (hands.Bot.Screen.Sees("Collect"))
            hands.Click("Collect");
        hands.Bot.Wait(0.3f);
        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.3f);
        return hands.Main.CashManager.CurrentCash > cash;
    }

    private bool NotebookBought => hands.Offering(InteractionTypes.Buy).All(each => each.ItemType != ItemTypes.NotebookStation);

    private bool Search(IReadOnlyList<ItemTypes> items)
    {
        foreach (var heap in hands.Offering(InteractionTypes.Search).Where(each => items.Count == 0 || items.Contains(each.ItemType)).Take(5))
        {
            hands.Approach(heap, standOff: heap.ItemType is ItemTypes.TrashStack or ItemTypes.MetalPile ? 2.5f : 1.6f);
            if (hands.Do(InteractionTypes.Search))
            {
                hands.Bot.Wait(4);
                return true;
            }
        }

        return false;
    }

    // What can be collected lies about after a search; with nothing about, a bag is searched for more.
    private bool Collect(ItemTypes only)
    {
        var found = hands.Offering(InteractionTypes.Collect).Where(each => only == ItemTypes.None || each.ItemType == only).Take(5);
        foreach (var thing in found)
        {
            hands.Approach(thing);
            if (hands.Do(InteractionTypes.Collect))
            {
                hands.Bot.Wait(1);
                return true;
            }
        }

        return Search([ItemTypes.TrashBag]) || Search([ItemTypes.TrashStack]);
    }

    private bool Drink()
    {
        foreach (var can in hands.Offering(InteractionTypes.Drink).Take(5))
        {
            hands.Approach(can);
            if (hands.Do(InteractionTypes.Drink))
            {
                hands.Bot.Wait(3);
                return true;
            }
        }

        return Search([ItemTypes.TrashBag]) || Search([ItemTypes.TrashStack]);
    }

    // Light things onto the cart's bed, one at a time, until it is full. A thing that the cart would not take is left be.
    private bool FillCart()
    {
        var cart = hands.Main.CartManager!;
        var loaded = false;
        for (var tries = 0; tries < 16 && cart.StackedItemsAmount < cart.Cart.MaxItemsInStack; tries++)
        {
            var bed = cart.Cart.GameObject.Position + Vector3.Up * 0.8f;
            var thing = hands.Offering(Move)
                .Where(each => !each.IsStructure && each.Rigidbody is { Mass: < 30 } && each.HasInteractionType(InteractionTypes.Sell, false))
                .Where(each => !refusedByTheCart.Contains(each) && !Kept(each))
                .FirstOrDefault(each => Vector3.Distance(each.GameObject.Position, bed) > 2.5f);
            if (thing is null || !hands.PickUp(thing))
                continue;

            // From behind the handle, where a player pushing it stands, what is held hangs over the bed.
            var behind = cart.Cart.GameObject.Position + cart.Cart.GameObject.Forward * 1.9f;
            hands.StepTo(behind with { Y = 1 });
            hands.Bot.Wait(0.4f);
            hands.Look(bed);
            var before = cart.StackedItemsAmount;
            if (hands.Held == thing)
                hands.Press(Key.E, "Drop");
            hands.Bot.Wait(1);
            hands.Drop();
            if (cart.StackedItemsAmount > before)
                loaded = true;
            else
                refusedByTheCart.Add(thing);
        }

        return loaded;
    }

    private bool Smash(IReadOnlyList<ItemTypes> items)
    {
        var equipment = hands.Main.ToolsBeltManager.PlayerEquipment;
        if (!equipment.HasToolEquipped)
        {
            hands.Press(Key.Digit1, "1");
            hands.Bot.Wait(1.5f);
        }

        foreach (var thing in hands.Things.Where(each => items.Contains(each.ItemType) && each.Durability > 0 && !Kept(each)).Take(5).ToList())
        {
            hands.Approach(thing);
            for (var blow = 0; blow < 8 && thing.IsAlive; blow++)
            {
                if (!hands.Do(InteractionTypes.Smash))
                    break;
                hands.Bot.Wait(1.2f);
            }

            if (!thing.IsAlive)
                return true;
        }

        return false;
    }

    private bool PutToolAway()
    {
        if (!hands.Main.ToolsBeltManager.PlayerEquipment.HasToolEquipped)
        {
            hands.Press(Key.Digit1, "1");
            hands.Bot.Wait(1.5f);
        }

        hands.Press(Key.Digit1, "1");
        hands.Bot.Wait(1.5f);
        return true;
    }

    // Opens the upgrades with their key, picks the upgrade's pack and its next level, and buys it if the cash is there.
    private bool Upgrade(UpgradeType type)
    {
        var manager = hands.Main.UpgradesManager!;
        var set = manager.UpgradeSets.Single(each => each.UpgradeType == type);
        var next = set.UpgradeLevels.FirstOrDefault(level => level.UpgradeLevel == set.BoughtUpgradeLevel + 1);
        if (next is null || hands.Main.CashManager.CurrentCash < next.UpgradeCost)
            return false;

        LeaveGarage();
        var page = hands.Main.UIManager.MainscreenPanel.UpgradesPanel!;
        hands.Press(Key.U, "U");
        hands.Bot.Wait(0.3f);
        var category = page.UpgradeSetsCategoryButtons.Single(button => button.UpgradeSetsPack!.UpgradeSets.Contains(set));
        if (page.SelectedUpgradeSetsPack != category.UpgradeSetsPack)
            Click(category.Button);
        var sets = page.UpgradeSetsPanel;
        var row = sets.UpgradeSets.Single(each => each.UpgradeSetModel == set);
        var block = row.UpgradeLevelBlocks.Single(each => each.UpgradeLevelModel == next);
        if (sets.SelectedUpgrade != block)
            Click(block.Button);
        Click(sets.BuyButton);
        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.3f);
        return set.BoughtUpgradeLevel >= next.UpgradeLevel;
    }

    // Walks up to what is for sale and buys it with its button and "Yes", if the cash is there.
    private bool Buy(IReadOnlyList<ItemTypes> items)
    {
        LeaveGarage();
        // What is built from parts stands apart from the other things of the yard.
        var buildables = hands.Main.BuildingManager?.Buildables.Where(each => each.HasInteractionType(InteractionTypes.Buy, false)) ?? [];
        var forSale = hands.Offering(InteractionTypes.Buy).Concat(buildables).Where(each => items.Contains(each.ItemType));
        foreach (var station in forSale.Where(each => each.GetValue() <= hands.Main.CashManager.CurrentCash).Take(2))
        {
            if (!FaceAnEnd(station, InteractionTypes.Buy))
                continue;

            if (hands.Within(2, () => hands.Bot.Screen.Sees("Yes")))
                hands.Click("Yes");
            hands.Bot.Wait(1);
            if (station.SavableGameObjectData is { Bought: true })
                return true;
        }

        return false;
    }

    // A big thing is worked from a step before one of its ends or sides, looking at its middle, as from its door.
    private bool FaceAnEnd(Interactable thing, InteractionTypes type)
    {
        var pose = thing.GameObject;
        var middle = Hands.Middle(thing);
        var size = thing.Colliders is [BoxCollider box, ..] ? box.Size * pose.Scale : Vector3.One;
        (Vector3 Way, float Half)[] sides =
            [(-pose.Forward, size.Z / 2), (pose.Forward, size.Z / 2), (pose.Right, size.X / 2), (-pose.Right, size.X / 2)];
        foreach (var (way, half) in sides)
        {
            hands.StepTo((middle + way * (half + 1.6f)) with { Y = 1 });
            hands.Bot.Wait(0.3f);
            hands.Look(middle);
            if (hands.Do(type, patience: 1))
                return true;
        }

        return false;
    }

    // Walks about a place until the tutorial's area there has counted the visit.
    private bool Visit(Vector3 place)
    {
        Vector3[] around = [Vector3.Zero, new(2, 0, 0), new(0, 0, 2), new(-2, 0, 0), new(0, 0, -2), new(0, 0, 4), new(0, 0, -4)];
        foreach (var step in around)
        {
            hands.StepTo((place + step) with { Y = 1 });
            hands.Bot.Wait(0.5f);
        }

        hands.Actions.Add("walked about");
        return true;
    }

    private bool OpenMarket()
    {
        EnterMarket();
        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.5f);
        return true;
    }

    private void EnterMarket()
    {
        var door = YardPlan.Market.Offset(-0.2f, 3.4f).Position;
        hands.StepTo(door with { Y = 1 });
        hands.Bot.Wait(0.5f);
        hands.Press(Key.F, "F");
        hands.Bot.Wait(1);
    }

    // Sells the first thing that the market's selling tab lists from the warehouse; with nothing stored, stores something.
    private bool SellOnMarket()
    {
        if (hands.Main.WarehouseManager!.Warehouse.StashedObjects.Count == 0 && !Stash(Renewables, spare: true))
            return false;

        EnterMarket();
        var window = hands.Main.UIManager.MainscreenPanel.MarketPanel!;
        hands.Click("MarketSelling");
        hands.Bot.Wait(0.3f);
        var sold = false;
        if (window.SellingPanel.ModelsDisplayingPanel.DisplayedModelElements.FirstOrDefault() is { } card)
        {
            Click(card.Button);
            hands.Click("MarketSell");
            hands.Bot.Wait(0.3f);
            sold = true;
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.5f);
        return sold;
    }

    private bool OpenWarehouse()
    {
        var shutter = hands.Main.WarehouseManager!.Warehouse;

        // Well within reach of the shutter's face, which from an angle is further off than its middle.
        hands.Approach(shutter, standOff: 2.2f);
        if (!hands.Do(Open))
            return false;
        hands.Bot.Wait(1);
        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.5f);
        return true;
    }

    // One step of a renovation on the garage's stand: a piece is picked from the warehouse if none is docked, its current
    // step is stroked until it is done, and a finished piece is sold. With nothing stored to renew, furniture is stored.
    private bool Renovate()
    {
        var main = hands.Main;
        var slot = main.RenovationManager!.RenovationSlot;
        if (slot.DockedRenewable is null && !PickForRenovation())
            return false;
        if (slot.DockedRenewable is not { } renewable)
            return false;

        if (renewable.Renovated)
        {
            hands.Click("SellRenewable");
            if (hands.Within(2, () => hands.Bot.Screen.Sees("SellIt")))
                hands.Click("SellIt");
            hands.Bot.Wait(1);
            return true;
        }

        var left = renewable.RenovationSteps.Count;
        if (!hands.Within(5, () => main.MousePainterManager!.StampInteraction?.Renewable == renewable))
            return false;
        hands.Bot.Wait(0.1f);
        Strokes.PaintUntil(hands.App, hands.Tick, renewable,
            () => renewable.RenovationSteps.Count < left || renewable.Renovated, seconds: 240);
        hands.Actions.Add($"strokes for {renewable.ItemType}");
        return true;
    }

    private bool PickForRenovation()
    {
        var main = hands.Main;
        var stored = main.WarehouseManager!.Warehouse.StashedObjects;
        if (!stored.Any(record => Renewables.Contains(RecordType(record))))
        {
            LeaveGarage();
            if (!Stash(Renewables, spare: true))
                return false;
        }

        if (!main.GarageManager!.InGarage)
            EnterGarage(leave: false);
        var menu = main.UIManager.MainscreenPanel.GaragePanel!;
        Click(menu.RenovateButton);
        hands.Bot.Wait(0.3f);
        var chooser = menu.RenovationObjectSelectionPanel;
        var cards = chooser.ModelsDisplayingPanel.DisplayedModelElements;

        // What the errands out of the yard want renewed is left for them while there is anything else.
        if ((cards.FirstOrDefault(each => CardType(each) is not { } type || !TripWants(type)) ?? cards.FirstOrDefault()) is not { } card)
        {
            // What is stored is finished already, or is no piece of furniture: fetch another.
            Click(chooser.CloseButton);
            LeaveGarage();
            Stash(Renewables, spare: true);
            return false;
        }

        Click(card.Button);
        Click(chooser.SelectButton);
        hands.Bot.Wait(1);
        return main.RenovationManager!.RenovationSlot.DockedRenewable is not null;
    }

    // The pieces that come apart lie by the garage's wall: a part of the task and a base it fits go into store, and on
    // the garage's assembly stand each ghost slot is clicked and filled from the parts chooser with its select button.
    // Backing out puts the structure into store whole.
    private bool Assemble(IReadOnlyList<ItemTypes> parts)
    {
        var main = hands.Main;
        var stored = main.WarehouseManager!.Warehouse.StashedObjects.Select(RecordType).ToList();

        // The parts of a base that an errand out of the yard wants renewed and whole are left for it while others will do.
        List<ItemTypes> spare = [.. parts.Except(ReservedParts())];
        if (spare.Count > 0 && (stored.Any(spare.Contains) || hands.Things.Any(each => spare.Contains(each.ItemType) && !each.IsStructure)))
            parts = spare;
        if (!stored.Any(parts.Contains))
        {
            LeaveGarage();
            Stash(parts);
        }

        stored = main.WarehouseManager.Warehouse.StashedObjects.Select(RecordType).ToList();
        bool Fits(Interactable thing) =>
            thing.ComplexPart?.ConnectableItemTypes.Any(type => parts.Contains(type) && stored.Contains(type)) == true;
        var bases = hands.Things.Where(each => Fits(each) && !each.IsStructure).Select(each => each.ItemType).Distinct().ToList();
        if (!stored.Any(type => bases.Contains(type)) && bases.Count > 0)
        {
            LeaveGarage();
            Stash(bases);
        }

        if (!main.GarageManager!.InGarage)
            EnterGarage(leave: false);
        var menu = main.UIManager.MainscreenPanel.GaragePanel!;
        Click(menu.AssembleButton);
        hands.Bot.Wait(0.3f);
        var chooser = menu.AssemblyObjectSelectionPanel;
        var cards = chooser.ModelsDisplayingPanel.DisplayedModelElements;

        // A base with a slot free, and first one that no errand out of the yard wants renewed before it is fitted.
        static Game.Persistence.StashedObjectData? Record(Game.UI.Items.DisplayedModelElement each) =>
            each.UIItemModel is Game.UI.Items.UIInteractableModel model ? model.StashedObjectData : null;
        bool Open(Game.UI.Items.DisplayedModelElement each) => Record(each) is { } record && !Whole(record);
        bool Waiting(Game.UI.Items.DisplayedModelElement each) =>
            CardType(each) is { } type && TripWantsRenewedWhole(type)
            && Record(each) is { AttachedObjectDatas.Count: 0 } record && !Renewed(record);
        var card = cards.FirstOrDefault(each => Open(each) && !Waiting(each)) ?? cards.FirstOrDefault(Open) ?? cards.FirstOrDefault();
        if (card is null || Waiting(card))
        {
            Click(chooser.CloseButton);
            LeaveGarage();
            return card is not null && Renew(CardType(card)!.Value);
        }

        return FitOnTheStand(card.Button, chooser.SelectButton);
    }

    // The chosen base goes on the workshop's stand, and a stored part is fitted into each of its ghost slots in turn;
    // backing out puts the structure into store.
    private bool FitOnTheStand(Engine.Widgets.Widget card, Engine.Widgets.Widget select)
    {
        var main = hands.Main;
        Click(card);
        Click(select);
        hands.Bot.Wait(1);
        if (hands.Bot.CloseTutorialWindows() > 0)
            hands.Actions.Add("Read the tip");
        var stand = main.WorkshopManager!.Workshop;
        var overlay = main.UIManager.MainscreenPanel.WorkshopPanel!;
        var fitted = 0;
        foreach (var slot in stand.CreatedPartSlots.Where(each => each.GameObject.Active).ToList())
        {
            if (hands.App.Display.CursorCaptured)
                hands.Press(Key.Tab, "Tab");
            var point = hands.App.Stage.MainCamera?.WorldToScreen(slot.GameObject.WorldPose.Apply(slot.BoxCollider!.Center));
            if (point is null)
                continue;
            hands.Bot.Screen.Click(point.Value);
            hands.Actions.Add("ghost slot");
            hands.Bot.Wait(0.3f);

            // The first slot clicked brings up the tip on fitting parts, which is read and tapped away.
            if (hands.Bot.CloseTutorialWindows() > 0)
                hands.Actions.Add("Read the tip");
            var partsChooser = overlay.PartsObjectSelectionPanel;
            if (partsChooser.ModelsDisplayingPanel.DisplayedModelElements.FirstOrDefault() is { } part)
            {
                Click(part.Button);
                Click(partsChooser.SelectButton);
                hands.Bot.Wait(0.5f);
            }

            if (!slot.GameObject.Active)
                fitted++;
            else
            {
                hands.Actions.Add("no part for a slot");
                hands.Press(Key.Escape, "Esc");
            }
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.5f);
        LeaveGarage();
        return fitted > 0;
    }

    private ItemTypes RecordType(Game.Persistence.StashedObjectData record) =>
        hands.Main.ItemsManager.GetItem(record.ID)?.Prefab?.Prototype.Interactable?.ItemType ?? ItemTypes.None;

    private void LeaveGarage()
    {
        for (var i = 0; i < 4 && hands.Main.GarageManager!.InGarage; i++)
        {
            hands.Press(Key.Escape, "Esc");
            hands.Bot.Wait(0.5f);
        }
    }

    private bool EnterGarage() => EnterGarage(leave: true);

    private bool EnterGarage(bool leave)
    {
        // Walked into from a few steps off, so that the door's area sees the player come in.
        hands.StepTo(new Vector3(YardPlan.Garage.X, 1, 21));
        hands.Bot.Wait(0.3f);
        hands.Bot.WalkTo(YardPlan.Garage.X, 15.2f);
        hands.Bot.Wait(0.3f);
        hands.Press(Key.F, "F");
        hands.Bot.Wait(1.5f);
        if (leave)
            LeaveGarage();
        return true;
    }

    // Carries a thing of the task into the warehouse's entrance and stores it with the stash button's key.
    private bool Stash(IReadOnlyList<ItemTypes> items, bool spare = false)
    {
        // The entrance's volume reaches out of the bay in front of the shed, well away from the shed's own middle.
        var door = hands.Main.WarehouseManager!.WarehouseEntrance.GameObject;
        var entrance = door.WorldPose.Apply(door.Find<Collider>()!.Center) with { Y = 0 };
        var things = hands.Offering(Move).Where(each => items.Contains(each.ItemType) && !each.IsStructure);
        foreach (var thing in things.Where(each => !spare || !tripGoods.Contains(each)).Take(5))
        {
            if (!hands.PickUp(thing))
                continue;

            // Carried into the entrance's volume, it is stored with the prompt's key.
            hands.StepTo(entrance with { Y = 1 });
            hands.Bot.Wait(0.5f);
            if (hands.Held == thing)
                hands.Press(Key.F, "F");
            hands.Bot.Wait(1);

            if (!thing.IsAlive)
                return true;
            hands.Drop();
        }

        return false;
    }

    // Carries something a machine takes into its mouth, from the side away from the machine, and puts it in with the
    // prompt's key once the machine is ready for more.
    private bool Feed(TriggerDetector? mouth, params ItemTypes[] takes) => Feed(mouth, thing => takes.Contains(thing.ItemType));

    private bool Feed(TriggerDetector? mouth, Func<Interactable, bool> takes)
    {
        if (mouth is null || !hands.Within(60, () => mouth.GameObject.Active))
            return false;

        var collider = mouth.GameObject.Find<Collider>()!;
        var middle = mouth.GameObject.WorldPose.Apply(collider.Center);
        var machine = mouth.GameObject.Parent!.Position;
        var away = Vector3.Normalize((middle - machine) with { Y = 0 });
        foreach (var thing in hands.Offering(Move).Where(each => takes(each) && !each.IsStructure).Take(5))
        {
            if (!hands.PickUp(thing))
                continue;

            hands.StepTo((middle + away * 1.8f) with { Y = 1 });
            hands.Bot.Wait(0.6f);
            hands.Look(middle);
            hands.Bot.Wait(0.4f);
            hands.Press(Key.F, "F");
            hands.Bot.Wait(3);
            if (hands.Held is null)
                return true;
            hands.Drop();
            hands.OutOfReach.Add(thing);
        }

        return false;
    }

    // Metal goes in until the press is full; then its block is waited for. With no loose scrap left, a metal pile is
    // searched for more.
    private bool Press(Func<Interactable, bool>? takes = null)
    {
        var press = hands.Main.ScrappressManager!.Scrappress;
        if (press.CanTakeFromCrane)
            return Feed(press.ScrapInputArea, takes ?? TakenByThePress) || (takes is null && Search([ItemTypes.MetalPile]));

        var blocks = hands.Things.Count(each => each.ItemType == ItemTypes.ScrapBlock);
        return hands.Within(press.CompressionDurationInMinutes * 60 + 30,
            () => hands.Things.Count(each => each.ItemType == ItemTypes.ScrapBlock) > blocks);
    }

    // A melt under way is waited for; otherwise a block goes into the pot, pressed first if there is none.
    private bool Melt(TaskModel task)
    {
        var pot = hands.Main.MeltingPotManager!.MeltingPot;
        var count = task.EventsOccured;
        if (!pot.IsInputOpen)
        {
            return hands.Within(pot.MeltDurationInMinutes * 60 + 60,
                () => task.EventsOccured > count || task.Status != TaskStatus.ToDo || pot.IsInputOpen);
        }

        return hands.Things.Any(each => each.ItemType == ItemTypes.ScrapBlock) ? FeedPot(pot) : Press();
    }

    // The blocks about are carried up to the pot's front one by one and put over its lip with the prompt's key, for the
    // pot melts only once it holds its fill.
    private bool FeedPot(Game.Machines.Melting.MeltingPot pot)
    {
        var front = pot.GameObject.WorldPose.Apply(new Vector3(0, 0, 4.2f));
        var lip = pot.GameObject.WorldPose.Apply(MeltingPotModels.FeedLip);
        var fed = false;
        foreach (var block in hands.Offering(Move).Where(each => each.ItemType == ItemTypes.ScrapBlock).Take(3).ToList())
        {
            if (!pot.IsInputOpen || !hands.PickUp(block))
                continue;

            hands.StepTo(front with { Y = 1 });
            hands.Bot.Wait(0.3f);
            hands.Look(lip);
            hands.Bot.Wait(0.3f);
            hands.Press(Key.F, "F");
            hands.Bot.Wait(2.5f);
            if (hands.Held is null)
            {
                fed = true;
                continue;
            }

            hands.Drop();
            hands.OutOfReach.Add(block);
        }

        return fed;
    }

    // At the desk on the market's porch: the notebook opens with its button, and the workers' tab offers the hire and the
    // bigger store for the first kind of worker.
    private bool Notebook(string button)
    {
        if (!OpenNotebook())
            return false;

        var page = hands.Main.UIManager.MainscreenPanel.NotebookPanel!;
        var cash = hands.Main.CashManager.CurrentCash;
        hands.Click("Workers tab");
        Click(page.WorkersPanel.WorkerElements[0].Button);
        if (hands.Bot.Screen.Sees(button))
            hands.Click(button);
        hands.Bot.Wait(0.3f);
        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.3f);
        return hands.Main.CashManager.CurrentCash < cash;
    }

    private bool OpenNotebook()
    {
        LeaveGarage();
        var desk = YardPlan.Notebook;
        hands.StepTo(desk.Offset(0.4f, 2.2f).Position + Vector3.Up * 1);
        hands.Bot.Wait(0.3f);
        hands.Look(desk.Position + Vector3.Up * 0.9f);
        if (!hands.Do(Interact))
            return false;

        hands.Bot.Wait(0.3f);
        return true;
    }

    // The day's order is read on the notebook's second tab and done like a task of its own kind; once it is filled, the
    // same tab collects it.
    private bool FillDailyOrder()
    {
        var notebook = hands.Main.NotebookManager!;
        if (!OpenNotebook())
            return false;

        hands.Click("Daily orders tab");
        hands.Bot.Wait(0.3f);
        var collected = false;
        if (notebook.DailyOrder is { Status: TaskStatus.ReadyToClaim } && hands.Bot.Screen.Sees("Collect order"))
        {
            hands.Click("Collect order");
            hands.Bot.Wait(0.5f);
            collected = true;
        }

        hands.Press(Key.Escape, "Esc");
        hands.Bot.Wait(0.3f);
        if (collected)
            return true;

        return notebook.DailyOrder is { Status: TaskStatus.ToDo } order && Errand(order);
    }

    // The cart's whole load goes in one sale: it is loaded, pushed into the gateway by the shops from straight in front
    // of it, and sold with the offer's key.
    private bool Wholesale()
    {
        var cart = hands.Main.CartManager!;
        if (cart.StackedItemsAmount < 3 && !FillCart())
            return false;

        var body = cart.Cart.GameObject;
        var bed = body.WorldPose.Apply(CartModels.Bed.Center);
        hands.StepTo((bed + body.Forward * 1.6f) with { Y = 1 });
        hands.Bot.Wait(0.3f);
        hands.Look(bed);
        if (!hands.Do(InteractionTypes.Steer))
            return false;

        var gate = YardPlan.WholesaleEntrance;
        var start = gate.Offset(0, ahead: 7).Position;
        var end = gate.Offset(0, ahead: 1.2f).Position;
        var sold = false;
        try
        {
            hands.Bot.SteerTo(start.X, start.Z);
            try
            {
                hands.Bot.SteerTo(end.X, end.Z);
            }
            catch (TimeoutException)
            {
                // The cart's nose is against the gateway's back before the player is there; the offer counts.
            }

            if (hands.Within(2, () => hands.Bot.Screen.Sees("Sell all button")))
            {
                var before = cart.StackedItemsAmount;
                hands.Press(Key.F, "F");
                hands.Bot.Wait(0.5f);
                sold = cart.StackedItemsAmount < before;
            }
        }
        finally
        {
            if (hands.Main.InteractionsManager.CurrentInteraction?.InteractionType == InteractionTypes.Steer)
                hands.Press(Key.E, "Let go");
            hands.Bot.Wait(0.3f);
        }

        return sold;
    }

    // From the crane's cabin: the magnet runs over a wreck, comes down onto it and takes it, goes up and over the
    // crusher, and comes down until the drop area shows green, where the wreck is let go.
    private bool Crush()
    {
        var main = hands.Main;
        var crusher = main.CarCrusherManager!;
        var crane = main.TowerCraneManager!;
        if (crusher.Crushing)
            return hands.Within(180, () => !crusher.Crushing);

        // Climbing down asks for a rating, which is put aside before the next climb up.
        if (hands.Within(1, () => hands.Bot.Screen.Sees("RateUsSkip")))
            hands.Click("RateUsSkip");
        var wreck = hands.Things.Where(each => CarCrusherManager.IsCrushable(each) && !leftBehind.Contains(each))
            .OrderBy(each => Vector3.Distance(each.GameObject.Position, crusher.CarCrusher.GameObject.Position))
            .FirstOrDefault();
        if (wreck is null || (!crane.IsInCabin && !FaceAnEnd(crane.TowerCrane, InteractionTypes.Enter)))
            return false;

        hands.Bot.Wait(0.5f);
        // The first climb up explains the cabin in a window, which is read before the sticks answer.
        if (hands.Bot.CloseTutorialWindows() > 0)
            hands.Actions.Add("Read the tip");
        var crushed = false;
        if (crane.IsInCabin && Lift(crane, wreck))
        {
            MagnetOver(crane, YardPlan.CarCrusher.Position);
            if (Hold(Key.F, () => crusher.DropAreaGreen))
            {
                hands.Press(Key.Space, "Space");
                crushed = hands.Within(5, () => crusher.Crushing) && hands.Within(180, () => !crusher.Crushing);
            }
        }

        if (!crushed)
            leftBehind.Add(wreck);
        GetOutOfTheCrane(crane);
        return crushed;
    }

    // Down the ladder with its key, or with the menu's button where the key is taken.
    private void GetOutOfTheCrane(Game.World.Crane.TowerCraneManager crane)
    {
        if (crane.IsInCabin)
            hands.Press(Key.Q, "Q");
        hands.Bot.Wait(2);
        if (crane.IsInCabin)
        {
            hands.Press(Key.Tab, "Tab");
            hands.Bot.Wait(0.3f);
            if (hands.Bot.Screen.Sees("Get out"))
                hands.Click("Get out");
            hands.Bot.Wait(1);
        }
    }

    private bool Lift(Game.World.Crane.TowerCraneManager crane, Interactable thing)
    {
        if (crane.MagnetOn)
            hands.Press(Key.Space, "Space");
        MagnetOver(crane, thing.GameObject.Position);
        Hold(Key.F, Stalled(() => crane.MagnetAttractionArea.GameObject.Position.Y));
        // The magnet may have been left on, in which case the first press lets go of nothing and the second takes hold.
        for (var press = 0; press < 2 && thing.Rigidbody is not { IsKinematic: true }; press++)
        {
            hands.Press(Key.Space, "Space");
            hands.Within(3, () => thing.Rigidbody is { IsKinematic: true });
        }

        if (thing.Rigidbody is not { IsKinematic: true })
            return false;
        return Hold(Key.R, () => crane.MagnetAttractionArea.GameObject.Position.Y > 8);
    }

    // Out along the jib to the point's distance from the mast, then round to face it.
    private void MagnetOver(Game.World.Crane.TowerCraneManager crane, Vector3 point)
    {
        var mast = crane.TowerCrane.GameObject.Position;
        Vector3 Magnet() => crane.MagnetAttractionArea.GameObject.Position;
        var target = (point - mast) with { Y = 0 };
        var reach = target.Length();
        float Out() => ((Magnet() - mast) with { Y = 0 }).Length();
        float Heading()
        {
            var jib = Magnet() - mast;
            var turn = float.RadiansToDegrees(MathF.Atan2(target.X, target.Z) - MathF.Atan2(jib.X, jib.Z));
            return turn > 180 ? turn - 360 : turn < -180 ? turn + 360 : turn;
        }

        // Run out only once the jib faces the point: swung at full reach, the magnet would meet the fence on the way.
        var trolley = () => Hold(Out() < reach ? Key.W : Key.S, () => MathF.Abs(Out() - reach) < 0.08f);
        var slew = () => Hold(Heading() > 0 ? Key.D : Key.A, () => MathF.Abs(Heading()) < 0.4f);
        if (Out() > reach)
            trolley();
        slew();
        trolley();
    }

    private bool Hold(Key key, Func<bool> until, float seconds = 60)
    {
        hands.Bot.Screen.Send(new KeyEvent(key, IsDown: true));
        var done = hands.Within(seconds, until);
        hands.Bot.Screen.Send(new KeyEvent(key, IsDown: false));
        hands.Actions.Add($"held {key}");
        hands.Bot.Wait(0.1f);
        return done;
    }

    // True once the value has stood still for a fifth of a second.
    private Func<bool> Stalled(Func<float> value)
    {
        var (last, since) = (value(), hands.App.Time.Now);
        return () =>
        {
            if (MathF.Abs(value() - last) > 0.001f)
                (last, since) = (value(), hands.App.Time.Now);
            return hands.App.Time.Now - since > 0.2f;
        };
    }

    private void Click(Engine.Widgets.Widget widget)
    {
        hands.Bot.Screen.Click(widget);
        hands.Actions.Add(widget.Name);
    }
}
