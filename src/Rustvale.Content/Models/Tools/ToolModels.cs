using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The hand tools and their racks. A tool stands on the point where the hand grips it, with its handle up the Y axis and
/// its working end facing +Z, so that the hands can take it as it is.
/// </summary>
public static class ToolModels
{
    private const float HANDLE_TOP = .5f;

    /// <summary>A short sledge with a yellow head, its paint knocked off the faces and a handle worn dark where held.</summary>
    public static Shape Sledgehammer { get; } = BuildSledgehammer();

    /// <summary>Two posts and a board with hooks, the hammer hanging on it, and the tool's outline painted behind.</summary>
    public static Shape HammerRack { get; } = BuildHammerRack();

    private static Shape BuildSledgehammer()
    {
        var handle = Shape.Lathe(
        [
            (0, -.12f), (.016f, -.12f), (.019f, -.1f), (.017f, .05f), (.015f, .3f), (.017f, .44f), (.02f, HANDLE_TOP),
            (0, HANDLE_TOP),
        ], sides: 8).Scaled(1, 1, 1.35f).Smooth();

        // Hands have polished the grip dark, and it has soaked up what they were holding before.
        var worn = handle.Timber(darker: .1f).Weathered(point => point.Y < .14f ? .45f : .15f);
        var tape = Shape.Lathe([(.0185f, -.035f), (.0195f, .02f), (.0185f, .06f)], sides: 8).Scaled(1, 1, 1.35f).Rubber();

        const float HEAD = .082f, LENGTH = .2f, MIDDLE = HANDLE_TOP + HEAD / 2 - .012f;
        var block = Shape.Box(HEAD, HEAD, LENGTH - .03f, bevel: .012f).At(0, MIDDLE, 0)
            .Enamelled(Palette.SafetyYellow.Darker(.08f), wear: .55f);
        var face = Shape.Lathe([(0, 0), (.036f, 0), (.038f, .012f), (.034f, .018f), (0, .018f)], sides: 8)
            .Turned(x: 90).At(0, MIDDLE, LENGTH / 2 - .018f);
        var faces = (face + face.Turned(y: 180).At(0, 0, 0)).Chromed().Weathered(.25f);
        var collar = Shape.Box(HEAD + .008f, .018f, .05f, bevel: .004f).At(0, HANDLE_TOP - .004f, 0).CastIron();
        var wedge = Shape.Box(.006f, .004f, .036f).At(0, MIDDLE + HEAD / 2 + .001f, 0).Unlit().AsDetail();
        return [worn, tape, block, faces, collar, wedge];
    }

    private static Shape BuildHammerRack()
    {
        const float WIDTH = .9f, HEIGHT = 1.6f, HOOKS = 1.15f;
        Shape posts = Shape.Box(.09f, HEIGHT, .09f, bevel: .01f).At(WIDTH / 2, HEIGHT / 2, 0).MirroredX().Timber(darker: .25f);
        var board = Shape.Box(WIDTH + .06f, .95f, .03f, bevel: .006f).At(0, .975f, .06f)
            .Painted(Palette.Teal.Darker(.1f), Surface.Wood, wear: .45f);
        var cap = Shape.Box(WIDTH + .14f, .04f, .16f, bevel: .008f).At(0, 1.47f, .04f).Timber(darker: .1f);
        var hook = Shape.Tube([new(0, 0, 0), new(0, 0, .07f), new(0, .03f, .085f)], .007f, sides: 4, bend: .02f);
        var hooks = (hook.At(-.06f, HOOKS, .075f) + hook.At(.06f, HOOKS, .075f)).CastIron();

        // The outline tells where the hammer goes back, as in any tidy workshop.
        var outline = Shape.Box(.05f, .6f, .004f).At(0, .88f, .077f) + Shape.Box(.23f, .1f, .004f).At(0, 1.22f, .077f);
        var painted = outline.Painted(Palette.Cream.Darker(.1f), Surface.PaintedMetal, wear: .3f).AsDetail();
        var hanging = Sledgehammer.Turned(y: 90).At(0, HOOKS + .03f - HANDLE_TOP + .012f, .12f);
        var feet = Shape.Box(.3f, .05f, .35f, bevel: .01f).At(WIDTH / 2, .025f, .05f).MirroredX().CastIron();
        return [posts, board, cap, hooks, painted, hanging, feet];
    }
}
