using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Deposits;

/// <summary>Keeps a list of the world objects that lie in the trigger on its object, each once, in order of entry.</summary>
public class ItemsContainer : Component, ITriggerListener
{
    public const string INTERACTABLE_TAG = "Interactable";

    private readonly List<Interactable> itemsInContainer = [];

    /// <summary>
    /// What lies inside now. A trigger tells of no exit when a thing is destroyed, hidden or taken away inside it, so
    /// those are forgotten here, and are never counted, sold or stashed twice.
    /// </summary>
    public IReadOnlyList<Interactable> ItemsInContainer
    {
        get
        {
            itemsInContainer.RemoveAll(item => !IsPresent(item));
            return itemsInContainer;
        }
    }

    public virtual bool MatchesContainer(Interactable? interactable) => interactable is not null;

    /// <summary>Destroys everything listed, the last first, and empties the list.</summary>
    public void ClearItems()
    {
        var items = ItemsInContainer.ToList();
        for (var i = items.Count - 1; i >= 0; i--)
            items[i].Destroyed = true;
        itemsInContainer.Clear();
    }

    public void OnEntered(Collider other)
    {
        if (Owner(other) is not { } item || !MatchesContainer(item) || ItemsInContainer.Contains(item))
            return;

        itemsInContainer.Add(item);
        OnAdded(item);
    }

    public void OnLeft(Collider other)
    {
        if (Owner(other) is not { } item || !MatchesContainer(item) || !itemsInContainer.Remove(item))
            return;

        OnRemoved(item);
    }

    protected virtual void OnAdded(Interactable item) { }

    protected virtual void OnRemoved(Interactable item) { }

    protected override void OnDisable() => itemsInContainer.Clear();

    private static bool IsPresent(Interactable item) => item.IsAlive && item.GameObject.IsActiveInScene && !item.Destroyed;

    private static Interactable? Owner(Collider collider)
    {
        var thing = collider.Rigidbody?.GameObject ?? collider.GameObject;
        return thing.Tag == INTERACTABLE_TAG ? thing.Find<Interactable>() : null;
    }
}
