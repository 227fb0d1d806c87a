/*
 * Draws the game's title as vector art that fits whatever width is asked for. Build wraps Draw in
 * an Artwork of fixed proportions, and Draw sets up a space of 640 by 304 units with its origin
 * near the middle, in which the helpers give their coordinates. The cog, the plate and the name go
 * on in that order, from back to front. The name must also come last because it leaves the canvas
 * clipped to its letters.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using SkiaSharp;

namespace Rustvale.Content.Screens;

/// <summary>The game's title: rust-bitten letters before a cog, over a yellow plate with hazard stripes.</summary>
public static class Logo
{
    private const float WIDTH = 640;
    private const float HEIGHT = 304;

    private static readonly Color Ink = Color.Hex(0x1E1512);

    /// <summary>
    /// The height follows from the width, so a width of 440 gives 209 and the drawing is not
    /// stretched.
    /// </summary>
    public static Artwork Build(float width) => new(Draw) { Name = "Logo", Width = width, Height = width * HEIGHT / WIDTH };

    private static void Draw(SKCanvas canvas, SKSize size)
    {
        canvas.Scale(size.Width / WIDTH);
        // The origin moves to (320, 162) before the turn, so the logo tilts about its middle
        // rather than its corner.
        canvas.Translate(WIDTH / 2, HEIGHT / 2 + 10);
        canvas.RotateDegrees(-3);
        DrawCog(canvas);
        DrawPlate(canvas, SKRect.Create(-205, 48, 410, 72));
        DrawName(canvas);
    }

    private static void DrawCog(SKCanvas canvas)
    {
        const int TEETH = 12;
        const float HUB = -14;
        (float Turn, float Radius)[] tooth = [(-0.3f, 116), (-0.19f, 140), (0.19f, 140), (0.3f, 116)];
        // A corner's turn is a share of the 30 degrees between teeth, so the first tooth's root
        // runs from -9 to 9 degrees. Sine for x and negated cosine for y put angle zero at the
        // top.
        using var cog = Sketch.Polygon(Enumerable.Range(0, TEETH).SelectMany(index => tooth.Select(corner =>
        {
            var (sin, cos) = MathF.SinCos((index + corner.Turn) * MathF.Tau / TEETH);
            return new SKPoint(sin * corner.Radius, -cos * corner.Radius + HUB);
        })));

        using var edge = Sketch.Pen(Ink, 12);
        using var metal = Sketch.Shaded(-140, 140, Palette.Teal.Lighter(0.18f), Palette.Teal.Darker(0.45f));
        using var hole = Sketch.Brush(Ink);
        using var rim = Sketch.Pen(Palette.Teal.Darker(0.35f), 4);
        // The edge goes under the metal, which hides the inner half of its stroke and leaves 6
        // units showing.
        canvas.DrawPath(cog, edge);
        canvas.DrawPath(cog, metal);
        canvas.DrawCircle(0, HUB, 101, rim);
        canvas.DrawCircle(0, HUB, 82, hole);
    }

    private static void DrawPlate(SKCanvas canvas, SKRect plate)
    {
        using var dark = Sketch.Brush(Ink);
        using var yellow = Sketch.Shaded(plate.Top, plate.Bottom, Theme.Accent.Lighter(0.2f), Theme.Accent.Darker(0.1f));
        canvas.DrawRoundRect(SKRect.Inflate(plate, 6, 6) with { Bottom = plate.Bottom + 12 }, 14, 14, dark);
        canvas.DrawRoundRect(plate, 8, 8, yellow);

        using var stripe = Sketch.Pen(Ink, 10);
        foreach (var left in (float[])[plate.Left, plate.Right - 44])
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(left, plate.Top - 1, 44, plate.Height + 2), antialias: true);
            // On a plate 72 high the lines rise at 45 degrees, and five of them, starting from
            // left - 72 to left + 40, fill the 44 units that the clip lets through.
            for (var x = left - plate.Height; x < left + 60; x += 28)
                canvas.DrawLine(x, plate.Bottom, x + plate.Height, plate.Top, stripe);
            canvas.Restore();
        }

        using var word = Lettering("TYCOON", size: 56, tracking: 7, baseline: plate.Bottom - 13);
        using var bolder = Sketch.Pen(Ink, 2.5f);
        canvas.DrawPath(word, dark);
        canvas.DrawPath(word, bolder);
    }

    private static void DrawName(SKCanvas canvas)
    {
        using var thin = Lettering("RUSTVALE", size: 112, tracking: 3, baseline: 28);
        using var bolder = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 6 };
        // The stroke of 6 fattens the letters by 3 on each side, and the resulting path serves the
        // edge, the side, the face and the clip.
        using var word = bolder.GetFillPath(thin);
        using var edge = Sketch.Pen(Ink, 18);
        using var side = Sketch.Brush(Palette.Rust.Darker(0.25f));
        Extrude(canvas, word, edge, steps: 2);
        Extrude(canvas, word, side, steps: 10);

        var face = word.Bounds;
        using var cream = Sketch.Shaded(face.Top, face.Bottom, Palette.Cream.Lighter(0.7f), Palette.Cream, Color.Hex(0xE2A868));
        canvas.DrawPath(word, cream);
        canvas.ClipPath(word, antialias: true);
        DrawRust(canvas, face);
    }

    /// <summary>
    /// Draws steps + 1 copies down a drop of 10 units, so steps must be above zero. The wide edge
    /// pen manages with gaps of 5, while the plain side takes gaps of 1 to look solid.
    /// </summary>
    private static void Extrude(SKCanvas canvas, SKPath shape, SKPaint paint, int steps)
    {
        const float DEPTH = 10;
        canvas.Save();
        for (var step = 0; step <= steps; step++)
        {
            canvas.DrawPath(shape, paint);
            canvas.Translate(0, DEPTH / steps);
        }

        canvas.Restore();
    }

    private static void DrawRust(SKCanvas canvas, SKRect face)
    {
        // The fixed seed puts the flecks in the same places at each redraw, so the rust does not
        // flicker.
        var random = new Random(7);
        using var rust = Sketch.Brush(Color.Hex(0xC2622B));
        for (var i = 0; i < 900; i++)
        {
            // The flecks crowd and grow towards the foot of the letters, in waves along the word.
            var x = float.Lerp(face.Left, face.Right, random.NextSingle());
            // The fourth power pulls the flecks down: a roll of 0.5 becomes 0.0625 of the reach.
            var height = MathF.Pow(random.NextSingle(), 4);
            var reach = face.Height * (0.5f + 0.3f * MathF.Sin(x / 23) * MathF.Cos(x / 57));
            canvas.DrawCircle(x, face.Bottom - height * reach, 0.6f + 3.6f * (1 - height) * random.NextSingle(), rust);
        }
    }

    /// <summary>The outline of a word, centred on x = 0.</summary>
    private static SKPath Lettering(string word, float size, float tracking, float baseline)
    {
        using var font = Fonts.Create(FontWeight.Bold, size);
        var places = new SKPoint[word.Length];
        for (var i = 1; i < word.Length; i++)
        {
            // Kerning is a share of the font size: "VA" at 112 closes up by about 10 units.
            var kerning = word.AsSpan(i - 1, 2) switch { "VA" => -0.09f, "YC" => -0.05f, "TV" => 0.04f, _ => 0 };
            places[i].X = places[i - 1].X + font.MeasureText(word.AsSpan(i - 1, 1)) + tracking + kerning * size;
        }

        var outline = font.GetTextPath(word, places);
        // Centring goes by the drawn outline, not the advances. The caller owns the returned path
        // and disposes of it.
        outline.Transform(SKMatrix.CreateTranslation(-outline.Bounds.MidX, baseline));
        return outline;
    }
}
