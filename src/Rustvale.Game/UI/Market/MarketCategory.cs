namespace Rustvale.Game.UI.Market;

/// <summary>The tabs of the market window.</summary>
public enum MarketCategory
{
    None = 0,
    Selling = 1,
    Buying = 2,
    Blueprints = 3,
    Trade = 4,
}
