namespace Rustvale.Desktop.Services;

/// <summary>Where this computer keeps the saves, the preferences, the log and the installation's settings.</summary>
public static class DataFolder
{
    /// <summary>The folder named by RUSTVALE_DATA_DIR, or else the game's own among the user's data.</summary>
    public static string Locate()
    {
        if (Environment.GetEnvironmentVariable("RUSTVALE_DATA_DIR") is { Length: > 0 } chosen)
            return Path.GetFullPath(chosen);

        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(Path.Combine(userData, "RustvaleTycoon"));
    }
}
