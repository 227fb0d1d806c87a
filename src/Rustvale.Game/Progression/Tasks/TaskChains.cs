namespace Rustvale.Game.Progression.Tasks;

/// <summary>How the authored tasks hang together: each task followed by the chains that its close starts.</summary>
public static class TaskChains
{
    /// <summary>
    /// The task and everything below it, depth first, each before its successors. A task reached along two paths comes
    /// twice; a task that leads back to itself has no end, so it is refused.
    /// </summary>
    /// <exception cref="InvalidOperationException">A task follows, however far down, from itself.</exception>
    public static List<TaskScriptableObject> Flatten(TaskScriptableObject root)
    {
        List<TaskScriptableObject> all = [];
        Walk(root, []);
        return all;

        void Walk(TaskScriptableObject task, HashSet<TaskScriptableObject> path)
        {
            if (!path.Add(task))
                throw new InvalidOperationException($"The task {task.ID} follows from itself.");

            all.Add(task);
            foreach (var next in task.ChainTasks)
                Walk(next, path);
            path.Remove(task);
        }
    }
}
