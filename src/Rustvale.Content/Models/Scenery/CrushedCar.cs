/*
 * Makes a flattened car from a body lofted through cross-sections, a roof on leaning pillars, and
 * fittings with finishes of their own. These are built once, and Painted then buckles and colours
 * the body for each car, taking its variation from the caller's dice.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>A flattened saloon facing +Z, plain enough to be stacked by the dozen.</summary>
internal static class CrushedCar
{
    public const float HEIGHT = .72f;

    /// <summary>
    /// The wheels sit at 2.52 / 2 = 1.26, midway between the stations at 1.04 and 1.48 where the
    /// hem rises to form the arch.
    /// </summary>
    private const float END = 2.05f, WHEELBASE = 2.52f;

    /// <summary>The body from tail to nose: where each cross-section lies, and its lower and upper edge.</summary>
    private static readonly (float Z, float Hem, float Top)[] Stations =
    [
        (-END, .14f, .45f), (-1.66f, .06f, .5f), (-1.48f, .33f, .51f), (-1.04f, .33f, .51f), (-.86f, .03f, .5f), (0, .03f, .48f),
        (.86f, .03f, .5f), (1.04f, .33f, .52f), (1.48f, .33f, .57f), (1.66f, .06f, .5f), (END, .12f, .43f),
    ];

    /// <summary>
    /// Must stay below Stations, since static fields are set in the order they are written and this
    /// one reads it.
    /// </summary>
    private static readonly Shape Body = Shape.Loft([.. Stations.Select(Section)]).Flat();

    private static readonly Shape Roof = Shape.Of(
        Shape.Taper(1.46f, .06f, 1.6f, 1.25f, 1.4f).At(0, .72f, -.25f),
        Shape.Of(
            Shape.Rod(new(.76f, .46f, .9f), new(.68f, .7f, .48f), .06f),
            Shape.Rod(new(.77f, .46f, -.15f), new(.69f, .7f, -.3f), .06f),
            Shape.Rod(new(.74f, .46f, -1.4f), new(.66f, .68f, -.95f), .1f)).MirroredX());

    /// <summary>
    /// Tilted first and flattened afterwards, so the squash is vertical. It has to come before
    /// Fittings, which copies it.
    /// </summary>
    private static readonly Shape Wheel = Shape.Of(
            Shape.Lathe([(.34f, -.06f), (0, .06f)], sides: 9).Smooth().Painted(Palette.Tar.Lighter(.04f), Surface.Rubber),
            Shape.Lathe([(.15f, .015f), (0, .07f)], sides: 7).Enamelled(Palette.Steel, wear: .3f))
        .Turned(z: -84).Scaled(1, .72f, 1).At(.8f, .13f, 0);

    private static readonly Shape Fittings =
    [
        Shape.Box(1.46f, .34f, 3.3f).At(0, .17f, 0).Unlit(),
        Shape.Taper(1.5f, .24f, 2.25f, 1.34f, 1.45f).At(0, .58f, -.25f).Unlit(),
        Shape.Box(1.66f, .09f, .14f).Turned(z: 3).At(0, .13f, END + .04f).Ring(2).Chromed().Weathered(.2f),
        Shape.Panel(.76f, .035f).Repeated(3, y: .055f).At(0, .3f, END + .02f).Unlit(),
        Shape.Lathe([(.095f, 0), (0, .05f)], sides: 8).Turned(x: 90).At(.55f, .3f, END + .01f).MirroredX().Moulded(Palette.Cream),
        Shape.Panel(.3f, .11f).Turned(y: 180).At(.52f, .32f, -END - .02f).MirroredX().Moulded(Palette.Brick),
        Wheel.MirroredX().Repeated(2, z: WHEELBASE),
    ];

    // The ends hardly move along the car, or the lamps would be left in the air.
    public static Shape Painted(Color paint, Random dice)
    {
        var seed = dice.Next();
        // Only the body is warped; the roof and fittings keep their places, so the shifts must
        // stay small.
        var buckled = Body.Warped(point => point + Dice.At(point, seed) * new Vector3(.07f, .04f, .01f));
        // Fittings join after the enamel, which would otherwise cover their chrome and rubber.
        return (buckled + Roof).Enamelled(paint.Darker(.14f), wear: dice.Between(.3f, .42f)) + Fittings;
    }

    /// <summary>
    /// Goes up the right side, then down the left in reverse, so the six points form one ring.
    /// </summary>
    private static Vector3[] Section((float Z, float Hem, float Top) at)
    {
        // Only the two end stations are narrower, .8 against .92.
        var half = MathF.Abs(at.Z) < END ? .92f : .8f;
        Vector3[] side = [new(half - .07f, at.Hem, at.Z), new(half, (at.Hem + at.Top) / 2, at.Z), new(half - .13f, at.Top, at.Z)];
        return [.. side, .. side.Reverse().Select(point => point with { X = -point.X })];
    }
}
