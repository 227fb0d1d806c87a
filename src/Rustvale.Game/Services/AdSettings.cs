namespace Rustvale.Game.Services;

/// <summary>What the rewarded videos are started with: the game's key with the service and the unit that plays.</summary>
public sealed record AdSettings(string AppKey, string AdUnit)
{
    /// <summary>What an installation that names neither uses.</summary>
    public static readonly AdSettings Default = new("7a3f09c2", "rustvale_rewarded");
}
