using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Content.Models;

/// <summary>
/// Paints the ground of a square plot as seen from above, in metres east and north of its south-west corner, and strews
/// each mark with what belongs on it: tufts on grass, stones on gravel.
/// </summary>
public sealed class GroundPainter
{
    /// <summary>How far the painting reaches beyond the plot, to meet the meadow.</summary>
    public const float VERGE = 4;

    private const float PIXELS_PER_METRE = 32, DEPTH = 4, GAUGE = 1.7f;

    private static readonly Color Mud = Color.Lerp(Paints.Earth, Palette.Tar, .5f);

    private readonly Random dice = new(1);
    private readonly SKCanvas canvas;
    private readonly SKPaint brush;
    private readonly List<Structure> details = [];

    private GroundPainter(SKCanvas canvas, SKPaint brush) => (this.canvas, this.brush) = (canvas, brush);

    /// <summary>Mottled earth with a grass verge, the marks that <paramref name="paint"/> adds, and a thick floor under it.</summary>
    public static Structure Ground(float size, Action<GroundPainter> paint)
    {
        var span = size + 2 * VERGE;
        var floor = Shape.Panel(span, span).Turned(x: -90, y: 180).At(size / 2, 0, size / 2);
        List<Structure> details = [];
        var texture = new Texture((int)(span * PIXELS_PER_METRE), (int)(span * PIXELS_PER_METRE)).Paint(canvas =>
        {
            canvas.Scale(PIXELS_PER_METRE, -PIXELS_PER_METRE);
            canvas.Translate(VERGE, VERGE - span);
            using var brush = new SKPaint { IsAntialias = true };
            var painter = new GroundPainter(canvas, brush);
            painter.Earth(size);
            paint(painter);
            details = painter.details;
        });
        return new Structure("Ground", floor.Painted(Color.White, Surface.Dirt, wear: .3f).ToMesh(grounded: false))
        {
            Texture = texture,
            CastsShadow = false,
            IsBackdrop = true,
            Boxes = [new(new(-VERGE, -DEPTH, -VERGE), new(size + VERGE, 0, size + VERGE))],
            Parts = details,
        };
    }

    public void Grass(float x, float z, float radius)
    {
        for (var patch = 0; patch < 4; patch++)
            Green(x + dice.Between(-.7f, .7f) * radius, z + dice.Between(-.7f, .7f) * radius, dice.Between(.35f, .7f) * radius);
        Strew("Weeds", x, z, from: 0, to: radius, count: (int)(3 + radius * 7), Plants.Weed);
    }

    public void Gravel(float x, float z, float radius)
    {
        Wash(x, z, radius, Paints.Stone.Darker(.2f), strength: .9f);
        Speckle(x, z, radius * 1.1f, perSquareMetre: 60, Finishes.Iron, Paints.Stone.Lighter(.25f));
        Strew("Stones", x, z, from: 0, to: radius, count: (int)(radius * 8), Litter.Pebble);
    }

    /// <summary>What has slid off a heap of this radius, and what years of rain have washed out of it.</summary>
    public void Spill(float x, float z, float radius)
    {
        Wash(x, z, radius + 2.2f, Paints.Oxide, strength: .4f);
        Wash(x, z, radius + 1.2f, Mud.Darker(.25f), strength: 1.1f);
        Speckle(x, z, radius + 2, perSquareMetre: 8, Palette.Tar, Palette.Rust);
        Strew("Spill", x, z, from: radius - .1f, to: radius + 1.3f, count: (int)(radius * 10), luck =>
            luck.Next(4) == 0 ? Plants.Weed(luck) : Litter.Scrap(luck));
    }

    public void Oil(float x, float z, float radius)
    {
        Wash(x, z, radius * 1.5f, Mud, strength: .5f);
        Wash(x, z, radius * .8f, Palette.Tar.Darker(.2f), strength: 1.5f);
        Speckle(x, z, radius * 2, perSquareMetre: 6, Palette.Tar, Mud);
    }

    /// <summary>Standing water, which shows the mud at its edge and the sky in its middle.</summary>
    public void Puddle(float x, float z, float radius)
    {
        const int CORNERS = 24;

        var shore = Blot(x, z, radius, CORNERS);
        for (var damp = 1.6f; damp > 1.1f; damp -= .09f)
            Fill([.. shore.Select(at => new SKPoint(x + (at.X - x) * damp, z + (at.Y - z) * damp))], Mud.Darker(.3f).WithAlpha(.25f));

        var middle = new Vector3(x, .008f, z);
        var water = Shape.Sheet(CORNERS, 1, (u, v) => Vector3.Lerp(OnShore((int)MathF.Round(u * CORNERS) % CORNERS), middle, v))
            .Painted(at => Vector3.Distance(at, middle) < radius / 4 ? Paints.Slate.Darker(.15f) : Mud.Darker(.55f), Surface.Glass);
        details.Add(new Structure("Puddle", water.ToMesh(grounded: false)) { CastsShadow = false });

        Vector3 OnShore(int corner) => new(shore[corner].X, middle.Y, shore[corner].Y);
    }

    /// <summary>A lane beaten pale along a smooth curve by the points, with the ruts of several lorries in it.</summary>
    public void Lane(params (float X, float Z)[] points)
    {
        for (var width = 5f; width > 2; width -= .7f)
            Stroke(points, 0, width, Palette.Dust.Lighter(.08f).WithAlpha(.15f));

        foreach (var (drift, depth) in (ReadOnlySpan<(float, float)>)[(.45f, .4f), (-.35f, .5f), (0, 1)])
        {
            var track = points.Select(at => (at.X + drift * dice.Between(.2f, 1.5f), at.Z + drift * dice.Between(-1, 1))).ToArray();
            Rut(track, -GAUGE / 2, depth);
            Rut(track, GAUGE / 2, depth);
        }
    }

    private void Earth(float size)
    {
        canvas.Clear(Paints.Earth.ToSkia());
        for (var i = 0; i < size * size / 4; i++)
        {
            var color = dice.OneOf(Palette.Dust, Palette.Dust, Mud, Mud, Paints.Stone, Paints.Straw);
            Wash(dice.Between(0, size), dice.Between(0, size), dice.Between(.3f, 2), color, dice.Between(.15f, .45f));
        }

        using var verge = new SKPaint { Color = Landscape.Meadow.ToSkia(), IsStroke = true, StrokeWidth = 2 * VERGE - 1 };
        canvas.DrawRect(-VERGE, -VERGE, size + 2 * VERGE, size + 2 * VERGE, verge);
        for (var along = 0f; along < size; along += 1.2f)
        {
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(along, 0), (along, size), (0, along), (size, along)])
                Green(x, z, dice.Between(.6f, 1.5f));
        }
    }

    private void Green(float x, float z, float radius)
    {
        Wash(x, z, radius * 1.35f, Paints.Straw.Darker(.15f), strength: .6f);
        Wash(x, z, radius, Palette.Weed.Darker(.12f), strength: 1.2f);
        Speckle(x, z, radius * 1.4f, perSquareMetre: 22, Palette.Weed.Darker(.35f), Paints.Straw);
    }

    private void Strew(string name, float x, float z, float from, float to, int count, Func<Random, Shape> make)
    {
        var things = Shape.Scatter(count, dice.Next(), luck => make(luck).Scaled(luck.Between(.7f, 1.3f))
            .Turned(y: luck.Between(0, 360)).At(0, 0, luck.Between(from, to)).Turned(y: luck.Between(0, 360)));
        details.Add(new Structure(name, things.ToMesh(grounded: false)) { CastsShadow = false, DetailRadius = 1 }.At(x, z));
    }

    private void Rut((float X, float Z)[] track, float offset, float depth)
    {
        Stroke(track, offset, .62f, Palette.Dust.Lighter(.15f).WithAlpha(.35f * depth));
        Stroke(track, offset, .42f, Mud.WithAlpha(.38f * depth));
        using var tread = SKPathEffect.CreateDash([.08f, .11f], 0);
        Stroke(track, offset, .3f, Mud.Darker(.2f).WithAlpha(.5f * depth), tread);
    }

    // Thin coats with ragged edges build up to a soft stain, at a fraction of the cost of a blur.
    private void Wash(float x, float z, float radius, Color color, float strength)
    {
        const int COATS = 5;

        for (var coat = 0; coat < COATS; coat++)
            Fill(Blot(x, z, radius * (1.1f - .12f * coat), corners: 20), color.WithAlpha(strength / COATS));
    }

    private void Speckle(float x, float z, float radius, int perSquareMetre, Color dark, Color light)
    {
        for (var i = 0; i < radius * radius * MathF.PI * perSquareMetre; i++)
        {
            var ((sin, cos), reach) = (float.SinCosPi(dice.Between(0, 2)), radius * MathF.Pow(dice.NextSingle(), .65f));
            brush.Color = Color.Lerp(dark, light, dice.NextSingle()).WithAlpha(.55f).ToSkia();
            canvas.DrawRect(x + cos * reach, z + sin * reach, dice.Between(.03f, .08f), dice.Between(.03f, .08f), brush);
        }
    }

    private SKPoint[] Blot(float x, float z, float radius, int corners)
    {
        var (wide, narrow) = (dice.Between(0, 2), dice.Between(0, 2));
        return [.. Enumerable.Range(0, corners).Select(corner =>
        {
            var turn = 2f * corner / corners;
            var reach = radius * (1 + .2f * float.SinPi(2 * turn + wide) + .13f * float.SinPi(3 * turn + narrow) + dice.Between(-.09f, .09f));
            return new SKPoint(x + float.CosPi(turn) * reach, z + float.SinPi(turn) * reach);
        })];
    }

    private void Fill(SKPoint[] outline, Color color)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(outline);
        using var path = builder.Detach();
        brush.Color = color.ToSkia();
        canvas.DrawPath(path, brush);
    }

    private void Stroke((float X, float Z)[] points, float offset, float width, Color color, SKPathEffect? dashes = null)
    {
        var line = points.Select((at, i) =>
        {
            var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
            var aside = Vector2.Normalize(new Vector2(after.Z - before.Z, before.X - after.X)) * offset;
            return new SKPoint(at.X + aside.X, at.Z + aside.Y);
        }).ToArray();

        using var builder = new SKPathBuilder();
        builder.MoveTo(line[0]);
        for (var i = 1; i < line.Length - 1; i++)
            builder.QuadTo(line[i], i == line.Length - 2 ? line[^1] : new((line[i].X + line[i + 1].X) / 2, (line[i].Y + line[i + 1].Y) / 2));
        using var path = builder.Detach();
        using var pen = new SKPaint { Color = color.ToSkia(), IsAntialias = true, IsStroke = true, StrokeWidth = width, PathEffect = dashes };
        canvas.DrawPath(path, pen);
    }
}
