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
        Declare(gl);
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

    /// <summary>The three fields of numbers, and the two colours as four bytes each, which mesh.glsl reads as numbers.</summary>
    private static void Declare(GL gl)
    {
        for (var i = 0u; i < Corner.NUMBER_FIELDS; i++)
            Field(i, 4, VertexAttribPointerType.Float, normalised: false, i * (uint)sizeof(Vector4));
        Field(Corner.NUMBER_FIELDS, 4, VertexAttribPointerType.UnsignedByte, normalised: true, Corner.COLOURS_AT);
        Field(Corner.NUMBER_FIELDS + 1, 4, VertexAttribPointerType.UnsignedByte, normalised: true, Corner.COLOURS_AT + 4);

        void Field(uint index, int size, VertexAttribPointerType type, bool normalised, uint offset)
        {
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(index, size, type, normalised, (uint)sizeof(Corner), (void*)offset);
        }
    }

    /// <summary>
    /// A vertex as mesh.glsl declares it. Its colour and worn colour, with occlusion and wear, take a byte a channel:
    /// the card has them as numbers all the same, and the yard's corners take 30% less room.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Corner(in Vertex vertex, Finish finish)
    {
        public const uint NUMBER_FIELDS = 3;
        public const uint COLOURS_AT = 48;

        private readonly Vector4 positionAndLayer = new(vertex.Position, PatternSheets.LayerOf(vertex.Surface));
        private readonly Vector4 normalAndGloss = new(vertex.Normal, vertex.Surface == Surface.Glow ? -1 : finish.Gloss);
        private readonly Vector4 grainAndUv = new(vertex.Grain / finish.Tile, vertex.Uv.X, 1 - vertex.Uv.Y);
        private readonly uint colorAndOcclusion = Bytes(vertex.Color.WithAlpha(vertex.Occlusion));
        private readonly uint wornAndWear = Bytes(finish.Worn(vertex.Color).WithAlpha(vertex.Wear));

        // In memory order red, green, blue, alpha, each rounded to the nearest of 256 steps.
        private static uint Bytes(Color color)
        {
            var scaled = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            return (uint)scaled.X | (uint)scaled.Y << 8 | (uint)scaled.Z << 16 | (uint)scaled.W << 24;
        }
    }
}
