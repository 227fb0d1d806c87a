/*
 * Checks that each errand out of the yard can be accepted, finished and claimed, and that its
 * texts exist. Faults holds the rules for one errand: those common to all come first, then
 * StashInCar and unknown types leave early, and what remains is checked as a delivery against the
 * item catalogue. One test applies this to the real errands and adds rules about the whole set;
 * the other feeds in single errands built by Errand and looks for the expected sentence.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes.Driving;
using Rustvale.Content.Tasks;
using Rustvale.Content.Terms;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.World;
using static Rustvale.Game.Progression.Tasks.TaskType;

namespace Rustvale.Tests.Content;

/// <summary>
/// The ways in which the errands out of the yard can be authored so that a player cannot finish one: a count that
/// cannot be reached, goods that nothing in the game makes, a task claimed where no phone is, a missing text.
/// </summary>
public sealed class TravelTreeCheck
{
    /// <summary>
    /// The types that count goods brought along, so their count must match their item list.
    /// StashInCar is left out because it follows rules of its own.
    /// </summary>
    private static readonly TaskType[] Deliveries = [Deliver, DeliverRenovated, DeliverAssembled, DeliverRenovatedAndAssembled];

    public static TheoryData<string, string> FaultyErrands => new()
    {
        { Check(Errand("Out", Deliver, [ItemTypes.Barrel, ItemTypes.Barrel], count: 3)), "Out wants 3 but lists 2." },
        { Check(Errand("Out", DeliverRenovated, [ItemTypes.Barrel])), "Out wants a renewed Barrel, which nothing renews." },
        { Check(Errand("Out", DeliverAssembled, [ItemTypes.Chair])), "Out wants an assembled Chair, which is no base." },
        { Check(Errand("Out", Deliver, [(ItemTypes)int.MaxValue])), "Out wants a 2147483647, which the game has none of." },
        { Check(Errand("Out", SellMetal, [])), "Out is counted by nothing in a driving scene." },
        { Check(Errand("Out", StashInCar, [ItemTypes.Barrel], spawns: false)), "Out must put down its own things." },
        { Check(Errand("Out", Deliver, [ItemTypes.Barrel], claimable: true)), "Out must be claimed on the phone." },
        { Check(Errand("Out", Deliver, [ItemTypes.Barrel], accepted: false)), "Out must be accepted on the phone." },
        { Check(Errand("Out", Deliver, [ItemTypes.Barrel], scene: Game.Framework.SceneType.Game)), "Out is not out of the yard." },
    };

    [Fact]
    public void The_errands_hold_to_every_rule_and_cover_each_way_of_doing_one()
    {
        var all = TravelTasks.All;
        Assert.Empty(Problems(all));
        Assert.InRange(all.Count, 9, int.MaxValue);
        // What Except leaves over is a way of doing an errand that no errand uses, so each
        // delivery type and StashInCar must occur at least once.
        Assert.Empty(Deliveries.Append(StashInCar).Except(all.Select(task => task.Type)));
        // Compares in order: one root for each driving area, listed in the same sequence as the
        // areas.
        Assert.Equal(DrivingAreas.All.Select(area => area.Scene), TravelTasks.Roots.Select(root => root.SceneType));
        Assert.Empty(all.Select(task => task.ID).Intersect(MainTasks.All.Select(task => task.ID)));
        Assert.Equal(all.Count, all.Select(task => task.ID).Distinct().Count());
        Assert.All(all, task => Assert.Contains(TaskGivers.All, giver => giver.NameTerm == task.TaskGiverName));
    }

    [Theory]
    [MemberData(nameof(FaultyErrands))]
    public void Each_rule_finds_the_errand_that_breaks_it(string problems, string expected) => Assert.Contains(expected, problems);

    private static List<string> Problems(IEnumerable<TaskScriptableObject> errands) => [.. errands.SelectMany(Faults)];

    private static IEnumerable<string> Faults(TaskScriptableObject task)
    {
        foreach (var table in TermTables.All)
        {
            foreach (var term in new[] { "{0} t", "{0} ft", "{0} desc", "{0} fd" }.Select(form => string.Format(form, task.ID)))
            {
                if (string.IsNullOrWhiteSpace(table.Texts.GetValueOrDefault(term)))
                    yield return $"{task.ID} has no \"{term}\" in {table.Language}.";
            }
        }

        if (!DrivingAreas.All.Any(area => area.Scene == task.SceneType))
            yield return $"{task.ID} is not out of the yard.";
        if (!task.HasToBeAccepted)
            yield return $"{task.ID} must be accepted on the phone.";
        if (task.ClaimableInTasksPanel || task.AutoClaimOnFinish)
            yield return $"{task.ID} must be claimed on the phone.";

        if (task.Type == StashInCar)
        {
            if (!task.SpawnObjectsOnInit || task.EventsRequiredToComplete < 1)
                yield return $"{task.ID} must put down its own things.";
            // One catalogue item of any listed type is enough here, while a delivery needs a match
            // for each type it lists.
            if (!Catalogue.Items.Any(item => Is(item, task.ItemTypesList.Contains)))
                yield return $"{task.ID} puts down things that the game has none of.";
            yield break;
        }

        if (!Deliveries.Contains(task.Type))
        {
            yield return $"{task.ID} is counted by nothing in a driving scene.";
            yield break;
        }

        // Each list entry stands for one thing to bring, repeats included: two barrels listed with
        // a count of 3 leave the player one short.
        if (task.EventsRequiredToComplete != task.ItemTypesList.Count)
            yield return $"{task.ID} wants {task.EventsRequiredToComplete} but lists {task.ItemTypesList.Count}.";
        var renewed = task.Type is DeliverRenovated or DeliverRenovatedAndAssembled;
        var assembled = task.Type is DeliverAssembled or DeliverRenovatedAndAssembled;
        // Distinct reports a type once even when it is listed several times. The branches below
        // form one chain, so a type that is wanted both renewed and assembled and can be neither
        // gets the renewal fault alone.
        foreach (var type in task.ItemTypesList.Distinct())
        {
            // Is lets through only items with a prefab and an interactable, which is why the
            // null-forgiving marks below hold. One suitable item among those of the type satisfies
            // a rule.
            var goods = Catalogue.Items.Where(item => Is(item, each => each == type)).ToList();
            if (goods.Count == 0)
                yield return $"{task.ID} wants a {type}, which the game has none of.";
            else if (renewed && !goods.Any(item => item.Prefab!.Prototype.Interactable!.HasInteractionType(InteractionTypes.Renew, considerLocked: false)))
                yield return $"{task.ID} wants a renewed {type}, which nothing renews.";
            else if (assembled && !goods.Any(item => item.Prefab!.Prototype.Interactable!.ComplexPart is { ComplexPartType: ComplexPartType.Base, Connections.Count: > 0 }))
                yield return $"{task.ID} wants an assembled {type}, which is no base.";
        }
    }

    private static bool Is(ItemSO item, Func<ItemTypes, bool> wanted) =>
        item.Prefab?.Prototype.Interactable is { } thing && wanted(thing.ItemType);

    private static string Check(TaskScriptableObject errand) => string.Join(" | ", Problems([errand]));

    /// <summary>
    /// Without a count it takes the length of the list, but at least 1, so an empty list does not
    /// add a count of 0. The spawns flag has an effect for StashInCar alone; other types get false
    /// whatever is passed.
    /// </summary>
    private static TaskScriptableObject Errand(string id, TaskType type, IReadOnlyList<ItemTypes> items, int? count = null, bool spawns = true,
        bool claimable = false, bool accepted = true, Game.Framework.SceneType scene = Game.Framework.SceneType.Home) => new()
        {
            ID = id,
            Type = type,
            ItemTypesList = items,
            EventsRequiredToComplete = count ?? Math.Max(1, items.Count),
            SceneType = scene,
            HasToBeAccepted = accepted,
            ClaimableInTasksPanel = claimable,
            SpawnObjectsOnInit = type == StashInCar && spawns,
        };
}
