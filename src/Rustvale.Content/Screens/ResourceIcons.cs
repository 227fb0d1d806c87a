using Material.Icons;
using Rustvale.Content.Models;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.World;

namespace Rustvale.Content.Screens;

/// <summary>
/// The icon of each crafting resource. Metal, plastic and paper wear their bins' symbol and colour, lightened to read on
/// a dark panel; wood, which has no bin, is a tree in the colour of pine.
/// </summary>
public static class ResourceIcons
{
    public static IReadOnlyList<ResourceTypeSprite> All { get; } =
    [
        Of(ResourceType.Metal, InteractableMaterials.Metal),
        Of(ResourceType.Plastic, InteractableMaterials.Plastic),
        Of(ResourceType.Paper, InteractableMaterials.Paper),
        new(ResourceType.Wood, new Sprite(MaterialIconKind.PineTree, Color.White), Finishes.Pine.Lighter(.25f)),
    ];

    private static ResourceTypeSprite Of(ResourceType type, InteractableMaterials material) =>
        new(type, new Sprite(MaterialMarks.SymbolOf(material), Color.White), MaterialMarks.ColorOf(material).Lighter(.3f));
}
