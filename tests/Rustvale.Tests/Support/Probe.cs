using Rustvale.Engine.Scenes;

namespace Rustvale.Tests.Support;

/// <summary>A component that writes each step it is given into a shared list, as "name step".</summary>
public sealed class Probe(string name, List<string> steps) : Component, IPhysicsStep, IFrameStep, ILateStep
{
    /// <summary>Runs in each step, which it is told by name.</summary>
    public Action<string>? During { get; set; }

    public void OnPhysicsStep() => Note("physics");

    public void OnFrame() => Note("frame");

    public void OnLateFrame() => Note("late");

    protected override void OnCreate() => Note("create");

    protected override void OnStart() => Note("start");

    protected override void OnEnable() => Note("enable");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        steps.Add($"{name} {step}");
        During?.Invoke(step);
    }
}
