using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World;

/// <summary>The catalogue of every item. Of several matches the first listed wins, and no match is null.</summary>
public sealed class ItemsManager : Component
{
    public required IReadOnlyList<ItemSO> ItemsSO { get; init; }

    public ItemSO? GetItem(ItemCategory category, int id) =>
        ItemsSO.FirstOrDefault(item => item.CatId == category && item.Id == id);

    public ItemSO? GetItem(int itemId) => ItemsSO.FirstOrDefault(item => item.Id == itemId);

    public ItemSO? GetItem(ItemTypes itemType) => ItemsSO.FirstOrDefault(item => item.ItemType == itemType);

    /// <summary>Every item of these types, in the catalogue's order.</summary>
    public List<ItemSO> GetItems(IReadOnlyCollection<ItemTypes> itemTypes) =>
        [.. ItemsSO.Where(item => item.ItemType is { } type && itemTypes.Contains(type))];

    /// <summary>One entry for each id, in the order given.</summary>
    public List<ItemSO?> GetItems(IEnumerable<int> itemIds) => [.. itemIds.Select(GetItem)];
}
