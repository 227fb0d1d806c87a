/*
 * Works out once, from a start clip and a list of transitions, all that an Animator asks for while
 * it plays. The states are the start and every transition's target, and the exits, properties and
 * names are gathered from them and the transitions. Nothing changes after construction; what is
 * playing is kept by the Animator.
 */
using System.Collections.Frozen;

namespace Rustvale.Engine.Animation;

/// <summary>A state machine whose states are clips. Where several transitions could be taken, the first one listed is.</summary>
public sealed class AnimatorController
{
    private readonly FrozenDictionary<AnimationClip, Transition[]> exits;

    public AnimatorController(AnimationClip start, params Transition[] transitions)
    {
        Start = start;
        var states = transitions.Select(transition => transition.To).Prepend(start).ToHashSet();
        if (transitions.FirstOrDefault(transition => transition.From is { } from && !states.Contains(from)) is { } stray)
            throw new ArgumentException($"No transition leads to {stray.From}.", nameof(transitions));

        // Filtering keeps the listed order, on which the choice between open exits rests.
        exits = states.ToFrozenDictionary(state => state, state => transitions.Where(way => Leaves(way, state)).ToArray());
        Properties = [.. states.SelectMany(state => state.Tracks, (_, track) => track.Property).Distinct()];
        Events = states.SelectMany(state => state.Events, (_, raised) => raised.Name).ToFrozenSet();
        Triggers = transitions.Select(transition => transition.Trigger).OfType<string>().ToFrozenSet();
        Switches = transitions.SelectMany(transition => transition.Switches, (_, needed) => needed.Name).ToFrozenSet();
    }

    public IReadOnlySet<string> Events { get; }
    public IReadOnlySet<string> Triggers { get; }
    public IReadOnlySet<string> Switches { get; }

    internal AnimationClip Start { get; }
    internal AnimatedProperty[] Properties { get; }

    internal Transition[] ExitsOf(AnimationClip state) => exits[state];

    /// <summary>
    /// Without a From, a transition leaves every state, but re-enters its own target only on a
    /// trigger, which is used up; otherwise it could restart that clip endlessly.
    /// </summary>
    private static bool Leaves(Transition transition, AnimationClip state) =>
        transition.From is null ? transition.To != state || transition.Trigger is not null : transition.From == state;
}
