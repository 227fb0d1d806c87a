using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Triggers;

/// <summary>Keeps a list of what is inside the trigger on its object, each thing once, and tells of every change.</summary>
public sealed class TriggerDetector : Component, ITriggerListener
{
    private readonly List<GameObject> objectsInside = [];

    /// <summary>Raised when a leaving thing leaves nothing inside.</summary>
    public event Action? AllTriggersExit;

    public event Action<GameObject>? TriggerEnter;
    public event Action<GameObject>? TriggerExit;

    /// <summary>The tags of what is taken in; with none, everything is.</summary>
    public IReadOnlyList<string> TagsToDetect { get; init; } = [];

    public IReadOnlyList<GameObject> ObjectsToIgnore { get; init; } = [];

    /// <summary>Whether other triggers count as things that come in.</summary>
    public bool ConsiderTriggers { get; init; } = true;

    /// <summary>What is inside now, in order of entry. Read it at once: the list is the detector's own.</summary>
    public List<GameObject> ObjectsInside()
    {
        objectsInside.RemoveAll(each => !each.IsAlive || !each.IsActiveInScene);
        return objectsInside;
    }

    public void OnEntered(Collider other)
    {
        objectsInside.RemoveAll(each => !each.IsAlive);
        var thing = OwnerOf(other);
        if (ObjectsToIgnore.Contains(thing) || (!ConsiderTriggers && other.IsTrigger) || !IsDetected(thing))
            return;

        if (objectsInside.Contains(thing))
            return;

        objectsInside.Add(thing);
        TriggerEnter?.Invoke(thing);
    }

    public void OnLeft(Collider other)
    {
        var thing = OwnerOf(other);
        if (ObjectsToIgnore.Contains(thing) || !IsDetected(thing))
            return;

        if (objectsInside.Remove(thing))
            TriggerExit?.Invoke(thing);
        if (objectsInside.Count == 0)
            AllTriggersExit?.Invoke();
    }

    /// <summary>The thing that a collider belongs to: its body's object, so that a thing of several parts counts once.</summary>
    internal static GameObject OwnerOf(Collider collider) => collider.Rigidbody?.GameObject ?? collider.GameObject;

    protected override void OnDisable() => objectsInside.Clear();

    private bool IsDetected(GameObject thing) => TagsToDetect.Count == 0 || TagsToDetect.Contains(thing.Tag);
}
