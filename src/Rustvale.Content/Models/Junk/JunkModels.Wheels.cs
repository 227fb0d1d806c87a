/*
 * Builds the loose tyre and the complete wheel once, as static shapes lying on the floor. Both get
 * their rubber from Casing, which turns a profile about the Y axis and adds a ring of tread. Each
 * also carries a plainer shape with eight sides, given to FromAfar. Disc makes flat round patches,
 * which other models of this class use too.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// Tyres lie on their side, the outer face up.
public static partial class JunkModels
{
    /// <summary>
    /// Shared by the casing and its tread, so that there is one chevron to each flat.
    /// </summary>
    private const int TYRE_SIDES = 16;

    /// <summary>
    /// The profile ends where it began and passes through (.27, .1), which closes the inside as a
    /// hollow. The wheel leaves that stretch out, as its rim covers the opening.
    /// </summary>
    public static Shape Tyre { get; } = Casing(
        [(.19f, .025f), (.26f, 0), (.315f, .03f), (.315f, .17f), (.26f, .2f), (.19f, .175f), (.27f, .1f), (.19f, .025f)])
        .FromAfar(Shape.Lathe([(.32f, 0), (.32f, .19f), (.19f, .19f), (.19f, 0), (.32f, 0)], sides: 8).Rubber());

    /// <summary>A tyre on a steel rim with a hub cap.</summary>
    public static Shape Wheel { get; } = Shape.Of(
        Casing([(.19f, .025f), (.26f, 0), (.315f, .03f), (.315f, .17f), (.26f, .2f), (.19f, .175f)]),
        Shape.Lathe([(0, .06f), (.17f, .06f), (.2f, .018f)], sides: 12).Rusted(),
        Shape.Lathe([(.202f, .175f), (.185f, .192f), (.165f, .145f), (0, .145f)], sides: 12)
            .Enamelled(Palette.Cream.Darker(.1f), wear: .25f),
        Shape.Lathe([(.09f, .145f), (.07f, .185f), (0, .197f)], sides: 8).Chromed(),
        Disc(.022f, sides: 5).Turned(x: -90).At(0, .148f, .128f).Ring(6).Unlit())
        .FromAfar(Shape.Cylinder(.32f, .18f, sides: 8).At(0, .09f, 0).Rubber()
            + Disc(.19f, sides: 8).Turned(x: -90).At(0, .195f, 0).Enamelled(Palette.Cream.Darker(.2f)));

    private static Shape Casing((float, float)[] profile)
    {
        // One chevron of tread on each flat of the casing.
        var chevron = Shape.Polygon(
            new(-.06f, -.07f, 0), new(.01f, -.07f, 0), new(.06f, 0, 0), new(.01f, .07f, 0), new(-.06f, .07f, 0),
            new(-.01f, 0, 0));
        // Half a step, 180 / 16 = 11.25 degrees, moves the chevron from a corner to the middle of
        // a flat. The flat lies .315 * cos 11.25 = .309 from the axis, so .311 sits just outside
        // it.
        var tread = chevron.At(0, .1f, .311f).Turned(y: 180f / TYRE_SIDES).Ring(TYRE_SIDES).AsDetail();
        return Shape.Lathe(profile, TYRE_SIDES).Rubber() + tread.Painted(Palette.Tar.Lighter(.14f), Surface.Rubber, wear: .25f);
    }

    /// <summary>A round patch facing +Z.</summary>
    private static Shape Disc(float radius, int sides) => Shape.Lathe([(radius, 0), (0, 0)], sides).Turned(x: 90);
}
