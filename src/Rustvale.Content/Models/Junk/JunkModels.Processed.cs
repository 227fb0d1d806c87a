using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// What the machines make of the junk: a pressed bale of scrap and the ingot that the pot pours from bales.
public static partial class JunkModels
{
    public const float BALE_SIZE = .5f;

    /// <summary>A cube of sheet steel pressed flat in layers of old paint, held by two steel straps.</summary>
    public static Shape ScrapBlock { get; } = BuildScrapBlock();

    /// <summary>A tapered steel ingot, bright where it was poured and dark along its foot, with the yard's stamp.</summary>
    public static Shape MeltedBlock { get; } = BuildMeltedBlock();

    private static Shape BuildScrapBlock()
    {
        const float S = BALE_SIZE;
        Color[] paints = [Palette.Rust, Palette.Teal, Palette.Rust.Darker(.2f), Palette.Brick, Finishes.Blue, Palette.Rust];
        const int LAYERS = 6;
        var layers = new List<Shape>();
        for (var i = 0; i < LAYERS; i++)
        {
            // Each layer is a sheet folded flat, a little off square, so the sides show the strata of what went in.
            var (width, depth) = (S - i % 3 * .012f, S - (i + 1) % 3 * .014f);
            var layer = Shape.Box(width, S / LAYERS, depth, bevel: .012f)
                .At((i % 2 - .5f) * .01f, (i + .5f) * S / LAYERS, ((i + 1) % 2 - .5f) * .012f)
                .Crumpled(.014f, seed: 11 + i);
            layers.Add(layer.Painted(paints[i], Surface.PaintedMetal, wear: .75f));
        }

        var band = Shape.Of(
                Shape.Box(.035f, S + .02f, .006f).At(0, S / 2, S / 2 + .01f),
                Shape.Box(.035f, S + .02f, .006f).At(0, S / 2, -S / 2 - .01f),
                Shape.Box(.035f, .006f, S + .02f).At(0, S + .01f, 0),
                Shape.Box(.035f, .006f, S + .02f).At(0, -.004f, 0))
            .Painted(Palette.Steel, Surface.BareMetal, wear: .2f);
        return [.. layers, band.At(-S / 4, 0, 0), band.At(S / 4, 0, 0)];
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
