using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Deposits;

namespace Rustvale.Game.Player;

/// <summary>
/// Pushes the cart while the player steers it: the player rides behind its handle, forward input drives it against its
/// own forward axis, and a hard sideways lean turns it.
/// </summary>
public sealed class PlayerSteering : Component
{
    private GameObject? mainParent;

    public required Rigidbody PlayerRigidbody { get; init; }

    /// <summary>The player's collider, which would otherwise shove against the cart it stands behind.</summary>
    public required Collider PlayerCollider { get; init; }

    public required GameObject CameraTransform { get; init; }

    /// <summary>Metres a second at full input.</summary>
    public float MovementSpeed { get; init; } = 5;

    /// <summary>Degrees the cart turns each physics step at full sideways lean.</summary>
    public float RotationSpeed { get; init; } = 2;

    // A lean must be clear before it counts, so that a push ahead does not wander and a turn does not creep.
    public float HorizontalMoveJoystickThreshold { get; init; } = 0.7f;
    public float VerticalMoveJoystickThreshold { get; init; } = 0.6f;

    public float RunMultiplier { get; private set; } = 1;

    public Steerable? Steerable { get; private set; }

    public bool IsSteering => Steerable is not null;

    public void SetRunMultiplier(float multiplier) => RunMultiplier = multiplier;

    public void StartSteering(Steerable steerable)
    {
        Steerable = steerable;
        steerable.SetFlipLock(true);

        var player = GameObject;
        mainParent = player.Parent;
        player.SetParent(steerable.GameObject);
        PlayerRigidbody.IsKinematic = true;
        PlayerRigidbody.Velocity = Vector3.Zero;
        PlayerCollider.Enabled = false;
        player.LocalPosition = steerable.PlayerOffset;

        var cart = steerable.GameObject;
        var aim = cart.Position + cart.Up;
        var toAim = aim - player.Position;
        player.Rotation = Quaternion.Facing(toAim with { Y = 0 });
        player.LocalEulerAngles = new Vector3(0, player.LocalEulerAngles.Y, 0);
        CameraTransform.LookAt(aim + cart.Rotation * steerable.SightLineOffset);
        CameraTransform.LocalEulerAngles = new Vector3(CameraTransform.LocalEulerAngles.X, 0, 0);
    }

    public void StopSteering()
    {
        if (Steerable is not { } steerable)
            return;

        steerable.SetFlipLock(false);
        Steerable = null;
        var player = GameObject;
        if (mainParent is not null)
            player.SetParent(mainParent);
        PlayerCollider.Enabled = true;
        PlayerRigidbody.IsKinematic = false;
        player.EulerAngles = new Vector3(0, player.EulerAngles.Y, 0);
    }

    public void Move(float horizontalMove, float verticalMove)
    {
        if (Steerable is not { } steerable || steerable.Rigidbody is not { } body)
            return;

        var cart = steerable.GameObject;
        if (!steerable.IsOnGround)
            cart.EulerAngles = new Vector3(0, cart.EulerAngles.Y, 0);

        var (h, v) = (horizontalMove, verticalMove);
        var forward = Math.Abs(h) > Math.Abs(v) && Math.Abs(v) < VerticalMoveJoystickThreshold ? 0 : RunMultiplier * v;
        if (Math.Abs(forward) > Math.Abs(h) && Math.Abs(h) < HorizontalMoveJoystickThreshold)
            h = 0;

        var drive = MovementSpeed * -forward * cart.Forward;
        body.Velocity = new Vector3(drive.X, body.Velocity.Y, drive.Z);
        if (Math.Abs(h) >= HorizontalMoveJoystickThreshold)
            cart.Rotate(GameObject.Up, h * RotationSpeed);
    }
}
