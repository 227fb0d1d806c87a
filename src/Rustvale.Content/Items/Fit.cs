using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;

namespace Rustvale.Content.Items;

/// <summary>Ways to fit one plain collider to the bounds of a model, so that the two cannot drift apart.</summary>
internal static class Fit
{
    public static Collider Box(Bounds model) => BoxCollider.Around(model);

    /// <summary>A box between two heights, which leaves out an aerial or a curled corner.</summary>
    public static Func<Bounds, Collider> BoxBetween(float bottom, float top) =>
        model => Box(new Bounds(model.Min with { Y = bottom }, model.Max with { Y = top }));

    /// <summary>An upright cylinder around the origin.</summary>
    public static Collider Drum(Bounds model) =>
        new CylinderCollider { Center = new(0, model.Center.Y, 0), Radius = -model.Min.Z, Height = model.Size.Y };

    /// <summary>A cylinder that lies along Z.</summary>
    public static Collider Roller(Bounds model) => new CylinderCollider
    {
        Center = model.Center,
        Rotation = Quaternion.Euler(90, 0, 0),
        Radius = model.Size.Y / 2,
        Height = model.Size.Z,
    };

    /// <summary>A square base that narrows to a blunt tip.</summary>
    public static Collider Pyramid(Bounds model)
    {
        const float TIP = .12f;

        Vector3[] corners = [new(1, 0, 1), new(1, 0, -1), new(-1, 0, 1), new(-1, 0, -1)];
        return new HullCollider(corners
            .Select(corner => corner * model.Max)
            .SelectMany(foot => new[] { foot, foot * TIP + Vector3.Up * model.Max.Y }));
    }
}
