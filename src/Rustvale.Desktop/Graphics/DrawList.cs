using System.Runtime.InteropServices;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Desktop.Graphics;

/// <summary>A prop as one picture shows it: in which detail, and how far it has faded with distance.</summary>
internal readonly record struct Sighting(Prop Prop, Mesh Mesh, float Opacity, bool IsFinelyLit, float Order);

/// <summary>What a viewpoint sees, sorted for drawing: solids from near to far, so that hidden pixels are never shaded.</summary>
internal sealed class DrawList
{
    /// <summary>The radius on screen, in pixels, below which a mesh gives way to its plainer stand-in.</summary>
    private const float DETAIL_PIXELS = 32;

    /// <summary>The radius on screen below which a prop is not drawn.</summary>
    private const float VISIBLE_PIXELS = 2.5f;

    private readonly List<Sighting> overlay = [];
    private readonly List<Sighting> solid = [];
    private readonly List<Sighting> translucent = [];

    public ReadOnlySpan<Sighting> Overlay => CollectionsMarshal.AsSpan(overlay);
    public ReadOnlySpan<Sighting> Solid => CollectionsMarshal.AsSpan(solid);
    public ReadOnlySpan<Sighting> Translucent => CollectionsMarshal.AsSpan(translucent);

    public void Gather(ReadOnlySpan<Prop> props, in Viewpoint view, LayerMask layers, float pictureHeight)
    {
        overlay.Clear();
        solid.Clear();
        translucent.Clear();
        var pixelsAtOneMetre = pictureHeight / 2 / view.Spread.Y;
        foreach (var prop in props)
        {
            if (layers.Contains(prop.Renderer.GameObject.Layer) && view.Sees(prop.Bounds.Center, prop.Radius))
                Add(prop, view, prop.Radius * pixelsAtOneMetre);
        }

        solid.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        translucent.Sort(static (a, b) => b.Order.CompareTo(a.Order));
    }

    /// <summary>How far things are lit pixel by pixel. A short draw distance asks for speed, and gets none of that.</summary>
    private static float FineRange(in Viewpoint view) => (view.FarPlane - 50) / 6;

    private void Add(Prop prop, in Viewpoint view, float pixelsAtOneMetre)
    {
        var distance = Vector3.Distance(view.Position, Vector3.Clamp(view.Position, prop.Bounds.Min, prop.Bounds.Max));
        var opacity = prop.Renderer.IsBackdrop ? 1 : view.FadeAt(distance, pixelsAtOneMetre / VISIBLE_PIXELS);
        if (!(opacity > 0))
            return;

        var detail = prop.Renderer.DetailRadius / prop.Radius ?? 1;
        var mesh = pixelsAtOneMetre * detail < DETAIL_PIXELS * distance ? prop.Mesh.Distant ?? prop.Mesh : prop.Mesh;

        // The ground and the landscape surround the viewer: going by their far side puts them behind what stands on them.
        var surrounds = prop.Renderer.IsBackdrop || !prop.Renderer.CastsShadow;
        var order = Vector3.Distance(view.Position, prop.Bounds.Center) + (surrounds ? prop.Radius : 0);
        var isFinelyLit = prop.IsFloor || (mesh == prop.Mesh && distance < FineRange(view));
        var sighting = new Sighting(prop, mesh, opacity, isFinelyLit, order);
        var isSolid = opacity == 1 && !prop.Renderer.Material.IsTranslucent;
        (prop.Renderer.GameObject.Layer == Layer.Overlay ? overlay : isSolid ? solid : translucent).Add(sighting);
    }
}
