using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Hud;

/// <summary>One slot of the tool belt, which reports its tool when tapped.</summary>
public sealed class ToolsBeltElement : Component
{
    public event Action<ItemTypes>? ToolClicked;

    public required Button Button { get; init; }
    public required Widget HighlightObject { get; init; }
    public required Picture Image { get; init; }

    /// <summary>Shows the key that picks the slot.</summary>
    public required Label KeyLabel { get; init; }

    public ItemTypes ToolType { get; private set; }

    public void Initialize(ToolDisplay toolDisplay)
    {
        ToolType = toolDisplay.ToolSprite.ToolType;
        HighlightObject.Active = toolDisplay.Highlight;
        (Image.Color, Image.Sprite) = (toolDisplay.Color, toolDisplay.ToolSprite.Sprite);
    }

    protected override void OnCreate() => Button.Clicked += () => ToolClicked?.Invoke(ToolType);
}
