namespace Rustvale.Engine.Geometry;

// What shapes start from. Those given by their size are centred on the origin.
public sealed partial class Shape
{
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var half = new Vector3(width, height, depth) / 2;
        var plain = Skins.Box(half, 0);
        return new Shape(bevel > 0 ? Skins.Box(half, bevel) : plain, plain);
    }

    /// <summary>A box from one point to another, as a strut or a rail is.</summary>
    public static Shape Bar(Vector3 from, Vector3 to, float width, float height, float bevel = 0) =>
        Box(width, height, Vector3.Distance(from, to), bevel).Turned(Quaternion.Facing(to - from)).At((from + to) / 2);

    /// <summary>
    /// A round bar from one point to another. Its ends are open, for where they are hidden or too small to see.
    /// </summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 3) =>
        Lathe([(radius, 0), (radius, Vector3.Distance(from, to))], sides)
            .Turned(y: 180f / sides).Turned(x: 90).Turned(Quaternion.Facing(to - from)).At(from);

    /// <summary>A box whose top has another width and depth than its bottom.</summary>
    public static Shape Taper(float width, float height, float depth, float topWidth, float topDepth, float bevel = 0) =>
        Box(width, height, depth, bevel).Warped(point =>
            point * Vector3.Lerp(Vector3.One, new Vector3(topWidth / width, 1, topDepth / depth), point.Y / height + .5f));

    /// <summary>An upright cylinder.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 12, float bevel = 0)
    {
        var top = height / 2;
        return Lathe(
            [(0, -top), (radius - bevel, -top), (radius, bevel - top), (radius, top - bevel), (radius - bevel, top), (0, top)],
            sides);
    }

    public static Shape Cone(float radius, float height, int sides = 12, float topRadius = 0) =>
        Lathe([(0, -height / 2), (radius, -height / 2), (topRadius, height / 2), (0, height / 2)], sides);

    public static Shape Sphere(float radius, int sides = 10) =>
        Lathe(Profile.Arc(0, 0, radius, -90, 90, Math.Max(3, sides / 2)), sides);

    /// <summary>A faceted lump: a stone, a bush, the crown of a tree.</summary>
    public static Shape Blob(float radius, int seed, int sides = 7) => Sphere(radius, sides).Crumpled(radius * .18f, seed).Flat();

    /// <summary>
    /// Spins a profile around the Y axis. The outside is on the right as the profile is walked, so draw a wall upwards,
    /// and begin and end at radius zero for a closed solid.
    /// </summary>
    public static Shape Lathe(IReadOnlyList<(float Radius, float Y)> profile, int sides = 12) =>
        new(Skins.Lathe(profile, sides), Skins.Lathe(Profile.Simplified(profile), FewerSides(sides)));

    /// <summary>Gives an outline, which may be concave, a depth along Z.</summary>
    public static Shape Extrude(IReadOnlyList<(float X, float Y)> outline, float depth, float bevel = 0) =>
        new(Skins.Extrusion(outline, depth, bevel), Skins.Extrusion(Profile.Simplified(outline), depth, 0));

    /// <summary>A round bar along a path, with its corners rounded over the length <paramref name="bend"/>.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6, float bend = 0) => new(
        Skins.Tube(bend > 0 ? Profile.Rounded(path, bend) : path, radius, sides), Skins.Tube(path, radius, FewerSides(sides)));

    /// <summary>A closed solid through cross-sections that all have the same number of corners.</summary>
    public static Shape Loft(params IReadOnlyList<Vector3[]> sections) => new(Skins.Loft(sections));

    /// <summary>An upright rectangle seen only from +Z, where it shows a texture whole and the right way round.</summary>
    public static Shape Panel(float width, float height) => Polygon(
        new(-width / 2, -height / 2, 0), new(width / 2, -height / 2, 0),
        new(width / 2, height / 2, 0), new(-width / 2, height / 2, 0));

    /// <summary>One face, seen only from where its corners run clockwise.</summary>
    public static Shape Polygon(params Vector3[] corners) => new(new SkinBuilder().Add(corners).ToSkin());

    /// <summary>
    /// A smooth grid through the points given for u and v from 0 to 1. With u along X and v along Z it faces up.
    /// </summary>
    public static Shape Sheet(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        new(Skins.Sheet(columns, rows, pointAt));

    private static int FewerSides(int sides) => sides <= 6 ? Math.Min(sides, 4) : Math.Max(6, sides * 3 / 5);
}
