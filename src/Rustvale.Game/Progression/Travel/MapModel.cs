namespace Rustvale.Game.Progression.Travel;

/// <summary>The state of every area, in the order in which the map lists them.</summary>
public sealed class MapModel(List<AreaState> areasStates)
{
    public List<AreaState> AreasStates { get; } = areasStates;
}
