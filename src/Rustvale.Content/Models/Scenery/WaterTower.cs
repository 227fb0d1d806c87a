/*
 * Builds the tower as one mesh, with the lettering as a curved part laid over it. Named joins four
 * turned copies of a single leg with its braces and footing, the tank raised to DECK, and the
 * ladder. OnLeg gives the points for legs and braces, so both follow the same slope. The solids
 * are simpler: a block round each foot and a box round the tank.
 */
using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Models;

/// <summary>The landmark: a tank on four legs, with a name painted on its +Z side.</summary>
public static class WaterTower
{
    private const float DECK = 9.6f, RADIUS = 2.9f, TANK = 3.5f, FOOT = 2.5f, SHOULDER = 1.8f;
    private const int STOREYS = 3, SIDES = 20, LETTERED_SIDES = 8;

    public static Structure Named(string name)
    {
        var sign = new Sign(name) { Ground = Palette.Brick, Ink = Palette.Cream, HasBorder = false };
        // Eight of the tank's twenty facets, 18 degrees each, give a span of 144 degrees centred
        // on +Z. At RADIUS + .05 the sheet clears the brick band by .02, and its height of 1.8
        // matches the band's.
        var lettering = Shape.Sheet(LETTERED_SIDES, 1, (u, v) =>
            Quaternion.Euler(0, (u - .5f) * LETTERED_SIDES * 360 / SIDES, 0) * new Vector3(0, .9f - v * 1.8f, RADIUS + .05f));
        return new Structure("Water tower", Shape.Of(Legs().Ring(4), Tank().At(0, DECK, 0), Ladder()).ToMesh())
        {
            IsBackdrop = true,
            Boxes = [.. Feet, new(new(-RADIUS, DECK, -RADIUS), new(RADIUS, DECK + TANK, RADIUS))],
            Parts = [sign.On(lettering, face => face.At(0, DECK + 2.15f, 0)) with { IsBackdrop = true }],
        };
    }

    private static Shape Footing => Shape.Taper(.9f, .5f, .9f, .7f, .7f).At(FOOT, .25f, FOOT).Concrete();

    /// <summary>
    /// The block is upright while the leg leans in, but at its top, 3.2 up, the leg's centre is at
    /// 2.27, still inside the block's 2.125 to 2.875.
    /// </summary>
    private static IEnumerable<Bounds> Feet =>
        from x in new[] { -FOOT, FOOT } from z in new[] { -FOOT, FOOT } select Structure.Block(.75f, DECK / STOREYS, .75f, x, z);

    private static Vector3 OnLeg(float storey, float side)
    {
        var reach = float.Lerp(FOOT, SHOULDER, storey / STOREYS);
        return new Vector3(reach * side, DECK * storey / STOREYS, reach);
    }

    // The lowest storey is left open, to walk through.
    private static Shape Legs()
    {
        // Storeys 1 and 2 get braces; the diagonals of the last end at storey 3, which is the
        // deck.
        var braces = Enumerable.Range(1, STOREYS - 1).Select(storey =>
            Shape.Rod(OnLeg(storey, -1), OnLeg(storey, 1), .09f, sides: 4)
            + Shape.Rod(OnLeg(storey, -1), OnLeg(storey + 1, 1), .055f).MirroredX());
        return (Shape.Bar(OnLeg(0, 1), OnLeg(STOREYS, 1), .24f, .24f) + Shape.Of(braces)).Enamelled(Paints.Oxide, wear: .3f)
            + Footing;
    }

    private static Shape Tank()
    {
        const float WALK = RADIUS + .6f;

        return
        [
            Shape.Lathe([(0, -1.3f), (1.5f, -.9f), (RADIUS - .3f, 0)], SIDES).Enamelled(Paints.Zinc),
            Shape.Lathe([(RADIUS, 0), (RADIUS, TANK)], SIDES).Enamelled(Palette.Cream, wear: .2f),
            Shape.Lathe([(RADIUS + .03f, 1.25f), (RADIUS + .03f, 3.05f)], SIDES).Enamelled(Palette.Brick, wear: .08f),
            Shape.Lathe([(RADIUS, TANK), (RADIUS + .3f, TANK - .05f), (.2f, TANK + 1.5f), (0, TANK + 2.2f)], SIDES)
                .Enamelled(Palette.Teal, wear: .3f),
            Shape.Of(
                Shape.Lathe([(RADIUS - .3f, -.1f), (WALK, -.1f), (WALK, .08f), (RADIUS, .08f)], SIDES),
                Shape.Lathe([(WALK, .85f), (WALK, .93f)], SIDES).TwoSided(),
                Shape.Rod(new(0, 0, WALK), new(0, .9f, WALK), .035f).Ring(SIDES)).Enamelled(Paints.Oxide, wear: .3f),
        ];
    }

    private static Shape Ladder()
    {
        const float BOTTOM = DECK / STOREYS, LENGTH = DECK - BOTTOM;

        var rungs = Shape.Rod(new(-.25f, 0, 0), new(.25f, 0, 0), .025f).Repeated(15, y: LENGTH / 15);
        // Turned about its middle before it is moved up, by about the slope of the legs, which
        // close in .47 over the same 6.4.
        return (Shape.Box(.05f, LENGTH, .05f).Repeated(2, x: .5f) + rungs)
            .Turned(x: -4).At(.9f, BOTTOM + LENGTH / 2, 2.15f).CastIron();
    }
}
