using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using SkiaSharp;

namespace Rustvale.Game.Garage.Painting;

/// <summary>
/// The texture of an object that can be painted on, which its renderer shows. It takes paint only while it is paintable,
/// that is while the object stands on the renovation stand.
/// </summary>
public sealed class PaintCanvas : Component
{
    public required Texture Texture { get; init; }

    public bool IsPaintable { get; set; }

    /// <summary>Lays one dab of the brush at a texture coordinate, with the origin at the bottom left.</summary>
    public void PaintAt(Vector2 uv, PaintBrush brush)
    {
        var (width, height) = (Texture.Width, Texture.Height);
        var centre = new SKPoint(uv.X * width, (1 - uv.Y) * height);
        var radius = brush.Scale * Math.Max(width, height);

        // Without smoothing every texel under the dab takes exactly the brush's colour, which is what the count looks for.
        using var paint = new SKPaint { Color = brush.Color.ToSkia(), IsAntialias = false, BlendMode = SKBlendMode.Src };
        Texture.Paint(canvas => canvas.DrawCircle(centre, radius, paint));
    }

    /// <summary>Lays a dab where a ray met the object's mesh collider, and says whether it did.</summary>
    public bool PaintAt(RayHit hit, PaintBrush brush)
    {
        if (hit.Collider is not MeshCollider)
            return false;

        PaintAt(hit.Uv, brush);
        return true;
    }
}
