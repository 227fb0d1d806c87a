/*
 * Builds the flat and bagged paper junk as static shapes, each made once when the class is first
 * initialised and then shared by whoever reads it. A property calls its Build method, which sets
 * plain pieces on a floor at Y = 0, paints them and joins them into one Shape. Printed marks are
 * drawn upright, laid flat by Upwards and set slightly above the top face, so that they don't
 * share a plane with it. An exception in a builder would make the whole class fail to initialise.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// What offices, shops and letterboxes throw out. Bundles lie flat, their string on top.
public static partial class JunkModels
{
    /// <summary>
    /// These three colours must stay above the properties. Static initialisers run from top to
    /// bottom, so a shape built earlier would be painted with default colours.
    /// </summary>
    private static readonly Color Kraft = Color.Lerp(Palette.Dust, Palette.Rust, .15f);
    private static readonly Color Newsprint = Color.Lerp(Palette.Cream, Palette.Steel, .25f);
    private static readonly Color Twine = Color.Lerp(Palette.Dust, Palette.Cream, .4f);

    /// <summary>Boxes folded flat, stacked crooked and tied with string twice.</summary>
    public static Shape FlattenedBoxes { get; } = BuildFlattenedBoxes();

    /// <summary>A week of newspapers, tied crosswise.</summary>
    public static Shape Newspapers { get; } = BuildNewspapers();

    /// <summary>A pile of hardbacks, none of them the same size.</summary>
    public static Shape Books { get; } = BuildBooks();

    /// <summary>Four pizza boxes, the top one greasy.</summary>
    public static Shape PizzaBoxes { get; } = BuildPizzaBoxes();

    /// <summary>An empty sack of cement, slumped and stitched shut at both ends.</summary>
    public static Shape PaperSack { get; } = BuildPaperSack();

    /// <summary>Turns what faces the front to face the sky, the top of it to the back.</summary>
    private static Shape Upwards(Shape decal) => decal.Turned(x: -90);

    private static Shape BuildFlattenedBoxes()
    {
        const float SHEET = .014f;

        // The fixed seed gives the same crooked pile on every run. Each sheet draws its turn first
        // and its shift second, so an added draw changes the sheets after it.
        var dice = new Random(7);
        var stacked = Shape.Of(Enumerable.Range(0, 5).Select(level => Shape.Box(.9f, SHEET, .62f, bevel: .003f)
                .Turned(y: dice.Between(-7, 7)).At(dice.Between(-.03f, .03f), SHEET * (level + .5f), 0)))
            .Painted(Kraft, Surface.Cardboard, wear: .25f);
        var height = SHEET * 5;
        var crease = Upwards(Shape.Panel(.012f, .6f)).At(.15f, height + .001f, 0);
        // Upwards sends +Y to -Z, so the arrow's tip at Y .05 ends up at Z .1 - .05 = .05,
        // pointing to the back.
        var print = Upwards(Shape.Polygon(new(.03f, -.05f, 0), new(0, .05f, 0), new(-.03f, -.05f, 0)))
            .At(-.25f, height + .001f, .1f);
        // The string is open underneath: it starts just below the floor, crosses the top and goes
        // down again. Its centre runs .006, its own radius, above the pile.
        var loop = Shape.Tube(
            [new(0, -.002f, -.33f), new(0, height + .006f, -.32f), new(0, height + .006f, .32f), new(0, -.002f, .33f)],
            .006f, sides: 3);
        return
        [
            stacked,
            (crease + crease.At(-.34f, 0, 0)).Painted(Kraft.Darker(.2f), Surface.Cardboard).AsDetail(),
            (print + print.At(.07f, 0, 0)).Painted(Palette.Tar, Surface.Cardboard).AsDetail(),
            loop.Repeated(2, x: .5f).Painted(Twine, Surface.Fabric),
        ];
    }

    private static Shape BuildNewspapers()
    {
        const int LAYERS = 7;
        // TOP is 7 * .036 = .252. The bundles are .002 thinner than their spacing, so the real top
        // face is at .251 and the print at .253 clears it.
        const float LAYER = .036f, TOP = LAYERS * LAYER;

        var dice = new Random(3);
        var papers = Shape.Of(Enumerable.Range(0, LAYERS).Select(level => Shape.Box(.42f, LAYER - .002f, .3f, bevel: .004f)
            .Turned(y: dice.Between(-5, 5)).At(dice.Between(-.012f, .012f), LAYER * (level + .5f), dice.Between(-.01f, .01f))));
        var headline = Upwards(Shape.Panel(.3f, .035f)).At(-.02f, TOP + .001f, .09f);
        var columns = Upwards(Shape.Panel(.055f, .15f)).Repeated(3, x: .07f).At(.07f, TOP + .001f, -.05f);
        var photo = Upwards(Shape.Panel(.1f, .12f)).At(-.13f, TOP + .001f, -.04f);
        var across = Shape.Tube(
            [new(-.215f, 0, 0), new(-.21f, TOP + .005f, 0), new(.21f, TOP + .005f, 0), new(.215f, 0, 0)], .005f, sides: 3);
        // This string lies .002 higher than the one across, so it passes over it where they meet
        // in the middle.
        var along = Shape.Tube(
            [new(0, 0, -.155f), new(0, TOP + .007f, -.15f), new(0, TOP + .007f, .15f), new(0, 0, .155f)], .005f, sides: 3);
        return
        [
            papers.Painted(Newsprint, Surface.Cardboard, wear: .3f),
            headline.Painted(Palette.Tar, Surface.Plain),
            (columns + photo).Painted(Palette.Steel.Darker(.35f), Surface.Cardboard).AsDetail(),
            (across + along).Painted(Twine, Surface.Fabric),
        ];
    }

    private static Shape BuildBooks()
    {
        (float Width, float Thick, float Depth, Color Cover, float Turn)[] books =
        [
            (.3f, .06f, .22f, Palette.Brick, 4), (.26f, .045f, .19f, Palette.Teal, -9), (.24f, .07f, .17f, Finishes.Blue, 14),
            (.21f, .04f, .15f, Palette.Weed, -3), (.19f, .035f, .14f, Palette.Cream.Darker(.1f), 24),
        ];
        var pile = new List<Shape>();
        // The underside of the next book. It grows by each thickness in turn, and ends at .25
        // after all five.
        var height = 0f;
        foreach (var (width, thick, depth, cover, turn) in books)
        {
            // A book is built around its own middle, with the spine towards -X. The pages stop
            // .003 short of the covers at the front edge and .006 at head and foot, but reach .001
            // into both covers, so no gap shows.
            Shape book =
            [
                Shape.Box(width, .006f, depth).Repeated(2, y: thick - .006f)
                    .Painted(cover, Surface.Fabric, wear: .35f),
                Shape.Box(.012f, thick, depth).At(-width / 2 + .004f, 0, 0).Painted(cover.Darker(.2f), Surface.Fabric, .3f),
                Shape.Box(width - .014f, thick - .01f, depth - .012f).At(.004f, 0, 0)
                    .Painted(Palette.Cream.Darker(.05f), Surface.Cardboard, wear: .2f),
                Shape.Panel(.004f, thick * .5f).Turned(y: -90).Repeated(2, z: depth * .5f).At(-width / 2 - .003f, 0, 0)
                    .Painted(Palette.SafetyYellow.Darker(.3f), Surface.Plain).AsDetail(),
            ];
            // Half the thickness lifts the book's middle to its place: the second book goes to .06
            // + .045 / 2 = .0825. The height may be raised only after this.
            pile.Add(book.Turned(y: turn).At(0, height + thick / 2, 0));
            height += thick;
        }

        return Shape.Of(pile);
    }

    private static Shape BuildPizzaBoxes()
    {
        const float SIDE = .36f, BOX = .044f;

        var box = Shape.Box(SIDE, BOX - .002f, SIDE, bevel: .004f);
        // The remainder gives a scattered look without a random source: the four levels turn by
        // -5, -1, 3 and -4 degrees, while their shift alternates between -.006 and .006.
        var stack = Shape.Of(Enumerable.Range(0, 4).Select(level =>
            box.Turned(y: (level * 37 % 11) - 5).At((level % 2 - .5f) * .012f, BOX * (level + .5f), 0)));
        var top = 4 * BOX + .001f;
        var logo = Shape.Lathe([(.075f, 0), (.062f, 0)], sides: 12).At(.03f, top, .03f);
        var slice = Upwards(Shape.Polygon(new(0, 0, 0), new(.03f, .055f, 0), new(-.03f, .055f, 0))).At(.03f, top, 0);
        // Squashed before it is moved, because scaling works from the origin and would otherwise
        // pull the stain's Z from -.1 to -.07.
        var grease = Shape.Lathe([(.05f, 0), (0, 0)], sides: 7).Scaled(1, 1, .7f).At(-.1f, top, -.1f);
        return
        [
            stack.Painted(Palette.Cream.Darker(.12f), Surface.Cardboard, wear: .3f),
            Upwards(Shape.Panel(SIDE - .05f, .006f)).At(0, top, SIDE / 2 - .045f).Painted(Kraft.Darker(.3f), Surface.Cardboard),
            (logo + slice).Painted(Palette.Brick, Surface.Cardboard),
            grease.Painted(Color.Lerp(Palette.Dust, Palette.Rust, .5f).Darker(.2f), Surface.Cardboard).AsDetail(),
        ];
    }

    private static Shape BuildPaperSack()
    {
        // Raised to stand on the floor before warping, so that points at Y = 0 stay there. The
        // height falls off with the square of Z: full in the middle, and about .49 of it at Z =
        // .35, which brings .12 down to .059.
        var sack = Shape.Box(.46f, .12f, .7f, bevel: .05f).At(0, .06f, 0)
            .Warped(point => point with { Y = point.Y * (1 - .5f * point.Z * point.Z / .12f) })
            .Crumpled(.012f, seed: 4).Painted(Kraft.Lighter(.1f), Surface.Cardboard, wear: .35f);
        var seam = Shape.Box(.44f, .035f, .03f).At(0, .03f, .34f);
        var label = Upwards(Shape.Panel(.28f, .22f)).At(0, .121f, 0);
        // A further .001 above the label, so the band shows on top of it.
        var band = Upwards(Shape.Panel(.28f, .04f)).At(0, .122f, .06f);
        return
        [
            sack,
            (seam + seam.Scaled(1, 1, -1)).Painted(Kraft.Darker(.15f), Surface.Fabric, wear: .3f),
            label.Painted(Palette.Cream, Surface.Cardboard, wear: .3f),
            band.Painted(Palette.Brick, Surface.Cardboard),
            Upwards(Shape.Panel(.2f, .018f)).Repeated(2, z: .04f).At(0, .122f, -.05f)
                .Painted(Palette.Tar, Surface.Plain).AsDetail(),
        ];
    }
}
