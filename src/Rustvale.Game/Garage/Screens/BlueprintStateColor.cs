using Rustvale.Engine.Rendering;
using Rustvale.Game.Machines.Crafting;

namespace Rustvale.Game.Garage.Screens;

/// <summary>The plate colour of a blueprint's card in one state.</summary>
public readonly record struct BlueprintStateColor(BlueprintState State, Color Color);
