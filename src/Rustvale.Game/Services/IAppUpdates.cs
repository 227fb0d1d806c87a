namespace Rustvale.Game.Services;

/// <summary>Tells of newer versions of the game. The host registers one if it has one.</summary>
public interface IAppUpdates
{
    /// <summary>Completes in a later frame with the newer version, or with null if there is none or the check failed.</summary>
    void Check(Action<AppUpdate?> completed);
}

/// <summary>A version newer than the one that is running, and the page that offers it.</summary>
public sealed record AppUpdate(Version Version, WebLink DownloadPage);
