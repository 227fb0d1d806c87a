using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Crafting;

namespace Rustvale.Game.Garage.Screens;

/// <summary>The picture that stands for blueprints in one state.</summary>
public readonly record struct BlueprintStateSprite(BlueprintState State, Sprite? Sprite);
