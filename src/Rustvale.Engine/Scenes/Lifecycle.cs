/*
 * Queues components to start and actions for the end of the frame, and holds the step lists.
 * Component.Refresh sends an unstarted component to StartSoon; RunStarts then has it join the
 * lists just before its OnStart. Once started, it is switched on and off through Join and Leave
 * directly.
 */
using Rustvale.Engine.Animation;

namespace Rustvale.Engine.Scenes;

/// <summary>Keeps track of who is due to start, to step and to be destroyed.</summary>
internal sealed class Lifecycle(Application app)
{
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<Action> destructions = new();

    public StepList<IPhysicsStep> PhysicsSteps { get; } = new(app, member => member.OnPhysicsStep());
    public StepList<IFrameStep> FrameSteps { get; } = new(app, member => member.OnFrame());
    public StepList<Animator> Animations { get; } = new(app, animator => animator.Advance());
    public StepList<ILateStep> LateSteps { get; } = new(app, member => member.OnLateFrame());

    public void StartSoon(Component component) => unstarted.Enqueue(component);

    public void RunStarts()
    {
        // A component switched off and on while queued is here twice; its started flag makes the
        // second turn do nothing.
        while (unstarted.TryDequeue(out var component))
            component.StartIfDue();
    }

    public void Join(Component component)
    {
        PhysicsSteps.Add(component);
        FrameSteps.Add(component);
        Animations.Add(component);
        LateSteps.Add(component);
    }

    public void Leave(Component component)
    {
        PhysicsSteps.Remove(component);
        FrameSteps.Remove(component);
        Animations.Remove(component);
        LateSteps.Remove(component);
    }

    public void AtEndOfFrame(Action destruction) => destructions.Enqueue(destruction);

    public void RunDestructions()
    {
        // A destruction queued by another one still runs in this pass.
        while (destructions.TryDequeue(out var destroy))
            destroy();
    }
}
