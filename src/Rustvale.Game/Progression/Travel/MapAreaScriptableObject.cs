using Rustvale.Game.Framework;

namespace Rustvale.Game.Progression.Travel;

/// <summary>A place on the map that the car can be driven to, and what it costs to unlock it once.</summary>
public sealed class MapAreaScriptableObject
{
    /// <summary>The scene loaded when travelling there, which also names the area in the save.</summary>
    public required SceneType SceneType { get; init; }

    public int CashCost { get; init; }

    public int EmeraldsCost { get; init; }

    public bool IsFree => CashCost == 0 && EmeraldsCost == 0;

    public override string ToString() => SceneType.ToString();
}
