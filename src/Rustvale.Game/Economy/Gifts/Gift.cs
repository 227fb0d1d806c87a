namespace Rustvale.Game.Economy.Gifts;

/// <summary>What a day of the gift calendar gives. Saves and editor data hold the numbers.</summary>
public enum Gift
{
    None = 0,
    Cash = 1,

    /// <summary>The next purchase of a cargo container costs nothing.</summary>
    Container = 2,

    Gem = 3,

    /// <summary>A blueprint that is still hidden and that gifts may reveal.</summary>
    Blueprint = 4,
}
