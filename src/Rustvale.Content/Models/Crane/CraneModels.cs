using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The yard's tower crane, in the parts that move apart: the tower on its footing, the slewing top with its jib, counter-jib
/// and cabin, the trolley that runs along the jib, and the magnet that hangs from it. Each stands in its own frame, Y up, with
/// the jib pointing along +Z.
/// </summary>
public static class CraneModels
{
    /// <summary>The height of the top of the slewing ring, about which the top turns.</summary>
    public const float RING = 15.6f;

    /// <summary>How far the jib reaches from the middle of the tower.</summary>
    public const float JIB = 27.5f;

    /// <summary>How far below its cables the magnet's face hangs.</summary>
    public const float MAGNET_FACE = 1.75f;

    public const float MAGNET_RADIUS = .8f;

    /// <summary>The width of the tower, between the middles of its corner posts.</summary>
    public const float MAST = 1.6f;

    /// <summary>
    /// Where the seat in the cabin puts the operator's eyes, in the slewing top's frame: leant forward on the jib's side, so
    /// that the look down at the magnet passes the front glass and the glass floor, and not the cabin's own frame, even with
    /// the trolley run right in.
    /// </summary>
    public static Vector3 CabinEye { get; } = new(CABIN_X - .42f, CABIN_FLOOR + 1.05f, CABIN_MIDDLE + CABIN_DEPTH / 2 - .07f);

    /// <summary>How far to the side of the jib the cabin hangs.</summary>
    private const float CABIN_X = 1.75f;

    private const float CABIN_WIDTH = 1.35f, CABIN_HEIGHT = 1.55f, CABIN_DEPTH = 1.9f, CABIN_FLOOR = -1.45f, CABIN_MIDDLE = 1.6f;

    private const float FOOTING = .7f, SECTION = 2.5f, POST = .12f, CHORD = .1f, LACE = .05f;
    private const float JIB_WIDTH = 1.1f, JIB_DEPTH = 1.25f, JIB_FLOOR = .3f, COUNTER_JIB = 9;

    private static readonly Color Yellow = Palette.SafetyYellow;

    /// <summary>The concrete footing, the ballast on it and the lattice tower up to the slewing ring, with its ladder.</summary>
    public static Shape Tower()
    {
        var footing = Shape.Box(4.4f, FOOTING, 4.4f, bevel: .06f).At(0, FOOTING / 2, 0).Painted(Palette.Dust.Lighter(.1f),
            Surface.Concrete, wear: .4f);
        var ballast = Shape.Box(1.2f, .55f, 3.8f, bevel: .04f).At(1.55f, FOOTING + .28f, 0).MirroredX()
            .Painted(Paints.Stone, Surface.Concrete, wear: .5f);
        var anchors = Shape.Box(.5f, .35f, .5f, bevel: .03f).At(MAST / 2, FOOTING + .17f, MAST / 2).MirroredX().MirroredZ()
            .CastIron();
        var mast = Lattice(RING - .6f - FOOTING).At(0, FOOTING, 0);
        var ladder = Ladder(RING - .6f - FOOTING).At(0, FOOTING, -MAST / 2 - .05f);
        var rest = Shape.Box(MAST + .5f, .08f, MAST + .5f).At(0, 8.1f, 0).CastIron()
            + Rails(MAST + .5f, .9f).At(0, 8.14f, 0);
        var plate = Shape.Box(MAST + .3f, .25f, MAST + .3f, bevel: .03f).At(0, RING - .48f, 0).Enamelled(Yellow, wear: .35f);
        var ring = Shape.Cylinder(1.05f, .3f, sides: 20).At(0, RING - .35f, 0).Enamelled(Palette.Tar, wear: .3f)
            + Shape.Cylinder(1.12f, .06f, sides: 20).At(0, RING - .08f, 0).Chromed();
        var warning = Shape.Box(.5f, .35f, .02f).At(0, FOOTING + 1.6f, -MAST / 2 - .1f)
            .Painted(Palette.SafetyYellow, Surface.Plain)
            + Shape.Box(.36f, .05f, .025f).Repeated(3, y: .09f).At(0, FOOTING + 1.51f, -MAST / 2 - .11f).Unlit();
        return Shape.Of(footing, ballast, anchors, mast, ladder, rest, plate, ring, warning);
    }

    /// <summary>
    /// Everything that turns on the ring: the turntable, the tower head with its ties, the jib, the counter-jib with the
    /// winch and the concrete weights, and the cabin's frame beside the jib's root. The origin is the top of the ring.
    /// </summary>
    public static Shape Top()
    {
        var turntable = Shape.Box(2.6f, .35f, 3.2f, bevel: .05f).At(0, .2f, -.3f).Enamelled(Yellow, wear: .3f)
            + Shape.Cylinder(1.1f, .12f, sides: 20).At(0, .02f, 0).Enamelled(Palette.Tar, wear: .4f);
        var motor = Shape.Cylinder(.22f, .55f, sides: 10).At(-.9f, .35f, -1.2f).Enamelled(Palette.Teal, wear: .3f)
            + Shape.Box(.3f, .18f, .3f).At(-.9f, .95f, -1.2f).CastIron();
        return Shape.Of(turntable, motor.AsDetail(), Head(), Jib(), CounterJib(), Cabin());
    }

    /// <summary>The cabin's glass, which is drawn see-through so that the operator looks out through it.</summary>
    public static Shape CabinGlass()
    {
        const float W = CABIN_WIDTH, H = CABIN_HEIGHT, D = CABIN_DEPTH, X = CABIN_X, Y = CABIN_FLOOR, Z = CABIN_MIDDLE;
        return Shape.Of(
            Shape.Panel(W - .1f, H - .05f).At(X, Y + H / 2, Z + D / 2 + .01f),
            Shape.Panel(D - .6f, H - .55f).Turned(y: 90).At(X + W / 2 + .01f, Y + .55f + (H - .55f) / 2, Z + .25f),
            Shape.Panel(D - .6f, H - .55f).Turned(y: -90).At(X - W / 2 - .01f, Y + .55f + (H - .55f) / 2, Z + .25f),
            Shape.Panel(W - .2f, .9f).Turned(x: 90).At(X - .05f, Y - .01f, Z + .5f),
            Shape.Panel(W - .1f, H - .8f).Turned(y: 180).At(X, Y + .7f + (H - .78f) / 2, Z - D / 2 - .035f))
            .TwoSided().Painted(Color.White, Surface.Glass);
    }

    /// <summary>The trolley: a frame on four wheels that straddles the jib's bottom chords, with sheaves for the ropes.</summary>
    public static Shape Trolley()
    {
        var frame = Shape.Box(JIB_WIDTH + .5f, .14f, 1.3f, bevel: .02f).At(0, -.2f, 0).Enamelled(Yellow, wear: .4f)
            + Shape.Box(.1f, .55f, 1.1f).At(JIB_WIDTH / 2 + .2f, .05f, 0).MirroredX().Enamelled(Yellow, wear: .4f);
        var wheels = Shape.Cylinder(.12f, .08f, sides: 10).Turned(z: 90).At(JIB_WIDTH / 2 + .08f, JIB_FLOOR + .13f, .4f)
            .MirroredX().MirroredZ().CastIron();
        const float AXLE = JIB_WIDTH / 2 + .2f;
        var axles = Shape.Rod(new(-AXLE, JIB_FLOOR + .13f, .4f), new(AXLE, JIB_FLOOR + .13f, .4f), .03f)
            .MirroredZ().Chromed();
        var sheaves = Shape.Cylinder(.2f, .07f, sides: 12).Turned(z: 90).At(.22f, -.38f, 0).MirroredX().CastIron()
            + Shape.Box(.7f, .12f, .5f).At(0, -.33f, 0).Enamelled(Palette.Tar, wear: .3f);
        var buffers = Shape.Box(.16f, .16f, .1f).At(JIB_WIDTH / 2 + .2f, -.05f, .62f).MirroredX().MirroredZ().Rubber();
        return Shape.Of(frame, sheaves, Shape.Of(wheels, axles, buffers).AsDetail());
    }

    /// <summary>
    /// The lifting magnet: a hook block under the ropes, chains to a round electromagnet with ribs on top, a junction box
    /// and a cable, its face worn bright. The origin is where the ropes end; everything hangs below.
    /// </summary>
    public static Shape Magnet()
    {
        var block = Shape.Box(.55f, .62f, .32f, bevel: .05f).At(0, -.36f, 0).Enamelled(Yellow, wear: .45f)
            + Shape.Cylinder(.2f, .34f, sides: 12).Turned(z: 90).At(0, -.2f, 0).CastIron()
            + Shape.Box(.06f, .62f, .34f).At(.2f, -.36f, 0).MirroredX().Painted(Palette.Tar, Surface.PaintedMetal, wear: .3f);
        var hook = Shape.Tube([new(0, -.66f, 0), new(0, -.82f, 0), new(.1f, -.9f, 0), new(0, -.96f, 0), new(-.08f, -.9f, 0)],
            .04f, sides: 6, bend: .5f).CastIron();
        var chains = Shape.Of(
                Enumerable.Range(0, 3).Select(i => Shape.Rod(new(0, -.92f, 0), ChainFoot(i), .022f, sides: 4)))
            .Painted(Finishes.Iron, Surface.BareMetal, wear: .5f);
        var disc = Shape.Lathe(
                [(0, -MAGNET_FACE), (MAGNET_RADIUS, -MAGNET_FACE), (MAGNET_RADIUS, -MAGNET_FACE + .3f),
                    (MAGNET_RADIUS - .08f, -MAGNET_FACE + .38f), (.3f, -MAGNET_FACE + .42f), (0, -MAGNET_FACE + .42f)],
                sides: 20)
            .Enamelled(Palette.Tar.Lighter(.08f), wear: .45f);
        var face = Shape.Cylinder(MAGNET_RADIUS - .04f, .03f, sides: 20).At(0, -MAGNET_FACE - .01f, 0)
            .Painted(Finishes.Silver, Surface.BareMetal, wear: .3f);
        var ribs = Shape.Box(.06f, .16f, MAGNET_RADIUS - .32f).At(0, -MAGNET_FACE + .46f, .3f + (MAGNET_RADIUS - .32f) / 2)
            .Ring(8).Enamelled(Palette.Tar.Lighter(.1f), wear: .5f);
        var lugs = Shape.Box(.08f, .16f, .12f).At(0, -MAGNET_FACE + .5f, .5f).Ring(3).CastIron();
        var box = Shape.Box(.3f, .2f, .22f, bevel: .02f).At(0, -MAGNET_FACE + .52f, 0).Enamelled(Yellow, wear: .5f);
        var lead = Shape.Tube([new(0, -MAGNET_FACE + .6f, .08f), new(.12f, -1.1f, .12f), new(.2f, -.5f, .1f)], .025f, bend: .6f)
            .Rubber();
        var stripes = Shape.Box(.5f, .05f, .005f).At(0, -MAGNET_FACE + .15f, MAGNET_RADIUS + .003f).Ring(6)
            .Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .4f);
        return Shape.Of(block, disc, face, Shape.Of(hook, chains, ribs, lugs, box, lead, stripes).AsDetail());
    }

    /// <summary>The hoist ropes, a metre long from the trolley downwards along +Z of their frame, to be stretched.</summary>
    public static Shape Cables()
    {
        var rope = Shape.Rod(new(0, 0, 0), new(0, 0, 1), .018f, sides: 4);
        return Shape.Of(rope.At(.16f, .05f, 0), rope.At(-.16f, .05f, 0), rope.At(.16f, -.05f, 0), rope.At(-.16f, -.05f, 0))
            .Painted(Finishes.Iron.Darker(.2f), Surface.BareMetal, wear: .3f);
    }

    /// <summary>A square lattice tower: four corner posts, bracing that zigzags up each face and a frame at each joint.</summary>
    private static Shape Lattice(float height)
    {
        const float HALF = MAST / 2;
        var sections = (int)MathF.Ceiling(height / SECTION);
        var step = height / sections;
        var posts = Shape.Box(POST, height, POST).At(HALF, height / 2, HALF).MirroredX().MirroredZ();
        var faces = new List<Shape> { posts };
        for (var i = 0; i < sections; i++)
        {
            var (low, high) = (i * step, (i + 1) * step);
            var flip = i % 2 == 0 ? 1 : -1;
            faces.Add(Shape.Bar(new(-HALF * flip, low, HALF), new(HALF * flip, high, HALF), LACE, LACE));
            faces.Add(Shape.Bar(new(HALF * flip, low, -HALF), new(-HALF * flip, high, -HALF), LACE, LACE));
            faces.Add(Shape.Bar(new(HALF, low, HALF * flip), new(HALF, high, -HALF * flip), LACE, LACE));
            faces.Add(Shape.Bar(new(-HALF, low, -HALF * flip), new(-HALF, high, HALF * flip), LACE, LACE));
            faces.Add(Frame(MAST, high));
        }

        return Shape.Of(faces).Enamelled(Yellow, wear: .35f).RustingUpTo(3);
    }

    private static Shape Frame(float size, float y)
    {
        var half = size / 2;
        return Shape.Box(size, LACE * 1.4f, LACE * 1.4f).At(0, y, half).MirroredZ()
            + Shape.Box(LACE * 1.4f, LACE * 1.4f, size).At(half, y, 0).MirroredX();
    }

    /// <summary>A steel ladder up the tower's face, with hoops round the climber from head height up.</summary>
    private static Shape Ladder(float height)
    {
        var stiles = Shape.Box(.05f, height, .05f).At(.22f, height / 2, -.05f).MirroredX();
        var rungs = Shape.Rod(new(-.22f, 0, -.05f), new(.22f, 0, -.05f), .016f)
            .Repeated((int)(height / .3f), y: .3f).At(0, .3f, 0);
        var hoop = Shape.Tube(
            [new(-.25f, 0, 0), new(-.36f, 0, -.42f), new(0, 0, -.62f), new(.36f, 0, -.42f), new(.25f, 0, 0)],
            .02f, sides: 4, bend: .7f);
        var hoops = hoop.Repeated((int)((height - 2.4f) / 1.2f), y: 1.2f).At(0, 2.4f, 0);
        var straps = Shape.Box(.03f, height - 2.4f, .03f).At(0, 2.4f + (height - 2.4f) / 2, -.62f)
            + Shape.Box(.03f, height - 2.4f, .03f).At(.36f, 2.4f + (height - 2.4f) / 2, -.42f).MirroredX();
        return Shape.Of(stiles, Shape.Of(rungs, hoops, straps).AsDetail()).Enamelled(Palette.Steel.Darker(.1f), wear: .4f);
    }

    /// <summary>Handrails round a platform: posts at the corners and two rails between them.</summary>
    private static Shape Rails(float size, float height)
    {
        var half = size / 2;
        var posts = Shape.Box(.04f, height, .04f).At(half, height / 2, half).MirroredX().MirroredZ();
        var rails = Frame(size, height) + Frame(size, height / 2);
        return (posts + rails).Enamelled(Yellow, wear: .4f);
    }

    /// <summary>The tower head: a pyramid of four legs over the ring, from whose top the ties run out to both jibs.</summary>
    private static Shape Head()
    {
        const float TOP = 5.2f, FOOT = .55f;
        var legs = Shape.Of(
            Shape.Bar(new(-FOOT, .35f, -FOOT), new(0, TOP, 0), .14f, .14f),
            Shape.Bar(new(FOOT, .35f, -FOOT), new(0, TOP, 0), .14f, .14f),
            Shape.Bar(new(-FOOT, .35f, FOOT), new(0, TOP, 0), .14f, .14f),
            Shape.Bar(new(FOOT, .35f, FOOT), new(0, TOP, 0), .14f, .14f),
            Shape.Bar(new(-FOOT * .6f, 2, FOOT * .6f), new(FOOT * .6f, 2, FOOT * .6f), .06f, .06f).MirroredZ(),
            Shape.Bar(new(-FOOT * .3f, 3.6f, FOOT * .3f), new(FOOT * .3f, 3.6f, FOOT * .3f), .05f, .05f).MirroredZ())
            .Enamelled(Yellow, wear: .35f);
        var cap = Shape.Box(.4f, .3f, .4f, bevel: .03f).At(0, TOP + .1f, 0).Enamelled(Yellow, wear: .35f);
        var lamp = Shape.Cylinder(.08f, .14f, sides: 8).At(0, TOP + .3f, 0).Painted(Palette.Brick.Lighter(.2f), Surface.Glow);
        var ties = Shape.Of(
                Shape.Rod(new(0, TOP, .1f), new(.2f, JIB_DEPTH + JIB_FLOOR, 19), .035f, sides: 4),
                Shape.Rod(new(0, TOP, .1f), new(-.2f, JIB_DEPTH + JIB_FLOOR, 19), .035f, sides: 4),
                Shape.Rod(new(0, TOP, -.1f), new(.5f, 1.2f, -COUNTER_JIB + .8f), .035f, sides: 4),
                Shape.Rod(new(0, TOP, -.1f), new(-.5f, 1.2f, -COUNTER_JIB + .8f), .035f, sides: 4))
            .Painted(Finishes.Iron, Surface.BareMetal, wear: .4f);
        return Shape.Of(legs, cap, lamp, ties);
    }

    /// <summary>
    /// The jib: a triangular lattice of two bottom chords, which the trolley runs on, and one top chord, laced on every face,
    /// with a catwalk along it and the trolley rope's end pulley at the tip.
    /// </summary>
    private static Shape Jib()
    {
        const float START = .9f, HALF = JIB_WIDTH / 2, TOP = JIB_FLOOR + JIB_DEPTH, BAY = 1.5f;
        var length = JIB - START;
        var chords = Shape.Of(
            Shape.Box(CHORD, CHORD, length).At(HALF, JIB_FLOOR, START + length / 2).MirroredX(),
            Shape.Box(CHORD, CHORD, length).At(0, TOP, START + length / 2));
        var lacing = new List<Shape> { chords };
        var bays = (int)(length / BAY);
        for (var i = 0; i < bays; i++)
        {
            var (near, far) = (START + i * BAY, START + (i + 1) * BAY);
            var mid = (near + far) / 2;
            lacing.Add(Shape.Bar(new(HALF, JIB_FLOOR, near), new(0, TOP, mid), LACE, LACE).MirroredX());
            lacing.Add(Shape.Bar(new(0, TOP, mid), new(HALF, JIB_FLOOR, far), LACE, LACE).MirroredX());
            lacing.Add(Shape.Bar(new(-HALF, JIB_FLOOR, near), new(HALF, JIB_FLOOR, mid), LACE * .8f, LACE * .8f));
            lacing.Add(Shape.Bar(new(HALF, JIB_FLOOR, mid), new(-HALF, JIB_FLOOR, far), LACE * .8f, LACE * .8f));
        }

        var tip = Shape.Box(JIB_WIDTH + .1f, .3f, .2f).At(0, JIB_FLOOR + .1f, JIB).Enamelled(Yellow, wear: .4f)
            + Shape.Cylinder(.18f, .08f, sides: 10).Turned(z: 90).At(0, JIB_FLOOR + .35f, JIB - .1f).CastIron();
        var stops = Shape.Box(.14f, .22f, .14f).At(HALF, JIB_FLOOR + .14f, JIB - .5f).MirroredX().Rubber();
        var rope = Shape.Rod(new(0, JIB_FLOOR + .1f, START), new(0, JIB_FLOOR + .1f, JIB), .012f, sides: 3)
            .Painted(Finishes.Iron, Surface.BareMetal);
        var root = Shape.Box(JIB_WIDTH + .3f, TOP, .3f).At(0, TOP / 2 + .15f, START).Enamelled(Yellow, wear: .35f);
        var sign = Shape.Box(1.3f, .5f, .04f).Turned(y: 90).At(HALF + .08f, JIB_FLOOR + .6f, 5)
            .Painted(Palette.Cream, Surface.PaintedMetal, wear: .3f)
            + Shape.Box(.9f, .12f, .05f).Turned(y: 90).At(HALF + .09f, JIB_FLOOR + .62f, 5).Painted(Palette.Tar, Surface.Plain);
        return Shape.Of(Shape.Of(lacing).Enamelled(Yellow, wear: .35f), tip, root, Shape.Of(stops, rope, sign).AsDetail());
    }

    /// <summary>The counter-jib: a walkway with rails, the hoist winch and its motor, and a stack of concrete weights.</summary>
    private static Shape CounterJib()
    {
        const float START = -.9f, WIDTH = 1.5f;
        var length = COUNTER_JIB + START;
        var beams = Shape.Box(.16f, .3f, length).At(WIDTH / 2, .4f, START - length / 2).MirroredX().Enamelled(Yellow, wear: .4f);
        var deck = Shape.Box(WIDTH, .04f, length).At(0, .55f, START - length / 2).Painted(Finishes.Iron, Surface.Corrugated, .4f);
        var rails = (Shape.Box(.04f, .04f, length).At(WIDTH / 2, 1.5f, START - length / 2)
            + Shape.Box(.04f, .95f, .04f).Repeated(5, z: -length / 4).At(WIDTH / 2, 1.05f, START)).MirroredX()
            .Enamelled(Yellow, wear: .4f);
        var drum = Shape.Cylinder(.35f, 1.0f, sides: 14).Turned(z: 90).At(.5f, .95f, -3.2f).Enamelled(Palette.Teal, wear: .4f)
            + Shape.Cylinder(.25f, 1.02f, sides: 14).Turned(z: 90).At(.5f, .95f, -3.2f)
                .Painted(Finishes.Iron, Surface.BareMetal, .3f);
        var winchMotor = Shape.Cylinder(.25f, .7f, sides: 12).Turned(z: 90).At(-.35f, .85f, -3.2f)
                .Enamelled(Palette.Teal, wear: .3f)
            + Shape.Box(.5f, .4f, .5f, bevel: .03f).At(-.35f, .8f, -4.1f).Enamelled(Palette.Steel, wear: .3f);
        var cabinet = Shape.Box(.9f, 1.0f, .5f, bevel: .03f).At(0, 1.07f, -5.2f).Enamelled(Palette.Cream, wear: .35f)
            + Shape.Box(.4f, .55f, .02f).At(0, 1.1f, -4.94f).Painted(Palette.SafetyYellow, Surface.PaintedMetal, .3f);
        // Cast slabs, stacked in two rows with gaps between them, each with its lifting eyes and its own stains.
        var slabs = new List<Shape>();
        for (var i = 0; i < 8; i++)
        {
            var (row, layer) = (i % 2, i / 2);
            var stone = Paints.Stone.Darker(.04f * ((i * 5) % 3));
            slabs.Add(Shape.Box(1.9f, .58f, .48f, bevel: .05f).Painted(stone, Surface.Concrete, wear: .45f + .05f * (i % 3))
                .At(0, -.05f + layer * .66f, -COUNTER_JIB + .4f + row * .54f));
            slabs.Add(Shape.Box(.12f, .08f, .12f).At(.6f, .32f + layer * .66f, -COUNTER_JIB + .4f + row * .54f).MirroredX()
                .CastIron());
        }

        var weights = Shape.Of(slabs);
        var hangers = Shape.Box(.08f, 2.9f, .16f).At(1.0f, .85f, -COUNTER_JIB + .67f).MirroredX().CastIron();
        return Shape.Of(beams, deck, rails, drum, weights, hangers, Shape.Of(winchMotor, cabinet).AsDetail());
    }

    /// <summary>
    /// The operator's cabin, hung beside the jib's root: a frame of posts and window bars round a glass front that leans out,
    /// a glass floor to look straight down through, the seat with a lever at each hand and a switch panel on the side away
    /// from the jib, where it is out of the way of the look down at the magnet.
    /// </summary>
    private static Shape Cabin()
    {
        const float W = CABIN_WIDTH, H = CABIN_HEIGHT, D = CABIN_DEPTH, Y = CABIN_FLOOR, Z = CABIN_MIDDLE;
        const float FRONT = Z + D / 2, BACK = Z - D / 2;
        var posts = (Shape.Box(.07f, H, .07f).At(W / 2, H / 2, -D / 2) + Shape.Box(.045f, H, .045f).At(W / 2, H / 2, D / 2))
            .MirroredX().At(0, Y, Z);
        var roof = Shape.Box(W + .12f, .1f, D + .15f, bevel: .03f).At(0, Y + H + .05f, Z + .04f);
        var back = Shape.Box(W, .7f, .06f).At(0, Y + .35f, BACK) + Shape.Box(W, .08f, .06f).At(0, Y + H - .04f, BACK)
            + Shape.Box(.05f, H - .78f, .05f).At(0, Y + .7f + (H - .78f) / 2, BACK);
        var floor = Shape.Of(
            Shape.Box(W, .08f, D - .9f).At(0, Y - .04f, BACK + (D - .9f) / 2),
            Shape.Box(.15f, .08f, .9f).At(W / 2 - .075f, Y - .04f, FRONT - .45f));
        var sills = Shape.Box(.05f, .05f, D).At(W / 2, Y + .55f, Z).MirroredX();
        var skirts = Shape.Box(.04f, .55f, D - .5f).At(W / 2, Y + .27f, BACK + (D - .5f) / 2).MirroredX();
        var body = Shape.Of(posts, roof, back, floor, sills, skirts).Enamelled(Palette.Cream, wear: .4f);
        var stripe = Shape.Box(W + .02f, .12f, .02f).At(0, Y + H - .15f, FRONT + .03f)
            .Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .2f);
        var hanger = Shape.Bar(new(-W / 2, Y + H + .1f, Z), new(.5f - CABIN_X, .1f, Z), .12f, .12f)
            + Shape.Bar(new(-W / 2, Y + .5f, BACK + .1f), new(.6f - CABIN_X, .05f, BACK + .3f), .1f, .1f);
        var seat = Shape.Of(
                Shape.Box(.55f, .12f, .5f, bevel: .04f).At(0, Y + .48f, Z + .1f),
                Shape.Box(.55f, .7f, .12f, bevel: .04f).Turned(x: -12).At(0, Y + .9f, Z - .2f))
            .Painted(Palette.Tar.Lighter(.1f), Surface.Fabric, .3f)
            + Shape.Cylinder(.05f, .42f, sides: 8).At(0, Y, Z + .1f).CastIron();
        var armrests = Shape.Box(.14f, .3f, .55f, bevel: .03f).At(.4f, Y + .6f, Z + .35f).MirroredX()
            .Enamelled(Palette.Steel.Darker(.2f), wear: .2f);
        var levers = (Shape.Rod(new(.4f, Y + .75f, Z + .5f), new(.42f, Y + .98f, Z + .58f), .018f).CastIron()
            + Shape.Sphere(.045f, sides: 8).At(.42f, Y + 1.0f, Z + .58f).Moulded(Palette.Tar)).MirroredX();
        var buttons = Shape.Cylinder(.016f, .02f, sides: 6).At(.37f, Y + .76f, Z + .2f).Moulded(Palette.Brick)
            + Shape.Cylinder(.016f, .02f, sides: 6).At(-.37f, Y + .76f, Z + .2f).Moulded(Finishes.Blue);
        var panels = Shape.Box(.16f, .3f, .45f, bevel: .02f).At(W / 2 - .12f, Y + .42f, FRONT - .45f)
                .Enamelled(Palette.Steel.Darker(.3f), wear: .2f)
            + Shape.Box(.02f, .06f, .3f).At(W / 2 - .2f, Y + .5f, FRONT - .45f)
                .Painted(Color.Lerp(Palette.Teal, Color.White, .3f), Surface.Glow);
        var cooler = Shape.Box(.6f, .24f, .5f, bevel: .03f).At(0, Y + H + .22f, Z - .35f).Enamelled(Palette.Steel, wear: .25f)
            + Shape.Box(.5f, .02f, .04f).Repeated(5, z: .08f).At(0, Y + H + .345f, Z - .51f).Unlit();
        var visor = Shape.Box(W - .1f, .04f, .35f).Turned(x: -10).At(0, Y + H - .02f, FRONT + .18f).Enamelled(Palette.Tar, .2f);
        var inside = Shape.Of(seat, armrests, levers, buttons, panels).AsDetail();
        return Shape.Of(body, stripe, hanger.Enamelled(Yellow, wear: .4f), inside, visor, cooler)
            .At(CABIN_X, 0, 0);
    }

    private static Vector3 ChainFoot(int i)
    {
        var angle = MathF.Tau * i / 3;
        return new(MathF.Sin(angle) * .5f, -MAGNET_FACE + .5f, MathF.Cos(angle) * .5f);
    }
}
