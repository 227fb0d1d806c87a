using Material.Icons;
using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Widgets;

/// <summary>What a picture shows: a texture, or an icon in a colour. Either converts to one.</summary>
public sealed record Sprite
{
    public Sprite(Texture texture) => Texture = texture;

    public Sprite(MaterialIconKind icon, Color tint) => (Icon, Tint) = (icon, tint);

    public Texture? Texture { get; }
    public MaterialIconKind? Icon { get; }
    public Color Tint { get; } = Color.White;

    public static implicit operator Sprite(Texture texture) => new(texture);

    public static implicit operator Sprite(MaterialIconKind icon) => new(icon, Color.White);
}
