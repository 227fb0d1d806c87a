using System.Runtime.InteropServices;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Garage.Painting;
using static Rustvale.Content.Items.Renovation.GrimeNoise;

namespace Rustvale.Content.Items.Renovation;

/// <summary>
/// Paints the old look of a renewable into its texture: the finish its model had, with the grime laid over it where it
/// would gather on the real thing. No texel comes out in a step's colour, or the count would find work done already.
/// </summary>
internal static class GrimePainter
{
    private const int GUTTER_PASSES = 4;

    private static readonly Vector3 Steel = Rgb(Color.Hex(0x8E9296));
    private static readonly Vector3 DarkRust = Rgb(Color.Hex(0x5C2F1C));
    private static readonly Vector3 LightRust = Rgb(Color.Hex(0x9A5A34));
    private static readonly Vector3 Moss = Rgb(Color.Hex(0x66703E));
    private static readonly Vector3 Silvered = Rgb(Color.Hex(0x8C857A));

    public static Texture Paint(CanvasLayout layout, Grime grime, IReadOnlyList<Color> stepColors)
    {
        var size = layout.Size;
        var colors = new Vector3?[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                if (layout.IsOnFace(x, y))
                    colors[y * size + x] = Weathered(layout, layout.At(x, y), grime);

        FillGutters(colors, size);

        var bytes = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var color = Apart(colors[y * size + x] ?? new Vector3(.5f), stepColors);
                var at = ((size - 1 - y) * size + x) * 4;
                (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (Byte(color.X), Byte(color.Y), Byte(color.Z), 255);
            }
        }

        var texture = new Texture(size, size);
        return texture.Paint(_ => Marshal.Copy(bytes, 0, texture.Bitmap.GetPixels(), bytes.Length));
    }

    private static Vector3 Weathered(CanvasLayout layout, CanvasLayout.Texel texel, Grime grime)
    {
        // A gap keeps its own dark colour, which the texture only tints.
        if (RenewableRecipe.IsGap(texel.Surface, texel.Color))
            return new Vector3(.8f);

        var (p, n) = (texel.Position, texel.Normal);
        var color = Rgb(texel.Color);
        var bounds = layout.Mesh.Bounds;
        var low = 1 - Math.Clamp((p.Y - bounds.Min.Y) / MathF.Max(bounds.Size.Y, .1f), 0, 1);
        var up = MathF.Max(n.Y, 0);

        switch (texel.Surface)
        {
            case Surface.Plastic or Surface.Rubber:
                var yellowing = grime.Weather * (.2f + .8f * Layered(p * 3, 1));
                color = Vector3.Lerp(color, color * new Vector3(.96f, .91f, .72f), yellowing * .6f);
                var film = Above(Layered(p * 7, 7) + grime.Weather * .3f + up * .15f + low * .25f, .8f, .12f) * grime.Weather;
                color = Vector3.Lerp(color, Moss, film * .55f);
                break;
            case Surface.Wood:
                var grey = grime.Weather * (.45f + .55f * Layered(p * 3, 2)) * (.6f + .4f * up);
                color = Vector3.Lerp(color, Silvered * Luminance(color) / Luminance(Silvered), grey * .6f);
                break;
        }

        // Worn through to what is under the finish, in small flakes, thickest where it was worn already.
        var flakes = Layered(p * 22, 3) * .75f + Layered(p * 4, 29) * .25f;
        var chip = Above(flakes + (texel.Wear + grime.Chips) * .3f, .86f, .025f) * MathF.Min(grime.Chips * 3, 1);
        color = Vector3.Lerp(color, Bare(texel.Surface, color), chip);

        if (texel.Surface is Surface.PaintedMetal or Surface.BareMetal or Surface.Corrugated)
        {
            var spread = Layered(p * 5, 11) + texel.Wear * .4f + grime.Rust * .5f + low * .15f;
            var rust = Above(spread, 1, .15f) * MathF.Min(grime.Rust * 2.5f, 1);
            var freckles = Above(Value(p * 60, 13), .86f - grime.Rust * .1f, .04f) * grime.Rust;
            var rustColor = Vector3.Lerp(DarkRust, LightRust, Layered(p * 9, 17));
            color = Vector3.Lerp(color, rustColor, MathF.Max(rust, MathF.Max(freckles, chip * grime.Rust)));
        }

        // Muck settles in patches low down, in creases and on top, and runs down the sides in streaks.
        var patches = Above(Layered(p * 4.5f, 5), .38f, .3f);
        var lying = .08f + .7f * low * low + .55f * texel.Occlusion + .25f * up;
        var dirt = grime.Dirt * lying * (.25f + 1.2f * patches);
        var streak = Above(Value(new Vector3((p.X + p.Z) * 30, p.Y * 1.5f, 0), 9), .6f, .15f) * (1 - MathF.Abs(n.Y));
        dirt += grime.Dirt * .4f * streak * (.4f + low);
        var muck = Rgb(grime.Muck) * (.8f + .4f * Value(p * 14, 21));
        color = Vector3.Lerp(color, muck, Math.Clamp(dirt, 0, .8f));

        return color * (.95f + .1f * Value(p * 150, 23));
    }

    private static Vector3 Bare(Surface surface, Vector3 finish) => surface switch
    {
        Surface.PaintedMetal or Surface.Corrugated => Steel,
        Surface.Wood => Vector3.Lerp(finish, new Vector3(.86f, .72f, .52f), .55f),
        _ => Vector3.Lerp(finish, Vector3.One, .2f),
    };

    // Texels between the faces take their neighbours' colour, so that no dark seam bleeds in from afar. Each pass reads
    // the one before from a copy, which is made once: a texture's worth of colours is a megabyte.
    private static void FillGutters(Vector3?[] colors, int size)
    {
        var before = new Vector3?[colors.Length];
        for (var pass = 0; pass < GUTTER_PASSES; pass++)
        {
            colors.CopyTo(before, 0);
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    if (before[y * size + x] is not null)
                        continue;

                    colors[y * size + x] = Neighbour(before, size, x - 1, y) ?? Neighbour(before, size, x + 1, y)
                        ?? Neighbour(before, size, x, y - 1) ?? Neighbour(before, size, x, y + 1);
                }
            }
        }
    }

    private static Vector3? Neighbour(Vector3?[] colors, int size, int x, int y) =>
        x >= 0 && y >= 0 && x < size && y < size ? colors[y * size + x] : null;

    // A texel that would round to a step's colour is moved a shade off it.
    private static Vector3 Apart(Vector3 color, IReadOnlyList<Color> stepColors)
    {
        color = Vector3.Clamp(color, Vector3.Zero, Vector3.One);
        var shift = new Vector3(Luminance(color) > .5f ? -.02f : .02f);
        while (IsLikeAny(Quantised(color), stepColors))
            color = Vector3.Clamp(color + shift, Vector3.Zero, Vector3.One);

        return color;
    }

    // Asked of every texel, so it is written out rather than a query that would allocate each time.
    private static bool IsLikeAny(Color color, IReadOnlyList<Color> stepColors)
    {
        for (var i = 0; i < stepColors.Count; i++)
            if (TexelSampling.AreSimilar(color, stepColors[i]))
                return true;
        return false;
    }

    private static Color Quantised(Vector3 color) => new(Byte(color.X) / 255f, Byte(color.Y) / 255f, Byte(color.Z) / 255f);

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    private static float Luminance(Vector3 color) => MathF.Max(Vector3.Dot(color, new Vector3(.3f, .59f, .11f)), .01f);

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
