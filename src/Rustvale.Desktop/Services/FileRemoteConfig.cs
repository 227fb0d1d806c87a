/*
 * Serves boolean settings from a JSON object in two stages. Fetch reads and parses it in the
 * background and parks the result in fetched; Activate moves that into active, which GetBoolean
 * consults before the defaults. New values therefore take effect at Activate, not when a fetch
 * ends, and a failed fetch leaves both sets as they were.
 */
using System.Text.Json;
using Rustvale.Engine;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Values that the makers set in a JSON object, in a file or at an HTTPS address, such as
/// <c>{ "show_remind_notifications": false }</c>. Whatever goes wrong, the last activated value or the default holds.
/// </summary>
public sealed class FileRemoteConfig(Application app, string place) : IRemoteConfig
{
    private const int LARGEST_FILE = 64 * 1024;

    private readonly Dictionary<string, bool> defaults = [];
    private Dictionary<string, JsonElement>? fetched;
    private Dictionary<string, JsonElement> active = [];
    private DateTimeOffset? fetchedAt;

    /// <summary>How long a fetch may take before it counts as failed.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(3);

    public void SetDefault(string key, bool value) => defaults[key] = value;

    public void Fetch(TimeSpan cacheLifetime, Action<bool> completed)
    {
        // A failure does not set fetchedAt, so it starts no cache lifetime. With a lifetime of one
        // hour, a call 59 minutes after a success answers true before Fetch returns.
        if (fetchedAt is { } at && app.Clock.GetUtcNow() - at < cacheLifetime)
        {
            completed(true);
            return;
        }

        app.RunInBackground(
            () => Interpret(Task.Run(Read).WaitAsync(Patience).GetAwaiter().GetResult()),
            values =>
            {
                (fetched, fetchedAt) = (values, app.Clock.GetUtcNow());
                completed(true);
            },
            exception =>
            {
                app.Log.Warning($"The remote configuration could not be fetched: {exception.GetBaseException().Message}");
                completed(false);
            });
    }

    public void Activate(Action<bool> completed)
    {
        // The fetched set replaces the active one whole, so a key it lacks falls back to its
        // default. A second call without a new fetch reports false and keeps the active values.
        var hadValues = fetched is not null;
        (active, fetched) = (fetched ?? active, null);
        completed(hadValues);
    }

    /// <summary>
    /// A quoted "true" or a 1 is passed over for the default, and a key without a default gives
    /// false.
    /// </summary>
    public bool GetBoolean(string key) =>
        active.TryGetValue(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : defaults.GetValueOrDefault(key);

    private static Dictionary<string, JsonElement> Interpret(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("The remote configuration must be a JSON object.");
        // Clone detaches each value from the document, which is disposed on return. A repeated
        // member name makes ToDictionary throw, which fails the fetch.
        return document.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.Clone());
    }

    private async Task<string> Read()
    {
        if (!place.Contains("://"))
            return await File.ReadAllTextAsync(place);
        if (!place.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            throw new NotSupportedException("The remote configuration must be a file or an HTTPS address.");

        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = LARGEST_FILE };
        return await client.GetStringAsync(place);
    }
}
