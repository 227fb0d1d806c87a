namespace Rustvale.Game.World.Interactions;

// Types whose work the feature managers do when the hub announces them. They differ from the base only in name, so that
// the scene says plainly what the player can do.

/// <summary>Breaks an object with the hammer, one blow at a time.</summary>
public sealed class SmashInteraction : Interaction;

/// <summary>Turns a valuable into cash.</summary>
public sealed class CollectInteraction : Interaction;

/// <summary>Drinks a bottle for a burst of speed.</summary>
public sealed class DrinkInteraction : Interaction;

/// <summary>Rummages through a bag or a heap for what is in it.</summary>
public sealed class SearchInteraction : Interaction;
