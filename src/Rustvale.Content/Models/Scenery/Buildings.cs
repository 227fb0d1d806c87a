/*
 * Builds the yard's smaller structures, the office, shed, container and fuel tank, and holds the
 * parts shared with the larger workplaces, such as the window, the pitched roof and the hull
 * corners. Each public method joins finished shapes into one list, turns it into a mesh, and
 * returns a Structure with simple collision boxes. Signs are added as separate parts, a hair in
 * front of the surface behind them. Shapes are modelled around the origin and then moved, so the
 * order of turning, repeating and moving decides where the copies land.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>What has been built in the yard. Each stands on the origin with its front towards +Z.</summary>
public static partial class Buildings
{
    /// <summary>
    /// Container takes both its mesh and its collision box from this, so the drawn top and the
    /// solid top stay level.
    /// </summary>
    public const float CONTAINER_HEIGHT = 2.6f;

    /// <summary>
    /// Centred on its own middle, unlike Door, so callers give the height of its centre. It faces
    /// +Z and is turned for other walls. The panes are set at .045, just proud of the frame's face
    /// at .04, or they would be buried in it. Steps of .59 and .46 between panes of .54 and .41
    /// leave glazing bars .05 wide.
    /// </summary>
    private static readonly Shape Window =
    [
        Shape.Box(1.3f, 1.05f, .08f).Whitewashed(),
        Shape.Panel(.54f, .41f).Repeated(2, x: .59f).Repeated(2, y: .46f).At(0, 0, .045f).Glazed(),
        Shape.Box(1.45f, .06f, .2f).At(0, -.55f, .04f).Whitewashed(),
    ];

    /// <summary>
    /// Stands on the origin, so it is placed at floor height. The leaf comes out to .05 and the
    /// frame only to .03, and the glass and the kick plate sit at .055 to clear the leaf.
    /// </summary>
    private static readonly Shape Door =
    [
        Shape.Box(1.1f, 2.15f, .06f).At(0, 1.075f, 0).Whitewashed(),
        Shape.Box(.9f, 2.02f, .1f).At(0, 1.03f, 0).Enamelled(Palette.Brick, wear: .25f),
        Shape.Panel(.56f, .6f).At(0, 1.55f, .055f).Glazed(),
        Shape.Panel(.8f, .22f).At(0, .18f, .055f).Chromed(),
        Shape.Box(.15f, .035f, .07f).At(.32f, 1.02f, .08f).Chromed(),
    ];

    /// <summary>
    /// Two nested repeats give the six dark marks: three at steps of .06, then that group twice,
    /// .22 apart. Their centres fall at .05, .11 and .17 to either side, so the gap in the middle
    /// is wider than the others.
    /// </summary>
    private static readonly Shape NumberPlate =
        Shape.Panel(.5f, .13f).Enamelled(Finishes.Enamel, wear: .2f)
        + Shape.Panel(.04f, .07f).Repeated(3, x: .06f).Repeated(2, x: .22f).At(0, 0, .004f).Unlit();

    /// <summary>A weatherboard cabin with a porch roof, a stovepipe and a sign along its ridge.</summary>
    public static Structure Office(Sign sign)
    {
        // FRONT lies .05 outside the wall plane, which gives doors and windows room in front of
        // the sloping boards.
        const float WIDTH = 6.4f, DEPTH = 4, EAVES = 2.9f, RIDGE = 3.9f, FRONT = DEPTH / 2 + .05f, SIGN_HEIGHT = 4.2f;

        // The door and the awning share x = -.2 and must move together. Ring(2) adds a copy half a
        // turn round the middle, so the one drainpipe written here also appears at the diagonally
        // opposite corner, at the back.
        Shape office =
        [
            Weatherboards(WIDTH, EAVES, DEPTH, Palette.Teal),
            GableRoof(WIDTH, DEPTH, RIDGE - EAVES, Palette.Brick).At(0, EAVES, 0),
            Door.At(-.2f, 0, FRONT),
            Window.Repeated(2, x: 3.7f).At(-.1f, 1.55f, FRONT),
            Window.Turned(y: 90).At(WIDTH / 2 + .05f, 1.55f, 0).MirroredX(),
            Window.Turned(y: 180).At(1, 1.55f, -FRONT),
            Awning(1.9f).At(-.2f, 2.55f, FRONT),
            (NumberPlate.Turned(z: 4).At(-.3f, 0, 0) + NumberPlate.Turned(z: -5).At(.3f, .03f, 0)).At(1.75f, 2.3f, FRONT),
            Shape.Tube([new(0, EAVES - .15f, .3f), new(0, EAVES - .5f, 0), new(0, .1f, 0)], .05f, sides: 5)
                .At(.25f - WIDTH / 2, 0, FRONT + .06f).Ring(2).Enamelled(Paints.Zinc),
            Shape.Tube([new(0, 0, 0), new(0, 1.7f, 0)], .09f).At(-2.3f, 3.2f, -.9f).Rusted(),
            Shape.Cone(.22f, .16f, sides: 6).At(-2.3f, 5.02f, -.9f).CastIron(),
            Shape.Box(4.7f, 1.3f, .08f).At(0, SIGN_HEIGHT, 1.3f).Driftwood(),
            (Shape.Box(.08f, 1.5f, .08f).At(0, 3.9f, 1.22f) + Shape.Bar(new(0, 4.6f, 1.22f), new(0, 3.8f, 0), .06f, .06f))
                .Repeated(2, x: 3.4f).Driftwood(),
        ];
        // The office is not entered, so one block does for its walls, a little larger than the
        // nominal size to take in the boards. The sign's face is at 1.35 because its backing board
        // ends at 1.3 + .04 = 1.34.
        return new Structure("Office", office.ToMesh())
        {
            Boxes = [Structure.Block(WIDTH + .2f, EAVES, DEPTH + .3f)],
            Hulls = [Wedge(WIDTH, DEPTH, EAVES, RIDGE, ridgeZ: 0)],
            Parts = [sign.On(Shape.Panel(4.6f, 1.2f), face => face.At(0, SIGN_HEIGHT, 1.35f))],
        };
    }

    /// <summary>A lean-to of corrugated iron, open at the front, with a rack of spares along its back.</summary>
    public static Structure Shed(Sign sign, float width, float depth)
    {
        // The roof falls from FRONT to BACK, so the open side is the higher one. RACK is the depth
        // of the shelving and also sets how far in one can walk.
        const float BACK = 2.7f, FRONT = 3.3f, RACK = .8f;

        // The profile is drawn with depth along X, then turned by -90 so that +X becomes +Z.
        // Turning it by 90 would put the tall edge at the back.
        var side = Shape.Extrude([(-depth / 2, 0), (depth / 2, 0), (depth / 2, FRONT), (-depth / 2, BACK)], .06f).Turned(y: -90);
        var post = Shape.Box(.16f, FRONT, .16f).At(0, FRONT / 2, depth / 2);
        // The rack's centre is worked out from the back wall: with a depth of 4 it lies at (.8 -
        // 4) / 2 + .05 = -1.55, and its rear edge at -1.95, just inside the sheet.
        Shape shed =
        [
            side.At(width / 2, 0, 0).MirroredX().Corrugated(Palette.Brick.Lighter(.1f), wear: .3f),
            Shape.Box(width, BACK, .06f).At(0, BACK / 2, -depth / 2).Corrugated(Palette.Cream, wear: .15f),
            Shape.Bar(new(0, BACK, -depth / 2 - .2f), new(0, FRONT + .12f, depth / 2 + .4f), width + .5f, .05f)
                .Corrugated(Paints.Zinc),
            (post.Repeated(2, x: width) + Shape.Box(width, .22f, .1f).At(0, FRONT - .12f, depth / 2)).Driftwood(),
            Shape.Bar(new(width / 2, FRONT - 1, depth / 2), new(width / 2 - .9f, FRONT - .15f, depth / 2), .08f, .1f)
                .MirroredX().Driftwood(),
            Rack(width - .3f, RACK).At(0, 0, (RACK - depth) / 2 + .05f),
            Shape.Box(3.1f, .8f, .06f).At(0, FRONT + .1f, depth / 2 + .43f).Driftwood(),
        ];
        // The first block stands for the rack and the back wall together, from .05 behind the wall
        // to .85 in front of it. With ridgeZ at the front edge, Wedge gives a hull with an upright
        // front that slopes down to the back, not a gable.
        return new Structure("Shed", shed.ToMesh())
        {
            Boxes =
            [
                Structure.Block(width, BACK, RACK + .1f, z: (RACK - depth) / 2),
                Structure.Block(.2f, BACK, depth + .1f, x: -width / 2), Structure.Block(.2f, BACK, depth + .1f, x: width / 2),
            ],
            DetailRadius = 1,
            Hulls = [Wedge(width + .2f, depth, BACK, FRONT, ridgeZ: depth / 2)],
            Parts = [sign.On(Shape.Panel(3, .7f), face => face.At(0, FRONT + .1f, depth / 2 + .47f))],
        };
    }

    /// <summary>A twenty-foot shipping container with its doors at the front and its owner's name on both sides.</summary>
    public static Structure Container(Color paint, string owner)
    {
        const float WIDTH = 2.44f, LENGTH = 6.06f, HEIGHT = CONTAINER_HEIGHT;

        // Everything up to Grounded is centred on the container's middle, so y = 0 here is half
        // way up. A repeat of a repeat gives two by two: four long rails and four cross rails.
        var frame = Shape.Of(
            Shape.Box(.17f, HEIGHT, .17f).At(WIDTH / 2 - .08f, 0, LENGTH / 2 - .08f).MirroredX().MirroredZ(),
            Shape.Box(.14f, .16f, LENGTH - .1f).Repeated(2, x: WIDTH - .15f).Repeated(2, y: HEIGHT - .17f),
            Shape.Box(WIDTH - .1f, .18f, .14f).Repeated(2, z: LENGTH - .15f).Repeated(2, y: HEIGHT - .2f));
        // Leaves 1.03 wide at a step of 1.06 leave a gap of .03 between them.
        var doors = Shape.Box(1.03f, HEIGHT - .42f, .05f).Repeated(2, x: 1.06f).At(0, 0, LENGTH / 2 - .07f);
        var locks = Shape.Cylinder(.022f, HEIGHT - .15f, sides: 4) + Shape.Box(.26f, .04f, .03f).At(.11f, -.3f, 0);
        Shape container =
        [
            Shape.Box(WIDTH - .12f, HEIGHT - .1f, LENGTH - .16f).Corrugated(paint, wear: .27f),
            (frame + doors).Enamelled(paint.Darker(.1f), wear: .33f),
            locks.Repeated(2, x: .45f).At(.45f, 0, LENGTH / 2 + .01f).MirroredX().Chromed(),
        ];
        var name = new Sign(owner) { Ground = Palette.Cream, Ink = paint.Darker(.2f), HasBorder = false };
        // Grounded has lifted the mesh by now, so the name's height of 1.75 is measured from the
        // ground. Ring(2) puts the second name on the other side by a half turn; a mirror image
        // would read backwards.
        return new Structure("Container", container.Grounded().ToMesh())
        {
            Boxes = [Structure.Block(WIDTH, HEIGHT, LENGTH)],
            Parts = [name.On(Shape.Panel(2.8f, .6f), face => face.Turned(y: 90).At(WIDTH / 2 - .04f, 1.75f, 1).Ring(2))],
        };
    }

    /// <summary>A diesel tank lying along X on two piers, with its hose hung up.</summary>
    public static Structure FuelTank()
    {
        // The piers reach up to 1.1 while the tank's underside is at 1.55 - .75 = .8, so the tank
        // sits .3 deep in them. Change AXIS or RADIUS with that in mind.
        const float AXIS = 1.55f, RADIUS = .75f;

        // A lathe turns its profile about Y, so the tank and its bands are laid along X by a
        // quarter turn. The bands are turned before they are repeated, so that the step of 2 runs
        // along the tank and puts them over the piers.
        Shape tank =
        [
            Shape.Lathe([(0, -1.65f), (.5f, -1.55f), (RADIUS, -1.35f), (RADIUS, 1.35f), (.5f, 1.55f), (0, 1.65f)])
                .Turned(z: 90).At(0, AXIS, 0).Enamelled(Palette.Brick, wear: .3f),
            Shape.Lathe([(RADIUS + .015f, -.05f), (RADIUS + .015f, .05f)])
                .Turned(z: 90).Repeated(2, x: 2).At(0, AXIS, 0).CastIron(),
            Shape.Cylinder(.2f, .2f, sides: 8).At(.3f, AXIS + RADIUS, 0).CastIron(),
            Shape.Box(.4f, 1.1f, 1.35f).Repeated(2, x: 2).At(0, .55f, 0).Concrete(),
            Shape.Tube([new(1.3f, 1, .45f), new(1.35f, .2f, .8f), new(.9f, .2f, .85f), new(1, 1, .72f)],
                radius: .03f, sides: 4, bend: .3f).Rubber(),
        ];
        var label = new Sign("DIESEL") { HasBorder = false };
        return new Structure("Fuel tank", tank.ToMesh())
        {
            Boxes = [Structure.Block(3.2f, AXIS + RADIUS, 2 * RADIUS)],
            Parts = [label.On(Shape.Panel(1.2f, .34f), face => face.At(0, AXIS, RADIUS + .01f))],
        };
    }

    /// <summary>
    /// Works around y = 0 and lifts the whole by half its height at the end. The side walls are
    /// built like the front, half the width out, and then turned by 90. Each board is painted
    /// before it is tilted and repeated, because the shading asks whether a point is in the upper
    /// half of its own board, not of the wall.
    /// </summary>
    private static Shape Weatherboards(float width, float height, float depth, Color paint)
    {
        const int BOARDS = 10;

        var walls = Wall(width).At(0, 0, depth / 2).Ring(2) + Wall(depth).At(0, 0, width / 2).Ring(2).Turned(y: 90);
        var corners = Shape.Box(.18f, height, .18f).Repeated(2, x: width - .02f).Repeated(2, z: depth - .02f);
        return (walls + corners.Whitewashed()).At(0, height / 2, 0);

        // Each board leans out over the next, and is darker under the lap of the one above.
        Shape Wall(float length) => Shape.Box(length, height / BOARDS + .03f, .025f)
            .Painted(at => at.Y > 0 ? paint.Darker(.25f) : paint.Lighter(.08f), Surface.Wood, wear: .25f)
            .Turned(x: -9).Repeated(BOARDS, y: height / BOARDS);
    }

    /// <summary>
    /// The origin is the middle of the building at eaves level, and rise is the height of the ridge
    /// above it. Only the +Z slope is written; the other is its mirror image.
    /// </summary>
    private static Shape GableRoof(float width, float depth, float rise, Color paint)
    {
        const float OVERHANG = 1.2f;

        // The slope is stretched by OVERHANG from the ridge down, so the eaves keep the roof's
        // pitch. For a depth of 10 and a rise of .9 the edge lands at z = 6 and y = .95 - 1.08 =
        // -.13, one unit past the wall. The extra .05 keeps the sheets above the gable ends.
        Vector3 ridge = new(0, rise + .05f, 0), eaves = ridge + new Vector3(0, -rise, depth / 2) * OVERHANG;
        return
        [
            Shape.Extrude([(-depth / 2, 0), (depth / 2, 0), (0, rise)], width).Turned(y: 90).Whitewashed(),
            Shape.Bar(ridge, eaves, width + .6f, .05f).MirroredZ().Corrugated(paint),
            Shape.Bar(ridge, eaves, .06f, .16f).Repeated(2, x: width + .62f).MirroredZ().Whitewashed(),
        ];
    }

    private static Shape Awning(float width)
    {
        const int STRIPES = 7;

        // One stripe, starting at x = 0, falls .3 over a reach of .9. Its hanging flap is centred
        // at -.37, so that its top meets the edge at -.3.
        var stripe = Shape.Polygon(new(0, 0, 0), new(0, -.3f, .9f), new(width / STRIPES, -.3f, .9f), new(width / STRIPES, 0, 0))
            + Shape.Panel(width / STRIPES, .14f).At(width / STRIPES / 2, -.37f, .9f);
        // Stripes are shifted from their left edges, so the first starts at -width / 2 and the
        // last ends at width / 2. An odd count gives both ends the same colour.
        return Shape.Of(Enumerable.Range(0, STRIPES).Select(i => stripe.TwoSided().At(width * i / STRIPES - width / 2, 0, 0)
            .Painted(i % 2 == 0 ? Palette.Brick : Palette.Cream, Surface.Fabric, wear: .2f)));
    }

    private static Shape Rack(float width, float depth)
    {
        var tyres = Salvage.Tyre.Scaled(.8f).Turned(z: 84).At(0, .33f, 0);
        // Each door stands .5 further along and .06 further back than the last, so that they lean
        // in a row without sharing a plane.
        var doors = Paints.Faded.Take(4)
            .Select((paint, i) => Salvage.CarDoor(paint).Scaled(.75f).Turned(x: 10).At(i * .5f, 0, i * -.06f));
        // Shelves are centred at .15, 1 and 1.85 and are .06 thick, hence the loads at 1.03 and
        // 1.88.
        return
        [
            Shape.Box(.07f, 2.3f, .07f).Repeated(3, x: width / 2).Repeated(2, z: depth - .1f)
                .At(0, 1.15f, 0).Enamelled(Paints.Slate),
            Shape.Box(width, .06f, depth).Repeated(3, y: .85f).At(0, 1, 0).Timber(darker: .15f),
            tyres.Repeated(5, x: .3f).At(width / 4, 1.03f, 0),
            Shape.Of(doors).At(-width / 2 + .7f, 1.03f, .3f),
            JunkModels.CardboardBox.Simplified().Repeated(3, x: .7f).At(-width / 4, 1.88f, 0),
            JunkModels.Television.Simplified().At(width / 4, 1.88f, 0),
            Salvage.Barrel(Palette.Teal).Turned(x: 20, y: 90).Repeated(2, x: width / 2).At(0, .35f, 0),
        ];
    }

    /// <summary>The corners of a pitched roof.</summary>
    private static Vector3[] Wedge(float width, float depth, float eaves, float ridge, float ridgeZ) =>
    [
        .. new[] { -width / 2, width / 2 }.SelectMany(x =>
            new Vector3[] { new(x, eaves, -depth / 2), new(x, eaves, depth / 2), new(x, ridge, ridgeZ) }),
    ];
}
