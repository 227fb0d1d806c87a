using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Content.Tasks;

/// <summary>
/// The notebook's daily orders, a pack for each combo level: jobs a yard can do at any time, from a few bins' worth at
/// the first level to a day's hard work at the fifth, ordered by three regulars of the yard. The reward is paid times
/// the combo, so the later packs pay only a little more on their face.
/// </summary>
public static class DailyOrders
{
    public static readonly Sprite MagdaPortrait = new(MaterialIconKind.FaceWomanProfile, Palette.Rust.Lighter(.25f));
    public static readonly Sprite OttoPortrait = new(MaterialIconKind.AccountCowboyHat, Palette.Dust);
    public static readonly Sprite LieslPortrait = new(MaterialIconKind.FaceWoman, Palette.Teal.Lighter(.3f));

    public static readonly TaskScriptableObject SellMetalSmall = Order("DailySellMetalSmall", TaskType.SellMetal, count: 5, cash: 150, orderer: Magda);
    public static readonly TaskScriptableObject SellPlasticSmall = Order("DailySellPlasticSmall", TaskType.SellPlastic, count: 5, cash: 140, orderer: Liesl);
    public static readonly TaskScriptableObject DumpBagsSmall = Order("DailyDumpBagsSmall", TaskType.DumpTrashBags, count: 3, cash: 120, orderer: Otto);
    public static readonly TaskScriptableObject SearchSmall = Order("DailySearchSmall", TaskType.Search, count: 3, cash: 130, orderer: Otto);
    public static readonly TaskScriptableObject SellMetalMedium = Order("DailySellMetalMedium", TaskType.SellMetal, count: 10, cash: 260, orderer: Magda);
    public static readonly TaskScriptableObject SellPaperMedium = Order("DailySellPaperMedium", TaskType.SellPaper, count: 8, cash: 240, orderer: Liesl);
    public static readonly TaskScriptableObject SmashMedium = Order("DailySmashMedium", TaskType.Smash, count: 5, cash: 250, orderer: Otto);
    public static readonly TaskScriptableObject ValuablesMedium = Order("DailyValuablesMedium", TaskType.CollectValuables, count: 3, cash: 300, orderer: Magda);
    public static readonly TaskScriptableObject SellPlasticLarge = Order("DailySellPlasticLarge", TaskType.SellPlastic, count: 15, cash: 420, orderer: Liesl);
    public static readonly TaskScriptableObject SearchLarge = Order("DailySearchLarge", TaskType.Search, count: 7, cash: 400, orderer: Otto);
    public static readonly TaskScriptableObject SellPaperLarge = Order("DailySellPaperLarge", TaskType.SellPaper, count: 15, cash: 400, orderer: Liesl);
    public static readonly TaskScriptableObject SmashLarge = Order("DailySmashLarge", TaskType.Smash, count: 10, cash: 420, orderer: Otto);
    public static readonly TaskScriptableObject SellMetalHuge = Order("DailySellMetalHuge", TaskType.SellMetal, count: 25, cash: 650, orderer: Magda);
    public static readonly TaskScriptableObject BlocksMedium = Order("DailyBlocksMedium", TaskType.MakeScrapBlock, count: 2, cash: 700, emeralds: 1, orderer: Magda);
    public static readonly TaskScriptableObject DumpBagsLarge = Order("DailyDumpBagsLarge", TaskType.DumpTrashBags, count: 10, cash: 600, orderer: Otto);
    public static readonly TaskScriptableObject ValuablesLarge = Order("DailyValuablesLarge", TaskType.CollectValuables, count: 6, cash: 700, emeralds: 1, orderer: Magda);
    public static readonly TaskScriptableObject SellMetalGiant = Order("DailySellMetalGiant", TaskType.SellMetal, count: 40, cash: 1000, emeralds: 2, orderer: Magda);
    public static readonly TaskScriptableObject BlocksLarge = Order("DailyBlocksLarge", TaskType.MakeScrapBlock, count: 4, cash: 1200, emeralds: 2, orderer: Magda);
    public static readonly TaskScriptableObject PlasticGiant = Order("DailyPlasticGiant", TaskType.SellPlastic, count: 30, cash: 950, emeralds: 2, orderer: Liesl);
    public static readonly TaskScriptableObject SearchGiant = Order("DailySearchGiant", TaskType.Search, count: 12, cash: 1000, emeralds: 2, orderer: Otto);
    public static IReadOnlyList<DailyOrdersPack> Packs { get; } =
    [
        new(1, [SellMetalSmall, SellPlasticSmall, DumpBagsSmall, SearchSmall]),
        new(2, [SellMetalMedium, SellPaperMedium, SmashMedium, ValuablesMedium]),
        new(3, [SellPlasticLarge, SearchLarge, SellPaperLarge, SmashLarge]),
        new(4, [SellMetalHuge, BlocksMedium, DumpBagsLarge, ValuablesLarge]),
        new(5, [SellMetalGiant, BlocksLarge, PlasticGiant, SearchGiant]),
    ];

    private static TaskScriptableObject Order(string id, TaskType type, int count, int cash, (string Name, Sprite Portrait) orderer,
        int emeralds = 0) => new()
        {
            ID = id,
            Type = type,
            EventsRequiredToComplete = count,
            CashToEarn = cash,
            EmeraldsToEarn = emeralds,
            TaskGiverName = orderer.Name,
            TaskGiverSprite = orderer.Portrait,
        };

    private static (string, Sprite) Magda => ("OrdererMagda", MagdaPortrait);

    private static (string, Sprite) Otto => ("OrdererOtto", OttoPortrait);

    private static (string, Sprite) Liesl => ("OrdererLiesl", LieslPortrait);
}
