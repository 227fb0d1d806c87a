using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Animation;

/// <summary>One thing that clips change about the object of some name.</summary>
internal sealed record AnimatedProperty(string ObjectName, AnimatedProperty.Kinds Kind, Action<GameObject, float>? Setter = null)
{
    public enum Kinds
    {
        Position,
        Rotation,
        Scale,
        Other,
    }

    /// <summary>The value, on every axis, that leaves the object as it was built.</summary>
    public float Rest => Kind == Kinds.Scale ? 1 : 0;
}
