using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Content.Models;

/// <summary>The strokes that the ground is painted with. Fills are faint and many, so their edges go unsmoothed.</summary>
internal sealed class Brush(SKCanvas canvas, Random dice) : IDisposable
{
    private readonly SKPaint fill = new();

    /// <summary>The outline of a ragged patch.</summary>
    public Vector2[] Blot(float x, float z, float radius, int corners = 20)
    {
        var (oval, lobes) = (dice.Between(0, 2), dice.Between(0, 2));
        return [.. Enumerable.Range(0, corners).Select(corner => Corner(2f * corner / corners))];

        Vector2 Corner(float turn)
        {
            var swell = .2f * float.SinPi(2 * turn + oval) + .13f * float.SinPi(3 * turn + lobes) + dice.Between(-.09f, .09f);
            return new Vector2(x, z) + new Vector2(float.CosPi(turn), float.SinPi(turn)) * radius * (1 + swell);
        }
    }

    public void Fill(IEnumerable<Vector2> outline, Color color)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(outline.Select(ToSkia).ToArray());
        using var path = builder.Detach();
        fill.Color = color.ToSkia();
        canvas.DrawPath(path, fill);
    }

    /// <summary>A soft stain, built up from ragged coats at a fraction of the cost of a blur.</summary>
    public void Wash(float x, float z, float radius, Color color, float strength)
    {
        const int COATS = 5;

        for (var coat = 0; coat < COATS; coat++)
            Fill(Blot(x, z, radius * (1.1f - .12f * coat)), color.WithAlpha(strength / COATS));
    }

    public void Speckle(float x, float z, float radius, int perSquareMetre, Color dark, Color light)
    {
        for (var i = 0; i < radius * radius * MathF.PI * perSquareMetre; i++)
        {
            var ((sin, cos), reach) = (float.SinCosPi(dice.Between(0, 2)), radius * MathF.Pow(dice.NextSingle(), .65f));
            fill.Color = Color.Lerp(dark, light, dice.NextSingle()).WithAlpha(.5f).ToSkia();
            canvas.DrawRect(x + cos * reach, z + sin * reach, dice.Between(.03f, .07f), dice.Between(.03f, .07f), fill);
        }
    }

    /// <summary>A smooth curve from the first point to the last, drawn towards those between.</summary>
    public void Stroke(Vector2[] points, float width, Color color, bool hasTread = false)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(ToSkia(points[0]));
        for (var i = 1; i < points.Length - 1; i++)
            builder.QuadTo(ToSkia(points[i]), ToSkia(i == points.Length - 2 ? points[^1] : (points[i] + points[i + 1]) / 2));

        using var path = builder.Detach();
        using var tread = hasTread ? SKPathEffect.CreateDash([.08f, .11f], 0) : null;
        using var pen = new SKPaint
        {
            Color = color.ToSkia(),
            IsAntialias = hasTread,
            IsStroke = true,
            StrokeWidth = width,
            PathEffect = tread,
        };
        canvas.DrawPath(path, pen);
    }

    /// <summary>Straight lines through the points, painted with a roller that skips, or in dashes.</summary>
    public void Line(Vector2[] points, float width, Color color, bool isDashed = false)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(ToSkia)], close: false);
        using var path = builder.Detach();
        using var dashes = isDashed ? SKPathEffect.CreateDash([.6f, .35f], 0) : null;
        using var pen = new SKPaint { Color = color.ToSkia(), IsStroke = true, StrokeWidth = width, PathEffect = dashes };
        canvas.DrawPath(path, pen);
    }

    public void Dispose() => fill.Dispose();

    private static SKPoint ToSkia(Vector2 point) => new(point.X, point.Y);
}
