using Rustvale.Engine.Rendering;

namespace Rustvale.Game.Player.Equipment;

/// <summary>How one slot of the tool belt looks.</summary>
public sealed record ToolDisplay(bool Highlight, Color Color, ToolSprite ToolSprite);
