/*
 * Owns the passes and runs them in a fixed order for each frame. Draw sets the shared GL state,
 * binds the patterns, draws the pictures, has DrawWorld fill an offscreen target if there is a
 * camera, and then brings that target and the widgets into the window. The passes rely on state
 * left by earlier steps, such as the blend function, the depth range and the bound framebuffer, so
 * reordering them changes what they draw.
 */
using Rustvale.Desktop.Graphics.Passes;
using Rustvale.Desktop.Graphics.Patterns;
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Rustvale.Desktop.Graphics;

/// <summary>Draws an application's stage and widgets into the window.</summary>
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
    private readonly ParticlePass particles;
    private readonly OutlinePass outlines;
    private readonly PicturePass pictures;
    private readonly WidgetPass widgets;
    private readonly WindowPass window;
    private readonly PropList props = new();
    private readonly DrawList seen = new();
    private readonly Lighting lighting = new();
    private RenderTarget? world;
    private long frames;

    /// <summary>
    /// Creating the pattern sheets also starts their baking in the background.
    /// </summary>
    public Renderer(GL gl)
    {
        this.gl = gl;
        gpu = new Gpu(gl);
        patterns = new PatternSheets(gl);
        shadows = new ShadowPass(gpu);
        meshes = new MeshPass(gpu);
        particles = new ParticlePass(gpu);
        outlines = new OutlinePass(gpu);
        pictures = new PicturePass(gpu, meshes);
        widgets = new WidgetPass(gpu);
        window = new WindowPass(gpu);
    }

    /// <summary>Draws a frame at the size of the application's display.</summary>
    public void Draw(Application app)
    {
        gl.Disable(EnableCap.Blend);
        // Expects colours already multiplied by their alpha: half-transparent white is 0.5 in all
        // four channels.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // Once baked, the patterns go to the card at once, while the boot shows its loading cover, and not in the first
        // frame of the menu.
        if (app.Stage.MainCamera is not null || app.Stage.Pictures.HasOrders || patterns.AreBaked)
            patterns.Bind();
        pictures.Draw(app.Stage.Pictures);
        var picture = app.Stage.MainCamera is { } camera ? DrawWorld(app, camera) : null;
        gl.Disable(EnableCap.DepthTest);

        if (picture is not null)
            window.Show(picture, app.Display);
        else
            window.ShowNothing(app.Display);
        // Must follow the window pass, which leaves the window bound on both paths.
        widgets.Draw(app);

        if (++frames % FRAMES_BETWEEN_SWEEPS == 0)
            gpu.FreeUnused(app.Stage);
    }

    /// <summary>A copy of the frame just drawn, before it is presented.</summary>
    public SKBitmap ReadFrame(Display display) => gpu.ReadPixels(display.Width, display.Height, SKAlphaType.Opaque);

    /// <summary>
    /// The passes draw through gpu, so it goes last.
    /// </summary>
    public void Dispose()
    {
        world?.Dispose();
        widgets.Dispose();
        window.Dispose();
        pictures.Dispose();
        outlines.Dispose();
        particles.Dispose();
        shadows.Dispose();
        patterns.Dispose();
        gpu.Dispose();
    }

    private RenderTarget DrawWorld(Application app, Camera camera)
    {
        var eye = camera.GameObject.DrawnPose;
        var view = new Viewpoint(eye.Position, eye.Rotation, camera.Spread, camera.FarPlane);
        // Rounds up, so 1366 by 768 at a factor of 0.75 becomes 1025 by 576. At a factor of 1 the
        // size equals the display's, and the window pass can skip its stretching step.
        var size = Vector2.Round(app.Display.Size * app.Graphics.ResolutionFactor, MidpointRounding.ToPositiveInfinity);
        // Comes first, because the gathering below reads the list it refreshes and the shadows
        // read the places it notes.
        props.Follow(app.Stage);
        seen.Gather(props.All, view, camera.CullingMask, size.Y);
        lighting.Follow(app.Stage, view);
        shadows.Draw(props, app.Stage.Sun, view.Position, lighting);
        outlines.DrawMask(app.Stage, props, camera.CullingMask, view, size);

        RenderTarget.Fit(ref world, gl, InternalFormat.Rgba8, size, withDepthBuffer: true);
        world.Bind();
        // The colour is left alone, since the solid meshes and the sky between them cover the old
        // picture.
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.DepthRange(OVERLAY_DEPTH, 1);
        meshes.Draw(seen.Solid, view, lighting);
        DrawSky(view, app.Time);
        // Translucent things blend with what is behind them, so the sky has to be there already.
        meshes.Draw(seen.Translucent, view, lighting);
        particles.Draw(app.Stage, camera.CullingMask, view, lighting);

        // Anything drawn from here on gets a depth of at most 0.05, which the world's nearest
        // point cannot beat, while overlay meshes still hide one another properly.
        gl.DepthRange(0, OVERLAY_DEPTH);
        outlines.DrawLines();
        meshes.Draw(seen.Overlay, view, lighting);
        // The range outlives this method, and the pictures of the next frame are drawn without
        // setting it here.
        gl.DepthRange(0, 1);
        return world;
    }

    private void DrawSky(in Viewpoint view, GameTime time)
    {
        var shader = gpu.Use("sky");
        lighting.Apply(shader, view);
        // The scale applies before the rotation: a screen position is widened to the camera's
        // spread and then turned into the world.
        shader.Set("uRays", Matrix4x4.CreateScale(new Vector3(view.Spread, 1)) * Matrix4x4.CreateFromQuaternion(view.Rotation));
        // Runs from 0 up to 1 and starts again every 1500 units of time, so 1800 gives 0.2.
        shader.Set("uDrift", (float)(time.Now / 1500 % 1));
        gpu.DrawScreen();
    }
}
