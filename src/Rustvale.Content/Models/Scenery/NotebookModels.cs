using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The yard's notebook, where workers are hired: a ledger lying open on a sloped standing desk, with a pencil and a mug
/// of pencils, the desk's front towards +Z.
/// </summary>
public static class NotebookModels
{
    public const float DESK_HEIGHT = 1.05f, DESK_WIDTH = .8f, DESK_DEPTH = .55f;
    private const float SLOPE = 14;

    public static Shape Desk()
    {
        var legs = Shape.Box(.06f, DESK_HEIGHT - .08f, .06f, bevel: .01f).At(DESK_WIDTH / 2 - .06f, (DESK_HEIGHT - .08f) / 2, 0)
            .MirroredX();
        Shape top =
        [
            Shape.Box(DESK_WIDTH, .04f, DESK_DEPTH, bevel: .012f).Timber(),
            Shape.Box(DESK_WIDTH, .05f, .03f).At(0, .03f, DESK_DEPTH / 2 - .01f).Timber(.12f),

            // The ledger, open, its pages fanned a little off the board, and a pencil across it.
            Shape.Box(.62f, .025f, .42f, bevel: .006f).At(0, .032f, -.01f).Painted(Palette.Teal.Darker(.25f), Surface.Fabric, wear: .35f),
            Shape.Box(.28f, .015f, .38f, bevel: .004f).Turned(z: 3).At(-.145f, .052f, -.01f).Painted(Palette.Cream, Surface.Cardboard, wear: .2f),
            Shape.Box(.28f, .015f, .38f, bevel: .004f).Turned(z: -3).At(.145f, .052f, -.01f).Painted(Palette.Cream, Surface.Cardboard, wear: .2f),
            Shape.Box(.22f, .002f, .006f).Repeated(6, z: .05f).At(.145f, .062f, -.01f).MirroredX().Painted(Palette.Steel, Surface.Plain),
            Shape.Rod(new(-.2f, .07f, .12f), new(.05f, .07f, .2f), .007f, sides: 6).Painted(Palette.SafetyYellow, Surface.Wood, wear: .2f),
        ];
        Shape shelf =
        [
            Shape.Box(DESK_WIDTH - .12f, .03f, DESK_DEPTH - .15f).At(0, .3f, 0).Timber(.08f),
            Shape.Box(DESK_WIDTH - .12f, .05f, .04f).At(0, .12f, 0).Timber(.1f),
            Shape.Cylinder(.045f, .11f, sides: 10).At(DESK_WIDTH / 2 - .12f, .315f, .05f).Painted(Palette.Brick, Surface.Plastic, wear: .4f),
        ];
        return Shape.Of(legs.Timber(.05f), shelf, top.Turned(x: SLOPE).At(0, DESK_HEIGHT - .04f, 0));
    }
}
