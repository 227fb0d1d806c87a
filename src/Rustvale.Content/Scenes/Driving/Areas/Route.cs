using Rustvale.Content.Models.Areas;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>
/// A road of a place to drive to: a smooth curve through the points it was laid out by, in metres east (X) and north
/// (Y) of the place's south-west corner, with its width. A closed one is a loop.
/// </summary>
public sealed record Route
{
    public Route(float width, bool closed, params Vector2[] through)
    {
        Width = width;
        Points = AreaKit.Smooth(through, closed);
    }

    public float Width { get; }

    /// <summary>The middle of the road, every few metres along it.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    public float Length => AreaKit.Length(Points);

    /// <summary>Standing on the road this far along it, facing the way it runs.</summary>
    public Spot At(float metres)
    {
        for (var i = 0; i < Points.Count - 1; i++)
        {
            var span = Vector2.Distance(Points[i], Points[i + 1]);
            if (metres <= span || i == Points.Count - 2)
            {
                var heading = Points[i + 1] - Points[i];
                var at = Vector2.Lerp(Points[i], Points[i + 1], Math.Clamp(metres / span, 0, 1));
                return new Spot(at.X, at.Y, float.Atan2(heading.X, heading.Y) * 180 / MathF.PI);
            }

            metres -= span;
        }

        throw new InvalidOperationException("A route has at least two points.");
    }
}
