using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>Gives an application this computer's services, as far as the installation's settings name them.</summary>
public static class DesktopServices
{
    /// <summary>The variable that holds the feedback mailbox's password. It is read when a mail goes, and never logged.</summary>
    public const string MAIL_PASSWORD_VARIABLE = "RUSTVALE_MAIL_PASSWORD";

    /// <summary>Relative paths in the settings start at the data folder.</summary>
    public static void Register(
        Application app, InstallationConfig config, string dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        app.Registry.Set<IBrowser>(new SystemBrowser(app.Log));
        app.Registry.Set<IAnalytics>(new JsonLinesAnalytics(Path.Combine(dataFolder, JsonLinesAnalytics.FILE_NAME), app.Clock));
        app.Registry.Set(new AdSettings(
            config.AdAppKey ?? AdSettings.Default.AppKey, config.AdUnit ?? AdSettings.Default.AdUnit));
        app.Registry.Set<IRewardedVideos>(new LocalRewardedVideos(app));
        app.Registry.Set<IConsent>(new LocalConsent(app));
        app.Registry.Set(new ExternalLinks(Link(config.PrivacyUrl), Link(config.SocialUrl), Link(config.CommunityUrl)));

        if (config.CloudFolder is { } cloudFolder)
            app.Registry.Set<ISavedGames>(new FolderSavedGames(app, new DiskFileStore(Path.Combine(dataFolder, cloudFolder))));

        if (config.UpdateManifest is { } manifest)
        {
            var place = manifest.Contains("://") ? manifest : Path.Combine(dataFolder, manifest);
            app.Registry.Set<IAppUpdates>(new ManifestUpdates(app, place, typeof(DesktopServices).Assembly.GetName().Version!));
        }

        // Without all three there is no sender, and the feedback form tells the player that the mail did not go.
        if (config is { MailHost: { } host, MailMailbox: { } mailbox } && MailPassword() is not null)
        {
            var server = new SmtpMail.Server(host, config.MailPort ?? SmtpMail.DEFAULT_PORT, mailbox);
            app.Registry.Set<IMailSender>(new SmtpMail(app, server, MailPassword));
        }

        string? MailPassword() => environment(MAIL_PASSWORD_VARIABLE) is { Length: > 0 } password ? password : null;

        // The store page may be unset: the request for a rating then ends at once, and is not made again.
        app.Registry.Set<IInAppReview>(new StoreReview(app.Registry.Get<IBrowser>(), Link(config.StoreUrl)));
        app.Registry.Set<ILocalNotifications>(
            new DesktopNotifications(app, NotifySend.Find(app.Log, Environment.GetEnvironmentVariable)));
        if (config.RemoteConfig is { } remote)
        {
            var place = remote.Contains("://") ? remote : Path.Combine(dataFolder, remote);
            app.Registry.Set<IRemoteConfig>(new FileRemoteConfig(app, place));
        }

        WebLink? Link(string? setting)
        {
            var link = WebLink.Parse(setting);
            if (link is null && setting is not null)
                app.Log.Warning($"{setting} is not an http or https address, so its button is hidden.");
            return link;
        }
    }
}
