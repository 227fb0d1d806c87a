/*
 * Builds the garage and the warehouse, each as one merged mesh with collision boxes, a roof hull
 * and a sign handed in by the caller. Props such as the bench, the racking and the wall lamps are
 * static shapes made once, which the two methods turn and move into place. Meshes and boxes are
 * written out separately but mostly from the same local constants, so a changed wall size moves
 * both, while props placed by plain numbers stay put. Roofs, windows and hull corners come from
 * helpers in the rest of the class.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// The two big buildings: the garage, which is walked into, and the warehouse, which is stocked at its door.
public static partial class Buildings
{
    /// <summary>
    /// Walls are set in by half of this, so their outer faces lie on the nominal width and depth: a
    /// 12 wide building has its side walls centred at 6 - .15 = 5.85.
    /// </summary>
    private const float WALL = .3f;

    /// <summary>
    /// The origin is the point on the wall that the bracket grows from, and the shade hangs .5 out
    /// towards +Z. The lamp therefore needs no turning on a front wall, only a move.
    /// </summary>
    private static readonly Shape Lamp =
    [
        Shape.Bar(new(0, 0, 0), new(0, 0, .45f), .05f, .05f).CastIron(),
        Shape.Lathe([(0, .12f), (.22f, 0), (.2f, -.03f)], sides: 8).At(0, -.05f, .5f).Enamelled(Palette.Teal, wear: .3f),
        Shape.Lathe([(0, -.07f), (.1f, 0)], sides: 6).At(0, -.06f, .5f).Painted(Palette.Cream, Surface.Glow),
    ];

    /// <summary>
    /// Stands on the floor with its pegboard towards -Z, the side that goes to the wall. The
    /// worktop ends at .92 + .04 = .96, and both tool boxes are set to rest on it: 1.05 - .09 and
    /// 1.11 - .15 each give .96. Raise the top and they must be raised with it.
    /// </summary>
    private static readonly Shape Bench =
    [
        Shape.Box(4, .08f, .9f).At(0, .92f, 0).Timber(),
        Shape.Box(.08f, .9f, .8f).Repeated(3, x: 1.95f).At(0, .45f, 0).Enamelled(Paints.Slate, wear: .4f),
        Shape.Box(3.9f, .05f, .8f).At(0, .25f, 0).Timber(darker: .25f),
        Shape.Box(3.6f, 1.3f, .04f).At(0, 1.9f, -.42f).Painted(Finishes.Pine.Lighter(.2f), Surface.Cardboard, wear: .3f),
        Shape.Box(.3f, .18f, .2f, bevel: .02f).At(1.5f, 1.05f, .15f).Enamelled(Finishes.Blue, wear: .3f),
        Shape.Box(.5f, .3f, .3f, bevel: .02f).At(-1.2f, 1.11f, -.1f).Enamelled(Finishes.Orange, wear: .25f),
        Shape.Rod(new(-.1f, 0, 0), new(.1f, .35f, 0), .015f).Repeated(6, x: .3f).At(.2f, 1.65f, -.38f).CastIron(),
        JunkModels.CardboardBox.Simplified().Scaled(.8f).Repeated(2, x: .6f).At(-.8f, 0, 0),
    ];

    /// <summary>Steel racking of four shelves, with boxes, paint tins and a coil of hose on it.</summary>
    private static readonly Shape Shelving =
    [
        Shape.Box(.06f, 2.2f, .06f).Repeated(2, x: 1.9f).Repeated(2, z: .5f).At(0, 1.1f, 0)
            .Enamelled(Finishes.Orange, wear: .45f),
        Shape.Box(1.96f, .04f, .56f).Repeated(4, y: .62f).At(0, .2f + .93f, 0).Enamelled(Paints.Zinc, wear: .5f),
        JunkModels.CardboardBox.Simplified().Scaled(.55f).Repeated(3, x: .6f).At(0, .22f, 0),
        Shape.Lathe([(.1f, 0), (.1f, .2f), (0, .2f)], sides: 8).Repeated(5, x: .3f).At(-.2f, .84f, .05f)
            .Enamelled(Finishes.Blue, wear: .3f),
        Shape.Lathe([(.1f, 0), (.1f, .2f), (0, .2f)], sides: 8).Repeated(3, x: .3f).At(.5f, .84f, -.1f)
            .Enamelled(Palette.SafetyYellow.Darker(.15f), wear: .4f),
        Shape.Box(.5f, .28f, .36f, bevel: .02f).Repeated(2, x: .7f).At(-.2f, 1.6f, 0).Enamelled(Palette.Brick, wear: .35f),
        Shape.Lathe([(.12f, -.06f), (.22f, -.06f), (.22f, .06f), (.12f, .06f)], sides: 10).Turned(x: 90).At(.5f, 2.3f, 0)
            .Painted(Palette.Tar.Lighter(.2f), Surface.PaintedMetal, wear: .2f),
    ];

    /// <summary>A red roll cab of drawers on castors, with a toolbox on its lid.</summary>
    private static readonly Shape ToolChest =
    [
        Shape.Box(.7f, .9f, .48f, bevel: .03f).At(0, .55f, 0).Enamelled(Palette.Brick.Lighter(.15f), wear: .35f),
        Shape.Box(.62f, .015f, .02f).Repeated(5, y: .16f).At(0, .55f, .245f).Chromed(),
        Shape.Lathe([(0, -.05f), (.05f, 0), (0, .05f)], sides: 6).Turned(z: 90).Repeated(2, x: .56f).Repeated(2, z: .36f)
            .At(0, .05f, 0).Painted(Palette.Tar, Surface.Rubber),
        Shape.Box(.5f, .2f, .24f, bevel: .02f).At(0, 1.1f, 0).Enamelled(Paints.Slate, wear: .3f),
        Shape.Rod(new(-.15f, 1.25f, 0), new(.15f, 1.25f, 0), .015f).Chromed(),
    ];

    /// <summary>A shade on a chain over a stand, which the stand's own light comes from.</summary>
    private static Shape HangingLamp(float drop) =>
    [
        Shape.Lathe([(.45f, 0), (.12f, .22f), (0, .22f)], sides: 10).At(0, -drop, 0).Enamelled(Palette.Teal, wear: .2f),
        Shape.Lathe([(0, -.08f), (.14f, 0)], sides: 6).At(0, -drop, 0).Painted(Palette.Cream, Surface.Glow),
        Shape.Rod(new(0, -drop, 0), new(0, 0, 0), .01f).CastIron(),
    ];

    /// <summary>How far the lamps hang below the eaves, and where they hang, from the middle of the floor.</summary>
    public const float GARAGE_LAMP_DROP = 1.1f, GARAGE_EAVES = 4.2f;

    /// <summary>
    /// Each point is the rim of a shade, at 4.2 - 1.1 = 3.1 above the floor, not the place where
    /// the chain is fixed. Garage takes X and Z from here but hangs the chain from its own EAVES by
    /// the same drop, so the drawn lamps match these points only while both use the two shared
    /// constants.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> GarageLamps = [new(-3, GARAGE_EAVES - GARAGE_LAMP_DROP, .4f),
        new(3, GARAGE_EAVES - GARAGE_LAMP_DROP, .4f), new(0, GARAGE_EAVES - GARAGE_LAMP_DROP, -3)];

    /// <summary>
    /// A brick workshop, open at the front under a rolled-up door: a bench with a pegboard and a roll cab along the back,
    /// racking and tyres on the right, and lamps over the two stands, which stand clear either side of the way in.
    /// </summary>
    public static Structure Garage(Sign sign)
    {
        // EAVES is taken from the public constant because the lamp positions are worked out from
        // it. OPENING and LINTEL bound the way in, and the walls and the collision boxes both
        // leave that gap of 5 by 3.5 clear.
        const float WIDTH = 12, DEPTH = 10, EAVES = GARAGE_EAVES, RIDGE = 5.1f, OPENING = 5, LINTEL = 3.5f;
        // FRONT is the plane of the front wall's outer face, z = 5. JAMB is the wall left on
        // either side of the opening, (12 - 5) / 2 = 3.5, so a jamb is centred at x = 2.5 + 1.75 =
        // 4.25 and ends flush with the corner at 6.
        const float FRONT = DEPTH / 2, JAMB = (WIDTH - OPENING) / 2;

        var brick = Palette.Brick.Darker(.05f);
        // The front is made of two jambs and a lintel, since a single box could not have a hole in
        // it. The lintel fills 3.5 to 4.2: it is .7 high and centred at (4.2 + 3.5) / 2 = 3.85.
        // The pieces are kept together without a finish so that one call can brick them all.
        Shape walls =
        [
            Shape.Box(WALL, EAVES, DEPTH).At(WIDTH / 2 - WALL / 2, EAVES / 2, 0).MirroredX(),
            Shape.Box(WIDTH, EAVES, WALL).At(0, EAVES / 2, WALL / 2 - FRONT),
            Shape.Box(JAMB, EAVES, WALL).At(OPENING / 2 + JAMB / 2, EAVES / 2, FRONT - WALL / 2).MirroredX(),
            Shape.Box(OPENING, EAVES - LINTEL, WALL).At(0, (EAVES + LINTEL) / 2, FRONT - WALL / 2),
        ];
        // Thin layers are held apart by small steps, because two faces in one plane would flicker.
        // The slab's top is at -.24 + .25 = .01 and the inner floor panel at .012, and the ceiling
        // panel hangs .02 under the eaves. A panel faces +Z, so the floor is turned by -90 to look
        // up and the ceiling by 90 to look down. Things along the back wall take their z from WALL
        // - FRONT, its inner face at -4.7.
        Shape garage =
        [
            walls.Painted(brick, Surface.Brick, wear: .35f),
            // The slab lies flush with the yard, so what stands inside stands on it.
            Shape.Box(WIDTH + .1f, .5f, DEPTH + .1f).At(0, -.24f, 0).Concrete(darker: .1f),
            GableRoof(WIDTH, DEPTH, RIDGE - EAVES, Paints.Zinc).At(0, EAVES, 0),
            Shape.Extrude([(-DEPTH / 2, 0), (DEPTH / 2, 0), (0, RIDGE - EAVES)], WIDTH - .1f).Turned(y: 90)
                .At(0, EAVES, 0).Corrugated(Palette.Cream, wear: .3f),
            Shape.Panel(WIDTH - 2 * WALL, DEPTH - 2 * WALL).Turned(x: -90).At(0, .012f, 0).Concrete(darker: .25f),
            Shape.Panel(WIDTH - 2 * WALL, DEPTH - 2 * WALL).Turned(x: 90).At(0, EAVES - .02f, 0).Corrugated(Paints.Zinc),
            Shape.Box(OPENING + .5f, .5f, .5f, bevel: .05f).At(0, LINTEL + .3f, FRONT + .25f).Enamelled(Paints.Slate, wear: .3f),
            Shape.Box(OPENING + .3f, .14f, .14f).At(0, LINTEL - .05f, FRONT + .05f).Enamelled(Palette.SafetyYellow, wear: .4f),
            Shape.Box(.14f, LINTEL, .14f).At(OPENING / 2 + .08f, LINTEL / 2, FRONT + .05f).MirroredX()
                .Enamelled(Palette.SafetyYellow, wear: .4f),
            Window.Turned(y: 90).Repeated(2, z: 4).At(WIDTH / 2 + .02f, 1.8f, -.5f).MirroredX(),
            Window.Turned(y: 180).Repeated(2, x: 5).At(0, 2, -FRONT - .02f),
            Lamp.At(-JAMB - OPENING / 2 + 1.2f, 3.3f, FRONT + .1f).MirroredX(),
            Bench.At(-2.5f, 0, WALL - FRONT + .45f),
            Salvage.Tyre.Turned(x: -90).Repeated(4, y: Salvage.TYRE_HEIGHT).At(WIDTH / 2 - WALL - .5f, Salvage.TYRE_RADIUS, -3),
            Salvage.Barrel(Palette.Teal).Turned(x: -70).At(WIDTH / 2 - WALL - .45f, .45f, -1.6f),
            .. GarageLamps.Select(lamp => HangingLamp(GARAGE_LAMP_DROP).At(lamp.X, EAVES, lamp.Z)),
            Shelving.Turned(y: 180).At(2.6f, 0, WALL - FRONT + .35f),
            ToolChest.Turned(y: 90).At(-5.1f, 0, -3.2f),
            Shape.Box(.9f, .02f, .9f).At(-2.6f, .02f, 1.8f).Painted(Palette.Tar.Lighter(.1f), Surface.Rubber, wear: .3f),
            Salvage.Tyre.Turned(x: -90).Repeated(3, y: Salvage.TYRE_HEIGHT)
                .At(WIDTH / 2 - WALL - .5f, Salvage.TYRE_RADIUS, -2.1f),
        ];

        // The shell is boxed wall by wall so that the inside stays hollow and the doorway open.
        // The lintel is given by its two corners because it starts at 3.5 rather than on the
        // ground. The last four boxes stand for the bench, the racking, the tool chest and the
        // tyres, and must be moved by hand with them. One box serves both stacks of tyres: centred
        // at z = -2.55 and 1.8 deep, it spans -3.45 to -1.65. The sign lies .02 in front of the
        // shutter housing, whose face is at FRONT + .5.
        return new Structure("Garage", garage.ToMesh())
        {
            Boxes =
            [
                Structure.Block(WALL, EAVES, DEPTH, x: WALL / 2 - WIDTH / 2),
                Structure.Block(WALL, EAVES, DEPTH, x: WIDTH / 2 - WALL / 2),
                Structure.Block(WIDTH, EAVES, WALL, z: WALL / 2 - FRONT),
                Structure.Block(JAMB, EAVES, WALL, x: -OPENING / 2 - JAMB / 2, z: FRONT - WALL / 2),
                Structure.Block(JAMB, EAVES, WALL, x: OPENING / 2 + JAMB / 2, z: FRONT - WALL / 2),
                new(new(-OPENING / 2, LINTEL, FRONT - WALL), new(OPENING / 2, EAVES, FRONT)),
                Structure.Block(4, .95f, .9f, x: -2.5f, z: WALL - FRONT + .45f),
                Structure.Block(2, 2.4f, .6f, x: 2.6f, z: WALL - FRONT + .35f),
                Structure.Block(.5f, 1.2f, .72f, x: -5.1f, z: -3.2f),
                Structure.Block(.8f, 1.6f, 1.8f, x: WIDTH / 2 - WALL - .5f, z: -2.55f),
            ],
            Hulls = [Wedge(WIDTH, DEPTH, EAVES, RIDGE, ridgeZ: 0)],
            DetailRadius = 1.5f,
            Parts = [sign.On(Shape.Panel(5.4f, 1.1f), face => face.At(0, EAVES + .2f, FRONT + .52f))],
        };
    }

    // The warehouse's loading bay, from the middle of the shed's floor. Its shutter is made apart, as the door to what it keeps.
    public const float WAREHOUSE_FRONT = 5, WAREHOUSE_SHUTTER = 3.2f, WAREHOUSE_BAY = 4.4f, WAREHOUSE_BAY_HEIGHT = 4;

    /// <summary>The warehouse's roller shutter, ribbed, with its handle low down, standing on the origin and facing +Z.</summary>
    public static readonly Shape WarehouseShutter =
        Shape.Box(WAREHOUSE_BAY - .1f, WAREHOUSE_BAY_HEIGHT, .05f).At(0, WAREHOUSE_BAY_HEIGHT / 2, 0).Enamelled(Paints.Slate)
        + Shape.Box(WAREHOUSE_BAY - .12f, .035f, .04f).Repeated((int)(WAREHOUSE_BAY_HEIGHT / .25f), y: .25f)
            .At(0, WAREHOUSE_BAY_HEIGHT / 2, .04f).Enamelled(Paints.Slate.Darker(.25f), wear: .3f)
        + Shape.Box(.5f, .08f, .08f).At(0, .35f, .06f).Chromed();

    /// <summary>A tall shed of corrugated iron with a loading bay let into its front, for its shutter.</summary>
    public static Structure Warehouse(Sign sign)
    {
        // The bay's width and height come from the public constants that WarehouseShutter is also
        // cut from, so the shutter keeps fitting the hole when they change.
        const float WIDTH = 12, DEPTH = 10, EAVES = 5.2f, RIDGE = 6.4f, BAY = WAREHOUSE_BAY, BAY_HEIGHT = WAREHOUSE_BAY_HEIGHT;
        // BAY_DEPTH is how far the shutter stands back from the front wall, 5 - 3.2 = 1.8. JAMB is
        // the front wall on either side of the bay, (12 - 4.4) / 2 = 3.8.
        const float BAY_DEPTH = WAREHOUSE_FRONT - WAREHOUSE_SHUTTER, FRONT = WAREHOUSE_FRONT, JAMB = (WIDTH - BAY) / 2;

        // Lines one side of the recess. Its centre is half its own .25 width outside the bay's
        // edge, so its inner face lies at x = 2.2 exactly and takes nothing from the 4.4 opening.
        var jamb = Shape.Box(.25f, BAY_HEIGHT, BAY_DEPTH).At(BAY / 2 + .125f, BAY_HEIGHT / 2, FRONT - BAY_DEPTH / 2);
        var chevrons = Shape.Box(.27f, .16f, .03f).Turned(z: 35).Repeated(9, y: .4f).At(BAY / 2 + .125f, .6f, FRONT + .01f);
        // The shutter is not part of this mesh, so the recess has no back of its own. The plinth
        // is laid in three pieces to keep the recess floor low: the main one runs from z = -5.05
        // to the shutter at 3.2, and one under each jamb carries on from 3.2 to 5.05. The panel on
        // the recess floor lies at .01 to stay clear of the ground.
        Shape warehouse =
        [
            Shape.Box(WALL, EAVES, DEPTH).At(WIDTH / 2 - WALL / 2, EAVES / 2, 0).MirroredX().Corrugated(Palette.Teal, wear: .3f),
            Shape.Box(WIDTH, EAVES, WALL).At(0, EAVES / 2, WALL / 2 - FRONT).Corrugated(Palette.Teal, wear: .3f),
            Shape.Box(JAMB, EAVES, WALL).At(BAY / 2 + JAMB / 2, EAVES / 2, FRONT - WALL / 2).MirroredX()
                .Corrugated(Palette.Cream.Darker(.05f), wear: .3f),
            Shape.Box(BAY, EAVES - BAY_HEIGHT, WALL).At(0, (EAVES + BAY_HEIGHT) / 2, FRONT - WALL / 2)
                .Corrugated(Palette.Cream.Darker(.05f), wear: .3f),
            // The plinth stops at the shutter, so the bay's floor is the ground that a cart rolls in on.
            Shape.Box(WIDTH + .1f, .4f, FRONT - BAY_DEPTH + DEPTH / 2 + .05f).At(0, .2f, (FRONT - BAY_DEPTH - DEPTH / 2 - .05f) / 2)
                .Concrete(darker: .1f),
            Shape.Box(JAMB + .05f, .4f, BAY_DEPTH + .05f).At(BAY / 2 + JAMB / 2 + .025f, .2f, FRONT - BAY_DEPTH / 2 + .025f)
                .MirroredX().Concrete(darker: .1f),
            GableRoof(WIDTH, DEPTH, RIDGE - EAVES, Palette.Brick).At(0, EAVES, 0),
            Shape.Extrude([(-DEPTH / 2, 0), (DEPTH / 2, 0), (0, RIDGE - EAVES)], WIDTH - .1f).Turned(y: 90)
                .At(0, EAVES, 0).Corrugated(Palette.Cream, wear: .3f),
            jamb.MirroredX().Enamelled(Palette.SafetyYellow, wear: .4f),
            chevrons.MirroredX().Painted(Palette.Tar, Surface.PaintedMetal, wear: .3f),
            Shape.Box(BAY, .12f, BAY_DEPTH).At(0, BAY_HEIGHT + .06f, FRONT - BAY_DEPTH / 2).Unlit(),
            Shape.Panel(BAY, BAY_DEPTH).Turned(x: -90).At(0, .01f, FRONT - BAY_DEPTH / 2).Concrete(darker: .2f),
            Shape.Box(BAY + .6f, .16f, .5f).At(0, BAY_HEIGHT + .08f, FRONT + .1f).Enamelled(Paints.Slate, wear: .3f),
            Window.Turned(y: 90).Repeated(3, z: 3).At(WIDTH / 2 + .02f, 3.6f, 0).MirroredX(),
            Lamp.At(BAY / 2 + .9f, BAY_HEIGHT, FRONT + .1f).MirroredX(),
            Shape.Tube([new(0, EAVES, .15f), new(0, .1f, .15f)], .06f, sides: 5).At(WIDTH / 2 - .2f, 0, FRONT)
                .MirroredX().Enamelled(Paints.Zinc),
            Shape.Box(1.2f, .14f, 1).Repeated(2, x: 1.25f).At(-BAY / 2 - 1.6f, .07f, FRONT + .7f).Timber(darker: .1f),
        ];
        // Unlike the garage, the shed is solid behind its shutter: the first box fills everything
        // from the back wall to z = 3.2. Two blocks beside the bay and one above it, from 4 up to
        // the eaves at 5.2, leave a recess 4.4 wide, 4 high and 1.8 deep to step into. All four
        // follow from the bay constants, so the hole and its collision move together.
        return new Structure("Warehouse", warehouse.ToMesh())
        {
            Boxes =
            [
                new(new(-WIDTH / 2, 0, -FRONT), new(WIDTH / 2, EAVES, FRONT - BAY_DEPTH)),
                Structure.Block(JAMB, EAVES, BAY_DEPTH, x: -BAY / 2 - JAMB / 2, z: FRONT - BAY_DEPTH / 2),
                Structure.Block(JAMB, EAVES, BAY_DEPTH, x: BAY / 2 + JAMB / 2, z: FRONT - BAY_DEPTH / 2),
                new(new(-BAY / 2, BAY_HEIGHT, FRONT - BAY_DEPTH), new(BAY / 2, EAVES, FRONT)),
            ],
            Hulls = [Wedge(WIDTH, DEPTH, EAVES, RIDGE, ridgeZ: 0)],
            DetailRadius = 1.5f,
            Parts = [sign.On(Shape.Panel(6, 1.3f), face => face.At(0, EAVES + .15f, FRONT + .53f))],
        };
    }
}
