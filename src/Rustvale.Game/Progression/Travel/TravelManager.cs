using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Travel;

/// <summary>
/// What goes along on a trip: the car chosen on the map, the scene it set off from, and what the trunk holds. The trunk
/// lives in the preferences rather than in the save, and is written to disk at every change, so that a crash on the way
/// loses nothing; the yard's next load takes it into the warehouse.
/// </summary>
public sealed partial class TravelManager : Singleton<TravelManager>
{
    public const string TRUNK_STASHED_OBJECTS_PREF = "TrunkStashedObjects";

    /// <summary>The scene left by the last trip; the main menu until a trip is made.</summary>
    public SceneType PreviousScene { get; set; } = SceneType.MainMenu;

    /// <summary>The item of the car chosen on the map, whose template the driving scene builds; none before a trip.</summary>
    public ItemSO? SelectedCar { get; set; }

    public void SetCar(ItemSO? car) => SelectedCar = car;

    /// <summary>Replaces what the trunk holds, in order, and puts it on disk at once.</summary>
    public void SetTrunk(IReadOnlyList<StashedObjectData> stashedObjects)
    {
        App.Preferences.Set(TRUNK_STASHED_OBJECTS_PREF, JsonHelper.ToJson(stashedObjects.ToArray()));
        App.Preferences.Flush();
    }

    public void ClearTrunk()
    {
        App.Preferences.Delete(TRUNK_STASHED_OBJECTS_PREF);
        App.Preferences.Flush();
    }

    /// <summary>What the trunk holds, in order: nothing when the key is absent, empty or unreadable.</summary>
    public List<StashedObjectData> ReadTrunk()
    {
        var text = App.Preferences.GetString(TRUNK_STASHED_OBJECTS_PREF);
        return text.Length == 0 || !JsonHelper.IsJson<StashedObjectData>(text)
            ? []
            : [.. JsonHelper.FromJson<StashedObjectData>(text)];
    }
}
