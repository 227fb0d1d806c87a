using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The fenced yard, in the middle of its vale. The origin is the south-west corner post, with X to the east and Z to the north.
/// </summary>
public static partial class YardCorner
{
    /// <summary>The length of each side, in metres.</summary>
    public const float SIZE = 70;

    private const float SHADOW_YAW = 58;

    private static readonly Lazy<Structure> Structures = new(() => Structure.Gather("Scenery", [.. Grounds, .. Yard, .. Vale]));

    /// <summary>Where a new game puts the player's feet, and which way they face.</summary>
    public static (Vector3 Position, float Yaw) PlayerStart { get; } = (new(17.8f, 0, 4.8f), 6);

    /// <summary>Where the hammer's rack stands, until the hammer goes on the belt.</summary>
    public static (float X, float Z, float Yaw) HammerRack { get; } = (20.2f, 5.6f, -90);

    /// <summary>The camera behind the main menu. The left third is kept quiet for the title and the buttons.</summary>
    public static Pose MenuView { get; } = new(new(13.6f, 1.35f, 6.4f), Quaternion.Euler(-7, 20, 0), Vector3.One);

    /// <summary>All that stands still, with its colliders, the backdrop and the sun. Its meshes are made only once.</summary>
    public static GameObject Scenery() => Structures.Value.Build().With(Sun.LateAfternoon(SHADOW_YAW));
}
