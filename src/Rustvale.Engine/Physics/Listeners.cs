namespace Rustvale.Engine.Physics;

/// <summary>A component that hears, while it is enabled, what comes into and leaves the triggers on its own object.</summary>
public interface ITriggerListener
{
    /// <summary>Also raised for whatever is inside already when the trigger is switched on.</summary>
    void OnEntered(Collider other);

    /// <summary>Raised only for moving out: not for being destroyed, switched off, reparented or made kinematic.</summary>
    void OnLeft(Collider other) { }
}

/// <summary>
/// A component that hears, while it is enabled, when the body on its own object strikes something or is struck.
/// </summary>
public interface ICollisionListener
{
    void OnCollision(Collision collision);
}
