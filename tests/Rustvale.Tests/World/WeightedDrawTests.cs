/*
 * Pins down exactly which entry a weighted draw picks, then holds the shipped tables to the limits
 * that this sets. The theory replaces chance with Drawn, which feeds in each possible number once,
 * so the wins are exact counts.
 */
using Rustvale.Content.Items;
using Rustvale.Game.World;

namespace Rustvale.Tests.World;

public sealed class WeightedDrawTests
{
    /// <summary>
    /// With weights 2, 3, 4 the draws run from 0 to 8: 0 to 2 pick the first entry, 3 to 5 the
    /// second and 6 to 8 the last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 4 }, new[] { 3, 3, 3 })]
    [InlineData(new[] { 0, 5 }, new[] { 1, 4 })]
    [InlineData(new[] { 0, 0 }, new[] { 1, 0 })]
    [InlineData(new[] { 1, 0, 2 }, new[] { 2, 0, 1 })]
    public void The_first_entry_also_wins_a_draw_of_nought_and_the_last_wins_one_draw_fewer_than_its_weight(
        int[] weights, int[] wins)
    {
        var table = weights.Select((weight, index) => new Entry(index, weight)).ToList();
        var counted = new int[weights.Length];

        // Weights that sum to nought still get one draw, which the first entry wins.
        for (var r = 0; r < Math.Max(1, weights.Sum()); r++)
            counted[WeightedDraw.Pick(table, entry => entry.Weight, new Drawn(r))!.Index]++;

        Assert.Equal(wins, counted);
    }

    [Fact]
    public void No_shipped_table_opens_with_a_weight_of_nought_or_ends_on_one_under_two()
    {
        var tables = typeof(Findables).GetFields().Select(field => field.GetValue(null)).OfType<IReadOnlyList<Findable>>();

        Assert.All(tables, table =>
        {
            Assert.NotEmpty(table);
            // A first weight of 0 would still win the draw of 0, and a last weight of 1 would
            // never win.
            Assert.True(table[0].Weight > 0 && table[^1].Weight >= 2);
            Assert.All(table, entry => Assert.NotNull(entry.FindablePrefab));
        });
    }

    [Fact]
    public void An_empty_table_gives_nothing() =>
        Assert.Null(WeightedDraw.Pick(new List<Entry>(), entry => entry.Weight, new Random(1)));

    private sealed record Entry(int Index, int Weight);

    /// <summary>Dice that always come up with the same number, where the total allows it.</summary>
    private sealed class Drawn(int number) : Random
    {
        public override int Next(int maxValue) => Math.Min(number, maxValue - 1);
    }
}
