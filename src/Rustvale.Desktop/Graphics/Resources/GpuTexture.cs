using System.Buffers;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>A texture on the graphics card. It starts out smoothly filtered, with its edge drawn out beyond its bounds.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL gl;
    private readonly TextureTarget target;

    public GpuTexture(GL gl, TextureTarget target = TextureTarget.Texture2D)
    {
        (this.gl, this.target) = (gl, target);
        Handle = gl.GenTexture();
        Bind();
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Wrap(GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    /// <summary>An empty texture to draw into.</summary>
    public static GpuTexture Blank(GL gl, InternalFormat format, int width, int height)
    {
        var texture = new GpuTexture(gl);
        var layout = format == InternalFormat.DepthComponent16 ? PixelFormat.DepthComponent : PixelFormat.Bgra;
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, null);
        return texture;
    }

    public void Bind(TextureSlot slot = TextureSlot.Image)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(target, Handle);
    }

    /// <summary>
    /// Fills the texture with RGBA bytes, and with the smaller copies that keep it from shimmering far off. Those are
    /// halved here rather than by the card: a software rasteriser takes a third of a second over a layered one.
    /// </summary>
    public void Fill(ReadOnlySpan<byte> pixels, int width, int height, int layers = 1)
    {
        Bind();
        var level = 0;
        Upload(level, pixels, width, height, layers);
        var pool = ArrayPool<byte>.Shared;
        byte[]? larger = null;
        while (width > 1 || height > 1)
        {
            var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = pool.Rent(halfWidth * halfHeight * 4 * layers);
            for (var layer = 0; layer < layers; layer++)
            {
                var source = (larger ?? pixels).Slice(layer * width * height * 4, width * height * 4);
                Halve(source, width, height, smaller.AsSpan(layer * halfWidth * halfHeight * 4, halfWidth * halfHeight * 4));
            }

            if (larger is not null)
                pool.Return(larger);
            (larger, width, height) = (smaller, halfWidth, halfHeight);
            Upload(++level, larger, width, height, layers);
        }

        if (larger is not null)
            pool.Return(larger);

        // Fine filtering keeps the ground sharp into the distance. A graphics card does it for free; software cannot afford it.
        var inSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
        Set(TextureParameterName.TextureMinFilter, inSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear);
        if (!inSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            gl.TexParameter(target, TextureParameterName.TextureMaxAnisotropy, 8f);
    }

    /// <summary>Changes a setting of the texture, which must have been bound last.</summary>
    public void Set(TextureParameterName setting, GLEnum value) => gl.TexParameter(target, setting, (int)value);

    public void Wrap(GLEnum mode)
    {
        Set(TextureParameterName.TextureWrapS, mode);
        Set(TextureParameterName.TextureWrapT, mode);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    // Each texel of the smaller copy is the mean of the two by two block under it; an odd last row or column is left out.
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        for (var y = 0; y < halfHeight; y++)
        {
            var (top, bottom) = (2 * y * width * 4, Math.Min(2 * y + 1, height - 1) * width * 4);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (2 * x * 4, Math.Min(2 * x + 1, width - 1) * 4);
                var at = (y * halfWidth + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = source[top + left + channel] + source[top + right + channel]
                        + source[bottom + left + channel] + source[bottom + right + channel];
                    target[at + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }

    private void Upload(int level, ReadOnlySpan<byte> pixels, int width, int height, int layers)
    {
        var (w, h) = ((uint)width, (uint)height);
        if (target == TextureTarget.Texture2DArray)
            gl.TexImage3D(target, level, InternalFormat.Rgba8, w, h, (uint)layers, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        else
            gl.TexImage2D(target, level, InternalFormat.Rgba8, w, h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }
}
