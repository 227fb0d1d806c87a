using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Travel;

namespace Rustvale.Content.Travel;

/// <summary>The places on the travel map, in the order it lists them, and what each costs to unlock.</summary>
public static class MapAreas
{
    /// <summary>An industrial lot just down the road, cheap enough to be the first trip.</summary>
    public static readonly MapAreaScriptableObject FranksWorkplace = new() { SceneType = SceneType.FranksWorkplace, CashCost = 300 };

    /// <summary>A suburban street over the river, for those with a little put by.</summary>
    public static readonly MapAreaScriptableObject Home = new() { SceneType = SceneType.Home, CashCost = 2500, EmeraldsCost = 5 };

    /// <summary>A farm up a dirt road at the far end of the map.</summary>
    public static readonly MapAreaScriptableObject BobsHouse = new() { SceneType = SceneType.BobsHouse, CashCost = 6000, EmeraldsCost = 15 };

    public static IReadOnlyList<MapAreaScriptableObject> All { get; } = [FranksWorkplace, Home, BobsHouse];
}
