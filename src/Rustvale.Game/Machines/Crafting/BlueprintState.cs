namespace Rustvale.Game.Machines.Crafting;

/// <summary>How far the player has got with a blueprint. Saves hold the numbers.</summary>
public enum BlueprintState
{
    None = 0,

    /// <summary>Found, and the resources suffice.</summary>
    Craftable = 1,

    /// <summary>Found, but the resources do not suffice.</summary>
    Uncraftable = 2,

    /// <summary>Found, but to be bought free with emeralds. A loaded game never keeps it.</summary>
    Locked = 3,

    /// <summary>Not found yet.</summary>
    Hidden = 4,
}
