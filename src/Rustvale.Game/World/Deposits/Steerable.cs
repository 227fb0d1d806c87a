using Rustvale.Engine.Physics;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.World.Deposits;

/// <summary>The push cart: a deposit that the player steers from behind, which travels against its own forward axis.</summary>
public sealed class Steerable : Deposit
{
    /// <summary>A wide, low collider that keeps the cart on its wheels while it is pushed.</summary>
    public Collider? FlipLockCollider { get; init; }

    /// <summary>The volume under the cart; when nothing is in it, the cart is off the ground.</summary>
    public TriggerDetector? GroundedTrigger { get; init; }

    /// <summary>Where the player stands while steering, in the cart's own space.</summary>
    public Vector3 PlayerOffset { get; init; }

    /// <summary>Where the camera looks while steering, from a point a metre above the cart, in the cart's own axes.</summary>
    public Vector3 SightLineOffset { get; init; }

    public bool IsOnGround => GroundedTrigger is null || GroundedTrigger.ObjectsInside().Count > 0;

    public void SetFlipLock(bool isOn) => FlipLockCollider?.Enabled = isOn;
}
