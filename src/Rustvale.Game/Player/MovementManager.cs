using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Hands the movement input to the player's body.</summary>
public sealed class MovementManager : Component, IPhysicsStep, IFrameStep
{
    private const float MAX_DIAGONAL_MOVEMENT = 0.7f;

    public required PlayerMovement PlayerMovement { get; init; }

    public void SetRunMultiplier(float multiplier) => PlayerMovement.SetRunMultiplier(multiplier);

    public void SetJumpMultiplier(float multiplier) => PlayerMovement.SetJumpMultiplier(multiplier);

    public void OnPhysicsStep()
    {
        var move = new Vector2(App.Input.Horizontal, App.Input.Vertical);
        if (Math.Min(Math.Abs(move.X), Math.Abs(move.Y)) > MAX_DIAGONAL_MOVEMENT)
            move = Vector2.CopySign(new Vector2(MAX_DIAGONAL_MOVEMENT), move);
        PlayerMovement.Move(move.X, move.Y);
    }

    // Not every frame has a physics step, and a quick tap lasts only one.
    public void OnFrame()
    {
        if (App.Input.WasPressed(Key.Space) || App.Input.IsHeld(Key.Space))
            PlayerMovement.OnJump();
    }
}
