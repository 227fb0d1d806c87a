/*
 * Records trigger and collision reports in lists, in the order they arrive, for tests to read
 * afterwards. A test may also set WhenEntered to act in the middle of a report.
 */
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;

namespace Rustvale.Tests.Physics;

/// <summary>Writes down the physics' reports to its object.</summary>
internal sealed class Witness : Component, ITriggerListener, ICollisionListener
{
    public List<Collider> Entered { get; } = [];
    public List<Collider> Left { get; } = [];
    public List<Collision> Collisions { get; } = [];
    public Action<Collider>? WhenEntered { get; set; }

    public void OnEntered(Collider other)
    {
        // Listed before the callback runs, so the callback finds the new entry there already, and
        // it stays even if the callback throws.
        Entered.Add(other);
        WhenEntered?.Invoke(other);
    }

    public void OnLeft(Collider other) => Left.Add(other);

    public void OnCollision(Collision collision) => Collisions.Add(collision);
}
