using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Content.Tasks;

/// <summary>The yard's main chain of tasks: the first is its root, and every other task follows from it.</summary>
public static class MainTasks
{
    private static readonly TaskScriptableObject SellPaper = new()
    {
        ID = "SellPaperFirst",
        Type = TaskType.SellPaper,
        EventsRequiredToComplete = 2,
        CashToEarn = 100,
        DisplayOnMainscreen = true,
    };

    private static readonly TaskScriptableObject SellMetal = new()
    {
        ID = "SellMetalFirst",
        Type = TaskType.SellMetal,
        EventsRequiredToComplete = 3,
        CashToEarn = 100,
        DisplayOnMainscreen = true,
        ChainTasks = [SellPaper],
    };

    private static readonly TaskScriptableObject PickUp = new()
    {
        ID = "PickUpFirst",
        Type = TaskType.PickUpAnObject,
        EventsRequiredToComplete = 1,
        CashToEarn = 50,
        DisplayOnMainscreen = true,
        ChainTasks = [SellMetal],
    };

    public static IReadOnlyList<TaskScriptableObject> Initial { get; } = [PickUp];
}
