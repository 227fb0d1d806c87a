namespace Rustvale.Engine;

/// <summary>
/// An application's one-of-a-kind objects, by type. Static access points read them here instead of holding state.
/// </summary>
public sealed class Registry
{
    private readonly Dictionary<Type, object> entries = [];

    public T? Find<T>() where T : class => (T?)entries.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered.");

    public void Set<T>(T entry) where T : class => entries[typeof(T)] = entry;
}
