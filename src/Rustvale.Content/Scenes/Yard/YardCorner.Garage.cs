using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Content.Scenes;

// The garage's door and its view: the area in front of the door, the place the camera is fixed at, and the lamps inside.
public static partial class YardCorner
{
    /// <summary>From the middle of the garage's floor to its open front.</summary>
    private const float GARAGE_FRONT = 5, GARAGE_OPENING = 5;

    private static readonly Color LampLight = Color.Hex(0xFFE2B0);

    /// <summary>
    /// The garage's door area, reaching a step inside and well out in front, so that who walks up to it or carries
    /// something to it is in it; the camera's place just inside the door, looking down on both stands; and the lamps.
    /// </summary>
    public static GameObject GarageDoor(out ColliderDetector entrance, out GameObject cameraPlace)
    {
        var spot = YardPlan.Garage;
        entrance = new ColliderDetector();
        var volume = new BoxCollider
        {
            Center = new Vector3(0, 1.5f, GARAGE_FRONT + 1.2f),
            Size = new Vector3(GARAGE_OPENING, 3, 3.4f),
            IsTrigger = true,
        };
        var door = new GameObject("Garage entrance") { Layer = Layer.IgnoreRaycast }.With(volume, entrance);
        cameraPlace = new GameObject("Garage camera place")
        {
            LocalPosition = new Vector3(0, 2.4f, GARAGE_FRONT - .5f),
            LocalRotation = Quaternion.Euler(17, 180, 0),
        };
        var lamps = Buildings.GarageLamps.Select((lamp, i) => new GameObject($"Garage lamp {i + 1}")
        {
            LocalPosition = lamp with { Y = lamp.Y - .15f },
        }.With(new PointLight { Color = LampLight, Intensity = i < 2 ? .9f : .6f, Range = 6 }));
        return new GameObject("Garage door").At(spot.X, 0, spot.Z, spot.Yaw).With(door, cameraPlace).With(lamps);
    }
}
