namespace Rustvale.Game.Services;

/// <summary>
/// Where the game's analytics events and crash reports go. Its readiness check tells whether what is sent to it will
/// arrive.
/// </summary>
public interface IAnalytics
{
    /// <summary>Checks, and where it can mends, what the service needs; completes once, on a worker thread.</summary>
    void CheckAndFixDependencies(Action<AnalyticsStatus> completed);

    /// <summary>Whether an exception that nothing caught is reported as the end of the run.</summary>
    bool ReportsUncaughtExceptionsAsFatal { get; set; }

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

public enum AnalyticsStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>One named value of an event: a whole number, a number or a text.</summary>
public sealed record AnalyticsParameter
{
    private AnalyticsParameter(string name, object value) => (Name, Value) = (name, value);

    public string Name { get; }

    /// <summary>A <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</summary>
    public object Value { get; }

    public static AnalyticsParameter Of(string name, long value) => new(name, value);

    public static AnalyticsParameter Of(string name, double value) => new(name, value);

    public static AnalyticsParameter Of(string name, string value) => new(name, value);
}
