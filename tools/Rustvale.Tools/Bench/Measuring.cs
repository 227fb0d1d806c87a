using System.Diagnostics;

namespace Rustvale.Tools.Bench;

/// <summary>The stopwatch and the statistic that every figure is taken with.</summary>
internal static class Measuring
{
    /// <summary>The milliseconds that some work takes.</summary>
    public static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The median of some samples, after as many again have given the compiler time to optimise.</summary>
    public static double WarmMedian(int samples, Func<double> sample) =>
        Median(Enumerable.Range(0, 2 * samples).Select(_ => sample()).ToList().Skip(samples));
}
