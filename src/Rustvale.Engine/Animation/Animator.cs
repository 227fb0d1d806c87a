using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Animation;

/// <summary>
/// Plays a controller on its object and those below it. Disabled, it holds its state and its pose and keeps what it is told.
/// A name that the controller does not know is refused, so that a slip cannot leave the game waiting for ever.
/// </summary>
public sealed class Animator(AnimatorController controller) : Component
{
    // States that hand over to each other in no time at all must not hang the frame.
    private const int MOST_TRANSITIONS_A_FRAME = 16;

    private readonly HashSet<string> triggers = [];
    private readonly HashSet<string> switches = [];
    private readonly Dictionary<string, Action> handlers = [];
    private Binding[] bindings = [];
    private float time;
    private int eventsRaised;
    private (float Elapsed, float Seconds) fade;
    private bool resting;

    public AnimatorController Controller => controller;
    public AnimationClip State { get; private set; } = controller.Start;

    /// <summary>Calls the handler whenever a clip raises the event, with the objects posed as at that very moment.</summary>
    public Animator On(string eventName, Action handler)
    {
        handlers[Known(eventName, controller.Events, "event")] = handlers.GetValueOrDefault(eventName) + handler;
        return this;
    }

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => resting &= !triggers.Add(Known(name, controller.Triggers, "trigger"));

    public void SetSwitch(string name, bool isOn)
    {
        Known(name, controller.Switches, "switch");
        var changed = isOn ? switches.Add(name) : switches.Remove(name);
        resting &= !changed;
    }

    protected override void OnCreate()
    {
        bindings = [.. controller.Properties.Select(property => new Binding(property, ObjectNamed(property.ObjectName)))];
        Enter(State, fadeSeconds: 0);
    }

    /// <summary>Plays a frame's time, stopping at every event and exit on the way so that a long frame skips none.</summary>
    internal void Advance()
    {
        if (resting)
            return;

        var remaining = Time.Delta;
        for (var transitions = 0; IsRunning && transitions < MOST_TRANSITIONS_A_FRAME;)
        {
            if (eventsRaised < State.Events.Length && State.Events[eventsRaised].Time <= time)
            {
                Raise(State.Events[eventsRaised++].Name);
            }
            else if (OpenExit() is { } exit)
            {
                Take(exit);
                transitions++;
            }
            else if (remaining > 0)
            {
                remaining -= PlayToNextStop(remaining);
            }
            else
            {
                resting = !State.Loops && time == State.Length && fade.Elapsed >= fade.Seconds;
                Show();
                return;
            }
        }
    }

    private string Known(string name, IReadOnlySet<string> names, string kind) => names.Contains(name)
        ? name
        : throw new ArgumentException($"The animator that starts in {controller.Start} has no {kind} named {name}.");

    private GameObject ObjectNamed(string name) => name == AnimationClip.SELF
        ? GameObject
        : GameObject.FindObject(name) ?? throw new InvalidOperationException($"{GameObject} has no {name} to animate.");

    private void Raise(string eventName)
    {
        Show();
        foreach (var handler in Delegate.EnumerateInvocationList(handlers.GetValueOrDefault(eventName)))
            App.Guard(handler, call => call());
    }

    private Transition? OpenExit()
    {
        foreach (var exit in controller.ExitsOf(State))
        {
            if (IsOpen(exit))
                return exit;
        }

        return null;
    }

    private bool IsOpen(Transition exit)
    {
        foreach (var (name, isOn) in exit.Switches)
        {
            if (switches.Contains(name) != isOn)
                return false;
        }

        return (exit.Trigger is null || triggers.Contains(exit.Trigger))
            && (exit.ExitTime is not { } exitTime || (State.Loops ? time == exitTime : time >= exitTime));
    }

    private void Take(Transition exit)
    {
        Show();
        if (exit.Trigger is not null)
            triggers.Remove(exit.Trigger);
        Enter(exit.To, exit.FadeSeconds);
    }

    private void Enter(AnimationClip state, float fadeSeconds)
    {
        (State, time, eventsRaised, fade) = (state, 0, 0, (0, fadeSeconds));
        foreach (var binding in bindings)
            binding.Follow(state);
    }

    /// <summary>Plays at most so many seconds, and says how many it took.</summary>
    private float PlayToNextStop(float seconds)
    {
        if (time == State.Length && State.Loops)
        {
            (time, eventsRaised) = (0, 0);
            return 0;
        }

        var stop = eventsRaised < State.Events.Length ? State.Events[eventsRaised].Time : State.Length;
        foreach (var exit in controller.ExitsOf(State))
        {
            if (exit.ExitTime > time)
                stop = Math.Min(stop, exit.ExitTime.Value);
        }

        // At its end a clip stands still for as long as it is asked to, while a fade into it may go on.
        var played = time < stop ? Math.Min(seconds, stop - time) : seconds;
        time = played < stop - time ? Math.Min(time + played, stop) : stop;
        fade.Elapsed += played;
        return played;
    }

    private void Show()
    {
        var weight = fade.Elapsed < fade.Seconds ? Curve.EaseInOut.Evaluate(fade.Elapsed / fade.Seconds) : 1;
        foreach (var binding in bindings)
            binding.Show(time, weight);
    }
}
