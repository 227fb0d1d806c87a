using Rustvale.Game.Framework;

namespace Rustvale.Game.Progression.Travel;

// The yard's side of a trip: what came back in the trunk goes into the warehouse.
public sealed partial class TravelManager
{
    private Action? forgetTrunk;

    /// <summary>
    /// The yard's load step. The trunk goes into the warehouse when this save is the one it left: a trunk written by a
    /// trip whose own save never reached the disk is still in the saved warehouse, and one that was taken in and saved
    /// already must not come in twice. The key goes only once a save holding the goods is on disk.
    /// </summary>
    public void OnGameLoaded()
    {
        var main = MainManager.Instance;
        if (!App.Preferences.Has(TRUNK_STASHED_OBJECTS_PREF) || main.MapManager is not { } map || main.WarehouseManager is not { } warehouse)
            return;

        var trip = MapManager.TrunkTrip;
        var save = map.SavableMap;
        if (trip == 0 || save.TrunkOut == trip)
        {
            foreach (var record in ReadTrunk())
                warehouse.StashInWarehouse(record, 1);
        }

        save.TrunkOut = 0;
        if (forgetTrunk is not null)
            main.SavableDataManager.GameSaved -= forgetTrunk;
        forgetTrunk = () =>
        {
            MainManager.Instance.SavableDataManager.GameSaved -= forgetTrunk;
            forgetTrunk = null;
            MapManager.ForgetTrunkTrip();
            ClearTrunk();
        };
        main.SavableDataManager.GameSaved += forgetTrunk;
    }
}
