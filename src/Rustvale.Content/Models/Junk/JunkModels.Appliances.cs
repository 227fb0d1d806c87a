/*
 * Builds four household appliances once each, as static shapes put together from boxes, panels and
 * a few small fittings. The fittings come from private helpers, and knobs, hotplates and feet are
 * all the same low boss, turned and finished differently. Flat details sit a few thousandths in
 * front of the surface they decorate, so that the two don't lie in one plane. A body on feet
 * starts at y = .05, the height of those feet.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// What kitchens and living rooms have thrown out. Seen from the front, +X is on the left.
public static partial class JunkModels
{
    /// <summary>
    /// The body ends at z = .25 and the doors begin at .265, so the unlit box between them shows as
    /// a dark seal, also in the .015 gap between the two doors (1.11 to 1.125). The panels at the
    /// back are turned by 180 degrees to face away from the front, and lie just behind the body's
    /// back at z = -.31.
    /// </summary>
    public static Shape Fridge { get; } =
    [
        Shape.Box(.66f, 1.5f, .56f, bevel: .03f).At(0, .8f, -.03f).Enamelled(Finishes.Enamel, wear: .15f).RustingUpTo(1),
        Shape.Box(.61f, 1.44f, .03f).At(0, .8f, .255f).Unlit(),
        Shape.Box(.66f, .42f, .07f, bevel: .025f).At(0, 1.335f, .3f).Enamelled(Finishes.Enamel, wear: .14f),
        Shape.Box(.66f, .93f, .07f, bevel: .025f).At(0, .645f, .3f).Enamelled(Finishes.Enamel, wear: .14f).RustingUpTo(.8f),
        Handle(.2f).Turned(z: 90).At(.25f, 1.28f, .33f),
        Handle(.34f).Turned(z: 90).At(.25f, .88f, .33f),
        Shape.Panel(.14f, .03f).At(-.14f, 1.45f, .338f).Chromed(),
        Shape.Panel(.11f, .14f).Turned(z: 9).At(-.1f, .9f, .338f).Moulded(Palette.Teal.Lighter(.3f)),
        Shape.Box(.56f, .014f, .02f).Repeated(2, y: .04f).At(0, .12f, .275f).Chromed().AsDetail(),
        Shape.Panel(.5f, .018f).Repeated(9, y: .11f).Turned(y: 180).At(0, .9f, -.316f).CastIron().AsDetail(),
        Shape.Panel(.018f, 1.1f).Repeated(2, x: .44f).Turned(y: 180).At(0, .82f, -.313f).CastIron(),
        Shape.Panel(.5f, .2f).Turned(y: 180).At(0, .21f, -.316f).Unlit(),
        Feet(.52f, .42f),
    ];

    /// <summary>
    /// Only two hotplates are placed, a large one at +X and a small one at -X. Ring(2) adds the
    /// same pair turned half round, which puts equal sizes on opposite corners. They stand at .875,
    /// the top of the steel hob (.86 + .015).
    /// </summary>
    public static Shape Stove { get; } =
    [
        Shape.Box(.6f, .8f, .56f, bevel: .015f).At(0, .45f, 0).Enamelled(Finishes.Enamel, wear: .16f).RustingUpTo(.6f),
        Shape.Box(.62f, .03f, .59f).At(0, .86f, 0).Enamelled(Finishes.Silver),
        Shape.Box(.6f, .1f, .03f).At(0, .92f, -.27f).Enamelled(Finishes.Enamel),
        (Hotplate(.105f).At(.145f, 0, .14f) + Hotplate(.08f).At(-.145f, 0, .14f)).Ring(2).Scaled(1, 1, .95f).At(0, .875f, .015f),
        Knob(.024f).Repeated(4, x: .125f).At(0, .78f, .28f),
        Shape.Box(.55f, .47f, .03f, bevel: .01f).At(0, .465f, .29f).Enamelled(Palette.Brick),
        Shape.Panel(.38f, .22f).At(0, .43f, .308f).Glazed(),
        Handle(.42f).At(0, .64f, .3f),
        Shape.Box(.55f, .125f, .02f).At(0, .15f, .285f).Enamelled(Palette.Brick, wear: .3f),
        Feet(.48f, .44f),
    ];

    /// <summary>
    /// The door's ring and glass are turned profiles whose axis points up, so they are tipped by 90
    /// degrees to face the front and set on the body's face at z = .28. The hose starts at z =
    /// -.27, just inside the back at -.28, which hides its open end.
    /// </summary>
    public static Shape WashingMachine { get; } =
    [
        Shape.Box(.6f, .8f, .56f, bevel: .02f).At(0, .45f, 0).Enamelled(Finishes.Enamel, wear: .14f).RustingUpTo(.6f),
        Shape.Box(.56f, .12f, .02f).At(0, .76f, .282f).Moulded(Palette.Teal),
        Shape.Box(.16f, .075f, .02f).At(.17f, .76f, .29f).Moulded(Palette.Cream),
        Knob(.038f).At(-.19f, .76f, .29f),
        Shape.Panel(.03f, .025f).Repeated(3, x: .05f).At(-.03f, .76f, .295f).Moulded(Palette.Cream),
        Shape.Of(
            Shape.Lathe([(.215f, 0), (.195f, .04f), (.16f, .04f), (.145f, .01f)], sides: 14).Chromed(),
            Shape.Lathe([(.15f, .012f), (0, .035f)], sides: 14).Glazed()).Turned(x: 90).At(0, .42f, .28f),
        Shape.Box(.035f, .1f, .03f).At(-.185f, .42f, .315f).Moulded(Palette.Tar),
        Shape.Panel(.56f, .008f).At(0, .15f, .283f).Unlit(),
        Shape.Tube([new(.2f, .15f, -.27f), new(.1f, .2f, -.3f), new(-.15f, .4f, -.3f), new(-.18f, .75f, -.29f)], .018f, 4)
            .Rubber().AsDetail(),
        Feet(.48f, .44f),
    ];

    /// <summary>
    /// The screen is moved .06 towards +X, which leaves a strip from x = -.305 to -.17 for the
    /// knobs and the speaker slits. The tapered back is tipped over so that its narrow end points
    /// away from the viewer. Both aerials start at y = .5, inside the little cone that ends at
    /// about .51, so their joint is hidden.
    /// </summary>
    public static Shape Television { get; } =
    [
        Shape.Box(.66f, .46f, .32f, bevel: .02f).At(0, .25f, .06f).Timber(darker: .42f),
        Shape.Taper(.54f, .14f, .4f, topWidth: .36f, topDepth: .26f).Turned(x: -90).At(0, .24f, -.17f).Moulded(Palette.Tar),
        Shape.Box(.61f, .41f, .012f).At(0, .25f, .22f).Moulded(Palette.Dust.Lighter(.35f)),
        Shape.Extrude(Profile.RoundedRectangle(.46f, .37f, .06f), .01f).At(.06f, .25f, .227f).Moulded(Palette.Tar).AsDetail(),
        Shape.Extrude(Profile.RoundedRectangle(.43f, .34f, .07f), .05f, bevel: .022f).At(.06f, .25f, .228f).Smooth()
            .Painted(Color.Lerp(Palette.Teal, Finishes.Iron, .6f), Surface.Glass, wear: .1f),
        Knob(.03f).Repeated(2, y: .085f).At(-.235f, .35f, .225f),
        Shape.Panel(.085f, .011f).Repeated(5, y: .026f).At(-.235f, .15f, .229f).Unlit(),
        Shape.Cone(.05f, .035f, sides: 6, topRadius: .02f).At(0, .495f, 0).Moulded(Palette.Tar),
        Shape.Tube([new(0, .5f, 0), new(.16f, .74f, -.02f)], .006f, sides: 3).Chromed().AsDetail(),
        Shape.Tube([new(0, .5f, 0), new(-.09f, .66f, 0), new(-.2f, .69f, .03f)], .006f, sides: 3).Chromed().AsDetail(),
        Shape.Box(.05f, .024f, .26f).Repeated(2, x: .48f).At(0, .012f, .06f).Moulded(Palette.Tar),
    ];

    /// <summary>
    /// Runs along X and stands .04 out towards +Z, with both ends at z = 0 to meet the surface it
    /// is placed on. A length of .2 gives points at x = -.1, -.085, .085 and .1. The length must be
    /// more than .03, or the two middle points change places. Upright handles are turned about Z by
    /// the caller.
    /// </summary>
    private static Shape Handle(float length) => Shape.Tube(
        [new(-length / 2, 0, 0), new(.015f - length / 2, 0, .04f), new(length / 2 - .015f, 0, .04f), new(length / 2, 0, 0)],
        .015f, sides: 4).Chromed().AsDetail();

    /// <summary>
    /// The boss points up, so it is tipped to face +Z, with its open base at z = 0 against the
    /// panel. Its face is .0056 smaller in radius than its base, so the radius has to be larger
    /// than that.
    /// </summary>
    private static Shape Knob(float radius) => Stud(radius, .028f, sides: 6).Turned(x: 90).Moulded(Palette.Tar);

    private static Shape Hotplate(float radius) => Stud(radius, .016f, sides: 9).Moulded(Palette.Tar);

    /// <summary>
    /// Turned upside down, so that the wide open end is hidden against the body at y = .05 and the
    /// narrow end stands on the floor. Width and depth are measured between the centres of the
    /// feet: .52 puts them at x = -.26 and .26.
    /// </summary>
    private static Shape Feet(float width, float depth) =>
        Stud(.045f, .05f, sides: 4).Turned(x: 180, y: 45).Repeated(2, x: width).Repeated(2, z: depth).At(0, .05f, 0).Rubber();

    /// <summary>A low round boss with no underside, to stand on something else.</summary>
    private static Shape Stud(float radius, float height, int sides) =>
        Shape.Lathe([(radius, 0), (radius - height / 5, height), (0, height)], sides);
}
