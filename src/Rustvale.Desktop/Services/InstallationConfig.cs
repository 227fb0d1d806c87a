using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Rustvale.Engine.Storage;

namespace Rustvale.Desktop.Services;

/// <summary>The settings of this installation. Each is null when unset, and none is needed to play.</summary>
public sealed partial record InstallationConfig
{
    private const string FILE_NAME = "config.json";

    /// <summary>The folder that holds the cloud copy of the save, such as one that the player syncs.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>The file or HTTPS address that tells of the newest version.</summary>
    public string? UpdateManifest { get; init; }

    public string? PrivacyUrl { get; init; }
    public string? SocialUrl { get; init; }
    public string? CommunityUrl { get; init; }

    /// <summary>The SMTP server for feedback mail. The mailbox's password is no setting: it comes from the environment.</summary>
    public string? MailHost { get; init; }

    public int? MailPort { get; init; }

    /// <summary>The feedback mailbox: sender, recipient and login at once.</summary>
    public string? MailMailbox { get; init; }

    /// <summary>The game's key with the rewarded-video service, and the unit that plays; each has a built-in default.</summary>
    public string? AdAppKey { get; init; }

    public string? AdUnit { get; init; }

    /// <summary>The game's page in its store, where the player is sent to rate it.</summary>
    public string? StoreUrl { get; init; }

    /// <summary>The JSON file or HTTPS address of the values that the makers may change, such as whether to remind.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>Reads config.json from the data folder. A variable such as RUSTVALE_CLOUD_FOLDER holds over the file.</summary>
    public static InstallationConfig Load(IFileStore files, ILog log, Func<string, string?> environment)
    {
        var file = Read(files, log) ?? new InstallationConfig();
        return new InstallationConfig
        {
            CloudFolder = Choose("RUSTVALE_CLOUD_FOLDER", file.CloudFolder),
            UpdateManifest = Choose("RUSTVALE_UPDATE_MANIFEST", file.UpdateManifest),
            PrivacyUrl = Choose("RUSTVALE_PRIVACY_URL", file.PrivacyUrl),
            SocialUrl = Choose("RUSTVALE_SOCIAL_URL", file.SocialUrl),
            CommunityUrl = Choose("RUSTVALE_COMMUNITY_URL", file.CommunityUrl),
            MailHost = Choose("RUSTVALE_MAIL_HOST", file.MailHost),
            MailPort = Port(Choose("RUSTVALE_MAIL_PORT", null)) ?? file.MailPort,
            MailMailbox = Choose("RUSTVALE_MAIL_MAILBOX", file.MailMailbox),
            AdAppKey = Choose("RUSTVALE_AD_APP_KEY", file.AdAppKey),
            AdUnit = Choose("RUSTVALE_AD_UNIT", file.AdUnit),
            StoreUrl = Choose("RUSTVALE_STORE_URL", file.StoreUrl),
            RemoteConfig = Choose("RUSTVALE_REMOTE_CONFIG", file.RemoteConfig),
        };

        string? Choose(string variable, string? fromFile) => Trimmed(environment(variable)) ?? Trimmed(fromFile);

        int? Port(string? text)
        {
            if (text is null)
                return null;
            if (int.TryParse(text, out var port) && port is > 0 and < 65536)
                return port;
            log.Warning($"RUSTVALE_MAIL_PORT is not a port number, so it is ignored: {text}");
            return null;
        }
    }

    private static string? Trimmed(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();

    private static InstallationConfig? Read(IFileStore files, ILog log)
    {
        try
        {
            // People write this file by hand, and some editors begin it with a byte-order mark.
            var text = files.ReadIfExists(FILE_NAME) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : "{}";
            return JsonSerializer.Deserialize(text, ConfigJson.Default.InstallationConfig);
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            log.Warning($"{FILE_NAME} could not be read, so the defaults apply: {exception.Message}");
            return null;
        }
    }

    [JsonSourceGenerationOptions(
        PropertyNameCaseInsensitive = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
    [JsonSerializable(typeof(InstallationConfig))]
    private sealed partial class ConfigJson : JsonSerializerContext;
}
