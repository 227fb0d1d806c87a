using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;

namespace Rustvale.Game.Player;

/// <summary>Makes the view follow the look input.</summary>
public sealed class RotationManager : Component, ILateStep
{
    public required PlayerRotation PlayerRotation { get; init; }

    /// <summary>Stands the player upright, however they were saved.</summary>
    public void OnGameLoaded()
    {
        var body = PlayerRotation.GameObject;
        body.LocalEulerAngles = new Vector3(0, body.LocalEulerAngles.Y, 0);
    }

    // After the input's frame step whatever the order of the two, so the view never trails the mouse by a frame.
    public void OnLateFrame() => PlayerRotation.UpdateRotation(MainManager.Instance.InputManager.RotationVelocity);
}
