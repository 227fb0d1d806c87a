namespace Rustvale.Engine.Scenes;

/// <summary>A recipe for an object that is made many times, known by its main component.</summary>
public sealed class Template<T>(Func<T> build) where T : Component
{
    private readonly Lazy<T> prototype = new(build);

    /// <summary>
    /// A copy that never enters a scene, to read a value, a scale or the parts from. It is shared: change nothing.
    /// </summary>
    public T Prototype => prototype.Value;

    /// <summary>A new copy that is in no scene yet, for building a scene or a larger object.</summary>
    public T Build() => build();

    /// <summary>A new copy under a parent. Its creation steps have run on return; its start steps follow.</summary>
    public T Instantiate(GameObject parent)
    {
        var copy = build();
        parent.Add(copy.GameObject);
        return copy;
    }

    /// <summary>A new copy under a parent, at a place in the world and at the template's own scale.</summary>
    public T Instantiate(GameObject parent, Vector3 position, Quaternion rotation)
    {
        var copy = build();
        copy.GameObject.SetPositionAndRotation(position, rotation);
        copy.GameObject.SetParent(parent);
        return copy;
    }
}
