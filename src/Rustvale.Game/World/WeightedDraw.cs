namespace Rustvale.Game.World;

/// <summary>Draws one entry of a table by weight, the same way for every table of loot in the game.</summary>
public static class WeightedDraw
{
    /// <summary>
    /// Draws r from 0 to the total less one, and takes the first entry whose running sum reaches r. So the first entry also
    /// wins a draw of 0, whatever its weight, and the last wins one draw fewer than its weight. An empty table gives nothing.
    /// </summary>
    public static T? Pick<T>(IReadOnlyList<T> entries, Func<T, int> weight, Random random) where T : class
    {
        var total = entries.Sum(weight);
        var r = total > 0 ? random.Next(total) : 0;
        var sum = 0;
        foreach (var entry in entries)
        {
            sum += weight(entry);
            if (sum >= r)
                return entry;
        }

        return null;
    }
}
