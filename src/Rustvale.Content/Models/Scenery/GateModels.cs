using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The way out of the yard: the gatekeeper's booth with the road map pinned inside its window, the barrier across the
/// gateway, and the notice board of when things come back. Each faces +Z.
/// </summary>
public static class GateModels
{
    public const float BOOTH_WIDTH = 1.8f, BOOTH_DEPTH = 1.6f, BOOTH_HEIGHT = 2.5f;

    /// <summary>How high the barrier's arm pivots on its post, and how far it reaches.</summary>
    public const float ARM_HEIGHT = 1.05f, ARM_LENGTH = 5.6f;

    public const float BOARD_WIDTH = 1.6f, BOARD_HEIGHT = 2.1f;

    /// <summary>A small corrugated booth on a plinth, with a wide window at its front, a door at its side and a flat roof.</summary>
    public static Shape Booth()
    {
        const float WALL = .08f, SILL = 1.0f, WINDOW = .85f;
        var (w, d, h) = (BOOTH_WIDTH, BOOTH_DEPTH, BOOTH_HEIGHT);
        Shape walls =
        [
            Shape.Box(w, h, WALL).At(0, h / 2, -d / 2 + WALL / 2),
            Shape.Box(WALL, h, d).At(-w / 2 + WALL / 2, h / 2, 0),
            Shape.Box(WALL, h, d).At(w / 2 - WALL / 2, h / 2, 0),
            Shape.Box(w, SILL, WALL).At(0, SILL / 2, d / 2 - WALL / 2),
            Shape.Box(w, h - SILL - WINDOW, WALL).At(0, h - (h - SILL - WINDOW) / 2, d / 2 - WALL / 2),
        ];
        Shape frame =
        [
            Shape.Box(w + .04f, .06f, .12f).At(0, SILL, d / 2),
            Shape.Box(w + .04f, .06f, .12f).At(0, SILL + WINDOW, d / 2),
            Shape.Box(.06f, WINDOW, .1f).Repeated(3, x: (w - .1f) / 2).At(-(w - .1f) / 2, SILL + WINDOW / 2, d / 2),
        ];
        Shape inside =
        [
            // The chart on the back wall, seen through the glass, and the desk under it.
            Shape.Box(1.1f, .7f, .02f).At(0, 1.55f, -d / 2 + WALL + .02f).Painted(Palette.Cream, Surface.Cardboard, wear: .3f),
            Shape.Box(.5f, .04f, .02f).At(-.1f, 1.6f, -d / 2 + WALL + .04f).Painted(Palette.Teal, Surface.Plain),
            Shape.Box(.04f, .35f, .02f).At(.25f, 1.5f, -d / 2 + WALL + .04f).Painted(Palette.Brick, Surface.Plain),
            Shape.Box(w - .3f, .05f, .5f).At(0, .85f, -d / 2 + .35f).Timber(),
        ];
        Shape door =
        [
            Shape.Box(.04f, 2f, .8f, bevel: .01f).At(w / 2 + .01f, 1.05f, -.1f).Enamelled(Palette.SafetyYellow, wear: .45f),
            Shape.Cylinder(.03f, .1f, sides: 6).Turned(z: 90).At(w / 2 + .08f, 1.05f, .2f).Chromed(),
        ];
        Shape roof =
        [
            Shape.Box(w + .4f, .12f, d + .4f, bevel: .02f).At(0, h + .06f, .05f).Enamelled(Finishes.Iron, wear: .5f),
            Shape.Box(w + .3f, .04f, d + .3f).At(0, h + .14f, .05f).Painted(Palette.Tar, Surface.Rubber, wear: .3f),
        ];
        return Shape.Of(
            Shape.Box(w + .2f, .16f, d + .2f).At(0, .08f, 0).Concrete(.05f),
            walls.Corrugated(Palette.Teal, wear: .5f).At(0, .16f, 0),
            frame.Enamelled(Palette.Cream, wear: .35f).At(0, .16f, 0),
            Shape.Box(w - .2f, WINDOW - .05f, .02f).At(0, .16f + SILL + WINDOW / 2, d / 2 - .02f).Glazed(),
            inside.At(0, .16f, 0),
            door.At(0, .16f, 0),
            roof.At(0, .16f, 0),
            Shape.Lathe([(.09f, 0), (.12f, .05f), (.05f, .16f)], sides: 8).At(-w / 2 + .2f, h + .3f, .3f).Painted(Finishes.Orange, Surface.Glow));
    }

    /// <summary>The barrier's post, with the pivot on its side at <see cref="ARM_HEIGHT"/>.</summary>
    public static Shape BarrierPost() =>
    [
        Shape.Box(.5f, .12f, .5f).At(0, .06f, 0).Concrete(.05f),
        Shape.Box(.32f, ARM_HEIGHT + .2f, .32f, bevel: .03f).At(0, (ARM_HEIGHT + .2f) / 2, 0)
            .Enamelled(Palette.SafetyYellow, wear: .45f),
        Shape.Box(.34f, .06f, .34f).Repeated(3, y: .3f).At(0, .3f, 0).Enamelled(Palette.Tar, wear: .3f),
        Shape.Cylinder(.09f, .1f, sides: 8).Turned(x: 90).At(0, ARM_HEIGHT, .2f).Enamelled(Finishes.Iron),
    ];

    /// <summary>The arm, reaching along -X from its pivot, in red and white bands, with a counterweight behind.</summary>
    public static Shape BarrierArm()
    {
        const int BANDS = 8;
        var band = ARM_LENGTH / BANDS;
        var bands = Enumerable.Range(0, BANDS).Select(i => Shape.Box(band, .1f, .07f, bevel: .015f)
            .At(-band * (i + .5f), 0, 0)
            .Enamelled(i % 2 == 0 ? Palette.Brick : Palette.Cream, wear: .3f));
        return Shape.Of(
            Shape.Of(bands),
            Shape.Box(.4f, .24f, .16f, bevel: .03f).At(.25f, 0, 0).Enamelled(Finishes.Iron, wear: .4f),
            Shape.Box(.05f, .35f, .05f).At(-ARM_LENGTH + .1f, -.2f, 0).Enamelled(Finishes.Iron));
    }

    /// <summary>A notice board on two posts under a little roof, with the times chalked on a slate and slips pinned round it.</summary>
    public static Shape NoticeBoard()
    {
        var (w, h) = (BOARD_WIDTH, BOARD_HEIGHT);
        Shape posts = Shape.Box(.1f, h + .2f, .1f, bevel: .01f).At(w / 2 - .05f, (h + .2f) / 2, 0).MirroredX();
        Shape face =
        [
            Shape.Box(w, 1.1f, .06f, bevel: .01f).At(0, h - .7f, 0).Timber(.1f),
            Shape.Box(w - .5f, .75f, .02f).At(-.12f, h - .72f, .04f).Painted(Palette.Tar.Lighter(.08f), Surface.Plain),
            Shape.Box(.8f, .02f, .005f).Repeated(4, y: -.16f).At(-.2f, h - .45f, .052f).Painted(Palette.Cream, Surface.Plain),
            Shape.Box(.28f, .2f, .01f).At(w / 2 - .2f, h - .45f, .04f).Turned(z: 4).Painted(Palette.Cream, Surface.Cardboard, wear: .3f),
            Shape.Box(.26f, .3f, .01f).At(w / 2 - .2f, h - .88f, .04f).Turned(z: -5).Painted(Paints.Ochre, Surface.Cardboard, wear: .3f),
        ];
        Shape roof = Shape.Box(w + .3f, .05f, .4f).Turned(x: -18).At(0, h + .2f, .02f).Corrugated(Palette.Rust, wear: .6f);
        return Shape.Of(posts.Timber(), face, roof);
    }
}
