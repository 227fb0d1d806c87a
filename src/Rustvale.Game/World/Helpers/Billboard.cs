using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Helpers;

/// <summary>Turns its object to face the main camera every frame, as a sign or a marker that must always be read.</summary>
public sealed class Billboard : Component, ILateStep
{
    private Camera? mainCam;

    public bool ApplyLocalOffset { get; init; }
    public Vector3 LocalOffset { get; init; }

    // After the frame steps, so that it faces the camera where the camera has got to.
    public void OnLateFrame()
    {
        if (ApplyLocalOffset)
            GameObject.LocalPosition = LocalOffset;

        if (!mainCam.IsAlive || !mainCam.IsRunning)
        {
            mainCam = App.Stage.MainCamera;
            return;
        }

        var toCamera = mainCam.GameObject.Position - GameObject.Position;
        if (toCamera.LengthSquared() > 1e-10f)
            GameObject.Rotation = Quaternion.Facing(toCamera);
    }

    protected override void OnCreate() => mainCam = App.Stage.MainCamera;
}
