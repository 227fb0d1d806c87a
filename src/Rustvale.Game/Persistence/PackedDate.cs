using Rustvale.Engine;

namespace Rustvale.Game.Persistence;

/// <summary>Dates as saves hold them. A local time is stored as its universal instant, and 0 means never.</summary>
public static class PackedDate
{
    /// <summary>
    /// The wall clock's present moment, to set and compare packed dates by. It is universal time, so that a change of the
    /// clocks in spring or autumn moves no deadline.
    /// </summary>
    public static DateTime Now => Application.Current.Clock.GetUtcNow().UtcDateTime;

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
