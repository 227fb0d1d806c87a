using Rustvale.Engine.Geometry;
using Rustvale.Game.World;

namespace Rustvale.Content.Models;

/// <summary>
/// The open steel bins that the yard sells into, one to a material: its colour all over, its symbol on the raised lid and
/// its name on the front. Each stands on the origin with its front towards +Z.
/// </summary>
public static class Bins
{
    public const float WIDTH = 2, DEPTH = 1.4f, HEIGHT = 1.05f;

    private const float WALL = .1f, FLOOR = .16f, LID = 1.25f, LID_TILT = 16;

    /// <summary>The room inside, from just above the floor to a little over the rim, in the bin's space.</summary>
    public static Bounds Mouth { get; } =
        new(new(WALL - WIDTH / 2, FLOOR + .1f, WALL - DEPTH / 2), new(WIDTH / 2 - WALL, HEIGHT + .35f, DEPTH / 2 - WALL));

    public static Structure Bin(InteractableMaterials material)
    {
        var paint = MaterialMarks.ColorOf(material);
        const float SIDE = HEIGHT - FLOOR, RIB = SIDE - .1f;
        var walls = Shape.Of(
            Shape.Box(WIDTH, SIDE, WALL, bevel: .02f).At(0, SIDE / 2, (DEPTH - WALL) / 2).MirroredZ(),
            Shape.Box(WALL, SIDE, DEPTH - 2 * WALL, bevel: .02f).At((WIDTH - WALL) / 2, SIDE / 2, 0).MirroredX());
        var rim = Shape.Of(
            Shape.Box(WIDTH + .06f, .07f, .09f, bevel: .015f).At(0, 0, (DEPTH - WALL) / 2).MirroredZ(),
            Shape.Box(.09f, .07f, DEPTH, bevel: .015f).At((WIDTH - WALL) / 2, 0, 0).MirroredX());
        var ribs = Shape.Of(
            Shape.Box(.07f, RIB, .05f).Repeated(3, x: .62f).At(0, RIB / 2, DEPTH / 2 + .02f).MirroredZ(),
            Shape.Box(.05f, RIB, .07f).At(WIDTH / 2 + .02f, RIB / 2, 0).MirroredX());
        var lid = Shape.Box(WIDTH - .04f, LID, .05f, bevel: .015f).At(0, LID / 2, 0) + Shape.Box(WIDTH - .2f, .06f, .07f)
            .Repeated(2, y: LID - .3f).At(0, LID / 2, -.05f);
        Shape bin =
        [
            (walls.At(0, FLOOR, 0) + rim.At(0, HEIGHT - .03f, 0)).Enamelled(paint, wear: .14f).RustingUpTo(.45f),
            ribs.At(0, FLOOR + .05f, 0).Enamelled(paint.Darker(.12f), wear: .2f),
            Shape.Box(WIDTH - 2 * WALL, .04f, DEPTH - 2 * WALL).At(0, FLOOR - .02f, 0).Rusted(),
            Shape.Box(.14f, FLOOR, DEPTH - .1f).At(WIDTH / 2 - .3f, FLOOR / 2, 0).MirroredX().CastIron(),
            Shape.Box(WIDTH - .5f, .1f, .12f).At(0, FLOOR - .06f, 0).Repeated(2, z: DEPTH - .4f).CastIron(),
            Shape.Cylinder(.035f, WIDTH - .1f, sides: 6).Turned(z: 90).At(0, HEIGHT + .02f, -DEPTH / 2 - .02f).CastIron(),
            Hinged(lid).Enamelled(paint.Darker(.08f), wear: .18f),
        ];

        var symbol = new Sign("") { Symbol = MaterialMarks.SymbolOf(material), Ground = Palette.Cream, Ink = paint.Darker(.1f) };
        var label = new Sign(material.ToString().ToUpperInvariant())
        {
            Symbol = MaterialMarks.SymbolOf(material),
            Ground = Palette.Cream,
            Ink = paint.Darker(.15f),
        };
        return new Structure($"{material} bin", bin.ToMesh())
        {
            Boxes =
            [
                Structure.Block(WIDTH, FLOOR, DEPTH),
                Structure.Block(WIDTH, HEIGHT, WALL + .04f, z: (DEPTH - WALL) / 2),
                Structure.Block(WIDTH, HEIGHT, WALL + .04f, z: (WALL - DEPTH) / 2),
                Structure.Block(WALL + .04f, HEIGHT, DEPTH, x: (WIDTH - WALL) / 2),
                Structure.Block(WALL + .04f, HEIGHT, DEPTH, x: (WALL - WIDTH) / 2),
            ],
            Hulls = [LidHull()],
            DetailRadius = .8f,
            Parts =
            [
                symbol.On(Shape.Panel(.8f, .8f), face => Hinged(face.At(0, LID / 2 + .05f, .03f))),
                label.On(Shape.Panel(1.2f, .34f), face => face.At(0, .62f, DEPTH / 2 + .055f)),
            ],
        };
    }

    private static readonly Vector3 Hinge = new(0, HEIGHT + .02f, -DEPTH / 2 - .06f);

    // The lid stands open, leant back a little past upright on the hinge along the back of the rim.
    private static Shape Hinged(Shape lid) => lid.Turned(x: -LID_TILT).At(Hinge);

    private static Vector3[] LidHull()
    {
        var turn = Quaternion.Euler(-LID_TILT, 0, 0);
        return [.. from x in new[] { -WIDTH / 2, WIDTH / 2 } from y in new[] { 0, LID } from z in new[] { -.05f, .05f }
            select Hinge + turn * new Vector3(x, y, z)];
    }
}
