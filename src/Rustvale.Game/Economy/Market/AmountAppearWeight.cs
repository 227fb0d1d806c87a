namespace Rustvale.Game.Economy.Market;

/// <summary>How many blueprints one draw of the market offers, and how likely that number is.</summary>
public readonly record struct AmountAppearWeight(int Amount, int Weight);
