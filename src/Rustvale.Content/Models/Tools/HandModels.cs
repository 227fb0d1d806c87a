using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// The player's gloved hands and sleeves, as they are seen from behind. A hand is a fist around the Y axis, the point where
/// it holds a tool, with its fingers in front and its forearm running back and down.
/// </summary>
public static class HandModels
{
    private static readonly Color Leather = Color.Lerp(Palette.Dust, Palette.Cream, .25f);
    private static readonly Color Canvas = Palette.Brick.Lighter(.06f);
    private static readonly Color Jacket = Palette.Teal.Darker(.28f);

    /// <summary>Along this from the wrist lies the forearm, which rises towards a tool held upright.</summary>
    private static readonly Vector3 Forearm = Vector3.Normalize(new Vector3(.22f, -.5f, -1));

    public static Shape RightArm { get; } = BuildRightArm();

    public static Shape LeftArm { get; } = RightArm.Scaled(-1, 1, 1);

    private static Shape BuildRightArm()
    {
        var back = Shape.Box(.078f, .092f, .085f, bevel: .022f).At(.014f, 0, -.022f);
        Shape fingers = Shape.Of(Enumerable.Range(0, 4).Select(i =>
            Shape.Box(.07f, .02f, .044f, bevel: .009f).At(.004f - .003f * Math.Abs(i - 1.5f), .034f - .0225f * i, .022f)));
        var knuckles = Shape.Box(.018f, .088f, .03f, bevel: .008f).At(.045f, 0, .006f);
        var thumb = Shape.Bar(new(-.034f, .03f, -.034f), new(-.018f, .048f, .022f), .026f, .024f, bevel: .01f);
        var seam = Shape.Box(.004f, .07f, .06f).At(.054f, 0, -.028f).AsDetail();
        var glove = (back + fingers + knuckles + thumb).Painted(Leather, Surface.Fabric, wear: .35f).Smooth(70)
            + seam.Painted(Leather.Darker(.35f), Surface.Fabric);

        var wrist = new Vector3(.016f, -.016f, -.058f);
        var cuff = Along(Shape.Lathe([(.036f, 0), (.043f, .03f), (.05f, .1f)], sides: 10), wrist)
            .Painted(Canvas, Surface.Fabric, wear: .4f);
        var band = Along(Shape.Lathe([(.0505f, .085f), (.052f, .1f)], sides: 10), wrist).Painted(Leather, Surface.Fabric, wear: .3f);
        var sleeve = Along(Shape.Lathe([(.052f, .09f), (.058f, .16f), (.064f, .55f)], sides: 10), wrist)
            .Painted(Jacket, Surface.Fabric, wear: .3f);
        var turnUp = Along(Shape.Lathe([(.058f, .095f), (.066f, .1f), (.066f, .15f), (.059f, .16f)], sides: 10), wrist)
            .Painted(Jacket.Darker(.15f), Surface.Fabric, wear: .3f).AsDetail();
        return [glove, cuff, band, sleeve, turnUp];
    }

    /// <summary>Lays a shape that is drawn up the Y axis along the forearm from the wrist.</summary>
    private static Shape Along(Shape upright, Vector3 wrist) =>
        upright.Turned(x: 90).Turned(Quaternion.Facing(Forearm)).At(wrist);
}
