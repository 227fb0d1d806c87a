/*
 * Builds each building in two layers: Shape pieces joined into one mesh to be seen, and a few
 * plain boxes or roof wedges as its solid. Private helpers supply the parts that recur, such as
 * windows, roofs and front doors, each made around its own origin and then moved into place.
 * Methods that take a seed draw their variations from a Random of their own, so the same arguments
 * give the same building. Sizes are local constants from which most positions are worked out, so
 * pieces follow when a size changes.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models.Areas;

/// <summary>The houses, barns and sheds of the places to drive to. Each stands on the origin with its front towards +Z.</summary>
public static class AreaBuildings
{
    /// <summary>
    /// Centred on its origin and facing +Z, so a caller turns it by 180 for a back wall and by 90
    /// for a side wall. The panes sit at .055, just in front of the frame's face at .05, so that
    /// the two surfaces do not coincide.
    /// </summary>
    private static readonly Shape Window =
    [
        Shape.Box(1.2f, 1.3f, .1f).Whitewashed(),
        Shape.Panel(.5f, .54f).Repeated(2, x: .58f).Repeated(2, y: .6f).At(0, 0, .055f).Glazed(),
        Shape.Box(1.34f, .07f, .22f).At(0, -.68f, .05f).Concrete(darker: .1f),
    ];

    /// <summary>
    /// Stands on its foot at height 0, so it can be sunk into a roof. In House the foot lies at
    /// 6.57, about .8 below the slope there, and the top at 8.77 clears the ridge at 8.
    /// </summary>
    private static readonly Shape Chimney =
    [
        Shape.Box(.7f, 2.2f, .6f).At(0, 1.1f, 0).Painted(Palette.Brick.Darker(.15f), Surface.Brick, wear: .35f),
        Shape.Box(.82f, .12f, .72f).At(0, 2.2f, 0).Concrete(),
        Shape.Cylinder(.1f, .3f, sides: 6).Repeated(2, x: .3f).At(0, 2.25f, 0).Painted(Paints.Oxide, Surface.Plain),
    ];

    /// <summary>
    /// A two-storey house of brick or painted render under a tiled gable roof, with a porch over its door, a chimney
    /// and a garage at its side.
    /// </summary>
    public static Structure House(Color walls, Color roof, Color door, Surface wallSurface, int seed)
    {
        // FRONT lies .02 outside the wall's face, so that flat pieces hung on it are not level
        // with the wall.
        const float WIDTH = 8, DEPTH = 7, EAVES = 5.4f, RISE = 2.6f, FRONT = DEPTH / 2 + .02f, GARAGE = 3.6f;

        // The draws are taken in a fixed order: garage, side of the chimney, of the lower window
        // and of the door, then the colour of the garage door. A draw added between them would
        // change the later choices for every seed in use.
        var dice = new Random(seed);
        // Next(3) gives 0, 1 or 2, so two outcomes in three have a garage.
        var hasGarage = dice.Next(3) != 0;
        Shape house =
        [
            Shape.Box(WIDTH, EAVES, DEPTH).At(0, EAVES / 2, 0).Painted(walls, wallSurface, wear: .25f),
            Shape.Box(WIDTH + .1f, .25f, DEPTH + .1f).At(0, .12f, 0).Concrete(darker: .2f),
            Roof(WIDTH, DEPTH, RISE, roof).At(0, EAVES, 0),
            Chimney.At(dice.OneOf(-2.4f, 2.4f), EAVES + RISE * .45f, -.8f),
            Window.Repeated(2, x: 4.4f).At(0, 3.9f, FRONT),
            Window.At(dice.OneOf(-2.2f, 2.2f), 1.5f, FRONT),
            Window.Turned(y: 180).Repeated(2, x: 4).At(0, 3.9f, -FRONT),
            Window.Turned(y: 90).At(WIDTH / 2 + .02f, 3.9f, 0).MirroredX(),
            FrontDoor(door).At(dice.OneOf(-2.2f, 2.2f) * -1, 0, FRONT),
            Shape.Tube([new(0, EAVES, .1f), new(0, .1f, .1f)], .05f, sides: 4).At(WIDTH / 2 - .1f, 0, FRONT).MirroredX()
                .Enamelled(Palette.Cream),
        ];
        if (hasGarage)
        {
            // The garage starts where the house ends, from x 4 to 7.6. Being .6 shallower and
            // moved .3 forward, its front is flush with the house's at z 3.5.
            house +=
            [
                Shape.Box(GARAGE, 2.8f, DEPTH - .6f).At(WIDTH / 2 + GARAGE / 2, 1.4f, .3f).Painted(walls.Darker(.06f), wallSurface, wear: .3f),
                Shape.Box(GARAGE + .3f, .15f, DEPTH - .3f).At(WIDTH / 2 + GARAGE / 2, 2.85f, .3f).Painted(Palette.Tar, Surface.Concrete),
                Shape.Box(2.8f, 2.2f, .08f).At(WIDTH / 2 + GARAGE / 2, 1.1f, FRONT + .3f).Corrugated(dice.OneOf(Palette.Cream, Paints.Zinc, Palette.Teal)),
            ];
        }

        // A single box serves house and garage. With a garage it is 11.6 wide and moved 1.8 along
        // X, so it reaches from -4 to 7.6; without one it is 8 wide and centred.
        var width = hasGarage ? WIDTH + GARAGE : WIDTH;
        var shift = hasGarage ? GARAGE / 2 : 0;
        // The wedge covers the roof from eaves to ridge, nearly out to the tiles' overhang, and
        // spans the house alone. The porch and chimney add nothing to the solid.
        return new Structure("House", house.ToMesh())
        {
            Boxes = [Structure.Block(width, EAVES, DEPTH, x: shift)],
            Hulls = [Wedge(WIDTH + .6f, DEPTH + .8f, EAVES, EAVES + RISE)],
        };
    }

    /// <summary>A red timber barn under a broken roof of corrugated iron, its big doors braced in white, a hay loft above.</summary>
    public static Structure Barn(Sign sign)
    {
        const float WIDTH = 11, DEPTH = 16, WALL = 4.5f, FRONT = DEPTH / 2 + .04f;

        var red = Palette.Brick.Lighter(.05f);
        (float X, float Y)[] outline = [(-WIDTH / 2, 0), (WIDTH / 2, 0), (WIDTH / 2, WALL), (WIDTH / 3, WALL + 2.4f), (0, WALL + 3.4f),
            (-WIDTH / 3, WALL + 2.4f), (-WIDTH / 2, WALL)];
        // The outline's steep lower and shallow upper slopes are repeated by the four roof planes,
        // so a change to its corners must be made in both. The planes start .4 outside the wall
        // and end .05 above the peak, which lays the iron over the timber.
        Shape barn =
        [
            Shape.Extrude(outline, DEPTH).Painted(at => at.Y < .4f ? red.Darker(.35f) : red, Surface.Wood, wear: .45f),
            RoofPlane(new(-WIDTH / 2 - .4f, WALL - .2f), new(-WIDTH / 3, WALL + 2.4f)),
            RoofPlane(new(-WIDTH / 3, WALL + 2.4f), new(0, WALL + 3.45f)),
            RoofPlane(new(WIDTH / 2 + .4f, WALL - .2f), new(WIDTH / 3, WALL + 2.4f)),
            RoofPlane(new(WIDTH / 3, WALL + 2.4f), new(0, WALL + 3.45f)),
            BarnDoor().At(-1.6f, 0, FRONT) + BarnDoor().At(1.6f, 0, FRONT),
            Shape.Box(2, 1.6f, .08f).At(0, WALL + .9f, FRONT).Painted(red.Darker(.25f), Surface.Wood, wear: .4f),
            Shape.Box(2.2f, .14f, .12f).Repeated(2, y: 1.7f).At(0, WALL + .05f, FRONT + .03f).Whitewashed(),
            Shape.Box(.14f, 1.8f, .12f).Repeated(2, x: 2.1f).At(0, WALL + .9f, FRONT + .03f).Whitewashed(),
            Shape.Bar(new(0, WALL + 3.2f, FRONT + .5f), new(0, WALL + 2.8f, FRONT + 1.4f), .12f, .12f).Driftwood(),
        ];
        return new Structure("Barn", barn.ToMesh())
        {
            Boxes = [Structure.Block(WIDTH, WALL, DEPTH)],
            Hulls = [Wedge(WIDTH, DEPTH, WALL, WALL + 3.4f)],
            Parts = [sign.On(Shape.Panel(4.4f, 1), face => face.At(0, WALL - .6f, FRONT + .03f))],
        };

        // Takes the two edges as points of the cross-section, X across and Y up. The bar is built
        // with X laid along Z and then turned by 90 degrees, so that its width runs the barn's
        // length with .4 to spare at each end.
        static Shape RoofPlane(Vector2 low, Vector2 high) =>
            Shape.Bar(new(0, low.Y, low.X), new(0, high.Y, high.X), DEPTH + .8f, .06f).Turned(y: 90).Corrugated(Paints.Oxide, wear: .55f);

        // One leaf, centred on its foot. At 3.1 wide and placed at -1.6 and 1.6, the pair leaves a
        // gap of .1 in the middle.
        static Shape BarnDoor() =>
        [
            Shape.Box(3.1f, 3.6f, .1f).At(0, 1.8f, 0).Painted(Palette.Brick.Darker(.08f), Surface.Wood, wear: .5f),
            Shape.Box(3.1f, .16f, .08f).Repeated(3, y: 1.7f).At(0, .15f, .07f).Whitewashed(),
            Shape.Box(.16f, 3.6f, .08f).Repeated(2, x: 2.95f).At(0, 1.8f, .07f).Whitewashed(),
            Shape.Bar(new(-1.45f, .25f, .09f), new(1.45f, 3.45f, .09f), .14f, .06f).Whitewashed(),
        ];
    }

    /// <summary>A squat cottage of whitewashed stone with a porch, a lean-to and a roof of slate.</summary>
    public static Structure Farmhouse() =>
        House(Palette.Cream.Darker(.05f), Paints.Slate.Darker(.2f), Palette.Teal, Surface.Concrete, seed: 2) with { Name = "Farmhouse" };

    /// <summary>Round bales of hay, stacked in a pyramid along X.</summary>
    public static Structure HayBales(int bottom, int seed)
    {
        const float RADIUS = .75f, LENGTH = 1.3f;

        var dice = new Random(seed);
        // Laid on its side with the axis along Z, then lifted by its radius so that it rests on
        // the ground.
        var bale = Shape.Cylinder(RADIUS, LENGTH, sides: 10).Turned(x: 90).At(0, RADIUS, 0)
            .Painted(at => Color.Lerp(Paints.Straw, Palette.Dust.Lighter(.1f), .5f + at.Y * .3f), Surface.Foliage, wear: .2f);
        List<Shape> bales = [];
        // Each row has one bale fewer than the row below: a bottom of 3 gives 3, 2 and 1, six in
        // all.
        for (var row = 0; row < bottom; row++)
        {
            // The shift of row / 2 puts a bale over the gap between two below. Rows rise by 1.7
            // radii, less than a full diameter, because the bales nest.
            for (var i = 0; i < bottom - row; i++)
                bales.Add(bale.At((i + row / 2f) * RADIUS * 2.05f, row * RADIUS * 1.7f, dice.Between(-.1f, .1f)));
        }

        // One pitch per bale in the bottom row: 3 bales give 4.61. As the first is centred on x 0,
        // the box starts a radius earlier, at -.75, and ends at 3.86, just past the last bale's
        // edge at 3.825.
        var span = bottom * RADIUS * 2.05f;
        return new Structure("Hay bales", Shape.Of(bales).ToMesh()) { Boxes = [new(new(-RADIUS, 0, -LENGTH / 2), new(span - RADIUS, bottom * RADIUS * 1.7f, LENGTH / 2))] };
    }

    /// <summary>A tall feed silo of ribbed steel with a conical cap and a ladder up its side.</summary>
    public static Structure Silo()
    {
        const float RADIUS = 2.2f, HEIGHT = 10;

        // The cap and hoops are a little wider than the body so that they show outside it, and the
        // ladder at .2 out stands clear of the hoops.
        Shape silo =
        [
            Shape.Cylinder(RADIUS, HEIGHT, sides: 14).Painted(Paints.Zinc, Surface.Corrugated, wear: .45f).RustingUpTo(3),
            Shape.Cone(RADIUS + .15f, 1.6f, sides: 14).At(0, HEIGHT, 0).Enamelled(Paints.Zinc.Darker(.1f)),
            Shape.Lathe([(RADIUS + .04f, 0), (RADIUS + .04f, .1f)], sides: 14).Repeated(4, y: HEIGHT / 4).At(0, 1, 0).CastIron(),
            Shape.Box(.5f, HEIGHT, .05f).At(0, HEIGHT / 2, RADIUS + .2f).CastIron(),
        ];
        // A square box around the round body, as high as the walls; the cone above is not part of
        // it.
        return new Structure("Silo", silo.ToMesh()) { Boxes = [Structure.Block(2 * RADIUS, HEIGHT, 2 * RADIUS)] };
    }

    /// <summary>A works' gatehouse of painted blockwork with a flat roof and a window onto the road.</summary>
    public static Structure Gatehouse(Sign sign)
    {
        const float WIDTH = 3.4f, DEPTH = 3, HEIGHT = 2.8f;

        // The front and the +X side have windows, while the door is in the back wall, so its
        // offset is negative.
        Shape hut =
        [
            Shape.Box(WIDTH, HEIGHT, DEPTH).At(0, HEIGHT / 2, 0).Painted(Palette.Cream.Darker(.12f), Surface.Concrete, wear: .4f),
            Shape.Box(WIDTH + .4f, .18f, DEPTH + .4f).At(0, HEIGHT + .09f, 0).Painted(Palette.Tar, Surface.Concrete, wear: .3f),
            Window.Turned(y: 90).At(WIDTH / 2 + .02f, 1.5f, 0),
            Window.At(0, 1.5f, DEPTH / 2 + .02f),
            Shape.Box(.9f, 2, .08f).At(-.9f, 1, -DEPTH / 2 - .02f).Enamelled(Palette.Teal),
        ];
        return new Structure("Gatehouse", hut.ToMesh())
        {
            Boxes = [Structure.Block(WIDTH, HEIGHT, DEPTH)],
            Parts = [sign.On(Shape.Panel(3, .6f), face => face.At(0, HEIGHT - .45f, DEPTH / 2 + .03f))],
        };
    }

    /// <summary>
    /// Made with its eaves at height 0 and its ridge along X, as Wedge expects, so the caller lifts
    /// it to the top of the walls.
    /// </summary>
    private static Shape Roof(float width, float depth, float rise, Color tiles)
    {
        const float OVERHANG = .45f;

        // The tiles run on past the wall but drop only .12 below the eaves, so they lie flatter
        // than the gable under them. On a house they pass .19 above the top of the wall and do not
        // cut into it.
        Vector3 ridge = new(0, rise, 0), eaves = new(0, -.12f, depth / 2 + OVERHANG);
        return
        [
            Shape.Extrude([(-depth / 2, 0), (depth / 2, 0), (0, rise)], width).Turned(y: 90).Painted(Palette.Cream.Darker(.1f), Surface.Concrete),
            Shape.Bar(ridge, eaves, width + 2 * OVERHANG, .1f).MirroredZ().Painted(tiles, Surface.Brick, wear: .3f),
            Shape.Box(width + 2 * OVERHANG, .16f, .3f).At(0, rise + .04f, 0).Painted(tiles.Darker(.2f), Surface.Brick, wear: .3f),
        ];
    }

    /// <summary>
    /// The origin is the foot of the door, with the porch reaching out along +Z. The posts run from
    /// .1, inside the step, to 2.6, the underside of the canopy, so the heights of all three must
    /// change together.
    /// </summary>
    private static Shape FrontDoor(Color paint) =>
    [
        Shape.Box(1.2f, 2.25f, .08f).At(0, 1.12f, 0).Whitewashed(),
        Shape.Box(1, 2.1f, .12f).At(0, 1.05f, 0).Enamelled(paint, wear: .15f),
        Shape.Box(.16f, .05f, .06f).At(.34f, 1.05f, .08f).Chromed(),
        Shape.Box(1.8f, .15f, 1.1f).At(0, .07f, .5f).Concrete(),
        Shape.Box(1.9f, .1f, 1.2f).At(0, 2.65f, .55f).Painted(Palette.Tar, Surface.Concrete),
        Shape.Box(.1f, 2.5f, .1f).Repeated(2, x: 1.7f).At(0, 1.35f, 1.05f).Whitewashed(),
    ];

    /// <summary>The corners of a pitched roof whose ridge runs along X.</summary>
    private static Vector3[] Wedge(float width, float depth, float eaves, float ridge) =>
    [
        .. new[] { -width / 2, width / 2 }.SelectMany(x =>
            new Vector3[] { new(x, eaves, -depth / 2), new(x, eaves, depth / 2), new(x, ridge, 0) }),
    ];
}
