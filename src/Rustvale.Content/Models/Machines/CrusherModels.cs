using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The car crusher, standing on the origin with its doors towards +Z: a steel bed whose open chamber takes a car from
/// above, a gantry that runs along the walls with the plate hung from its rams, and a power pack at its side. The gantry,
/// the plate and the doors are apart, to be moved.
/// </summary>
public static class CrusherModels
{
    /// <summary>The top of the deck, where a car lies in the chamber.</summary>
    public const float FLOOR = .5f;

    /// <summary>The top of the walls, on which the gantry runs.</summary>
    public const float WALL_TOP = 1.45f;

    public const float BACK = -4.75f, FRONT = 4.55f;

    /// <summary>Where the gantry waits, clear of the chamber behind the car.</summary>
    public const float GANTRY_PARKED = -2.55f;

    /// <summary>The middle of the chamber, where a car lies to be crushed.</summary>
    public const float CHAMBER_MIDDLE = 2.05f;

    /// <summary>How far the plate comes down from where it hangs, to leave a car half a metre high.</summary>
    public const float PLATE_TRAVEL = 1.3f;

    public const float INNER_HALF_WIDTH = 1.12f, DOOR_WIDTH = 1.12f;

    private const float WALL = .26f, WALL_HALF = INNER_HALF_WIDTH + WALL / 2, RAM_X = .72f, FRAME_Z = 1.65f;
    private const float BEAM_TOP = 4.75f, PLATE_BOTTOM = 2.35f, PLATE_THICK = .32f, PLATE_LENGTH = 4.3f;
    private const float FRAME_TOP = WALL_TOP + .75f;

    private static readonly Color Body = Finishes.Blue.Darker(.12f), Frame = Finishes.Orange;

    /// <summary>The deck, the chamber's walls, the door frame and the power pack, which all stand still.</summary>
    public static Shape Bed()
    {
        var length = FRONT - BACK;
        var middle = (FRONT + BACK) / 2;
        var chassis = Shape.Of(
            Shape.Box(.26f, .34f, length, bevel: .02f).At(1.02f, .17f, middle).MirroredX(),
            Shape.Box(2.1f, .22f, .2f).Repeated(7, z: 1.5f).At(0, .16f, BACK + .3f),
            Shape.Box(2.9f, .16f, length, bevel: .03f).At(0, FLOOR - .08f, middle)).CastIron().RustingUpTo(.6f);
        var feet = Shape.Of(
            Shape.Box(.5f, .16f, .16f, bevel: .02f).At(1.5f, .2f, 0),
            Shape.Cylinder(.07f, .36f, sides: 8).At(1.68f, .03f, 0),
            Shape.Cylinder(.2f, .06f, sides: 10, bevel: .015f).At(1.68f, 0, 0))
            .MirroredX().Repeated(3, z: 4.3f).At(0, 0, BACK + .45f).CastIron();

        var wallHeight = WALL_TOP - FLOOR;
        var wallLength = FRONT - .15f - BACK;
        var walls = Shape.Of(
            Shape.Box(WALL, wallHeight, wallLength, bevel: .03f).At(WALL_HALF, FLOOR + wallHeight / 2, (FRONT - .15f + BACK) / 2)
                .MirroredX(),
            Shape.Box(2 * WALL_HALF, wallHeight, WALL, bevel: .03f).At(0, FLOOR + wallHeight / 2, BACK + WALL / 2))
            .Dented(new(WALL_HALF + .1f, 1, 1.1f), .4f, new(-.05f, 0, 0))
            .Dented(new(-WALL_HALF - .1f, 1.2f, 3.2f), .35f, new(.04f, -.02f, 0))
            .Enamelled(Body, wear: .1f).RustingUpTo(.7f);
        var ribs = Shape.Box(.1f, wallHeight - .1f, .14f).Repeated(8, z: 1.2f)
            .At(WALL_HALF + WALL / 2 + .04f, FLOOR + wallHeight / 2, BACK + .5f).MirroredX()
            .Enamelled(Body.Darker(.1f), wear: .12f);
        var rails = Shape.Box(.12f, .1f, wallLength, bevel: .01f).At(WALL_HALF, WALL_TOP + .05f, (FRONT - .15f + BACK) / 2)
            .MirroredX().Painted(Finishes.Silver, Surface.BareMetal, wear: .3f);
        var frame = Shape.Of(
            Shape.Box(.3f, FRAME_TOP - FLOOR, .3f, bevel: .03f).At(WALL_HALF + .05f, (FRAME_TOP + FLOOR) / 2, FRONT - .17f)
                .MirroredX(),
            Shape.Box(2 * WALL_HALF + .4f, .34f, .34f, bevel: .03f).At(0, FRAME_TOP, FRONT - .17f))
            .Enamelled(Body, wear: .12f);
        var apron = Shape.Taper(2.6f, .14f, .7f, 2.6f, .4f).Turned(x: 90).At(0, FLOOR - .3f, FRONT + .25f).CastIron();

        return [chassis, feet, walls, ribs, rails, frame, apron, Stripes(wallLength), PowerPack()];
    }

    /// <summary>The two portal frames that run on the rails, with the rams' cylinders hanging from their beams.</summary>
    public static Shape Gantry()
    {
        var postHeight = BEAM_TOP - WALL_TOP - .1f;
        var portal = Shape.Of(
            Shape.Box(.24f, postHeight, .3f, bevel: .025f).At(WALL_HALF + .06f, WALL_TOP + .1f + postHeight / 2, 0).MirroredX(),
            Shape.Box(2 * WALL_HALF + .36f, .36f, .34f, bevel: .03f).At(0, BEAM_TOP - .18f, 0),
            Shape.Bar(new(WALL_HALF + .06f, 3.3f, 0), new(WALL_HALF - .5f, BEAM_TOP - .36f, 0), .12f, .12f).MirroredX());
        var frames = portal.At(0, 0, -FRAME_Z) + portal.At(0, 0, FRAME_Z);
        var ties = Shape.Box(.2f, .26f, 2 * FRAME_Z + .34f, bevel: .02f).At(WALL_HALF - .2f, BEAM_TOP - .13f, 0).MirroredX();
        var rollers = Shape.Cylinder(.13f, .16f, sides: 10, bevel: .02f).Turned(z: 90).At(WALL_HALF, WALL_TOP + .2f, 0)
            .MirroredX().Repeated(2, z: 2 * FRAME_Z).At(0, 0, -FRAME_Z);
        var cylinders = Shape.Of(
            Shape.Cylinder(.15f, 1.6f, sides: 12, bevel: .02f).At(0, BEAM_TOP - .36f - 1.6f, 0),
            Shape.Cylinder(.19f, .12f, sides: 12, bevel: .02f).At(0, BEAM_TOP - .48f, 0),
            Shape.Cylinder(.17f, .08f, sides: 12).At(0, BEAM_TOP - .36f - 1.6f, 0))
            .At(RAM_X, 0, 0).MirroredX().Repeated(2, z: 2 * FRAME_Z).At(0, 0, -FRAME_Z);
        var hoses = Shape.Tube([new(RAM_X + .14f, 3.4f, -FRAME_Z), new(RAM_X + .45f, 3.9f, -FRAME_Z + .4f),
            new(WALL_HALF - .2f, BEAM_TOP - .05f, -FRAME_Z + .9f)], .035f, bend: .3f).MirroredX();
        return
        [
            (frames + ties).Enamelled(Frame, wear: .1f),
            rollers.CastIron(),
            cylinders.Enamelled(Frame.Darker(.15f), wear: .08f),
            hoses.Rubber(),
            Shape.Box(.5f, .24f, .04f).Repeated(2, z: 2 * FRAME_Z + .36f).At(0, BEAM_TOP - .18f, -FRAME_Z - .18f)
                .Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .35f),
        ];
    }

    /// <summary>The crushing plate, hanging under the gantry with the rams' rods reaching up into their cylinders.</summary>
    public static Shape Plate()
    {
        var plate = Shape.Box(2 * INNER_HALF_WIDTH - .12f, PLATE_THICK, PLATE_LENGTH, bevel: .04f)
            .At(0, PLATE_BOTTOM + PLATE_THICK / 2, 0)
            .Dented(new(.4f, PLATE_BOTTOM, .8f), .5f, new(0, .03f, 0));
        var ribs = Shape.Of(
            Shape.Box(2 * INNER_HALF_WIDTH - .3f, .2f, .12f).Repeated(6, z: .8f).At(0, PLATE_BOTTOM + PLATE_THICK + .1f, -2),
            Shape.Box(.12f, .2f, PLATE_LENGTH - .2f).Repeated(3, x: .8f).At(-.8f, PLATE_BOTTOM + PLATE_THICK + .1f, 0));
        var rodBottom = PLATE_BOTTOM + PLATE_THICK + .2f;
        var rods = Shape.Of(
            Shape.Cylinder(.075f, BEAM_TOP - .5f - rodBottom, sides: 10).At(0, rodBottom, 0),
            Shape.Box(.34f, .16f, .34f, bevel: .03f).At(0, rodBottom, 0))
            .At(RAM_X, 0, 0).MirroredX().Repeated(2, z: 2 * FRAME_Z).At(0, 0, -FRAME_Z);
        return
        [
            plate.CastIron().Weathered(.2f),
            ribs.Enamelled(Frame.Darker(.1f), wear: .15f),
            rods.Chromed(),
        ];
    }

    /// <summary>One of the two doors, hinged at its outer edge and reaching from there towards +X.</summary>
    public static Shape Door()
    {
        var height = WALL_TOP - FLOOR - .04f;
        var leaf = Shape.Box(DOOR_WIDTH, height, .1f, bevel: .02f).At(DOOR_WIDTH / 2, height / 2, .05f);
        var bracing = Shape.Of(
            Shape.Box(DOOR_WIDTH - .1f, .1f, .06f).Repeated(3, y: (height - .2f) / 2).At(DOOR_WIDTH / 2, .1f, .13f),
            Shape.Bar(new(.1f, .15f, .13f), new(DOOR_WIDTH - .1f, height - .15f, .13f), .08f, .06f));
        var hinges = Shape.Cylinder(.06f, .22f, sides: 8).Repeated(2, y: height - .5f).At(0, .14f, .06f);
        var stripes = Shape.Box(.12f, height - .1f, .02f).At(DOOR_WIDTH - .08f, height / 2, .17f)
            .Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .4f);
        return
        [
            (leaf + bracing).Enamelled(Body, wear: .15f).RustingUpTo(.5f),
            hinges.CastIron(),
            stripes,
            Shape.Box(.08f, .24f, .06f).At(DOOR_WIDTH - .2f, height / 2, .17f).CastIron(),
        ];
    }

    /// <summary>The crane's target over the chamber: a frame and a thin sheet, in white for the look to colour.</summary>
    public static Shape DropArea(float width, float depth)
    {
        const float EDGE = .14f;
        var frame = Shape.Of(
            Shape.Box(width, .05f, EDGE).At(0, 0, (depth - EDGE) / 2).MirroredZ(),
            Shape.Box(EDGE, .05f, depth - 2 * EDGE).At((width - EDGE) / 2, 0, 0).MirroredX());
        var corners = Shape.Box(.5f, .06f, .5f).At((width - .5f) / 2, 0, (depth - .5f) / 2).MirroredX().MirroredZ();
        var sheet = Shape.Box(width - 2 * EDGE, .02f, depth - 2 * EDGE);
        return (frame + corners + sheet).Painted(Color.White, Surface.Glow);
    }

    /// <summary>The bay where the crane leaves crushed cars: a weighbridge between concrete barriers, open on one side.</summary>
    public static Shape ScrapPointBay(float size)
    {
        var half = size / 2;
        var barrier = Shape.Of(
                Shape.Taper(.6f, .3f, 1.9f, .3f, 1.9f).At(0, 0, 0),
                Shape.Taper(.3f, .55f, 1.9f, .2f, 1.9f).At(0, .3f, 0))
            .Painted(Color.Lerp(Palette.Dust, Palette.Steel, .5f).Lighter(.15f), Surface.Concrete, wear: .4f);
        var stripe = Shape.Box(.22f, .3f, .04f).At(0, .45f, .96f).Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .5f);
        var block = barrier + stripe;
        var side = Shape.Of(block.At(0, 0, -1.95f), block, block.At(0, 0, 1.95f));
        var floor = Shape.Box(size - 1.2f, .08f, size - 1.2f, bevel: .02f).At(0, 0, 0)
            .Painted(Color.Lerp(Palette.Steel, Palette.Tar, .3f), Surface.BareMetal, wear: .5f);
        var seams = Shape.Box(.04f, .02f, size - 1.3f).Repeated(3, x: (size - 1.2f) / 4).At(-(size - 1.2f) / 4, .08f, 0).Unlit();
        return
        [
            side.At(half - .3f, 0, 0), side.At(-half + .3f, 0, 0), side.Turned(y: 90).At(0, 0, -half + .3f),
            floor, seams,
            Shape.Box(.12f, 2.6f, .12f).At(1.4f, 0, 0).MirroredX().At(0, 0, -half - .2f).CastIron(),
        ];
    }

    // Yellow and black along the tops of the walls, where a hand on the edge would meet the gantry.
    private static Shape Stripes(float length)
    {
        var count = (int)(length / .36f);
        var band = Shape.Box(.02f, .16f, length).At(WALL_HALF + WALL / 2 + .01f, WALL_TOP - .12f, (FRONT - .15f + BACK) / 2)
            .Painted(Palette.Tar, Surface.PaintedMetal, wear: .3f);
        var dash = Shape.Box(.024f, .24f, .09f).Turned(x: 40).Repeated(count, z: .36f)
            .At(WALL_HALF + WALL / 2 + .012f, WALL_TOP - .12f, BACK + .2f)
            .Painted(Palette.SafetyYellow, Surface.PaintedMetal, wear: .35f);
        return Shape.Of(band, dash.Warped(point => point with { Y = Math.Clamp(point.Y, WALL_TOP - .2f, WALL_TOP - .04f) }))
            .MirroredX();
    }

    // The pump, its motor, the oil tank and the panel, on a skid by the gantry's resting place.
    private static Shape PowerPack()
    {
        var skid = Shape.Box(1.2f, .14f, 2.1f, bevel: .02f).At(0, .07f, 0).CastIron();
        var tank = Shape.Box(1, .8f, 1.3f, bevel: .06f).At(0, .54f, -.3f).Enamelled(Palette.Teal, wear: .35f).RustingUpTo(.6f);
        var motor = Shape.Of(
            Shape.Cylinder(.26f, .62f, sides: 14, bevel: .03f).Turned(x: 90).At(0, 1.2f, -.5f),
            Shape.Box(.04f, .5f, .58f).Repeated(5, x: .09f).At(-.18f, 1.2f, -.5f),
            Shape.Cylinder(.12f, .2f, sides: 10).Turned(x: 90).At(0, 1.2f, .12f))
            .Enamelled(Palette.Cream.Darker(.1f), wear: .3f);
        var panel = Shape.Of(
            Shape.Box(.6f, .7f, .24f, bevel: .03f).At(0, .95f, .75f).Enamelled(Palette.Cream, wear: .25f),
            Shape.Cylinder(.05f, .05f, sides: 10).Turned(x: 90).At(-.14f, 1.1f, .87f).Moulded(Palette.Brick),
            Shape.Cylinder(.04f, .04f, sides: 10).Turned(x: 90).At(.12f, 1.1f, .87f).Moulded(Palette.Weed),
            Shape.Box(.08f, .6f, .08f).At(.25f, .3f, .75f).CastIron(),
            Shape.Cylinder(.07f, .16f, sides: 10).At(.25f, 1.3f, .75f).Painted(Finishes.Orange.Lighter(.3f), Surface.Glow));
        var hoses = Shape.Tube([new(-.3f, .9f, -.9f), new(-.55f, 1.5f, -.9f), new(-.75f, WALL_TOP + .1f, -.6f)], .045f, bend: .4f)
            .Repeated(2, z: .16f).Rubber();
        return Shape.Of(skid, tank, motor, panel, hoses).At(WALL_HALF + 1.15f, 0, GANTRY_PARKED);
    }
}
