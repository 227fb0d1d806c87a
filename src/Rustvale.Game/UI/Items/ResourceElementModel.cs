using Rustvale.Game.Machines.Crafting;

namespace Rustvale.Game.UI.Items;

/// <summary>An amount of one kind of resource, with the icon and colours to show it in.</summary>
public readonly record struct ResourceElementModel(ResourceType ResourceType, IconValueElementModel IconValueElementModel);
