using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets.Painting;

namespace Rustvale.Engine.Widgets;

/// <summary>Shows a sprite as large as fits, tinted by its colour. It follows a texture that is painted later.</summary>
public sealed class Picture : Graphic, ILateStep
{
    private int shownVersion;

    public Picture(Sprite? sprite = null) : base(Color.White) => Sprite = sprite;

    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    /// <summary>Sets width and height at once.</summary>
    public float Size { init => (Width, Height) = (value, value); }

    public void OnLateFrame() => Restyle(ref shownVersion, Sprite?.Texture?.Version ?? 0);

    private protected override float MeasureWidth() => Theme.ICON_SIZE;

    private protected override float MeasureHeight(float width) => Theme.ICON_SIZE;

    private protected override void Draw(Painter painter)
    {
        if (Sprite is { Texture: { } texture })
            painter.Texture(Box, texture, Color * Sprite.Tint);
        else if (Sprite is { Icon: { } icon })
            painter.Icon(Box, icon, Color * Sprite.Tint);
    }
}
