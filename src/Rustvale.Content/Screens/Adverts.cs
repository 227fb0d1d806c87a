/*
 * Draws short looping or settling scenes as pure functions of a time t, listed in one table that
 * pairs a drawing method with its texts and colour. A film keeps nothing between calls, so any
 * moment can be drawn on its own and in any order. Within a film the order of the draw calls is
 * the depth: what is drawn later covers what came before. Ease, SmoothStep and Between turn t into
 * positions, while Tyre, Awning, Mug and Star draw props around a given point or box. Paints and
 * paths are made anew in a call and disposed when it ends.
 */
using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Content.Screens;

/// <summary>
/// The little films of the yard's neighbours that a rewarded video shows. Each draws one moment of itself on a stage of
/// <see cref="WIDTH"/> by <see cref="HEIGHT"/>, leaving the bottom strip to the business's name and line.
/// </summary>
internal static class Adverts
{
    public const float WIDTH = 960;
    public const float HEIGHT = 540;

    /// <summary>Where the name and the line go; the films keep their action above it.</summary>
    public const float CAPTION_TOP = 410;

    /// <summary>
    /// Static fields are set in the order they are written, so Rubber below is not yet set while
    /// this array is built. That does no harm as long as the entries only refer to the drawing
    /// methods, which read Rubber when they run; an entry that used Rubber itself would read it too
    /// early.
    /// </summary>
    public static readonly Advert[] All =
    [
        new("SpotTyresName", "SpotTyresLine", Palette.SafetyYellow, TyreShop),
        new("SpotDinerName", "SpotDinerLine", Color.Hex(0xF07A6A), Diner),
        new("SpotPaintName", "SpotPaintLine", Color.Hex(0x6FC3B8), PaintStore),
    ];

    private static readonly Color Rubber = Color.Hex(0x1F1D20);

    /// <summary>
    /// Starts fast and slows to a stop: 0.5 gives 1 - 0.125 = 0.875. The clamp holds the result at
    /// 1 afterwards, so a movement stays finished however large t grows.
    /// </summary>
    private static float Ease(float t) => 1 - MathF.Pow(1 - Math.Clamp(t, 0, 1), 3);

    /// <summary>
    /// Slow at both ends: 0.25 gives about 0.16 and 0.5 gives 0.5. It does not clamp, so the input
    /// must already lie in 0 to 1, as a result of Between does.
    /// </summary>
    private static float SmoothStep(float t) => t * t * (3 - 2 * t);

    /// <summary>
    /// How far t has come from one moment to another, held in 0 to 1: for 0.6 to 1.6, a t of 1.1
    /// gives 0.5. The two moments must differ, since their distance is the divisor.
    /// </summary>
    private static float Between(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    /// <summary>A tyre rolls in off the road and comes to rest before the shop's stack.</summary>
    private static void TyreShop(SKCanvas canvas, float t)
    {
        // Painted over the whole canvas, so nothing of an earlier frame shows through.
        using var sky = Sketch.Shaded(0, 330, Color.Hex(0x3E6E78), Color.Hex(0xB9B08E), Color.Hex(0xEDB46A));
        canvas.DrawPaint(sky);

        // The workshop behind: brick, a roller door, a striped awning and a tyre on the roof.
        using var brick = Sketch.Brush(Palette.Brick);
        using var mortar = Sketch.Pen(Palette.Brick.Darker(0.3f), 2);
        using var door = Sketch.Brush(Palette.Steel.Darker(0.2f));
        using var slat = Sketch.Pen(Palette.Steel.Darker(0.45f), 2);
        canvas.DrawRect(520, 120, 400, 220, brick);
        for (var y = 136f; y < 340; y += 16)
            canvas.DrawLine(520, y, 920, y, mortar);
        // Drawn after the mortar so that the door hides the courses behind it.
        canvas.DrawRect(560, 200, 170, 140, door);
        for (var y = 212f; y < 340; y += 12)
            canvas.DrawLine(560, y, 730, y, slat);
        Awning(canvas, SKRect.Create(540, 166, 360, 30), Palette.SafetyYellow, Rubber);
        using var bracket = Sketch.Pen(Palette.Tar, 6);
        canvas.DrawLine(600, 120, 612, 96, bracket);
        canvas.DrawLine(640, 120, 628, 96, bracket);
        // Its middle is one radius above the wall's top at 120, so it stands on the roof, over the
        // ends of the brackets. It turns for as long as the film runs.
        Tyre(canvas, new SKPoint(620, 80), 40, 0.3f * t);

        using var kerb = Sketch.Brush(Palette.Dust.Darker(0.2f));
        using var road = Sketch.Shaded(340, 420, Palette.Tar.Lighter(0.12f), Palette.Tar);
        canvas.DrawRect(0, 336, WIDTH, 10, kerb);
        canvas.DrawRect(0, 346, WIDTH, HEIGHT - 346, road);
        using var dash = Sketch.Pen(Palette.Cream.WithAlpha(0.8f), 6);
        // Uses the same curve and 1.8 length as the tyre's roll below, so the road comes to rest
        // together with the tyre. Change both or neither.
        var travel = 340 * Ease(t / 1.8f);
        // The remainder keeps the minus sign, so the first dash starts at or left of the edge and
        // no gap opens there. At a travel of 340 it starts at -70, and the next at 20.
        for (var mark = -travel % 90; mark < WIDTH; mark += 90)
            canvas.DrawLine(mark, 392, mark + 44, 392, dash);

        // The middles are 88 apart, twice the radius, so the tyres touch without overlapping, and
        // the lower two rest on the wall's foot at 340.
        Tyre(canvas, new SKPoint(812, 296), 44, 0);
        Tyre(canvas, new SKPoint(812, 208), 44, 0.5f);
        Tyre(canvas, new SKPoint(900, 296), 44, 1);

        // Rolls in, then rocks to a stop on its own weight.
        var x = float.Lerp(-80, 430, Ease(t / 1.8f));
        // The sine is 0 at 1.8, so the rocking takes over from the roll without a jump. It fades
        // quickly: one unit of time later the swing is under half a pixel.
        var rock = t > 1.8f ? 6 * MathF.Sin((t - 1.8f) * 7) * MathF.Exp(-(t - 1.8f) * 2.5f) : 0;
        using var shadow = Sketch.Brush(Color.Black.WithAlpha(0.3f));
        canvas.DrawOval(x + rock, 384, 64, 9, shadow);
        // Distance over radius is the angle in radians of a wheel that rolls without slipping, so
        // the tyre also turns back as it rocks. The 72 must match the radius passed beside it.
        Tyre(canvas, new SKPoint(x + rock, 312), 72, (x + rock) / 72);
    }

    /// <summary>A mug of coffee steams under a blinking sign while a plate of breakfast slides up beside it.</summary>
    private static void Diner(SKCanvas canvas, float t)
    {
        using var wall = Sketch.Shaded(0, 300, Color.Hex(0x5A2C2E), Color.Hex(0x8E3F3A));
        canvas.DrawPaint(wall);
        using var panel = Sketch.Pen(Color.Hex(0x4A2426), 3);
        for (var x = 40f; x < WIDTH; x += 120)
            canvas.DrawLine(x, 0, x, 262, panel);

        // The sign flickers on, as old tubes do, then hums steadily.
        var lit = t < 0.3f || (t > 0.45f && t < 0.55f) || t > 0.75f;
        // While dark the tube stays faintly visible, but the halo goes out entirely.
        var glow = Palette.SafetyYellow.WithAlpha(lit ? 1 : 0.18f);
        using var halo = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 18,
            Color = glow.WithAlpha(lit ? 0.25f : 0).ToSkia(),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10),
        };
        using var tube = Sketch.Pen(glow, 6);
        var star = Star(new SKPoint(230, 130), 62, 28);
        using (star)
        {
            // The blurred, wider halo goes beneath, so the tube stays crisp on top.
            canvas.DrawPath(star, halo);
            canvas.DrawPath(star, tube);
        }

        canvas.DrawCircle(230, 130, 88, halo);
        canvas.DrawCircle(230, 130, 88, tube);

        // The counter, chequered along its front, and the dark room below it.
        const float COUNTER = 262;
        using var top = Sketch.Brush(Palette.Cream);
        using var dark = Sketch.Brush(Rubber);
        using var light = Sketch.Brush(Palette.Cream.Darker(0.08f));
        using var shadow = Sketch.Shaded(COUNTER + 84, HEIGHT, Color.Hex(0x3A1C1E), Color.Hex(0x1A0E0F));
        canvas.DrawRect(0, COUNTER + 84, WIDTH, HEIGHT - COUNTER - 84, shadow);
        canvas.DrawRect(0, COUNTER, WIDTH, 24, top);
        // Column plus row decides the colour, so neighbours differ both across and down: the
        // second square of the upper row gives 1 and is light, the one under it gives 2 and is
        // dark.
        for (var x = 0f; x < WIDTH; x += 30)
            for (var row = 0; row < 2; row++)
                canvas.DrawRect(x, COUNTER + 24 + row * 30, 30, 30, (int)(x / 30 + row) % 2 == 0 ? dark : light);

        Mug(canvas, new SKPoint(560, COUNTER), t);

        // Starts at 1100, where even the plate's left rim, 118 from its middle, is past the right
        // edge.
        var plate = float.Lerp(WIDTH + 140, 780, Ease(Between(t, 0.6f, 1.6f)));
        using var china = Sketch.Brush(Color.White);
        using var rim = Sketch.Pen(Palette.Steel.Lighter(0.3f), 3);
        using var white = Sketch.Brush(Color.Hex(0xFFF8EA));
        using var yolk = Sketch.Brush(Color.Hex(0xF6A91E));
        using var bacon = Sketch.Pen(Palette.Brick.Lighter(0.1f), 12);
        canvas.DrawOval(plate, COUNTER, 118, 22, china);
        canvas.DrawOval(plate, COUNTER, 100, 16, rim);
        canvas.DrawOval(plate - 24, COUNTER - 8, 44, 14, white);
        canvas.DrawCircle(plate - 20, COUNTER - 12, 13, yolk);
        canvas.DrawLine(plate + 34, COUNTER - 6, plate + 84, COUNTER - 14, bacon);
        canvas.DrawLine(plate + 30, COUNTER + 4, plate + 82, COUNTER, bacon);
    }

    /// <summary>A roller paints a rusty wall teal from the left, and a can drips at its foot.</summary>
    private static void PaintStore(SKCanvas canvas, float t)
    {
        const float WALL_BOTTOM = 360;

        using var rusty = Sketch.Shaded(0, WALL_BOTTOM, Palette.Steel.Darker(0.1f), Palette.Steel.Darker(0.35f));
        canvas.DrawRect(0, 0, WIDTH, WALL_BOTTOM, rusty);
        // The fixed seed gives the same blots in each frame; a changing one would make the rust
        // flicker. The four draws per blot come from one sequence, so adding or reordering a draw
        // moves the blots that follow.
        var random = new Random(11);
        using var rust = Sketch.Brush(Palette.Rust.WithAlpha(0.75f));
        for (var i = 0; i < 60; i++)
            canvas.DrawOval(WIDTH * random.NextSingle(), WALL_BOTTOM * random.NextSingle(), 6 + 30 * random.NextSingle(),
                4 + 16 * random.NextSingle(), rust);
        using var seam = Sketch.Pen(Palette.Steel.Darker(0.5f), 3);
        for (var x = 80f; x < WIDTH; x += 160)
            canvas.DrawLine(x, 0, x, WALL_BOTTOM, seam);

        // The roller goes up and down as it moves right, and the paint follows its path.
        var edge = float.Lerp(-20, 640, SmoothStep(Between(t, 0.2f, 4.4f)));
        // Swings between 50 and 290, so the roller, reaching 60 either way, stays above the wall's
        // foot at 360. The swing goes on after the roller has stopped moving right.
        var height = 170 + 120 * MathF.Sin(t * 5.2f);
        using var fresh = Sketch.Shaded(0, WALL_BOTTOM, Color.Hex(0x4C9D94), Palette.Teal);
        // The edge begins left of the stage, so the width is held at zero until the roller comes
        // in. The fresh paint covers the rust and the seams because it is drawn after them.
        canvas.DrawRect(0, 0, Math.Max(0, edge), WALL_BOTTOM, fresh);
        using var streak = Sketch.Pen(Color.Hex(0x5DB3A8), 4);
        for (var x = 20f; x < edge - 10; x += 56)
            canvas.DrawLine(x, 0, x, WALL_BOTTOM, streak);

        using var floor = Sketch.Shaded(WALL_BOTTOM, HEIGHT, Palette.Dust, Palette.Dust.Darker(0.35f));
        canvas.DrawRect(0, WALL_BOTTOM, WIDTH, HEIGHT - WALL_BOTTOM, floor);

        using var handle = Sketch.Pen(Palette.Rust.Darker(0.2f), 10);
        using var frame = Sketch.Pen(Palette.Steel.Lighter(0.3f), 6);
        // The shading is tied to the roller's height so that it travels with it.
        using var sleeve = Sketch.Shaded(height - 60, height + 60, Color.Hex(0x78D0C4), Color.Hex(0x2F6F68));
        using var nap = Sketch.Pen(Color.Hex(0x24524D), 3);
        var roller = SKRect.Create(edge - 14, height - 60, 36, 120);
        canvas.DrawLine(edge + 4, height, edge + 64, height, frame);
        // The handle would reach 150 below the roller, but is cut off at 370 to keep clear of the
        // caption: at a height of 290 it would otherwise end at 440.
        canvas.DrawLine(edge + 64, height, edge + 64, Math.Min(height + 150, CAPTION_TOP - 40), handle);
        canvas.DrawRoundRect(roller, 12, 12, sleeve);
        canvas.DrawRoundRect(roller, 12, 12, nap);

        // The can, brimming, with a drip that runs down and falls each second.
        const float CAN = 820;
        using var tin = Sketch.Brush(Palette.Steel.Lighter(0.4f));
        using var tinSide = Sketch.Brush(Palette.Steel.Lighter(0.25f));
        using var label = Sketch.Brush(Palette.Cream);
        using var band = Sketch.Brush(Palette.Teal);
        using var paint = Sketch.Brush(Palette.Teal.Lighter(0.1f));
        canvas.DrawRect(CAN - 56, 330, 112, 110, tinSide);
        canvas.DrawRect(CAN - 56, 356, 112, 58, label);
        canvas.DrawRect(CAN - 56, 370, 112, 18, band);
        canvas.DrawOval(CAN, 330, 56, 12, tin);
        canvas.DrawOval(CAN, 330, 48, 9, paint);
        canvas.DrawRoundRect(SKRect.Create(CAN - 52, 326, 18, 34), 9, 9, paint);
        // The time since the last whole unit, so the drop starts over each time it reaches 1.
        // Squaring it below makes the drop speed up: it has fallen 20 halfway through and 80 at
        // the end, from the drip's tip at 360 to the can's foot at 440.
        var fall = t % 1;
        canvas.DrawCircle(CAN - 43, 360 + 80 * fall * fall, 6, paint);
    }

    /// <summary>
    /// The turn is in radians, clockwise from the top, and the sizes are shares of the radius, so
    /// the tyre scales as one. Only the tread and the bolts follow the turn; the wheel's shading
    /// runs from top to bottom and stays put, as light from above would.
    /// </summary>
    private static void Tyre(SKCanvas canvas, SKPoint middle, float radius, float turn)
    {
        using var rubber = Sketch.Brush(Rubber);
        using var tread = Sketch.Pen(Rubber.Lighter(0.18f), radius * 0.06f);
        using var wheel = Sketch.Shaded(middle.Y - radius, middle.Y + radius, Palette.Steel.Lighter(0.45f), Palette.Steel);
        using var bolt = Sketch.Brush(Palette.Tar);
        canvas.DrawCircle(middle, radius, rubber);
        for (var i = 0; i < 18; i++)
        {
            var (sin, cos) = MathF.SinCos(turn + i * MathF.Tau / 18);
            var outer = new SKPoint(middle.X + sin * radius * 0.94f, middle.Y - cos * radius * 0.94f);
            var inner = new SKPoint(middle.X + sin * radius * 0.76f, middle.Y - cos * radius * 0.76f);
            canvas.DrawLine(inner, outer, tread);
        }

        canvas.DrawCircle(middle, radius * 0.55f, wheel);
        for (var i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos(turn + i * MathF.Tau / 5);
            canvas.DrawCircle(middle.X + sin * radius * 0.3f, middle.Y - cos * radius * 0.3f, radius * 0.06f, bolt);
        }

        canvas.DrawCircle(middle, radius * 0.12f, bolt);
    }

    /// <summary>
    /// Stripes of 30 in alternating colours, their points hanging 10 below the box. The width
    /// should be a multiple of 30, as with the shop's 360 for twelve stripes; otherwise the last
    /// one sticks out past the right side.
    /// </summary>
    private static void Awning(SKCanvas canvas, SKRect box, Color one, Color other)
    {
        using var first = Sketch.Brush(one);
        using var second = Sketch.Brush(other);
        for (var (x, i) = (box.Left, 0); x < box.Right; x += 30, i++)
        {
            using var scallop = Sketch.Polygon(new(x, box.Top), new(x + 30, box.Top), new(x + 30, box.Bottom),
                new(x + 15, box.Bottom + 10), new(x, box.Bottom));
            canvas.DrawPath(scallop, i % 2 == 0 ? first : second);
        }
    }

    /// <summary>
    /// The foot is the middle of the mug's base, with larger heights going up the canvas as smaller
    /// Y values.
    /// </summary>
    private static void Mug(SKCanvas canvas, SKPoint foot, float t)
    {
        using var steam = Sketch.Pen(Color.White.WithAlpha(0.55f), 7);
        for (var i = 0; i < 3; i++)
        {
            using var curl = new SKPathBuilder();
            var x = foot.X - 40 + i * 40;
            curl.MoveTo(x, foot.Y - 150);
            // The wave's phase falls as t grows, so the curls seem to climb, about 72 per unit of
            // time. The term in i keeps the three strands from swaying in step.
            for (var y = 10f; y <= 110; y += 10)
                curl.LineTo(x + 12 * MathF.Sin(y / 18 - t * 4 + i * 2), foot.Y - 150 - y);
            using var path = curl.Detach();
            canvas.DrawPath(path, steam);
        }

        using var body = Sketch.Shaded(foot.Y - 140, foot.Y, Palette.Cream.Lighter(0.3f), Palette.Cream.Darker(0.1f));
        using var stripe = Sketch.Brush(Palette.Brick);
        using var handle = Sketch.Pen(Palette.Cream.Darker(0.05f), 16);
        using var coffee = Sketch.Brush(Color.Hex(0x3A2418));
        // Drawn as a full ring before the body, which hides its left part and leaves a handle.
        canvas.DrawCircle(foot.X + 78, foot.Y - 74, 34, handle);
        canvas.DrawRoundRect(SKRect.Create(foot.X - 80, foot.Y - 140, 160, 140), 18, 18, body);
        canvas.DrawRect(foot.X - 80, foot.Y - 104, 160, 16, stripe);
        canvas.DrawOval(foot.X, foot.Y - 138, 74, 10, coffee);
    }

    /// <summary>
    /// Ten corners 36 degrees apart, starting at the top and alternating between the two radii,
    /// make five points. The caller owns the path and has to dispose it.
    /// </summary>
    private static SKPath Star(SKPoint middle, float outer, float inner) => Sketch.Polygon(Enumerable.Range(0, 10).Select(i =>
    {
        var (sin, cos) = MathF.SinCos(i * MathF.PI / 5);
        var radius = i % 2 == 0 ? outer : inner;
        return new SKPoint(middle.X + sin * radius, middle.Y - cos * radius);
    }));
}

/// <summary>One neighbour's film: its name and line as terms, the colour of its name, and how it draws a moment.</summary>
internal sealed record Advert(string NameTerm, string LineTerm, Color NameColor, Action<SKCanvas, float> Draw);
