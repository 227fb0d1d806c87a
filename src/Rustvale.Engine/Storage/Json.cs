using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rustvale.Engine.Storage;

/// <summary>How everything stored as JSON is written and read.</summary>
public static class Json
{
    /// <summary>
    /// Options for a source-generated context: one line, members in declaration order, enumerations as integers, NaN as text,
    /// and no null where the type allows none. Give a record's members setters: a missing <c>init</c> member loses its default.
    /// </summary>
    public static JsonSerializerOptions Conventions() => new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
    };
}
