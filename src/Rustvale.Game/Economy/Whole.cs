namespace Rustvale.Game.Economy;

/// <summary>
/// Turns computed prices and earnings into whole amounts of money: halves go to the even neighbour, and what lies beyond
/// the range of the wallet stops at its edge rather than wrapping round.
/// </summary>
public static class Whole
{
    public static int HalfToEven(double value) =>
        double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Round(value, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    /// <summary>The whole part, cut toward zero, held within the wallet's range.</summary>
    public static int Truncated(double value) =>
        double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
}
