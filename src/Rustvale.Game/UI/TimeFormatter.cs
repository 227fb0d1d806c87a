using System.Globalization;

namespace Rustvale.Game.UI;

/// <summary>Writes how long is left, the same way on every countdown.</summary>
public static class TimeFormatter
{
    /// <summary>Hours, minutes and seconds, two digits each at least; nothing left shows as noughts.</summary>
    public static string GetFormattedTime(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:mm}:{1:ss}", (int)left.TotalHours, left);
    }

    /// <summary>The whole hours in a number of minutes, cut towards zero: 90 gives 1 and 59 gives 0.</summary>
    public static string GetFormattedTime(int minutes) => (minutes / 60).ToString(CultureInfo.InvariantCulture);

    /// <summary>Hours and minutes with letters, as "2h 5m"; a time that has passed, as after the computer slept, is 0h 0m.</summary>
    public static string GetLetteredTime(int minutes)
    {
        minutes = Math.Max(0, minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", minutes / 60, minutes % 60);
    }
}
