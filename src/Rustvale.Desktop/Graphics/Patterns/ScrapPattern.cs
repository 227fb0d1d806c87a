/*
 * Builds a seamless sheet of junk once, in the constructor, and then only hands out its texels.
 * Drop paints the pieces one after another into the shared array, so a later piece hides or shades
 * the earlier ones and the order matters. Every roll is hashed from the piece's number, which
 * makes the sheet the same on each run.
 */
using System.Runtime.CompilerServices;
using static Rustvale.Desktop.Graphics.Patterns.Noise;

namespace Rustvale.Desktop.Graphics.Patterns;

/// <summary>A mass of small junk: plates, bars and rings dropped on one another, each shading what lies below.</summary>
internal sealed class ScrapPattern
{
    private const int PIECES = 700;
    private const float SHADOW_WIDTH = 5;

    private readonly Texel[] texels = new Texel[SIZE * SIZE];
    private readonly Noise specks;

    public ScrapPattern(Noise specks)
    {
        this.specks = specks;
        Array.Fill(texels, new Texel(0.3f, 0.5f));
        for (var piece = 0; piece < PIECES; piece++)
            Drop(piece);
    }

    /// <summary>
    /// Does not wrap, so both coordinates must lie from 0 to SIZE - 1.
    /// </summary>
    public Texel At(int x, int y) => texels[y * SIZE + x];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Drop(int piece)
    {
        float Roll(int which) => Hash(piece, which, 7);

        // One roll decides both, so they exclude each other: about 12% rings, 40% bars and the
        // rest plates.
        var (isRing, isBar) = (Roll(0) < 0.12f, Roll(0) > 0.6f);
        var half = isBar ? new Vector2(20 + 30 * Roll(1), 2 + 3 * Roll(2)) : new Vector2(11 + 20 * Roll(1), 8 + 12 * Roll(2));
        var (sin, cos) = float.SinCosPi(2 * Roll(3));
        var (centreX, centreY) = ((int)(Roll(4) * SIZE), (int)(Roll(5) * SIZE));
        var (shade, toughness, tilt) = (0.7f + 0.75f * Roll(6), Roll(7), new Vector2(Roll(8) - 0.5f, Roll(9) - 0.5f));

        // Half the diagonal plus the shadow holds the piece at any angle.
        var reach = (int)(half.Length() + SHADOW_WIDTH);
        for (var y = -reach; y <= reach; y++)
        {
            for (var x = -reach; x <= reach; x++)
            {
                var point = new Vector2(x * cos + y * sin, y * cos - x * sin);
                var beyond = Vector2.Abs(point) - half;
                // The distance from the outline, negative within the piece. A ring ignores half.X:
                // with half.Y at 10 its band runs from 4.5 to 10.5 texels from the centre.
                var outside = isRing ? Math.Abs(point.Length() - half.Y * 0.75f) - half.Y * 0.3f : Math.Max(beyond.X, beyond.Y);
                if (outside > SHADOW_WIDTH)
                    continue;

                ref var texel = ref texels[(centreY + y & SIZE - 1) * SIZE + (centreX + x & SIZE - 1)];
                var speck = specks[centreX + x, centreY + y];
                // The edge rises over two texels and then stays level, apart from the tilt.
                var height = Vector2.Dot(tilt, point) + Math.Min(-outside, 2);
                // The shadow alters only the shade of what lies there: 0.45 of it remains at the
                // edge, 0.725 at 2.5 texels and all of it at 5.
                texel = outside < 0
                    ? new Texel(shade + 0.1f * speck, 0.8f * toughness + 0.2f * speck, height)
                    : texel with { Shade = texel.Shade * (0.45f + 0.55f * Ramp(0, SHADOW_WIDTH, outside)) };
            }
        }
    }
}
