using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Models;

/// <summary>
/// The yard's push cart: a steel platform trolley with mesh sides, a yellow push handle at its back (+Z) and four
/// castors, and the two piles that show how full it is. It stands on the origin and is pushed towards -Z.
/// </summary>
public static class CartModels
{
    public const float WIDTH = .95f, LENGTH = 1.6f, DECK = .34f, SIDES = .56f, HANDLE = 1.05f;

    private const float WHEEL = .12f;

    /// <summary>The room above the deck and inside the sides, in the cart's space.</summary>
    public static Bounds Bed { get; } =
        new(new(-WIDTH / 2 + .05f, DECK + .03f, -LENGTH / 2 + .05f),
            new(WIDTH / 2 - .05f, DECK + SIDES + .3f, LENGTH / 2 - .05f));

    public static Shape Body { get; } = Shape.Of(Deck(), Sides(), Handle(), Castors());

    /// <summary>A few things lying on the deck.</summary>
    public static Shape FirstPile { get; } = Shape.Of(
        Shape.Box(.42f, .3f, .36f, bevel: .03f).Turned(y: 12).At(-.16f, .15f, .28f).Timber(.1f),
        Shape.Cylinder(.16f, .44f, sides: 10, bevel: .02f).Turned(z: 90, y: 30).At(.18f, .16f, -.1f)
            .Enamelled(Palette.Teal, wear: .6f),
        Shape.Box(.5f, .06f, .3f, bevel: .01f).Turned(y: -20, z: 8).At(.05f, .05f, -.42f).Rusted(),
        Shape.Rod(new(-.35f, .05f, -.5f), new(.25f, .12f, .45f), .025f, sides: 5).Rusted())
        .At(0, DECK + .03f, 0);

    /// <summary>What is heaped on top once the cart is full.</summary>
    public static Shape SecondPile { get; } = Shape.Of(
        Shape.Box(.4f, .32f, .34f, bevel: .03f).Turned(y: -25, x: 6).At(.12f, .5f, .25f).Enamelled(Palette.Brick, wear: .5f),
        Shape.Lathe([(.0f, 0), (.2f, 0), (.23f, .05f), (.23f, .33f), (.2f, .36f), (0, .36f)], sides: 10)
            .Turned(x: 80, y: 70).At(-.2f, .42f, -.2f).Enamelled(Finishes.Orange, wear: .55f),
        Shape.Box(.34f, .22f, .3f, bevel: .04f).Turned(y: 40, z: -10).At(-.1f, .56f, .42f).Moulded(Palette.Cream),
        Shape.Box(.6f, .05f, .22f).Turned(y: 65, z: 14).At(.12f, .62f, -.35f).Timber(.2f))
        .At(0, DECK, 0);

    private static Shape Deck()
    {
        var plate = Shape.Box(WIDTH, .05f, LENGTH, bevel: .015f).At(0, DECK, 0);
        var frame = Shape.Box(.06f, .08f, LENGTH - .06f, bevel: .01f).At(WIDTH / 2 - .05f, DECK - .06f, 0).MirroredX()
            + Shape.Box(WIDTH - .1f, .07f, .06f, bevel: .01f).At(0, DECK - .06f, LENGTH / 2 - .05f).MirroredZ();

        // A chequered tread on the plate, worn smooth down the middle where the loads slide.
        var tread = Shape.Box(.09f, .008f, .03f).Turned(y: 45).Repeated(6, x: .14f).Repeated(8, z: .18f)
            .At(0, DECK + .028f, 0).AsDetail();
        return (plate + tread).Enamelled(Palette.Steel.Darker(.1f), wear: .55f) + frame.CastIron();
    }

    // Welded mesh: a top rail on posts, with upright wires between, and a solid kick plate low down.
    private static Shape Sides()
    {
        const float TOP = DECK + SIDES;
        var posts = Shape.Box(.035f, SIDES, .035f).At(WIDTH / 2 - .03f, DECK + SIDES / 2, LENGTH / 2 - .03f)
            .MirroredX().MirroredZ();
        var rails = Shape.Of(
            Shape.Rod(new(WIDTH / 2 - .03f, TOP, -LENGTH / 2 + .03f), new(WIDTH / 2 - .03f, TOP, LENGTH / 2 - .03f), .02f, 6)
                .MirroredX(),
            Shape.Rod(new(-WIDTH / 2 + .03f, TOP, -LENGTH / 2 + .03f), new(WIDTH / 2 - .03f, TOP, -LENGTH / 2 + .03f), .02f, 6));
        var longWires = Shape.Rod(new(WIDTH / 2 - .03f, DECK + .12f, 0), new(WIDTH / 2 - .03f, TOP, 0), .007f)
            .Repeated(9, z: .16f).MirroredX();
        var endWires = Shape.Rod(new(0, DECK + .12f, -LENGTH / 2 + .03f), new(0, TOP, -LENGTH / 2 + .03f), .007f)
            .Repeated(5, x: .16f);
        var middleRail = Shape.Rod(
            new(WIDTH / 2 - .03f, DECK + .34f, -LENGTH / 2), new(WIDTH / 2 - .03f, DECK + .34f, LENGTH / 2), .008f).MirroredX();
        var kick = Shape.Box(.02f, .12f, LENGTH - .06f).At(WIDTH / 2 - .03f, DECK + .07f, 0).MirroredX()
            + Shape.Box(WIDTH - .06f, .12f, .02f).At(0, DECK + .07f, -LENGTH / 2 + .03f);
        return Shape.Of(posts + rails, longWires + endWires + middleRail).Enamelled(Palette.Teal, wear: .45f)
            + kick.Enamelled(Palette.Teal.Darker(.15f), wear: .6f).RustingUpTo(DECK + .2f);
    }

    /// <summary>The yellow hoop at the back, with black grips where the hands go.</summary>
    private static Shape Handle()
    {
        const float X = WIDTH / 2 - .06f, Z = LENGTH / 2 - .02f;
        var hoop = Shape.Tube(
            [new(-X, DECK, Z), new(-X, HANDLE - .05f, Z + .12f), new(X, HANDLE - .05f, Z + .12f), new(X, DECK, Z)],
            .022f,
            bend: .12f);
        var grips = Shape.Cylinder(.03f, .22f, sides: 8).Turned(z: 90).At(-X + .2f, HANDLE - .05f, Z + .12f).MirroredX();
        return hoop.Enamelled(Palette.SafetyYellow, wear: .35f) + grips.Rubber();
    }

    // Swivelling castors at the back, fixed wheels at the front, each in a pressed fork under the frame.
    private static Shape Castors()
    {
        var wheel = Shape.Cylinder(WHEEL, .06f, sides: 12, bevel: .01f).Turned(z: 90).At(0, WHEEL, 0).Rubber()
            + Shape.Cylinder(.05f, .07f, sides: 8).Turned(z: 90).At(0, WHEEL, 0).Chromed();
        var fork = Shape.Box(.015f, .16f, .06f).At(.045f, WHEEL + .06f, 0).MirroredX()
            + Shape.Box(.12f, .02f, .1f).At(0, DECK - .1f, 0);
        var castor = wheel + fork.Enamelled(Palette.Steel, wear: .4f);
        return castor.At(WIDTH / 2 - .14f, 0, LENGTH / 2 - .16f).MirroredX().MirroredZ();
    }
}
