/*
 * Checks authored task data for faults the compiler cannot see, and checks the rules themselves.
 * Problems is the core: it flattens the tree from its first root, gives up at once on a cycle,
 * then gathers faults of the tree's shape, of single tasks through Faults, of guided branches
 * through Follows, and of the daily orders. One test runs it on the real data and wants an empty
 * list. The other runs it through Check on small faulty trees and looks for one sentence in the
 * joined result.
 */
using Rustvale.Content.Tasks;
using Rustvale.Content.Terms;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using static Rustvale.Game.Progression.Tasks.TaskType;

namespace Rustvale.Tests.Content;

/// <summary>
/// The ways in which the main tree of tasks and the daily orders can be authored so that a player is stuck, or a task
/// cannot count, without the compiler seeing it.
/// </summary>
public sealed class TaskTreeCheck
{
    /// <summary>
    /// The types that something in the yard counts. A type whose source is elsewhere, or nowhere, can never be finished.
    /// </summary>
    private static readonly HashSet<TaskType> CountedInTheYard =
    [
        SellMetal, SellPaper, SellPlastic, DumpTrashBags, SellOnMarket, CollectValuables, FindMarket, FindWarehouse,
        PutScrapIntoCart, PickUpAnObject, PickUp, RotateAnObject, ClaimTaskCash, ThrowAnObject, ConnectMoskvitchWheels, Buy,
        Unequip, PutOnRenovationStation, Dock, Collect, RenovateAndAssemble, Grind, Paint, Brush, Connect, Upgrade, Incinerate,
        MakeScrapBlock, Smash, MeltMetalBlock, Search, Drink, Renovate, Hire, UpgradeCapacity, FinishDailyOrder, WholesaleItems,
        StashInWarehouse, CrushCar, Sell, Deliver, DeliverRenovated, DeliverAssembled, DeliverRenovatedAndAssembled,
        AcceptTravelTask, UnlockArea, FinishTravelTask,
    ];

    /// <summary>Found only when the tutorial's guidance leads the player to the place, so only a guided task counts them.</summary>
    private static readonly HashSet<TaskType> FoundByGuidance =
        [FindShops, FindGarage, FindCart, FindTruck, FindIncinerator, FindScrapPress, FindMeltingPot, FindNotebook, FindTowerCrane,
            FindCarCrusher, FindGate];

    /// <summary>Goals met once for good: a player who met one before its task starts must find the task done.</summary>
    private static readonly HashSet<TaskType> OneOffGoals = [Buy, Upgrade, Hire, UnlockArea, UpgradeCapacity];

    private const int COMBO_LEVELS = 5;

    /// <summary>
    /// Each row pairs the joined problems of one faulty tree with a sentence they must contain. The
    /// rules run while the rows are built, so an exception in one shows up when the data is read,
    /// not in the test body.
    /// </summary>
    public static TheoryData<string, string> FaultyTrees
    {
        get
        {
            var pickUp = Task("PickUpFirst", PickUpAnObject);
            // Loop must exist before Back can lead to it, so it gets an empty list that is filled
            // afterwards. This makes a cycle only as long as the task holds on to this very list
            // and not a copy.
            List<TaskScriptableObject> loop = [];
            var looping = Task("Loop", SellMetal, next: loop);
            loop.Add(Task("Back", SellPaper, next: [looping]));
            var shared = Task("Shared", SellPaper);
            return new TheoryData<string, string>
            {
                { Check(looping), "Loop follows from itself." },
                { Check(Task("Root", SellMetal, next: [Task("Left", SellPlastic, next: [shared]), Task("Right", Drink, next: [shared])])),
                    "Shared is reached twice." },
                { Check(Task("Root", SellMetal, next: [Task("Root", SellPaper)])), "Root is used twice." },
                { Check(Task("Untold", SellMetal)), "Untold has no \"Untold t\" in English." },
                { Check(Task("Root", SellMetal, count: 0)), "Root counts nothing." },
                { Check(Task("Root", RotateAnObject, count: 2)), "Root must count 1." },
                { Check(Task("Root", Buy, items: [ItemTypes.CartStation])), "Root must be done at once for a player who is ahead." },
                { Check(Task("Root", Upgrade, atOnce: true)), "Root names no upgrade." },
                { Check(Task("Root", Buy, atOnce: true)), "Root lists nothing to buy." },
                { Check(Task("Root", Assemble)), "Root is counted by nothing in the yard." },
                { Check(Task("Root", FindGarage)), "Root is found only under guidance." },
                { Check(Task("Root", SellMetal, spawns: true)), "Root spawns objects that nothing counts." },
                { Check(Task("Root", SellMetal, next: [Task("Left", Drink, guided: true), Task("Right", Drink, guided: true)])),
                    "Left and Right are guided at once." },
                { Check(pickUp, packs: [new(1, [Task("Order", SellMetal)])]), "Order has no \"Order ft\" in English." },
                { Check(pickUp, packs: []), "No daily order for combo level 1." },
            };
        }
    }

    [Fact]
    public void The_main_tree_and_the_daily_orders_hold_to_every_rule()
    {
        // Problems reads the first entry without asking, so an empty list has to fail here first.
        Assert.NotEmpty(MainTasks.Initial);
        Assert.Empty(Problems(MainTasks.Initial, DailyOrders.Packs));
    }

    /// <summary>
    /// Looks for the sentence anywhere in the joined text, so a row may carry further faults, such
    /// as missing texts.
    /// </summary>
    [Theory]
    [MemberData(nameof(FaultyTrees))]
    public void Each_rule_finds_the_task_that_breaks_it(string problems, string expected) => Assert.Contains(expected, problems);

    /// <summary>What is wrong with a tree and a pool of orders, one sentence for each fault.</summary>
    private static List<string> Problems(IReadOnlyList<TaskScriptableObject> initial, IReadOnlyList<DailyOrdersPack> packs)
    {
        List<string> problems = [];
        List<TaskScriptableObject> tree = [];
        try
        {
            // Flatten lists a task once for each path that leads to it, so a Shared task under
            // both Left and Right comes out twice and is caught by the grouping below.
            tree = TaskChains.Flatten(initial[0]);
        }
        catch (InvalidOperationException cycle)
        {
            // Brings the message into the form of the other faults, ending in one full stop: "Loop
            // follows from itself." The return after it matters, because Follows would recurse
            // without end on a cycle.
            problems.Add(cycle.Message.Replace("The task ", "", StringComparison.Ordinal).TrimEnd('.') + ".");
            return problems;
        }

        problems.AddRange(tree.GroupBy(task => task).Where(group => group.Count() > 1).Select(group => $"{group.Key.ID} is reached twice."));
        var orders = packs.SelectMany(pack => pack.DailyOrders).ToList();
        // Distinct keeps a task reached twice from also being reported as a doubled ID. Orders are
        // not thinned out, so one order placed in two packs does count as an ID used twice.
        var all = tree.Distinct().Concat(orders).ToList();
        problems.AddRange(all.GroupBy(task => task.ID).Where(group => group.Count() > 1).Select(group => $"{group.Key} is used twice."));
        problems.AddRange(initial.Skip(1).Where(task => !tree.Contains(task)).Select(task => $"{task.ID} lies outside the tree."));

        foreach (var task in all)
            problems.AddRange(Faults(task, orders.Contains(task)));

        // Guidance follows one task at a time, so no two guided tasks may lie on branches that run side by side.
        var guided = tree.Distinct().Where(task => task.ShowTutorial).ToList();
        foreach (var (first, index) in guided.Select((task, index) => (task, index)))
        {
            foreach (var second in guided.Skip(index + 1))
            {
                // A pair is fine if either task comes somewhere after the other, as they then run
                // in turn. Left and Right under one Root follow neither way.
                if (!Follows(first, second) && !Follows(second, first))
                    problems.Add($"{first.ID} and {second.ID} are guided at once.");
            }
        }

        for (var level = 1; level <= COMBO_LEVELS; level++)
        {
            // The pattern rejects a missing pack as well as one without orders. It looks at the
            // first pack of a level, so a second pack cannot make up for an empty first one.
            if (packs.FirstOrDefault(pack => pack.ComboLevel == level) is not { DailyOrders.Count: > 0 })
                problems.Add($"No daily order for combo level {level}.");
        }

        return problems;
    }

    /// <summary>
    /// Yields the faults of one task by itself. The rules do not exclude each other: a
    /// RotateAnObject task with a count of 0 both counts nothing and fails to count 1.
    /// </summary>
    private static IEnumerable<string> Faults(TaskScriptableObject task, bool isOrder)
    {
        string[] terms = isOrder ? ["{0} t", "{0} ft", "{0} desc"] : ["{0} t", "{0} desc"];
        foreach (var table in TermTables.All)
        {
            foreach (var term in terms.Select(form => string.Format(form, task.ID)))
            {
                if (string.IsNullOrWhiteSpace(table.Texts.GetValueOrDefault(term)))
                    yield return $"{task.ID} has no \"{term}\" in {table.Language}.";
            }
        }

        if (task.EventsRequiredToComplete < 1)
            yield return $"{task.ID} counts nothing.";
        if (task.Type is RotateAnObject or ClaimTaskCash && task.EventsRequiredToComplete != 1)
            yield return $"{task.ID} must count 1.";
        if (OneOffGoals.Contains(task.Type) && !task.CheckIfFinishedAtInitialization)
            yield return $"{task.ID} must be done at once for a player who is ahead.";
        if (task.Type == Upgrade && task.UpgradeType == UpgradeType.None)
            yield return $"{task.ID} names no upgrade.";
        if (task.Type == Buy && task.ItemTypesList.Count == 0)
            yield return $"{task.ID} lists nothing to buy.";
        // A type in FoundByGuidance is judged by ShowTutorial alone and need not be in
        // CountedInTheYard. Assemble is in neither set, so it falls to the second branch.
        if (FoundByGuidance.Contains(task.Type) && !task.ShowTutorial)
            yield return $"{task.ID} is found only under guidance.";
        else if (!FoundByGuidance.Contains(task.Type) && !CountedInTheYard.Contains(task.Type))
            yield return $"{task.ID} is counted by nothing in the yard.";
        if (task.SpawnObjectsOnInit && task.Type != StashInCar)
            yield return $"{task.ID} spawns objects that nothing counts.";
    }

    /// <summary>
    /// Searches down the branches from the earlier task. It comes to an end because Problems
    /// returns before using it when the tree has a cycle.
    /// </summary>
    private static bool Follows(TaskScriptableObject earlier, TaskScriptableObject later) =>
        earlier.ChainTasks.Any(next => next == later || Follows(next, later));

    /// <summary>
    /// Without packs the real daily orders are used, so a row about the tree does not also report
    /// missing combo levels. An empty list is not null and stays empty, which gives the fault for
    /// combo level 1.
    /// </summary>
    private static string Check(TaskScriptableObject root, IReadOnlyList<DailyOrdersPack>? packs = null) =>
        string.Join(" | ", Problems([root], packs ?? DailyOrders.Packs));

    private static TaskScriptableObject Task(string id, TaskType type, int count = 1, IReadOnlyList<TaskScriptableObject>? next = null,
        IReadOnlyList<ItemTypes>? items = null, bool atOnce = false, bool guided = false, bool spawns = false) => new()
        {
            ID = id,
            Type = type,
            EventsRequiredToComplete = count,
            ChainTasks = next ?? [],
            ItemTypesList = items ?? [],
            CheckIfFinishedAtInitialization = atOnce,
            ShowTutorial = guided,
            SpawnObjectsOnInit = spawns,
        };
}
