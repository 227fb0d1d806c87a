namespace Rustvale.Game.Garage.Screens;

/// <summary>One kind of part that a structure base takes: its name, how many are stored, and how many it takes.</summary>
public readonly record struct RequirementModel(string RequirementTerm, int CurrentAmount, int RequiredAmount);
