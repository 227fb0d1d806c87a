using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Rendering;

/// <summary>
/// An eye that looks along its object's forward axis. Screen points are in pixels and viewport points run from 0 to 1,
/// both from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? Main => Application.Current.Stage.MainCamera;

    /// <summary>The angle from the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set => field = Math.Clamp(value, 1, 170); } = 60;

    /// <summary>The distance by which everything but the backdrop has faded into the haze.</summary>
    public float FarPlane { get; set => field = Math.Max(1, value); } = 120;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Half the width and height of what is seen one metre ahead.</summary>
    public Vector2 Spread => new Vector2(App.Display.Size.X / App.Display.Size.Y, 1) * float.TanPi(FieldOfView / 360);

    public Vector2 ScreenToViewport(Vector2 point) => point / App.Display.Size;

    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(point));

    public Ray ViewportRay(Vector2 point) =>
        new(GameObject.Position, GameObject.Rotation * new Vector3((point * 2 - Vector2.One) * Spread, 1));

    /// <summary>Where a point of the world appears, perhaps beyond the screen's edge; null if it is behind the camera.</summary>
    public Vector2? WorldToScreen(Vector3 point)
    {
        var seen = GameObject.Rotation.Inverted * (point - GameObject.Position);
        return seen.Z > 0 ? (seen.AsVector2() / seen.Z / Spread + Vector2.One) / 2 * App.Display.Size : null;
    }

    protected override void OnEnable() => App.Stage.Cameras.Add(this);

    protected override void OnDisable() => App.Stage.Cameras.Remove(this);
}
