namespace Rustvale.Game.Persistence;

/// <summary>The sections of a save. Every scene accepts them all: a key that one dropped would be lost to the rest.</summary>
public static class SaveKeys
{
    public const string SCENE_OBJECTS = "SceneObjects";
    public const string INSTANTIATED_OBJECTS = "InstantiatedObjects";

    public static readonly IReadOnlyList<string> Accepted =
    [
        $"Game_{SCENE_OBJECTS}", $"Game_{INSTANTIATED_OBJECTS}", "Currencies", "Upgrades", "Options", "Analytics", "Tasks",
        "Notebook", "Market", "Crafting", "DailyGifts", "Tutorial", "Achievements", "Buying", "Map", "Rating", "Respawn",
        "Search", "Workshop",
    ];

    /// <summary>A reset removes every key that contains one of these. Options, Analytics, Tutorial and Rating stay.</summary>
    public static readonly IReadOnlyList<string> Progress =
    [
        SCENE_OBJECTS, INSTANTIATED_OBJECTS, "Tasks", "Notebook", "Market", "Crafting", "DailyGifts", "Currencies", "Upgrades",
        "Achievements", "Buying", "Map", "Respawn", "Search", "Trunk", "Workshop",
    ];
}
