using Rustvale.Game.Persistence;
using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Stores;

/// <summary>
/// The warehouse building, which keeps objects as records in its own save record instead of in the yard. How many it
/// holds is always the length of that list, so no load or change can count a record twice.
/// </summary>
public sealed class Warehouse : Interactable
{
    public const int DEFAULT_CAPACITY = 10;

    /// <summary>Raised whenever a record comes in and the warehouse is then at or over its capacity.</summary>
    public event Action? StackedFully;

    public int MaxItemsInStack { get; private set; } = DEFAULT_CAPACITY;

    /// <summary>The records in the order they came in; equal ones stay separate entries.</summary>
    public List<StashedObjectData> StashedObjects => SavableGameObject?.Data.StashedObjects ?? [];

    public int StackedItemsAmount => StashedObjects.Count;

    public bool IsFull => StackedItemsAmount >= MaxItemsInStack;

    public bool IsEmpty => StackedItemsAmount <= 0;

    /// <summary>What is stored already stays, also when there is less room than that now.</summary>
    public void SetMaxItemsInStack(int value) => MaxItemsInStack = value;

    /// <summary>Stores a record of its own, whose part list no other record or caller shares.</summary>
    internal void Add(StashedObjectData record)
    {
        StashedObjects.Add(record with { AttachedObjectDatas = [.. record.AttachedObjectDatas] });
        if (IsFull)
            StackedFully?.Invoke();
    }

    /// <summary>Takes out the first record equal to this one, if there is one.</summary>
    internal bool Remove(StashedObjectData record)
    {
        var index = StashedObjects.FindIndex(each => each.Equals(record));
        if (index < 0)
            return false;

        StashedObjects.RemoveAt(index);
        return true;
    }
}
