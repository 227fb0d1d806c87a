namespace Rustvale.Engine.Rendering;

public enum Shading
{
    /// <summary>Weathered, and lit by sun, sky and lamps.</summary>
    Lit,

    /// <summary>The plain colours, as bright by night as by day.</summary>
    Unlit,

    /// <summary>The bare shape, see-through and in the tint alone: a thing that is not there yet.</summary>
    Ghost,
}

/// <summary>A look for whole meshes, on top of the colours and surfaces of their vertices.</summary>
public sealed class MeshMaterial
{
    /// <summary>Multiplies the mesh's colours. An alpha below 1 lets what is behind show through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the mesh's colours by its texture coordinates. Changes to it show in the next frame.</summary>
    public Texture? Texture { get; set; }

    public Shading Shading { get; init; }

    /// <summary>Lets the texture's alpha count, for lettering and stains.</summary>
    public bool UsesTextureAlpha { get; init; }

    /// <summary>What is translucent is drawn after all else, and casts no shadow.</summary>
    public bool IsTranslucent => Tint.A < 1 || UsesTextureAlpha || Shading == Shading.Ghost;

    public static MeshMaterial Ghost(Color tint) => new() { Shading = Shading.Ghost, Tint = tint };
}
