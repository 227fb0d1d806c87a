/*
 * Draws sightings in the order given, so the caller's sorting decides what blends over what. Each
 * sighting's material picks a shader, which gets the light and viewpoint the first time it turns
 * up in a call; the prop's own values follow, then the mesh. Culling and blending end switched off
 * and depth writing on, whatever the last sighting needed.
 */
using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Rustvale.Desktop.Graphics.Passes;

/// <summary>Draws meshes, each with the leanest shader that its material allows.</summary>
internal sealed class MeshPass(Gpu gpu)
{
    private readonly HashSet<ShaderProgram> prepared = [];

    public void Draw(ReadOnlySpan<Sighting> sightings, in Viewpoint view, Lighting lighting)
    {
        // A program keeps its uniforms between uses, but the next call may bring another view or
        // lighting, so each must be set up again.
        prepared.Clear();
        gpu.Gl.Enable(EnableCap.CullFace);
        foreach (var sighting in sightings)
        {
            var material = sighting.Prop.Renderer.Material;
            var shader = Use(material, sighting.IsFinelyLit, lighting);
            if (prepared.Add(shader))
                lighting.Apply(shader, view);
            Draw(sighting, material, shader);
        }

        gpu.Gl.Disable(EnableCap.CullFace);
        gpu.Gl.Disable(EnableCap.Blend);
        gpu.Gl.DepthMask(true);
    }

    private ShaderProgram Use(MeshMaterial material, bool isFinelyLit, Lighting lighting)
    {
        var textured = material.Texture is null ? ShaderOptions.None : ShaderOptions.Textured;
        return material.Shading switch
        {
            Shading.Ghost => gpu.Use("ghost"),
            Shading.Unlit => gpu.Use("unlit", textured),
            _ => gpu.Use(isFinelyLit ? "surface" : "surface-quick", textured | lighting.Options),
        };
    }

    private void Draw(in Sighting sighting, MeshMaterial material, ShaderProgram shader)
    {
        var gl = gpu.Gl;
        shader.Set("uModel", sighting.Prop.Matrix);
        shader.Set("uSeed", sighting.Prop.Seed);
        shader.Set("uTint", material.Tint.WithAlpha(material.Tint.A * sighting.Opacity).ToVector());
        if (material.Texture is { } texture)
            gpu.Bind(texture);
        // Mirroring reverses the winding of the triangles; without the swap, culling would remove
        // the outside.
        gl.FrontFace(sighting.Prop.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gpu.Switch(EnableCap.Blend, material.IsTranslucent || sighting.Opacity < 1);

        // With its depth laid down first, a ghost shows its outside alone, and not a tangle of all its parts.
        if (material.Shading == Shading.Ghost)
        {
            // A translucent sighting before this one may have left depth writing off.
            gl.DepthMask(true);
            gl.ColorMask(false, false, false, false);
            gpu.Draw(sighting.Mesh);
            gl.ColorMask(true, true, true, true);
        }

        // Goes by the material alone: a solid that is fading blends, yet still writes depth.
        gl.DepthMask(!material.IsTranslucent);
        gpu.Draw(sighting.Mesh);
    }
}
