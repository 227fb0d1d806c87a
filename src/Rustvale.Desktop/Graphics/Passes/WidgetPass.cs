/*
 * Draws the widget layer's bitmap over whichever framebuffer is bound, keeping a texture of it
 * between frames. Draw lets the layer update, Upload copies the boxes in layer.Changed and leaves
 * the texture bound, and then the boxes in layer.Filled are drawn from it. The caller must have
 * set the blend function, since only blending itself is switched here.
 */
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine;
using Rustvale.Engine.Widgets.Painting;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>
/// Lays the widgets over the window. It sends over only what has changed and blends only where there is something,
/// because a software rasteriser pays for every pixel.
/// </summary>
internal sealed class WidgetPass(Gpu gpu) : IDisposable
{
    /// <summary>As many as the shader's array holds.</summary>
    private const int BOXES_AT_ONCE = 64;

    private readonly WidgetLayer layer = new();
    private GpuTexture? texture;
    private SKSizeI size;

    public void Draw(Application app)
    {
        layer.Update(app);
        Upload(layer.Bitmap);

        var shader = gpu.Use("widgets");
        shader.Set("uWindow", app.Display.Size);
        gpu.Gl.Enable(EnableCap.Blend);
        gpu.Gl.Disable(EnableCap.CullFace);

        Span<Vector4> boxes = stackalloc Vector4[BOXES_AT_ONCE];
        // Two triangles cover a box, so 150 boxes go out in batches of 64, 64 and 22, the last as
        // 44 triangles.
        for (var first = 0; first < layer.Filled.Count; first += BOXES_AT_ONCE)
        {
            var count = Math.Min(BOXES_AT_ONCE, layer.Filled.Count - first);
            for (var i = 0; i < count; i++)
            {
                var box = layer.Filled[first + i];
                boxes[i] = new Vector4(box.Left, box.Top, box.Right, box.Bottom);
            }

            shader.Set("uBoxes", boxes[..count]);
            gpu.DrawTriangles(2 * count);
        }

        gpu.Gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        texture?.Dispose();
        layer.Dispose();
    }

    private void Upload(SKBitmap bitmap)
    {
        var gl = gpu.Gl;
        // A new texture has none of the earlier pixels, so after a resize the layer must list as
        // changed all that should show.
        if (texture is null || size != bitmap.Info.Size)
        {
            texture?.Dispose();
            size = bitmap.Info.Size;
            texture = GpuTexture.Blank(gl, InternalFormat.Rgba8, size.Width, size.Height);
        }

        texture.Bind();
        var order = bitmap.ColorType == SKColorType.Bgra8888 ? PixelFormat.Bgra : PixelFormat.Rgba;
        // Each span starts at a box's corner but runs on through whole bitmap rows. In an 800
        // pixel wide bitmap the next row of a 100 pixel wide box begins 800 pixels on, not 100.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, size.Width);
        for (var i = 0; i < layer.Changed.Count; i++)
        {
            var box = layer.Changed[i];
            gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, box.Left, box.Top, (uint)box.Width, (uint)box.Height, order,
                PixelType.UnsignedByte, bitmap.GetPixelSpan(box.Left, box.Top));
        }

        // The row length is state of the whole context, and other uploads would otherwise skip
        // pixels between their rows.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
