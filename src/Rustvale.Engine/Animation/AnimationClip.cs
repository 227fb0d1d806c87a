using System.Collections.Immutable;
using Rustvale.Engine.Scenes;
using static Rustvale.Engine.Animation.AnimatedProperty;

namespace Rustvale.Engine.Animation;

/// <summary>
/// A motion of named objects, and one state of an animator. Its curves take seconds and give a change from the pose that the
/// object has without animation; what a clip leaves out returns to that pose. A clip that does not loop holds its end.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Stands for the animator's own object where a name is asked for.</summary>
    public const string SELF = "";

    private const float INSTANT = 1e-4f;

    private static readonly Action<GameObject, float> SetActive = (gameObject, shown) => gameObject.Active = shown > 0.5f;

    public AnimationClip(string name, float seconds = 0, bool loops = false)
    {
        if (loops ? seconds <= 0 : seconds < 0)
            throw new ArgumentException($"{name} cannot last {seconds} seconds.", nameof(seconds));
        (Name, Length, Loops) = (name, seconds, loops);
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loops { get; }

    internal ImmutableArray<Track> Tracks { get; private init; } = [];

    /// <summary>In order of time.</summary>
    internal ImmutableArray<(float Time, string Name)> Events { get; private init; } = [];

    /// <summary>A copy that also shifts an object, in metres along its parent's axes.</summary>
    public AnimationClip Moving(string objectName, Curve? x = null, Curve? y = null, Curve? z = null) =>
        With(new Track(new(objectName, Kinds.Position), x, y, z));

    /// <summary>A copy that also turns an object, in degrees about its own axes.</summary>
    public AnimationClip Turning(string objectName, Curve? x = null, Curve? y = null, Curve? z = null) =>
        With(new Track(new(objectName, Kinds.Rotation), x, y, z));

    /// <summary>A copy that also multiplies an object's scale.</summary>
    public AnimationClip Scaling(string objectName, Curve? x = null, Curve? y = null, Curve? z = null) =>
        With(new Track(new(objectName, Kinds.Scale), x, y, z));

    /// <summary>A copy in which an object is active for a while, or throughout. At all other times it is inactive.</summary>
    public AnimationClip Showing(string objectName, float from = 0, float until = float.PositiveInfinity)
    {
        var end = Math.Min(until, Length + 1);
        return Driving(objectName, SetActive, Curve.Linear((from - INSTANT, 0), (from, 1), (end - INSTANT, 1), (end, 0)));
    }

    /// <summary>A copy that also drives any number, which is 0 at rest. Clips that drive the same one share one setter.</summary>
    public AnimationClip Driving(string objectName, Action<GameObject, float> setter, Curve value) =>
        With(new Track(new(objectName, Kinds.Other, setter), value, null, null));

    /// <summary>A copy that also raises an event, so many seconds in, or else at its end.</summary>
    public AnimationClip Raising(string eventName, float? at = null) => at < 0 || at > Length
        ? throw new ArgumentException($"{Name} is not playing after {at} seconds, so it would never raise {eventName}.")
        : new(Name, Length, Loops) { Tracks = Tracks, Events = [.. Events.Add((at ?? Length, eventName)).OrderBy(e => e.Time)] };

    /// <summary>Begins a transition from this state to another.</summary>
    public Transition To(AnimationClip next) => new(this, next);

    public override string ToString() => Name;

    private AnimationClip With(Track track) => Tracks.Any(other => other.Property == track.Property)
        ? throw new ArgumentException($"{Name} animates {track.Property} twice.")
        : new(Name, Length, Loops) { Tracks = Tracks.Add(track), Events = Events };
}
