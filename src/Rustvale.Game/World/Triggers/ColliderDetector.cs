using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Triggers;

/// <summary>Watches a trigger at a door or an area for things of one tag, and tells of each coming and going.</summary>
public sealed class ColliderDetector : Component, ITriggerListener, IFrameStep
{
    private readonly List<GameObject> collidingObjects = [];

    /// <summary>Raised for every accepted entry, also of something that is inside already.</summary>
    public event Action<GameObject>? ColliderDetected;

    /// <summary>Raised for every accepted exit, and with null when things destroyed inside were forgotten.</summary>
    public event Action<GameObject?>? OldColliderRemoved;

    /// <summary>The tag of what is watched; with none, everything is.</summary>
    public string DetectionTag { get; init; } = "";

    public bool IsColliding { get; private set; }

    public IReadOnlyList<GameObject> CollidingObjects => collidingObjects;

    public void OnEntered(Collider other)
    {
        var thing = TriggerDetector.OwnerOf(other);
        if (!IsDetected(thing))
            return;

        IsColliding = true;
        if (!collidingObjects.Contains(thing))
            collidingObjects.Add(thing);
        ColliderDetected?.Invoke(thing);
    }

    public void OnLeft(Collider other)
    {
        var thing = TriggerDetector.OwnerOf(other);
        if (!IsDetected(thing))
            return;

        collidingObjects.Remove(thing);
        OldColliderRemoved?.Invoke(thing);
        if (collidingObjects.Count == 0)
            IsColliding = false;
    }

    public void OnFrame()
    {
        if (collidingObjects.RemoveAll(each => !each.IsAlive) > 0)
            OldColliderRemoved?.Invoke(null);
    }

    private bool IsDetected(GameObject thing) => DetectionTag.Length == 0 || thing.Tag == DetectionTag;
}
