/*
 * Holds distant buildings as plain shapes: the pylon, church and works are built once and shared,
 * while House draws its colours from dice on each call. Walls and Chimney extend CELLAR below the
 * origin, and the pylon's legs start 2 below it. The pylon is modelled for one corner or face,
 * then mirrored and ringed to make the rest.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>Buildings that are only ever seen from afar. They reach below the origin, to stand on a slope.</summary>
internal static class Skyline
{
    private const float PYLON_HEIGHT = 30, CELLAR = 4;

    /// <summary>Where the cables hang on a pylon whose line runs along Z.</summary>
    public static readonly Vector3[] PylonArms = [new(-6, 21, 0), new(6, 21, 0)];

    /// <summary>
    /// PylonArms is read here, so it must stay declared above: static fields are set in textual
    /// order, and it would still be null.
    /// </summary>
    public static readonly Shape Pylon = Shape.Of(
            Shape.Rod(OnPylon(-2, 1), OnPylon(18, 1), .28f).Ring(4),
            Shape.Rod(OnPylon(18, 1), new(0, PYLON_HEIGHT, 0), .24f).Ring(4),
            Shape.Of(Brace(0, 7), Brace(7, 13), Brace(13, 18)).MirroredX().Ring(4),
            Shape.Of(CrossArm(PylonArms[0]), CrossArm(new(4.2f, 25.5f, 0))).MirroredX())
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

    public static Shape House(Random dice)
    {
        var walls = dice.OneOf(Palette.Cream, Palette.Cream, Paints.Ochre);
        // Set at 5.7, the panes stand .2 before the wall, whose front is at 5.5; Ring(2) repeats
        // them on the back.
        var windows = Shape.Panel(1.3f, 1.5f).Repeated(2, x: 3.2f).At(0, 3, 5.7f).Ring(2).Unlit();
        return Gabled(7, 5, 11, walls, roof: dice.OneOf(Palette.Brick, Palette.Rust, Finishes.Iron)) + windows;
    }

    private static Vector3 OnPylon(float height, float side)
    {
        // The legs close in as they rise: 3.4 from the axis at the ground, .97 at a height of 18.
        var reach = 3.4f - height * .135f;
        return new Vector3(reach * side, height, reach);
    }

    private static Shape Brace(float from, float to) => Shape.Rod(OnPylon(from, -1), OnPylon(to, 1), .15f);

    private static Shape CrossArm(Vector3 tip) =>
        Shape.Rod(tip, tip with { X = 0 }, .2f) + Shape.Rod(tip, new(0, tip.Y + 2.2f, 0), .17f);

    /// <summary>
    /// A height of 9 makes a box 13 tall centred at 2.5, so it runs from -4 to 9.
    /// </summary>
    private static Shape Walls(float width, float height, float depth, Color color) =>
        Shape.Box(width, height + CELLAR, depth).At(0, (height - CELLAR) / 2, 0).Painted(color, Surface.Plain);

    private static Shape Gabled(float width, float height, float depth, Color walls, Color roof) =>
        Walls(width, height, depth, walls)
        + Shape.Extrude([(-width * .56f, height), (width * .56f, height), (0, height + width * .45f)], depth + .6f)
            .Painted(roof, Surface.Plain);

    /// <summary>
    /// The cream bands centre 2 and 6 below the top: at 42 and 38 on a chimney of 44.
    /// </summary>
    private static Shape Chimney(float height) =>
        Shape.Lathe([(2.4f, -CELLAR), (1.4f, height)], sides: 7).Painted(Palette.Brick, Surface.Plain)
        + Shape.Lathe([(1.75f, -1), (1.7f, 1)], sides: 7).Repeated(2, y: 4).At(0, height - 4, 0)
            .Painted(Palette.Cream, Surface.Plain);
}
