namespace Rustvale.Engine.Geometry;

/// <summary>
/// Triangles that never change, so one mesh serves any number of objects and applications.
/// The front of triangle (a, b, c) faces along Cross(b - a, c - a): clockwise, seen from outside.
/// </summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;
    public Bounds Bounds { get; } = Bounds.Around(vertices.Select(vertex => vertex.Position));

    /// <summary>A plainer stand-in, drawn where this mesh covers too few pixels to show its detail.</summary>
    public Mesh? Distant { get; init; }
}
