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

    /// <summary>Fills the texture with RGBA bytes, and makes the smaller copies that keep it from shimmering far off.</summary>
    public void Fill(ReadOnlySpan<byte> pixels, int width, int height, int layers = 1)
    {
        Bind();
        var (w, h, depth) = ((uint)width, (uint)height, (uint)layers);
        if (target == TextureTarget.Texture2DArray)
            gl.TexImage3D(target, 0, InternalFormat.Rgba8, w, h, depth, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        else
            gl.TexImage2D(target, 0, InternalFormat.Rgba8, w, h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        gl.GenerateMipmap(target);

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
}
