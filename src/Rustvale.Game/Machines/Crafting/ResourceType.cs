namespace Rustvale.Game.Machines.Crafting;

/// <summary>The kinds of material that shredding yields and crafting uses. Saves hold the numbers.</summary>
public enum ResourceType
{
    None = 0,
    Metal = 1,
    Plastic = 2,
    Paper = 3,
    Wood = 4,
}
