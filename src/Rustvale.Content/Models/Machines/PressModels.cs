using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// A vertical baling press: a ribbed steel chamber on skids, with two loading doors under a hood at the front and a chute
/// at its foot, and a gantry over it from which a hydraulic cylinder drives a ram down into the chamber. The pump and the
/// control box stand at its right. Each piece that moves is a model of its own, hung from its pivot.
/// </summary>
public static class PressModels
{
    public const float WIDTH = 2f, DEPTH = 1.7f, FLOOR = .18f, TOP = 1.7f;
    public const float FRONT = DEPTH / 2;

    /// <summary>Where the loading opening is, the doors that close it and where they hang.</summary>
    public const float OPENING_BOTTOM = 1.0f, OPENING_TOP = 1.56f, OPENING_HALF = .6f;

    /// <summary>The chute's opening at the foot of the front, which its door closes from above.</summary>
    public const float CHUTE_TOP = .8f, CHUTE_HALF = .42f;

    /// <summary>The ram's underside at rest, just clear of the chamber, and how far it goes down into it.</summary>
    public const float RAM_REST = TOP + .1f, RAM_TRAVEL = 1.0f;

    public const float COLUMN_X = 1.13f, BEAM_Y = 3.6f, HEIGHT = BEAM_Y + .3f;

    private const float WALL = .06f, RAM_THICKNESS = .22f, ROD_LENGTH = 1.4f;
    private const float BARREL_BOTTOM = RAM_REST + RAM_THICKNESS + .3f, BARREL_RADIUS = .17f;

    private static readonly Color Paint = Palette.Teal;
    private static readonly Color Gantry = Color.Lerp(Palette.Tar, Palette.Steel, .35f);

    public static Vector3 LeftDoorHinge { get; } = new(-OPENING_HALF - .02f, OPENING_BOTTOM - .01f, FRONT + .1f);
    public static Vector3 RightDoorHinge { get; } = new(OPENING_HALF + .02f, OPENING_BOTTOM - .01f, FRONT + .1f);
    public static Vector3 ChuteHinge { get; } = new(0, CHUTE_TOP + .02f, FRONT + .04f);
    public static Vector3 RamRest { get; } = new(0, RAM_REST, 0);

    /// <summary>The amber lamp on the gantry, which flashes while the press works.</summary>
    public static Vector3 BeaconPlace { get; } = new(COLUMN_X - .15f, BEAM_Y + .49f, 0);

    public static Shape BeaconLight { get; } = Shape.Cylinder(.09f, .16f, sides: 10).Painted(Finishes.Orange, Surface.Glow);

    /// <summary>Everything that stands still, without the parts that the player brings.</summary>
    public static Shape Frame { get; } = BuildFrame();

    /// <summary>The cross-head that presses, with its rod, in its own space: its underside at the origin.</summary>
    public static Shape Ram { get; } = BuildRam() + Rod();

    /// <summary>The cross-head alone, as it lies about before it is fitted.</summary>
    public static Shape RamPlate { get; } = BuildRam();

    /// <summary>The toothed plate under the ram, in the ram's space.</summary>
    public static Shape Crusher { get; } = BuildCrusher();

    /// <summary>The hydraulic cylinder on the gantry, where it hangs.</summary>
    public static Shape Piston { get; } = BuildPiston();

    /// <summary>The hood over the loading doors, where it is bolted.</summary>
    public static Shape Lid { get; } = BuildLid();

    /// <summary>The chute's door, hanging from its hinge at the origin.</summary>
    public static Shape ChuteDoor { get; } = BuildChuteDoor();

    /// <summary>The left loading door from its hinge, reaching to the right; the right door is its mirror.</summary>
    public static Shape LeftDoor { get; } = BuildDoor(1);

    public static Shape RightDoor { get; } = BuildDoor(-1);

    /// <summary>Slanted black stripes on yellow, across a face of this size that looks along +Z.</summary>
    public static Shape Stripes(float width, float height, int count)
    {
        var ground = Shape.Box(width, height, .012f).Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .45f);
        var pitch = width / count;
        var stripes = new List<Shape> { ground };
        for (var i = -1; i <= count; i++)
        {
            var x = -width / 2 + i * pitch;
            var corners = Clip(
                [
                    new(x, -height / 2), new(x + pitch / 2, -height / 2), new(x + height + pitch / 2, height / 2),
                    new(x + height, height / 2),
                ],
                width / 2);
            if (corners.Count >= 3)
            {
                stripes.Add(Shape.Polygon([.. corners.Select(corner => new Vector3(corner.X, corner.Y, .007f))])
                    .Painted(Palette.Tar, Surface.PaintedMetal, wear: .3f));
            }
        }

        return Shape.Of(stripes);
    }

    // Cuts a flat outline to the band between -half and half, keeping the way it winds.
    private static List<Vector2> Clip(List<Vector2> outline, float half)
    {
        foreach (var (side, limit) in new[] { (1f, half), (-1f, half) })
        {
            var kept = new List<Vector2>();
            for (var i = 0; i < outline.Count; i++)
            {
                var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
                var (inA, inB) = (side * a.X <= limit, side * b.X <= limit);
                if (inA)
                    kept.Add(a);
                if (inA != inB)
                    kept.Add(Vector2.Lerp(a, b, (side * limit - a.X) / (b.X - a.X)));
            }

            outline = kept;
        }

        return outline;
    }

    private static Shape BuildFrame()
    {
        var skid = Shape.Box(.16f, FLOOR, DEPTH + .5f, bevel: .01f).At(.82f, FLOOR / 2, 0).MirroredX().CastIron()
            + Shape.Box(WIDTH + .12f, .03f, DEPTH + .1f).At(0, FLOOR - .015f, 0).CastIron();
        var skidStripes = Stripes(WIDTH + .14f, .12f, 9).At(0, FLOOR / 2 + .01f, DEPTH / 2 + .26f);

        // The chamber's walls, the front built round its two openings.
        const float H = TOP - FLOOR, MID = FLOOR + H / 2;
        var walls = Shape.Of(
            Shape.Box(WALL, H, DEPTH).At(WIDTH / 2 - WALL / 2, MID, 0).MirroredX(),
            Shape.Box(WIDTH, H, WALL).At(0, MID, -FRONT + WALL / 2),
            Shape.Box(WIDTH / 2 - OPENING_HALF, H, WALL).At((WIDTH / 2 + OPENING_HALF) / 2, MID, FRONT - WALL / 2).MirroredX(),
            Shape.Box(2 * OPENING_HALF, TOP - OPENING_TOP, WALL).At(0, (TOP + OPENING_TOP) / 2, FRONT - WALL / 2),
            Shape.Box(2 * OPENING_HALF, OPENING_BOTTOM - CHUTE_TOP, WALL)
                .At(0, (OPENING_BOTTOM + CHUTE_TOP) / 2, FRONT - WALL / 2),
            Shape.Box(OPENING_HALF - CHUTE_HALF, CHUTE_TOP - FLOOR, WALL)
                .At((OPENING_HALF + CHUTE_HALF) / 2, (CHUTE_TOP + FLOOR) / 2, FRONT - WALL / 2).MirroredX())
            .Dented(new(WIDTH / 2, .7f, -.3f), .5f, new(-.04f, 0, 0))
            .Enamelled(Paint, wear: .3f).RustingUpTo(.7f);
        var rim = Shape.Of(
                Shape.Box(WIDTH + .08f, .09f, .09f).At(0, TOP - .045f, FRONT).MirroredZ(),
                Shape.Box(.09f, .09f, DEPTH).At(WIDTH / 2, TOP - .045f, 0).MirroredX())
            .Enamelled(Paint.Darker(.2f), wear: .35f);
        var rib = Shape.Box(.05f, H - .1f, .1f, bevel: .01f);
        var ribs = Shape.Of(
                rib.Turned(y: 90).At(WIDTH / 2 + .03f, MID, -.45f).Repeated(3, z: .45f).MirroredX(),
                rib.At(-.6f, MID, -FRONT - .03f).Repeated(3, x: .6f))
            .Enamelled(Paint.Darker(.12f), wear: .3f);
        var bed = Shape.Box(WIDTH - 2 * WALL, .3f, DEPTH - 2 * WALL).At(0, FLOOR + .15f, 0)
                .Painted(Palette.Rust, Surface.Scrap, .6f)
            + Shape.Box(WIDTH - 2 * WALL - .02f, .02f, DEPTH - 2 * WALL - .02f).At(0, FLOOR + .01f, 0).Unlit();
        var collar = Shape.Of(
                Shape.Box(2 * OPENING_HALF + .14f, .07f, .12f).At(0, OPENING_TOP + .035f, FRONT + .05f),
                Shape.Box(2 * OPENING_HALF + .14f, .07f, .12f).At(0, OPENING_BOTTOM - .035f, FRONT + .05f),
                Shape.Box(.07f, OPENING_TOP - OPENING_BOTTOM, .12f).At(OPENING_HALF + .035f, (OPENING_TOP + OPENING_BOTTOM) / 2,
                    FRONT + .05f).MirroredX())
            .Enamelled(Gantry, wear: .3f);
        var chute = Shape.Of(
                Shape.Bar(new(0, FLOOR + .02f, FRONT - .1f), new(0, .07f, FRONT + .55f), 2 * CHUTE_HALF + .04f, .04f),
                Shape.Bar(new(CHUTE_HALF + .04f, FLOOR + .1f, FRONT), new(CHUTE_HALF + .04f, .15f, FRONT + .55f), .04f, .16f)
                    .MirroredX())
            .Painted(Finishes.Iron, Surface.BareMetal, wear: .5f);
        var chuteStripes = (Stripes(.5f, .1f, 4).Turned(y: 90).At(CHUTE_HALF + .065f, .16f, FRONT + .3f)).MirroredX();

        return Shape.Of(skid, skidStripes, walls, rim, ribs, bed, collar, chute, chuteStripes, BuildGantry(), BuildPower());
    }

    private static Shape BuildGantry()
    {
        // Each column an H-section: two flanges and a web, with the ram's guide rail on its inner face.
        var flange = Shape.Box(.2f, BEAM_Y - FLOOR, .025f).At(0, (BEAM_Y + FLOOR) / 2, .1f).MirroredZ();
        var web = Shape.Box(.02f, BEAM_Y - FLOOR, .2f).At(0, (BEAM_Y + FLOOR) / 2, 0);
        var rail = Shape.Box(.04f, BEAM_Y - RAM_REST + RAM_TRAVEL - .4f, .07f)
            .At(-.12f, (BEAM_Y + RAM_REST - RAM_TRAVEL + .2f) / 2, 0).Painted(Finishes.Silver, Surface.BareMetal, .35f);
        var column = (flange + web).Enamelled(Gantry, wear: .2f).RustingUpTo(.6f) + rail;
        var foot = Shape.Box(.34f, .04f, .34f).At(0, FLOOR + .02f, 0).CastIron();
        var brace = Shape.Bar(new(0, 2.7f, -.02f), new(-.5f, BEAM_Y - .02f, -.02f), .1f, .08f).Enamelled(Gantry, wear: .2f);
        var side = (column + foot + brace).At(COLUMN_X, 0, 0).MirroredX();
        var beam = Shape.Box(2 * COLUMN_X + .4f, .3f, .34f, bevel: .02f).At(0, BEAM_Y + .15f, 0).Enamelled(Gantry, wear: .2f)
            + Shape.Box(2 * COLUMN_X + .44f, .03f, .38f).At(0, BEAM_Y + .3f, 0).CastIron();
        var bolts = Shape.Cylinder(.025f, .03f, sides: 6).Turned(x: 90).At(-.9f, BEAM_Y + .15f, .18f).Repeated(7, x: .3f)
            .Chromed().AsDetail();
        var beaconPost = Shape.Cylinder(.03f, .12f, sides: 6).At(COLUMN_X - .15f, BEAM_Y + .36f, 0).CastIron();
        var beacon = Shape.Cylinder(.08f, .14f, sides: 10).At(BeaconPlace)
            .Painted(Finishes.Orange.Darker(.35f), Surface.Glass, .1f);
        return Shape.Of(side, beam, bolts, beaconPost, beacon);
    }

    // The pump and its tank at the right, the control box on its post at the front corner, and the hoses up the column.
    private static Shape BuildPower()
    {
        const float X = WIDTH / 2 + .45f;
        var tank = Shape.Box(.5f, .55f, .8f, bevel: .03f).At(X, FLOOR + .275f, -.3f).Enamelled(Palette.Brick, wear: .3f);
        var cap = Shape.Cylinder(.06f, .05f, sides: 8).At(X + .1f, FLOOR + .58f, -.55f).CastIron();
        var gauge = Shape.Cylinder(.07f, .03f, sides: 12).Turned(z: 90).At(X + .26f, FLOOR + .4f, -.3f).Chromed()
            + Shape.Cylinder(.055f, .01f, sides: 12).Turned(z: 90).At(X + .276f, FLOOR + .4f, -.3f)
                .Painted(Palette.Cream, Surface.Plain).AsDetail();
        var motor = Shape.Cylinder(.17f, .5f, sides: 12).Turned(x: 90).At(X, FLOOR + .72f, -.2f).Enamelled(Palette.Cream, .35f)
            + Shape.Box(.02f, .3f, .44f).Repeated(5, x: .06f).At(X - .12f, FLOOR + .72f, -.2f)
                .Enamelled(Palette.Cream.Darker(.15f))
                .AsDetail()
            + Shape.Cylinder(.12f, .1f, sides: 10).Turned(x: 90).At(X, FLOOR + .72f, .1f).CastIron();
        var post = Shape.Box(.08f, 1.1f, .08f).At(WIDTH / 2 + .45f, .55f, FRONT + .1f).CastIron();
        var box = Shape.Box(.36f, .46f, .18f, bevel: .02f).At(WIDTH / 2 + .45f, 1.3f, FRONT + .1f)
            .Painted(Palette.Cream.Darker(.05f), Surface.PaintedMetal, .15f);
        var buttons = Shape.Of(
            Shape.Cylinder(.045f, .05f, sides: 10).Turned(x: 90).At(WIDTH / 2 + .37f, 1.36f, FRONT + .21f)
                .Painted(Palette.Brick.Lighter(.1f), Surface.Plastic, .2f),
            Shape.Cylinder(.03f, .03f, sides: 8).Turned(x: 90).At(WIDTH / 2 + .52f, 1.39f, FRONT + .2f)
                .Painted(Palette.Weed.Lighter(.2f), Surface.Plastic, .2f),
            Shape.Cylinder(.03f, .03f, sides: 8).Turned(x: 90).At(WIDTH / 2 + .52f, 1.28f, FRONT + .2f)
                .Painted(Palette.Tar, Surface.Plastic, .2f),
            Shape.Panel(.22f, .07f).At(WIDTH / 2 + .45f, 1.16f, FRONT + .192f).Painted(Palette.SafetyYellow, Surface.Plain));
        var conduit = Shape.Tube(
            [new(WIDTH / 2 + .45f, 1.07f, FRONT + .05f), new(X, FLOOR + .8f, .3f), new(X, FLOOR + .76f, .1f)],
            .025f, sides: 5, bend: .15f).Rubber();

        // Two hoses from the pump to the ports at the top and the foot of the cylinder.
        var hoses = Shape.Of(
            Shape.Tube(
            [
                new(X - .1f, FLOOR + .9f, -.45f), new(COLUMN_X + .14f, 1.6f, -.2f), new(COLUMN_X + .14f, BEAM_Y - .15f, -.2f),
                new(.5f, BEAM_Y - .15f, -.2f), new(BARREL_RADIUS + .04f, BEAM_Y - .22f, -.05f),
            ], .035f, sides: 6, bend: .25f),
            Shape.Tube(
            [
                new(X + .05f, FLOOR + .9f, -.45f), new(COLUMN_X + .22f, 1.6f, -.12f), new(COLUMN_X + .22f, 2.7f, -.12f),
                new(.45f, BARREL_BOTTOM + .15f, -.15f), new(BARREL_RADIUS + .04f, BARREL_BOTTOM + .1f, -.04f),
            ], .035f, sides: 6, bend: .25f)).Rubber();
        var clamps = Shape.Box(.12f, .04f, .1f).At(COLUMN_X + .17f, 1.9f, -.16f).Repeated(3, y: .5f).CastIron();
        return Shape.Of(tank, cap, gauge, motor, post, box, buttons, conduit, hoses, clamps);
    }

    private static Shape BuildRam()
    {
        var plate = Shape.Box(WIDTH - .16f, RAM_THICKNESS, DEPTH - .16f, bevel: .02f).At(0, RAM_THICKNESS / 2, 0)
            .Enamelled(Gantry.Lighter(.1f), wear: .3f);
        var ribs = Shape.Box(.05f, .16f, DEPTH - .3f).At(-.6f, RAM_THICKNESS + .08f, 0).Repeated(4, x: .4f)
            .Enamelled(Gantry, wear: .3f)
            + Shape.Box(WIDTH - .4f, .16f, .05f).At(0, RAM_THICKNESS + .08f, 0).Enamelled(Gantry, wear: .3f);
        var shoes = Shape.Box(COLUMN_X - WIDTH / 2 + .1f, .3f, .16f, bevel: .015f)
            .At((COLUMN_X + WIDTH / 2 - .18f) / 2, RAM_THICKNESS / 2 + .05f, 0).MirroredX().CastIron();
        var boss = Shape.Cylinder(.16f, .12f, sides: 12).At(0, RAM_THICKNESS + .22f, 0).CastIron();
        var stripes = Stripes(WIDTH - .2f, .12f, 10).At(0, RAM_THICKNESS / 2, (DEPTH - .16f) / 2 + .001f);
        return Shape.Of(plate, ribs, shoes, boss, stripes);
    }

    private static Shape Rod() =>
        Shape.Cylinder(.065f, ROD_LENGTH, sides: 12).At(0, RAM_THICKNESS + .2f + ROD_LENGTH / 2, 0).Chromed();

    private static Shape BuildCrusher()
    {
        var plate = Shape.Box(WIDTH - .24f, .05f, DEPTH - .24f).At(0, -.025f, 0).Painted(Finishes.Iron, Surface.BareMetal, .4f);
        var tooth = Shape.Extrude([(-.07f, 0), (0, -.09f), (.07f, 0)], DEPTH - .3f).At(0, -.05f, -(DEPTH - .3f) / 2);
        var teeth = tooth.At(-.78f, 0, 0).Repeated(12, x: .142f).Painted(Finishes.Silver, Surface.BareMetal, .5f);
        return plate + teeth;
    }

    private static Shape BuildPiston()
    {
        var top = BEAM_Y - .02f;
        var barrel = Shape.Cylinder(BARREL_RADIUS, top - BARREL_BOTTOM, sides: 14).At(0, (top + BARREL_BOTTOM) / 2, 0)
            .Enamelled(Finishes.Orange, wear: .2f);
        var flange = Shape.Box(.44f, .08f, .44f, bevel: .015f).CastIron();
        var tieRod = Shape.Cylinder(.018f, top - BARREL_BOTTOM, sides: 5).At(.18f, (top + BARREL_BOTTOM) / 2, .18f);
        var ports = Shape.Cylinder(.035f, .1f, sides: 6).Turned(z: 90).At(BARREL_RADIUS + .03f, top - .2f, 0)
            + Shape.Cylinder(.035f, .1f, sides: 6).Turned(z: 90).At(BARREL_RADIUS + .03f, BARREL_BOTTOM + .1f, 0);
        return Shape.Of(
            barrel,
            flange.At(0, top - .04f, 0), flange.At(0, BARREL_BOTTOM + .04f, 0),
            tieRod.Ring(4).Chromed().AsDetail(),
            ports.CastIron(),
            Shape.Cylinder(.09f, .06f, sides: 10).At(0, BARREL_BOTTOM - .03f, 0).CastIron());
    }

    private static Shape BuildLid()
    {
        const float REACH = .42f, W = 2 * OPENING_HALF + .3f;
        var y = OPENING_TOP + .1f;
        var roof = Shape.Bar(new(0, y + .16f, FRONT), new(0, y, FRONT + REACH), W, .04f, bevel: .008f);
        var cheek = Shape.Polygon(new(0, y + .18f, FRONT), new(0, y - .04f, FRONT + REACH), new(0, y - .16f, FRONT + REACH),
            new(0, y - .16f, FRONT)).TwoSided();
        var cheeks = (cheek.At(W / 2 - .02f, 0, 0) + cheek.At(-W / 2 + .02f, 0, 0));
        return Shape.Of(roof, cheeks).Enamelled(Paint.Darker(.08f), wear: .3f)
            + Stripes(W, .06f, 10).At(0, y - .04f, FRONT + REACH + .012f);
    }

    private static Shape BuildChuteDoor()
    {
        var slab = Shape.Box(2 * CHUTE_HALF + .1f, CHUTE_TOP - FLOOR + .02f, .05f, bevel: .01f)
            .At(0, -(CHUTE_TOP - FLOOR) / 2, .03f).Enamelled(Gantry, wear: .25f);
        var hinge = Shape.Cylinder(.03f, 2 * CHUTE_HALF + .14f, sides: 8).Turned(z: 90).CastIron();
        var stripes = Stripes(2 * CHUTE_HALF + .06f, .36f, 5).At(0, -(CHUTE_TOP - FLOOR) / 2, .056f);
        return Shape.Of(slab, hinge, stripes);
    }

    // Each door reaches from its hinge to the middle; side is 1 for the left door, whose hinge is on the left.
    private static Shape BuildDoor(float side)
    {
        const float W = OPENING_HALF + .02f, H = OPENING_TOP - OPENING_BOTTOM + .04f;
        var leaf = Shape.Box(W, H, .045f, bevel: .01f).At(side * W / 2, H / 2, 0).Enamelled(Paint.Lighter(.06f), wear: .3f);
        var brace = Shape.Bar(new(side * .06f, .06f, .03f), new(side * (W - .06f), H - .06f, .03f), .05f, .02f)
            .Enamelled(Paint.Darker(.15f), wear: .3f);
        var handle = Shape.Box(.04f, .16f, .05f).At(side * (W - .09f), H / 2, .05f)
            .Painted(Palette.SafetyYellow, Surface.Plastic, .3f);
        var hinges = Shape.Cylinder(.025f, .12f, sides: 6).At(0, .1f, .03f).Repeated(2, y: H - .2f).CastIron();
        return Shape.Of(leaf, brace, handle, hinges);
    }
}
