using Rustvale.Content.Models.Garage;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World.Helpers;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The renovation stand in the garage, with the volume that notices a renewable carried onto it, and the place where the
/// camera sits, a step back and a little above, while the player works on what stands on it.
/// </summary>
public sealed class RenovationCorner
{
    /// <summary>From the stand, where the camera looks at the object: a step in front, at a standing eye's height.</summary>
    public static readonly Vector3 CameraPlace = new(0, 1.75f, 1.6f);

    /// <summary>What the camera looks at, a little above the platter, where a chair's seat would be.</summary>
    public static readonly Vector3 CameraTarget = new(0, 1.1f, 0);

    private static readonly Lazy<Mesh> StandMesh = new(() => StandModels.RenovationStand.ToMesh());

    // A band of light round the platter, which pulses while a renewable is carried that could go on it.
    private static readonly Lazy<Mesh> GlowMesh = new(() =>
        Shape.Lathe([(.53f, 0), (.6f, 0), (.6f, .05f), (.53f, .05f)], sides: 24).At(0, StandModels.PLATTER_TOP - .04f, 0)
            .Painted(Color.White, Surface.Glow).ToMesh(grounded: false));

    private RenovationCorner(Spot spot)
    {
        var mesh = StandMesh.Value;
        // The volume's object sits on the platter, which is where a docked thing's own stand offset is counted from.
        var volume = new BoxCollider
        {
            Center = new(0, 1.4f - StandModels.PLATTER_TOP, 0),
            Size = new(1.3f, 1.2f, 1.3f),
            IsTrigger = true,
        };
        var look = CameraTarget - CameraPlace;
        var pitch = MathF.Atan2(-look.Y, MathF.Sqrt(look.X * look.X + look.Z * look.Z)) * 180 / MathF.PI;
        var yaw = MathF.Atan2(look.X, look.Z) * 180 / MathF.PI;
        CameraParent = new GameObject("Renovation camera")
        {
            LocalPosition = CameraPlace,
            LocalRotation = Quaternion.Euler(pitch, yaw, 0),
        };
        var glow = new MeshRenderer(GlowMesh.Value, new MeshMaterial { Tint = Palette.SafetyYellow.WithAlpha(.6f) })
        {
            CastsShadow = false,
        };
        var glowObject = new GameObject("Stand glow") { Active = false, Layer = Layer.IgnoreRaycast }.With(glow);
        var blinker = new Blinker { MeshRenderer = glow, StartAlpha = .15f, EndAlpha = .7f, Enabled = false };
        var stationArea = new GameObject("Stand volume")
        {
            Layer = Layer.IgnoreRaycast,
            LocalPosition = new(0, StandModels.PLATTER_TOP, 0),
        }.With(volume, blinker);
        Slot = stationArea.Add(new RenovationSlot { Collider = volume, Blinkers = [blinker] });
        Stand = new GameObject("Renovation stand")
            .At(spot.X, 0, spot.Z, spot.Yaw)
            .With(new MeshRenderer(mesh), BoxCollider.Around(mesh.Bounds))
            .With(stationArea, glowObject, CameraParent);
    }

    public GameObject Stand { get; }

    public RenovationSlot Slot { get; }

    /// <summary>Where the camera is docked while renovating.</summary>
    public GameObject CameraParent { get; }

    public static RenovationCorner Build(Spot spot) => new(spot);
}
