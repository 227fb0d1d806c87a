namespace Rustvale.Game.World;

/// <summary>The level that the player must have reached in an interaction before an object offers it.</summary>
public readonly record struct InteractionLevel(InteractionTypes InteractionType, int Level);
