using Rustvale.Content.Items;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using static Rustvale.Content.Tasks.TaskGivers;
using static Rustvale.Game.Progression.Tasks.TaskType;
using static Rustvale.Game.World.ItemTypes;

namespace Rustvale.Content.Tasks;

/// <summary>
/// The yard's main tree of tasks, from the first thing picked up to the first job beyond the gate, in the order a newcomer
/// meets the yard's features. The steps of <see cref="Trunk"/> run one after another, and the guided ones lie only on it;
/// a step's side tasks start beside the next one and ask for nothing that the tutorial has to point out.
/// </summary>
public static class MainTasks
{
    /// <summary>What the garage renews and sells: the furniture of the yard, which the player stores and picks there.</summary>
    private static readonly ItemTypes[] Renewables = [Chair, Table, WoodenTable, Desk, Rack, BigMetalScrap];

    /// <summary>The loose parts that the drawers and skips by the workshop take.</summary>
    private static readonly ItemTypes[] FurnitureParts =
    [
        SmallDrawerDoors, SmallDumpsterLid, MediumDrawerLeftDoor, MediumDrawerRightDoor, MediumDrawerLeftShelf,
        MediumDrawerRightShelf, BigDrawerLeftDoor, BigDrawerRightDoor, BigDrawerLeftShelf, BigDrawerRightShelf, BigDumpsterLid,
    ];

    private static readonly ItemTypes[] Smashable = [Box, Pallet, TV, Chair, Table, WoodenTable, Desk, Concrete];

    private static readonly ItemTypes[] PressParts =
        [ScrappressPiston, ScrappressCrusher, ScrappressLid, ScrappressDoor, ScrappressRam];

    /// <summary>The main chain, first to last. Each step closes before the next starts.</summary>
    private static readonly Step[] Trunk =
    [
        // Handling: Vern shows the hands.
        new("PickUpFirst", Vern, PickUpAnObject, 1, Cash: 20) { Guided = true, ByHand = true },
        new("TurnIt", Vern, RotateAnObject, 1, Cash: 20),
        new("ThrowIt", Vern, ThrowAnObject, 2, Cash: 25),
        new("ClaimFirst", Vern, ClaimTaskCash, 1, Cash: 40) { ByHand = true, Emeralds = 2, Popup = true },

        // Sorting and selling.
        new("FindShops", Vern, FindShops, 1, Cash: 20) { Guided = true },
        new("SellMetal", Vern, SellMetal, 3, Cash: 60) { Guided = true },
        new("SellPlastic", Vern, SellPlastic, 3, Cash: 50) { Guided = true },
        new("SellPaper", Vern, SellPaper, 3, Cash: 50) { Guided = true },
        new("DumpBags", Vern, DumpTrashBags, 2, Cash: 50) { Guided = true },

        // Valuables and searching.
        new("SearchBag", Vern, Search, 2, Cash: 50) { Items = [TrashBag], Guided = true },
        new Step("Valuables", Vern, CollectValuables, 2, Cash: 60) { Guided = true }
            .Beside(new Step("Refreshment", Vern, Drink, 1, Cash: 30) { Banner = false, ByHand = true }),
        new("SearchStack", Vern, Search, 1, Cash: 70) { Items = [TrashStack], Guided = true },
        new Step("SearchPile", Vern, Search, 1, Cash: 90) { Items = [MetalPile], Guided = true }
            .Beside(new Step("PocketMoney", Vern, Collect, 2, Cash: 40) { Items = [SingleDollarsPile], Banner = false, ByHand = true }),

        // The cart.
        new("FindCart", Vern, FindCart, 1, Cash: 30) { Guided = true },
        new("FillCart", Vern, PutScrapIntoCart, 1, Cash: 150) { Emeralds = 3, Guided = true, Popup = true },

        // The hammer.
        new("SmashThings", Vern, Smash, 2, Cash: 70) { Items = Smashable, Guided = true },
        new("HammerAway", Vern, Unequip, 1, Cash: 30) { Items = [Hammer], Guided = true, OneOff = true },

        // Upgrades: Mags keeps the books.
        new Step("FirstUpgrade", Mags, Upgrade, 1, Cash: 120) { ByHand = true, Upgrade = UpgradeType.BigTrashMoreTrash, OneOff = true }
            .Beside(new Step("StrongArm", Mags, Upgrade, 1, Cash: 100)
            {
                Upgrade = UpgradeType.ThrowingPower, OneOff = true, Banner = false, ByHand = true,
            }),
        new Step("BiggerCart", Mags, Upgrade, 1, Cash: 150) { Upgrade = UpgradeType.BigLoad, OneOff = true }
            .Beside(new Step("BetterFinds", Mags, Upgrade, 1, Cash: 150)
            {
                Upgrade = UpgradeType.ValuableGarbage, OneOff = true, Banner = false, ByHand = true,
            }),
        new("SecondCartload", Vern, PutScrapIntoCart, 1, Cash: 120),

        // The warehouse and the market.
        new("FindWarehouse", Mags, FindWarehouse, 1, Cash: 40) { Guided = true },
        new("StashFurniture", Mags, StashInWarehouse, 2, Cash: 80) { ByHand = true, Items = Renewables, Guided = true },
        new("FindMarket", Mags, FindMarket, 1, Cash: 40) { Guided = true },
        new("MarketSale", Mags, SellOnMarket, 1, Cash: 100) { ByHand = true },

        // Cargo.
        new("BuyCargo", Mags, Buy, 1, Cash: 150) { Items = [Cargo], Guided = true, OneOff = true },
        new("EmptyCargo", Mags, SellMetal, 5, Cash: 150) { Guided = true },

        // The garage: Dusty's corner.
        new("FindGarage", Dusty, FindGarage, 1, Cash: 40) { Guided = true },
        new("FirstWash", Dusty, TaskType.Brush, 1, Cash: 60) { Items = Renewables },
        new("FirstGrind", Dusty, Grind, 1, Cash: 60) { Items = Renewables },
        new("FirstPaint", Dusty, Paint, 1, Cash: 80) { Items = Renewables },
        new("GoodAsNew", Dusty, Renovate, 1, Cash: 150) { Items = Renewables, Emeralds = 5, Popup = true },
        new Step("GarageSale", Dusty, Sell, 1, Cash: 150) { ByHand = true, Items = Renewables }
            .Beside(new Step("SecondSale", Dusty, Sell, 2, Cash: 200)
            {
                Items = Renewables, Banner = false, ByHand = true, Blueprints = [Blueprint(JunkItems.Desk)],
            })
            .Beside(new Step("FitParts", Dusty, Connect, 2, Cash: 120) { Items = FurnitureParts, Banner = false, ByHand = true }),

        // The machines: Hedda runs them. The incinerator first, as it is the cheapest.
        new("FindIncinerator", Hedda, FindIncinerator, 1, Cash: 40) { Guided = true },
        new("BuyIncinerator", Hedda, Buy, 1, Cash: 150)
        {
            Items = [IncineratorStation], Emeralds = 3, Guided = true, OneOff = true, Popup = true,
        },
        new("BurnFurniture", Hedda, Incinerate, 2, Cash: 120) { ByHand = true },
        new("FindScrapPress", Hedda, FindScrapPress, 1, Cash: 40) { Guided = true },
        new("PressParts", Hedda, PickUp, 5, Cash: 100) { Items = PressParts, Guided = true },
        new("BuyScrapPress", Hedda, Buy, 1, Cash: 200) { Items = [ScrappressStation], Guided = true, OneOff = true },
        new Step("FirstBlock", Hedda, MakeScrapBlock, 1, Cash: 150) { Emeralds = 3, Popup = true }
            .Beside(new Step("SellBlocks", Hedda, SellMetal, 3, Cash: 120) { Banner = false, ByHand = true })
            .Beside(new Step("MoreBlocks", Hedda, MakeScrapBlock, 3, Cash: 200) { Banner = false, ByHand = true }),
        new("FindTruck", Hedda, FindTruck, 1, Cash: 40) { Guided = true },
        new("BuyTruck", Hedda, Buy, 1, Cash: 300) { Items = [TruckStation], Guided = true, OneOff = true },
        new("FindMeltingPot", Hedda, FindMeltingPot, 1, Cash: 40) { Guided = true },
        // The pot takes its time, so its first ingot is poured beside the rest.
        new Step("BuyMeltingPot", Hedda, Buy, 1, Cash: 300) { Items = [MeltingPotStation], Guided = true, OneOff = true }
            .Beside(new Step("FirstIngot", Hedda, MeltMetalBlock, 1, Cash: 200) { Emeralds = 3, Banner = false, ByHand = true })
            .Beside(new Step("HotterPot", Hedda, Upgrade, 1, Cash: 200)
            {
                Upgrade = UpgradeType.HotterThanLava, OneOff = true, Banner = false, ByHand = true,
            }),

        // Selling in bulk, back with Mags.
        new Step("OpenWholesale", Mags, Upgrade, 1, Cash: 200) { Upgrade = UpgradeType.WholesaleIsGreat, OneOff = true }
            .Beside(new Step("Wholesale", Mags, WholesaleItems, 1, Cash: 150) { Banner = false, ByHand = true })
            .Beside(new Step("FasterTruck", Mags, Upgrade, 1, Cash: 150)
            {
                Upgrade = UpgradeType.FastAndFurious, OneOff = true, Banner = false, ByHand = true,
            }),

        // The notebook and its workers.
        new("FindNotebook", Mags, FindNotebook, 1, Cash: 40) { Guided = true },
        new("BuyNotebook", Mags, Buy, 1, Cash: 150) { Items = [NotebookStation], Guided = true, OneOff = true },
        new("FirstHire", Mags, Hire, 1, Cash: 150) { ByHand = true, Guided = true, OneOff = true },
        new("MoreRoom", Mags, UpgradeCapacity, 1, Cash: 400) { Guided = true, OneOff = true, Popup = true },
        new Step("DailyOrder", Mags, FinishDailyOrder, 1, Cash: 400) { Emeralds = 5, Guided = true, OneOff = true, Popup = true }
            .Beside(new Step("SecondHire", Mags, Hire, 3, Cash: 250) { OneOff = true, Banner = false, ByHand = true }),

        // The heavy machines, the shredder first, as it costs half as much as the crane.
        new("BuyShredder", Hedda, Buy, 1, Cash: 600)
        {
            Items = [ShredderStation], Guided = true, OneOff = true, Blueprints = [Blueprint(JunkItems.Television)],
        },
        new("FindTowerCrane", Hedda, FindTowerCrane, 1, Cash: 300) { Guided = true },
        new("BuyTowerCrane", Hedda, Buy, 1, Cash: 1000) { ByHand = true, Items = [TowerCraneStation], Guided = true, OneOff = true },
        new("FindCarCrusher", Hedda, FindCarCrusher, 1, Cash: 300) { Guided = true },
        new("BuyCarCrusher", Hedda, Buy, 1, Cash: 600) { Items = [CarCrusherStation], Guided = true, OneOff = true },
        new Step("FirstCrush", Hedda, CrushCar, 1, Cash: 500) { Emeralds = 10, Guided = true, Popup = true }
            .Beside(new Step("MoreCrushing", Hedda, CrushCar, 2, Cash: 400) { Banner = false, ByHand = true }),

        // Dusty's last word: the way out, and the trade beyond it.
        new("FindGate", Dusty, FindGate, 1, Cash: 500) { Emeralds = 10, Guided = true, Popup = true, Blueprints = [Blueprint(JunkItems.Wheel)] },
        new("BuyGate", Dusty, Buy, 1, Cash: 500) { Items = [GateStation], Guided = true, OneOff = true },
        new("AcceptJob", Dusty, AcceptTravelTask, 1, Cash: 100) { OneOff = true },
        new("UnlockFirstArea", Dusty, UnlockArea, 1, Cash: 200) { OneOff = true },
        new("FinishJob", Dusty, FinishTravelTask, 1, Cash: 1000) { Emeralds = 15, OneOff = true, Popup = true },
    ];

    /// <summary>The first task of the yard, from which every other one follows.</summary>
    public static TaskScriptableObject Root { get; } = Link(Trunk);

    /// <summary>The task manager's initial tasks: the root alone.</summary>
    public static IReadOnlyList<TaskScriptableObject> Initial { get; } = [Root];

    /// <summary>Every task of the tree, each once, the trunk's steps in order and each side task after its step.</summary>
    public static IReadOnlyList<TaskScriptableObject> All { get; } = [.. Walk(Root)];

    private static IEnumerable<TaskScriptableObject> Walk(TaskScriptableObject task) =>
        [task, .. task.ChainTasks.SelectMany(Walk)];

    private static BlueprintSO Blueprint(ItemSO item) =>
        item.BlueprintSO ?? throw new InvalidOperationException($"{item} has no blueprint to give.");

    // Built from the last step back, since a task names its successors as it is made.
    private static TaskScriptableObject Link(IReadOnlyList<Step> steps)
    {
        TaskScriptableObject? next = null;
        for (var i = steps.Count - 1; i >= 0; i--)
            next = steps[i].Make([.. next is null ? [] : new[] { next }, .. steps[i].Side.Select(side => side.Make([]))]);
        return next!;
    }

    /// <summary>One task as the tree lays it down, with the settings that differ between tasks.</summary>
    private sealed record Step(string ID, TaskGiver Giver, TaskType Type, int Count, int Cash)
    {
        public int Emeralds { get; init; }
        public IReadOnlyList<ItemTypes> Items { get; init; } = [];
        public UpgradeType Upgrade { get; init; }
        public IReadOnlyList<BlueprintSO> Blueprints { get; init; } = [];

        /// <summary>The tutorial guides the player through it.</summary>
        public bool Guided { get; init; }

        /// <summary>A goal that may be met already, such as a purchase, so the state of the world is looked at first.</summary>
        public bool OneOff { get; init; }

        /// <summary>The reward waits for a claim in the task list, whose button blinks; otherwise it comes by itself.</summary>
        public bool ByHand { get; init; }

        /// <summary>The popup tells of what comes next, and pays as it is closed.</summary>
        public bool Popup { get; init; }

        public bool Banner { get; init; } = true;

        public IReadOnlyList<Step> Side { get; private init; } = [];

        public Step Beside(Step side) => this with { Side = [.. Side, side] };

        public TaskScriptableObject Make(IReadOnlyList<TaskScriptableObject> next) => new()
        {
            ID = ID,
            CashToEarn = Cash,
            EmeraldsToEarn = Emeralds,
            EventsRequiredToComplete = Count,
            Type = Type,
            DisplayOnMainscreen = Banner,
            AutoClaimOnFinish = !ByHand,
            ShowFinishDescription = Popup,
            ChainTasks = next,
            ShowTutorial = Guided,
            ItemTypesList = Items,
            BlueprintRewards = Blueprints,
            UpgradeType = Upgrade,
            CheckIfFinishedAtInitialization = OneOff,
            TaskGiverName = Giver.NameTerm,
            TaskGiverSprite = Giver.Portrait,
        };
    }
}
