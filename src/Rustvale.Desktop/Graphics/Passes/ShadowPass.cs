using System.Drawing;
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>
/// Keeps two maps of the land around the camera: the sun's shadows, and the soft shade that things keep from the sky,
/// which seats them on the ground even with shadows off.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    /// <summary>The side of the square that the maps cover, in metres.</summary>
    private const float SPAN = 128;

    /// <summary>How far the camera may stray from the middle before the maps move: enough to stay put in a yard.</summary>
    private const float SLACK = 42;

    private const float SUN_DEPTH = 300;
    private const int SHADOW_SIZE = 3072;
    private const int HEIGHT_SIZE = 2048;

    /// <summary>What is higher than this, such as a crane's jib, keeps no sky from the ground. Also in shade.glsl.</summary>
    private const float SHADE_CEILING = 8;

    /// <summary>How many of its texels the blur in shade.glsl carries a change.</summary>
    private const int SHADE_REACH = 5;

    private readonly Gpu gpu;
    private DepthMap? shadows;
    private readonly DepthMap heights;
    private readonly RenderTarget halfBlurred;
    private readonly RenderTarget shade;
    private Vector3 middle;

    public ShadowPass(Gpu gpu)
    {
        this.gpu = gpu;
        heights = new DepthMap(gpu, HEIGHT_SIZE, HEIGHT_SIZE);
        halfBlurred = new RenderTarget(gpu.Gl, InternalFormat.R8, HEIGHT_SIZE / 2, HEIGHT_SIZE / 2);
        shade = new RenderTarget(gpu.Gl, InternalFormat.R8, HEIGHT_SIZE / 2, HEIGHT_SIZE / 2);
    }

    public void Draw(PropList props, Sun? sun, Vector3 eye, Lighting lighting)
    {
        if (Math.Max(Math.Abs(eye.X - middle.X), Math.Abs(eye.Z - middle.Z)) > SLACK)
            middle = Vector3.Round(eye with { Y = 0 });

        gpu.Gl.Disable(EnableCap.CullFace);
        if (sun is { CastsShadows: true })
            DrawShadows(props, sun.GameObject.Rotation);
        else
            ForgetShadows();
        heights.Update(props, Looking(Quaternion.Euler(90, 0, 0), new Vector3(SPAN, SPAN, SHADE_CEILING), 1), inDetail: false);
        BlurHeightsIntoShade();

        lighting.ShadowMatrix = shadows?.Matrix;
        lighting.ShadeMapping = heights.Matrix.Translation with { Z = 1 / SPAN };
        shadows?.Texture.Bind(TextureSlot.Shadow);
        shade.Texture.Bind(TextureSlot.Shade);
    }

    public void Dispose()
    {
        shadows?.Dispose();
        heights.Dispose();
        halfBlurred.Dispose();
        shade.Dispose();
    }

    private void DrawShadows(PropList props, Quaternion sunRotation)
    {
        if (shadows is null)
        {
            shadows = new DepthMap(gpu, SHADOW_SIZE, SHADOW_SIZE);
            shadows.Texture.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        }

        // Seen from a low sun the ground is foreshortened, so the map needs less height than width.
        var height = SPAN * Math.Min(1, Math.Abs((sunRotation * Vector3.Forward).Y) + 0.1f);
        gpu.Gl.Enable(EnableCap.PolygonOffsetFill);
        gpu.Gl.PolygonOffset(1.5f, 2);
        shadows.Update(props, Looking(sunRotation, new Vector3(SPAN, height, SUN_DEPTH), 0.5f), inDetail: true);
        gpu.Gl.Disable(EnableCap.PolygonOffsetFill);
    }

    // The map is tens of megabytes, and shadows are off by default: it is only kept while they are on. A new one is
    // drawn whole, as a map that missed frames would have to be anyway.
    private void ForgetShadows()
    {
        shadows?.Dispose();
        shadows = null;
    }

    private Matrix4x4 Looking(Quaternion rotation, Vector3 size, float depthOfMiddle) =>
        Matrix4x4.CreateTranslation(-middle) * Matrix4x4.CreateFromQuaternion(rotation.Inverted)
        * Matrix4x4.CreateScale(Vector3.One / size) * Matrix4x4.CreateTranslation(0.5f, 0.5f, depthOfMiddle);

    private void BlurHeightsIntoShade()
    {
        if (heights.Redrawn.Count == 0)
            return;

        Blur(heights.Texture, halfBlurred, Vector2.UnitX);
        Blur(halfBlurred.Texture, shade, Vector2.UnitY);
    }

    private void Blur(GpuTexture source, RenderTarget target, Vector2 direction)
    {
        target.Bind();
        source.Bind();
        gpu.Use("shade").Set("uStep", direction / target.Size);
        foreach (var area in heights.Redrawn)
        {
            var halved = new Rectangle(area.X / 2, area.Y / 2, area.Width / 2, area.Height / 2);
            gpu.DrawScreen(Rectangle.Inflate(halved, SHADE_REACH, SHADE_REACH));
        }
    }
}
