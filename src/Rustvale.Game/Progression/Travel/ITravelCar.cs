using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Travel;

/// <summary>What the map reads of a car's template: the car itself, whose price and ownership it holds, and its trunk's room.</summary>
public interface ITravelCar
{
    Interactable Car { get; }

    int TrunkCapacity { get; }
}
