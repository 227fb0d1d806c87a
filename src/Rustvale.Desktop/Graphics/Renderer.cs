using Rustvale.Desktop.Graphics.Passes;
using Rustvale.Desktop.Graphics.Patterns;
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Rustvale.Desktop.Graphics;

/// <summary>Draws an application's stage into the window.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The nearest slice of the depth buffer is kept for the overlay layer, which so covers everything else.</summary>
    private const double OVERLAY_DEPTH = 0.05;

    private const int FRAMES_BETWEEN_SWEEPS = 120;

    private readonly GL gl;
    private readonly Gpu gpu;
    private readonly PatternSheets patterns;
    private readonly ShadowPass shadows;
    private readonly MeshPass meshes;
    private readonly PropList props = new();
    private readonly DrawList seen = new();
    private readonly Lighting lighting = new();
    private RenderTarget? world;
    private long frames;

    public Renderer(GL gl)
    {
        this.gl = gl;
        gpu = new Gpu(gl);
        patterns = new PatternSheets(gl);
        shadows = new ShadowPass(gpu);
        meshes = new MeshPass(gpu);
    }

    /// <summary>Draws a frame at the size of the application's display.</summary>
    public void Draw(Application app)
    {
        gl.Disable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        if (app.Stage.MainCamera is { } camera)
            Present(DrawWorld(app, camera), app.Display);
        else
            PresentNothing(app.Display);

        if (++frames % FRAMES_BETWEEN_SWEEPS == 0)
            gpu.FreeUnused(app.Stage);
    }

    /// <summary>A copy of the frame just drawn, before it is presented.</summary>
    public SKBitmap ReadFrame(Display display)
    {
        var frame = new SKBitmap(display.Width, display.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = frame.GetPixelSpan();
        for (var row = 0; row < frame.Height; row++)
        {
            var line = pixels[((frame.Height - 1 - row) * frame.RowBytes)..];
            gl.ReadPixels(0, row, (uint)frame.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, line);
        }

        return frame;
    }

    public void Dispose()
    {
        world?.Dispose();
        shadows.Dispose();
        patterns.Dispose();
        gpu.Dispose();
    }

    private RenderTarget DrawWorld(Application app, Camera camera)
    {
        var eye = camera.GameObject.DrawnPose;
        var view = new Viewpoint(eye.Position, eye.Rotation, camera.Spread, camera.FarPlane);
        var target = TargetOfSize(app.Display.Size * app.Graphics.ResolutionFactor);
        props.Follow(app.Stage);
        seen.Gather(props.All, view, camera.CullingMask, target.Height);
        lighting.Follow(app.Stage, view);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        shadows.Draw(props, app.Stage.Sun, view.Position, lighting);
        patterns.Bind();

        target.Bind();
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.DepthRange(OVERLAY_DEPTH, 1);
        meshes.Draw(seen.Solid, view, lighting);
        DrawSky(view, app.Time);
        meshes.Draw(seen.Translucent, view, lighting);
        gl.DepthRange(0, OVERLAY_DEPTH);
        meshes.Draw(seen.Overlay, view, lighting);
        gl.DepthRange(0, 1);
        gl.Disable(EnableCap.DepthTest);
        return target;
    }

    private RenderTarget TargetOfSize(Vector2 size)
    {
        var (width, height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        if (world?.Width == width && world.Height == height)
            return world;

        world?.Dispose();
        return world = new RenderTarget(gl, InternalFormat.Rgba8, width, height, withDepthBuffer: true);
    }

    private void DrawSky(in Viewpoint view, GameTime time)
    {
        var shader = gpu.Use("sky");
        lighting.Apply(shader, view);
        shader.Set("uRays", Matrix4x4.CreateScale(new Vector3(view.Spread, 1)) * Matrix4x4.CreateFromQuaternion(view.Rotation));
        shader.Set("uDrift", (float)(time.Now / 1500 % 1));
        gpu.DrawScreen();
    }

    private void Present(RenderTarget picture, Display display)
    {
        BindWindow(display);
        picture.Texture.Bind();
        gpu.Use("present").Set("uTexel", Vector2.One / picture.Size);
        gpu.DrawScreen();
    }

    private void PresentNothing(Display display)
    {
        BindWindow(display);
        gl.ClearColor(0.09f, 0.085f, 0.09f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void BindWindow(Display display)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)display.Width, (uint)display.Height);
    }
}
