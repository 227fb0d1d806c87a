using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;

namespace Rustvale.Game.World.Deposits;

/// <summary>
/// Something that things are stacked in: it counts them against a capacity and shows how full it is with two piles. What
/// lies in it is its owner's to record; the deposit only counts.
/// </summary>
public class Deposit : Interactable
{
    public event Action? StackedFully;
    public event Action? StackChanged;

    public int MaxItemsInStack { get; private set; } = 10;

    /// <summary>The capacity it starts with, before any upgrade sets another.</summary>
    public int Capacity { init => MaxItemsInStack = value; }

    /// <summary>Shown while at least one thing is stacked.</summary>
    public GameObject? FirstStack { get; init; }

    /// <summary>Shown while the deposit is exactly full.</summary>
    public GameObject? SecondStack { get; init; }

    /// <summary>Where things taken out are made.</summary>
    public GameObject? ItemsSpawnTransform { get; init; }

    public bool IsFull => StackedItemsAmount >= MaxItemsInStack;
    public bool IsEmpty => StackedItemsAmount <= 0;

    /// <summary>The count, which the owner sets after every change of its records. It is not clamped.</summary>
    public int StackedItemsAmount
    {
        get;
        set
        {
            field = value;
            FirstStack?.Active = value > 0;
            SecondStack?.Active = value == MaxItemsInStack;
            if (value >= MaxItemsInStack)
                StackedFully?.Invoke();
            StackChanged?.Invoke();
        }
    }

    /// <summary>Sets a new capacity, and the count again, so that the piles and the full flag follow it.</summary>
    public void SetCapacity(int value)
    {
        MaxItemsInStack = value;
        StackedItemsAmount = StackedItemsAmount;
    }

    /// <summary>
    /// Makes the last of the owner's records again where this deposit hands things out, its parts first, and drops it
    /// from the records. The count is the owner's to change. Null if the thing itself could not be made.
    /// </summary>
    public Interactable? TakeOutLast(List<StashedObjectData> records, out List<Interactable> parts)
    {
        var spawn = ItemsSpawnTransform?.Position ?? GameObject.Position + Vector3.Up;
        var record = records[^1];
        var factory = MainManager.Instance.InteractablesManager;
        parts = [];
        foreach (var part in record.AttachedObjectDatas)
        {
            if (factory.Create(part, spawn, Quaternion.Identity) is { } made)
                parts.Add(made);
        }

        records.RemoveAt(records.Count - 1);
        return factory.Create(record, spawn, Quaternion.Identity);
    }
}
