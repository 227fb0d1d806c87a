using Rustvale.Content.Screens;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Market;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Content.Scenes;

/// <summary>The market's settings: the colours of its prices, and how many blueprints a day's stock offers.</summary>
internal static class YardMarket
{
    /// <summary>
    /// How far over a thing's worth an offer may go, in percent, before the haggler's upgrade. None goes under: what the
    /// market sells at its worth or less could be sold straight back, or thrown in a bin, for a profit without end.
    /// </summary>
    public const float HIGHEST_MARKUP = 80;

    /// <summary>Most days bring one or two blueprints, some none, a lucky few three.</summary>
    public static IReadOnlyList<AmountAppearWeight> BlueprintAmounts { get; } = [new(0, 2), new(1, 4), new(2, 3), new(3, 1)];

    public static MarketManager Manager(SavableMarket section, ColliderDetector entrance) => new()
    {
        SavableMarket = section,
        MarketEntrance = entrance,
        // Since nothing goes under its worth, a price at its worth is the best there is.
        GoodPriceColor = Theme.Cash,
        AveragePriceColor = Theme.Cash,
        BadPriceColor = Theme.Dear,
        BlueprintsAmountWeights = BlueprintAmounts,
        BuyingLowMultiplier = 1,
        BuyingHighMultiplier = 1 + HIGHEST_MARKUP / 100,
        ResourceTypeSprites = ResourceIcons.All,
    };
}
