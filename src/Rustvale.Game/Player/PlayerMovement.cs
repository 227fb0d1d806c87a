using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Walks and jumps the player's body.</summary>
public sealed class PlayerMovement : Component
{
    private const float JUMP_COOLDOWN = 1;

    private double nextJumpTime;
    private float runMultiplier = 1;
    private float jumpMultiplier = 1;

    public required Rigidbody PlayerRigidbody { get; init; }
    public float MovementSpeed { get; init; } = 5;

    /// <summary>The upward force of a jump, which acts for one physics step.</summary>
    public required float JumpPower { get; init; }

    /// <summary>A factor on the walking speed, for a drink's boost.</summary>
    public void SetRunMultiplier(float multiplier) => runMultiplier = multiplier;

    public void SetJumpMultiplier(float multiplier) => jumpMultiplier = multiplier;

    public void Move(float horizontalMove, float verticalMove)
    {
        var walk = runMultiplier * MovementSpeed * (GameObject.Right * horizontalMove + GameObject.Forward * verticalMove);
        PlayerRigidbody.Velocity = walk with { Y = PlayerRigidbody.Velocity.Y };
    }

    /// <summary>Jumps, at most once a second. It needs no ground, which gets a wedged player out of most places.</summary>
    public void OnJump()
    {
        if (Time.Now < nextJumpTime || !GameObject.IsActiveInScene)
            return;

        nextJumpTime = Time.Now + JUMP_COOLDOWN;
        PlayerRigidbody.AddForce(Vector3.Up * JumpPower * jumpMultiplier);
    }
}
