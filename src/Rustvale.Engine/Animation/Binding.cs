using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using static Rustvale.Engine.Animation.AnimatedProperty;

namespace Rustvale.Engine.Animation;

/// <summary>Lays one animated property over a real object, and gives way to other code that sets the same one.</summary>
internal sealed class Binding(AnimatedProperty property, GameObject target)
{
    private readonly Vector3 rest = new(property.Rest);
    private Track? track;
    private Vector3? shown;
    private Vector3 fadeFrom;

    // The pose without animation, and the pose as last animated. A change from the latter was somebody else's doing.
    private Pose plain;
    private Pose? written;

    /// <summary>Switches to a clip, remembering where the last one was left.</summary>
    public void Follow(AnimationClip clip)
    {
        track = clip.Tracks.FirstOrDefault(candidate => candidate.Property == property);
        fadeFrom = shown ?? rest;

        // A wheel that stopped at 350 degrees goes on by ten, not back by all of them.
        if (property.Kind == Kinds.Rotation)
            fadeFrom -= 360 * Vector3.Round((fadeFrom - ValueAt(0)) / 360);
    }

    public void Show(float time, float weight)
    {
        var value = weight < 1 ? Vector3.Lerp(fadeFrom, ValueAt(time), weight) : ValueAt(time);
        if (value == shown && (value == rest || property.Kind == Kinds.Other))
            return;

        shown = value;
        if (property.Setter is { } setter)
            setter(target, value.X);
        else
            ShowInPose(value);
    }

    private Vector3 ValueAt(float time) => track?.Evaluate(time) ?? rest;

    private void ShowInPose(Vector3 value)
    {
        var pose = target.LocalPose;
        plain = new Pose(
            pose.Position == written?.Position ? plain.Position : pose.Position,
            pose.Rotation == written?.Rotation ? plain.Rotation : pose.Rotation,
            pose.Scale == written?.Scale ? plain.Scale : pose.Scale);

        written = target.LocalPose = property.Kind switch
        {
            Kinds.Position => pose with { Position = plain.Position + value },
            Kinds.Rotation => pose with { Rotation = plain.Rotation * Quaternion.Euler(value) },
            _ => pose with { Scale = plain.Scale * value },
        };
    }
}
