using System.Runtime.CompilerServices;
using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Geometry;

/// <summary>From how far away a piece is part of its model.</summary>
internal enum Seen
{
    Always,
    NearOnly,
    FarOnly,
}

/// <summary>One solid of a shape, with its place and its finish. Copies share their skins, which makes them cheap.</summary>
internal sealed record Piece(Skin Fine, Skin Coarse)
{
    private const float SHADE_VARIATION = .05f;
    private const float EDGE_WEAR = 1.5f;
    private const float GRAIN_SHIFT = 8;

    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;
    public Color Color { get; init; } = Color.White;

    /// <summary>Takes the place of <see cref="Color"/>. It is asked about points before they are placed.</summary>
    public Func<Vector3, Color>? ColorAt { get; init; }

    public Surface Surface { get; init; }
    public float Wear { get; init; }

    /// <summary>Adds to <see cref="Wear"/>, and is asked as <see cref="ColorAt"/> is.</summary>
    public Func<Vector3, float>? WearAt { get; init; }

    public Seen Seen { get; init; }

    public IEnumerable<Vector3> Points => Fine.Points.Select(point => Vector3.Transform(point, Placement));
    public float Area => Fine.Facets.Area * Scale * Scale;
    public float Span => Fine.Facets.Span * Scale;

    private float Scale => MathF.Cbrt(MathF.Abs(Placement.GetDeterminant()));

    public static (Vertex[] Vertices, int[] Indices) Join(Piece[] pieces)
    {
        var vertices = new Vertex[pieces.Sum(piece => piece.Fine.Facets.Corners.Length)];
        var indices = new int[pieces.Sum(piece => piece.Fine.Facets.Indices.Length)];
        int vertexCount = 0, indexCount = 0;
        foreach (var piece in pieces)
        {
            piece.WriteVertices(vertices.AsSpan(vertexCount));
            piece.WriteIndices(indices.AsSpan(indexCount), vertexCount);
            vertexCount += piece.Fine.Facets.Corners.Length;
            indexCount += piece.Fine.Facets.Indices.Length;
        }

        return (vertices, indices);
    }

    public Piece Reskinned(Func<Skin, Skin> change)
    {
        var fine = change(Fine);
        return this with { Fine = fine, Coarse = Coarse == Fine ? fine : change(Coarse) };
    }

    // The skin stays in its own space, where its grain is laid out.
    public Piece Warped(Func<Vector3, Vector3> warp)
    {
        Matrix4x4.Invert(Placement, out var back);
        return Reskinned(skin => skin.Warped(point => Vector3.Transform(warp(Vector3.Transform(point, Placement)), back)));
    }

    // Models are made at start-up, before the runtime would get round to optimising this loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteVertices(Span<Vertex> vertices)
    {
        Matrix4x4.Invert(Placement, out var inverse);
        var normalPlacement = Matrix4x4.Transpose(inverse);
        var scale = Scale;

        // Textures keep their colours, and courses of bricks and ribs line up from one piece to the next.
        var luck = Surface == Surface.Plain ? Vector3.Zero : Dice.At(Placement.Translation);
        var shift = Surface is Surface.Brick or Surface.Corrugated ? Vector2.Zero : new Vector2(luck.X, luck.Y) * GRAIN_SHIFT;
        var shade = new Vector4(new Vector3(1 - SHADE_VARIATION * MathF.Abs(luck.Z) * 2), 1);

        var corners = Fine.Facets.Corners;
        for (var i = 0; i < corners.Length; i++)
        {
            ref var corner = ref corners[i];
            var normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, normalPlacement));
            vertices[i] = new Vertex(Vector3.Transform(corner.Position, Placement), normal)
            {
                Uv = corner.Uv,
                Grain = (Surface == Surface.Wood ? corner.LengthwiseGrain : corner.Grain) * scale + shift,
                Color = Color.FromVector((ColorAt?.Invoke(corner.Position) ?? Color).ToVector() * shade),
                Surface = Surface,
                Wear = Math.Clamp(Wear * (corner.IsEdge ? EDGE_WEAR : 1) + (WearAt?.Invoke(corner.Position) ?? 0), 0, 1),
            };
        }
    }

    private void WriteIndices(Span<int> indices, int firstVertex)
    {
        var own = Fine.Facets.Indices;
        var isMirrored = Placement.GetDeterminant() < 0;
        for (var i = 0; i < own.Length; i++)
            indices[i] = firstVertex + own[isMirrored ? own.Length - 1 - i : i];
    }
}
