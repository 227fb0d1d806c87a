/*
 * Builds heavy steel and iron junk as static shapes, each made once when the class is initialised.
 * Every property calls its own Build method, which derives positions from a few constants, places
 * the parts around X = 0 and Z = 0, and joins them after each has its finish. Many parts are made
 * once and then repeated in a row, mirrored by a scale of -1, or both. Mirroring works from the
 * origin, so a part has to be moved to its side before it is mirrored.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// Heavy steel and iron from workshops, sites and boiler rooms. Long and flat things lie along Z.
public static partial class JunkModels
{
    /// <summary>A small four-cylinder block with its head, rocker cover, plugs, pulley and manifold.</summary>
    public static Shape EngineBlock { get; } = BuildEngineBlock();

    /// <summary>A bolted steel shelving unit with four shelves.</summary>
    public static Shape Shelving { get; } = BuildShelving();

    /// <summary>A cast-iron radiator of nine columns, on its feet, with its valve.</summary>
    public static Shape Radiator { get; } = BuildRadiator();

    /// <summary>A long channel with bolt holes along its web and a plate welded to one end.</summary>
    public static Shape Channel { get; } = BuildChannel();

    /// <summary>A panel of site fencing, lying flat: a tube frame with welded mesh.</summary>
    public static Shape FencePanel { get; } = BuildFencePanel();

    private static Shape BuildEngineBlock()
    {
        // Lifted by half its length so that its foot is at the origin. The later tilt then swings
        // the plug about that foot, which stays at .43, the top of the head.
        var plug = Shape.Cylinder(.014f, .06f, sides: 4).At(0, .03f, 0);
        // Starts at X -.19, the side face of the head, and ends beside the pipe that gathers all
        // four runners at X -.29.
        var runner = Shape.Tube([new(-.19f, .37f, 0), new(-.26f, .36f, 0), new(-.29f, .3f, 0)], .022f, sides: 4);
        var burnt = Palette.Rust.Darker(.45f);
        // The parts stack upwards with shared faces: the block ends at .36, the head fills .36 to
        // .43 and the cover goes on to .48. The sump overlaps the block by .03. At the front the
        // belt lies at Z .295, just beyond the pulley's face at .29. The big disc at the back has
        // its centre at .2, equal to its radius, so it just reaches the floor.
        return
        [
            Shape.Box(.36f, .3f, .5f, bevel: .015f).At(0, .21f, 0).Painted(Finishes.Iron, Surface.BareMetal, wear: .2f),
            Shape.Taper(.32f, .09f, .46f, topWidth: .36f, topDepth: .5f).At(0, .045f, 0)
                .Enamelled(Palette.Tar.Lighter(.1f), .4f),
            Shape.Box(.38f, .07f, .5f).At(0, .395f, 0).Painted(Palette.Steel, Surface.BareMetal, wear: .25f),
            Shape.Box(.2f, .05f, .44f, bevel: .02f).At(.04f, .455f, 0).Enamelled(Palette.Brick, wear: .3f),
            Shape.Cylinder(.02f, .02f, sides: 6).At(.04f, .49f, -.15f).Moulded(Palette.Tar),
            plug.Turned(z: -20).Repeated(4, z: .11f).At(.165f, .43f, 0).Painted(Palette.Cream, Surface.Plastic),
            (runner.Repeated(4, z: .11f) + Shape.Cylinder(.035f, .4f, sides: 6).Turned(x: 90).At(-.29f, .29f, 0))
                .Painted(burnt, Surface.BareMetal, wear: .5f),
            Shape.Cylinder(.09f, .04f, sides: 8).Turned(x: 90).At(0, .14f, .27f).CastIron(),
            Shape.Cylinder(.06f, .12f, sides: 6).Turned(z: 90).At(.16f, .33f, .3f).Chromed(),
            Shape.Tube([new(0, .14f, .295f), new(.16f, .33f, .295f)], .01f, sides: 3).Rubber(),
            Shape.Cylinder(.2f, .03f, sides: 8).Turned(x: 90).At(0, .2f, -.265f).Chromed().RustingUpTo(.3f),
            Shape.Cylinder(.045f, .1f, sides: 7).Turned(z: 90).At(.23f, .17f, .1f).Enamelled(Finishes.Blue, .3f),
        ];
    }

    private static Shape BuildShelving()
    {
        const float WIDTH = .9f, HEIGHT = 1.8f, DEPTH = .4f;

        // An L-shaped strip, extruded along Z and then stood upright with its corner at the back
        // left and its legs pointing inwards. The other three posts are mirror images of it.
        var post = Shape.Extrude([(0, 0), (.035f, 0), (.035f, .004f), (.004f, .004f), (.004f, .035f), (0, .035f)], depth: HEIGHT)
            .Turned(x: 90).At(-WIDTH / 2, HEIGHT / 2, -DEPTH / 2);
        // Eighteen holes .1 apart span 1.7, so around the middle of the post they run from .05 to
        // 1.75.
        var holes = Shape.Panel(.008f, .016f).Repeated(18, y: .1f).At(-WIDTH / 2 + .02f, HEIGHT / 2, DEPTH / 2 + .001f);
        var shelf = Shape.Box(WIDTH, .025f, DEPTH, bevel: .004f);
        // Goes from low on the right to high on the left. Its mirror image makes the cross.
        var brace = Shape.Bar(
            new(WIDTH / 2 - .02f, .1f, -DEPTH / 2 + .01f), new(-WIDTH / 2 + .02f, .95f, -DEPTH / 2 + .01f), .02f, .003f);
        // Four shelves .55 apart span 1.65, so the middle at .1 + 1.65 / 2 puts them at .1, .65,
        // 1.2 and 1.75. The label is set at 1.2 to sit on the edge of the third.
        return
        [
            Shape.Of(post, post.Scaled(-1, 1, 1), post.Scaled(1, 1, -1), post.Scaled(-1, 1, -1)).Enamelled(Palette.Steel, .35f),
            holes.MirroredX().Unlit().AsDetail(),
            shelf.Repeated(4, y: .55f).At(0, .1f + 1.65f / 2, 0).Enamelled(Palette.Teal.Lighter(.15f), wear: .4f)
                .RustingUpTo(.6f),
            (brace + brace.Scaled(-1, 1, 1)).Enamelled(Palette.Steel.Darker(.1f), .3f),
            Shape.Panel(.18f, .1f).At(.2f, 1.2f, DEPTH / 2 + .013f).Painted(Palette.Cream, Surface.Cardboard, wear: .35f)
                .AsDetail(),
        ];
    }

    private static Shape BuildRadiator()
    {
        // The model has eight columns, and WIDTH follows as 8 * .075 = .6. Rails, feet and valve
        // are placed from WIDTH, so they move along when the count changes.
        const int COLUMNS = 8;
        const float PITCH = .075f, HEIGHT = .62f, WIDTH = COLUMNS * PITCH;

        // The turn brings the flat sides of the four-sided column square to the axes. Stretching
        // along Z before it would give a skewed diamond instead of an oblong.
        var column = Shape.Lathe([(0, .06f), (.032f, .06f), (.032f, HEIGHT - .03f), (.024f, HEIGHT), (0, HEIGHT)], sides: 4)
            .Turned(y: 45).Scaled(1, 1, 2.4f);
        var valve = Shape.Tube([new(WIDTH / 2, .12f, 0), new(WIDTH / 2 + .06f, .12f, 0), new(WIDTH / 2 + .06f, .05f, 0)], .014f)
            + Shape.Cylinder(.03f, .02f, sides: 7).At(WIDTH / 2 + .03f, .16f, 0);
        // The two rails are .46 apart around .34, at .11 and .57. The feet rise to .07 and so
        // overlap the columns, which start at .06.
        return
        [
            column.Repeated(COLUMNS, x: PITCH).Enamelled(Palette.Cream.Darker(.05f), wear: .55f).RustingUpTo(.3f),
            Shape.Box(WIDTH - .02f, .03f, .03f).Repeated(2, y: HEIGHT - .16f).At(0, HEIGHT / 2 + .03f, 0).Rusted(),
            Shape.Box(.05f, .07f, .16f, bevel: .01f).Repeated(2, x: WIDTH - .12f).At(0, .035f, 0).CastIron(),
            valve.Chromed(),
        ];
    }

    private static Shape BuildChannel()
    {
        const float LENGTH = 3;

        // Placed at .1 here and lowered by .089 below, which leaves the marks at .011, just above
        // the web's upper face at .01.
        var holes = Stud(.016f, .001f, sides: 6).Repeated(6, z: .5f).At(0, .1f, 0);
        return
        [
            Shape.Extrude(
                [(-.06f, 0), (.06f, 0), (.06f, .1f), (.05f, .1f), (.05f, .01f), (-.05f, .01f), (-.05f, .1f), (-.06f, .1f)],
                depth: LENGTH, bevel: .003f).Dented(new(0, .1f, .6f), radius: .5f, push: new(0, -.03f, 0))
                .Enamelled(Palette.Steel.Darker(.15f), wear: .5f),
            holes.At(0, -.089f, 0).Unlit(),
            Shape.Box(.16f, .14f, .012f).At(0, .07f, LENGTH / 2 + .006f).Rusted(),
        ];
    }

    private static Shape BuildFencePanel()
    {
        const float WIDTH = 1.2f, LENGTH = 2.2f, TUBE = .02f;

        // TUBE is both the radius and the height of the centre line, so the frame rests on the
        // floor. The path comes back to its first corner, but .0001 off, so its two ends don't
        // coincide.
        var frame = Shape.Tube(
            [new(-WIDTH / 2, TUBE, -LENGTH / 2), new(WIDTH / 2, TUBE, -LENGTH / 2), new(WIDTH / 2, TUBE, LENGTH / 2),
             new(-WIDTH / 2, TUBE, LENGTH / 2), new(-WIDTH / 2, TUBE, -LENGTH / 2 - .0001f)], TUBE, sides: 5, bend: .04f);
        // Nine wires at a tenth of the width leave ten equal gaps between the frame's sides, from
        // -.48 to .48. The eleven across divide the length into twelve in the same way.
        var wiresAlong = Shape.Rod(new(0, TUBE, -LENGTH / 2), new(0, TUBE, LENGTH / 2), .004f).Repeated(9, x: WIDTH / 10);
        var wiresAcross = Shape.Rod(new(-WIDTH / 2, TUBE + .005f, 0), new(WIDTH / 2, TUBE + .005f, 0), .004f)
            .Repeated(11, z: LENGTH / 12);
        var clamp = Shape.Box(.06f, .05f, .08f, bevel: .008f).At(WIDTH / 2, TUBE, 0);
        // The mesh is joined before it is dented, so both sets of wires bulge together while the
        // frame stays flat.
        return
        [
            frame.Chromed().Weathered(.2f),
            (wiresAlong + wiresAcross).Dented(new(.2f, 0, .3f), radius: .6f, push: new(0, .06f, 0)).Chromed().AsDetail(),
            clamp.Repeated(2, z: 1.4f).Rusted(),
        ];
    }
}
