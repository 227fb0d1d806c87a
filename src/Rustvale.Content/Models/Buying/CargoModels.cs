using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The cargo container that is bought for what is in it: a twenty-foot box, hollow, with its two doors at the front as
/// pieces of their own, each standing on its hinge at the origin.
/// </summary>
public static class CargoModels
{
    public const float WIDTH = 2.44f, LENGTH = 6.06f, HEIGHT = 2.59f;

    /// <summary>How thick the walls, floor and roof are, for the solids that match them.</summary>
    public const float WALL = .1f;

    public const float DOOR_WIDTH = WIDTH / 2 - .09f, DOOR_HEIGHT = HEIGHT - .34f;

    /// <summary>The height of the floor inside, over its steel bearers.</summary>
    public const float FLOOR = .18f;

    /// <summary>The box without its doors, in a paint. Boxes are placed by their middles.</summary>
    public static Shape Body(Color paint)
    {
        var frame = Shape.Of(
            Shape.Box(.17f, HEIGHT, .17f).At(WIDTH / 2 - .085f, HEIGHT / 2, LENGTH / 2 - .085f).MirroredX().MirroredZ(),
            Shape.Box(.14f, .16f, LENGTH - .1f).Repeated(2, x: WIDTH - .15f).Repeated(2, y: HEIGHT - .17f).At(0, HEIGHT / 2, 0),
            Shape.Box(WIDTH - .1f, .18f, .14f).Repeated(2, z: LENGTH - .15f).Repeated(2, y: HEIGHT - .2f).At(0, HEIGHT / 2, 0));
        var walls = Shape.Of(
            Shape.Box(WALL, HEIGHT - .1f, LENGTH - .16f).At(WIDTH / 2 - WALL / 2 - .02f, HEIGHT / 2, 0).MirroredX(),
            Shape.Box(WIDTH - .12f, HEIGHT - .1f, WALL).At(0, HEIGHT / 2, -LENGTH / 2 + WALL / 2 + .04f),
            Shape.Box(WIDTH - .12f, WALL, LENGTH - .16f).At(0, HEIGHT - WALL / 2 - .04f, 0));
        var floor = Shape.Box(WIDTH - 2 * WALL - .06f, .03f, LENGTH - 2 * WALL).At(0, FLOOR - .015f, .02f).Timber(.25f)
            + Shape.Box(.06f, .02f, LENGTH - .4f).Repeated(5, x: .42f).At(0, FLOOR + .005f, 0).Timber(.4f);
        return Shape.Of(
            walls.Corrugated(paint, wear: .3f),
            Shape.Box(WIDTH - .12f, FLOOR - .03f, LENGTH - .16f).At(0, (FLOOR - .03f) / 2, 0).CastIron(),
            floor,
            frame.Enamelled(paint.Darker(.12f), wear: .35f),
            // The gaskets around the doorway, which show when the doors stand open.
            Shape.Box(WIDTH - .3f, .05f, .05f).Repeated(2, y: DOOR_HEIGHT).At(0, FLOOR + DOOR_HEIGHT / 2, LENGTH / 2 - .07f)
                .Rubber());
    }

    /// <summary>A door of the left (negative X) side, its hinge on the origin, closing along +X; its foot is at 0.</summary>
    public static Shape LeftDoor(Color paint)
    {
        const float MIDDLE = DOOR_HEIGHT / 2;
        var leaf = Shape.Box(DOOR_WIDTH, DOOR_HEIGHT, .05f).At(DOOR_WIDTH / 2, MIDDLE, 0)
            .Corrugated(paint.Darker(.05f), wear: .33f);
        var bars = Shape.Cylinder(.022f, DOOR_HEIGHT + .1f, sides: 5).Repeated(2, x: .42f).At(DOOR_WIDTH - .45f, MIDDLE, .05f)
            .Chromed();
        var handles = Shape.Box(.28f, .04f, .04f).Repeated(2, x: .42f).At(DOOR_WIDTH - .38f, 1.05f, .08f).Chromed();
        var hinges = Shape.Box(.08f, .14f, .08f).Repeated(4, y: (DOOR_HEIGHT - .5f) / 3).At(.02f, MIDDLE, .03f).CastIron();
        var placard = Shape.Box(.5f, .32f, .012f).At(DOOR_WIDTH / 2 - .15f, 1.75f, .03f).Enamelled(Palette.Cream, wear: .4f);
        return Shape.Of(leaf, bars, handles, hinges, placard).At(0, FLOOR - .04f, 0);
    }

    /// <summary>A door of the right side: the left one mirrored, closing along -X.</summary>
    public static Shape RightDoor(Color paint) => LeftDoor(paint).Scaled(-1, 1, 1);
}
