namespace Rustvale.Engine.Geometry;

// Moving, copying and bending. Turning, scaling and mirroring are about the origin.
public sealed partial class Shape
{
    /// <summary>Moves the shape by the offset.</summary>
    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    public Shape Turned(float x = 0, float y = 0, float z = 0) => Turned(Quaternion.Euler(x, y, z));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Stretches the shape. A negative factor flips it, and it still faces outwards.</summary>
    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Lifts or lowers the shape until its lowest point is at height zero.</summary>
    public Shape Grounded() => At(0, -Bounds.Min.Y, 0);

    /// <summary>The shape and its mirror image, left and right.</summary>
    public Shape MirroredX() => this + Scaled(-1, 1, 1);

    /// <summary>The shape and its mirror image, front and back.</summary>
    public Shape MirroredZ() => this + Scaled(1, 1, -1);

    /// <summary>A row of copies, one step apart, with its middle where the shape is.</summary>
    public Shape Repeated(int count, float x = 0, float y = 0, float z = 0) =>
        Of(Enumerable.Range(0, count).Select(i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f))));

    /// <summary>Copies turned evenly around the Y axis.</summary>
    public Shape Ring(int count) => Of(Enumerable.Range(0, count).Select(i => Turned(y: 360f * i / count)));

    /// <summary>Many shapes, each made and placed by dice that fall the same way for the same seed.</summary>
    public static Shape Scatter(int count, int seed, Func<Random, Shape> make)
    {
        var dice = new Random(seed);
        return Of(Enumerable.Range(0, count).Select(_ => make(dice)));
    }

    /// <summary>Copies strewn over level ground around the origin, each turned and sized a little differently.</summary>
    public Shape Scattered(int count, float width, float depth, int seed) => Scatter(count, seed, dice =>
        Scaled(dice.Between(.75f, 1.25f))
            .Turned(y: dice.Between(0, 360))
            .At(dice.Between(-width, width) / 2, 0, dice.Between(-depth, depth) / 2));

    /// <summary>Moves every corner to where the function says. Faces stay straight between their corners.</summary>
    public Shape Warped(Func<Vector3, Vector3> warp) => Each(piece => piece.Warped(warp));

    /// <summary>Pushes in the corners around a point, less and less out to the radius.</summary>
    public Shape Dented(Vector3 at, float radius, Vector3 push) =>
        Warped(point => point + push * MathF.Max(0, 1 - Vector3.DistanceSquared(point, at) / (radius * radius)));

    /// <summary>Knocks every corner up to an amount out of place. Corners that met still meet.</summary>
    public Shape Crumpled(float amount, int seed = 0) => Warped(point => point + Dice.At(point, seed) * amount);

    private Shape Transformed(Matrix4x4 matrix) => Each(piece => piece with { Placement = piece.Placement * matrix });
}
