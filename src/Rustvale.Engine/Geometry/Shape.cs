using System.Runtime.CompilerServices;
using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Geometry;

/// <summary>
/// A model in the making, in metres and degrees. A shape never changes: each method returns a new one, so a part is made
/// once and placed many times. Join shapes with + or a collection expression, and finish with <see cref="ToMesh"/>.
/// </summary>
[CollectionBuilder(typeof(Shape), nameof(Of))]
public sealed partial class Shape
{
    private readonly Piece[] pieces;

    private Shape(Piece[] pieces) => this.pieces = pieces;

    private Shape(Skin fine, Skin? coarse = null) : this([new Piece(fine, coarse ?? fine)]) { }

    public Bounds Bounds => Bounds.Around(Without(Seen.FarOnly).pieces.SelectMany(piece => piece.Points));

    public static Shape Of(params ReadOnlySpan<Shape> shapes)
    {
        var pieces = new List<Piece>();
        foreach (var shape in shapes)
            pieces.AddRange(shape.pieces);
        return new Shape(pieces.ToArray());
    }

    public static Shape Of(IEnumerable<Shape> shapes) => Of(shapes.ToArray().AsSpan());

    public static Shape operator +(Shape first, Shape second) => Of(first, second);

    /// <summary>The single pieces that the shape is made of.</summary>
    public IEnumerator<Shape> GetEnumerator() => pieces.Select(piece => new Shape(new[] { piece })).GetEnumerator();

    /// <summary>Paints every piece. Each comes out a slightly different shade, and more worn along its bevels.</summary>
    public Shape Painted(Color color, Surface surface, float wear = 0) =>
        Each(piece => piece with { Color = color, ColorAt = null, Surface = surface, Wear = wear });

    /// <summary>Paints every corner by where it lies now.</summary>
    public Shape Painted(Func<Vector3, Color> colorAt, Surface surface, float wear = 0) => Each(piece => piece with
    {
        ColorAt = point => colorAt(Vector3.Transform(point, piece.Placement)),
        Surface = surface,
        Wear = wear,
    });

    /// <summary>Adds to the wear of every piece.</summary>
    public Shape Weathered(float wear) => Each(piece => piece with { Wear = piece.Wear + wear });

    /// <summary>Adds wear to every corner by where it lies now. It outlasts repainting.</summary>
    public Shape Weathered(Func<Vector3, float> wearAt) =>
        Each(piece => piece with { WearAt = point => wearAt(Vector3.Transform(point, piece.Placement)) });

    /// <summary>Shades faces as one curved surface where they meet at less than the angle.</summary>
    public Shape Smooth(float degrees = 60) => Each(piece => piece.Reskinned(skin => skin.Smoothed(degrees)));

    /// <summary>Shows every facet.</summary>
    public Shape Flat() => Smooth(0);

    /// <summary>Gives every face a back, for what has no thickness: leaves, cloth, shards.</summary>
    public Shape TwoSided() => this + Each(piece => piece.Reskinned(skin => skin.Reversed()));

    /// <summary>Marks the shape as something that nobody misses from afar, however long it is.</summary>
    public Shape AsDetail() => Without(Seen.FarOnly).Each(piece => piece with { Seen = Seen.NearOnly });

    /// <summary>Gives the shape a stand-in made by hand, for when simplifying it would not save enough.</summary>
    public Shape FromAfar(Shape standIn) =>
        AsDetail() + standIn.Each(piece => piece with { Coarse = piece.Fine, Seen = Seen.FarOnly });

    /// <summary>The shape with fewer sides, and without its bevels, its details and the smallest of its pieces.</summary>
    public Shape Simplified()
    {
        const float SPARED_AREA = .08f, SPARED_METRES = .5f;

        var candidates = Without(Seen.NearOnly).pieces;

        // Pieces of one size go or stay together, or a row of planks would get gaps.
        var allowance = candidates.Sum(piece => piece.Area) * SPARED_AREA;
        var smallestKept = 0f;
        foreach (var area in candidates.Select(piece => piece.Area).Order())
        {
            smallestKept = area;
            allowance -= area;
            if (allowance < 0)
                break;
        }

        // A slim piece may still hold up a roof.
        var span = Bounds.Size.Length();
        var shortestKept = Math.Clamp(SPARED_METRES, span * .1f, span * .3f);
        var kept = candidates.Where(piece => piece.Area >= smallestKept * .99f || piece.Span >= shortestKept);
        return new Shape(kept.Select(piece => piece with { Fine = piece.Coarse, Seen = Seen.Always }).ToArray());
    }

    /// <summary>Finishes the model, with shade in its creases and a simplified stand-in for the distance.</summary>
    /// <param name="grounded">Darkens it towards height zero. Turn it off for what tumbles or hangs.</param>
    public Mesh ToMesh(bool grounded = true)
    {
        const float WORTHWHILE_SAVING = .8f;

        var (vertices, indices) = Piece.Join(Without(Seen.FarOnly).pieces);
        var shade = new ShadeGrid(vertices, indices, grounded);
        shade.Darken(vertices);

        var (fewerVertices, fewerIndices) = Piece.Join(Simplified().pieces);
        if (fewerIndices.Length >= indices.Length * WORTHWHILE_SAVING)
            return new Mesh(vertices, indices);

        shade.Darken(fewerVertices);
        return new Mesh(vertices, indices) { Distant = new Mesh(fewerVertices, fewerIndices) };
    }

    private Shape Without(Seen seen) => new(Array.FindAll(pieces, piece => piece.Seen != seen));

    private Shape Each(Func<Piece, Piece> change) => new(Array.ConvertAll(pieces, change.Invoke));
}
