using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.Machines.Crafting;

/// <summary>The icon of a kind of resource, and the colour it is drawn in, the same on every screen that shows it.</summary>
public readonly record struct ResourceTypeSprite(ResourceType Type, Sprite? Sprite, Color Color);
