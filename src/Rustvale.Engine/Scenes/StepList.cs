namespace Rustvale.Engine.Scenes;

/// <summary>The components that take one kind of step, in the order they joined. It may change while it runs.</summary>
internal sealed class StepList<T>(Application app, Action<T> step) where T : class
{
    private readonly List<T?> members = [];
    private bool hasGaps;

    public int Count => members.Count(member => member is not null);

    public void Add(Component component)
    {
        if (component is T member)
            members.Add(member);
    }

    public void Remove(Component component)
    {
        if (component is not T member || members.LastIndexOf(member) is not (var index and >= 0))
            return;

        members[index] = null;
        hasGaps = true;
    }

    public void Run()
    {
        if (hasGaps)
            members.RemoveAll(member => member is null);
        hasGaps = false;

        // Whoever joins during this pass waits for the next, so nobody steps twice.
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } member)
                app.Guard(member, step);
        }
    }
}
