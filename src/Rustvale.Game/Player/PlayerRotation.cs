using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Turns the view: the body only yaws, and the camera on it only pitches.</summary>
public sealed class PlayerRotation : Component
{
    private const float MAX_PITCH = 90;

    public required GameObject CameraTransform { get; init; }

    public void UpdateRotation(Vector2 rotationVelocity)
    {
        if (rotationVelocity.Length() <= 0.01f)
            return;

        GameObject.Rotate(Vector3.Up, rotationVelocity.X);
        var pitch = Math.Clamp(CameraTransform.LocalEulerAngles.X + rotationVelocity.Y, -MAX_PITCH, MAX_PITCH);
        CameraTransform.LocalEulerAngles = new Vector3(pitch, 0, 0);
    }
}
