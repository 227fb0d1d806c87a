using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Items;

/// <summary>The small picture of one part attached to a stored object, on that object's card.</summary>
public sealed class AttachedItemElement : Component
{
    public required Picture MiniatureImage { get; init; }

    public void Initialize(Sprite? sprite) => MiniatureImage.Sprite = sprite;
}
