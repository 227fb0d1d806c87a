using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// Two bins that lose their lids: a steel skip on castors and a wheelie bin. Each stands on the origin facing +Z, and each
/// lid is modelled shut, where it belongs.
/// </summary>
public static class DumpsterModels
{
    private const float BIG_WIDTH = 1.7f, BIG_HEIGHT = 1.1f, BIG_DEPTH = 1f, CASTOR = .14f;
    private const float BIN_WIDTH = .58f, BIN_HEIGHT = .98f, BIN_DEPTH = .7f;

    private static readonly Color SkipGreen = Color.Lerp(Palette.Weed, Palette.Teal, .3f).Darker(.15f);
    private static readonly Color BinGrey = Color.Lerp(Palette.Steel, Palette.Tar, .35f);

    public static Shape BigBody { get; } = BuildBigBody();

    /// <summary>One of the skip's two plastic flaps, the right-hand one where it belongs; the left is the same flap.</summary>
    public static Shape BigLid { get; } = Shape.Of(
        Shape.Box(BIG_WIDTH / 2 - .02f, .035f, BIG_DEPTH + .08f, bevel: .012f),
        Shape.Box(.06f, .05f, BIG_DEPTH + .06f, bevel: .01f).At(0, .03f, 0),
        Shape.Box(.16f, .03f, .05f, bevel: .01f).At(0, .02f, BIG_DEPTH / 2 + .02f))
        .Turned(x: 4).At(BIG_WIDTH / 4, BIG_HEIGHT + .035f, -.02f).Moulded(Palette.Tar.Lighter(.12f));

    /// <summary>How far apart the skip's two flaps lie.</summary>
    public const float FLAP_SPACING = BIG_WIDTH / 2;

    public static Shape SmallBody { get; } = BuildSmallBody();

    /// <summary>The wheelie bin's lid, with its lip and the grip at the front.</summary>
    public static Shape SmallLid { get; } = Shape.Of(
        Shape.Box(BIN_WIDTH + .04f, .03f, BIN_DEPTH + .06f, bevel: .012f),
        Shape.Box(BIN_WIDTH + .04f, .05f, .025f, bevel: .008f).At(0, -.03f, BIN_DEPTH / 2 + .035f),
        Shape.Box(.22f, .025f, .04f, bevel: .008f).At(0, -.045f, BIN_DEPTH / 2 + .05f))
        .At(0, BIN_HEIGHT + .015f, .01f).Moulded(Palette.Brick.Darker(.05f));

    private static Shape BuildBigBody()
    {
        // Wider at the top, as skips are, so that they nest.
        var tub = Shape.Taper(BIG_WIDTH - .16f, BIG_HEIGHT - CASTOR, BIG_DEPTH - .16f, BIG_WIDTH, BIG_DEPTH, bevel: .03f)
            .At(0, CASTOR + (BIG_HEIGHT - CASTOR) / 2, 0);
        var rim = Shape.Box(BIG_WIDTH + .04f, .06f, BIG_DEPTH + .04f, bevel: .015f).At(0, BIG_HEIGHT - .03f, 0);
        var ribs = Shape.Box(.05f, BIG_HEIGHT - CASTOR - .1f, .05f).Repeated(3, x: .55f)
            .At(0, CASTOR + (BIG_HEIGHT - CASTOR) / 2, BIG_DEPTH / 2 - .05f).Turned(x: -4).MirroredZ();
        var pockets = Shape.Box(.12f, .14f, .5f, bevel: .01f).At(BIG_WIDTH / 2 + .02f, .72f, 0).MirroredX();
        var castors = Shape.Of(
            Shape.Box(.08f, .05f, .08f).At(0, CASTOR - .03f, 0),
            Shape.Cylinder(.045f, .04f, sides: 8).Turned(z: 90).At(0, .05f, 0))
            .At(BIG_WIDTH / 2 - .14f, 0, BIG_DEPTH / 2 - .14f).MirroredX().MirroredZ();
        return
        [
            (tub + rim + ribs + pockets).Enamelled(SkipGreen, wear: .45f).RustingUpTo(.7f),
            Shape.Box(BIG_WIDTH - .2f, .01f, BIG_DEPTH - .2f).At(0, BIG_HEIGHT - .08f, 0).Unlit(),
            castors.CastIron(),
            Shape.Box(.5f, .12f, .01f).At(0, .7f, BIG_DEPTH / 2 + .005f).Turned(x: -4)
                .Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .5f).AsDetail(),
        ];
    }

    private static Shape BuildSmallBody()
    {
        var tub = Shape.Taper(BIN_WIDTH - .08f, BIN_HEIGHT - .04f, BIN_DEPTH - .1f, BIN_WIDTH, BIN_DEPTH, bevel: .03f)
            .At(0, .04f + (BIN_HEIGHT - .04f) / 2, 0);
        var rim = Shape.Box(BIN_WIDTH + .02f, .05f, BIN_DEPTH + .02f, bevel: .012f).At(0, BIN_HEIGHT - .025f, 0);
        var handle = Shape.Bar(new(-.22f, 0, 0), new(.22f, 0, 0), .035f, .035f, bevel: .01f)
            .At(0, BIN_HEIGHT - .04f, -BIN_DEPTH / 2 - .06f);
        var wheels = Shape.Cylinder(.1f, .05f, sides: 12, bevel: .01f).Turned(z: 90)
            .At(BIN_WIDTH / 2 - .02f, .1f, -BIN_DEPTH / 2 + .04f).MirroredX();
        return
        [
            (tub + rim + handle).Moulded(BinGrey),
            Shape.Box(BIN_WIDTH - .12f, .01f, BIN_DEPTH - .12f).At(0, BIN_HEIGHT - .05f, 0).Unlit(),
            wheels.Rubber(),
            Shape.Rod(new(-BIN_WIDTH / 2, 0, 0), new(BIN_WIDTH / 2, 0, 0), .015f).At(0, .1f, -BIN_DEPTH / 2 + .04f).CastIron(),
            Shape.Box(.16f, .1f, .01f).At(0, .6f, BIN_DEPTH / 2 - .01f).Turned(x: -3)
                .Painted(Palette.Cream, Surface.Plastic, wear: .6f).AsDetail(),
        ];
    }
}
