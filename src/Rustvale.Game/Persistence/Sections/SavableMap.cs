using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>
/// The map: the areas unlocked, the cars owned, and which trip's trunk this save has sent out of the warehouse and not
/// yet taken back in, so that a trunk is taken in once, whenever the game was stopped.
/// </summary>
public sealed class SavableMap() : SavableSection<SavableMapData>("Map")
{
    /// <summary>The areas' states, built by the map's load step; until then the saved list is written back as it came.</summary>
    public MapModel? MapModel { get; set; }

    /// <summary>The owned cars' item types, in the order they were gained.</summary>
    public List<ItemTypes> UnlockedCars => Data.UnlockedCars;

    public IReadOnlyList<SceneType> SavedUnlockedAreas => Data.UnlockedAreas;

    /// <summary>How many trips have set off; each trip's trunk is known by its number.</summary>
    public int Trips { get => Data.Trips; set => Data.Trips = value; }

    /// <summary>The trip whose trunk left the warehouse in this save and has not come back, or 0.</summary>
    public int TrunkOut { get => Data.TrunkOut; set => Data.TrunkOut = value; }

    protected override SavableMapData ToRecord()
    {
        if (MapModel is { } model)
            Data.UnlockedAreas = [.. model.AreasStates.Where(state => state.IsUnlocked).Select(state => state.MapAreaSO.SceneType)];
        return Data;
    }
}

public sealed class SavableMapData
{
    public List<SceneType> UnlockedAreas { get; set; } = [];
    public List<ItemTypes> UnlockedCars { get; set; } = [];
    public int Trips { get; set; }
    public int TrunkOut { get; set; }
}
