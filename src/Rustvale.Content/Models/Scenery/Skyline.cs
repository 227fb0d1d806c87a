using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>Buildings that are only ever seen from afar. They reach below the origin, to stand on a slope.</summary>
internal static class Skyline
{
    private const float PYLON_HEIGHT = 30, CELLAR = 4;

    /// <summary>Where the cables hang on a pylon whose line runs along Z.</summary>
    public static readonly Vector3[] PylonArms = [new(-6, 20, 0), new(6, 20, 0), new(-4.5f, 25, 0), new(4.5f, 25, 0)];

    public static readonly Shape Pylon = Shape.Of(
        Shape.Of(
            Strut(OnPylon(-2, 1), OnPylon(18, 1), .26f), Strut(OnPylon(18, 1), new(0, PYLON_HEIGHT, 0), .22f),
            Shape.Of(new[] { (0, 7), (7, 13), (13, 18) }.Select(storey => Strut(OnPylon(storey.Item1, -1), OnPylon(storey.Item2, 1), .14f)))
                .MirroredX()).Ring(4),
        Shape.Of(PylonArms.Select(arm => Strut(arm, arm with { X = 0 }, .18f) + Strut(arm, new(0, arm.Y + 2.2f, 0), .16f))))
        .Painted(Finishes.Iron, Surface.Plain);

    public static readonly Shape Church =
    [
        Gabled(10, 9, 22, Paints.Stone.Lighter(.3f), Finishes.Iron),
        Walls(6, 20, 6, Paints.Stone.Lighter(.3f)).At(0, 0, 13),
        Shape.Cone(4.4f, 14, sides: 4).Turned(y: 45).At(0, 27, 13).Painted(Palette.Teal, Surface.Plain),
    ];

    public static readonly Shape Works =
    [
        Gabled(12, 11, 26, Palette.Brick, Finishes.Iron).Repeated(3, x: 12),
        Shape.Panel(2, 4).Repeated(3, x: 3.4f).Repeated(3, x: 12).At(0, 7, 13.3f).Unlit(),
        Chimney(44).At(23, 0, 0), Chimney(35).At(30, 0, 5),
    ];

    public static Shape House(Random dice) =>
        Gabled(7, 5, 11, dice.OneOf(Palette.Cream, Palette.Cream, Paints.Ochre), dice.OneOf(Palette.Brick, Palette.Rust, Finishes.Iron))
        + Shape.Panel(1.3f, 1.5f).Repeated(2, x: 3.2f).At(0, 3, 5.7f).Ring(2).Unlit();

    private static Vector3 OnPylon(float height, float side)
    {
        var reach = 3.4f - height * .135f;
        return new Vector3(reach * side, height, reach);
    }

    private static Shape Strut(Vector3 from, Vector3 to, float radius) =>
        Shape.Lathe([(radius, 0), (radius, Vector3.Distance(from, to))], sides: 3).Turned(x: 90).Turned(Quaternion.Facing(to - from)).At(from);

    private static Shape Walls(float width, float height, float depth, Color color) =>
        Shape.Box(width, height + CELLAR, depth).At(0, (height - CELLAR) / 2, 0).Painted(color, Surface.Plain);

    private static Shape Gabled(float width, float height, float depth, Color walls, Color roof) =>
        Walls(width, height, depth, walls)
        + Shape.Extrude([(-width * .56f, height), (width * .56f, height), (0, height + width * .45f)], depth + .6f).Painted(roof, Surface.Plain);

    private static Shape Chimney(float height) =>
        Shape.Lathe([(2.4f, -CELLAR), (1.4f, height)], sides: 7).Painted(Palette.Brick, Surface.Plain)
        + Shape.Lathe([(1.75f, -1), (1.7f, 1)], sides: 7).Repeated(2, y: 4).At(0, height - 4, 0).Painted(Palette.Cream, Surface.Plain);
}
