using Rustvale.Engine.Widgets;
using Rustvale.Game.World;

namespace Rustvale.Game.Player.Equipment;

/// <summary>The picture of a tool on the belt, by the type of the tool's rack.</summary>
public sealed record ToolSprite(ItemTypes ToolType, Sprite Sprite);
