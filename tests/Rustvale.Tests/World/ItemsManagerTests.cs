/*
 * Checks the lookups of ItemsManager by id, category and type on a small hand-built catalogue,
 * with no game running, since the templates are plain objects and the list is assigned directly.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;

namespace Rustvale.Tests.World;

public sealed class ItemsManagerTests
{
    [Fact]
    public void The_first_match_wins_and_an_item_without_a_template_is_found_only_by_id()
    {
        // All but the last share id 1, so list order decides: bare answers the plain id lookup,
        // while the category and type lookups pass it over.
        ItemSO bare = new() { Id = 1 }, first = Barrel(1, ItemCategory.Fence), second = Barrel(2, ItemCategory.Fence);
        var catalogue = new ItemsManager { ItemsSO = [bare, first, second] };

        Assert.Same(bare, catalogue.GetItem(1));
        Assert.Same(first, catalogue.GetItem(ItemCategory.Fence, 1));
        Assert.Same(first, catalogue.GetItem(ItemTypes.Barrel));
        Assert.Null(catalogue.GetItem(ItemTypes.None));
        Assert.Equal([first, second], catalogue.GetItems([ItemTypes.None, ItemTypes.Barrel]));
        // Answers line up with the requested ids, so a repeat is given twice and the unknown 9
        // leaves a null.
        Assert.Equal([second, null, second], catalogue.GetItems([2, 9, 2]));
    }

    private static ItemSO Barrel(int id, ItemCategory category) => new()
    {
        Id = id,
        CatId = category,
        BuiltBy = item => new GameObject("Barrel").With(new Interactable { ItemType = ItemTypes.Barrel })
            .Add(new SavableGameObject { ItemSO = item }),
    };
}
