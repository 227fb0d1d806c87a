namespace Rustvale.Desktop.Graphics.Resources;

/// <summary>The texture units. A shader reads one by declaring a sampler of its name with a "u" in front.</summary>
internal enum TextureSlot
{
    /// <summary>Whatever the draw at hand reads. Textures are also bound here to be filled.</summary>
    Image,
    Patterns,
    Weather,
    Shadow,
    Shade,
}
