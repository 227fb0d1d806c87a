using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Rendering;

/// <summary>Shows a mesh at its object's pose.</summary>
public class MeshRenderer(Mesh mesh, MeshMaterial? material = null) : Component
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>The look laid over the mesh's own finish. Renderers may share one, and then change together.</summary>
    public MeshMaterial Material { get; set; } = material ?? new MeshMaterial();

    /// <summary>Off for the ground and whatever else shades nothing: it would be redrawn around all that moves.</summary>
    public bool CastsShadow { get; init; } = true;

    /// <summary>Drawn at any distance, for ground, landscape and landmarks. All else fades out by the far plane.</summary>
    public bool IsBackdrop { get; init; }

    /// <summary>For a large mesh of many small things: the radius of one, which decides when the stand-in is drawn.</summary>
    public float? DetailRadius { get; init; }

    protected override void OnEnable() => App.Stage.Renderers.Add(this);

    protected override void OnDisable() => App.Stage.Renderers.Remove(this);
}
