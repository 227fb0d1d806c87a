using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>Brings the picture of the world into the window, with its edges smoothed, and leaves the window bound.</summary>
internal sealed class WindowPass(Gpu gpu) : IDisposable
{
    /// <summary>The resolution factor below which a player is taken to want speed above all.</summary>
    private const float DETAILED_FROM = 0.8f;

    private RenderTarget? smoothed;

    public void Show(RenderTarget world, Display display)
    {
        if (world.Size == display.Size)
        {
            BindWindow(display);
            Smooth(world, inDetail: true);
            return;
        }

        RenderTarget.Fit(ref smoothed, gpu.Gl, InternalFormat.Rgba, world.Size);
        smoothed.Bind();
        Smooth(world, inDetail: world.Height >= display.Height * DETAILED_FROM);
        BindWindow(display);
        smoothed.Texture.Bind();
        gpu.Use("stretch");
        gpu.DrawScreen();
    }

    public void ShowNothing(Display display)
    {
        BindWindow(display);
        gpu.Gl.ClearColor(0.09f, 0.085f, 0.09f, 1);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Dispose() => smoothed?.Dispose();

    private void Smooth(RenderTarget world, bool inDetail)
    {
        world.Texture.Bind();
        gpu.Use("smooth", inDetail ? ShaderOptions.Detailed : ShaderOptions.None).Set("uTexel", Vector2.One / world.Size);
        gpu.DrawScreen();
    }

    private void BindWindow(Display display)
    {
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport(0, 0, (uint)display.Width, (uint)display.Height);
    }
}
