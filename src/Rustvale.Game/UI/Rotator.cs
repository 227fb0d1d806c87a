using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.UI;

/// <summary>Spins its object about its own up axis.</summary>
public sealed class Rotator : Component, IFrameStep
{
    /// <summary>In degrees a second.</summary>
    public float RotationSpeed { get; init; } = 1;

    public void OnFrame() => GameObject.RotateLocally(Vector3.Up, RotationSpeed * Time.Delta);
}
