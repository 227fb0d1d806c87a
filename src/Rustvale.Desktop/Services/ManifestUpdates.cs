/*
 * Compares the running version with the one a JSON manifest offers, and passes on an AppUpdate
 * only when the offer is newer. Check has Fetch get the text and Interpret decide, both in the
 * background. A null answer means no newer version or a failure; the log tells them apart.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Rustvale.Engine;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>Learns of updates from a manifest, in a file or at an HTTPS address. It never downloads the update itself.</summary>
public sealed partial class ManifestUpdates(Application app, string manifest, Version running) : IAppUpdates
{
    private const int LARGEST_MANIFEST = 64 * 1024;

    /// <summary>How long the boot waits for the manifest.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>
    /// WaitAsync bounds the file read too, which has no timeout of its own and may run on after the
    /// wait ends. GetResult rethrows the original exception, not an AggregateException, so the log
    /// gets its message.
    /// </summary>
    public void Check(Action<AppUpdate?> completed) => app.RunInBackground(
        () => Interpret(Task.Run(Fetch).WaitAsync(Patience).GetAwaiter().GetResult()),
        completed,
        exception =>
        {
            app.Log.Error($"The check for an update failed: {exception.Message}");
            completed(null);
        });

    // To Version, 1.2 is older than 1.2.0.
    private static Version InFull(Version version) =>
        new(version.Major, version.Minor, Math.Max(0, version.Build), Math.Max(0, version.Revision));

    private async Task<string> Fetch()
    {
        if (!manifest.Contains("://"))
            return await File.ReadAllTextAsync(manifest);
        if (!manifest.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            throw new NotSupportedException("The manifest must be a file or an HTTPS address.");

        // A body over the limit makes GetStringAsync throw, so the check fails.
        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = LARGEST_MANIFEST };
        return await client.GetStringAsync(manifest);
    }

    private AppUpdate? Interpret(string json)
    {
        var offer = JsonSerializer.Deserialize(json, ManifestJson.Default.Manifest);
        // A bare JSON null fails here as well, through the null-conditional access.
        if (offer?.Version is not { } version || WebLink.Parse(offer.DownloadUrl) is not { } page)
            throw new InvalidDataException("The manifest needs a version and an http or https downloadUrl.");
        return InFull(version) > InFull(running) ? new AppUpdate(version, page) : null;
    }

    private sealed record Manifest(Version? Version, string? DownloadUrl);

    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
    [JsonSerializable(typeof(Manifest))]
    private sealed partial class ManifestJson : JsonSerializerContext;
}
