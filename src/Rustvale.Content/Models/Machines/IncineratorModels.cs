using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// A riveted firebox on short legs with a swing door at its front, a grate of embers below the door, and a tall stack
/// with a rain cap at the back. It faces +Z; the door is hinged on its left.
/// </summary>
public static class IncineratorModels
{
    public const float WIDTH = 1.9f, HEIGHT = 1.6f, DEPTH = 1.7f, LEGS = .18f, STACK_TOP = 4.6f;
    public const float DOOR_WIDTH = .86f, DOOR_HEIGHT = .72f, DOOR_SILL = .62f;

    public static readonly float Front = DEPTH / 2;

    /// <summary>The black of an old stove, which the heat has browned here and there.</summary>
    private static readonly Color Stove = Color.Lerp(Palette.Tar, Paints.Oxide, .3f).Lighter(.08f);

    /// <summary>The door's hinge, from which the door model hangs.</summary>
    public static readonly Vector3 Hinge = new(-DOOR_WIDTH / 2, DOOR_SILL, Front + .03f);

    // The waypoints of what is burnt: before the door, and into the fire.
    public static readonly Vector3 BeforeDoor = new(0, DOOR_SILL + .12f, Front + .55f);
    public static readonly Vector3 InTheFire = new(0, DOOR_SILL - .05f, -.1f);

    public static readonly Vector3 StackMouth = new(0, STACK_TOP + .05f, -DEPTH / 2 + .35f);

    public static Shape Body { get; } = BuildBody();

    /// <summary>The door, hanging from its hinge along +X.</summary>
    public static Shape Door { get; } = BuildDoor();

    /// <summary>The bed of the fire and the embers in the grate, white so that their tint gives their heat.</summary>
    public static Shape Embers { get; } = Shape.Of(
        Shape.Box(DOOR_WIDTH - .1f, .05f, DEPTH - .5f).At(0, DOOR_SILL - .12f, -.05f).Crumpled(.02f, seed: 5),
        Shape.Box(DOOR_WIDTH + .1f, .14f, .02f).At(0, .36f, Front + .005f))
        .Painted(Color.White, Surface.Glow);

    private static Shape BuildBody()
    {
        var (x, top) = (WIDTH / 2, LEGS + HEIGHT);

        // The box is walled round a dark opening behind the door, so that the fire shows when the door swings open.
        var around = Shape.Of(
            Shape.Box(WIDTH, HEIGHT, DEPTH - .2f, bevel: .05f).At(0, LEGS + HEIGHT / 2, -.1f),
            Shape.Box((WIDTH - DOOR_WIDTH) / 2, HEIGHT, .2f).At(-x + (WIDTH - DOOR_WIDTH) / 4, LEGS + HEIGHT / 2, Front - .1f)
                .MirroredX(),
            Shape.Box(DOOR_WIDTH, DOOR_SILL - LEGS, .2f).At(0, (DOOR_SILL + LEGS) / 2, Front - .1f),
            Shape.Box(DOOR_WIDTH, top - DOOR_SILL - DOOR_HEIGHT, .2f)
                .At(0, (top + DOOR_SILL + DOOR_HEIGHT) / 2, Front - .1f))
            .Enamelled(Stove, wear: .22f).RustingUpTo(.3f)
            .Weathered(point => point.Y > DOOR_SILL + DOOR_HEIGHT && MathF.Abs(point.X) < .5f ? .3f : 0);
        var mouth = Shape.Box(DOOR_WIDTH - .02f, DOOR_HEIGHT - .02f, .02f).At(0, DOOR_SILL + DOOR_HEIGHT / 2, Front - .19f)
            .Unlit();
        var lining = Shape.Box(DOOR_WIDTH + .06f, .06f, .2f).At(0, DOOR_SILL - .03f, Front - .1f)
            .Painted(Palette.Brick.Darker(.2f), Surface.Brick, wear: .6f);
        var bands = Shape.Of(
                Shape.Box(WIDTH + .04f, .08f, DEPTH + .02f).At(0, LEGS + .2f, 0),
                Shape.Box(WIDTH + .04f, .08f, DEPTH + .02f).At(0, top - .16f, 0))
            .CastIron();
        var rivets = Shape.Box(.04f, .04f, .03f).Repeated(9, x: .2f).At(0, top - .16f, Front + .02f).CastIron();
        var legs = Shape.Box(.14f, LEGS + .05f, .14f).At(x - .12f, (LEGS + .05f) / 2, DEPTH / 2 - .12f)
            .MirroredX().MirroredZ().CastIron();
        var grate = Shape.Of(
            Shape.Box(.03f, .22f, .04f).Repeated(8, x: .13f).At(0, .36f, Front + .03f),
            Shape.Box(DOOR_WIDTH + .2f, .03f, .05f).At(0, .25f, Front + .03f).MirroredY(.36f)).CastIron();
        var shelf = Shape.Of(
            Shape.Box(DOOR_WIDTH + .3f, .04f, .34f).At(0, DOOR_SILL - .05f, Front + .17f),
            Shape.Bar(new(-.45f, DOOR_SILL - .07f, Front + .3f), new(-.45f, DOOR_SILL - .32f, Front + .02f), .04f, .04f)
                .MirroredX())
            .Enamelled(Palette.Steel, wear: .6f);
        var stack = Shape.Of(
            Shape.Cylinder(.22f, STACK_TOP - top + .1f, sides: 12)
                .At(0, (STACK_TOP + top) / 2, StackMouth.Z).Painted(Finishes.Iron, Surface.BareMetal, wear: .35f),
            Shape.Cylinder(.25f, .08f, sides: 12).Repeated(3, y: 1f).At(0, top + .5f, StackMouth.Z).CastIron(),
            Shape.Cone(.45f, .22f, sides: 12).At(0, STACK_TOP + .35f, StackMouth.Z).CastIron().Weathered(.3f),
            Shape.Box(.05f, .3f, .05f).At(.2f, STACK_TOP + .15f, StackMouth.Z).MirroredX().CastIron(),
            Shape.Cylinder(.3f, .12f, sides: 12).At(0, top + .04f, StackMouth.Z).CastIron())
            .Weathered(point => point.Y > STACK_TOP - .6f ? .3f : 0);

        // A thermometer on the right cheek, an ash drawer under the grate, and a plate of warnings by the door.
        var dial = Shape.Of(
            Shape.Cylinder(.13f, .05f, sides: 14).Turned(x: 90).At(.68f, 1.45f, Front + .02f).Chromed(),
            Shape.Cylinder(.11f, .01f, sides: 14).Turned(x: 90).At(.68f, 1.45f, Front + .05f).Painted(Palette.Cream, Surface.Plain),
            Shape.Box(.012f, .09f, .01f).Turned(z: 35).At(.66f, 1.47f, Front + .06f).Painted(Palette.Brick, Surface.Plain));
        var drawer = Shape.Of(
            Shape.Box(.7f, .12f, .04f).At(0, LEGS + .07f, Front + .02f).Enamelled(Palette.Steel, wear: .6f),
            Shape.Box(.2f, .03f, .04f).At(0, LEGS + .08f, Front + .05f).CastIron());
        var plate = Shape.Box(.3f, .2f, .01f).At(-.7f, 1.45f, Front + .02f).Painted(Palette.SafetyYellow.Darker(.1f),
            Surface.PaintedMetal, wear: .5f);
        return Shape.Of(around, mouth, lining, bands, rivets, legs, grate, shelf, stack, dial, drawer, plate);
    }

    extension(Shape shape)
    {
        /// <summary>The shape and its mirror image across a level plane at <paramref name="y"/>.</summary>
        private Shape MirroredY(float y) => shape + shape.At(0, -y, 0).Scaled(1, -1, 1).At(0, y, 0);
    }

    private static Shape BuildDoor()
    {
        var slab = Shape.Box(DOOR_WIDTH, DOOR_HEIGHT, .07f, bevel: .02f).At(DOOR_WIDTH / 2, DOOR_HEIGHT / 2, .04f)
            .Enamelled(Stove, wear: .25f).Weathered(point => point.Y > DOOR_HEIGHT - .2f ? .25f : 0);
        var frame = Shape.Box(DOOR_WIDTH - .12f, DOOR_HEIGHT - .12f, .02f).At(DOOR_WIDTH / 2, DOOR_HEIGHT / 2, .085f)
            .CastIron();
        var hinges = Shape.Cylinder(.035f, .14f, sides: 8).At(0, .14f, .04f).Repeated(2, y: DOOR_HEIGHT - .28f).CastIron();
        var handle = Shape.Tube([new(DOOR_WIDTH - .1f, .24f, .08f), new(DOOR_WIDTH - .1f, .24f, .18f),
            new(DOOR_WIDTH - .1f, .48f, .18f), new(DOOR_WIDTH - .1f, .48f, .08f)], .018f, sides: 6, bend: .03f).Chromed();
        var window = Shape.Box(.2f, .12f, .01f).At(DOOR_WIDTH / 2, DOOR_HEIGHT - .18f, .1f)
            .Painted(Finishes.Orange, Surface.Glow);
        return Shape.Of(slab, frame, hinges, handle, window);
    }
}
