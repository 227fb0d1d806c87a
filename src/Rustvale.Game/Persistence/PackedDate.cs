namespace Rustvale.Game.Persistence;

/// <summary>Dates as saves hold them. A local time is stored as its universal instant, and 0 means never.</summary>
public static class PackedDate
{
    public static long Pack(DateTime date) => date.ToBinary();

    /// <summary>A number that is no date counts as never, the earliest date.</summary>
    public static DateTime Unpack(long packed)
    {
        try
        {
            return DateTime.FromBinary(packed);
        }
        catch (ArgumentException)
        {
            return DateTime.MinValue;
        }
    }
}
