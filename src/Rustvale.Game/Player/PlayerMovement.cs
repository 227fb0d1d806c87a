using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Walks and jumps the player's body.</summary>
public sealed class PlayerMovement : Component
{
    private const float JUMP_COOLDOWN = 1;

    private double nextJumpTime;

    public required Rigidbody PlayerRigidbody { get; init; }

    /// <summary>Metres a second at full input.</summary>
    public float MovementSpeed { get; init; } = 5;

    /// <summary>The upward force of a jump, which acts for one physics step.</summary>
    public required float JumpPower { get; init; }

    public float JumpMultiplier { get; private set; } = 1;
    public float RunMultiplier { get; private set; } = 1;

    /// <summary>Whether a jump happened less than a second ago.</summary>
    public bool JustJumped => Time.Now < nextJumpTime;

    public void SetJumpMultiplier(float multiplier) => JumpMultiplier = multiplier;

    public void SetRunMultiplier(float multiplier) => RunMultiplier = multiplier;

    public void Move(float horizontalMove, float verticalMove)
    {
        var walk = RunMultiplier * MovementSpeed * (GameObject.Right * horizontalMove + GameObject.Forward * verticalMove);
        PlayerRigidbody.Velocity = walk with { Y = PlayerRigidbody.Velocity.Y };
    }

    /// <summary>Jumps, at most once a second. It needs no ground, which gets a wedged player out of most places.</summary>
    public void OnJump()
    {
        // A clock and not a routine, which would end with the player's deactivation and leave them never to jump again.
        if (JustJumped || !GameObject.IsActiveInScene)
            return;

        nextJumpTime = Time.Now + JUMP_COOLDOWN;
        PlayerRigidbody.AddForce(Vector3.Up * JumpPower * JumpMultiplier);
    }
}
