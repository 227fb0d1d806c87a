namespace Rustvale.Game.Progression.Travel;

/// <summary>Where one area of the map stands: unlocked or not, and whether a travel task waits there.</summary>
public sealed class AreaState(MapAreaScriptableObject mapAreaSO, bool isUnlocked, bool tasksToDo)
{
    public MapAreaScriptableObject MapAreaSO { get; } = mapAreaSO;

    public bool IsUnlocked { get; set; } = isUnlocked;

    public bool TasksToDo { get; set; } = tasksToDo;
}
