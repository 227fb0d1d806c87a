using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Holds the mouse captive while the player is in the world, and turns its travel into a turn of the view.</summary>
public sealed class InputManager : Component, IFrameStep
{
    // The mouse drags across a pad of a fixed size, so that it feels the same in any window.
    private static readonly Vector2 padSize = new(1280, 640);

    private float sensitivityModifier = 1;
    private bool cursorFreed;

    /// <summary>The degrees turned by a drag across the pad, before the player's setting is added.</summary>
    public required float DefaultSensitivityX { get; init; }

    public required float DefaultSensitivityY { get; init; }

    /// <summary>This frame's turn in degrees: X to the right, Y downwards.</summary>
    public Vector2 RotationVelocity { get; private set; }

    public void SetSensitivityModifier(float value) => sensitivityModifier = value;

    public void OnFrame()
    {
        var sensitivity =
            new Vector2(DefaultSensitivityX + sensitivityModifier, -(DefaultSensitivityY + sensitivityModifier / 2));
        RotationVelocity = App.Display.CursorCaptured ? App.Input.MouseTravel / padSize * sensitivity : Vector2.Zero;

        cursorFreed ^= App.Input.WasPressed(Key.Tab);
        App.Display.CursorCaptured = !cursorFreed && App.Input.HasFocus && !App.Input.KeysSwallowed;
    }

    protected override void OnDisable() => App.Display.CursorCaptured = false;
}
