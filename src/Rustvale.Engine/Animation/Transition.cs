using System.Collections.Immutable;

namespace Rustvale.Engine.Animation;

/// <summary>A way from one state to another, taken once all of its conditions hold.</summary>
public sealed record Transition
{
    internal Transition(AnimationClip? from, AnimationClip to) => (From, To) = (from, to);

    internal AnimationClip? From { get; }
    internal AnimationClip To { get; }
    internal string? Trigger { get; private init; }
    internal ImmutableArray<(string Name, bool IsOn)> Switches { get; private init; } = [];
    internal float? ExitTime { get; private init; }
    internal float FadeSeconds { get; private init; }

    /// <summary>Begins a transition out of any state. Only a trigger makes it restart the state that it leads to.</summary>
    public static Transition FromAnyTo(AnimationClip next) => new(null, next);

    /// <summary>Needs a trigger, and uses it up.</summary>
    public Transition On(string trigger) => this with { Trigger = trigger };

    public Transition When(string switchName) => this with { Switches = Switches.Add((switchName, true)) };

    public Transition Unless(string switchName) => this with { Switches = Switches.Add((switchName, false)) };

    /// <summary>Waits until the clip has played this far. A loop can be left only at that moment of each round.</summary>
    public Transition After(float seconds) => From is not null && seconds >= 0 && seconds <= From.Length
        ? this with { ExitTime = seconds }
        : throw new ArgumentException($"The way to {To} cannot wait for {seconds} seconds of {From?.Name ?? "any state"}.");

    public Transition AtEnd() => After(From?.Length ?? 0);

    /// <summary>Blends from the pose at which the old clip was left into the new clip, instead of jumping.</summary>
    public Transition Fading(float seconds) => this with { FadeSeconds = seconds };
}
