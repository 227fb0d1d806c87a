using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Economy.Market;

/// <summary>What the trade tab is given: the rate of exchange, the smallest packet, and how much of each kind is held.</summary>
public readonly record struct MarketTradeModel(
    float TradeRatio, int MinimumTradeAmount, IReadOnlyList<ResourceElementModel> ResourceModels)
{
    /// <summary>
    /// What giving so much brings back: the ratio times the amount, halves to even. The tab shows this and the market
    /// pays this, so the two never differ.
    /// </summary>
    public static int Returned(float tradeRatio, int given) =>
        Whole.HalfToEven(tradeRatio * given);
}
