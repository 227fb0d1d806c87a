/*
 * Checks two rules behind the grids of item cards without starting a game: how wide a square cell
 * is, and when two card models count as the same. Models are built in place by small local
 * functions that vary only the values under test.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;

namespace Rustvale.Tests.UI;

public sealed class ItemCardTests
{
    /// <summary>
    /// The first row gives (470 - 20 - 20 - 3 × 10) / 4 = 100. One column has no gaps, and a panel
    /// too narrow for its margins gives 0 rather than a negative side.
    /// </summary>
    [Theory]
    [InlineData(470, 4, 10, 20, 20, 100)]
    [InlineData(100, 1, 10, 0, 0, 100)]
    [InlineData(10, 4, 10, 20, 20, 0)]
    public void A_cell_is_the_inner_width_less_its_gaps_shared_by_the_columns(
        float width, int columns, float spacing, float left, float right, float side) =>
        Assert.Equal(side, ModelsDisplayingPanel.CellSide(width, columns, spacing, left, right));

    [Fact]
    public void Cards_of_stored_objects_are_the_same_within_a_hair_of_colour_and_market_cards_only_at_one_price()
    {
        var tint = new Color(0.5f, 0.5f, 0.5f);
        UIInteractableModel Card(Color color, InteractionTypes step) =>
            new(JunkItems.Barrel, new(JunkItems.Barrel.Id, color, step), null, null, Color.White, "", 1, true, false);
        UIMarketModel Offer(int price, int amount) => new(
            price, 3, Color.White, JunkItems.Barrel, Plain(JunkItems.Barrel), null, null, Color.White, "", amount, true, false);

        Assert.True(Card(tint, InteractionTypes.Paint).IsSame(Card(new Color(0.500001f, 0.5f, 0.5f), InteractionTypes.Paint)));
        Assert.False(Card(tint, InteractionTypes.Paint).IsSame(Card(tint, InteractionTypes.Grind)));
        // The amount may differ between two equal offers, but a price one higher makes another
        // card.
        Assert.True(Offer(100, 1).IsSame(Offer(100, 5)));
        Assert.False(Offer(100, 1).IsSame(Offer(101, 1)));
    }

    private static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);
}
