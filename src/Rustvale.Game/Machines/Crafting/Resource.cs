namespace Rustvale.Game.Machines.Crafting;

/// <summary>An amount of one kind of resource, as a blueprint lists it and as a save holds it.</summary>
public sealed record Resource(ResourceType ResourceType, int Amount);
