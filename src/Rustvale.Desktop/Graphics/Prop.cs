using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Desktop.Graphics;

/// <summary>A mesh renderer as it was last drawn, with what is worked out from its pose.</summary>
internal sealed class Prop(MeshRenderer renderer, int serial)
{
    private Pose pose;

    public MeshRenderer Renderer => renderer;
    public Mesh Mesh { get; private set; } = renderer.Mesh;
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>The box around the mesh, in the world.</summary>
    public Bounds Bounds { get; private set; }

    public float Radius { get; private set; }
    public bool IsMirrored => pose.Scale.X * pose.Scale.Y * pose.Scale.Z < 0;

    /// <summary>Wide and flat, so that things stand on it and its corners say little about its light.</summary>
    public bool IsFloor => Radius > 2 && Bounds.Size.Y < 0.5f;

    public bool CastsShadow { get; private set; }

    /// <summary>Shifts the weathering, so that two copies of one mesh have rusted differently.</summary>
    public Vector2 Seed { get; } = new(serial * 0.754878f % 1, serial * 0.56984f % 1);

    /// <summary>Whether the renderer has changed in a way that alters its place or its shadow.</summary>
    public bool IsStale => renderer.GameObject.DrawnPose != pose || renderer.Mesh != Mesh || ShouldCastShadow != CastsShadow;

    private bool ShouldCastShadow =>
        renderer is { CastsShadow: true, Material.IsTranslucent: false } && renderer.GameObject.Layer != Layer.Overlay;

    public Prop Refresh()
    {
        (pose, Mesh, CastsShadow) = (renderer.GameObject.DrawnPose, renderer.Mesh, ShouldCastShadow);
        Matrix = pose.Matrix;
        Bounds = Mesh.Bounds.Transformed(Matrix);
        Radius = (Mesh.Bounds.Size * pose.Scale).Length() / 2;
        return this;
    }
}
