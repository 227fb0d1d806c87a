using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>Describes vertices that are made of nothing but <see cref="Vector4"/> fields.</summary>
internal static unsafe class VertexLayout
{
    /// <summary>Makes each field of the bound buffer's elements a shader input, numbered in order.</summary>
    public static void Declare<T>(GL gl, bool perInstance = false) where T : unmanaged
    {
        for (var i = 0u; i < sizeof(T) / sizeof(Vector4); i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, 4, VertexAttribPointerType.Float, false, (uint)sizeof(T), (void*)(i * sizeof(Vector4)));
            gl.VertexAttribDivisor(i, perInstance ? 1u : 0);
        }
    }
}
