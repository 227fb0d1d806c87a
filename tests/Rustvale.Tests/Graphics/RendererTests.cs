/*
 * Draws small scenes through a real Renderer into an off-screen window and judges the pixels read
 * back. The constructor prepares a sun, a floor and a camera at 320 by 180, and the tests add
 * blocks with Block and then change the scene between calls of Frame. Frame draws, reads the
 * picture and checks for GL errors, so that a faulty call fails the test that made it. Changes to
 * the scene show only in a frame drawn after them.
 */
using Rustvale.Desktop.Graphics;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;
using Rustvale.Tests.Windowing;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Rustvale.Engine.Rendering.Texture;

namespace Rustvale.Tests.Graphics;

/// <summary>The real renderer, drawing off screen.</summary>
[Trait("Category", "Window")]
public sealed class RendererTests : IDisposable
{
    private readonly GameWindow window = GameWindow.OpenOffscreen();
    private readonly TestApp test = new();
    private readonly Renderer renderer;
    private readonly Camera camera;

    public RendererTests()
    {
        renderer = new Renderer(window.Gl);
        test.App.Display.Resize(320, 180);
        test.Root.Add(Sun.LateAfternoon(yaw: 70));
        test.Add(new MeshRenderer(Shape.Box(60, 0.1f, 60).At(0, -0.05f, 0).ToMesh(grounded: false)) { CastsShadow = false });
        camera = test.Add(new Camera());
        camera.GameObject.At(0, 6, -8).LookAt(Vector3.Zero);
    }

    [WindowFact]
    public void Shadows_kept_from_earlier_frames_match_shadows_drawn_afresh()
    {
        // The hidden one comes last, so that the others weather alike for both renderers.
        var (moved, ghosted, _, hidden) = (Block(-4), Block(0), Block(2), Block(-2));
        // Kept only to prove, further down, that the changes were visible at all; without that,
        // two equal pictures could mean that nothing had happened.
        var before = Frame(renderer);

        moved.GameObject.At(3, 1, 2, yaw: 30);
        hidden.GameObject.Active = false;
        Frame(renderer);
        // The ghost material is set while the sun casts no shadows, so the renderer has to notice
        // the change once shadows return.
        test.App.Stage.Sun!.CastsShadows = false;
        ghosted.Material = MeshMaterial.Ghost(Color.White.WithAlpha(0.5f));
        Frame(renderer);
        test.App.Stage.Sun.CastsShadows = true;
        Frame(renderer);
        moved.GameObject.At(-3, 0, 1);
        var kept = Frame(renderer);

        // This renderer has no earlier frames to draw on, so its picture shows what the present
        // scene should look like.
        using var fresh = new Renderer(window.Gl);
        Assert.NotEqual(before, kept);
        Assert.Equal(Frame(fresh), kept);
    }

    [WindowFact]
    public void Paint_shows_in_the_next_frame_at_any_size_of_window()
    {
        var texture = new Texture(4, 4);
        Block(0).Material = new MeshMaterial { Shading = Shading.Unlit, Texture = texture };
        camera.GameObject.At(0, 0.5f, -1.5f);
        // The ball stands to the side of the block, whose half width is 0.5, so the outline is
        // drawn without touching the middle pixel.
        test.Add(new Outline { Enabled = true }).GameObject.Add(new MeshRenderer(Shape.Sphere(0.1f).At(0.7f, 0.5f, 0).ToMesh()));

        foreach (var (width, height, factor, paint) in
            new[] { (1, 1, 0.5f, SKColors.Red), (333, 77, 0.65f, SKColors.Blue), (2, 500, 1, SKColors.Lime) })
        {
            test.App.Display.Resize(width, height);
            test.App.Graphics.ResolutionFactor = factor;
            texture.Paint(canvas => canvas.Clear(paint));

            // The index is the middle row times the width plus the middle column: 38 * 333 + 166
            // for the second size. It counts in window pixels, whatever the resolution factor.
            Assert.Equal(paint, Frame(renderer)[height / 2 * width + width / 2]);
        }
    }

    [WindowFact]
    public void A_fine_pattern_far_off_shows_its_mean_colour()
    {
        // A checker of single texels, of an odd size, so that halving meets a last row and column of its own.
        var texture = new Texture(63, 33);
        texture.Paint(canvas =>
        {
            for (var y = 0; y < 33; y++)
                for (var x = 0; x < 63; x++)
                    canvas.DrawPoint(x, y, (x + y) % 2 == 0 ? SKColors.Red : SKColors.Blue);
        });
        Block(0).Material = new MeshMaterial { Shading = Shading.Unlit, Texture = texture };
        camera.GameObject.At(0, 0.5f, -40).LookAt(new Vector3(0, 0.5f, 0));

        var middle = Frame(renderer)[90 * 320 + 160];

        // Red and blue in equal parts average about 128 a channel, whereas a single sampled texel
        // would give 255 and 0.
        Assert.True(middle is { Red: > 70 and < 190, Blue: > 70 and < 190, Green: < 40 }, $"Found {middle}.");
    }

    [WindowFact]
    public void A_model_s_picture_is_drawn_without_a_camera_and_leaves_its_corners_clear()
    {
        camera.Enabled = false;
        var ball = Shape.Sphere(3).At(40, 0, 0).Painted(new Color(1, 0, 0), Surface.Plain);
        // The picture is asked for before the frame, since drawing the frame is what fills it.
        var picture = test.App.Stage.Pictures.Of(new GameObject("Ball").With(new MeshRenderer(ball.ToMesh(grounded: false))));

        Frame(renderer);

        // A point a fifth of the way in already lies on the ball, so the model must be framed to
        // fill most of the width although it sits 40 units from the origin.
        Assert.True(picture.ColorAt(picture.Width / 5, picture.Height / 2) is { A: 1, R: > 0.4f, G: < 0.2f });
        Assert.Equal(0, picture.ColorAt(20, 20).A);
    }

    public void Dispose()
    {
        // The renderer goes before the window, whose GL context it uses.
        renderer.Dispose();
        window.Dispose();
        test.Dispose();
    }

    // As backdrop it is drawn even where it covers a single pixel.
    private MeshRenderer Block(float x) => test.Root.Add(new GameObject("Block").At(x, 0, 0)).Add(
        new MeshRenderer(Shape.Box(1, 1, 1).Grounded().ToMesh()) { IsBackdrop = true });

    /// <summary>
    /// The pixels come row by row, so the one at (x, y) has the index y * width + x.
    /// </summary>
    private SKColor[] Frame(Renderer by)
    {
        by.Draw(test.App);
        using var frame = by.ReadFrame(test.App.Display);
        Assert.Equal(GLEnum.NoError, window.Gl.GetError());
        return frame.Pixels;
    }
}
