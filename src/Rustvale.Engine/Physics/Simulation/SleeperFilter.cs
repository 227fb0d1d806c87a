using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>Lets sleepers lie. The solver would wake one that was laid out asleep on finding what it rests on.</summary>
internal sealed class SleeperFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => IsLooseAndAwake(proxyA) || IsLooseAndAwake(proxyB);

    private static bool IsLooseAndAwake(IDynamicTreeProxy piece) =>
        ((RigidBodyShape)piece).RigidBody is { IsActive: true, MotionType: MotionType.Dynamic };
}
