namespace Rustvale.Engine.Animation;

/// <summary>The curves that one clip has for one property.</summary>
internal sealed record Track(AnimatedProperty Property, Curve? X, Curve? Y, Curve? Z)
{
    public Vector3 Evaluate(float time) => new(Along(X, time), Along(Y, time), Along(Z, time));

    private float Along(Curve? axis, float time) => axis?.Evaluate(time) ?? Property.Rest;
}
