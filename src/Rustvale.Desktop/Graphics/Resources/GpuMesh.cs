using System.Runtime.InteropServices;
using Rustvale.Desktop.Graphics.Patterns;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>A mesh on the graphics card, with each vertex's surface spelt out so that the shader looks nothing up.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint indexCount;

    public GpuMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        indexCount = (uint)mesh.Indices.Length;

        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Fill(mesh.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        VertexLayout.Declare<Corner>(gl);
    }

    public void Draw()
    {
        gl.BindVertexArray(layout);
        gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    // The corners are written straight into the buffer: a copy of them on our side would be garbage of up to a few
    // megabytes a mesh, and a yard's worth of meshes is sent over as it loads.
    private void Fill(ReadOnlySpan<Vertex> source)
    {
        var size = (nuint)(source.Length * sizeof(Corner));
        gl.BufferData(BufferTargetARB.ArrayBuffer, size, null, BufferUsageARB.StaticDraw);
        if (source.Length == 0)
            return;

        const MapBufferAccessMask WRITING = MapBufferAccessMask.WriteBit | MapBufferAccessMask.InvalidateBufferBit;
        var corners = new Span<Corner>(gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, size, WRITING), source.Length);
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Corner(source[i], Finish.Of(source[i].Surface));
        gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
    }

    /// <summary>A vertex as mesh.glsl declares it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Corner(in Vertex vertex, Finish finish)
    {
        private readonly Vector4 positionAndLayer = new(vertex.Position, PatternSheets.LayerOf(vertex.Surface));
        private readonly Vector4 normalAndGloss = new(vertex.Normal, vertex.Surface == Surface.Glow ? -1 : finish.Gloss);
        private readonly Vector4 grainAndUv = new(vertex.Grain / finish.Tile, vertex.Uv.X, 1 - vertex.Uv.Y);
        private readonly Vector4 colorAndOcclusion = vertex.Color.WithAlpha(vertex.Occlusion).ToVector();
        private readonly Vector4 wornAndWear = finish.Worn(vertex.Color).WithAlpha(vertex.Wear).ToVector();
    }
}
