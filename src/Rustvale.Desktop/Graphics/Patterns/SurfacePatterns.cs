/*
 * Mixes a few shared noise squares into shade, toughness and height for each surface. Of picks the
 * function that a baker calls for every texel, and Weather gives a sheet that belongs to no single
 * surface. Since the noise is equalised, a threshold is also a share of the area. Shifted or
 * swapped coordinates take another part of the same square, so that two uses of it do not line up.
 * Sums may stray a little outside 0 to 1, as the baker clamps them.
 */
using Rustvale.Engine.Rendering;
using static Rustvale.Desktop.Graphics.Patterns.Noise;

namespace Rustvale.Desktop.Graphics.Patterns;

/// <summary>The recipe of each surface's pattern, as a function of the texel.</summary>
internal sealed class SurfacePatterns
{
    private readonly Noise blotches = new(5, 5, 0.68f);
    private readonly Noise clouds = new(4, 4, 0.52f);
    private readonly Noise swells = new(9, 9, 0.3f);
    private readonly Noise specks = new(40, 40, 0.7f);
    /// <summary>
    /// Few cells along y and many across x stretch the noise into upright strips, here about 14 by
    /// 171 texels at the coarsest; reading it as [y, x] lays them flat.
    /// </summary>
    private readonly Noise streaks = new(36, 3, 0.65f);
    private readonly Noise fibres = new(96, 5, 0.8f);

    /// <summary>
    /// Ask once for a sheet and not once for a texel, because the scrap arm builds its whole sheet
    /// on each call. The surface that SharedWith names must map to itself, or PatternSheets finds
    /// no layer for it.
    /// </summary>
    public Func<int, int, Texel> Of(Surface surface) => SharedWith(surface) switch
    {
        Surface.PaintedMetal => PaintedMetal,
        Surface.BareMetal => BareMetal,
        Surface.Corrugated => Corrugated,
        Surface.Wood => Wood,
        Surface.Rubber => Scuffed,
        Surface.Cardboard => Cardboard,
        Surface.Fabric => Fabric,
        Surface.Concrete => Concrete,
        Surface.Brick => Brick,
        Surface.Dirt => Dirt,
        Surface.Foliage => Foliage,
        Surface.Scrap => new ScrapPattern(specks).At,
        _ => (x, y) => new Texel(1, 0.2f + 0.8f * blotches[x, y]),
    };

    /// <summary>The surface whose pattern another shows: plastic and glass are scuffed like rubber, and a glow is plain.</summary>
    public static Surface SharedWith(Surface surface) => surface switch
    {
        Surface.Plastic or Surface.Glass => Surface.Rubber,
        Surface.Glow => Surface.Plain,
        _ => surface,
    };

    /// <summary>Tone and wear at a larger scale, which hide the repeats of every pattern; and the sky's clouds.</summary>
    public Vector4 Weather(int x, int y) =>
        new(clouds[y + 90, x], swells[x, y], 0, clouds[x, y]);

    /// <summary>
    /// Averages 1, so it varies a shade without darkening it overall: noise of 0.75 with an amount
    /// of 0.04 gives 1.02.
    /// </summary>
    private static float Vary(float noise, float amount) => 1 + (noise - 0.5f) * 2 * amount;

    /// <summary>
    /// From -1 to 1, with the count a whole number so that the sheet's edges meet. A count of 16
    /// makes waves of 32 texels, the first cresting at 8.
    /// </summary>
    private static float Wave(int place, int count) => float.SinPi(2f * place * count / SIZE);

    private Texel PaintedMetal(int x, int y)
    {
        var bloom = 0.72f * blotches[x, y] + 0.16f * streaks[x, y] + 0.12f * specks[x, y];
        // With its bounds reversed, Ramp picks low values: 0 from 0.06 up, a half at 0.04 and 1
        // from 0.02 down. Chips thus touch some 6% of the texels and lower their toughness, so
        // wear shows there first.
        var chip = Ramp(0.06f, 0.02f, specks[x + 77, y + 31]) * blotches[y, x];
        var shade = Vary(streaks[x + 50, y], 0.035f) * Vary(specks[x, y], 0.015f);
        return new Texel(shade, bloom * (1 - chip), 2.5f * clouds[x, y]);
    }

    private Texel BareMetal(int x, int y) => new(
        Vary(fibres[x, y], 0.05f) * Vary(blotches[y, x], 0.07f), 0.7f * blotches[x, y] + 0.3f * specks[x, y], 3 * clouds[x, y]);

    private Texel Corrugated(int x, int y)
    {
        var rib = Wave(x, 16);
        var toughness = 0.5f * streaks[x, y] + 0.42f * blotches[x, y] + 0.08f * specks[x, y] + 0.04f * rib;
        return new Texel((0.96f + 0.12f * rib) * Vary(streaks[x + 99, y], 0.05f), toughness, 2.8f * rib);
    }

    private Texel Wood(int x, int y)
    {
        // Shifts each texel by up to 7 along x, so that the grain wanders. The noise wraps, so
        // running past the edge does no harm.
        var bent = x + (int)(7 * clouds[x, y]);
        var grain = fibres[bent, y];
        var crack = Ramp(0.05f, 0, fibres[bent + 130, y + 200]);
        var shade = Vary(grain, 0.08f) * Vary(streaks[bent, y], 0.07f) * (1 - 0.25f * crack);
        return new Texel(shade, 0.55f * streaks[x + 40, y] + 0.25f * blotches[x, y] + 0.2f * grain, 0.4f * grain - 0.5f * crack);
    }

    private Texel Scuffed(int x, int y) =>
        new(Vary(blotches[y, x], 0.04f), 0.6f * blotches[x, y] + 0.2f * specks[x, y] + 0.2f * fibres[y, x], 2 * clouds[x, y]);

    private Texel Cardboard(int x, int y) =>
        new(Vary(blotches[y, x], 0.04f) + 0.01f * Wave(x, 40), clouds[x, y], 0.05f * Wave(x, 40) + 4 * clouds[y, x]);

    private Texel Fabric(int x, int y) => new(
        Vary(fibres[x, y], 0.06f) * Vary(fibres[y, x], 0.06f), 0.8f * clouds[x, y] + 0.2f * specks[x, y], 7 * clouds[y, x]);

    private Texel Concrete(int x, int y)
    {
        // Follows the contour where the clouds pass 0.5, which gives thin winding lines, and keeps
        // them only where a second reading exceeds 0.5.
        var crack = Ramp(0.012f, 0, Math.Abs(clouds[x, y] - 0.5f)) * Ramp(0.5f, 0.8f, clouds[y + 170, x]);
        var pit = Ramp(0.03f, 0, specks[x * 2, y * 2]);
        var shade = Vary(blotches[y, x], 0.06f) * Vary(Hash(x, y), 0.04f) * (1 - 0.4f * crack - 0.2f * pit);
        return new Texel(shade, 0.75f * blotches[x, y] + 0.25f * specks[x, y], 0.3f * specks[x, y] - 0.6f * (crack + pit));
    }

    private Texel Brick(int x, int y)
    {
        const int LENGTH = 64, COURSE = 512 / 24;
        // Counts in 512ths of a course, since 24 courses do not divide 512 evenly: y = 30 gives
        // 720, so row 1 and up = 208, about 8.5 texels.
        var (row, up) = Math.DivRem(y * 24, SIZE);
        // Odd rows shift by half a brick. The remainder makes the brick cut by the sheet's edge
        // one and the same: in row 1, x = 490 and x = 0 both fall in column 0.
        var (column, along) = Math.DivRem((x + row % 2 * LENGTH / 2) % SIZE, LENGTH);
        var inset = Math.Min(Math.Min(along, LENGTH - along), Math.Min(up, SIZE - up) * COURSE / (float)SIZE);
        var face = Ramp(1.2f, 2.6f, inset + specks[x, y] - 0.5f);
        var shade = float.Lerp(0.85f, Vary(Hash(column, row), 0.17f) * Vary(specks[x, y], 0.06f), face);
        // The joint starts at -0.3 so that toughness stays 0 a little way onto the brick: with
        // blotches at 0.5 it rises above 0 only from a face of about 0.22.
        return new Texel(shade, float.Lerp(-0.3f, 0.9f + 0.3f * blotches[x, y], face), 0.6f * face + 0.3f * specks[x, y]);
    }

    private Texel Dirt(int x, int y)
    {
        var gravel = Ramp(0.35f, 1, blotches[x, y]);
        var (large, small) = (Pebble(x, y, 32, 0.06f + 0.2f * gravel), Pebble(x + 3, y + 5, 8, 0.08f + 0.5f * gravel));
        // Height alone tells a stone from bare ground, so Pebble must return more than 0 on every
        // stone and 0 elsewhere. A large stone hides a small one.
        var stone = large.Height > 0 ? large : small;
        var soil = Vary(blotches[y, x], 0.04f) * Vary(specks[x, y], 0.03f) * Vary(Hash(x, y), 0.04f);
        var relief = 1.1f * blotches[x + 200, y] + 0.3f * specks[y, x];
        return new Texel(soil * stone.Shade, stone.Height > 0 ? 0 : 0.6f + 0.4f * specks[x, y], relief + stone.Height);
    }

    /// <summary>At most one stone in each square of <paramref name="cell"/> texels.</summary>
    private Texel Pebble(int x, int y, int cell, float chance)
    {
        // The cell must divide SIZE, as 32 and 8 do, or the squares would not meet at the sheet's
        // edge.
        var (column, row) = (x % SIZE / cell, y % SIZE / cell);
        if (Hash(column, row, cell) > chance)
            return new Texel(1, 1);

        var radius = MathF.Sqrt(cell) * (0.5f + 0.55f * Hash(column, row, 1));
        // Keeps the whole stone within its square, because a texel never looks at neighbouring
        // squares. This needs a radius below half the cell: at most about 5.9 for 32 and 3 for 8.
        var centre = new Vector2(Hash(column, row, 2), Hash(column, row, 3)) * (cell - 2 * radius) + new Vector2(radius);
        // The specks only add to the distance, so they nibble at the outline and never push it
        // outwards.
        var distance = Vector2.Distance(new Vector2(x % cell, y % cell), centre) / radius + 0.3f * specks[x * 2, y * 2];
        return distance < 1
            ? new Texel(0.98f + 0.3f * Hash(column, row, 4), 0, 0.01f + 0.26f * radius * (1 - distance * distance))
            : new Texel(1 - 0.12f * Ramp(1.4f, 1, distance), 1);
    }

    /// <summary>
    /// The specks that set the height also lighten the shade, so raised points are the brighter
    /// ones.
    /// </summary>
    private Texel Foliage(int x, int y) =>
        new(Vary(specks[x, y], 0.1f) * Vary(blotches[x, y], 0.07f), 0.6f * blotches[y, x] + 0.4f * specks[y, x], specks[x, y]);
}
