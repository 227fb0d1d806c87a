using System.Runtime.InteropServices;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using SkiaSharp;

namespace Rustvale.Game.Garage.Painting;

/// <summary>
/// The texture of an object that can be painted on, which its renderer shows. It takes paint only while it is paintable,
/// that is while the object stands on the renovation stand. Untouched things of a kind may share one texture, since a
/// yard holds many; the first dab gives the object a copy of its own.
/// </summary>
public sealed class PaintCanvas : Component
{
    private Texture texture = null!;
    private bool isShared;

    /// <summary>What the object shows, and what the count reads.</summary>
    public required Texture Texture { get => texture; init => texture = value; }

    /// <summary>The material that shows the texture, whose texture follows the copy. Set with <see cref="Shared"/>.</summary>
    public MeshMaterial? Material { get; init; }

    /// <summary>The texture is shared with the others of its kind until this canvas is first painted.</summary>
    public bool Shared { get => isShared; init => isShared = value; }

    public bool IsPaintable { get; set; }

    /// <summary>Lays one dab of the brush at a texture coordinate, with the origin at the bottom left.</summary>
    public void PaintAt(Vector2 uv, PaintBrush brush)
    {
        TakeOwnCopy();
        var (width, height) = (Texture.Width, Texture.Height);
        var centre = new SKPoint(uv.X * width, (1 - uv.Y) * height);
        var radius = brush.Scale * Math.Max(width, height);

        // Without smoothing every texel under the dab takes exactly the brush's colour, which is what the count looks for.
        using var paint = new SKPaint { Color = brush.Color.ToSkia(), IsAntialias = false, BlendMode = SKBlendMode.Src };
        Texture.Paint(canvas => canvas.DrawCircle(centre, radius, paint));
    }

    /// <summary>
    /// Lays three dabs that cover the texture whole at the scales that finish a step, so that no speck of the last look is
    /// left.
    /// </summary>
    public void PaintAllOver(PaintBrush brush)
    {
        foreach (var point in (ReadOnlySpan<Vector2>)[new(0, 0), new(0.5f, 0.5f), new(0.9f, 0.9f)])
            PaintAt(point, brush);
    }

    /// <summary>Lays a dab where a ray met the object's mesh collider, and says whether it did.</summary>
    public bool PaintAt(RayHit hit, PaintBrush brush)
    {
        if (hit.Collider is not MeshCollider)
            return false;

        PaintAt(hit.Uv, brush);
        return true;
    }

    private void TakeOwnCopy()
    {
        if (!isShared)
            return;

        var copy = new Texture(texture.Width, texture.Height);
        var pixels = texture.Bitmap.GetPixelSpan().ToArray();
        copy.Paint(_ => Marshal.Copy(pixels, 0, copy.Bitmap.GetPixels(), pixels.Length));
        (texture, isShared) = (copy, false);
        Material?.Texture = copy;
    }
}
