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

        var corners = new Corner[mesh.Vertices.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Corner(mesh.Vertices[i], Finish.Of(mesh.Vertices[i].Surface));

        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<Corner>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);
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

    /// <summary>A vertex as mesh.glsl declares it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Corner(in Vertex vertex, Finish finish)
    {
        private readonly Vector4 positionAndLayer = new(vertex.Position, (int)vertex.Surface);
        private readonly Vector4 normalAndGloss = new(vertex.Normal, vertex.Surface == Surface.Glow ? -1 : finish.Gloss);
        private readonly Vector4 grainAndUv = new(vertex.Grain / finish.Tile, vertex.Uv.X, 1 - vertex.Uv.Y);
        private readonly Vector4 colorAndOcclusion = vertex.Color.WithAlpha(vertex.Occlusion).ToVector();
        private readonly Vector4 wornAndWear = finish.Worn(vertex.Color).WithAlpha(vertex.Wear).ToVector();
    }
}
