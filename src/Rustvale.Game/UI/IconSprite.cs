using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI;

public enum ButtonsIcons
{
    None = 0,
    Cash = 1,
    Emerald = 2,
}

/// <summary>The picture that stands for a currency on a dialog's button.</summary>
public readonly record struct IconSprite(ButtonsIcons ButtonIcon, Sprite Sprite);
