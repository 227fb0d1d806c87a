using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Items.Renovation;

/// <summary>
/// Which face of an unwrapped mesh each texel of its texture lies on, and where that is on the model, so that the grime
/// can follow the shape and the count can tell the faces that a player can reach.
/// </summary>
internal sealed class CanvasLayout
{
    private const int NOWHERE = -1;

    private readonly int[] owners;
    private readonly Vector3[] weights;

    public CanvasLayout(Mesh mesh, int size)
    {
        Size = size;
        Mesh = mesh;
        owners = new int[size * size];
        weights = new Vector3[size * size];
        Array.Fill(owners, NOWHERE);

        var indices = mesh.Indices;
        for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
            Lay(triangle, mesh.Vertices[indices[3 * triangle]].Uv, mesh.Vertices[indices[3 * triangle + 1]].Uv,
                mesh.Vertices[indices[3 * triangle + 2]].Uv);

        // The side of the square in metres: the faces that show are laid out at one scale, so any of them tells it.
        var largest = Enumerable.Range(0, mesh.TriangleCount)
            .MaxBy(triangle => (Shows(triangle), Area(triangle).World));
        Extent = MathF.Sqrt(Area(largest).World / MathF.Max(Area(largest).Flat, 1e-12f));
    }

    public int Size { get; }

    public Mesh Mesh { get; }

    /// <summary>How many metres of the model the texture's side spans.</summary>
    public float Extent { get; }

    /// <summary>The texel lies on a face, counted from the bottom left.</summary>
    public bool IsOnFace(int x, int y) => owners[y * Size + x] != NOWHERE;

    /// <summary>The point of the model under a texel that lies on a face.</summary>
    public Texel At(int x, int y)
    {
        var triangle = owners[y * Size + x];
        var weight = weights[y * Size + x];
        var (a, b, c) = Corners(triangle);
        var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        return new Texel(
            triangle,
            a.Position * weight.X + b.Position * weight.Y + c.Position * weight.Z,
            normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.Up,
            Color.FromVector(a.Color.ToVector() * weight.X + b.Color.ToVector() * weight.Y + c.Color.ToVector() * weight.Z),
            a.Surface,
            a.Wear * weight.X + b.Wear * weight.Y + c.Wear * weight.Z,
            a.Occlusion * weight.X + b.Occlusion * weight.Y + c.Occlusion * weight.Z);
    }

    /// <summary>The texture coordinate of a texel's centre.</summary>
    public Vector2 UvOf(int x, int y) => new((x + .5f) / Size, (y + .5f) / Size);

    public (Vertex A, Vertex B, Vertex C) Corners(int triangle)
    {
        var indices = Mesh.Indices;
        return (Mesh.Vertices[indices[3 * triangle]], Mesh.Vertices[indices[3 * triangle + 1]],
            Mesh.Vertices[indices[3 * triangle + 2]]);
    }

    private bool Shows(int triangle)
    {
        var (a, b, c) = Corners(triangle);
        return !UvLayout.FacesDown(a.Position, b.Position, c.Position);
    }

    private (float World, float Flat) Area(int triangle)
    {
        var (a, b, c) = Corners(triangle);
        var world = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length() / 2;
        var flat = MathF.Abs(Vector2.Cross(b.Uv - a.Uv, c.Uv - a.Uv)) / 2;
        return (world, flat);
    }

    // Each texel whose centre lies in the triangle belongs to it. Skinny triangles miss some, which the gutters make up.
    private void Lay(int triangle, Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Vector2.Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-12f)
            return;

        var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)) * Size, Vector2.Max(a, Vector2.Max(b, c)) * Size);
        for (var y = Math.Max(0, (int)low.Y); y <= Math.Min(Size - 1, (int)high.Y); y++)
        {
            for (var x = Math.Max(0, (int)low.X); x <= Math.Min(Size - 1, (int)high.X); x++)
            {
                var point = UvOf(x, y);
                var (u, v) = (Vector2.Cross(c - b, point - b) / area, Vector2.Cross(a - c, point - c) / area);
                var w = 1 - u - v;
                if (u < 0 || v < 0 || w < 0)
                    continue;

                owners[y * Size + x] = triangle;
                weights[y * Size + x] = new Vector3(u, v, w);
            }
        }
    }

    /// <summary>A texel's place on the model and the finish the model had there.</summary>
    public readonly record struct Texel(
        int Triangle, Vector3 Position, Vector3 Normal, Color Color, Surface Surface, float Wear, float Occlusion);
}
