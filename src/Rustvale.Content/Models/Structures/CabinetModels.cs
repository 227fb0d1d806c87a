using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// Three cabinets that come apart: each carcass stands on the origin facing +Z, and each door and drawer is modelled where
/// it belongs on it, so that its place on the carcass is where it already stands. Right and left are as seen from the
/// front, where a cabinet's user stands.
/// </summary>
public static class CabinetModels
{
    private const float BOARD = .02f, GAP = .006f;

    private static readonly Color Walnut = Color.Lerp(Finishes.Pine, Palette.Tar, .35f);
    private static readonly Color Oak = Finishes.Pine;
    private static readonly Color Painted = Color.Lerp(Palette.Teal, Palette.Cream, .35f);

    // A bedside cabinet: one pair of doors under a drawer that is part of it.
    private static readonly Box Small = new(.46f, .62f, .38f, Plinth: .06f, DoorsTop: .46f, DoorsBottom: .08f);

    // A dresser: two doors above two drawers.
    private static readonly Box Big = new(.9f, 1.5f, .5f, Plinth: .08f, DoorsTop: 1.44f, DoorsBottom: .52f);

    // A sideboard: two drawers above two doors.
    private static readonly Box Medium = new(1.3f, .82f, .45f, Plinth: .07f, DoorsTop: .56f, DoorsBottom: .09f, DrawersTop: .79f);

    public static Shape SmallCarcass { get; } = Carcass(Small, Walnut);
    public static Shape SmallDoors { get; } = [Door(Small, -1, Walnut), Door(Small, 1, Walnut)];

    public static Shape BigCarcass { get; } = Carcass(Big, Oak);
    public static Shape BigRightDoor { get; } = Door(Big, -1, Oak);
    public static Shape BigLeftDoor { get; } = Door(Big, 1, Oak);
    public static Shape BigRightDrawer { get; } = Drawer(Big, -1, Big.Plinth + BOARD, Big.DoorsBottom - BOARD, Oak);
    public static Shape BigLeftDrawer { get; } = Drawer(Big, 1, Big.Plinth + BOARD, Big.DoorsBottom - BOARD, Oak);

    public static Shape MediumCarcass { get; } = Carcass(Medium, Painted, painted: true);
    public static Shape MediumRightDoor { get; } = Door(Medium, -1, Painted, painted: true);
    public static Shape MediumLeftDoor { get; } = Door(Medium, 1, Painted, painted: true);
    public static Shape MediumRightDrawer { get; } =
        Drawer(Medium, -1, Medium.DoorsTop + BOARD, Medium.DrawersTop, Painted, true);
    public static Shape MediumLeftDrawer { get; } =
        Drawer(Medium, 1, Medium.DoorsTop + BOARD, Medium.DrawersTop, Painted, true);

    private static Shape Carcass(Box box, Color wood, bool painted = false)
    {
        var (w, h, d) = (box.Width, box.Height, box.Depth);
        var inner = h - box.Plinth - BOARD;
        var boards = Shape.Of(
            Shape.Box(BOARD, inner, d).At(w / 2 - BOARD / 2, box.Plinth + inner / 2, 0).MirroredX(),
            Shape.Box(w - 2 * BOARD, BOARD, d - BOARD).At(0, box.Plinth + BOARD / 2, BOARD / 2),
            Shape.Box(w - 2 * BOARD, BOARD, d - BOARD).At(0, box.DoorsTop + BOARD / 2, BOARD / 2),
            Shape.Box(w - 2 * BOARD, inner, BOARD / 2).At(0, box.Plinth + inner / 2, -d / 2 + BOARD / 4),
            Shape.Box(w - 2 * BOARD, BOARD, d - BOARD).At(0, box.DoorsBottom - BOARD / 2, BOARD / 2),
            Shape.Box(BOARD, inner, d - BOARD).At(0, box.Plinth + inner / 2, BOARD / 2));
        var top = Shape.Box(w + .03f, BOARD * 1.4f, d + .02f, bevel: .006f).At(0, h - BOARD * .7f, .01f);
        var plinth = Shape.Box(w - .04f, box.Plinth, d - .04f).At(0, box.Plinth / 2, 0);
        var feet = Shape.Box(.05f, box.Plinth, .05f, bevel: .01f).At(w / 2 - .04f, box.Plinth / 2, d / 2 - .04f)
            .MirroredX().MirroredZ();
        var dark = wood.Darker(.25f);

        // Above the doors of a low cabinet, a shallow drawer that stays put.
        var drawerHeight = h - box.DoorsTop - 2.4f * BOARD;
        var fixedDrawer = box.DrawersTop == 0 && drawerHeight > .08f
            ? Shape.Of(
                Finish(Shape.Box(w - 2 * BOARD - 2 * GAP, drawerHeight, BOARD, bevel: .005f)
                    .At(0, box.DoorsTop + BOARD + drawerHeight / 2, d / 2 + BOARD / 2), wood.Lighter(.04f), painted),
                Knob().At(0, box.DoorsTop + BOARD + drawerHeight / 2, d / 2 + BOARD))
            : Shape.Of();
        return
        [
            Finish(boards + top, wood, painted),
            Finish(plinth, dark, painted: false),
            Finish(feet, dark.Darker(.2f), painted: false),
            fixedDrawer,

            // What shows through an empty front: the dark inside.
            Shape.Box(w - 2 * BOARD - .01f, inner - .01f, .005f).At(0, box.Plinth + inner / 2, -d / 2 + BOARD).Unlit(),
        ];
    }

    /// <summary>One door of a pair, on the side that <paramref name="side"/> gives, with a fielded panel and a knob.</summary>
    private static Shape Door(Box box, int side, Color wood, bool painted = false)
    {
        var width = box.Width / 2 - BOARD / 2 - 2 * GAP;
        var height = box.DoorsTop - box.DoorsBottom - 2 * GAP;
        var x = side * (BOARD / 2 + GAP + width / 2);
        var y = (box.DoorsTop + box.DoorsBottom) / 2;
        var z = box.Depth / 2 + BOARD / 2;
        return
        [
            Finish(Shape.Box(width, height, BOARD, bevel: .005f).At(x, y, z), wood, painted),
            Finish(Shape.Box(width - .08f, height - .08f, .008f, bevel: .003f).At(x, y, z + BOARD / 2), wood.Lighter(.06f),
                painted).AsDetail(),
            Knob().At(x - side * (width / 2 - .045f), y, z + BOARD / 2),
        ];
    }

    /// <summary>A drawer: its front with a handle, and the box behind it that slides into the carcass.</summary>
    private static Shape Drawer(Box box, int side, float bottom, float top, Color wood, bool painted = false)
    {
        var width = box.Width / 2 - BOARD / 2 - 2 * GAP;
        var height = top - bottom - 2 * GAP;
        var x = side * (BOARD / 2 + GAP + width / 2);
        var y = (top + bottom) / 2;
        var z = box.Depth / 2 + BOARD / 2;
        var depth = box.Depth - 2 * BOARD;
        var tray = Shape.Of(
            Shape.Box(.012f, height - .03f, depth).At(width / 2 - .03f, 0, -depth / 2).MirroredX(),
            Shape.Box(width - .06f, .012f, depth).At(0, -height / 2 + .02f, -depth / 2),
            Shape.Box(width - .06f, height - .03f, .012f).At(0, 0, -depth + .006f));
        return
        [
            Finish(Shape.Box(width, height, BOARD, bevel: .005f).At(x, y, z), wood, painted),
            tray.At(x, y, z - BOARD / 2).Timber(darker: .05f),
            Shape.Bar(new(-.06f, 0, 0), new(.06f, 0, 0), .014f, .014f).At(x, y, z + BOARD / 2 + .012f).Chromed(),
            Shape.Box(.012f, .012f, .014f).At(.055f, 0, 0).MirroredX().At(x, y, z + BOARD / 2 + .005f).Chromed().AsDetail(),
        ];
    }

    private static Shape Knob() => Shape.Lathe([(.012f, 0), (.016f, .012f), (.014f, .024f), (0, .026f)], sides: 8)
        .Turned(x: 90).Painted(Finishes.Silver.Darker(.2f), Surface.BareMetal, wear: .3f);

    private static Shape Finish(Shape shape, Color wood, bool painted) =>
        painted ? shape.Painted(wood, Surface.Wood, wear: .15f) : shape.Painted(wood, Surface.Wood, wear: .35f);

    /// <summary>A carcass's measures, and the heights between which its doors and drawers sit.</summary>
    private readonly record struct Box(
        float Width, float Height, float Depth, float Plinth, float DoorsTop, float DoorsBottom = 0, float DrawersTop = 0);
}
