using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// Tyres lie on their side, the outer face up.
public static partial class JunkModels
{
    private const int TYRE_SIDES = 16;

    public static Shape Tyre { get; } = Casing(
        [(.19f, .025f), (.26f, 0), (.315f, .03f), (.315f, .17f), (.26f, .2f), (.19f, .175f), (.27f, .1f), (.19f, .025f)]);

    /// <summary>A tyre on a steel rim with a hub cap.</summary>
    public static Shape Wheel { get; } =
    [
        Casing([(.19f, .025f), (.26f, 0), (.315f, .03f), (.315f, .17f), (.26f, .2f), (.19f, .175f)]),
        Shape.Lathe([(0, .06f), (.17f, .06f), (.2f, .018f)], sides: 12).Rusted(),
        Shape.Lathe([(.202f, .175f), (.185f, .192f), (.165f, .145f), (0, .145f)], sides: 12).Enamelled(Palette.Cream, wear: .45f),
        Shape.Lathe([(.09f, .145f), (.07f, .185f), (0, .197f)], sides: 8).Chromed(),
        Disc(.022f, sides: 5).Turned(x: -90).At(0, .148f, .128f).Ring(6).Unlit(),
    ];

    private static Shape Casing((float, float)[] profile)
    {
        // Blocks of tread on the shoulders, those of one side between those of the other.
        var block = Shape.Polygon(new(-.035f, .105f, .319f), new(.035f, .105f, .319f), new(.022f, .168f, .319f), new(-.048f, .168f, .319f));
        var tread = block + block.Scaled(1, -1, 1).At(0, .2f, 0).Turned(y: 180f / TYRE_SIDES);
        return Shape.Lathe(profile, TYRE_SIDES).Rubber()
            + tread.Ring(TYRE_SIDES).Painted(Palette.Tar.Lighter(.13f), Surface.Rubber, wear: .4f);
    }

    /// <summary>A round patch facing +Z.</summary>
    private static Shape Disc(float radius, int sides) => Shape.Lathe([(radius, 0), (0, 0)], sides).Turned(x: 90);
}
