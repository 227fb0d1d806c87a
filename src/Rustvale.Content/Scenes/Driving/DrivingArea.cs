using Rustvale.Content.Models;
using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>
/// A place the player drives to from the yard's map: its ground and scenery, where the car is put down and where the way
/// home begins, and what lies about to be found. Its origin is its south-west corner, with X to the east and Z to the
/// north, like the yard's. The ground is level (height 0) wherever the car starts, the exit lies and goods are delivered.
/// </summary>
public sealed record DrivingArea
{
    /// <summary>The scene it is loaded as, which also names it in the save and in its tasks.</summary>
    public required SceneType Scene { get; init; }

    /// <summary>How far it reaches east and north, scenery that bounds it included.</summary>
    public required float Size { get; init; }

    /// <summary>Everything that does not move, in one structure whose ground is named "Ground": roads, buildings,
    /// fences, trees, and the scenery at the edge that keeps the car in.</summary>
    public required Func<Structure> Scenery { get; init; }

    /// <summary>Where the car stands when the player arrives, and where getting unstuck puts it back.</summary>
    public required Spot CarSpawn { get; init; }

    /// <summary>The middle of the exit volume at ground level, and its extent; standing or driving in it offers the way
    /// back to the yard.</summary>
    public required Spot Exit { get; init; }

    public required Vector3 ExitSize { get; init; }

    /// <summary>The way by road from where the car starts to the exit, as points on the ground to be driven through in
    /// turn; the exit is the last.</summary>
    public required IReadOnlyList<Vector3> WayOut { get; init; }

    /// <summary>The loose things that lie about in it, to be gathered into the trunk.</summary>
    public required IReadOnlyList<Placement> Finds { get; init; }

    /// <summary>Where the finds drawn at each arrival may turn up: open ground, clear of the scenery.</summary>
    public required IReadOnlyList<Area> SpawnAreas { get; init; }

    /// <summary>The weighted pool of those finds; it keeps an entry of positive weight whatever the open tasks ask for.</summary>
    public required IReadOnlyList<Findable> RandomFinds { get; init; }
}
