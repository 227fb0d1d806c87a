using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Lifts the camera off the player onto a fixed viewpoint, and puts it back with the view it had.</summary>
public sealed class CameraManager : Component
{
    private Vector3 playerOffset;
    private Quaternion lastPlayerRotation = Quaternion.Identity;

    public required GameObject MainCamera { get; init; }
    public required GameObject Player { get; init; }

    public void DockCamera(GameObject parent)
    {
        if (MainCamera.Parent == Player)
            lastPlayerRotation = MainCamera.Rotation;

        MainCamera.SetParent(parent);
        MainCamera.LocalPose = Pose.Identity;
    }

    public void DockCameraOnPlayer()
    {
        MainCamera.SetParent(Player);
        MainCamera.SetPositionAndRotation(Player.Position + playerOffset, lastPlayerRotation);
        MainCamera.LocalScale = Vector3.One;
    }

    protected override void OnCreate() => playerOffset = MainCamera.LocalPosition;
}
