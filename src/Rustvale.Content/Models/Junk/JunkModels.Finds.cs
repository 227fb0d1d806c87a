/*
 * Builds six small items, each once, from turned profiles, boxes and tubes. Most of the work is in
 * the heights: lids, labels and marks sit a hair outside the surface under them, and separate
 * profiles meet at a shared edge so that no gap shows. Two colours are shared between the builders
 * and must be initialised before the shapes. Things that lie down are modelled upright first,
 * where a turned profile is simplest.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// Small things worth picking up, and things to drink. They are a little larger than life, or nobody would see them.
public static partial class JunkModels
{
    /// <summary>
    /// Static initialisers in one file run from top to bottom, so this colour and the next must
    /// stay above the properties below. Moved under them, they would still hold their default value
    /// while the notes, the jar and the watch are being built.
    /// </summary>
    private static readonly Color NoteGreen = Color.Lerp(Palette.Weed, Palette.Cream, .35f);
    private static readonly Color Brass = Color.Lerp(Palette.SafetyYellow, Palette.Rust, .35f);

    /// <summary>Three bundles of notes, each with its paper band.</summary>
    public static Shape Banknotes { get; } = BuildBanknotes();

    /// <summary>A jar of coins with a slot cut in its lid.</summary>
    public static Shape CoinJar { get; } = BuildCoinJar();

    /// <summary>A brass pocket watch on its chain.</summary>
    public static Shape PocketWatch { get; } = BuildPocketWatch();

    /// <summary>A torch with a violet lens, lying on its side.</summary>
    public static Shape UVTorch { get; } = BuildUVTorch();

    /// <summary>A bottle of cola, with its label and cap.</summary>
    public static Shape ColaBottle { get; } = BuildColaBottle();

    /// <summary>A tall can of energy drink.</summary>
    public static Shape EnergyCan { get; } = BuildEnergyCan();

    /// <summary>
    /// One bundle is modelled and used three times, with different turns so that they don't look
    /// alike.
    /// </summary>
    private static Shape BuildBanknotes()
    {
        // Also the height at which the third bundle lies. The paper band is .004 thicker than the
        // notes, so it stands .002 proud of them.
        const float THICK = .035f;

        Shape bundle =
        [
            Shape.Box(.2f, THICK, .09f, bevel: .004f).At(0, THICK / 2, 0).Painted(NoteGreen, Surface.Cardboard, wear: .3f),
            Shape.Box(.035f, THICK + .004f, .094f).At(.02f, THICK / 2, 0).Painted(Palette.Cream, Surface.Cardboard),
            Shape.Lathe([(.022f, 0), (.014f, 0)], sides: 8).At(-.055f, THICK + .001f, 0)
                .Painted(Palette.Weed.Darker(.3f), Surface.Plain).AsDetail(),
            Upwards(Shape.Panel(.05f, .01f)).Repeated(2, z: .05f).At(-.055f, THICK + .001f, 0)
                .Painted(Palette.Weed.Darker(.3f), Surface.Plain).AsDetail(),
        ];
        // Two bundles lie on the floor at z = 0 and .1, and the third rests across them at z =
        // .05, raised by the thickness of one.
        return [bundle.Turned(y: 8), bundle.Turned(y: -12).At(.02f, 0, .1f), bundle.Turned(y: 30).At(.01f, THICK, .05f)];
    }

    // Glass draws as a dark shine here, so the coins fill the jar to where the glass begins.
    private static Shape BuildCoinJar()
    {
        // Used for the two loose coins beside the jar. Their centres are more than .1 from its
        // axis, clear of its radius of .075.
        var coin = Shape.Cylinder(.018f, .004f, sides: 7).Turned(x: 8);
        // The lower jar is solid brass up to .11, where the glass takes over at a radius only
        // .0005 larger. A low heap inside it rises to .131, so the coins don't seem to end in a
        // flat cut. The lid starts at .179 and the glass ends at .18, so they overlap. The slot
        // lies .0005 above the lid's top at .201.
        return
        [
            Shape.Lathe([(0, 0), (.07f, 0), (.075f, .02f), (.075f, .11f), (0, .11f)], sides: 10).Crumpled(.003f, seed: 1)
                .Painted(Brass, Surface.BareMetal, wear: .35f),
            Shape.Lathe([(.0755f, .11f), (.0755f, .15f), (.06f, .17f), (.055f, .18f)], sides: 10).TwoSided()
                .Painted(Color.Lerp(Palette.Teal, Palette.Cream, .4f), Surface.Glass, wear: .05f),
            Shape.Lathe([(.05f, .112f), (.035f, .128f), (0, .131f)], sides: 8)
                .Painted(Brass.Darker(.1f), Surface.BareMetal, .35f),
            Shape.Cylinder(.062f, .022f, sides: 10, bevel: .004f).At(0, .19f, 0).Enamelled(Palette.Brick, wear: .3f),
            Upwards(Shape.Panel(.04f, .007f)).At(0, .2015f, 0).Unlit(),
            (coin.At(.1f, .002f, .02f) + coin.Turned(y: 70).At(.06f, .002f, .1f)).Painted(Brass, Surface.BareMetal, .3f),
        ];
    }

    private static Shape BuildPocketWatch()
    {
        // Runs from the rim to the centre, as the tops of the other profiles do, so that it faces
        // up. Its radius and height match the last point of the case, which it closes.
        var face = Shape.Lathe([(.043f, 0), (0, 0)], sides: 14).At(0, .022f, 0);
        // Serves as both hands. The second is shortened along its length, from .032 to about .022,
        // before it is turned; scaling it after the turn would skew it.
        var hand = Upwards(Shape.Polygon(new(.002f, 0, 0), new(0, .032f, 0), new(-.002f, 0, 0)));
        // Starts at z = .06, inside the winding stem that ends at .062, so the chain looks
        // fastened to the watch.
        var chain = Shape.Tube(
            [
                new(0, .012f, .06f), new(.04f, .006f, .12f), new(.02f, .006f, .2f), new(-.04f, .006f, .22f),
                new(-.07f, .006f, .16f),
            ],
            .004f, sides: 3, bend: .03f);
        return
        [
            Shape.Lathe([(0, 0), (.045f, 0), (.05f, .01f), (.048f, .02f), (.043f, .022f)], sides: 14)
                .Painted(Brass, Surface.BareMetal, .3f),
            face.Painted(Palette.Cream, Surface.Glass, wear: .05f),
            (hand.Turned(y: 40) + hand.Scaled(1, 1, .7f).Turned(y: 160)).At(0, .0225f, 0).Painted(Palette.Tar, Surface.Plain),
            Shape.Cylinder(.008f, .014f, sides: 6).Turned(x: 90).At(0, .011f, .055f).Painted(Brass, Surface.BareMetal),
            chain.Painted(Brass.Darker(.15f), Surface.BareMetal, wear: .3f).AsDetail(),
        ];
    }

    private static Shape BuildUVTorch()
    {
        // Modelled standing on its tail, .25 long. The profile ends on an inner lip at radius .034
        // and height .245, where the glowing lens begins, so the two have to change together.
        var body = Shape.Lathe(
        [
            (0, 0), (.024f, 0), (.026f, .01f), (.026f, .17f), (.038f, .21f), (.04f, .25f), (.035f, .25f), (.034f, .245f),
        ], sides: 10);
        // The turn lays the torch along Z and brings the switch, placed on the -Z side, to the
        // top. Moving it by -.125 centres the length of .25, and raising it by .04, the radius of
        // the head, rests its widest part on the floor.
        return Shape.Of(
            body.Painted(Palette.Tar.Lighter(.12f), Surface.BareMetal, wear: .3f),
            Shape.Lathe([(.034f, .245f), (0, .242f)], sides: 10).Painted(Color.Hex(0x8E5BFF), Surface.Glow),
            Shape.Box(.014f, .012f, .03f, bevel: .004f).At(0, .15f, -.026f).Moulded(Palette.Brick),
            Shape.Lathe([(.0275f, 0), (.0275f, .006f)], sides: 10).Repeated(4, y: .022f).At(0, .07f, 0)
                .Moulded(Palette.Tar).AsDetail())
            .Turned(x: 90).At(0, .04f, -.125f);
    }

    private static Shape BuildColaBottle()
    {
        // The label is a straight band of radius .0375 around the waist, just outside the widest
        // glass at .037. The neck ends at .31, exactly where the cap begins, so a taller bottle
        // needs its cap moved too.
        var glass = Shape.Lathe(
        [
            (0, .004f), (.034f, .004f), (.037f, .02f), (.036f, .1f), (.032f, .13f), (.037f, .17f), (.036f, .2f),
            (.02f, .26f), (.014f, .3f), (.016f, .305f), (.013f, .31f),
        ], sides: 10);
        return
        [
            glass.Painted(Color.Lerp(Palette.Tar, Palette.Rust, .45f), Surface.Glass, wear: .05f),
            Shape.Lathe([(.0375f, .08f), (.0375f, .135f)], sides: 10).Painted(Palette.Brick.Lighter(.1f), Surface.Plastic, .2f),
            Shape.Panel(.03f, .01f).At(0, .108f, .038f).Painted(Palette.Cream, Surface.Plain).AsDetail(),
            Shape.Cylinder(.016f, .014f, sides: 8).At(0, .317f, 0).Enamelled(Palette.Brick, wear: .3f),
        ];
    }

    private static Shape BuildEnergyCan()
    {
        // The top of the lip. The lid lies .004 lower and the tab is placed from the same height,
        // but the change of colour at .075 and the lightning mark are fixed and don't follow it.
        const float HEIGHT = .17f;

        // The paint is chosen by height: a point at y = .05 comes out yellow and one at .1 dark.
        // The mark stands at z = .035, just in front of the wall's radius of .034.
        return
        [
            Shape.Lathe([(0, 0), (.026f, 0), (.034f, .012f), (.034f, HEIGHT - .016f), (.028f, HEIGHT)], sides: 10)
                .Painted(p => p.Y > .075f ? Palette.Tar.Lighter(.1f) : Palette.SafetyYellow.Darker(.1f), Surface.BareMetal, .2f),
            Shape.Lathe([(.028f, HEIGHT), (.026f, HEIGHT - .004f), (0, HEIGHT - .004f)], sides: 10).Chromed(),
            Shape.Box(.014f, .002f, .026f, bevel: .0008f).At(0, HEIGHT - .002f, .008f).Chromed(),
            Shape.Polygon(new(0, .11f, .035f), new(.008f, .112f, .035f), new(-.012f, .142f, .035f), new(0, .118f, .035f),
                new(-.008f, .116f, .035f), new(.012f, .09f, .035f)).Painted(Palette.SafetyYellow, Surface.Plain).AsDetail(),
        ];
    }
}
