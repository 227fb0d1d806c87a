using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>Draws outlined objects into a mask, and then a line around the mask, only where on screen they are.</summary>
internal sealed class OutlinePass(Gpu gpu) : IDisposable
{
    /// <summary>The width of the line, as a share of the picture's height.</summary>
    private const float WIDTH = 3f / 720;

    /// <summary>
    /// Metres from the eye over which a line fades out. The lines show through what stands in front, which helps with a
    /// thing close by; far off, a yard full of lines would be a scribble over everything.
    /// </summary>
    private const float FADE_FROM = 16, FADE_TO = 28;

    private readonly List<(Prop Prop, float Opacity)> outlined = [];
    private RenderTarget? mask;

    /// <summary>The part of the picture that the lines lie in, from 0 to 1.</summary>
    private (Vector2 Min, Vector2 Max) area;

    /// <summary>Comes before the world is drawn, so that drawing need not leave its target and return.</summary>
    public void DrawMask(Stage stage, PropList props, LayerMask layers, in Viewpoint view, Vector2 size)
    {
        outlined.Clear();
        foreach (var outline in stage.Outlines)
            Gather(outline.GameObject, outline.Opacity, props, layers, view);
        if (outlined.Count == 0)
            return;

        RenderTarget.Fit(ref mask, gpu.Gl, InternalFormat.R8, size);
        mask.Bind();
        gpu.Gl.ClearColor(0, 0, 0, 0);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        var shader = gpu.Use("silhouette");
        area = (Vector2.One, Vector2.Zero);

        // The steadiest line wins where objects overlap.
        outlined.Sort(static (a, b) => a.Opacity.CompareTo(b.Opacity));
        foreach (var (prop, opacity) in outlined)
        {
            var transform = prop.Matrix * view.Matrix;
            Cover(prop.Mesh.Bounds, transform);
            shader.Set("uTransform", transform);
            shader.Set("uValue", opacity);
            gpu.Draw(prop.Mesh);
        }
    }

    public void DrawLines()
    {
        if (outlined.Count == 0 || mask is null)
            return;

        var reach = new Vector2(Math.Max(1.5f, WIDTH * mask.Height));
        var from = Vector2.Clamp(area.Min * mask.Size - reach * 2, Vector2.Zero, mask.Size);
        var size = Vector2.Clamp(area.Max * mask.Size + reach * 2, from, mask.Size + Vector2.One) - from;
        mask.Texture.Bind();
        gpu.Use("outline").Set("uReach", reach / mask.Size);
        gpu.Gl.Enable(EnableCap.Blend);
        gpu.DrawScreen(new((int)from.X, (int)from.Y, (int)size.X, (int)size.Y));
        gpu.Gl.Disable(EnableCap.Blend);
    }

    public void Dispose() => mask?.Dispose();

    private void Gather(GameObject gameObject, float opacity, PropList props, LayerMask layers, in Viewpoint view)
    {
        for (var i = 0; i < gameObject.Components.Count; i++)
        {
            // Lettering and stains would be outlined as the rectangles they are drawn on.
            if (gameObject.Components[i] is MeshRenderer { Material.UsesTextureAlpha: false } renderer
                && props.Find(renderer) is { } prop
                && layers.Contains(gameObject.Layer)
                && view.Sees(prop.Bounds.Center, prop.Radius)
                && Faded(opacity, Vector3.Distance(view.Position, prop.Bounds.Center) - prop.Radius) is > 0 and var seen)
                outlined.Add((prop, seen));
        }

        for (var i = 0; i < gameObject.Children.Count; i++)
            Gather(gameObject.Children[i], opacity, props, layers, view);
    }

    private static float Faded(float opacity, float distance) =>
        opacity * Math.Clamp((FADE_TO - distance) / (FADE_TO - FADE_FROM), 0, 1);

    private void Cover(in Bounds box, in Matrix4x4 transform)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var point = box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            var clip = Vector4.Transform(point, transform);
            var place = clip.AsVector2() / clip.W / 2 + new Vector2(0.5f);
            area = clip.W > 0 ? (Vector2.Min(area.Min, place), Vector2.Max(area.Max, place)) : (Vector2.Zero, Vector2.One);
        }
    }
}
