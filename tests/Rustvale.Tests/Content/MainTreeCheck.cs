using Rustvale.Content.Tasks;
using Rustvale.Content.Terms;
using Rustvale.Game.Progression.Tasks;
using static Rustvale.Game.Progression.Tasks.TaskType;

namespace Rustvale.Tests.Content;

/// <summary>What the yard's tree of tasks must offer a player, beyond the rules that every task obeys.</summary>
public sealed class MainTreeCheck
{
    /// <summary>The types that nothing in the yard counts, or that belong to the trips out of it.</summary>
    private static readonly TaskType[] NotInTheYard =
    [
        None, Assemble, StashInCar, Deliver, DeliverRenovated,
        DeliverAssembled, DeliverRenovatedAndAssembled, ConnectMoskvitchWheels, Dock, PutOnRenovationStation,
        RenovateAndAssemble,
    ];

    [Fact]
    public void The_tree_asks_for_everything_the_yard_counts_once_each_task_and_ends_with_a_job_beyond_the_gate()
    {
        var all = MainTasks.All;

        Assert.InRange(all.Count, 60, int.MaxValue);
        Assert.Equal(all.Count, all.Select(task => task.ID).Distinct().Count());
        Assert.Empty(Enum.GetValues<TaskType>().Except(NotInTheYard).Except(all.Select(task => task.Type)));

        var trunk = new List<TaskScriptableObject> { MainTasks.Root };
        while (trunk[^1].ChainTasks.FirstOrDefault(next => next.DisplayOnMainscreen) is { } next)
            trunk.Add(next);
        Assert.Equal(FinishTravelTask, trunk[^1].Type);
        Assert.Empty(trunk[^1].ChainTasks);
        Assert.True(all.Sum(task => task.EmeraldsToEarn) > 0, "No task pays emeralds.");
    }

    [Fact]
    public void Every_giver_has_a_name_in_each_language_and_a_portrait_of_their_own()
    {
        Assert.All(TermTables.All, table =>
            Assert.All(TaskGivers.All, giver => Assert.True(table.Texts.ContainsKey(giver.NameTerm), $"{table.Language}: {giver.NameTerm}")));

        // Each portrait is drawn, and no two are alike.
        var pictures = TaskGivers.All.Select(giver => giver.Portrait.Texture!.Bitmap.Bytes).ToList();
        Assert.All(pictures, bytes => Assert.Contains(bytes, value => value != 0));
        Assert.Equal(pictures.Count, pictures.Select(Convert.ToBase64String).Distinct().Count());
        Assert.All(MainTasks.All, task => Assert.Contains(TaskGivers.All, giver => giver.NameTerm == task.TaskGiverName));
    }
}
