/*
 * Paints a backdrop with the origin moved to the middle of the bottom edge, so x runs from minus
 * half to plus half the width and heights are negative y. Draw works from back to front: sky, sun,
 * two ridges with a factory between them, crane, then two bands of junk, each hiding the foot of
 * what stands behind. Ridge fills a silhouette from a height function, and Heaps sets icons along
 * the same function. The random seeds are fixed, so equal sizes give equal pictures.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using SkiaSharp;

namespace Rustvale.Content.Screens;

/// <summary>The yard against the sunset: hills, heaps of junk and the crane. It stands on the bottom edge at any size.</summary>
internal static class Skyline
{
    private static readonly Color Haze = Color.Hex(0xD9823F);
    private static readonly Color Night = Color.Hex(0x1C1615);

    private static readonly MaterialIconKind[] Junk =
    [
        MaterialIconKind.Tire, MaterialIconKind.CarSide, MaterialIconKind.Sofa, MaterialIconKind.WashingMachine,
        MaterialIconKind.Bicycle, MaterialIconKind.Cog, MaterialIconKind.Fridge, MaterialIconKind.CarDoor,
        MaterialIconKind.TelevisionClassic, MaterialIconKind.CarPickup,
    ];

    public static void Draw(SKCanvas canvas, SKSize size)
    {
        var half = size.Width / 2;
        canvas.Translate(half, size.Height);
        using var sky = Sketch.Shaded(
            -size.Height, -190, Color.Hex(0x232F38), Color.Hex(0x4A4144), Color.Hex(0x9A5334), Color.Hex(0xEDA047));
        using var sun = Sketch.Brush(Color.Hex(0xFFDC8F));
        canvas.DrawPaint(sky);
        // The disc reaches down to 166 above the bottom edge, while the first ridge is about 211
        // high at this x, so the sun looks half set.
        canvas.DrawCircle(-150, -232, 66, sun);

        Ridge(canvas, half, Shade(0.14f), x => 236 + 20 * MathF.Sin(x / 170 + 5.4f) + 9 * MathF.Sin(x / 61), roughness: 0);
        using var distant = Sketch.Brush(Shade(0.34f));
        canvas.DrawIcon(MaterialIconKind.Factory, SKRect.Create(90, -272, 84, 84), distant);
        Ridge(canvas, half, Shade(0.34f), x => 200 + 12 * MathF.Sin(x / 130 + 1), roughness: 0);

        Crane(canvas, Shade(0.68f));
        Heaps(canvas, half, Shade(0.68f), junkSize: 40,
            x => 158 + Mound(x, -520, 190, 120) + Mound(x, 330, 170, 66) + Mound(x, 800, 220, 130));
        Heaps(canvas, half, Night, junkSize: 58, x => 122 + Mound(x, -700, 300, 110) + Mound(x, 620, 230, 96));
    }

    private static Color Shade(float nearness) => Color.Lerp(Haze, Night, nearness) * new Color(1, 0.9f, 1);

    /// <summary>
    /// A bell curve: the full height at the middle, about 61% of it at half the reach and 14% at
    /// the reach itself.
    /// </summary>
    private static float Mound(float x, float middle, float reach, float height) =>
        height * MathF.Exp(-2 * MathF.Pow((x - middle) / reach, 2));

    private static void Ridge(SKCanvas canvas, float half, Color color, Func<float, float> height, float roughness)
    {
        var random = new Random(3);
        List<SKPoint> corners = [new(half, 0), new(-half, 0)];
        // Running one step past the edge puts the last corner at or beyond the right side, so no
        // gap opens there at any width.
        for (var x = -half; x < half + 14; x += 14)
            corners.Add(new SKPoint(x, -height(x) - roughness * random.NextSingle()));

        using var outline = Sketch.Polygon(corners);
        using var brush = Sketch.Brush(color);
        canvas.DrawPath(outline, brush);
    }

    private static void Heaps(SKCanvas canvas, float half, Color color, int junkSize, Func<float, float> height)
    {
        Ridge(canvas, half, color, height, roughness: 9);
        var random = new Random(junkSize);
        using var brush = Sketch.Brush(color);
        var index = junkSize;
        for (var x = -half; x < half; x += junkSize * (0.9f + 1.1f * random.NextSingle()))
        {
            canvas.Save();
            // The icon's centre lies 0.22 of its size above the contour, so the lowest 0.28 is
            // buried: 11 of 40 units.
            canvas.Translate(x, -height(x) - junkSize * 0.22f);
            // The height difference across 50 units serves directly as degrees and leans the piece
            // with the slope. The random part adds up to 24 either way.
            canvas.RotateDegrees(height(x - 25) - height(x + 25) + random.Next(-24, 25));
            canvas.DrawIcon(Junk[index++ % Junk.Length], SKRect.Inflate(SKRect.Empty, junkSize / 2f, junkSize / 2f), brush);
            canvas.Restore();
        }
    }

    private static void Crane(SKCanvas canvas, Color color)
    {
        using var pen = Sketch.Pen(color, 3);
        using var brush = Sketch.Brush(color);
        SKPoint foot = new(505, -150), head = new(505, -430), tip = new(330, -430), tail = new(595, -430), peak = new(505, -484);
        Lattice(canvas, pen, foot, head, across: new SKPoint(11, 0));
        Lattice(canvas, pen, tip, tail, across: new SKPoint(0, 8));
        foreach (var end in (SKPoint[])[new(365, -438), new(494, -438), new(516, -438), new(590, -438)])
            canvas.DrawLine(peak, end, pen);
        canvas.DrawRect(562, -424, 33, 26, brush);
        canvas.DrawRoundRect(468, -422, 30, 28, 5, 5, brush);

        canvas.DrawLine(368, -424, 368, -362, pen);
        canvas.DrawRoundRect(348, -364, 40, 13, 5, 5, brush);
        canvas.DrawIcon(MaterialIconKind.CarSide, SKRect.Create(326, -374, 88, 88), brush);
    }

    private static void Lattice(SKCanvas canvas, SKPaint pen, SKPoint from, SKPoint to, SKPoint across)
    {
        canvas.DrawLine(from + across, to + across, pen);
        canvas.DrawLine(from - across, to - across, pen);
        var struts = (int)((to - from).Length / (2 * across.Length));
        var step = new SKPoint((to.X - from.X) / struts, (to.Y - from.Y) / struts);
        // Flipping across each time starts a strut where the last one ended, which makes one
        // unbroken zigzag. The mast, 280 long and 22 wide, gets 12 struts.
        for (var i = 0; i < struts; i++, from += step, across = SKPoint.Empty - across)
            canvas.DrawLine(from + across, from + step - across, pen);
    }
}
