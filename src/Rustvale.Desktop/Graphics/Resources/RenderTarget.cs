/*
 * Pairs a texture with a framebuffer that writes into it, so that one pass can draw what a later
 * pass reads as an image. The constructor creates both at a fixed size and leaves the target
 * bound. Fit replaces the whole object when another size is wanted, and Bind has to be called
 * again before drawing once some other framebuffer has been bound.
 */
using System.Diagnostics.CodeAnalysis;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>A texture that can be drawn into.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly uint depthBuffer;

    public RenderTarget(GL gl, InternalFormat format, int width, int height, bool withDepthBuffer = false)
    {
        (this.gl, Width, Height) = (gl, width, height);
        Texture = GpuTexture.Blank(gl, format, width, height);
        framebuffer = gl.GenFramebuffer();
        Bind();

        var holdsDepth = format == InternalFormat.DepthComponent16;
        var attachment = holdsDepth ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, Texture.Handle, 0);
        // A depth texture leaves the framebuffer without a colour attachment, so colour writes and
        // reads are switched off.
        if (holdsDepth)
        {
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }

        // Gives a colour target depth testing. Shaders cannot sample this renderbuffer, and it
        // occupies the attachment that a depth texture would use.
        if (withDepthBuffer)
        {
            depthBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(GLEnum.Renderbuffer, depthBuffer);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depthBuffer);
        }
    }

    public GpuTexture Texture { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Makes a target, or replaces it if it has another size.</summary>
    public static void Fit(
        [NotNull] ref RenderTarget? target, GL gl, InternalFormat format, Vector2 size, bool withDepthBuffer = false)
    {
        // A null target has no size, so it counts as different and is made. Format and depth
        // buffer are not compared.
        if (target?.Size == size)
            return;

        target?.Dispose();
        target = new RenderTarget(gl, format, (int)size.X, (int)size.Y, withDepthBuffer);
    }

    /// <summary>Sends what is drawn from now on here.</summary>
    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        // Without a depth buffer this is zero, which OpenGL silently ignores.
        gl.DeleteRenderbuffer(depthBuffer);
        Texture.Dispose();
    }
}
