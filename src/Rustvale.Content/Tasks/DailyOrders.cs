/*
 * Builds five packs of one order each, for levels 1 to 5, with the cash rising by 50 a level from
 * 200 to 400.
 */
using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Content.Tasks;

/// <summary>The daily orders, one pack for each combo level that the notebook asks for.</summary>
public static class DailyOrders
{
    /// <summary>
    /// Built once, so all readers share the same packs and task objects.
    /// </summary>
    public static IReadOnlyList<DailyOrdersPack> Packs { get; } =
    [
        new(1, [Order("OrderMetal", TaskType.SellMetal, 5, 200)]),
        new(2, [Order("OrderPaper", TaskType.SellPaper, 5, 250)]),
        new(3, [Order("OrderPlastic", TaskType.SellPlastic, 5, 300)]),
        new(4, [Order("OrderBags", TaskType.DumpTrashBags, 4, 350)]),
        new(5, [Order("OrderBlocks", TaskType.MakeScrapBlock, 2, 400, emeralds: 1)]),
    ];

    /// <summary>
    /// Emeralds stay at 0 unless named, so only level 5 pays one.
    /// </summary>
    private static TaskScriptableObject Order(string id, TaskType type, int count, int cash, int emeralds = 0) => new()
    {
        ID = id,
        Type = type,
        EventsRequiredToComplete = count,
        CashToEarn = cash,
        EmeraldsToEarn = emeralds,
    };
}
