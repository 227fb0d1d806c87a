using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>Lets sleepers lie. The solver would find the first contact between two that were laid out asleep, and wake them.</summary>
internal sealed class SleeperFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        ((RigidBodyShape)proxyA).RigidBody!.IsActive || ((RigidBodyShape)proxyB).RigidBody!.IsActive;
}
