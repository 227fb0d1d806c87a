using System.Runtime.InteropServices;

namespace Rustvale.Engine.Rendering;

/// <summary>The running components of one kind, in the order they were enabled.</summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T> members = [];

    internal T? Last => members.Count > 0 ? members[^1] : null;

    public Span<T>.Enumerator GetEnumerator() => CollectionsMarshal.AsSpan(members).GetEnumerator();

    internal void Add(T member) => members.Add(member);

    internal void Remove(T member) => members.Remove(member);
}
