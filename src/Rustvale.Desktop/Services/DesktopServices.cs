using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>Gives an application this computer's services, as far as the installation's settings name them.</summary>
public static class DesktopServices
{
    /// <summary>Relative paths in the settings start at the data folder.</summary>
    public static void Register(Application app, InstallationConfig config, string dataFolder)
    {
        app.Registry.Set<IBrowser>(new SystemBrowser(app.Log));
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

        WebLink? Link(string? setting)
        {
            var link = WebLink.Parse(setting);
            if (link is null && setting is not null)
                app.Log.Warning($"{setting} is not an http or https address, so its button is hidden.");
            return link;
        }
    }
}
