namespace Rustvale.Game.Services.Analytics;

/// <summary>One typed value of an analytics event, turned into the service's own form only when the event is sent.</summary>
public sealed class Parameter
{
    public Parameter(string paramName, string value) => (ParamName, StringValue, IsString) = (paramName, value, true);

    public Parameter(string paramName, int value) => (ParamName, IntValue, IsInt) = (paramName, value, true);

    public Parameter(string paramName, float value) => (ParamName, FloatValue, IsFloat) = (paramName, value, true);

    public Parameter(string paramName, bool value) => (ParamName, BoolValue, IsBool) = (paramName, value, true);

    public string ParamName { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    public string? StringValue { get; }
    public bool BoolValue { get; }
    public bool IsInt { get; }
    public bool IsFloat { get; }
    public bool IsString { get; }
    public bool IsBool { get; }

    /// <summary>The service's parameter; the service knows no truth values, so those go as text.</summary>
    public AnalyticsParameter? ToSdk =>
        IsInt ? AnalyticsParameter.Of(ParamName, (long)IntValue)
        : IsFloat ? AnalyticsParameter.Of(ParamName, (double)FloatValue)
        : IsString ? AnalyticsParameter.Of(ParamName, StringValue!)
        : IsBool ? AnalyticsParameter.Of(ParamName, BoolValue ? "True" : "False")
        : null;
}
