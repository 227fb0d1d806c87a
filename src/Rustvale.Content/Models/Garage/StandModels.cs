/*
 * Models a turntable stand once, when the type is initialised, and gives every reader that same
 * shape. The parts are stacked from the floor up: each height is the sum of the thicknesses below
 * it, so changing one thickness moves all that rests on it. The finishes go on at the end, part by
 * part.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models.Garage;

/// <summary>The renovation stand: a heavy turntable on a welded cross, with a rubber mat and a tray for rags.</summary>
public static class StandModels
{
    /// <summary>Where a renewable's underside rests, above the floor.</summary>
    public const float PLATTER_TOP = .867f;

    public static Shape RenovationStand { get; } = BuildRenovationStand();

    private static Shape BuildRenovationStand()
    {
        // From the floor to the top of the mat these add up to .03 + .08 + .62 + .08 + .045 + .012
        // = .867, which is PLATTER_TOP. That constant is written out as a number, so it has to be
        // changed together with them.
        const float MAT = .012f, FOOT = .03f, CROSS = .08f, COLUMN = .62f, HUB = .08f, PLATE = .045f;
        var cross = Shape.Box(1.2f, CROSS, .14f, bevel: .01f).At(0, FOOT + CROSS / 2, 0);
        Shape legs = [cross, cross.Turned(y: 90)];
        Shape foot = Shape.Cylinder(.06f, FOOT, sides: 8).At(.55f, FOOT / 2, 0).MirroredX();
        Shape feet = [foot, foot.Turned(y: 90)];
        var column = Shape.Cylinder(.075f, COLUMN, sides: 10).At(0, FOOT + CROSS + COLUMN / 2, 0);
        var hub = Shape.Cylinder(.16f, HUB, sides: 12, bevel: .01f).At(0, FOOT + CROSS + COLUMN + HUB / 2, 0);
        var plateY = FOOT + CROSS + COLUMN + HUB;
        var plate = Shape.Lathe([(0, 0), (.5f, 0), (.52f, .02f), (.52f, PLATE), (0, PLATE)], sides: 20).At(0, plateY, 0);
        var mat = Shape.Cylinder(.46f, MAT, sides: 20).At(0, plateY + PLATE + MAT / 2, 0);
        // Radius .49 lies between the mat's edge at .46 and the plate's at .52. The heads end at
        // .865, which is .002 below the top of the mat, so a flat underside resting on the mat
        // clears them.
        var bolts = Shape.Cylinder(.018f, .02f, sides: 6).At(.49f, plateY + PLATE, 0).MirroredX();
        var gusset = Shape.Extrude([(0, 0), (.22f, 0), (0, .26f)], .02f).At(.075f, FOOT + CROSS, -.01f).MirroredX();
        var arm = Shape.Bar(new(0, .5f, 0), new(.62f, .5f, 0), .04f, .04f, bevel: .004f).At(0, 0, .09f);
        var tray = Shape.Box(.32f, .05f, .24f, bevel: .008f).At(.78f, .5f, .09f);
        var rag = Shape.Blob(.07f, seed: 3).Scaled(1.3f, .4f, 1).At(.74f, .55f, .06f);

        return
        [
            legs.CastIron().RustingUpTo(.35f), feet.Rubber(), column.Enamelled(Palette.Teal, wear: .35f),
            gusset.Enamelled(Palette.Teal, wear: .35f), hub.CastIron(),
            plate.Enamelled(Palette.SafetyYellow, wear: .45f), mat.Rubber(), bolts.Chromed(),
            arm.Enamelled(Palette.Teal, wear: .3f), tray.Enamelled(Palette.Steel, wear: .5f),
            rag.Painted(Palette.Cream.Darker(.25f), Surface.Fabric, wear: .6f),
        ];
    }
}
