namespace Rustvale.Desktop;

/// <summary>Another copy of the game plays from the same data folder. The message is meant for the player.</summary>
public sealed class AlreadyRunningException(string dataFolder) : Exception(
    $"Rustvale Tycoon is already running, and saving to {dataFolder}.\n"
    + "Close it before starting the game again, so that the two cannot overwrite each other's saves.");
