namespace Rustvale.Game.World.Interactions;

// Types whose work the feature managers do when the hub announces them. They differ from the base only in name, so that
// the scene says plainly what the player can do.

/// <summary>Breaks an object with the hammer, one blow at a time.</summary>
public sealed class SmashInteraction : Interaction;

/// <summary>Turns a valuable into cash.</summary>
public sealed class CollectInteraction : Interaction;

/// <summary>Drinks a bottle for a burst of speed.</summary>
public sealed class DrinkInteraction : Interaction;

/// <summary>Buys what stands on sale, once the player has said yes to the price.</summary>
public sealed class BuyInteraction : Interaction;

/// <summary>Offers to hurry something that runs on the clock.</summary>
public sealed class SpeedUpInteraction : Interaction;

/// <summary>Opens a thing onto what it keeps, such as the warehouse's shutter.</summary>
public sealed class OpenInteraction : Interaction;

/// <summary>Rummages through a bag or a heap for what is in it.</summary>
public sealed class SearchInteraction : Interaction;

/// <summary>Pushes the cart from behind its handle, until the player stops.</summary>
public sealed class SteerInteraction : Interaction;

/// <summary>Lets go of what the player steers.</summary>
public sealed class StopInteraction : Interaction;

/// <summary>Takes the last thing out of the cart, into the hands.</summary>
public sealed class RetrieveInteraction : Interaction;

/// <summary>Uses a stall or a device, which answers through a prompt of its own.</summary>
public sealed class UseInteraction : Interaction;

/// <summary>Climbs into a seat, such as the crane's cabin, until the player gets out again.</summary>
public sealed class EnterInteraction : Interaction;

/// <summary>Offers a go on something before it is bought.</summary>
public sealed class TryInteraction : Interaction;
