using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Rustvale.Engine.Rendering.Texture;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>Takes the pictures of models that have been asked for, all from the same side and in the same light.</summary>
internal sealed class PicturePass(Gpu gpu, MeshPass meshes) : IDisposable
{
    /// <summary>A screen full of new cards fills in over a few frames instead of stalling one.</summary>
    private const int PICTURES_A_FRAME = 4;

    /// <summary>Drawn at twice the size and scaled down, for smooth edges.</summary>
    private const int SIZE = ModelPictures.SIZE * 2;

    private const float MARGIN = 1.06f;
    private const float DISTANCE_IN_RADII = 5;

    private const float YAW = 212;

    /// <summary>How far the camera looks down on a thing that stands as tall as it is long, and on one that lies flat.</summary>
    private const float STANDING_PITCH = 22, FLAT_PITCH = 48;

    private readonly Lighting lighting = new() { ToSun = Quaternion.Euler(38, 172, 0) * -Vector3.Forward, Haze = 0 };
    private RenderTarget? target;

    public void Draw(ModelPictures pictures)
    {
        var taken = 0;
        for (; taken < PICTURES_A_FRAME && pictures.TryTakeOrder(out var order); taken++)
            Draw(order.Model, order.Picture);

        // Pictures are asked for in bursts, as a screen of cards opens; in between, the target would hold two megabytes.
        if (taken == 0)
        {
            target?.Dispose();
            target = null;
        }
    }

    public void Dispose() => target?.Dispose();

    private static IEnumerable<MeshRenderer> ShownOf(GameObject model) =>
    [
        .. model.Components.OfType<MeshRenderer>().Where(renderer => renderer.Enabled),
        .. model.Children.Where(child => child.Active).SelectMany(ShownOf),
    ];

    /// <summary>
    /// The view in which the points just fill the picture. A low, long thing (a bonnet, a sheet, a crushed car) is seen
    /// from higher up, so that it shows its top and fills the square instead of lying across it as a thin strip.
    /// </summary>
    private static Viewpoint Framing(List<Vector3> points)
    {
        var size = Bounds.Around(points).Size;
        var lowness = Math.Clamp((0.6f - size.Y / Math.Max(0.01f, Math.Max(size.X, size.Z))) / 0.45f, 0, 1);
        var angle = Quaternion.Euler(STANDING_PITCH + (FLAT_PITCH - STANDING_PITCH) * lowness, YAW, 0);
        var box = Bounds.Around(points.Select(point => angle.Inverted * point));
        var eye = angle * (box.Center - Vector3.Forward * Math.Max(0.5f, box.Radius * DISTANCE_IN_RADII));
        var spread = points.Select(point => angle.Inverted * (point - eye))
            .Max(seen => Math.Max(Math.Abs(seen.X), Math.Abs(seen.Y)) / seen.Z);
        return new Viewpoint(eye, angle, new Vector2(spread * MARGIN), float.MaxValue);
    }

    private void Draw(GameObject model, Texture picture)
    {
        var props = ShownOf(model).Select(renderer => new Prop(renderer, 0).Refresh()).ToList();
        var points = props
            .SelectMany(prop => prop.Mesh.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, prop.Matrix)))
            .ToList();
        if (points.Count == 0)
            return;

        RenderTarget.Fit(ref target, gpu.Gl, InternalFormat.Rgba8, new Vector2(SIZE), withDepthBuffer: true);
        target.Bind();
        gpu.Gl.ClearColor(0, 0, 0, 0);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        var sightings = props.OrderBy(prop => prop.Renderer.Material.IsTranslucent)
            .Select(prop => new Sighting(prop, prop.Mesh, Opacity: 1, IsFinelyLit: true, Order: 0));
        meshes.Draw([.. sightings], Framing(points), lighting);

        using var large = gpu.ReadPixels(SIZE, SIZE, SKAlphaType.Premul);
        picture.Paint(canvas => canvas.DrawBitmap(
            large, SKRect.Create(picture.Width, picture.Height), new SKSamplingOptions(SKFilterMode.Linear)));
    }
}
