using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// What the machines make of the junk: a pressed bale of scrap and the ingot that the pot pours from bales.
public static partial class JunkModels
{
    public const float BALE_SIZE = .5f;

    /// <summary>
    /// A cube of sheet steel pressed flat in layers of old paint, with the odd end poking out, held by two steel straps.
    /// </summary>
    public static Shape ScrapBlock { get; } = BuildScrapBlock();

    /// <summary>A tapered steel ingot, bright where it was poured and dark along its foot, with the yard's stamp.</summary>
    public static Shape MeltedBlock { get; } = BuildMeltedBlock();

    private static Shape BuildScrapBlock()
    {
        const float S = BALE_SIZE;
        // What went in shows in the strata: fridge panels, car doors, drums, shelving, each its own old paint.
        Color[] paints =
        [
            Palette.Rust, Palette.Teal, Palette.Cream, Palette.Steel, Finishes.Blue, Palette.Rust.Darker(.2f), Palette.Brick,
            Palette.Teal.Darker(.2f), Palette.Weed,
        ];
        var layers = new List<Shape>();
        for (var i = 0; i < paints.Length; i++)
        {
            // Each layer is a sheet folded flat, a little off square and pushed out of line, so the sides are ragged.
            var (width, depth) = (S - i % 3 * .02f, S - (i + 1) % 3 * .022f);
            var layer = Shape.Box(width, S / paints.Length, depth)
                .At((i % 3 - 1) * .012f, (i + .5f) * S / paints.Length, ((i + 1) % 2 - .5f) * .018f)
                .Crumpled(.03f, seed: 11 + i);
            layers.Add(layer.Painted(paints[i], Surface.PaintedMetal, wear: .45f));
        }

        // Bits that the press did not quite get in: a pipe's end, a sheet's corner and a squashed tin.
        var pipe = Shape.Cylinder(.03f, .14f, sides: 8).Turned(z: 90).At(S / 2 + .03f, S * .62f, -.09f)
            .Painted(Palette.Steel, Surface.BareMetal, wear: .5f);
        var corner = Shape.Box(.12f, .012f, .09f).Turned(y: 25, z: -12).At(-.08f, S * .3f, -S / 2 - .03f).Crumpled(.01f, seed: 5)
            .Painted(Palette.Cream, Surface.PaintedMetal, wear: .5f);
        var tin = Shape.Cylinder(.045f, .03f, sides: 8).Turned(x: 90).At(.12f, S * .8f, S / 2 + .005f)
            .Painted(Palette.Brick, Surface.PaintedMetal, wear: .4f);

        var band = Shape.Of(
                Shape.Box(.035f, S + .02f, .006f).At(0, S / 2, S / 2 + .012f),
                Shape.Box(.035f, S + .02f, .006f).At(0, S / 2, -S / 2 - .012f),
                Shape.Box(.035f, .006f, S + .02f).At(0, S + .01f, 0),
                Shape.Box(.035f, .006f, S + .02f).At(0, -.004f, 0))
            .Painted(Palette.Steel, Surface.BareMetal, wear: .2f);
        return [.. layers, pipe, corner, tin, band.At(-S / 4, 0, 0), band.At(S / 4, 0, 0)];
    }

    private static Shape BuildMeltedBlock()
    {
        var bright = Color.Lerp(Palette.Steel, Finishes.Iron, .35f);
        return
        [
            Shape.Taper(.52f, .2f, .26f, topWidth: .44f, topDepth: .19f, bevel: .02f).At(0, .1f, 0)
                .Painted(bright, Surface.BareMetal, wear: .15f).Weathered(point => .3f * MathF.Max(0, 1 - point.Y / .08f)),
            Shape.Panel(.12f, .06f).Turned(x: -90).At(0, .201f, 0).Painted(Finishes.Iron, Surface.BareMetal, wear: .3f),
            Shape.Panel(.07f, .02f).Turned(x: -90).At(-.15f, .201f, .05f).Painted(Finishes.Iron, Surface.BareMetal),
        ];
    }
}
